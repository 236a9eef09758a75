/*
 * Paints the river scene in layers: banks, water, midline and ripples first, then for each side
 * its piranha, two small fish and a coral. PiranhaRush places everything, and the helpers draw one
 * creature or coral round a given centre. A direction of +1 or -1 multiplies the x offsets, so one
 * set of numbers serves both ways of facing.
 */
using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banner of piranhas in a river.</summary>
internal static class RiverBanners
{
    private static readonly Color Sand = new(214, 190, 136);
    private static readonly Color Fish = new(255, 214, 90), FishTail = new(255, 160, 50);
    private static readonly Color Coral = new(255, 94, 120), CoralTip = new(255, 170, 175), CoralRim = new(120, 20, 50);

    /// <summary>The river across the banner, split at the middle, each piranha facing the fish coming down its half.</summary>
    public static void PiranhaRush(BannerPainter p)
    {
        p.Box(0f, 10f, Width, 8f, Sand);
        p.Box(0f, 72f, Width, 8f, Sand);
        p.Box(0f, 18f, Width, 54f, p.Back.Shade(-0.25f));
        for (float y = 20f; y < 72f; y += 8f) p.Box(79f, y, 2f, 4f, White.WithAlpha(0.7f));
        // Flat x, y pairs read two at a time, so the length must stay even or the last read runs
        // past the end.
        ReadOnlySpan<float> ripples = [22f, 28f, 48f, 62f, 110f, 30f, 136f, 58f, 60f, 34f, 98f, 64f];
        for (int i = 0; i < ripples.Length; i += 2) p.Box(ripples[i], ripples[i + 1], 10f, 1.5f, White.WithAlpha(0.35f), 0.75f);
        foreach (bool red in Sides)
        {
            float f = Facing(red);
            // The two heights in each pair add up to 90, here 50 and 40, so blue's half is red's
            // turned half round the middle rather than a plain mirror image.
            Piranha(p, Mirror(red, 22f), red ? 50f : 40f, f, Side(red));
            SmallFish(p, Mirror(red, 52f), red ? 36f : 54f, -f);
            SmallFish(p, Mirror(red, 64f), red ? 56f : 34f, -f);
            CoralBush(p, Mirror(red, 50f), red ? 59f : 31f, 6f);
        }
    }

    /// <summary>A piranha from above, its open jaws towards the middle (<paramref name="f"/> +1 faces right).</summary>
    private static void Piranha(BannerPainter p, float x, float y, float f, Color c)
    {
        p.Tri(x - f * 10f, y, x - f * 18f, y - 8f, x - f * 18f, y + 8f, c.Shade(-0.35f));
        p.Oval(x, y, 12.5f, 10f, White);
        p.Oval(x, y, 11f, 8.5f, c);
        p.Oval(x - f * 1f, y, 6f, 2.5f, c.Shade(-0.4f));
        p.Oval(x + f * 8f, y, 3.5f, 5f, new Color(60, 10, 20));
        foreach (float dy in (ReadOnlySpan<float>)[-2.5f, 0f, 2.5f]) p.Tri(x + f * 9.5f, y + dy - 1f, x + f * 9.5f, y + dy + 1f, x + f * 6.5f, y + dy, White);
        foreach (float dy in (ReadOnlySpan<float>)[-4.5f, 4.5f])
        {
            p.Disc(x + f * 4f, y + dy, 2.2f, White);
            p.Disc(x + f * 4.8f, y + dy, 1.1f, Ink);
        }
    }

    /// <summary>A small fish swimming the way <paramref name="f"/> points (+1 right).</summary>
    private static void SmallFish(BannerPainter p, float x, float y, float f)
    {
        p.Tri(x - f * 3f, y, x - f * 7f, y - 3f, x - f * 7f, y + 3f, FishTail);
        p.Oval(x, y, 4.5f, 2.6f, Fish);
        p.Disc(x + f * 2.2f, y - 0.8f, 0.6f, Ink);
    }

    /// <summary>
    /// Sizes scale with r apart from the fixed rim of 1. With r = 6 the five lobes sit 3.6 out with
    /// radius 2.4, so they reach 6 and the rim disc of 7 still shows round them.
    /// </summary>
    private static void CoralBush(BannerPainter p, float x, float y, float r)
    {
        p.Disc(x, y, r + 1f, CoralRim);
        p.Disc(x, y, r * 0.75f, Coral);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f * MathX.Deg2Rad + 0.3f;
            p.Disc(x + MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.6f, r * 0.4f, Coral);
            p.Disc(x + MathF.Cos(a) * r * 0.66f, y + MathF.Sin(a) * r * 0.66f, r * 0.2f, CoralTip);
        }
    }
}
