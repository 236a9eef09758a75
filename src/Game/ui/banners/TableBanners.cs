/*
 * Paints four table scenes, with one entry method for each that the banner list calls with a ready
 * painter. Shapes go down from table to markings to pieces, since later ones cover earlier ones.
 * What the two sides share is drawn in a loop over Sides, where Mirror moves an x to blue's end; a
 * box then also has to step back by its own width, because its x is its left edge.
 */
using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banners of the table games, seen from above: billiards, air hockey, ping pong, pinball.</summary>
internal static class TableBanners
{
    public static void Billiards(BannerPainter p)
    {
        p.Box(16f, 12f, 128f, 66f, new Color(120, 70, 35), 10f);
        p.Box(24f, 20f, 112f, 50f, new Color(14, 104, 58), 4f);
        foreach (float x in (ReadOnlySpan<float>)[25f, 80f, 135f])
        {
            p.Disc(x, 20f, 5f, Ink);
            p.Disc(x, 70f, 5f, Ink);
        }
        // Balls in a column are 9 apart, twice the radius, so they touch.
        ReadOnlySpan<float> rack = [100f, 45f, 108f, 40.5f, 108f, 49.5f, 116f, 36f, 116f, 45f, 116f, 54f];
        // i steps by two, so i == 8 is the fifth ball, the middle of the back row, and i % 4 == 0
        // makes the balls at 0 and 4 red and those at 2, 6 and 10 blue.
        for (int i = 0; i < rack.Length; i += 2)
            p.Ball(rack[i], rack[i + 1], 4.5f, i == 8 ? Ink : Side(i % 4 == 0));
        p.Ball(56f, 45f, 4.5f, White);
        p.Stroke(12f, 60f, 48f, 48f, 3.5f, new Color(236, 196, 130));
        // The white tip redraws the last stretch of the cue on the same line, so both must move
        // together.
        p.Stroke(46f, 48.7f, 48f, 48f, 3.5f, White);
    }

    public static void AirHockey(BannerPainter p)
    {
        var line = new Color(140, 190, 230);
        p.Box(10f, 10f, 140f, 70f, new Color(30, 40, 70), 14f);
        p.Box(14f, 14f, 132f, 62f, new Color(236, 246, 255), 11f);
        p.Box(79f, 14f, 2f, 62f, line);
        p.Arc(80f, 45f, 12f, 14f, line);
        foreach (bool red in Sides)
        {
            float goal = Mirror(red, 14f);
            p.Arc(goal, 45f, 15f, 17f, Side(red).WithAlpha(0.5f), red ? -90f : 90f, red ? 90f : 270f);
            p.Box(Mirror(red, 10f) - (red ? 0f : 5f), 33f, 5f, 24f, Ink, 2f);
        }
        p.Stroke(64f, 53f, 82f, 48.5f, 1.5f, line);
        p.Stroke(66f, 47f, 80f, 45f, 1.5f, line);
        p.Disc(92f, 47f, 5.5f, Ink);
        Mallet(p, 44f, 52f, Red);
        Mallet(p, 120f, 37f, Blue);
    }

    private static void Mallet(BannerPainter p, float x, float y, Color c)
    {
        p.Disc(x, y + 1.5f, 11f, c.Shade(-0.35f));
        p.Disc(x, y, 11f, c);
        p.Arc(x, y, 6f, 7.5f, c.Shade(-0.2f));
        p.Disc(x, y, 4.5f, c.Shade(0.2f));
    }

    public static void PingPong(BannerPainter p)
    {
        p.Box(30f, 17f, 100f, 56f, White, 3f);
        p.Box(32f, 19f, 96f, 52f, new Color(22, 120, 84), 2f);
        p.Box(32f, 44.25f, 96f, 1.5f, White);
        p.Box(78.5f, 11f, 3f, 68f, Steel);
        p.Disc(80f, 11f, 2.5f, Ink);
        p.Disc(80f, 79f, 2.5f, Ink);
        foreach (bool red in Sides)
        {
            float x = Mirror(red, 20f), y = red ? 36f : 56f, f = Facing(red);
            p.Stroke(x, y, x - f * 9f, y + 11f, 4.5f, Wood.Shade(-0.2f));
            p.Rimmed(x, y, 9f, Side(red));
        }
        // The trail curves with i * i through (97, 34), (90, 40) and (83, 50), shrinking and
        // fading away from the ball.
        for (int i = 1; i <= 3; i++) p.Disc(104f - 7f * i, 32f + 2f * i * i, 2f - 0.4f * i, White.WithAlpha(0.6f - 0.15f * i));
        p.Disc(104f, 32f, 2.8f, White);
    }

    public static void Pinball(BannerPainter p)
    {
        p.Box(8f, 12f, 144f, 66f, new Color(40, 20, 80), 14f);
        p.Box(12f, 16f, 136f, 58f, new Color(70, 34, 140), 11f);
        foreach (bool red in Sides)
        {
            var c = Side(red);
            p.Box(Mirror(red, 8f) - (red ? 0f : 6f), 37f, 6f, 16f, Ink, 2f);
            foreach (float top in (ReadOnlySpan<float>)[22f, 68f])
            {
                // Flippers pivot at the top and bottom and lean in to y 39 and 51, leaving the gap
                // in front of the slot between their tips.
                float tip = top < 45f ? 39f : 51f;
                p.Stroke(Mirror(red, 38f), top, Mirror(red, 27f), tip, 7f, White);
                p.Stroke(Mirror(red, 38f), top, Mirror(red, 27f), tip, 4.5f, c);
                p.Disc(Mirror(red, 38f), top, 4f, c.Shade(-0.25f));
            }
        }
        ReadOnlySpan<float> bumpers = [80f, 30f, 67f, 56f, 93f, 56f];
        for (int i = 0; i < bumpers.Length; i += 2)
        {
            p.Disc(bumpers[i], bumpers[i + 1], 8.5f, White);
            p.Disc(bumpers[i], bumpers[i + 1], 7f, Gold);
            p.Disc(bumpers[i], bumpers[i + 1], 3.5f, White);
        }
        p.Ball(110f, 40f, 4f, Steel);
    }
}
