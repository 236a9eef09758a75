/*
 * Checks that the bot controls blue only after the countdown, and that its levels differ in
 * strength. The strength tests go through Play, which starts a match at one level and lets
 * PiranhaRushOpponent steer red by key presses until there is a result. Blue is the bot's side, so
 * a P2 win is a bot win. The seed changes the random numbers a match gets, which makes several
 * different matches out of one setup.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.PiranhaRush;

/// <summary>The bot at its three levels against a new player at the keys.</summary>
public sealed class PiranhaRushBotTests
{
    [Fact]
    public void The_bot_takes_blue_alone_and_plays_only_once_the_countdown_is_over()
    {
        using var run = new ShellRun();
        run.StartMode(PiranhaRushTemplate.ModeName, pvp: false, BotState.Hard);
        var match = new PiranhaRushRun(run);
        run.Seconds(2.5f);
        var bot = run.Loop.FindFirst<PiranhaRushBot>()!;
        Assert.Same(bot, match.Blue.Input);
        Assert.Equal(PiranhaRushTemplate.BotLevels[2], bot.Level);
        Assert.False(match.Controller.Player2Input!.SceneObject.ActiveSelf);
        var before = match.Blue.World;

        // Blue's own keys do nothing against the bot.
        run.Platform.Script.Press(Key.Left);
        // The key is never released, so it is still held during the three seconds of play checked
        // below.
        run.Seconds(0.5f);
        Assert.Equal(before, match.Blue.World);
        run.PastCountdown();
        run.Seconds(3f);
        Assert.NotEqual(before, match.Blue.World);
        // Leaves the bot one unit of leftward movement of its own; a held key would carry blue
        // much further in three seconds.
        Assert.True(match.Blue.World.X > before.X - 1f, "blue went left with the keys");
        Assert.Empty(run.Errors);
    }

    /// <summary>The bot at one level against the new player, from a random sequence shifted by <paramref name="seed"/>.</summary>
    private static (GamePlayer Winner, (int Red, int Blue) Scores) Play(BotState level, int seed)
    {
        using var run = new ShellRun();
        // Discards that many numbers before the match starts, so seed 10 begins ten draws into the
        // sequence and seed 11 one draw later.
        for (int i = 0; i < seed; i++) run.Loop.Random.Next();
        var match = PiranhaRushRun.Start(run, pvp: false, level);
        var winner = new PiranhaRushOpponent(run, match).PlayToEnd();
        Assert.Empty(run.Errors);
        return (winner, match.Scores);
    }

    [Theory]
    [InlineData(BotState.Easy, GamePlayer.P1)]
    [InlineData(BotState.Hard, GamePlayer.P2)]
    public void Easy_loses_to_a_new_player_and_hard_beats_one(BotState level, GamePlayer winner) =>
        Assert.Equal(winner, Play(level, seed: 1).Winner);

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData(BotState.Easy, 0, 3)]
    [InlineData(BotState.Normal, 4, 8)]
    [InlineData(BotState.Hard, 8, 8)]
    public void Over_eight_seeded_matches_each_level_wins_as_often_as_it_should(BotState level, int fewest, int most)
    {
        var matches = Enumerable.Range(10, 8).Select(seed => Play(level, seed)).ToList();
        // A match that reaches the opponent's time limit returns None and does not count as a bot
        // win.
        int wins = matches.Count(m => m.Winner == GamePlayer.P2);
        Assert.True(wins >= fewest && wins <= most, $"{level}: the bot won {wins}: " + string.Join(", ", matches.Select(m => m.Scores)));
    }
}
