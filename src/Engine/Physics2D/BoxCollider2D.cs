/*
 * Builds the rectangle as one polygon from its size and offset, and asks for a rebuild whenever
 * the size is set.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Vyx.Engine;

/// <summary>A rectangular 2D collider, turned with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { _size = value; Rebuild(); }
    }

    internal override void BuildShapes(in ShapeFrame2D frame, List<Shape> shapes)
    {
        var scaled = Vector2.Abs(_size * frame.Scale);
        // A side scaled to almost nothing adds no shape, as a polygon needs some area.
        if (scaled.X < 1e-4f || scaled.Y < 1e-4f) return;
        var h = _size / 2f;
        var c = Offset;
        // Size (2, 1) with no offset gives corners from (-1, -0.5) to (1, 0.5) before the frame
        // places them.
        var corners = new Vertices(4)
        {
            frame.Point(c + new Vector2(-h.X, -h.Y)), frame.Point(c + new Vector2(h.X, -h.Y)),
            frame.Point(c + new Vector2(h.X, h.Y)), frame.Point(c + new Vector2(-h.X, h.Y)),
        };
        shapes.Add(new PolygonShape(corners, 1f));
    }
}
