namespace Vyx.Engine;

/// <summary>
/// A picture that runs <see cref="OnClick"/>'s handlers, in order, when tapped (a finger pressed and lifted on it)
/// or pressed through keyboard focus. While a finger holds it down it looks pressed: slightly darker and smaller.
/// A button that is not <see cref="Interactable"/> looks dimmed and ignores taps. It plays no sound itself.
/// </summary>
public sealed class Button : UIPicture, IPointerHandler
{
    private const float PressedScale = 0.95f;

    public bool Interactable = true;

    /// <summary>
    /// Whether the side cursors press it like a finger. Off for a control that players steering a cursor in play
    /// must not hit by accident (the match's exit button); the mouse, touches and keyboard focus still work it.
    /// </summary>
    public bool SideCursorsPress = true;

    public readonly List<Action> OnClick = new();

    /// <summary>Fingers that pressed the button, and whether each is over it now.</summary>
    private readonly Dictionary<int, bool> _presses = new();

    /// <summary>True while a finger that pressed the button is down over it.</summary>
    public bool IsPressed => Interactable && _presses.ContainsValue(true);

    private protected override Color DisplayColor =>
        !Interactable ? Color.Shade(-0.3f).WithAlpha(Color.Af * 0.6f) : IsPressed ? Color.Shade(-0.15f) : Color;

    internal override float FeedbackScale => IsPressed ? PressedScale : 1f;

    /// <summary>Runs the handlers, as a tap would (nothing when hidden or not interactable).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        foreach (var handler in OnClick.ToArray())
        {
            try { handler(); }
            catch (Exception e) { Log.Exception(e, $"click on '{Name}'"); }
        }
    }

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        if (Interactable && Takes(e)) _presses[e.FingerId] = true;
    }

    private bool Takes(PointerEvent e) => SideCursorsPress || !SideControls.IsCursorFinger(e.FingerId);

    void IPointerHandler.OnPointerUp(PointerEvent e) => _presses.Remove(e.FingerId);

    void IPointerHandler.OnPointerEnter(PointerEvent e)
    {
        if (_presses.ContainsKey(e.FingerId)) _presses[e.FingerId] = true;
    }

    void IPointerHandler.OnPointerExit(PointerEvent e)
    {
        if (_presses.ContainsKey(e.FingerId)) _presses[e.FingerId] = false;
    }

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
        if (Takes(e)) Click();
    }

    protected internal override void OnDisable() => _presses.Clear();
}
