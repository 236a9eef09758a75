namespace Vyx;

/// <summary>
/// Tic-tac-toe boards as 9-bit masks (bit x * 3 + y set for a cell [x, y] one side holds) and the two evaluation
/// forms over them.
/// </summary>
internal static class DTNTicTacToeLines
{
    public const int Full = 0x1FF;

    /// <summary>The eight lines: equal x (x = 0, 1, 2), equal y (y = 0, 1, 2), main diagonal, anti-diagonal.</summary>
    private static readonly int[] Lines = [0x007, 0x038, 0x1C0, 0x049, 0x092, 0x124, 0x111, 0x054];

    /// <summary>The cells of <paramref name="matrix"/> holding <paramref name="value"/>.</summary>
    public static int Bits(int[,] matrix, int value)
    {
        int bits = 0;
        for (int x = 0; x < DTNTicTacToeChessData.Size; x++)
            for (int y = 0; y < DTNTicTacToeChessData.Size; y++)
                if (matrix[x, y] == value) bits |= 1 << (x * 3 + y);
        return bits;
    }

    public static bool Won(int bits)
    {
        foreach (int line in Lines)
            if ((bits & line) == line) return true;
        return false;
    }

    /// <summary>10 for every line of the brain's marks, -100 for every line of the opponent's.</summary>
    public static float Sum(int mine, int theirs)
    {
        float total = 0f;
        foreach (int line in Lines)
        {
            if ((mine & line) == line) total += 10f;
            else if ((theirs & line) == line) total += -100f;
        }
        return total;
    }

    /// <summary>10 or -10 by the owner of the first complete line in line order; 0 when there is none.</summary>
    public static float FirstLine(int mine, int theirs)
    {
        foreach (int line in Lines)
        {
            if ((mine & line) == line) return 10f;
            if ((theirs & line) == line) return -10f;
        }
        return 0f;
    }
}
