/*
 * Reads the attribution settings on construction; AppsFlyerLogAnalytic passes DevKey on to the
 * service.
 */
namespace NSDK;

/// <summary>The attribution service's settings, from the "appsflyer_conf" resource.</summary>
public sealed class AppsFlyerConfigureData : ConfigureData<AppsFlyerData>
{
    public const string Resource = "appsflyer_conf";

    public AppsFlyerConfigureData() => BindData();

    public string? DevKey { get; set; }
    public string? IOSAppID { get; set; } = "1234567890";
    public bool ApplyToPrefab { get; set; } = true;

    protected override string ResourceName => Resource;

    /// <summary>
    /// A parsed record replaces each value, null included: JSON without IOSAppID leaves it null,
    /// and the default stays only when nothing was parsed.
    /// </summary>
    protected override void Apply(AppsFlyerData data)
    {
        DevKey = data.DevKey;
        IOSAppID = data.IOSAppID;
        ApplyToPrefab = data.ApplyToPrefab;
    }
}
