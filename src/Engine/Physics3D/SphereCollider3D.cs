using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vyx.Engine;

/// <summary>A ball (radius scaled by the largest of the object's scales).</summary>
public sealed class SphereCollider3D : Collider3D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; Rebuild(); }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float r = _radius * Math.Max(s.X, Math.Max(s.Y, s.Z));
        return r > 1e-5f ? new SphereShape(r) : null;
    }
}
