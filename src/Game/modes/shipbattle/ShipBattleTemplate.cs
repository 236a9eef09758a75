using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The ship battle scene: a strip of sea between two quays, red's board at the bottom edge and blue's at the top,
/// each ship on the water in front of its own board, and two cannons on the left quay, red's firing red balls up
/// the field and blue's firing blue balls down it (mirror images of each other). Blue's ship carries both a
/// person's steering and the bot; the controller brings in one of them. Every scene value lives here.
/// </summary>
public static class ShipBattleTemplate
{
    public const string ModeName = "Ship Battle";

    public static readonly Template Template = new(ModeName, Build);
    public static readonly ModeDeclaration Mode = new(18, Template);

    // The sea, in world units; y = 0 is the centre line. The bot's ray fan spans its whole width.
    public const float HalfWidth = ShipBattleBot.FanWidth / 2f, HalfHeight = 13.5f;
    public const float RailWidth = 0.6f;
    private const float WallBounce = 1f;

    // Boards: a trigger as wide as the sea, a little in front of each end.
    public const float BoardY = 12.8f;
    public static readonly Vector2 BoardSize = new(2f * HalfWidth, 1f);

    // Ships: their line, their hull (bow along +x, the side facing the field along −y) and how they are steered.
    public const float ShipY = 10.9f;
    // Far enough in that a ship leaning at the quay keeps its whole hull on the water.
    public const float ShipClampX = HalfWidth - 1.3f;
    private static readonly Vector2[] Hull = [new(-1.6f, -0.5f), new(0.9f, -0.5f), new(1.6f, 0f), new(0.9f, 0.5f), new(-1.6f, 0.5f)];
    public const float ShipForce = 550f;
    // A ship moves only while its finger moves, so its slide must all but reach the finger within a frame: a
    // longer smoothing leaves it short of where a quick drag stopped.
    public const float SlideSeconds = 0.002f;
    private const float KeySpeed = 9f, KeyFastSpeed = 15f;

    // The bot's rays start at the left quay, just in front of red's board, and look up the field.
    public static readonly Vector2 RayOrigin = new(-HalfWidth, -9f);

    // Balls and launchers. Red's cannon sits low on the left quay and blue's high, and both lean right the way
    // their balls go.
    public const int BallLayer = 8;
    public const float BallRadius = 0.35f;
    private const float BallMass = 1f;

    // The ships take a ball's blow dead (they have no bounce); balls bounce off each other a little and off the
    // quays fully (two colliders bounce as the bouncier one does). Speeds stay between these.
    private const float BallBounce = 0.5f;
    public const float BallMinRise = 4f, BallMaxSpeed = 18f;
    public const float LauncherX = -HalfWidth + 0.9f, LauncherY = 1.2f;
    public const float SpawnTimeMin = 1.2f, SpawnTimeMax = 2.6f;

    private const string RedHint = "DRAG, OR A D  (SPACE = FAST)";
    private const string BlueHint = "DRAG, OR ← →  (ENTER = FAST)";

    // Look.
    private static readonly Color Background = new(8, 16, 28);
    private static readonly Color Sea = new(16, 72, 84);
    private static readonly Color Wave = new Color(200, 240, 255).WithAlpha(0.22f);
    private static readonly Color Line = new Color(220, 240, 255).WithAlpha(0.3f);
    private static readonly Color Quay = new(150, 140, 122);
    private static readonly Color QuayEdge = new(104, 96, 84);
    private static readonly Color Wood = new(150, 104, 62);
    private static readonly Color WoodDark = new(104, 70, 42);
    private static readonly Color Deck = new(196, 150, 98);
    private static readonly Color Sail = new(244, 240, 228);
    private static readonly Color Iron = new(44, 48, 58);
    private static readonly Color IronLight = new(92, 98, 112);
    // The sea is bluish already, so red's half takes a little more of its colour to look as warm as blue's looks cool.
    private const float RedTint = 0.2f, BlueTint = 0.12f;

    // Motion: the camera's shake while a board is hit, the flash of a hit board.
    private const float ShakeAmount = 0.16f, ShakeWaves = 14f;
    private const float FlashSeconds = 0.35f, FlashAlpha = 0.75f, FlashPunch = 0.08f;

    private static readonly SoundRecipe[] Sounds =
    [
        new()
        {
            Name = ShipBattleSpawnBall.ShotSound, Wave = Waveform.Noise, Frequency = 0f, Duration = 0.3f, Attack = 0.002f, Decay = 0.28f,
            LowPass = 900f, Volume = 0.6f,
            Layer = new() { Wave = Waveform.Sine, Frequency = 170f, EndFrequency = 55f, Duration = 0.25f, Attack = 0.002f, Decay = 0.24f, Volume = 0.6f },
        },
        SoundPresets.Clack with
        {
            Name = ShipBattleHull.CollisionSound, Duration = 0.09f, LowPass = 2600f,
            Layer = SoundPresets.Clack.Layer! with { Frequency = 520f, EndFrequency = 330f, Duration = 0.09f, Decay = 0.08f, Volume = 0.55f },
        },
        new()
        {
            Name = ShipBattleTarget.BoardSound, Wave = Waveform.Noise, Frequency = 0f, Duration = 0.28f, Attack = 0.002f, Decay = 0.26f,
            LowPass = 1600f, Volume = 0.55f,
            Layer = new() { Wave = Waveform.Square, Frequency = 240f, EndFrequency = 90f, Duration = 0.22f, Attack = 0.002f, Decay = 0.2f, LowPass = 1400f, Volume = 0.35f },
        },
    ];

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Background, root.Transform);
        var outline = new Vector2(HalfWidth + RailWidth, HalfHeight + RailWidth);
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, 2f * outline), centred: true);
        var shake = CameraShake(camera.SceneObject);
        ModeSounds.Attach(root, Sounds);
        BuildSea(root);
        BuildQuays(root);
        Board(root, "Board Red", red: true, shake);
        Board(root, "Board Blue", red: false, shake);

        // Red's ship sits in a frame turned half a turn, so its local x runs the other way.
        var redFrame = new SceneObject("Red Side", root.Transform);
        redFrame.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var red = Ship(redFrame, "Ship Red", Color.Red);
        var blue = Ship(root, "Ship Blue", Color.Blue);
        var redSpray = Spray(root, "Spray Red", Color.Red);
        var blueSpray = Spray(root, "Spray Blue", Color.Blue);
        var redShip = Player(red, Side.Red, redSpray);
        var blueShip = Player(blue, Side.Blue, blueSpray);
        var rays = new SceneObject("RayCastPos", root.Transform);
        rays.Transform.LocalPosition = RayOrigin.ToVector3();
        var bot = blue.AddComponent(new ShipBattleBot
        {
            isRedPlayer = false, rayCastPos = rays.Transform, Layer = 1 << BallLayer, shipCollision = blueSpray, clampX = ShipClampX,
            DistanRay = ShipBattleBot.Stages[0].DistanRay, ForceImpact = ShipBattleBot.Stages[0].ForceImpact,
            LerpBot = ShipBattleBot.Stages[0].LerpBot, SpeedBot = ShipBattleBot.Stages[0].SpeedBot,
            Enabled = false,
        });
        // Until the controller knows who plays blue, neither hand is on blue's ship.
        blueShip.Enabled = false;

        var launchers = new[]
        {
            Launcher(root, "Launcher Red", red: true),
            Launcher(root, "Launcher Blue", red: false),
        };
        root.AddComponent(new ShipBattleController
        {
            redShip = redShip, blueShip = blueShip, aIShip = bot, launchers = launchers, clampX = ShipClampX,
        });
        root.AddComponent(new ControlsHint { p1 = RedHint, p2 = BlueHint });
    }

    private static ShipBattlePlayer Player(SceneObject ship, Side side, ParticleBurst spray)
    {
        var player = ship.AddComponent(new ShipBattlePlayer
        {
            isRedPlayer = side == Side.Red, ForceImpact = ShipForce, time = SlideSeconds, shipCollision = spray,
        });
        ship.AddComponent(new ShipKeys { ship = player, side = side, speed = KeySpeed, fastSpeed = KeyFastSpeed });
        return player;
    }

    private static Animator CameraShake(SceneObject camera)
    {
        var rest = camera.Transform.LocalPosition;
        var animator = camera.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Rest") { OnEnter = obj => obj.Transform.LocalPosition = rest });
        animator.AddState(new AnimatorState("Shake", ShipBattleTarget.ShakeSeconds, loop: true)
        {
            Animate = (obj, p) =>
            {
                float wave = 2f * MathF.PI * ShakeWaves * p * ShipBattleTarget.ShakeSeconds;
                obj.Transform.LocalPosition = rest + new Vector3(MathF.Sin(wave) * ShakeAmount, MathF.Cos(1.3f * wave) * ShakeAmount, 0f);
            },
        });
        animator.AddTransition(AnimatorTransition.OnBool(ShipBattleTarget.ShakeBool, true, "Shake"));
        animator.AddTransition(AnimatorTransition.OnBool(ShipBattleTarget.ShakeBool, false, "Rest"));
        return animator;
    }

    private static void BuildSea(SceneObject root)
    {
        Shape(root, "Sea", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, 2f * HalfHeight), Sea, -10);
        var half = new Vector2(2f * HalfWidth, HalfHeight);
        Shape(root, "Red Half", ShapeKind.Rectangle, new Vector2(0f, -HalfHeight / 2f), half, Color.Red.WithAlpha(RedTint), -9);
        Shape(root, "Blue Half", ShapeKind.Rectangle, new Vector2(0f, HalfHeight / 2f), half, Color.Blue.WithAlpha(BlueTint), -9);
        Shape(root, "Centre Line", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, 0.08f), Line, -8);
        // Small crests, point-symmetric about the middle like everything each side must read.
        foreach (var (at, size) in new[] { (new Vector2(-2.6f, 4.4f), 1.2f), (new Vector2(1.8f, 2.1f), 0.9f), (new Vector2(3.3f, 6.6f), 1f), (new Vector2(-0.6f, 8.2f), 0.8f), (new Vector2(-3.4f, 9.6f), 0.9f) })
        {
            foreach (float s in new[] { -1f, 1f })
            {
                var crest = Shape(root, "Wave", ShapeKind.Ring, s * at, new Vector2(size), Wave, -8);
                crest.Thickness = 0.07f;
                crest.ArcStart = s > 0f ? 200f : 20f;
                crest.ArcEnd = s > 0f ? 340f : 160f;
            }
        }
    }

    private static void BuildQuays(SceneObject root)
    {
        float height = 2f * (HalfHeight + RailWidth);
        foreach (float s in new[] { -1f, 1f })
        {
            Wall(root, "Quay", new Vector2(s * (HalfWidth + RailWidth / 2f), 0f), new Vector2(RailWidth, height), Quay);
            Shape(root, "Quay Edge", ShapeKind.Rectangle, new Vector2(s * (HalfWidth + 0.04f), 0f), new Vector2(0.08f, height), QuayEdge, 15);
            Wall(root, "End Wall", new Vector2(0f, s * (HalfHeight + RailWidth / 2f)), new Vector2(2f * HalfWidth, RailWidth), QuayEdge);
        }
    }

    private static void Wall(SceneObject root, string name, Vector2 at, Vector2 size, Color color)
    {
        var wall = Shape(root, name, ShapeKind.Rectangle, at, size, color, 14).SceneObject;
        wall.AddComponent(new BoxCollider2D { Size = size, Bounciness = WallBounce, Friction = 0f });
    }

    /// <summary>A side's board across the end of the sea: wood in the side's colour with three targets, and its trigger.</summary>
    private static void Board(SceneObject root, string name, bool red, Animator shake)
    {
        var color = red ? Color.Red : Color.Blue;
        var board = Shape(root, name, ShapeKind.RoundedRectangle, new Vector2(0f, red ? -BoardY : BoardY), BoardSize, Wood, -6).SceneObject;
        board.GetComponent<ShapeRenderer>()!.CornerRadius = 0.2f;
        Shape(board, "Plank", ShapeKind.RoundedRectangle, Vector2.Zero, BoardSize - new Vector2(0.24f), WoodDark, -5).CornerRadius = 0.14f;
        Shape(board, "Stripe", ShapeKind.Rectangle, Vector2.Zero, new Vector2(BoardSize.X - 0.24f, 0.3f), color.Shade(-0.15f), -4);
        foreach (float x in new[] { -3.2f, 0f, 3.2f })
        {
            Shape(board, "Target", ShapeKind.Circle, new Vector2(x, 0f), new Vector2(0.78f), Color.White, -3);
            Shape(board, "Ring", ShapeKind.Circle, new Vector2(x, 0f), new Vector2(0.54f), color, -2);
            Shape(board, "Bull", ShapeKind.Circle, new Vector2(x, 0f), new Vector2(0.24f), Color.White, -1);
        }
        var flash = Shape(board, "Flash", ShapeKind.RoundedRectangle, Vector2.Zero, BoardSize, Color.White.WithAlpha(0f), 0);
        flash.CornerRadius = 0.2f;
        board.AddComponent(new BoxCollider2D { Size = BoardSize, IsTrigger = true });

        var anim = board.AddComponent<Animator>();
        anim.AddState(new AnimatorState("Targeted", FlashSeconds)
        {
            Animate = (obj, p) =>
            {
                flash.Color = Color.White.WithAlpha(FlashAlpha * (1f - p));
                float punch = 1f + FlashPunch * MathF.Sin(MathF.PI * p);
                obj.Transform.LocalScale = new Vector3(1f, punch, 1f);
            },
        });
        anim.AddTransition(AnimatorTransition.OnTrigger(ShipBattleTarget.TargetedTrigger, "Targeted"));
        board.AddComponent(new ShipBattleTarget { anim = anim, _animCamera = shake, isRedTarget = red });
    }

    /// <summary>A ship on its line, facing the field: a hull with a deck, a mast and a sail in the side's colour.</summary>
    private static SceneObject Ship(SceneObject parent, string name, Color color)
    {
        var ship = new SceneObject(name, parent.Transform);
        ship.Transform.LocalPosition = new Vector3(0f, ShipY, 0f);
        var outline = Shape(ship, "Hull Edge", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.White, 8);
        outline.Points = Hull;
        var hull = Shape(ship, "Hull", ShapeKind.Polygon, Vector2.Zero, Vector2.One, color, 9);
        hull.Points = [.. Hull.Select(p => p * 0.86f + new Vector2(-0.04f, 0f))];
        var deck = Shape(ship, "Deck", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Deck, 10);
        deck.Points = [.. Hull.Select(p => new Vector2(p.X * 0.7f - 0.12f, p.Y * 0.5f))];
        Shape(ship, "Sail", ShapeKind.RoundedRectangle, new Vector2(0.15f, 0f), new Vector2(0.34f, 1.2f), Sail, 11).CornerRadius = 0.1f;
        Shape(ship, "Mast", ShapeKind.Circle, new Vector2(0.15f, 0f), new Vector2(0.22f), WoodDark, 12);
        Shape(ship, "Flag", ShapeKind.Polygon, Vector2.Zero, Vector2.One, color.Shade(0.25f), 12).Points =
            [new(-1.15f, -0.15f), new(-0.75f, 0f), new(-1.15f, 0.15f)];
        ship.AddComponent(new RigidBody2D { BodyType = BodyType2D.Kinematic, GravityScale = 0f });
        ship.AddComponent(new PolygonCollider2D { Points = Hull, Bounciness = 0f, Friction = 0f });
        return ship;
    }

    private static ParticleBurst Spray(SceneObject root, string name, Color color)
    {
        var spray = new SceneObject(name, root.Transform);
        return spray.AddComponent(new ParticleBurst
        {
            Count = 12, MinSpeed = 1.5f, MaxSpeed = 4f, MinLifetime = 0.2f, MaxLifetime = 0.45f, Size = 0.22f, EndSize = 0.04f,
            Color = Color.White, EndColor = color.WithAlpha(0f), SortingOrder = 30,
        });
    }

    /// <summary>
    /// A side's cannon at the left quay: red's low, kicking its balls up the field (side factor +1), blue's high and
    /// kicking down (−1), so each side faces the other's balls as the mirror image of its own.
    /// </summary>
    private static ShipBattleSpawnBall Launcher(SceneObject root, string name, bool red)
    {
        float x = red ? 1f : -1f;
        var spawn = new Vector2(LauncherX, -x * LauncherY);
        var launcher = new SceneObject(name, root.Transform);
        launcher.Transform.LocalPosition = spawn.ToVector3();

        // The barrel points along the mean kick, its muzzle on the spot where the balls appear.
        var kick = Vector2.Normalize(new Vector2(
            (ShipBattleSpawnBall.MinSideways + ShipBattleSpawnBall.MaxSideways) / 2f, x * (ShipBattleSpawnBall.MinAlong + ShipBattleSpawnBall.MaxAlong) / 2f));
        var cannon = new SceneObject("Cannon", launcher.Transform);
        cannon.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(-kick.X, kick.Y) * MathX.Rad2Deg);
        var color = red ? Color.Red : Color.Blue;
        Shape(cannon, "Barrel", ShapeKind.RoundedRectangle, new Vector2(0f, -0.5f), new Vector2(0.52f, 1.2f), Iron, 2).CornerRadius = 0.18f;
        Shape(cannon, "Muzzle", ShapeKind.RoundedRectangle, new Vector2(0f, 0f), new Vector2(0.62f, 0.2f), IronLight, 3).CornerRadius = 0.06f;
        Shape(cannon, "Band", ShapeKind.Rectangle, new Vector2(0f, -0.6f), new Vector2(0.56f, 0.16f), color, 3);
        Shape(cannon, "Base", ShapeKind.Circle, new Vector2(0f, -1.05f), new Vector2(0.9f), IronLight, 1);

        var puff = new SceneObject("Puff", launcher.Transform).AddComponent(new ParticleBurst
        {
            Count = 14, MinSpeed = 0.6f, MaxSpeed = 2.2f, MinLifetime = 0.3f, MaxLifetime = 0.6f, Size = 0.4f, EndSize = 0.1f,
            Color = new Color(230, 230, 225), EndColor = new Color(160, 160, 160, 0), SortingOrder = 30,
        });
        return launcher.AddComponent(new ShipBattleSpawnBall
        {
            refabBall = new Template(red ? "Ball Red" : "Ball Blue", o => BuildBall(o, red)),
            SpawnTimeMin = SpawnTimeMin, SpawnTimeMax = SpawnTimeMax, posXMax = LauncherX * x, posYSpawn = spawn.Y, x = x,
            particleSpawn = puff,
        });
    }

    private static void BuildBall(SceneObject ball, bool red)
    {
        ball.Tag = ShipBattleHull.BallTag;
        ball.Layer = BallLayer;
        var look = ball.AddComponent(new ShapeRenderer { Shape = ShapeKind.Circle, Size = new Vector2(2f * BallRadius), SortingOrder = 6 });
        Shape(ball, "Shine", ShapeKind.Circle, new Vector2(-0.09f, 0.09f), new Vector2(0.8f * BallRadius), Color.White.WithAlpha(0.45f), 7);
        ball.AddComponent(new TrailRenderer { Lifetime = 0.18f, Width = 1.4f * BallRadius, Color = Color.White.WithAlpha(0.22f), SortingOrder = 5 });
        ball.AddComponent(new RigidBody2D { GravityScale = 0f, Mass = BallMass, LinearDamping = 0f, FixedRotation = true, ContinuousCollision = true });
        ball.AddComponent(new CircleCollider2D { Radius = BallRadius, Bounciness = BallBounce, Friction = 0f });
        ball.AddComponent(new ShipBattleBall { isRedPlayer = red, look = look, MinRise = BallMinRise, MaxSpeed = BallMaxSpeed });
    }
}
