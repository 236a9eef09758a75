namespace Vyx;

/// <summary>
/// The tic-tac-toe root search on cell masks. Every root candidate is searched with the full window, so its value
/// is the plain minimax value of the tree below it; that value is computed here once per position and kept for
/// the rest of the move. Within one move the plies left and the side to move follow from the number of marks, so
/// the position alone identifies a node.
/// </summary>
internal sealed class DTNTicTacToeSearch(DTNTicTacToeBrain brain) : DTNFastSearch
{
    private const int Cells = 9;
    private const int Positions = 19683;

    private static readonly int[] Pow3 = [1, 3, 9, 27, 81, 243, 729, 2187, 6561];

    private readonly float[] _value = new float[Positions];
    private readonly int[] _stamp = new int[Positions];
    private int _generation;

    public override bool Begin()
    {
        if (brain.currentChessData is not DTNTicTacToeChessData root || !DTNSides.Distinct(brain)) return false;
        foreach (int cell in root.Matrix)
            if (cell != 0 && cell != brain.player && cell != brain.opponent) return false;
        if (++_generation == 0)
        {
            Array.Clear(_stamp);
            _generation = 1;
        }
        return true;
    }

    public override float Score(DTNBoardData candidate)
    {
        int[,] matrix = ((DTNTicTacToeChessData)candidate).Matrix;
        int mine = DTNTicTacToeLines.Bits(matrix, brain.player), theirs = DTNTicTacToeLines.Bits(matrix, brain.opponent);
        int key = 0;
        for (int cell = 0; cell < Cells; cell++)
            key += Pow3[cell] * (((mine >> cell) & 1) + 2 * ((theirs >> cell) & 1));
        return Value(mine, theirs, key, brain.depth, false);
    }

    private float Value(int mine, int theirs, int key, int depth, bool isMax)
    {
        if (DTNTicTacToeLines.Won(mine)) return brain.Score(mine, theirs) + depth;
        if (DTNTicTacToeLines.Won(theirs)) return brain.Score(mine, theirs) - depth;
        int empty = ~(mine | theirs) & DTNTicTacToeLines.Full;
        if (empty == 0) return 0f;
        if (depth == 0) return brain.Score(mine, theirs);
        if (_stamp[key] == _generation) return _value[key];

        float best = isMax ? DTNBrain.Lowest : DTNBrain.Highest;
        for (; empty != 0; empty &= empty - 1)
        {
            int cell = System.Numerics.BitOperations.TrailingZeroCount(empty);
            if (isMax) best = Math.Max(best, Value(mine | (1 << cell), theirs, key + Pow3[cell], depth - 1, false));
            else best = Math.Min(best, Value(mine, theirs | (1 << cell), key + 2 * Pow3[cell], depth - 1, true));
        }
        _stamp[key] = _generation;
        _value[key] = best;
        return best;
    }
}
