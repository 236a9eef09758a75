using Vyx.Engine;

namespace NSDK.Ads;

/// <summary>
/// A backend that only logs; it always says an ad is ready and never shows one. A show still reports the ad as
/// closed at once, so a caller that stopped the game for it gets its time back.
/// </summary>
public sealed class DummyAds : IAdvertisement
{
    public IConfigureData? ConfigureData => null;
    public bool UseBanner => true;

    private static void Say(string text) => Log.Info("[Dummy] " + text);

    public void Init() => Say("Init");
    public void InitBanner() => Say("Init Banner");
    public void ShowBanner() => Say("Show Banner");
    public void HideBanner() => Say("Hide Banner");
    public void InitInterstitial() => Say("Init Interstitial");
    public bool IsInterstitialReady() => true;
    public void LoadInterstitial() => Say("Load Interstitial");
    public void ShowInterstitial()
    {
        Say("Show Interstitial");
        AdsServices.On.OnInterstitialAdCloseEvent?.Invoke();
    }

    public void InitRewardedVideo() => Say("Init Rewarded Video");
    public bool IsRewardedVideoReady() => true;
    public void LoadRewardedVideo() => Say("Load Rewarded Video");
    public void ShowRewardedVideo()
    {
        Say("Show Rewarded Video");
        AdsServices.On.OnRewardedAdCloseEvent?.Invoke();
    }

    public void OnPause(bool pause) => Say("OnPause");
    public void OnDestroy() => Say("OnDestroy");
}
