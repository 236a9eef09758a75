/*
 * Plays the tapping race inside a simulated game shell and checks how taps turn into bar lengths
 * and a winner. Each test builds its own ShellRun, starts the mode and then steps frames by hand,
 * so input and time advance only as the test says. In the two-sided tests Space is red's key and
 * Enter is blue's, and the first press of each only readies that side, so tests spend one of each
 * before counting taps. Results are read from the live controller's bars, the recorded sounds and
 * the winners list.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.FingerBattle;

/// <summary>The tapping race: the ready overlay, the bars' steps and the finish, the side keys, and the bot's rhythm.</summary>
public sealed class FingerBattleTests
{
    private const string Mode = "Finger Battle";

    /// <summary>
    /// Looked up on every use through the current engine loop, so it needs a live ShellRun and
    /// finds nothing once the match has been torn down.
    /// </summary>
    private static FingerBattleController Battle => EngineLoop.Current.FindFirst<FingerBattleController>()!;

    /// <summary>
    /// A bar's share of the screen is its vertical scale: 0.5 at the start, 1 when that side has
    /// won, 0 when it has lost.
    /// </summary>
    private static float RedShare => Battle.Red!.LocalScale.Y;

    private static float BlueShare => Battle.Blue!.LocalScale.Y;

    /// <summary>A press and release of a key, as a finger's tap on that side's half would be.</summary>
    private static void Tap(ShellRun run, Key key)
    {
        run.PressKey(key);
        run.Frames(1);
    }

    [Fact]
    public void A_whole_match_from_the_home_list_ends_when_red_leads_by_ten_taps()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        run.PlayFromHome(Mode, pvp: true);
        run.Seconds(TapModeRun.Countdown);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);

        // These two presses are the ready presses: they hide the overlay and leave the bars at one
        // half.
        Tap(run, Key.Space);
        Tap(run, Key.Enter);
        Assert.False(Battle.StartPanel!.ActiveSelf);
        for (int i = 0; i < 3; i++) Tap(run, Key.Enter);
        // Blue's three taps take red to 0.35, and thirteen red taps add 0.65 to reach 1. The win
        // therefore depends on the lead (13 - 3 = 10), not on the number of taps.
        for (int i = 0; i < 13; i++) Tap(run, Key.Space);

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        Assert.True(run.Loop.Audio.WasPlayed(FingerBattleTemplate.TapSound));
        // The finished match stays up for a moment before the shell returns home, so the teardown
        // is checked only after this wait.
        run.Seconds(1.2f);
        Assert.Null(EngineLoop.Current.FindFirst<FingerBattleController>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Each letter is one tap, R for red and B for blue. Nine R give 0.5 + 9 * 0.05 = 0.95 and no
    /// winner, and the tenth reaches 1. Alternating pairs cancel out, so the long rows still need
    /// ten unanswered taps at their end.
    /// </summary>
    [Theory]
    [InlineData("RRRRRRRRR", 0.95f, GamePlayer.None)]
    [InlineData("RRRRRRRRRR", 1f, GamePlayer.P1)]
    [InlineData("RB", 0.5f, GamePlayer.None)]
    [InlineData("BRBRBRBRBRBBBBBBBBBB", 0f, GamePlayer.P2)]
    [InlineData("RBRBRBRBRBRBRBRBRBRBRBRBRBRBRBRBRBRBRBRBRRRRRRRRRR", 1f, GamePlayer.P1)]
    public void Each_tap_moves_both_bars_by_a_twentieth_and_a_ten_tap_lead_wins_on_its_last_tap(string taps, float red, GamePlayer winner)
    {
        using var run = new ShellRun();
        var winners = run.Play(Mode);
        Tap(run, Key.Space);
        Tap(run, Key.Enter);

        for (int i = 0; i < taps.Length; i++)
        {
            // Checked before each tap, so a win that came even one tap early fails here; only the
            // last tap may produce a winner.
            Assert.Empty(winners);
            Tap(run, taps[i] == 'R' ? Key.Space : Key.Enter);
        }

        Assert.Equal(red, RedShare, 3);
        Assert.Equal(1f - red, BlueShare, 3);
        Assert.Equal(winner == GamePlayer.None ? [] : [winner], winners);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Every_key_tap_shorter_than_a_frame_pushes_the_bar()
    {
        using var run = new ShellRun();
        run.Play(Mode);
        Tap(run, Key.Space);
        Tap(run, Key.Enter);
        for (int i = 0; i < 8; i++)
        {
            // The script's own tap presses and releases within one frame, unlike the Tap helper,
            // so this covers input that a check of held keys alone would miss.
            run.Platform.Script.Tap(Key.Space);
            run.Frames(2);
        }
        // Eight taps give 0.5 + 8 * 0.05 = 0.9, which stays below the winning lead so the match is
        // still running.
        Assert.Equal(0.9f, RedShare, 3);
    }

    [Fact]
    public void A_ready_press_sounds_and_keeps_the_overlay_a_repeat_does_nothing_the_other_side_hides_it_silently()
    {
        using var run = new ShellRun();
        run.Play(Mode);
        // Drops whatever sounded while the match was starting, so the counts below cover just the
        // ready presses.
        run.Loop.Audio.ClearPlayed();

        Tap(run, Key.Space);
        Tap(run, Key.Space);
        Assert.True(Battle.StartPanel!.ActiveSelf);
        Assert.Equal(0.5f, RedShare, 3);
        Assert.Single(run.Loop.Audio.Played, p => p.Clip == FingerBattleTemplate.TapSound);

        run.Tap("ReadyBlue");
        Assert.False(Battle.StartPanel.ActiveSelf);
        // Still the single sound from red's first press: neither red's repeat nor blue's ready
        // press added one.
        Assert.Single(run.Loop.Audio.Played, p => p.Clip == FingerBattleTemplate.TapSound);

        Tap(run, Key.Space);
        Assert.Equal(0.55f, RedShare, 3);
    }

    [Fact]
    public void Taps_before_the_countdown_ends_move_nothing()
    {
        using var run = new ShellRun();
        run.StartMode(Mode, pvp: true);
        run.Seconds(1f);
        Tap(run, Key.Space);
        Tap(run, Key.Enter);
        // Ready presses do count during the countdown; it is the bars that stay locked until play
        // begins.
        Assert.False(Battle.StartPanel!.ActiveSelf);
        // Twelve taps are more than the ten needed to win, so if any leaked through the bar would
        // clearly move or the match would end.
        for (int i = 0; i < 12; i++) Tap(run, Key.Space);

        Assert.Equal(0.5f, RedShare, 3);
        run.Seconds(2.5f);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
    }

    [Fact]
    public void A_held_key_taps_once_and_the_mouse_taps_the_half_it_lands_on()
    {
        using var run = new ShellRun();
        run.Play(Mode);
        Tap(run, Key.Space);
        Tap(run, Key.Enter);

        // Held for a whole second: one push, from 0.5 to 0.55, shows that the press counts and not
        // the time held.
        run.Platform.Script.Press(Key.Space);
        run.Seconds(1f);
        run.Platform.Script.Release(Key.Space);
        run.Frames(1);
        Assert.Equal(0.55f, RedShare, 3);

        // Both heights lie in blue's half, so the two clicks take red from 0.55 down to 0.45.
        foreach (var y in new[] { 1500f, 1700f })
        {
            run.Platform.Script.Mouse(new Vector2(540f, y), down: true);
            run.Frames(1);
            run.Platform.Script.Mouse(new Vector2(540f, y), down: false);
            run.Frames(1);
        }
        Assert.Equal(0.45f, RedShare, 3);
    }

    [Fact]
    public void An_idle_player_loses_to_the_hard_bot_about_a_second_after_the_countdown()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        run.PlayFromHome(Mode, pvp: false, BotState.Hard);
        run.PastCountdown();

        int frames = 0;
        // The cap of 300 frames is five seconds at 60 frames a second; a bot that never wins
        // leaves the list empty and fails the next check.
        while (winners.Count == 0 && frames < 300)
        {
            run.Frames(1);
            frames++;
        }

        Assert.Equal([GamePlayer.P2], winners);
        // Nobody taps for red, so the bot needs just ten taps, which puts its rhythm at roughly a
        // tenth of a second each.
        Assert.InRange(frames / 60f, 0.9f, 1.2f);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(BotState.Easy, 2)]
    [InlineData(BotState.Normal, 4)]
    public void The_bot_taps_at_its_difficultys_fixed_rhythm(BotState bot, int taps)
    {
        using var run = new ShellRun();
        run.Play(Mode, pvp: false, bot);
        run.Seconds(2.2f);
        // Easy's two taps in 2.2 seconds give blue 0.6 and Normal's four give 0.7.
        Assert.Equal(0.5f + taps * 0.05f, BlueShare, 3);
    }
}
