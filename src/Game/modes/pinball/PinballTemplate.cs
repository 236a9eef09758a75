/*
 * Builds the pinball scene once, in code, when the template's Build runs; after that the
 * components attached here drive the match. Build sets up camera and sounds, then the table, then
 * the flippers, because the bot's zones and the touch areas are handed the finished flippers.
 * PinBallController is added with blue's touch area, the zones and the extra bumper, and at its
 * start leaves either the touch area or the zones active. Most shapes are given for the right side
 * or the top right quarter, and signs sx and sy (-1 or 1) mirror them: sy is negative at red's
 * end, positive at blue's.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The pinball table: a long table with red's pair of flippers guarding the bottom end and blue's the top end,
/// straight side walls pinched by bouncy kickers in the middle, aprons that funnel the ball onto the flippers, four bumpers and an extra one in the middle that
/// waits for the score. Each side holds its half of the screen (or its action key) to raise its flippers; against
/// the bot, sensing zones in front of blue's flippers fire them. Every scene value lives here.
/// </summary>
public static class PinballTemplate
{
    public static readonly Template Template = new("Pinball", Build);
    /// <summary>
    /// Reads Template, so it must stay below it: static fields initialise in the order written.
    /// </summary>
    public static readonly ModeDeclaration Mode = new(22, Template);

    // Look. The camera fits the table, aprons and all, into the shell's free area.
    private static readonly Color Background = new(20, 12, 40);
    private static readonly Color TableColor = new(44, 28, 88);
    private static readonly Color WallColor = new(98, 80, 172);
    private static readonly Color KickerColor = new(232, 92, 190);
    private static readonly Color BumperColor = new(255, 196, 0);
    private static readonly Color ExtraBumperColor = new(0, 230, 200);
    private static readonly Color BumperLit = new(255, 255, 235);
    private static readonly Color BallColor = new(236, 236, 248);
    private static readonly Color MarkColor = new(255, 255, 255, 28);
    private const float EndBandDepth = 1.6f;

    // Table (right half and top end given; the other quarters are mirrored).
    private const float WallInner = 6.2f, WallThickness = 0.5f, WallHalfLength = 7.7f;
    /// <summary>
    /// The outer corners at 6.45 sit inside the wall, which runs from 6.2 to 6.7, so no gap shows
    /// behind the block. The shape already covers both halves of the length and is mirrored only
    /// left to right.
    /// </summary>
    private static readonly Vector2[] Kicker = [new(6.45f, -3.5f), new(4f, -2f), new(4f, 2f), new(6.45f, 3.5f)];
    /// <summary>
    /// It starts at 7.6, just short of the wall's end at 7.7, so the ball meets no gap between
    /// them. Keep the outermost corner last: Build reads it as half the size the camera must show.
    /// The corners must also stay convex.
    /// </summary>
    private static readonly Vector2[] Apron =
        [new(6.7f, 7.6f), new(6.2f, 7.6f), new(3.35f, 9.75f), new(3.3f, 10.3f), new(3.6f, 12.9f), new(6.7f, 12.9f)];
    private const float WallBounce = 0.55f, KickerBounce = 1f, WallFriction = 0.05f;
    private static readonly Vector2 AreaSize = new(13.4f, 23.3f);

    // Flippers.
    private static readonly Vector2 FlipperPivot = new(2.8f, 10f);
    /// <summary>
    /// At rest the tips' centres lie 2.8 - 2.1 * cos 25° = 0.9 from the middle line. Less the 0.5
    /// thickness, that leaves about 1.3 open between a pair, and the ball is 0.76 wide, so it can
    /// drain. Longer or flatter flippers narrow that gap.
    /// </summary>
    private const float FlipperLength = 2.1f, FlipperThickness = 0.5f, FlipperRestTilt = 25f, FlipperSwing = 55f;
    private const float FlipperMotorSpeed = 1100f, FlipperReturnSpeed = 700f, FlipperMass = 2f, FlipperBounce = 0.2f;

    // Bumpers.
    private static readonly Vector2[] BumperSpots = [new(-2.2f, 4.6f), new(2.2f, 4.6f), new(-2.2f, -4.6f), new(2.2f, -4.6f)];
    /// <summary>
    /// BumperReach widens the trigger beyond the solid circle, so the ball sets it off just before
    /// it touches. For a small bumper that is at a distance of 0.65 + 0.17 + 0.38 = 1.2 between
    /// centres, which PinBallBumper turns into a push of about 1800.
    /// </summary>
    private const float BumperRadius = 0.65f, ExtraBumperRadius = 0.75f, BumperReach = 0.17f, BumperBounce = 0.8f;
    private const float BumperFlashTime = 0.25f, BumperSwell = 0.3f;

    // Ball.
    private static readonly Vector2 ServeSpot = new(-2.2f, 0f);
    private const float BallRadius = 0.38f, BallBounce = 0.5f, BallFriction = 0.1f, BallDamping = 0.05f;

    // The bot's sensing zones, in front of blue's flippers (right one given).
    private static readonly Vector2 ZoneCentre = new(1.85f, 9.2f);
    /// <summary>
    /// Around ZoneCentre this covers x from 0.55 to 3.15 and y from 8.3 to 10.1, the space a blue
    /// flipper sweeps as it rises from its pivot at y = 10.
    /// </summary>
    private static readonly Vector2 ZoneSize = new(2.6f, 1.8f);

    // Sounds.
    private static readonly SoundRecipe FireTapSound = SoundPresets.Clack with
    {
        Name = PinBallFireTap.FireSound, Volume = 0.5f,
        Layer = SoundPresets.Clack.Layer! with { Frequency = 520f, EndFrequency = 280f, Duration = 0.07f },
    };
    /// <summary>
    /// Each recipe takes its name from the class that plays it, so the two cannot drift apart.
    /// </summary>
    private static readonly SoundRecipe KnockSound = SoundPresets.Clack with { Name = PingBallBall.KnockSound, Volume = 0.3f };
    private static readonly SoundRecipe BumperSound = SoundPresets.Pop with
    {
        Name = PinBallBumper.HitSound, Frequency = 520f, EndFrequency = 1500f, Duration = 0.12f, Decay = 0.11f,
    };
    private static readonly SoundRecipe WhistleSound = SoundPresets.Whistle with { Name = PingBallBall.WhistleSound };

    private const string RedKeys = "HOLD SPACE", BlueKeys = "HOLD ENTER";

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Background, root.Transform);
        // The last apron corner doubled gives a view of 13.4 by 25.8 around the table's centre.
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, 2f * Apron[^1]));
        camera.SceneObject.AddComponent<PinBallCamera>();
        ModeSounds.Attach(root, FireTapSound, KnockSound, BumperSound, WhistleSound);
        root.AddComponent(new ControlsHint { p1 = RedKeys, p2 = BlueKeys });

        var table = new SceneObject("Table", root.Transform);
        BuildSurface(table);
        BuildWalls(table);
        foreach (var spot in BumperSpots) BuildBumper(table, "Bumper", spot, BumperRadius, BumperColor);
        var extra = BuildBumper(table, "ExtraBumper", Vector2.Zero, ExtraBumperRadius, ExtraBumperColor);
        // Stays off until PinBallController sees a side with more than 1 point.
        extra.SetActive(false);

        var red = new[] { BuildFlipper(table, -1, -1), BuildFlipper(table, 1, -1) };
        // The same two flippers go to the zones and to blue's touch area: a zone fires only its
        // own flipper, a touch raises both.
        var blue = new[] { BuildFlipper(table, -1, 1), BuildFlipper(table, 1, 1) };
        var zones = BuildZones(root, blue);
        BuildBall(root);

        var canvas = TapCanvas.Create(root);
        BuildTouch(canvas, "Player1Touch", Side.Red, red);
        var blueTouch = BuildTouch(canvas, "Player2Touch", Side.Blue, blue);

        root.AddComponent(new PinBallController { Player2Touch = blueTouch, ComCheck = zones, Bumper = extra });
    }

    private static void BuildSurface(SceneObject table)
    {
        float length = 2f * PingBallBall.EndLine;
        Shape(table, "Surface", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * WallInner, length), TableColor, -10);
        // The centre is moved in by half the band's depth, so its outer edge lies exactly on the
        // end line.
        Shape(table, "RedEnd", ShapeKind.Rectangle, new Vector2(0f, -PingBallBall.EndLine + EndBandDepth / 2f),
            new Vector2(2f * WallInner, EndBandDepth), Color.Red.WithAlpha(0.22f), -9);
        Shape(table, "BlueEnd", ShapeKind.Rectangle, new Vector2(0f, PingBallBall.EndLine - EndBandDepth / 2f),
            new Vector2(2f * WallInner, EndBandDepth), Color.Blue.WithAlpha(0.22f), -9);
        Shape(table, "MiddleLine", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * WallInner, 0.08f), MarkColor, -9);
        // Radius 0.75 + 0.45 = 1.2, so it marks the extra bumper's place while that is hidden and
        // frames it afterwards.
        var ring = Shape(table, "MiddleRing", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * (ExtraBumperRadius + 0.45f)), MarkColor, -9);
        ring.GetComponent<ShapeRenderer>()!.Thickness = 0.1f;

        var area = new SceneObject(PingBallBall.AreaName, table.Transform);
        area.AddComponent(new BoxCollider2D { Size = AreaSize, IsTrigger = true });
    }

    private static void BuildWalls(SceneObject table)
    {
        foreach (float sx in new[] { -1f, 1f })
        {
            var size = new Vector2(WallThickness, 2f * WallHalfLength);
            var wall = Shape(table, "Wall", ShapeKind.Rectangle, new Vector2(sx * (WallInner + WallThickness / 2f), 0f), size, WallColor, 0).SceneObject;
            wall.AddComponent(new BoxCollider2D { Size = size, Bounciness = WallBounce, Friction = WallFriction });
            // Flipping one sign only reverses the corners' winding, so Block receives both
            // clockwise and counter-clockwise outlines.
            Block(table, "Kicker", Mirror(Kicker, sx, 1f), KickerColor, KickerBounce);
            foreach (float sy in new[] { -1f, 1f }) Block(table, "Apron", Mirror(Apron, sx, sy), WallColor, WallBounce);
        }
    }

    private static SceneObject BuildBumper(SceneObject table, string name, Vector2 at, float radius, Color color)
    {
        var bumper = Shape(table, name, ShapeKind.Circle, at, new Vector2(2f * radius), color, 1).SceneObject;
        var look = bumper.GetComponent<ShapeRenderer>()!;
        bumper.AddComponent(new CircleCollider2D { Radius = radius, Bounciness = BumperBounce, Friction = 0f });
        // A second, larger collider that only detects: the solid one above bounces the ball, this
        // one raises the OnTriggerEnter2D that PinBallBumper answers.
        bumper.AddComponent(new CircleCollider2D { Radius = radius + BumperReach, IsTrigger = true });
        var rim = Shape(bumper, "Rim", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * radius), color.Shade(0.5f), 2);
        rim.GetComponent<ShapeRenderer>()!.Thickness = 0.12f;
        // Taken before any animation, so each flash scales from the resting size and repeated hits
        // don't add up.
        var rest = look.Size;
        var animator = bumper.AddComponent<Animator>();
        animator.AddState(new AnimatorState(PinBallBumper.HitState, BumperFlashTime)
        {
            Animate = (_, p) =>
            {
                // As p goes from 0 to 1 the sine rises and falls, so the size peaks at 1.3 times
                // rest halfway and ends where it began. Only the drawn disc swells; the colliders
                // and the rim keep their size.
                look.Size = rest * (1f + BumperSwell * MathF.Sin(MathF.PI * p));
                look.Color = Color.Lerp(BumperLit, color, p);
            },
        });
        bumper.AddComponent<PinBallBumper>();
        return bumper;
    }

    /// <summary>A flipper in the quarter given by the signs: its tip points to the table's middle, tilted towards its end.</summary>
    private static PinBallFireTap BuildFlipper(SceneObject table, float sx, float sy)
    {
        var flipper = new SceneObject(sy < 0 ? "RedFlipper" : "BlueFlipper", table.Transform);
        flipper.Transform.Position = new Vector3(sx * FlipperPivot.X, sy * FlipperPivot.Y, 0f);
        // The bat is built along its own x axis, so left flippers turn by 25° up or down and right
        // ones start from 180°. Blue's right flipper gets 180 - 25 = 155°: pointing left and up,
        // towards blue's end.
        flipper.Transform.LocalEulerAngles = new Vector3(0f, 0f, sx < 0 ? sy * FlipperRestTilt : 180f - sy * FlipperRestTilt);
        // The extra thickness makes room for the round ends, so their centres fall on the pivot
        // and on the point 2.1 along the bat.
        var size = new Vector2(FlipperLength + FlipperThickness, FlipperThickness);
        var centre = new Vector2(FlipperLength / 2f, 0f);
        Shape(flipper, "Bat", ShapeKind.Capsule, centre, size, sy < 0 ? Color.Red : Color.Blue, 3);
        Shape(flipper, "Pin", ShapeKind.Circle, Vector2.Zero, new Vector2(FlipperThickness * 0.45f), WallColor, 4);

        flipper.AddComponent(new RigidBody2D { Mass = FlipperMass, GravityScale = 0f, AngularDamping = 0f });
        flipper.AddComponent(new CapsuleCollider2D { Size = size, Offset = centre, Bounciness = FlipperBounce, Friction = 0.2f });
        // The turning direction that lifts the tip towards midtable: 1 is counter-clockwise. Red's
        // left flipper has -1 * -1 = 1 and swings from -25° to 30°; its right one has -1 and
        // mirrors that. Angle 0 is the rest pose, so it is a limit in both cases. PinBallFireTap
        // takes its return direction from the motor speed's sign, so that sign must match the
        // limits.
        float raise = sx * sy;
        flipper.AddComponent(new HingeJoint2D
        {
            MotorSpeed = raise * FlipperMotorSpeed, UseLimits = true,
            LowerAngle = raise > 0 ? 0f : -FlipperSwing, UpperAngle = raise > 0 ? FlipperSwing : 0f,
        });
        return flipper.AddComponent(new PinBallFireTap { ReturnSpeed = FlipperReturnSpeed });
    }

    private static SceneObject BuildZones(SceneObject root, PinBallFireTap[] blue)
    {
        var zones = new SceneObject("ComCheck", root.Transform);
        foreach (var flipper in blue)
        {
            // The flipper's side picks the zone's side, so this must run after BuildFlipper has
            // placed it.
            float sx = MathF.Sign(flipper.Transform.Position.X);
            var zone = new SceneObject("ComZone", zones.Transform);
            zone.Transform.Position = new Vector3(sx * ZoneCentre.X, ZoneCentre.Y, 0f);
            zone.AddComponent(new BoxCollider2D { Size = ZoneSize, IsTrigger = true });
            zone.AddComponent(new PinBallCom { PinBallFireTap = flipper });
        }
        // Inactive until PinBallController, in a match against the bot, has set each zone's level
        // and switches them on.
        zones.SetActive(false);
        return zones;
    }

    private static void BuildBall(SceneObject root)
    {
        var ball = Shape(root, PingBallBall.BallName, ShapeKind.Circle, ServeSpot, new Vector2(2f * BallRadius), BallColor, 5).SceneObject;
        ball.AddComponent(new TrailRenderer { Lifetime = 0.18f, Width = 1.4f * BallRadius, Color = BallColor.WithAlpha(0.35f), SortingOrder = 4 });
        // Kinematic holds the ball on the serve spot, and PinBallKeepAlive ignores it until it is
        // dynamic. At the cap of 30 it covers 0.5 in a 60th of a second, a whole wall's thickness,
        // hence the continuous collision.
        ball.AddComponent(new RigidBody2D
        {
            BodyType = BodyType2D.Kinematic, GravityScale = 0f, LinearDamping = BallDamping, ContinuousCollision = true,
        });
        ball.AddComponent(new CircleCollider2D { Radius = BallRadius, Bounciness = BallBounce, Friction = BallFriction });
        ball.AddComponent<PingBallBall>();
        // The side bound is 6.2 + 0.8 = 7, past the wall's outer face at 6.7, so a ball still
        // between the walls is not counted as lost.
        ball.AddComponent(new PinBallKeepAlive { Bounds = new Vector2(WallInner + 0.8f, PingBallBall.EndLine + 1f) });
    }

    private static SceneObject BuildTouch(SceneObject canvas, string name, Side side, PinBallFireTap[] flippers)
    {
        var area = TapCanvas.Half(canvas, name, side).SceneObject;
        // The object must already carry its TouchArea, since PinBallTouch looks it up in OnCreate
        // to subscribe.
        area.AddComponent(new PinBallTouch { Flippers = flippers });
        return area;
    }

    /// <summary>A solid convex block drawn and colliding with the same corners.</summary>
    private static void Block(SceneObject table, string name, Vector2[] corners, Color color, float bounce)
    {
        // The block stays at the table's origin, so its corners are table coordinates and
        // mirroring them is what places it.
        var block = new SceneObject(name, table.Transform);
        block.AddComponent(new ShapeRenderer { Shape = ShapeKind.Polygon, Points = corners, Color = color });
        block.AddComponent(new PolygonCollider2D { Points = corners, Bounciness = bounce, Friction = WallFriction });
    }

    private static Vector2[] Mirror(Vector2[] corners, float sx, float sy) => [.. corners.Select(c => new Vector2(c.X * sx, c.Y * sy))];
}
