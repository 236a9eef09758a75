using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A stick's name written on its knob: it rides along wherever the knob is pushed, so the knob never hides it.
/// </summary>
public sealed class TanksStickLabel : Component
{
    public Joystick? Stick;
    public UIRect? Label;

    protected override void OnAfterFrame()
    {
        if (Stick is null || Label is null) return;
        var rect = Stick.ScreenRect;
        Label.AnchoredPosition = Stick.Direction * (Math.Min(rect.Width, rect.Height) / 2f * Joystick.KnobReach);
    }
}
