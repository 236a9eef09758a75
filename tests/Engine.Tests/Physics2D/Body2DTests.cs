/*
 * Checks how pushes, gravity, body type and sleep act on 2D bodies, with a 3D body beside them in
 * one of the push tests. Each test builds its bodies with the scene helpers, advances the loop by
 * fixed steps, frames or seconds, and reads velocity or position back. Since AddForce is judged by
 * its effect, its result is read after a step has run.
 */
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
        // Five more steps without a new push. A force that stayed on would add 0.04 in each and
        // end at 0.24 instead of 0.04.
        t.Loop.RunFrame(Clock.FixedStep * 5);
        Assert.Equal(speed, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, false)]
    [InlineData(ForceMode.Force, false)]
    [InlineData(ForceMode.Impulse, true)]
    [InlineData(ForceMode.Force, true)]
    public void Pushes_given_while_game_time_stands_still_do_not_pile_up_for_when_it_goes_on(ForceMode mode, bool threeD)
    {
        using var t = new TestLoop();
        var flat = Scene2D.Ball("Ball", Vector2.Zero).GetComponent<RigidBody2D>()!;
        flat.GravityScale = 0f;
        var round = Scene3D.Ball("Ball3D", new Vector3(20, 0, 0)).GetComponent<RigidBody3D>()!;
        round.UseGravity = false;
        void Push() { if (threeD) round.AddForce(new Vector3(4, 0, 0), mode); else flat.AddForce(new Vector2(4, 0), mode); }
        float Speed() => threeD ? round.Velocity.X : flat.Velocity.X;

        // Time is stopped in two ways, by a hold and by a zero scale, with 60 pushes during each.
        // Were they stored, the first running step would apply all 120 at once, an impulse of 480.
        var hold = Time.Hold();
        for (int i = 0; i < 60; i++) { Push(); t.Loop.RunFrame(1f / 60f); }
        hold.Release();
        Time.TimeScale = 0f;
        for (int i = 0; i < 60; i++) { Push(); t.Loop.RunFrame(1f / 60f); }
        Time.TimeScale = 1f;
        t.Loop.RunFrame(Clock.FixedStep);
        Assert.Equal(0f, Speed(), 4);

        // Without this last push the test would also pass if pushes were dropped altogether.
        Push();
        t.Loop.RunFrame(Clock.FixedStep);
        Assert.True(Speed() > 0f, "a push in running time still moves the body");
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
        // One second at -10 gives full gravity a speed of -10 and half scale -5. The kinematic
        // body ignores gravity, keeps the speed of 1 it was given and so rises by 1.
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
        // Sleep works at once, without waiting for a frame, and clears the velocity, so the old
        // speed does not return on waking.
        Assert.True(body.IsSleeping);
        Assert.Equal(Vector2.Zero, body.Velocity);
        var at = body.Transform.Position;
        t.Frames(10);
        Assert.Equal(at, body.Transform.Position);
        // Setting a velocity is what wakes the body. Ten frames at speed 2 cover about 0.33, well
        // past the 0.2 asked for below.
        body.Velocity = new Vector2(0, 2);
        t.Frames(10);
        Assert.False(body.IsSleeping);
        Assert.True(body.Transform.Position.Y > at.Y + 0.2f);
    }
}
