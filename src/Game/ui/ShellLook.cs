using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The shell's look in one place: its palette and the few building blocks every screen is made of (anchored
/// nodes, texts with a soft shadow, rounded buttons with a label), so that all screens read as one game.
/// </summary>
public static class ShellLook
{
    public static readonly Color Backdrop = new(22, 24, 38);
    public static readonly Color Panel = new(34, 38, 60);
    public static readonly Color PanelLight = new(52, 58, 88);
    public static readonly Color Ink = new(30, 24, 40);
    public static readonly Color Accent = new(255, 196, 0);
    public static readonly Color Muted = new(170, 176, 200);
    public static readonly Color Dim = new(0, 0, 0, 170);

    public const float TitleSize = 120f;
    public const float HeadingSize = 84f;
    public const float BodySize = 50f;
    public const float ButtonTextSize = 60f;
    public const float Corner = 44f;

    /// <summary>A screen: a direct child of the interface root that fills it; later screens lie over earlier ones.</summary>
    public static SceneObject Screen(SceneObject root, Color? background = null)
    {
        var rect = root.AddComponent<UIRect>();
        rect.Stretch();
        if (background is { } c) root.AddComponent(new UIPicture { Color = c });
        return root;
    }

    /// <summary>An object placed at one anchor point of its parent.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent(new UIRect { AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = position, SizeDelta = size });
        return o;
    }

    /// <summary>An object that fills its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<UIRect>().Stretch();
        return o;
    }

    /// <summary>White text with a soft shadow, filling <paramref name="node"/>.</summary>
    public static UIText Text(SceneObject node, string text, float size, Color? color = null, TextAlign align = TextAlign.Center) =>
        node.AddComponent(new UIText { Text = text, FontSize = size, Color = color ?? Color.White, Shadow = true, Alignment = align });

    /// <summary>A rounded button with a centred label child named "Label".</summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Color? labelColor = null, float? textSize = null)
    {
        var o = Node(parent, name, anchor, position, size);
        var button = o.AddComponent(new Button { Color = color, CornerRadius = Math.Min(Corner, size.Y / 2f) });
        Text(Fill(o, "Label"), label, textSize ?? ButtonTextSize, labelColor ?? Color.White);
        return button;
    }

    /// <summary>A dimmed cover that takes every tap, with a card in the middle under a heading (the shell's dialogs).</summary>
    public static SceneObject Dialog(SceneObject root, string name, string heading, float height, out SceneObject card)
    {
        var screen = Fill(root, name);
        screen.AddComponent<UiScreen>();
        screen.AddComponent(new UIPicture { Color = Dim });
        card = Node(screen, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, height));
        Plate(card, Panel, 56f);
        Text(Node(card, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(920f, 120f)), heading, HeadingSize);
        return screen;
    }

    /// <summary>A light cover that dims what lies beneath without hiding it.</summary>
    public static readonly Color Veil = new(0, 0, 0, 120);

    /// <summary>A flat rounded shape filling <paramref name="node"/>; it lets fingers through to what lies beneath.</summary>
    public static UIPicture Plate(SceneObject node, Color color, float corner = Corner) =>
        node.AddComponent(new UIPicture { Color = color, CornerRadius = corner, RaycastTarget = false });

    /// <summary>Turns an object half a turn about its centre, so it faces the player at the top edge.</summary>
    public static SceneObject FaceTop(SceneObject o)
    {
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        return o;
    }

    /// <summary>The calm backdrop of the menus, filling <paramref name="parent"/>: a dark red glow at red's (bottom)
    /// edge fading through the backdrop colour to a dark blue one at blue's (top) edge. It catches the fingers that
    /// land on it, so nothing beneath the screen is touched.</summary>
    public static UIGradient SidesBackdrop(SceneObject parent) =>
        Fill(parent, "Backdrop").AddComponent(new UIGradient
        {
            Gradient = new Gradient((0f, new Color(58, 18, 34)), (0.3f, Backdrop), (0.7f, Backdrop), (1f, new Color(14, 32, 64))),
        });

    /// <summary>The back button at the top-left corner, named "Back" so that Escape presses it.</summary>
    public static Button BackButton(SceneObject parent) =>
        Button(parent, "Back", "◀ BACK", new Vector2(0f, 1f), new Vector2(170f, -100f), new Vector2(260f, 120f), PanelLight, textSize: 52f);

    /// <summary>A button in a light colour with a label in <see cref="Ink"/>; the label has no shadow, which would
    /// only smudge dark text.</summary>
    public static Button InkButton(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, float? textSize = null)
    {
        var button = Button(parent, name, label, anchor, position, size, color, Ink, textSize);
        button.SceneObject.GetComponentInChildren<UIText>()!.Shadow = false;
        return button;
    }
}
