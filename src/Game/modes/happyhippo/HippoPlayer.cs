using Vyx.Engine;

namespace Vyx;

/// <summary>A hippo a person snaps by tapping its half (or its side's action key); a tap during a snap is ignored.</summary>
public sealed class HippoPlayer : HippoSnap
{
    public bool isTap;

    /// <summary>Bound to the press of the side's tap area.</summary>
    public void PointDown()
    {
        if (!IsActiveAndEnabled) return;
        Log.Info(Name);
        if (isTap) return;
        isTap = true;
        StartSnap(() => isTap = false);
    }
}
