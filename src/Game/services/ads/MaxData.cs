/*
 * Receives the parsed JSON through its public fields, which the IncludeFields option in
 * ConfigureData makes visible to the serializer.
 */
namespace NSDK;

/// <summary>The JSON shape of "max_conf".</summary>
public sealed class MaxData
{
    public string? SDKKey;
    public string? BannerAdUnitId;
    public string? InterstitialAdUnitId;
    public string? RewardedAdUnitId;
    public string? AndroidAdmobAppID;
    public string? IOSAdmobAppID;
    public bool UseBanner = true;
    /// <summary>
    /// The NSDK prefix is needed because the field's own name hides the enum.
    /// </summary>
    public int BannerPosition = (int)NSDK.BannerPosition.Bottom;
}
