using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>A lily pad a frog can sit on: on a turning ring, or fixed (a side's home pad, or none's).</summary>
public sealed class FrogsPad : Component
{
    /// <summary>The disc a landing must fall in.</summary>
    public float radius = 0.7f;

    /// <summary>The ring that carries the pad; null for a fixed pad.</summary>
    public MeshParent? ring;

    /// <summary>The side whose home this is (1 red, 2 blue), 0 for every other pad.</summary>
    public int home;

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>Where the pad's middle will be <paramref name="seconds"/> from now.</summary>
    public Vector2 PositionIn(float seconds) => ring is null ? Position : ring.Carry(Position, seconds);
}
