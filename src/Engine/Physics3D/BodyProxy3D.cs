using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vyx.Engine;

/// <summary>
/// One body of the 3D engine and the transform it stands for: a <see cref="RigidBody3D"/>'s, or a lone collider's
/// static one. It remembers the pose the two last agreed on, to tell a moved transform from a moved body.
/// </summary>
internal sealed class BodyProxy3D
{
    public BodyProxy3D(RigidBody body, Transform transform, RigidBody3D? rigid)
    {
        Body = body;
        Transform = transform;
        Rigid = rigid;
        body.Tag = this;
        body.Position = transform.Position.ToJitter();
        body.Orientation = transform.Rotation.ToJitter();
        MarkSynced();
    }

    public RigidBody Body { get; }
    public Transform Transform { get; }
    public RigidBody3D? Rigid { get; }
    public List<Collider3D> Colliders { get; } = new();

    /// <summary>How many of the colliders are triggers (the contact filter skips bodies without any).</summary>
    public int Triggers;

    /// <summary>The transform's pose when it last matched the body.</summary>
    public Vector3 SyncedPosition;
    public Quaternion SyncedRotation;

    /// <summary>The body's pose when it last matched the transform.</summary>
    public JVector BodyPosition;
    public JQuaternion BodyOrientation;

    public void MarkSynced()
    {
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
        BodyPosition = Body.Position;
        BodyOrientation = Body.Orientation;
    }
}
