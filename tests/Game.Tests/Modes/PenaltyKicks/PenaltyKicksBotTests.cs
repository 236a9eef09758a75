/*
 * Checks the computer player as kicker and as keeper: the sideways values it aims with, the lane
 * it picks, and when it acts. Lane and SidewaysSpeed are called directly as static functions,
 * while the timing tests start a match through PenaltyKicksRun and step its frames. Delays are
 * stated in game time, so they are divided by GameSpeed to get the time to run.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.PenaltyKicks;

/// <summary>The bot as kicker and as keeper at each difficulty.</summary>
public sealed class PenaltyKicksBotTests
{
    [Theory]
    [InlineData(BotState.Easy, 6f)]
    [InlineData(BotState.Normal, 5f)]
    [InlineData(BotState.Hard, 4f)]
    public void Against_a_keeper_in_the_middle_the_bot_always_shoots_at_sideways_speed_25(BotState level, float valueBot)
    {
        using var run = new PenaltyKicksRun().Started(pvp: false, level);
        var bot = run.Shell.Loop.FindFirst<PenaltyKicksCom>()!;
        Assert.Equal(valueBot, bot.valueBot);
        // A speed of 25 covers aims from 20 to 45, so Aim may vary from call to call and still
        // pass.
        for (int i = 0; i < 200; i++) Assert.Equal(25f, PenaltyKicksBall.SidewaysSpeed(bot.Aim(0)));
        for (int i = 0; i < 200; i++)
        {
            // The aim goes away from the given lane: Easy, with 6, stays within -30 to 0 for lane
            // 1.
            Assert.InRange(bot.Aim(1), -5f * valueBot, 0f);
            Assert.InRange(bot.Aim(-1), 0f, 5f * valueBot);
        }

        // Its own kick, once red's has missed, takes 2 to 4 s of game time.
        run.Ball.KickBall(new(60f, 100f));
        run.AwaitVerdict();
        Assert.False(run.RedKicks);
        float waited = 0f;
        // The extra 0.2 s lets a late kick end the loop and fail the range check below.
        while (!run.Ball.isKick && waited < 4f / PenaltyKicksController.GameSpeed + 0.2f)
        {
            run.Shell.Frames(1);
            waited += 1f / 60f;
        }
        Assert.InRange(waited * PenaltyKicksController.GameSpeed, 2f, 4.1f);
        Assert.Equal(25f, run.Ball.rb.Velocity.X, 3);
    }

    [Theory]
    [InlineData(0f, 6f, 1)]
    [InlineData(4f, -5f, -1)]
    [InlineData(4f, 4.9f, 0)]
    [InlineData(2f, -4.9f, 0)]
    public void The_keeper_reads_the_ball_unless_it_guesses(float guess, float ballX, int lane) =>
        Assert.Equal(lane, PenaltyKicksCom.Lane(guess, ballX));

    [Fact]
    public void A_guess_only_ever_dives_to_lane_minus_1_or_stays_in_the_middle()
    {
        using var loop = new EngineLoop(new HeadlessPlatform(), 3);
        loop.MakeCurrent();
        // A ball at 8 would be lane 1 if read, so its absence shows that the guess ignores the
        // ball.
        var lanes = Enumerable.Range(0, 400).Select(_ => PenaltyKicksCom.Lane(5f, 8f)).ToHashSet();
        Assert.Equal([-1, 0], lanes.Order());
    }

    [Fact]
    public void The_hard_bot_keeper_dives_half_a_second_after_the_kick_towards_the_ball()
    {
        using var run = new PenaltyKicksRun().Started(pvp: false, BotState.Hard);
        run.Ball.KickBall(new(30f, 100f));
        // The two waits bracket the dive: nothing at 0.45 s of game time, done by 0.75 s.
        run.Shell.Seconds(0.45f / PenaltyKicksController.GameSpeed);
        Assert.Equal(0, run.Keeper.GoaliePos);
        run.Shell.Seconds(0.3f / PenaltyKicksController.GameSpeed);
        Assert.Equal(1, run.Keeper.GoaliePos);
    }
}
