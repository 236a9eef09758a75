/*
 * Boots the whole game headless through ShellRun and checks how the pause card holds a match and
 * lets it go. A test starts a mode, opens the card through Press, then reads the places that must
 * agree: the card, the manager's gameState, the clock, the audio and the focus. Time moves only
 * while a test runs frames, so an unchanged Time.Now after many frames shows that the clock is
 * held. ShellRun is disposed at the end of each test, which ends its loop.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>Escape or a gamepad's Start pauses a match behind a card; the on-screen exit button still leaves at once.</summary>
public sealed class PauseCardTests
{
    /// <summary>
    /// Inactive objects are searched too, so the card is found while it is closed and IsOpen can be
    /// read in both states.
    /// </summary>
    private static PausePanel Pause(ShellRun run) => run.Hub.GetComponentInChildren<PausePanel>(includeInactive: true)!;

    /// <summary>
    /// The same press opens and closes the card. Two frames follow it, so the asserts after a call
    /// see the game once the input has been handled.
    /// </summary>
    private static void Press(ShellRun run, bool pad)
    {
        if (pad) run.Platform.Script.Tap(1, PadButton.Start);
        else run.Platform.Script.Tap(Key.Escape);
        run.Frames(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_Start_holds_the_match_in_PAUSE_and_again_resumes_it_where_it_stood(bool pad)
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.PastCountdown();
        Press(run, pad);

        Assert.True(Pause(run).IsOpen);
        Assert.Equal(GameState.PAUSE, run.Manager.gameState);
        Assert.True(run.Loop.Audio.Paused);
        float now = Time.Now;
        // Two seconds are 120 frames. The clock must not move at all in them, hence the exact
        // comparison of floats.
        run.Seconds(2f);
        Assert.Equal(now, Time.Now);
        Assert.True(run.Loop.Ui.KeyboardNavigation);
        Assert.NotNull(TestModeGame.Running);

        Press(run, pad);
        Assert.False(Pause(run).IsOpen);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        Assert.False(Time.IsHeld);
        Assert.False(run.Loop.Audio.Paused);
        Assert.False(run.Loop.Ui.KeyboardNavigation);
        // The clock moves only with frames, so a few must run after the resume before Time.Now can
        // pass the value read under the card.
        run.Frames(2);
        Assert.True(Time.Now > now);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [MemberData(nameof(LeavingModesTests.ActiveModes), MemberType = typeof(LeavingModesTests))]
    public void Under_the_card_every_mode_stands_still_whatever_else_the_players_press(string mode)
    {
        using var run = new ShellRun();
        int scored = 0, ended = 0;
        run.Hub.SetScoreInModeGame += (_, _) => scored++;
        run.Hub.OnEndModeGame += _ => ended++;
        run.StartMode(mode);
        run.PastCountdown();
        run.Seconds(0.5f);
        // Read before the pause, because the card puts the cursors away; the resume must bring
        // back these same values.
        bool[] cursors = [SideControls.IsCursorEnabled(Side.Red), SideControls.IsCursorEnabled(Side.Blue)];
        Press(run, pad: false);
        // Taken once the card is open, and the counters are zeroed next, so points scored in the
        // half second of play before the pause don't count.
        float now = Time.Now;
        (scored, ended) = (0, 0);
        // Space and Enter work the card; the sides' cursors are put away, so the rest goes nowhere.
        var script = run.Platform.Script;
        // These two keys and the stick stay held through the whole loop, while the buttons and
        // touches below are given anew in each round.
        script.Press(Key.W);
        script.Press(Key.Down);
        script.Pad(0).LeftStick = new(0.7f, 0.7f);
        // Thirty rounds of two frames make 60 frames, one simulated second. Each round lifts the
        // touches between its two frames, so the next round's touches are new ones.
        for (int i = 0; i < 30; i++)
        {
            script.Tap(0, PadButton.A);
            script.Tap(1, PadButton.A);
            script.Touch(1, new(Screen.Width * 0.4f, Screen.Height * 0.25f));
            script.Touch(2, new(Screen.Width * 0.6f, Screen.Height * 0.75f));
            run.Frames(1);
            script.LiftAll();
            run.Frames(1);
        }
        Assert.Equal((0, 0), (scored, ended));
        Assert.Equal(now, Time.Now);
        Assert.Equal(GameState.PAUSE, run.Manager.gameState);
        // The held keys and stick are let go before the resume, so that they don't steer the
        // running match.
        script.ReleaseAll();
        Press(run, pad: false);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        Assert.Equal(cursors, new[] { SideControls.IsCursorEnabled(Side.Red), SideControls.IsCursorEnabled(Side.Blue) });
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_pause_in_the_countdown_stops_the_count_and_resume_goes_on_counting()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        // The pause has to fall inside the count, so the test waits for START and then lets half a
        // second of it pass.
        run.Until(() => run.Manager.gameState == GameState.START);
        run.Seconds(0.5f);
        Press(run, pad: false);
        // Five seconds are 300 frames. Started is set only by the countdown's end callback, so it
        // stays false as long as the count is stopped.
        run.Seconds(5f);
        Assert.Equal(GameState.PAUSE, run.Manager.gameState);
        Assert.False(TestModeGame.Running!.Started);

        run.Tap("Back");
        // Resume returns to the state that was interrupted, here START and not PLAY. PastCountdown
        // then throws after ten simulated seconds if the count doesn't go on.
        Assert.Equal(GameState.START, run.Manager.gameState);
        run.PastCountdown();
        Assert.True(TestModeGame.Running!.Started);
    }

    [Fact]
    public void Leave_on_the_card_leaves_without_a_result_and_the_exit_button_still_leaves_at_once()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.PastCountdown();
        Press(run, pad: false);
        run.Tap("PauseLeave");
        run.Frames(2);
        Assert.Null(TestModeGame.Running);
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.False(Time.IsHeld);
        Assert.Equal(0, GameDataHandler.Instance.ScoreP1 + GameDataHandler.Instance.ScoreP2);

        // The second match starts in the same run, so it also shows that leaving through the card
        // left nothing behind that blocks a new start.
        run.StartTestMode();
        run.PastCountdown();
        run.Tap("Exit");
        run.Frames(2);
        Assert.False(Pause(run).IsOpen);
        Assert.Null(TestModeGame.Running);
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_card_is_worked_by_the_keyboard()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.PastCountdown();
        Press(run, pad: false);
        // Action keys hammered as the card opens go nowhere.
        for (int i = 0; i < 10; i++)
        {
            // Ten taps of two frames each take 20 frames, a third of a second, and alternate
            // between both action keys.
            run.Platform.Script.Tap(i % 2 == 0 ? Key.Space : Key.Enter);
            run.Frames(2);
        }
        Assert.True(Pause(run).IsOpen);
        run.Seconds(PausePanel.KeysAfter);
        // Then the first key shows the focus on the card's first button, the next presses it.
        run.Platform.Script.Tap(Key.Enter);
        // Seconds counts frames, so the wait above passes although the game clock is held. One
        // frame after the key the card must still be there, with only the focus shown.
        run.Frames(1);
        Assert.Equal("Back", run.Loop.Ui.FocusedButton?.Name);
        run.Platform.Script.Tap(Key.Enter);
        run.Frames(2);
        Assert.False(Pause(run).IsOpen);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
    }
}
