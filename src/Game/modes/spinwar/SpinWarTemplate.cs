/*
 * Builds the object tree of a match in code, all of it under the root that Build receives. The
 * cameras and the stage come first, then the tops, because the clash effect, the steering
 * components and the bot's target are wired to the tops' transforms and trails. Names and the tag
 * are part of the wiring too: SpinWarTop compares them to tell red from blue, a clash from other
 * contacts and the stage volume from other triggers. Play lies in the XZ plane with the tops'
 * centres at y = 0, and the stage's heights follow from that.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The spin war scene: a round stage seen from red's side, a red and a blue top with trails, a joystick for each
/// side in its half of the screen, the clash sparks and the clang sounds.
/// </summary>
public static class SpinWarTemplate
{
    /// <summary>
    /// SpinWarTop.OnStart takes the top with this name for red, which decides who gets the point
    /// for a fall and which top plays the clash effect.
    /// </summary>
    public const string RedTopName = "BeyBladeROSSO";
    public const string BlueTopName = "BeyBladeBLU";
    public const string TopTag = "Player";
    public const string StageName = "Stage";
    public const string RedStickName = "Player1Touch";
    public const string BlueStickName = "Player2Touch";

    // Layers: the stage and the trails are drawn first, the tops and the sparks over them.
    public const int StageLayer = 8;
    /// <summary>
    /// BuildCameras makes one camera for each of the two layers, so a part put on another layer is
    /// drawn by neither.
    /// </summary>
    public const int TopsLayer = 9;

    // View: an orthographic camera looking down at the stage from red's side.
    private const float CameraPitch = 58f;
    /// <summary>
    /// The view is orthographic, so the distance does not change the size of anything; it only has
    /// to keep the stage between the clip planes.
    /// </summary>
    private const float CameraDistance = 20f;
    /// <summary>The stage's rim, and this much around it, spans the width of the middle of the free area.</summary>
    private const float StageMargin = 0.3f;
    private static readonly Vector3 LightDirection = new(0.3f, -1f, 0.45f);
    private static readonly Color Ambient = new(120, 115, 135);
    private static readonly Color Background = new(26, 14, 44);

    // Stage: the tops' centres glide at y = 0, so the floor's top is one top radius below.
    public const float TopRadius = 0.4f;
    public const float StageRadius = 2.8f;
    private const float FloorThickness = 0.4f;
    private const float RimRadius = 3.05f;
    private const float RimDrop = 0.06f;
    private const float StageVolumeHeight = 1.2f;
    private static readonly Color Floor = new(46, 42, 78);
    private static readonly Color Rim = new(147, 51, 234);
    private static readonly Color RimShadow = new(70, 24, 120);
    /// <summary>
    /// Discs stacked from the bottom up, each hiding the middle of the one below: 2.02 in the
    /// floor's colour over 2.1 leaves a ring 0.08 wide, and 0.87 over 0.95 leaves another. The
    /// radii therefore have to shrink along the list, and Floor has to be declared above it, since
    /// static fields are initialised in textual order.
    /// </summary>
    private static readonly (float Radius, Color Color)[] Rings =
    [
        (2.1f, new Color(92, 78, 150)), (2.02f, Floor), (0.95f, new Color(92, 78, 150)), (0.87f, new Color(60, 52, 100)),
    ];
    private const float RingThickness = 0.008f;
    private const float StartMarkRadius = 0.5f;

    // The emblem turning slowly in the middle of the stage.
    private static readonly Vector3 EmblemSpin = new(0f, 1.2f, 0f);
    private static readonly Vector3 EmblemBlade = new(0.9f, 0.01f, 0.16f);
    private static readonly Color EmblemColor = new(190, 120, 255);

    // Tops.
    public static readonly Vector3 RedStart = new(0f, 0f, -1.5f);
    public static readonly Vector3 BlueStart = new(0f, 0f, 1.5f);
    private const float TopMass = 1f;
    private const float TopDamping = 2.4f;
    private const float TopAngularDamping = 20f;
    private const float TopBounciness = 0.8f;
    /// <summary>
    /// Degrees per frame, not per second: 24 makes a full turn every 15 frames, so the visible
    /// speed follows the frame rate.
    /// </summary>
    private const float TopSpinPerFrame = 24f;
    private static readonly Color RedBody = Color.Red;
    private static readonly Color BlueBody = Color.Blue;
    private static readonly Color Metal = new(215, 220, 235);
    private static readonly Color Dark = new(40, 40, 52);

    // Trails.
    private const float TrailLifetime = 0.6f;
    private const float TrailWidth = 0.55f;
    private const float TrailAlpha = 0.55f;

    // Clash sparks.
    private static readonly Color Spark = new(255, 235, 140);
    private static readonly Color SparkEnd = new(255, 120, 20, 0);

    // Joysticks, in canvas pixels from their edge.
    private const float StickFromEdge = FreeArea.StripBand + 230f;
    /// <summary>
    /// Half of this is 210, so a stick centred 230 pixels past the strip band stays 20 pixels clear
    /// of it.
    /// </summary>
    private const float StickSize = 420f;

    private static readonly SoundRecipe Clang = new()
    {
        Name = "Clang_1", Wave = Waveform.Triangle, Frequency = 1700f, EndFrequency = 1500f, Duration = 0.35f,
        Attack = 0.001f, Decay = 0.34f, TremoloRate = 45f, TremoloDepth = 0.3f, Volume = 0.55f,
        Layer = SoundPresets.Clack with { Volume = 0.5f },
    };

    /// <summary>
    /// The names have to match SpinWarEffect.ClangSounds, which picks one at random for each clash.
    /// The second and third copy the first and change only pitch and tremolo, and Clang must stay
    /// declared above them to be set when they copy it.
    /// </summary>
    private static readonly SoundRecipe[] Sounds =
    [
        Clang,
        Clang with { Name = "Clang_2", Frequency = 1350f, EndFrequency = 1200f, TremoloRate = 38f },
        Clang with { Name = "Clang_3", Frequency = 2100f, EndFrequency = 1850f, TremoloRate = 52f },
    ];

    public static readonly Template Template = new("Spin War", Build);
    /// <summary>
    /// Reads Template while the static fields are being set, so it has to stay below it; above it,
    /// it would receive null.
    /// </summary>
    public static readonly ModeDeclaration Mode = new(16, Template);

    private static void Build(SceneObject root)
    {
        BuildCameras(root);
        BuildStage(root);
        var red = BuildTop(root, RedTopName, RedStart, RedBody, TopSpinPerFrame);
        // The opposite sign makes blue turn the other way; the spin is only for show, as the
        // physics body does not take part in it.
        var blue = BuildTop(root, BlueTopName, BlueStart, BlueBody, -TopSpinPerFrame);
        BuildEffect(root, red, blue);

        var canvas = new SceneObject("Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        var redStick = Stick(canvas, RedStickName, Side.Red, new Vector2(0.5f, 0f), StickFromEdge);
        var blueStick = Stick(canvas, BlueStickName, Side.Blue, new Vector2(0.5f, 1f), -StickFromEdge);

        red.AddComponent(new SpinWarPlayer { TrailRenderer = TrailOf(red), SpinWarInput = redStick });
        // Blue carries both a person's and the bot's component, both disabled here.
        // SpinWarController.OnStart enables one of them according to PvsP, so a single component
        // pulls, steers and scores for blue. Red has no bot and is enabled from the start.
        var bluePlayer = blue.AddComponent(new SpinWarPlayer { TrailRenderer = TrailOf(blue), SpinWarInput = blueStick, Enabled = false });
        var blueCom = blue.AddComponent(new SpinWarCom { TrailRenderer = TrailOf(blue), Target = red.Transform, Enabled = false });

        // Gets the blue stick's object as well, so that it can hide the stick when the bot plays.
        new SceneObject("SpinWarController", root.Transform).AddComponent(new SpinWarController
        {
            SpinWarPlayer2 = bluePlayer, SpinWarCom = blueCom, Player2Touch = blueStick.SceneObject,
        });
        ModeSounds.Attach(root, Sounds);
        root.AddComponent(new ControlsHint { p1 = "W A S D", p2 = "← ↑ → ↓" });
    }

    /// <summary>
    /// Two cameras share one position and one size, so their pictures line up exactly. The first
    /// clears the background and draws the stage and trails; the second, with the higher depth,
    /// clears nothing and draws the tops over them.
    /// </summary>
    private static void BuildCameras(SceneObject root)
    {
        // With a pitch of 58 degrees this is about (0, -0.85, 0.53): down and towards +Z. Stepping
        // back along it puts the camera above and behind red's start at negative Z, so up on the
        // screen is +Z.
        var forward = new Vector3(0f, -MathF.Sin(CameraPitch * MathX.Deg2Rad), MathF.Cos(CameraPitch * MathX.Deg2Rad));
        // The rim plus its margin is 2 × 3.35 = 6.7 units wide. If the free area's middle were
        // 1005 pixels wide, that would be 150 pixels per unit, and a screen 1800 pixels high would
        // need an orthographic size, half the visible height, of 6.
        float pixelsPerUnit = FreeArea.Centred(FreeArea.Current).Width / (2f * (RimRadius + StageMargin));
        float size = Screen.Height / (2f * pixelsPerUnit);
        View(root, "Main Camera", StageLayer, 0f, true).SceneObject.Tag = Camera.MainCameraTag;
        View(root, "Tops Camera", TopsLayer, 1f, false);

        Camera View(SceneObject parent, string name, int layer, float depth, bool clears)
        {
            var obj = new SceneObject(name, parent.Transform);
            obj.Transform.Position = -forward * CameraDistance;
            obj.Transform.LookAt(Vector3.Zero);
            return obj.AddComponent(new Camera
            {
                Orthographic = true, OrthographicSize = size, BackgroundColor = Background,
                ClearsBackground = clears, Depth = depth, CullingMask = 1 << layer, LightDirection = LightDirection,
                AmbientColor = Ambient, FarClip = CameraDistance * 3f,
            });
        }
    }

    private static void BuildStage(SceneObject root)
    {
        var arena = new SceneObject("Arena", root.Transform);
        // A top's centre is at y = 0 and its radius is 0.4, so the floor's surface lies at -0.4
        // and the sphere just rests on it.
        float floorTop = -TopRadius;
        var floor = Disc(arena, "Floor", StageRadius, floorTop - FloorThickness / 2f, FloorThickness, Floor);
        floor.AddComponent(new CylinderCollider3D { Friction = 0f });
        // The rim's top is 0.06 below the floor's, so only the part beyond the floor's radius
        // shows, 0.25 wide. The shadow disc starts exactly where the rim ends, at -0.86, and reads
        // as its lower side.
        Disc(arena, "Rim", RimRadius, floorTop - RimDrop - FloorThickness / 2f, FloorThickness, Rim);
        Disc(arena, "Rim shadow", RimRadius, floorTop - RimDrop - FloorThickness * 1.5f, FloorThickness, RimShadow);
        for (int i = 0; i < Rings.Length; i++)
            Disc(arena, "Ring", Rings[i].Radius, floorTop + RingThickness * (i + 0.5f), RingThickness, Rings[i].Color);
        // The next free slot above the stacked rings: -0.4 + 0.008 × 4.5 = -0.364. Giving every
        // flat part its own height keeps surfaces from sharing a plane and flickering.
        float markY = floorTop + RingThickness * (Rings.Length + 0.5f);
        Disc(arena, "Red mark", StartMarkRadius, markY, RingThickness, RedBody.Shade(-0.55f)).Transform.Position += RedStart;
        Disc(arena, "Blue mark", StartMarkRadius, markY, RingThickness, BlueBody.Shade(-0.55f)).Transform.Position += BlueStart;

        var emblem = new SceneObject("Emblem", arena.Transform) { Layer = StageLayer };
        emblem.Transform.Position = new Vector3(0f, markY + RingThickness, 0f);
        emblem.AddComponent(new SpinRotate { Eulers = EmblemSpin });
        // Each blade is a bar through the centre, so three of them at 0, 60 and 120 degrees give
        // six evenly spaced points.
        for (int i = 0; i < 3; i++)
            Mesh(emblem, "Emblem blade", Primitive3D.Cube, Vector3.Zero, EmblemBlade, EmblemColor, StageLayer)
                .Transform.LocalEulerAngles = new Vector3(0f, i * 60f, 0f);

        // The volume the tops play in: a top whose centre passes the edge of the floor has left it.
        var volume = new SceneObject(StageName, arena.Transform) { Layer = StageLayer };
        // The trigger's radius is 2.8 - 0.4 = 2.4. A top's sphere stops touching it when its
        // centre is 2.4 + 0.4 = 2.8 out, which is the floor's edge. The height is halved because a
        // cylinder's Y scale is half its height, as in Disc.
        volume.Transform.LocalScale = new Vector3(2f * (StageRadius - TopRadius), StageVolumeHeight / 2f, 2f * (StageRadius - TopRadius));
        volume.AddComponent(new CylinderCollider3D { IsTrigger = true });
    }

    /// <summary>
    /// The body, the collider and the tag sit on the top's own object, the looks on children, so
    /// moving or shrinking the top carries everything along. The steering component is added later
    /// in Build, since it needs the trail and the joystick.
    /// </summary>
    private static SceneObject BuildTop(SceneObject root, string name, Vector3 start, Color body, float spin)
    {
        var top = new SceneObject(name, root.Transform) { Tag = TopTag, Layer = TopsLayer };
        top.Transform.Position = start;
        top.AddComponent(new RigidBody3D { Mass = TopMass, LinearDamping = TopDamping, AngularDamping = TopAngularDamping });
        top.AddComponent(new SphereCollider3D { Radius = TopRadius, Friction = 0f, Bounciness = TopBounciness });

        // On the stage layer, so that it is drawn under both tops, and outside the spinner, so
        // that it does not turn.
        var trail = new SceneObject("Trail", top.Transform) { Layer = StageLayer };
        trail.AddComponent(new TrailRenderer
        {
            Lifetime = TrailLifetime, Width = TrailWidth, Color = body.WithAlpha(TrailAlpha),
        });

        // Turning this child instead of the top leaves the rotation of the physics body alone.
        var spinner = new SceneObject("Spinner", top.Transform) { Layer = TopsLayer };
        spinner.AddComponent(new SpinRotate { Eulers = new Vector3(0f, spin, 0f) });
        Mesh(spinner, "Tip", Primitive3D.Cone, new Vector3(0f, -0.2f, 0f), new Vector3(0.62f, 0.4f, 0.62f), Metal, TopsLayer)
            .Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        Mesh(spinner, "Ring", Primitive3D.Cylinder, Vector3.Zero, new Vector3(0.86f, 0.06f, 0.86f), body, TopsLayer);
        for (int i = 0; i < 3; i++)
        {
            var blade = Mesh(spinner, "Blade", Primitive3D.Cube, new Vector3(0f, 0.04f, 0f), new Vector3(0.2f, 0.1f, 0.9f), body.Shade(0.45f), TopsLayer);
            blade.Transform.LocalEulerAngles = new Vector3(0f, i * 60f, 0f);
        }
        Mesh(spinner, "Cap", Primitive3D.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.36f, 0.06f, 0.36f), Metal, TopsLayer);
        Mesh(spinner, "Bolt", Primitive3D.Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(0.14f, 0.06f, 0.14f), Dark, TopsLayer);
        return top;
    }

    /// <summary>
    /// Relies on BuildTop having added the trail child; the result is not checked for null.
    /// </summary>
    private static TrailRenderer TrailOf(SceneObject top) => top.GetComponentInChildren<TrailRenderer>()!;

    private static void BuildEffect(SceneObject root, SceneObject red, SceneObject blue)
    {
        var effect = new SceneObject("SpinWarEffect", root.Transform) { Layer = TopsLayer };
        effect.AddComponent(new ParticleBurst
        {
            Count = 26, MinSpeed = 2f, MaxSpeed = 5.5f, MinLifetime = 0.25f, MaxLifetime = 0.5f, Size = 0.16f,
            Color = Spark, EndColor = SparkEnd, Gravity = 7f,
        });
        // PlayEffect needs both transforms, as it moves this object halfway between the tops
        // before the sparks fly.
        effect.AddComponent(new SpinWarEffect { SpinPos = [red.Transform, blue.Transform] });
    }

    /// <summary>
    /// Makes one joystick with its reader on the same object. The anchor is a point on the canvas
    /// edge and the offset's sign leads inwards: positive from the bottom for red, negative from
    /// the top for blue.
    /// </summary>
    private static SpinWarInput Stick(SceneObject canvas, string name, Side side, Vector2 anchor, float fromEdge)
    {
        var obj = new SceneObject(name, canvas.Transform);
        obj.AddComponent(new UIRect
        {
            AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = new Vector2(0f, fromEdge), SizeDelta = new Vector2(StickSize),
        });
        var stick = obj.AddComponent(new Joystick { Side = side, Color = (side == Side.Red ? RedBody : BlueBody).WithAlpha(0.3f) });
        return obj.AddComponent(new SpinWarInput { FixedJoystick = stick });
    }

    /// <summary>A flat cylinder of the stage, lying on y = <paramref name="centreY"/>.</summary>
    private static SceneObject Disc(SceneObject parent, string name, float radius, float centreY, float thickness, Color color) =>
        Mesh(parent, name, Primitive3D.Cylinder, new Vector3(0f, centreY, 0f),
            new Vector3(2f * radius, thickness / 2f, 2f * radius), color, StageLayer);
}
