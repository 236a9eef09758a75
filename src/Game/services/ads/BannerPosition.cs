/*
 * Numbers the banner's screen edges as the settings JSON stores them.
 */
namespace NSDK;

public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
}
