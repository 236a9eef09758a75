using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vyx.Engine;

/// <summary>
/// The real window, through raylib: a resizable window that shows the 1080 x 1920 canvas letterboxed (shape kept,
/// centred, dark bars; upright, or turned a quarter by <see cref="Turn"/>), the mouse, keyboard and gamepads, raylib's frame clock, and the sound card. Each frame is
/// drawn straight into the window's letterbox, at the window's resolution; a screenshot draws the frame again into a
/// full-size canvas.
/// </summary>
public sealed unsafe partial class RaylibPlatform : IPlatform
{
    private static readonly Raylib_cs.Color BarColor = new(12, 12, 16, 255);

    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();
    private static readonly Dictionary<int, Key> KeysByCode = KeyMap.ToDictionary(m => (int)m.Raylib, m => m.Key);

    private static readonly (PadButton Button, GamepadButton Raylib)[] PadMap =
    {
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
    };

    private readonly RaylibGraphics _graphics;
    private readonly X11WindowState? _x11;
    private readonly System.Diagnostics.Stopwatch _frameClock = System.Diagnostics.Stopwatch.StartNew();
    private bool _presented;
    private bool _disposed;

    /// <summary>Opens the window; throws <see cref="PlatformUnavailableException"/> when there is no display to open it on.</summary>
    public RaylibPlatform(RaylibPlatformOptions? options = null)
    {
        options ??= new RaylibPlatformOptions();
        if (OperatingSystem.IsLinux() && !HasLinuxDisplay()) throw new PlatformUnavailableException();
        OpenWindow(options);
        _x11 = X11WindowState.Find();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Screen.Width / 8, Screen.Height / 8);
        _graphics = new RaylibGraphics(options.FontPath);
        // The audio layer explains a missing device itself, in one line; raylib's own warnings would repeat it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Audio = RaylibAudioDevice.Open();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    public bool IsHeadless => false;
    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool HasFocus => Raylib.IsWindowFocused() && !Away;
    public bool CanDraw => true;
    public IAudioDevice Audio { get; }

    /// <summary>Real time since the last call: raylib's own frame time stands still while frames are not presented.</summary>
    public float FrameDelta()
    {
        float seconds = (float)_frameClock.Elapsed.TotalSeconds;
        _frameClock.Restart();
        return seconds;
    }

    /// <summary>Minimised or hidden: frames are then drawn but not presented, so the loop never waits on the window.</summary>
    private bool Away => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden() || _x11 is { Viewable: false };

    public void PollInput(RawInput input)
    {
        input.MousePresent = true;
        input.MousePosition = Raylib.GetMousePosition();
        input.MouseLeftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.MouseWheel = Raylib.GetMouseWheelMove();

        // On the desktop raylib mirrors the mouse as touch point 0; only real extra fingers are touches.
        int touches = Raylib.GetTouchPointCount();
        bool mouseEcho = touches == 1 && Raylib.GetTouchPosition(0) == input.MousePosition;
        if (!mouseEcho)
            for (int i = 0; i < touches; i++) input.Touches.Add((Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));

        foreach (var (key, raylib) in KeyMap)
            if (Raylib.IsKeyDown(raylib)) input.KeysHeld.Add(key);
        RaylibPresses.TakeKeys(() => (int)Raylib.GetKeyPressed(), KeysByCode, input.KeysPressed);

        for (int pad = 0; pad < input.Gamepads.Length; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            var state = input.Gamepads[pad];
            state.Connected = true;
            // raylib's stick y grows downwards; ours grows upwards like screen points.
            state.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            state.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX),
                -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
            foreach (var (button, raylib) in PadMap)
            {
                if (Raylib.IsGamepadButtonDown(pad, raylib)) state.Held.Add(button);
                if (Raylib.IsGamepadButtonPressed(pad, raylib)) state.Pressed.Add(button);
            }
        }
    }

    public ViewTurn Turn { get; set; }

    public Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public Vector2 WindowToCanvas(Vector2 windowPixel) => CurrentLetterbox().WindowToScreen(windowPixel);

    public Vector2 CanvasToWindow(Vector2 screenPoint) => CurrentLetterbox().ScreenToWindow(screenPoint);

    public IGraphics BeginDraw()
    {
        Raylib.BeginDrawing();
        _graphics.BeginWindowFrame(BarColor, Turn);
        return _graphics;
    }

    public void EndDraw()
    {
        _graphics.EndFrame();
        _presented = true;
        if (Away)
        {
            // Nothing is shown while minimised or hidden (presenting could block on the window), but the window's
            // events (close, restore, focus, keys) are still handled.
            Raylib.PollInputEvents();
            return;
        }
        Raylib.EndDrawing();
    }

    public bool SaveScreenshot(string path, Action<IGraphics> draw)
    {
        if (!_presented)
        {
            Log.Warning("No frame has been drawn yet, so there is no screenshot to save.");
            return false;
        }
        var image = _graphics.DrawFullSize(draw, Turn);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            byte* png;
            fixed (byte* type = ".png"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png is null || size <= 0)
            {
                Log.Error($"The screenshot could not be encoded as PNG ('{path}').");
                return false;
            }
            try { File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size)); }
            finally { Raylib.MemFree(png); }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot could not be written to '{path}': {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Switches between the window and a borderless window covering the monitor.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void OpenUrl(string url) => WebOpener.Launch(url);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _graphics.Dispose();
        Audio.Dispose();
        _x11?.Dispose();
        Raylib.CloseWindow();
    }

    private Letterbox CurrentLetterbox() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Turn);

    private static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    /// <summary>
    /// Whether a window can be opened on Linux. raylib carries on after its windowing layer fails to start and then
    /// crashes, so the X server it will talk to (its only backend there; Wayland works through XWayland) is tried first.
    /// </summary>
    private static bool HasLinuxDisplay()
    {
        if (!HasVariable("DISPLAY") && !HasVariable("WAYLAND_DISPLAY")) return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private static void OpenWindow(RaylibPlatformOptions options)
    {
        try
        {
            Raylib.SetTraceLogCallback(&OnRaylibLog);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            WindowOpening.Run(() => Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            throw new PlatformUnavailableException($"The window library could not be loaded: {e.Message}", e);
        }
        if (!Raylib.IsWindowReady()) throw new PlatformUnavailableException();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnRaylibLog(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        // Nothing may escape into raylib's C frames: a failure here drops the line.
        try
        {
            string message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args).TrimEnd();
            if (WindowOpening.Hold(level >= (int)TraceLogLevel.Error, "raylib: " + message)) return;
            if (level >= (int)TraceLogLevel.Error) Log.Error("raylib: " + message);
            else Log.Warning("raylib: " + message);
        }
        catch (Exception)
        {
        }
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
            map.Add((Key.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange(new[]
        {
            (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
            (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        });
        return map.ToArray();
    }
}
