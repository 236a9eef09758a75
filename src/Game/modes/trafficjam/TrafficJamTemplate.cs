/*
 * Builds the whole two-lane-set scene in code when the mode's template is instantiated, and holds
 * the numbers that tune it. Build runs top down: camera and sounds, both roads through one
 * mirrored helper, the river, then joysticks, cars, bot and controller, because each later piece
 * is handed references to earlier ones. The car classes react to the tags set here, and the bot's
 * rays to the layers, so a collider without the right tag or layer is ignored by them. Barriers
 * are separate templates that the launchers instantiate during play.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The traffic jam scene, seen from above: two roads across the screen with a river between them, blue's road at
/// the top and red's at the bottom, lane markings sliding along them, barriers launched down every lane from the
/// left, a few cones to knock about, and a joystick for each driver in their half. Every scene value lives here.
/// </summary>
public static class TrafficJamTemplate
{
    public const string RedCarName = "Car Red";
    public const string BlueCarName = "Car Blue";
    public const string RedStickName = "Player1Touch";
    public const string BlueStickName = "Player2Touch";

    /// <summary>
    /// TrafficJCar.Bumped compares the cone and barrier tags, and both drivers' trigger handlers
    /// compare the water tag, so objects must be tagged through these constants to have any effect.
    /// </summary>
    public const string ConeTag = "Palla";
    public const string BarrierTag = "Barrier";
    public const string WaterTag = "Porta";
    /// <summary>
    /// These are lookup names: the cars play sounds by them, so each needs a recipe of the same
    /// name in Sounds. BarrierSound has the same text as BarrierTag, but the two are used for
    /// different lookups.
    /// </summary>
    public const string CrashSound = "CrashCar";
    public const string BarrierSound = "Barrier";
    public const string WaterSound = "Water";

    /// <summary>The barriers' layer, which the bot's probe rays look for.</summary>
    public const int BarrierLayer = 8;

    /// <summary>The road's edges, the kerb and the water, which the bot's rays also see, so it keeps off them.</summary>
    public const int EdgeLayer = 9;

    // Roads, in world units: blue's road is centred on y = 0, which the bot steers by; red's lies below the river.
    public const float BlueRoadY = 0f, RedRoadY = -19f, RoadHalf = 8f;
    /// <summary>
    /// The river fills the gap between the roads: from -8 down to -19 + 8 = -11, so 3 units. Moving
    /// RedRoadY nearer to blue's road narrows it, and the water's trigger with it.
    /// </summary>
    public const float RiverTop = -RoadHalf, RiverBottom = RedRoadY + RoadHalf;
    /// <summary>
    /// A car is 2 long, so a rail face at 7.8 stops its centre near 6.8. That is just past
    /// TrafficJCar.LimitX of 6.6, so a car being steered is held by the limit first.
    /// </summary>
    private const float KerbDepth = 0.6f, RailInner = 7.8f, RailThickness = 0.6f;
    /// <summary>
    /// Lane centres as offsets from the road's own centre, in ascending order: BuildRoad takes the
    /// midpoint of neighbours as the place of a lane line.
    /// </summary>
    private static readonly float[] Lanes = [-6f, -2f, 2f, 6f];

    /// <summary>Half the width the camera fits: a steered car, nose and tail, stays inside it.</summary>
    private const float FieldHalfWidth = TrafficJCar.LimitX + CarLength / 2f + 0.1f;

    /// <summary>How far the water's trigger lies inside each bank: a car sinks once it is mostly over the water.</summary>
    private const float WaterInset = 0.9f;

    // Markings: dashes along the lane lines, sliding the way the barriers go.
    private const float DashLength = 2f, DashWidth = 0.18f, DashSpacing = 4f, MarkingSpeed = 6f;

    // Cars: heavy, so the bot's kicks stay moderate; damped, so a released stick soon stops the car.
    public const float CarLength = 2f, CarWidth = 1.1f;
    /// <summary>
    /// Blue starts at y = 2 and red at -21, both 11.5 from the river's middle at -9.5, and each on
    /// the centre of a lane that barriers come down.
    /// </summary>
    public static readonly Vector2 RedStart = new(1.5f, RedRoadY - 2f), BlueStart = new(1.5f, BlueRoadY + 2f);
    /// <summary>
    /// The bot's kicks are impulses, so mass divides them: an Easy kick of strength 18 changes the
    /// speed by at most 18 / 20 = 0.9 units per second. Changing the mass therefore retunes the bot
    /// as well as the steering.
    /// </summary>
    private const float CarMass = 20f, CarDamping = 3f, CarBounce = 0.3f;
    /// <summary>
    /// At one push per physics step, 600 / 20 gives 30 units per second squared, which damping of 3
    /// levels out near 10 units per second. ForceImpact acts on a cone of mass 2, hence far more
    /// sharply.
    /// </summary>
    private const float MoveSpeed = 600f, ForceImpact = 600f;
    /// <summary>
    /// Game seconds: at the mode's 1.5 time scale the shrink takes about 0.53 real seconds.
    /// </summary>
    private const float SinkSeconds = 0.8f, SinkSize = 0.15f;

    // Barriers, built lying along x and launched turned across their lane.
    private const float LaunchX = -15f, BarrierLife = 3.6f, SpawnMin = 4f, SpawnMax = 10f;
    /// <summary>
    /// Length lies across the lane once launched. With lanes 4 apart, two long barriers abreast
    /// leave a gap of 1, less than the car's width of 1.1, while two short ones leave 2. In its 3.6
    /// seconds the slower one travels 36 units, from -15 to 21, well beyond the visible field.
    /// </summary>
    private static readonly (string Name, float Length, float Thickness, float Speed)[] Barriers =
        [("Barrier Long", 3f, 0.55f, 10f), ("Barrier Short", 2f, 0.7f, 13f)];

    // Cones.
    private const float ConeRadius = 0.35f, ConeMass = 2f, ConeDamping = 3f;
    private static readonly Vector2[] Cones = [new(-4f, 4f), new(4.5f, -3.5f)];

    // Joysticks, in canvas pixels from their edge.
    private const float StickFromEdge = FreeArea.StripBand + 170f;
    private const float StickSize = 290f;

    // Look.
    private static readonly Color Grass = new(46, 94, 52);
    private static readonly Color Asphalt = new(52, 54, 62);
    private static readonly Color Kerb = new(200, 200, 206);
    private static readonly Color Water = new(36, 108, 184);
    private static readonly Color WaterLight = new(110, 180, 235, 110);
    private static readonly Color Bank = new(190, 170, 120);
    private static readonly Color Dash = new(240, 240, 240, 200);
    private static readonly Color EdgeLine = new(250, 204, 21, 220);
    private static readonly Color Stripe = new(250, 250, 250);
    private static readonly Color BarrierColor = new(245, 130, 20);
    private static readonly Color ConeColor = new(255, 110, 30);
    private static readonly Color Glass = new(170, 210, 240);
    private static readonly Color Tyre = new(20, 20, 24);
    private static readonly Color Debris = new(90, 90, 96);
    private static readonly Color Spray = new(200, 230, 255);

    /// <summary>
    /// Played by name for single events; the looping engine is kept apart, since each car carries
    /// it on its own AudioSource.
    /// </summary>
    private static readonly SoundRecipe[] Sounds =
    [
        SoundPresets.Clack with { Name = CrashSound, Duration = 0.12f, Decay = 0.11f, LowPass = 2400f },
        new()
        {
            Name = BarrierSound, Wave = Waveform.Noise, Frequency = 0f, Duration = 0.35f, Attack = 0.002f, Decay = 0.33f,
            LowPass = 1800f, Volume = 0.8f,
            Layer = new() { Wave = Waveform.Square, Frequency = 180f, EndFrequency = 60f, Duration = 0.3f, Attack = 0.002f,
                Decay = 0.28f, LowPass = 900f, Volume = 0.45f },
        },
        SoundPresets.Splash with { Name = WaterSound, Duration = 0.8f, Decay = 0.75f },
    ];

    /// <summary>
    /// Start and end frequency are equal so the pitch does not slide, and one second holds whole
    /// numbers of both the 62 tone cycles and the 9 tremolo cycles, so the loop joins in step.
    /// </summary>
    private static readonly SoundRecipe EngineHum = new()
    {
        Name = "TrafficJamEngine", Wave = Waveform.Saw, Frequency = 62f, EndFrequency = 62f, Duration = 1f,
        Attack = 0.05f, Decay = 0.05f, Sustain = 1f, Release = 0.05f, TremoloRate = 9f, TremoloDepth = 0.3f,
        LowPass = 420f, Volume = 0.12f,
    };

    /// <summary>
    /// Only a reference to Build is passed here. Build reads BarrierTemplates, which is initialised
    /// further down, so it must not run before the class's static fields are all set.
    /// </summary>
    public static readonly Template Template = new("Traffic Jam", Build);
    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below Template or it would
    /// be given null.
    /// </summary>
    public static readonly ModeDeclaration Mode = new(12, Template);

    /// <summary>
    /// Must stay below Barriers for the same reason of order. Each lambda captures its own row, and
    /// the launchers of both roads share this array.
    /// </summary>
    private static readonly Template[] BarrierTemplates = [.. Barriers.Select(b => new Template(b.Name, root => BuildBarrier(root, b)))];

    private static void Build(SceneObject root)
    {
        // Gives 8.8 and -27.8: both roads, their outer kerbs and a margin of 0.2.
        float top = BlueRoadY + RoadHalf + KerbDepth + 0.2f, bottom = RedRoadY - RoadHalf - KerbDepth - 0.2f;
        FreeArea.Fit(Camera.Create2D(1f, Grass, root.Transform),
            Rect.FromMinMax(new Vector2(-FieldHalfWidth, bottom), new Vector2(FieldHalfWidth, top)));
        ModeSounds.Attach(root, Sounds);
        BuildRoad(root, BlueRoadY, +1f);
        BuildRoad(root, RedRoadY, -1f);
        BuildRiver(root);

        var canvas = new SceneObject("Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        // Sticks come before cars because BuildCar subscribes to their events. Red's is anchored
        // to the bottom edge and offset upwards, blue's to the top edge and offset downwards,
        // hence the negated distance.
        var redStick = Stick(canvas, RedStickName, Side.Red, new Vector2(0.5f, 0f), StickFromEdge);
        var blueStick = Stick(canvas, BlueStickName, Side.Blue, new Vector2(0.5f, 1f), -StickFromEdge);

        BuildCar(root, RedCarName, RedStart, Color.Red, redStick, red: true);
        var blue = BuildCar(root, BlueCarName, BlueStart, Color.Blue, blueStick, red: false);
        var blueCar = blue.GetComponent<TrafficJCar>()!;
        // Both of blue's controllers start disabled, and TJController.OnStart enables the one that
        // fits the match. Even when disabled, this one still handles the bot's collisions, since
        // the bot calls its Bumped.
        blueCar.Enabled = false;
        // Layer is a bit mask, so the layer numbers are shifted: bits 8 and 9 make 256 + 512 =
        // 768. The sinking values are repeated from the car because the bot runs the sinking from
        // its own fields; its body is found later, in OnStart.
        var bot = blue.AddComponent(new TrafficJamBot
        {
            Enabled = false, isRedPlayer = false, Layer = (1 << BarrierLayer) | (1 << EdgeLayer), car = blueCar,
            scaleTime = SinkSeconds, minSize = SinkSize, FallDownParticleSystem = blueCar.FallDownParticleSystem,
        });

        // Takes the stick's scene object rather than the Joystick, as it hides the whole object
        // against the bot. The losing hit count stays at the controller's default of 4.
        new SceneObject("TJController", root.Transform).AddComponent(new TJController
        {
            Player2Input = blueCar, ComInput = bot, joystick = blueStick.SceneObject,
        });
        root.AddComponent(new ControlsHint { p1 = "JOYSTICK, OR W A S D", p2 = "JOYSTICK, OR ← ↑ → ↓" });
    }

    /// <summary>One road with its kerbs, lane markings, launchers, cones and guard rails; <paramref name="outward"/> is +1 for the top road.</summary>
    private static void BuildRoad(SceneObject root, float y, float outward)
    {
        var road = new SceneObject(outward > 0f ? "Road Blue" : "Road Red", root.Transform);
        // Children of the road use offsets from its centre, while the cones and posYSpawn below
        // are given in world terms and must add y themselves.
        road.Transform.LocalPosition = new Vector3(0f, y, 0f);
        Shape(road, "Asphalt", ShapeKind.Rectangle, Vector2.Zero, new Vector2(40f, 2f * RoadHalf), Asphalt, -20);

        // The outer kerb is solid; the inner edge meets the river bank.
        var kerbAt = new Vector2(0f, outward * (RoadHalf + KerbDepth / 2f));
        var kerb = Shape(road, "Kerb", ShapeKind.Rectangle, kerbAt, new Vector2(40f, KerbDepth), Kerb, -19).SceneObject;
        // Puts the kerb in the bot's mask. On blue's road it lies above y = 0, so a ray that meets
        // it kicks the car down, back towards the middle.
        kerb.Layer = EdgeLayer;
        kerb.AddComponent(new BoxCollider2D { Size = new Vector2(40f, KerbDepth), Friction = 0f, Bounciness = CarBounce });
        foreach (float edge in new[] { -1f, 1f })
            Shape(road, "Edge Line", ShapeKind.Rectangle, new Vector2(0f, edge * (RoadHalf - 0.3f)), new Vector2(40f, DashWidth), EdgeLine, -18);

        for (int i = 0; i < Lanes.Length - 1; i++)
        {
            // The lane's height sits on this parent because TrafficJLinePath resets a dash to
            // local y = 0 when it wraps; a height on the dash itself would be lost then.
            var line = new SceneObject("Lane Line", road.Transform);
            line.Transform.LocalPosition = new Vector3(0f, (Lanes[i] + Lanes[i + 1]) / 2f, 0f);
            // Ten dashes, from -20 to 16. The wrap distance of 40 is a whole multiple of the
            // spacing of 4, so a dash that starts again falls into step with the rest; keep that
            // when changing DashSpacing.
            for (float x = -20f; x < 20f; x += DashSpacing)
            {
                var dash = Shape(line, "Marking", ShapeKind.Rectangle, new Vector2(x, 0f), new Vector2(DashLength, DashWidth), Dash, -18).SceneObject;
                dash.AddComponent(new TrafficJLinePath { moveSpeed = MarkingSpeed });
            }
        }

        // Rails at the road's ends keep a car that is not being steered (or the bot's) on the screen; barriers pass them.
        foreach (float side in new[] { -1f, 1f })
        {
            var rail = Shape(road, "Rail", ShapeKind.Rectangle, new Vector2(side * (RailInner + RailThickness / 2f), 0f),
                new Vector2(RailThickness, 2f * RoadHalf), Kerb.WithAlpha(0.14f), -17).SceneObject;
            // There is no rigid body, so the rail stands still, and zero friction lets a car slide
            // along it. Unlike the kerb it is not put on EdgeLayer.
            rail.AddComponent(new BoxCollider2D { Size = new Vector2(RailThickness, 2f * RoadHalf), Friction = 0f, Bounciness = CarBounce });
        }

        foreach (float lane in Lanes)
        {
            var launcher = new SceneObject("TJSpawnBarrier", road.Transform);
            launcher.Transform.LocalPosition = new Vector3(LaunchX, lane, 0f);
            // The launcher uses its own x but takes the height from posYSpawn, in world units:
            // red's top lane gives -19 + 6 = -13. Each lane waits 4 to 10 seconds before every
            // launch, the first included, independently of the others.
            launcher.AddComponent(new TJSpawnBarrier
            {
                Barrier = BarrierTemplates, TimeDesTroy = BarrierLife, SpawnTimeMin = SpawnMin, SpawnTimeMax = SpawnMax, posYSpawn = y + lane,
            });
        }

        // Multiplying by outward mirrors the layout, so a cone keeps its distance from the river:
        // (-4, 4) lands at y = 4 on blue's road and at -23 on red's.
        foreach (var at in Cones) BuildCone(root, new Vector2(at.X, y + outward * at.Y));
    }

    private static void BuildRiver(SceneObject root)
    {
        // Height 3 and centre -9.5. The bank is drawn at full height and the water 0.5 less, which
        // leaves a strip of 0.25 showing on each side.
        float height = RiverTop - RiverBottom, centre = (RiverTop + RiverBottom) / 2f;
        Shape(root, "Bank", ShapeKind.Rectangle, new Vector2(0f, centre), new Vector2(40f, height), Bank, -16);
        var water = Shape(root, "Water", ShapeKind.Rectangle, new Vector2(0f, centre), new Vector2(40f, height - 0.5f), Water, -15).SceneObject;
        water.Tag = WaterTag;
        water.Layer = EdgeLayer;
        // The trigger is 3 - 1.8 = 1.2 high, from -10.1 to -8.9. Blue's car touches it with its
        // lower side 0.9 past the bank, out of a width of 1.1. As a trigger it reports the car
        // without blocking it.
        water.AddComponent(new BoxCollider2D { Size = new Vector2(40f, height - 2f * WaterInset), IsTrigger = true });
        for (int i = 0; i < 6; i++)
            Shape(root, "Ripple", ShapeKind.Capsule, new Vector2(-11f + 4.4f * i, centre + (i % 2 == 0 ? 0.45f : -0.45f)),
                new Vector2(1.6f, 0.16f), WaterLight, -14);
    }

    private static SceneObject BuildCar(SceneObject root, string name, Vector2 start, Color body, Joystick stick, bool red)
    {
        var car = new SceneObject(name, root.Transform);
        car.Transform.Position = new Vector3(start, 0f);
        // Gravity is off because the scene is seen from above. Fixed rotation keeps the nose
        // pointing left, and the bot depends on that: its rays fan out around the car's own
        // negative right axis.
        var rigi = car.AddComponent(new RigidBody2D
        {
            Mass = CarMass, GravityScale = 0f, LinearDamping = CarDamping, FixedRotation = true, ContinuousCollision = true,
        });
        car.AddComponent(new BoxCollider2D { Size = new Vector2(CarLength, CarWidth), Bounciness = CarBounce, Friction = 0.1f });

        // The look sits on a child, so the animator's rumble never moves the body.
        var look = new SceneObject("Look", car.Transform);
        foreach (float x in new[] { -0.6f, 0.6f })
            foreach (float y in new[] { -1f, 1f })
                Shape(look, "Tyre", ShapeKind.RoundedRectangle, new Vector2(x, y * CarWidth / 2f), new Vector2(0.45f, 0.2f), Tyre, 4);
        var shell = Shape(look, "Body", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(CarLength, CarWidth * 0.92f), body, 5);
        shell.CornerRadius = 0.3f;
        // The nose points left, into the oncoming barriers.
        Shape(look, "Windscreen", ShapeKind.RoundedRectangle, new Vector2(-0.35f, 0f), new Vector2(0.38f, CarWidth * 0.7f), Glass, 6);
        Shape(look, "Roof", ShapeKind.RoundedRectangle, new Vector2(0.15f, 0f), new Vector2(0.7f, CarWidth * 0.62f), body.Shade(0.25f), 6);
        Shape(look, "Rear Window", ShapeKind.RoundedRectangle, new Vector2(0.65f, 0f), new Vector2(0.22f, CarWidth * 0.6f), Glass.Shade(-0.3f), 6);

        // Sinking disables this animator, which stops the rumble while the car shrinks.
        var animator = car.AddComponent(new Animator { DefaultState = "Drive" });
        animator.AddState(new AnimatorState("Drive", 0.12f, loop: true)
        {
            Animate = (_, t) => look.Transform.LocalPosition = new Vector3(0f, 0.025f * MathF.Sin(2f * MathF.PI * t), 0f),
        });
        // TrafficJCar.OnStart picks this source up as audioCar, and TJController takes the blue
        // car's to silence it when the match is decided.
        car.AddComponent(new AudioSource { Clip = ModeSounds.Clip(EngineHum), Loop = true, Volume = 0.5f, PlayOnCreate = true });

        var trash = new SceneObject("Trash", car.Transform).AddComponent(new ParticleBurst
        {
            Count = 14, MinSpeed = 2f, MaxSpeed = 5f, MinLifetime = 0.2f, MaxLifetime = 0.45f, Size = 0.16f,
            Color = Debris, EndColor = body.WithAlpha(0f), ParticleShape = ShapeKind.Rectangle, SortingOrder = 8,
        });
        var splash = new SceneObject("Splash", car.Transform).AddComponent(new ParticleBurst
        {
            Count = 30, MinSpeed = 1.5f, MaxSpeed = 4.5f, MinLifetime = 0.4f, MaxLifetime = 0.9f, Size = 0.22f, EndSize = 0.05f,
            Color = Spray, EndColor = Water.WithAlpha(0f), SortingOrder = 8,
        });

        // Both cars get this component, blue's too when the bot drives. isRedPlayer decides whose
        // hits are counted and, on sinking, which side wins.
        var driver = car.AddComponent(new TrafficJCar
        {
            isRedPlayer = red, joystick = stick, rigi = rigi, ForceImpact = ForceImpact, moveSpeed = MoveSpeed,
            TrashParticleSystem = trash, FallDownParticleSystem = splash, scaleTime = SinkSeconds, minSize = SinkSize,
        });
        // The driver applies force only between these two events; without them a deflected stick
        // would do nothing.
        stick.Pressed += _ => driver.PointDown();
        stick.Released += _ => driver.PointUp();
        return car;
    }

    private static void BuildBarrier(SceneObject root, (string Name, float Length, float Thickness, float Speed) b)
    {
        // Here root is the barrier itself, not the scene. Tag and layer go on the object that
        // holds the collider, where Bumped and the bot's rays look for them.
        root.Tag = BarrierTag;
        root.Layer = BarrierLayer;
        var size = new Vector2(b.Length, b.Thickness);
        var board = Shape(root, "Board", ShapeKind.RoundedRectangle, Vector2.Zero, size, BarrierColor, 3);
        board.CornerRadius = 0.12f;
        // Stripes start 0.35 in from one end and step by 0.7: four on the long board, at -1.15,
        // -0.45, 0.25 and 0.95, and three on the short one.
        for (float x = -b.Length / 2f + 0.35f; x < b.Length / 2f - 0.2f; x += 0.7f)
            Shape(root, "Stripe", ShapeKind.Rectangle, new Vector2(x, 0f), new Vector2(0.25f, b.Thickness * 0.8f), Stripe, 4);
        // Kinematic, so hitting a car does not slow it: the barrier keeps the velocity
        // TrafficJBarrier gives it and shoves the car along. It also passes the static rails,
        // which a dynamic body would not.
        root.AddComponent(new RigidBody2D { BodyType = BodyType2D.Kinematic, GravityScale = 0f, FixedRotation = true });
        root.AddComponent(new BoxCollider2D { Size = size, Friction = 0f });
        root.AddComponent(new TrafficJBarrier { SpeedBarrier = b.Speed });
    }

    private static void BuildCone(SceneObject root, Vector2 at)
    {
        var cone = Shape(root, "Cone", ShapeKind.Circle, at, new Vector2(2f * ConeRadius), ConeColor, 2).SceneObject;
        cone.Tag = ConeTag;
        Shape(cone, "Cone Stripe", ShapeKind.Ring, Vector2.Zero, new Vector2(1.2f * ConeRadius), Stripe, 3).Thickness = 0.09f;
        // The body is what lets Bumped push the cone, since it looks for one on the object it hit;
        // damping then brings the cone to rest.
        cone.AddComponent(new RigidBody2D { Mass = ConeMass, GravityScale = 0f, LinearDamping = ConeDamping, AngularDamping = 2f });
        cone.AddComponent(new CircleCollider2D { Radius = ConeRadius, Bounciness = 0.5f, Friction = 0.2f });
    }

    private static Joystick Stick(SceneObject canvas, string name, Side side, Vector2 anchor, float fromEdge)
    {
        var obj = new SceneObject(name, canvas.Transform);
        // Both anchors are the same point, so the stick keeps a fixed square size and fromEdge is
        // its offset from that point, positive upwards.
        obj.AddComponent(new UIRect
        {
            AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = new Vector2(0f, fromEdge), SizeDelta = new Vector2(StickSize),
        });
        return obj.AddComponent(new Joystick { Side = side, Color = (side == Side.Red ? Color.Red : Color.Blue).WithAlpha(0.22f) });
    }
}
