using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The snakes scene: a grassy field whose four edges are jump bands to the other side, a red snake starting at the
/// bottom heading up and a blue one at the top heading down, each with its pool of body segments, a joystick for
/// each side in its half of the screen, the bot riding on the blue head, and the mode's sounds.
/// </summary>
public static class SnakesTemplate
{
    public const string ModeName = "Snakes";
    public const string RedSnakeName = "Red Snake";
    public const string BlueSnakeName = "Blue Snake";
    public const string HeadName = "Head";
    public const string PoolName = "Body";
    public const string RedStickName = "Player1Input";
    public const string BlueStickName = "Player2Input";
    public const string ComName = "ComInput";

    /// <summary>The heads and segments, the only things the bot's probes see.</summary>
    public const int SnakeLayer = 9;

    // The field, in world units: heads play inside ±FieldX, ±FieldY, and the edge bands lie just beyond it.
    public const float FieldX = 12.5f, FieldY = 21.5f;

    /// <summary>
    /// Where each edge band begins. A head touches one with its centre just past the jump limit, and lands after the
    /// jump clear of the band on the other side, so it never bounces straight back.
    /// </summary>
    public const float BandX = 12.9f, BandY = 21.9f;
    private const float BandDepth = 3f;
    private const float ViewMargin = 0.5f;

    public static readonly Vector2 RedStart = new(-6f, -14f), BlueStart = new(6f, 14f);

    // Parts lie 1.44 apart on a straight run: a head and the segment behind it never overlap, and the drawn
    // segments just meet, with a darker rim around each.
    public const float HeadRadius = 0.65f, SegmentRadius = 0.6f;
    private const float HeadSize = 1.5f, SegmentSize = 1.3f, RimWidth = 0.24f;
    public const int HeadSortingOrder = 50;

    private static readonly Color Background = new(10, 26, 16);
    private static readonly Color Grass = new(22, 58, 34);
    private static readonly Color GridLine = new Color(120, 220, 140).WithAlpha(0.12f);
    private static readonly Color BoxBand = new Color(250, 204, 21).WithAlpha(0.35f);
    private static readonly Color PortaBand = new Color(167, 139, 250).WithAlpha(0.35f);
    private const float GridStep = 2.5f, GridWidth = 0.08f, BandShown = 0.45f;
    private const float StartMarkSize = 2.2f, StartMarkAlpha = 0.35f;
    private static readonly Color Eye = new(250, 250, 250), Pupil = new(16, 16, 24);

    /// <summary>Joysticks sit in the free rows beyond the field's ends, this large in canvas pixels where they fit.</summary>
    private const float MinStickSize = 300f, MaxStickSize = 420f;

    private static readonly SoundRecipe[] Sounds =
    [
        SoundPresets.Chime with { Name = SnakesHead.SpawnSound },
        new SoundRecipe
        {
            Name = SnakesHead.DieSound, Wave = Waveform.Square, Frequency = 420f, EndFrequency = 90f, Duration = 0.4f,
            Decay = 0.38f, Volume = 0.45f, LowPass = 2400f, Layer = SoundPresets.Splash with { Volume = 0.3f },
        },
        SoundPresets.Pop with { Name = SnakesHead.PopSounds[0], Volume = 0.45f },
        SoundPresets.Pop with { Name = SnakesHead.PopSounds[1], Frequency = SoundPresets.Pop.Frequency * 1.5f, Volume = 0.3f },
    ];

    private static readonly Template RedSegment = new("Red Segment", s => BuildSegment(s, Color.Red));
    private static readonly Template BlueSegment = new("Blue Segment", s => BuildSegment(s, Color.Blue));

    public static readonly Template Template = new(ModeName, Build);
    public static readonly ModeDeclaration Mode = new(13, Template);

    private static void Build(SceneObject root)
    {
        var view = new Vector2(BandX + ViewMargin, BandY + ViewMargin);
        FreeArea.Fit(Camera.Create2D(1f, Background, root.Transform), Rect.FromCenter(Vector2.Zero, 2f * view));
        ModeSounds.Attach(root, Sounds);
        BuildField(root);

        var canvas = new SceneObject("Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        var area = FreeArea.Current;
        float pixelsPerUnit = Math.Min(area.Width / (2f * view.X), area.Height / (2f * view.Y));
        float size = Math.Clamp((area.Height - 2f * view.Y * pixelsPerUnit) / 2f, MinStickSize, MaxStickSize);
        var redStick = Stick(canvas, RedStickName, Side.Red, new Vector2(0.5f, 0f), area.Min.Y + size / 2f, size);
        var blueStick = Stick(canvas, BlueStickName, Side.Blue, new Vector2(0.5f, 1f), area.Max.Y - Screen.Height - size / 2f, size);

        var red = BuildSnake(root, RedSnakeName, red: true, RedStart, Vector2.UnitY, redStick);
        var blue = BuildSnake(root, BlueSnakeName, red: false, BlueStart, -Vector2.UnitY, blueStick);
        var blueHead = blue.GetComponentInChildren<SnakesHead>(includeInactive: true)!;
        var com = new SceneObject(ComName, blueHead.Transform);
        com.AddComponent(new SnakesCom { Layer = 1 << SnakeLayer, SnakesHead = blueHead });

        root.AddComponent(new SnakesController
        {
            Players = [red, blue], Player2Input = blueStick.SceneObject, ComInput = com,
        });
        root.AddComponent(new ControlsHint { p1 = "JOYSTICK, OR W A S D", p2 = "JOYSTICK, OR ← ↑ → ↓" });
    }

    private static void BuildField(SceneObject root)
    {
        var field = new SceneObject("Field", root.Transform);
        Shape(field, "Grass", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * BandX, 2f * BandY), Grass, -20);
        for (float x = -FieldX + GridStep; x < FieldX; x += GridStep)
            Shape(field, "Grid", ShapeKind.Rectangle, new Vector2(x, 0f), new Vector2(GridWidth, 2f * BandY), GridLine, -19);
        for (float y = -FieldY + GridStep; y < FieldY; y += GridStep)
            Shape(field, "Grid", ShapeKind.Rectangle, new Vector2(0f, y), new Vector2(2f * BandX, GridWidth), GridLine, -19);

        // Where each snake comes out, in its colour.
        Shape(field, "Red Start", ShapeKind.Ring, RedStart, new Vector2(StartMarkSize), Color.Red.WithAlpha(StartMarkAlpha), -18).Thickness = 0.15f;
        Shape(field, "Blue Start", ShapeKind.Ring, BlueStart, new Vector2(StartMarkSize), Color.Blue.WithAlpha(StartMarkAlpha), -18).Thickness = 0.15f;

        foreach (float side in new[] { -1f, 1f })
        {
            // Top and bottom: "Box" bands; left and right: "Porta" bands. What shows of each is the strip along the field's edge.
            Band(field, SnakesHead.BoxTag, new Vector2(0f, side * (BandY + BandDepth / 2f)), new Vector2(2f * (BandX + BandDepth), BandDepth));
            Band(field, SnakesHead.PortaTag, new Vector2(side * (BandX + BandDepth / 2f), 0f), new Vector2(BandDepth, 2f * (BandY + BandDepth)));
            Shape(field, "Box Edge", ShapeKind.Rectangle, new Vector2(0f, side * (BandY + BandShown / 2f)),
                new Vector2(2f * BandX, BandShown), BoxBand, -18);
            Shape(field, "Porta Edge", ShapeKind.Rectangle, new Vector2(side * (BandX + BandShown / 2f), 0f),
                new Vector2(BandShown, 2f * BandY), PortaBand, -18);
        }
    }

    private static void Band(SceneObject parent, string tag, Vector2 at, Vector2 size)
    {
        var band = new SceneObject(tag, parent.Transform) { Tag = tag };
        band.Transform.LocalPosition = new Vector3(at, 0f);
        band.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
    }

    private static SceneObject BuildSnake(SceneObject root, string name, bool red, Vector2 start, Vector2 heading, SnakesInput stick)
    {
        var color = red ? Color.Red : Color.Blue;
        var snake = new SceneObject(name, root.Transform);
        snake.SetActive(false);

        var head = new SceneObject(HeadName, snake.Transform) { Tag = SnakesHead.HeadTag, Layer = SnakeLayer };
        head.Transform.Position = new Vector3(start, 0f);
        head.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-heading.X, heading.Y));
        head.AddComponent(new RigidBody2D { GravityScale = 0f, FixedRotation = true, LinearDamping = 0f });
        head.AddComponent(new CircleCollider2D { Radius = HeadRadius, IsTrigger = true });
        Shape(head, "Head Rim", ShapeKind.Circle, Vector2.Zero, new Vector2(HeadSize + RimWidth), color.Shade(-0.45f), HeadSortingOrder);
        Shape(head, "Head Body", ShapeKind.Circle, Vector2.Zero, new Vector2(HeadSize), color.Shade(0.15f), HeadSortingOrder);
        foreach (float x in new[] { -0.32f, 0.32f })
        {
            Shape(head, "Eye", ShapeKind.Circle, new Vector2(x, 0.24f), new Vector2(0.42f), Eye, HeadSortingOrder + 1);
            Shape(head, "Pupil", ShapeKind.Circle, new Vector2(x, 0.32f), new Vector2(0.2f), Pupil, HeadSortingOrder + 2);
        }
        var spawn = Effect(head, "Spawn Effect", color.Shade(0.5f), 0.6f, 3.5f);
        var dead = Effect(head, "Dead Effect", color.Shade(-0.2f), 1.5f, 7f);

        // The head records its step before any segment reads it, so segments trail by exactly their follow steps.
        head.AddComponent(new SnakesCorpo { isHead = true });
        var pool = new SceneObject(PoolName, snake.Transform);
        var entry0 = (red ? RedSegment : BlueSegment).Instantiate(pool.Transform);
        entry0.SetActive(false);
        var segments = pool.AddComponent(new SnakesPoolObject { Object = head, Objects = [entry0] });

        var snakesHead = head.AddComponent(new SnakesHead
        {
            IsRedPlayer = red, SnakesPoolObject = segments, SnakesInput = stick, SpawnEffect = spawn, DeadEffect = dead,
        });
        stick.FixedJoystick!.Pressed += _ => snakesHead.PointDown();
        stick.FixedJoystick.Released += _ => snakesHead.PointUp();
        return snake;
    }

    private static void BuildSegment(SceneObject segment, Color color)
    {
        segment.Tag = SnakesHead.SegmentTag;
        segment.Layer = SnakeLayer;
        segment.AddComponent(new ShapeRenderer { Shape = ShapeKind.Circle, Size = new Vector2(SegmentSize + RimWidth), Color = color.Shade(-0.45f) });
        Shape(segment, "Fill", ShapeKind.Circle, Vector2.Zero, new Vector2(SegmentSize), color, 0);
        segment.AddComponent(new CircleCollider2D { Radius = SegmentRadius, IsTrigger = true });
        segment.AddComponent(new TovikObject());
        segment.AddComponent(new SnakesCorpo());
    }

    private static ParticleBurst Effect(SceneObject head, string name, Color color, float minSpeed, float maxSpeed)
    {
        var obj = new SceneObject(name, head.Transform);
        return obj.AddComponent(new ParticleBurst
        {
            Count = 24, MinSpeed = minSpeed, MaxSpeed = maxSpeed, MinLifetime = 0.3f, MaxLifetime = 0.6f, Size = 0.3f,
            Color = color, EndColor = color.WithAlpha(0f), SortingOrder = HeadSortingOrder + 3,
        });
    }

    private static SnakesInput Stick(SceneObject canvas, string name, Side side, Vector2 anchor, float fromEdge, float size)
    {
        var obj = new SceneObject(name, canvas.Transform);
        obj.AddComponent(new UIRect
        {
            AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = new Vector2(0f, fromEdge), SizeDelta = new Vector2(size),
        });
        var stick = obj.AddComponent(new Joystick { Side = side, Color = (side == Side.Red ? Color.Red : Color.Blue).WithAlpha(0.3f) });
        return obj.AddComponent(new SnakesInput { FixedJoystick = stick });
    }
}
