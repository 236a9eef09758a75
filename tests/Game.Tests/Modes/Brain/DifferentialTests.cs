/*
 * Compares the brain's scores with those of RulesOracle, a separate reckoning of the same rules,
 * on random positions. Each position is set in the brain and scored by both sides at the same
 * depth. One test goes through RootScores, the other calls MinMax on each next position itself.
 * Fixed seeds make a failing position repeatable.
 */
using static Vyx.Game.Tests.Modes.Brain.RulesOracle;

namespace Vyx.Game.Tests.Modes.Brain;

/// <summary>The brain's root scores against the plain rules, bit for bit, over seeded positions at every depth.</summary>
public sealed class DifferentialTests
{
    public static TheoryData<BrainRules, int, int> Cases()
    {
        var cases = new TheoryData<BrainRules, int, int>();
        // Deeper searches cost more, so they get fewer positions: tic-tac-toe drops from 300 to 60
        // after depth 5, and four in a row from 300 to 12.
        foreach (BrainRules game in new[] { BrainRules.TicTacToeSum, BrainRules.TicTacToeFirstLine })
            for (int depth = 0; depth <= 9; depth++) cases.Add(game, depth, depth <= 5 ? 300 : 60);
        for (int depth = 0; depth <= 5; depth++) cases.Add(BrainRules.FourInRow, depth, depth switch { <= 2 => 300, 3 => 100, 4 => 30, _ => 12 });
        return cases;
    }

    [Theory]
    [Trait("Category", "Slow")]
    [MemberData(nameof(Cases))]
    public void Root_scores_match_the_plain_rules(BrainRules game, int depth, int positions)
    {
        // Gives each pair of game and depth its own seed, for example 2003 for FourInRow at depth
        // 3.
        var random = new Random(1000 * (int)game + depth);
        using var run = new BrainRun(game, diagnostics: false);
        for (int i = 0; i < positions; i++)
        {
            // The upper bounds are exclusive: at most 30 moves on 42 cells, or 8 on 9, so a cell
            // is left to play.
            int moves = game == BrainRules.FourInRow ? random.Next(0, 31) : random.Next(0, 9);
            int[,] board = RandomPosition(game, random, moves);
            run.Set(board, depth);
            List<float> expected = RootScores(game, board, depth);
            List<float> actual = run.Brain.RootScores();
            // Compares floats exactly, with no tolerance, and in candidate order.
            Assert.True(expected.SequenceEqual(actual),
                $"position {i} ({moves} moves): expected [{string.Join(", ", expected)}], got [{string.Join(", ", actual)}]");
        }
    }

    /// <summary>The direct search over positions agrees too, where it is cheap enough to run.</summary>
    [Theory]
    [InlineData(BrainRules.TicTacToeSum, 4)]
    [InlineData(BrainRules.TicTacToeFirstLine, 4)]
    [InlineData(BrainRules.FourInRow, 2)]
    public void Direct_search_matches_the_plain_rules(BrainRules game, int depth)
    {
        var random = new Random(77 + depth);
        using var run = new BrainRun(game);
        for (int i = 0; i < 40; i++)
        {
            int[,] board = RandomPosition(game, random, random.Next(0, game == BrainRules.FourInRow ? 25 : 8));
            run.Set(board, depth);
            // The query is lazy, so the searches run inside the assertion below, while this
            // position is still set.
            var direct = run.Brain.currentChessData.NextSteps(Bot).Select(c => run.Brain.MinMax(c, depth, false));
            Assert.Equal(RootScores(game, board, depth), direct);
        }
    }
}
