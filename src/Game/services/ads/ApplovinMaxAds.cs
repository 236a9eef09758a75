/*
 * Translates between the ad manager's calls and the SDK's events. Init reads the settings and
 * starts the SDK; the Init methods for banner, interstitial and rewarded video must follow it
 * because they use its unit ids, and each hooks its handlers to the shared LocalAdNetwork. The
 * interstitial and rewarded handlers log, then raise the matching AdsServices.On event, request
 * another load, or both. OnDestroy unhooks them again.
 */
using Vyx.Engine;

namespace NSDK.Ads;

/// <summary>
/// The backend over the ad-mediation SDK (on this machine, <see cref="LocalAdNetwork"/>). Its settings are read by
/// property name from "max_conf"; none of them is ever logged.
/// </summary>
public sealed class ApplovinMaxAds : IAdvertisement
{
    public const float TabletBannerWidth = 728f;
    public const float PhoneBannerWidth = 320f;

    private IConfigureData? _configureData;
    private bool _useBanner;
    private BannerPosition _position;
    private string? _bannerAdId, _interstitialAdId, _rewardedAdId;
    private readonly LocalAdNetwork _sdk = LocalAdNetwork.Instance;

    public static float BannerWidth(bool isTablet) => isTablet ? TabletBannerWidth : PhoneBannerWidth;

    /// <summary>
    /// Made on first use; the record's constructor already reads the JSON, so Init needs no
    /// BindData call.
    /// </summary>
    public IConfigureData ConfigureData => _configureData ??= new MaxConfigureData();
    public bool UseBanner => _useBanner;

    public void Init()
    {
        // Properties are found by name at run time: renaming one in MaxConfigureData yields null
        // here instead of a compile error, and null counts as no banner, the Bottom position or a
        // null unit id.
        _useBanner = ConfigureData.GetPropertyValue("UseBanner") is true;
        _position = ConfigureData.GetPropertyValue("BannerPosition") is BannerPosition p ? p : BannerPosition.Bottom;
        _bannerAdId = ConfigureData.GetPropertyValue("BannerAdUnitId") as string;
        _interstitialAdId = ConfigureData.GetPropertyValue("InterstitialAdUnitId") as string;
        _rewardedAdId = ConfigureData.GetPropertyValue("RewardedAdUnitId") as string;
        // The key is handed over before the SDK is started.
        _sdk.SetSdkKey(ConfigureData.GetPropertyValue("SDKKey") as string);
        _sdk.InitializeSdk();
    }

    public void InitBanner()
    {
        CreateBanner();
        _sdk.BannerLoadFailed += OnBannerLoadFailed;
        _sdk.ShowBanner(_bannerAdId);
    }

    private void CreateBanner()
    {
        // Anything but Bottom becomes Top. A JSON value of 5, for instance, is cast unchecked to
        // BannerPosition, passes the type test in Init, and ends up here as Top.
        _sdk.CreateBanner(_bannerAdId, _position == BannerPosition.Bottom ? BannerPosition.Bottom : BannerPosition.Top);
        _sdk.SetBannerWidth(_bannerAdId, BannerWidth(NSDKServices.IsTablet()));
        _sdk.SetBannerBackgroundColor(_bannerAdId, Color.Clear);
    }

    /// <summary>
    /// Builds the banner again with the same id, position, width and colour.
    /// </summary>
    private void OnBannerLoadFailed(string unit) => CreateBanner();

    public void ShowBanner() => _sdk.ShowBanner(_bannerAdId);
    public void HideBanner() => _sdk.HideBanner(_bannerAdId);

    public void InitInterstitial()
    {
        // Handlers are hooked up before the first load, so that its result is not missed.
        var on = _sdk.Interstitial;
        on.Displayed += OnInterstitialDisplayed;
        on.Loaded += OnInterstitialLoaded;
        on.LoadFailed += OnInterstitialLoadFailed;
        on.DisplayFailed += OnInterstitialDisplayFailed;
        on.Hidden += OnInterstitialHidden;
        LoadInterstitial();
    }

    private void OnInterstitialDisplayed(string unit)
    {
        Log.Info("[MAX] OnInterstitialAdOpenEvent");
        AdsServices.On.OnInterstitialAdOpenEvent?.Invoke();
    }

    private void OnInterstitialLoaded(string unit)
    {
        Log.Info("[MAX] OnInterstitialAdReadyEvent");
        AdsServices.On.OnInterstitialAdReadyEvent?.Invoke();
    }

    /// <summary>
    /// An interstitial is requested again right here, while a failed rewarded load is passed to
    /// AdsManager, which makes the new request.
    /// </summary>
    private void OnInterstitialLoadFailed(string unit)
    {
        Log.Info("[MAX] OnInterstitialFailedEvent");
        LoadInterstitial();
    }

    private void OnInterstitialDisplayFailed(string unit)
    {
        Log.Info("[MAX] OnInterstitialFailedToDisplayEvent");
        LoadInterstitial();
    }

    private void OnInterstitialHidden(string unit)
    {
        Log.Info("[MAX] OnInterstitialAdCloseEvent");
        // The next ad is requested before the close is reported; AdsManager's close handler then
        // asks again, which also serves a backend that does not reload by itself.
        LoadInterstitial();
        AdsServices.On.OnInterstitialAdCloseEvent?.Invoke();
    }

    public bool IsInterstitialReady() => _sdk.IsInterstitialReady(_interstitialAdId);
    public void LoadInterstitial() => _sdk.LoadInterstitial(_interstitialAdId);
    public void ShowInterstitial() => _sdk.ShowInterstitial(_interstitialAdId);

    public void InitRewardedVideo()
    {
        var on = _sdk.Rewarded;
        on.Displayed += OnRewardedDisplayed;
        on.LoadFailed += OnRewardedLoadFailed;
        on.Loaded += OnRewardedLoaded;
        on.DisplayFailed += OnRewardedDisplayFailed;
        on.Hidden += OnRewardedHidden;
        on.RewardReceived += OnRewardReceived;
        LoadRewardedVideo();
    }

    private void OnRewardedDisplayed(string unit)
    {
        Log.Info("[MAX] OnRewardedAdOpenEvent");
        AdsServices.On.OnRewardedAdOpenEvent?.Invoke();
    }

    private void OnRewardedLoadFailed(string unit)
    {
        Log.Info("[MAX] OnRewardedAdLoadFailedEvent");
        AdsServices.On.OnRewardedAdLoadFailedEvent?.Invoke();
    }

    private void OnRewardedLoaded(string unit)
    {
        Log.Info("[MAX] OnRewardedAdReadyEvent");
        AdsServices.On.OnRewardedAdReadyEvent?.Invoke();
    }

    private void OnRewardedDisplayFailed(string unit)
    {
        Log.Info("[MAX] OnRewardedAdFailedToDisplayEvent");
        LoadRewardedVideo();
    }

    private void OnRewardedHidden(string unit)
    {
        Log.Info("[MAX] OnRewardedAdCloseEvent");
        AdsServices.On.OnRewardedAdCloseEvent?.Invoke();
    }

    /// <summary>
    /// The reward and the closing come as separate events; AdsManager notes the reward here and
    /// decides the outcome after the close.
    /// </summary>
    private void OnRewardReceived(string unit)
    {
        Log.Info("[MAX] OnRewardedAdRewardedEvent");
        AdsServices.On.OnRewardedAdRewardedEvent?.Invoke();
    }

    public bool IsRewardedVideoReady() => _sdk.IsRewardedReady(_rewardedAdId);

    public void LoadRewardedVideo()
    {
        Log.Info("[MAX] RewardedAd load");
        _sdk.LoadRewarded(_rewardedAdId);
    }

    public void ShowRewardedVideo() => _sdk.ShowRewarded(_rewardedAdId);

    public void OnPause(bool pause) { }

    /// <summary>
    /// Each += made in the Init methods has its -= here, since the shared SDK instance would
    /// otherwise go on calling this object. Removing the banner handler does no harm when
    /// InitBanner was skipped.
    /// </summary>
    public void OnDestroy()
    {
        _sdk.BannerLoadFailed -= OnBannerLoadFailed;
        var i = _sdk.Interstitial;
        i.Displayed -= OnInterstitialDisplayed;
        i.Loaded -= OnInterstitialLoaded;
        i.LoadFailed -= OnInterstitialLoadFailed;
        i.DisplayFailed -= OnInterstitialDisplayFailed;
        i.Hidden -= OnInterstitialHidden;
        var r = _sdk.Rewarded;
        r.Displayed -= OnRewardedDisplayed;
        r.LoadFailed -= OnRewardedLoadFailed;
        r.Loaded -= OnRewardedLoaded;
        r.DisplayFailed -= OnRewardedDisplayFailed;
        r.Hidden -= OnRewardedHidden;
        r.RewardReceived -= OnRewardReceived;
    }
}
