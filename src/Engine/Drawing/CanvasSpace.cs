using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// The two ways of measuring the canvas: screen points (origin bottom-left, y up; what touches, cameras and the
/// user interface use) and draw space (origin top-left, y down; what <see cref="IGraphics"/> takes). Both are
/// 1080 x 1920 reference pixels; this is the one place that turns one into the other.
/// </summary>
public static class CanvasSpace
{
    /// <summary>A screen point as a draw-space pixel (and back: the flip is its own inverse).</summary>
    public static Vector2 ScreenToDraw(Vector2 screenPoint) => new(screenPoint.X, Screen.Height - screenPoint.Y);

    public static Vector2 DrawToScreen(Vector2 drawPixel) => ScreenToDraw(drawPixel);

    /// <summary>A map between screen points (row vectors) as the same map between draw-space pixels.</summary>
    public static Matrix3x2 ScreenToDraw(in Matrix3x2 screenMap) => Flip * screenMap * Flip;

    private static readonly Matrix3x2 Flip = new(1f, 0f, 0f, -1f, 0f, Screen.Height);

    /// <summary>A rectangle in screen points as the same rectangle in draw space.</summary>
    public static Rect ScreenToDraw(Rect screenRect) =>
        new(screenRect.X, Screen.Height - screenRect.YMax, screenRect.Width, screenRect.Height);
}
