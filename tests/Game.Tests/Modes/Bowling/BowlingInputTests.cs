/*
 * Feeds scripted keys and mouse moves to a running match, steps frames, then reads the ball's
 * position, its isTouch and isKick flags and its velocity. A script call only sets the input
 * state; the game reacts when frames run, so a frame step has to come between an input and its
 * assertion. Started gives a match past its countdown with red to bowl, and ChangeTurn hands the
 * lane to blue. AssertBallUntouched is the shared check for input that must have no effect.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.Bowling;

/// <summary>Aiming and releasing the ball by keyboard cursor and mouse, and the moments it must not move.</summary>
public sealed class BowlingInputTests
{
    /// <summary>
    /// X is the middle of the edge drags below: 540 plus or minus 540 gives 0 and 1080.
    /// </summary>
    private static readonly Vector2 Start = new(540f, 700f);

    [Theory]
    [InlineData(Side.Red)]
    [InlineData(Side.Blue)]
    public void The_bowling_side_slides_the_ball_along_the_foul_line_under_its_cursor_and_lets_go(Side side)
    {
        using var run = new BowlingRun().Started();
        if (side == Side.Blue) run.Turn.ChangeTurn();

        // The keys are pressed one by one instead of through Bowl, which would let go before the
        // held ball could be checked.
        run.Script.Press(BowlingRun.ActionKey(side));
        run.Script.Press(BowlingRun.RightKey(side));
        run.Shell.Frames(12);
        var ballOnScreen = run.View.WorldToScreen(run.Ball.Transform.Position);

        Assert.Equal(SideControls.CursorPosition(side).X, ballOnScreen.X, 2f);
        Assert.Equal(side, SideControls.SideOf(new Vector2(ballOnScreen.X, ballOnScreen.Y)));
        Assert.Equal(BowlingBall.FoulLineZ, run.Ball.Transform.Position.Z, 3);
        Assert.False(run.Ball.isKick);
        // Screen right is the lane's right for red, and its left in blue's turned view.
        Assert.Equal(side == Side.Red, run.Ball.Transform.Position.X > 0.5f);

        run.Script.Release(BowlingRun.ActionKey(side));
        run.Shell.Frames(1);
        Assert.True(run.Ball.isKick);
        // Only the upward and forward speeds are fixed by constants; the sideways speed depends on
        // the last move, so it is left out.
        Assert.Equal(new Vector2(BowlingBall.Lift, BowlingBall.Pace), new Vector2(run.Ball.rb.Velocity.Y, run.Ball.rb.Velocity.Z));
        Assert.True(run.Shell.Loop.Audio.WasPlayed("bowling"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_drag_off_the_edge_of_the_screen_stops_the_ball_at_the_wall(float towards)
    {
        using var run = new BowlingRun().Started();
        run.Script.Mouse(Start, down: true);
        run.Shell.Frames(1);
        run.Script.Mouse(Start with { X = 540f + towards * 540f }, down: true);
        run.Shell.Frames(1);
        // Goes 20 units past the edge, to 1100 or -20, so the ball must be held at its Reach
        // however far the pointer travels.
        run.Script.Mouse(Start with { X = 540f + towards * 560f }, down: true);
        run.Shell.Frames(1);

        float x = run.Ball.Transform.Position.X;
        Assert.Equal(run.Ball.Reach, Math.Abs(x), 3);
        Assert.Equal(Math.Sign(towards), Math.Sign(x));
        run.Script.Mouse(Start with { X = 540f + towards * 560f }, down: false);
        // The ball rolls on from the wall for three seconds so that errors raised after the
        // release are caught too.
        run.Shell.Seconds(3f);
        Assert.Empty(run.Shell.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mouse_flick_sends_the_ball_sideways_at_six_times_the_last_move(bool holdsStillFirst)
    {
        using var run = new BowlingRun().Started();
        run.Script.Mouse(Start, down: true);
        run.Shell.Frames(1);
        run.Script.Mouse(Start + new Vector2(60f, 0f), down: true);
        run.Shell.Frames(1);
        // Taken after the first move, so that step covers only the last 60 units of the drag and
        // not all 120.
        float x1 = run.Ball.Transform.Position.X;
        run.Script.Mouse(Start + new Vector2(120f, 0f), down: true);
        // With a second frame the pointer has been still for one whole frame. The last move is
        // then zero, and so is the expected sideways speed, although step itself is not.
        run.Shell.Frames(holdsStillFirst ? 2 : 1);
        float step = run.Ball.Transform.Position.X - x1;
        Assert.True(step > 0.1f, $"the ball follows the finger ({step})");

        run.Script.Mouse(Start + new Vector2(120f, 0f), down: false);
        run.Shell.Frames(1);

        Assert.True(run.Ball.isKick);
        Assert.Equal(holdsStillFirst ? 0f : BowlingBall.FlickGain * step, run.Ball.rb.Velocity.X, 2);
    }

    [Fact]
    public void Keys_and_fingers_do_nothing_in_the_countdown_and_in_the_other_sides_frame()
    {
        using var run = new BowlingRun();
        // Started would run through the countdown, so the mode is started directly to act while it
        // is still counting.
        run.Shell.StartMode("Bowling", pvp: true);
        run.Shell.Frames(30);
        run.Bowl(Side.Red, steerFrames: 20);
        AssertBallUntouched(run);

        run.Shell.PastCountdown();
        // Red has the lane now, so blue's keys are the wrong side's. The mouse drag runs at Y
        // 1500, whereas the drags that do move red's ball run at Y 700.
        run.Bowl(Side.Blue, steerFrames: 20);
        run.Script.Mouse(new Vector2(300f, 1500f), down: true);
        run.Shell.Frames(2);
        run.Script.Mouse(new Vector2(800f, 1500f), down: false);
        run.Shell.Frames(2);
        AssertBallUntouched(run);
        Assert.Empty(run.Shell.Errors);
    }

    [Fact]
    public void Red_cannot_move_the_ball_in_the_bots_frame()
    {
        using var run = new BowlingRun().Started(pvp: false);
        run.Turn.ChangeTurn();
        run.Bowl(Side.Red, steerFrames: 20);
        AssertBallUntouched(run);
        // Red's keys are already up, so the release awaited here has to come from the bot.
        run.Shell.Until(() => run.Ball.isKick, 4f);
    }

    [Fact]
    public void Another_finger_moving_disarms_the_ball_and_any_finger_can_bowl_after_that()
    {
        using var run = new BowlingRun().Started();
        run.Script.Press(Key.Space);
        run.Shell.Frames(2);
        run.Script.Mouse(new Vector2(800f, 1500f), down: true);
        run.Shell.Frames(1);
        // The mouse has to go down and then move before isTouch is checked; Space is still held
        // throughout.
        run.Script.Mouse(new Vector2(700f, 1500f), down: true);
        run.Shell.Frames(1);
        Assert.False(run.Ball.isTouch);
        run.Script.Mouse(new Vector2(700f, 1500f), down: false);
        run.Script.Release(Key.Space);
        run.Shell.Frames(1);
        Assert.False(run.Ball.isKick);

        // Both earlier inputs are up by now, so this press starts a fresh hold that can arm the
        // ball again.
        run.Script.Mouse(Start, down: true);
        run.Shell.Frames(1);
        run.Script.Mouse(Start + new Vector2(100f, 0f), down: true);
        run.Shell.Frames(1);
        Assert.True(run.Ball.Transform.Position.X > 0.2f, "the new finger moves the ball");
        run.Script.Mouse(Start + new Vector2(100f, 0f), down: false);
        run.Shell.Frames(1);
        Assert.True(run.Ball.isKick);
    }

    private static void AssertBallUntouched(BowlingRun run)
    {
        Assert.False(run.Ball.isKick);
        // The 0.05 allows for slight settling, yet is well below the 0.2 that a 100-unit drag must
        // exceed in the test above.
        Assert.True(Vector3.Distance(run.Ball.defaultPos, run.Ball.Transform.Position) < 0.05f, "the ball stays on its spot");
    }
}
