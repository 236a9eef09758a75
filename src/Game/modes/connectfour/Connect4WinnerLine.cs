using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>The line over a winning four: placed on the run's centre, turned to its axis and grown to length.</summary>
public sealed class Connect4WinnerLine : HumbleSingleton<Connect4WinnerLine>
{
    private const float StepSeconds = 0.01f;
    private const float Growth = 0.09f;
    private const float Thickness = 0.2f;
    private const int GrowthId = 1;

    public int currentId;

    /// <summary>Direction 0: along a lane; 1: across lanes; 2: the diagonal; 3: the anti-diagonal.</summary>
    public void SetWin(float x, float y, int direction)
    {
        Transform.LocalPosition = new Vector3(x, y, 0f);
        var (angle, length) = direction switch
        {
            0 => (0f, 4.25f),
            1 => (90f, 4.25f),
            2 => (-45f, 5.5f),
            _ => (45f, 5.5f),
        };
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        currentId = GrowthId;
        StartRoutine(Grow(GrowthId, length));
    }

    private IEnumerator Grow(int id, float length)
    {
        while (currentId == id)
        {
            yield return Wait.Seconds(StepSeconds);
            float x = Transform.LocalScale.X + Growth;
            if (x >= length)
            {
                Transform.LocalScale = new Vector3(length, Thickness, 1f);
                yield break;
            }
            Transform.LocalScale = new Vector3(x, Thickness, 1f);
        }
    }
}
