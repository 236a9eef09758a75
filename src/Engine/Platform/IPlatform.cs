using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// What the frame loop needs from the machine: a clock, raw input, a surface to draw on, an audio device and
/// screenshots. Two platforms implement it: the real window and the headless host. Nothing in the game knows which.
/// </summary>
public interface IPlatform : IDisposable
{
    /// <summary>True for the headless host (no window, no audio, fixed frame time).</summary>
    bool IsHeadless { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>True while the window has focus and is not minimised.</summary>
    bool HasFocus { get; }

    /// <summary>Real seconds since the previous call (the headless host answers 1/60).</summary>
    float FrameDelta();

    /// <summary>Fills <paramref name="input"/> with this frame's raw state.</summary>
    void PollInput(RawInput input);

    /// <summary>
    /// How the canvas is shown in the window: upright, or turned a quarter to fill a landscape window. Drawing,
    /// screenshots and the window-to-canvas mapping follow it from the next call on.
    /// </summary>
    ViewTurn Turn { get; set; }

    /// <summary>The window's size in its own pixels (width, height).</summary>
    Vector2 WindowSize { get; }

    /// <summary>Converts a window pixel to a canvas point (reference pixels, origin bottom-left, y up), through <see cref="Turn"/>.</summary>
    Vector2 WindowToCanvas(Vector2 windowPixel);

    /// <summary>The inverse of <see cref="WindowToCanvas"/>.</summary>
    Vector2 CanvasToWindow(Vector2 screenPoint);

    /// <summary>Whether frames are drawn at all.</summary>
    bool CanDraw { get; }

    /// <summary>
    /// Starts a frame; everything is drawn in canvas pixels (1080 x 1920, origin top-left, y down), whatever the
    /// size the canvas is shown at.
    /// </summary>
    IGraphics BeginDraw();

    /// <summary>Presents the frame.</summary>
    void EndDraw();

    /// <summary>The audio device; a silent one when there is none.</summary>
    IAudioDevice Audio { get; }

    /// <summary>
    /// Saves the frame as a PNG of the full canvas as the window shows it (1080 x 1920 upright, 1920 x 1080 turned),
    /// whatever the window's size: <paramref name="draw"/>
    /// draws the frame (as it was last presented) once more for it. False, with a reason logged, when it cannot.
    /// </summary>
    bool SaveScreenshot(string path, Action<IGraphics> draw);

    void ToggleFullscreen();

    /// <summary>Opens a web address that <see cref="WebOpener"/> has checked (absolute, http or https).</summary>
    void OpenUrl(string url);
}
