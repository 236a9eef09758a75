using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The table's camera, with a short sideways shake about the view axis that derived cameras can use for hits; the
/// table itself never shakes.
/// </summary>
public class PinBallCamera : Singleton<PinBallCamera>
{
    private const float Step = 0.25f, StepGap = 0.03f;
    private static readonly float[] Pattern = [1f, -1f, 1f, -1f];

    /// <summary>Shake strength.</summary>
    public float range = 1f;

    public virtual void SideEffect() { }

    /// <summary>Rocks the view anticlockwise and back twice, ending where it started.</summary>
    public void LeftSideEffect() => StartRoutine(Shake(1f));

    /// <summary>The same rock, clockwise first.</summary>
    public void RightSideEffect() => StartRoutine(Shake(-1f));

    private IEnumerator Shake(float sign)
    {
        for (int i = 0; i < Pattern.Length; i++)
        {
            if (i > 0) yield return Wait.Seconds(StepGap);
            Transform.LocalEulerAngles += new Vector3(0f, 0f, range * Step * Pattern[i] * sign);
        }
    }
}
