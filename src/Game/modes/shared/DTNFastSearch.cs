namespace Vyx;

/// <summary>
/// A brain's quick stand-in for <see cref="DTNBrain.AlphaBeta"/> at the root: compact boards, no allocation per
/// node, the same root values bit for bit.
/// </summary>
internal abstract class DTNFastSearch
{
    /// <summary>Gets ready to score the candidates of its brain's live position; false when it cannot stand in there.</summary>
    public abstract bool Begin();

    /// <summary>The full-window value of one root candidate, as <see cref="DTNBrain.AlphaBeta"/> would give it.</summary>
    public abstract float Score(DTNBoardData candidate);
}
