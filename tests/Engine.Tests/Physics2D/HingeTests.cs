/*
 * Checks the motor and the limits of a 2D hinge on an arm pinned at its left end. Both tests build
 * the same arm, switch joint options between runs of frames, and read back angle and speed in
 * degrees. Ranges are used instead of exact values because the motor needs time to spin up and the
 * solver gives a little.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Physics;

public sealed class HingeTests
{
    /// <summary>
    /// The arm is 2 wide and centred on the origin, so the anchor (-1, 0) is its left end in local
    /// and world space alike. Gravity is off, which leaves the motor as the one thing that turns
    /// it, and damping of 20 stops it soon after the motor does.
    /// </summary>
    private static HingeJoint2D Flipper()
    {
        var arm = new SceneObject("Flipper");
        arm.AddComponent(new RigidBody2D { GravityScale = 0f, LinearDamping = 20f, AngularDamping = 20f });
        arm.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 0.3f) });
        return arm.AddComponent(new HingeJoint2D { Anchor = new Vector2(-1f, 0f), MotorSpeed = 360f, MaxMotorTorque = 1000f });
    }

    [Fact]
    public void The_motor_turns_its_body_about_the_pin_and_it_stops_when_switched_off()
    {
        using var t = new TestLoop();
        var hinge = Flipper();
        t.Seconds(0.25f);
        Assert.Equal(0f, hinge.JointAngle, 2);

        hinge.UseMotor = true;
        t.Seconds(0.25f);
        Assert.InRange(hinge.JointSpeed, 340f, 380f);
        // 360 degrees a second for 0.25 s is 90 degrees at most speed; the range allows for
        // spin-up.
        Assert.InRange(hinge.JointAngle, 60f, 100f);
        var pin = hinge.Transform.TransformPoint(new Vector3(-1, 0, 0));
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), pin) < 0.05f, $"{pin}");

        hinge.UseMotor = false;
        t.Seconds(0.5f);
        float angle = hinge.JointAngle;
        t.Seconds(0.5f);
        Assert.InRange(hinge.JointSpeed, -2f, 2f);
        Assert.Equal(angle, hinge.JointAngle, 0);
    }

    /// <summary>
    /// At 360 degrees a second the limit of 30 is reached in about a twelfth of a second, so the
    /// motor pushes against it for the rest of the second.
    /// </summary>
    [Fact]
    public void Limits_hold_the_body_against_the_motor()
    {
        using var t = new TestLoop();
        var hinge = Flipper();
        hinge.UseLimits = true;
        hinge.UpperAngle = 30f;
        hinge.UseMotor = true;
        t.Seconds(1);
        Assert.InRange(hinge.JointAngle, 28f, 33f);
        Assert.InRange(MathX.DeltaAngle(0, hinge.Transform.EulerAngles.Z), 28f, 33f);
    }
}
