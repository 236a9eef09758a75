using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// Where the canvas's view (the canvas, or the canvas turned a quarter: <see cref="ViewTurn"/>) sits in a window:
/// scaled to fit with its shape kept, centred, with bars on the two spare sides. Window pixels have their origin at
/// the window's top-left corner, y down.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, ViewTurn Turn = default)
{
    /// <summary>The fit of the view into a window of the given size (a zero-sized window keeps a tiny scale).</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight, ViewTurn turn = default)
    {
        var view = turn.Size;
        float scale = Math.Max(1e-4f, Math.Min(windowWidth / view.X, windowHeight / view.Y));
        return new Letterbox(scale, (windowWidth - view.X * scale) / 2f, (windowHeight - view.Y * scale) / 2f, turn);
    }

    /// <summary>The view's rectangle in window pixels.</summary>
    public Rect CanvasRect => new(OffsetX, OffsetY, Turn.Size.X * Scale, Turn.Size.Y * Scale);

    /// <summary>
    /// The view's rectangle in whole pixels of a framebuffer <paramref name="framebufferHeight"/> pixels high that
    /// is the window, counted from its bottom-left corner.
    /// </summary>
    public PixelRect ToPixels(int framebufferHeight)
    {
        int x = (int)MathF.Round(OffsetX), top = (int)MathF.Round(OffsetY);
        int width = Math.Max(1, (int)MathF.Round(Turn.Size.X * Scale)), height = Math.Max(1, (int)MathF.Round(Turn.Size.Y * Scale));
        return new PixelRect(x, framebufferHeight - top - height, width, height);
    }

    /// <summary>A window pixel as a screen point (points over the bars lie outside 0..1080 x 0..1920).</summary>
    public Vector2 WindowToScreen(Vector2 windowPixel) =>
        CanvasSpace.DrawToScreen(Turn.ViewToCanvas((windowPixel - new Vector2(OffsetX, OffsetY)) / Scale));

    /// <summary>A screen point as a window pixel.</summary>
    public Vector2 ScreenToWindow(Vector2 screenPoint) =>
        Turn.CanvasToView(CanvasSpace.ScreenToDraw(screenPoint)) * Scale + new Vector2(OffsetX, OffsetY);
}
