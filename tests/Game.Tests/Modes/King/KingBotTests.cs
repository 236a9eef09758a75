/*
 * Counts how many matches the bot, playing blue, wins against a scripted red player. Both theories
 * go through Match, which builds a fresh shell, lets the player act before each frame until the
 * hub reports a winner, and returns that winner with the time taken.
 */
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.King;

/// <summary>The bot at each level against a newcomer at the keyboard: Easy loses to it, Hard beats it.</summary>
public sealed class KingBotTests
{
    /// <summary>Plays one whole match of the bot at <paramref name="level"/> against <see cref="NewPlayer"/>.</summary>
    private static (GamePlayer Winner, float Seconds) Match(BotState level, float reaction)
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var match = KingRun.Start(run, pvp: false, level);
        var player = new NewPlayer(match, reaction);
        float start = Vyx.Engine.Time.Now;
        while (winners.Count == 0)
        {
            // A match that nobody wins would keep the loop going, so 300 s without a winner fails
            // the test.
            if (Vyx.Engine.Time.Now - start > 300f) throw new TimeoutException("the match did not end in 300 s");
            player.Step();
            run.Frames(1);
        }
        Assert.Empty(run.Errors);
        return (winners[0], Vyx.Engine.Time.Now - start);
    }

    [Theory]
    [InlineData(BotState.Easy, 0, 1)]
    [InlineData(BotState.Hard, 2, 3)]
    public void Easy_loses_to_newcomers_and_hard_beats_them(BotState level, int minBotWins, int maxBotWins)
    {
        // The predicate itself plays the matches, one per reaction time.
        int botWins = new[] { 0.3f, 0.35f, 0.4f }.Count(reaction => Match(level, reaction).Winner == GamePlayer.P2);
        Assert.InRange(botWins, minBotWins, maxBotWins);
    }

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData(BotState.Easy, 0, 1)]
    [InlineData(BotState.Hard, 6, 8)]
    public void Over_many_newcomers_easy_mostly_loses_and_hard_mostly_wins(BotState level, int minBotWins, int maxBotWins)
    {
        // With i from 0 to 7 the reaction times run from 0.25 s to 0.46 s, one match each.
        var results = Enumerable.Range(0, 8).Select(i => Match(level, 0.25f + 0.03f * i)).ToList();
        int botWins = results.Count(r => r.Winner == GamePlayer.P2);
        Assert.InRange(botWins, minBotWins, maxBotWins);
    }
}
