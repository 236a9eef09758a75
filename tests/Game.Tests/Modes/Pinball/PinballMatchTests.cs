/*
 * Checks scoring, the reset of the ball, the extra bumper, the end of a match and what is left
 * after leaving. One test plays a whole match from the home list with keys alone. The others start
 * a table, call Served, and push the ball past an end with Shoot or Drain to reach a score
 * quickly. Winners are collected from the hub's OnEndModeGame event, so a side reported twice
 * would show up in the list.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Pinball;

/// <summary>Whole matches and the scoring rules of the two-ended table.</summary>
public sealed class PinballMatchTests
{
    [Fact]
    public void Red_flipping_the_ball_back_beats_an_idle_blue_from_the_home_list_to_home_again()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        int homes = 0;
        run.Hub.OpenHome += () => homes++;

        run.PlayFromHome(PinballTable.Mode);
        run.PastCountdown();
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        var table = PinballTable.Running(run);

        // Red holds Space whenever the ball comes down at its flippers, as a player would; blue never flips.
        for (int frame = 0; frame < 60 * 300 && winners.Count == 0; frame++)
        {
            // Space is released as soon as the ball moves up again, so the flippers drop and can
            // hit the next ball that comes down.
            bool incoming = table.At.Y < -6.5f && table.Body.Velocity.Y < 0f;
            if (incoming) run.Platform.Script.Press(Key.Space);
            else run.Platform.Script.Release(Key.Space);
            run.Frames(1);
        }
        run.Platform.Script.Release(Key.Space);

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(PinBallController.WinScore, table.Score.Red);
        Assert.True(table.Plays(PinBallFireTap.FireSound) > 0);
        // The whistle marks the ball's return after a goal. The last goal ends the match, so one
        // whistle fewer than the goals is enough.
        Assert.True(table.Plays(PingBallBall.WhistleSound) >= PinBallController.WinScore - 1);
        // These count matches won, not goals.
        Assert.Equal((1, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        run.Seconds(1.2f);
        Assert.Equal(1, homes);
        Assert.Null(run.Loop.FindFirst<PinBallController>());
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void Leaving_past_an_end_scores_for_the_far_side_and_the_ball_comes_back_after_the_whistle(bool pastTop, int red, int blue)
    {
        using var run = new ShellRun();
        var table = PinballTable.Start(run).Served();
        float sign = pastTop ? 1f : -1f;
        // The ball starts beyond the end and moves outwards, so it leaves the table without
        // touching a flipper.
        table.Shoot(new Vector2(0f, sign * 11f), new Vector2(0f, sign * 20f));
        run.Seconds(0.3f);

        Assert.Equal((red, blue), table.Score);
        // A kinematic body ignores forces, so the ball holds still until it is brought back.
        Assert.Equal(BodyType2D.Kinematic, table.Body.BodyType);
        // With the 0.3 s already run, this stops 0.1 s before ResetDelay counted from the shot,
        // and the next 0.2 s goes 0.1 s past it. The whistle must fall between the two.
        run.Seconds(PingBallBall.ResetDelay - 0.4f);
        Assert.Equal(0, table.Plays(PingBallBall.WhistleSound));
        run.Seconds(0.2f);
        Assert.Equal(1, table.Plays(PingBallBall.WhistleSound));
        Assert.Equal(BodyType2D.Dynamic, table.Body.BodyType);
        Assert.Equal(table.Ball.defaultPos, table.At);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_ball_that_leaves_the_area_sideways_scores_nothing_and_keeps_moving()
    {
        using var run = new ShellRun();
        var table = PinballTable.Start(run).Served();
        // At x 7.3 the ball is already outside the side walls, so nothing turns it back.
        table.Shoot(new Vector2(7.3f, 0.5f), new Vector2(6f, 0f));
        run.Seconds(0.5f);

        Assert.Equal((0, 0), table.Score);
        Assert.Equal(BodyType2D.Dynamic, table.Body.BodyType);
        Assert.True(table.At.X > 9f, $"the ball stopped at {table.At}");
        Assert.Equal(0, table.Plays(PingBallBall.WhistleSound));
    }

    /// <summary>
    /// The limit applies to one side's own score and not to the sum: 1:1 makes two goals but leaves
    /// the bumper off.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 0, true)]
    [InlineData(0, 2, true)]
    public void The_extra_bumper_comes_on_once_a_side_has_more_than_one_point(int red, int blue, bool shown)
    {
        using var run = new ShellRun();
        var table = PinballTable.Start(run).Served();
        var bumper = table.Controller.Bumper!;
        for (int i = 0; i < red; i++) table.Drain(pastTop: true);
        for (int i = 0; i < blue; i++) table.Drain(pastTop: false);

        Assert.Equal((red, blue), table.Score);
        Assert.Equal(shown, bumper.ActiveSelf);
        // The next goal goes to the side that is behind, making 2:1 or 1:2, so the bumper must
        // stay on even when the lead shrinks.
        if (!shown) return;
        // It stays on whatever comes next.
        table.Drain(pastTop: red < blue);
        Assert.True(bumper.ActiveSelf);
    }

    [Fact]
    public void The_fifth_point_ends_the_match_for_that_side_once()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var table = PinballTable.Start(run).Served();
        // At 4:4 nobody has won, and the next goal decides it at 5:4; no lead of two is needed.
        for (int i = 0; i < 4; i++) table.Drain(pastTop: true);
        for (int i = 0; i < 4; i++) table.Drain(pastTop: false);
        Assert.Empty(winners);

        table.Drain(pastTop: false);
        Assert.Equal([GamePlayer.P2], winners);
        Assert.Equal((4, 5), table.Score);
        Assert.Equal((0, 1), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
    }

    [Fact]
    public void Leaving_mid_match_leaves_nothing_of_the_table_behind()
    {
        // The mode is entered and left once before counting, so whatever the first visit creates
        // and keeps is part of the baseline and is not taken for a leak.
        using var run = new ShellRun();
        run.StartMode(PinballTable.Mode);
        run.Manager.ExitMode();
        run.Seconds(1f);
        var before = (run.Loop.ComponentCount, run.Loop.Routines.Count, run.Loop.Physics2D.BodyCount, run.Loop.Physics2D.JointCount);

        var table = PinballTable.Start(run).Served();
        // The second visit is left with a key held and the ball just out past an end, so the exit
        // comes while input and a goal are being handled.
        run.Platform.Script.Press(Key.Space);
        table.Shoot(new Vector2(0f, -11f), new Vector2(0f, -20f));
        run.Seconds(0.5f);
        run.Manager.ExitMode();
        run.Platform.Script.Release(Key.Space);
        run.Seconds(1f);

        Assert.Equal(before, (run.Loop.ComponentCount, run.Loop.Routines.Count, run.Loop.Physics2D.BodyCount, run.Loop.Physics2D.JointCount));
        // A time scale kept from the match would change the speed of whatever runs next.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(run.Errors);
    }
}
