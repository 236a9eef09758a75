/*
 * Sets up single situations on an emptied money grabber table and checks items, hands and scores
 * after a few frames. ClearedMatch starts the match and removes the items in play; each test then
 * places its own at known spots and moves scripted fingers, cursors or bot hands. Input takes
 * effect only when a frame runs, so placing, touching and moving are separated by frames. The hand
 * pool is shared by fingers, cursors and bot, and its counter and ids show whether hands were
 * taken and given back correctly.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.MoneyGrabber;

/// <summary>Set pieces on a cleared table: tugs and tears, the hand pool, the keys, and items leaving play while held.</summary>
public sealed class MoneyGrabberTableTests
{
    private const int CoinId = 0, NoteId = 4;

    /// <summary>
    /// The caller owns the returned run and must dispose of it; a deconstructed tuple cannot do so
    /// itself, hence the `using var _ = run` at the start of each test.
    /// </summary>
    private static (ShellRun Run, MoneyTable Table) ClearedMatch(bool pvp = true)
    {
        var run = new ShellRun();
        run.StartMode(MoneyGrabberTemplate.ModeName, pvp, BotState.Hard);
        run.PastCountdown();
        var table = new MoneyTable(run);
        table.Clear();
        return (run, table);
    }

    /// <summary>
    /// 10.7 and 10.9 bracket the tearing pull of 10.8. The coin at 14 and the single finger at 20
    /// lie beyond it, so they show that kind and number of hands matter too.
    /// </summary>
    [Theory]
    [InlineData(NoteId, 2, 10.7f, false)]
    [InlineData(NoteId, 2, 10.9f, true)]
    [InlineData(CoinId, 2, 14f, false)]
    [InlineData(NoteId, 1, 20f, false)]
    public void A_note_pulled_apart_by_two_hands_tears_from_a_pull_of_ten_point_eight_and_nothing_else_ever_tears(int id, int hands, float pull, bool tears)
    {
        var (run, table) = ClearedMatch();
        using var _ = run;
        var item = table.Place(id, Vector2.Zero);
        run.Frames(1);
        for (int f = 1; f <= hands; f++) table.Touch(f, Vector2.Zero);
        run.Frames(1);
        Assert.Equal(hands, item.HandsInput);
        // Two fingers pull straight apart, so the item stays where it is and each pulls by the whole distance; one
        // finger alone pulls sideways, where the wall holds the item well over that distance away.
        if (hands == 2)
        {
            // The fingers end up twice the pull apart, 21.4 for 10.7, but each hand's pull is
            // measured from the item in the middle.
            table.Touch(1, new Vector2(0f, -pull));
            table.Touch(2, new Vector2(0f, pull));
        }
        else
        {
            table.Touch(1, new Vector2(pull, 0f));
        }
        run.Seconds(0.5f);

        Assert.Equal(!tears, item.SceneObject.ActiveSelf);
        Assert.Equal(tears ? 1 : 0, run.Plays(MoneyGrabberDollar.BreakSound));
        Assert.Equal(("0", "0"), run.Hud);
        // Had the note simply followed the finger, it would be whole for want of strain; this
        // proves that the pull was past the limit.
        if (hands == 1) Assert.True(Pull(table, item) > 10.8f, $"the wall holds the note {Pull(table, item)} from its finger");
        if (item is MoneyGrabberDollar note && !tears)
        {
            // The note lengthens by the pull over StretchPull, and only under two hands; a single
            // hand leaves its scale at 1.
            float stretch = hands == 2 ? pull / MoneyGrabberDollar.StretchPull : 0f;
            Assert.Equal(1f + stretch, note.Dollar.LocalScale.Y, 2);
        }
        if (!tears) return;
        // The hands let go, the halves fly apart, and a new item comes into play within the spawn wait.
        Assert.Empty(table.HandsInUse);
        // A coin gives null here and would fail the comparison, so the check also confirms that a
        // note was torn.
        Assert.Equal(MoneyGrabberDollar.BreakState, item is MoneyGrabberDollar d ? d.ani.CurrentState : null);
        run.Until(() => table.InPlay.Any(), MoneyGrabberSpawnObject.MaxWait + 0.1f);
        Assert.Equal(("0", "0"), run.Hud);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Single throws unless exactly one hand holds the item, so this serves only the one-finger
    /// cases.
    /// </summary>
    private static float Pull(MoneyTable table, MoneyGrabberObject item) =>
        Vector2.Distance(table.HandsInUse.Single(h => h.MoneyGrabberObject == item).currentPos, item.Position);

    [Fact]
    public void The_ninth_hand_grows_the_pool_once_and_hands_found_by_finger_id_keep_their_items_when_others_let_go()
    {
        var (run, table) = ClearedMatch();
        using var _ = run;
        // Seven spots 1.5 apart from x = -4.5 to 4.5, alternately low and high: spot 0 is (-4.5,
        // -2.5) and spot 1 is (-3, 2.5).
        var spots = Enumerable.Range(0, 7).Select(i => new Vector2(-4.5f + 1.5f * i, i % 2 == 0 ? -2.5f : 2.5f)).ToArray();
        for (int i = 0; i < 7; i++) table.Place(i, spots[i]);
        run.Frames(1);

        // Seven touch-screen fingers and both side cursors: ids 1001 to 1007, 101 and 102, in a list of nine.
        void GrabAll()
        {
            for (int i = 0; i < 7; i++) table.Touch(i + 1, spots[i]);
            // The cursors go over items 0 and 1, which fingers 1 and 2 also hold, so nine hands
            // share seven items.
            SideControls.EnableCursor(Side.Red, table.Screen(spots[0]));
            SideControls.EnableCursor(Side.Blue, table.Screen(spots[1]));
            run.Platform.Script.Press(Key.Space);
            run.Platform.Script.Press(Key.Enter);
            run.Frames(2);
        }
        GrabAll();
        Assert.Equal(MoneyGrabberTemplate.Hands + 2, table.Hands.Hands.Count);
        // The counter stands at 1 when no hand is out, as slot 0 stays unused, so nine hands bring
        // it to 10.
        Assert.Equal(10, table.Hands.countHandActive);
        Assert.Equal(9, table.HandsInUse.Count());
        Assert.Equal([101, 102, 1001, 1002, 1003, 1004, 1005, 1006, 1007], table.HandsInUse.Select(h => h.finId).Order());
        // A hand's id must equal its place in the list, for the hands added by growth as well.
        Assert.All(table.Hands.Hands.Select((h, i) => (h, i)), p => Assert.Equal(p.i, p.h.Id));
        Assert.False(table.Hands.Hands[0].SceneObject.ActiveSelf);

        // The first hand taken lets go; every other hand still follows its own finger.
        table.Lift(1);
        run.Frames(1);
        // Item 0 is still held by red's cursor; only the finger's own hand goes back.
        Assert.Equal(8, table.HandsInUse.Count());
        Assert.DoesNotContain(1001, table.HandsInUse.Select(h => h.finId));
        table.Touch(7, spots[6] + new Vector2(0f, -1f));
        run.Frames(1);
        var seventh = table.HandsInUse.Single(h => h.finId == 1007);
        Assert.Same(table.Item(6), seventh.MoneyGrabberObject);
        // Spot 6 lies at y = -2.5, so the moved finger puts its hand at -3.5.
        Assert.Equal(spots[6].Y - 1f, seventh.currentPos.Y, 2);

        // All let go, then nine again: the pool has room and does not grow a second time.
        run.Platform.Script.LiftAll();
        run.Platform.Script.Release(Key.Space);
        run.Platform.Script.Release(Key.Enter);
        run.Frames(2);
        Assert.Equal(1, table.Hands.countHandActive);
        // Returning the hands must also clear each item's count of holders, or a later single grab
        // would pass for two.
        Assert.All(table.Items.Objects, o => Assert.Equal(0, o.HandsInput));
        GrabAll();
        Assert.Equal(9, table.HandsInUse.Count());
        Assert.Equal(MoneyGrabberTemplate.Hands + 2, table.Hands.Hands.Count);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Against_the_bot_every_hand_the_bot_takes_pulls_towards_the_top_the_grown_ones_too()
    {
        var (run, table) = ClearedMatch(pvp: false);
        using var _ = run;
        var coin = table.Place(CoinId, Vector2.Zero);
        // With the coin's own routines stopped, the hands counted below are the ones asked for
        // here.
        coin.StopAllRoutines();
        // ToList makes the calls once, now; left lazy, each pass over the sequence would take more
        // hands.
        var hands = Enumerable.Range(0, MoneyGrabberTemplate.Hands + 2).Select(_ => table.Hands.ActiveHand(coin, -1, Vector2.Zero)).ToList();

        // Two hands more than the template's number, plus the unused slot 0, make Hands + 3.
        Assert.Equal(MoneyGrabberTemplate.Hands + 3, table.Hands.Hands.Count);
        // The hands were asked for at the centre, yet they must lie around BotPullY, so a bot hand
        // sets its own target.
        Assert.All(hands, h => Assert.InRange(h.currentPos.Y,
            MoneyGrabberHand.BotPullY - MoneyGrabberHand.BotReachY, MoneyGrabberHand.BotPullY + MoneyGrabberHand.BotReachY));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_coin_the_bot_holds_goes_to_red_when_red_hauls_it_all_the_way_to_the_bottom_edge()
    {
        var (run, table) = ClearedMatch(pvp: false);
        using var _ = run;
        var coin = table.Place(CoinId, new Vector2(0f, -2f));
        coin.StopAllRoutines();
        run.Frames(1);
        table.Touch(1, coin.Position);
        run.Frames(1);
        // The bot's hand is added by a direct call, so the tug starts at a known moment, after red
        // has taken hold.
        coin.SpawnHand(-1, coin.Position);
        Assert.Equal(2, coin.HandsInput);

        // The tug settles halfway between the bot's pull up beyond blue's end and red's finger at the very bottom.
        var edge = new Vector2(Screen.Width / 2f, 1f);
        for (int i = 1; i <= 10; i++)
        {
            // The path is in screen pixels because its end is given as one pixel above the bottom
            // edge; ten steps move the finger there over ten frames.
            run.Platform.Script.Touch(1, Vector2.Lerp(table.Screen(new Vector2(0f, -2f)), edge, i / 10f));
            run.Frames(1);
        }
        run.Until(() => run.Hud.Red == "1", 3f);
        Assert.Equal("0", run.Hud.Blue);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void An_item_that_leaves_play_while_held_sends_its_hands_back_that_frame_and_comes_back_free()
    {
        var (run, table) = ClearedMatch();
        using var _ = run;
        var note = table.Place(NoteId, Vector2.Zero);
        run.Frames(1);
        table.Touch(1, Vector2.Zero);
        table.Touch(2, new Vector2(0.5f, 0f));
        run.Frames(1);
        Assert.Equal(2, table.HandsInUse.Count());

        table.Items.DisableObject(note.Id);
        // Taken out twice (a safe and a tear in one frame) it still starts only one spawn.
        table.Items.DisableObject(note.Id);
        run.Frames(1);
        Assert.Empty(table.HandsInUse);
        // The counter is back at its empty value and the ids below are -1, so both records of a
        // hand in use are cleared.
        Assert.Equal(1, table.Hands.countHandActive);
        Assert.All(table.Hands.Hands, h => Assert.Equal(-1, h.finId));

        // Back in play, it holds none of its old hands: one finger pulling hard never tears it.
        run.Until(() => table.InPlay.Count() == 1, MoneyGrabberSpawnObject.MaxWait + 0.1f);
        // A second spawn could come later than the first, so a further second passes before the
        // items are counted again.
        run.Seconds(1f);
        Assert.Single(table.InPlay);
        table.Lift(2);
        var back = table.Place(NoteId, Vector2.Zero);
        run.Frames(1);
        // Finger 1 is still down at the centre, where this note was placed, yet it must not count
        // as a holder without a new touch.
        Assert.Equal(0, back.HandsInput);
        table.Lift(1);
        run.Frames(1);
        table.Touch(3, Vector2.Zero);
        run.Frames(1);
        table.Touch(3, new Vector2(-20f, 0f));
        run.Seconds(0.5f);
        Assert.True(back.SceneObject.ActiveSelf);
        // The pull is past the tearing limit, so a holder left over from the note's earlier life
        // would have torn it.
        Assert.True(Pull(table, back) > 10.8f, $"the wall holds the note {Pull(table, back)} from its finger");
        Assert.Equal(0, run.Plays(MoneyGrabberDollar.BreakSound));
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_sides_keys_take_a_coin_under_its_cursor_and_drag_it_into_its_own_safe(bool red)
    {
        var (run, table) = ClearedMatch();
        using var _ = run;
        var side = red ? Side.Red : Side.Blue;
        // The cursor's screen position is turned into a table position, so the coin lies under the
        // cursor without moving it.
        var coin = table.Place(CoinId, table.World(SideControls.CursorPosition(side)));
        run.Frames(1);
        var (act, pull) = red ? (Key.Space, Key.S) : (Key.Enter, Key.Up);
        run.Platform.Script.Press(act);
        run.Frames(1);
        Assert.Equal(SideControls.CursorFingerId(side), table.HandsInUse.Single().finId);
        // The action key stays down while the direction key drags, as letting it go would release
        // the coin.
        run.Platform.Script.Press(pull);
        run.Until(() => !coin.SceneObject.ActiveSelf, 3f);
        run.Frames(1);

        Assert.Equal(red ? ("1", "0") : ("0", "1"), run.Hud);
        Assert.Equal(1, run.Plays(MoneyGrabberSafeBox.BankSound));
        Assert.Empty(table.HandsInUse);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_note_banked_at_fourteen_logs_the_raw_sum_shows_fifteen_and_wins_for_that_side(bool red)
    {
        var (run, table) = ClearedMatch();
        using var _ = run;
        var lines = new List<string>();
        run.Loop.Log.DiagnosticsEnabled = true;
        // The sink keeps only the text of each log line, and diagnostics are switched on first so
        // that the score line reaches it.
        run.Loop.Log.Sink = (_, text) => lines.Add(text);
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        if (red) table.Controller.redPlayerScore = 14;
        else table.Controller.bluePlayerScore = 14;

        // Placed right on the safe, the note is banked without any hand: red's safe is at -SafeY
        // and blue's at +SafeY.
        table.Place(NoteId, new Vector2(0f, (red ? -1f : 1f) * MoneyGrabberTemplate.SafeY));
        run.Until(() => winners.Count > 0, 1f);

        // The log shows the sum before the cap, 14 + 3 = 17, while the HUD below shows it held at
        // 15.
        Assert.Contains(red ? "Red = 17" : "Blue = 17", lines);
        Assert.Equal(red ? ("15", "0") : ("0", "15"), run.Hud);
        Assert.Equal([red ? GamePlayer.P1 : GamePlayer.P2], winners);
        Assert.Empty(run.Errors);
    }
}
