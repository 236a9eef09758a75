using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The money grabber scene: a felt table with red's safe at the bottom and blue's at the top, walls that keep the
/// money on the table, a pool of eight items (coins tagged "Rosso", notes tagged "Blu"), the pool of stretchy hands,
/// the bot, and the sounds. Every scene value lives here.
/// </summary>
public static class MoneyGrabberTemplate
{
    public const string ModeName = "Money Grabber";

    public static readonly Template Template = new(ModeName, Build);
    public static readonly ModeDeclaration Mode = new(21, Template);

    // The table inside its walls, in world units; y = 0 is the centre line. The camera fits it, walls and all, into the free area.
    public const float HalfWidth = 6.6f, HalfHeight = 9f;
    private const float WallThickness = 0.5f;

    // The safes fill each end of the table, their mouths just clear of where items come up (within 5 of the centre).
    // A tug settles halfway between its pulls, and the bot pulls from 10 ± 1 up, past blue's end: kept this close,
    // red wins a coin the bot holds by hauling it to the very bottom of the window, and loses it for anything less.
    public static readonly Vector2 SafeSize = new(8.4f, 3f);
    public const float SafeY = HalfHeight - 1.5f;

    // Items: the first four of the pool are coins, the other four notes. Their pull is stiff and well damped, so an
    // item trails a moving finger by about a seventh of a second and settles without swinging.
    public const int Coins = 4, PoolSize = 8;
    public const float CoinRadius = 0.85f;
    public static readonly Vector2 NoteSize = new(2.8f, 1.4f);
    private const float ItemMass = 0.33f, ItemDamping = 15f, ItemBounce = 0.2f;
    private const float PopSeconds = 0.25f;
    public const int ItemLayer = 8;

    // Hands: the pool's pattern and its first eight, the palm's size, the arm's width.
    public const int Hands = 8;
    private const float PalmRadius = 0.5f, ArmWidth = 0.42f, ArmEndRadius = 0.36f;

    // Look.
    private static readonly Color Background = new(8, 24, 16);
    private static readonly Color Felt = new(20, 74, 46);
    private static readonly Color FeltLine = new Color(210, 240, 220).WithAlpha(0.3f);
    private static readonly Color Rail = new(96, 62, 36);
    private const float HalfTint = 0.12f, LineWidth = 0.1f;
    private static readonly Color Steel = new(72, 80, 96);
    private static readonly Color SteelDark = new(34, 38, 50);
    private static readonly Color Gold = new(246, 196, 64);
    private static readonly Color GoldDark = new(196, 140, 30);
    private static readonly Color NoteGreen = new(88, 170, 98);
    private static readonly Color NoteLight = new(180, 226, 170);
    private static readonly Color NoteDark = new(40, 110, 60);
    private static readonly Color Skin = new(255, 222, 190);
    private const float SafePunch = 0.12f, SafePunchSeconds = 0.35f;
    private const float TearSeconds = 0.5f, TearSpread = 1.4f, TearTurn = 30f, TearJag = 0.16f;
    private const int TearJags = 6;

    private const string RedHint = "MOVE W A S D, HOLD SPACE TO GRAB";
    private const string BlueHint = "MOVE ← ↑ → ↓, HOLD ENTER TO GRAB";

    private static readonly SoundRecipe[] Sounds =
    [
        SoundPresets.Chime with { Name = MoneyGrabberSafeBox.BankSound, Frequency = 1760f, Duration = 0.45f, Decay = 0.44f },
        SoundPresets.Splash with { Name = MoneyGrabberDollar.BreakSound, Duration = 0.22f, Decay = 0.2f, Volume = 0.5f },
    ];

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Background, root.Transform);
        var outline = new Vector2(HalfWidth + WallThickness, HalfHeight + WallThickness);
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, 2f * outline));
        ModeSounds.Attach(root, Sounds);
        BuildTable(root);
        Safe(root, "Safe Red", red: true);
        Safe(root, "Safe Blue", red: false);

        var effect = new SceneObject("Spawn Effect", root.Transform).AddComponent(new ParticleBurst
        {
            Count = 16, MinSpeed = 1.5f, MaxSpeed = 3.5f, MinLifetime = 0.3f, MaxLifetime = 0.55f, Size = 0.22f,
            Color = Gold, EndColor = Color.White.WithAlpha(0f), SortingOrder = 12,
        });
        var items = new MoneyGrabberObject[PoolSize];
        for (int i = 0; i < PoolSize; i++) items[i] = i < Coins ? Coin(root, i) : Note(root, i);
        var spawnObject = root.AddComponent(new MoneyGrabberSpawnObject { Objects = items, Effect = effect, PopSeconds = PopSeconds });

        var handTemplate = new Template("Hand", o => BuildHand(o, camera));
        var hands = new List<MoneyGrabberHand>();
        for (int i = 0; i <= Hands; i++)
        {
            var hand = handTemplate.Instantiate(root.Transform);
            hand.SetActive(false);
            var h = hand.GetComponent<MoneyGrabberHand>()!;
            h.Id = i;
            hands.Add(h);
        }
        var spawnHand = root.AddComponent(new MoneyGrabberSpawnHand { Hands = hands });

        var bot = new SceneObject("Bot", root.Transform).AddComponent(new MoneyGrabberCom { Enabled = false });
        var touch = root.AddComponent(new MoneyGrabberTouchSystem { Camera = camera, ItemMask = 1 << ItemLayer });
        root.AddComponent(new MoneyGrabberController
        {
            MoneyGrabberCom = bot, TouchSystem = touch, SpawnObject = spawnObject, SpawnHand = spawnHand,
            Camera = camera, CursorStartY = HalfHeight / 2f,
        });
        root.AddComponent(new MoneyGrabberAutoplayShot { Camera = camera, Pool = spawnObject, SafeDepth = HalfHeight - 0.6f });
        root.AddComponent(new ControlsHint { p1 = RedHint, p2 = BlueHint });
    }

    private static void BuildTable(SceneObject root)
    {
        Shape(root, "Felt", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, 2f * HalfHeight), Felt, -10);
        var half = new Vector2(2f * HalfWidth, HalfHeight);
        Shape(root, "Red Half", ShapeKind.Rectangle, new Vector2(0f, -HalfHeight / 2f), half, Color.Red.WithAlpha(HalfTint), -9);
        Shape(root, "Blue Half", ShapeKind.Rectangle, new Vector2(0f, HalfHeight / 2f), half, Color.Blue.WithAlpha(HalfTint), -9);
        Shape(root, "Centre Line", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, LineWidth), FeltLine, -8);
        var ring = Shape(root, "Centre Ring", ShapeKind.Ring, Vector2.Zero, new Vector2(3f), FeltLine, -8);
        ring.Thickness = LineWidth;

        float sideX = HalfWidth + WallThickness / 2f, endY = HalfHeight + WallThickness / 2f;
        var tall = new Vector2(WallThickness, 2f * (HalfHeight + WallThickness));
        var wide = new Vector2(2f * HalfWidth, WallThickness);
        Wall(root, "Wall Left", new Vector2(-sideX, 0f), tall);
        Wall(root, "Wall Right", new Vector2(sideX, 0f), tall);
        Wall(root, "Wall Bottom", new Vector2(0f, -endY), wide);
        Wall(root, "Wall Top", new Vector2(0f, endY), wide);
    }

    private static void Wall(SceneObject root, string name, Vector2 at, Vector2 size)
    {
        var wall = Shape(root, name, ShapeKind.Rectangle, at, size, Rail, -6).SceneObject;
        wall.AddComponent(new BoxCollider2D { Size = size, Bounciness = ItemBounce });
    }

    /// <summary>A side's safe at its end of the table: a steel box open towards the middle, with a dial and bolts.</summary>
    private static void Safe(SceneObject root, string name, bool red)
    {
        float side = red ? -1f : 1f;
        var safe = new SceneObject(name, root.Transform);
        safe.Transform.LocalPosition = new Vector3(0f, side * SafeY, 0f);
        var look = new SceneObject("Look", safe.Transform);
        var color = red ? Color.Red : Color.Blue;
        Shape(look, "Rim", ShapeKind.RoundedRectangle, Vector2.Zero, SafeSize, color, -5).CornerRadius = 0.4f;
        Shape(look, "Body", ShapeKind.RoundedRectangle, Vector2.Zero, SafeSize - new Vector2(0.3f), Steel, -4).CornerRadius = 0.3f;
        Shape(look, "Vault", ShapeKind.RoundedRectangle, new Vector2(0f, side * 0.15f), SafeSize - new Vector2(1.2f, 1.1f), SteelDark, -3).CornerRadius = 0.25f;
        var dialAt = new Vector2(SafeSize.X / 2f - 0.75f, side * (SafeSize.Y / 2f - 0.55f));
        Shape(look, "Dial", ShapeKind.Circle, dialAt, new Vector2(0.7f), color.Shade(0.2f), -2);
        Shape(look, "Dial Ring", ShapeKind.Ring, dialAt, new Vector2(0.7f), SteelDark, -1).Thickness = 0.08f;
        foreach (float x in new[] { -1f, 1f })
            Shape(look, "Bolt", ShapeKind.Circle, new Vector2(x * (SafeSize.X / 2f - 0.35f), -side * (SafeSize.Y / 2f - 0.35f)), new Vector2(0.22f), SteelDark, -2);
        var label = new SceneObject("Label", look.Transform).AddComponent(new TextRenderer
        {
            Text = "SAFE", FontSize = 0.7f, Color = color.Shade(0.45f).WithAlpha(0.55f), SortingOrder = -2,
        });
        label.Transform.LocalPosition = new Vector3(0f, side * 0.15f, 0f);
        if (!red) label.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);

        safe.AddComponent(new BoxCollider2D { Size = SafeSize, IsTrigger = true });
        var ani = safe.AddComponent<Animator>();
        ani.AddState(new AnimatorState(MoneyGrabberSafeBox.SafeBoxState, SafePunchSeconds)
        {
            Animate = (_, p) => look.Transform.LocalScale = new Vector3(1f + SafePunch * MathF.Sin(MathF.PI * p) * (1f - p) * 2f),
            OnComplete = _ => look.Transform.LocalScale = Vector3.One,
        });
        safe.AddComponent(new MoneyGrabberSafeBox { IsRedPlayer = red, ani = ani });
    }

    /// <summary>An item of the pool, built out of play: its body on the item layer, its drawing under a child that pops in.</summary>
    private static (SceneObject Item, SceneObject Look) Item(SceneObject root, string name, string tag)
    {
        var item = new SceneObject(name, root.Transform) { Tag = tag, Layer = ItemLayer };
        item.AddComponent(new RigidBody2D { Mass = ItemMass, GravityScale = 0f, LinearDamping = ItemDamping, FixedRotation = true });
        var look = new SceneObject("Look", item.Transform);
        item.SetActive(false);
        return (item, look);
    }

    private static MoneyGrabberObject Coin(SceneObject root, int id)
    {
        var (item, look) = Item(root, $"Coin {id}", MoneyGrabberObject.CoinTag);
        item.AddComponent(new CircleCollider2D { Radius = CoinRadius, Bounciness = ItemBounce });
        var d = new Vector2(2f * CoinRadius);
        Shape(look, "Edge", ShapeKind.Circle, Vector2.Zero, d, GoldDark, 2);
        Shape(look, "Face", ShapeKind.Circle, Vector2.Zero, d * 0.84f, Gold, 3);
        Shape(look, "Ring", ShapeKind.Ring, Vector2.Zero, d * 0.62f, GoldDark, 4).Thickness = 0.06f;
        Label(look, "1", 0.75f, GoldDark);
        return item.AddComponent(new MoneyGrabberCoin { Id = id });
    }

    private static MoneyGrabberObject Note(SceneObject root, int id)
    {
        var (item, look) = Item(root, $"Note {id}", MoneyGrabberObject.NoteTag);
        var collider = item.AddComponent(new BoxCollider2D { Size = NoteSize, Bounciness = ItemBounce });
        var dollar = new SceneObject("Dollar", look.Transform);
        NoteFace(dollar);
        var torn = TornNote(root, id, out var flag);
        return item.AddComponent(new MoneyGrabberDollar
        {
            Id = id, ani = torn, MoneyGrabberDollarBreak = flag, BoxCollider2D = collider, Dollar = dollar.Transform,
        });
    }

    private static void NoteFace(SceneObject note)
    {
        Shape(note, "Paper", ShapeKind.RoundedRectangle, Vector2.Zero, NoteSize, NoteGreen, 2).CornerRadius = 0.12f;
        var border = Shape(note, "Border", ShapeKind.RoundedRectangle, Vector2.Zero, NoteSize - new Vector2(0.24f), NoteLight, 3);
        border.CornerRadius = 0.08f;
        Shape(note, "Field", ShapeKind.RoundedRectangle, Vector2.Zero, NoteSize - new Vector2(0.4f), NoteGreen, 4).CornerRadius = 0.06f;
        Shape(note, "Medal", ShapeKind.Circle, Vector2.Zero, new Vector2(0.78f), NoteLight, 5);
        Label(note, "3", 0.6f, NoteDark);
        foreach (float x in new[] { -1f, 1f })
            Shape(note, "Seal", ShapeKind.Circle, new Vector2(x * 0.85f, 0f), new Vector2(0.3f), NoteDark, 5);
    }

    private static void Label(SceneObject parent, string text, float size, Color color)
    {
        var o = new SceneObject("Value", parent.Transform);
        o.AddComponent(new TextRenderer { Text = text, FontSize = size, Color = color, SortingOrder = 6 });
    }

    /// <summary>
    /// The torn note shown where a note tears: its two halves fly apart, turn and fade, and the tear flag is set as
    /// they vanish. It stays out of the pool, so it plays on while the note itself is out of play.
    /// </summary>
    private static Animator TornNote(SceneObject root, int id, out MoneyGrabberDollarBreak flag)
    {
        var torn = new SceneObject($"Torn Note {id}", root.Transform);
        var halves = new List<(Transform T, ShapeRenderer[] Parts, float Side)>();
        foreach (float side in new[] { -1f, 1f })
        {
            var half = new SceneObject(side < 0 ? "Left Half" : "Right Half", torn.Transform);
            var outline = TornHalf(side);
            var parts = new[] { (NoteGreen, 1f), (NoteLight, 0.86f), (NoteGreen, 0.74f) }.Select((layer, i) =>
            {
                var part = Shape(half, "Paper", ShapeKind.Polygon, Vector2.Zero, Vector2.One, layer.Item1, 9 + i);
                part.Points = [.. outline.Select(p => p * layer.Item2)];
                return part;
            }).ToArray();
            half.SetActive(false);
            halves.Add((half.Transform, parts, side));
        }
        flag = torn.AddComponent<MoneyGrabberDollarBreak>();
        var breakFlag = flag;
        var ani = torn.AddComponent<Animator>();
        ani.AddState(new AnimatorState(MoneyGrabberDollar.BreakState, TearSeconds)
        {
            OnEnter = _ =>
            {
                foreach (var h in halves) h.T.SceneObject.SetActive(true);
            },
            Animate = (_, p) =>
            {
                float e = 1f - (1f - p) * (1f - p);
                foreach (var (t, parts, side) in halves)
                {
                    t.LocalPosition = new Vector3(side * (NoteSize.X / 4f + TearSpread * e), -0.4f * e, 0f);
                    t.LocalEulerAngles = new Vector3(0f, 0f, -side * TearTurn * e);
                    foreach (var part in parts) part.Color = part.Color.WithAlpha(1f - p);
                }
            },
            OnComplete = _ =>
            {
                foreach (var h in halves) h.T.SceneObject.SetActive(false);
                breakFlag.isBreak = true;
            },
        });
        return ani;
    }

    /// <summary>
    /// Half a note (left for <paramref name="side"/> −1), centred on its own middle, with a ragged edge where it tore;
    /// the first point is the middle of its outer edge, from where every other point can be seen.
    /// </summary>
    private static Vector2[] TornHalf(float side)
    {
        float w = NoteSize.X / 4f, h = NoteSize.Y / 2f;
        List<Vector2> points = [new(-w, 0f), new(-w, -h), new(w, -h)];
        for (int i = 1; i < TearJags; i++) points.Add(new Vector2(w + (i % 2 == 0 ? 0f : -TearJag), -h + 2f * h * i / TearJags));
        points.AddRange([new(w, h), new(-w, h)]);
        if (side < 0f) return [.. points];
        var mirrored = points.Select(p => new Vector2(-p.X, p.Y)).ToList();
        return [mirrored[0], .. Enumerable.Reverse(mirrored.Skip(1))];
    }

    /// <summary>One hand: the arm as a line to the pull point, a cuff at its end, and a palm with fingers that holds the item.</summary>
    private static void BuildHand(SceneObject hand, Camera camera)
    {
        var line = hand.AddComponent(new LineRenderer { Width = ArmWidth, SortingOrder = 7 });
        var arm = new SceneObject("Arm", hand.Transform);
        var cuff = Shape(arm, "Cuff", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * ArmEndRadius), Color.White, 8);
        var palm = new SceneObject("Palm", hand.Transform);
        var parts = new List<ShapeRenderer> { cuff };
        // The palm's fingers point along its up axis, away from the pull, so it seems to clutch the item.
        parts.Add(Shape(palm, "Palm", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * PalmRadius), Color.White, 10));
        float[] fingerX = [-0.33f, -0.11f, 0.11f, 0.33f];
        float[] fingerLength = [0.5f, 0.62f, 0.6f, 0.48f];
        for (int i = 0; i < fingerX.Length; i++)
        {
            var f = Shape(palm, "Finger", ShapeKind.Capsule, new Vector2(fingerX[i], PalmRadius * 0.75f), new Vector2(0.2f, fingerLength[i]), Color.White, 11);
            parts.Add(f);
        }
        var thumb = Shape(palm, "Thumb", ShapeKind.Capsule, new Vector2(-0.5f, 0.05f), new Vector2(0.2f, 0.46f), Color.White, 11);
        thumb.Transform.LocalEulerAngles = new Vector3(0f, 0f, 40f);
        parts.Add(thumb);
        Shape(palm, "Nail", ShapeKind.Circle, new Vector2(0f, -0.05f), new Vector2(0.42f), Skin.WithAlpha(0.35f), 12);
        hand.AddComponent(new MoneyGrabberHand
        {
            Camera = camera, PalmTrans = palm.Transform, ArmTrans = arm.Transform, HandParts = [.. parts], LineRenderer = line,
            RedOrBlue = [Color.Red, Color.Blue],
        });
    }
}
