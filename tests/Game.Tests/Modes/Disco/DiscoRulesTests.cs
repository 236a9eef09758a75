using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Disco;

/// <summary>What taking a note does, the skull's freeze, where notes may appear, and the end of the match.</summary>
public sealed class DiscoRulesTests
{
    /// <summary>A tile in the middle of the floor, away from both starting marks.</summary>
    private const int Middle = 3 * 7 + 3;

    [Theory]
    [InlineData(true, "red", 1, 0)]
    [InlineData(true, "blue", 0, 0)]
    [InlineData(false, "blue", 0, 1)]
    [InlineData(false, "red", 0, 0)]
    public void Own_colour_scores_and_the_rivals_note_pops_for_nobody(bool red, string kind, int redScore, int blueScore)
    {
        using var run = new ShellRun();
        var match = DiscoRun.Start(run);
        match.EmptyFloor();
        var note = match.Place(kind, Middle);
        match.Stand(red ? match.Red : match.Blue, Middle);
        run.Frames(3);

        Assert.True(note.Taken);
        Assert.Empty(match.Spawn.Notes);
        Assert.Equal((redScore, blueScore), match.Scores);
        Assert.Equal(1, run.Plays(DiscoPlayer.PopSound) + DiscoPlayer.CollectSounds.Sum(run.Plays));
        Assert.Equal(redScore + blueScore == 0 ? 1 : 0, run.Plays(DiscoPlayer.PopSound));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_skull_freezes_for_two_seconds_under_flashing_frost_and_a_second_one_meanwhile_is_left_alone()
    {
        using var run = new ShellRun();
        var match = DiscoRun.Start(run);
        match.EmptyFloor();
        var skull = match.Place("skull", Middle);
        var second = match.Place("skull", Middle + 1);
        var note = match.Place("red", Middle - 1);
        match.Stand(match.Red, Middle);
        run.Frames(2);
        Assert.True(skull.Taken);
        Assert.True(match.Red.Frozen);
        float frozenAt = Time.Now;
        var at = match.Red.Position;

        // Keys held, the rival ramming it, a second skull and a note of its own touching it: it stays as it is.
        run.Platform.Script.Press(Key.D);
        match.Blue.Transform.Position = new Vector3(at + new Vector2(0f, -1.2f), 0f);
        match.Blue.rb!.Velocity = new Vector2(0f, 6f);
        match.Red.Take(second);
        match.Red.Take(note);
        var (frost, flash) = (match.Red.Punish!.Frost!, match.Red.Punish.Flash!);
        int flashes = 0;
        bool shown = flash.ActiveSelf, frostStayed = true;
        run.Until(() =>
        {
            if (flash.ActiveSelf != shown) (flashes, shown) = (flashes + 1, flash.ActiveSelf);
            if (match.Red.Frozen) frostStayed &= frost.ActiveSelf;
            return !match.Red.Frozen;
        }, 3f);

        Assert.InRange(Time.Now - frozenAt, 1.95f, 2.05f);
        Assert.True(frostStayed);
        Assert.True(flashes >= 10);
        Assert.False(frost.ActiveSelf);
        Assert.Equal(at, match.Red.Position);
        Assert.False(second.Taken);
        Assert.False(note.Taken);
        Assert.Equal((0, 0), match.Scores);
        Assert.Equal(1, run.Plays(DiscoPunish.FreezeSound));

        run.Seconds(0.5f);
        run.Platform.Script.Release(Key.D);
        Assert.True(match.Red.Position.X > at.X + 0.3f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Notes_and_skulls_appear_only_on_free_tiles_in_mirrored_pairs()
    {
        using var run = new ShellRun();
        var match = DiscoRun.Start(run);
        match.EmptyFloor();
        var spawn = match.Spawn;

        // An empty floor: red's note and blue's note sit half a turn apart, both clear of the dancers.
        spawn.SpawnNotes();
        var red = spawn.Notes.Single(n => n.IsRed);
        var blue = spawn.Notes.Single(n => !n.IsRed);
        Assert.Equal(spawn.Mirror(red.Tile), blue.Tile);
        foreach (var dancer in new[] { match.Red, match.Blue })
            Assert.All(spawn.Notes, n => Assert.True(Vector2.Distance(dancer.Position, spawn.TileAt(n.Tile)) >= spawn.DancerClearance));
        match.EmptyFloor();

        // Every tile taken but one mirrored pair: the next notes and skulls can only go there.
        spawn.MaxNotesPerSide = spawn.MaxSkulls = 100;
        int free = 5;
        for (int tile = 0; tile < spawn.TileCount; tile++)
            if (tile != free && tile != spawn.Mirror(free) && spawn.IsFree(tile)) match.Place("skull", tile);
        int before = spawn.Notes.Count;
        spawn.SpawnNotes();
        Assert.Equal(new[] { free, spawn.Mirror(free) }, spawn.Notes.Skip(before).Select(n => n.Tile).Order());

        // Nothing free: nothing more appears, and a dancer's tile is never free.
        spawn.SpawnNotes();
        spawn.SpawnSkulls();
        Assert.Equal(before + 2, spawn.Notes.Count);
        Assert.False(spawn.IsFree(match.TileUnder(match.Red.Position)));
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Both at fourteen, each side that has any standing on two notes of its colour at once: the fifteenth note ends
    /// the match once, the winner takes nothing more, and both completing in the same step is a draw, not a win for
    /// whichever dancer the physics reports first.
    /// </summary>
    [Theory]
    [InlineData(true, true, GamePlayer.Peace)]
    [InlineData(true, false, GamePlayer.P1)]
    [InlineData(false, true, GamePlayer.P2)]
    public void The_fifteenth_note_ends_the_match_once_and_both_at_once_is_a_draw(bool redTakes, bool blueTakes, GamePlayer winner)
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var match = DiscoRun.Start(run);
        match.EmptyFloor();
        match.Controller.UpdateScore(true, DiscoController.WinScore - 1);
        match.Controller.UpdateScore(false, DiscoController.WinScore - 1);
        var notes = new List<DiscoNote>();
        foreach (var (dancer, takes, kind, tile) in new[] { (match.Red, redTakes, "red", Middle), (match.Blue, blueTakes, "blue", match.Spawn.Mirror(Middle)) })
        {
            if (!takes) continue;
            notes.Add(match.Place(kind, tile));
            notes.Add(match.Place(kind, tile));
            match.Stand(dancer, tile);
        }
        run.Frames(3);

        Assert.Equal([winner], winners);
        int full = DiscoController.WinScore;
        Assert.Equal((redTakes ? full : full - 1, blueTakes ? full : full - 1), match.Scores);
        Assert.Equal(redTakes ? $"{full}" : $"{full - 1}", match.Hud.Red);
        Assert.Equal(blueTakes ? $"{full}" : $"{full - 1}", match.Hud.Blue);
        Assert.Equal(notes.Count / 2, notes.Count(n => n.Taken));
        Assert.Equal(GameState.END, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    /// <summary>A note taken in the physics of the frame in which Escape opens the pause card counts once play goes on.</summary>
    [Fact]
    public void A_note_taken_as_the_pause_card_opens_counts_after_it()
    {
        using var run = new ShellRun();
        var match = DiscoRun.Start(run);
        match.EmptyFloor();
        match.Controller.Collect(true);
        run.Platform.Script.Tap(Key.Escape);
        run.Frames(2);
        Assert.Equal(GameState.PAUSE, run.Manager.gameState);
        Assert.Equal((0, 0), match.Scores);

        run.Platform.Script.Tap(Key.Escape);
        run.Frames(2);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        Assert.Equal((1, 0), match.Scores);
        Assert.Equal("1", match.Hud.Red);
        Assert.Empty(run.Errors);
    }
}
