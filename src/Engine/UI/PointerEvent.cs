using System.Numerics;

namespace Vyx.Engine;

/// <summary>A finger's event on a control: which finger, and where (screen point).</summary>
public readonly record struct PointerEvent(int FingerId, Vector2 Position)
{
    /// <summary>The finger id of presses made by a side's action button or direction rather than a finger.</summary>
    public const int KeyboardFinger = -1;
}
