/*
 * Drives sumo bouts through scripted key and finger taps and checks who scores, when a tap counts
 * and how a match ends. A point needs two things at once: a wrestler past its line and a tap by
 * that wrestler's own player during play. Most tests therefore go through Start, set wrestlers
 * down with Place, let a frame or more run, and then tap. The results list is subscribed before
 * the mode starts, and three points end the match.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Sumo;

public sealed class SumoTests
{
    /// <summary>
    /// Slightly longer than the opening countdown, so play has begun when the wait is over.
    /// </summary>
    private const float Countdown = 3.2f;

    private static SumoController Controller(ShellRun run) => run.Loop.FindFirst<SumoController>()!;

    /// <summary>
    /// Single throws when no wrestler or more than one has this name, so a renamed part fails here
    /// and not later in a test.
    /// </summary>
    private static SumoMovingPart Wrestler(ShellRun run, string name) =>
        run.Loop.FindFirst<SumoController>()!.SumoMovingPart.Single(p => p.Name == name);

    /// <summary>
    /// Clears the velocity along with the move, otherwise the wrestler would carry its old speed
    /// away from the new spot before the tap is tested.
    /// </summary>
    private static void Place(SumoMovingPart wrestler, float y)
    {
        wrestler.Transform.Position = new Vector3(0f, y, 0f);
        wrestler.rb!.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Returns once play has begun, with the results list already listening. The caller owns the
    /// run and must dispose it, which the tests do through a using variable after taking the tuple
    /// apart.
    /// </summary>
    private static (ShellRun Run, List<GamePlayer> Results) Start(bool pvp = true, BotState bot = BotState.Easy)
    {
        var run = new ShellRun();
        var results = new List<GamePlayer>();
        run.Hub.OnEndModeGame += results.Add;
        run.StartMode("Sumo", pvp, bot);
        run.Seconds(Countdown);
        return (run, results);
    }

    [Fact]
    public void Red_mashing_its_key_from_the_home_list_shoves_blue_out_three_times_and_wins()
    {
        using var run = new ShellRun();
        var results = new List<GamePlayer>();
        run.Hub.OnEndModeGame += results.Add;
        var scores = new List<(GamePlayer, int)>();
        run.Hub.SetScoreInModeGame += (p, s) => scores.Add((p, s));

        run.PlayFromHome("Sumo", pvp: true);
        run.Seconds(Countdown);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        run.TapUntilEnd(() => run.TapKey(Key.Space), results);

        Assert.Equal([GamePlayer.P1], results);
        // Updates that carry a score of zero are filtered out, so just the three points remain, in
        // order.
        Assert.Equal([(GamePlayer.P1, 1), (GamePlayer.P1, 2), (GamePlayer.P1, 3)], scores.Where(s => s.Item2 > 0));
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        Assert.True(run.Loop.Audio.WasPlayed(TapDuelScene.RedTapSound));
        Assert.False(run.Loop.Audio.WasPlayed(TapDuelScene.BlueTapSound));
        run.Seconds(1.2f);
        Assert.Null(run.Loop.FindFirst<SumoController>());
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(BotState.Easy)]
    [InlineData(BotState.Hard)]
    public void Against_the_bot_a_finger_on_reds_pad_plays_a_whole_match_to_three(BotState bot)
    {
        using var run = new ShellRun();
        var results = new List<GamePlayer>();
        run.Hub.OnEndModeGame += results.Add;
        run.PlayFromHome("Sumo", pvp: false, bot);
        run.Seconds(Countdown);
        // With the bot on blue's side, the second player's touch pad is switched off.
        Assert.False(Controller(run).PlayerTouch!.ActiveSelf);

        // A tap takes two frames and TapUntilEnd waits seven more, so red taps every nine frames.
        // The limit of 240 s allows 14400 frames, or 1600 taps, before the loop gives up.
        run.TapUntilEnd(() => run.TapFinger(1, TapDuelInput.RedPadPoint), results, frames: 9, seconds: 240f);

        var c = Controller(run);
        Assert.Single(results);
        // Either side may win against the bot, so the test asks for a winning score of three and
        // not for a certain winner.
        Assert.Equal(3, Math.Max(c.redPlayerScore, c.bluePlayerScore));
        Assert.Equal(results[0] == GamePlayer.P1 ? 3 : c.redPlayerScore, c.redPlayerScore);
        Assert.True(run.Loop.Audio.WasPlayed(TapDuelScene.BlueTapSound));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_wrestler_past_the_line_scores_only_on_its_own_players_tap_and_only_while_still_past_it()
    {
        var (run, _) = Start();
        using var _run = run;
        var red = Wrestler(run, SumoTemplate.RedWrestler);
        var blue = Wrestler(run, SumoTemplate.BlueWrestler);

        // At 4.5 red is past its line, yet thirty frames without a tap must give no point:
        // position alone does not score.
        Place(red, 4.5f);
        Place(blue, 6.4f);
        run.Frames(30);
        Assert.Equal(0, Controller(run).redPlayerScore);

        // Blue's tap tests blue's own wrestler, which stands in blue's own ground.
        run.TapKey(Key.Enter);
        Assert.Equal((0, 0), (Controller(run).redPlayerScore, Controller(run).bluePlayerScore));

        // Back over the line before red taps: nothing.
        Place(red, 3.0f);
        Place(blue, 5.0f);
        run.Frames(2);
        run.TapKey(Key.Space);
        // At 3.0 red is short of the line again, so having been past it earlier earns nothing; the
        // test is made at the moment of the tap.
        Assert.Equal(0, Controller(run).redPlayerScore);

        Place(red, 4.5f);
        Place(blue, 6.4f);
        run.Frames(2);
        run.TapKey(Key.Space);
        // Same spots as at the start of the test, now with red's own tap, which is the one missing
        // piece.
        Assert.Equal(1, Controller(run).redPlayerScore);
        Assert.True(SumoMovingPart.isWin);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Taps_between_bouts_do_nothing_and_the_third_bout_ends_the_match_without_another_countdown()
    {
        var (run, results) = Start();
        using var _run = run;
        int countdowns = 0;
        // Subscribed after Start, so the opening countdown is not counted. The two expected at the
        // end are those before the second and third bouts.
        run.Manager.OnStartCountdown += () => countdowns++;
        var red = Wrestler(run, SumoTemplate.RedWrestler);
        var blue = Wrestler(run, SumoTemplate.BlueWrestler);

        for (int bout = 1; bout <= 3; bout++)
        {
            Place(red, 4.5f);
            // One frame passes before the tap, which keeps red near 4.5 and still past the line.
            run.Frames(1);
            run.TapKey(Key.Space);
            Assert.Equal(bout, Controller(run).redPlayerScore);

            // Blue past its line, tapping through the pause and the next countdown.
            Place(blue, -4.5f);
            int sounds = run.Plays(TapDuelScene.BlueTapSound);
            // Each pass lasts ten frames, two for the tap and eight of waiting. That makes 250
            // frames, a little over four seconds, to span the pause and the countdown after bouts
            // one and two, and 50 frames once the match is over.
            for (int i = 0; i < (bout < 3 ? 25 : 5); i++)
            {
                // Put back on each pass so that blue stays past its line; a missing point is then
                // due to the ignored tap and not to the position.
                Place(blue, -4.5f);
                run.TapKey(Key.Enter);
                run.Frames(8);
            }
            Assert.Equal(0, Controller(run).bluePlayerScore);
            // The tap sound is counted as well, since an accepted tap would play it even if it
            // scored nothing.
            Assert.Equal(sounds, run.Plays(TapDuelScene.BlueTapSound));
            // Gives play time to resume before red is placed for the next bout; the last bout has
            // none after it.
            if (bout < 3) run.Seconds(1f);
        }

        Assert.Equal([GamePlayer.P1], results);
        Assert.Equal(2, countdowns);
        Assert.Equal(GameState.END, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_next_bout_starts_from_the_start_spots_and_scores_never_pass_three()
    {
        var (run, _) = Start();
        using var _run = run;
        var red = Wrestler(run, SumoTemplate.RedWrestler);
        Place(red, 4.5f);
        run.Frames(1);
        run.TapKey(Key.Space);
        run.Seconds(2.1f);
        // Red was left at 4.5, so being near -1.05 shows that the wrestlers were put back for the
        // next bout.
        Assert.Equal(-1.05f, red.Transform.Position.Y, 0.05f);

        var c = Controller(run);
        // Four points are offered and the fourth must be dropped.
        for (int i = 0; i < 4; i++) c.UpdateScore(isRed: false, 1);
        Assert.Equal(3, c.bluePlayerScore);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_held_key_is_one_tap_made_when_it_comes_up()
    {
        var (run, _) = Start();
        using var _run = run;
        run.Platform.Script.Press(Key.Space);
        run.Seconds(1f);
        // A full second of holding makes no sound; the tap comes with the release.
        Assert.Equal(0, run.Plays(TapDuelScene.RedTapSound));
        run.Platform.Script.Release(Key.Space);
        run.Frames(2);
        Assert.Equal(1, run.Plays(TapDuelScene.RedTapSound));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_bot_starts_tapping_when_the_first_countdown_ends()
    {
        using var run = new ShellRun();
        run.StartMode("Sumo", pvp: false, BotState.Hard);
        run.Seconds(3f);
        // Silent at 3.0 s and heard by 3.5 s, so the bot's first tap falls in that half second,
        // around the end of the countdown.
        Assert.False(run.Loop.Audio.WasPlayed(TapDuelScene.BlueTapSound));
        run.Seconds(0.5f);
        Assert.True(run.Loop.Audio.WasPlayed(TapDuelScene.BlueTapSound));
        Assert.False(Controller(run).SumoPlayer2!.Enabled);
        Assert.Empty(run.Errors);
    }
}
