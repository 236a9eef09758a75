using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// The first collider a 3D ray met: where, the surface normal there and how far along the ray.
/// <see cref="Hit"/> is false when it met nothing.
/// </summary>
public readonly record struct RaycastHit3D(Collider3D? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public bool Hit => Collider is not null;
    public SceneObject? SceneObject => Collider?.SceneObject;
    public Transform? Transform => Collider?.Transform;
    public RigidBody3D? RigidBody => Collider?.AttachedRigidBody;
}
