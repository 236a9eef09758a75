/*
 * Builds the rival screen's object tree and stores in ChooseRivalPanel the picture, texts and
 * buttons it works with. Banner, name and description start empty; OpenChooseRival fills them from
 * the current mode each time the screen opens. The panel's OnCreate wires only buttons that are
 * already set, so the button fields must be assigned before it runs.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The "ChooseRivalPanel" screen's template: the mode's banner with its name on a ribbon in the mode's colour
/// just below it (the banner's child 0), the description, and the two-player, bot and back buttons.
/// </summary>
public static class ChooseRivalPanelTemplate
{
    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    private static readonly Color BotButton = new(124, 82, 235);

    public static readonly Template Template = new("ChooseRivalPanel", root =>
    {
        ShellLook.Screen(root);
        var panel = root.AddComponent<ChooseRivalPanel>();
        ShellLook.SidesBackdrop(root);

        var card = ShellLook.Node(root, "BannerCard", Top, new Vector2(0f, -470f), new Vector2(960f, 560f));
        ShellLook.Plate(card, ShellLook.Panel, 48f);
        var banner = ShellLook.Node(card, "Banner", new Vector2(0.5f), Vector2.Zero, new Vector2(920f, 520f));
        panel.bannerTopImg = banner.AddComponent(new UIPicture { PreserveAspect = true, RaycastTarget = false });
        // OpenChooseRival gives the mode's colour to the first picture it finds under the banner's
        // child 0, so the ribbon must stay the first child; the accent colour set below lasts only
        // until then.
        var ribbon = ShellLook.Node(banner, "Ribbon", new Vector2(0.5f, 0f), new Vector2(0f, -120f), new Vector2(820f, 150f));
        ShellLook.Plate(ribbon, ShellLook.Accent, 75f);
        panel.nameTxt = ShellLook.Text(ShellLook.Node(ribbon, "Name", new Vector2(0.5f), Vector2.Zero, new Vector2(760f, 140f)), "", ShellLook.HeadingSize);
        panel.nameTxt.WordWrap = false;

        var describe = ShellLook.Node(root, "Describe", Top, new Vector2(0f, -1080f), new Vector2(920f, 260f));
        panel.describeTxt = ShellLook.Text(describe, "", 52f, new Color(222, 226, 242));
        panel.describeTxt.LineSpacing = 1.2f;

        panel.pVsPBtn = ShellLook.InkButton(root, "PvsP", "2 PLAYERS", Bottom, new Vector2(0f, 520f), new Vector2(760f, 170f),
            ShellLook.Accent, 72f);
        panel.pVsPBtn.AddComponent<TweenButton>();
        // OpenChooseRival hides this button for a mode without a bot; the others have fixed
        // positions, so its place stays empty.
        panel.pVsBotBtn = ShellLook.Button(root, "PvsBot", "VS BOT", Bottom, new Vector2(0f, 300f), new Vector2(760f, 170f),
            BotButton, textSize: 72f);
        panel.backBtn = ShellLook.BackButton(root);
    });
}
