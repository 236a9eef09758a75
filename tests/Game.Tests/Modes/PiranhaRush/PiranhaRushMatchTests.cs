using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.PiranhaRush;

/// <summary>Whole piranha rush matches through the menus, what the countdown holds back, and the controls.</summary>
public sealed class PiranhaRushMatchTests
{
    [Fact]
    public void A_match_played_at_the_keys_from_the_home_list_ends_at_twenty_fish_and_counts_the_win()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(PiranhaRushTemplate.ModeName, pvp: true);
        var match = new PiranhaRushRun(run);

        // Through the countdown both sides push their keys, and nothing moves or comes down the river.
        var red = match.Red.World;
        var blue = match.Blue.World;
        run.Platform.Script.Press(Key.W);
        run.Platform.Script.Press(Key.Left);
        run.Seconds(2.5f);
        Assert.NotEqual(GameState.PLAY, run.Manager.gameState);
        Assert.Equal((red, blue), (match.Red.World, match.Blue.World));
        Assert.Empty(match.Shoal.Swimming);
        Assert.Empty(match.Corals.Growing);
        run.Platform.Script.ReleaseAll();
        run.PastCountdown();

        // Red chases the fish; blue leaves its piranha to the current.
        Assert.Equal(GamePlayer.P1, new PiranhaRushOpponent(run, match).PlayToEnd());

        Assert.Single(winners);
        var (redScore, blueScore) = match.Scores;
        Assert.Equal(PiranhaRushTemplate.WinFish, redScore);
        Assert.InRange(blueScore, 0, PiranhaRushTemplate.WinFish - 1);
        Assert.Equal((redScore.ToString(), blueScore.ToString()), run.Hud);
        Assert.True(run.Plays(PiranhaRushPlayer.EatSound) + run.Plays(PiranhaRushPlayer.GulpSound) >= redScore);
        Assert.Equal((1, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));

        run.Seconds(1.2f);
        Assert.Null(run.Loop.FindFirst<PiranhaRushController>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    public enum Steering { Keys, Mouse, Gamepad }

    /// <summary>Each side steers with its keys, its joystick under the mouse, or its gamepad, the way it points on the screen.</summary>
    [Theory]
    [InlineData(true, Steering.Keys)]
    [InlineData(true, Steering.Mouse)]
    [InlineData(true, Steering.Gamepad)]
    [InlineData(false, Steering.Keys)]
    [InlineData(false, Steering.Mouse)]
    [InlineData(false, Steering.Gamepad)]
    public void Each_side_swims_the_way_its_controls_point(bool red, Steering steering)
    {
        using var run = new ShellRun();
        var match = PiranhaRushRun.Start(run);
        match.StopSpawning();
        var piranha = match.Side(red);
        PiranhaRushRun.Put(piranha, new Vector2(0f, 5f));
        var from = piranha.World;
        var stick = run.Loop.Ui.Find(red ? PiranhaRushTemplate.RedStickName : PiranhaRushTemplate.BlueStickName)!;
        var script = run.Platform.Script;
        switch (steering)
        {
            case Steering.Keys: script.Press(red ? Key.D : Key.Right); break;
            case Steering.Mouse:
                script.Mouse(stick.ScreenRect.Center, down: true);
                run.Frames(1);
                script.Mouse(stick.ScreenRect.Center + new Vector2(stick.ScreenRect.Width, 0f), down: true);
                break;
            case Steering.Gamepad: script.Pad(red ? 0 : 1).LeftStick = Vector2.UnitX; break;
        }
        run.Seconds(0.5f);

        // Screen right at full speed, while the current carries it towards its own edge.
        var moved = piranha.World - from;
        Assert.True(moved.X > 2.5f, $"moved {moved}");
        Assert.True(red ? moved.Y < 0f : moved.Y > 0f, $"moved {moved}");
        Assert.Empty(run.Errors);
    }
}
