/*
 * Plays complete frogs matches in which a Novice steers red (P1) and the bot steers blue (P2), and
 * checks who wins. Match gives each seed its own run and returns the winner and score, so one seed
 * serves as a quick check and sixteen as a measure of each level. The last test checks instead
 * that a player's input cannot move the bot's frog.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Frogs;

/// <summary>The bot's levels against a scripted player of a new player's skill, and blue's controls against it.</summary>
public sealed class FrogsBotTests
{
    /// <summary>Plays one match of <paramref name="bot"/> against the novice, the run's randomness moved on by <paramref name="seed"/>.</summary>
    private static (GamePlayer Winner, (int, int) Score) Match(BotState bot, int seed)
    {
        using var run = new ShellRun();
        // Throws away 13 numbers per seed before the match starts, so seed 2 begins 26 draws into
        // the run's sequence.
        for (int i = 0; i < seed * 13; i++) run.Loop.Random.Next();
        var winners = run.Winners();
        var pond = FrogsPond.Start(run, pvp: false, bot);
        var winner = new Novice(pond).PlayOut(winners);
        Assert.Empty(run.Errors);
        return (winner, pond.Score);
    }

    [Theory]
    [InlineData(BotState.Easy, GamePlayer.P1)]
    [InlineData(BotState.Hard, GamePlayer.P2)]
    public void Easy_loses_to_a_new_player_and_hard_beats_one(BotState bot, GamePlayer winner)
    {
        var (won, score) = Match(bot, seed: 1);
        Assert.Equal(winner, won);
        // The higher score must be exactly 10, the count that ends a match.
        Assert.Equal(10, Math.Max(score.Item1, score.Item2));
    }

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData(BotState.Easy, 0, 5)]
    [InlineData(BotState.Normal, 6, 16)]
    [InlineData(BotState.Hard, 11, 16)]
    public void Over_sixteen_seeded_matches_against_a_new_player_each_level_wins_its_share(BotState bot, int fewest, int most)
    {
        // Counts the bot's wins only; a draw or a win for the novice adds nothing.
        int wins = Enumerable.Range(1, 16).Count(seed => Match(bot, seed).Winner == GamePlayer.P2);
        Assert.InRange(wins, fewest, most);
    }

    [Fact]
    public void Against_the_bot_blues_half_and_keys_jump_nothing_and_each_level_takes_its_row()
    {
        foreach (var bot in new[] { BotState.Easy, BotState.Normal, BotState.Hard })
        {
            using var run = new ShellRun();
            var pond = FrogsPond.Start(run, pvp: false, bot);
            // The level is looked up by the enum's number, so the rows of Levels must keep the
            // order of BotState.
            Assert.Equal(FrogsTemplate.Levels[(int)bot], pond.Match.com!.level);
            Assert.False(pond.Match.blueArea!.SceneObject.ActiveSelf);
            // With the bot switched off and blue aimed at a pad, any jump could only come from the
            // key or the gamepad.
            pond.Match.com.Enabled = false;
            pond.UntilAimed(pond.Blue);
            run.PressKey(Key.Enter);
            run.Platform.Script.Tap(1, PadButton.A);
            run.Frames(2);
            Assert.Equal(RanaFrogs.State.Sitting, pond.Blue.state);
        }
    }
}
