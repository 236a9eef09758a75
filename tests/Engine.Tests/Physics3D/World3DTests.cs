/*
 * Checks gravity, forces and ray queries of the 3D world through the static Physics3D and the
 * bodies themselves. Gravity belongs to the running loop's world and is changed in mid-test, then
 * put back by ResetGravity. The force test picks its own frame lengths, so that the number of
 * physics steps is known.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Physics;

public sealed class World3DTests
{
    [Fact]
    public void A_mode_may_change_gravity_and_the_reset_puts_it_back()
    {
        using var t = new TestLoop();
        var ball = Scene3D.Ball("Ball", new Vector3(0, 50, 0)).GetComponent<RigidBody3D>()!;
        var hanging = Scene3D.Ball("Hanging", new Vector3(5, 50, 0)).GetComponent<RigidBody3D>()!;
        hanging.UseGravity = false;
        Physics3D.Gravity = new Vector3(0, -39.24f, 0);
        t.Seconds(0.5f);
        // 39.24 x 0.5 = 19.62; the range leaves about one unit either way, a little more than the
        // 0.78 that one step of 0.02 s adds.
        Assert.InRange(ball.Velocity.Y, -20.5f, -18.5f); // 0.5 s at 39.24
        Assert.Equal(50f, hanging.Transform.Position.Y, 3);

        Physics3D.ResetGravity();
        Assert.Equal(PhysicsWorld3D.DefaultGravity, t.Loop.Physics3D.Gravity);
        Assert.Equal(new Vector3(0, -9.81f, 0), Physics3D.Gravity);
    }

    /// <summary>
    /// After 0.2 s the ball falls at nearly 8 units a second. Position, velocity and gravity are
    /// then changed between two frames, and the exact comparison shows that nothing of the old
    /// motion or of gravity is carried into the next step.
    /// </summary>
    [Fact]
    public void A_falling_body_stopped_with_gravity_off_hangs_still_from_the_next_step()
    {
        using var t = new TestLoop();
        var ball = Scene3D.Ball("Ball", new Vector3(0, 50, 0)).GetComponent<RigidBody3D>()!;
        Physics3D.Gravity = new Vector3(0, -39.24f, 0);
        t.Seconds(0.2f);
        ball.Transform.Position = new Vector3(0, 10, 0);
        ball.Velocity = Vector3.Zero;
        ball.UseGravity = false;
        t.Seconds(3f);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        Assert.Equal(new Vector3(0, 10, 0), ball.Transform.Position);
        Physics3D.ResetGravity();
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f)] // 4 / mass 2
    [InlineData(ForceMode.Force, 0.04f)] // 4 x 0.02 s / mass 2
    public void A_push_changes_the_velocity_as_its_mode_says_once(ForceMode mode, float speed)
    {
        using var t = new TestLoop();
        var body = Scene3D.Ball("Ball", Vector3.Zero).GetComponent<RigidBody3D>()!;
        body.UseGravity = false;
        body.Mass = 2f;
        body.AddForce(new Vector3(4, 0, 0), mode);
        // A frame of exactly one fixed step, so the force acts for 0.02 s and no longer.
        t.Loop.RunFrame(Clock.FixedStep);
        Assert.Equal(speed, body.Velocity.X, 4);
        // More steps without a new push: the speed must stay, which shows that a force is used up
        // by the step it was given for.
        t.Loop.RunFrame(Clock.FixedStep * 5);
        Assert.Equal(speed, body.Velocity.X, 4);
    }

    [Fact]
    public void A_ray_skips_masked_layers_and_reports_the_first_hit()
    {
        using var t = new TestLoop();
        Scene3D.Box("Wall", new Vector3(0, 0, 2), Vector3.One, layer: 1);
        Scene3D.Box("Trigger Bat", new Vector3(0, 0, 4), Vector3.One, trigger: true, layer: 3);
        Scene3D.Box("Table", new Vector3(0, 0, 6), Vector3.One, layer: 0);

        // Mask 9 is layers 0 and 3, so Wall on layer 1 is passed over. The direction has length 3,
        // but the distance is in world units: 4 - 0.5 = 3.5 to the face of the trigger.
        var hit = Physics3D.Raycast(Vector3.Zero, new Vector3(0, 0, 3), 1000f, layerMask: 9);
        Assert.Equal("Trigger Bat", hit.SceneObject?.Name);
        Assert.Equal(3.5f, hit.Distance, 3);
        Assert.Equal(3.5f, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);

        // Without a mask, layer 1 counts too, and Wall is the first hit.
        Assert.Equal("Wall", Physics3D.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ)).SceneObject?.Name);
        Assert.Equal("Table", Physics3D.Raycast(Vector3.Zero, Vector3.UnitZ, 1000f, 1 << 0).SceneObject?.Name);
        Assert.False(Physics3D.Raycast(Vector3.Zero, Vector3.UnitZ, 1.4f).Hit);
    }
}
