/*
 * Paints the pond scene through the painter it is given, back to front, because later shapes cover
 * earlier ones. Frogs lays down water, pads, frogs and fly in that order, calling Pad and Frog for
 * the repeated shapes. Only fixed colours are kept between calls.
 */
using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banner of frogs on lily pads.</summary>
internal static class PondBanners
{
    private static readonly Color Water = new(22, 92, 118);
    private static readonly Color Leaf = new(78, 168, 72);
    private static readonly Color LeafDark = new(46, 116, 50);
    private static readonly Color Fly = new(40, 40, 48);

    public static void Frogs(BannerPainter p)
    {
        p.Oval(80f, 45f, 74f, 38f, new Color(120, 98, 62));
        p.Oval(80f, 45f, 71f, 35f, Water);
        // The faint ring has radius 30 about the middle, so the pads at y 15 and 75 are centred on
        // it.
        p.Arc(80f, 45f, 29.5f, 30.5f, White.WithAlpha(0.18f));
        p.Arc(52f, 20f, 5f, 6f, White.WithAlpha(0.2f));
        p.Arc(108f, 70f, 5f, 6f, White.WithAlpha(0.2f));
        // The turning middle pad and two of the ring's, each notched.
        Pad(p, 80f, 45f, 11f, 200f);
        Pad(p, 80f, 15f, 8f, 100f);
        Pad(p, 80f, 75f, 8f, 280f);
        foreach (bool red in Sides)
        {
            float x = Mirror(red, 30f), f = Facing(red);
            Pad(p, x, 45f, 13f, red ? 160f : 340f);
            Frog(p, x, 45f, f, Side(red));
        }
        // A fly over the middle pad, its wings a blur, and the red frog's leap towards it.
        for (int i = 1; i < 6; i++)
        {
            // Both ends of the leap are left out; at i = 3, t is 0.5 and the dot is at its
            // highest, x 52.5, y 23.
            float t = i / 6f;
            p.Disc(30f + 45f * t, 45f - 22f * MathF.Sin(MathF.PI * t), 1.4f, White.WithAlpha(0.75f));
        }
        p.Oval(77f, 33f, 4f, 2.2f, White.WithAlpha(0.7f));
        p.Oval(85f, 33f, 4f, 2.2f, White.WithAlpha(0.7f));
        p.Disc(81f, 35f, 3f, Fly);
        p.Disc(81f, 32f, 2f, Fly);
    }

    /// <summary>
    /// The notch is the middle of the gap, in degrees. The dark slice leaves 36 open and the light
    /// one 44, so a dark edge lines the cut; a notch of 340 runs on past 360, to 682.
    /// </summary>
    private static void Pad(BannerPainter p, float x, float y, float r, float notch)
    {
        p.Disc(x + 1f, y + 1.5f, r, Shadow);
        p.Arc(x, y, 0f, r, LeafDark, notch + 18f, notch + 342f);
        p.Arc(x, y, 0f, r - 1.2f, Leaf, notch + 22f, notch + 338f);
    }

    /// <summary>A frog seen from above, its head towards <paramref name="f"/> (1: right, -1: left).</summary>
    private static void Frog(BannerPainter p, float x, float y, float f, Color c)
    {
        var dark = c.Shade(-0.45f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Oval(x - f * 5f, y + s * 7f, 5f, 2.6f, dark);
            p.Oval(x + f * 4f, y + s * 5.5f, 2f, 1.5f, dark);
        }
        p.Oval(x, y, 8.2f, 7f, dark);
        p.Oval(x, y, 7.2f, 6f, c);
        p.Oval(x - f * 1.5f, y, 3.5f, 3f, c.Shade(0.25f));
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Disc(x + f * 5f, y + s * 3.2f, 2.6f, dark);
            p.Disc(x + f * 5f, y + s * 3.2f, 2f, White);
            p.Disc(x + f * 5.6f, y + s * 3.2f, 1f, Color.Black);
        }
    }
}
