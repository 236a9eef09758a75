/*
 * Samples the sideways speed of the blue bot's releases in a solo match and checks them against
 * the spread for its difficulty. Each round hands the lane to blue, and NextRelease turns the wait
 * for a release into one number. First and second balls are kept apart because they are judged
 * around different centres: zero and SecondBallAim.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.Bowling;

/// <summary>How widely the bot's balls stray at each difficulty.</summary>
public sealed class BowlingBotTests
{
    [Theory]
    [Trait("Category", "Slow")]
    [InlineData(BotState.Easy, 6f)]
    [InlineData(BotState.Normal, 4f)]
    [InlineData(BotState.Hard, 2f)]
    public void The_bots_balls_leave_within_its_spread_of_their_aim(BotState bot, float spread)
    {
        using var run = new BowlingRun().Started(pvp: false, bot);
        var firsts = new List<float>();
        var seconds = new List<float>();
        for (int frame = 0; frame < 8 && run.Winners.Count == 0; frame++)
        {
            // Red's frame is skipped rather than bowled, so each round relies on the lane being
            // back with red when it starts.
            run.Turn.ChangeTurn();
            Assert.False(run.RedBowls);
            firsts.Add(NextRelease(run));
            // A frame can end after one ball, so the lane returning to red also ends this wait and
            // no second sample is taken.
            run.Shell.Until(() => run.Pins.turnCouter == 1 || run.RedBowls, 4f);
            if (!run.RedBowls) seconds.Add(NextRelease(run));
            run.Shell.Until(() => run.RedBowls || run.Winners.Count > 0, 8f);
        }

        Assert.All(firsts, vx => Assert.InRange(vx, -spread, spread));
        Assert.All(seconds, vx => Assert.InRange(vx, BowlingBot.SecondBallAim - spread, BowlingBot.SecondBallAim + spread));
        Assert.True(firsts.Max(Math.Abs) > spread / 2f, "the spread is used, not just bounded");
        Assert.Empty(run.Shell.Errors);
    }

    /// <summary>Waits for the bot to let go and answers the ball's sideways speed at that moment.</summary>
    private static float NextRelease(BowlingRun run)
    {
        run.Shell.Until(() => run.Ball.isKick, 4f);
        return run.Ball.rb.Velocity.X;
    }
}
