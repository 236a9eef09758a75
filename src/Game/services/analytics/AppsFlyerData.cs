namespace NSDK;

/// <summary>The JSON shape of "appsflyer_conf".</summary>
public sealed class AppsFlyerData
{
    public string? DevKey;
    public string? IOSAppID;
    public bool ApplyToPrefab = true;
}
