/*
 * Paints board positions and a snake field with fixed coordinates, keeping only a small table of
 * counters as data. The public methods lay down the board or prize first and then call the piece
 * helpers, which add a piece's white rim or shading themselves.
 */
using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Banners of the board games: a grid, a frame of discs, a field with two snakes.</summary>
internal static class BoardBanners
{
    public static void TicTacToe(BannerPainter p)
    {
        foreach (float at in (ReadOnlySpan<float>)[70f, 90f])
        {
            p.Stroke(at, 18f, at, 72f, 4f, White);
            // One loop value serves both directions: 70 and 90 become y 35 and 55, so cell centres
            // fall on x 60, 80, 100 and y 25, 45, 65.
            p.Stroke(53f, at - 35f, 107f, at - 35f, 4f, White);
        }
        Cross(p, 60f, 25f);
        Cross(p, 100f, 65f);
        Nought(p, 80f, 45f);
        Nought(p, 100f, 25f);
    }

    private static void Cross(BannerPainter p, float x, float y)
    {
        // Both white strokes come before both red ones; otherwise the second white stroke would
        // cut through the first red one.
        foreach (var (c, w) in new[] { (White, 8f), (Red, 5f) })
        {
            p.Stroke(x - 6f, y - 6f, x + 6f, y + 6f, w, c);
            p.Stroke(x - 6f, y + 6f, x + 6f, y - 6f, w, c);
        }
    }

    private static void Nought(BannerPainter p, float x, float y)
    {
        p.Arc(x, y, 3.5f, 9.5f, White);
        p.Arc(x, y, 5f, 8f, Blue);
    }

    /// <summary>
    /// Top row first. A dot is an empty hole, R is red and anything else is blue. The painting loop
    /// reads five characters per row, so a shorter string would throw.
    /// </summary>
    private static readonly string[] FourRows = [".....", ".R...", "BRB..", "RBRBB"];

    public static void ConnectFour(BannerPainter p)
    {
        p.Box(38f, 20f, 84f, 62f, new Color(28, 50, 140), 6f);
        for (int row = 0; row < FourRows.Length; row++)
        {
            for (int col = 0; col < 5; col++)
            {
                float x = 50f + 15f * col, y = 31f + 14f * row;
                char cell = FourRows[row][col];
                if (cell == '.') p.Disc(x, y, 5.5f, p.Back.Shade(0.3f));
                else Counter(p, x, y, cell == 'R');
            }
        }
        // x 95 is column 3 (50 + 15 * 3), so this counter hangs above that column.
        p.Disc(95f, 10f, 7f, White);
        Counter(p, 95f, 10f, true);
    }

    private static void Counter(BannerPainter p, float x, float y, bool red)
    {
        var c = Side(red);
        p.Disc(x, y, 5.5f, c);
        p.Arc(x, y, 3f, 4f, c.Shade(-0.25f));
    }

    public static void Snakes(BannerPainter p)
    {
        p.Disc(80f, 22f, 5.5f, White);
        p.Ball(80f, 22f, 4.5f, Gold);
        p.Stroke(80f, 17f, 83f, 13f, 2f, new Color(40, 120, 40));
        Snake(p, 64f, 32f, true);
        Snake(p, 96f, 60f, false);
    }

    private static void Snake(BannerPainter p, float headX, float y, bool red)
    {
        const int Segments = 12;
        float back = -Facing(red);
        float X(int i) => headX + back * i * 4.2f;
        float Y(int i) => y + 7f * MathF.Sin(i * 0.55f);
        for (int i = Segments; i >= 0; i--) p.Disc(X(i), Y(i), 6.5f, White);
        // Runs from tail to head so the head ends on top. The radius grows from 3.2 at segment 12
        // to 4.85 at segment 1, then 6 for the head.
        for (int i = Segments; i >= 0; i--) p.Disc(X(i), Y(i), i == 0 ? 6f : 5f - i * 0.15f, Side(red).Shade(i % 2 == 0 ? 0f : -0.12f));
        foreach (float side in (ReadOnlySpan<float>)[-2.8f, 2.8f])
        {
            p.Disc(headX - back * 2f, y + side, 2f, White);
            p.Disc(headX - back * 2.6f, y + side, 1f, Ink);
        }
    }
}
