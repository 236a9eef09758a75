using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A side's grab button. A finger anywhere in the side's half, the side's action key or its gamepad's A clicks it
/// while it is <see cref="Interactable"/>; its round plate near the side's edge gives a push when clicked and stays
/// dimmed while the button rests.
/// </summary>
public sealed class LightFingerButton : Component
{
    /// <summary>How faint the plate is while the button rests.</summary>
    public const float RestingAlpha = 0.3f;

    private const float PushSize = -0.12f, PushSeconds = 0.25f;
    private const int PushWaves = 4;

    /// <summary>The side's tap area, which presses the button.</summary>
    public TouchArea? area;

    /// <summary>The plate players see.</summary>
    public UIElement? face;

    public readonly List<Action> OnClick = new();

    private bool _interactable = true;
    private Tween? _push;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (face is not null) face.Alpha = value ? 1f : RestingAlpha;
        }
    }

    protected override void OnCreate()
    {
        if (area is not null) area.Pressed += _ => Click();
    }

    /// <summary>Runs the click handlers, as a press does (nothing while resting or hidden).</summary>
    public void Click()
    {
        if (!_interactable || !IsActiveAndEnabled) return;
        if (face is not null)
        {
            _push?.Kill(complete: true);
            _push = face.Transform.TweenPunchScale(new Vector3(PushSize, PushSize, 0f), PushSeconds, PushWaves);
        }
        foreach (var handler in OnClick.ToArray()) handler();
    }
}
