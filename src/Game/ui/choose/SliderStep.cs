using Vyx.Engine;

namespace Vyx;

/// <summary>A button that moves a stepped slider one step down or up, so the keyboard and a click can set it too.</summary>
public sealed class SliderStep : Component
{
    public ScrollbarSlider? slider;

    /// <summary>-1 for one step down, +1 for one step up.</summary>
    public int direction = 1;

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.Add(Move);

    public void Move()
    {
        if (slider is null) return;
        float step = slider.NumberOfSteps >= 2 ? 1f / (slider.NumberOfSteps - 1) : 0.1f;
        slider.Value += direction * step;
    }
}
