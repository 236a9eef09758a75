using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The connect-four brain: scores runs through every disc, weighted by closeness to the centre, with large bonuses
/// for a four of its own and large penalties for one of the opponent.
/// </summary>
public sealed class DTN4InRowBrain : DTNBrain
{
    private static readonly PerRun<DTN4InRowBrain?> Current = new(() => null);

    private DTN4InRowSearch? _search;

    public DTN4InRowBrain() => currentChessData = new DTN4InRowBoardData();

    public static DTN4InRowBrain? Instance => Current.Value;

    protected override void OnCreate() => Current.Value = this;

    protected override void OnDestroy()
    {
        if (Current.Value == this) Current.Value = null;
    }

    public override float Evaluate(DTNBoardData data) =>
        data is DTN4InRowBoardData board
            ? DTN4InRowBits.Evaluate(DTN4InRowBits.Bits(board.Matrix, player), DTN4InRowBits.Bits(board.Matrix, opponent))
            : 0f;

    /// <inheritdoc cref="DTN4InRowBoardData.CountDirection"/>
    public static int CountDirection(DTN4InRowBoardData position, int x, int y, int dirX, int dirY, int turn) =>
        DTN4InRowBoardData.CountDirection(position, x, y, dirX, dirY, turn);

    private protected override DTNFastSearch FastSearch => _search ??= new DTN4InRowSearch(this);
}
