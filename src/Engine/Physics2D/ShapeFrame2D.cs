using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vyx.Engine;

/// <summary>
/// Where a collider's object sits on its body: its origin and turn in the body's frame (world units) and its scale.
/// Collider shapes are given in the object's local units and placed through this frame.
/// </summary>
internal readonly struct ShapeFrame2D
{
    private readonly Vector2 _origin;
    private readonly float _cos, _sin;

    public ShapeFrame2D(Vector2 origin, float angle, Vector2 scale)
    {
        _origin = origin;
        _cos = MathF.Cos(angle);
        _sin = MathF.Sin(angle);
        Scale = scale;
    }

    public Vector2 Scale { get; }

    /// <summary>The larger of the two scale factors, for round shapes.</summary>
    public float UniformScale => Math.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    /// <summary>A local point (object units) in the body's frame.</summary>
    public AVec Point(Vector2 local) => Place(local * Scale);

    /// <summary>A point already scaled to world units, turned and moved into the body's frame.</summary>
    public AVec Place(Vector2 scaled) =>
        new(_origin.X + scaled.X * _cos - scaled.Y * _sin, _origin.Y + scaled.X * _sin + scaled.Y * _cos);
}
