using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Vyx.Engine;

/// <summary>
/// A 2D collider with corners of its own, in the object's local units and in order around the outline. A concave
/// outline, or one with many corners, is split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = Array.Empty<Vector2>();

    public Vector2[] Points
    {
        get => _points;
        set { _points = value ?? Array.Empty<Vector2>(); Rebuild(); }
    }

    internal override void BuildShapes(in ShapeFrame2D frame, List<Shape> shapes)
    {
        if (_points.Length < 3) return;
        var outline = new Vertices(_points.Length);
        foreach (var p in _points) outline.Add(frame.Point(p + Offset));
        if (outline.GetArea() < 1e-6f) return;
        if (!outline.IsCounterClockWise()) outline.Reverse();
        if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
        {
            shapes.Add(new PolygonShape(outline, 1f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            if (piece.Count >= 3) shapes.Add(new PolygonShape(piece, 1f));
    }
}
