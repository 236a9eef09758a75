using Vyx.Engine;
using Vyx.Game.Tests.Shell;
using Xunit.Abstractions;

namespace Vyx.Game.Tests.Modes.Firework;

/// <summary>
/// The bot at each level against a fixed opponent of a new player's skill (<see cref="NewPlayer"/>): the easy bot
/// loses to it, the hard one beats it, and two such players take a match of a sensible length.
/// </summary>
public sealed class FireworkBotTests(ITestOutputHelper output)
{
    /// <summary>
    /// A new player on one side: a little while after each reload (0.4 to 0.9 s), it taps once its launcher is over a
    /// standing brick, a few frames late.
    /// It never shoots down rockets nor aims at the dragon.
    /// </summary>
    private sealed class NewPlayer(FireworkSky sky, bool red)
    {
        public const float MinPause = 0.4f, MaxPause = 0.9f;
        private double _readySince = -1;
        private float _pause;

        public void Step()
        {
            var launcher = sky.Launcher(red);
            var wall = sky.Target(red);
            if (!launcher.Ready) _readySince = -1;
            else if (_readySince < 0) (_readySince, _pause) = (Time.Now, Rand.Range(MinPause, MaxPause));
            // Over a brick, it taps a few frames late: a fifth of a chance each frame.
            if (_readySince >= 0 && Time.Now - _readySince >= _pause && wall.IsStanding(wall.Column(launcher.X)) && Rand.Chance(0.2f))
                sky.Run.Platform.Script.Tap(red ? Key.Space : Key.Enter);
        }
    }

    /// <summary>Plays one seeded match, red a new player, blue the bot at <paramref name="bot"/> or another new player.</summary>
    private static (GamePlayer Winner, double Seconds) Match(BotState? bot, int seed)
    {
        using var run = new ShellRun();
        // Every run starts from the same seed; drawing a few numbers first gives each its own game.
        for (int i = 0; i < seed; i++) run.Loop.Random.Next();
        var winners = run.Winners();
        var sky = FireworkSky.Start(run, pvp: bot is null, bot ?? BotState.Easy);
        double start = Time.Now;
        var players = bot is null ? new[] { new NewPlayer(sky, true), new NewPlayer(sky, false) } : [new NewPlayer(sky, true)];
        run.Until(() =>
        {
            foreach (var p in players) p.Step();
            return winners.Count > 0;
        }, 300f);
        Assert.Empty(run.Errors);
        return (winners[0], Time.Now - start);
    }

    [Theory]
    [InlineData(BotState.Easy, GamePlayer.P1)]
    [InlineData(BotState.Hard, GamePlayer.P2)]
    public void The_easy_bot_loses_to_a_new_player_and_the_hard_one_beats_it(BotState bot, GamePlayer winner) =>
        Assert.Equal(winner, Match(bot, seed: 1).Winner);

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData(BotState.Easy, 0, 1)]
    [InlineData(BotState.Normal, 3, 9)]
    [InlineData(BotState.Hard, 10, 12)]
    public void Over_twelve_seeded_matches_each_level_wins_its_share_against_a_new_player(BotState bot, int fewest, int most)
    {
        var matches = Enumerable.Range(1, 12).Select(seed => Match(bot, seed)).ToList();
        foreach (var m in matches) output.WriteLine($"{bot}: {m.Winner} in {m.Seconds:F1} s");
        Assert.InRange(matches.Count(m => m.Winner == GamePlayer.P2), fewest, most);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Two_new_players_play_matches_of_about_one_to_two_and_a_half_minutes_and_each_side_wins_some()
    {
        var matches = Enumerable.Range(1, 12).Select(seed => Match(null, seed)).ToList();
        foreach (var m in matches) output.WriteLine($"{m.Winner} in {m.Seconds:F1} s");
        Assert.All(matches, m => Assert.InRange(m.Seconds, 50.0, 150.0));
        Assert.InRange(matches.Count(m => m.Winner == GamePlayer.P1), 3, 9);
    }
}
