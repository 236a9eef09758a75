using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The "HomePanel" screen's template: blue's win total facing the top edge, the title, the scrolling grid of mode
/// cards, the settings and tournament buttons, and red's win total at the bottom edge.
/// </summary>
public static class HomePanelTemplate
{
    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    public static readonly Template Template = new("HomePanel", root =>
    {
        ShellLook.Screen(root);
        var panel = root.AddComponent<HomePanel>();
        ShellLook.SidesBackdrop(root);

        panel.mainScoreP2 = ShellLook.FaceTop(ScorePill(root, "ScoreP2", "BLUE WINS", Top, new Vector2(0f, -95f), Color.Blue)).GetComponentInChildren<UIText>();
        var title = ShellLook.Text(ShellLook.Node(root, "Title", Top, new Vector2(0f, -265f), new Vector2(900f, 170f)), "VYX", 160f, ShellLook.Accent);
        title.ShadowOffset = new Vector2(0f, -8f);
        title.SceneObject.AddComponent(new TweenMoveYoyo { minStreng = 10f, maxStreng = 18f });

        // The list: a scroll view over a grid of cards; the item template is the grid's first child.
        var list = ShellLook.Node(root, "ModeList", Bottom, new Vector2(0f, 965f), new Vector2(1020f, 1070f));
        var scroll = list.AddComponent<ScrollView>();
        var content = new SceneObject("Content", list.Transform);
        scroll.Content = content.AddComponent(new UIRect
        {
            AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(-50f, 0f),
        });
        content.AddComponent(new ModeGrid { cellSize = ModeItemTemplate.Size });
        panel.ModeItem = ModeItemTemplate.Template.Instantiate(content.Transform);
        var empty = ShellLook.Node(root, "EmptyList", Bottom, new Vector2(0f, 965f), new Vector2(900f, 300f));
        ShellLook.Text(empty, "New games are on their way", ShellLook.HeadingSize * 0.75f, ShellLook.Muted);
        panel.emptyListTxt = empty;

        panel.settingsBtn = ShellLook.Button(root, "Settings", "SETTINGS", Bottom, new Vector2(-300f, 330f), new Vector2(380f, 130f),
            ShellLook.PanelLight, textSize: 54f);
        panel.PlayTournamentBtn = ShellLook.InkButton(root, "Tournament", "★ TOURNAMENT", Bottom, new Vector2(200f, 330f), new Vector2(560f, 130f),
            ShellLook.Accent, 58f);
        panel.PlayTournamentBtn.AddComponent<TweenButton>();
        panel.mainScoreP1 = ScorePill(root, "ScoreP1", "RED WINS", Bottom, new Vector2(0f, 175f), Color.Red).GetComponentInChildren<UIText>();
    });

    /// <summary>A side's win total: a pill in the side's colour with the label at its left and the count (the pill's
    /// first text) at its right.</summary>
    private static SceneObject ScorePill(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Color color)
    {
        var pill = ShellLook.Node(parent, name, anchor, position, new Vector2(440f, 120f));
        ShellLook.Plate(pill, color, 60f);
        var count = ShellLook.Node(pill, "Score", new Vector2(1f, 0.5f), new Vector2(-100f, 0f), new Vector2(140f, 110f));
        ShellLook.Text(count, "0", 84f, align: TextAlign.Right);
        var caption = ShellLook.Node(pill, "Label", new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(260f, 110f));
        ShellLook.Text(caption, label, 46f, align: TextAlign.Left);
        return pill;
    }
}
