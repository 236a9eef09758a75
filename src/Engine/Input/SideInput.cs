using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// One side's desktop controls in this frame, read through its <see cref="SideBindings"/>: its direction, its second
/// (aim) direction, its action button's edges and its cursor, a virtual finger confined to the side's half of the
/// screen. The keys and the gamepad add up: each is read every frame, so neither silences the other, and a pad
/// plugged in or out is taken up or dropped on the next frame. Directions point the way the keys and sticks point
/// on the window, turned into canvas directions when the canvas is shown turned.
/// </summary>
internal sealed class SideInput
{
    /// <summary>Stick deflections shorter than this count as rest (worn sticks drift).</summary>
    private const float StickDeadZone = 0.2f;

    private static readonly GamepadState NoPad = new();

    private bool _wasHeld;

    public SideInput(Side side)
    {
        Side = side;
        Bindings = new SideBindings(side);
        FingerId = SideControls.CursorFingerId(side);
        CursorPosition = HalfCenter;
    }

    public Side Side { get; }
    public SideBindings Bindings { get; }
    public int FingerId { get; }

    public Vector2 Direction { get; private set; }

    /// <summary>The second direction: the aim keys, or the pad's right stick.</summary>
    public Vector2 AimDirection { get; private set; }
    public bool ActionHeld { get; private set; }
    public bool ActionDown => ActionHeld && !_wasHeld;
    public bool ActionUp => !ActionHeld && _wasHeld;

    public bool CursorEnabled { get; private set; }
    public Vector2 CursorPosition { get; private set; }

    /// <summary>True while the cursor's finger touches the screen.</summary>
    public bool CursorDown { get; private set; }

    private Vector2 HalfCenter => new(Screen.Width / 2f, Side == Side.Red ? Screen.Height / 4f : Screen.Height * 3f / 4f);

    public void EnableCursor(Vector2? start)
    {
        CursorEnabled = true;
        CursorDown = false;
        CursorPosition = Confine(start ?? HalfCenter);
    }

    public void DisableCursor()
    {
        CursorEnabled = false;
        CursorDown = false;
    }

    /// <summary>
    /// Reads this frame's keys and pad, then moves the cursor by <paramref name="realDelta"/> seconds. While game time
    /// is held (<paramref name="resting"/>: an ad card or the pause card is up) the cursor rests where it is and
    /// touches nothing, so a player's keys cannot steer it over the card or press anything through it.
    /// </summary>
    public void Update(InputSystem input, float realDelta, bool resting)
    {
        var b = Bindings;
        var pad = b.PadSlot == SideBindings.NoPad ? NoPad : input.Pad(b.PadSlot);
        _wasHeld = ActionHeld;
        ActionHeld = pad.Held.Contains(PadButton.A) || b.Held(input, SideAction.Act);

        var keys = Keys(input, SideAction.Up, SideAction.Down, SideAction.Left, SideAction.Right);
        var dpad = Clamp(new Vector2(Axis(pad.Held.Contains(PadButton.DpadRight), pad.Held.Contains(PadButton.DpadLeft)),
            Axis(pad.Held.Contains(PadButton.DpadUp), pad.Held.Contains(PadButton.DpadDown))));
        var turn = input.Turn;
        Direction = turn.ViewToCanvasDirection(Longest(Longest(keys, dpad), DeadZone(pad.LeftStick)));
        AimDirection = turn.ViewToCanvasDirection(Longest(Keys(input, SideAction.AimUp, SideAction.AimDown,
            SideAction.AimLeft, SideAction.AimRight), DeadZone(pad.RightStick)));

        if (!CursorEnabled) return;
        if (resting)
        {
            CursorDown = false;
            return;
        }
        CursorPosition = Confine(CursorPosition + Direction * input.CursorSpeed * realDelta);
        if (ActionDown) CursorDown = true;
        else if (!ActionHeld) CursorDown = false;
    }

    /// <summary>Keeps a point inside this side's half: red below the middle line, blue on it or above.</summary>
    private Vector2 Confine(Vector2 p)
    {
        const float half = Screen.Height / 2f;
        float y = Side == Side.Red ? Math.Clamp(p.Y, 0f, half - 1f) : Math.Clamp(p.Y, half, Screen.Height);
        return new Vector2(Math.Clamp(p.X, 0f, Screen.Width), y);
    }

    private Vector2 Keys(InputSystem input, SideAction up, SideAction down, SideAction left, SideAction right) =>
        Clamp(new Vector2(Axis(Bindings.Held(input, right), Bindings.Held(input, left)), Axis(Bindings.Held(input, up), Bindings.Held(input, down))));

    private static Vector2 Longest(Vector2 a, Vector2 b) => b.LengthSquared() > a.LengthSquared() ? b : a;

    private static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    private static Vector2 Clamp(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;

    private static Vector2 DeadZone(Vector2 stick)
    {
        float len = stick.Length();
        if (len < StickDeadZone) return Vector2.Zero;
        return stick / len * (Math.Min(len, 1f) - StickDeadZone) / (1f - StickDeadZone);
    }
}
