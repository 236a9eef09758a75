/*
 * Drives light finger matches with scripted keys, clicks and gamepads and reads the outcome from
 * the controller's flags, the sounds played and the hub's events. A point runs through a fixed
 * cycle: the light show (isPrepareGame), the reveal, the free diamond (isStartGame), the take
 * (isDiamondCatched), then the next show or the end of the match. LightTable's waits follow that
 * cycle, so a test has to call them in the same order. Some tests write the scores directly to
 * reach or put off the fifth point.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.LightFinger;

/// <summary>Whole matches, the grabs before and after the reveal, the race for a free diamond and the points.</summary>
public sealed class LightFingerMatchTests
{
    [Fact]
    public void Red_grabbing_each_free_diamond_wins_five_nil_from_the_home_list_to_home_again()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        int homes = 0;
        run.Hub.OpenHome += () => homes++;

        run.PlayFromHome(LightTable.Mode);
        run.PastCountdown();
        // Running is used because the match was started from the home list; it reads the mode's
        // object from the manager, so it has to come after the start.
        var table = LightTable.Running(run);
        for (int point = 1; point <= 5; point++)
        {
            // Each light show lasts a whole number of seconds, 3 to 5, before the case slides away.
            double shown = Time.Now;
            // The sound count runs over the whole match, so the nth reveal belongs to the nth
            // point. Six seconds leaves room for the longest show of five.
            run.Until(() => table.Plays(LightFingerController.RevealSound) == point, 6f);
            double guarded = Time.Now - shown;
            Assert.Contains(Math.Round(guarded), new[] { 3.0, 4.0, 5.0 });
            Assert.Equal(Math.Round(guarded), guarded, 0.02);
            table.UntilFree();
            run.PressKey(Key.Space);
            table.UntilTaken();
            Assert.Equal((point, 0), table.Score);
            Assert.Equal((point.ToString(), "0"), run.Hud);
            // No show follows the fifth point, so waiting for one would run into its time limit.
            if (point < 5) table.UntilNextShow();
        }

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(5, table.Plays(LightFingerController.TakeSound));
        Assert.Equal(5, table.Plays(LightFingerController.RevealSound));
        Assert.Equal(0, table.Plays(LightFingerController.AlarmSound));
        // The winner gains one match here, however many points were played.
        Assert.Equal((1, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        run.Seconds(1.2f);
        Assert.Equal(1, homes);
        Assert.Null(LightFingerController.Shared);
        Assert.Null(run.Loop.FindFirst<LightFingerController>());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_grab_during_the_light_show_shakes_the_table_scores_nothing_and_rests_the_button()
    {
        using var run = new ShellRun();
        var table = LightTable.Start(run);
        var rest = table.Table.LocalPosition;
        var redRest = table.RedHand.Position;
        double moved = 0;

        run.PressKey(Key.Space);
        Assert.False(table.Match.buttonBottom!.Interactable);
        // The alarm comes when the hand arrives, not at the press, hence the short wait.
        run.Until(() => table.Plays(LightFingerController.AlarmSound) == 1, 0.4f);
        // The shake starts: the table leaves its place and comes back within half a second.
        for (int f = 0; f < 30; f++)
        {
            run.Frames(1);
            moved = Math.Max(moved, Vector3.Distance(table.Table.LocalPosition, rest));
        }
        // The lower bound shows that the table really moved; the upper one holds the shake to its
        // set strength.
        Assert.InRange(moved, 0.2, LightFingerController.ShakeStrength);
        Assert.Equal(rest, table.Table.LocalPosition);

        // A second press while the button rests sends nothing.
        run.PressKey(Key.Space);
        run.Seconds(0.1f);
        Assert.Equal(redRest, table.RedHand.Position);
        run.Until(() => table.Match.buttonBottom.Interactable, 0.3f);
        Assert.True(table.Match.isPrepareGame);
        Assert.Equal((0, 0), table.Score);

        // Two early grabs in a row leave the table where it stood.
        run.PressKey(Key.Space);
        run.Seconds(0.25f);
        // The collision is reported by hand while the first shake may still be running. If a new
        // shake took the table's displaced position as its home, the table would end away from its
        // rest.
        table.Match.Collision(table.RedHand.SceneObject, table.Diamond.SceneObject);
        run.Seconds(0.6f);
        Assert.Equal(rest, table.Table.LocalPosition);

        // Early grabs must not stall the match: the show still runs to its end and frees the
        // diamond with no points given.
        table.UntilFree();
        Assert.Equal((0, 0), table.Score);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_beams_sweep_through_their_turns_while_the_case_is_shut_and_go_out_when_it_opens()
    {
        using var run = new ShellRun();
        var table = LightTable.Start(run);
        var top = new List<float>();
        var bottom = new List<float>();
        // The condition doubles as a sampler, recording both beam angles each time it is checked
        // until the reveal sounds.
        run.Until(() =>
        {
            // Euler angles may be given as 0 to 360; the signed difference from zero turns 350
            // into -10, so turns either side of zero can be compared as one range.
            top.Add(MathX.DeltaAngle(0f, table.Match.raggioTopAnime!.LocalEulerAngles.Z));
            bottom.Add(MathX.DeltaAngle(0f, table.Match.raggioBotAnime!.LocalEulerAngles.Z));
            return table.Plays(LightFingerController.RevealSound) > 0;
        }, 6f);

        foreach (var (turns, from, rest) in new[] { (top, LightFingerController.TopBeamFrom, LightFingerController.TopBeamRest), (bottom, LightFingerController.BotBeamFrom, LightFingerController.BotBeamRest) })
        {
            Assert.All(turns, a => Assert.InRange(a, from - 0.01f, rest + 0.01f));
            // Staying in range would also hold for a beam that stands still, so both ends must be
            // reached to within half a degree.
            Assert.Equal(from, turns.Min(), 0.5f);
            Assert.Equal(rest, turns.Max(), 0.5f);
        }
        Assert.False(table.Match.raggTop!.ActiveSelf || table.Match.raggBot!.ActiveSelf);
        // The reveal sound comes before the diamond is free: a grab at this moment is not yet a
        // valid one.
        Assert.False(table.Match.isStartGame);
        table.UntilFree();
        Assert.Equal(0f, table.Match.whiteBGImg!.Alpha);
    }

    [Fact]
    public void Presses_during_the_countdown_send_no_hand()
    {
        using var run = new ShellRun();
        run.StartMode(LightTable.Mode);
        // Start would sit through the countdown, which is the very time under test, so the mode is
        // started on its own and the table wrapped afterwards.
        var table = LightTable.Running(run);
        var rest = (table.RedHand.Position, table.BlueHand.Position);
        while (run.Manager.gameState != GameState.PLAY)
        {
            // A tap every other frame: each is down for a frame and up the next, so none is left waiting.
            run.Platform.Script.Tap(Key.Space);
            run.Platform.Script.Tap(Key.Enter);
            run.Frames(2);
            Assert.Equal(rest, (table.RedHand.Position, table.BlueHand.Position));
        }
        Assert.Equal(0, table.Plays(LightFingerController.GrabSound));
        Assert.True(table.Match.buttonBottom!.Interactable && table.Match.buttonTop!.Interactable);

        // The same key works once play begins, which shows that the countdown held the hands back
        // and not a dead key.
        run.PressKey(Key.Space);
        Assert.Equal(1, table.Plays(LightFingerController.GrabSound));
    }

    [Theory]
    [InlineData(Key.Space, Key.Enter, GamePlayer.P1)]
    [InlineData(Key.Enter, Key.Space, GamePlayer.P2)]
    public void When_both_hands_reach_a_free_diamond_the_first_takes_it_and_it_slides_to_that_side(Key first, Key second, GamePlayer taker)
    {
        using var run = new ShellRun();
        var table = LightTable.Start(run);
        table.UntilFree();

        run.PressKey(first);
        // The first press has already run and sent its hand when this one is made, so the order of
        // arrival is settled.
        run.PressKey(second);
        run.Seconds(0.6f);

        Assert.Equal(taker == GamePlayer.P1 ? (1, 0) : (0, 1), table.Score);
        // A single take sound shows that the later hand did not take the diamond a second time.
        Assert.Equal(1, table.Plays(LightFingerController.TakeSound));
        var winnerHand = taker == GamePlayer.P1 ? table.RedHand : table.BlueHand;
        Assert.True(LightTable.Distance(table.Diamond, winnerHand) < 0.5f, $"the diamond lies at {table.Diamond.Position}");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Hands_that_set_off_in_the_same_frame_give_one_point_to_one_side_either_side_in_turn()
    {
        using var run = new ShellRun();
        var table = LightTable.Start(run);
        // Both sides must win at least once within 20 points. If each side is equally likely, 20
        // takes in a row by one side have odds of about 1 in 524,000.
        var takers = new List<(int, int)>();
        // Scores are put back after each point, so the match goes on until both sides have been drawn.
        for (int point = 0; point < 20 && takers.Distinct().Count() < 2; point++)
        {
            table.UntilFree();
            // Both taps are queued before any frame runs, so the hands leave together; PressKey
            // would run the first press before the second.
            run.Platform.Script.Tap(Key.Space);
            run.Platform.Script.Tap(Key.Enter);
            table.UntilTaken();
            run.Frames(1);
            takers.Add(table.Score);
            // Putting the scores back keeps either side from reaching five and lets each point
            // read as (1, 0) or (0, 1).
            table.Match.scoreP1 = table.Match.scoreP2 = 0;
            table.UntilNextShow();
        }
        Assert.All(takers, t => Assert.Contains(t, new[] { (1, 0), (0, 1) }));
        Assert.Equal(2, takers.Distinct().Count());
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Red's next point makes 3 into 4, and the match goes on, or 4 into 5, which wins it.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_point_brings_the_next_light_show_two_seconds_later_and_the_fifth_ends_the_match_at_once(int before, bool ends)
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var table = LightTable.Start(run);
        // The cover's place is noted while the case is shut, to compare with the case set up for
        // the next point.
        var cover = table.Match.tecaAnime!.LocalPosition;
        table.Match.scoreP1 = before;
        table.UntilFree();

        run.PressKey(Key.Space);
        table.UntilTaken();
        Assert.Equal(ends ? [GamePlayer.P1] : [], winners);
        // The delay is bracketed: nothing has changed 0.1 seconds before it is up, and the step is
        // done 0.1 seconds after.
        run.Seconds(LightFingerController.NextPointDelay - 0.1f);
        Assert.True(table.Match.isDiamondCatched);
        Assert.False(table.Match.isPrepareGame);
        run.Seconds(0.2f);

        if (ends)
        {
            Assert.Equal([GamePlayer.P1], winners);
            Assert.Equal(GameState.HOME, run.Manager.gameState);
            Assert.Null(run.Loop.FindFirst<LightFingerController>());
            // The controller has left the scene by now, so the checks on the next show apply only
            // to a match that goes on.
            return;
        }
        Assert.Empty(winners);
        Assert.True(table.Match.isPrepareGame);
        Assert.False(table.Match.isDiamondCatched || table.Match.isStartGame);
        Assert.Equal(cover, table.Match.tecaAnime!.LocalPosition);
        Assert.Equal(LightFingerController.DiamondRest, table.Diamond.LocalPosition);
        Assert.True(table.Match.raggTop!.ActiveSelf && table.Match.raggBot!.ActiveSelf);
        Assert.Equal(LightFingerController.OverlayAlpha, table.Match.whiteBGImg!.Alpha);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.75f, false)]
    public void A_click_in_a_half_or_that_sides_gamepad_sends_only_that_sides_hand(float height, bool red)
    {
        using var run = new ShellRun();
        var table = LightTable.Start(run);
        var rest = (table.RedHand.Position.Y, table.BlueHand.Position.Y);
        float Moved(Transform hand, float from) => MathF.Abs(hand.Position.Y - from);

        // Height is a share of the screen counted from the bottom, so 0.25 falls in red's half and
        // 0.75 in blue's.
        var at = new Vector2(Screen.Width * 0.5f, Screen.Height * height);
        run.Platform.Script.Mouse(at, down: true);
        run.Seconds(0.2f);
        run.Platform.Script.Mouse(at, down: false);
        // A hand counts as sent once it is more than 6 units from its rest; the pair also fails if
        // both hands move.
        Assert.Equal((red, !red), (Moved(table.RedHand, rest.Item1) > 6f, Moved(table.BlueHand, rest.Item2) > 6f));

        // Then the other side's gamepad (gamepad 1 is red's, 2 blue's) sends the other hand.
        run.Seconds(LightFingerController.ButtonRest);
        // Gamepads are indexed from zero here: 0 is red's and 1 is blue's.
        run.Platform.Script.Tap(red ? 1 : 0, PadButton.A);
        run.Seconds(0.2f);
        Assert.Equal((!red, red), (Moved(table.RedHand, rest.Item1) > 6f, Moved(table.BlueHand, rest.Item2) > 6f));
    }
}
