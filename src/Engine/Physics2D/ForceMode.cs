namespace Vyx.Engine;

/// <summary>How a body takes a push (2D and 3D).</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next fixed step: the velocity changes by force × step ÷ mass.</summary>
    Force,

    /// <summary>An impulse, acting at once: the velocity changes by impulse ÷ mass.</summary>
    Impulse,
}
