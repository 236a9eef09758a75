using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The finger battle scene: a red bar rising from the bottom edge and a blue bar hanging from the top edge that
/// meet at a bright seam, each side's half one big tap area with a caption facing its player, and the start
/// overlay with the two ready buttons.
/// </summary>
public static class FingerBattleTemplate
{
    public const string TapSound = "Btn";

    private const float ViewHalfHeight = 9.6f;
    private static readonly Vector2 BarSize = new(10.8f, 2f * ViewHalfHeight);
    private const float StartShare = 0.5f;
    private static readonly Color Background = new(20, 22, 34);
    private static readonly Color SeamColor = new(255, 250, 235);
    private static readonly Vector2 SeamSize = new(10.8f, 0.14f);
    private static readonly Vector2 GlowSize = new(10.8f, 0.7f);
    private const float BarShine = 0.18f;
    private static readonly Vector2 ShineSize = new(10.8f, 0.35f);
    private const float StripeGap = 1.6f;
    private static readonly Vector2 StripeSize = new(10.8f, 0.08f);

    private static readonly Vector2 CaptionSize = new(1000f, 170f);
    private const float CaptionFromEdge = 330f;
    private const float CaptionText = 96f;
    private const string Caption = "TAP TAP TAP!";
    private static readonly Vector2 ReadySize = new(620f, 240f);
    private const float ReadyFromEdge = 520f;
    private const float ReadyText = 92f;
    private const string ReadyLabel = "READY";
    private const string ReadyHint = "PRESS WHEN READY";
    private const float HintFromButton = 190f;
    // In the desk view each side's caption and ready button lie along the window, upright, this far from its edge,
    // clear of the countdown's disc in the middle and its key hints at the bottom: the caption halfway down the
    // window, the button nearer its top edge with its hint above it.
    private const float DeskFromEdge = 420f;
    private const float DeskReadyAcross = 280f;

    private static readonly SoundRecipe Tap = SoundPresets.Pop with { Name = TapSound, Frequency = 720f };

    public static readonly Template Template = new("Finger Battle", Build);
    public static readonly ModeDeclaration Mode = new(19, Template);

    private static void Build(SceneObject root)
    {
        Camera.Create2D(ViewHalfHeight, Background, root.Transform);
        var red = Bar(root, "Red", -1f, Color.Red);
        var blue = Bar(root, "Blue", 1f, Color.Blue);
        var seam = Seam(root);
        var confetti = new SceneObject("Confetti", root.Transform).AddComponent(new ParticleBurst
        {
            Count = 80, MinSpeed = 4f, MaxSpeed = 11f, MinLifetime = 0.8f, MaxLifetime = 1.4f, Size = 0.26f,
            EndSize = 0.08f, Gravity = -9f, ParticleShape = ShapeKind.Rectangle, SortingOrder = 5,
        });

        var canvas = TapCanvas.Create(root);
        var areaRed = TapCanvas.Half(canvas, "RedArea", Side.Red);
        var areaBlue = TapCanvas.Half(canvas, "BlueArea", Side.Blue);
        var txtRed = ShellLook.Text(DeskPlacement.Add(ShellLook.Node(canvas, "RedCaption", new Vector2(0.5f, 0f), new Vector2(0f, CaptionFromEdge), CaptionSize),
            new Vector2(0f, DeskFromEdge), 90f), Caption, CaptionText);
        var txtBlue = ShellLook.Text(DeskPlacement.Add(ShellLook.FaceTop(ShellLook.Node(canvas, "BlueCaption", new Vector2(0.5f, 1f), new Vector2(0f, -CaptionFromEdge), CaptionSize)),
            new Vector2(0f, -DeskFromEdge), 90f), Caption, CaptionText);

        var panel = ShellLook.Fill(canvas, "StartPanel");
        panel.AddComponent(new Blocker { Color = ShellLook.Veil });
        var btnRed = Ready(panel, "ReadyRed", new Vector2(0.5f, 0f), ReadyFromEdge, Color.Red);
        var btnBlue = Ready(panel, "ReadyBlue", new Vector2(0.5f, 1f), -ReadyFromEdge, Color.Blue);
        ShellLook.FaceTop(btnBlue.SceneObject);
        // Turned a quarter the same way on both sides, so each button's hint stands above it on the window.
        DeskPlacement.Add(btnRed.SceneObject, new Vector2(-DeskReadyAcross, DeskFromEdge), 90f);
        DeskPlacement.Add(btnBlue.SceneObject, new Vector2(-DeskReadyAcross, -DeskFromEdge), 90f);

        ModeSounds.Attach(root, Tap);
        root.AddComponent(new ControlsHint { p1 = "TAP  or  SPACE", p2 = "TAP  or  ENTER" });
        root.AddComponent(new FingerBattleController
        {
            Red = red, Blue = blue, Seam = seam, BarLength = BarSize.Y, StartPanel = panel,
            txt_Red = txtRed, txt_Blue = txtBlue, btn_Red = btnRed, btn_Blue = btnBlue,
            area_Red = areaRed, area_Blue = areaBlue, Confetti = confetti,
        });
    }

    /// <summary>A bar hinged on one edge (<paramref name="edge"/> -1 bottom, +1 top), reaching inwards by its vertical scale.</summary>
    private static Transform Bar(SceneObject root, string name, float edge, Color color)
    {
        var bar = new SceneObject(name, root.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, edge * ViewHalfHeight, 0f);
        bar.Transform.LocalScale = new Vector3(1f, StartShare, 1f);
        var inward = -edge;
        Rect(bar, "Fill", new Vector2(0f, inward * BarSize.Y / 2f), BarSize, color, 0);
        for (float y = StripeGap; y < BarSize.Y; y += StripeGap)
            Rect(bar, "Stripe", new Vector2(0f, inward * y), StripeSize, color.Shade(-0.12f), 1);
        Rect(bar, "Shine", new Vector2(0f, inward * (BarSize.Y - ShineSize.Y / 2f)), ShineSize, color.Shade(BarShine), 1);
        return bar.Transform;
    }

    private static Transform Seam(SceneObject root)
    {
        var seam = new SceneObject("Seam", root.Transform);
        Rect(seam, "Glow", Vector2.Zero, GlowSize, SeamColor.WithAlpha(0.3f), 3);
        Rect(seam, "Line", Vector2.Zero, SeamSize, SeamColor, 4);
        return seam.Transform;
    }

    private static void Rect(SceneObject parent, string name, Vector2 at, Vector2 size, Color color, int order)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent(new ShapeRenderer { Shape = ShapeKind.Rectangle, Size = size, Color = color, SortingOrder = order });
    }


    /// <summary>A side's ready button with a hint below it (towards the screen's middle, as its player sees it).</summary>
    private static Button Ready(SceneObject panel, string name, Vector2 anchor, float fromEdge, Color color)
    {
        var button = ShellLook.Button(panel, name, ReadyLabel, anchor, new Vector2(0f, fromEdge), ReadySize, color, textSize: ReadyText);
        ShellLook.Text(ShellLook.Node(button.SceneObject, "Hint", new Vector2(0.5f), new Vector2(0f, HintFromButton), CaptionSize), ReadyHint, ShellLook.BodySize);
        return button;
    }
}
