using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Disco;

/// <summary>The bot at each level against a new player at the keyboard: Easy loses to them, Hard beats them.</summary>
public sealed class DiscoBotTests
{
    [Theory]
    [InlineData(BotState.Easy, 1, GamePlayer.P1)]
    [InlineData(BotState.Hard, 1, GamePlayer.P2)]
    public void The_bot_loses_at_easy_and_wins_at_hard(BotState level, int seed, GamePlayer winner) =>
        Assert.Equal(winner, Play(level, seed));

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData(BotState.Easy, GamePlayer.P1)]
    [InlineData(BotState.Hard, GamePlayer.P2)]
    public void Over_seeded_matches_easy_always_loses_and_hard_always_wins(BotState level, GamePlayer winner)
    {
        for (int seed = 2; seed <= 9; seed++) Assert.Equal(winner, Play(level, seed));
    }

    private static GamePlayer Play(BotState level, int seed)
    {
        using var run = new ShellRun();
        // Each seed draws the run's shared random numbers from a different place on.
        for (int i = 0; i < seed * 13; i++) run.Loop.Random.Next();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var match = DiscoRun.Start(run, pvp: false, level);
        var red = new KeyboardDancer(match, red: true);
        run.Until(() =>
        {
            red.Step(run.Platform.Script, 1f / 60f);
            return winners.Count > 0;
        }, 200f);
        Assert.Empty(run.Errors);
        return winners.Single();
    }
}
