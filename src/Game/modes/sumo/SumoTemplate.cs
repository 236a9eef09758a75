/*
 * Builds the sumo scene under the root that Build receives. The camera is fitted first because the
 * arena's grounds take their size from it; then come the wrestlers, the tap handlers that refer to
 * them, the pads and the controller. A pad's release goes to its side's SumoPlayer, which passes
 * the tap to the wrestler's SumoMovingPart for the shove, the hands and the check for a won bout.
 * Red stands at negative Y and pushes up, blue at positive Y and pushes down.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;
using static Vyx.TapDuelScene;

namespace Vyx;

/// <summary>
/// The sumo scene: a clay ring seen from above with each side's line marked in its colour, two round wrestlers in
/// red and blue facing each other across the middle with their hands ready, and a big tap pad in each half.
/// </summary>
public static class SumoTemplate
{
    /// <summary>
    /// SumoPlayer takes the wrestler with this name for red, which sets the direction of its shove
    /// and the line it has to pass.
    /// </summary>
    public const string RedWrestler = "Sumoka_Rosso";
    public const string BlueWrestler = "Sumoka_Blu";
    public const string RedPad = "TapRed";
    public const string BluePad = "TapBlue";

    public static readonly Template Template = new("Sumo", Build);
    /// <summary>
    /// Has to stay below Template, which it reads during static initialisation; above it, it would
    /// receive null.
    /// </summary>
    public static readonly ModeDeclaration Mode = new(7, Template);

    // The camera fits the platform into the middle of the free area; each side's ground fills its half of the view.
    private static readonly Color Night = new(18, 18, 28);
    private static readonly Color RedGround = new(60, 16, 30);
    private static readonly Color BlueGround = new(12, 30, 62);

    private static readonly Vector2 PlatformSize = new(10.2f, 10.2f);
    private static readonly Color Platform = new(176, 134, 86);
    private const float RingRadius = 4.3f;
    private static readonly Color Clay = new(214, 178, 124);
    private static readonly Color Straw = new(238, 220, 164);
    private const float StrawWidth = 0.28f;
    private const float LineWidth = 0.12f;
    private static readonly Vector2 StartMarkSize = new(1.1f, 0.1f);
    private const float StartMarkY = 0.35f;

    /// <summary>
    /// Distance of each centre from the middle. With a body radius of 0.9 the wrestlers start 2 ×
    /// (1.05 - 0.9) = 0.3 apart, so the first shoves bring them together.
    /// </summary>
    private const float StartY = 1.05f;
    private const float BodyRadius = 0.9f;
    /// <summary>
    /// SumoMovingPart shoves with a force of 9000, which on this mass is an acceleration of 90;
    /// changing the mass changes how far a tap carries.
    /// </summary>
    private const float BodyMass = 100f;
    private const float BodyDamping = 1.2f;
    private static readonly Color Skin = new(247, 206, 166);
    private static readonly Color Hair = new(34, 26, 30);
    private const float HeadRadius = 0.4f;
    private static readonly Vector2 HeadAt = new(0f, 0.12f);
    private const float KnotRadius = 0.15f;
    private const float HandRadius = 0.27f;
    /// <summary>
    /// Index 0 is the hand stretched forward, index 1 the hand drawn back; SumoHand relies on this
    /// order and on there being two poses.
    /// </summary>
    private static readonly Vector2[] LeftHand = [new(-0.5f, 1.05f), new(-0.62f, 0.62f)];
    private static readonly Vector2[] RightHand = [new(0.5f, 1.05f), new(0.62f, 0.62f)];

    /// <summary>
    /// A method and not a shared field, because each wrestler needs a burst component of its own.
    /// </summary>
    private static ParticleBurst Dust() => new()
    {
        Count = 14, MinSpeed = 1.5f, MaxSpeed = 3.5f, MinLifetime = 0.3f, MaxLifetime = 0.55f, Size = 0.24f, EndSize = 0.05f,
        Color = new Color(240, 222, 176), Spread = 140f, SortingOrder = 30,
    };
    private static readonly Vector2 DustAt = new(0f, 0.95f);

    /// <summary>The pad, narrowed to the middle of the free area and lifted clear of the strip.</summary>
    private static readonly TapPadLook FreePad = Pad with { Size = new Vector2(580f, 260f), EdgeGap = 130f };

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Night, root.Transform);
        // Must come before BuildArena, which reads the fitted size; the 1 given at creation is
        // only a starting value.
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, PlatformSize), centred: true);
        BuildArena(root, camera.OrthographicSize);
        var red = BuildWrestler(root, RedWrestler, -StartY, Color.Red, facingUp: true);
        var blue = BuildWrestler(root, BlueWrestler, StartY, Color.Blue, facingUp: false);

        var redPlayer = red.AddComponent(new SumoPlayer { SumoMovingPart = red.GetComponent<SumoMovingPart>(), Effect = red.GetComponentInChildren<ParticleBurst>() });
        var bluePlayer = blue.AddComponent(new SumoPlayer { SumoMovingPart = blue.GetComponent<SumoMovingPart>(), Effect = blue.GetComponentInChildren<ParticleBurst>() });
        // Blue gets a person's and a bot's handler on the same body and dust; the controller is
        // given both and chooses between them. The bot's taps start only after SetCom and the end
        // of a countdown.
        var com = blue.AddComponent(new SumoCom { SumoMovingPart = blue.GetComponent<SumoMovingPart>(), Effect = blue.GetComponentInChildren<ParticleBurst>() });

        var canvas = TapCanvas.Create(root);
        TapPad.Build(canvas, RedPad, Side.Red, Color.Red, FreePad).Released += _ => redPlayer.PointUp();
        var bluePad = TapPad.Build(canvas, BluePad, Side.Blue, Color.Blue, FreePad);
        // PointUp checks that its component is active and enabled, so a release does nothing while
        // blue's SumoPlayer is switched off.
        bluePad.Released += _ => bluePlayer.PointUp();

        ModeSounds.Attach(root, TapSounds);
        root.AddComponent(new ControlsHint { p1 = RedKeys, p2 = BlueKeys });
        // Sits on the root because it collects the SumoMovingPart components from its children,
        // while each of those looks for the controller among its parents.
        root.AddComponent(new SumoController { SumoPlayer2 = bluePlayer, SumoCom = com, PlayerTouch = bluePad.SceneObject });
    }

    private static void BuildArena(SceneObject root, float viewSize)
    {
        var arena = new SceneObject("Arena", root.Transform);
        // Centred half a view size below the middle and one view size high, so it ends exactly at
        // y = 0: with a size of 9 it covers y from -9 to 0 and x from -9 to 9.
        Shape(arena, "RedGround", ShapeKind.Rectangle, new Vector2(0f, -viewSize / 2f), new Vector2(2f * viewSize, viewSize), RedGround, 0);
        Shape(arena, "BlueGround", ShapeKind.Rectangle, new Vector2(0f, viewSize / 2f), new Vector2(2f * viewSize, viewSize), BlueGround, 0);
        Shape(arena, "Platform", ShapeKind.RoundedRectangle, Vector2.Zero, PlatformSize, Platform, 1).CornerRadius = 0.6f;
        Shape(arena, "Clay", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * RingRadius), Clay, 2);
        Shape(arena, "Straw", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * RingRadius), Straw, 3).Thickness = StrawWidth;
        // Each side's line lies in the other's ground: red wins a bout past the top one, blue past the bottom one.
        float chord = 2f * MathF.Sqrt(RingRadius * RingRadius - SumoMovingPart.BoutLine * SumoMovingPart.BoutLine);
        // The line is as long as the ring is wide at that height: 2 × √(4.3² - 3.7²), about 4.38.
        // BoutLine must not exceed RingRadius, or the root of a negative number makes the width
        // NaN.
        Shape(arena, "RedLine", ShapeKind.Rectangle, new Vector2(0f, SumoMovingPart.BoutLine), new Vector2(chord, LineWidth), Color.Red, 4);
        Shape(arena, "BlueLine", ShapeKind.Rectangle, new Vector2(0f, -SumoMovingPart.BoutLine), new Vector2(chord, LineWidth), Color.Blue, 4);
        Shape(arena, "StartRed", ShapeKind.Rectangle, new Vector2(0f, -StartMarkY), StartMarkSize, Color.White, 4);
        Shape(arena, "StartBlue", ShapeKind.Rectangle, new Vector2(0f, StartMarkY), StartMarkSize, Color.White, 4);
    }

    /// <summary>A wrestler seen from above, facing its local up: the body in the side's colour, the head with its
    /// top-knot, and two hands in front.</summary>
    private static SceneObject BuildWrestler(SceneObject root, string name, float y, Color color, bool facingUp)
    {
        var w = new SceneObject(name, root.Transform) { Tag = SumoTapHandler.PlayerTag };
        w.Transform.LocalPosition = new Vector3(0f, y, 0f);
        // Half a turn points blue's local up at red, so the same hand poses and dust position
        // serve both. Shoves use fixed axes and are not affected by it.
        if (!facingUp) w.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        // Seen from above, so there is no gravity, and the fixed rotation keeps a bump from
        // turning a wrestler away from its opponent.
        w.AddComponent(new RigidBody2D { Mass = BodyMass, LinearDamping = BodyDamping, GravityScale = 0f, FixedRotation = true });
        w.AddComponent(new CircleCollider2D { Radius = BodyRadius, Friction = 0f, Bounciness = 0f });
        w.AddComponent<SumoMovingPart>();

        Shape(w, "Shadow", ShapeKind.Circle, new Vector2(0f, -0.08f), new Vector2(2f * BodyRadius + 0.2f), Color.Black.WithAlpha(0.3f), 8);
        Hand(w, "LeftHand", LeftHand, color, isUpHand: true);
        // With opposite flags the hands alternate. The first tap sends the left one forward and
        // leaves the right one where it is, the second swaps them, and so on.
        Hand(w, "RightHand", RightHand, color, isUpHand: false);
        Shape(w, "Body", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * BodyRadius), color, 10);
        Shape(w, "Belly", ShapeKind.Circle, new Vector2(0f, -0.1f), new Vector2(1.3f, 1.2f), color.Shade(0.2f), 11);
        Shape(w, "Belt", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * BodyRadius - 0.1f), color.Shade(-0.45f), 12).Thickness = 0.12f;
        Shape(w, "Head", ShapeKind.Circle, HeadAt, new Vector2(2f * HeadRadius), Skin, 13);
        Shape(w, "Knot", ShapeKind.Circle, HeadAt + new Vector2(0f, -0.08f), new Vector2(2f * KnotRadius), Hair, 14);

        var dust = new SceneObject("Dust", w.Transform);
        dust.Transform.LocalPosition = DustAt.ToVector3();
        dust.AddComponent(Dust());
        return w;
    }

    private static void Hand(SceneObject w, string name, Vector2[] poses, Color color, bool isUpHand)
    {
        // Starts drawn back, and SumoHand stores this position at its start as the one a new bout
        // returns to. Order 15 draws the hand over the body and head.
        var hand = Shape(w, name, ShapeKind.Circle, poses[1], new Vector2(2f * HandRadius), Skin, 15).SceneObject;
        Shape(hand, "Band", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * HandRadius), color.Shade(-0.2f), 16).Thickness = 0.07f;
        hand.AddComponent(new SumoHand { PositionHands = poses, IsUpHand = isUpHand });
    }
}
