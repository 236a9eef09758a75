using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The "InGamePanel" screen's template: no backdrop (the mode shows through), a slim score column at the left edge
/// with blue's score on top facing the top player and red's below, a round exit button at the right edge, and a
/// "YOUR TURN" marker on each side's edge in its colour. The layout moves the column's and the button's anchors
/// along their edges, so both are centred on their anchor point.
/// </summary>
public static class InGamePanelTemplate
{
    private const float EdgeGap = 24f;
    private const float ColumnWidth = 200f;
    private static readonly Vector2 ColumnSize = new(ColumnWidth, 420f);

    /// <summary>The score column's right edge, from the canvas's left edge.</summary>
    public const float ColumnRight = EdgeGap + ColumnWidth;

    /// <summary>How far the exit button's left edge lies from the canvas's right edge.</summary>
    public const float ExitInset = EdgeGap + ExitSize;
    private static readonly Vector2 ChipSize = new(172f, 190f);
    private const float ScoreSize = 96f;
    public const float ExitSize = 136f;
    private static readonly Vector2 MarkerSize = new(1080f, 200f);
    private static readonly Vector2 PillSize = new(520f, 110f);
    private const float BarHeight = 18f;
    private const float GlowHeight = 120f;
    // In the desk view the "YOUR TURN" pill stands upright by its side's edge, its near end this far from it, its
    // middle this far towards the canvas's left edge (up the window), and short enough to stay clear of a board
    // reaching the window's top.
    private const float DeskPillGap = 16f;
    private const float DeskPillAcross = 410f;
    private const float DeskPillLength = 400f;

    public static readonly Template Template = new("InGamePanel", Build);

    private static void Build(SceneObject root)
    {
        ShellLook.Screen(root);
        var column = ShellLook.Node(root, "ScorePanel", new Vector2(0f, 0.5f), new Vector2(EdgeGap + ColumnSize.X / 2f, 0f), ColumnSize);
        ShellLook.Plate(column, ShellLook.Backdrop.WithAlpha(0.6f), ColumnSize.X / 2f);
        var scoreP2 = Score(ShellLook.FaceTop(ShellLook.Node(column, "ScoreP2", new Vector2(0.5f, 0.75f), Vector2.Zero, ChipSize)), Color.Blue);
        var scoreP1 = Score(ShellLook.Node(column, "ScoreP1", new Vector2(0.5f, 0.25f), Vector2.Zero, ChipSize), Color.Red);

        var exit = ShellLook.Button(root, "Exit", "×", new Vector2(1f, 0.5f), new Vector2(-EdgeGap - ExitSize / 2f, 0f),
            new Vector2(ExitSize), ShellLook.Backdrop.WithAlpha(0.75f), textSize: 110f);
        exit.CornerRadius = ExitSize / 2f;
        exit.SideCursorsPress = false; // a player steering a cursor near it must not leave the match by accident

        var turnP1 = Marker(ShellLook.Node(root, "TurnP1", new Vector2(0.5f, 0f), new Vector2(0f, MarkerSize.Y / 2f), MarkerSize), Color.Red);
        var turnP2 = Marker(ShellLook.FaceTop(ShellLook.Node(root, "TurnP2", new Vector2(0.5f, 1f), new Vector2(0f, -MarkerSize.Y / 2f), MarkerSize)), Color.Blue);

        root.AddComponent(new InGamePanel
        {
            scoreP1 = scoreP1, scoreP2 = scoreP2, exitBtn = exit, scorePanel = column.GetComponent<UIRect>(),
            turnP1 = turnP1, turnP2 = turnP2,
        });
    }

    private static UIText Score(SceneObject chip, Color color)
    {
        ShellLook.Plate(chip, color, ShellLook.Corner);
        var text = ShellLook.Text(ShellLook.Fill(chip, "Value"), "0", ScoreSize);
        text.WordWrap = false;
        return text;
    }

    /// <summary>A bar along the side's edge, glowing inwards, with a "YOUR TURN" pill just inside it; hidden until its turn.</summary>
    private static SceneObject Marker(SceneObject marker, Color color)
    {
        ShellLook.Node(marker, "Glow", new Vector2(0.5f, 0f), new Vector2(0f, GlowHeight / 2f), new Vector2(MarkerSize.X, GlowHeight))
            .AddComponent(new UIGradient { Gradient = new Gradient((0f, color.WithAlpha(0.7f)), (1f, color.WithAlpha(0f))), RaycastTarget = false });
        ShellLook.Plate(ShellLook.Node(marker, "Bar", new Vector2(0.5f, 0f), new Vector2(0f, BarHeight / 2f), new Vector2(MarkerSize.X, BarHeight)), color, 0f);
        var pill = ShellLook.Node(marker, "Pill", new Vector2(0.5f, 0f), new Vector2(0f, MarkerSize.Y - PillSize.Y / 2f), PillSize);
        ShellLook.Plate(pill, color, PillSize.Y / 2f);
        // Under a marker turned to face the top edge, the pill's x runs the other way along the canvas.
        bool faceTop = MathF.Abs(MathF.Abs(marker.Transform.LocalEulerAngles.Z) - 180f) < 1f;
        DeskPlacement.Add(pill, new Vector2(faceTop ? DeskPillAcross : -DeskPillAcross, DeskPillGap + DeskPillLength / 2f), faceTop ? -90f : 90f,
            new Vector2(DeskPillLength, PillSize.Y));
        ShellLook.Text(ShellLook.Fill(pill, "Label"), "YOUR TURN", ShellLook.BodySize + 6f);
        marker.SetActive(false);
        return marker;
    }
}
