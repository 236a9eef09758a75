using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The game's door to advertising. This build has no ad service behind it yet: a request is counted and its
/// completion runs at once, so play never waits on it.
/// </summary>
public sealed class AdAssignment : PersistentSingleton<AdAssignment>
{
    /// <summary>How many interstitials were asked for in this run.</summary>
    public int InterstitialRequests { get; private set; }

    public void ShowInterstitial(Action? onComplete, Action? onFail, string where, int level)
    {
        InterstitialRequests++;
        Log.Info($"Show interstitial ({where}, level {level})");
        onComplete?.Invoke();
    }
}
