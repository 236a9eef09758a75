/*
 * Checks the 2D contact and trigger callbacks as both partners see them. Bodies built by Scene2D
 * move for a set time, and their journals are then compared line by line, so a missing, repeated
 * or misplaced callback fails the test. Values of the last collision are read from Last2D.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Physics;

public sealed class Contact2DTests
{
    [Fact]
    public void A_landing_ball_tells_both_objects_once_and_lifting_it_tells_them_it_ended()
    {
        using var t = new TestLoop();
        var ball = Scene2D.Ball("Ball", new(0, 2));
        ball.Tag = "Ball";
        var floor = Scene2D.Box("Block", new(0, -0.5f), new(10, 1));
        floor.Tag = "Wall";
        t.Seconds(2);

        Assert.Equal(new[] { "enter:Block" }, ball.Journal().Lines);
        Assert.Equal(new[] { "enter:Ball" }, floor.Journal().Lines);
        var seenByBall = ball.Journal().Last2D!;
        Assert.Equal("Wall", seenByBall.Tag);
        Assert.NotNull(seenByBall.GetComponent<ContactJournal>());
        // The normal points towards the object that receives the callback: up for the ball, down
        // for the floor. The relative velocity is the other object's as seen from the receiver, so
        // it is positive in y for a falling ball.
        Assert.Equal(1f, seenByBall.Normal.Y, 3);
        Assert.True(seenByBall.RelativeVelocity.Y > 3f, $"{seenByBall.RelativeVelocity}");
        Assert.Equal(-1f, floor.Journal().Last2D!.Normal.Y, 3);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);

        ball.Transform.Position = new Vector3(0, 3, 0); // the body follows its transform
        t.Frames(3);
        Assert.Equal(new[] { "enter:Block", "exit:Block" }, ball.Journal().Lines);
        Assert.Equal(new[] { "enter:Ball", "exit:Ball" }, floor.Journal().Lines);
        Assert.True(ball.Transform.Position.Y > 2.9f);
    }

    /// <summary>
    /// The ball covers 5 x 1.5 = 7.5 units, from x = -3 to 4.5. It overlaps the area while its
    /// centre is between -1 and 1, so it has entered and left well before the end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_reports_enter_and_exit_in_pairs_and_pushes_nothing(bool destroyOnEnter)
    {
        using var t = new TestLoop();
        var ball = Scene2D.Ball("Ball", new(-3, 0));
        var body = ball.GetComponent<RigidBody2D>()!;
        body.GravityScale = 0f;
        body.Velocity = new Vector2(5, 0);
        var area = Scene2D.Box("Area", Vector2.Zero, new(1, 3), trigger: true);
        // Destroys the ball inside its own enter callback; the area must still get the matching
        // exit, and no exception may reach the log.
        if (destroyOnEnter) area.Journal().OnEnter = SceneObject.DestroyNow;
        t.Seconds(1.5f);

        Assert.Equal(new[] { "trigger:Ball", "untrigger:Ball" }, area.Journal().Lines);
        Assert.Equal(0, t.Loop.Log.UnhandledCount);
        if (destroyOnEnter)
        {
            Assert.True(ball.IsDestroyed);
            Assert.Equal(1, t.Loop.Physics2D.BodyCount);
            return;
        }
        Assert.Equal(new[] { "trigger:Area", "untrigger:Area" }, ball.Journal().Lines);
        Assert.Equal(5f, body.Velocity.X, 4);
        Assert.Equal(4.5f, ball.Transform.Position.X, 1);
    }
}
