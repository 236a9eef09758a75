/*
 * Runs bowling matches through the shell, either from the home list to a winner or up to an early
 * exit, and then checks what is left. The match changes state that outlives its own objects: the
 * time scale, the 3D gravity and the side cursors. Both tests therefore first confirm a changed
 * value during play and then look for the default after the match is gone.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.Bowling;

/// <summary>Whole matches played at the keyboard, and what a match leaves behind when it ends or is left.</summary>
public sealed class BowlingMatchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_from_the_home_list_is_bowled_to_50_and_returns_home(bool pvp)
    {
        using var run = new BowlingRun();
        run.Shell.PlayFromHome("Bowling", pvp, BotState.Hard);
        run.Shell.PastCountdown();
        Assert.Equal(GameState.PLAY, run.Shell.Manager.gameState);
        Assert.Equal(BowlingController.GameSpeed, Time.TimeScale);

        for (int ball = 0; ball < 400 && run.Winners.Count == 0; ball++)
        {
            // The && binds tighter than the ||, so a winner alone ends the wait. Otherwise the
            // ball must be unreleased and the lane a human's: in a solo match the bot's frames
            // pass inside this wait.
            run.Shell.Until(() => run.Winners.Count > 0 || !run.Ball.isKick && (run.RedBowls || pvp), 30f);
            if (run.Winners.Count > 0) break;
            var side = run.RedBowls ? Side.Red : Side.Blue;
            // Steers for 0, 1 or 2 frames in turn, so successive balls do not all take the same
            // path.
            run.Bowl(side, steerFrames: ball % 3);
            Assert.True(run.Ball.isKick, "the ball should be rolling after the release");
            Assert.Equal(BowlingBall.Pace, run.Ball.rb.Velocity.Z, 1f);
        }

        // Also fails if the 400-ball cap ran out with nobody at 50.
        var winner = Assert.Single(run.Winners);
        Assert.False(SideControls.IsCursorEnabled(Side.Red) || SideControls.IsCursorEnabled(Side.Blue), "cursors over the result");
        var (red, blue) = (run.Controller.redPlayerScore, run.Controller.bluePlayerScore);
        Assert.True(winner == GamePlayer.P1 ? red >= 50 && blue < 50 : blue >= 50 && red < 50, $"{winner} {red}:{blue}");
        // The shown total is capped while the stored score is not: 49 plus a strike's 14 is stored
        // as 63 and shown as 60.
        Assert.Contains((winner, Math.Min(60, Math.Max(red, blue))), run.Shown);
        foreach (var sound in new[] { "bowling", "pin", "bowlingroll", "Fischio" }) Assert.True(run.Shell.Loop.Audio.WasPlayed(sound), sound);

        run.Shell.Seconds(1.2f);
        Assert.Equal(GameState.HOME, run.Shell.Manager.gameState);
        Assert.Null(run.Shell.Loop.FindFirst<BowlingBall>());
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(SideControls.IsCursorEnabled(Side.Red) || SideControls.IsCursorEnabled(Side.Blue));
        Assert.Empty(run.Shell.Errors);
    }

    [Fact]
    public void Leaving_early_puts_the_game_speed_gravity_and_cursors_back()
    {
        using var run = new BowlingRun().Started();
        // Without this check the gravity assertion after the exit could pass even if the match had
        // never changed it.
        Assert.NotEqual(Physics3D.Gravity, new Vector3(0f, -9.81f, 0f));
        Assert.True(SideControls.IsCursorEnabled(Side.Red) && SideControls.IsCursorEnabled(Side.Blue));
        run.Bowl(Side.Red);

        run.Shell.Manager.ExitMode();
        run.Shell.Frames(2);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics3D.Gravity);
        Assert.False(SideControls.IsCursorEnabled(Side.Red) || SideControls.IsCursorEnabled(Side.Blue));
        Assert.Null(run.Shell.Loop.FindFirst<BowlingBall>());
        // An early exit still reports a result exactly once, with None as the winner.
        Assert.Equal([GamePlayer.None], run.Winners);
        Assert.Empty(run.Shell.Errors);
    }
}
