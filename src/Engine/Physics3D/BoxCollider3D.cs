/*
 * Scales the local size into an engine box; setting the size rebuilds a collider that is attached.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vyx.Engine;

/// <summary>A box turned with its object.</summary>
public sealed class BoxCollider3D : Collider3D
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; Rebuild(); }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        // Mirrored (negative) scales count as positive; a near-flat box gives null.
        var s = Vector3.Abs(_size * scale);
        return s.X > 1e-5f && s.Y > 1e-5f && s.Z > 1e-5f ? new BoxShape(s.X, s.Y, s.Z) : null;
    }
}
