/*
 * Declares the measures, colours, sounds and schools of one mode and, through Build, turns them
 * into a tree of scene objects. Build sets up camera, sounds and river first, then the joysticks,
 * then the two piranhas that read them, and finally the spawners, bot and controller that need
 * those piranhas. Fish and coral are not built with the scene: their builders are wrapped in
 * templates, which PiranhaRushShoal and SpawnCorallo instantiate during play. Both halves are laid
 * out by the same code in a half's own units, lane across and distance from the middle line, and
 * PiranhaRushRiver.ToWorld turns those into world positions.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The piranha rush scene, seen from above: a river filling the free area, split at the middle line, its current
/// running from the middle towards each side's edge; a piranha in each half that swims against it, a net across
/// each half that it cannot pass, and beyond the net that side's joystick; schools of small fish and coral coming
/// down both halves alike; the bot on the blue piranha, and the mode's sounds. Every scene value lives here.
/// </summary>
public static class PiranhaRushTemplate
{
    public const string ModeName = "Piranha Rush";
    public const string RedPiranhaName = "Red Piranha";
    public const string BluePiranhaName = "Blue Piranha";
    public const string RedStickName = "Player1Input";
    public const string BlueStickName = "Player2Input";
    public const string ComName = "ComInput";

    /// <summary>
    /// Handed to the controller. Schools average 2.2 fish and come 5.6 seconds apart on average, so
    /// about 51 seconds of play send 20 fish down each half. Changing the schools or their timing
    /// changes how long a match needs.
    /// </summary>
    public const int WinFish = 20;

    // The river, in world units: water ±HalfWidth across, ±HalfLength from the middle line, the banks beyond.
    private const float HalfWidth = 4.6f, HalfLength = 14.4f, NetDistance = 10f, SinkDistance = 1.2f, CurrentSpeed = 2.2f, BankWidth = 0.5f;

    // Piranhas.
    private const float SwimSpeed = 7f, Acceleration = 28f, PiranhaRadius = 0.75f, NoseLength = 0.85f, TailLength = 1.45f, StartShare = 0.7f;
    private const float StunSeconds = 1f, GraceSeconds = 0.6f, KnockSpeed = 5f, StunnedGrip = 0.4f;

    // Fish: schools every few seconds, each the same in both halves.
    private const float FishRadius = 0.35f, FirstSchool = 0.8f, SchoolMin = 4.6f, SchoolMax = 6.6f, FishSpeedMin = 2.9f, FishSpeedMax = 3.8f;
    /// <summary>
    /// The numbers are count, spread, gap, weave and weave frequency. PiranhaRushShoal draws one
    /// entry at a time and keeps its lanes and weave clear of the banks: Row is 2 × 1.3 = 2.6 wide,
    /// so its centre may lie up to 4.6 − 1.2 − 1.3 = 2.1 from the middle. An entry too wide for
    /// that gets no room to shift and comes down the centre.
    /// </summary>
    private static readonly PiranhaRushSchool[] Schools =
    [
        new("Lone", 1, 0f, 0f, 1.4f, 0.45f),
        new("Pair", 2, 1.6f, 0f, 0.5f, 0.6f),
        new("File", 3, 0f, 0.35f, 0.9f, 0.4f),
        new("Row", 3, 1.3f, 0f, 0f, 0f),
        new("Zigzag", 2, 0f, 0.6f, 1.8f, 0.35f),
    ];

    // Coral: a bud that grows to full size and drifts down.
    private const float FirstCoral = 3f, CoralMin = 2.2f, CoralMax = 3.8f, CoralNearMin = 2.5f, CoralNearMax = 6f;
    private const float CoralBud = 0.15f, CoralGrow = 1.5f, CoralDrift = 1.4f;
    /// <summary>
    /// Radii in world units, one drawn per coral and shared by both halves; the largest spans 2.3
    /// of the river's 9.2. Repeating a value makes it more likely, and an empty array stops coral
    /// from coming at all.
    /// </summary>
    private static readonly float[] CoralSizes = [0.7f, 0.9f, 1.15f];

    /// <summary>Where the bot waits when no fish is coming, as a share of the way from the middle line to its net.</summary>
    private const float BotHome = 0.6f;

    /// <summary>The bot at Easy, Normal and Hard.</summary>
    public static readonly PiranhaRushBotLevel[] BotLevels =
    [
        new(ThinkSeconds: 0.7f, Speed: 0.6f, AimError: 1.1f, CoralSight: 0f, Lead: 0f),
        new(ThinkSeconds: 0.35f, Speed: 0.8f, AimError: 0.5f, CoralSight: 2.5f, Lead: 0.6f),
        new(ThinkSeconds: 0.1f, Speed: 1f, AimError: 0.15f, CoralSight: 4f, Lead: 1f),
    ];

    /// <summary>Each joystick sits beyond its side's net, this large in canvas pixels where it fits.</summary>
    private const float MaxStickSize = 250f, StickMargin = 8f;

    // Look.
    private static readonly Color Land = new(34, 84, 60);
    private static readonly Color Water = new(8, 112, 150);
    /// <summary>
    /// The fourth number is alpha out of 255, so this strip tints the water under it instead of
    /// covering it.
    /// </summary>
    private static readonly Color Shallows = new(60, 170, 190, 70);
    private static readonly Color Sand = new(214, 190, 136);
    private static readonly Color Pebble = new(150, 128, 90);
    private static readonly Color Foam = new(235, 250, 255);
    private static readonly Color Rope = new(240, 232, 210, 220);
    private static readonly Color Float = new(255, 150, 40);
    private static readonly Color Pool = new(0, 20, 40, 60);
    private static readonly Color FishBody = new(255, 214, 90), FishTail = new(255, 160, 50);
    private static readonly Color CoralBody = new(255, 94, 120), CoralTip = new(255, 160, 165), CoralRim = new(120, 20, 50);
    private static readonly Color Eye = new(250, 250, 250), Pupil = new(16, 16, 24), Mouth = new(60, 10, 20);
    private static readonly Color Star = new(255, 230, 60);

    /// <summary>
    /// Each recipe takes its name from a constant of PiranhaRushPlayer, so the name is written in
    /// one place only.
    /// </summary>
    private static readonly SoundRecipe[] Sounds =
    [
        new()
        {
            Name = PiranhaRushPlayer.EatSound, Wave = Waveform.Noise, Frequency = 0f, Duration = 0.08f, Attack = 0.001f, Decay = 0.07f,
            LowPass = 3000f, Volume = 0.55f,
            Layer = new() { Wave = Waveform.Triangle, Frequency = 520f, EndFrequency = 170f, Duration = 0.09f, Attack = 0.001f,
                Decay = 0.085f, Volume = 0.5f },
        },
        SoundPresets.Pop with { Name = PiranhaRushPlayer.GulpSound, Frequency = 700f, EndFrequency = 220f, Duration = 0.11f, Volume = 0.5f },
        new()
        {
            Name = PiranhaRushPlayer.StingSound, Wave = Waveform.Square, Frequency = 320f, EndFrequency = 80f, Duration = 0.4f,
            Attack = 0.002f, Decay = 0.38f, TremoloRate = 18f, TremoloDepth = 0.5f, LowPass = 1800f, Volume = 0.4f,
            Layer = SoundPresets.Clack with { Volume = 0.4f },
        },
    ];

    /// <summary>
    /// The shoal instantiates this once per piranha for each fish that falls due, so a builder must
    /// set up a complete fish without relying on anything from Build.
    /// </summary>
    private static readonly Template FishTemplate = new("Fish", BuildFish);
    private static readonly Template CoralTemplate = new("Coral", BuildCoral);

    public static readonly Template Template = new(ModeName, Build);
    /// <summary>
    /// Must stay below Template: static fields are initialised in the order they are written, and
    /// above it this would receive null.
    /// </summary>
    public static readonly ModeDeclaration Mode = new(28, Template);

    /// <summary>
    /// The order follows what each part is handed: sticks before piranhas, piranhas before the
    /// spawners, the spawners before the bot, and the controller after all of these.
    /// </summary>
    private static void Build(SceneObject root)
    {
        var river = new PiranhaRushRiver
        {
            HalfWidth = HalfWidth, HalfLength = HalfLength, NetDistance = NetDistance, SinkDistance = SinkDistance, CurrentSpeed = CurrentSpeed,
        };
        // Includes the banks, so 10.2 by 28.8 units have to fit in the free area, not just the
        // water.
        var field = Rect.FromCenter(Vector2.Zero, new Vector2(2f * (HalfWidth + BankWidth), 2f * HalfLength));
        FreeArea.Fit(Camera.Create2D(1f, Land, root.Transform), field, centred: true);
        ModeSounds.Attach(root, Sounds);
        BuildRiver(root, river);

        var canvas = new SceneObject("Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        var area = FreeArea.Centred(FreeArea.Current);
        // World units to pixels, taking the tighter of the two directions so the whole field fits.
        // The area is centred as it was for the camera; if the two differed, the sticks would no
        // longer lie over their strips of water.
        float pixelsPerUnit = Math.Min(area.Width / field.Width, area.Height / field.Height);
        // The strip beyond the net is 4.4 units deep. At 40 pixels per unit that is 176 pixels,
        // less a margin of 8 on both sides, giving a stick of 160; from about 60 pixels per unit
        // the cap of 250 takes over.
        float size = Math.Min(MaxStickSize, (HalfLength - NetDistance) * pixelsPerUnit - 2f * StickMargin);
        // Centre of the strip beyond the net, 12.2 units from the middle line.
        float fromMiddle = (HalfLength + NetDistance) / 2f * pixelsPerUnit;
        // Offsets count from the anchored screen edge, so the distance from the middle is taken
        // from half the screen height. Blue hangs from the opposite edge and gets the same amount
        // with its sign turned.
        var redStick = Stick(canvas, RedStickName, Side.Red, new Vector2(0.5f, 0f), Screen.Height / 2f - fromMiddle, size);
        var blueStick = Stick(canvas, BlueStickName, Side.Blue, new Vector2(0.5f, 1f), fromMiddle - Screen.Height / 2f, size);

        var red = BuildPiranha(root, RedPiranhaName, red: true, river, redStick);
        var blue = BuildPiranha(root, BluePiranhaName, red: false, river, blueStick);
        // One array for the spawners, the controller and the autoplay component, red first. The
        // spawners release one fish or coral for each entry.
        PiranhaRushPlayer[] players = [red, blue];

        // BankMargin and StartDistance are not set here and keep the component's own 1.2 and 0.3,
        // while the school interval replaces its shorter default.
        var shoal = new SceneObject("Shoal", root.Transform).AddComponent(new PiranhaRushShoal
        {
            Schools = Schools, Fish = FishTemplate, River = river, Players = players, FirstSeconds = FirstSchool,
            EveryMin = SchoolMin, EveryMax = SchoolMax, SpeedMin = FishSpeedMin, SpeedMax = FishSpeedMax,
        });
        var corals = new SceneObject("SpawnCorallo", root.Transform).AddComponent(new SpawnCorallo
        {
            Coral = CoralTemplate, River = river, Players = players, Sizes = CoralSizes, FirstSeconds = FirstCoral,
            EveryMin = CoralMin, EveryMax = CoralMax, NearMin = CoralNearMin, NearMax = CoralNearMax,
            BudSize = CoralBud, GrowSeconds = CoralGrow, Drift = CoralDrift,
        });
        var com = new SceneObject(ComName, root.Transform);
        // Switched off before the bot is added, so the bot never sits on an active object while
        // the scene is being built.
        com.SetActive(false);
        var bot = com.AddComponent(new PiranhaRushBot
        {
            Levels = BotLevels, Level = BotLevels[0], HomeShare = BotHome, Player = blue, Shoal = shoal, Corals = corals,
        });

        // Gets both things that can steer blue, the person's stick and the bot.
        root.AddComponent(new PiranhaRushController { WinFish = WinFish, Players = players, Player2Input = blueStick, ComInput = bot });
        // FixedJoystick can't be null here, because Stick sets it when it creates the input.
        root.AddComponent(new PiranhaRushAutoplayShot { Sticks = [redStick.FixedJoystick!, blueStick.FixedJoystick!], Players = players, Shoal = shoal });
        root.AddComponent(new ControlsHint { p1 = "JOYSTICK, OR W A S D", p2 = "JOYSTICK, OR ← ↑ → ↓" });
    }

    /// <summary>
    /// Sorting orders here run from -30 for the water to -9 for the floats. Coral uses 5 to 7, fish
    /// 10 to 12, piranhas 19 to 24, stars 30 and bursts 31, so a new layer has to fit between these
    /// bands.
    /// </summary>
    private static void BuildRiver(SceneObject root, PiranhaRushRiver river)
    {
        var bed = new SceneObject("River", root.Transform);
        Shape(bed, "Water", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, 2f * HalfLength), Water, -30);
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(bed, "Shallows", ShapeKind.Rectangle, new Vector2(side * (HalfWidth - 0.4f), 0f), new Vector2(0.8f, 2f * HalfLength), Shallows, -29);
            Shape(bed, "Bank", ShapeKind.Rectangle, new Vector2(side * (HalfWidth + BankWidth / 2f), 0f),
                new Vector2(BankWidth, 2f * HalfLength), Sand, -28);
        }
        // The middle line, where both currents start.
        Shape(bed, "Middle Foam", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, 0.35f), Foam.WithAlpha(0.25f), -27);
        // x is a dash's left end, hence the 0.3 added for its centre. Dashes start at -4.2, -3.0
        // and so on up to 3.0; the next, at 4.2, would end at 4.8, past the bank, and is left out.
        for (float x = -HalfWidth + 0.4f; x + 0.6f <= HalfWidth; x += 1.2f)
            Shape(bed, "Middle Dash", ShapeKind.Rectangle, new Vector2(x + 0.3f, 0f), new Vector2(0.6f, 0.1f), Foam.WithAlpha(0.7f), -26);

        foreach (bool red in new[] { true, false })
        {
            var half = new SceneObject(red ? "Red Half" : "Blue Half", bed.Transform);
            // Beyond the net the water is the joystick's, a shade darker.
            float beyond = HalfLength - NetDistance;
            // Centred 12.2 from the middle line and 4.4 deep, so it covers exactly 10 to 14.4,
            // from net to edge.
            Shape(half, "Pool", ShapeKind.Rectangle, PiranhaRushRiver.ToWorld(red, new Vector2(0f, NetDistance + beyond / 2f)),
                new Vector2(2f * HalfWidth, beyond), Pool, -25);
            Shape(half, "Net", ShapeKind.Rectangle, PiranhaRushRiver.ToWorld(red, new Vector2(0f, NetDistance)),
                new Vector2(2f * HalfWidth, 0.1f), Rope, -10);
            for (float x = -HalfWidth + 0.6f; x < HalfWidth; x += 1.15f)
                Shape(half, "Float", ShapeKind.Circle, PiranhaRushRiver.ToWorld(red, new Vector2(x, NetDistance)), new Vector2(0.32f), Float, -9);

            // Four columns in three rows, the middle row shifted by 1, while every ripple also
            // lies 1.2 further down than the last. Ripple 5 is column 1 of row 1: lane -3.6 + 2 +
            // 1 = -0.6, distance 6.
            for (int i = 0; i < 12; i++)
                Mark(half, "Ripple", red, river, -HalfWidth + 1f + (i % 4) * 2f + (i / 4 % 2) * 1f, i * HalfLength / 12f,
                    ShapeKind.Capsule, new Vector2(1.3f, 0.12f), Foam, 0.35f);
            // The last term is 0 on the negative side and 0.5 on the other, so the pebbles start
            // at 0 on one bank and 1.2 on the other and don't line up across the river.
            foreach (float side in new[] { -1f, 1f })
                for (int i = 0; i < 6; i++)
                    Mark(half, "Pebble", red, river, side * (HalfWidth + BankWidth / 2f + (i % 2 == 0 ? -0.1f : 0.12f)),
                        (i + 0.5f * (side + 1f) / 2f) * HalfLength / 6f, ShapeKind.Circle, new Vector2(0.22f + 0.06f * (i % 3)), Pebble, 0.9f);
        }
    }

    /// <summary>
    /// Lane and distance are in the half's own units. The shape is created at the centre, and Place
    /// is called at once so that it doesn't wait there for a first frame.
    /// </summary>
    private static void Mark(SceneObject parent, string name, bool red, PiranhaRushRiver river, float lane, float distance,
        ShapeKind kind, Vector2 size, Color color, float alpha)
    {
        var shape = Shape(parent, name, kind, Vector2.Zero, size, color, -24);
        var ripple = shape.SceneObject.AddComponent(new PiranhaRushRipple
        {
            isRedSide = red, River = river, Lane = lane, Distance = distance, Mark = shape, Alpha = alpha,
        });
        ripple.Place();
    }

    private static PiranhaRushPlayer BuildPiranha(SceneObject root, string name, bool red, PiranhaRushRiver river, StickInput input)
    {
        var color = red ? Color.Red : Color.Blue;
        var piranha = new SceneObject(name, root.Transform);
        // 0.7 of the way to the net: 7 units from the middle line, 3 short of the net.
        piranha.Transform.Position = new Vector3(PiranhaRushRiver.ToWorld(red, new Vector2(0f, StartShare * NetDistance)), 0f);

        var look = new SceneObject("Look", piranha.Transform);
        // The piranha is drawn with its nose towards positive y. Red keeps that and blue is turned
        // half a circle, so both face the middle line.
        look.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, red ? 0f : MathF.PI);
        var tail = Shape(look, "Tail", ShapeKind.Polygon, Vector2.Zero, Vector2.One, color.Shade(-0.35f), 19);
        // Size one at the centre leaves the points in the look's own units. The tips reach back
        // 1.45, the same as TailLength, so the two should change together.
        tail.Points = [new(-0.55f, -1.45f), new(0f, -0.55f), new(0.55f, -1.45f)];
        // ToArray creates both fins now and only once; a lazy Select would build a new pair each
        // time it was read.
        var fins = new[] { -1f, 1f }.Select(s => Shape(look, "Fin", ShapeKind.Circle, new Vector2(s * 0.68f, -0.15f), new Vector2(0.36f, 0.62f), color.Shade(-0.35f), 19)).ToArray();
        var body = Shape(look, "Body", ShapeKind.Circle, Vector2.Zero, new Vector2(1.4f, 1.85f), color.Shade(-0.05f), 20);
        var back = Shape(look, "Back", ShapeKind.Circle, new Vector2(0f, -0.15f), new Vector2(0.45f, 1.15f), color.Shade(-0.4f), 21);
        Shape(look, "Mouth", ShapeKind.Circle, new Vector2(0f, 0.7f), new Vector2(0.72f, 0.36f), Mouth, 22);
        foreach (float x in new[] { -0.22f, 0f, 0.22f })
            Shape(look, "Tooth", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Eye, 23).Points =
                [new(x - 0.08f, 0.82f), new(x + 0.08f, 0.82f), new(x, 0.66f)];
        foreach (float x in new[] { -0.4f, 0.4f })
        {
            Shape(look, "Eye", ShapeKind.Circle, new Vector2(x, 0.35f), new Vector2(0.38f), Eye, 23);
            Shape(look, "Pupil", ShapeKind.Circle, new Vector2(x, 0.42f), new Vector2(0.18f), Pupil, 24);
        }

        // Hangs on the piranha, not on Look, so the stars don't turn with the body. They sit 120
        // degrees apart on a circle of 0.7.
        var daze = new SceneObject("Daze", piranha.Transform);
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2f * MathF.PI / 3f;
            Shape(daze, "Star", ShapeKind.Polygon, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.7f, new Vector2(0.4f), Star, 30).Sides = 5;
        }

        // A child of Look, so it stays at the mouth whichever way the piranha faces; the sting
        // burst sits at the piranha's centre instead.
        var eat = Burst(look, "Eat Burst", new Vector2(0f, 0.8f), FishBody, 12, 0.14f);
        var sting = Burst(piranha, "Sting Burst", Vector2.Zero, CoralBody, 18, 0.2f);
        var player = piranha.AddComponent(new PiranhaRushPlayer
        {
            isRedPlayer = red, River = river, Input = input, SwimSpeed = SwimSpeed, Acceleration = Acceleration, Radius = PiranhaRadius,
            NoseLength = NoseLength, TailLength = TailLength,
            StunSeconds = StunSeconds, GraceSeconds = GraceSeconds, KnockSpeed = KnockSpeed, StunnedGrip = StunnedGrip, Look = look.Transform, Daze = daze,
            Body = [body, back, tail, .. fins], EatBurst = eat, StingBurst = sting,
        });
        return player;
    }

    /// <summary>
    /// The end colour is the same colour at alpha 0, so particles fade out without changing hue.
    /// </summary>
    private static ParticleBurst Burst(SceneObject parent, string name, Vector2 at, Color color, int count, float size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj.AddComponent(new ParticleBurst
        {
            Count = count, MinSpeed = 1.5f, MaxSpeed = 4f, MinLifetime = 0.2f, MaxLifetime = 0.45f, Size = size, EndSize = 0.03f,
            Color = color, EndColor = color.WithAlpha(0f), SortingOrder = 31,
        });
    }

    /// <summary>
    /// Drawn nose towards positive y, like the piranha. The component added at the end is required:
    /// the shoal fetches it from each new fish and calls Release on it without a null check. Its
    /// radius of 0.35 lies between the body's half width of 0.22 and half length of 0.39.
    /// </summary>
    private static void BuildFish(SceneObject fish)
    {
        Shape(fish, "Tail", ShapeKind.Polygon, Vector2.Zero, Vector2.One, FishTail, 10).Points = [new(-0.24f, -0.62f), new(0f, -0.28f), new(0.24f, -0.62f)];
        Shape(fish, "Body", ShapeKind.Circle, Vector2.Zero, new Vector2(0.44f, 0.78f), FishBody, 11);
        foreach (float x in new[] { -0.11f, 0.11f })
            Shape(fish, "Eye", ShapeKind.Circle, new Vector2(x, 0.2f), new Vector2(0.1f), Pupil, 12);
        fish.AddComponent(new PiranhaRushFish { Radius = FishRadius });
    }

    /// <summary>A coral at unit radius: its object's scale is how far it reaches.</summary>
    private static void BuildCoral(SceneObject coral)
    {
        Shape(coral, "Rim", ShapeKind.Circle, Vector2.Zero, new Vector2(2.1f), CoralRim, 5);
        Shape(coral, "Body", ShapeKind.Circle, Vector2.Zero, new Vector2(1.5f), CoralBody, 6);
        for (int i = 0; i < 5; i++)
        {
            // Five branches 72 degrees apart, the 0.3 turning the whole ring. Each centre is 0.6
            // out with a radius of 0.4, so branches end exactly at 1, and the rim shows 0.05
            // beyond. Moving or enlarging them would break the match between scale and reach.
            float a = i * 2f * MathF.PI / 5f + 0.3f;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.6f;
            Shape(coral, "Branch", ShapeKind.Circle, at, new Vector2(0.8f), CoralBody, 6);
            Shape(coral, "Tip", ShapeKind.Circle, at * 1.1f, new Vector2(0.38f), CoralTip, 7);
        }
        // SpawnCorallo fetches this from each new coral and calls Sprout on it, so the template
        // can't do without it.
        coral.AddComponent(new PiranhaRushCoral());
    }

    /// <summary>
    /// Both anchors are the same point, so the size is fixed in pixels and doesn't stretch with the
    /// canvas. fromEdge is signed: positive moves up from the bottom edge, negative down from the
    /// top.
    /// </summary>
    private static StickInput Stick(SceneObject canvas, string name, Side side, Vector2 anchor, float fromEdge, float size)
    {
        var obj = new SceneObject(name, canvas.Transform);
        obj.AddComponent(new UIRect
        {
            AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = new Vector2(0f, fromEdge), SizeDelta = new Vector2(size),
        });
        var stick = obj.AddComponent(new Joystick { Side = side, Color = (side == Side.Red ? Color.Red : Color.Blue).WithAlpha(0.3f) });
        return obj.AddComponent(new StickInput { FixedJoystick = stick });
    }
}
