/*
 * Checks the search's log, its tie-breaking, its answer on a full board and which brain each
 * Instance slot returns. BrainRun supplies a loop with one brain and collects the log in Lines;
 * Set must give the brain a position before FindNextMove is called. Moves and candidates are for
 * side -1.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.Brain;

/// <summary>What the root search writes to the log, and the brains' per-run slots.</summary>
public sealed class BrainRootTests
{
    public static TheoryData<BrainRules, int[,]> Boards()
    {
        var lane = new int[7, 6];
        // Fills column 2 to the top with alternating sides, so the board has a full column but no
        // four in a row.
        for (int y = 0; y < 6; y++) lane[2, y] = y % 2 == 0 ? 1 : -1;
        return new() { { BrainRules.TicTacToeSum, new int[3, 3] }, { BrainRules.FourInRow, lane } };
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Logs_each_candidate_with_its_score_then_the_choice(BrainRules rules, int[,] board)
    {
        using var run = new BrainRun(rules);
        run.Set(board, 2);
        var candidates = run.Brain.currentChessData.NextSteps(-1);
        DTNBoardData chosen = run.Brain.FindNextMove(-1)!;

        // Two lines per candidate and two for the choice: the empty 3x3 board has 9 candidates, so
        // 20 lines.
        Assert.Equal(2 * candidates.Count + 2, run.Lines.Count);
        for (int i = 0; i < candidates.Count; i++)
        {
            Assert.StartsWith("\n\n[", run.Lines[2 * i], StringComparison.Ordinal);
            Assert.StartsWith("Score:", run.Lines[2 * i + 1], StringComparison.Ordinal);
        }
        // Matched by move, because the candidates were generated separately from the search that
        // returned the choice.
        int chosenIndex = candidates.FindIndex(c => c.justMove == chosen.justMove);
        Assert.Equal(run.Lines[2 * chosenIndex], run.Lines[^2]);
        Assert.Equal("Best " + run.Lines[2 * chosenIndex + 1], run.Lines[^1]);
    }

    [Fact]
    public void Prints_boards_row_by_row()
    {
        using var run = new BrainRun(BrainRules.TicTacToeSum);
        new DTNTicTacToeChessData { Matrix = new[,] { { 1, 0, -1 }, { 0, 0, 0 }, { 0, 2, 1 } } }.PrintData();
        var four = new DTN4InRowBoardData();
        four.Matrix[0, 0] = 1;
        four.Matrix[0, 1] = -1;
        four.PrintData();
        // Both -1 and 2 print as O.
        Assert.Equal("\n\n[X_O]\n[___]\n[_OX]\n", run.Lines[0]);
        // An empty cell takes two underscores here: X, O and four empty cells make 10 characters,
        // and an untouched row of six makes 12.
        Assert.Equal("\n\n[XO________]\n" + string.Concat(Enumerable.Repeat("[____________]\n", 6)), run.Lines[1]);
    }

    [Fact]
    public void Diagnostics_off_logs_nothing_and_draws_the_same_ties()
    {
        using var quiet = new BrainRun(BrainRules.TicTacToeSum, seed: 3, diagnostics: false);
        quiet.Set(new int[3, 3], 9);
        // ToList runs the twenty searches now, before the log is checked and before the second
        // loop becomes current.
        var quietMoves = Enumerable.Range(0, 20).Select(_ => quiet.Brain.FindNextMove(-1)!.justMove).ToList();
        Assert.Empty(quiet.Lines);

        using var loud = new BrainRun(BrainRules.TicTacToeSum, seed: 3);
        loud.Set(new int[3, 3], 9);
        // Equal moves from equal seeds show that logging does not use up random numbers.
        Assert.Equal(quietMoves, Enumerable.Range(0, 20).Select(_ => loud.Brain.FindNextMove(-1)!.justMove));
    }

    [Fact]
    public void No_free_cell_gives_no_move()
    {
        using var run = new BrainRun(BrainRules.TicTacToeSum);
        run.Set(new[,] { { 1, -1, 1 }, { 1, -1, -1 }, { -1, 1, 1 } }, 9);
        Assert.Null(run.Brain.FindNextMove(-1));
        Assert.Empty(run.Lines);
    }

    [Fact]
    public void Instances_belong_to_their_loop_and_clear_when_destroyed()
    {
        using var first = new BrainRun(BrainRules.TicTacToeFirstLine);
        Assert.Same(first.Brain, DTNTicTacToeBrain.Instance);

        using var second = new BrainRun(BrainRules.FourInRow);
        // Creating the second loop made it current, and its tic-tac-toe slot is empty; the first
        // brain is still alive in its own loop.
        Assert.Null(DTNTicTacToeBrain.Instance);
        Assert.Same(second.Brain, DTN4InRowBrain.Instance);
        SceneObject.DestroyNow(second.Brain.SceneObject);
        Assert.Null(DTN4InRowBrain.Instance);

        first.Loop.MakeCurrent();
        Assert.Same(first.Brain, DTNTicTacToeBrain.Instance);
    }
}
