using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The line drawn over a winning three: placed on the line's cells, turned to its direction and grown step by step
/// along its local x to full length.
/// </summary>
public sealed class TicTacToeWinline : HumbleSingleton<TicTacToeWinline>
{
    private const float StepSeconds = 0.01f;
    private const float Close = 0.0001f;
    private static readonly Vector3 FullScale = new(18f, 1f, 1f);
    private static readonly Vector3 GrowthStep = new(0.5f, 0f, 0f);

    public int currentId;

    /// <summary>Direction 0: the cells of equal y; 1: of equal x; 2: the main diagonal; 3: the anti-diagonal.</summary>
    public void SetWin(float x, float y, int direction)
    {
        float angle = direction switch { 1 => 90f, 2 => 45f, 3 => -45f, _ => 0f };
        if (direction == 0) Transform.LocalPosition = new Vector3(1f, y, 0f);
        else if (direction == 1) Transform.LocalPosition = new Vector3(x, 1f, 0f);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        currentId = direction;
        ScaleTo(direction, FullScale, GrowthStep);
    }

    /// <summary>Starts growing towards <paramref name="target"/>.</summary>
    public void ScaleTo(int id, Vector3 target, Vector3 step) => StartRoutine(LocalScale(id, target, step));

    /// <summary>Grows by one step every 0.01 s while this growth is still the current one.</summary>
    public IEnumerator LocalScale(int id, Vector3 target, Vector3 step)
    {
        while (true)
        {
            yield return Wait.Seconds(StepSeconds);
            var scale = Transform.LocalScale + step;
            if (Vector3.Distance(scale, target) <= Close)
            {
                Transform.LocalScale = target;
                yield break;
            }
            Transform.LocalScale = scale;
            if (currentId != id) yield break;
        }
    }
}
