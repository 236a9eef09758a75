using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// The first collider a 2D ray met: where, the surface normal there, how far along the ray and which fraction of
/// the cast length. <see cref="Hit"/> is false when it met nothing.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public bool Hit => Collider is not null;
    public SceneObject? SceneObject => Collider?.SceneObject;
    public Transform? Transform => Collider?.Transform;
    public RigidBody2D? RigidBody => Collider?.AttachedRigidBody;
}
