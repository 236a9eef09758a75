using System.Numerics;
using System.Text;
using Vyx.Engine;

namespace Vyx;

/// <summary>A position the search brain walks: the moves from it, its wins, its printout.</summary>
public abstract class DTNBoardData
{
    /// <summary>The move that produced this position: the cell (x, y), or the lane and slot.</summary>
    public Vector2 justMove;

    /// <summary>Every position one move of the side with mark value <paramref name="turn"/> reaches, each a new copy.</summary>
    public abstract List<DTNBoardData> NextSteps(int turn);

    /// <summary>True when the side with mark value <paramref name="turn"/> holds a complete line.</summary>
    public abstract bool IsWin(int turn);

    /// <summary>Writes the board to the diagnostic log.</summary>
    public abstract void PrintData();

    /// <summary>True when at least one move is possible.</summary>
    public abstract bool isCanMove();

    /// <summary>
    /// Logs <paramref name="matrix"/>: two line breaks, then one "[...]" row per first index with <paramref name="empty"/>
    /// for 0, "X" for 1 and "O" for anything else. Builds nothing when diagnostics are off.
    /// </summary>
    protected static void Print(int[,] matrix, string empty)
    {
        if (!EngineLoop.Current.Log.DiagnosticsEnabled) return;
        var text = new StringBuilder("\n\n");
        for (int x = 0; x < matrix.GetLength(0); x++)
        {
            text.Append('[');
            for (int y = 0; y < matrix.GetLength(1); y++) text.Append(matrix[x, y] switch { 0 => empty, 1 => "X", _ => "O" });
            text.Append("]\n");
        }
        Log.Info(text.ToString());
    }

    /// <summary>True when some cell of <paramref name="matrix"/> holds 0.</summary>
    protected static bool HasEmpty(int[,] matrix)
    {
        foreach (int cell in matrix)
            if (cell == 0) return true;
        return false;
    }
}
