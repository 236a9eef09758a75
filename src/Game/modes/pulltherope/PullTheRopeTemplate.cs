using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The tug-of-war scene seen from above: a striped field with each side's winning line in its colour, the rope
/// along the middle with its marker, two pullers of each side holding it (their bodies ride the rope, their feet
/// step after it), and a big pull pad in each half.
/// </summary>
public static class PullTheRopeTemplate
{
    public const string RedPad = "PullRed";
    public const string BluePad = "PullBlue";
    public const string BlueHandler = "PlayerBlue";

    public static readonly Template Template = new("Pull The Rope", Build);
    public static readonly ModeDeclaration Mode = new(8, Template);

    /// <summary>Blue's winning line, then red's: the target at or beyond it wins the pull.</summary>
    public static readonly float[] Ranges = [1.5f, -1.5f];

    private const float ViewSize = 9.6f;
    private static readonly Color Grass = new(52, 116, 64);
    private static readonly Color GrassStripe = new(60, 128, 72);
    private const float StripeHeight = 1.6f;
    private static readonly Color Mud = new(112, 80, 46);
    private static readonly Vector2 MudSize = new(5.6f, 0.9f);
    private const float LineWidth = 0.14f;
    private const float FieldWidth = 10.8f;

    /// <summary>The middle and winning lines run across the middle of the free area only, clear of the display.</summary>
    private const float LineLength = 5.6f;

    private static readonly Color RopeColor = new(214, 172, 104);
    private static readonly Color RopeTwist = new(164, 122, 64);
    private static readonly Vector2 RopeSize = new(0.24f, 16f);
    private const float TwistGap = 0.4f;
    private static readonly Vector2 TwistSize = new(0.24f, 0.06f);
    private static readonly Color MarkerColor = new(255, 214, 40);
    private static readonly Vector2 MarkerSize = new(0.9f, 0.3f);

    /// <summary>Each puller's place on the rope for red (blue's are mirrored): x beside the rope, y along it.</summary>
    private static readonly Vector2[] RedPullers = [new(0.5f, -2.4f), new(-0.5f, -3.5f)];
    private const float BodyRadius = 0.5f;
    private const float HeadRadius = 0.26f;
    private static readonly Color Skin = new(247, 206, 166);
    private const float HandRadius = 0.14f;
    private static readonly Vector2 FootSize = new(0.24f, 0.44f);
    private const float FootSpread = 0.22f;
    private const float FootBack = 0.62f;
    private static readonly Color Shoe = new(40, 34, 40);

    private static readonly Vector2 DustAt = new(0f, -3f);

    public static readonly TapPadLook Pad = TapDuelScene.Pad with { Label = "PULL!" };

    /// <summary>The pad, narrowed to the middle of the free area and lifted clear of the strip.</summary>
    private static readonly TapPadLook FreePad = Pad with { Size = new Vector2(580f, 260f), EdgeGap = 130f };

    private static void Build(SceneObject root)
    {
        Camera.Create2D(ViewSize, Grass, root.Transform);
        BuildField(root);

        var rope = new SceneObject("Rope", root.Transform);
        Shape(rope, "Cord", ShapeKind.Capsule, Vector2.Zero, RopeSize, RopeColor, 10);
        for (float y = -RopeSize.Y / 2f + TwistGap; y < RopeSize.Y / 2f; y += TwistGap)
            Shape(rope, "Twist", ShapeKind.Rectangle, new Vector2(0f, y), TwistSize, RopeTwist, 11).Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        Shape(rope, "Marker", ShapeKind.RoundedRectangle, Vector2.Zero, MarkerSize, MarkerColor, 12).CornerRadius = 0.1f;
        rope.AddComponent(new PullTheRopeMovingPart
        {
            Ranges = [.. Ranges], WinEffect = [Confetti(rope, Color.Red), Confetti(rope, Color.Blue)],
        });

        BuildTeam(root, rope, Color.Red, 1f);
        BuildTeam(root, rope, Color.Blue, -1f);

        var redPlayer = Handler(rope, PullTheRopeTapHandler.RedName, 1f);
        var bluePlayer = Handler(rope, BlueHandler, -1f);
        var com = bluePlayer.SceneObject.AddComponent(new PullTheRopeCom { Effect = bluePlayer.Effect });

        var canvas = TapCanvas.Create(root);
        TapPad.Build(canvas, RedPad, Side.Red, Color.Red, FreePad).Pressed += _ => redPlayer.PointDown();
        var bluePad = TapPad.Build(canvas, BluePad, Side.Blue, Color.Blue, FreePad);
        bluePad.Pressed += _ => bluePlayer.PointDown();

        ModeSounds.Attach(root, TapDuelScene.TapSounds);
        root.AddComponent(new ControlsHint { p1 = TapDuelScene.RedKeys, p2 = TapDuelScene.BlueKeys });
        root.AddComponent(new PullTheRopeController { PullTheRopePlayer2 = bluePlayer, PullTheRopeCom = com, PlayerTouch = bluePad.SceneObject });
    }

    private static void BuildField(SceneObject root)
    {
        var field = new SceneObject("Field", root.Transform);
        for (float y = -ViewSize; y < ViewSize; y += 2f * StripeHeight)
            Shape(field, "Stripe", ShapeKind.Rectangle, new Vector2(0f, y + StripeHeight / 2f), new Vector2(FieldWidth, StripeHeight), GrassStripe, 0);
        Shape(field, "Mud", ShapeKind.RoundedRectangle, Vector2.Zero, MudSize, Mud, 1).CornerRadius = 0.3f;
        Shape(field, "Middle", ShapeKind.Rectangle, Vector2.Zero, new Vector2(LineLength, LineWidth), Color.White.WithAlpha(0.7f), 2);
        // The marker wins for blue at blue's line above the middle, for red at red's line below it.
        Shape(field, "BlueLine", ShapeKind.Rectangle, new Vector2(0f, Ranges[0]), new Vector2(LineLength, LineWidth), Color.Blue, 2);
        Shape(field, "RedLine", ShapeKind.Rectangle, new Vector2(0f, Ranges[1]), new Vector2(LineLength, LineWidth), Color.Red, 2);
    }

    /// <summary>A side's pullers: bodies, heads and hands ride the rope; each foot stands on its own spot on the field.
    /// <paramref name="mirror"/> is 1 for red (below the middle) and -1 for blue.</summary>
    private static void BuildTeam(SceneObject root, SceneObject rope, Color color, float mirror)
    {
        foreach (var place in RedPullers)
        {
            var at = place * new Vector2(mirror, mirror);
            for (int f = 0; f < 2; f++)
            {
                var slot = new SceneObject("LegSlot", root.Transform);
                slot.Transform.LocalPosition = new Vector3(at.X + (f == 0 ? -FootSpread : FootSpread), 0f, 0f);
                var foot = Shape(slot, "Leg", ShapeKind.Capsule, new Vector2(0f, at.Y - mirror * FootBack), FootSize, Shoe, 5).SceneObject;
                foot.AddComponent(new PullTheRopeLeg { IsRightLeg = f == 1 });
            }
            var body = Shape(rope, "Puller", ShapeKind.Circle, at, new Vector2(2f * BodyRadius), color, 6).SceneObject;
            Shape(body, "Head", ShapeKind.Circle, new Vector2(0f, mirror * 0.08f), new Vector2(2f * HeadRadius), Skin, 7);
            Shape(body, "Arm", ShapeKind.Capsule, new Vector2(-at.X / 2f, mirror * 0.2f), new Vector2(Math.Abs(at.X), 0.16f), color.Shade(-0.25f), 8);
            Shape(body, "Hand", ShapeKind.Circle, new Vector2(-at.X, mirror * 0.2f), new Vector2(2f * HandRadius), Skin, 13);
            Shape(body, "Hand", ShapeKind.Circle, new Vector2(-at.X, mirror * 0.45f), new Vector2(2f * HandRadius), Skin, 13);
        }
    }

    /// <summary>A side's tap handler, riding the rope behind its pullers with the dust their feet kick up.</summary>
    private static PullTheRopePlayer Handler(SceneObject rope, string name, float mirror)
    {
        var o = new SceneObject(name, rope.Transform);
        o.Transform.LocalPosition = (DustAt * mirror).ToVector3();
        var dust = o.AddComponent(new ParticleBurst
        {
            Count = 8, MinSpeed = 1f, MaxSpeed = 2.5f, MinLifetime = 0.25f, MaxLifetime = 0.45f, Size = 0.2f, EndSize = 0.04f,
            Color = new Color(150, 116, 70), Direction = new Vector2(0f, -mirror), Spread = 120f, SortingOrder = 20,
        });
        return o.AddComponent(new PullTheRopePlayer { Effect = dust });
    }

    private static ParticleBurst Confetti(SceneObject rope, Color color)
    {
        var o = new SceneObject("WinEffect", rope.Transform);
        return o.AddComponent(new ParticleBurst
        {
            Count = 60, MinSpeed = 2f, MaxSpeed = 6f, MinLifetime = 0.8f, MaxLifetime = 1.4f, Size = 0.22f, EndSize = 0.1f,
            Color = color, EndColor = Color.White.WithAlpha(0f), ParticleShape = ShapeKind.Rectangle, Gravity = 2f, SortingOrder = 40,
        });
    }
}
