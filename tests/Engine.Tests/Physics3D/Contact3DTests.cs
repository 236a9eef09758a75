/*
 * Checks contact and trigger callbacks in the 3D world, including bodies that fall asleep or are
 * moved by their transform. Scene3D builds the objects, the loop runs for a set time, and the
 * journals are compared as whole sequences. The tests with a resting ball guard against false
 * exits: falling asleep, waking or a move within the volume must not end an overlap.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Physics;

public sealed class Contact3DTests
{
    [Fact]
    public void A_landing_ball_tells_both_objects_once_and_lifting_it_tells_them_it_ended()
    {
        using var t = new TestLoop();
        var ball = Scene3D.Ball("Ball", new Vector3(0, 2, 0));
        var table = Scene3D.Box("Table", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        table.Tag = "Ground";
        t.Seconds(2);

        Assert.Equal(new[] { "enter:Table" }, ball.Journal().Lines);
        Assert.Equal(new[] { "enter:Ball" }, table.Journal().Lines);
        var seenByBall = ball.Journal().Last3D!;
        Assert.Equal("Ground", seenByBall.Tag);
        Assert.Equal(1f, seenByBall.Normal.Y, 2);
        // A fall of 1.5 units at 9.81 ends at about 5.4 units a second, so 3 leaves a wide margin
        // while ruling out a speed read after the impact.
        Assert.True(seenByBall.RelativeVelocity.Y > 3f, $"{seenByBall.RelativeVelocity}");
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);

        ball.Transform.Position = new Vector3(0, 3, 0);
        t.Frames(3);
        Assert.Equal(new[] { "enter:Table", "exit:Table" }, ball.Journal().Lines);
        Assert.Equal(new[] { "enter:Ball", "exit:Ball" }, table.Journal().Lines);
    }

    /// <summary>
    /// At 5 units a second the ball's centre passes from -1 to 1, the stretch where it overlaps the
    /// unit-wide volume, between 0.4 s and 0.8 s. It ends at -3 + 7.5 = 4.5 with its speed
    /// unchanged. When it is destroyed on entry, the volume must still get its exit and remain as
    /// the one body.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_volume_reports_enter_and_exit_in_pairs_and_pushes_nothing(bool destroyOnEnter)
    {
        using var t = new TestLoop();
        var ball = Scene3D.Ball("Ball", new Vector3(-3, 0, 0));
        var body = ball.GetComponent<RigidBody3D>()!;
        body.UseGravity = false;
        body.Velocity = new Vector3(5, 0, 0);
        var net = Scene3D.Box("Side", Vector3.Zero, new Vector3(1, 3, 3), trigger: true);
        if (destroyOnEnter) net.Journal().OnEnter = SceneObject.DestroyNow;
        t.Seconds(1.5f);

        Assert.Equal(new[] { "trigger:Ball", "untrigger:Ball" }, net.Journal().Lines);
        Assert.Equal(0, t.Loop.Log.UnhandledCount);
        if (destroyOnEnter)
        {
            Assert.Equal(1, t.Loop.Physics3D.BodyCount);
            return;
        }
        Assert.Equal(new[] { "trigger:Side", "untrigger:Side" }, ball.Journal().Lines);
        Assert.Equal(5f, body.Velocity.X, 3);
        Assert.Equal(4.5f, ball.Transform.Position.X, 1);
    }

    /// <summary>
    /// Stage reaches from y = 0 to 2 and from x = -2 to 2. The ball drops 0.1 and rests at y = 0.5
    /// inside it, and six seconds are enough for it to fall asleep.
    /// </summary>
    [Fact]
    public void A_ball_at_rest_inside_a_trigger_stays_inside()
    {
        using var t = new TestLoop();
        Scene3D.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var stage = Scene3D.Box("Stage", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var ball = Scene3D.Ball("Top", new Vector3(0, 0.6f, 0));
        t.Seconds(6);
        Assert.True(ball.GetComponent<RigidBody3D>()!.IsSleeping);
        Assert.Equal(new[] { "trigger:Top" }, stage.Journal().Lines);

        // x = 8 is well outside the stage, so moving the sleeping ball by its transform must bring
        // the exit.
        ball.Transform.Position = new Vector3(8, 0.6f, 0);
        t.Frames(2);
        Assert.Equal(new[] { "trigger:Top", "untrigger:Top" }, stage.Journal().Lines);
    }

    [Fact]
    public void A_body_moved_or_woken_inside_a_trigger_does_not_leave_it()
    {
        using var t = new TestLoop();
        Scene3D.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var stage = Scene3D.Box("Stage", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var ball = Scene3D.Ball("Top", new Vector3(0, 0.6f, 0));
        t.Seconds(6);

        // At x = 1 the ball covers 0.5 to 1.5, still within the stage, so neither this move nor
        // the small push below may write a line.
        ball.Transform.Position = new Vector3(1f, 0.6f, 0);
        t.Frames(3);
        ball.GetComponent<RigidBody3D>()!.AddForce(new Vector3(0.2f, 0, 0), ForceMode.Impulse);
        t.Frames(3);
        Assert.Equal(new[] { "trigger:Top" }, stage.Journal().Lines);
    }
}
