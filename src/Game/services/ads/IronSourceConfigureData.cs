/*
 * Loads its values on construction: BindData parses the JSON into IronSourceData and calls Apply.
 */
namespace NSDK;

/// <summary>The settings of the second ad network, from the "ironsource_conf" resource; the ad flow does not use it.</summary>
public sealed class IronSourceConfigureData : ConfigureData<IronSourceData>
{
    public const string Resource = "ironsource_conf";

    public IronSourceConfigureData() => BindData();

    public string? AndroidKey { get; set; }
    public string? IOSKey { get; set; }
    public string? AndroidAdmobAppID { get; set; }
    public string? IOSAdmobAppID { get; set; }
    public bool UseBanner { get; set; } = true;
    public BannerPosition BannerPosition { get; set; } = BannerPosition.Bottom;

    protected override string ResourceName => Resource;

    /// <summary>
    /// Replaces all the defaults above, so a key the JSON leaves out takes the initial value from
    /// IronSourceData.
    /// </summary>
    protected override void Apply(IronSourceData data)
    {
        AndroidKey = data.AndroidKey;
        IOSKey = data.IOSKey;
        AndroidAdmobAppID = data.AndroidAdmobAppID;
        IOSAdmobAppID = data.IOSAdmobAppID;
        UseBanner = data.UseBanner;
        // The cast does not check the range: 7 would become an unnamed BannerPosition.
        BannerPosition = (BannerPosition)data.BannerPosition;
    }
}
