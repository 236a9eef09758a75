namespace Vyx;

/// <summary>
/// One way small fish come down the river together: how many, how far apart across the river, how many seconds
/// apart one behind the other, and how widely and how often each weaves about its lane.
/// </summary>
public readonly record struct PiranhaRushSchool(string Name, int Count, float Spread, float Gap, float Weave, float WeaveHz);
