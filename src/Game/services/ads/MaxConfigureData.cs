/*
 * Fills itself on construction, when BindData parses the JSON into MaxData and Apply copies it
 * over; ApplovinMaxAds then reads the properties by name.
 */
namespace NSDK;

/// <summary>The ad-mediation backend's settings, from the "max_conf" resource.</summary>
public sealed class MaxConfigureData : ConfigureData<MaxData>
{
    public const string Resource = "max_conf";

    /// <summary>
    /// The property defaults are set before this body runs, so they stand if BindData finds no
    /// usable text.
    /// </summary>
    public MaxConfigureData() => BindData();

    public string? SDKKey { get; set; }
    public string? BannerAdUnitId { get; set; }
    public string? InterstitialAdUnitId { get; set; }
    public string? RewardedAdUnitId { get; set; }
    public string? AndroidAdmobAppID { get; set; }
    public string? IOSAdmobAppID { get; set; }
    public bool UseBanner { get; set; } = true;
    public BannerPosition BannerPosition { get; set; } = BannerPosition.Bottom;

    protected override string ResourceName => Resource;

    /// <summary>
    /// Runs only after a successful parse. Keys missing from the JSON arrive as MaxData's initial
    /// values: null ids, UseBanner true, position 1.
    /// </summary>
    protected override void Apply(MaxData data)
    {
        SDKKey = data.SDKKey;
        BannerAdUnitId = data.BannerAdUnitId;
        InterstitialAdUnitId = data.InterstitialAdUnitId;
        RewardedAdUnitId = data.RewardedAdUnitId;
        AndroidAdmobAppID = data.AndroidAdmobAppID;
        IOSAdmobAppID = data.IOSAdmobAppID;
        UseBanner = data.UseBanner;
        BannerPosition = (BannerPosition)data.BannerPosition;
    }
}
