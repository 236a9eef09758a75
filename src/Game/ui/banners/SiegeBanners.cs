using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banner of cannons, creeps and brick walls.</summary>
internal static class SiegeBanners
{
    public static void CannonCreeps(BannerPainter p)
    {
        for (float x = 20f; x < Width; x += 20f) p.Disc(x, 45f, 6f, White.WithAlpha(0.4f));
        p.Disc(40f, 45f, 14f, Red);
        p.Disc(120f, 45f, 14f, Blue);
    }
}
