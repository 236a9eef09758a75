/*
 * Plays air hockey through the shell to check scoring, the restart after a goal and the end of a
 * match. One test shoots real goals with scripted fingers, while the others drop the puck into a
 * goal through HockeyTable to reach a score quickly. Winners are collected from the hub's
 * OnEndModeGame event, so comparing the whole list also shows that the match ended just once.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.AirHockey;

/// <summary>Whole matches of air hockey through the shell, played with scripted fingers and keys.</summary>
public sealed class AirHockeyMatchTests
{
    private const int RedFinger = 1, BlueFinger = 2;

    [Fact]
    public void Red_wins_seven_nil_from_the_home_list_with_straight_shots_past_a_blue_keeping_clear()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(AirHockeyTemplate.ModeName, pvp: true);
        run.PastCountdown();
        var table = new HockeyTable(run);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        // The sound has already played for the opening countdown, so later checks count from this
        // number.
        int restartSounds = table.Plays(ShellSounds.EndCountdown.Name);

        for (int goal = 1; goal <= AirHockeyController.maxScore; goal++)
        {
            // Blue takes its paddle off to a corner; red drives straight up through the puck on its spot.
            Drag(run, BlueFinger, table.Screen(HockeyTable.At(table.Blue)), table.Screen(new Vector2(4.4f, 8.4f)), 30);
            // Red's target at Y = -1.2 lies beyond the puck's spot at Y = -4, so the paddle runs
            // through the puck and sends it straight up.
            Drag(run, RedFinger, table.Screen(HockeyTable.At(table.Red)), table.Screen(new Vector2(0f, -1.2f)), 1);
            // Waits at most 120 frames for the goal; a miss then fails on the score below and does
            // not hang the test.
            for (int f = 0; f < 120 && table.Hud.Red != goal.ToString(); f++) run.Frames(1);
            Assert.Equal((goal.ToString(), "0"), table.Hud);
            // The fingers are lifted so that the next round's touches are new ones, since a finger
            // that is already down does not take a paddle.
            run.Platform.Script.LiftAll();
            run.Seconds(AirHockeyController.RestartDelay + 0.1f);
        }

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        // Seven goals bring only six restarts, because the last one ends the match.
        Assert.Equal(restartSounds + AirHockeyController.maxScore - 1, table.Plays(ShellSounds.EndCountdown.Name));
        Assert.Contains(run.Loop.Audio.Played, p => p.Clip.StartsWith("PuckHit", StringComparison.Ordinal));
        run.Seconds(1.2f);
        Assert.Null(run.Loop.FindFirst<AirHockeyController>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(GamePlayer.P1)]
    [InlineData(GamePlayer.P2)]
    public void At_six_all_the_next_goal_decides_the_match_for_its_scorer(GamePlayer decider)
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.StartMode(AirHockeyTemplate.ModeName, pvp: false, BotState.Normal);
        run.PastCountdown();
        var table = new HockeyTable(run);
        // Score waits out the restart delay after each goal, so the next goal falls in open play.
        // Six rounds make it 6-6 with no winner yet.
        for (int i = 0; i < 6; i++)
        {
            table.Score(GamePlayer.P1);
            table.Score(GamePlayer.P2);
        }
        Assert.Equal(("6", "6"), table.Hud);
        Assert.Empty(winners);

        // Score is not used here, since the deciding goal has no next serve to wait for.
        table.PuckIntoGoalOf(decider);
        run.Frames(2);
        Assert.Equal([decider], winners);
        Assert.Equal(decider == GamePlayer.P1 ? ("7", "6") : ("6", "7"), table.Hud);
        Assert.Equal(GameState.END, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_goal_counts_once_and_play_resumes_a_second_later_without_a_countdown()
    {
        using var run = new ShellRun();
        run.StartMode(AirHockeyTemplate.ModeName, pvp: true);
        var table = new HockeyTable(run);

        // During the countdown the goal is not open yet.
        run.Frames(30);
        table.PuckIntoGoalOf(GamePlayer.P1);
        run.Frames(2);
        Assert.Equal(("0", "0"), table.Hud);
        run.PastCountdown();
        // The puck is taken out of the goal and put back on its spot, so that the next drop is a
        // new entry.
        table.Puck.SetPosition(GamePlayer.P1);
        run.Frames(2);
        int restartSounds = table.Plays(ShellSounds.EndCountdown.Name);

        table.PuckIntoGoalOf(GamePlayer.P1);
        run.Frames(2);
        Assert.Equal(GameState.PAUSE, run.Manager.gameState);
        // Moved out and dropped in again during the pause, the puck enters the goal a second time,
        // and the score must still be 1-0.
        table.Puck.Transform.Position = new Vector3(0f, 5f, 0f);
        run.Frames(2);
        table.PuckIntoGoalOf(GamePlayer.P1);
        run.Frames(2);
        Assert.Equal(("1", "0"), table.Hud);

        var states = new HashSet<GameState>();
        // Seventy frames are a little over a second, enough to span the restart delay. The state
        // is noted on each of them so that even a short return to START would show.
        for (int f = 0; f < 70; f++)
        {
            run.Frames(1);
            states.Add(run.Manager.gameState);
        }
        Assert.DoesNotContain(GameState.START, states);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        Assert.Equal(restartSounds + 1, table.Plays(ShellSounds.EndCountdown.Name));
        Assert.Equal(new Vector2(0f, -4f), HockeyTable.At(table.Puck));
        Assert.Equal(new Vector2(0f, -7.2f), HockeyTable.At(table.Red));
        Assert.Equal(("1", "0"), table.Hud);
        Assert.Empty(run.Errors);
    }

    /// <summary>Puts a finger down at <paramref name="from"/>, then holds it at <paramref name="to"/> for some frames.</summary>
    private static void Drag(ShellRun run, int finger, Vector2 from, Vector2 to, int frames)
    {
        // The finger has to land on the paddle for one frame before it moves, since the landing is
        // what takes hold of it. It is still down on return, so the caller lifts it.
        run.Platform.Script.Touch(finger, from);
        run.Frames(1);
        run.Platform.Script.Touch(finger, to);
        run.Frames(frames);
    }
}
