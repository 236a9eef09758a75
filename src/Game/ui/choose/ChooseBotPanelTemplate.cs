using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The difficulty screens' template (the match's "ChooseBotPanel" and the tournament's "ChooseBotTourPanel"): a pattern of the bot's face behind everything, the face itself, the
/// difficulty's name, the three-step slider with a step button at each end, and the play and back buttons. The
/// slider, its handle and the play button take the colour of the gradient from green through orange to red.
/// </summary>
public static class ChooseBotPanelTemplate
{
    private static readonly Vector2 Bottom = new(0.5f, 0f), Middle = new(0.5f);

    public static readonly Gradient Difficulty = new((0f, new Color(40, 200, 90)), (0.5f, new Color(255, 170, 0)), (1f, new Color(235, 45, 45)));

    /// <summary>One tile of the face pattern, slightly tilted.</summary>
    private static readonly Template Tile = new("BotTile", root =>
    {
        root.AddComponent(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new Vector2(60f), SizeDelta = new Vector2(130f) });
        root.AddComponent(new UIPicture { Color = new Color(255, 255, 255, 22), RaycastTarget = false, PictureName = BotPictures.Names[0] });
        root.Transform.LocalEulerAngles = new Vector3(0f, 0f, -12f);
    });

    public static readonly Template Template = new("ChooseBotPanel", Build<ChooseBotPanel>);

    public static readonly Template TournamentTemplate = new("ChooseBotTourPanel", Build<ChooseBotTourPanel>);

    private static void Build<T>(SceneObject root) where T : ChooseBotScreen, new()
    {
        BotPictures.Register();
        ShellLook.Screen(root);
        var panel = root.AddComponent<T>();
        panel.sprites = BotPictures.Names;
        panel.gradient = Difficulty;
        ShellLook.SidesBackdrop(root);

        var pattern = ShellLook.Fill(root, "IconBG");
        var group = pattern.AddComponent(new IconBG
        {
            cloneObj = Tile, amountX = 7, amountY = 11, distanceX = 170f, distanceY = 180f, iconBgImgs = new UIPicture?[7 * 11],
        });
        group.CreateHealthPoint();
        panel.iconBG = group;

        ShellLook.Text(ShellLook.Node(root, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -270f), new Vector2(900f, 120f)),
            "DIFFICULTY", ShellLook.HeadingSize);
        var face = ShellLook.Node(root, "Face", Bottom, new Vector2(0f, 1200f), new Vector2(520f, 520f));
        ShellLook.Plate(face, ShellLook.Panel, 260f);
        face.AddComponent(new TweenMoveYoyo { minStreng = 12f, maxStreng = 20f });
        panel.icon = ShellLook.Node(face, "Icon", Middle, Vector2.Zero, new Vector2(440f, 440f))
            .AddComponent(new UIPicture { PictureName = BotPictures.Names[0], RaycastTarget = false });
        panel.stateText = ShellLook.Text(ShellLook.Node(root, "State", Bottom, new Vector2(0f, 850f), new Vector2(800f, 130f)), "Easy", 100f);

        panel.playBtn = ShellLook.Button(root, "Play", "PLAY", Bottom, new Vector2(0f, 380f), new Vector2(640f, 170f),
            Difficulty.Evaluate(0f), textSize: 80f);
        panel.playBtn.AddComponent<TweenButton>();
        var slider = Slider(root, panel);
        Step(root, "Easier", "◀", -455f, slider, -1);
        Step(root, "Harder", "▶", 455f, slider, 1);
        panel.backBtn = ShellLook.BackButton(root);
    }

    /// <summary>The slider: a faint track, the fill in the difficulty colour (the picture on the slider's own object)
    /// and a white-ringed handle whose middle takes the colour too.</summary>
    private static ScrollbarSlider Slider(SceneObject root, ChooseBotScreen panel)
    {
        var node = ShellLook.Node(root, "Slider", Bottom, new Vector2(0f, 640f), new Vector2(700f, 90f));
        var slider = node.AddComponent(new ScrollbarSlider
        {
            NumberOfSteps = 3, HandleSize = 0.2f, HandleColor = Color.Clear, Color = new Color(255, 255, 255, 40), CornerRadius = 45f,
        });
        node.AddComponent(new UIPicture { Color = Difficulty.Evaluate(0f), CornerRadius = 45f, FillAmount = 0f });
        panel.stateBotScrollbar = slider;

        var ring = ShellLook.Node(node, "HandleRing", new Vector2(0.1f, 0.5f), Vector2.Zero, new Vector2(140f));
        ring.AddComponent(new UIPicture { Color = Color.White, CornerRadius = 70f, RaycastTarget = false });
        ring.AddComponent(new SliderHandle { slider = slider });
        panel.handle_Child = ShellLook.Node(ring, "Handle", Middle, Vector2.Zero, new Vector2(108f))
            .AddComponent(new UIPicture { Color = Difficulty.Evaluate(0f), CornerRadius = 54f, RaycastTarget = false });
        return slider;
    }

    private static void Step(SceneObject root, string name, string label, float x, ScrollbarSlider slider, int direction)
    {
        var button = ShellLook.Button(root, name, label, Bottom, new Vector2(x, 640f), new Vector2(120f, 120f), ShellLook.PanelLight, textSize: 56f);
        button.SceneObject.AddComponent(new SliderStep { slider = slider, direction = direction });
    }
}
