namespace Vyx;

/// <summary>
/// One difficulty row of the computer player: the ranges its three smoothing times are drawn from once per match,
/// and the upper bound of the random extra depth of its returns.
/// </summary>
public readonly record struct PingPongTuning(
    float ServingMin, float ServingMax, float FreeMoveMin, float FreeMoveMax, float FollowMin, float FollowMax, float Force);
