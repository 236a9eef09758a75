/*
 * Checks the tic-tac-toe bot by setting a grid and a search depth on a BrainRun, then asking its
 * Brain for one move or for the scores of all candidate moves. Grids are indexed [x, y], so each
 * inner brace of a literal is one x column, and 0 marks a free cell. Set has to come before either
 * query. The expected scores follow the same arithmetic as RulesOracle: the value of the finished
 * lines plus the depth left.
 */
using System.Numerics;

namespace Vyx.Game.Tests.Modes.Brain;

/// <summary>The tic-tac-toe bot's choices: wins, blocks, the tie-break on an empty board.</summary>
public sealed class TicTacToeBrainTests
{
    private const int B = -1;
    private const int R = 1;

    [Theory]
    [InlineData(BrainRules.TicTacToeSum, 0)]
    [InlineData(BrainRules.TicTacToeSum, 5)]
    [InlineData(BrainRules.TicTacToeSum, 9)]
    [InlineData(BrainRules.TicTacToeFirstLine, 0)]
    [InlineData(BrainRules.TicTacToeFirstLine, 7)]
    public void Takes_an_immediate_win_over_blocking(BrainRules rules, int depth)
    {
        // The bot holds [0,0] [1,1]; [2,2] wins. The rival threatens [2,0] along x = 2.
        using var run = new BrainRun(rules);
        run.Set(new[,] { { B, R, 0 }, { 0, B, 0 }, { 0, R, 0 } }, depth);
        Assert.Equal(new Vector2(2, 2), run.Brain.FindNextMove(-1)!.justMove);
    }

    [Theory]
    [InlineData(BrainRules.TicTacToeSum, 5)]
    [InlineData(BrainRules.TicTacToeSum, 7)]
    [InlineData(BrainRules.TicTacToeSum, 9)]
    [InlineData(BrainRules.TicTacToeFirstLine, 9)]
    public void Blocks_a_line_of_two(BrainRules rules, int depth)
    {
        // The rival holds [0,0] [0,1]; only [0,2] stops the line x = 0.
        for (int seed = 1; seed <= 8; seed++)
        {
            using var run = new BrainRun(rules, seed, diagnostics: false);
            // Ties are broken at random, so eight seeds make sure the block comes from the scores
            // and not from one lucky flip.
            run.Set(new[,] { { R, R, 0 }, { 0, B, 0 }, { 0, 0, 0 } }, depth);
            Assert.Equal(new Vector2(0, 2), run.Brain.FindNextMove(-1)!.justMove);
        }
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Empty_board_follows_the_tie_break_alone()
    {
        const int Moves = 4000;
        using var run = new BrainRun(BrainRules.TicTacToeSum, seed: 11, diagnostics: false);
        run.Set(new int[3, 3], 9);
        var counts = new Dictionary<Vector2, int>();
        // Set runs once, so the shares hold only if each call leaves the board empty. At full
        // depth every opening leads to a draw, so all nine tie. The rarest share checked, 1/16 of
        // 4000, is 250 and may range from 200 to 300.
        for (int i = 0; i < Moves; i++)
        {
            Vector2 cell = run.Brain.FindNextMove(-1)!.justMove;
            counts[cell] = counts.GetValueOrDefault(cell) + 1;
        }
        // A later equal candidate takes over on a coin flip: [2,2] 1/2, [2,1] 1/4, [2,0] 1/8, [1,2] 1/16.
        (Vector2 Cell, double Share)[] expected = [(new(2, 2), 0.5), (new(2, 1), 0.25), (new(2, 0), 0.125), (new(1, 2), 0.0625)];
        foreach (var (cell, share) in expected)
            Assert.InRange(counts.GetValueOrDefault(cell) / (double)Moves, share * 0.8, share * 1.2);
    }

    [Theory]
    [InlineData(BrainRules.TicTacToeSum, 3, 23f, 13f)]
    [InlineData(BrainRules.TicTacToeFirstLine, 3, 13f, 13f)]
    public void Double_line_win_scores_above_a_single_one_in_the_sum_form(BrainRules rules, int depth, float twoLines, float oneLine)
    {
        // [0,2] completes x = 0 and y = 2 at once; [1,1] completes only the main diagonal.
        using var run = new BrainRun(rules);
        run.Set(new[,] { { B, B, 0 }, { R, 0, B }, { R, R, B } }, depth);
        // The sum form counts both lines, 10 + 10 + depth 3 = 23; the first-line form counts one,
        // 10 + 3 = 13, whichever cell is taken.
        Assert.Equal([twoLines, oneLine], run.Brain.RootScores());
    }

    [Fact]
    public void Depth_zero_scores_open_moves_zero_and_still_takes_a_win()
    {
        using var run = new BrainRun(BrainRules.TicTacToeSum);
        run.Set(new[,] { { B, R, 0 }, { 0, B, 0 }, { 0, R, 0 } }, 0);
        // Scores come in scan order: [0,2], [1,0], [1,2], [2,0], [2,2]. Only the last finishes a
        // line, worth 10 plus depth 0.
        Assert.Equal([0f, 0f, 0f, 0f, 10f], run.Brain.RootScores());
    }
}
