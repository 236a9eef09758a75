/*
 * Supplies the pictures the turning table deals out to its pieces. Register hands Pictures one
 * entry per name, and each entry calls Draw when it has to be painted. Draw finds the name's
 * position in Names and paints the dish first, then the food of that position on top of it. The
 * same array serves SashimiTemplate as the list of looks to draw from, so its order and content
 * matter in both places.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The looks a sushi piece can get, drawn in code on a small white dish seen from above: sashimi slices on a leaf,
/// salmon, tuna and shrimp nigiri, a maki roll and a tamago.
/// </summary>
public static class SashimiPictures
{
    /// <summary>
    /// The position in this array picks the case in Draw, so a new or moved name needs its case
    /// changed too. The first name is the only one SashimiTableCircle values at 1; the others get
    /// 2.
    /// </summary>
    public static readonly string[] Names =
        [SashimiTableCircle.SashimiPicture, "Sushi_Salmon", "Sushi_Tuna", "Sushi_Shrimp", "Sushi_Maki", "Sushi_Egg"];

    private static readonly Color Dish = new(246, 244, 238);
    private static readonly Color DishRim = new(40, 60, 120);
    private static readonly Color Rice = new(255, 253, 246);
    private static readonly Color Salmon = new(255, 128, 84);
    private static readonly Color Tuna = new(206, 38, 62);
    private static readonly Color Shrimp = new(255, 160, 120);
    private static readonly Color Nori = new(28, 44, 34);
    private static readonly Color Egg = new(255, 212, 64);
    private static readonly Color Leaf = new(70, 170, 80);
    private static readonly Color Fat = new(255, 236, 224, 200);

    /// <summary>Registers every look (again, harmlessly, when they exist).</summary>
    public static void Register()
    {
        // The loop variable is new on each pass, so each stored callback keeps its own name.
        foreach (string name in Names) Pictures.Register(new Picture(name, (g, r, tint) => Draw(g, r, tint, name)));
    }

    private static void Draw(IGraphics g, Rect r, Color tint, string name)
    {
        // Shapes are laid out on a 100 by 100 grid around the centre and scaled by the shorter
        // side: in a 200 by 150 rect u is 1.5, so the dish rim gets radius 73.5.
        float u = Math.Min(r.Width, r.Height) / 100f;
        var c = r.Center;
        Vector2 P(float x, float y) => c + new Vector2(x, y) * u;
        Color T(Color color) => color.Multiply(tint);
        Rect Box(float x, float y, float w, float h) => Rect.FromCenter(P(x, y), new Vector2(w, h) * u);

        g.Circle(c, 49f * u, T(DishRim));
        g.Circle(c, 45f * u, T(Dish));
        switch (Array.IndexOf(Names, name))
        {
            case 0:
                g.Ellipse(P(0, 0), new Vector2(36, 24) * u, T(Leaf));
                g.Line(P(-30, 8), P(30, -8), 2.5f * u, T(Leaf.Shade(0.4f)));
                foreach (float x in (ReadOnlySpan<float>)[-16f, 0f, 16f])
                {
                    g.RoundedRect(Box(x, 0, 16, 40), 6f * u, T(Salmon));
                    g.Line(P(x - 5, -14), P(x + 5, -4), 2f * u, T(Fat));
                    g.Line(P(x - 5, 2), P(x + 5, 12), 2f * u, T(Fat));
                }
                break;
            case 1:
            case 2:
            case 3:
                // The three nigiri share one layout and differ in topping, stripe colour and the
                // shrimp's tail.
                var topping = name == Names[1] ? Salmon : name == Names[2] ? Tuna : Shrimp;
                g.RoundedRect(Box(0, 4, 56, 30), 12f * u, T(Rice));
                g.RoundedRect(Box(0, -2, 64, 30), 13f * u, T(topping));
                for (int i = 0; i < 3; i++)
                    g.Line(P(-20 + i * 16, -14), P(-12 + i * 16, 10), 2.2f * u, T(name == Names[3] ? Color.White.WithAlpha(0.8f) : Fat));
                if (name == Names[3]) g.Triangle(P(32, -2), P(42, -12), P(42, 8), T(Tuna));
                break;
            case 4:
                g.Circle(c, 30f * u, T(Nori));
                g.Circle(c, 25f * u, T(Rice));
                g.Circle(c, 10f * u, T(Salmon));
                g.Circle(P(-4, 3), 5f * u, T(Leaf));
                break;
            // Position 5, the tamago, lands here, and so would a name missing from Names, for
            // which IndexOf gives -1.
            default:
                g.RoundedRect(Box(0, 4, 56, 30), 12f * u, T(Rice));
                g.RoundedRect(Box(0, -2, 62, 28), 6f * u, T(Egg));
                g.RoundedRect(Box(0, -2, 14, 34), 2f * u, T(Nori));
                break;
        }
    }
}
