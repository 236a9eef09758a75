namespace Vyx.Engine;

/// <summary>
/// Fills its rectangle with a <see cref="Gradient"/>, from the bottom (time 0) to the top, or from the left to
/// the right when <see cref="Horizontal"/>; tinted by <see cref="UIElement.Color"/>.
/// </summary>
public sealed class UIGradient : UIElement
{
    public Gradient Gradient = new((0f, Color.Black), (1f, Color.White));
    public bool Horizontal;

    protected internal override bool FillsOpaquely
    {
        get
        {
            if (Color.A != 255) return false;
            foreach (var (_, color) in Gradient.Keys)
                if (color.A != 255) return false;
            return true;
        }
    }

    protected internal override void Draw(IGraphics g, Rect screenRect, float scale, float alpha)
    {
        var tint = Faded(Color, alpha);
        if (tint.A == 0) return;
        var keys = Gradient.Keys;
        // One shaded band between each pair of neighbouring stops, the ends included.
        float from = 0f;
        for (int i = 0; i <= keys.Count; i++)
        {
            float to = i < keys.Count ? keys[i].Time : 1f;
            if (to <= from) continue;
            Color a = Gradient.Evaluate(from).Multiply(tint), b = Gradient.Evaluate(to).Multiply(tint);
            if (Horizontal)
            {
                var band = screenRect with { X = screenRect.X + screenRect.Width * from, Width = screenRect.Width * (to - from) };
                g.GradientRect(CanvasSpace.ScreenToDraw(band), a, b, horizontal: true);
            }
            else
            {
                var band = screenRect with { Y = screenRect.Y + screenRect.Height * from, Height = screenRect.Height * (to - from) };
                g.GradientRect(CanvasSpace.ScreenToDraw(band), b, a);
            }
            from = to;
        }
    }
}
