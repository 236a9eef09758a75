using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The rope. Each tap moves its target 0.2 towards the tapping side and slides the rope there; when the rope comes
/// to rest on a target beyond a side's winning line, that side wins the pull.
/// </summary>
public sealed class PullTheRopeMovingPart : Component
{
    public const float StepSize = 0.2f;
    public const float Speed = 4f;
    private const float SlideWait = 0.02f;
    private const float Near = 0.0001f;

    /// <summary>[0] plays when red wins a pull, [1] when blue does.</summary>
    public ParticleBurst[] WinEffect = [];

    /// <summary>[0] blue's winning line (the target at or above it), [1] red's (at or below it).</summary>
    public float[] Ranges = [];

    public PullTheRopeController? pullTheRopeController;
    public PullTheRopeLeg[] pullTheRopeLegs = [];

    /// <summary>The rope's target position along y.</summary>
    public float step;

    /// <summary>A pull has been decided: taps are ignored until the next countdown ends.</summary>
    public bool isWin;

    public Vector2 tempPos;

    protected override void OnStart()
    {
        step = Transform.LocalPosition.Y;
        pullTheRopeController = SceneObject.GetComponentInParent<PullTheRopeController>();
        pullTheRopeLegs = pullTheRopeController is null ? [] : [.. pullTheRopeController.GetComponentsInChildren<PullTheRopeLeg>()];
    }

    /// <summary>A tap of red or blue: moves the target towards that side, slides the rope, lets the legs follow.</summary>
    public void MovingPart(bool isRedPlayer)
    {
        if (isWin) return;
        step += isRedPlayer ? -StepSize : StepSize;
        tempPos = new Vector2(0f, step);
        StartRoutine(Slide(tempPos, Speed));
        foreach (var leg in pullTheRopeLegs) leg.CheckToMove();
    }

    /// <summary>Moves the rope towards <paramref name="target"/> every 0.02 s until it rests there; gives up as soon
    /// as a newer tap has set another target.</summary>
    private IEnumerator Slide(Vector2 target, float speed)
    {
        while (true)
        {
            yield return Wait.Seconds(SlideWait);
            var at = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
            var next = MoveTowards(at, target, speed * Time.DeltaTime);
            Transform.LocalPosition = next.ToVector3();
            if (Vector2.Distance(next, target) <= Near) break;
            if (Vector2.Distance(tempPos, target) > Near) yield break;
        }
        Transform.LocalPosition = target.ToVector3();
        PullTest();
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxDistance)
    {
        var gap = to - from;
        float length = gap.Length();
        return length <= maxDistance || length == 0f ? to : from + gap / length * maxDistance;
    }

    /// <summary>Decides the pull when the rope rests beyond a line. Two slides can come to rest on the same target;
    /// only the first may score.</summary>
    private void PullTest()
    {
        if (isWin) return;
        if (step >= Ranges[0]) Win(isRedPlayer: false);
        else if (step <= Ranges[1]) Win(isRedPlayer: true);
    }

    private void Win(bool isRedPlayer)
    {
        isWin = true;
        WinEffect[isRedPlayer ? 0 : 1].Play();
        pullTheRopeController?.UpdateScore(isRedPlayer, 1);
    }

    /// <summary>Lets taps count again when the next pull's countdown ends.</summary>
    public void SetStartComAgain() => isWin = false;

    /// <summary>The rope back in the middle, the effects gone, every leg on its spot.</summary>
    public void ResetRope()
    {
        Transform.LocalPosition = Vector3.Zero;
        step = 0f;
        foreach (var effect in WinEffect) effect.Clear();
        foreach (var leg in pullTheRopeLegs) leg.ResetPose();
    }
}
