using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The "CountdownPanel" screen's template: a light veil over the mode, the large digit in the middle, and each
/// side's keys on a pill in its colour near its own edge (blue's turned to face the top player; in the desk view both
/// stand upright by their side's edge, below the digit). The veil lets fingers through, so the exit button beneath
/// stays in reach during the count.
/// </summary>
public static class CountdownPanelTemplate
{
    private const float DigitSize = 440f;
    private const float DiscSize = 560f;
    private const float HintSize = 58f;
    private static readonly Vector2 HintPill = new(720f, 120f);
    // Clear of the ad strip along the bottom edge, and the same at the top so both sides read theirs alike.
    private const float HintInset = 150f;
    // In the desk view: the pill's near end this far from its side's edge, and its middle this far towards the
    // canvas's right edge (down the window), clear of the digit's disc and of the exit button at the bottom edge.
    private const float DeskHintGap = 110f;
    private const float DeskHintAcross = 315f;

    public static readonly Template Template = new("CountdownPanel", Build);

    private static void Build(SceneObject root)
    {
        ShellLook.Screen(root);
        root.AddComponent(new UIPicture { Color = ShellLook.Veil, RaycastTarget = false });
        // The digit is the screen's first text: the screen finds it by that.
        var digit = ShellLook.Node(root, "Digit", new Vector2(0.5f), Vector2.Zero, new Vector2(DiscSize));
        ShellLook.Plate(digit, ShellLook.Panel.WithAlpha(0.85f), DiscSize / 2f);
        ShellLook.Text(digit, "3", DigitSize).WordWrap = false;
        float deskInset = DeskHintGap + HintPill.X / 2f;
        var p1 = Hint(DeskPlacement.Add(ShellLook.Node(root, "HintP1", new Vector2(0.5f, 0f), new Vector2(0f, HintInset), HintPill),
            new Vector2(DeskHintAcross, deskInset), 90f), Color.Red);
        var p2 = Hint(DeskPlacement.Add(ShellLook.FaceTop(ShellLook.Node(root, "HintP2", new Vector2(0.5f, 1f), new Vector2(0f, -HintInset), HintPill)),
            new Vector2(DeskHintAcross, -deskInset), 90f), Color.Blue);
        root.AddComponent(new CountdownPanel { hintP1 = p1, hintP2 = p2 });
    }

    private static UIText Hint(SceneObject pill, Color color)
    {
        ShellLook.Plate(pill, color, HintPill.Y / 2f);
        // Inset by the pill's round ends, which a long line would otherwise run into.
        var label = ShellLook.Node(pill, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(HintPill.X - HintPill.Y, HintPill.Y));
        var text = ShellLook.Text(label, "", HintSize);
        text.WordWrap = false;
        // Rebound keys can make a hint longer than the pill.
        text.ShrinkToFit = true;
        return text;
    }
}
