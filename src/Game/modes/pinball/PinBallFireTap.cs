using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One flipper: a body pinned by its hinge. Pressed, the hinge motor swings it up to its limit with a clack; let
/// go, the motor is off and a spring turns it back against its resting limit at <see cref="ReturnSpeed"/>.
/// </summary>
public sealed class PinBallFireTap : Component
{
    public const string FireSound = "FireTap";

    /// <summary>The hinge whose motor swings the flipper; found before the first frame.</summary>
    public HingeJoint2D? HingeJoint2D;

    /// <summary>Degrees per second the spring turns it back at, against the motor's direction.</summary>
    public float ReturnSpeed = 700f;

    private RigidBody2D? _body;

    /// <summary>True while the flipper is being held up.</summary>
    public bool IsFiring => HingeJoint2D is { UseMotor: true };

    protected override void OnStart()
    {
        HingeJoint2D ??= GetComponent<HingeJoint2D>();
        _body = GetComponent<RigidBody2D>();
    }

    public void PointDown()
    {
        AudioInGame.Instance?.Play(FireSound);
        if (HingeJoint2D is { } hinge) hinge.UseMotor = true;
    }

    public void PointUp()
    {
        if (HingeJoint2D is { } hinge) hinge.UseMotor = false;
    }

    protected override void OnPhysicsStep()
    {
        if (HingeJoint2D is not { UseMotor: false } hinge || _body is null) return;
        _body.AngularVelocity = -MathF.Sign(hinge.MotorSpeed) * ReturnSpeed;
    }
}
