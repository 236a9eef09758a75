using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vyx.Engine;

/// <summary>
/// The outlines of the shapes the physics worlds hold for a collider, as world-space line segments: 2D circles and
/// polygons where their bodies stand now, 3D boxes, spheres, cylinders and capsules as wire frames.
/// </summary>
internal static class ColliderOutlines
{
    private const int CircleSegments = 32;

    /// <summary>The segments of a 2D collider's fixtures, in the plane of its body's object.</summary>
    public static void Of(BodyProxy2D proxy, Collider2D collider, Action<Vector3, Vector3> line)
    {
        var body = proxy.Body;
        var at = body.Position.ToNumerics();
        float angle = body.Rotation, z = proxy.Transform.Position.Z;
        Vector3 World(Vector2 local) => new(at + Rotate(local, angle), z);
        foreach (var fixture in collider.Fixtures)
        {
            switch (fixture.Shape)
            {
                case CircleShape circle:
                    var centre = circle.Position.ToNumerics();
                    for (int i = 0; i < CircleSegments; i++)
                        line(World(centre + OnCircle(circle.Radius, i)), World(centre + OnCircle(circle.Radius, i + 1)));
                    break;
                case PolygonShape polygon:
                    var corners = polygon.Vertices;
                    for (int i = 0; i < corners.Count; i++)
                        line(World(corners[i].ToNumerics()), World(corners[(i + 1) % corners.Count].ToNumerics()));
                    break;
            }
        }
    }

    /// <summary>The wire frame of a 3D collider's shape where its body stands now.</summary>
    public static void Of(BodyProxy3D proxy, Collider3D collider, Action<Vector3, Vector3> line)
    {
        if (collider.Shape is not { } shape) return;
        var position = proxy.Body.Position;
        var orientation = proxy.Body.Orientation;
        var offset = JVector.Zero;
        var turn = JMatrix.Identity;
        if (shape is TransformedShape placed)
        {
            offset = placed.Translation;
            turn = placed.Transformation;
            shape = placed.OriginalShape;
        }
        Vector3 World(Vector3 local) =>
            (JVector.Transform(JVector.Transform(local.ToJitter(), turn) + offset, orientation) + position).ToNumerics();
        void Segment(Vector3 a, Vector3 b) => line(World(a), World(b));

        switch (shape)
        {
            case BoxShape box:
                var h = box.Size.ToNumerics() / 2f;
                for (int axis = 0; axis < 3; axis++)
                    foreach (var (u, v) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f)])
                    {
                        var from = Corner(axis, -1f, u, v) * h;
                        Segment(from, Corner(axis, 1f, u, v) * h);
                    }
                break;
            case SphereShape sphere:
                Ring(sphere.Radius, 0f, Vector3.UnitX, Vector3.UnitY, Segment);
                Ring(sphere.Radius, 0f, Vector3.UnitY, Vector3.UnitZ, Segment);
                Ring(sphere.Radius, 0f, Vector3.UnitX, Vector3.UnitZ, Segment);
                break;
            case CylinderShape cylinder:
                Upright(cylinder.Radius, cylinder.Height / 2f, Segment);
                break;
            case CapsuleShape capsule:
                float half = capsule.Length / 2f;
                Upright(capsule.Radius, half, Segment);
                Caps(capsule.Radius, half, Vector3.UnitX, Segment);
                Caps(capsule.Radius, half, Vector3.UnitZ, Segment);
                break;
        }
    }

    /// <summary>A box corner as signs: <paramref name="along"/> on <paramref name="axis"/>, the other two after it.</summary>
    private static Vector3 Corner(int axis, float along, float u, float v) => axis switch
    {
        0 => new Vector3(along, u, v),
        1 => new Vector3(u, along, v),
        _ => new Vector3(u, v, along),
    };

    /// <summary>A round shape standing on y: rings at both ends and four lines between them.</summary>
    private static void Upright(float radius, float half, Action<Vector3, Vector3> segment)
    {
        Ring(radius, half, Vector3.UnitX, Vector3.UnitZ, segment);
        Ring(radius, -half, Vector3.UnitX, Vector3.UnitZ, segment);
        foreach (var side in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
            segment(side * radius + new Vector3(0f, half, 0f), side * radius - new Vector3(0f, half, 0f));
    }

    /// <summary>The two half circles closing a capsule, in the plane of y and <paramref name="across"/>.</summary>
    private static void Caps(float radius, float half, Vector3 across, Action<Vector3, Vector3> segment)
    {
        for (int end = -1; end <= 1; end += 2)
        {
            var centre = new Vector3(0f, end * half, 0f);
            for (int i = 0; i < CircleSegments / 2; i++)
            {
                Vector2 a = OnCircle(radius, i), b = OnCircle(radius, i + 1);
                segment(centre + across * a.X + Vector3.UnitY * (end * a.Y), centre + across * b.X + Vector3.UnitY * (end * b.Y));
            }
        }
    }

    /// <summary>A circle of <paramref name="radius"/> in the plane of <paramref name="u"/> and <paramref name="v"/>, raised by <paramref name="y"/>.</summary>
    private static void Ring(float radius, float y, Vector3 u, Vector3 v, Action<Vector3, Vector3> segment)
    {
        var lift = new Vector3(0f, y, 0f);
        for (int i = 0; i < CircleSegments; i++)
        {
            Vector2 a = OnCircle(radius, i), b = OnCircle(radius, i + 1);
            segment(lift + u * a.X + v * a.Y, lift + u * b.X + v * b.Y);
        }
    }

    private static Vector2 OnCircle(float radius, int step)
    {
        float t = step * MathF.Tau / CircleSegments;
        return new Vector2(MathF.Cos(t), MathF.Sin(t)) * radius;
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
}
