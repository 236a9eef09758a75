namespace Vyx.Engine;

/// <summary>The shape of a tween's progress over time. Every ease maps 0 to 0 and 1 to 1.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InOutQuint,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    InBounce,
    OutBounce,
}
