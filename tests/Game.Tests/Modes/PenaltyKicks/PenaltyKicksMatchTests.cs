/*
 * Plays shoot-outs to their end and checks the score, the winner, the turn changes and the
 * clean-up. The full match is driven through the home list and the keys, with each kick followed
 * by AwaitVerdict before the next one starts. The second test sets the scores directly to reach
 * the deciding goal at once.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.PenaltyKicks;

/// <summary>Whole shoot-outs played at the keyboard, from the home list to the result and back.</summary>
public sealed class PenaltyKicksMatchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_from_the_home_list_is_kicked_to_5_and_returns_home(bool pvp)
    {
        using var run = new PenaltyKicksRun();
        run.Shell.PlayFromHome("Penalty Kicks", pvp, BotState.Hard);
        run.Shell.PastCountdown();
        Assert.Equal(PenaltyKicksController.GameSpeed, Time.TimeScale);
        Assert.True(run.Turn.GoalieBlue.ActiveSelf && !run.Turn.GoalieRed.ActiveSelf, "blue keeps for red's first kick");

        int kicks = 0;
        // The limit of 60 kicks makes a match that never finishes fail at the winner check instead
        // of running on.
        for (; kicks < 60 && run.Winners.Count == 0; kicks++)
        {
            // The turn is kept from before the kick, since the verdict changes it. With turns
            // alternating, red kicks on 0, 2, 4 and 6, and the modulo of 4 sends those right,
            // left, right, left.
            bool red = run.RedKicks;
            if (red || pvp)
            {
                // A full sideways step is a corner shot: right, then left, then right, so the Hard bot cannot always read it.
                run.Keys(red ? Side.Red : Side.Blue, kicks % 4 < 2 ? 1 : -1, 3);
                Assert.True(run.Ball.isKick, "the ball should be in flight after the release");
            }
            else run.Shell.Until(() => run.Ball.isKick, 6f);
            run.AwaitVerdict();
            // The winning goal does not pass the turn, so the checks below hold only while the
            // match goes on.
            if (run.Winners.Count > 0) break;
            Assert.Equal(!red, run.RedKicks);
            Assert.Equal(run.RedKicks ? 0f : 180f, run.Turn.Transform.LocalEulerAngles.Z, 1f);
            Assert.Equal(run.RedKicks, run.Turn.GoalieBlue.ActiveSelf);
        }

        var winner = Assert.Single(run.Winners);
        var (r, b) = (run.Controller.redPlayerScore, run.Controller.bluePlayerScore);
        Assert.True(winner == GamePlayer.P1 ? r == 5 && b < 5 : b == 5 && r < 5, $"{winner} {r}:{b}");
        Assert.Contains((winner, 5), run.Shown);
        foreach (var sound in new[] { "Kick", "Fischio", "FollaBig" }) Assert.True(run.Shell.Loop.Audio.WasPlayed(sound), sound);
        Assert.False(SideControls.IsCursorEnabled(Side.Red) || SideControls.IsCursorEnabled(Side.Blue), "cursors over the result");

        // The result stays up for a while before home opens, and only then are the ball and the
        // time scale checked.
        run.Shell.Until(() => run.Shell.Manager.gameState == GameState.HOME, 5f);
        Assert.Null(run.Shell.Loop.FindFirst<PenaltyKicksBall>());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(run.Shell.Errors);
    }

    [Fact]
    public void Red_reaching_5_ends_the_match_though_blue_has_had_a_kick_fewer()
    {
        using var run = new PenaltyKicksRun().Started();
        // At 4 each, a single point decides the match.
        run.Controller.bluePlayerScore = 4;
        run.Controller.redPlayerScore = 4;
        Assert.True(run.RedKicks);

        run.Controller.UpdateScore(isRedPlayer: true, 1);

        Assert.Equal([GamePlayer.P1], run.Winners);
        Assert.True(run.RedKicks, "no turn change after the winning goal");
    }
}
