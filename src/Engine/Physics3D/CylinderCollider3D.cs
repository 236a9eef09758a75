using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vyx.Engine;

/// <summary>An upright cylinder along the object's y axis.</summary>
public sealed class CylinderCollider3D : UprightCollider3D
{
    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        var (r, h) = Scaled(scale);
        return r > 1e-5f && h > 1e-5f ? new CylinderShape(h, r) : null;
    }
}
