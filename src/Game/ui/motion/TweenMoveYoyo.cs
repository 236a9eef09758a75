using System.Numerics;
using Utils;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Bobs its object up and down for ever: up to a random height (local units) and back, one second each way, after
/// a random delay, so that several bobbing objects move out of step.
/// </summary>
public sealed class TweenMoveYoyo : Component
{
    /// <summary>The range the bob's height is drawn from, in the object's local units.</summary>
    public float minStreng = 0.05f, maxStreng = 0.1f;

    /// <summary>The range of seconds waited before the first rise.</summary>
    public float minDelay, maxDelay = 0.5f;

    protected override void OnStart()
    {
        float amplitude = Helper.RandomFloatInRange(minStreng, maxStreng);
        float delay = Helper.RandomFloatInRange(minDelay, maxDelay);
        Transform.TweenLocalMove(new Vector3(0f, amplitude, 0f), 1f).SetDelay(delay).SetLoops(-1, LoopType.Yoyo);
    }
}
