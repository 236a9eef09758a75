using NSDK;
using NSDK.Ads;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The game's door to advertising. While an ad is up the game's clock is held and every sound is paused; both
/// come back when the ad closes or fails, whichever way it ends, before the caller hears of it. The hold leaves the
/// time scale alone, so whatever scale the running mode sets (at its creation under the card, say) is the one in
/// force when the card closes, and no mode can lift the hold by setting a scale.
/// </summary>
public sealed class AdAssignment : PersistentSingleton<AdAssignment>
{
    private int _showing;

    /// <summary>How many interstitials were asked for in this run.</summary>
    public int InterstitialRequests { get; private set; }

    /// <summary>True while an ad this door asked for has not yet finished or failed.</summary>
    public bool IsShowing => _showing > 0;

    protected override void OnStart() => ShowBanner();

    public void ShowBanner()
    {
        Log.Info("Show banner");
        AdsManager.Instance.ShowBanner();
    }

    public void HideBanner() => Log.Info("Hide banner");

    public void ShowInterstitial(Action? onComplete, Action? onFail, string where, int level)
    {
        InterstitialRequests++;
        Log.Info("Show interstitial");
        var pause = Pause();
        AdsManager.Instance.ShowInterstitialAd(
            () => pause.Resume("onComplete", onComplete),
            () => pause.Resume("onFail", onFail),
            level, LevelDifficulty.Hard, where);
    }

    public void ShowRewardedVideo(Action? onComplete, Action? onFail, string where, int level)
    {
        Log.Info("Show rewardedVideo");
        var pause = Pause();
        AdsManager.Instance.ShowRewardedAd(
            () => pause.Resume(null, onComplete),
            () => pause.Resume(null, onFail),
            level, LevelDifficulty.Hard, where);
    }

    public void LoadRewardedVideo() { }

    private Stop Pause()
    {
        _showing++;
        return new Stop(this, Time.Hold());
    }

    /// <summary>One show call's hold on game time and sound, released once.</summary>
    private sealed class Stop(AdAssignment owner, TimeHold hold)
    {
        public void Resume(string? logLine, Action? then)
        {
            if (!hold.IsReleased)
            {
                owner._showing--;
                hold.Release();
            }
            if (logLine is not null) Log.Info(logLine);
            then?.Invoke();
        }
    }
}
