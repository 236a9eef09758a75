/*
 * Disco matches run here through the shell, from the home list or started directly, with input
 * sent as keys, mouse or gamepad. DiscoRun finds the running controller and gives access to
 * dancers, scores and spawner, so it can be built only once the mode has started. The tests cover
 * a full win, the wait before play, each way of steering, the key hints and an exit half way.
 */
using System.Globalization;
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Disco;

/// <summary>Whole disco matches played through the menus and the keys, the start of play, and leaving half way.</summary>
public sealed class DiscoMatchTests
{
    [Fact]
    public void Red_collecting_its_notes_by_keys_wins_from_the_home_list()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(DiscoTemplate.ModeName, pvp: true);
        // The constructor throws if no disco controller is found, so it has to follow the start
        // from the home list.
        var match = new DiscoRun(run);
        run.PastCountdown();

        var red = new KeyboardDancer(match, red: true);
        // The condition doubles as a frame hook: each check first steers red by one sixtieth of a
        // second, then looks for a winner.
        run.Until(() =>
        {
            red.Step(run.Platform.Script, 1f / 60f);
            return winners.Count > 0;
        }, 150f);
        red.Stop(run.Platform.Script);

        Assert.Equal([GamePlayer.P1], winners);
        // Nobody steers blue, so it ends on 0 while red reaches the winning score of 15.
        Assert.Equal((15, 0), match.Scores);
        Assert.Equal(("15", "0"), match.Hud);
        Assert.Contains(run.Loop.Audio.Played, p => DiscoPlayer.CollectSounds.Contains(p.Clip));
        Assert.True(run.Plays(DiscoFloor.BeatSound) > 0);
        // This score counts matches won, so fifteen notes add only 1.
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);

        run.Seconds(1.2f);
        Assert.Null(run.Loop.FindFirst<DiscoController>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Nothing_moves_or_spawns_before_play_and_both_sides_move_once_it_begins()
    {
        using var run = new ShellRun();
        run.StartMode(DiscoTemplate.ModeName, pvp: false, BotState.Hard);
        var match = new DiscoRun(run);
        // D goes down before play and stays down, so the test shows both that it is ignored until
        // then and that it works afterwards without a new press.
        run.Platform.Script.Press(Key.D);
        run.Frames(1);
        var (red, blue) = (match.Red.Position, match.Blue.Position);

        run.Until(() => run.Manager.gameState == GameState.PLAY, 5f);
        Assert.Equal(red, match.Red.Position);
        Assert.Equal(blue, match.Blue.Position);
        // The floor is checked as soon as play begins, before the spawner has had time to place
        // anything.
        Assert.Empty(match.Spawn.Notes);

        run.Seconds(1.5f);
        run.Platform.Script.Release(Key.D);
        Assert.True(match.Red.Position.X > red.X + 1f);
        Assert.NotEqual(blue, match.Blue.Position);
        Assert.True(run.Plays(DiscoSpawn.NoteSound) > 0);
        Assert.Empty(run.Errors);
    }

    /// <summary>How a side pushes its dancer screen-right: its keys, its joystick under the mouse, or its gamepad.</summary>
    private static readonly Dictionary<string, Action<ShellRun, bool>> PushRight = new()
    {
        ["keys"] = (run, red) => run.Platform.Script.Press(red ? Key.D : Key.Right),
        ["gamepad"] = (run, red) => run.Platform.Script.Pad(red ? 0 : 1).LeftStick = Vector2.UnitX,
        ["mouse"] = (run, red) =>
        {
            // The press must land on the stick first and be seen for a frame; the drag then goes
            // one full width right, half a width past its edge. The button stays down, so the push
            // lasts.
            var at = run.Loop.Ui.Find(red ? DiscoTemplate.RedStickName : DiscoTemplate.BlueStickName)!.ScreenRect;
            run.Platform.Script.Mouse(at.Center, down: true);
            run.Frames(1);
            run.Platform.Script.Mouse(at.Center + new Vector2(at.Width, 0f), down: true);
        },
    };

    [Theory]
    [InlineData(true, "keys")]
    [InlineData(true, "mouse")]
    [InlineData(true, "gamepad")]
    [InlineData(false, "keys")]
    [InlineData(false, "mouse")]
    [InlineData(false, "gamepad")]
    public void Each_side_dances_the_way_its_controls_point_and_the_other_stays(bool red, string control)
    {
        using var run = new ShellRun();
        var match = DiscoRun.Start(run);
        // With the spawner stopped and the floor bare, no skull can freeze the dancer on its way.
        match.EmptyFloor();
        var (dancer, other) = red ? (match.Red, match.Blue) : (match.Blue, match.Red);
        var (from, still) = (dancer.Position, other.Position);
        PushRight[control](run, red);
        run.Seconds(0.5f);

        var moved = dancer.Position - from;
        // Half a second must carry the dancer more than 0.9 units right with almost no vertical
        // drift.
        Assert.True(moved.X > 0.9f && MathF.Abs(moved.Y) < 0.05f, $"moved {moved}");
        Assert.Equal(still, other.Position);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_keys_of_both_sides_are_shown_at_the_countdown()
    {
        using var run = new ShellRun();
        run.StartMode(DiscoTemplate.ModeName, pvp: true);
        // Half a second after the start the countdown is still running, which is when the hints
        // must be drawn.
        run.Frames(30);
        var texts = run.Platform.Graphics.Texts.ToList();
        Assert.Contains(texts, t => t.Contains("W A S D", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains("← ↑ → ↓", StringComparison.Ordinal));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Leaving_mid_match_removes_every_body_and_counts_nothing()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var match = DiscoRun.Start(run, pvp: false, BotState.Hard);
        run.Seconds(6f);
        // Makes sure there are bodies to remove; otherwise the count of 0 after the exit would
        // prove nothing.
        Assert.True(run.Loop.Physics2D.BodyCount > 0);
        var before = match.Scores;

        run.Tap("Exit");
        run.Seconds(1f);

        // Leaving still raises the end event once, with None, which is distinct from the Peace of
        // a draw.
        Assert.Equal([GamePlayer.None], winners);
        Assert.Equal(before, match.Scores);
        Assert.Null(run.Loop.FindFirst<DiscoController>());
        Assert.Equal(0, run.Loop.Physics2D.BodyCount);
        // Neither side is credited with a match, whatever notes were collected before the exit.
        Assert.Equal((0, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        Assert.Equal(before.Blue.ToString(CultureInfo.InvariantCulture), match.Hud.Blue);
        Assert.Empty(run.Errors);
    }
}
