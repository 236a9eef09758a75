using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vyx.Engine;

/// <summary>An upright capsule along the object's y axis; its height counts both round ends.</summary>
public sealed class CapsuleCollider3D : UprightCollider3D
{
    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        var (r, h) = Scaled(scale);
        return r > 1e-5f ? new CapsuleShape(r, Math.Max(0f, h - 2f * r)) : null;
    }
}
