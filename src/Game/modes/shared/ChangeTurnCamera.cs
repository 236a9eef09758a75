using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Eases a camera's background along a gradient towards the side to move: position 0 is red's end, 1 blue's.
/// Each easing starts from the far end, not from the current colour, and moves a quarter of the way every 0.02 s.
/// </summary>
public sealed class ChangeTurnCamera : Component
{
    private const float Step = 0.02f;
    private const float Rate = 0.25f;
    private const float Close = 0.01f;

    private static readonly PerRun<ChangeTurnCamera?> Current = new(() => null);

    public static ChangeTurnCamera? Instance => Current.Value;

    public Gradient Colors = new((0f, new Color(255, 0, 0)), (1f, new Color(0, 140, 255)));
    public Camera? mainCamera;

    private Routine? _easing;

    protected override void OnCreate() => Current.Value = this;

    protected override void OnDestroy()
    {
        if (Current.Value == this) Current.Value = null;
    }

    /// <summary>2 eases towards blue, 1 towards red; other values do nothing.</summary>
    public void ChangePlayerTurn(int isPlayerRed)
    {
        if (isPlayerRed == 2) Start(0f, 1f);
        else if (isPlayerRed == 1) Start(1f, 0f);
    }

    /// <summary>Starts the easing from <paramref name="currentH"/> to <paramref name="newH"/>, replacing one in progress.</summary>
    public void Start(float currentH, float newH)
    {
        if (_easing is not null) StopRoutine(_easing);
        _easing = StartRoutine(ChangeColor(currentH, newH));
    }

    public IEnumerator ChangeColor(float currentH, float newH)
    {
        float h = currentH;
        while (true)
        {
            yield return Wait.Seconds(Step);
            h += (newH - h) * Rate;
            if (Math.Abs(newH - h) < Close)
            {
                Paint(newH);
                yield break;
            }
            Paint(h);
        }
    }

    private void Paint(float h)
    {
        if (mainCamera is not null) mainCamera.BackgroundColor = Colors.Evaluate(h);
    }
}
