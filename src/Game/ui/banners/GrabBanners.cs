/*
 * Paints scenes in which both sides reach for something in the middle. The prize is laid out
 * around x 80 and the loop over Sides adds the same helper or strokes for red and blue, with
 * Mirror giving the position and Facing the direction of reach. Loose items come from flat lists
 * of x, y pairs. What is painted last lies on top, so the reaching parts usually follow the prize.
 */
using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banners of the snatching games: sushi, hungry hippos, the diamond under the lights, the money.</summary>
internal static class GrabBanners
{
    private static readonly Color Salmon = new(255, 138, 90);

    public static void Sashimi(BannerPainter p)
    {
        p.Arc(80f, 45f, 36f, 38.5f, White.WithAlpha(0.6f), 200f, 290f);
        p.Disc(80f, 45f, 34f, Wood.Shade(-0.3f));
        p.Disc(80f, 45f, 31f, Wood);
        p.Arc(80f, 45f, 11f, 12f, Wood.Shade(-0.15f));
        p.Disc(80f, 45f, 7f, new Color(50, 30, 30));
        for (int i = 0; i < 5; i++)
        {
            // Five pieces 72 degrees apart, the -90 putting the first at the top of the plate at
            // (80, 25). Even indexes are nigiri, so pieces 4 and 0 are neighbours of the same
            // kind.
            float a = (i * 72f - 90f) * MathF.PI / 180f;
            float x = 80f + MathF.Cos(a) * 22f, y = 45f + MathF.Sin(a) * 20f;
            if (i % 2 == 0) Nigiri(p, x, y);
            else Maki(p, x, y);
        }
        foreach (bool red in Sides)
        {
            float f = Facing(red), x = Mirror(red, 50f), y = red ? 30f : 60f;
            foreach (float spread in (ReadOnlySpan<float>)[0f, 5f])
            {
                // Flipping the sign of both the spread and the slope makes blue's pair a half turn
                // of red's and not a mirror image: red's tips are at (50, 30) and (50, 35), blue's
                // at (110, 60) and (110, 55).
                float ey = y + (red ? 1f : -1f) * spread;
                p.Stroke(x - f * 38f, ey - (red ? 18f : -18f), x, ey, 4.5f, White);
                p.Stroke(x - f * 38f, ey - (red ? 18f : -18f), x, ey, 2.5f, Side(red));
            }
        }
    }

    private static void Nigiri(BannerPainter p, float x, float y)
    {
        p.Box(x - 6f, y - 2f, 12f, 7f, White, 3f);
        // Covers the upper 2.5 units of the rice and leaves 4.5 showing below.
        p.Box(x - 6.5f, y - 4.5f, 13f, 5f, Salmon, 2.5f);
        p.Box(x - 3f, y - 4.5f, 1.2f, 5f, White.WithAlpha(0.6f));
        p.Box(x + 1.5f, y - 4.5f, 1.2f, 5f, White.WithAlpha(0.6f));
    }

    private static void Maki(BannerPainter p, float x, float y)
    {
        p.Disc(x, y, 5.5f, new Color(20, 44, 32));
        p.Disc(x, y, 4.3f, White);
        p.Disc(x, y, 2f, Salmon);
    }

    public static void HappyHippo(BannerPainter p)
    {
        p.Disc(80f, 45f, 30f, p.Back.Shade(0.35f));
        // Flat x, y pairs taken two at a time, so the list needs an even count.
        ReadOnlySpan<float> balls = [76f, 34f, 88f, 50f, 70f, 56f, 92f, 30f, 82f, 64f];
        for (int i = 0; i < balls.Length; i += 2) p.Ball(balls[i], balls[i + 1], 4f, White);
        foreach (bool red in Sides) Hippo(p, red);
    }

    /// <summary>A hippo from above, its body at its side's edge and its open jaws towards the middle.</summary>
    private static void Hippo(BannerPainter p, bool red)
    {
        var c = Side(red).Shade(0.1f);
        float f = Facing(red), x = Mirror(red, 22f);
        p.Oval(x, 45f, 15f, 21f, White);
        p.Oval(x, 45f, 13.5f, 19.5f, c);
        foreach (float y in (ReadOnlySpan<float>)[33f, 57f]) p.Disc(x + f * 2f, y, 3.5f, c.Shade(-0.25f));
        p.Oval(x + f * 19f, 45f, 13f, 11f, c);
        // Reaches 33 units from the body's centre, to x 55 for red, which is past the pool's edge
        // at x 50. The hippos are painted after the pool and balls so that the jaws lie over them.
        p.Oval(x + f * 25f, 45f, 8f, 9.5f, c.Shade(0.25f));
        p.Oval(x + f * 29f, 45f, 4.5f, 7f, Ink);
        foreach (float y in (ReadOnlySpan<float>)[40f, 48f]) p.Box(x + f * 31f - 1.5f, y, 3f, 2.5f, White, 0.5f);
        foreach (float y in (ReadOnlySpan<float>)[38f, 52f])
        {
            p.Disc(x + f * 13f, y, 3.2f, White);
            p.Disc(x + f * 14f, y, 1.6f, Ink);
        }
    }

    public static void LightFinger(BannerPainter p)
    {
        p.Box(56f, 6f, 48f, 17f, Ink, 8.5f);
        ReadOnlySpan<Color> lamps = [new(110, 30, 30), new(120, 100, 30), new(60, 230, 90)];
        for (int i = 0; i < lamps.Length; i++) p.Disc(66f + 14f * i, 14.5f, 5f, lamps[i]);
        // Only the third lamp is bright; this see-through halo, 2.5 wider than the lamp, still
        // fits inside the dark housing and makes it look lit.
        p.Disc(94f, 14.5f, 7.5f, lamps[2].WithAlpha(0.35f));
        p.Box(66f, 68f, 28f, 5f, p.Back.Shade(-0.35f), 2f);
        p.Box(62f, 73f, 36f, 7f, p.Back.Shade(-0.5f), 2f);
        // The whole outline comes first as one convex shape. The facets after it reuse its corners
        // and meet at (80, 47), so moving a corner means moving it in those calls too.
        p.Poly(new Color(150, 230, 255), 71f, 38f, 89f, 38f, 97f, 47f, 80f, 66f, 63f, 47f);
        p.Poly(new Color(90, 190, 240), 80f, 66f, 97f, 47f, 80f, 47f);
        p.Tri(71f, 38f, 80f, 47f, 63f, 47f, White.WithAlpha(0.8f));
        p.Tri(80f, 38f, 89f, 38f, 80f, 47f, White.WithAlpha(0.5f));
        foreach (bool red in Sides) Pointer(p, red);
    }

    /// <summary>A side's hand reaching in with its index finger out, towards the middle.</summary>
    private static void Pointer(BannerPainter p, bool red)
    {
        float f = Facing(red), wrist = Mirror(red, 32f);
        BannerPieces.Sleeve(p, red, wrist, 52f, 12f);
        p.Disc(wrist + f * 6f, 52f, 7.5f, Skin);
        // Red's fingertip ends near x 58, counting the round end, while the gem's edge at this
        // height is about x 64, so neither hand has touched it yet.
        p.Stroke(wrist + f * 10f, 48.5f, wrist + f * 24f, 48.5f, 4.2f, Skin);
        p.Stroke(wrist + f * 6f, 57f, wrist + f * 12f, 57f, 3.4f, Skin.Shade(-0.1f));
    }

    public static void MoneyGrabber(BannerPainter p)
    {
        foreach (bool red in Sides) Safe(p, red);
        Note(p, 74f, 32f, -12f);
        Note(p, 88f, 60f, 15f);
        // Coins follow the notes so that they lie on top, and all of them fall between the safes'
        // inner edges at x 45 and 115.
        ReadOnlySpan<float> coins = [62f, 58f, 96f, 30f, 80f, 46f, 104f, 50f, 58f, 40f];
        for (int i = 0; i < coins.Length; i += 2) Coin(p, coins[i], coins[i + 1]);
    }

    private static void Safe(BannerPainter p, bool red)
    {
        var c = Side(red);
        float x = Mirror(red, 27f);
        p.Box(x - 18f, 20f, 36f, 50f, White, 6f);
        // Each inner box is inset evenly, by 1.5 and then 3, which leaves a white rim and a darker
        // frame around the door.
        p.Box(x - 16.5f, 21.5f, 33f, 47f, c.Shade(-0.2f), 5f);
        p.Box(x - 13.5f, 24.5f, 27f, 41f, c, 4f);
        p.Disc(x, 45f, 7.5f, Steel);
        p.Disc(x, 45f, 5f, Ink);
        p.Stroke(x, 45f, x + 3f, 41f, 1.6f, Steel);
        p.Box(x - 4f, 70f, 8f, 4f, Ink, 1f);
    }

    private static void Note(BannerPainter p, float x, float y, float degrees)
    {
        var paper = new Color(170, 230, 160);
        p.Turned(x, y, 24f, 13f, degrees, White);
        // The three rectangles share a centre and an angle, so their borders stay parallel at any
        // tilt: 1 unit of white, then about 2 of paper.
        p.Turned(x, y, 22f, 11f, degrees, paper);
        p.Turned(x, y, 17f, 7f, degrees, new Color(100, 180, 100));
        p.Disc(x, y, 3f, paper);
    }

    private static void Coin(BannerPainter p, float x, float y)
    {
        p.Disc(x, y, 6.5f, Gold.Shade(-0.3f));
        p.Disc(x, y, 5.5f, Gold);
        p.Arc(x, y, 2.8f, 3.6f, Gold.Shade(-0.25f));
    }
}
