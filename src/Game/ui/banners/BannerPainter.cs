using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Draws a banner's shapes in its own units: 160 x 90 over the banner's rectangle, origin at the top-left corner,
/// y down, every colour multiplied by the tint. Lengths that do not stretch (radii, stroke widths) use the smaller
/// of the two scales, so circles stay round on a banner drawn a little out of shape.
/// </summary>
internal readonly struct BannerPainter(IGraphics g, Rect rect, Color tint, Color back)
{
    public const float Width = 160f;
    public const float Height = 90f;

    public static Color Red => Color.Red;
    public static Color Blue => Color.Blue;
    public static Color White => Color.White;
    public static Color Ink => ShellLook.Ink;

    public static readonly Color Gold = new(255, 200, 40);
    public static readonly Color Skin = new(255, 208, 168);
    public static readonly Color Wood = new(214, 160, 96);
    public static readonly Color Steel = new(210, 218, 230);
    public static readonly Color Shadow = new(0, 0, 0, 60);

    /// <summary>The banner's backdrop colour (the mode's catalogue colour).</summary>
    public Color Back => back;

    /// <summary>The side colour: red for the first player, blue for the second.</summary>
    public static Color Side(bool red) => red ? Red : Blue;

    /// <summary>Where a point drawn for red sits for blue: red plays on the left, blue on the mirrored right.</summary>
    public static float Mirror(bool red, float x) => red ? x : Width - x;

    /// <summary>1 for red (facing right), -1 for blue (facing left).</summary>
    public static float Facing(bool red) => red ? 1f : -1f;

    /// <summary>Both sides, red first.</summary>
    public static readonly bool[] Sides = [true, false];

    private float ScaleX => rect.Width / Width;
    private float ScaleY => rect.Height / Height;
    private float Unit => Math.Min(ScaleX, ScaleY);

    private Vector2 At(float x, float y) => new(rect.X + x * ScaleX, rect.Y + y * ScaleY);

    private Color Tinted(Color c) => c.Multiply(tint);

    /// <summary>An axis-aligned box from its top-left corner, optionally rounded.</summary>
    public void Box(float x, float y, float w, float h, Color c, float radius = 0f) =>
        g.RoundedRect(new Rect(rect.X + x * ScaleX, rect.Y + y * ScaleY, w * ScaleX, h * ScaleY), radius * Unit, Tinted(c));

    /// <summary>A box centred on a point and turned by <paramref name="degrees"/> (clockwise).</summary>
    public void Turned(float cx, float cy, float w, float h, float degrees, Color c) =>
        g.Rect(At(cx, cy), new Vector2(w, h) * Unit, degrees, Tinted(c));

    /// <summary>A disc with a small white gleam, for balls.</summary>
    public void Ball(float x, float y, float r, Color c)
    {
        Disc(x, y, r, c);
        Disc(x - r * 0.35f, y - r * 0.35f, r * 0.3f, Color.White.WithAlpha(0.7f));
    }

    public void Disc(float x, float y, float r, Color c) => g.Circle(At(x, y), r * Unit, Tinted(c));

    /// <summary>A disc with a white rim, so a side colour stands out on any backdrop.</summary>
    public void Rimmed(float x, float y, float r, Color c, float rim = 2f)
    {
        Disc(x, y, r + rim, Color.White);
        Disc(x, y, r, c);
    }

    public void Oval(float x, float y, float rx, float ry, Color c) => g.Ellipse(At(x, y), new Vector2(rx, ry) * Unit, Tinted(c));

    /// <summary>A soft shadow on the ground under something.</summary>
    public void Ground(float x, float y, float rx, float ry) => Oval(x, y, rx, ry, Shadow);

    /// <summary>A ring (or part of one) between two radii; angles in degrees, clockwise from the right.</summary>
    public void Arc(float x, float y, float inner, float outer, Color c, float from = 0f, float to = 360f) =>
        g.Ring(At(x, y), inner * Unit, outer * Unit, from, to, Tinted(c));

    /// <summary>A thick line with round ends.</summary>
    public void Stroke(float x0, float y0, float x1, float y1, float width, Color c)
    {
        g.Line(At(x0, y0), At(x1, y1), width * Unit, Tinted(c));
        Disc(x0, y0, width / 2f, c);
        Disc(x1, y1, width / 2f, c);
    }

    public void Tri(float x0, float y0, float x1, float y1, float x2, float y2, Color c) =>
        g.Triangle(At(x0, y0), At(x1, y1), At(x2, y2), Tinted(c));

    /// <summary>A filled convex polygon from x, y pairs.</summary>
    public void Poly(Color c, params ReadOnlySpan<float> xy)
    {
        Span<Vector2> points = stackalloc Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = At(xy[2 * i], xy[2 * i + 1]);
        g.Polygon(points, Tinted(c));
    }

    /// <summary>A filled convex polygon from x, y pairs around (0, 0), turned by <paramref name="degrees"/> and placed at a point.</summary>
    public void PolyTurned(Color c, float cx, float cy, float degrees, params ReadOnlySpan<float> xy)
    {
        float a = degrees * MathX.Deg2Rad, cos = MathF.Cos(a), sin = MathF.Sin(a);
        Span<float> placed = stackalloc float[xy.Length];
        for (int i = 0; i + 1 < xy.Length; i += 2)
        {
            placed[i] = cx + xy[i] * cos - xy[i + 1] * sin;
            placed[i + 1] = cy + xy[i] * sin + xy[i + 1] * cos;
        }
        Poly(c, placed);
    }
}
