namespace NSDK.Ads;

/// <summary>An ad backend: a banner, interstitials and rewarded videos behind one set of calls.</summary>
public interface IAdvertisement
{
    IConfigureData? ConfigureData { get; }
    bool UseBanner { get; }
    void Init();
    void InitBanner();
    void ShowBanner();
    void HideBanner();
    void InitInterstitial();
    bool IsInterstitialReady();
    void LoadInterstitial();
    void ShowInterstitial();
    void InitRewardedVideo();
    bool IsRewardedVideoReady();
    void LoadRewardedVideo();
    void ShowRewardedVideo();
    void OnPause(bool pause);
    void OnDestroy();
}
