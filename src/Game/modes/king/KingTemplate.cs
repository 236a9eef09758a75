/*
 * Builds the whole king scene in code from static values and wires its components together.
 * Template carries Build, which works from the ground up: camera and sounds, arena, runners,
 * crown, pick-ups, then the canvas controls, and last the bot and the KingController, which take
 * references to what the earlier steps returned. That order follows those references, so a step
 * can't move above one whose result it uses. The helpers keep no state between calls; they read
 * the constants here and return the component or transforms that Build passes on. Play itself is
 * left to the components, which get the same Rules object.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The king scene, seen from above: a walled arena with four pillars, the red runner at the bottom and the blue one
/// at the top, the crown that appears in the middle, a pool of pick-ups laid in twin pairs, each side's bar of worn
/// seconds in its end wall, and each side's joystick and DASH button in the free row beyond its end of the arena
/// (blue's turned half a turn). Every scene value lives here, the rules of play and the bot's levels with them.
/// </summary>
public static class KingTemplate
{
    public const string ModeName = "King";
    public const string RedCarName = "Runner Red";
    public const string BlueCarName = "Runner Blue";
    public const string RedStickName = "Player1Stick";
    public const string RedDashName = "Player1Dash";
    public const string Player2InputName = "Player2Input";
    public const string BlueStickName = "Player2Stick";
    public const string BlueDashName = "Player2Dash";
    public const string CrownName = "Crown";

    /// <summary>
    /// Every property of KingRules is required, so a new rule doesn't compile until it gets a value
    /// here. Some values work together: the wearer's top speed is 5.5 * 0.68 = 3.74, so a chaser at
    /// full speed gains about 1.76 units a second. A knocked-off crown lies ready again after 1 + 2
    /// = 3 seconds, as long as DazeSeconds, so changing one of these alone shifts who can reach it
    /// first.
    /// </summary>
    public static readonly KingRules Rules = new()
    {
        WinSeconds = 20,
        TopSpeed = 5.5f,
        WearerSpeedShare = 0.68f,
        Grip = 0.12f,
        DazedGrip = 0.05f,
        BoostSpeedShare = 1.4f,
        BoostSeconds = 3f,
        DashSpeed = 12f,
        DashSeconds = 0.3f,
        MaxCharges = 2,
        RamSpeed = 3f,
        GraceSeconds = 1.5f,
        DazeSeconds = 3f,
        CrownAppearSeconds = 0.6f,
        CrownFlightSeconds = 1f,
        CrownFloatSeconds = 2f,
        PickupFirstSeconds = 3f,
        PickupEverySeconds = 5f,
        EnergyChance = 0.55f,
        PickupSpots = [new(-3.6f, -1.2f), new(3.6f, -1.2f), new(0f, -3.4f), new(-3.6f, -6.8f), new(3.6f, -6.8f)],
        ArenaHalf = new Vector2(5f, 8.8f),
        CarRadius = 0.72f,
    };

    /// <summary>The bot at Easy, Normal and Hard.</summary>
    public static readonly KingBotLevel[] BotLevels =
    [
        new(ReplanSeconds: 0.8f, AimErrorDegrees: 55f, LeadSeconds: 0f, Dashes: false, Dodges: false, PickupReach: 1.5f),
        new(ReplanSeconds: 0.3f, AimErrorDegrees: 18f, LeadSeconds: 0.2f, Dashes: true, Dodges: false, PickupReach: 3.5f),
        new(ReplanSeconds: 0.1f, AimErrorDegrees: 5f, LeadSeconds: 0.35f, Dashes: true, Dodges: true, PickupReach: 6f),
    ];
    /// <summary>
    /// One set of distances and a time for the bot at every level; what differs by level is in
    /// BotLevels.
    /// </summary>
    private const float BotAvoidReach = 2f, BotDashReach = 3.2f, BotDodgeReach = 1.5f, BotSettleReach = 2.5f, BotRushSeconds = 0.35f;

    /// <summary>
    /// Thickness counts outwards from ArenaHalf, so a change leaves the floor's size alone but
    /// alters FieldSize, and with it the camera's fit, the room left for the controls and the
    /// height of the meters.
    /// </summary>
    public const float WallThickness = 0.5f;
    public static readonly Vector2 RedStart = new(0f, -7.1f), BlueStart = new(0f, 7.1f);

    /// <summary>Pillars, the same for both sides (half a turn about the middle).</summary>
    public static readonly Vector2[] Pillars = [new(-2.6f, -4f), new(2.6f, -4f), new(-2.6f, 4f), new(2.6f, 4f)];
    /// <summary>
    /// Shared by the drawing, the collider and the bot. A pillar's centre is 2.4 from the side
    /// wall's inner face, which leaves a lane of 2.4 - 0.6 = 1.8 for a runner 1.44 across; from a
    /// radius of 0.96 on, a runner no longer fits through.
    /// </summary>
    public const float PillarRadius = 0.6f;

    /// <summary>
    /// These set the trigger circles. Added to the runner's 0.72, they give the reach between
    /// centres: 1.32 for the crown and 1.17 for a pick-up.
    /// </summary>
    public const float CrownRadius = 0.6f, PickupRadius = 0.45f;
    /// <summary>
    /// Keep this below the number of PickupSpots. With 3 pairs and 5 spots, a free pair means at
    /// most 2 others are out, so KingPickups.LayPair still has at least 3 spots to choose from. A
    /// pair counts as out until both of its pick-ups are taken.
    /// </summary>
    private const int PickupPairs = 3;
    private const float CarMass = 1f, CarBounce = 0.8f, WallBounce = 0.3f;

    // Controls, in canvas pixels: the stick and the button sit in the free row beyond each end of the arena.
    private const float MinStickSize = 240f, MaxStickSize = 300f, DashSize = 210f, RowGap = 24f;
    private const float DashLabelSize = 54f, PipSize = 30f, PipGap = 14f;

    private static readonly Color Background = new(16, 14, 26);
    private static readonly Color Floor = new(40, 36, 62);
    private static readonly Color FloorBand = new(46, 42, 70);
    private static readonly Color WallColor = new(92, 70, 30);
    private static readonly Color WallTop = new(130, 100, 44);
    private static readonly Color PillarColor = new(120, 92, 40);
    private static readonly Color PillarTop = new(170, 132, 60);
    private static readonly Color Gold = new(255, 200, 40);
    private static readonly Color GoldDark = new(190, 120, 10);
    private static readonly Color Jewel = new(230, 40, 90);
    /// <summary>
    /// Also the colour of a lit pip on the DASH button, so the pick-up and the charge it fills look
    /// alike.
    /// </summary>
    private static readonly Color Energy = new(255, 220, 60);
    /// <summary>
    /// Also the colour of the ring round a boosted runner, matching the pick-up.
    /// </summary>
    private static readonly Color Speed = new(60, 220, 120);
    private static readonly Color Skin = new(255, 208, 168);
    private static readonly Color Shadow = new(0, 0, 0, 90);

    /// <summary>
    /// Each recipe takes its name from the constant of the component that plays it, which is what
    /// ties the two together. The ones made using "with" keep whatever the preset sets and they
    /// don't override; the last one starts from no preset.
    /// </summary>
    private static readonly SoundRecipe[] Sounds =
    [
        SoundPresets.Chime with { Name = KingController.CrownSound, Frequency = 880f, EndFrequency = 1320f, Duration = 0.35f, Volume = 0.6f },
        SoundPresets.Chime with { Name = KingCrown.AppearSound, Frequency = 1320f, EndFrequency = 1760f, Duration = 0.45f, TremoloRate = 24f, TremoloDepth = 0.4f, Volume = 0.45f },
        SoundPresets.Clack with
        {
            Name = KingController.RamSound, Duration = 0.28f, Decay = 0.26f, LowPass = 1800f, Volume = 0.75f,
            Layer = new() { Wave = Waveform.Square, Frequency = 140f, EndFrequency = 60f, Duration = 0.22f, Attack = 0.001f, Decay = 0.2f, LowPass = 700f, Volume = 0.5f },
        },
        SoundPresets.Swoosh with { Name = KingCar.DashSound, Duration = 0.25f, Volume = 0.55f },
        SoundPresets.Pop with { Name = KingCar.EnergySound, Frequency = 620f, EndFrequency = 1240f, Duration = 0.14f, Volume = 0.6f },
        new()
        {
            Name = KingCar.SpeedSound, Wave = Waveform.Square, Frequency = 300f, EndFrequency = 1200f, Duration = 0.22f,
            Attack = 0.002f, Decay = 0.2f, LowPass = 2400f, TremoloRate = 30f, TremoloDepth = 0.3f, Volume = 0.35f,
        },
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay above Mode, which
    /// would otherwise be given null.
    /// </summary>
    public static readonly Template Template = new(ModeName, Build);
    public static readonly ModeDeclaration Mode = new(27, Template);

    /// <summary>
    /// The arena with its walls: 2 * (5 + 0.5) by 2 * (8.8 + 0.5), which is 11 by 18.6 units. Build
    /// fits the camera to it and Controls works out the free rows from it, so both must go on using
    /// this same size.
    /// </summary>
    private static Vector2 FieldSize => 2f * (Rules.ArenaHalf + new Vector2(WallThickness));

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Background, root.Transform);
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, FieldSize), centred: true);
        ModeSounds.Attach(root, Sounds);
        var meters = BuildArena(root);

        var red = BuildCar(root, RedCarName, red: true, RedStart);
        var blue = BuildCar(root, BlueCarName, red: false, BlueStart);
        var crown = BuildCrown(root);
        var pickups = BuildPickups(root);

        var canvas = new SceneObject("Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        // Blue's controls all hang under this one node, which KingController receives as
        // Player2Input. Red's sit directly on the canvas.
        var blueInput = new SceneObject(Player2InputName, canvas.Transform);
        // Stretched over the whole canvas, so that blue's controls, anchored to their parent's top
        // edge, end up at the canvas's top edge.
        blueInput.AddComponent(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        var redPlayer = Controls(canvas, red, Side.Red);
        var bluePlayer = Controls(blueInput, blue, Side.Blue);

        // The blue runner carries both a KingPlayer and this bot. KingPlayer sets Car.Steer on
        // every frame it runs, even to zero, so the bot can't steer while that is enabled too. The
        // bot therefore starts disabled, and KingController is given both drivers.
        var bot = blue.SceneObject.AddComponent(new KingBot
        {
            Rules = Rules, Levels = BotLevels, Car = blue, Foe = red, Crown = crown, Pickups = pickups,
            Pillars = Pillars, PillarRadius = PillarRadius, AvoidReach = BotAvoidReach, DashReach = BotDashReach, DodgeReach = BotDodgeReach, SettleReach = BotSettleReach, RushSeconds = BotRushSeconds, Enabled = false,
        });
        root.AddComponent(new KingController
        {
            Rules = Rules, RedCar = red, BlueCar = blue, Crown = crown, Pickups = pickups,
            Player2Input = blueInput, BluePlayer = bluePlayer, Bot = bot, Meters = meters,
        });
        // Red comes first in all three arrays, so one index means the same side in each. Controls
        // always fills in Stick and DashButton, which is why the null checks can be waived.
        root.AddComponent(new KingAutoplayShot
        {
            Sticks = [redPlayer.Stick!, bluePlayer.Stick!], DashButtons = [redPlayer.DashButton!, bluePlayer.DashButton!], Cars = [red, blue],
        });
        root.AddComponent(new ControlsHint { p1 = "W A S D + SPACE TO DASH", p2 = "← ↑ → ↓ + ENTER TO DASH" });
    }

    /// <summary>The floor, walls and pillars; returns red's and blue's bars of worn seconds.</summary>
    private static Transform[] BuildArena(SceneObject root)
    {
        var arena = new SceneObject("Arena", root.Transform);
        var half = Rules.ArenaHalf;
        // The last argument is the drawing order: the floor and its markings take -20 to -18,
        // walls and pillars -10 and -9, the meters -8 and -7, and the runners, the crown and the
        // pick-ups positive numbers above them all.
        Shape(arena, "Floor", ShapeKind.Rectangle, Vector2.Zero, 2f * half, Floor, -20);
        // Bands one unit high with a gap of one unit. Their centres run from -7.8 in steps of 2 up
        // to 8.2; the next, 10.2, would lie past the floor's edge at 8.8.
        for (float y = -half.Y + 1f; y < half.Y; y += 2f)
            Shape(arena, "Band", ShapeKind.Rectangle, new Vector2(0f, y), new Vector2(2f * half.X, 1f), FloorBand, -19);
        Shape(arena, "Middle", ShapeKind.Ring, Vector2.Zero, new Vector2(3.2f), Gold.WithAlpha(0.3f), -18).Thickness = 0.1f;
        Shape(arena, "Middle Dot", ShapeKind.Circle, Vector2.Zero, new Vector2(0.5f), Gold.WithAlpha(0.2f), -18);
        Shape(arena, "Half Line", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * half.X, 0.06f), Color.White.WithAlpha(0.12f), -18);
        Shape(arena, "Red Start", ShapeKind.Ring, RedStart, new Vector2(1.8f), Color.Red.WithAlpha(0.35f), -18).Thickness = 0.1f;
        Shape(arena, "Blue Start", ShapeKind.Ring, BlueStart, new Vector2(1.8f), Color.Blue.WithAlpha(0.35f), -18).Thickness = 0.1f;

        // Wall centres lie half a thickness outside the floor, at 5.25 and 9.05, so the inner
        // faces fall exactly on ArenaHalf.
        float inX = half.X + WallThickness / 2f, inY = half.Y + WallThickness / 2f;
        // The end walls run the full 11 units and so fill the corners; the side walls are only as
        // long as the floor and fit between them without overlapping.
        float across = 2f * (half.X + WallThickness);
        Wall(arena, new Vector2(0f, -inY), new Vector2(across, WallThickness));
        Wall(arena, new Vector2(0f, inY), new Vector2(across, WallThickness));
        Wall(arena, new Vector2(-inX, 0f), new Vector2(WallThickness, 2f * half.Y));
        Wall(arena, new Vector2(inX, 0f), new Vector2(WallThickness, 2f * half.Y));
        foreach (var at in Pillars)
        {
            var pillar = Shape(arena, "Pillar", ShapeKind.Circle, at, new Vector2(2f * PillarRadius), PillarColor, -10).SceneObject;
            pillar.AddComponent(new CircleCollider2D { Radius = PillarRadius, Friction = 0f, Bounciness = WallBounce });
            Shape(pillar, "Pillar Top", ShapeKind.Circle, new Vector2(0f, 0.05f), new Vector2(2f * PillarRadius - 0.2f), PillarTop, -9);
        }
        // Red's meter comes first, then blue's; KingController gets the array in this order.
        return [Meter(arena, -inY, Color.Red), Meter(arena, inY, Color.Blue)];
    }

    /// <summary>
    /// Drawing and collider take the same size, so runners bounce where the wall is seen to be. The
    /// lighter top is only a drawing, 0.06 smaller on each side.
    /// </summary>
    private static void Wall(SceneObject parent, Vector2 at, Vector2 size)
    {
        var wall = Shape(parent, "Wall", ShapeKind.Rectangle, at, size, WallColor, -10).SceneObject;
        wall.AddComponent(new BoxCollider2D { Size = size, Friction = 0f, Bounciness = WallBounce });
        Shape(wall, "Wall Top", ShapeKind.Rectangle, Vector2.Zero, size - new Vector2(0.12f), WallTop, -9);
    }

    /// <summary>A side's bar in its end wall: a dark groove and a gold fill that grows from its middle.</summary>
    private static Transform Meter(SceneObject arena, float y, Color side)
    {
        // For the current arena the bar is 2 * 5 - 0.4 = 9.6 long and 0.25 high, which keeps it
        // within the wall's 0.5.
        float length = 2f * Rules.ArenaHalf.X - 0.4f, height = WallThickness * 0.5f;
        Shape(arena, "Meter Groove", ShapeKind.RoundedRectangle, new Vector2(0f, y), new Vector2(length + 0.1f, height + 0.1f), side.Shade(-0.6f), -8)
            .CornerRadius = (height + 0.1f) / 2f;
        var fill = Shape(arena, "Meter", ShapeKind.Rectangle, new Vector2(0f, y), new Vector2(length, height), Gold, -7);
        // Built at full length and squeezed to nothing, so the bar starts empty. The X scale is
        // the share filled: 0.5 shows 4.8 units, and as scaling works from the centre, it grows to
        // both sides.
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        return fill.Transform;
    }

    private static KingCar BuildCar(SceneObject root, string name, bool red, Vector2 start)
    {
        var color = red ? Color.Red : Color.Blue;
        float r = Rules.CarRadius;
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.Position = new Vector3(start, 0f);
        // Seen from above there is no gravity to fall by, and with no damping the body doesn't
        // slow down by itself. Collisions can't turn it either; only the Body child is turned to
        // show a direction. Continuous collision keeps a dash at 12 units a second from skipping
        // into or through a wall between two physics steps.
        obj.AddComponent(new RigidBody2D { Mass = CarMass, GravityScale = 0f, LinearDamping = 0f, FixedRotation = true, ContinuousCollision = true });
        obj.AddComponent(new CircleCollider2D { Radius = r, Friction = 0f, Bounciness = CarBounce });

        new SceneObject("Trail", obj.Transform).AddComponent(new TrailRenderer
        {
            Lifetime = 0.3f, Width = 1.1f * r, Color = color.WithAlpha(0.35f), SortingOrder = 1,
        });
        Shape(obj, "Shadow", ShapeKind.Circle, new Vector2(0.1f, -0.12f), new Vector2(2f * r), Shadow, 2);
        // A child of the runner and not of Body, so the worn crown stays upright whichever way
        // Body is turned.
        var crown = new SceneObject("Worn Crown", obj.Transform);
        Shape(crown, "Glow", ShapeKind.Circle, Vector2.Zero, new Vector2(3.2f * r), Gold.WithAlpha(0.25f), 3);
        Shape(crown, "Glow Ring", ShapeKind.Ring, Vector2.Zero, new Vector2(2.6f * r), Gold, 3).Thickness = 0.1f;
        var boost = Shape(obj, "Boost Ring", ShapeKind.Ring, Vector2.Zero, new Vector2(2.3f * r), Speed, 4);
        boost.Thickness = 0.12f;

        var body = new SceneObject("Body", obj.Transform);
        // The nose points up at angle 0, so red starts facing the middle as it is and blue needs
        // half a turn.
        body.Transform.LocalEulerAngles = new Vector3(0f, 0f, red ? 0f : 180f);
        Shape(body, "Bumper", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * r), color.Shade(-0.45f), 5);
        Shape(body, "Shell", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * r - 0.16f), color, 6);
        Shape(body, "Nose", ShapeKind.Polygon, Vector2.Zero, Vector2.One, color.Shade(0.5f), 7).Points =
            [new(0f, 0.95f * r), new(-0.35f * r, 0.5f * r), new(0.35f * r, 0.5f * r)];
        Shape(body, "Head", ShapeKind.Circle, new Vector2(0f, -0.08f * r), new Vector2(1.05f * r), Skin, 8);
        Shape(body, "Helmet", ShapeKind.Circle, new Vector2(0f, -0.2f * r), new Vector2(0.85f * r), color.Shade(-0.2f), 9);

        // The worn crown stands upright on the head, over everything of the runner.
        var onHead = new SceneObject("Crown On Head", crown.Transform);
        onHead.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        CrownShape(onHead, 1.05f, 20);

        var puff = new SceneObject("Dash Puff", obj.Transform).AddComponent(new ParticleBurst
        {
            Count = 18, MinSpeed = 1.5f, MaxSpeed = 4f, MinLifetime = 0.2f, MaxLifetime = 0.4f, Size = 0.18f, EndSize = 0.05f,
            Color = Color.White.WithAlpha(0.8f), EndColor = color.WithAlpha(0f), SortingOrder = 4,
        });
        // KingCar has to be on the same object as the runner's collider, because KingCrown looks
        // for it on the object of whatever collider touches its trigger. On a child it wouldn't be
        // found, and nobody could pick up the crown.
        return obj.AddComponent(new KingCar
        {
            IsRed = red, Rules = Rules, Body = body.Transform, Crown = crown, BoostRing = boost.SceneObject, DashPuff = puff,
        });
    }

    private static KingCrown BuildCrown(SceneObject root)
    {
        var obj = new SceneObject(CrownName, root.Transform);
        obj.AddComponent(new CircleCollider2D { Radius = CrownRadius, IsTrigger = true });
        var look = new SceneObject("Look", obj.Transform);
        // The pulse runs without end on the glow's own scale. KingCrown scales and spins the Look
        // above it, so the two animations combine without overwriting each other.
        Shape(look, "Glow", ShapeKind.Circle, Vector2.Zero, new Vector2(4f * CrownRadius), Gold.WithAlpha(0.2f), 10)
            .Transform.TweenScale(1.25f, 0.6f).SetLoops(-1, LoopType.Yoyo);
        Shape(look, "Shadow", ShapeKind.Circle, new Vector2(0.08f, -0.45f), new Vector2(1.3f, 0.3f), Shadow, 11);
        CrownShape(look, 1.3f, 12);
        // Stays hidden until KingCrown.Appear or FlyHome places it, as both switch the object on.
        obj.SetActive(false);
        return obj.AddComponent(new KingCrown { Rules = Rules, Look = look.Transform });
    }

    /// <summary>A crown <paramref name="width"/> across, centred on its band's middle: three points with jewels.</summary>
    private static void CrownShape(SceneObject parent, float width, int order)
    {
        // Everything is a share of the width, so the worn crown (1.05) and the lying one (1.3)
        // have the same shape. Local y 0 is the band's upper edge: the band hangs below it and the
        // points rise above it. At width 1.3 the band is 0.364 high and the middle tip reaches
        // 0.806. The parts use the drawing orders from order to order + 3.
        float w = width / 2f, band = width * 0.28f, tip = width * 0.62f;
        Shape(parent, "Crown Band", ShapeKind.RoundedRectangle, new Vector2(0f, -band / 2f), new Vector2(width, band), GoldDark, order).CornerRadius = band * 0.25f;
        foreach (float x in (ReadOnlySpan<float>)[-1f, 0f, 1f])
        {
            // The side points stand 70% of the way out and are 15% lower than the middle one: at
            // width 1.3, at x = -0.455 and 0.455 with tips at about 0.685.
            float cx = x * w * 0.7f, top = x == 0f ? tip : tip * 0.85f;
            Shape(parent, "Crown Point", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Gold, order + 1).Points =
                [new(cx, top), new(cx - w * 0.38f, -band * 0.1f), new(cx + w * 0.38f, -band * 0.1f)];
            Shape(parent, "Crown Pearl", ShapeKind.Circle, new Vector2(cx, top), new Vector2(width * 0.12f), Color.White, order + 2);
        }
        Shape(parent, "Crown Rim", ShapeKind.RoundedRectangle, new Vector2(0f, -band / 2f), new Vector2(width * 0.96f, band * 0.7f), Gold, order + 2)
            .CornerRadius = band * 0.2f;
        Shape(parent, "Crown Jewel", ShapeKind.Circle, new Vector2(0f, -band / 2f), new Vector2(band * 0.55f), Jewel, order + 3);
    }

    private static KingPickups BuildPickups(SceneObject root)
    {
        var obj = new SceneObject("Pickups", root.Transform);
        // The length must be even, as KingPickups takes slots i and i + 1 as twins. The pick-ups
        // are all built alike, with both looks; KingPickup.Show picks the kind each time one is
        // laid.
        var pool = new KingPickup[2 * PickupPairs];
        for (int i = 0; i < pool.Length; i++)
        {
            var pickup = new SceneObject("Pickup", obj.Transform);
            pickup.AddComponent(new CircleCollider2D { Radius = PickupRadius, IsTrigger = true });
            var look = new SceneObject("Look", pickup.Transform);
            var energy = new SceneObject("Energy", look.Transform);
            Shape(energy, "Disc", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * PickupRadius + 0.1f), Energy.Shade(-0.45f), 12);
            Shape(energy, "Face", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * PickupRadius - 0.06f), Energy, 13);
            // The bolt is two triangles, the second being the first turned half a turn. They
            // overlap between y -0.04 and 0.04, which joins them into one zigzag.
            Shape(energy, "Bolt Top", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Energy.Shade(-0.6f), 14).Points =
                [new(0.1f, 0.32f), new(-0.16f, -0.04f), new(0.06f, -0.04f)];
            Shape(energy, "Bolt Foot", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Energy.Shade(-0.6f), 14).Points =
                [new(-0.06f, 0.04f), new(0.16f, 0.04f), new(-0.1f, -0.32f)];
            var speed = new SceneObject("Speed", look.Transform);
            Shape(speed, "Disc", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * PickupRadius + 0.1f), Speed.Shade(-0.45f), 12);
            Shape(speed, "Face", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * PickupRadius - 0.06f), Speed, 13);
            // Two arrowheads, one above the other: the lower spans y -0.16 to 0.04 and the upper
            // 0.06 to 0.26.
            foreach (float y in (ReadOnlySpan<float>)[-0.12f, 0.1f])
                Shape(speed, "Chevron", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.White, 14).Points =
                    [new(0f, y + 0.16f), new(-0.22f, y - 0.04f), new(0.22f, y - 0.04f)];
            pickup.SetActive(false);
            pool[i] = pickup.AddComponent(new KingPickup { EnergyLook = energy, SpeedLook = speed, Look = look.Transform });
        }
        return obj.AddComponent(new KingPickups { Rules = Rules, Pool = pool });
    }

    /// <summary>A side's joystick and DASH button in the free row beyond its end, and the person driving with them.</summary>
    private static KingPlayer Controls(SceneObject parent, KingCar car, Side side)
    {
        bool red = side == Side.Red;
        var color = red ? Color.Red : Color.Blue;
        var area = FreeArea.Centred(FreeArea.Current);
        // Repeats the camera's fit in pixels: the tighter direction decides the scale, and the
        // height left over is split between the two ends. A free area of 1100 by 2500 gives
        // min(100, 134.4) = 100 pixels a unit, an arena 1860 high and rows of (2500 - 1860) / 2 =
        // 320. Where the height is the tighter direction, the row comes out as 0.
        float pixelsPerUnit = Math.Min(area.Width / FieldSize.X, area.Height / FieldSize.Y);
        float row = (area.Height - FieldSize.Y * pixelsPerUnit) / 2f;
        // A row of 320 gives a stick of 320 - 48 = 272. Under 288 the minimum of 240 takes over
        // and the gaps shrink; over 348 the stick stays at 300 and the gaps grow.
        float stickSize = Math.Clamp(row - 2f * RowGap, MinStickSize, MaxStickSize);
        // Red's stick is under its left hand and its button under its right; blue's, facing the top edge, the same
        // turned half a turn.
        float stickX = area.Min.X + stickSize / 2f - Screen.Width / 2f, dashX = area.Max.X - DashSize / 2f - Screen.Width / 2f;
        float y = area.Min.Y + row / 2f;
        // Both sides anchor at the screen's middle across, which is why half the screen's width is
        // taken off stickX and dashX above.
        var anchor = new Vector2(0.5f, red ? 0f : 1f);
        // Negating both coordinates, along with the anchor on the opposite edge, is the half turn.
        // With a screen and free area 1100 wide and a row of 320 starting at 0, red's stick is at
        // (-414, 160) from the bottom and blue's at (414, -160) from the top.
        Vector2 Place(float x) => red ? new Vector2(x, y) : new Vector2(-x, -y);

        var stickObj = ShellLook.Node(parent, red ? RedStickName : BlueStickName, anchor, Place(stickX), new Vector2(stickSize));
        var stick = stickObj.AddComponent(new Joystick { Side = side, Color = color.WithAlpha(0.3f) });

        var dash = ShellLook.Node(parent, red ? RedDashName : BlueDashName, anchor, Place(dashX), new Vector2(DashSize));
        // The label and pips are children of this node and placed relative to it, so they need no
        // positions of their own for blue.
        if (!red) ShellLook.FaceTop(dash);
        var button = dash.AddComponent(new TouchArea { Side = side });
        // Sits 8 pixels lower than the face, so that a darker rim shows along its lower edge.
        ShellLook.Plate(ShellLook.Node(dash, "Base", new Vector2(0.5f), new Vector2(0f, -8f), new Vector2(DashSize)), color.Shade(-0.5f), DashSize / 2f);
        var face = ShellLook.Plate(ShellLook.Fill(dash, "Face"), color, DashSize / 2f);
        var label = ShellLook.Text(ShellLook.Node(dash, "Label", new Vector2(0.5f), new Vector2(0f, 22f), new Vector2(DashSize - 30f, 70f)), "DASH", DashLabelSize);
        label.WordWrap = false;
        label.ShrinkToFit = true;
        // One pip for each charge in the rules, as KingPlayer lights pip i while i is below the
        // runner's charges.
        var pips = new UIPicture[Rules.MaxCharges];
        for (int i = 0; i < pips.Length; i++)
        {
            // Centres the row of pips whatever their number: two come to -22 and 22, three would
            // come to -44, 0 and 44.
            float x = (i - (pips.Length - 1) / 2f) * (PipSize + PipGap);
            pips[i] = ShellLook.Plate(ShellLook.Node(dash, "Pip", new Vector2(0.5f), new Vector2(x, -40f), new Vector2(PipSize)), Energy, PipSize / 2f);
        }
        // Goes on the runner's own object and not on the canvas, so hiding the controls alone
        // doesn't disable this component.
        return car.SceneObject.AddComponent(new KingPlayer
        {
            Car = car, Stick = stick, DashButton = button, Face = face, Pips = pips, Lit = Energy, Unlit = color.Shade(-0.55f),
        });
    }
}
