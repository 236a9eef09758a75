namespace Vyx;

/// <summary>What a pick-up gives: a dash's energy, or a few seconds of higher top speed.</summary>
public enum KingPickupKind
{
    Energy,
    Speed,
}
