using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// Raw input held by the headless host until changed: fingers, the mouse, keys and gamepads. Positions are screen
/// points (canvas reference pixels, origin bottom-left, y up), as game code sees them.
/// </summary>
public sealed class ScriptedInput
{
    private readonly Dictionary<int, Vector2> _fingers = new();
    private readonly Dictionary<int, Vector2> _windowFingers = new();
    private readonly HashSet<Key> _keys = new();
    private readonly List<Key> _taps = new();
    private readonly GamepadState[] _pads = { new(), new(), new(), new() };

    public bool MouseDown { get; private set; }
    public Vector2 MousePosition { get; private set; }

    /// <summary>Puts a finger down, or moves it if it is down.</summary>
    public void Touch(int id, Vector2 screenPoint)
    {
        _windowFingers.Remove(id);
        _fingers[id] = screenPoint;
    }

    /// <summary>Puts a finger down, or moves it, at a window pixel (origin top-left, y down), as a touch screen reports it.</summary>
    public void TouchWindow(int id, Vector2 windowPixel)
    {
        _fingers.Remove(id);
        _windowFingers[id] = windowPixel;
    }

    public void Lift(int id)
    {
        _fingers.Remove(id);
        _windowFingers.Remove(id);
    }

    public void LiftAll()
    {
        _fingers.Clear();
        _windowFingers.Clear();
    }

    public void Mouse(Vector2 screenPoint, bool down)
    {
        MousePosition = screenPoint;
        MouseDown = down;
    }

    public void Press(Key key) => _keys.Add(key);
    public void Release(Key key) => _keys.Remove(key);
    public bool IsHeld(Key key) => _keys.Contains(key);

    /// <summary>A key pressed and let go again before the next frame: it reaches that frame as a queued press only.</summary>
    public void Tap(Key key) => _taps.Add(key);

    /// <summary>A gamepad button pressed and let go again before the next frame.</summary>
    public void Tap(int pad, PadButton button) => Pad(pad).Pressed.Add(button);

    public GamepadState Pad(int index)
    {
        _pads[index].Connected = true;
        return _pads[index];
    }

    /// <summary>Pulls gamepad <paramref name="index"/> out: it reports nothing until <see cref="Pad"/> plugs it in again.</summary>
    public void Unplug(int index)
    {
        var pad = _pads[index];
        pad.Clear();
    }

    public void ReleaseAll()
    {
        _fingers.Clear();
        _windowFingers.Clear();
        _keys.Clear();
        _taps.Clear();
        MouseDown = false;
        foreach (var p in _pads) { p.LeftStick = Vector2.Zero; p.RightStick = Vector2.Zero; p.Held.Clear(); p.Pressed.Clear(); }
    }

    /// <summary>Adds this input to a frame's raw state, the mouse too unless the real one is in use; taps are handed over once.</summary>
    internal void CopyTo(RawInput raw, IPlatform platform, bool includeMouse = true)
    {
        if (includeMouse)
        {
            raw.MousePresent = true;
            raw.MousePosition = platform.CanvasToWindow(MousePosition);
            raw.MouseLeftDown = MouseDown;
        }
        foreach (var (id, p) in _fingers) raw.Touches.Add((id, platform.CanvasToWindow(p)));
        foreach (var (id, p) in _windowFingers) raw.Touches.Add((id, p));
        raw.KeysHeld.UnionWith(_keys);
        raw.KeysPressed.AddRange(_taps);
        _taps.Clear();
        for (int i = 0; i < _pads.Length; i++)
        {
            if (!_pads[i].Connected) continue;
            var g = raw.Gamepads[i];
            g.Connected = true;
            g.LeftStick = _pads[i].LeftStick;
            g.RightStick = _pads[i].RightStick;
            g.Held.UnionWith(_pads[i].Held);
            g.Pressed.AddRange(_pads[i].Pressed);
            _pads[i].Pressed.Clear();
        }
    }
}
