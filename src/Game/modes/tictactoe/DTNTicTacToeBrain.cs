using Vyx.Engine;

namespace Vyx;

/// <summary>The tic-tac-toe brain: a finished line scores 10 for each of the brain's lines and -100 for each of the opponent's.</summary>
public class DTNTicTacToeBrain : DTNBrain
{
    private static readonly PerRun<DTNTicTacToeBrain?> Current = new(() => null);

    private DTNTicTacToeSearch? _search;

    public DTNTicTacToeBrain() => currentChessData = new DTNTicTacToeChessData();

    public static DTNTicTacToeBrain? Instance => Current.Value;

    protected override void OnCreate() => Current.Value = this;

    protected override void OnDestroy()
    {
        if (Current.Value == this) Current.Value = null;
    }

    public override float Evaluate(DTNBoardData data) =>
        data is DTNTicTacToeChessData board
            ? Score(DTNTicTacToeLines.Bits(board.Matrix, player), DTNTicTacToeLines.Bits(board.Matrix, opponent))
            : 0f;

    /// <summary>True when only the first complete line counts, 10 or -10 by its owner.</summary>
    private protected virtual bool FirstLineForm => false;

    /// <summary>The evaluation of a board given as the brain's and the opponent's cell masks.</summary>
    internal float Score(int mine, int theirs) =>
        FirstLineForm ? DTNTicTacToeLines.FirstLine(mine, theirs) : DTNTicTacToeLines.Sum(mine, theirs);

    private protected override DTNFastSearch FastSearch => _search ??= new DTNTicTacToeSearch(this);
}
