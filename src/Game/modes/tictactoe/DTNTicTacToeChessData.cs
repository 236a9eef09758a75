using System.Numerics;

namespace Vyx;

/// <summary>A tic-tac-toe position for the brain: cells [x, y] hold 0 (empty), 1 (cross) or -1 (nought).</summary>
public sealed class DTNTicTacToeChessData : DTNBoardData
{
    public const int Size = 3;

    public int[,] Matrix = new int[Size, Size];

    public DTNTicTacToeChessData() { }

    /// <summary>A copy of <paramref name="other"/>'s cells; the move is not copied.</summary>
    public DTNTicTacToeChessData(DTNTicTacToeChessData other)
    {
        for (int x = 0; x < Size; x++)
            for (int y = 0; y < Size; y++)
                Matrix[x, y] = other.Matrix[x, y];
    }

    /// <summary>One copy per empty cell, x outer and y inner, carrying <paramref name="turn"/> in that cell.</summary>
    public override List<DTNBoardData> NextSteps(int turn)
    {
        var steps = new List<DTNBoardData>();
        for (int x = 0; x < Size; x++)
            for (int y = 0; y < Size; y++)
            {
                if (Matrix[x, y] != 0) continue;
                var next = new DTNTicTacToeChessData(this) { justMove = new Vector2(x, y) };
                next.Matrix[x, y] = turn;
                steps.Add(next);
            }
        return steps;
    }

    public override bool IsWin(int turn)
    {
        for (int i = 0; i < Size; i++)
        {
            if (Matrix[i, 0] == turn && Matrix[i, 1] == turn && Matrix[i, 2] == turn) return true;
            if (Matrix[0, i] == turn && Matrix[1, i] == turn && Matrix[2, i] == turn) return true;
        }
        return (Matrix[0, 0] == turn && Matrix[1, 1] == turn && Matrix[2, 2] == turn)
            || (Matrix[2, 0] == turn && Matrix[1, 1] == turn && Matrix[0, 2] == turn);
    }

    /// <summary>Two line breaks, then one "[...]" row per x: "_" empty, "X" cross, "O" anything else.</summary>
    public override void PrintData() => Print(Matrix, "_");

    public override bool isCanMove() => HasEmpty(Matrix);
}
