/*
 * Paints two-sided contests, mostly by writing one side's figure in red's coordinates and turning
 * it into blue's with Mirror for positions and Facing for offsets. Box takes a left edge rather
 * than a centre, so half-widths must stay outside the mirroring. Scenery goes down first, then the
 * figures, and the flash where they meet comes last so that nothing covers it. Only the painter is
 * passed along; no state is held.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banners of the head-to-head games: sumo, tug of war, hand slap, finger battle, spinning tops.</summary>
internal static class DuelBanners
{
    public static void Sumo(BannerPainter p)
    {
        p.Oval(80f, 73f, 64f, 13f, new Color(196, 160, 96));
        // Both ovals have their top at y 60 but end at y 86 and 82, so the darker one shows as a
        // raised edge at the front.
        p.Oval(80f, 71f, 60f, 11f, new Color(236, 214, 166));
        foreach (bool red in Sides) Wrestler(p, red);
        BannerPieces.Spark(p, 80f, 24f, 7f);
    }

    /// <summary>A wrestler from the side, in his side's belt, shoving towards the middle.</summary>
    private static void Wrestler(BannerPainter p, bool red)
    {
        float f = Facing(red), x = Mirror(red, 63f);
        var outline = Skin.Shade(-0.35f);
        foreach (float dx in (ReadOnlySpan<float>)[-6f, 6f])
        {
            p.Stroke(x + dx, 62f, x + dx * 1.3f, 71f, 9f, outline);
            p.Stroke(x + dx, 62f, x + dx * 1.3f, 71f, 7f, Skin);
        }
        p.Oval(x, 49f, 15.5f, 18.5f, outline);
        p.Oval(x, 49f, 14f, 17f, Skin);
        p.Box(x - 12.5f, 55f, 25f, 8f, Side(red), 3f);
        // Facing moves the flap's centre while the 2 is half its width and keeps its sign: red's
        // spans 58 to 62 and blue's 98 to 102, true mirror images.
        p.Box(x - f * 3f - 2f, 55f, 4f, 12f, Side(red).Shade(-0.2f), 1.5f);
        p.Disc(x + f * 7f, 29f, 7.5f, outline);
        p.Disc(x + f * 7f, 29f, 6.5f, Skin);
        // Angles run clockwise from the right with y down, so 180 to 360 is the upper half of the
        // head.
        p.Arc(x + f * 7f, 29f, 4.5f, 6.8f, Ink, 180f, 360f);
        p.Disc(x + f * 4f, 22f, 2.6f, Ink);
        p.Disc(x + f * 10.5f, 29f, 1.1f, Ink);
        p.Stroke(x + f * 7f, 41f, x + f * 18f, 43f, 7.5f, outline);
        p.Stroke(x + f * 7f, 41f, x + f * 18f, 43f, 6f, Skin);
    }

    public static void PullTheRope(BannerPainter p)
    {
        var rope = Wood.Shade(-0.1f);
        p.Box(12f, 74f, 136f, 2.5f, p.Back.Shade(-0.25f), 1f);
        p.Box(78.75f, 64f, 2.5f, 18f, White, 1f);
        p.Stroke(16f, 42f, 144f, 42f, 4.5f, rope);
        for (float x = 20f; x < 142f; x += 5f) p.Stroke(x, 40.5f, x + 2f, 43.5f, 1f, rope.Shade(-0.3f));
        p.Tri(80f, 42f, 75f, 56f, 85f, 56f, Gold);
        foreach (bool red in Sides)
        {
            // Lets the pose be written once for red: a hip at x 38 becomes 122 for blue. Hips and
            // shoulders lie further out than the feet, so both players lean away from the middle.
            Vector2 At(float x, float y) => new(Mirror(red, x), y);
            BannerPieces.Player(p, Side(red), At(38f, 60f), At(31f, 48f), At(50f, 42f), At(46f, 43f), At(50f, 74f), At(43f, 74f));
        }
    }

    public static void HandSlap(BannerPainter p)
    {
        p.Box(10f, 62f, 140f, 20f, p.Back.Shade(-0.2f), 6f);
        Hand(p, true, 48f, 58f);
        Hand(p, false, 48f, 35f);
        foreach (float x in (ReadOnlySpan<float>)[98f, 106f, 114f]) p.Stroke(x, 16f, x - 3f, 23f, 2f, White);
        BannerPieces.Spark(p, 80f, 47f, 7f);
    }

    /// <summary>A flat hand from one side, palm down, fingers pointing across the banner.</summary>
    private static void Hand(BannerPainter p, bool red, float wrist, float y)
    {
        float f = Facing(red), x = Mirror(red, wrist);
        BannerPieces.Sleeve(p, red, x, y, 16f);
        p.Oval(x + f * 10f, y, 12f, 10f, Skin);
        for (int i = 0; i < 4; i++)
        {
            // Fingers are 4.6 apart and 4.4 thick, which leaves a thin gap, and spread evenly
            // about y at -6.9, -2.3, 2.3 and 6.9. The length term makes the inner two reach 28.75
            // from the wrist and the outer two 26.25.
            float fy = y - 6.9f + 4.6f * i;
            p.Stroke(x + f * 18f, fy, x + f * (30f - Math.Abs(i - 1.5f) * 2.5f), fy, 4.4f, Skin);
        }
        p.Stroke(x + f * 11f, y - 8f, x + f * 19f, y - 14f, 4.4f, Skin);
    }

    public static void FingerBattle(BannerPainter p)
    {
        p.Box(8f, 8f, 144f, 74f, White, 10f);
        p.Box(11f, 11f, 90f, 68f, Red, 8f);
        p.Box(93f, 11f, 56f, 68f, Blue, 8f);
        // The divider is centred on x 97 instead of 80, so red is seen winning ground, and the
        // arrows beside it point into blue's part.
        p.Box(94f, 8f, 6f, 74f, White, 3f);
        foreach (float y in (ReadOnlySpan<float>)[32f, 58f]) p.Tri(105f, y - 5f, 111f, y, 105f, y + 5f, White);
        // Flat x, y pairs read two at a time, so the count must stay even. Three fall on red's
        // part and one on blue's.
        ReadOnlySpan<float> taps = [36f, 30f, 62f, 56f, 30f, 62f, 125f, 42f];
        for (int i = 0; i < taps.Length; i += 2)
        {
            float x = taps[i], y = taps[i + 1];
            p.Arc(x, y, 9f, 10.5f, White.WithAlpha(0.7f));
            p.Disc(x, y, 5.5f, Skin);
            p.Oval(x, y - 1.5f, 2.6f, 2.2f, White.WithAlpha(0.8f));
        }
    }

    public static void SpinWar(BannerPainter p)
    {
        p.Disc(80f, 45f, 40f, Steel);
        p.Disc(80f, 45f, 37.5f, p.Back.Shade(-0.45f));
        p.Arc(80f, 45f, 23f, 24.5f, p.Back.Shade(-0.2f));
        Top(p, 62f, 51f, Red);
        Top(p, 98f, 39f, Blue);
        // The tops lie evenly either side of this point, about 38 apart with radius 14, so the
        // flash fills the gap of about 10 between them.
        BannerPieces.Spark(p, 80f, 45f, 9f);
    }

    /// <summary>A spinning top from above, with a swish of its spin.</summary>
    private static void Top(BannerPainter p, float x, float y, Color c)
    {
        p.Arc(x, y, 16f, 17.5f, White.WithAlpha(0.6f), 150f, 330f);
        p.Disc(x, y, 14f, c.Shade(-0.3f));
        p.Disc(x, y, 12f, c);
        // Each bar passes through the centre, so three of them give six spokes; the steel disc
        // then hides the crossing.
        foreach (float a in (ReadOnlySpan<float>)[0f, 60f, 120f]) p.Turned(x, y, 22f, 2.5f, a, c.Shade(0.3f));
        p.Disc(x, y, 4f, Steel);
    }

    /// <summary>Two boxers in the ring from above: red's right goes out and meets blue's raised guard.</summary>
    public static void FistFight(BannerPainter p)
    {
        var mat = new Color(196, 202, 214);
        p.Box(14f, 6f, 132f, 78f, p.Back.Shade(-0.45f), 6f);
        p.Box(18f, 10f, 124f, 70f, mat, 3f);
        p.Arc(80f, 45f, 13f, 14.5f, mat.Shade(-0.12f));
        // Red's corner is bottom left and blue's top right; the other two posts stay white.
        foreach (var (x, y) in new[] { (18f, 10f), (142f, 10f), (18f, 80f), (142f, 80f) })
            p.Disc(x, y, 3.5f, x < 80f && y > 45f ? Red : x > 80f && y < 45f ? Blue : White);
        foreach (float y in (ReadOnlySpan<float>)[11.5f, 78.5f]) p.Box(18f, y - 0.8f, 124f, 1.6f, White, 0.8f);

        void Glove(float x, float y, Color c)
        {
            p.Disc(x, y, 7f, c.Shade(-0.45f));
            p.Disc(x, y, 6f, c);
            p.Disc(x - 1.5f, y - 2f, 1.8f, White.WithAlpha(0.4f));
        }
        // Glove positions come in red's coordinates and are mirrored here in x only, so for both
        // sides the first glove is the upper one, on the arm from y 30. Arms go first and gloves
        // last, so the body hides the shoulders and the gloves hide the wrists.
        void Boxer(bool red, (float X, float Y) left, (float X, float Y) right)
        {
            float f = Facing(red), x = Mirror(red, 44f);
            foreach (var (gx, gy, sy) in new[] { (left.X, left.Y, 30f), (right.X, right.Y, 60f) })
            {
                p.Stroke(x, sy, Mirror(red, gx), gy, 6.5f, Skin.Shade(-0.3f));
                p.Stroke(x, sy, Mirror(red, gx), gy, 5f, Skin);
            }
            p.Oval(x, 45f, 8.5f, 18.5f, Skin.Shade(-0.3f));
            p.Oval(x, 45f, 7.5f, 17.5f, Skin);
            p.Stroke(x, 36f, x, 54f, 2.5f, Side(red));
            p.Disc(x + f * 1f, 45f, 8.5f, Skin.Shade(-0.3f));
            p.Disc(x + f * 1f, 45f, 7.5f, Skin);
            // Its back edge meets the head's, while 3 units of skin stay uncovered in front, which
            // shows the way the boxer faces.
            p.Disc(x - f * 0.5f, 45f, 6f, new Color(52, 34, 24));
            Glove(Mirror(red, left.X), left.Y, Side(red));
            Glove(Mirror(red, right.X), right.Y, Side(red));
        }
        // Red's left at rest, its right out across the ring; blue's gloves up together.
        Boxer(true, (60f, 31f), (86f, 49f));
        // The mirrored gloves land at x 98, where the lower one overlaps red's outstretched glove
        // at x 86.
        Boxer(false, (62f, 40f), (62f, 51f));
        BannerPieces.Spark(p, 95f, 47f, 7f);
    }
}
