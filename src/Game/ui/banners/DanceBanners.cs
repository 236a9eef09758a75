/*
 * Paints the dance scene from back to front: floor, mirror ball, dancers with their notes, then
 * the skull in the middle. Positions for the dancers are written for red and mirrored for blue,
 * while the helpers take a finished centre point and know nothing of sides.
 */
using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banner of the dance floor.</summary>
internal static class DanceBanners
{
    /// <summary>
    /// Picked by (row + col) % 6, so colours run in diagonals and touching tiles in a row or column
    /// differ: row 2, column 7 takes index 3.
    /// </summary>
    private static readonly Color[] FloorTiles =
    [
        new(76, 29, 149), new(134, 25, 143), new(17, 94, 89), new(146, 64, 14), new(91, 33, 182), new(157, 23, 77),
    ];

    /// <summary>A lit floor under a mirror ball, each dancer beside a note of its colour, and a skull between them.</summary>
    public static void Disco(BannerPainter p)
    {
        p.Box(8f, 38f, 144f, 48f, p.Back.Shade(-0.45f), 5f);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 8; col++)
                p.Box(11f + col * 17.5f, 41f + row * 14.5f, 15.5f, 12.5f, FloorTiles[(row + col) % FloorTiles.Length].Shade(row == 1 ? 0.2f : 0f), 2f);

        p.Stroke(80f, 0f, 80f, 6f, 1.2f, Steel);
        p.Disc(80f, 17f, 11f, Steel.Shade(-0.3f));
        // These bands go down before the smaller ball, so they show only outside its radius of 8.
        for (int i = 0; i < 3; i++) p.Box(70f, 10.5f + i * 4.5f, 20f, 1f, Steel.Shade(-0.55f));
        p.Ball(80f, 17f, 8f, Steel);
        BannerPieces.Spark(p, 58f, 12f, 4f);
        BannerPieces.Spark(p, 104f, 20f, 3.5f);

        foreach (bool red in Sides)
        {
            // Only the centre is mirrored, to x 60 or 100; the note itself must read the same way
            // round on both sides.
            Note(p, Mirror(red, 60f), 30f, Side(red));
            float x = Mirror(red, 34f);
            p.Ground(x + 1f, 66f, 12f, 4f);
            p.Disc(x, 58f, 11f, Side(red).Shade(-0.5f));
            p.Disc(x, 58f, 9.5f, Side(red).Shade(0.1f));
            foreach (float dx in (ReadOnlySpan<float>)[-3.5f, 3.5f])
            {
                p.Disc(x + dx + Facing(red) * 2f, 55f, 2.6f, White);
                // Pupils sit 1 further forward than the whites, so each dancer looks towards the
                // middle.
                p.Disc(x + dx + Facing(red) * 3f, 54.5f, 1.2f, Ink);
            }
        }
        Skull(p, 80f, 60f);
    }

    private static void Note(BannerPainter p, float x, float y, Color c)
    {
        p.Rimmed(x, y, 8f, c);
        p.Oval(x - 1.5f, y + 3f, 2.6f, 2f, White);
        p.Stroke(x + 0.8f, y + 2.5f, x + 0.8f, y - 4.5f, 1.3f, White);
        p.Stroke(x + 0.8f, y - 4.5f, x + 4f, y - 2.5f, 1.3f, White);
    }

    private static void Skull(BannerPainter p, float x, float y)
    {
        var bone = new Color(240, 236, 220);
        var socket = new Color(24, 20, 30);
        p.Disc(x, y, 9.5f, socket);
        p.Oval(x, y - 1f, 6.5f, 6f, bone);
        p.Box(x - 3.5f, y + 2.5f, 7f, 4f, bone, 1f);
        // Using the backing disc's colour makes the eyes look like holes through the bone.
        p.Disc(x - 2.5f, y - 1f, 1.8f, socket);
        p.Disc(x + 2.5f, y - 1f, 1.8f, socket);
        for (int i = -1; i <= 1; i++) p.Box(x + i * 1.8f - 0.3f, y + 3.5f, 0.6f, 2.5f, socket);
    }
}
