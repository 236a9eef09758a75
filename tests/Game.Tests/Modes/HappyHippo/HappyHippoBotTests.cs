/*
 * Checks who plays blue's hippo and how the bot judges and times its snaps. HippoPond starts a
 * match and hands out its pieces; the tests then move balls by hand or listen to the log. The
 * timing test starts the mode itself, because it has to see the bot before the countdown ends.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.HappyHippo;

/// <summary>Blue's hippo in the hands of a person or the bot.</summary>
public sealed class HappyHippoBotTests
{
    [Theory]
    [InlineData(true, BotState.Easy, 0f)]
    [InlineData(false, BotState.Easy, 4f)]
    [InlineData(false, BotState.Normal, 3f)]
    [InlineData(false, BotState.Hard, 2f)]
    public void Blue_gets_its_tap_area_with_a_friend_and_the_bot_at_its_level_otherwise(bool pvp, BotState bot, float randomTime)
    {
        using var run = new ShellRun();
        var pond = HippoPond.Start(run, pvp, bot);

        Assert.Equal(pvp, pond.Blue.Enabled);
        Assert.Equal(!pvp, pond.Com.Enabled);
        Assert.Equal(pvp, pond.Controller.Player2Touch!.ActiveSelf);
        Assert.Equal(randomTime, pond.Com.randomTime);

        // Enter snaps blue's hippo only when a person plays it.
        run.PressKey(Key.Enter);
        Assert.Equal(pvp, pond.Blue.isTap);
    }

    [Fact]
    public void The_bot_weighs_the_balls_near_its_mouth_two_for_blue_and_minus_one_for_red()
    {
        using var run = new ShellRun();
        var pond = HippoPond.Start(run, pvp: false, BotState.Hard);
        pond.ClearMouths();
        Assert.Equal(0, pond.Com.NearMouthValue());

        // A copied list lets Put strike off each ball it has used; otherwise a later call could
        // move the same ball again and undo an earlier count. No frame runs in between, so the
        // balls stay where they are put.
        var balls = pond.Balls.ToList();
        void Put(bool red, float ahead, float side)
        {
            var ball = balls.First(b => b.IsRedBall == red && MathF.Abs(b.Transform.Position.Y) < 3f);
            ball.Transform.Position = HippoPond.Before(pond.Com, ahead) + new Vector3(side, 0f, 0f);
            balls.Remove(ball);
        }
        // Running total: two reds make -2, a blue at 1.5 brings it to 0, a blue at 2.5 adds
        // nothing, and a blue at 0.5 makes 2.
        Put(red: true, 1f, -0.6f);
        Put(red: true, 1f, 0.6f);
        Assert.Equal(-2, pond.Com.NearMouthValue());
        Put(red: false, 1.5f, 0f);
        Assert.Equal(0, pond.Com.NearMouthValue());
        Put(red: false, 2.5f, 0f); // too far to count
        Assert.Equal(0, pond.Com.NearMouthValue());
        Put(red: false, 0.5f, 0f);
        Assert.Equal(2, pond.Com.NearMouthValue());
    }

    [Theory]
    [InlineData(BotState.Easy, 2f)]
    [InlineData(BotState.Hard, 1f)]
    public void The_bot_waits_for_the_countdown_then_snaps_within_its_longest_wait(BotState bot, float longestWait)
    {
        using var run = new ShellRun();
        run.StartMode(HippoPond.Mode, pvp: false, bot);
        var com = run.Manager.modeGameObj!.GetComponentInChildren<HippoCom>()!;
        var animator = com.GetComponent<Animator>()!;
        run.Until(() => run.Manager.gameState == GameState.PLAY);
        Assert.Null(animator.CurrentState);

        var checks = new List<double>();
        run.Loop.Log.DiagnosticsEnabled = true;
        // The bot's checks show up as log messages, so diagnostics must be on for their times to
        // be collected.
        run.Loop.Log.Sink = (_, text) =>
        {
            if (text == "Check Ball") checks.Add(Time.Now);
        };
        double start = Time.Now;
        run.Until(() => checks.Count >= 20, 20 * longestWait + 1f);

        // Pairs each check with the one before it, the first with the start of play: a start of 0
        // and checks at 1.2 and 2.5 give gaps of 1.2 and 1.3. Zip stops at the shorter list, so
        // the extra last entry drops out.
        var gaps = checks.Zip([start, .. checks], (at, before) => at - before);
        // The slack of 0.02 s is a little over one frame of 1/60 s, as a check can only fall on a
        // frame.
        Assert.All(gaps, g => Assert.InRange(g, HippoCom.MinWait - 0.02, longestWait + 0.02));
        Assert.Equal(HappyHippoBall.BlueHippo, animator.CurrentState);
        Assert.Empty(run.Errors);
    }
}
