namespace Vyx.Engine;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays forward again.</summary>
    Restart,

    /// <summary>Plays backwards to the start value, then forwards again, and so on.</summary>
    Yoyo,
}
