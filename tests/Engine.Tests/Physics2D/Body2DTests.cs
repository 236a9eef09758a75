using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Physics;

public sealed class Body2DTests
{
    [Theory]
    [InlineData(ForceMode.Impulse, 2f)] // 4 / mass 2
    [InlineData(ForceMode.Force, 0.04f)] // 4 x 0.02 s / mass 2
    public void A_push_changes_the_velocity_as_its_mode_says_once(ForceMode mode, float speed)
    {
        using var t = new TestLoop();
        var body = Scene2D.Ball("Ball", Vector2.Zero).GetComponent<RigidBody2D>()!;
        body.GravityScale = 0f;
        body.Mass = 2f;
        body.AddForce(new Vector2(4, 0), mode);
        t.Loop.RunFrame(Clock.FixedStep);
        Assert.Equal(speed, body.Velocity.X, 4);
        t.Loop.RunFrame(Clock.FixedStep * 5);
        Assert.Equal(speed, body.Velocity.X, 4);
    }

    [Fact]
    public void Gravity_scale_and_kinematic_bodies_change_how_gravity_pulls()
    {
        using var t = new TestLoop();
        var full = Scene2D.Ball("Full", new(-4, 0)).GetComponent<RigidBody2D>()!;
        var half = Scene2D.Ball("Half", new(0, 0)).GetComponent<RigidBody2D>()!;
        half.GravityScale = 0.5f;
        var kinematic = Scene2D.Ball("Kinematic", new(4, 0)).GetComponent<RigidBody2D>()!;
        kinematic.BodyType = BodyType2D.Kinematic;
        kinematic.Velocity = new Vector2(0, 1);
        t.Loop.Physics2D.Gravity = new Vector2(0, -10);
        t.Seconds(1);
        Assert.Equal(-10f, full.Velocity.Y, 1);
        Assert.Equal(-5f, half.Velocity.Y, 1);
        Assert.Equal(1f, kinematic.Velocity.Y, 4);
        Assert.Equal(1f, kinematic.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_sleeping_body_stops_until_woken()
    {
        using var t = new TestLoop();
        var body = Scene2D.Ball("Puck", Vector2.Zero).GetComponent<RigidBody2D>()!;
        body.GravityScale = 0f;
        body.Velocity = new Vector2(3, 0);
        t.Frames(10);
        body.Sleep();
        Assert.True(body.IsSleeping);
        Assert.Equal(Vector2.Zero, body.Velocity);
        var at = body.Transform.Position;
        t.Frames(10);
        Assert.Equal(at, body.Transform.Position);
        body.Velocity = new Vector2(0, 2);
        t.Frames(10);
        Assert.False(body.IsSleeping);
        Assert.True(body.Transform.Position.Y > at.Y + 0.2f);
    }
}
