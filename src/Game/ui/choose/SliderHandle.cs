using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>Keeps its object centred on a slider's handle: a child of the slider that draws the handle's look.</summary>
public sealed class SliderHandle : Component
{
    public ScrollbarSlider? slider;

    protected override void OnAfterFrame()
    {
        if (slider is null || GetComponent<UIRect>() is not { } rect) return;
        float size = Math.Clamp(slider.HandleSize, 0f, 1f);
        float at = size / 2f + (1f - size) * slider.Value;
        rect.AnchorMin = rect.AnchorMax = slider.Vertical ? new Vector2(0.5f, at) : new Vector2(at, 0.5f);
    }
}
