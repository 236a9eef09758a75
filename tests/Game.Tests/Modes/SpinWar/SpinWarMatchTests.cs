/*
 * Plays spin war inside a ShellRun, once from the home list to a win and once into an exit half
 * way. Both tests subscribe to OnEndModeGame before the match starts, so the winners list catches
 * a missing, wrong or repeated result. SpinWarRun looks up the controller and both tops when it is
 * built, so it has to be created while the mode is running.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.SpinWar;

/// <summary>Whole spin war matches, played through the menus and the keys, and left half way.</summary>
public sealed class SpinWarMatchTests
{
    [Fact]
    public void Red_ramming_an_idle_blue_top_off_the_stage_wins_the_match_from_the_home_list()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome("Spin War", pvp: true);
        var match = new SpinWarRun(run);
        run.PastCountdown();
        Assert.Equal(GameState.PLAY, run.Manager.gameState);

        run.Platform.Script.Press(Key.W);
        run.Until(() => winners.Count > 0, 90f);
        run.Platform.Script.Release(Key.W);

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(4, match.Scores.Red);
        // Blue may still have scored when red fell too; a fourth blue point would have ended the
        // match the other way.
        Assert.InRange(match.Scores.Blue, 0, 3);
        Assert.Equal(("4", match.Scores.Blue.ToString(System.Globalization.CultureInfo.InvariantCulture)), match.Hud);
        Assert.Contains(run.Loop.Audio.Played, p => SpinWarEffect.ClangSounds.Contains(p.Clip));
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);

        run.Seconds(1.2f);
        Assert.Null(run.Loop.FindFirst<SpinWarController>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Leaving_mid_match_removes_every_body_and_counts_nothing()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var match = SpinWarRun.Start(run, pvp: false, BotState.Hard);
        run.Platform.Script.Press(Key.D);
        run.Seconds(1f);
        run.Platform.Script.Release(Key.D);
        Assert.True(run.Loop.Physics3D.BodyCount > 0);
        // The scores come back as a tuple of ints, so this stays a snapshot whatever the
        // controller does later.
        var before = match.Scores;

        run.Tap("Exit");
        run.Seconds(1f);

        // An abandoned match still reports once, with None as the winner, and neither player's
        // total moves.
        Assert.Equal([GamePlayer.None], winners);
        Assert.Equal(before, match.Scores);
        Assert.Null(run.Loop.FindFirst<SpinWarController>());
        Assert.Equal(0, run.Loop.Physics3D.BodyCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal((0, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        Assert.Empty(run.Errors);
    }
}
