/*
 * Builds the card that HomePanel clones for each active mode. A clone gets its banner through the
 * ImageGame marker, its name through the first text among its children and its colour through the
 * root button, while the badges are switched by child index. The order in which children are added
 * therefore matters.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The home list's item: a rounded card in the mode's colour with its banner on top and its name on a plate
/// below; children 3 and 4 are the premium and new badges at the banner's top corners.
/// </summary>
public static class ModeItemTemplate
{
    /// <summary>
    /// Also the cell size of the home list's ModeGrid: two columns and a gap of 30 make 970, the
    /// content's width (1020 - 50).
    /// </summary>
    public static readonly Vector2 Size = new(470f, 380f);

    private const float Inset = 14f;
    private static readonly Color NewBadge = new(255, 64, 110);

    public static readonly Template Template = new("ModeItem", root =>
    {
        root.AddComponent(new UIRect { SizeDelta = Size });
        root.AddComponent<ModeItem>();
        root.AddComponent(new Button { CornerRadius = ShellLook.Corner });

        var top = new Vector2(0.5f, 1f);
        var bannerSize = new Vector2(Size.X - 2f * Inset, 250f);
        var banner = ShellLook.Node(root, "Banner", top, new Vector2(0f, -Inset - bannerSize.Y / 2f), bannerSize);
        banner.AddComponent(new UIPicture { PreserveAspect = true, RaycastTarget = false });
        banner.AddComponent<ImageGame>();

        // Three insets come off the height, above the banner, below it and under the plate: 380 -
        // 250 - 42 = 88.
        var plateSize = new Vector2(bannerSize.X, Size.Y - bannerSize.Y - 3f * Inset);
        var platePosition = new Vector2(0f, Inset + plateSize.Y / 2f);
        ShellLook.Plate(ShellLook.Node(root, "NamePlate", new Vector2(0.5f, 0f), platePosition, plateSize), new Color(0, 0, 0, 80), 30f);
        var name = ShellLook.Node(root, "Name", new Vector2(0.5f, 0f), platePosition, plateSize - new Vector2(24f, 0f));
        ShellLook.Text(name, "", 46f).LineSpacing = 0.95f;

        // Banner, NamePlate and Name take indices 0 to 2; another child added before the badges
        // would make HomePanel toggle the wrong objects.
        Badge(root, "Vip", "★ VIP", new Vector2(0f, 1f), new Vector2(80f, -38f), ShellLook.Accent, ShellLook.Ink);
        Badge(root, "New", "NEW", new Vector2(1f, 1f), new Vector2(-80f, -38f), NewBadge, Color.White);
    });

    private static void Badge(SceneObject card, string name, string label, Vector2 corner, Vector2 position, Color color, Color ink)
    {
        var badge = ShellLook.Node(card, name, corner, position, new Vector2(140f, 60f));
        ShellLook.Plate(badge, color, 30f);
        ShellLook.Text(ShellLook.Fill(badge, "Label"), label, 40f, ink).Shadow = ink != ShellLook.Ink;
    }
}
