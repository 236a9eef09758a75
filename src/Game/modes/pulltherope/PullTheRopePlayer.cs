namespace Vyx;

/// <summary>A person's tap handler: each press of the side's pad pulls, at most once every 0.1 s.</summary>
public sealed class PullTheRopePlayer : PullTheRopeTapHandler
{
    public const float LockOut = 0.1f;

    public bool canTouch = true;

    /// <summary>Bound to the pad's press.</summary>
    public void PointDown()
    {
        if (!canTouch || !IsActiveAndEnabled) return;
        canTouch = false;
        CallLater(LockOut, () => canTouch = true);
        Tap();
    }
}
