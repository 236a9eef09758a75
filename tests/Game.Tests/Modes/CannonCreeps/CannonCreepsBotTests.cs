/*
 * Tests the bot that plays blue, first through its settings on a calm field and then by whole
 * matches against a Novice playing red. Match is the shared driver: it starts a fresh run with the
 * gates open, steps the Novice until a winner is reported, and returns that winner with the time
 * taken. The short test plays one seed per level, the slow one six more.
 */
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.CannonCreeps;

/// <summary>The bot at each level: its row of the table, and how it fares against a new player's skill.</summary>
public sealed class CannonCreepsBotTests
{
    [Theory]
    [InlineData(BotState.Easy, 0)]
    [InlineData(BotState.Normal, 1)]
    [InlineData(BotState.Hard, 2)]
    public void Each_level_takes_its_row_and_blues_keys_are_off(BotState level, int row)
    {
        using var run = new ShellRun();
        var field = CreepField.Started(run, pvp: false, level);
        Assert.True(field.Match.bot.Enabled);
        Assert.False(field.Match.blueKeys.Enabled);
        Assert.Equal(CannonCreepsTemplate.BotLevels[row], field.Match.bot.level);

        // An obeyed Right would put blue on lane 2, and Enter, pressed and not released, would
        // leave the cannon held. The field is calm, so there are no creeps for the bot to meet
        // meanwhile.
        run.PressKey(Vyx.Engine.Key.Right);
        run.Platform.Script.Press(Vyx.Engine.Key.Enter);
        run.Seconds(0.3f);
        Assert.Equal(1, field.Blue.lane);
        Assert.False(field.Blue.Held);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(BotState.Easy, 1, GamePlayer.P1)]
    [InlineData(BotState.Hard, 1, GamePlayer.P2)]
    public void Against_a_new_players_aim_easy_loses_and_hard_wins(BotState level, int seed, GamePlayer winner) =>
        Assert.Equal(winner, Match(level, seed).Winner);

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData(BotState.Easy, GamePlayer.P1)]
    [InlineData(BotState.Hard, GamePlayer.P2)]
    public void Over_seeded_runs_easy_always_loses_to_a_new_player_and_hard_always_wins(BotState level, GamePlayer winner)
    {
        // Seeds 2 to 7, leaving 1 to the quick test. ToList matters because the results are read
        // twice, and a lazy query would play all the matches again.
        var results = Enumerable.Range(2, 6).Select(seed => Match(level, seed)).ToList();
        Assert.All(results, r => Assert.Equal(winner, r.Winner));
        Assert.All(results, r => Assert.InRange(r.Seconds, 40f, 150f));
    }

    private static (GamePlayer Winner, float Seconds) Match(BotState level, int seed)
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var field = CreepField.Started(run, pvp: false, level, calm: false);
        var red = new Novice(run, seed, red: true);
        // The clock starts after the countdown, which Started has already passed, so the returned
        // seconds cover play only.
        float start = Vyx.Engine.Time.Now;
        run.Until(() =>
        {
            red.Step(field);
            return winners.Count > 0;
        }, 300f);
        Assert.Empty(run.Errors);
        return (winners.Single(), Vyx.Engine.Time.Now - start);
    }
}
