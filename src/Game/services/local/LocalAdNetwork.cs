using System.Collections;
using Vyx.Engine;

namespace NSDK;

/// <summary>
/// Our stand-in for the ad-mediation SDK on a machine without it. It takes the same calls (SDK key and start-up; a
/// banner per ad unit; load, ready, show for interstitial and rewarded units) and answers through the same
/// callbacks, always later in the frame loop, never inside the call. Its banner is a strip at the window's top or
/// bottom edge that fingers pass through; a full-window ad is a card for one of the game's own modes with a close
/// button and a countdown after which it closes by itself. Every show ends in a hidden or a display-failed
/// callback. Ads take <see cref="LocalAdSettings.LoadSeconds"/> to load and fail to load without an ad unit or
/// when the settings give no fill; interstitials are capped to one per
/// <see cref="LocalAdSettings.MinSecondsBetweenInterstitials"/>.
/// </summary>
public sealed class LocalAdNetwork : Component
{
    private static readonly PerRun<LocalAdNetwork?> Current = new(() => null);

    public readonly LocalAdCallbacks Interstitial = new();
    public readonly LocalAdCallbacks Rewarded = new();

    public event Action<string>? BannerLoadFailed;

    private readonly Slot _interstitial = new(), _rewarded = new();
    private LocalAdSettings _settings = new();
    private LocalBanner? _banner;
    private LocalAdCard? _card;
    private float _lastInterstitialAt = float.NegativeInfinity;

    /// <summary>The run's network, made (and kept across scenes) on first use.</summary>
    public static LocalAdNetwork Instance
    {
        get
        {
            if (Current.Value is { } network) return network;
            var root = new SceneObject("[AdNetwork]");
            SceneObject.KeepAcrossScenes(root);
            return root.AddComponent<LocalAdNetwork>();
        }
    }

    public bool IsInitialized { get; private set; }
    public bool HasSdkKey { get; private set; }

    /// <summary>The banner as it stands, for tests and tools.</summary>
    public LocalBanner? Banner => _banner;

    /// <summary>True while a full-window ad is on screen.</summary>
    public bool IsShowingFullScreen => _card?.IsOpen == true;

    protected override void OnCreate() => Current.Value = this;

    protected override void OnDestroy()
    {
        if (Current.Value == this) Current.Value = null;
    }

    /// <summary>Takes the SDK key; only whether there is one is kept.</summary>
    public void SetSdkKey(string? key) => HasSdkKey = !string.IsNullOrEmpty(key);

    public void InitializeSdk()
    {
        _settings = Resources.Load<LocalAdSettings>(LocalAdSettings.Resource) ?? new LocalAdSettings();
        if (!HasSdkKey) Log.Warning("The ad network was started without an SDK key.");
        _banner ??= LocalBanner.Build(SceneObject);
        _card ??= LocalAdCard.Build(SceneObject);
        IsInitialized = true;
    }

    public void CreateBanner(string? unit, BannerPosition position)
    {
        if (_banner is null) return;
        if (string.IsNullOrEmpty(unit))
        {
            AfterReal(_settings.LoadSeconds, () => BannerLoadFailed?.Invoke(""));
            return;
        }
        _banner.Place(position);
    }

    public void SetBannerWidth(string? unit, float width) => _banner?.SetWidth(width);

    public void SetBannerBackgroundColor(string? unit, Color color) => _banner?.SetBackground(color);

    public void ShowBanner(string? unit) => _banner?.Show(true);

    public void HideBanner(string? unit) => _banner?.Show(false);

    public void LoadInterstitial(string? unit) => Load(_interstitial, Interstitial, unit);

    /// <summary>Loaded, past the frequency cap, and no full-window ad up already (one shows at a time).</summary>
    public bool IsInterstitialReady(string? unit) =>
        _interstitial.Ready && !IsShowingFullScreen && Time.RealNow - _lastInterstitialAt >= _settings.MinSecondsBetweenInterstitials;

    public void ShowInterstitial(string? unit)
    {
        if (Show(_interstitial, Interstitial, unit, rewarded: false)) _lastInterstitialAt = Time.RealNow;
    }

    public void LoadRewarded(string? unit) => Load(_rewarded, Rewarded, unit);

    public bool IsRewardedReady(string? unit) => _rewarded.Ready && !IsShowingFullScreen;

    public void ShowRewarded(string? unit) => Show(_rewarded, Rewarded, unit, rewarded: true);

    private void Load(Slot slot, LocalAdCallbacks callbacks, string? unit)
    {
        if (slot.Ready || slot.Loading) return;
        slot.Loading = true;
        AfterReal(_settings.LoadSeconds, () =>
        {
            slot.Loading = false;
            if (_settings.Fill && !string.IsNullOrEmpty(unit))
            {
                slot.Ready = true;
                callbacks.RaiseLoaded(unit);
            }
            else callbacks.RaiseLoadFailed(unit ?? "");
        });
    }

    /// <summary>Opens the card if an ad is loaded and none is up; otherwise reports a failed display on the next frame.</summary>
    private bool Show(Slot slot, LocalAdCallbacks callbacks, string? unit, bool rewarded)
    {
        var id = unit ?? "";
        if (!slot.Ready || _card is null || _card.IsOpen)
        {
            StartRoutine(NextFrame(() => callbacks.RaiseDisplayFailed(id)));
            return false;
        }
        slot.Ready = false;
        int frames = EngineLoop.Current.Platform.IsHeadless ? _settings.HeadlessShowFrames : -1;
        _card.Open(rewarded, _settings.ShowSeconds, frames, watchedToEnd =>
        {
            if (watchedToEnd && rewarded) callbacks.RaiseRewardReceived(id);
            callbacks.RaiseHidden(id);
        });
        StartRoutine(NextFrame(() => callbacks.RaiseDisplayed(id)));
        return true;
    }

    /// <summary>Runs after <paramref name="seconds"/> of real time, so a stopped game clock does not hold it up.</summary>
    private void AfterReal(float seconds, Action action) => StartRoutine(AfterRealSeconds(seconds, action));

    private static IEnumerator AfterRealSeconds(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return Wait.Frame;
        action();
    }

    private sealed class Slot
    {
        public bool Loading;
        public bool Ready;
    }
}
