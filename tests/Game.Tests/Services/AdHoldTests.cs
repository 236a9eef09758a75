using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Services;

/// <summary>
/// Every active mode under the ad cards: a match started under a card waits for it and then runs at the mode's own
/// time scale, a card shown as a match ends or is left holds the game still, and whichever way a mode is left, the
/// next one plays.
/// </summary>
public sealed class AdHoldTests
{
    public static TheoryData<string> ActiveModes() => LeavingModesTests.ActiveModes();

    [Theory]
    [MemberData(nameof(ActiveModes))]
    public void A_match_started_under_a_card_waits_for_it_then_counts_down_at_the_modes_own_scale(string mode)
    {
        using var run = AdRun.Start();
        run.StartMode(mode);
        Assert.True(AdRun.CardUp);
        float now = Time.Now;
        run.Frames(AdRun.ShowFrames - 2);
        Assert.True(AdRun.CardUp);
        Assert.Equal(now, Time.Now);
        // The count waits for the card: at most its "3" is up.
        Assert.NotEqual(GameState.PLAY, run.Manager.gameState);
        Assert.True(Digit(run) is null or "3");
        Assert.True(run.Loop.Audio.Played.Count(p => p.Clip == ShellSounds.Countdown.Name) <= 1);

        // The scale the mode set for itself while the card was up is the one it plays at.
        float scale = Time.TimeScale;
        Assert.True(scale > 0f);
        run.Until(() => !Time.IsHeld, 1f);
        int frames = 0;
        run.Until(() => { frames++; return run.Manager.gameState == GameState.PLAY; });
        Assert.InRange(frames, 3f / scale * 60f - 3f, 3f / scale * 60f + 3f);
        Assert.Equal(scale, Time.TimeScale);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [MemberData(nameof(ActiveModes))]
    public void Every_way_out_holds_time_under_its_card_and_leaves_the_next_mode_playable(string mode)
    {
        using var run = AdRun.Start();
        var next = NextModes(mode);

        // Started under a card, left during the countdown that follows it.
        run.StartMode(mode);
        Assert.True(AdRun.CardUp);
        run.Until(() => !Time.IsHeld, 1f);
        run.Seconds(0.7f);
        LeaveUnderTheExitCard(run);
        PlaysAndLeaves(run, next[0]);

        // Left in the middle of play.
        StartPastCard(run, mode);
        run.PastCountdown();
        run.Seconds(0.7f);
        LeaveUnderTheExitCard(run);
        PlaysAndLeaves(run, next[1]);

        // Ended with a result: the second before the tree goes waits for the card.
        StartPastCard(run, mode);
        run.PastCountdown();
        run.Seconds(0.7f);
        var tree = run.Manager.modeGameObj!;
        run.Manager.OnEndModeGame(GamePlayer.P1);
        Assert.True(AdRun.CardUp);
        run.Frames(AdRun.ShowFrames - 2);
        Assert.False(tree.IsDestroyed);
        run.Until(() => !Time.IsHeld && run.Manager.gameState == GameState.HOME, 3f);
        Assert.True(tree.IsDestroyed);
        PlaysAndLeaves(run, next[2]);
        Assert.Empty(run.Errors);
    }

    private static string? Digit(ShellRun run) => run.Loop.FindFirst<CountdownPanel>()?.countdownText?.Text;

    /// <summary>The three active modes after this one in the catalogue, round the end.</summary>
    private static string[] NextModes(string mode)
    {
        var names = ((IEnumerable<object[]>)ActiveModes()).Select(row => (string)row[0]).ToList();
        int at = names.IndexOf(mode);
        return [.. Enumerable.Range(1, 3).Select(i => names[(at + i) % names.Count])];
    }

    private static void StartPastCard(ShellRun run, string mode)
    {
        run.StartMode(mode);
        run.Until(() => !Time.IsHeld, 2f);
    }

    private static void LeaveUnderTheExitCard(ShellRun run)
    {
        run.Tap("Exit");
        Assert.True(AdRun.CardUp);
        float now = Time.Now;
        run.Frames(AdRun.ShowFrames - 2);
        Assert.Equal(now, Time.Now);
        run.Until(() => !Time.IsHeld, 1f);
    }

    private static void PlaysAndLeaves(ShellRun run, string mode)
    {
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Time.IsHeld);
        run.StartMode(mode);
        run.PastCountdown();
        run.Tap("Exit");
        run.Until(() => !Time.IsHeld && run.Manager.gameState == GameState.HOME, 3f);
    }
}
