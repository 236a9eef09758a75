/*
 * Runs the ad flow between callers and the backend. CreateOnLoad makes the object, OnCreate builds
 * the backend, OnStart initialises it, and InitEvents assigns the handlers in AdsServices.On that
 * the backend raises. A show call stores the caller's callbacks and clears _isFinishWatchAds; the
 * backend's events set that flag, and the close event starts RewardNextTurn, which picks OnReward
 * or OnFail a frame later. There is a single pair of callbacks and a single flag, shared by
 * interstitials and rewarded videos.
 */
using System.Collections;
using Tools;
using Vyx.Engine;

namespace NSDK.Ads;

/// <summary>
/// Owns the ad backend: keeps an interstitial loaded, turns the backend's callbacks into "finished" or "failed"
/// for the caller of the ad now showing, and reports every step to analytics.
/// </summary>
public sealed class AdsManager : PersistentSingleton<AdsManager>
{
    public const string ObjectName = "[AdsManager]";
    public const string BannerAdType = "banner";
    public const string RewardedAdType = "rewarded_video";
    public const string InterstitialAdType = "interstitial";
    public const float ReloadSeconds = 3f;

    private IAdvertisement? _ads;
    public Action? OnReward;
    public Action? OnFail;
    /// <summary>
    /// Set by an interstitial's close or a rewarded video's reward, cleared before a show, and read
    /// by RewardNextTurn.
    /// </summary>
    private bool _isFinishWatchAds;

    /// <summary>Made before the first scene and kept for the whole run.</summary>
    public static void CreateOnLoad()
    {
        // ServiceResources.Register registers the settings texts before it calls this, because the
        // backend's Init reads them.
        var root = new SceneObject(ObjectName);
        SceneObject.KeepAcrossScenes(root);
        root.AddComponent<AdsManager>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A duplicate leaves _ads null, and OnStart then returns before it can initialise or
        // subscribe anything.
        if (!IsInstance) return;
        _ads = new ApplovinMaxAds();
    }

    protected override void OnStart()
    {
        if (_ads is null) return;
        // Init comes first because it reads the unit ids and UseBanner, which the next calls
        // depend on.
        _ads.Init();
        if (_ads.UseBanner) _ads.InitBanner();
        _ads.InitInterstitial();
        _ads.InitRewardedVideo();
        InitEvents();
        StartRoutine(KeepInterstitialLoaded());
        EngineLoop.Current.FocusChanged += OnFocus;
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was not added does nothing, so a duplicate that stopped early in
        // OnStart can pass here too.
        EngineLoop.Current.FocusChanged -= OnFocus;
        _ads?.OnDestroy();
        _ads = null;
    }

    private void OnFocus(bool focused) => _ads?.OnPause(!focused);

    private void InitEvents()
    {
        var on = AdsServices.On;
        on.OnInterstitialAdOpenEvent = () =>
        {
            LogAnalytic.LogInterstitialAdDisplayedEvent();
            LogAnalytic.LogAdOpenCustomEvent(InterstitialAdType);
        };
        // An interstitial has no separate reward event, so closing it counts as watched.
        on.OnInterstitialAdCloseEvent = () =>
        {
            _isFinishWatchAds = true;
            LogAnalytic.LogAdCompleteCustomEvent(InterstitialAdType);
            CheckReward();
            _ads?.LoadInterstitial();
            Log.Warning("Watched Interstitial Ad and Load Interstitial Ad");
        };
        on.OnInterstitialAdReadyEvent = LogAnalytic.LogInterstitialAdApiCalledEvent;
        on.OnRewardedAdOpenEvent = () =>
        {
            LogAnalytic.LogRewardedAdDisplayedEvent();
            LogAnalytic.LogAdOpenCustomEvent(RewardedAdType);
        };
        on.OnRewardedAdRewardedEvent = () =>
        {
            _isFinishWatchAds = true;
            LogAnalytic.LogRewardedAdCompleteEvent();
            LogAnalytic.LogAdCompleteCustomEvent(RewardedAdType);
            Log.Warning("Watched Rewarded Ad and reload it");
        };
        // Closing a video does not set the flag: a close without a reward event, as DummyAds
        // raises it, ends in OnFail.
        on.OnRewardedAdCloseEvent = CheckReward;
        on.OnRewardedAdReadyEvent = LogAnalytic.LogRewardedAdApiCalledEvent;
        on.OnRewardedAdLoadFailedEvent = () => _ads?.LoadRewardedVideo();
    }

    public void ShowBanner() => _ads?.ShowBanner();
    public void ShowBannerCustom() => ShowBanner();
    public void HideBanner() { }

    public bool IsInterstitialAdReady() => _ads?.IsInterstitialReady() == true;
    public bool IsRewardedAdReady() => _ads?.IsRewardedVideoReady() == true;
    public void ReloadInterstitialAd() => _ads?.LoadInterstitial();

    /// <summary>
    /// When no ad is ready, onFail runs inside this call; otherwise the outcome comes through the
    /// backend's events. Level, difficulty and where only feed the reports.
    /// </summary>
    public void ShowInterstitialAd(Action? onReward, Action? onFail, int level, LevelDifficulty difficulty, string where)
    {
        LogAnalytic.LogInterstitialAdCallEvent();
        _isFinishWatchAds = false;
        if (IsInterstitialAdReady())
        {
            // Stored before the show, because a backend may raise its close event inside
            // ShowInterstitial, as DummyAds does.
            OnReward = onReward;
            OnFail = onFail;
            Log.Warning("ShowInterstitialAd");
            _ads!.ShowInterstitial();
            LogAnalytic.LogAdShowMinorCustomEvent(InterstitialAdType, where);
            LogAnalytic.LogAdShowCustomEvent(InterstitialAdType, level, difficulty, where);
        }
        else onFail?.Invoke();
        _ads?.LoadInterstitial();
    }

    public void ShowInterstitialAdCustom(Action? onReward, Action? onFail, int level, LevelDifficulty difficulty, string where) =>
        ShowInterstitialAd(onReward, onFail, level, difficulty, where);

    public void ShowRewardedAd(Action? onReward, Action? onFail, int level, LevelDifficulty difficulty, string where)
    {
        LogAnalytic.LogRewardedAdCallEvent();
        if (IsRewardedAdReady())
        {
            _isFinishWatchAds = false;
            OnReward = onReward;
            OnFail = onFail;
            Log.Warning("ShowRewardedAd");
            _ads!.ShowRewardedVideo();
            LogAnalytic.LogAdShowMinorCustomEvent(RewardedAdType, where);
            LogAnalytic.LogAdShowCustomEvent(RewardedAdType, level, difficulty, where);
            return;
        }
        // With the fallback, onReward runs after the interstitial closes, and onFail at once if
        // that is not ready either. Both the rewarded and the interstitial call events are then
        // reported.
        Log.Warning("RewardedAd is not ready, show InterstitialAd instead");
        _ads?.LoadRewardedVideo();
        ShowInterstitialAd(onReward, onFail, level, difficulty, where);
    }

    /// <summary>One turn after the backend's callback: the reward if the ad was watched, the failure otherwise.</summary>
    private void CheckReward() => StartRoutine(RewardNextTurn());

    private IEnumerator RewardNextTurn()
    {
        // The wait lets a reward event that arrives just after the close still set the flag before
        // it is read.
        yield return Wait.Frame;
        if (_isFinishWatchAds) OnReward?.Invoke();
        else OnFail?.Invoke();
    }

    private IEnumerator KeepInterstitialLoaded()
    {
        while (true)
        {
            if (!IsInterstitialAdReady()) _ads?.LoadInterstitial();
            yield return Wait.RealSeconds(ReloadSeconds);
        }
    }
}
