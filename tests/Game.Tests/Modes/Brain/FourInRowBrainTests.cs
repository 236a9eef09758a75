/*
 * Sets up four-in-row positions with one right answer and checks the column the brain picks, or
 * the score it gives. The first index of a board is the column and the second the height. Depths
 * vary because the choice must hold at each of them.
 */
namespace Vyx.Game.Tests.Modes.Brain;

/// <summary>The connect-four bot's choices: finishing its own four, stopping the rival's.</summary>
public sealed class FourInRowBrainTests
{
    private const int B = -1;
    private const int R = 1;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void Finishes_its_own_four(int depth)
    {
        var board = new int[7, 6];
        // Both sides have three in a line, so the bot must prefer its own win in column 5 to
        // blocking red at column 1.
        board[5, 0] = board[5, 1] = board[5, 2] = B;
        board[2, 0] = board[3, 0] = board[4, 0] = R;
        using var run = new BrainRun(BrainRules.FourInRow, diagnostics: false);
        run.Set(board, depth);
        Assert.Equal(5, (int)run.Brain.FindNextMove(-1)!.justMove.X);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Blocks_a_line_of_three(int depth)
    {
        var board = new int[7, 6];
        board[0, 0] = board[1, 0] = board[2, 0] = R;
        board[0, 1] = board[1, 1] = board[6, 0] = B;
        // Red's three start at the edge, so only column 3 completes them; several seeds show that
        // the block is no lucky tie-break.
        for (int seed = 1; seed <= 4; seed++)
        {
            using var run = new BrainRun(BrainRules.FourInRow, seed, diagnostics: false);
            run.Set(board, depth);
            Assert.Equal(3, (int)run.Brain.FindNextMove(-1)!.justMove.X);
        }
    }

    [Fact]
    public void A_finished_four_scores_its_evaluation_plus_the_depth()
    {
        var board = new int[7, 6];
        board[5, 0] = board[5, 1] = board[5, 2] = B;
        board[2, 0] = board[3, 0] = R;
        using var run = new BrainRun(BrainRules.FourInRow);
        run.Set(board, 4);
        List<float> scores = run.Brain.RootScores();
        // Added after scoring, to give the oracle the finished board. All seven columns are open,
        // so index 5 is column 5.
        board[5, 3] = B;
        Assert.Equal(RulesOracle.Evaluate(BrainRules.FourInRow, board) + 4, scores[5]);
        Assert.Equal(scores.Max(), scores[5]);
    }
}
