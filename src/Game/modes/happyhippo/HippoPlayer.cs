using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A hippo a person snaps by tapping its half (or its side's action key); a tap during a snap is ignored, and so is
/// one before play starts, since the bot's hippo waits for the countdown too.
/// </summary>
public sealed class HippoPlayer : HippoSnap
{
    public bool isTap;

    /// <summary>Bound to the press of the side's tap area.</summary>
    public void PointDown()
    {
        if (!IsActiveAndEnabled || VyxManager.Instance.gameState != GameState.PLAY) return;
        Log.Info(Name);
        if (isTap) return;
        isTap = true;
        StartSnap(() => isTap = false);
    }
}
