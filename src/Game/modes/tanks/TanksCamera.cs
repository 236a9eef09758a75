namespace Vyx;

/// <summary>The arena's camera: a hit rocks it one way and, a moment later, the other.</summary>
public sealed class TanksCamera : PinBallCamera
{
    public const float SecondShakeDelay = 0.1f;

    public override void SideEffect()
    {
        LeftSideEffect();
        CallLater(SecondShakeDelay, RightSideEffect);
    }
}
