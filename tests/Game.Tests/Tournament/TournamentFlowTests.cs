/*
 * Plays whole tournaments through the real screens with the helpers of TournamentRun, and checks
 * the draw of modes, the stored results and the screens that open and close. Results live in the
 * panel's listWin and are shown by rows of seven markers, which Faces turns into a string: R for a
 * game won by P1, B for P2, P for a draw and a dash for one not yet played. A result reaches the
 * list only after the result screen closes, so tests that end a game by hand must run frames
 * before reading it. Begin or the Tournament button comes before other tournament steps.
 */
using Vyx.Game.Tests.Shell;
using static Vyx.Game.Tests.Tournament.TournamentRun;

namespace Vyx.Game.Tests.Tournament;

/// <summary>A tournament's road: the draw, the results after each game, leaving, and the way out.</summary>
public sealed class TournamentFlowTests
{
    /// <summary>
    /// The winners alternate, so it stands 3 to 3 after six games and the seventh decides: blue 4,
    /// red 3.
    /// </summary>
    private static readonly GamePlayer[] BlueTakesFour =
        [GamePlayer.P2, GamePlayer.P1, GamePlayer.P2, GamePlayer.P1, GamePlayer.P2, GamePlayer.P1, GamePlayer.P2];

    [Fact]
    public void Seven_decided_games_show_the_final_screen_after_the_seventh_result_with_blue_crowned()
    {
        using var run = new ShellRun();
        var panel = Panel(run);
        Begin(run);
        Assert.True(run.Manager.isPlayTournament);
        for (int i = 0; i < 6; i++)
        {
            Play(run, BlueTakesFour[i]);
            Assert.False(Shown(panel.ResultPanel!.SceneObject));
            Assert.True(Shown(panel.PlayPanel));
            // The label already names the next game: GAME 2 after the first result, GAME 7 after
            // the sixth.
            Assert.Equal($"GAME {i + 2} OF 7", panel.gameNumber!.Text);
        }
        // Kept out of the loop because the seventh result opens the final screen, where the six
        // before it return to the play screen.
        Play(run, BlueTakesFour[6]);
        var final = panel.ResultPanel!;
        Assert.True(Shown(final.SceneObject));
        Assert.Equal("BRBRBRB", Faces(panel.listWinPointTour));

        // The final screen needs time to fill in its markers, counts and crown, so 108 frames pass
        // before they are read.
        run.Seconds(1.8f);
        Assert.Equal("BRBRBRB", Faces(final.listWinPointTour));
        Assert.Equal(TournamentResultPanel.WinnerBlue, final.AnimatorWinner!.CurrentState);
        var counts = final.GetComponentsInChildren<TournamentPlayerProcess>();
        // Sorted by playerID, red comes first: 3 wins without the cup, then 4 wins with it.
        Assert.Equal(["3", "4"], counts.OrderBy(c => c.playerID).Select(c => c.CountText!.Text));
        Assert.Equal([false, true], counts.OrderBy(c => c.playerID).Select(c => c.CupImage!.SceneObject.ActiveSelf));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Seven_draws_end_nil_nil_with_no_cup_and_a_drawn_crown()
    {
        using var run = new ShellRun();
        var panel = Panel(run);
        Begin(run);
        for (int i = 0; i < 7; i++) Play(run, GamePlayer.Peace);
        run.Seconds(1.8f);
        var final = panel.ResultPanel!;
        Assert.Equal("PPPPPPP", Faces(final.listWinPointTour));
        Assert.Equal(TournamentResultPanel.WinnerPeace, final.AnimatorWinner!.CurrentState);
        // A draw fills a marker but counts for neither side, so both counts stay at 0.
        Assert.All(panel.PlayPanelTournamentPlayerProcesses, p =>
        {
            Assert.Equal("0", p.CountText!.Text);
            Assert.False(p.CupImage!.SceneObject.ActiveSelf);
        });
    }

    [Fact]
    public void With_four_active_modes_the_first_four_games_differ_and_the_fifth_starts_a_new_cycle()
    {
        using var run = new ShellRun(catalogue: set =>
        {
            // ToHashSet fixes the four choices before the loop below changes the flags they were
            // chosen by.
            var keep = set.ModeGames.Where(m => m.isActive).Take(4).ToHashSet();
            foreach (var m in set.ModeGames) m.isActive = keep.Contains(m);
            return set;
        });
        Begin(run);
        var drawn = new List<ModeGameSheet>();
        for (int i = 0; i < 5; i++) drawn.Add(Play(run, GamePlayer.P1));
        // Four different modes in four games means that no mode repeats until the cycle is used
        // up.
        Assert.Equal(4, drawn.Take(4).Distinct().Count());
        Assert.All(drawn, m => Assert.True(m.isActive));
        // The sixth game is drawn as the fifth ends: two of the new cycle are gone.
        Assert.Equal(2, Panel(run).listModeGame.Count);
        // The list holds what is left of the current cycle, so the fifth game's mode, the first
        // drawn from the new cycle, must be gone from it.
        Assert.DoesNotContain(drawn[4], Panel(run).listModeGame);
    }

    [Fact]
    public void The_start_screen_always_offers_the_bot_and_a_bot_tournament_draws_only_modes_with_one()
    {
        // Billiards has no bot; tic-tac-toe is the only active mode with one.
        using var run = new ShellRun(catalogue: set =>
        {
            foreach (var m in set.ModeGames) m.isActive = m.name is "Billiards" or "Tic Tac Toe";
            return set;
        });
        var panel = Panel(run);
        run.Tap("Tournament");
        // Two players draw billiards sooner or later; back on the start screen the bot is still offered.
        for (int i = 0; i < 4 && run.Manager.currentMode?.name != "Billiards"; i++)
        {
            // Choosing two players draws a game, and Back before playing it returns to the start
            // screen for another try. After four tries without billiards the assert below fails.
            run.Tap("TourPvsP");
            run.Tap("Back");
        }
        Assert.Equal("Billiards", run.Manager.currentMode?.name);
        Assert.True(Shown(panel.pVsBotBtn!.SceneObject));

        run.Tap("TourPvsBot");
        run.Tap("Play");
        // Only one mode can be drawn here, so every game has to begin a new cycle. Three games in
        // a row show that this works.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal("Tic Tac Toe", run.Manager.currentMode!.name);
            Play(run, GamePlayer.P1);
        }
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Leaving_the_first_game_returns_to_the_start_screen_and_leaving_the_second_shows_the_exit_screen()
    {
        using var run = new ShellRun();
        var panel = Panel(run);
        Begin(run);
        Leave(run);
        Assert.True(Shown(panel.StartPanel));
        Assert.False(Shown(panel.PlayPanel));
        Assert.False(Shown(panel.ExitPanel!.SceneObject));
        // A game that is left adds no result, and with no result there is nothing for the exit
        // screen to show.
        Assert.Empty(panel.listWin);

        // The tournament is still open on its start screen, so it goes on from there without
        // Begin.
        run.Tap("TourPvsP");
        Play(run, GamePlayer.P1);
        Leave(run);
        Assert.True(Shown(panel.ExitPanel.SceneObject));
        // Only the first game is stored, P1 as 1; the game that was left adds nothing.
        Assert.Equal([1], panel.listWin);
        Assert.True(run.Manager.isPlayTournament);
    }

    [Fact]
    public void Back_on_the_start_screen_before_any_game_closes_the_tournament()
    {
        using var run = new ShellRun();
        run.Tap("Tournament");
        Assert.True(run.Manager.isPlayTournament);
        run.Tap("Back");
        Assert.False(run.Manager.isPlayTournament);
        Assert.False(Shown(Panel(run).StartPanel));
    }

    [Fact]
    public void The_exit_screen_shows_the_stored_results_half_a_second_after_it_opens_and_leaving_clears_everything()
    {
        using var run = new ShellRun();
        var panel = Panel(run);
        Begin(run);
        Play(run, GamePlayer.P1);
        Play(run, GamePlayer.P2);
        run.Tap("Back");
        var exit = panel.ExitPanel!;
        Assert.True(Shown(exit.SceneObject));
        // 24 frames, just short of the half second, so the markers are still empty; the 12 frames
        // after it pass that point.
        run.Seconds(0.4f);
        Assert.Equal("-------", Faces(exit.listWinPointTour));
        run.Seconds(0.2f);
        Assert.Equal("RB-----", Faces(exit.listWinPointTour));

        run.Tap("LeaveTournament");
        Assert.False(run.Manager.isPlayTournament);
        Assert.Equal("-------", Faces(exit.listWinPointTour));
        Assert.Equal("-------", Faces(panel.listWinPointTour));

        // A second tournament in the same run: a result left over from the first would show as R
        // or B in the markers, where a single P is expected.
        Begin(run);
        Play(run, GamePlayer.Peace);
        run.Tap("Back");
        run.Seconds(0.6f);
        Assert.Equal("P------", Faces(exit.listWinPointTour));
    }

    [Fact]
    public void An_eighth_game_behind_the_final_screen_adds_a_result_without_changing_a_marker()
    {
        using var run = new ShellRun();
        var panel = Panel(run);
        Begin(run);
        foreach (var winner in BlueTakesFour) Play(run, winner);
        run.Seconds(2f);
        // Closes and reopens the final screen, so the markers are also checked after it has been
        // shown twice.
        panel.ResultPanel!.SceneObject.SetActive(false);
        panel.ResultPanel.SceneObject.SetActive(true);
        // Called directly, because the final screen lies over the play screen and its button.
        panel.OnClick_Play_Btn();
        run.PastCountdown();
        // The game goes to red while the first marker is blue, so a result written over the start
        // of the row would show.
        run.Manager.OnEndModeGame(GamePlayer.P1);
        run.Seconds(1.2f);
        // The list grows to eight, one more than there are markers, and the row must stay as the
        // seventh game left it.
        Assert.Equal(8, panel.listWin.Count);
        Assert.Equal("BRBRBRB", Faces(panel.listWinPointTour));
    }

    [Fact]
    public void The_menu_button_leaves_the_tournament_for_the_home_screen_and_a_new_one_starts_clean()
    {
        using var run = new ShellRun();
        var panel = Panel(run);
        Begin(run);
        foreach (var winner in BlueTakesFour) Play(run, winner);
        run.Seconds(2f);
        // Goes back to the start screen with the tournament still open but its results and markers
        // cleared.
        run.Tap("NextTournament");
        Assert.True(Shown(panel.StartPanel));
        Assert.True(run.Manager.isPlayTournament);
        Assert.Empty(panel.listWin);
        Assert.Equal("-------", Faces(panel.listWinPointTour));

        run.Tap("TourPvsP");
        foreach (var winner in BlueTakesFour) Play(run, winner);
        run.Seconds(2f);
        // From the final screen Back ends the tournament altogether, unlike NextTournament above.
        run.Tap("Back");
        Assert.False(run.Manager.isPlayTournament);
        Assert.False(Shown(panel.StartPanel));
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Against_the_bot_the_difficulty_screen_opens_over_the_play_screen_and_its_play_only_closes_it()
    {
        using var run = new ShellRun();
        var panel = Panel(run);
        Begin(run, pvp: false);
        var bot = panel.ChooseBotTourPanel!;
        Assert.True(Shown(bot.SceneObject));
        Assert.False(run.Manager.PvsP);
        // One step up from Easy, which has to arrive at the manager as Normal.
        run.Tap("Harder");
        // Back must not close the difficulty screen; its Play button does.
        run.Tap("Back");
        Assert.True(Shown(bot.SceneObject));
        run.Tap("Play");
        Assert.False(Shown(bot.SceneObject));
        Assert.True(Shown(panel.PlayPanel));
        Assert.Equal(BotState.Normal, run.Manager.botState);
        // START would mean that the button had also begun the match's countdown.
        Assert.NotEqual(GameState.START, run.Manager.gameState);
    }

    [Fact]
    public void The_tournament_plays_by_keyboard_with_the_focus_on_the_top_screen()
    {
        using var run = new ShellRun();
        var panel = Panel(run);
        // The key is down for one frame and up for the next, so each call is a separate press. The
        // local function hides the type of the same name, hence the Engine.Key spelling.
        void Key(Engine.Key key)
        {
            run.Platform.Script.Press(key);
            run.Frames(1);
            run.Platform.Script.Release(key);
            run.Frames(1);
        }

        run.Tap("Tournament");
        Key(Engine.Key.Tab);
        Assert.Same(panel.pVsPBtn, run.Loop.Ui.FocusedButton);
        Key(Engine.Key.Enter);
        Assert.True(Shown(panel.PlayPanel));
        // One more frame gives the focus time to move to the newly opened screen, where the play
        // button has it without another Tab.
        run.Frames(1);
        Assert.Same(panel.playBtn, run.Loop.Ui.FocusedButton);
        Key(Engine.Key.Enter);
        run.PastCountdown();
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        run.Manager.OnEndModeGame(GamePlayer.P2);
        // 72 frames, enough for the result screen to close and hand the result to the tournament.
        run.Seconds(1.2f);

        Key(Engine.Key.Escape);
        Assert.True(Shown(panel.ExitPanel!.SceneObject));
        Key(Engine.Key.Tab);
        Assert.Equal("Back", run.Loop.Ui.FocusedButton!.Name);
        // Back on the exit screen only closes it, so the stored win for P2 must still be there.
        Key(Engine.Key.Enter);
        Assert.False(Shown(panel.ExitPanel.SceneObject));
        Assert.Equal([2], panel.listWin);
        Assert.Empty(run.Errors);
    }
}
