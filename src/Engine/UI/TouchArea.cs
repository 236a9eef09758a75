namespace Vyx.Engine;

/// <summary>
/// An invisible control that reports presses: <see cref="Pressed"/> when a finger goes down on it,
/// <see cref="Released"/> when that finger lifts, for each finger. Bound to a <see cref="Side"/>, that side's
/// action button presses it too: pressed when the button goes down, released when it comes up, never repeated
/// while held (the event's finger is <see cref="PointerEvent.KeyboardFinger"/>). Hiding the area forgets its
/// presses without raising <see cref="Released"/>.
/// </summary>
public sealed class TouchArea : UIElement, IPointerHandler, ISideFed
{
    public Side Side;

    private readonly HashSet<int> _holders = new();

    public event Action<PointerEvent>? Pressed;
    public event Action<PointerEvent>? Released;

    /// <summary>True while any finger or the side's button holds it.</summary>
    public bool IsPressed => _holders.Count > 0;

    void IPointerHandler.OnPointerDown(PointerEvent e) => Hold(e);

    void IPointerHandler.OnPointerUp(PointerEvent e) => Let(e);

    void ISideFed.ReadSide()
    {
        if (Side == Side.None) return;
        var controls = SceneObject.Loop.Input.Controls(Side);
        if (controls.ActionDown) Hold(KeyEvent());
        else if (controls.ActionUp) Let(KeyEvent());
    }

    private PointerEvent KeyEvent() => new(PointerEvent.KeyboardFinger, ScreenRect.Center);

    private void Hold(PointerEvent e)
    {
        if (_holders.Add(e.FingerId)) Pressed?.Invoke(e);
    }

    private void Let(PointerEvent e)
    {
        if (_holders.Remove(e.FingerId)) Released?.Invoke(e);
    }

    protected internal override void OnEnable() => SceneObject.Loop.Ui.AddSideFed(this);

    protected internal override void OnDisable()
    {
        SceneObject.Loop.Ui.RemoveSideFed(this);
        _holders.Clear();
    }

    protected internal override void Draw(IGraphics g, Rect screenRect, float scale, float alpha) { }
}
