using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vyx.Engine;

/// <summary>A round 2D collider (radius scaled by the larger of the object's x and y scales).</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; Rebuild(); }
    }

    internal override void BuildShapes(in ShapeFrame2D frame, List<Shape> shapes)
    {
        float r = _radius * frame.UniformScale;
        if (r > 1e-5f) shapes.Add(new CircleShape(r, 1f) { Position = frame.Point(Offset) });
    }
}
