using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banner of rockets and a dragon in the night sky.</summary>
internal static class SkyBanners
{
    public static void Firework(BannerPainter p)
    {
        for (float x = 20f; x < Width; x += 20f) p.Disc(x, 45f, 6f, White.WithAlpha(0.4f));
        p.Disc(40f, 45f, 14f, Red);
        p.Disc(120f, 45f, 14f, Blue);
    }
}
