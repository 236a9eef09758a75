using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The stepping moves of the hand slap board and hands: after each wait of <c>interval</c> game seconds the
/// position steps towards the target by speed × frame time, lands exactly on it once within 0.0001, and gives up
/// as soon as its owner has taken a newer target.
/// </summary>
public static class HandSlapMotion
{
    private const float Arrived = 0.0001f;

    public static IEnumerator Towards(Func<Vector3> get, Action<Vector3> set, Vector2 target, float speed, float interval, Func<Vector2> currentTarget)
    {
        var goal = new Vector3(target, 0f);
        while (true)
        {
            yield return Wait.Seconds(interval);
            var from = get() with { Z = 0f };
            var next = StepTowards(from, goal, speed * Time.DeltaTime);
            if (Vector3.Distance(next, goal) <= Arrived)
            {
                set(goal);
                yield break;
            }
            set(next);
            if (currentTarget() != target) yield break;
        }
    }

    private static Vector3 StepTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        float length = gap.Length();
        return length <= maxStep || length == 0f ? to : from + gap / length * maxStep;
    }
}
