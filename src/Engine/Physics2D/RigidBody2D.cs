using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Vyx.Engine;

/// <summary>
/// A 2D body in this loop's 2D world, made of the colliders on its object and below it. Each fixed step it moves
/// its object (x, y and the turn about z); moving the object's transform moves the body there (velocity kept).
/// Deactivating the object takes the body out of the world; it comes back at rest where its object is.
/// Angular values are in degrees.
/// </summary>
public sealed class RigidBody2D : Component
{
    private BodyType2D _bodyType = BodyType2D.Dynamic;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _fixedRotation;
    private bool _continuousCollision;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal BodyProxy2D? Proxy;

    private Body? Live => Proxy?.Body;

    public BodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (Live is not { } body) return;
            body.BodyType = ToEngine(value);
            PhysicsWorld2D.ApplyMass(Proxy!);
        }
    }

    /// <summary>Mass of a dynamic body; its colliders' areas only spread it.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A mass must be positive.");
            _mass = value;
            if (Proxy is not null) PhysicsWorld2D.ApplyMass(Proxy);
        }
    }

    /// <summary>How strongly the world's gravity pulls this body (0 = not at all).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Live is { } body) body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Slows the body down: each second its speed is divided by about 1 + this.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = value;
            if (Live is { } body) body.LinearDamping = value;
        }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = value;
            if (Live is { } body) body.AngularDamping = value;
        }
    }

    /// <summary>Keeps the body from turning.</summary>
    public bool FixedRotation
    {
        get => _fixedRotation;
        set
        {
            _fixedRotation = value;
            if (Live is not { } body) return;
            body.FixedRotation = value;
            PhysicsWorld2D.ApplyMass(Proxy!);
        }
    }

    /// <summary>Checks the whole path of each step against other moving bodies too, so a fast one cannot pass through.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            if (Live is { } body) body.IsBullet = value;
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Live is { } body ? body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Live is { } body) body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => Live is { } body ? body.AngularVelocity * MathX.Rad2Deg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Live is { } body) body.AngularVelocity = value * MathX.Deg2Rad;
        }
    }

    /// <summary>True while the body is in the world (its object active and the component enabled).</summary>
    public bool IsInWorld => Proxy is not null;

    /// <summary>A resting body sleeps until something touches or pushes it.</summary>
    public bool IsSleeping => Live is { Awake: false };

    /// <summary>Puts the body to sleep: it stops where it is.</summary>
    public void Sleep()
    {
        if (Live is { } body) body.Awake = false;
    }

    public void WakeUp()
    {
        if (Live is { } body) body.Awake = true;
    }

    /// <summary>Pushes a dynamic body through its centre of mass (see <see cref="ForceMode"/>); nothing while game time stands still.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (Time.StandsStill || Live is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } body) return;
        if (mode == ForceMode.Impulse) body.ApplyLinearImpulse(force.ToAether());
        else body.ApplyForce(force.ToAether(), body.WorldCenter);
    }

    internal static nkast.Aether.Physics2D.Dynamics.BodyType ToEngine(BodyType2D type) => type switch
    {
        BodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        BodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Gives a new engine body this component's settings and starting velocity.</summary>
    internal void Configure(Body body)
    {
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.FixedRotation = _fixedRotation;
        body.IsBullet = _continuousCollision;
        body.IgnoreGravity = _gravityScale != 1f;
        body.LinearVelocity = _velocity.ToAether();
        body.AngularVelocity = _angularVelocity * MathX.Deg2Rad;
    }

    /// <summary>The body left the world: it comes back at rest.</summary>
    internal void Forget()
    {
        Proxy = null;
        _velocity = Vector2.Zero;
        _angularVelocity = 0f;
    }

    protected internal override void OnEnable() => SceneObject.Loop.Physics2D.AddBody(this);

    protected internal override void OnDisable() => SceneObject.Loop.Physics2D.RemoveBody(this);
}
