using Vyx.Engine;
using Vyx.Game.Tests.Shell;
using Xunit.Abstractions;

namespace Vyx.Game.Tests.Modes.FistFight;

/// <summary>
/// The bot at each level against a newcomer: a scripted red that throws now and then, and guards about half the
/// punches it sees coming, a newcomer's reaction late. Easy loses to it, Hard beats it, over matches in a row.
/// </summary>
public sealed class FistFightBotTests(ITestOutputHelper output)
{
    /// <summary>A new player: slow to answer, guarding some punches, hitting back at some openings, no feints.</summary>
    internal static readonly FistBotLevel Newcomer = new(Reaction: 0.3f, BlockChance: 0.45f, CounterChance: 0.4f, MinGap: 1f, MaxGap: 1.8f, FeintChance: 0f);

    /// <summary>
    /// Plays <paramref name="matches"/> matches in a row of the bot at <paramref name="bot"/> (or with the row
    /// <paramref name="blue"/>) against the newcomer; the winners and each match's seconds.
    /// </summary>
    internal static List<(GamePlayer Winner, double Seconds)> Against(BotState bot, int matches, FistBotLevel? blue = null)
    {
        using var run = new ShellRun();
        var results = new List<(GamePlayer, double)>();
        for (int m = 0; m < matches; m++)
        {
            var winners = run.Winners();
            var ring = FistRing.Start(run, pvp: false, bot, pastCountdown: false);
            var bots = ring.Match.ai!;
            var newcomer = ring.Match.SceneObject.AddComponent(new AI
            {
                me = ring.Red, foe = ring.Blue, level = Newcomer,
                tapSeconds = bots.tapSeconds, guardAfter = bots.guardAfter, feintAfter = bots.feintAfter, feintGuard = bots.feintGuard,
            });
            newcomer.Fresh();
            if (blue is not null)
            {
                bots.level = blue;
                bots.Fresh();
            }
            ring.Red.hands = newcomer;
            double start = Time.Now;
            run.Until(() => winners.Count > 0, 160f);
            results.Add((winners[0], Time.Now - start));
            run.Until(() => run.Manager.gameState == GameState.HOME, 3f);
        }
        return results;
    }

    [Theory]
    [InlineData(BotState.Easy, GamePlayer.P1)]
    [InlineData(BotState.Hard, GamePlayer.P2)]
    public void Easy_loses_to_a_newcomer_and_hard_beats_one(BotState bot, GamePlayer winner)
    {
        var results = Against(bot, 3);
        Assert.Equal([winner, winner, winner], results.Select(r => r.Winner));
    }

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData(BotState.Easy)]
    [InlineData(BotState.Normal)]
    [InlineData(BotState.Hard)]
    public void Over_many_matches_the_levels_climb_against_a_newcomer(BotState bot)
    {
        var results = Against(bot, 30);
        int botWins = results.Count(r => r.Winner == GamePlayer.P2);
        output.WriteLine($"{bot}: bot won {botWins} of {results.Count}; seconds {string.Join(" ", results.Select(r => Math.Round(r.Seconds)))}");
        var range = bot switch { BotState.Easy => (0, 6), BotState.Normal => (9, 21), _ => (26, 30) };
        Assert.InRange(botWins, range.Item1, range.Item2);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Two_newcomers_fight_matches_of_one_to_two_and_a_half_minutes()
    {
        var results = Against(BotState.Normal, 20, blue: Newcomer);
        output.WriteLine(string.Join(" ", results.Select(r => $"{r.Winner}:{Math.Round(r.Seconds)}")));
        var seconds = results.Select(r => r.Seconds).Order().ToList();
        Assert.InRange(seconds[seconds.Count / 2], 60.0, 150.0);
        Assert.InRange(results.Count(r => r.Winner == GamePlayer.P1), 5, 15);
    }
}
