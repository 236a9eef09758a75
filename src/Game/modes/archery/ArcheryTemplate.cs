/*
 * Builds the archery scene in code: Template is given Build, which hangs everything under the root
 * it receives. The camera, backdrop, archers and targets come first, because the ArcheryController
 * added near the end takes references to the archers and the target spawner. Both the blue
 * person's archer and the bot are built each time, and the controller's initGame leaves only one
 * of them active. Archer, Arrow, Target and Ball assemble the parts from the constants at the top,
 * so a drawn shape and its collider follow the same numbers.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The archery range: red's bow at the bottom, blue's (person or bot) at the top, each with three arrows and a
/// quiver of markers beside it, and the targets in the middle, one shown at a time. Every scene value lives here.
/// </summary>
public static class ArcheryTemplate
{
    public const string ModeName = "Archery";

    public static readonly Template Template = new(ModeName, Build);
    /// <summary>
    /// Must stay below Template: static fields are initialised in textual order, so above it this
    /// would be handed null.
    /// </summary>
    public static readonly ModeDeclaration Mode = new(10, Template);

    // The range in world units; y = 0 is the centre line, kept on the screen's middle so that each half of the range
    // is that side's half of the screen. The camera fits the range's width into the free area; its height is what
    // then fits about the middle.
    public const float HalfWidth = 4.4f, HalfHeight = 7.3f;
    public const float BowY = 5.3f;
    /// <summary>
    /// Shared by the balls and the bot's ray mask; if the two differ, the bot never finds anything
    /// to shoot at.
    /// </summary>
    public const int BallLayer = 8;
    public const float BallRadius = 0.5f;

    // The turn: the bow's angle is speed × step × (x_finger + facing) × (x_finger + x). With these each bow turns
    // about 47° either way over the finger's reach of ±2.5 and faces straight on when the finger is in the middle.
    private const float RedSpeed = -5f, RedX = 190f;
    private const float BlueSpeed = 5f, BlueX = 10f;

    /// <summary>
    /// ArrowSpeed is in world units per second, so the 5.3 from a bow to the centre line takes
    /// about 0.27 s. ArrowTip is the radius of the hit circle at the point, not a length.
    /// </summary>
    private const float ArrowSpeed = 20f, ArrowLength = 1.8f, ArrowTip = 0.15f;
    /// <summary>
    /// BowArc is half the limb's opening, in degrees either side of straight ahead, so the limb
    /// spans 124° in all.
    /// </summary>
    private const float BowRadius = 1.25f, BowArc = 62f;

    // The bot sweeps ±45° at 40° a second.
    private const float BotAngleLimit = 45f, BotRotateSpeed = 40f;

    private static readonly Color Background = new(14, 30, 24);
    private static readonly Color Turf = new(30, 74, 52);
    private static readonly Color Line = new Color(230, 245, 235).WithAlpha(0.35f);
    private static readonly Color Wood = new(150, 96, 52);
    private static readonly Color StringColor = new(240, 236, 220);
    private static readonly Color Shaft = new(236, 214, 170);
    private static readonly Color Head = new(200, 206, 214);
    private static readonly Color Track = new Color(255, 255, 255).WithAlpha(0.16f);
    private const float HalfTint = 0.14f;

    /// <summary>
    /// Handed out by ball index and reused from the start, so the seventh and eighth balls of the
    /// Big Wheel repeat the first two colours.
    /// </summary>
    private static readonly Color[] BallColors =
    [
        new(255, 206, 60), new(120, 220, 90), new(255, 120, 200), new(90, 220, 230), new(255, 150, 60), new(190, 140, 255),
    ];

    /// <summary>
    /// The presets are copied under the controller's names because sounds are played by name;
    /// HitSound, for one, is what the controller asks for on a hit.
    /// </summary>
    private static readonly SoundRecipe[] Sounds =
    [
        SoundPresets.Swoosh with { Name = ArcheryController.ShotSound },
        SoundPresets.Pop with { Name = ArcheryController.HitSound },
    ];

    private const string RedHint = "HOLD SPACE, AIM A D, LET GO";
    private const string BlueHint = "HOLD ENTER, AIM ← →, LET GO";

    private static void Build(SceneObject root)
    {
        // The camera has to sit under the root, since the controller looks for it among its own
        // children when it starts.
        var camera = Camera.Create2D(1f, Background, root.Transform);
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, new Vector2(2f * HalfWidth, 2f * HalfHeight)));
        // The controller gives a finger to red or blue by the sign of its world y, so the camera
        // must look at y = 0 for that split to fall on the middle of the screen.
        var at = camera.Transform.LocalPosition;
        camera.Transform.LocalPosition = at with { Y = 0f };
        ModeSounds.Attach(root, Sounds);
        BuildRange(root);

        var red = Archer<Archery>(root, "Red Archery", red: true, turned: false);
        red.speed = RedSpeed;
        red.x = RedX;
        var blue = Archer<Archery>(root, "Blue Archery", red: false, turned: false);
        blue.Transform.LocalEulerAngles = new(0f, 0f, 180f);
        blue.speed = BlueSpeed;
        blue.x = BlueX;
        // It gets no speed or x, as its bow is turned by the sweep and not by a finger. The mask
        // is a bit per layer: 1 << 8 lets the aim ray meet the balls' layer alone.
        var bot = Archer<ArcheryBot>(root, "Bot Archery", red: false, turned: true);
        bot.layerMask = 1 << BallLayer;
        bot.angleLimit = BotAngleLimit;
        bot.rotateSpeed = BotRotateSpeed;

        var spawner = new SceneObject("Targets", root.Transform).AddComponent(new ArcherySpawnTarget { Targets = BuildTargets(root) });
        root.AddComponent(new ArcheryController
        {
            redArchery = red, blueArchery = blue, aIArchery = bot, spawnTarget = spawner,
            redCursorStart = new(0f, -BowY + Archery.DrawStart + 1f), blueCursorStart = new(0f, BowY - Archery.DrawStart - 1f),
        });
        root.AddComponent(new ArcheryAutoplayShot());
        root.AddComponent(new ControlsHint { p1 = RedHint, p2 = BlueHint });
    }

    private static void BuildRange(SceneObject root)
    {
        Shape(root, "Turf", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, 2f * HalfHeight), Turf, -10);
        // Each half is 8.8 by 7.3 and centred at y = ±3.65, so the two tints meet exactly on the
        // centre line.
        var half = new Vector2(2f * HalfWidth, HalfHeight);
        Shape(root, "Red Half", ShapeKind.Rectangle, new Vector2(0f, -HalfHeight / 2f), half, Color.Red.WithAlpha(HalfTint), -9);
        Shape(root, "Blue Half", ShapeKind.Rectangle, new Vector2(0f, HalfHeight / 2f), half, Color.Blue.WithAlpha(HalfTint), -9);
        Shape(root, "Centre Line", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, 0.08f), Line, -8);
        foreach (float side in new[] { -1f, 1f })
            Shape(root, "Shooting Line", ShapeKind.Rectangle, new Vector2(0f, side * (BowY - 1.4f)), new Vector2(2f * HalfWidth, 0.06f), Line, -8);
    }

    /// <summary>
    /// One archer: the bow (turned for blue; the bot's bow sits on a holder turned half a turn so that it sweeps
    /// about its own 0°), its three arrows and the quiver markers beside it.
    /// </summary>
    private static T Archer<T>(SceneObject root, string name, bool red, bool turned) where T : Archery, new()
    {
        float y = red ? -BowY : BowY;
        var parent = root.Transform;
        if (turned)
        {
            // The half turn goes on the holder so that the bow's local angle starts at 0. The
            // sweep compares that local angle with ±45°; a bow turned to 180° itself would start
            // far past the limit.
            var holder = new SceneObject(name + " Holder", root.Transform);
            holder.Transform.LocalPosition = new Vector3(0f, y, 0f);
            holder.Transform.LocalEulerAngles = new(0f, 0f, 180f);
            parent = holder.Transform;
        }
        var bow = new SceneObject(name, parent);
        if (!turned) bow.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var color = red ? Color.Red : Color.Blue;
        // The string runs through the bow's origin, where the arrow's nock sits undrawn.
        float tipX = BowRadius * MathF.Sin(BowArc * MathX.Deg2Rad), centreY = -BowRadius * MathF.Cos(BowArc * MathX.Deg2Rad);
        // The ring's centre is lowered so that the limb's tips land on y = 0: with radius 1.25 and
        // 62° the centre is at about -0.59 and the tips at x = ±1.10, level with the string.
        var limb = Shape(bow, "Limb", ShapeKind.Ring, new Vector2(0f, centreY), new Vector2(2f * BowRadius), Wood, 6);
        limb.Thickness = 0.2f;
        limb.ArcStart = 90f - BowArc;
        limb.ArcEnd = 90f + BowArc;
        Shape(bow, "Grip", ShapeKind.Circle, new Vector2(0f, centreY + BowRadius), new Vector2(0.42f), color, 7);
        // The left half must come first, because ArcheryString treats index 0 as the left one. It
        // sets their place, angle and length again each frame and keeps only the thickness given
        // here.
        var halves = new[] { -1f, 1f }.Select(side =>
            Shape(bow, "String", ShapeKind.Rectangle, new Vector2(side * tipX / 2f, 0f), new Vector2(tipX, 0.05f), StringColor, 5)).ToArray();
        var arrows = new ArcheryArrow[Archery.Arrows];
        var markers = new SceneObject[Archery.Arrows];
        // The quiver hangs from the root and not from the bow, so its markers stay put while the
        // bow turns.
        var quiver = new SceneObject(name + " Quiver", root.Transform);
        for (int i = 0; i < Archery.Arrows; i++)
        {
            arrows[i] = Arrow(bow, root.Transform, color);
            float side = red ? 1f : -1f;
            // Markers step inwards from the side edge: red's stand at x = 3.9, 3.55 and 3.2,
            // blue's at the same distances on the left.
            var marker = Shape(quiver, "Quiver Arrow", ShapeKind.Capsule, new Vector2(side * (HalfWidth - 0.5f - 0.35f * i), y),
                new Vector2(0.16f, 1.2f), Shaft, 4).SceneObject;
            // The fletching goes on the end away from the middle, so each side's markers point at
            // the targets.
            Shape(marker, "Fletch", ShapeKind.Rectangle, new Vector2(0f, side * -0.45f), new Vector2(0.28f, 0.3f), color, 5);
            markers[i] = marker;
        }
        var archer = bow.AddComponent(new T
        {
            isRedPlayer = red, gamePlayer = red ? GamePlayer.P1 : GamePlayer.P2, arrows = arrows, arrowSpawns = markers, quiver = quiver,
        });
        bow.AddComponent(new ArcheryString { archer = archer, halves = halves, tip = tipX });
        return archer;
    }

    private static ArcheryArrow Arrow(SceneObject bow, Transform flightSpace, Color fletch)
    {
        // The arrow's origin is its nock, on the string.
        var arrow = new SceneObject("Arrow", bow.Transform);
        arrow.SetActive(false);
        var look = new SceneObject("Look", arrow.Transform);
        Shape(look, "Shaft", ShapeKind.Rectangle, new Vector2(0f, ArrowLength / 2f), new Vector2(0.09f, ArrowLength), Shaft, 8);
        Shape(look, "Head", ShapeKind.Polygon, new Vector2(0f, ArrowLength), Vector2.One, Head, 9).Points =
            [new(-0.16f, -0.05f), new(0.16f, -0.05f), new(0f, 0.3f)];
        Shape(look, "Fletch", ShapeKind.Rectangle, new Vector2(0f, 0.2f), new Vector2(0.26f, 0.32f), fletch, 9);
        // Gravity is off so that it does not bend the flight; the autoplayer leads its target by
        // straight distance divided by speed.
        var body = arrow.AddComponent(new RigidBody2D { GravityScale = 0f, FixedRotation = true, ContinuousCollision = true });
        body.Enabled = false;
        // The circle covers 1.75 to 2.05 from the nock, so only the point can hit and not the
        // shaft. As a trigger it reports a ball without pushing it.
        arrow.AddComponent(new CircleCollider2D { Radius = ArrowTip, Offset = new Vector2(0f, ArrowLength + 0.1f), IsTrigger = true });
        return arrow.AddComponent(new ArcheryArrow
        {
            rb = body, bow = bow.Transform, speed = ArrowSpeed, flightSpace = flightSpace, look = look,
            range = Rect.FromCenter(Vector2.Zero, new Vector2(2f * HalfWidth, 2f * HalfHeight)),
        });
    }

    /// <summary>
    /// Sizes and limits keep the balls on the 4.4 half width: the Slider's outer ball reaches 1.575
    /// + 1.8 + 0.5 = 3.875. A negative rotateSpeed turns a wheel clockwise.
    /// </summary>
    private static ArcheryTarget[] BuildTargets(SceneObject root) =>
    [
        Target(root, "Wheel", new TargetRotateCircle { rotateSpeed = 60f }, Ring(6, 1.8f)),
        Target(root, "Big Wheel", new TargetRotateCircle { rotateSpeed = -40f }, Ring(8, 2.2f)),
        Target(root, "Seesaw", new TargetRotateBackorFront { rotateSpeed = 45f, angleLimit = 50f, isRotationRight = true }, Row(5, 1.05f, 0f)),
        Target(root, "Slider", new TargetRotateHoriztal { tranformSpeed = 2.4f, xLimit = 1.8f }, Row(4, 1.05f, 0f)),
        Target(root, "Double Slider", new TargetRotateHoriztal { tranformSpeed = 3.2f, xLimit = 2.2f, isTranformRight = true },
            [.. Row(3, 1.1f, 0.75f), .. Row(3, 1.1f, -0.75f)]),
    ];

    /// <summary>
    /// Spreads the balls evenly from the +x axis, each exactly radius from the centre, which is why
    /// Target can size the track from the first point alone.
    /// </summary>
    private static Vector2[] Ring(int count, float radius) =>
        [.. Enumerable.Range(0, count).Select(i => radius * new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count)))];

    /// <summary>
    /// Centres the row on x = 0: four balls 1.05 apart sit at -1.575, -0.525, 0.525 and 1.575.
    /// Dividing by 2f matters, as whole-number division would push even rows off centre.
    /// </summary>
    private static Vector2[] Row(int count, float spacing, float y) =>
        [.. Enumerable.Range(0, count).Select(i => new Vector2((i - (count - 1) / 2f) * spacing, y))];

    /// <summary>
    /// Needs at least one point, since both the track and the bar are measured from the points. The
    /// target starts hidden until the spawner picks it.
    /// </summary>
    private static ArcheryTarget Target(SceneObject root, string name, ArcheryTarget target, Vector2[] at)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.SetActive(false);
        if (target is TargetRotateCircle) Shape(obj, "Track", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * at[0].Length()), Track, -5).Thickness = 0.08f;
        else Shape(obj, "Bar", ShapeKind.Rectangle, Vector2.Zero, new Vector2(at.Max(p => p.X) * 2f + 0.4f, 0.1f), Track, -5);
        // Filled before the component is attached, because OnCreate copies the array's length into
        // ballCounts, the number of hits that clears the target.
        target.balls = [.. at.Select((p, i) => Ball(obj, p, BallColors[i % BallColors.Length]))];
        return obj.AddComponent(target);
    }

    private static SceneObject Ball(SceneObject target, Vector2 at, Color color)
    {
        var ball = Shape(target, "Ball", ShapeKind.Circle, at, new Vector2(2f * BallRadius), color, 2).SceneObject;
        ball.Tag = ArcheryArrow.BallTag;
        ball.Layer = BallLayer;
        Shape(ball, "Shine", ShapeKind.Circle, new Vector2(-0.12f, 0.12f), new Vector2(0.22f), new Color(255, 255, 255).WithAlpha(0.6f), 3);
        ball.AddComponent(new CircleCollider2D { Radius = BallRadius, IsTrigger = true });
        return ball;
    }
}
