using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Makes the ball's picture read as lifted: its scale is 1.9 - |forward speed - 100| / 100, so 1.9 right after a
/// kick and 0.9 at rest (never below nothing, for a ball coming back fast off the keeper).
/// </summary>
public sealed class PenaltyKicksBallEffect : Component
{
    /// <summary>The picture's scale at rest.</summary>
    public const float RestScale = 0.9f;

    public RigidBody2D BallRb = null!;

    protected override void OnFrame()
    {
        float k = Math.Max(0f, RestScale + 1f - Math.Abs(BallRb.Velocity.Y - PenaltyKicksBall.ForwardSpeed) / 100f);
        Transform.LocalScale = new Vector3(k, k, RestScale);
    }
}
