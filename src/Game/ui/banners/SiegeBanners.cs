using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banner of cannons, creeps and brick walls.</summary>
internal static class SiegeBanners
{
    private static readonly Color Brick = new(236, 150, 108);
    private static readonly Color Iron = new(44, 48, 58);

    /// <summary>Three lanes between two brick walls: red's cannon has just burst a shell on a blue creep.</summary>
    public static void CannonCreeps(BannerPainter p)
    {
        var road = p.Back.Shade(-0.3f);
        foreach (float y in (ReadOnlySpan<float>)[22f, 45f, 68f]) p.Box(16f, y - 7f, 128f, 14f, road, 4f);
        foreach (bool red in Sides) Wall(p, red);

        p.Box(20f, 38f, 14f, 14f, Ink, 3f);
        foreach (float y in (ReadOnlySpan<float>)[37f, 53f]) p.Box(19f, y - 2f, 16f, 4f, Iron, 2f);
        p.Box(22f, 41f, 22f, 8f, Iron, 3f);
        p.Box(27f, 40.5f, 3f, 9f, Red);
        p.Disc(24f, 45f, 5f, new Color(96, 102, 116));
        // The shot lands in the bottom lane, so the tile's top right corner (where the NEW mark sits) stays clear.
        for (int i = 1; i < 6; i++)
        {
            float t = i / 6f, x = 48f + (94f - 48f) * t, y = 43f + (68f - 43f) * t - 16f * MathF.Sin(MathF.PI * t);
            p.Disc(x, y, 1.2f, White.WithAlpha(0.7f));
        }

        Creep(p, 62f, 22f, Red);
        Creep(p, 118f, 45f, Blue);
        Creep(p, 128f, 68f, Blue);
        Creep(p, 100f, 22f, Blue);
        p.Arc(94f, 68f, 8f, 10f, Red.Shade(0.35f));
        BannerPieces.Spark(p, 94f, 68f, 13f);
    }

    private static void Wall(BannerPainter p, bool red)
    {
        float x = Mirror(red, 3f) - (red ? 0f : 10f);
        p.Box(x, 4f, 10f, 82f, Ink, 2f);
        for (int i = 0; i < 10; i++) p.Box(x + 1f, 5f + i * 8f, 8f, 7f, Brick, 1.5f);
        p.Box(Mirror(red, 0f) - (red ? 0f : 3f), 4f, 3f, 82f, Side(red));
    }

    private static void Creep(BannerPainter p, float x, float y, Color c)
    {
        bool red = c == Red;
        float f = red ? 1f : -1f;
        p.Ground(x, y + 5f, 6f, 2f);
        p.Rimmed(x, y, 5.5f, c, 1.5f);
        foreach (float dy in (ReadOnlySpan<float>)[-2.2f, 2.2f])
        {
            p.Disc(x + f * 2.2f, y + dy, 1.8f, White);
            p.Disc(x + f * 2.9f, y + dy, 0.8f, Ink);
        }
    }
}
