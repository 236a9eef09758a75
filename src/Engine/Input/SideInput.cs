using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// One side's desktop controls in this frame: its direction, its action button's edges and its cursor, a virtual
/// finger confined to the side's half of the screen.
/// </summary>
internal sealed class SideInput
{
    /// <summary>Stick deflections shorter than this count as rest (worn sticks drift).</summary>
    private const float StickDeadZone = 0.2f;

    private readonly Key _up, _down, _left, _right;
    private readonly Key[] _actionKeys;
    private bool _wasHeld;

    public SideInput(Side side)
    {
        Side = side;
        FingerId = SideControls.CursorFingerId(side);
        if (side == Side.Red)
        {
            (_up, _down, _left, _right) = (Key.W, Key.S, Key.A, Key.D);
            _actionKeys = [Key.Space];
            PadIndex = 0;
        }
        else
        {
            (_up, _down, _left, _right) = (Key.Up, Key.Down, Key.Left, Key.Right);
            _actionKeys = [Key.Enter, Key.KeypadEnter];
            PadIndex = 1;
        }
        CursorPosition = HalfCenter;
    }

    public Side Side { get; }
    public int PadIndex { get; }
    public int FingerId { get; }

    public Vector2 Direction { get; private set; }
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

    /// <summary>Reads this frame's keys and pad, then moves the cursor by <paramref name="realDelta"/> seconds.</summary>
    public void Update(InputSystem input, float realDelta)
    {
        var pad = input.Pad(PadIndex);
        _wasHeld = ActionHeld;
        ActionHeld = pad.Held.Contains(PadButton.A);
        foreach (var k in _actionKeys) ActionHeld |= input.GetKey(k);

        var keys = Clamp(new Vector2(Axis(input.GetKey(_right), input.GetKey(_left)), Axis(input.GetKey(_up), input.GetKey(_down))));
        var dpad = Clamp(new Vector2(Axis(pad.Held.Contains(PadButton.DpadRight), pad.Held.Contains(PadButton.DpadLeft)),
            Axis(pad.Held.Contains(PadButton.DpadUp), pad.Held.Contains(PadButton.DpadDown))));
        var stick = DeadZone(pad.LeftStick);
        var best = keys;
        if (dpad.LengthSquared() > best.LengthSquared()) best = dpad;
        if (stick.LengthSquared() > best.LengthSquared()) best = stick;
        Direction = best;

        if (!CursorEnabled) return;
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

    private static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    private static Vector2 Clamp(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;

    private static Vector2 DeadZone(Vector2 stick)
    {
        float len = stick.Length();
        if (len < StickDeadZone) return Vector2.Zero;
        return stick / len * (Math.Min(len, 1f) - StickDeadZone) / (1f - StickDeadZone);
    }
}
