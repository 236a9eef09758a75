/*
 * Drives ping pong matches through a ShellRun and checks how they end and what they leave behind.
 * The full match throws the ball for each point and reads the winner from PlayOut, while the
 * scoring test writes the scores directly and calls AddScore once. Time scale and gravity are
 * static state, so the tests that leave a match check that both are back at 1 and -9.81. Results
 * arrive through Hub.OnEndModeGame, so a handler has to be attached before the deciding point.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.PingPong;

/// <summary>Whole matches and the match's life: start from the menus, points to 11, leaving and what it restores.</summary>
public sealed class PingPongMatchTests
{
    [Fact]
    public void A_match_from_the_home_list_runs_fast_and_heavy_to_11_and_puts_time_and_gravity_back()
    {
        using var run = new ShellRun();
        // Keeps every reported result, so the comparison at the end fails on a second end event as
        // well as on a wrong winner.
        var ends = new List<GamePlayer>();
        run.Hub.OnEndModeGame += ends.Add;
        run.PlayFromHome(PingPongScene.Mode, pvp: false, BotState.Hard);
        run.PastCountdown();
        var scene = new PingPongScene(run);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.Equal(new Vector3(0f, -39.24f, 0f), Physics3D.Gravity);

        // Every point: a ball that lands on the far half and runs off its side, out of the computer's reach, is red's.
        for (int point = 1; point <= 11; point++)
        {
            scene.Throw(new Vector3(2f, 0f, 4f), new Vector3(10f, 0f, 1f));
            Assert.Equal(GamePlayer.P1, scene.PlayOut());
            Assert.Equal(point, scene.Controller.player1Score);
            Assert.True(run.Loop.Audio.WasPlayed(PingPongSound.Table));
            // The pause is 4 s of game time, which at 1.5 times speed takes about 2.67 s, plus a
            // small margin. PlayOut runs no frames while isInTable is false, so the ball has to be
            // back before the next throw. The eleventh point ends the match, so nothing is waited
            // for.
            if (point < 11) run.Seconds(4f / 1.5f + 0.1f);
        }

        Assert.Equal([GamePlayer.P1], ends);
        Assert.False(SideControls.IsCursorEnabled(Side.Red), "red's cursor over the result");
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        run.Seconds(1f);
        run.Frames(2);
        Assert.Null(run.Loop.FindFirst<PingPongController>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics3D.Gravity);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_mid_match_restores_time_scale_gravity_and_cursors(bool pvp)
    {
        using var run = PingPongScene.Start(pvp);
        Assert.True(SideControls.IsCursorEnabled(Side.Red));
        Assert.Equal(pvp, SideControls.IsCursorEnabled(Side.Blue));
        run.Seconds(2f);

        run.Manager.ExitMode();
        run.Frames(2);

        Assert.Null(run.Loop.FindFirst<BallPingPong>());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics3D.Gravity);
        Assert.False(SideControls.IsCursorEnabled(Side.Red));
        Assert.False(SideControls.IsCursorEnabled(Side.Blue));
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The scores given are those before the point. For example, 10-10 with a point to red becomes
    /// 11-10, a lead of one, and play goes on; 11-10 becomes 12-10 and red wins; 10-11 becomes
    /// 11-11 and nobody does.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true, GamePlayer.None)]
    [InlineData(11, 10, true, GamePlayer.P1)]
    [InlineData(10, 11, true, GamePlayer.None)]
    [InlineData(10, 11, false, GamePlayer.P2)]
    [InlineData(0, 10, false, GamePlayer.P2)]
    [InlineData(9, 10, true, GamePlayer.None)]
    public void Eleven_wins_only_with_a_lead_of_two(int red, int blue, bool pointToRed, GamePlayer winner)
    {
        using var run = PingPongScene.Start(pvp: true);
        var ends = new List<GamePlayer>();
        run.Hub.OnEndModeGame += ends.Add;
        var controller = new PingPongScene(run).Controller;
        controller.player1Score = red;
        controller.player2OrComScore = blue;

        controller.AddScore(pointToRed);

        Assert.Equal(winner == GamePlayer.None ? [] : [winner], ends);
        Assert.Equal(winner == GamePlayer.None ? GameState.PLAY : GameState.END, run.Manager.gameState);
    }
}
