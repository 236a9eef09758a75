/*
 * Paints one arena scene seen from above, from the floor up: markings, then the two runners, then
 * the crown over red's head. The order matters, since red's glow must lie on the floor but under
 * red, and the crown on top of both.
 */
using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banner of two runners and a crown.</summary>
internal static class ArenaBanners
{
    public static void King(BannerPainter p)
    {
        var floor = p.Back.Shade(-0.6f);
        p.Box(8f, 6f, Width - 16f, Height - 12f, p.Back.Shade(-0.25f), 8f);
        p.Box(12f, 10f, Width - 24f, Height - 20f, floor, 6f);
        p.Arc(80f, 45f, 15f, 17f, Gold.WithAlpha(0.35f));
        foreach (var (x, y) in new[] { (40f, 24f), (120f, 66f) })
        {
            // The two pads face each other through the centre. The lighter disc sits 1 higher, so
            // the dark one shows 2.5 below it but only 0.5 above.
            p.Disc(x, y, 6f, p.Back.Shade(-0.1f));
            p.Disc(x, y - 1f, 4.5f, p.Back.Shade(0.2f));
        }
        // A bolt of energy lying in the corner.
        p.Disc(30f, 66f, 6f, new Color(255, 220, 60));
        p.Poly(Ink, 31f, 61f, 27f, 67f, 30.5f, 67f);
        p.Poly(Ink, 29.5f, 65f, 33f, 65f, 29f, 71f);

        // Blue charges in from the right, streaking, at red who wears the crown.
        for (int i = 0; i < 3; i++) p.Stroke(128f + 6f * i, 34f + 5f * i, 138f + 6f * i, 34f + 5f * i, 2f, White.WithAlpha(0.5f));
        Runner(p, 116f, 40f, Blue);
        p.Disc(64f, 48f, 17f, Gold.WithAlpha(0.3f));
        p.Arc(64f, 48f, 13f, 14.5f, Gold);
        Runner(p, 64f, 48f, Red);
        // Poly fills convex shapes only, so the crown is three triangles, with the band over their
        // bases at y 40.
        p.Poly(Gold, 54f, 40f, 54f, 30f, 59f, 36f);
        p.Poly(Gold, 59f, 40f, 64f, 28f, 69f, 40f);
        p.Poly(Gold, 74f, 40f, 74f, 30f, 69f, 36f);
        p.Box(53f, 38f, 22f, 5f, new Color(190, 120, 10), 1.5f);
        p.Disc(64f, 40.5f, 1.6f, new Color(230, 40, 90));
        foreach (float x in (ReadOnlySpan<float>)[54f, 64f, 74f]) p.Disc(x, x == 64f ? 28f : 30f, 1.5f, White);
    }

    private static void Runner(BannerPainter p, float x, float y, Color c)
    {
        p.Ground(x + 1.5f, y + 2f, 11f, 11f);
        p.Rimmed(x, y, 10f, c.Shade(-0.4f), 1.5f);
        p.Disc(x, y, 8.5f, c);
        p.Disc(x, y + 0.5f, 5f, Skin);
        // Its lower edge meets the skin disc's at y + 5.5, so skin shows as a crescent above.
        p.Disc(x, y + 1.5f, 4f, c.Shade(-0.2f));
    }
}
