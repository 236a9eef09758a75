namespace Vyx.Engine;

/// <summary>
/// A rectangle of whole framebuffer pixels, origin at the framebuffer's bottom-left corner (as OpenGL counts them):
/// where the canvas is drawn, and the scissor and viewport rectangles inside it.
/// </summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// Where a canvas rectangle (draw space: origin top-left, y down) lands when the canvas's view through
    /// <paramref name="turn"/> (the canvas itself by default) fills this one, rounded outwards to whole pixels and
    /// kept inside this rectangle.
    /// </summary>
    public PixelRect Within(Rect canvasRect, ViewTurn turn = default)
    {
        var view = turn.Size;
        var rect = turn.CanvasToView(canvasRect);
        float sx = Width / view.X, sy = Height / view.Y;
        int x0 = Math.Max(X, X + (int)MathF.Floor(rect.X * sx));
        int x1 = Math.Min(X + Width, X + (int)MathF.Ceiling(rect.XMax * sx));
        int y0 = Math.Max(Y, Y + (int)MathF.Floor((view.Y - rect.YMax) * sy));
        int y1 = Math.Min(Y + Height, Y + (int)MathF.Ceiling((view.Y - rect.Y) * sy));
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
