using System.Numerics;

namespace Vyx;

/// <summary>
/// Connect-four boards as 64-bit masks: slot [x, y] is bit x * 7 + y, so each lane has a spare bit on top that is
/// never set, and walking the bits upwards visits the slots lane by lane. Holds the evaluation over such masks.
/// </summary>
internal static class DTN4InRowBits
{
    public const int LaneBits = 7;
    public const ulong LaneMask = 0x3F;

    /// <summary>Bit steps of the four axes: along the lane, across lanes, diagonal, anti-diagonal.</summary>
    private static readonly int[] Steps = [1, 7, 8, 6];

    /// <summary>Every slot of the board.</summary>
    public static readonly ulong Full = Enumerable.Range(0, DTN4InRowBoardData.Lanes).Aggregate(0UL, (m, x) => m | (LaneMask << (x * LaneBits)));

    private const int MaxSum = 9;
    private const int Axes = 4;

    /// <summary>What a slot of the brain adds on each axis for a run sum s: w * s * factor + 4 * s.</summary>
    private static readonly float[] Gain = BuildGain();

    private static float[] BuildGain()
    {
        var gain = new float[DTN4InRowBoardData.Lanes * LaneBits * Axes * MaxSum];
        for (int x = 0; x < DTN4InRowBoardData.Lanes; x++)
            for (int y = 0; y < DTN4InRowBoardData.Slots; y++)
            {
                float dx = x - 3, dy = y - 3;
                float w = 4f - MathF.Sqrt(dx * dx + dy * dy);
                for (int axis = 0; axis < Axes; axis++)
                {
                    float factor = axis == 3 ? 0.5f : 0.1f;
                    for (int s = 0; s < MaxSum; s++)
                        gain[(((x * LaneBits) + y) * Axes + axis) * MaxSum + s] = w * s * factor + 4 * s;
                }
            }
        return gain;
    }

    /// <summary>The slots of <paramref name="matrix"/> holding <paramref name="value"/>.</summary>
    public static ulong Bits(int[,] matrix, int value)
    {
        ulong bits = 0;
        for (int x = 0; x < DTN4InRowBoardData.Lanes; x++)
            for (int y = 0; y < DTN4InRowBoardData.Slots; y++)
                if (matrix[x, y] == value) bits |= 1UL << (x * LaneBits + y);
        return bits;
    }

    /// <summary>True when four of <paramref name="bits"/> stand in a line.</summary>
    public static bool Won(ulong bits)
    {
        foreach (int step in Steps)
        {
            ulong pairs = bits & (bits >> step);
            if ((pairs & (pairs >> (2 * step))) != 0) return true;
        }
        return false;
    }

    /// <summary>
    /// The brain's score: slot by slot, lane outer and slot inner; on each axis s is the run through the slot plus 1.
    /// A slot of the brain adds 100 when s is 5 or more and then its gain, except on the anti-diagonal, where such a
    /// run sets the total to 100 before the gain is added. A slot of the opponent takes 1000 when s is 5 or more and
    /// then 1.5 * s. Empty slots add nothing.
    /// </summary>
    public static float Evaluate(ulong mine, ulong theirs)
    {
        float total = 0f;
        for (ulong left = mine | theirs; left != 0; left &= left - 1)
        {
            int slot = BitOperations.TrailingZeroCount(left);
            if (((mine >> slot) & 1) != 0)
            {
                int at = slot * Axes * MaxSum;
                for (int axis = 0; axis < 3; axis++)
                {
                    int s = RunSum(mine, slot, Steps[axis]);
                    if (s >= 5) total += 100f;
                    total += Gain[at + axis * MaxSum + s];
                }
                int anti = RunSum(mine, slot, Steps[3]);
                if (anti >= 5) total = 100f;
                total += Gain[at + 3 * MaxSum + anti];
            }
            else
            {
                foreach (int step in Steps)
                {
                    int s = RunSum(theirs, slot, step);
                    if (s >= 5) total -= 1000f;
                    total -= 1.5f * s;
                }
            }
        }
        return total;
    }

    /// <summary>The two opposite runs from a set slot, each counting the slot itself.</summary>
    private static int RunSum(ulong bits, int slot, int step)
    {
        int s = 2;
        for (int at = slot + step; ((bits >> at) & 1) != 0; at += step) s++;
        for (int at = slot - step; at >= 0 && ((bits >> at) & 1) != 0; at -= step) s++;
        return s;
    }
}
