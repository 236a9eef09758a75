using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banner of rockets and a dragon in the night sky.</summary>
internal static class SkyBanners
{
    /// <summary>Red's wall and launcher on the left, blue's on the right, a rocket from each, a burst above and the dragon between.</summary>
    public static void Firework(BannerPainter p)
    {
        // The night over the backdrop, rounded as the backdrop is.
        p.Box(0f, 0f, Width, Height, new Color(10, 12, 34).WithAlpha(0.55f), 8f);
        foreach (var (x, y) in new[] { (40f, 12f), (58f, 70f), (70f, 8f), (104f, 14f), (118f, 80f), (96f, 46f), (48f, 50f), (126f, 34f), (34f, 82f) })
            p.Disc(x, y, 0.9f, White.WithAlpha(0.7f));
        foreach (bool red in Sides)
        {
            // The wall: a column of bricks with one knocked out.
            for (int i = 0; i < 6; i++)
            {
                if (i == (red ? 2 : 3)) continue;
                float x = red ? 3f : Width - 11f;
                p.Box(x, 4f + 14f * i, 8f, 12f, Side(red).Shade(-0.1f), 2f);
                p.Box(x + (red ? 5f : 1.5f), 6f + 14f * i, 1.5f, 8f, Side(red).Shade(0.35f), 0.7f);
            }
        }
        Launcher(p, true, 62f);
        Launcher(p, false, 30f);
        Rocket(p, true, 52f, 62f);
        Rocket(p, false, 108f, 30f);
        Dragon(p);
        Burst(p, 86f, 18f);
    }

    private static void Launcher(BannerPainter p, bool red, float y)
    {
        float f = Facing(red), x = Mirror(red, 19f);
        p.Arc(x, y, 6.5f, 8f, Gold, red ? 90f : 270f, red ? 330f : 510f);
        p.Box(x - 4f, y - 5.5f, 8f, 11f, Side(red), 2.5f);
        p.Box(x + f * 2f - 3f, y - 2.5f, 6f, 5f, Steel.Shade(-0.35f), 1f);
    }

    /// <summary>A rocket flying across the banner with its sparks behind.</summary>
    private static void Rocket(BannerPainter p, bool red, float x, float y)
    {
        float f = Facing(red);
        for (int i = 1; i <= 4; i++) p.Disc(x - f * (6f + 4.5f * i), y + (i % 2 == 0 ? 1f : -1f), 2.2f - 0.35f * i, Gold.WithAlpha(1f - 0.2f * i));
        p.Tri(x - f * 6f, y - 2.5f, x - f * 9f, y - 6f, x - f * 2f, y - 2.5f, Side(red).Shade(-0.4f));
        p.Tri(x - f * 6f, y + 2.5f, x - f * 9f, y + 6f, x - f * 2f, y + 2.5f, Side(red).Shade(-0.4f));
        p.Box(x - 7f, y - 2.5f, 14f, 5f, Side(red), 1.5f);
        p.Box(x - 1f, y - 2.5f, 2f, 5f, White);
        p.Tri(x + f * 7f, y - 2.5f, x + f * 7f, y + 2.5f, x + f * 12f, y, Gold);
    }

    /// <summary>The dragon floating across the middle: a coiled green body with gold spines, its head towards red.</summary>
    private static void Dragon(BannerPainter p)
    {
        var green = new Color(60, 190, 110);
        for (int i = 6; i >= 0; i--)
        {
            float x = 74f + 6f * i, y = 48f + 4f * MathF.Sin(i * 1.2f);
            p.Disc(x, y, 5.5f - 0.45f * i, i % 2 == 0 ? green : green.Shade(-0.2f));
            p.Disc(x, y - 4.5f + 0.4f * i, 1.2f, Gold);
        }
        p.Tri(112f, 50f, 120f, 44f, 119f, 54f, Gold);
        p.Tri(66f, 40f, 60f, 33f, 70f, 38f, Gold);
        p.Tri(70f, 40f, 68f, 32f, 74f, 38f, Gold);
        p.Disc(68f, 45f, 7f, green);
        p.Oval(61f, 47f, 4.5f, 3.5f, new Color(250, 220, 120));
        p.Disc(67f, 43f, 1.8f, White);
        p.Disc(66.5f, 43f, 0.9f, Ink);
        p.Disc(58.5f, 46f, 0.7f, Ink);
    }

    /// <summary>A firework burst where two rockets met: rays of coloured sparks round a white heart.</summary>
    private static void Burst(BannerPainter p, float x, float y)
    {
        Color[] colors = [Gold, new Color(255, 120, 200), White, new Color(120, 220, 255)];
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f, r = i % 2 == 0 ? 13f : 10f;
            float cx = MathF.Cos(a), cy = MathF.Sin(a);
            p.Stroke(x + cx * 4f, y + cy * 4f, x + cx * r, y + cy * r, 1.4f, colors[i % colors.Length]);
            p.Disc(x + cx * (r + 2f), y + cy * (r + 2f), 1.1f, colors[(i + 1) % colors.Length]);
        }
        BannerPieces.Spark(p, x, y, 4f);
    }
}
