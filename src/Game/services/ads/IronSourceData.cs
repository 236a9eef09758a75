/*
 * Receives the parsed JSON; a key the text leaves out keeps its initial value here.
 */
namespace NSDK;

/// <summary>The JSON shape of "ironsource_conf".</summary>
public sealed class IronSourceData
{
    public string? AndroidKey;
    public string? IOSKey;
    public string? AndroidAdmobAppID;
    public string? IOSAdmobAppID;
    public bool UseBanner = true;
    public int BannerPosition = (int)NSDK.BannerPosition.Bottom;
}
