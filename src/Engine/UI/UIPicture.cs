using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A picture from <see cref="Pictures"/> tinted by <see cref="UIElement.Color"/>, or, without a name, a filled
/// rectangle of that colour with rounded corners. <see cref="FillAmount"/> below 1 shows part of it: horizontal
/// and vertical fills cut it; a radial fill paints a pie of the colour inside the rectangle.
/// </summary>
public class UIPicture : UIElement
{
    public string? PictureName;

    /// <summary>Corner radius of the plain rectangle, in screen points before scaling.</summary>
    public float CornerRadius;

    public float FillAmount = 1f;
    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>Fits a picture into the rectangle with its own width-to-height ratio kept.</summary>
    public bool PreserveAspect;

    private string? _resolvedName;
    private Picture? _picture;

    /// <summary>The colour drawn now (controls with states shade it).</summary>
    private protected virtual Color DisplayColor => Color;

    protected internal override bool FillsOpaquely =>
        PictureName is null && CornerRadius <= 0f && FillAmount >= 1f && DisplayColor.A == 255;

    protected internal override void Draw(IGraphics g, Rect screenRect, float scale, float alpha)
    {
        float fill = MathX.Clamp01(FillAmount);
        if (fill <= 0f) return;
        var color = Faded(DisplayColor, alpha);
        if (color.A == 0) return;
        if (fill >= 1f)
        {
            DrawBody(g, screenRect, scale, color);
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                DrawCut(g, screenRect with { Width = screenRect.Width * fill }, screenRect, scale, color);
                break;
            case FillMethod.Vertical:
                DrawCut(g, screenRect with { Height = screenRect.Height * fill }, screenRect, scale, color);
                break;
            default:
                float radius = Math.Min(screenRect.Width, screenRect.Height) / 2f;
                g.Ring(CanvasSpace.ScreenToDraw(screenRect.Center), 0f, radius, -90f, -90f + 360f * fill, color);
                break;
        }
    }

    private void DrawCut(IGraphics g, Rect shown, Rect whole, float scale, Color color)
    {
        g.PushClip(CanvasSpace.ScreenToDraw(shown));
        DrawBody(g, whole, scale, color);
        g.PopClip();
    }

    private void DrawBody(IGraphics g, Rect screenRect, float scale, Color color)
    {
        var picture = Resolve();
        if (picture is null)
        {
            g.RoundedRect(CanvasSpace.ScreenToDraw(screenRect), CornerRadius * scale, color);
            return;
        }
        var rect = PreserveAspect ? Fit(screenRect, picture.Aspect) : screenRect;
        picture.Draw(g, CanvasSpace.ScreenToDraw(rect), color);
    }

    private Picture? Resolve()
    {
        if (PictureName != _resolvedName)
        {
            _resolvedName = PictureName;
            _picture = PictureName is null ? null : Pictures.Get(PictureName);
        }
        return _picture;
    }

    private static Rect Fit(Rect r, float aspect)
    {
        if (aspect <= 0f) return r;
        var size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
        return Rect.FromCenter(r.Center, size);
    }
}
