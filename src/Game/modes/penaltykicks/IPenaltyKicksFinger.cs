using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>The ball or the keeper, reading one finger at a time through <see cref="PenaltyKicksTouch.Read"/>.</summary>
public interface IPenaltyKicksFinger
{
    /// <summary>Whether it takes touches now.</summary>
    bool Armed { get; }

    /// <summary>One touch of this frame and its point on the pitch.</summary>
    void Follow(Touch touch, Vector3 point);
}
