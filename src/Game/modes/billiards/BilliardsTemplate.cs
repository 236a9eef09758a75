/*
 * Holds the billiards mode's sizes, colours, physics figures and sounds, and builds its scene from
 * them. Build, handed over through Template, fits the camera first, then adds the sounds, hint and
 * rules object, and last the table, rack and cue ball. Object balls and cue ball both come from
 * MakeBall and hang directly under the root, because the cue ball, its keys and the autoplayer
 * search their parent for the other balls. Once built, the components play among themselves:
 * finger or keys drive PlayerBallBida, and the balls report contacts and pockets to
 * BidaController.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The billiards mode: a portrait eight-ball table (seven red, seven blue and the eight), cushions with six
/// pockets, and the slingshot cue ball. Red breaks from the bottom. Every scene value lives here.
/// </summary>
public static class BilliardsTemplate
{
    // Camera and turn colours. The camera fits the table, pockets and all, into the shell's free area, filling this
    // much of it; its size then is the zoom that a pull widens.
    public const float TableFill = 0.88f;
    public static readonly Color RedBackdrop = new(84, 16, 24);
    public static readonly Color BlueBackdrop = new(8, 40, 86);

    // Table, in world units: the playing area inside the cushions, the cushions, and the rail around the pockets.
    public static readonly Vector2 FieldHalf = new(6.2f, 12.4f);
    public const float CushionWidth = 0.5f;
    /// <summary>
    /// Keep this above CushionWidth: the walls start this far outside the field, so a smaller value
    /// would bring them in front of the cushions' backs and narrow the pockets.
    /// </summary>
    public const float PocketDepth = 0.7f;
    public const float WallWidth = 0.4f;
    public const float RailCorner = 0.7f;
    /// <summary>
    /// The corner mouth is cut from every cushion end that meets a corner. The side mouth is half
    /// an opening, so a ball 1.0 across has 1.6 to pass through.
    /// </summary>
    public const float CornerMouth = 1.4f;
    public const float SideMouthHalf = 0.8f;
    public const float CornerHoleRadius = 0.55f;
    public const float SideHoleRadius = 0.45f;
    /// <summary>
    /// These push the pocket centres outwards from the field's edge, not into it: corners to 6.45
    /// and 12.65, side pockets to 6.55.
    /// </summary>
    public const float CornerHoleInset = 0.25f;
    public const float SideHoleInset = 0.35f;
    public const float CornerPocketLook = 1.0f;
    public const float SidePocketLook = 0.8f;
    public const int PocketLayer = 9;

    /// <summary>Half the table's outline: the rail, and the corner pockets' looks that stand out of it.</summary>
    public static Vector2 TableHalfWithPockets => FieldHalf + new Vector2(CornerHoleInset + CornerPocketLook);
    /// <summary>
    /// Half of FieldHalf.Y, but a number of its own, so it has to be changed along with the field
    /// to keep the spots midway between centre and ends.
    /// </summary>
    public const float SpotY = 6.2f;

    public static readonly Color Rail = new(96, 56, 32);
    public static readonly Color RailEdge = new(122, 76, 44);
    public static readonly Color Felt = new(26, 132, 80);
    public static readonly Color CushionColor = new(18, 100, 60);
    public static readonly Color PocketColor = new(10, 12, 14);
    public static readonly Color Marking = new(255, 255, 255, 40);

    // Balls.
    public const float BallRadius = 0.5f;
    /// <summary>
    /// Keeps neighbouring balls just apart, so the rack does not start with bodies touching or
    /// overlapping.
    /// </summary>
    public const float RackGap = 0.02f;
    public const float BallBounce = 0.9f;
    public const float CushionBounce = 0.75f;
    public const float BallFriction = 0.05f;
    public const float CushionFriction = 0.1f;
    /// <summary>
    /// The autoplayer does not read this or RollDeceleration; it judges its pull by its own
    /// LossPerUnit, which needs retuning when either changes.
    /// </summary>
    public const float BallDamping = 0.3f;
    public const float RollDeceleration = 3.5f;
    /// <summary>
    /// These are colours that share their names with members of the Ball enum; BuildRack maps one
    /// to the other.
    /// </summary>
    public static readonly Color RedBall = new(230, 30, 36);
    public static readonly Color BlueBall = new(20, 130, 240);
    public static readonly Color EightBall = new(22, 22, 26);
    public static readonly Color CueBall = new(246, 244, 232);
    public static readonly Color Shine = new(255, 255, 255, 110);

    /// <summary>The rack from its apex (nearest the cue ball) to the back row.</summary>
    public static readonly Ball[][] Rack =
    [
        [Ball.RedBall],
        [Ball.BlueBall, Ball.RedBall],
        [Ball.RedBall, Ball.EightBall, Ball.BlueBall],
        [Ball.BlueBall, Ball.RedBall, Ball.BlueBall, Ball.RedBall],
        [Ball.RedBall, Ball.BlueBall, Ball.RedBall, Ball.BlueBall, Ball.BlueBall],
    ];

    // The cue.
    public const float ShotSpeed = 2.5f;
    /// <summary>
    /// Measured from the ball's centre, so a finger may land up to four ball radii away and still
    /// take hold.
    /// </summary>
    public const float TouchReach = 2f;
    public const float SettleTimeout = 15f;
    public const float MarkerSize = 1.7f;
    public const float MarkerWidth = 0.12f;
    public static readonly Color AimLine = new(255, 255, 255, 230);
    public const float AimWidth = 0.18f;
    public const float GuideWidth = 0.1f;

    /// <summary>
    /// A changed copy of the preset, which itself stays as it was. The layer is copied the same way
    /// and must exist, or this type's static initialiser would throw.
    /// </summary>
    public static readonly SoundRecipe CushionKnock = SoundPresets.Clack with
    {
        Name = "BallClack1", LowPass = 1400f, Volume = 0.5f,
        Layer = SoundPresets.Clack.Layer! with { Frequency = 240f, EndFrequency = 160f, Duration = 0.07f },
    };

    public static readonly SoundRecipe BallKnock = SoundPresets.Clack with
    {
        Name = "BallClack2", Duration = 0.05f,
        Layer = SoundPresets.Clack.Layer! with { Frequency = 1800f, EndFrequency = 1500f, Duration = 0.04f },
    };

    /// <summary>
    /// Both kinds of ball play this by the name "InHole", so a new name has to be changed there as
    /// well.
    /// </summary>
    public static readonly SoundRecipe Drop = SoundPresets.Pop with
    {
        Name = "InHole", Frequency = 260f, EndFrequency = 70f, Duration = 0.24f, Decay = 0.22f,
    };

    /// <summary>
    /// Must stay above Mode: static fields are set in the order written, and Mode would otherwise
    /// be given a null template.
    /// </summary>
    public static readonly Template Template = new("Billiards", Build);
    public static readonly ModeDeclaration Mode = new(2, Template);

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, RedBackdrop, root.Transform);
        // Has to come before BuildCue, which copies the camera's fitted size as the zoom to return
        // to after a pull.
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, 2f * TableHalfWithPockets), TableFill);
        // Red sits at 0 and blue at 1 because BidaController runs the change from 0 to 1 when blue
        // takes over, and from 1 to 0 for red.
        camera.SceneObject.AddComponent(new ChangeTurnCamera
        {
            Colors = new Gradient((0f, RedBackdrop), (1f, BlueBackdrop)), mainCamera = camera,
        });
        ModeSounds.Attach(root, CushionKnock, BallKnock, Drop);
        root.AddComponent(new ControlsHint { p1 = "W A S D AIM + HOLD SPACE", p2 = "← ↑ → ↓ AIM + HOLD ENTER" });
        new SceneObject("BidaController", root.Transform).AddComponent<BidaController>();

        BilliardsTable.Build(root);
        BuildRack(root);
        BuildCue(root, camera);
    }

    private static void BuildRack(SceneObject root)
    {
        // One ball's width plus the gap: 1.02 between neighbouring centres.
        float spacing = 2f * BallRadius + RackGap;
        int n = 0;
        for (int row = 0; row < Rack.Length; row++)
        {
            for (int i = 0; i < Rack[row].Length; i++)
            {
                var group = Rack[row][i];
                // Subtracting row / 2 centres each row: row 2 lies at -1.02, 0 and 1.02. Rows are
                // 1.02 * √3 / 2 ≈ 0.88 apart, which keeps neighbours in adjoining rows 1.02 apart
                // too. The eight thus lands at about (0, 7.97), and the last row at y ≈ 9.73.
                var at = new Vector2((i - row / 2f) * spacing, SpotY + row * spacing * MathF.Sqrt(3f) / 2f);
                var ball = MakeBall(root, $"Ball{++n}", at, group switch
                {
                    Ball.RedBall => RedBall,
                    Ball.BlueBall => BlueBall,
                    _ => EightBall,
                });
                ball.Tag = BallContacts.BallTag;
                // The group set here is what the rules score by and what keys and autoplayer aim
                // by. The rack needs seven of each colour, as the eight only wins after seven own
                // balls.
                ball.AddComponent(new OtherBallBida { Ball = group });
                if (group == Ball.EightBall) EightMark(ball);
            }
        }
    }

    private static void BuildCue(SceneObject root, Camera camera)
    {
        // A separate object that stays put, since the ball itself rolls away and needs a place to
        // return to.
        var spot = new SceneObject("CueSpot", root.Transform);
        spot.Transform.Position = new Vector3(0f, -SpotY, 0f);

        // Gets no OtherBallBida, so it is not counted, aimed at or racked as an object ball.
        var cue = MakeBall(root, "CueBall", new Vector2(0f, -SpotY), CueBall);
        cue.AddComponent(new LineRenderer { Width = AimWidth, Color = AimLine, SortingOrder = 3 });
        // A child of the ball, so it follows it; PlayerBallBida switches it on and off with the
        // right to shoot.
        var marker = new SceneObject("Circle", cue.Transform);
        var ring = marker.AddComponent(new ShapeRenderer
        {
            Shape = ShapeKind.Ring, Size = new Vector2(MarkerSize), Thickness = MarkerWidth, Color = Color.Red, SortingOrder = -1,
        });
        // FieldHalf and BallRadius bound the search for a free return place, so the ball's centre
        // stays within 5.7 by 11.9.
        var ball = cue.AddComponent(new PlayerBallBida
        {
            Mode7Camera = camera, Speed = ShotSpeed, DefaultTransform = spot, Circle = marker, TouchReach = TouchReach,
            BaseZoom = camera.OrthographicSize, SettleTimeout = SettleTimeout, TableHalf = FieldHalf, BallRadius = BallRadius,
        });
        var keys = cue.AddComponent(new CueKeys { Cue = ball });
        cue.AddComponent(new BidaAutoplayShot { Cue = ball, BallRadius = BallRadius });

        var guide = new SceneObject("AimGuide", root.Transform);
        var line = guide.AddComponent(new LineRenderer { Width = GuideWidth, SortingOrder = 2, Visible = false });
        // The mask has every bit set but the pockets' layer, so the guide's line is not meant to
        // stop at their triggers.
        guide.AddComponent(new AimGuide
        {
            Cue = ball, Keys = keys, Line = line, Ring = ring, LayerMask = ~(1 << PocketLayer),
            RedColor = Color.Red, BlueColor = Color.Blue,
        });
    }

    private static SceneObject MakeBall(SceneObject root, string name, Vector2 at, Color colour)
    {
        var ball = new SceneObject(name, root.Transform);
        ball.Transform.Position = at.ToVector3();
        // The size is given to the shape and the scale left alone, because HoleSlide shrinks a
        // ball by its scale and the cue ball is restored to a scale of one.
        ball.AddComponent(new ShapeRenderer { Shape = ShapeKind.Circle, Size = new Vector2(2f * BallRadius), Color = colour });
        var shine = new SceneObject("Shine", ball.Transform);
        shine.Transform.LocalPosition = new Vector3(-0.34f * BallRadius, 0.34f * BallRadius, 0f);
        shine.AddComponent(new ShapeRenderer { Shape = ShapeKind.Circle, Size = new Vector2(0.6f * BallRadius), Color = Shine, SortingOrder = 1 });
        // The table is seen from above, so gravity is off. Fixed rotation keeps the shine at the
        // upper left, and continuous collision stops a fast ball from passing through a thin wall
        // between steps.
        ball.AddComponent(new RigidBody2D
        {
            GravityScale = 0f, LinearDamping = BallDamping, FixedRotation = true, ContinuousCollision = true,
        });
        ball.AddComponent(new CircleCollider2D { Radius = BallRadius, Bounciness = BallBounce, Friction = BallFriction });
        ball.AddComponent(new RollingFriction { Deceleration = RollDeceleration });
        // Added after the body and collider, which it looks up when created in order to stop the
        // ball and switch off its collisions.
        ball.AddComponent<HoleSlide>();
        return ball;
    }

    private static void EightMark(SceneObject ball)
    {
        var dot = new SceneObject("Dot", ball.Transform);
        // Order 2 covers the shine at 1, and the digit at 3 lies on top. As a child, the mark
        // shrinks with the ball in a pocket.
        dot.AddComponent(new ShapeRenderer { Shape = ShapeKind.Circle, Size = new Vector2(1.1f * BallRadius), Color = Color.White, SortingOrder = 2 });
        dot.AddComponent(new TextRenderer { Text = "8", FontSize = 0.8f * BallRadius, Color = EightBall, SortingOrder = 3 });
    }
}
