/*
 * Follows matches from start-up through countdown, result and return home, then checks the order
 * in which event handlers run. Most tests start the test mode directly with StartTestMode, move
 * time on with Seconds, Frames or PastCountdown, and end the match through OnEndModeGame, which
 * names a winner, or ExitMode, which leaves. Scores and ad requests live in shared instances, so
 * ad tests compare against a count taken earlier. The last class reads the delegates' invocation
 * lists instead of playing a match.
 */
namespace Vyx.Game.Tests.Shell;

/// <summary>One match's road through the shell, with the test mode standing in for a mini-game.</summary>
public sealed class MatchFlowTests
{
    [Fact]
    public void Start_up_opens_home_one_frame_after_the_screens_exist_and_shows_both_totals()
    {
        // No frame is run after this, so the shell must already have reached home when the
        // constructor returns.
        using var run = new ShellRun();
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Contains(run.Hub.Transform.Children, c => c.SceneObject.Name == "HomePanel" && c.SceneObject.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_match_runs_from_countdown_to_result_and_back_home_with_the_win_counted()
    {
        using var run = new ShellRun();
        var ends = new List<GamePlayer>();
        run.Hub.OnEndModeGame += ends.Add;
        int homes = 0;
        // Subscribed after start-up, so the first opening of home is not counted.
        run.Hub.OpenHome += () => homes++;

        run.StartTestMode();
        var mode = TestModeGame.Running!;
        Assert.False(mode.Started);
        run.PastCountdown();
        Assert.True(mode.Started);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);

        run.Manager.OnEndModeGame(GamePlayer.P1);
        Assert.Equal(GameState.END, run.Manager.gameState);
        Assert.Equal([GamePlayer.P1], ends);
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        // The waits add up to 0.9 and then 1.1 seconds, on either side of the one-second pause
        // between result and home.
        run.Seconds(0.9f);
        Assert.Equal(0, homes);
        run.Seconds(0.2f);
        Assert.Equal(1, homes);
        // The mode outlives the home event until the end of that frame, so one more frame is run
        // before looking for it.
        run.Frames(1);
        Assert.Null(TestModeGame.Running);
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true, BotState.Easy)]
    [InlineData(false, BotState.Normal)]
    [InlineData(false, BotState.Hard)]
    public void A_mode_on_the_home_list_starts_through_the_rival_and_difficulty_screens(bool pvp, BotState bot)
    {
        using var run = new ShellRun();
        run.PlayFromHome(TestModeGame.ModeName, pvp, bot);
        var mode = TestModeGame.Running!;
        Assert.Equal(pvp, mode.PvsP);
        // Difficulty has no part in a match between two people, so the Easy in the first row is
        // only a filler.
        if (!pvp) Assert.Equal(bot, mode.Bot);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Two_ends_in_one_frame_give_one_result_one_win_and_two_ad_requests()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.PastCountdown();
        int before = AdAssignment.Instance.InterstitialRequests;
        var ends = new List<GamePlayer>();
        run.Hub.OnEndModeGame += ends.Add;

        run.Manager.OnEndModeGame(GamePlayer.P1);
        // The second end is dropped as a result, so P2 gets neither an event nor a win, yet it
        // still makes its ad request: two calls, two requests.
        run.Manager.OnEndModeGame(GamePlayer.P2);

        Assert.Equal([GamePlayer.P1], ends);
        Assert.Equal((1, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        Assert.Equal(before + 2, AdAssignment.Instance.InterstitialRequests);
    }

    [Fact]
    public void A_late_end_from_a_leaving_mode_neither_counts_nor_keeps_the_shell_from_the_next_match()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.PastCountdown();
        var ends = new List<GamePlayer>();
        run.Hub.OnEndModeGame += ends.Add;
        // Lets the handler make its late call once. It is cleared before the call, so a home event
        // raised from inside could not start a loop.
        bool lateCall = true;
        // The mode's tree lives to the end of the frame that brings the home screen back, and may still end "its" match.
        run.Hub.OpenHome += () => { if (lateCall) { lateCall = false; run.Manager.OnEndModeGame(GamePlayer.P2); } };

        run.Manager.OnEndModeGame(GamePlayer.P1);
        // Waits for the home event itself rather than a fixed time, since the late call is made
        // from there.
        run.Until(() => !lateCall);
        run.Frames(2);

        Assert.Equal([GamePlayer.P1], ends);
        Assert.Equal((1, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        run.StartTestMode();
        run.PastCountdown();
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// After 5 seconds, leaving makes two requests, the early-exit one and the end's own; after
    /// 31.5 seconds only the end's own remains.
    /// </summary>
    [Theory]
    [InlineData(5f, 2)]
    [InlineData(31.5f, 1)]
    public void Leaving_early_asks_for_an_extra_interstitial(float secondsPlayed, int requests)
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.Seconds(secondsPlayed);
        // Read just before leaving, so requests made while starting or playing don't enter the
        // difference.
        int before = AdAssignment.Instance.InterstitialRequests;
        run.Manager.ExitMode();
        Assert.Equal(before + requests, AdAssignment.Instance.InterstitialRequests);
    }

    [Fact]
    public void The_next_match_counts_its_own_play_time_when_the_last_one_ended_with_a_result()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        // The waits of 25, 1.5 and 4.7 seconds add up to 31.2. A clock carried over from the first
        // match would come close to the 31.5 seconds that count as a full match above, while a
        // fresh one stands at 4.7.
        run.Seconds(25f);
        run.Manager.OnEndModeGame(GamePlayer.P1);
        run.Seconds(1.5f);

        run.StartTestMode();
        run.Seconds(4.7f);
        int before = AdAssignment.Instance.InterstitialRequests;
        run.Manager.ExitMode();
        // Under five seconds in: the early-exit request and the end's own.
        Assert.Equal(before + 2, AdAssignment.Instance.InterstitialRequests);
    }

    [Fact]
    public void Leaving_during_the_countdown_starts_nothing_and_goes_home_on_the_next_frame()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        // Kept in a local because Running no longer leads to the mode once it is destroyed, and
        // its flags are read after that.
        var mode = TestModeGame.Running!;
        run.Seconds(1f);
        int homes = 0;
        run.Hub.OpenHome += () => homes++;

        run.Manager.ExitMode();
        // A single frame is enough here, unlike the one-second wait after a result.
        run.Frames(1);
        Assert.True(mode.IsDestroyed);
        Assert.Equal(1, homes);
        // Gives a countdown that had been left running time to go on and start the mode.
        run.Seconds(3f);
        Assert.False(mode.Started);
        Assert.Equal((0, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
    }

    [Fact]
    public void A_draw_counts_for_nobody_and_goes_home_after_a_second()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.PastCountdown();
        // Peace is the draw result: it takes the same timed road home as a win, but adds to
        // neither total.
        run.Manager.OnEndModeGame(GamePlayer.Peace);
        run.Seconds(1.1f);
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Equal((0, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
    }

    [Fact]
    public void The_bot_choice_and_difficulty_reach_the_mode_and_stay_for_the_next_match()
    {
        using var run = new ShellRun();
        run.StartTestMode(pvp: false, bot: BotState.Hard);
        Assert.Equal((false, BotState.Hard), (TestModeGame.Running!.PvsP, TestModeGame.Running.Bot));
        run.Manager.ExitMode();
        run.Frames(2);

        // Starts without passing a mode, rival or difficulty, so the values checked below can only
        // be those kept from the first match.
        run.Manager.OnStartModeGame();
        Assert.Equal((false, BotState.Hard), (TestModeGame.Running!.PvsP, TestModeGame.Running.Bot));
    }

    [Fact]
    public void The_loading_cover_stays_until_the_match_state_changes()
    {
        using var run = new ShellRun();
        var cover = run.Hub.loadingPanel!;
        run.StartTestMode();
        // Checked before any frame runs, so the cover must go up within the start call itself.
        Assert.True(cover.ActiveSelf);
        run.Frames(3);
        Assert.False(cover.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_match_and_returning_home_leaves_nothing_of_it_behind()
    {
        using var run = new ShellRun();
        // A first match makes what lives for the run (the ad facade); the second must add nothing to it.
        run.StartTestMode();
        run.Manager.ExitMode();
        run.Seconds(1f);
        // Components, routines and tweens are counted together, so an object, a coroutine or an
        // animation left over from the second match would each upset the comparison.
        var before = (run.Loop.ComponentCount, run.Loop.Routines.Count, run.Loop.Tweens.Count);

        run.StartTestMode();
        run.Seconds(2f);
        run.Manager.ExitMode();
        run.Seconds(1f);

        Assert.Equal(before, (run.Loop.ComponentCount, run.Loop.Routines.Count, run.Loop.Tweens.Count));
        // Null means that no handler at all is left, so a later countdown cannot call into a mode
        // that is gone.
        Assert.Null(run.Manager.OnEndCountdown);
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Fact]
    public void Wins_are_kept_across_launches()
    {
        // A new folder of its own ties the two runs together and keeps saved wins from other tests
        // out of the totals.
        string dir = Directory.CreateTempSubdirectory("vyx-wins-").FullName;
        using (var run = new ShellRun(dir))
        {
            run.StartTestMode();
            run.PastCountdown();
            run.Manager.OnEndModeGame(GamePlayer.P2);
            run.Seconds(1.2f);
            // Raises the quit event while the run is still alive, as closing the game would,
            // before the block disposes of it.
            run.Loop.RaiseQuitting();
        }
        // This run plays nothing, so the (0, 1) it reports must have come from the folder.
        using (new ShellRun(dir))
            Assert.Equal((0, 1), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        ShellRun.DeleteFolder(dir);
    }
}

/// <summary>Handlers of one event run with the hub's own first, then the screens' in the order of "Panels".</summary>
public sealed class SubscriptionOrderTests
{
    /// <summary>
    /// An invocation list keeps the order of subscription, which is also the order of the calls. An
    /// event without handlers is null and gives an empty array.
    /// </summary>
    private static string[] Owners(Delegate? handlers) =>
        (handlers?.GetInvocationList() ?? []).Select(d => Owner(d.Method.DeclaringType!)).ToArray();

    /// <summary>
    /// A lambda's method can belong to a nested type whose name starts with "&lt;", so this climbs
    /// outward to the class it was written in: HomePanel's nested "&lt;&gt;c" gives "HomePanel".
    /// </summary>
    private static string Owner(Type type) => type.DeclaringType is { } outer && type.Name.StartsWith('<') ? Owner(outer) : type.Name;

    [Fact]
    public void The_hub_comes_first_and_the_screens_follow_in_list_order()
    {
        using var run = new ShellRun();
        Assert.Equal(["UIManagerVyx", "HomePanel", "ChooseRivalPanel", "ChooseBotPanel", "InGamePanel"],
            Owners(run.Hub.OnStartModeGame));
        // Lists only those that subscribe, so the rival and bot screens are missing here without
        // breaking the order. The match is exact: a new subscriber has to be added at its place.
        Assert.Equal(["UIManagerVyx", "HomePanel", "InGamePanel", "CountdownPanel", "ResultPanel", "PausePanel"],
            Owners(run.Hub.OpenHome));
        Assert.Equal(["CountdownPanel"], Owners(run.Manager.OnStartCountdown));
    }
}
