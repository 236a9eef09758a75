/*
 * Paints three steering scenes, with ground or water first and the vehicles over it. The scene
 * methods choose places and headings; Tank, Car, Barrier and Ship build one piece round a centre,
 * mostly from nested shapes whose larger ones show as rims. Headings are in degrees with y growing
 * downwards, so a small negative angle points right and slightly up.
 */
using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banners of the steering games, seen from above: tanks, cars on a road, ships at sea.</summary>
internal static class VehicleBanners
{
    public static void Tanks(BannerPainter p)
    {
        var wall = p.Back.Shade(-0.3f);
        p.Box(74f, 8f, 12f, 24f, wall, 2f);
        p.Box(74f, 58f, 12f, 24f, wall, 2f);
        p.Stroke(51f, 49.2f, 62f, 47.9f, 2.5f, Gold.WithAlpha(0.5f));
        p.Disc(66f, 47.5f, 3f, Gold);
        // Blue's 172 is red's -8 plus half a turn, so the barrels point opposite ways along
        // parallel lines.
        Tank(p, 30f, 52f, -8f, Red);
        Tank(p, 128f, 38f, 172f, Blue);
    }

    private static void Tank(BannerPainter p, float x, float y, float degrees, Color c)
    {
        float a = degrees * MathF.PI / 180f, ux = MathF.Cos(a), uy = MathF.Sin(a);
        p.Turned(x, y, 28f, 24f, degrees, White);
        p.Turned(x, y, 26f, 22f, degrees, Ink);
        p.Turned(x, y, 22f, 14f, degrees, c);
        // The barrel's centre lies 10 along the heading, so its length of 16 covers 2 to 18 and
        // juts 4 past the white hull edge at 14. The turret discs come after and hide its inner
        // end.
        p.Turned(x + ux * 10f, y + uy * 10f, 16f, 4.5f, degrees, c.Shade(-0.35f));
        p.Disc(x, y, 6.5f, c.Shade(-0.25f));
        p.Disc(x, y, 4.5f, c.Shade(0.15f));
    }

    public static void TrafficJam(BannerPainter p)
    {
        var water = new Color(40, 160, 220);
        foreach (float y in (ReadOnlySpan<float>)[10f, 66f])
        {
            p.Box(0f, y, Width, 14f, water);
            // Crests in the lower strip shift by 11, half the step of 22, so the two rows are
            // staggered.
            for (float x = 12f; x < Width; x += 22f) p.Arc(x + (y > 40f ? 11f : 0f), y + 9f, 3.5f, 5f, White.WithAlpha(0.6f), 200f, 340f);
        }
        p.Box(0f, 24f, Width, 42f, new Color(60, 64, 76));
        p.Box(0f, 24f, Width, 2f, White);
        p.Box(0f, 64f, Width, 2f, White);
        for (float x = 6f; x < Width; x += 20f) p.Box(x, 44f, 10f, 2f, White.WithAlpha(0.7f));
        Car(p, 40f, 35f, Red);
        Car(p, 70f, 55f, Blue);
        Barrier(p, 110f, 35f);
        Barrier(p, 130f, 55f);
    }

    /// <summary>
    /// There is no heading here: the windscreen is right of centre, so a car faces right. Wheels go
    /// first, and the body leaves 1.5 of them showing.
    /// </summary>
    private static void Car(BannerPainter p, float x, float y, Color c)
    {
        foreach (float dx in (ReadOnlySpan<float>)[-7f, 7f])
        {
            p.Box(x + dx - 3f, y - 8f, 6f, 3f, Ink, 1f);
            p.Box(x + dx - 3f, y + 5f, 6f, 3f, Ink, 1f);
        }
        p.Box(x - 12f, y - 6.5f, 24f, 13f, White, 5f);
        p.Box(x - 11f, y - 5.5f, 22f, 11f, c, 4f);
        p.Box(x + 1f, y - 4.5f, 5f, 9f, new Color(190, 226, 255), 1.5f);
        p.Box(x - 7f, y - 4f, 7f, 8f, c.Shade(-0.2f), 2f);
    }

    private static void Barrier(BannerPainter p, float x, float y)
    {
        p.Stroke(x + 7f, y - 4f, x + 16f, y - 4f, 1.5f, White.WithAlpha(0.6f));
        p.Stroke(x + 7f, y + 3f, x + 12f, y + 3f, 1.5f, White.WithAlpha(0.6f));
        p.Box(x - 4f, y - 9f, 8f, 18f, White, 2f);
        // With dy = -5 the stripe's right corner is at y - 9, the board's top edge, so a smaller
        // dy would spill over.
        foreach (float dy in (ReadOnlySpan<float>)[-5f, 1f]) p.Poly(Gold.Shade(-0.1f), x - 4f, y + dy, x + 4f, y + dy - 4f, x + 4f, y + dy - 1f, x - 4f, y + dy + 3f);
    }

    public static void ShipBattle(BannerPainter p)
    {
        ReadOnlySpan<float> waves = [24f, 22f, 60f, 14f, 110f, 74f, 140f, 62f, 40f, 80f, 128f, 16f];
        for (int i = 0; i < waves.Length; i += 2) p.Arc(waves[i], waves[i + 1], 3.5f, 5f, White.WithAlpha(0.5f), 200f, 340f);
        foreach (bool red in Sides)
        {
            p.Box(Mirror(red, 6f) - (red ? 0f : 5f), 16f, 5f, 58f, Side(red), 2.5f);
            Ship(p, Mirror(red, 38f), red ? 56f : 34f, red ? -20f : 160f, Side(red));
        }
        ReadOnlySpan<float> balls = [78f, 40f, 90f, 56f, 70f, 64f, 98f, 26f];
        for (int i = 0; i < balls.Length; i += 2) p.Ball(balls[i], balls[i + 1], 4.5f, White);
    }

    /// <summary>
    /// Corners are x, y pairs round the centre before turning, with the bow at +x.
    /// </summary>
    private static void Ship(BannerPainter p, float x, float y, float degrees, Color c)
    {
        p.PolyTurned(White, x, y, degrees, -17f, -8f, 9f, -8f, 20f, 0f, 9f, 8f, -17f, 8f);
        p.PolyTurned(c, x, y, degrees, -15f, -6f, 8f, -6f, 17f, 0f, 8f, 6f, -15f, 6f);
        p.PolyTurned(Wood, x, y, degrees, -12f, -3.5f, 6f, -3.5f, 11f, 0f, 6f, 3.5f, -12f, 3.5f);
        p.PolyTurned(White, x, y, degrees, -1f, -10f, 2f, -10f, 2f, 10f, -1f, 10f);
        p.Disc(x, y, 2f, Ink);
    }
}
