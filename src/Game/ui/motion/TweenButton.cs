using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Makes a button pulse to draw the eye: a short springy squeeze at once, another 1.5 s later, then one every 2 s
/// for as long as the button lives.
/// </summary>
public sealed class TweenButton : Component
{
    private static readonly Vector3 Squeeze = new(-0.1f);
    private const float PunchDuration = 0.5f;
    private const int Vibrato = 6;
    private const float Elasticity = 0.5f;
    private const float Pause = 1.5f;

    private Sequence? _sequence;

    protected override void OnStart()
    {
        Punch();
        _sequence = new Sequence().AppendInterval(Pause).Append(Punch()).SetLoops(-1).SetTarget(SceneObject);
    }

    private Tween Punch() =>
        Transform.TweenPunchScale(Squeeze, PunchDuration, Vibrato, Elasticity).SetEase(Ease.OutQuint);
}
