using System.Numerics;
using Vyx.Engine;
using static Vyx.BannerPainter;

namespace Vyx;

/// <summary>Pieces more than one banner is made of: players, sleeves reaching in from a side.</summary>
internal static class BannerPieces
{
    /// <summary>
    /// A bold stick player: thick body from hip to shoulder, head beyond the shoulder, arms to the hands and legs to
    /// the feet, all with a white rim.
    /// </summary>
    public static void Player(BannerPainter p, Color c, Vector2 hip, Vector2 shoulder, Vector2 handA, Vector2 handB,
        Vector2 footA, Vector2 footB)
    {
        var head = shoulder + Vector2.Normalize(shoulder - hip) * 6.5f;
        foreach (var (color, grow) in new[] { (White, 3f), (c, 0f) })
        {
            Limb(p, hip, footA, 4.5f + grow, color);
            Limb(p, hip, footB, 4.5f + grow, color);
            Limb(p, shoulder, handA, 4f + grow, color);
            Limb(p, shoulder, handB, 4f + grow, color);
            Limb(p, hip, shoulder, 9f + grow, color);
            p.Disc(head.X, head.Y, 4.5f + grow / 2f, color);
        }
    }

    private static void Limb(BannerPainter p, Vector2 a, Vector2 b, float width, Color c) =>
        p.Stroke(a.X, a.Y, b.X, b.Y, width, c);

    /// <summary>A gold eight-pointed flash where two things meet.</summary>
    public static void Spark(BannerPainter p, float x, float y, float size)
    {
        p.Turned(x, y, size, size, 45f, Gold);
        p.Turned(x, y, size, size, 0f, Gold);
        p.Disc(x, y, size * 0.35f, White);
    }

    /// <summary>A side's sleeve from its edge of the banner in to <paramref name="wristX"/>, with a white cuff.</summary>
    public static void Sleeve(BannerPainter p, bool red, float wristX, float y, float thickness)
    {
        float edge = red ? 0f : Width;
        float cuff = wristX - Facing(red) * 3f;
        p.Box(Math.Min(edge, cuff), y - thickness / 2f, Math.Abs(cuff - edge), thickness, Side(red));
        p.Box(Math.Min(cuff, wristX), y - thickness / 2f, 3f, thickness, White);
    }
}
