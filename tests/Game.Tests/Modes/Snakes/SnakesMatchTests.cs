/*
 * Plays whole snakes matches and checks growth and steering. SnakesRun finds the controller, heads
 * and segments of the running match, while keys, mouse and pad go through the platform's script.
 * Positions are compared after fixed stretches of time, so the expected numbers come from the
 * head's speed and the growth interval.
 */
using System.Globalization;
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Snakes;

/// <summary>Whole snakes matches through the menus and the keys, and how the snakes steer and grow.</summary>
public sealed class SnakesMatchTests
{
    [Fact]
    public void A_match_played_with_the_keys_from_the_home_list_ends_at_three_points_and_counts_the_win()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(SnakesTemplate.ModeName, pvp: true);
        // Taken before the countdown is over, unlike SnakesRun.Start, so the test can see that the
        // players are not active yet.
        var match = new SnakesRun(run);
        Assert.False(match.Controller.Players[0].ActiveSelf);
        run.PastCountdown();
        Assert.True(match.Controller.Players.All(p => p.ActiveSelf));

        // Red weaves with A and D; blue keeps straight on.
        for (int i = 0; winners.Count == 0 && i < 200; i++)
        {
            var key = i % 2 == 0 ? Key.D : Key.A;
            run.Platform.Script.Press(key);
            run.Seconds(0.7f);
            run.Platform.Script.Release(key);
            run.Seconds(0.3f);
        }

        Assert.Single(winners);
        var (red, blue) = match.Scores;
        Assert.Equal(SnakesController.WinScore, Math.Max(red, blue));
        // The loser must be below the winning score, which also rules out a draw at three.
        Assert.InRange(Math.Min(red, blue), 0, SnakesController.WinScore - 1);
        Assert.Equal(red > blue ? GamePlayer.P1 : GamePlayer.P2, winners[0]);
        Assert.Equal((red.ToString(CultureInfo.InvariantCulture), blue.ToString(CultureInfo.InvariantCulture)), match.Hud);
        Assert.True(run.Loop.Audio.WasPlayed(SnakesHead.DieSound));
        Assert.Equal(red > blue ? (1, 0) : (0, 1), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));

        run.Seconds(1.2f);
        Assert.Null(run.Loop.FindFirst<SnakesController>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_snake_grows_every_one_and_a_half_seconds_and_each_segment_follows_seven_steps_behind()
    {
        using var run = new ShellRun();
        var match = SnakesRun.Start(run);
        var head = match.Red;
        Assert.Empty(SnakesRun.Segments(head));

        // Growth comes at 1.5 s and 3 s, so 3.1 s leaves exactly two segments.
        run.Seconds(3.1f);

        var segments = SnakesRun.Segments(head).ToList();
        Assert.Equal(2, segments.Count);
        // Both snakes grow: two pops of each kind apiece.
        Assert.All(SnakesHead.PopSounds, pop => Assert.Equal(4, run.Loop.Audio.Played.Count(p => p.Clip == pop)));
        // Straight up at 9 units a second. A segment goes where the part ahead was 7 steps before the step that
        // part has just taken, so parts lie 8 steps of 0.02 s apart.
        float gap = SnakesHead.Speed * (SnakesCorpo.FollowSteps + 1) * 0.02f;
        // With 7 follow steps the gap is 9 × 8 × 0.02 = 1.44 units, so the second segment lies
        // 2.88 below the head.
        var head0 = SnakesRun.At(head);
        var first = segments[0].Transform.Position;
        var second = segments[1].Transform.Position;
        Assert.Equal(head0.X, first.X, 3);
        Assert.Equal(head0.Y - gap, first.Y, 3);
        Assert.Equal(first.Y - gap, second.Y, 3);
        Assert.Empty(run.Errors);
    }

    public enum Steering { Keys, Mouse, Gamepad }

    [Theory]
    [InlineData(Steering.Keys)]
    [InlineData(Steering.Mouse)]
    [InlineData(Steering.Gamepad)]
    public void Red_turns_towards_its_joystick_and_keeps_its_heading_once_let_go(Steering steering)
    {
        using var run = new ShellRun();
        var match = SnakesRun.Start(run);
        var head = match.Red;
        var stick = run.Loop.Ui.Find(SnakesTemplate.RedStickName)!;
        var script = run.Platform.Script;
        switch (steering)
        {
            case Steering.Keys: script.Press(Key.D); break;
            case Steering.Mouse:
                // The press has to land on the joystick and be seen for a frame before the drag.
                // The next point is a full width to the right of the centre, beyond the stick's
                // edge.
                script.Mouse(stick.ScreenRect.Center, down: true);
                run.Frames(1);
                script.Mouse(stick.ScreenRect.Center + new Vector2(stick.ScreenRect.Width, 0f), down: true);
                break;
            case Steering.Gamepad: script.Pad(0).LeftStick = Vector2.UnitX; break;
        }
        run.Seconds(1.5f);
        Assert.True(head.isTouch);
        // Up is a unit vector, so more than 0.9 along x means within about 26 degrees of straight
        // right. The turn takes time, hence the 1.5 s.
        Assert.True(head.Up.X > 0.9f, $"red still heads {head.Up}");

        script.ReleaseAll();
        if (steering == Steering.Mouse) script.Mouse(stick.ScreenRect.Center, down: false);
        run.Frames(2);
        // Read after two frames, once the release has been handled, so what follows measures only
        // the snake left to itself.
        var heading = head.Up;
        var from = SnakesRun.At(head);
        run.Seconds(0.5f);

        Assert.False(head.isTouch);
        Assert.Equal(heading, head.Up);
        // Half a second at 9 units a second is 4.5 units in a straight line, checked to one
        // decimal.
        Assert.Equal(SnakesHead.Speed * 0.5f, Vector2.Distance(from, SnakesRun.At(head)), 1);
        Assert.Empty(run.Errors);
    }
}
