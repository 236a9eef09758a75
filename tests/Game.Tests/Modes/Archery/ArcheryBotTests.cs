/*
 * Plays a match against the bot at each level and times the pause between its bow meeting a ball
 * and its arrow leaving. The aim is read as the pause starts and again after the shot, so an equal
 * angle shows the bow held still.
 */
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Archery;

/// <summary>The bot's sweep and its aimed shots.</summary>
public sealed class ArcheryBotTests
{
    [Theory]
    [InlineData(BotState.Easy, 2.33f)]
    [InlineData(BotState.Normal, 2f)]
    [InlineData(BotState.Hard, 1.67f)]
    public void The_bot_sweeps_until_its_aim_meets_a_ball_then_holds_still_and_shoots_after_its_wait(BotState level, float wait)
    {
        using var run = new ShellRun();
        var range = ArcheryRange.Started(run, pvp: false, level);
        var bot = range.Bot;
        int shots = range.Shots;

        run.Until(() => bot.isFinded, 20f);
        float aim = ArcheryRange.Angle(bot);
        int frames = 0;
        // The predicate counts its own calls as frames of 1/60 s: a wait of 2.33 s is about 140 of
        // them, give or take three.
        run.Until(() => { frames++; return range.Shots > shots; }, 5f);

        Assert.InRange(frames / 60f, wait - 0.05f, wait + 0.05f);
        Assert.Equal(aim, ArcheryRange.Angle(bot));
        Assert.Equal(1, range.Flying(bot));
        Assert.False(bot.isFinded);
        Assert.InRange(aim, -bot.angleLimit - 1f, bot.angleLimit + 1f);
        Assert.Empty(run.Errors);
    }
}
