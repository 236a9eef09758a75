using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// One finger in this frame: its id, where it is (screen point), how far it moved since the last frame, the real
/// seconds since then (0 when it began) and its phase. An ended or cancelled finger keeps its last position.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, TouchPhase Phase);
