using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Vyx.Engine;

/// <summary>
/// A 2D shape of an object in this loop's 2D world. It joins the <see cref="RigidBody2D"/> on its object or on the
/// nearest ancestor that has one (placed where it sits on that body when it joins); without one it gets a static
/// body of its own that follows its transform. A trigger reports overlaps and pushes nothing. Sizes are in the
/// object's local units (scaled by its transform when the shape is built). 2D physics works in x and y.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;
    private Vector2 _offset;

    internal BodyProxy2D? Proxy;
    internal readonly List<Fixture> Fixtures = new();

    /// <summary>The other object that hears this collider's contacts: the body's, when that is another object.</summary>
    internal SceneObject? BodyObject;

    /// <summary>Reports overlaps instead of pushing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            foreach (var f in Fixtures) f.IsSensor = value;
        }
    }

    /// <summary>Friction against the surfaces it slides on (0 = ice).</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            foreach (var f in Fixtures) f.Friction = value;
        }
    }

    /// <summary>How much speed a bounce keeps (0 = none, 1 = all).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = value;
            foreach (var f in Fixtures) f.Restitution = value;
        }
    }

    /// <summary>The shape's centre in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; Rebuild(); }
    }

    /// <summary>The body this collider is part of, or null while it has a static body of its own (or none).</summary>
    public RigidBody2D? AttachedRigidBody => Proxy?.Rigid;

    /// <summary>True while the collider is in the world.</summary>
    public bool IsAttached => Proxy is not null;

    /// <summary>Whether a world point lies inside the collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = point.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Adds the engine shapes of this collider, placed through <paramref name="frame"/>, to the list.</summary>
    internal abstract void BuildShapes(in ShapeFrame2D frame, List<Shape> shapes);

    /// <summary>Builds the shapes again (after a size changed).</summary>
    protected void Rebuild()
    {
        if (Proxy is not null) SceneObject.Loop.Physics2D.Reattach(this);
    }

    /// <summary>The nearest body on this object or above it that is in the world.</summary>
    internal RigidBody2D? FindRigidBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<RigidBody2D>() is { Proxy: not null } body) return body;
        return null;
    }

    protected internal override void OnEnable() => SceneObject.Loop.Physics2D.Attach(this);

    protected internal override void OnDisable() => SceneObject.Loop.Physics2D.Detach(this);
}
