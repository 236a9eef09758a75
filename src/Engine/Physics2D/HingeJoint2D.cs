using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Vyx.Engine;

/// <summary>
/// Pins this object's <see cref="RigidBody2D"/> at <see cref="Anchor"/> to <see cref="ConnectedBody"/> (or to the
/// world) so that it can only turn about that point. The motor turns it at <see cref="MotorSpeed"/> (degrees per
/// second, anticlockwise relative to the connected body) with at most <see cref="MaxMotorTorque"/>; limits keep its
/// angle, measured from the pose it had when the joint was made, between <see cref="LowerAngle"/> and
/// <see cref="UpperAngle"/>. The joint exists while both bodies are in the world.
/// </summary>
public sealed class HingeJoint2D : Component
{
    private RigidBody2D? _connectedBody;
    private Vector2 _anchor;
    private bool _useMotor;
    private float _motorSpeed;
    private float _maxMotorTorque = 10000f;
    private bool _useLimits;
    private float _lowerAngle;
    private float _upperAngle;

    internal RevoluteJoint? Live;

    /// <summary>The other body, or null to pin to the world.</summary>
    public RigidBody2D? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; Remake(); }
    }

    /// <summary>The pivot in this object's local units.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set { _anchor = value; Remake(); }
    }

    /// <summary>Switches the motor on or off.</summary>
    public bool UseMotor
    {
        get => _useMotor;
        set { _useMotor = value; Apply(); }
    }

    public float MotorSpeed
    {
        get => _motorSpeed;
        set { _motorSpeed = value; Apply(); }
    }

    public float MaxMotorTorque
    {
        get => _maxMotorTorque;
        set { _maxMotorTorque = value; Apply(); }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; Apply(); }
    }

    public float LowerAngle
    {
        get => _lowerAngle;
        set { _lowerAngle = value; Apply(); }
    }

    public float UpperAngle
    {
        get => _upperAngle;
        set { _upperAngle = value; Apply(); }
    }

    /// <summary>The body's turn from its starting pose relative to the connected body, in degrees.</summary>
    public float JointAngle => Live is null ? 0f : Live.JointAngle * MathX.Rad2Deg;

    /// <summary>How fast that angle changes, in degrees per second.</summary>
    public float JointSpeed => Live is null ? 0f : Live.JointSpeed * MathX.Rad2Deg;

    /// <summary>True while the joint holds its bodies together in the world.</summary>
    public bool IsConnected => Live is not null;

    /// <summary>Copies the motor and limit settings to the engine's joint and wakes its bodies.</summary>
    internal void Apply()
    {
        if (Live is null) return;
        Live.MotorEnabled = _useMotor;
        Live.MotorSpeed = _motorSpeed * MathX.Deg2Rad;
        Live.MaxMotorTorque = _maxMotorTorque;
        Live.LimitEnabled = _useLimits;
        Live.SetLimits(Math.Min(_lowerAngle, _upperAngle) * MathX.Deg2Rad, Math.Max(_lowerAngle, _upperAngle) * MathX.Deg2Rad);
        Live.BodyA.Awake = true;
        Live.BodyB.Awake = true;
    }

    private void Remake()
    {
        if (Live is not null) SceneObject.Loop.Physics2D.Reconnect(this);
    }

    protected internal override void OnEnable() => SceneObject.Loop.Physics2D.AddJoint(this);

    protected internal override void OnDisable() => SceneObject.Loop.Physics2D.RemoveJoint(this);
}
