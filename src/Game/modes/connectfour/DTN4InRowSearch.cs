namespace Vyx;

/// <summary>
/// The connect-four root search on bit masks. Each root candidate is searched with the full window, which gives the
/// minimax value of its tree whatever the order of the children, so the lanes are tried centre first to cut more.
/// Evaluation happens only where a value is returned: a finished line or the depth limit; as it depends on the
/// position alone, its values are kept for the rest of the move in a table keyed by the whole position.
/// </summary>
internal sealed class DTN4InRowSearch(DTN4InRowBrain brain) : DTNFastSearch
{
    private const int TableBits = 15;

    private static readonly int[] LaneOrder = [3, 2, 4, 1, 5, 0, 6];

    private readonly ulong[] _mine = new ulong[1 << TableBits];
    private readonly ulong[] _theirs = new ulong[1 << TableBits];
    private readonly float[] _value = new float[1 << TableBits];
    private readonly int[] _stamp = new int[1 << TableBits];
    private int _generation;

    public override bool Begin()
    {
        if (brain.currentChessData is not DTN4InRowBoardData root || !DTNSides.Distinct(brain)) return false;
        foreach (int slot in root.Matrix)
            if (slot != 0 && slot != brain.player && slot != brain.opponent) return false;
        if (++_generation == 0)
        {
            Array.Clear(_stamp);
            _generation = 1;
        }
        return true;
    }

    public override float Score(DTNBoardData candidate)
    {
        int[,] matrix = ((DTN4InRowBoardData)candidate).Matrix;
        return Search(DTN4InRowBits.Bits(matrix, brain.player), DTN4InRowBits.Bits(matrix, brain.opponent),
            brain.depth, DTNBrain.Lowest, DTNBrain.Highest, false);
    }

    private float Search(ulong mine, ulong theirs, int depth, float a, float b, bool isMax)
    {
        if (DTN4InRowBits.Won(mine)) return Evaluate(mine, theirs) + depth;
        if (DTN4InRowBits.Won(theirs)) return Evaluate(mine, theirs) - depth;
        ulong taken = mine | theirs;
        if (taken == DTN4InRowBits.Full) return 0f;
        if (depth == 0) return Evaluate(mine, theirs);

        float best = isMax ? DTNBrain.Lowest : DTNBrain.Highest;
        foreach (int lane in LaneOrder)
        {
            ulong column = (taken >> (lane * DTN4InRowBits.LaneBits)) & DTN4InRowBits.LaneMask;
            if (column == DTN4InRowBits.LaneMask) continue;
            ulong drop = (~column & (column + 1)) << (lane * DTN4InRowBits.LaneBits);
            if (isMax)
            {
                best = Math.Max(best, Search(mine | drop, theirs, depth - 1, a, b, false));
                a = Math.Max(a, best);
            }
            else
            {
                best = Math.Min(best, Search(mine, theirs | drop, depth - 1, a, b, true));
                b = Math.Min(b, best);
            }
            if (a >= b) break;
        }
        return best;
    }

    /// <summary>The evaluation, from the table when this position was met before in this move.</summary>
    private float Evaluate(ulong mine, ulong theirs)
    {
        int index = (int)(((mine * 0x9E3779B97F4A7C15UL) ^ (theirs * 0xC2B2AE3D27D4EB4FUL)) >> (64 - TableBits));
        if (_stamp[index] == _generation && _mine[index] == mine && _theirs[index] == theirs) return _value[index];
        float value = DTN4InRowBits.Evaluate(mine, theirs);
        _mine[index] = mine;
        _theirs[index] = theirs;
        _value[index] = value;
        _stamp[index] = _generation;
        return value;
    }
}
