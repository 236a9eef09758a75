using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// An on-screen stick. A finger pressed on it steers <see cref="Direction"/> (x right, y up, at most 1 long) by its
/// offset from the centre over the radius (half the rectangle's shorter side); lifting it returns to rest. Bound to
/// a <see cref="Side"/>, that side's direction steers it while no finger does: leaving rest presses it, coming back
/// releases it (with <see cref="FedByAim"/>, the side's aim direction does instead). One finger at a time; a base and a
/// knob are drawn.
/// </summary>
public sealed class Joystick : UIElement, IPointerHandler, ISideFed
{
    private const int NoFinger = int.MinValue;

    public Side Side;

    /// <summary>Fed by the side's aim direction (its second key cluster or right stick) instead of its steering.</summary>
    public bool FedByAim;

    public Color KnobColor = new(255, 255, 255, 220);

    /// <summary>How far from the centre the knob is drawn at full tilt, as a share of the radius.</summary>
    public const float KnobReach = 0.6f;

    private int _finger = NoFinger;

    public Joystick() => Color = new Color(255, 255, 255, 70);

    public event Action<PointerEvent>? Pressed;
    public event Action<PointerEvent>? Released;

    public Vector2 Direction { get; private set; }

    public bool IsPressed => _finger != NoFinger;

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        if (_finger != NoFinger && _finger != PointerEvent.KeyboardFinger) return;
        bool wasPressed = IsPressed;
        _finger = e.FingerId;
        Aim(e.Position);
        if (!wasPressed) Pressed?.Invoke(e);
    }

    void IPointerHandler.OnPointerDrag(PointerEvent e)
    {
        if (e.FingerId == _finger) Aim(e.Position);
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        if (e.FingerId == _finger) Let(e);
    }

    void ISideFed.ReadSide()
    {
        if (Side == Side.None || (_finger != NoFinger && _finger != PointerEvent.KeyboardFinger)) return;
        var controls = SceneObject.Loop.Input.Controls(Side);
        var direction = FedByAim ? controls.AimDirection : controls.Direction;
        if (direction != Vector2.Zero)
        {
            Direction = direction;
            if (_finger == NoFinger)
            {
                _finger = PointerEvent.KeyboardFinger;
                Pressed?.Invoke(KeyEvent());
            }
        }
        else if (_finger == PointerEvent.KeyboardFinger)
        {
            Let(KeyEvent());
        }
    }

    private PointerEvent KeyEvent() => new(PointerEvent.KeyboardFinger, ScreenRect.Center);

    private void Aim(Vector2 point)
    {
        var r = ScreenRect;
        float radius = Math.Min(r.Width, r.Height) / 2f;
        if (radius <= 0f) return;
        var d = (point - r.Center) / radius;
        Direction = d.LengthSquared() > 1f ? Vector2.Normalize(d) : d;
    }

    private void Let(PointerEvent e)
    {
        _finger = NoFinger;
        Direction = Vector2.Zero;
        Released?.Invoke(e);
    }

    protected internal override void OnEnable() => SceneObject.Loop.Ui.AddSideFed(this);

    protected internal override void OnDisable()
    {
        SceneObject.Loop.Ui.RemoveSideFed(this);
        _finger = NoFinger;
        Direction = Vector2.Zero;
    }

    protected internal override void Draw(IGraphics g, Rect screenRect, float scale, float alpha)
    {
        float radius = Math.Min(screenRect.Width, screenRect.Height) / 2f;
        var centre = screenRect.Center;
        g.Circle(CanvasSpace.ScreenToDraw(centre), radius, Faded(Color, alpha));
        g.Circle(CanvasSpace.ScreenToDraw(centre + Direction * radius * KnobReach), radius * 0.4f, Faded(KnobColor, alpha));
    }
}
