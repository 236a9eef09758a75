using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Turns a ring of lily pads about its own middle at a steady speed in game time; the pads, and a frog sitting on
/// one, are its children and turn with it.
/// </summary>
public sealed class MeshParent : Component
{
    /// <summary>Degrees per second, anticlockwise; a negative speed turns the ring clockwise.</summary>
    public float speed;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 0f, speed * Time.DeltaTime));

    /// <summary>Where a world point carried by this ring will be <paramref name="seconds"/> from now.</summary>
    public Vector2 Carry(Vector2 world, float seconds)
    {
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        float a = speed * seconds / MathX.Rad2Deg;
        var (sin, cos) = MathF.SinCos(a);
        var d = world - centre;
        return centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }
}
