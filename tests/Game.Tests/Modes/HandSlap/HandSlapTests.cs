/*
 * Drives whole Hand Slap matches through scripted key presses and checks the scores, turns and
 * hand states that result. Each test builds its own ShellRun, starts the mode, presses Space for
 * red or Enter for blue, lets game time pass and then reads the live objects through Board and
 * Match. Those two search the running loop at each use, so they need a started match and find
 * nothing once it has been cleared away.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.HandSlap;

/// <summary>Slaps and dodges on their timings, flinch points, the turn change, the finish at five and the bot.</summary>
public sealed class HandSlapTests
{
    private const string Mode = "Hand Slap";

    private static HandSlapSystem Board => EngineLoop.Current.FindFirst<HandSlapSystem>()!;

    private static HandSlapController Match => EngineLoop.Current.FindFirst<HandSlapController>()!;

    /// <summary>Two quick taps, the second <paramref name="gap"/> seconds after the first.</summary>
    private static void TapsApart(ShellRun run, Key first, float gap, Key second)
    {
        run.PressKey(first);
        // Rounding keeps float error from dropping a frame, and one frame is left to the key press
        // itself: a gap of 0.55 gives 33 frames, so 32 are waited here.
        run.Frames((int)Math.Round(gap * 60) - 1);
        run.PressKey(second);
    }

    [Fact]
    public void A_whole_match_from_the_home_list_ends_when_reds_fifth_slap_lands()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        run.PlayFromHome(Mode, pvp: true);
        run.Seconds(TapModeRun.Countdown);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        Assert.True(Board.Player1!.AtackInfo!.ActiveSelf);
        Assert.False(Board.Player2!.AtackInfo!.ActiveSelf);

        // Slaps 0.6 s apart stay clear of the half second in which a second tap is ignored, so
        // each one scores.
        for (int i = 0; i < 4; i++)
        {
            run.PressKey(Key.Space);
            run.Seconds(0.6f);
        }
        Assert.Equal(4, Match.redHandScore);
        Assert.Empty(winners);
        run.PressKey(Key.Space);
        run.Seconds(0.3f);

        // The scores are read before the next wait, after which the controller can no longer be
        // found.
        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal((5, 0), (Match.redHandScore, Match.blueHandScore));
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        Assert.True(run.Loop.Audio.WasPlayed(HandSlapPlayer.SlapSound));
        run.Seconds(1.2f);
        Assert.Null(EngineLoop.Current.FindFirst<HandSlapController>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// At 0.1 s the dodge still covers the slap: no point, and the turn goes to blue behind the
    /// pause panel. At 0.4 s the dodge is over too soon, so red gets one point for the flinch and
    /// one for the slap, 2 in all, and plays on.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0, false)]
    [InlineData(0.4f, 2, true)]
    public void A_dodge_just_before_the_slap_makes_it_miss_and_one_too_early_gives_a_flinch_point_too(float lead, int redPoints, bool redKeepsTurn)
    {
        using var run = new ShellRun();
        run.Play(Mode);
        TapsApart(run, Key.Enter, lead, Key.Space);
        run.Seconds(0.4f);

        Assert.Equal((redPoints, 0), (Match.redHandScore, Match.blueHandScore));
        Assert.Equal(redKeepsTurn, Board.IsPlayer1Turn);
        Assert.Equal(!redKeepsTurn, Board.PausePanel!.ActiveSelf);
        Assert.Equal(!redKeepsTurn, Board.Player2!.isSlapTurn);
        run.Seconds(1f);
        Assert.False(Board.PausePanel.ActiveSelf);
        Assert.False(Board.IsChange);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Half a second is 30 frames. A second tap 18 frames after the first is dropped, while one 33
    /// frames after it scores again.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.55f, 2)]
    public void A_second_tap_within_half_a_second_is_ignored(float gap, int points)
    {
        using var run = new ShellRun();
        run.Play(Mode);
        TapsApart(run, Key.Space, gap, Key.Space);
        run.Seconds(1f);
        Assert.Equal(points, Match.redHandScore);
    }

    [Fact]
    public void Taps_during_the_countdown_move_no_hand_and_score_nothing()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        // The Hard bot does not flinch at an idle attacker, so the single point at the end can
        // come from nothing but red's slap.
        run.StartMode(Mode, pvp: false, BotState.Hard);
        run.Frames(2);
        var red = Board.Player1!;
        var rest = red.Transform.LocalPosition;
        while (run.Manager.gameState != GameState.PLAY)
        {
            run.PressKey(Key.Space);
            Assert.False(red.isTouch);
            Assert.Equal(rest, red.Transform.LocalPosition);
            run.Seconds(0.3f);
        }
        Assert.Empty(winners);
        Assert.Equal((0, 0), (Match.redHandScore, Match.blueHandScore));

        // The last countdown tap was 0.3 s ago, within the ignore time of a real slap, so this
        // also shows that countdown taps do not start that time.
        run.PressKey(Key.Space);
        Assert.True(red.isTouch);
        run.Seconds(0.3f);
        Assert.Equal(1, Match.redHandScore);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(BotState.Easy, true)]
    [InlineData(BotState.Hard, false)]
    public void The_defending_bot_flinches_at_an_idle_attacker_only_below_hard(BotState bot, bool flinches)
    {
        using var run = new ShellRun();
        run.Play(Mode, pvp: false, bot);
        Assert.False(Board.Player2!.AtackInfo!.ActiveSelf);
        run.Seconds(8f);
        Assert.Equal(flinches, Match.redHandScore > 0);
        Assert.Equal(0, Match.blueHandScore);
    }

    [Fact]
    public void The_attacking_bot_slaps_an_idle_defender_to_five()
    {
        using var run = new ShellRun();
        var winners = run.Play(Mode, pvp: false, BotState.Hard);
        // Held in a local because the controller is gone from the loop some time after the win,
        // when a fresh search would give null.
        var match = Match;
        Board.SetTurn(false);
        run.Seconds(5f);
        Assert.Equal([GamePlayer.P2], winners);
        Assert.Equal((0, 5), (match.redHandScore, match.blueHandScore));
        Assert.Empty(run.Errors);
    }
}
