/*
 * Plays Happy Hippo through keys, mouse and gamepads, and checks scoring, ball supply, snap timing
 * and the way back home. Most tests start a match with HippoPond, clear both mouths, place chosen
 * balls and then snap. The order matters: ClearMouths moves every ball in play, so a ball placed
 * before it would be carried off again. Tests about the countdown or the first balls start the
 * mode directly, since HippoPond.Start returns after both.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.HappyHippo;

/// <summary>Whole matches, the swallowing rules and the snap itself.</summary>
public sealed class HappyHippoMatchTests
{
    [Fact]
    public void Red_snapping_at_its_own_balls_beats_an_idle_blue_from_the_home_list_to_home_again()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        int homes = 0;
        run.Hub.OpenHome += () => homes++;

        run.PlayFromHome(HippoPond.Mode);
        run.PastCountdown();
        var pond = HippoPond.Running(run);

        // Red taps Space when a red ball and no blue one is in front of its mouth, as a watchful player would.
        for (int frame = 0; frame < 60 * 600 && winners.Count == 0; frame++)
        {
            var near = pond.Balls.Where(b => (b.Transform.Position - HippoPond.Before(pond.Red, HippoPond.InReach)).Length() < 1f).ToList();
            // The count is needed because All is true for an empty list. Releasing in the other
            // case lets the next Press count as a new tap.
            if (!pond.Red.isTap && near.Count > 0 && near.All(b => b.IsRedBall)) run.Platform.Script.Press(Key.Space);
            else run.Platform.Script.Release(Key.Space);
            run.Frames(1);
        }
        run.Platform.Script.Release(Key.Space);

        Assert.Equal([GamePlayer.P1], winners);
        // Points come in twos, so a score one short of the goal jumps to one above it.
        Assert.InRange(pond.Score.Red, HappyHippoController.WinScore, HappyHippoController.WinScore + 1);
        Assert.Equal(0, pond.Score.Blue);
        // A swallow gives at most 2 points, so reaching the goal takes at least half as many
        // gulps. Either clip may play, hence the sum.
        Assert.True(pond.Plays(HappyHippoSoundManager.Gulp1) + pond.Plays(HappyHippoSoundManager.Gulp2) >= HappyHippoController.WinScore / 2);
        Assert.True(pond.Plays(HappyHippoSoundManager.SplashSound) > 0);
        Assert.Equal((1, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        run.Seconds(1.2f);
        Assert.Equal(1, homes);
        Assert.Null(run.Loop.FindFirst<HappyHippoController>());
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The other side's score stays 0 in every row: a wrong ball costs the hippo that took it and
    /// gives its opponent nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, 10, 12)]   // red ball, red hippo: +2
    [InlineData(false, true, 10, 9)]   // blue ball, red hippo: -1 to red
    [InlineData(false, true, 0, 0)]    // ... never below 0
    [InlineData(false, false, 10, 12)] // blue ball, blue hippo: +2
    [InlineData(true, false, 10, 9)]   // red ball, blue hippo: -1 to blue
    [InlineData(true, false, 0, 0)]
    [InlineData(true, true, 59, 60)]   // a score stops at 60
    public void A_swallow_scores_for_the_hippo_that_took_it_with_a_label_in_its_colour(bool redBall, bool redHippo, int before, int after)
    {
        using var run = new ShellRun();
        var pond = HippoPond.Start(run);
        if (redHippo) pond.Controller.redHippoScore = before;
        else pond.Controller.blueHippoScore = before;
        // With the mouths cleared, the placed ball is the one ball in reach, which the single
        // label and single gulp below depend on.
        pond.ClearMouths();
        var ball = pond.Place(redBall, redHippo ? pond.Red : pond.Blue);
        var labels = new List<TextRenderer>();

        run.PressKey(redHippo ? Key.Space : Key.Enter);
        run.Until(() => ball.IsDestroyed, 1f);
        labels.AddRange(run.Manager.modeGameObj!.GetComponentsInChildren<TextRenderer>().Where(t => t.Name == "Point"));

        Assert.Equal(after, redHippo ? pond.Score.Red : pond.Score.Blue);
        Assert.Equal(0, redHippo ? pond.Score.Blue : pond.Score.Red);
        var label = Assert.Single(labels);
        bool right = redBall == redHippo;
        Assert.Equal(right ? "+2" : "-1", label.Text);
        var colors = pond.Run.Manager.modeGameObj!.GetComponentInChildren<HappyHippoScoreText>()!.Colors;
        // Colour 0 is for a wrong ball, 1 for red's own and 2 for blue's own. Alpha is set to 1 on
        // both sides so that the label's transparency does not matter.
        Assert.Equal(colors[right ? (redBall ? 1 : 2) : 0].WithAlpha(1f), label.Color.WithAlpha(1f));
        Assert.Equal(1, pond.Plays(HappyHippoSoundManager.Gulp1) + pond.Plays(HappyHippoSoundManager.Gulp2));
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_side_at_49_that_swallows_its_own_ball_reaches_51_and_wins(bool red)
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var pond = HippoPond.Start(run);
        // Both sides stand at 49, so the untouched score shows that the swallow moved just one of
        // them.
        pond.Controller.redHippoScore = pond.Controller.blueHippoScore = 49;
        pond.ClearMouths();
        pond.Place(red, red ? pond.Red : pond.Blue);

        run.PressKey(red ? Key.Space : Key.Enter);
        run.Until(() => winners.Count > 0, 1f);

        Assert.Equal([red ? GamePlayer.P1 : GamePlayer.P2], winners);
        Assert.Equal(51, red ? pond.Score.Red : pond.Score.Blue);
        Assert.Equal(49, red ? pond.Score.Blue : pond.Score.Red);
    }

    [Fact]
    public void Both_hippos_swallowing_at_once_get_two_new_balls_and_keep_six_of_each_colour()
    {
        using var run = new ShellRun();
        var pond = HippoPond.Start(run);
        Assert.Equal((6, 6), pond.Counts);
        pond.ClearMouths();
        // Both balls are red: red's hippo gains 2, while blue's would lose 1 but stays at 0. Red
        // balls in play drop from 6 to 4, and the two new ones must be red again.
        var taken = new[] { pond.Place(true, pond.Red), pond.Place(true, pond.Blue) };

        // Tap queues the key without running a frame, so both hippos snap in the same one.
        run.Platform.Script.Tap(Key.Space);
        run.Platform.Script.Tap(Key.Enter);
        run.Until(() => taken.All(b => b.IsDestroyed), 1f);
        Assert.Equal((2, 0), pond.Score);
        Assert.Equal((4, 6), pond.Counts);

        run.Seconds(HappyHippoSpawnBall.SpawnDelay + 0.05f);
        Assert.Equal((6, 6), pond.Counts);
        // Counts leaves out swallowed balls as well as destroyed ones; counting the spawner's own
        // list shows that no swallowed ball lingers there.
        Assert.Equal(12, pond.Spawner.HappyHippoBalls.Count(b => !b.IsDestroyed));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void New_balls_are_pushed_towards_both_ends_so_neither_hippo_is_fed_first()
    {
        using var run = new ShellRun();
        // The balls come out during the countdown, so waiting it out would miss their first frame.
        run.StartMode(HippoPond.Mode);
        var spawner = run.Manager.modeGameObj!.GetComponentInChildren<HappyHippoSpawnBall>()!;
        // Each ball's impulse, read in the frame it appears, before any step has moved it.
        var pushes = new Dictionary<HappyHippoBall, Vector2>();
        run.Until(() =>
        {
            foreach (var b in spawner.HappyHippoBalls.Where(b => !pushes.ContainsKey(b)))
            {
                var body = b.GetComponent<RigidBody2D>()!;
                // Velocity times mass gives back the impulse. The ContainsKey filter keeps the
                // first reading of each ball, before later movement can change it.
                pushes[b] = body.Velocity * body.Mass;
            }
            return pushes.Count == 12;
        }, 3f);

        foreach (var v in pushes.Values)
        {
            // Equal signs put each push on the diagonal from lower left to upper right. A push of
            // p on both axes has length p times the square root of 2, which gives the bounds
            // below.
            Assert.Equal(MathF.Sign(v.X), MathF.Sign(v.Y));
            Assert.InRange(v.Length(), HappyHippoSpawnBall.MinPush * MathF.Sqrt(2f) - 0.01f, HappyHippoSpawnBall.MaxPush * MathF.Sqrt(2f) + 0.01f);
        }
        Assert.Contains(pushes.Values, v => v.Y > 0f);
        Assert.Contains(pushes.Values, v => v.Y < 0f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.75f, false)]
    public void A_click_or_the_sides_gamepad_snaps_only_the_hippo_of_that_half(float height, bool red)
    {
        using var run = new ShellRun();
        var pond = HippoPond.Start(run);
        pond.ClearMouths();

        run.Platform.Script.Mouse(new Vector2(Screen.Width * 0.3f, Screen.Height * height), down: true);
        run.Frames(1);
        run.Platform.Script.Mouse(new Vector2(Screen.Width * 0.3f, Screen.Height * height), down: false);
        Assert.Equal((red, !red), (pond.Red.isTap, pond.Blue.isTap));

        // The first snap must be over, or both hippos would count as tapped in the next check.
        run.Seconds(HippoSnap.SnapSeconds + 0.05f);
        // Pad 0 plays red and pad 1 blue. The pad used is the one of the side that was not
        // clicked, so each row tries both hippos.
        run.Platform.Script.Tap(red ? 1 : 0, PadButton.A);
        run.Frames(1);
        Assert.Equal((!red, red), (pond.Red.isTap, pond.Blue.isTap));
    }

    [Fact]
    public void Taps_during_the_countdown_snap_no_hippo_since_the_bot_waits_for_play_too()
    {
        using var run = new ShellRun();
        run.StartMode(HippoPond.Mode, pvp: false, BotState.Hard);
        var pond = HippoPond.Running(run);
        int splashes = pond.Plays(HappyHippoSoundManager.SplashSound);

        // The tap comes before the state is read, so each pass, the last one included, also checks
        // that red stays still.
        run.Until(() =>
        {
            run.PressKey(Key.Space);
            Assert.False(pond.Red.isTap);
            return run.Manager.gameState == GameState.PLAY;
        });

        // No new splash means that the Hard bot has not snapped during the countdown either.
        Assert.Equal(splashes, pond.Plays(HappyHippoSoundManager.SplashSound));
        Assert.Equal((0, 0), pond.Score);
        run.Frames(1);
        run.PressKey(Key.Space);
        Assert.True(pond.Red.isTap);
    }

    [Fact]
    public void A_tap_during_a_snap_is_ignored_and_the_next_one_after_it_snaps_again()
    {
        using var run = new ShellRun();
        var pond = HippoPond.Start(run);
        pond.ClearMouths();
        int splashes = pond.Plays(HappyHippoSoundManager.SplashSound);

        run.PressKey(Key.Space);
        Assert.True(pond.Red.isTap);
        // The second tap falls before the first snap's splash. Had it started a snap of its own,
        // the count below would be two higher; had it been saved for later, red would still be
        // snapping at the check.
        run.Seconds(0.1f);
        run.PressKey(Key.Space);
        run.Seconds(HippoSnap.SnapSeconds);
        Assert.False(pond.Red.isTap);
        Assert.Equal(splashes + 1, pond.Plays(HappyHippoSoundManager.SplashSound));

        run.PressKey(Key.Space);
        run.Seconds(HippoSnap.SnapSeconds);
        Assert.Equal(splashes + 2, pond.Plays(HappyHippoSoundManager.SplashSound));
    }

    [Fact]
    public void The_splash_comes_0_12_s_into_a_snap_and_the_snap_is_over_0_16_s_later()
    {
        using var run = new ShellRun();
        var pond = HippoPond.Start(run);
        run.Platform.Script.Tap(Key.Space);
        run.Until(() => pond.Red.isTap, 1f);
        double start = Time.Now;
        // Waiting for a count above 0 works because nobody has snapped before: the match is for
        // two people, so the bot is off.
        run.Until(() => pond.Plays(HappyHippoSoundManager.SplashSound) > 0, 1f);
        double splash = Time.Now;
        run.Until(() => !pond.Red.isTap, 1f);

        // Times are seen frame by frame, and 0.02 s allows for one frame of about 0.017 s.
        Assert.InRange(splash - start, 0.12 - 0.02, 0.12 + 0.02);
        Assert.InRange(Time.Now - splash, 0.16 - 0.02, 0.16 + 0.02);
    }
}
