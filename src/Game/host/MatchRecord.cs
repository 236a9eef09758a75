namespace Vyx;

/// <summary>One finished match, as the run report lists it.</summary>
public sealed record MatchRecord(string Mode, bool Pvp, string? Bot, string Winner, int[] Scores, float Seconds);
