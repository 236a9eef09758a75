/*
 * Follows a kick from the player's input to the verdict. The input tests send mouse, touch or key
 * events through PenaltyKicksRun, whose pitch points are turned into screen points, and read the
 * ball's velocity after the release. Others call KickBall directly to skip the flick and look only
 * at flight, scoring and the change of turn. SidewaysSpeed and IsGoal are static, so their limits
 * are checked without a match.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.PenaltyKicks;

/// <summary>The flick, the kick's speed, the curl and the verdict on where the ball lies.</summary>
public sealed class PenaltyKicksKickTests
{
    /// <summary>
    /// Values under 20 pass through unchanged, 20 to 45 become 25 and anything above 45 becomes 50,
    /// with the sign kept. The rows sit on both sides of each limit, so moving a limit or changing
    /// which side it belongs to fails here.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(19.9f, 19.9f)]
    [InlineData(-12f, -12f)]
    [InlineData(20f, 25f)]
    [InlineData(24f, 25f)]
    [InlineData(45f, 25f)]
    [InlineData(45.1f, 50f)]
    [InlineData(60f, 50f)]
    [InlineData(-20f, -25f)]
    [InlineData(-45f, -25f)]
    [InlineData(-60f, -50f)]
    public void The_sideways_speed_table(float x, float speed) =>
        Assert.Equal(speed, PenaltyKicksBall.SidewaysSpeed(x), 3);

    /// <summary>
    /// The rows fit a factor of 30 from pitch units to flick value, followed by the speed table:
    /// 0.8 gives 24 and so 25, 2 gives 60 and so 50, and -0.5 gives -15, which is small enough to
    /// stay as it is.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 25f)]
    [InlineData(2f, 50f)]
    [InlineData(-0.5f, -15f)]
    [InlineData(0f, 0f)]
    public void The_last_move_of_a_mouse_flick_sets_the_sideways_speed(float lastMove, float speed)
    {
        using var run = new PenaltyKicksRun().Started();
        // An early wide swing counts for nothing: only the move between the last two touch events does.
        run.Drag(new(0f, -9f), new(-3f, -8.5f), new(1f, -8f), new(1f + lastMove, -7.5f));

        Assert.True(run.Ball.isKick);
        // Only the sideways part depends on the flick; the forward speed is 100 in each row.
        Assert.Equal(speed, run.Ball.rb.Velocity.X, 3);
        Assert.Equal(100f, run.Ball.rb.Velocity.Y, 3);
        Assert.True(run.Shell.Loop.Audio.WasPlayed("Kick"));
    }

    /// <summary>
    /// Holding W as well makes the step diagonal, which leaves its sideways part under 20. It
    /// therefore passes through the speed table as about -18.3 instead of being set to -25.
    /// </summary>
    [Theory]
    [InlineData(60, Key.D, false, 25f)]
    [InlineData(30, Key.D, false, 25f)]
    [InlineData(144, Key.D, false, 25f)]
    [InlineData(60, Key.A, true, -18.3f)]
    [InlineData(30, Key.A, true, -18.3f)]
    public void A_key_flick_gives_the_same_kick_at_any_frame_rate(int fps, Key side, bool withUp, float speed)
    {
        using var run = new PenaltyKicksRun().Started();
        // The frame time is changed after the countdown, so only the flick itself runs at the
        // tested rate.
        run.Shell.Platform.FixedFrameTime = 1f / fps;
        run.Script.Press(Key.Space);
        run.Shell.Frames(2);
        run.Script.Press(side);
        if (withUp) run.Script.Press(Key.W);
        run.Shell.Frames(3);
        run.Script.Release(Key.Space);
        run.Shell.Frames(1);

        Assert.True(run.Ball.isKick);
        // The 0.5 is a tolerance, unlike the whole number 3 in other checks, which counts decimal
        // places.
        Assert.Equal(speed, run.Ball.rb.Velocity.X, 0.5);
    }

    [Fact]
    public void A_straight_flick_leaves_the_spot_at_0_100_and_flies_straight_into_the_net_past_a_keeper_out_of_the_way()
    {
        using var run = new PenaltyKicksRun().Started();
        run.Keeper.MoveGoalie(1);
        // The x of 2 is the same at each point, so the last move has no sideways part. It also
        // shows that the ball starts from its own spot at x 0 and not from where the mouse was.
        run.Drag(new(2f, -9f), new(2f, -8f), new(2f, -6f));
        Assert.Equal(new Vector2(0f, 100f), run.Ball.rb.Velocity);

        run.Shell.Seconds(0.8f);
        Assert.Equal(0f, run.Ball.Transform.Position.X, 3);
        Assert.True(run.Ball.Transform.Position.Y >= PenaltyKicksController.GoalLine, "in the net");
        run.AwaitVerdict();
        Assert.Equal(1, run.Controller.redPlayerScore);
        Assert.False(run.RedKicks);
    }

    [Fact]
    public void A_side_kick_curls_back_towards_the_middle()
    {
        using var run = new PenaltyKicksRun().Started();
        run.Ball.KickBall(new(15f, 100f));
        // The bound is the launch speed of 15 after ten frames of drag at rate 3.5, with the frame
        // time scaled by GameSpeed. The 0.05 keeps rounding in the physics steps from passing as a
        // curl.
        run.Shell.Frames(10);
        // Without the pull the ball would keep the x speed it had left after the drag alone.
        Assert.True(run.Ball.rb.Velocity.X < 15f * MathF.Exp(-3.5f * 10f / 60f * PenaltyKicksController.GameSpeed) - 0.05f,
            $"{run.Ball.rb.Velocity.X}");
    }

    /// <summary>
    /// The line at 20 and the posts at 9.7 either side belong to the goal, so a ball exactly on
    /// them counts. Both conditions must hold: 22 is deep enough, but at x 9.8 it is still out.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, true)]
    [InlineData(9.7f, 23f, true)]
    [InlineData(-9.7f, 20f, true)]
    [InlineData(0f, 19.9f, false)]
    [InlineData(9.8f, 22f, false)]
    [InlineData(-12f, 24f, false)]
    public void A_ball_is_in_only_on_or_past_the_line_and_between_the_posts(float x, float y, bool goal) =>
        Assert.Equal(goal, PenaltyKicksController.IsGoal(x, y));

    [Theory]
    [InlineData(0f)]   // straight at the keeper in the middle: it bounces off, short of the line
    [InlineData(60f)]  // the hardest flick goes wide of the post
    [InlineData(-60f)]
    public void A_kick_short_of_the_line_or_wide_is_a_miss_and_passes_the_kick(float flick)
    {
        using var run = new PenaltyKicksRun().Started();
        run.Ball.KickBall(new(flick, 100f));
        // The position has to be read just before the verdict, because the verdict puts the ball
        // back on its spot and the place where it ended up is lost.
        run.Shell.Seconds(PenaltyKicksController.VerdictSeconds / PenaltyKicksController.GameSpeed - 0.05f);
        var at = run.Ball.Transform.Position;
        Assert.False(PenaltyKicksController.IsGoal(at.X, at.Y), $"{at}");

        run.AwaitVerdict();
        Assert.Equal((0, 0), (run.Controller.redPlayerScore, run.Controller.bluePlayerScore));
        Assert.False(run.RedKicks);
        Assert.Equal(new Vector3(0f, -6f, 0f), run.Ball.Transform.Position);
        Assert.True(run.Shell.Loop.Audio.WasPlayed("Fischio"));
    }

    [Fact]
    public void Presses_before_the_countdown_ends_and_a_release_of_another_finger_do_not_kick()
    {
        using var run = new PenaltyKicksRun();
        run.Shell.StartMode("Penalty Kicks");
        run.Shell.Frames(5);
        // Guards the test itself: if play had already begun, the presses below would prove nothing
        // about the countdown.
        Assert.NotEqual(GameState.PLAY, run.Shell.Manager.gameState);
        run.Keys(Side.Red, 1, 3);
        run.Drag(new(0f, -9f), new(1f, -8f));
        Assert.False(run.Ball.isKick);

        run.Shell.PastCountdown();
        // The mouse stays down from here to the end, so the only release is that of finger 1005,
        // which did not start the flick.
        run.Script.Mouse(run.OnScreen(0f, -9f), true);
        run.Shell.Frames(1);
        run.Script.Touch(1005, run.OnScreen(3f, -10f));
        run.Shell.Frames(1);
        run.Script.Lift(1005);
        run.Shell.Frames(1);
        Assert.False(run.Ball.isKick);
    }

    [Fact]
    public void The_keeper_swiping_in_the_other_half_neither_spoils_the_flick_nor_is_spoilt_by_it()
    {
        using var run = new PenaltyKicksRun().Started();
        // Both action keys are held at once, so two swipes are in progress together. Only Space is
        // released: the kick needs that release, while the keeper dives with Enter still down.
        run.Script.Press(Key.Enter);
        run.Script.Press(Key.Space);
        run.Shell.Frames(2);
        run.Script.Press(Key.Right);
        run.Script.Press(Key.D);
        run.Shell.Frames(3);
        run.Script.Release(Key.Space);
        run.Shell.Frames(1);

        Assert.True(run.Ball.isKick);
        Assert.Equal(25f, run.Ball.rb.Velocity.X, 3);
        // The keys steer in screen directions: blue's right arrow takes the keeper to the right of the screen.
        Assert.Equal(1, run.Keeper.GoaliePos);
        // The lane changes at once but the keeper takes some frames to get there, so the position
        // on screen is checked later.
        run.Shell.Frames(10);
        Assert.True(run.OnScreen(run.Keeper.Goalie.Transform.Position.X, 0f).X > Screen.Width / 2f + 100f);
    }
}
