/*
 * Paints still scenes through a BannerPainter, which scales its 160 x 90 units and applies the
 * tint, so the numbers here are plain banner positions. Nothing is kept between calls: a public
 * method paints a whole scene, and the private helpers place props in it at a given point. Later
 * shapes cover earlier ones, so the order of the calls is the depth of the picture, and moving a
 * line changes what hides what.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banners of the aiming games: bowling, penalty kicks, archery, knife throwing.</summary>
internal static class AimBanners
{
    public static void Bowling(BannerPainter p)
    {
        p.Poly(Wood, 22f, 90f, 138f, 90f, 98f, 26f, 62f, 26f);
        p.Poly(Wood.Shade(0.2f), 70f, 90f, 90f, 90f, 82f, 26f, 78f, 26f);
        // Row 0 is the far row of four pins at y 41 and row 3 the single near pin at y 54.5, so
        // nearer, larger pins overlap farther ones. Subtracting half the row's span centres it on
        // x 80: row 0 gives 65.75, 75.25, 84.75 and 94.25.
        for (int row = 0; row < 4; row++)
        {
            for (int i = 0; i <= 3 - row; i++)
                Pin(p, 80f + (i - (3 - row) / 2f) * 9.5f, 41f + 4.5f * row, 1.15f + 0.08f * row);
        }
        p.Ground(60f, 82f, 13f, 3f);
        foreach (float y in (ReadOnlySpan<float>)[62f, 70f, 78f]) p.Stroke(24f, y + 4f, 40f, y, 2f, White.WithAlpha(0.7f));
        p.Rimmed(58f, 70f, 12f, Blue, 1.5f);
        p.Disc(55f, 64f, 1.8f, Ink);
        p.Disc(61f, 64f, 1.8f, Ink);
        p.Disc(58f, 69f, 1.8f, Ink);
    }

    private static void Pin(BannerPainter p, float x, float baseY, float s)
    {
        // The whole grey shape, 0.6 larger, goes down before the white one; outlining part by part
        // would leave grey seams where body, neck and head overlap.
        foreach (var (c, grow) in new[] { (Steel.Shade(-0.3f), 0.6f), (White, 0f) })
        {
            p.Oval(x, baseY - 6f * s, 3.4f * s + grow, 6.2f * s + grow, c);
            p.Oval(x, baseY - 12.5f * s, 1.8f * s + grow, 3f * s + grow, c);
            p.Disc(x, baseY - 16f * s, 2.3f * s + grow, c);
        }
        p.Box(x - 2f * s, baseY - 13.2f * s, 4f * s, 1.3f * s, Red);
    }

    public static void PenaltyKicks(BannerPainter p)
    {
        var net = White.WithAlpha(0.45f);
        for (float x = 52f; x < 116f; x += 10f) p.Box(x, 18f, 1f, 42f, net);
        // The strands run from 44 to 116, exactly the gap between the posts.
        for (float y = 26f; y < 60f; y += 10f) p.Box(44f, y, 72f, 1f, net);
        p.Box(40f, 14f, 80f, 4f, White, 1f);
        p.Box(40f, 14f, 4f, 48f, White, 1f);
        p.Box(116f, 14f, 4f, 48f, White, 1f);
        p.Box(14f, 72f, 132f, 2f, White.WithAlpha(0.7f));
        BannerPieces.Player(p, Blue, new(95f, 44f), new(104f, 33f), new(112f, 24f), new(101f, 22f), new(84f, 52f), new(90f, 56f));
        BannerPieces.Player(p, Red, new(34f, 64f), new(32f, 51f), new(24f, 58f), new(42f, 57f), new(28f, 77f), new(46f, 72f));
        foreach (float d in (ReadOnlySpan<float>)[1f, 2f, 3f]) p.Disc(62f - 4f * d, 62f + 3f * d, 1.6f, White.WithAlpha(0.7f - 0.15f * d));
        Football(p, 66f, 58f);
    }

    private static void Football(BannerPainter p, float x, float y)
    {
        p.Disc(x, y, 6.5f, White);
        p.Arc(x, y, 5.6f, 6.5f, Ink);
        // The corners lie 2.4 from the centre with the first on the x axis, so turning by -90
        // points it straight up.
        p.PolyTurned(Ink, x, y, -90f, 2.4f, 0f, 0.74f, 2.28f, -1.94f, 1.41f, -1.94f, -1.41f, 0.74f, -2.28f);
    }

    public static void Archery(BannerPainter p)
    {
        p.Stroke(102f, 60f, 94f, 84f, 3.5f, Wood.Shade(-0.3f));
        p.Stroke(122f, 60f, 130f, 84f, 3.5f, Wood.Shade(-0.3f));
        ReadOnlySpan<Color> rings = [White, Ink, Blue, Red, Gold];
        // Radii fall 30, 24.2, 18.4, 12.6, 6.8, leaving a band 5.8 wide of each outer colour.
        for (int i = 0; i < rings.Length; i++) p.Disc(112f, 44f, 30f - 5.8f * i, rings[i]);
        Arrow(p, new(109f, 42f), new(84f, 29f), Red, false);
        foreach (float y in (ReadOnlySpan<float>)[58f, 66f]) p.Stroke(12f, y + 6f, 24f, y + 3f, 1.5f, White.WithAlpha(0.6f));
        Arrow(p, new(72f, 56f), new(32f, 66f), Blue, true);
    }

    /// <summary>
    /// The tip and tail must differ, because normalising a zero vector gives NaN. With a head the
    /// arrow reaches 4 units past the tip; the arrow in the target goes without, as its head would
    /// be buried.
    /// </summary>
    private static void Arrow(BannerPainter p, Vector2 tip, Vector2 tail, Color c, bool head)
    {
        var along = Vector2.Normalize(tip - tail);
        var across = new Vector2(-along.Y, along.X) * 3.5f;
        p.Stroke(tail.X, tail.Y, tip.X, tip.Y, 2f, Wood.Shade(0.3f));
        foreach (float at in (ReadOnlySpan<float>)[0f, 4f])
        {
            var a = tail + along * at;
            var b = a + along * 6f;
            p.Tri(a.X + across.X, a.Y + across.Y, b.X, b.Y, a.X, a.Y, c);
            p.Tri(a.X - across.X, a.Y - across.Y, b.X, b.Y, a.X, a.Y, c);
        }
        if (!head) return;
        var point = tip + along * 4f;
        p.Tri(point.X, point.Y, tip.X + across.X * 0.7f, tip.Y + across.Y * 0.7f, tip.X - across.X * 0.7f, tip.Y - across.Y * 0.7f, Steel);
    }

    public static void KnifeThrow(BannerPainter p)
    {
        p.Arc(80f, 36f, 27f, 29f, White.WithAlpha(0.6f), 200f, 290f);
        ReadOnlySpan<float> stuck = [-150f, -30f, 165f, 15f];
        for (int i = 0; i < stuck.Length; i++)
        {
            float a = stuck[i] * MathF.PI / 180f;
            // The tip lies 16 from the centre and the board painted next has radius 24, so 8 of
            // the blade's 12 units are hidden and the knife looks stuck in the rim.
            Knife(p, 80f + MathF.Cos(a) * 16f, 36f + MathF.Sin(a) * 16f, stuck[i], Side(i % 2 == 0));
        }
        p.Disc(80f, 36f, 24f, Wood.Shade(-0.35f));
        p.Disc(80f, 36f, 22f, Wood);
        p.Arc(80f, 36f, 14f, 15f, Wood.Shade(-0.2f));
        p.Arc(80f, 36f, 6f, 7f, Wood.Shade(-0.2f));
        foreach (float x in (ReadOnlySpan<float>)[72f, 88f]) p.Stroke(x, 74f, x, 84f, 1.5f, White.WithAlpha(0.6f));
        // The tip at y 65 is 5 short of the board's lower edge at y 60, so this knife is still in
        // flight.
        Knife(p, 80f, 65f, 90f, Red);
    }

    /// <summary>A knife with its tip at a point and its handle along <paramref name="degrees"/> from there.</summary>
    private static void Knife(BannerPainter p, float x, float y, float degrees, Color handle)
    {
        p.PolyTurned(Steel, x, y, degrees, 0f, 0f, 12f, -2.4f, 12f, 2.4f);
        p.PolyTurned(White.WithAlpha(0.6f), x, y, degrees, 0f, 0f, 12f, -2.4f, 12f, -0.6f);
        p.PolyTurned(Ink, x, y, degrees, 12f, -3.5f, 14f, -3.5f, 14f, 3.5f, 12f, 3.5f);
        p.PolyTurned(White, x, y, degrees, 13.5f, -3f, 24.5f, -3f, 24.5f, 3f, 13.5f, 3f);
        p.PolyTurned(handle, x, y, degrees, 14f, -2.2f, 24f, -2.2f, 24f, 2.2f, 14f, 2.2f);
    }
}
