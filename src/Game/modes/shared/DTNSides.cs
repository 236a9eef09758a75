namespace Vyx;

/// <summary>Checks shared by the quick searches on the brain's side values.</summary>
internal static class DTNSides
{
    /// <summary>True when the brain's and the opponent's mark values are non-zero and differ, so boards split into two masks.</summary>
    public static bool Distinct(DTNBrain brain) => brain.player != 0 && brain.opponent != 0 && brain.player != brain.opponent;
}
