using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vyx.Engine;

/// <summary>
/// A 3D body in this loop's 3D world, made of the colliders on its object and below it. Each fixed step it moves
/// its object; moving the object's transform moves the body there (velocity kept). A kinematic body moves only by
/// its velocity and pushes dynamic ones. Deactivating the object takes the body out of the world; it comes back at
/// rest where its object is. Angular velocity is in radians per second about each axis.
/// </summary>
public sealed class RigidBody3D : Component
{
    private bool _isKinematic;
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _continuousCollision;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal BodyProxy3D? Proxy;

    private RigidBody? Live => Proxy?.Body;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Live is not { } body) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            PhysicsWorld3D.ApplyMass(Proxy!);
        }
    }

    /// <summary>Mass of a dynamic body; its colliders' volumes only spread it.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A mass must be positive.");
            _mass = value;
            if (Proxy is not null) PhysicsWorld3D.ApplyMass(Proxy);
        }
    }

    /// <summary>Whether the world's gravity pulls this body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Live is not { } body) return;
            body.AffectedByGravity = value;
            // The engine prepares each step's velocity change at the end of the step before; a body let go of
            // gravity must not take that last pull with it (our pushes are impulses, so nothing else is in it).
            if (!value) body.Data.DeltaVelocity = JVector.Zero;
        }
    }

    /// <summary>Checks the whole path of each step, so a fast body cannot pass through thin colliders.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            if (Live is { } body) body.EnableCcd = value;
        }
    }

    /// <summary>Slows the body down: each second its speed is divided by about 1 + this.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = Math.Max(0f, value); ApplyDamping(); }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = Math.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity
    {
        get => Live is { } body ? body.Velocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Live is { } body) body.Velocity = value.ToJitter();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Live is { } body ? body.AngularVelocity.ToNumerics() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Live is { } body) body.AngularVelocity = value.ToJitter();
        }
    }

    /// <summary>True while the body is in the world (its object active and the component enabled).</summary>
    public bool IsInWorld => Proxy is not null;

    /// <summary>A resting body sleeps until something touches or pushes it.</summary>
    public bool IsSleeping => Live is { IsActive: false };

    /// <summary>Pushes a dynamic body through its centre (see <see cref="ForceMode"/>); nothing while game time stands still.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Time.StandsStill || Live is not { MotionType: MotionType.Dynamic } body) return;
        var impulse = (mode == ForceMode.Impulse ? force : force * Clock.FixedStep).ToJitter();
        body.ApplyImpulse(impulse);
    }

    /// <summary>Gives a new engine body this component's settings and starting velocity.</summary>
    internal void Configure(RigidBody body)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.EnableCcd = _continuousCollision;
        body.Velocity = _velocity.ToJitter();
        body.AngularVelocity = _angularVelocity.ToJitter();
        ApplyDamping(body);
    }

    /// <summary>The body left the world: it comes back at rest.</summary>
    internal void Forget()
    {
        Proxy = null;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    private void ApplyDamping()
    {
        if (Live is { } body) ApplyDamping(body);
    }

    /// <summary>The engine damps by a fraction per step: the per-second rate turned into that fraction.</summary>
    private void ApplyDamping(RigidBody body)
    {
        static float PerStep(float rate) => rate * Clock.FixedStep / (1f + rate * Clock.FixedStep);
        body.Damping = (PerStep(_linearDamping), PerStep(_angularDamping));
    }

    protected internal override void OnEnable() => SceneObject.Loop.Physics3D.AddBody(this);

    protected internal override void OnDisable() => SceneObject.Loop.Physics3D.RemoveBody(this);
}
