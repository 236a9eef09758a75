using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A 3D touch as one side sees it. <see cref="Normal"/> points from the other collider towards this one (the way
/// this side is pushed), <see cref="RelativeVelocity"/> is the other body's velocity minus this one's at the moment
/// they met, and <see cref="Point"/> is where they touched. For an exit the three are zero.
/// </summary>
public sealed class Collision3D : Collision<Collider3D>
{
    internal Collision3D(Collider3D collider, Collider3D ownCollider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
        : base(collider, ownCollider)
    {
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public Vector3 RelativeVelocity { get; }

    /// <summary>The other collider's body, or null for a collider with a static body of its own.</summary>
    public RigidBody3D? RigidBody => Collider.AttachedRigidBody;
}
