using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// The platform without a window: a fixed frame time of 1/60 s, no sound, and input scripted by tests or by the
/// autoplay driver. Its window is the canvas's view, so window pixels are view pixels (y down): canvas pixels, or
/// the canvas turned a quarter while <see cref="Turn"/> turns it.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly NullGraphics _graphics = new();

    public bool IsHeadless => true;
    public bool CloseRequested { get; set; }
    public bool HasFocus { get; set; } = true;
    public bool CanDraw { get; set; } = true;

    /// <summary>Real seconds each frame accounts for.</summary>
    public float FixedFrameTime { get; set; } = 1f / 60f;

    /// <summary>Input for the next frames; tests and the autoplay driver write it.</summary>
    public ScriptedInput Script { get; } = new();

    /// <summary>A headless run is silent; tests may give it a device of their own.</summary>
    public HeadlessPlatform(IAudioDevice? audio = null) => Audio = audio ?? new SilentAudioDevice();

    public IAudioDevice Audio { get; }

    /// <summary>What the last frame drew, for tests.</summary>
    public NullGraphics Graphics => _graphics;

    public float FrameDelta() => FixedFrameTime;

    public void PollInput(RawInput input) => Script.CopyTo(input, this);

    public ViewTurn Turn { get; set; }

    /// <summary>The window's size, which a view that follows the window's shape reads (portrait unless set).</summary>
    public Vector2 WindowSize { get; set; } = new(Engine.Screen.Width, Engine.Screen.Height);

    public Vector2 WindowToCanvas(Vector2 windowPixel) => CanvasSpace.DrawToScreen(Turn.ViewToCanvas(windowPixel));

    public Vector2 CanvasToWindow(Vector2 screenPoint) => Turn.CanvasToView(CanvasSpace.ScreenToDraw(screenPoint));

    public IGraphics BeginDraw()
    {
        _graphics.Reset();
        _graphics.Turn = Turn;
        return _graphics;
    }

    public void EndDraw() { }

    public bool SaveScreenshot(string path, Action<IGraphics> draw)
    {
        Log.Warning("Screenshots need a window; run without --headless under a display (Xvfb works).");
        return false;
    }

    public void ToggleFullscreen() { }

    /// <summary>The web addresses the run asked to open, in order; none is opened.</summary>
    public List<string> OpenedUrls { get; } = new();

    public void OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        Log.Info($"(headless) would open {url}");
    }

    public void Dispose() { }
}
