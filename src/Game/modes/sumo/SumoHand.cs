using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A wrestler's hand: at every tap, a moment later, it jumps to its other pose, so the two hands slap in turn.
/// </summary>
public sealed class SumoHand : Component
{
    public const float SwapDelay = 0.06f;

    /// <summary>True: the next tap sends the hand to <c>PositionHands[0]</c>; false: to <c>PositionHands[1]</c>.</summary>
    public bool IsUpHand;

    /// <summary>The hand's two poses, local to the wrestler.</summary>
    public Vector2[] PositionHands = [];

    public Vector2 defaultPos;

    protected override void OnStart() => defaultPos = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    /// <summary>Jumps to the other pose after <see cref="SwapDelay"/>.</summary>
    public void Swap() => CallLater(SwapDelay, Jump);

    private void Jump()
    {
        Transform.LocalPosition = (IsUpHand ? PositionHands[0] : PositionHands[1]).ToVector3();
        IsUpHand = !IsUpHand;
    }

    public void ResetPose() => Transform.LocalPosition = defaultPos.ToVector3();
}
