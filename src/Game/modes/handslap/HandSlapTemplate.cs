using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The hand slap scene: a wooden table split into a red and a blue end, the board with the two hands facing
/// each other across the middle (each drawn from rounded shapes in its side's colour, with a burst of stars for
/// a slap that lands), each side's half a tap area, a "tap to slap" pill at the attacker's edge and the pause
/// strip shown while the turn changes.
/// </summary>
public static class HandSlapTemplate
{
    private const float ViewHalfHeight = 9.6f;
    private static readonly Color Background = new(40, 26, 20);
    private static readonly Color Wood = new(134, 88, 56);
    private static readonly Color WoodEdge = new(92, 58, 36);
    private static readonly Vector2 TableSize = new(10.2f, 18.6f);
    private static readonly Vector2 TableEdge = new(10.6f, 19.0f);
    private const float TableCorner = 0.6f;
    private static readonly Vector2 EndSize = new(10.2f, 9.3f);
    private const float EndTint = 0.16f;
    private static readonly Vector2 MidLine = new(10.2f, 0.08f);
    private static readonly Color Chalk = new(255, 240, 220, 120);

    private const float HandRest = 2.3f;
    private const float DodgeBack = 5.6f;
    private static readonly Vector3 HandScale = new(0.55f, 0.55f, 1f);

    // The hand's art, in local units, fingers pointing up: palm, fingers (x, length), thumb, cuff and nails.
    private static readonly Vector2 PalmAt = new(0f, -1.2f);
    private static readonly Vector2 PalmSize = new(3.2f, 2.8f);
    private const float PalmCorner = 0.8f;
    private const float FingerWidth = 0.74f;
    private const float FingerBase = 0f;
    private static readonly (float X, float Length)[] Fingers = [(-1.2f, 2.9f), (-0.4f, 3.4f), (0.4f, 3.2f), (1.2f, 2.6f)];
    private static readonly Vector2 ThumbAt = new(-1.85f, -1.0f);
    private static readonly Vector2 ThumbSize = new(0.85f, 2.3f);
    private const float ThumbTilt = 40f;
    private static readonly Vector2 CuffAt = new(0f, -3.3f);
    private static readonly Vector2 CuffSize = new(2.8f, 1.6f);
    private static readonly Vector2 BandAt = new(0f, -2.75f);
    private static readonly Vector2 BandSize = new(2.8f, 0.3f);
    private static readonly Vector2 NailSize = new(0.46f, 0.46f);
    private const float NailFromTip = 0.45f;
    private const float Outline = 0.26f;

    private static readonly Vector2 PillSize = new(560f, 130f);
    private const float PillFromEdge = 300f;
    private const float PillText = 64f;
    private const string PillLabel = "TAP TO SLAP!";
    // In the desk view the pill lies along the window, upright, in the upper corner of its side's half, clear of
    // the hands, the scores and the countdown's key hints: its centre this far from its side's edge and this far
    // towards the canvas's left edge (up the window).
    private const float DeskPillFromEdge = 340f;
    private const float DeskPillAcross = 340f;
    private static readonly Vector2 PauseSize = new(1080f, 300f);
    private const float PauseText = 110f;
    private const float PauseLineGap = 70f;
    private const string PauseLabel = "SWITCH!";
    // In the desk view the strip lies across the middle of the window, each side's word in the strip's half on
    // that side, this far from the middle.
    private const float DeskPauseApart = 270f;

    private static readonly SoundRecipe SlapRecipe = SoundPresets.Clack with { Name = HandSlapPlayer.SlapSound, Duration = 0.12f, LowPass = 2200f, Volume = 0.9f };

    public static readonly Template Template = new("Hand Slap", Build);
    public static readonly ModeDeclaration Mode = new(14, Template);

    private static void Build(SceneObject root)
    {
        Camera.Create2D(ViewHalfHeight, Background, root.Transform);
        Table(root);

        var canvas = TapCanvas.Create(root);
        var areaRed = TapCanvas.Half(canvas, "RedArea", Side.Red);
        var areaBlue = TapCanvas.Half(canvas, "BlueArea", Side.Blue);
        var infoRed = DeskPlacement.Add(Pill(canvas, "RedAttack", 0f, PillFromEdge, Color.Red),
            new Vector2(-DeskPillAcross, DeskPillFromEdge), 90f);
        var infoBlue = DeskPlacement.Add(ShellLook.FaceTop(Pill(canvas, "BlueAttack", 1f, -PillFromEdge, Color.Blue)),
            new Vector2(-DeskPillAcross, -DeskPillFromEdge), 90f);
        var pause = PausePanel(canvas);

        var board = new SceneObject("Board", root.Transform);
        var red = Hand(board, "RedHand", -1f, Color.Red, infoRed);
        var blue = Hand(board, "BlueHand", 1f, Color.Blue, infoBlue);
        red.OtherPlayer = blue;
        blue.OtherPlayer = red;
        board.AddComponent(new HandSlapSystem { Player1 = red, Player2 = blue, PausePanel = pause });
        areaRed.Pressed += _ => red.PointDown();
        areaBlue.Pressed += _ => blue.PointDown();

        ModeSounds.Attach(root, SlapRecipe);
        root.AddComponent(new ControlsHint { p1 = "TAP  or  SPACE", p2 = "TAP  or  ENTER" });
        root.AddComponent(new HandSlapController { HandSlapPlayer2 = blue, Player2Input = areaBlue.SceneObject });
    }

    private static void Table(SceneObject root)
    {
        var table = new SceneObject("Table", root.Transform);
        Shape(table, "Edge", ShapeKind.RoundedRectangle, Vector2.Zero, TableEdge, WoodEdge, -10).CornerRadius = TableCorner;
        Shape(table, "Top", ShapeKind.RoundedRectangle, Vector2.Zero, TableSize, Wood, -9).CornerRadius = TableCorner;
        Shape(table, "RedEnd", ShapeKind.Rectangle, new Vector2(0f, -EndSize.Y / 2f), EndSize, Color.Red.WithAlpha(EndTint), -8);
        Shape(table, "BlueEnd", ShapeKind.Rectangle, new Vector2(0f, EndSize.Y / 2f), EndSize, Color.Blue.WithAlpha(EndTint), -8);
        Shape(table, "Middle", ShapeKind.Rectangle, Vector2.Zero, MidLine, Chalk, -7);
    }

    /// <summary>A hand at rest on its side of the board (<paramref name="end"/> -1 red's, +1 blue's), fingers towards the middle.</summary>
    private static HandSlapPlayer Hand(SceneObject board, string name, float end, Color color, SceneObject attackInfo)
    {
        var dodge = new SceneObject(name + "Dodge", board.Transform);
        dodge.Transform.LocalPosition = new Vector3(0f, end * DodgeBack, 0f);

        var hand = new SceneObject(name, board.Transform);
        hand.Transform.LocalPosition = new Vector3(0f, end * HandRest, 0f);
        hand.Transform.LocalScale = HandScale;
        if (end > 0f) hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var group = hand.AddComponent<SortingGroup>();
        DrawHand(hand, color);
        new SceneObject("Stars", hand.Transform).AddComponent(new ParticleBurst
        {
            Count = 28, MinSpeed = 3f, MaxSpeed = 8f, MinLifetime = 0.35f, MaxLifetime = 0.6f, Size = 0.3f, EndSize = 0.05f,
            Color = Color.Yellow, EndColor = new Color(255, 120, 0, 0), ParticleShape = ShapeKind.Polygon, SortingOrder = 5,
        });
        return hand.AddComponent(new HandSlapPlayer { DodgePos = dodge.Transform, AtackInfo = attackInfo, SortingGroup = group });
    }

    private static void DrawHand(SceneObject hand, Color color)
    {
        var dark = color.Shade(-0.55f);
        var sleeve = color.Shade(-0.35f);
        Part(hand, "Cuff", ShapeKind.RoundedRectangle, CuffAt, CuffSize, sleeve, dark, 0f);
        Part(hand, "Thumb", ShapeKind.Capsule, ThumbAt, ThumbSize, color, dark, ThumbTilt);
        foreach (var (x, length) in Fingers)
        {
            Part(hand, "Finger", ShapeKind.Capsule, new Vector2(x, FingerBase + length / 2f), new Vector2(FingerWidth, length), color, dark, 0f);
            Shape(hand, "Nail", ShapeKind.RoundedRectangle, new Vector2(x, FingerBase + length - NailFromTip), NailSize, color.Shade(0.45f), 4);
        }
        Part(hand, "Palm", ShapeKind.RoundedRectangle, PalmAt, PalmSize, color, dark, 0f).CornerRadius = PalmCorner;
        Shape(hand, "Band", ShapeKind.Rectangle, BandAt, BandSize, Color.White.WithAlpha(0.8f), 3);
    }

    /// <summary>A filled piece of the hand over a slightly larger dark copy, so the hand has an outline.</summary>
    private static ShapeRenderer Part(SceneObject hand, string name, ShapeKind kind, Vector2 at, Vector2 size, Color fill, Color outline, float tilt)
    {
        var back = Shape(hand, name + "Outline", kind, at, size + new Vector2(Outline), outline, 0);
        var front = Shape(hand, name, kind, at, size, fill, 2);
        back.Transform.LocalEulerAngles = front.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        back.CornerRadius = front.CornerRadius + Outline / 2f;
        return front;
    }


    private static SceneObject Pill(SceneObject canvas, string name, float edge, float fromEdge, Color color)
    {
        var pill = ShellLook.Node(canvas, name, new Vector2(0.5f, edge), new Vector2(0f, fromEdge), PillSize);
        ShellLook.Plate(pill, color, PillSize.Y / 2f);
        ShellLook.Text(ShellLook.Fill(pill, "Label"), PillLabel, PillText);
        return pill;
    }

    private static SceneObject PausePanel(SceneObject canvas)
    {
        var panel = DeskPlacement.Add(ShellLook.Node(canvas, "PausePanel", new Vector2(0.5f), Vector2.Zero, PauseSize), Vector2.Zero, 90f);
        ShellLook.Plate(panel, ShellLook.Dim, 0f);
        var size = new Vector2(PauseSize.X, PauseSize.Y / 2f);
        var toRed = ShellLook.Node(panel, "ToRed", new Vector2(0.5f), new Vector2(0f, -PauseLineGap), size);
        var toBlue = ShellLook.FaceTop(ShellLook.Node(panel, "ToBlue", new Vector2(0.5f), new Vector2(0f, PauseLineGap), size));
        ShellLook.Text(DeskPlacement.Add(toRed, new Vector2(-DeskPauseApart, 0f), 0f), PauseLabel, PauseText);
        ShellLook.Text(DeskPlacement.Add(toBlue, new Vector2(DeskPauseApart, 0f), 0f), PauseLabel, PauseText);
        panel.SetActive(false);
        return panel;
    }
}
