using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The cannon creeps scene, seen from above: a green field with three dirt lanes running its length, red's wall of
/// ten bricks across the bottom edge and blue's across the top, each side's three gates a little in front of its
/// wall, and each side's cannon between its wall and its gates. Blue's half is red's turned half a turn. Blue's
/// cannon carries both a person's keys and the bot; the controller brings in one of them. Every scene value lives
/// here.
/// </summary>
public static class CannonCreepsTemplate
{
    public const string ModeName = "Cannon Creeps";

    public static readonly Template Template = new(ModeName, Build);
    public static readonly ModeDeclaration Mode = new(26, Template);

    // The field, in world units; y = 0 is the middle line, red's edge at −HalfHeight.
    public const float LaneWidth = 2.5f, HalfWidth = 1.5f * LaneWidth, HalfHeight = 9.2f;
    public static readonly float[] LaneXs = [-LaneWidth, 0f, LaneWidth];
    private const float RoadWidth = 1.9f;

    // Walls: ten bricks across each edge; a creep is at the wall once its front touches the bricks.
    public const float WallY = 8.65f;
    private static readonly Vector2 BrickSize = new(0.68f, 0.62f);
    private const float BrickPitch = 2f * HalfWidth / FataController.Bricks, WallDepth = 0.95f;
    public const float CreepRadius = 0.38f;
    public const float WallFront = WallY - WallDepth / 2f;

    // Gates and cannons, at red's end (blue's are the mirror).
    public const float GateY = -5.8f, CannonY = -7.4f;

    // The cannon: where a shell can land (from the cannon, along its lane), how fast a held cannon charges, its reload.
    public const float MinRange = 1.5f, MaxRange = 12.7f, ChargeSpeed = 8f, ReloadSeconds = 0.4f, SlideSeconds = 0.07f;
    public const float FlightSeconds = 0.25f, FlightPerUnit = 0.035f;

    /// <summary>A burst kills the other side's creeps this far from where it lands, along its lane.</summary>
    public const float BurstReach = 0.95f;

    // The pace, the same for both sides: the first creeps 1.5 s into play, then a creep a side every 3 s, a little
    // sooner every second down to one a second, marching a little faster as the match goes on.
    public const float FirstWave = 1.5f, StartInterval = 3f, MinInterval = 0.55f, IntervalDrop = 0.03f;
    public const float StartSpeed = 1.25f, MaxSpeed = 2f, SpeedRise = 0.008f;

    /// <summary>The bot: reaction, aim error (units of range), rest after a shot, seconds a lane, and whether it leads its target.</summary>
    public static readonly FataBot.Level[] BotLevels =
    [
        new(Reaction: 1.1f, AimError: 1.6f, Rest: 1f, LaneSeconds: 0.35f, Leads: false),
        new(Reaction: 0.55f, AimError: 0.9f, Rest: 0.45f, LaneSeconds: 0.2f, Leads: true),
        new(Reaction: 0.2f, AimError: 0.4f, Rest: 0.15f, LaneSeconds: 0.12f, Leads: true),
    ];

    private const string RedHint = "LANE A D, HOLD SPACE, LET GO";
    private const string BlueHint = "LANE ← →, HOLD ENTER, LET GO";

    // Look.
    private static readonly Color Background = new(18, 24, 16);
    private static readonly Color Grass = new(52, 78, 44);
    private static readonly Color GrassDark = new(44, 68, 38);
    private static readonly Color Road = new(112, 86, 58);
    private static readonly Color RoadEdge = new(86, 64, 42);
    private static readonly Color Rut = new Color(60, 44, 28).WithAlpha(0.5f);
    private static readonly Color Line = new Color(235, 230, 210).WithAlpha(0.35f);
    private static readonly Color Stone = new(70, 66, 64);
    private static readonly Color Brick = new(176, 84, 52);
    private static readonly Color BrickLight = new(206, 112, 74);
    private static readonly Color GateDark = new(24, 20, 18);
    private static readonly Color Iron = new(44, 48, 58);
    private static readonly Color IronLight = new(96, 102, 116);
    private static readonly Color Wood = new(128, 90, 56);
    private static readonly Color Fire = new(255, 196, 80);
    private static readonly Color Shadow = new(0, 0, 0, 80);
    private const float RedTint = 0.1f, BlueTint = 0.12f;

    private static readonly SoundRecipe[] Sounds =
    [
        SoundPresets.Tick with { Name = FataCannone.LaneSound, Frequency = 1300f, EndFrequency = 1100f, Duration = 0.035f, Volume = 0.22f },
        new()
        {
            Name = FataCannone.FireSound, Wave = Waveform.Noise, Frequency = 0f, Duration = 0.28f, Attack = 0.001f, Decay = 0.26f,
            LowPass = 1100f, Volume = 0.55f,
            Layer = new() { Wave = Waveform.Sine, Frequency = 150f, EndFrequency = 48f, Duration = 0.24f, Attack = 0.001f, Decay = 0.23f, Volume = 0.6f },
        },
        new()
        {
            Name = FataController.BurstSound, Wave = Waveform.Noise, Frequency = 0f, Duration = 0.36f, Attack = 0.002f, Decay = 0.34f,
            LowPass = 1800f, Volume = 0.5f,
            Layer = new() { Wave = Waveform.Square, Frequency = 95f, EndFrequency = 38f, Duration = 0.3f, Attack = 0.002f, Decay = 0.28f, LowPass = 700f, Volume = 0.35f },
        },
        SoundPresets.Pop with { Name = FataController.KillSound, Frequency = 1200f, EndFrequency = 380f, Duration = 0.09f, Volume = 0.4f },
        SoundPresets.Pop with { Name = FataController.GateSound, Frequency = 420f, EndFrequency = 640f, Duration = 0.06f, Volume = 0.16f },
        SoundPresets.Clack with
        {
            Name = FataWall.BrickSound, Duration = 0.22f, Decay = 0.2f, LowPass = 1600f, Volume = 0.6f,
            Layer = new() { Wave = Waveform.Triangle, Frequency = 320f, EndFrequency = 150f, Duration = 0.2f, Attack = 0.001f,
                Decay = 0.19f, TremoloRate = 30f, TremoloDepth = 0.4f, Volume = 0.45f },
        },
    ];

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Background, root.Transform);
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, new Vector2(2f * HalfWidth, 2f * HalfHeight)), centred: true);
        ModeSounds.Attach(root, Sounds);
        BuildField(root);

        var redWall = Wall(root, red: true);
        var blueWall = Wall(root, red: false);
        foreach (bool side in new[] { true, false })
            foreach (float x in LaneXs) Gate(root, side, x);

        var red = Cannon(root, red: true);
        var blue = Cannon(root, red: false);
        var blueKeys = root.AddComponent(new FataKeys { cannon = blue, side = Side.Blue });
        root.AddComponent(new FataKeys { cannon = red, side = Side.Red });
        var bot = root.AddComponent(new FataBot { cannon = blue, levels = BotLevels, level = BotLevels[0], Enabled = false });

        var (redBurst, redFlash) = Burst(root, Color.Red);
        var (blueBurst, blueFlash) = Burst(root, Color.Blue);
        root.AddComponent(new FataController
        {
            redCannon = red, blueCannon = blue, redWall = redWall, blueWall = blueWall, blueKeys = blueKeys, bot = bot,
            redCreep = new Template("Creep Red", o => BuildCreep(o, red: true)),
            blueCreep = new Template("Creep Blue", o => BuildCreep(o, red: false)),
            gateY = GateY, laneXs = LaneXs, burstReach = BurstReach,
            redBurst = redBurst, blueBurst = blueBurst, redFlash = redFlash, blueFlash = blueFlash,
            redPoof = Poof(root, Color.Red), bluePoof = Poof(root, Color.Blue),
            firstWave = FirstWave, startInterval = StartInterval, minInterval = MinInterval, intervalDrop = IntervalDrop,
            startSpeed = StartSpeed, maxSpeed = MaxSpeed, speedRise = SpeedRise,
        });
        root.AddComponent(new FataAutoplayShot());
        root.AddComponent(new ControlsHint { p1 = RedHint, p2 = BlueHint });
    }

    private static void BuildField(SceneObject root)
    {
        var size = new Vector2(2f * HalfWidth, 2f * HalfHeight);
        Shape(root, "Grass", ShapeKind.Rectangle, Vector2.Zero, size, Grass, -12);
        // Mown stripes across the field, point-symmetric like everything each side must read.
        for (float y = -HalfHeight + 1f; y < HalfHeight; y += 2f)
            Shape(root, "Stripe", ShapeKind.Rectangle, new Vector2(0f, y), new Vector2(size.X, 1f), GrassDark, -11);
        var half = new Vector2(size.X, HalfHeight);
        Shape(root, "Red Half", ShapeKind.Rectangle, new Vector2(0f, -HalfHeight / 2f), half, Color.Red.WithAlpha(RedTint), -10);
        Shape(root, "Blue Half", ShapeKind.Rectangle, new Vector2(0f, HalfHeight / 2f), half, Color.Blue.WithAlpha(BlueTint), -10);
        float length = 2f * WallFront;
        foreach (float x in LaneXs)
        {
            Shape(root, "Road Edge", ShapeKind.RoundedRectangle, new Vector2(x, 0f), new Vector2(RoadWidth + 0.16f, length), RoadEdge, -9).CornerRadius = 0.3f;
            Shape(root, "Road", ShapeKind.RoundedRectangle, new Vector2(x, 0f), new Vector2(RoadWidth, length), Road, -8).CornerRadius = 0.25f;
            foreach (float s in new[] { -0.45f, 0.45f })
                Shape(root, "Rut", ShapeKind.Rectangle, new Vector2(x + s, 0f), new Vector2(0.12f, length), Rut, -7);
        }
        Shape(root, "Middle Line", ShapeKind.Rectangle, Vector2.Zero, new Vector2(size.X, 0.08f), Line, -6);
    }

    /// <summary>A side's wall: a stone footing across its edge and ten bricks on it.</summary>
    private static FataWall Wall(SceneObject root, bool red)
    {
        float s = red ? -1f : 1f;
        var wall = new SceneObject(red ? "Wall Red" : "Wall Blue", root.Transform);
        Shape(wall, "Footing", ShapeKind.Rectangle, new Vector2(0f, s * WallY), new Vector2(2f * HalfWidth, WallDepth), Stone, 0);
        Shape(wall, "Stripe", ShapeKind.Rectangle, new Vector2(0f, s * (HalfHeight - 0.06f)), new Vector2(2f * HalfWidth, 0.12f), red ? Color.Red : Color.Blue, 1);
        var bricks = new ShapeRenderer[FataController.Bricks];
        for (int i = 0; i < bricks.Length; i++)
        {
            float x = -HalfWidth + BrickPitch * (i + 0.5f);
            var brick = Shape(wall, "Brick", ShapeKind.RoundedRectangle, new Vector2(x, s * WallY), BrickSize, Brick, 2);
            brick.CornerRadius = 0.08f;
            Shape(brick.SceneObject, "Top", ShapeKind.RoundedRectangle, new Vector2(0f, -s * 0.16f), new Vector2(BrickSize.X - 0.14f, 0.16f), BrickLight, 3).CornerRadius = 0.05f;
            bricks[i] = brick;
        }
        var dust = new SceneObject("Dust", wall.Transform).AddComponent(new ParticleBurst
        {
            Count = 14, MinSpeed = 0.8f, MaxSpeed = 2.6f, MinLifetime = 0.25f, MaxLifetime = 0.55f, Size = 0.3f, EndSize = 0.06f,
            Color = new Color(214, 190, 160), EndColor = new Color(140, 120, 100, 0), SortingOrder = 30,
        });
        return wall.AddComponent(new FataWall { isRed = red, bricks = bricks, dust = dust });
    }

    /// <summary>A gate in a lane: a dark opening between two posts in the side's colour.</summary>
    private static void Gate(SceneObject root, bool red, float x)
    {
        float y = red ? GateY : -GateY;
        var color = red ? Color.Red : Color.Blue;
        Shape(root, "Gate", ShapeKind.RoundedRectangle, new Vector2(x, y), new Vector2(1.1f, 0.46f), GateDark, -5).CornerRadius = 0.2f;
        foreach (float s in new[] { -1f, 1f })
            Shape(root, "Post", ShapeKind.RoundedRectangle, new Vector2(x + s * 0.68f, y), new Vector2(0.26f, 0.56f), color.Shade(-0.2f), -4).CornerRadius = 0.08f;
    }

    /// <summary>
    /// A side's cannon in the middle lane: a wooden carriage, an iron barrel along its local +y (turned half a turn
    /// for blue, so it faces the field), a band in the side's colour, and its range marker, guide and smoke.
    /// </summary>
    private static FataCannone Cannon(SceneObject root, bool red)
    {
        var color = red ? Color.Red : Color.Blue;
        var obj = new SceneObject(red ? "Cannon Red" : "Cannon Blue", root.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, red ? CannonY : -CannonY, 0f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, red ? 0f : 180f);
        Shape(obj, "Shadow", ShapeKind.Circle, new Vector2(0.08f, -0.08f), new Vector2(1.3f), Shadow, 10);
        Shape(obj, "Carriage", ShapeKind.RoundedRectangle, new Vector2(0f, -0.1f), new Vector2(1.3f, 0.9f), Wood, 11).CornerRadius = 0.18f;
        foreach (float s in new[] { -1f, 1f })
            Shape(obj, "Wheel", ShapeKind.RoundedRectangle, new Vector2(s * 0.72f, -0.1f), new Vector2(0.26f, 0.8f), Iron, 11).CornerRadius = 0.1f;
        var barrel = new SceneObject("Barrel", obj.Transform);
        Shape(barrel, "Tube", ShapeKind.RoundedRectangle, new Vector2(0f, 0.3f), new Vector2(0.5f, 1.2f), Iron, 12).CornerRadius = 0.2f;
        Shape(barrel, "Muzzle", ShapeKind.RoundedRectangle, new Vector2(0f, 0.86f), new Vector2(0.62f, 0.2f), IronLight, 13).CornerRadius = 0.06f;
        Shape(barrel, "Band", ShapeKind.Rectangle, new Vector2(0f, 0.05f), new Vector2(0.54f, 0.18f), color, 13);
        Shape(barrel, "Breech", ShapeKind.Circle, new Vector2(0f, -0.3f), new Vector2(0.66f), IronLight, 13);
        var loading = Shape(barrel, "Loading", ShapeKind.Circle, new Vector2(0f, -0.3f), new Vector2(0.4f), Color.White.WithAlpha(0f), 14);

        var guide = Shape(root, red ? "Guide Red" : "Guide Blue", ShapeKind.Rectangle, Vector2.Zero, new Vector2(0.08f, 1f), Color.White.WithAlpha(0.35f), 15);
        var marker = Shape(root, red ? "Marker Red" : "Marker Blue", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * BurstReach), color.Shade(0.35f), 16);
        marker.Thickness = 0.12f;
        var dot = Shape(marker.SceneObject, "Dot", ShapeKind.Circle, Vector2.Zero, new Vector2(0.22f), Color.White, 16);
        var smoke = new SceneObject("Smoke", root.Transform).AddComponent(new ParticleBurst
        {
            Count = 12, MinSpeed = 0.6f, MaxSpeed = 2f, MinLifetime = 0.25f, MaxLifetime = 0.5f, Size = 0.4f, EndSize = 0.1f,
            Color = new Color(232, 230, 224), EndColor = new Color(160, 160, 160, 0), SortingOrder = 30,
        });
        return obj.AddComponent(new FataCannone
        {
            isRed = red, laneXs = LaneXs, lane = 1, minRange = MinRange, maxRange = MaxRange, chargeSpeed = ChargeSpeed,
            reloadSeconds = ReloadSeconds, slideSeconds = SlideSeconds, flightSeconds = FlightSeconds, flightPerUnit = FlightPerUnit,
            shellTemplate = new Template(red ? "Shell Red" : "Shell Blue", BuildShell),
            barrel = barrel.Transform, marker = marker, markerDot = dot, guide = guide, loading = loading, smoke = smoke,
        });
    }

    private static void BuildShell(SceneObject shell)
    {
        var shadow = Shape(shell, "Shadow", ShapeKind.Circle, Vector2.Zero, new Vector2(0.42f), Shadow, 17).Transform;
        var ball = Shape(shell, "Ball", ShapeKind.Circle, Vector2.Zero, new Vector2(0.42f), Iron, 18);
        Shape(ball.SceneObject, "Shine", ShapeKind.Circle, new Vector2(-0.06f, 0.06f), new Vector2(0.16f), IronLight, 19);
        shell.AddComponent(new FataShell { ball = ball.Transform, shadow = shadow });
    }

    /// <summary>
    /// A creep: a round body in its side's colour with two eyes looking the way it marches. It draws as one piece,
    /// so two creeps passing in a lane lie one over the other rather than mixing their parts.
    /// </summary>
    private static void BuildCreep(SceneObject creep, bool red)
    {
        var color = red ? Color.Red : Color.Blue;
        creep.Transform.LocalEulerAngles = new Vector3(0f, 0f, red ? 0f : 180f);
        creep.AddComponent(new SortingGroup { SortingOrder = 4 });
        Shape(creep, "Shadow", ShapeKind.Circle, new Vector2(0.06f, -0.1f), new Vector2(2f * CreepRadius), Shadow, 4);
        var body = new SceneObject("Body", creep.Transform);
        foreach (float s in new[] { -1f, 1f })
            Shape(body, "Foot", ShapeKind.Circle, new Vector2(s * 0.2f, -0.26f), new Vector2(0.24f), color.Shade(-0.45f), 5);
        Shape(body, "Outline", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * CreepRadius), color.Shade(-0.4f), 6);
        Shape(body, "Skin", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * CreepRadius - 0.1f), color, 7);
        foreach (float s in new[] { -1f, 1f })
        {
            Shape(body, "Eye", ShapeKind.Circle, new Vector2(s * 0.14f, 0.12f), new Vector2(0.22f), Color.White, 8);
            Shape(body, "Pupil", ShapeKind.Circle, new Vector2(s * 0.14f, 0.17f), new Vector2(0.1f), Color.Black, 9);
        }
        creep.AddComponent(new FataCreep { isRed = red, wallDistance = WallFront - CreepRadius, body = body.Transform });
    }

    private static (ParticleBurst, ShapeRenderer) Burst(SceneObject root, Color side)
    {
        var burst = new SceneObject("Burst", root.Transform).AddComponent(new ParticleBurst
        {
            Count = 22, MinSpeed = 1.5f, MaxSpeed = 4.5f, MinLifetime = 0.2f, MaxLifetime = 0.45f, Size = 0.32f, EndSize = 0.05f,
            Color = Fire, EndColor = side.WithAlpha(0f), SortingOrder = 31,
        });
        var flash = Shape(root, "Flash", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * BurstReach), Fire.WithAlpha(0f), 3);
        return (burst, flash);
    }

    private static ParticleBurst Poof(SceneObject root, Color side) =>
        new SceneObject("Poof", root.Transform).AddComponent(new ParticleBurst
        {
            Count = 12, MinSpeed = 1f, MaxSpeed = 3f, MinLifetime = 0.2f, MaxLifetime = 0.4f, Size = 0.26f, EndSize = 0.04f,
            Color = side.Shade(0.3f), EndColor = Color.White.WithAlpha(0f), SortingOrder = 30,
        });
}
