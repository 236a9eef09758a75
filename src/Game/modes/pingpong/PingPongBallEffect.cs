using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Grows the ball's visible sphere with its height, so a ball seen from above reads as high or low: above y = 1
/// its scale is y / 9 + 0.7, kept between 1.1 and 2 (times its size); lower down it keeps its last size.
/// </summary>
public sealed class PingPongBallEffect : Component
{
    public Transform BallScale = null!;

    /// <summary>The sphere's size at scale 1.</summary>
    public float Size = 1f;

    protected override void OnAfterFrame()
    {
        float y = BallScale.Position.Y;
        if (y <= 1f) return;
        float s = Math.Clamp(y / 9f + 0.7f, 1.1f, 2f);
        Transform.LocalScale = new Vector3(s * Size);
    }
}
