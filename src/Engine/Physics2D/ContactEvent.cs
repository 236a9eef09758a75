using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A touch between two colliders that began or ended, waiting for delivery. <see cref="Normal"/> points from
/// <see cref="A"/> towards <see cref="B"/>, <see cref="RelativeVelocity"/> is B's velocity minus A's, and
/// <see cref="Point"/> is where they touched (all zero for an exit or a trigger).
/// </summary>
internal readonly record struct ContactEvent<TCollider>(
    TCollider A, TCollider B, bool Began, bool Trigger, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
    where TCollider : class;
