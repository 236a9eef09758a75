using System.Numerics;

namespace Vyx;

/// <summary>
/// A connect-four position for the brain: slots [lane, slot] (lanes 0..6, slot 0 fills first) hold 0 (empty),
/// 1 (red) or -1 (blue).
/// </summary>
public sealed class DTN4InRowBoardData : DTNBoardData
{
    public const int Lanes = 7;
    public const int Slots = 6;

    /// <summary>The four axes as (dirX, dirY): along the lane, across lanes, diagonal, anti-diagonal.</summary>
    public static readonly (int X, int Y)[] Axes = [(0, 1), (1, 0), (1, 1), (1, -1)];

    public int[,] Matrix = new int[Lanes, Slots];

    public DTN4InRowBoardData() { }

    /// <summary>A copy of <paramref name="other"/>'s slots; the move is not copied.</summary>
    public DTN4InRowBoardData(DTN4InRowBoardData other)
    {
        for (int x = 0; x < Lanes; x++)
            for (int y = 0; y < Slots; y++)
                Matrix[x, y] = other.Matrix[x, y];
    }

    /// <summary>One copy per lane with a free slot, in lane order, carrying <paramref name="turn"/> in its lowest free slot.</summary>
    public override List<DTNBoardData> NextSteps(int turn)
    {
        var steps = new List<DTNBoardData>();
        for (int x = 0; x < Lanes; x++)
        {
            int y = LowestFree(x);
            if (y < 0) continue;
            var next = new DTN4InRowBoardData(this) { justMove = new Vector2(x, y) };
            next.Matrix[x, y] = turn;
            steps.Add(next);
        }
        return steps;
    }

    /// <summary>The lowest empty slot of <paramref name="lane"/>, or -1 when it is full.</summary>
    public int LowestFree(int lane)
    {
        for (int y = 0; y < Slots; y++)
            if (Matrix[lane, y] == 0) return y;
        return -1;
    }

    /// <summary>True when four or more of <paramref name="turn"/> stand in a line on any axis.</summary>
    public override bool IsWin(int turn)
    {
        for (int x = 0; x < Lanes; x++)
            for (int y = 0; y < Slots; y++)
                foreach (var (dx, dy) in Axes)
                    if (CountDirection(this, x, y, dx, dy, turn) + CountDirection(this, x, y, -dx, -dy, turn) > 4)
                        return true;
        return false;
    }

    /// <summary>
    /// The run of <paramref name="turn"/> from [x, y] stepping by (dirX, dirY), the start slot included;
    /// 0 when [x, y] does not hold <paramref name="turn"/>.
    /// </summary>
    public static int CountDirection(DTN4InRowBoardData position, int x, int y, int dirX, int dirY, int turn)
    {
        if (position.Matrix[x, y] != turn) return 0;
        int count = 1;
        for (x += dirX, y += dirY; Inside(x, y) && position.Matrix[x, y] == turn; x += dirX, y += dirY) count++;
        return count;
    }

    private static bool Inside(int x, int y) => x >= 0 && x < Lanes && y >= 0 && y < Slots;

    /// <summary>Two line breaks, then one "[...]" row per lane: "__" empty, "X" red, "O" anything else.</summary>
    public override void PrintData() => Print(Matrix, "__");

    public override bool isCanMove() => HasEmpty(Matrix);
}
