/*
 * Builds the capsule from two circles and a polygon between them, measured in scaled units so that
 * its ends stay round under an uneven scale.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Vyx.Engine;

/// <summary>
/// A 2D capsule filling its <see cref="Size"/> box: round ends on the longer axis (a circle when both sides match).
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(1f, 2f);

    public Vector2 Size
    {
        get => _size;
        set { _size = value; Rebuild(); }
    }

    internal override void BuildShapes(in ShapeFrame2D frame, List<Shape> shapes)
    {
        var size = Vector2.Abs(_size * frame.Scale);
        float r = Math.Min(size.X, size.Y) / 2f;
        if (r < 1e-5f) return;
        var centre = Offset * frame.Scale;
        // Size (1, 2) at scale 1 gives r = 0.5 and half = 0.5, so the circles sit half a unit
        // either side of the centre.
        float half = Math.Max(size.X, size.Y) / 2f - r;
        var axis = size.Y >= size.X ? Vector2.UnitY : Vector2.UnitX;
        // Swapping the axis's components gives the perpendicular, here one radius long.
        var across = new Vector2(axis.Y, axis.X) * r;
        shapes.Add(new CircleShape(r, 1f) { Position = frame.Place(centre + axis * half) });
        // With no straight part left, the first circle is the whole shape.
        if (half < 1e-4f) return;
        shapes.Add(new CircleShape(r, 1f) { Position = frame.Place(centre - axis * half) });
        var side = axis * half;
        var box = new Vertices(4)
        {
            frame.Place(centre - side - across), frame.Place(centre - side + across),
            frame.Place(centre + side + across), frame.Place(centre + side - across),
        };
        shapes.Add(new PolygonShape(box, 1f));
    }
}
