using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vyx.Engine;

/// <summary>
/// A 3D shape of an object in this loop's 3D world. It joins the <see cref="RigidBody3D"/> on its object or on the
/// nearest ancestor that has one (placed where it sits on that body when it joins); without one it gets a static
/// body of its own that follows its transform. A trigger volume reports overlaps and pushes nothing. Sizes are in
/// the object's local units, the same as <see cref="MeshRenderer"/>'s primitives, scaled by its transform when the
/// shape is built. Friction and bounciness belong to the whole body: the largest of its colliders' values.
/// </summary>
public abstract class Collider3D : Component
{
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;
    private Vector3 _center;

    internal BodyProxy3D? Proxy;
    internal RigidBodyShape? Shape;

    /// <summary>The other object that hears this collider's contacts: the body's, when that is another object.</summary>
    internal SceneObject? BodyObject;

    /// <summary>Reports overlaps instead of pushing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; Rebuild(); }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            if (Proxy is not null) PhysicsWorld3D.ApplyMaterial(Proxy);
        }
    }

    /// <summary>How much speed a bounce keeps (0 = none, 1 = all).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            if (Proxy is not null) PhysicsWorld3D.ApplyMaterial(Proxy);
        }
    }

    /// <summary>The shape's centre in the object's local units.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Rebuild(); }
    }

    /// <summary>The body this collider is part of, or null while it has a static body of its own (or none).</summary>
    public RigidBody3D? AttachedRigidBody => Proxy?.Rigid;

    /// <summary>True while the collider is in the world.</summary>
    public bool IsAttached => Proxy is not null;

    /// <summary>The engine shape for this collider, centred on its object, at the given scale; null when empty.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale);

    protected void Rebuild()
    {
        if (Proxy is not null) SceneObject.Loop.Physics3D.Reattach(this);
    }

    /// <summary>The nearest body on this object or above it that is in the world.</summary>
    internal RigidBody3D? FindRigidBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<RigidBody3D>() is { Proxy: not null } body) return body;
        return null;
    }

    protected internal override void OnEnable() => SceneObject.Loop.Physics3D.Attach(this);

    protected internal override void OnDisable() => SceneObject.Loop.Physics3D.Detach(this);
}
