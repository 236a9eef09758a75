using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The air hockey table: walls with a goal mouth at each end leading into a closed pocket, a trigger deep in each
/// pocket, red's paddle at the bottom, blue's (person or bot) at the top, and the puck. Every value of the scene
/// lives here.
/// </summary>
public static class AirHockeyTemplate
{
    public const string ModeName = "Air Hockey";

    // The table, in world units; y = 0 is the centre line. The camera fits it, goal pockets and all, into the free area.
    public const float HalfWidth = 5.6f, HalfHeight = 9.6f;
    private const float WallThickness = 1f;
    public const float MouthWidth = 4.4f;
    private const float PocketDepth = 2.4f, PocketWall = 0.5f;

    /// <summary>Legs of the slanted block in each corner, so the puck cannot be trapped there.</summary>
    private const float CornerCut = 1.4f;

    /// <summary>
    /// The end walls fall away towards the goal mouth by this angle (degrees), so a puck pressed against one slides
    /// off sideways instead of being pinned there.
    /// </summary>
    private const float EndSlope = 15f;

    /// <summary>How far behind the goal line the trigger starts: the puck has to be well inside to count.</summary>
    private const float GoalLineToTrigger = 1.7f;

    // Pieces. Paddle and puck radii add up to a little over the bot's reach above the puck, so it can hit a resting one.
    public const float PaddleRadius = 1.15f, PuckRadius = 0.9f;
    private const float PaddleStartY = 7.2f;
    private const float Power = 15f;
    private const float PaddleMass = 4f, PuckMass = 1f;
    private const float PuckDamping = 0f, PuckBounce = 0.9f, PaddleBounce = 0.6f, WallBounce = 0.9f;

    // Walls are slick; a paddle grips the puck a little, so it can drag one off a wall.
    private const float PuckFriction = 0.1f, PaddleFriction = 0.4f;
    private const float PuckMaxSpeed = 30f;
    private const float KeySpeed = 12f, KeyFastSpeed = 20f;

    // Colours and drawing.
    private static readonly Color Background = new(8, 12, 24);
    private static readonly Color Surface = new(26, 32, 50);
    private static readonly Color Rail = new(140, 165, 200);
    private static readonly Color Line = new Color(220, 235, 255).WithAlpha(0.35f);
    private static readonly Color Hole = new(4, 6, 12);
    private static readonly Color PuckColor = new(235, 240, 250);
    private static readonly Color PuckRing = new(40, 50, 70);
    private const float HalfTint = 0.13f;
    private const float LineWidth = 0.12f, CentreCircle = 3.2f, CreaseRadius = 2.8f;

    private static readonly SoundRecipe[] HitSounds =
    [
        SoundPresets.Clack with { Name = "PuckHit1" },
        SoundPresets.Clack with { Name = "PuckHit2", Layer = SoundPresets.Clack.Layer! with { Frequency = 1150f, EndFrequency = 800f } },
        SoundPresets.Clack with { Name = "PuckHit3", Layer = SoundPresets.Clack.Layer! with { Frequency = 700f, EndFrequency = 480f } },
    ];

    public static readonly Template Template = new(ModeName, Build);
    public static readonly ModeDeclaration Mode = new(5, Template);

    /// <summary>The rectangle a paddle's centre is kept in: its own half, a radius from every wall and the line.</summary>
    public static (Vector2 Min, Vector2 Max) PaddleLimits(bool red)
    {
        float x = HalfWidth - PaddleRadius, near = PaddleRadius, far = HalfHeight - PaddleRadius;
        return red ? (new Vector2(-x, -far), new Vector2(x, -near)) : (new Vector2(-x, near), new Vector2(x, far));
    }

    private static void Build(SceneObject root)
    {
        var outline = new Vector2(HalfWidth + WallThickness, HalfHeight + PocketDepth + PocketWall);
        FreeArea.Fit(Camera.Create2D(1f, Background, root.Transform), Rect.FromCenter(Vector2.Zero, 2f * outline));
        ModeSounds.Attach(root, HitSounds);
        BuildSurface(root);
        BuildWalls(root);
        var puck = BuildPuck(root);
        var red = BuildPaddle(root, "Paddle Red", red: true);
        var blue = BuildPaddle(root, "Paddle Blue", red: false);
        var bot = blue.SceneObject.AddComponent(new AIHockeyPaddle { Enabled = false });
        (bot.minPos, bot.maxPos) = PaddleLimits(red: false);
        Goal(root, "Goal Red", -1f, GamePlayer.P2);
        Goal(root, "Goal Blue", 1f, GamePlayer.P1);

        root.AddComponent(new AirHockeyController
        {
            player1 = red, player2 = blue,
            aIHockeyPaddle = bot, puck = puck, turnOfPlayer = GamePlayer.P1, power = Power,
        });
        root.AddComponent(new ControlsHint
        {
            p1 = "DRAG, OR W A S D  (SPACE = FAST)",
            p2 = "DRAG, OR ← ↑ → ↓  (ENTER = FAST)",
        });
    }

    private static void BuildSurface(SceneObject root)
    {
        Shape(root, "Surface", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, 2f * HalfHeight), Surface, -10);
        var half = new Vector2(2f * HalfWidth, HalfHeight);
        Shape(root, "Red Half", ShapeKind.Rectangle, new Vector2(0f, -HalfHeight / 2f), half, Color.Red.WithAlpha(HalfTint), -9);
        Shape(root, "Blue Half", ShapeKind.Rectangle, new Vector2(0f, HalfHeight / 2f), half, Color.Blue.WithAlpha(HalfTint), -9);
        Shape(root, "Centre Line", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, LineWidth), Line, -8);
        Ring(root, "Centre Circle", Vector2.Zero, CentreCircle, Line, 0f, 360f);
        Ring(root, "Crease Red", new Vector2(0f, -HalfHeight), CreaseRadius * 2f, Color.Red.WithAlpha(0.55f), 0f, 180f);
        Ring(root, "Crease Blue", new Vector2(0f, HalfHeight), CreaseRadius * 2f, Color.Blue.WithAlpha(0.55f), 180f, 360f);
        Shape(root, "Spot Red", ShapeKind.Circle, new Vector2(0f, -4f), new Vector2(0.35f), Line, -8);
        Shape(root, "Spot Blue", ShapeKind.Circle, new Vector2(0f, 4f), new Vector2(0.35f), Line, -8);
    }

    private static void BuildWalls(SceneObject root)
    {
        float fullHeight = 2f * (HalfHeight + PocketDepth + WallThickness);
        foreach (float side in new[] { -1f, 1f })
        {
            Wall(root, "Side Wall", new Vector2(side * (HalfWidth + WallThickness / 2f), 0f), new Vector2(WallThickness, fullHeight), Rail);
            foreach (float x in new[] { -1f, 1f }) EndWall(root, x, side);

            float pocketY = side * (HalfHeight + (PocketDepth + WallThickness) / 2f);
            Shape(root, "Goal Mouth", ShapeKind.Rectangle, new Vector2(0f, pocketY), new Vector2(MouthWidth, PocketDepth + WallThickness), Hole, -7);
            foreach (float x in new[] { -1f, 1f })
                Wall(root, "Pocket Wall", new Vector2(x * (MouthWidth + PocketWall) / 2f, pocketY), new Vector2(PocketWall, PocketDepth + WallThickness), Rail);
            Wall(root, "Pocket Back", new Vector2(0f, side * (HalfHeight + PocketDepth + WallThickness / 2f)),
                new Vector2(MouthWidth + 2f * PocketWall, WallThickness), Hole);
        }
    }

    private static Puck BuildPuck(SceneObject root)
    {
        var obj = Shape(root, Vyx.Goal.PuckName, ShapeKind.Circle, new Vector2(0f, -4f), new Vector2(2f * PuckRadius), PuckColor, 2).SceneObject;
        Shape(obj, "Puck Ring", ShapeKind.Ring, Vector2.Zero, new Vector2(1.4f * PuckRadius), PuckRing, 3).Thickness = 0.12f;
        obj.AddComponent(new TrailRenderer { Lifetime = 0.25f, Width = 1.4f * PuckRadius, Color = PuckColor.WithAlpha(0.3f), SortingOrder = 1 });
        obj.AddComponent(new RigidBody2D
        {
            Mass = PuckMass, GravityScale = 0f, LinearDamping = PuckDamping, FixedRotation = true, ContinuousCollision = true,
        });
        obj.AddComponent(new CircleCollider2D { Radius = PuckRadius, Bounciness = PuckBounce, Friction = PuckFriction });
        float outX = HalfWidth + 0.5f, outY = HalfHeight + PocketDepth + 0.5f;
        return obj.AddComponent(new Puck
        {
            nameAudioClip = [.. HitSounds.Select(s => s.Name)], maxSpeed = PuckMaxSpeed,
            bounds = new Rect(-outX, -outY, 2f * outX, 2f * outY),
        });
    }

    private static HockeyPaddle BuildPaddle(SceneObject root, string name, bool red)
    {
        var color = red ? Color.Red : Color.Blue;
        var obj = Shape(root, name, ShapeKind.Circle, new Vector2(0f, red ? -PaddleStartY : PaddleStartY), new Vector2(2f * PaddleRadius), color, 4).SceneObject;
        Shape(obj, "Rim", ShapeKind.Ring, Vector2.Zero, new Vector2(1.5f * PaddleRadius), color.Shade(-0.35f), 5).Thickness = 0.14f;
        Shape(obj, "Knob", ShapeKind.Circle, Vector2.Zero, new Vector2(0.9f * PaddleRadius), color.Shade(0.3f), 6);
        obj.AddComponent(new RigidBody2D
        {
            Mass = PaddleMass, GravityScale = 0f, FixedRotation = true,
            // This damping makes a paddle left coasting (its finger at rest) come to rest on its last target.
            LinearDamping = Power / (1f + Clock.FixedStep * Power),
        });
        obj.AddComponent(new CircleCollider2D { Radius = PaddleRadius, Bounciness = PaddleBounce, Friction = PaddleFriction });
        var (min, max) = PaddleLimits(red);
        var paddle = obj.AddComponent(new HockeyPaddle { minPos = min, maxPos = max });
        obj.AddComponent(new HockeyKeys { paddle = paddle, side = red ? Side.Red : Side.Blue, speed = KeySpeed, fastSpeed = KeyFastSpeed });
        return paddle;
    }

    private static void Goal(SceneObject root, string name, float side, GamePlayer scoresFor)
    {
        float depth = PocketDepth - GoalLineToTrigger;
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, side * (HalfHeight + GoalLineToTrigger + depth / 2f), 0f);
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(MouthWidth, depth), IsTrigger = true });
        obj.AddComponent(new Goal { plusScoreFor = scoresFor });
    }

    private static void Wall(SceneObject root, string name, Vector2 at, Vector2 size, Color color)
    {
        var wall = Shape(root, name, ShapeKind.Rectangle, at, size, color, -6).SceneObject;
        wall.AddComponent(new BoxCollider2D { Size = size, Friction = 0f, Bounciness = WallBounce });
    }

    /// <summary>
    /// One end wall beside a goal mouth, in the quarter (<paramref name="sx"/>, <paramref name="sy"/>): it runs from
    /// the goal post on the line down the slope to the side wall, with a triangle filling the corner.
    /// </summary>
    private static void EndWall(SceneObject root, float sx, float sy)
    {
        float post = MouthWidth / 2f, drop = (HalfWidth - post) * MathF.Tan(EndSlope * MathX.Deg2Rad);
        var corner = new Vector2(HalfWidth, HalfHeight - drop);
        Block(root, "End Wall", sx, sy, [new(post, HalfHeight), corner, new(HalfWidth, HalfHeight + WallThickness), new(post, HalfHeight + WallThickness)]);
        var alongWall = new Vector2(-MathF.Cos(EndSlope * MathX.Deg2Rad), MathF.Sin(EndSlope * MathX.Deg2Rad));
        Block(root, "Corner", sx, sy, [corner, corner - new Vector2(0f, CornerCut), corner + alongWall * CornerCut]);
    }

    /// <summary>A solid polygon given for the top-right quarter, mirrored into (<paramref name="sx"/>, <paramref name="sy"/>).</summary>
    private static void Block(SceneObject root, string name, float sx, float sy, Vector2[] topRight)
    {
        var points = topRight.Select(p => new Vector2(sx * p.X, sy * p.Y)).ToArray();
        if (sx * sy < 0f) Array.Reverse(points);
        var block = Shape(root, name, ShapeKind.Polygon, Vector2.Zero, Vector2.One, Rail, -6).SceneObject;
        block.GetComponent<ShapeRenderer>()!.Points = points;
        block.AddComponent(new PolygonCollider2D { Points = points, Friction = 0f, Bounciness = WallBounce });
    }

    private static void Ring(SceneObject root, string name, Vector2 at, float size, Color color, float from, float to)
    {
        var r = Shape(root, name, ShapeKind.Ring, at, new Vector2(size), color, -8);
        r.Thickness = LineWidth;
        r.ArcStart = from;
        r.ArcEnd = to;
    }
}
