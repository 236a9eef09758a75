/*
 * Builds the bowling match in code from the constants at the top of the class. Build runs when the
 * Template's delegate is called: it makes the rig, lane, pins, ball and touch areas first, because
 * the components it then attaches need references to them. Those components run the play:
 * BowlingInput arms BowlingBall, its throw has BowlingController wait and BowlingPlayer count, and
 * BowlingCameraTurn passes the frame on. Many sizes depend on each other and on constants in
 * BowlingBall and BowlingPlayer, so a change to one usually has to be followed through the sums
 * that use it.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The bowling scene: a lit lane with gutters, side walls and a pit, ten pins in a triangle, the ball on its spot
/// behind the foul line, the camera rig behind it, each side's half of the screen as its touch area, and the bot.
/// Every scene value lives here.
/// </summary>
public static class BowlingTemplate
{
    public static readonly Template Template = new("Bowling", Build);
    /// <summary>
    /// Must stay below Template: static fields are initialised in textual order, so above it this
    /// would receive null.
    /// </summary>
    public static readonly ModeDeclaration Mode = new(3, Template);

    // View and light: from high behind the foul line and narrow, so the foul line, the ball and the pins lie in the
    // middle of the screen, clear of the score column, the exit button and the strip in both sides' views (blue's is
    // red's turned half a turn about the screen's centre).
    private static readonly Vector3 RigPosition = new(0f, 32.2f, -25f);
    /// <summary>
    /// With the 50 degree pitch of RedView, the view's axis meets y = 0 near z = -25 + 32.2 / tan
    /// 50° ≈ 2. That point stays in the middle of the screen for both sides, so height, pitch and
    /// distance have to be changed together.
    /// </summary>
    private const float FieldOfView = 30f;
    private static readonly Color Background = new(18, 20, 34);
    private static readonly Vector3 LightDirection = new(0.3f, -0.8f, 0.9f);
    private static readonly Color Ambient = new(120, 116, 124);
    /// <summary>
    /// Replaces the -9.81 default of BowlingController.Gravity, which the controller applies when
    /// it is enabled.
    /// </summary>
    private static readonly Vector3 Gravity = new(0f, -20f, 0f);

    // The lane: its top is at y = 0.05, its middle at x = 0; the ball rolls towards +z.
    private const float LaneTop = 0.05f;
    private const float LaneHalfWidth = 2.3f;
    private const float LaneStart = -9f;
    private const float LaneEnd = 7.4f;
    private const float GutterWidth = 1f;
    private const float GutterDrop = 0.35f;
    private const float WallHeight = 1.3f;
    private const float PitDepth = 1.6f;
    private const float PitEnd = 9.8f;
    private const float LaneFriction = 0.2f;
    private static readonly Color Wood = new(222, 170, 112);
    private static readonly Color DeckWood = new(238, 200, 150);
    private static readonly Color Approach = new(196, 140, 90);
    private static readonly Color GutterColor = new(70, 76, 98);
    private static readonly Color WallColor = new(44, 50, 78);
    private static readonly Color PitColor = new(24, 26, 40);
    private static readonly Color FoulLineColor = new(200, 30, 40);
    private static readonly Color MarkColor = new(120, 70, 40);
    private const float DeckStart = 1.8f;
    private const float FoulLineWidth = 0.1f;
    /// <summary>
    /// Base z of each row of marks; BuildLane takes off a further 0.5 per row, so the marks end up
    /// at -2.2, -2.1 and -2.0.
    /// </summary>
    private static readonly float[] MarkRows = [-2.2f, -1.6f, -1f];

    // The pins: a triangle pointing at the bowler, the head pin 9 units past the foul line.
    private static readonly Vector3 HeadPin = new(0f, LaneTop + PinHeight / 2f, 3f);
    private const float PinSpacing = 1.2f;
    private const float PinHeight = 1.5f;
    private const float PinRadius = 0.24f;
    private const float PinMass = 1.5f;
    private const float PinFriction = 0.4f;
    private const float PinBounciness = 0.2f;
    private static readonly Color PinWhite = new(250, 248, 240);
    private static readonly Color PinStripe = new(220, 30, 40);

    // The ball.
    private static readonly Vector3 BallSpot = new(0f, BowlingBall.Lift, BowlingBall.FoulLineZ);
    /// <summary>
    /// Half of this plus LaneTop equals BowlingBall.Lift (0.45 + 0.05 = 0.5), so the ball's
    /// underside just meets the lane. Change one and the others must follow, or the ball starts
    /// sunk in the wood or hanging above it.
    /// </summary>
    private const float BallDiameter = 0.9f;
    private const float BallMass = 6f;
    private const float BallFriction = 0.3f;
    private static readonly Color HoleColor = new(20, 20, 26);
    /// <summary>
    /// Given in the space of a ball of diameter 1, before BallDiameter scales it: each centre is
    /// about 0.49 from the middle, just under the surface at 0.5, so half of each dark sphere
    /// shows.
    /// </summary>
    private static readonly Vector3[] Holes = [new(-0.12f, 0.47f, -0.1f), new(0.12f, 0.47f, -0.1f), new(0f, 0.44f, -0.22f)];

    private const float RollSoundDelay = 0.2f;

    private const string RedHint = "HOLD SPACE, AIM A D, LET GO";
    private const string BlueHint = "HOLD ENTER, AIM ← →, LET GO";

    /// <summary>
    /// The names are the keys that BowlingBall and BowlingCameraTurn pass to AudioInGame.Play, so
    /// they must match those strings exactly.
    /// </summary>
    private static readonly SoundRecipe[] Sounds =
    [
        SoundPresets.Swoosh with { Name = "bowling" },
        SoundPresets.Clack with { Name = "pin", Duration = 0.1f },
        new() { Name = "bowlingroll", Wave = Waveform.Noise, Frequency = 0f, Duration = 0.9f, Attack = 0.05f,
            Decay = 0.2f, Sustain = 0.7f, Release = 0.3f, LowPass = 400f, TremoloRate = 9f, TremoloDepth = 0.3f, Volume = 0.5f },
        SoundPresets.Whistle with { Name = "Fischio" },
    ];

    private static void Build(SceneObject root)
    {
        var rig = BuildRig(root);
        BuildLane(root);
        var pins = BuildPins(root);
        var (ball, ballRed, ballBlue) = BuildBall(root);
        var (redInput, blueInput) = BuildAreas(root);

        // Starts inactive because the bot's OnEnable puts itself in place of the blue player's
        // input in BowlingCameraTurn, which is attached only further down. BowlingController
        // activates it in its OnStart, once the bot's spread is set, and only for a match against
        // the computer.
        var comInput = new SceneObject("ComInput", root.Transform);
        comInput.SetActive(false);
        var bot = comInput.AddComponent(new BowlingBot { pins = pins });

        // The bot and BowlingPlayer share this one list. The pins already stand in their places
        // here, which matters because BowlingPlayer records their positions in OnStart and puts
        // them back there for each frame.
        pins[0].Transform.Parent!.SceneObject.AddComponent(new BowlingPlayer { pins = pins, bowlingBot = bot });
        // Belongs on the rig itself, since ChangeTurn turns the view by setting its own object's
        // angles.
        rig.AddComponent(new BowlingCameraTurn
        {
            RedPlayerInput = redInput, BluePlayerInput = blueInput, BallRed = ballRed, BallBlue = ballBlue,
        });
        // Reach is 2.3 + 1 - 0.45 = 2.85, where the ball's side touches the wall's inner face at
        // 3.3; the ball can therefore be slid out over the gutters.
        ball.AddComponent(new BowlingBall { RollSoundDelay = RollSoundDelay, Reach = LaneHalfWidth + GutterWidth - BallDiameter / 2f });
        root.AddComponent(new BowlingController { Player2Input = blueInput.SceneObject, ComInput = comInput, Gravity = Gravity });
        root.AddComponent(LaneGuard([.. pins, ball]));
        ModeSounds.Attach(root, Sounds);
        root.AddComponent(new ControlsHint { p1 = RedHint, p2 = BlueHint });
    }

    private static SceneObject BuildRig(SceneObject root)
    {
        // BowlingBall.PlayPoint and the controller's cursors look the camera up through
        // Camera.Main, which this tag serves; with no main camera, every touch would map to the
        // middle of the foul line.
        var rig = new SceneObject("Camera Rig", root.Transform) { Tag = Camera.MainCameraTag };
        rig.Transform.Position = RigPosition;
        rig.Transform.EulerAngles = BowlingCameraTurn.RedView;
        rig.AddComponent(new Camera
        {
            Orthographic = false, FieldOfView = FieldOfView, BackgroundColor = Background,
            LightDirection = LightDirection, AmbientColor = Ambient,
        });
        return rig;
    }

    private static void BuildLane(SceneObject root)
    {
        var lane = new SceneObject("Lane", root.Transform);
        float length = LaneEnd - LaneStart, middle = (LaneStart + LaneEnd) / 2f;
        Solid(lane, "Bed", new(0f, LaneTop - 0.15f, middle), new(2f * LaneHalfWidth, 0.3f, length), Wood, LaneFriction);
        // Approach, deck, foul line and marks are thin meshes without colliders, raised a few
        // thousandths above the bed so that they show while the ball rolls on the bed alone.
        Mesh(lane, "Approach", Primitive3D.Cube, new(0f, LaneTop + 0.002f, (LaneStart + BowlingBall.FoulLineZ) / 2f - 0.5f),
            new(2f * LaneHalfWidth, 0.01f, BowlingBall.FoulLineZ - LaneStart - 1f), Approach);
        Mesh(lane, "Deck", Primitive3D.Cube, new(0f, LaneTop + 0.002f, (DeckStart + LaneEnd) / 2f),
            new(2f * LaneHalfWidth, 0.01f, LaneEnd - DeckStart), DeckWood);
        // The painted line lies on the bowler's side of the ball: its centre is at -6 - 0.45 - 0.1
        // = -6.55, leaving 0.05 between its edge and the ball. FoulLineZ itself is the line the
        // ball's centre slides along.
        Mesh(lane, "Foul line", Primitive3D.Cube, new(0f, LaneTop + 0.004f, BowlingBall.FoulLineZ - BallDiameter / 2f - FoulLineWidth),
            new(2f * LaneHalfWidth, 0.01f, FoulLineWidth), FoulLineColor);
        for (int row = 0; row < MarkRows.Length; row++)
        for (int side = -1; side <= 1; side += 2)
            Mesh(lane, "Mark", Primitive3D.Cylinder, new(side * (row + 1) * 0.6f, LaneTop + 0.004f, MarkRows[row] - row * 0.5f),
                new(0.16f, 0.005f, 0.16f), MarkColor);

        // The walls are 0.2 thick, so a centre at 3.4 puts the inner face at 3.3, flush with the
        // gutter's outer edge.
        float gutterX = LaneHalfWidth + GutterWidth / 2f, wallX = LaneHalfWidth + GutterWidth + 0.1f;
        for (int side = -1; side <= 1; side += 2)
        {
            Solid(lane, "Gutter", new(side * gutterX, LaneTop - GutterDrop - 0.15f, middle), new(GutterWidth, 0.3f, length), GutterColor, LaneFriction);
            Solid(lane, "Wall", new(side * wallX, LaneTop - GutterDrop + WallHeight / 2f - 0.3f, (LaneStart + PitEnd) / 2f),
                new(0.2f, WallHeight, PitEnd - LaneStart), WallColor, PinFriction);
        }
        // The pit: a floor from under the lane's end to the cushion, closed under the lane's end, at the sides from
        // that floor up to the walls, and at the back.
        float pitZ = (LaneEnd + PitEnd) / 2f, pitWidth = 2f * (wallX + 0.1f), pitFloor = LaneTop - PitDepth;
        // Undersides of the walls (-0.6) and of the bed (-0.25). The pit's sides and front rise
        // from the floor at -1.55 to exactly these heights, so a fallen pin finds no gap there.
        float wallFoot = LaneTop - GutterDrop - 0.3f, bedFoot = LaneTop - 0.3f;
        // Starts 0.5 before the lane's end, at z = 6.9, so the floor runs on beneath the pit
        // front, which stands from 7.2 to 7.4.
        Solid(lane, "Pit", new(0f, pitFloor - 0.15f, pitZ - 0.25f), new(pitWidth, 0.3f, PitEnd - LaneEnd + 0.5f), PitColor, 1f);
        Solid(lane, "Pit front", new(0f, (pitFloor + bedFoot) / 2f, LaneEnd - 0.1f), new(pitWidth, bedFoot - pitFloor, 0.2f), PitColor, 1f);
        for (int side = -1; side <= 1; side += 2)
            Solid(lane, "Pit wall", new(side * wallX, (pitFloor + wallFoot) / 2f, pitZ), new(0.2f, wallFoot - pitFloor, PitEnd - LaneEnd), WallColor, 1f);
        Solid(lane, "Cushion", new(0f, pitFloor + 2f, PitEnd + 0.1f), new(pitWidth, 4f, 0.2f), WallColor, 1f);
    }

    /// <summary>The box the ball and pins stay in: from past the walls' and the cushion's outer faces by more than a
    /// ball's radius, and from under the pit's floor and the lane's start, up to well above anything a pin reaches.</summary>
    private static BowlingLaneGuard LaneGuard(IEnumerable<SceneObject> pieces)
    {
        // Wall thickness, ball radius and a margin of 0.1: 0.75 in all. The box then ends at x =
        // ±4.05, while a ball touching a wall's outer face has its centre at 3.95.
        const float beyond = 0.2f + BallDiameter / 2f + 0.1f, sky = 20f;
        float outside = LaneHalfWidth + GutterWidth + beyond, pitFloor = LaneTop - PitDepth;
        // The guard turns a stray onto its side, so a pin's centre is laid one pin radius plus
        // 0.05 above the floor, at -1.26.
        return new BowlingLaneGuard
        {
            pieces = [.. pieces],
            min = new(-outside, pitFloor - 0.5f, LaneStart - 1f),
            max = new(outside, sky, PitEnd + beyond),
            pitSpot = new(0f, pitFloor + PinRadius + 0.05f, (LaneEnd + PitEnd) / 2f),
        };
    }

    private static List<SceneObject> BuildPins(SceneObject root)
    {
        var deck = new SceneObject("Pins", root.Transform);
        var pins = new List<SceneObject>();
        // Rows of 1, 2, 3 and 4 make the ten pins that BowlingPlayer.PinCount expects; with
        // another number, strikes and spares would be judged wrongly. The head pin comes first,
        // and BowlingBot.FirstBallAim starts from pins[0].
        for (int row = 0; row < 4; row++)
        for (int i = 0; i <= row; i++)
        {
            var pin = new SceneObject("Pin", deck.Transform) { Tag = BowlingPlayer.PinTag };
            // Centres each row on x = 0 and sets rows 1.2 × 0.866 ≈ 1.04 apart, which makes
            // neighbouring pins equally distant. The last row runs from x = -1.8 to 1.8 at z ≈
            // 6.12.
            pin.Transform.Position = HeadPin + new Vector3((i - row / 2f) * PinSpacing, 0f, row * PinSpacing * 0.866f);
            pin.AddComponent(new RigidBody3D { Mass = PinMass, ContinuousCollision = true });
            pin.AddComponent(new CylinderCollider3D { Radius = PinRadius, Height = PinHeight, Friction = PinFriction, Bounciness = PinBounciness });
            // These four meshes are looks only. Collisions use the single upright cylinder above,
            // so a ball meets the slim neck at the body's full radius.
            Mesh(pin, "Body", Primitive3D.Cylinder, new(0f, -0.3f, 0f), new(2f * PinRadius, 0.45f, 2f * PinRadius), PinWhite);
            Mesh(pin, "Stripe", Primitive3D.Cylinder, new(0f, 0.24f, 0f), new(0.31f, 0.05f, 0.31f), PinStripe);
            Mesh(pin, "Neck", Primitive3D.Cylinder, new(0f, 0.3f, 0f), new(0.28f, 0.22f, 0.28f), PinWhite);
            Mesh(pin, "Head", Primitive3D.Sphere, new(0f, 0.56f, 0f), new(0.36f), PinWhite);
            pins.Add(pin);
        }
        return pins;
    }

    private static (SceneObject Ball, SceneObject Red, SceneObject Blue) BuildBall(SceneObject root)
    {
        var ball = new SceneObject("Ball", root.Transform);
        ball.Transform.Position = BallSpot;
        ball.Transform.LocalScale = new Vector3(BallDiameter);
        ball.AddComponent(new RigidBody3D { Mass = BallMass, ContinuousCollision = true });
        ball.AddComponent(new SphereCollider3D { Friction = BallFriction });
        // Both looks are children of one body, so a change of turn swaps the colour without
        // touching the ball's physics.
        var red = BallLook(ball, "BallRed", Color.Red);
        var blue = BallLook(ball, "BallBlue", Color.Blue);
        blue.SetActive(false);
        return (ball, red, blue);
    }

    private static SceneObject BallLook(SceneObject ball, string name, Color color)
    {
        var look = Mesh(ball, name, Primitive3D.Sphere, Vector3.Zero, Vector3.One, color);
        foreach (var hole in Holes) Mesh(look, "Hole", Primitive3D.Sphere, hole, new(0.14f), HoleColor);
        return look;
    }

    private static (BowlingInput Red, BowlingInput Blue) BuildAreas(SceneObject root)
    {
        var canvas = new SceneObject("Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        // Red holds the first turn here, in the rig's starting view, in the visible ball and in
        // IsRedPlayerThrowBallTurn. These must agree at the start, because ChangeTurn only
        // switches them together afterwards.
        return (Area(canvas, "RedInput", Side.Red, true), Area(canvas, "BlueInput", Side.Blue, false));
    }

    /// <summary>
    /// BowlingInput sits on the same object as the touch area, as its OnCreate looks for a
    /// TouchArea there to receive presses.
    /// </summary>
    private static BowlingInput Area(SceneObject canvas, string name, Side side, bool bowlsFirst) =>
        TapCanvas.Half(canvas, name, side).SceneObject.AddComponent(new BowlingInput { IsKickBallTurn = bowlsFirst });

    private static void Solid(SceneObject parent, string name, Vector3 at, Vector3 size, Color color, float friction) =>
        Mesh(parent, name, Primitive3D.Cube, at, size, color).AddComponent(new BoxCollider3D { Friction = friction });
}
