/*
 * Plays light finger against the bot and checks how long after the diamond comes free its hand
 * sets off, that blue's own controls stay dead, and that drawn reaction times stay above zero. The
 * match tests get their table from LightTable.Start, which sits through the countdown, while the
 * last test drives a bare LightFingerCom.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.LightFinger;

/// <summary>The bot's top hand: its reaction windows per level, and no keys or taps for blue against it.</summary>
public sealed class LightFingerBotTests
{
    [Theory]
    [InlineData(BotState.Easy, 0.2f, 0.3f)]
    [InlineData(BotState.Normal, 0.1f, 0.2f)]
    [InlineData(BotState.Hard, 0.025f, 0.125f)]
    public void The_bot_strikes_within_its_window_after_the_reveal_and_beats_an_idle_red(BotState bot, float earliest, float latest)
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var table = LightTable.Start(run, pvp: false, bot);
        var reactions = new List<double>();
        while (winners.Count == 0)
        {
            table.UntilFree();
            double freed = Time.Now;
            // The count is cumulative over the match, so it is read afresh for each point and the
            // wait looks for one more.
            int grabs = table.Plays(LightFingerController.GrabSound);
            run.Until(() => table.Plays(LightFingerController.GrabSound) > grabs, 1f);
            reactions.Add(Time.Now - freed);
            // Without this wait the diamond would still count as free, and the next UntilFree
            // would return at once and time the same grab twice.
            table.UntilTaken();
        }

        Assert.Equal([GamePlayer.P2], winners);
        Assert.Equal((0, 5), table.Score);
        Assert.All(reactions, r => Assert.InRange(r, earliest - 0.02, latest + 0.02));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Against_the_bot_blue_has_no_button_and_its_keys_send_no_hand()
    {
        using var run = new ShellRun();
        var table = LightTable.Start(run, pvp: false, BotState.Hard);
        Assert.False(table.Match.buttonTop!.Interactable);
        Assert.False(table.Match.buttonTop.SceneObject.ActiveSelf);
        Assert.NotNull(table.Match.lightFingerCom);
        var rest = table.BlueHand.Position;

        run.PressKey(Key.Enter);
        run.Platform.Script.Tap(1, PadButton.A);
        run.Seconds(0.2f);
        Assert.Equal(rest, table.BlueHand.Position);
        Assert.Equal(0, table.Plays(LightFingerController.GrabSound));
    }

    [Theory]
    [InlineData(BotState.Easy, 0.25f)]
    [InlineData(BotState.Normal, 0.15f)]
    [InlineData(BotState.Hard, 0.075f)]
    public void A_reaction_time_that_would_not_be_above_zero_becomes_the_hard_mean(BotState bot, float mean)
    {
        using var run = new ShellRun();
        run.Manager.botState = bot;
        var com = new LightFingerCom();
        Assert.Equal(mean, com.diff);
        // The windows above reach 0.05 either side of their means, so a mean of 0.03 reaches down
        // to -0.02 and some of the 200 draws need replacing.
        com.diff = 0.03f;
        var times = Enumerable.Range(0, 200).Select(_ => com.ReactionTime()).ToList();
        Assert.All(times, t => Assert.True(t > 0f));
        Assert.Contains(com.diffHard, times);
    }
}
