using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// Turns the platform's raw input into this frame's touches, keys, gamepads and side controls. Fingers are the
/// mouse's left button (id <see cref="MouseFinger"/>), touch-screen fingers (their own ids plus
/// <see cref="TouchFingerOffset"/>) and the side cursors (<see cref="SideControls.CursorFingerId"/>); each frame's
/// fingers are compared with the previous frame's to give their phases. While the window has no focus nothing of it
/// is heard, and fingers that were down are cancelled; a scripted overlay is heard all the same. Keys and gamepad
/// buttons take the presses the window queued as well as what is held, so a press let go within one frame still shows
/// as a whole tap (see <see cref="PressTracker{T}"/>).
/// </summary>
public sealed class InputSystem
{
    /// <summary>The finger id of the mouse's left button.</summary>
    public const int MouseFinger = 0;

    /// <summary>Added to a touch screen's finger ids, so they never meet the mouse or the side cursors.</summary>
    public const int TouchFingerOffset = 1000;

    private readonly EngineLoop _loop;
    private readonly List<Touch> _touches = new();
    private readonly List<(int Id, Vector2 Position)> _fingers = new();
    private readonly SideInput _red = new(Side.Red);
    private readonly SideInput _blue = new(Side.Blue);
    private Dictionary<int, Vector2> _tracked = new();
    private Dictionary<int, Vector2> _trackedNext = new();
    private HashSet<int> _ignored = new();
    private HashSet<int> _ignoredNext = new();
    private HashSet<Key> _keys = new();
    private HashSet<Key> _keysBefore = new();
    private GamepadState[] _pads = NewPads();
    private GamepadState[] _padsBefore = NewPads();
    private readonly PressTracker<Key> _keyPresses = new();
    private readonly PressTracker<PadButton>[] _padPresses = [new(), new(), new(), new()];
    private bool _mouseHeld;
    private bool _mouseHeldBefore;

    internal InputSystem(EngineLoop loop) => _loop = loop;

    /// <summary>How the window shows the canvas: keys and sticks point the way they point on the window.</summary>
    internal ViewTurn Turn => _loop.Platform.Turn;

    /// <summary>This frame's raw state.</summary>
    public RawInput Raw { get; } = new();

    /// <summary>Scripted fingers, keys and pads added to the platform's own each frame (the autoplay driver).</summary>
    public ScriptedInput? Overlay { get; set; }

    /// <summary>When false, only the first finger down is reported; others are ignored until every finger is up.
    /// A change applies to fingers that go down after it.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Screen points per second a side cursor travels at full deflection.</summary>
    public float CursorSpeed { get; set; } = 1100f;

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The mouse pointer as a screen point (its last known place when it left the window).</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Wheel notches turned this frame (positive away from the user).</summary>
    public float MouseWheel { get; private set; }

    public bool GetMouseButton(int button) => button == 0 && _mouseHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && _mouseHeld && !_mouseHeldBefore;
    public bool GetMouseButtonUp(int button) => button == 0 && !_mouseHeld && _mouseHeldBefore;

    public bool GetKey(Key key) => _keys.Contains(key);

    /// <summary>Every key down this frame, as the keyboard reports them.</summary>
    public IReadOnlyCollection<Key> KeysDown => _keys;

    /// <summary>True only in the frame the key went down; holding it (and the system's key repeat) never repeats it.</summary>
    public bool GetKeyDown(Key key) => _keys.Contains(key) && !_keysBefore.Contains(key);

    public bool GetKeyUp(Key key) => !_keys.Contains(key) && _keysBefore.Contains(key);

    /// <summary>Whether gamepad <paramref name="pad"/> (0..3) is plugged in.</summary>
    public bool IsPadConnected(int pad) => Pad(pad).Connected;

    public bool GetPadButton(int pad, PadButton button) => Pad(pad).Held.Contains(button);

    public bool GetPadButtonDown(int pad, PadButton button) =>
        Pad(pad).Held.Contains(button) && !_padsBefore[pad].Held.Contains(button);

    public bool GetPadButtonUp(int pad, PadButton button) =>
        !Pad(pad).Held.Contains(button) && _padsBefore[pad].Held.Contains(button);

    /// <summary>The left stick of gamepad <paramref name="pad"/>: x right, y up, each in -1..1.</summary>
    public Vector2 GetPadStick(int pad) => Pad(pad).LeftStick;
    internal GamepadState Pad(int pad) =>
        (uint)pad < (uint)_pads.Length ? _pads[pad] : throw new ArgumentOutOfRangeException(nameof(pad), pad, "Gamepads are numbered 0 to 3.");

    internal SideInput Controls(Side side) => side switch
    {
        Side.Red => _red,
        Side.Blue => _blue,
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "Only red and blue have controls."),
    };

    internal void BeginFrame()
    {
        Raw.Clear();
        _loop.Platform.PollInput(Raw);
        bool focused = _loop.Platform.HasFocus;
        if (!focused)
        {
            Raw.Clear();
            _keyPresses.Clear();
            foreach (var presses in _padPresses) presses.Clear();
        }
        // A scripted overlay never comes through the window, so it plays on whether or not the window has focus
        // (an autoplayed window behind another one still plays its match).
        Overlay?.CopyTo(Raw, _loop.Platform, includeMouse: false);

        (_keysBefore, _keys) = (_keys, _keysBefore);
        _keyPresses.Next(Raw.KeysHeld, Raw.KeysPressed, _keysBefore, _keys);
        (_padsBefore, _pads) = (_pads, _padsBefore);
        for (int i = 0; i < _pads.Length; i++)
        {
            var from = Raw.Gamepads[i];
            var to = _pads[i];
            to.Clear();
            to.Connected = from.Connected;
            to.LeftStick = from.LeftStick;
            to.RightStick = from.RightStick;
            _padPresses[i].Next(from.Held, from.Pressed, _padsBefore[i].Held, to.Held);
        }
        _mouseHeldBefore = _mouseHeld;
        _mouseHeld = Raw.MousePresent && Raw.MouseLeftDown;
        if (Raw.MousePresent) MousePosition = _loop.Platform.WindowToCanvas(Raw.MousePosition);
        MouseWheel = Raw.MouseWheel;

        float dt = _loop.Clock.UnscaledDeltaTime;
        bool held = _loop.Clock.IsHeld;
        _red.Update(this, dt, held);
        _blue.Update(this, dt, held);

        GatherFingers();
        UpdateTouches(focused || Overlay is not null ? TouchPhase.Ended : TouchPhase.Cancelled, dt);
    }

    private void GatherFingers()
    {
        _fingers.Clear();
        if (_mouseHeld) _fingers.Add((MouseFinger, MousePosition));
        foreach (var (id, p) in Raw.Touches) _fingers.Add((TouchFingerOffset + id, _loop.Platform.WindowToCanvas(p)));
        foreach (var side in (ReadOnlySpan<SideInput>)[_red, _blue])
            if (side.CursorDown) _fingers.Add((side.FingerId, side.CursorPosition));
    }

    private void UpdateTouches(TouchPhase lifted, float dt)
    {
        _touches.Clear();
        _trackedNext.Clear();
        _ignoredNext.Clear();
        // Fingers already known go first, so that a new one can tell whether any finger is still down.
        foreach (var (id, p) in _fingers)
        {
            if (_ignored.Contains(id)) { _ignoredNext.Add(id); continue; }
            if (!_tracked.TryGetValue(id, out var before)) continue;
            var delta = p - before;
            _touches.Add(new Touch(id, p, delta, dt, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            _trackedNext[id] = p;
        }
        foreach (var (id, p) in _fingers)
        {
            if (_tracked.ContainsKey(id) || _ignoredNext.Contains(id)) continue;
            if (MultiTouchEnabled || (_trackedNext.Count == 0 && _ignoredNext.Count == 0))
            {
                _touches.Add(new Touch(id, p, Vector2.Zero, 0f, TouchPhase.Began));
                _trackedNext[id] = p;
            }
            else
            {
                _ignoredNext.Add(id);
            }
        }
        foreach (var (id, p) in _tracked)
            if (!_trackedNext.ContainsKey(id)) _touches.Add(new Touch(id, p, Vector2.Zero, dt, lifted));
        (_tracked, _trackedNext) = (_trackedNext, _tracked);
        (_ignored, _ignoredNext) = (_ignoredNext, _ignored);
    }

    private static GamepadState[] NewPads() => [new(), new(), new(), new()];
}
