using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot's three faces, one per difficulty, drawn in code: a friendly round-eyed robot for Easy, a watchful one
/// for Normal and a horned, frowning one with teeth for Hard. Indexed by <see cref="BotState"/>.
/// </summary>
public static class BotPictures
{
    public static readonly string[] Names = ["Bot_Easy", "Bot_Normal", "Bot_Hard"];

    private static readonly Color Plate = new(28, 32, 52);
    private static readonly Color Eye = new(120, 240, 255);
    private static readonly Color Steel = new(190, 198, 220);
    private static readonly Color[] Heads = [new(110, 220, 140), new(255, 186, 60), new(240, 72, 72)];

    /// <summary>Registers the three pictures (again, harmlessly, when they exist).</summary>
    public static void Register()
    {
        for (int i = 0; i < Names.Length; i++)
        {
            int fierceness = i;
            Pictures.Register(new Picture(Names[i], (g, r, tint) => Draw(g, r, tint, fierceness)));
        }
    }

    private static void Draw(IGraphics g, Rect r, Color tint, int fierceness)
    {
        float u = Math.Min(r.Width, r.Height) / 100f;
        var c = r.Center;
        Vector2 P(float x, float y) => c + new Vector2(x, y) * u;
        Color T(Color color) => color.Multiply(tint);

        // Antenna, or horns once it means business.
        if (fierceness < 2)
        {
            g.Line(P(0, -30), P(0, -44), 3f * u, T(Steel));
            g.Circle(P(0, -44), 5f * u, T(Heads[fierceness]));
        }
        else
        {
            Triangle(g, P(-30, -22), P(-34, -46), P(-16, -28), T(Steel));
            Triangle(g, P(30, -22), P(16, -28), P(34, -46), T(Steel));
        }
        // Ears, head and face plate.
        g.RoundedRect(Rect.FromCenter(P(-40, 4), new Vector2(10, 24) * u), 4f * u, T(Steel));
        g.RoundedRect(Rect.FromCenter(P(40, 4), new Vector2(10, 24) * u), 4f * u, T(Steel));
        g.RoundedRect(Rect.FromCenter(P(0, 4), new Vector2(76, 64) * u), 18f * u, T(Heads[fierceness]));
        g.RoundedRect(Rect.FromCenter(P(0, 4), new Vector2(62, 48) * u), 12f * u, T(Plate));
        DrawEyes(g, P, T, u, fierceness);
        DrawMouth(g, P, T, u, fierceness);
    }

    private static void DrawEyes(IGraphics g, Func<float, float, Vector2> p, Func<Color, Color> t, float u, int fierceness)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = p(14f * side, -4f);
            switch (fierceness)
            {
                case 0:
                    g.Circle(at, 8f * u, t(Eye));
                    g.Circle(at + new Vector2(-2f, -3f) * u, 2.5f * u, t(Color.White));
                    break;
                case 1:
                    g.RoundedRect(Rect.FromCenter(at, new Vector2(14, 8) * u), 4f * u, t(Eye));
                    break;
                default:
                    // Slanted eyes under a frowning brow, lower towards the nose.
                    Triangle(g, p(5f * side, -6f), p(20f * side, -12f), p(18f * side, -1f), t(Heads[2].Shade(0.4f)));
                    g.Line(p(4f * side, -9f), p(22f * side, -17f), 3f * u, t(Steel));
                    break;
            }
        }
    }

    /// <summary>A filled triangle whatever the order of its corners (the surface wants them counter-clockwise on screen).</summary>
    private static void Triangle(IGraphics g, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn > 0f) (b, c) = (c, b);
        g.Triangle(a, b, c, color);
    }

    private static void DrawMouth(IGraphics g, Func<float, float, Vector2> p, Func<Color, Color> t, float u, int fierceness)
    {
        switch (fierceness)
        {
            case 0:
                g.Ring(p(0, 10), 9f * u, 12f * u, 20f, 160f, t(Eye));
                break;
            case 1:
                g.RoundedRect(Rect.FromCenter(p(0, 17), new Vector2(22, 4) * u), 2f * u, t(Eye));
                break;
            default:
                g.RoundedRect(Rect.FromCenter(p(0, 19), new Vector2(34, 10) * u), 3f * u, t(Color.White));
                for (int i = 0; i < 4; i++)
                {
                    float x = -17f + i * 8.5f;
                    Triangle(g, p(x, 14), p(x + 8.5f, 14), p(x + 4.25f, 20), t(Plate));
                }
                break;
        }
    }
}
