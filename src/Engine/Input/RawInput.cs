using System.Numerics;

namespace Vyx.Engine;

/// <summary>One frame of raw device state, as the platform reports it (positions in window pixels).</summary>
public sealed class RawInput
{
    public bool MousePresent;
    public Vector2 MousePosition;
    public bool MouseLeftDown;
    public float MouseWheel;

    /// <summary>Fingers on a touch screen: id and window position.</summary>
    public readonly List<(int Id, Vector2 Position)> Touches = new();

    /// <summary>Keys held down now.</summary>
    public readonly HashSet<Key> KeysHeld = new();

    /// <summary>Keys pressed since the last frame, in order, from the window's event queue (released ones too).</summary>
    public readonly List<Key> KeysPressed = new();

    /// <summary>Up to four gamepads.</summary>
    public readonly GamepadState[] Gamepads = { new(), new(), new(), new() };

    public void Clear()
    {
        MousePresent = false;
        MouseLeftDown = false;
        MouseWheel = 0;
        Touches.Clear();
        KeysHeld.Clear();
        KeysPressed.Clear();
        foreach (var g in Gamepads) g.Clear();
    }
}

/// <summary>The state of one gamepad.</summary>
public sealed class GamepadState
{
    public bool Connected;
    public Vector2 LeftStick;
    public Vector2 RightStick;
    public readonly HashSet<PadButton> Held = new();

    /// <summary>Buttons pressed since the last frame, as the window reports them (released ones too).</summary>
    public readonly List<PadButton> Pressed = new();

    public void Clear()
    {
        Connected = false;
        LeftStick = Vector2.Zero;
        RightStick = Vector2.Zero;
        Held.Clear();
        Pressed.Clear();
    }
}
