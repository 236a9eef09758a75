using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A 2D touch as one side sees it. <see cref="Normal"/> points from the other collider towards this one (the way
/// this side is pushed), <see cref="RelativeVelocity"/> is the other body's velocity minus this one's at the moment
/// they met, and <see cref="Point"/> is where they touched. For an exit the three are zero.
/// </summary>
public sealed class Collision2D : Collision<Collider2D>
{
    internal Collision2D(Collider2D collider, Collider2D ownCollider, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
        : base(collider, ownCollider)
    {
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Vector2 Point { get; }
    public Vector2 Normal { get; }
    public Vector2 RelativeVelocity { get; }

    /// <summary>The other collider's body, or null for a collider with a static body of its own.</summary>
    public RigidBody2D? RigidBody => Collider.AttachedRigidBody;
}
