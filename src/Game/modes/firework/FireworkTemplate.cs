using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The firework scene: a night sky between two walls of bricks, red's along the bottom edge and blue's along the
/// top, each side's launcher sweeping just in front of its own wall, a pool of rockets for each side, the dragon
/// that now and then floats across the middle, the sparks, the bot and the mode's sounds. Blue's half is red's
/// turned half a turn. Each side's half of the screen (or its action key) fires. Every scene value lives here.
/// </summary>
public static class FireworkTemplate
{
    public const string ModeName = "Firework";

    public static readonly Template Template = new(ModeName, Build);
    public static readonly ModeDeclaration Mode = new(24, Template);

    // The field: a column for each brick of a row, the walls at its ends.
    public const int Columns = 9, Rows = 2;
    public const int Bricks = Columns * Rows;
    public const float ColumnWidth = 1f;
    public const float FieldWidth = Columns * ColumnWidth;

    /// <summary>From the middle to the back of a wall, and how deep a row of bricks is.</summary>
    public const float WallBack = 12f, BrickDepth = 0.6f;
    public const float WallFace = WallBack - Rows * BrickDepth;

    /// <summary>A rocket past this distance from the middle has left the field.</summary>
    public const float EdgeY = WallBack + 0.2f;

    // The launchers: how far from the middle, their sweep and reload.
    public const float LauncherY = WallFace - 1f;
    public const float SweepX = (Columns - 1) / 2f * ColumnWidth;
    public const float SweepSpeed = 2.4f;
    public const float Reload = 2.5f;
    public const float LauncherScale = 1.35f;
    public const float Muzzle = 0.45f * LauncherScale;

    // Rockets.
    public const int RocketsPerSide = 3;
    public const float RocketScale = 1.35f;
    public const float RocketSpeed = 8f, RocketHalfLength = 0.35f * RocketScale;
    public const float MeetWidth = 0.5f;

    // The dragon: when it comes, how it floats, what it breaks.
    public const float FirstDragon = 10f, DragonEveryMin = 10f, DragonEveryMax = 16f;
    /// <summary>The dragon's crossing keeps it all inside the field: it appears and vanishes this far from the middle.</summary>
    public const float DragonScale = 1.3f;
    public const float DragonEdge = FieldWidth / 2f - 1.45f, DragonSpeed = 1.2f;
    public const float DragonBob = 0.35f, DragonBobSeconds = 2.2f;
    public static readonly Vector2 DragonHalfSize = new(1.1f, 0.55f);
    public const int DragonReach = 1;

    /// <summary>The bot's levels: easy, normal, hard (see <see cref="FireworkComLevel"/>).</summary>
    public static readonly FireworkComLevel[] ComLevels =
    [
        new(Think: 0.5f, HesitateMin: 0.9f, HesitateMax: 2.2f, Aim: 0.5f, Blind: 0.35f, Guard: 0f, Hunt: 0f, Spread: 1),
        new(Think: 0.1f, HesitateMin: 0.1f, HesitateMax: 0.5f, Aim: 0.45f, Blind: 0.05f, Guard: 0.7f, Hunt: 0.7f, Spread: 2),
        new(Think: 0.05f, HesitateMin: 0f, HesitateMax: 0.1f, Aim: 0.5f, Blind: 0f, Guard: 1f, Hunt: 1f, Spread: 3),
    ];

    public const string RedKeys = "TAP  or  SPACE";
    public const string BlueKeys = "TAP  or  ENTER";

    // Look.
    private static readonly Color Night = new(10, 12, 34);
    private static readonly Color RedSky = new(40, 14, 40);
    private static readonly Color BlueSky = new(14, 22, 58);
    private static readonly Color Star = new(255, 250, 220);
    private static readonly Color Mortar = new(24, 20, 30);
    private static readonly Color Gold = new(255, 200, 60);
    private static readonly Color DragonGreen = new(60, 190, 110);
    private static readonly Color DragonBelly = new(250, 220, 120);
    private static readonly Color Steel = new(70, 74, 96);
    private const int SkyOrder = -30, WallOrder = 0, LauncherOrder = 10, RocketOrder = 20, DragonOrder = 15, SparkOrder = 40;
    private const int StarCount = 90;

    private static readonly SoundRecipe LaunchRecipe = SoundPresets.Swoosh with
    {
        Name = FireworkController.LaunchSound, Frequency = 1200f, EndFrequency = 6000f, Duration = 0.32f, Attack = 0.02f, Decay = 0.28f, Volume = 0.4f,
    };
    private static readonly SoundRecipe RoarRecipe = new()
    {
        Name = FireworkController.DragonLaunchSound, Wave = Waveform.Saw, Frequency = 160f, EndFrequency = 70f, Duration = 0.55f,
        Attack = 0.02f, Decay = 0.1f, Sustain = 0.7f, Release = 0.1f, TremoloRate = 22f, TremoloDepth = 0.6f, LowPass = 1400f, Volume = 0.55f,
        Layer = SoundPresets.Swoosh with { Frequency = 900f, EndFrequency = 4000f, Duration = 0.4f, Volume = 0.3f },
    };
    private static readonly SoundRecipe BangRecipe = new()
    {
        Name = FireworkController.BangSound, Wave = Waveform.Noise, Frequency = 0f, Duration = 0.5f, Attack = 0.002f, Decay = 0.48f,
        TremoloRate = 34f, TremoloDepth = 0.7f, LowPass = 5000f, Volume = 0.6f,
        Layer = new() { Wave = Waveform.Sine, Frequency = 180f, EndFrequency = 50f, Duration = 0.25f, Attack = 0.002f, Decay = 0.24f, Volume = 0.7f },
    };
    private static readonly SoundRecipe BrickRecipe = SoundPresets.Clack with
    {
        Name = FireworkController.BrickSound, Duration = 0.18f, Decay = 0.17f, LowPass = 1600f, Volume = 0.7f, NoiseSeed = 9,
        Layer = SoundPresets.Clack.Layer! with { Frequency = 240f, EndFrequency = 90f, Duration = 0.15f, Decay = 0.14f },
    };
    private static readonly SoundRecipe FizzleRecipe = new()
    {
        Name = FireworkController.FizzleSound, Wave = Waveform.Noise, Frequency = 3000f, EndFrequency = 600f, Duration = 0.3f, Attack = 0.01f,
        Decay = 0.28f, TremoloRate = 18f, TremoloDepth = 0.5f, LowPass = 1800f, Volume = 0.3f,
    };
    private static readonly SoundRecipe DragonHitRecipe = SoundPresets.Chime with { Name = FireworkController.DragonHitSound, Frequency = 990f, Duration = 0.6f, Decay = 0.59f };

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Night, root.Transform);
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, new Vector2(FieldWidth + 0.4f, 2f * WallBack + 0.4f)), centred: true);
        Sky(root, camera.OrthographicSize);

        var redWall = Wall(root, red: true);
        var blueWall = Wall(root, red: false);
        var redLauncher = Launcher(root, red: true);
        var blueLauncher = Launcher(root, red: false);
        var rockets = new SceneObject("Rockets", root.Transform);
        var redRockets = Enumerable.Range(0, RocketsPerSide).Select(_ => Rocket(rockets, red: true)).ToArray();
        var blueRockets = Enumerable.Range(0, RocketsPerSide).Select(_ => Rocket(rockets, red: false)).ToArray();
        var dragon = FloatingDragon(root);

        var spark = Burst(root, "Spark", Gold, new Color(255, 120, 200), 36, 1.5f, 4.5f, 0.5f, 0.9f, 0.16f);
        var pop = Burst(root, "DragonPop", DragonGreen.Shade(0.3f), Gold, 28, 1f, 3.5f, 0.4f, 0.8f, 0.18f);
        var fizzle = Burst(root, "Fizzle", new Color(200, 200, 220), new Color(120, 120, 140), 10, 0.4f, 1.2f, 0.2f, 0.4f, 0.1f);

        var com = root.AddComponent(new FireworkCom { levels = ComLevels });
        var canvas = TapCanvas.Create(root);
        var redArea = TapCanvas.Half(canvas, "RedArea", Side.Red);
        var blueArea = TapCanvas.Half(canvas, "BlueArea", Side.Blue);

        ModeSounds.Attach(root, LaunchRecipe, RoarRecipe, BangRecipe, BrickRecipe, FizzleRecipe, DragonHitRecipe);
        root.AddComponent(new ControlsHint { p1 = RedKeys, p2 = BlueKeys });
        var match = root.AddComponent(new FireworkController
        {
            redLauncher = redLauncher, blueLauncher = blueLauncher, redWall = redWall, blueWall = blueWall,
            redRockets = redRockets, blueRockets = blueRockets, dragon = dragon, spark = spark, dragonPop = pop, fizzle = fizzle,
            edgeY = EdgeY, meetWidth = MeetWidth, dragonReach = DragonReach,
            firstDragon = FirstDragon, dragonEveryMin = DragonEveryMin, dragonEveryMax = DragonEveryMax,
            blueInput = blueArea.SceneObject, com = com,
        });
        com.match = match;
        redArea.Pressed += _ => match.Fire(true);
        blueArea.Pressed += _ => match.Fire(false);
    }

    /// <summary>The night sky: each half tinged with its side's colour, a scatter of stars the same in both halves, the middle line.</summary>
    private static void Sky(SceneObject root, float viewSize)
    {
        var sky = new SceneObject("Sky", root.Transform);
        Shape(sky, "RedSky", ShapeKind.Rectangle, new Vector2(0f, -viewSize / 2f), new Vector2(2f * viewSize, viewSize), RedSky, SkyOrder);
        Shape(sky, "BlueSky", ShapeKind.Rectangle, new Vector2(0f, viewSize / 2f), new Vector2(2f * viewSize, viewSize), BlueSky, SkyOrder);
        // A fixed scatter (its own little sequence, so the match's random draws stay the same), repeated half a turn round.
        uint seed = 2463534242;
        float Next()
        {
            seed ^= seed << 13; seed ^= seed >> 17; seed ^= seed << 5;
            return (seed & 0xFFFFFF) / (float)0x1000000;
        }
        for (int i = 0; i < StarCount / 2; i++)
        {
            var at = new Vector2((Next() - 0.5f) * FieldWidth, -0.6f - Next() * (WallFace - 1.8f));
            float size = 0.04f + 0.08f * Next();
            var color = Star.WithAlpha(0.35f + 0.5f * Next());
            Shape(sky, "Star", ShapeKind.Circle, at, new Vector2(size), color, SkyOrder + 1);
            Shape(sky, "Star", ShapeKind.Circle, -at, new Vector2(size), color, SkyOrder + 1);
        }
        for (float x = -FieldWidth / 2f + 0.25f; x < FieldWidth / 2f; x += 0.7f)
            Shape(sky, "Middle", ShapeKind.Rectangle, new Vector2(x, 0f), new Vector2(0.35f, 0.05f), Color.White.WithAlpha(0.18f), SkyOrder + 2);
    }

    /// <summary>A side's wall: a dark mortar strip and its rows of bricks in the side's colour, the front row a little brighter.</summary>
    private static FireworkWall Wall(SceneObject root, bool red)
    {
        var color = red ? Color.Red : Color.Blue;
        float s = red ? -1f : 1f;
        var wall = new SceneObject(red ? "RedWall" : "BlueWall", root.Transform);
        Shape(wall, "Mortar", ShapeKind.Rectangle, new Vector2(0f, s * (WallFace + Rows * BrickDepth / 2f)), new Vector2(FieldWidth + 0.2f, Rows * BrickDepth + 0.12f), Mortar, WallOrder);
        var bricks = new SceneObject[Bricks];
        for (int row = 0; row < Rows; row++)
        {
            var shade = color.Shade(-0.1f - 0.2f * row);
            for (int c = 0; c < Columns; c++)
            {
                var at = new Vector2((c + 0.5f - Columns / 2f) * ColumnWidth, s * (WallFace + (row + 0.5f) * BrickDepth));
                var brick = Shape(wall, "Brick", ShapeKind.RoundedRectangle, at, new Vector2(ColumnWidth - 0.1f, BrickDepth - 0.08f), shade, WallOrder + 1);
                brick.CornerRadius = 0.08f;
                Shape(brick.SceneObject, "BrickLight", ShapeKind.RoundedRectangle, new Vector2(0f, -s * 0.12f), new Vector2(ColumnWidth - 0.24f, 0.1f), shade.Shade(0.35f), WallOrder + 2).CornerRadius = 0.05f;
                bricks[row * Columns + c] = brick.SceneObject;
            }
        }
        var debris = Burst(root, red ? "RedDebris" : "BlueDebris", color.Shade(0.2f), color.Shade(-0.5f), 14, 1f, 3f, 0.3f, 0.6f, 0.14f);
        debris.ParticleShape = ShapeKind.Rectangle;
        return wall.AddComponent(new FireworkWall
        {
            isRed = red, columns = Columns, bricks = bricks, columnWidth = ColumnWidth, face = WallFace, rowDepth = BrickDepth, debris = debris,
        });
    }

    /// <summary>A side's launcher: a squat mortar tube on a base in the side's colour, its reload ring, and the dragon it holds when armed.</summary>
    private static FireworkLauncher Launcher(SceneObject root, bool red)
    {
        var color = red ? Color.Red : Color.Blue;
        var o = new SceneObject(red ? "RedLauncher" : "BlueLauncher", root.Transform);
        o.Transform.LocalPosition = new Vector3(0f, red ? -LauncherY : LauncherY, 0f);
        if (!red) o.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        o.Transform.LocalScale = new Vector3(LauncherScale, LauncherScale, 1f);
        var ring = Shape(o, "Reload", ShapeKind.Ring, Vector2.Zero, new Vector2(1.15f), Gold, LauncherOrder);
        ring.Thickness = 0.08f;
        Shape(o, "Base", ShapeKind.RoundedRectangle, new Vector2(0f, -0.12f), new Vector2(0.9f, 0.36f), color.Shade(-0.45f), LauncherOrder + 1).CornerRadius = 0.12f;
        var body = Shape(o, "Body", ShapeKind.RoundedRectangle, new Vector2(0f, -0.06f), new Vector2(0.78f, 0.26f), color, LauncherOrder + 2);
        body.CornerRadius = 0.1f;
        Shape(o, "Tube", ShapeKind.RoundedRectangle, new Vector2(0f, 0.16f), new Vector2(0.34f, 0.56f), Steel, LauncherOrder + 3).CornerRadius = 0.08f;
        Shape(o, "TubeMouth", ShapeKind.Rectangle, new Vector2(0f, 0.42f), new Vector2(0.42f, 0.08f), Steel.Shade(0.3f), LauncherOrder + 4);
        var armed = new SceneObject("Armed", o.Transform);
        Shape(armed, "Glow", ShapeKind.Circle, new Vector2(0f, 0.2f), new Vector2(1.05f), Gold.WithAlpha(0.35f), LauncherOrder - 1);
        DragonHead(armed, new Vector2(0f, 0.58f), 0.55f, LauncherOrder + 5);
        return o.AddComponent(new FireworkLauncher
        {
            isRed = red, minX = -SweepX, maxX = SweepX, speed = SweepSpeed, reload = Reload, muzzle = Muzzle,
            reloadRing = ring, body = body, armedLook = armed,
        });
    }

    /// <summary>A rocket of a side's pool (off until fired): a striped body with a nose and fins, or a small dragon, and a trail of sparks.</summary>
    private static Razzo Rocket(SceneObject parent, bool red)
    {
        var color = red ? Color.Red : Color.Blue;
        var o = new SceneObject(red ? "RedRocket" : "BlueRocket", parent.Transform);
        if (!red) o.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var trail = o.AddComponent(new TrailRenderer { Lifetime = 0.35f, Width = 0.2f, EndWidth = 0f, Color = Gold, SortingOrder = RocketOrder - 1 });

        var rocket = new SceneObject("RocketLook", o.Transform);
        rocket.Transform.LocalScale = new Vector3(RocketScale, RocketScale, 1f);
        float h = RocketHalfLength / RocketScale;
        Shape(rocket, "FinLeft", ShapeKind.Polygon, Vector2.Zero, Vector2.One, color.Shade(-0.4f), RocketOrder).Points = [new(-0.11f, -h + 0.2f), new(-0.24f, -h), new(-0.11f, -h)];
        Shape(rocket, "FinRight", ShapeKind.Polygon, Vector2.Zero, Vector2.One, color.Shade(-0.4f), RocketOrder).Points = [new(0.11f, -h + 0.2f), new(0.11f, -h), new(0.24f, -h)];
        Shape(rocket, "Body", ShapeKind.RoundedRectangle, new Vector2(0f, -0.06f), new Vector2(0.22f, 2f * h - 0.2f), color, RocketOrder + 1).CornerRadius = 0.05f;
        Shape(rocket, "Stripe", ShapeKind.Rectangle, new Vector2(0f, 0.02f), new Vector2(0.22f, 0.07f), Color.White, RocketOrder + 2);
        Shape(rocket, "Nose", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Gold, RocketOrder + 2).Points = [new(-0.11f, h - 0.2f), new(0.11f, h - 0.2f), new(0f, h)];

        var dragon = new SceneObject("DragonLook", o.Transform);
        dragon.Transform.LocalScale = new Vector3(RocketScale, RocketScale, 1f);
        Shape(dragon, "Glow", ShapeKind.Circle, new Vector2(0f, 0.05f), new Vector2(1.2f), Gold.WithAlpha(0.25f), RocketOrder - 1);
        for (int i = 0; i < 4; i++)
            Shape(dragon, "Coil", ShapeKind.Circle, new Vector2((i % 2 == 0 ? -1f : 1f) * 0.1f, -0.05f - 0.2f * i), new Vector2(0.3f - 0.04f * i), i % 2 == 0 ? DragonGreen : DragonGreen.Shade(-0.2f), RocketOrder);
        DragonHead(dragon, new Vector2(0f, 0.15f), 0.6f, RocketOrder + 1);
        o.SetActive(false);
        return o.AddComponent(new Razzo { isRed = red, speed = RocketSpeed, halfLength = RocketHalfLength, rocketLook = rocket, dragonLook = dragon, trail = trail });
    }

    /// <summary>A dragon's head seen from above, looking along local +y: horns, eyes and a gold snout.</summary>
    private static void DragonHead(SceneObject parent, Vector2 at, float size, int order)
    {
        var head = new SceneObject("DragonHead", parent.Transform);
        head.Transform.LocalPosition = new Vector3(at, 0f);
        head.Transform.LocalScale = new Vector3(size, size, 1f);
        Shape(head, "HornLeft", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Gold, order).Points = [new(-0.3f, -0.1f), new(-0.55f, -0.5f), new(-0.15f, -0.2f)];
        Shape(head, "HornRight", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Gold, order).Points = [new(0.15f, -0.2f), new(0.55f, -0.5f), new(0.3f, -0.1f)];
        Shape(head, "Head", ShapeKind.Circle, Vector2.Zero, new Vector2(0.7f), DragonGreen, order + 1);
        Shape(head, "Snout", ShapeKind.RoundedRectangle, new Vector2(0f, 0.3f), new Vector2(0.44f, 0.36f), DragonBelly, order + 2).CornerRadius = 0.15f;
        foreach (float x in (ReadOnlySpan<float>)[-0.17f, 0.17f])
        {
            Shape(head, "Eye", ShapeKind.Circle, new Vector2(x, 0.02f), new Vector2(0.16f), Color.White, order + 3);
            Shape(head, "Pupil", ShapeKind.Circle, new Vector2(x, 0.05f), new Vector2(0.07f), Mortar, order + 4);
        }
    }

    /// <summary>The dragon that floats across the middle (off until its first crossing): a short coiled body behind its head, about as long as the box rockets hit it in (centred a little behind the head).</summary>
    private static Dragon FloatingDragon(SceneObject root)
    {
        var o = new SceneObject("Dragon", root.Transform);
        var look = new SceneObject("DragonBody", o.Transform);
        var body = new SceneObject("Scaled", look.Transform);
        body.Transform.LocalScale = new Vector3(DragonScale, DragonScale, 1f);
        // Built looking along +x; the crossing flips it to face the way it floats.
        for (int i = 4; i >= 0; i--)
        {
            float x = 0.05f - 0.24f * i, y = 0.12f * MathF.Sin(i * 1.4f);
            Shape(body, "Coil", ShapeKind.Circle, new Vector2(x, y), new Vector2(0.46f - 0.05f * i), i % 2 == 0 ? DragonGreen : DragonGreen.Shade(-0.2f), DragonOrder);
            Shape(body, "Spine", ShapeKind.Circle, new Vector2(x, y + 0.15f), new Vector2(0.1f), Gold, DragonOrder + 1);
        }
        Shape(body, "Tail", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Gold, DragonOrder).Points = [new(-0.95f, 0.05f), new(-1.2f, 0.3f), new(-1.15f, -0.2f)];
        var head = new SceneObject("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        head.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        DragonHead(head, Vector2.Zero, 1f, DragonOrder + 2);
        o.SetActive(false);
        var puff = Burst(root, "DragonPuff", new Color(230, 230, 245, 200), new Color(160, 160, 190), 18, 0.6f, 1.8f, 0.3f, 0.6f, 0.22f);
        return o.AddComponent(new Dragon
        {
            edgeX = DragonEdge, speed = DragonSpeed, bob = DragonBob, bobSeconds = DragonBobSeconds, halfSize = DragonHalfSize, look = look.Transform, puff = puff,
        });
    }

    private static ParticleBurst Burst(SceneObject root, string name, Color from, Color to, int count, float minSpeed, float maxSpeed, float minLife, float maxLife, float size) =>
        new SceneObject(name, root.Transform).AddComponent(new ParticleBurst
        {
            Count = count, MinSpeed = minSpeed, MaxSpeed = maxSpeed, MinLifetime = minLife, MaxLifetime = maxLife, Size = size, EndSize = size * 0.2f,
            Color = from, EndColor = to.WithAlpha(0f), SortingOrder = SparkOrder,
        });
}
