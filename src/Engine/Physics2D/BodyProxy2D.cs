using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Vyx.Engine;

/// <summary>
/// One body of the 2D engine and the transform it stands for: a <see cref="RigidBody2D"/>'s, or a lone collider's
/// static one. It remembers the pose the two last agreed on, to tell a moved transform from a moved body.
/// </summary>
internal sealed class BodyProxy2D
{
    public BodyProxy2D(Body body, Transform transform, RigidBody2D? rigid)
    {
        Body = body;
        Transform = transform;
        Rigid = rigid;
        MarkSynced();
    }

    public Body Body { get; }
    public Transform Transform { get; }
    public RigidBody2D? Rigid { get; }
    public List<Collider2D> Colliders { get; } = new();

    /// <summary>The transform's pose when it last matched the body.</summary>
    public Vector3 SyncedPosition;
    public Quaternion SyncedRotation;

    /// <summary>The body's pose when it last matched the transform.</summary>
    public nkast.Aether.Physics2D.Common.Vector2 BodyPosition;
    public float BodyAngle;

    public void MarkSynced()
    {
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
        BodyPosition = Body.Position;
        BodyAngle = Body.Rotation;
    }
}
