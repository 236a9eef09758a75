using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// Catches every finger on the whole screen, wherever its rectangle is, so nothing under it gets touches; it draws
/// its colour (clear by default) over the whole screen, to dim what it covers.
/// </summary>
public sealed class Blocker : UIElement
{
    public Blocker() => Color = Color.Clear;

    protected internal override bool Contains(Vector2 screenPoint, Rect screenRect) => true;

    protected internal override void Draw(IGraphics g, Rect screenRect, float scale, float alpha)
    {
        var color = Faded(Color, alpha);
        if (color.A == 0) return;
        var screen = new Vector2(Screen.Width, Screen.Height);
        g.Rect(screen / 2f, screen, 0f, color);
    }
}
