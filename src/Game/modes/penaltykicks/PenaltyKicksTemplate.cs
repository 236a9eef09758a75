using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The penalty kicks scene, seen from straight above with the kicker's end at the bottom of the screen: the pitch,
/// the goal with its posts and net on the line y = 20, the keeper (a red and a blue look) in front of it, the ball on
/// its spot, the camera that turns for blue's kicks, each side's half of the screen as its touch area, and the bot.
/// Every scene value lives here.
/// </summary>
public static class PenaltyKicksTemplate
{
    public static readonly Template Template = new("Penalty Kicks", Build);
    public static readonly ModeDeclaration Mode = new(4, Template);

    // The view: the pitch from behind the spot to the boards behind the goal, centred on the canvas so that blue's
    // turned view lies in the free area too.
    private static readonly Rect Field = Rect.FromMinMax(new Vector2(-11f, -8.5f), new Vector2(11f, 26f));

    // The grass and the boards go on past the view's edges, to the screen's edges in any window.
    private static readonly Rect Grounds = Rect.FromMinMax(new Vector2(-40f, -40f), new Vector2(40f, 60f));
    private static readonly Color Background = new(18, 70, 40);

    // The pitch: mown stripes, the goal line, the six-yard line and the spot.
    private const float StripeHeight = 3.5f;
    private static readonly Color GrassLight = new(46, 150, 78);
    private static readonly Color GrassDark = new(38, 132, 68);
    private static readonly Color LineColor = new Color(245, 250, 245).WithAlpha(0.9f);
    private const float LineWidth = 0.22f;
    private const float SixYardLine = 7f;
    private const float SpotSize = 0.6f;
    private static readonly Color BoardColor = new(22, 30, 52);
    private static readonly Color BoardStripe = new(250, 200, 40);
    private const float BoardsFrom = 25.2f;
    private const float BoardsDepth = 1.4f;

    // The goal: posts just outside the scoring width, a net 4 deep that holds the ball without throwing it back.
    private const float PostRadius = 0.3f;
    private const float NetDepth = 4f;
    private const float NetThickness = 0.3f;
    private const float PostBounce = 0.5f, NetBounce = 0f, NetFriction = 0.8f;
    private static readonly Color PostColor = new(250, 250, 250);
    private static readonly Color NetFill = new(12, 40, 26, 190);
    private static readonly Color NetCord = new Color(235, 240, 235).WithAlpha(0.45f);
    private const float NetMesh = 1f;

    // The keeper: 5 across with the gloves, in front of the line; the dive's squash.
    private static readonly Vector2 KeeperSize = new(5f, 1.2f);
    private const float KeeperBounce = 0.4f;
    private static readonly Color Skin = new(236, 190, 150);
    private static readonly Color Glove = new(250, 240, 90);
    private const float JumpSeconds = 0.3f;
    private const float JumpStretch = 0.25f;

    // The ball: its spot 26 short of the goal line; drag brings it to rest in the net well before the verdict.
    private static readonly Vector2 BallSpot = new(0f, -6f);
    private const float BallRadius = 0.7f;
    private const float BallDrag = 3.5f;
    private const float BallBounce = 0.3f;
    private static readonly Color BallWhite = new(250, 250, 250);
    private static readonly Color BallPatch = new(30, 30, 36);

    // A side cursor moves about 18 canvas points a frame; these gains make a full sideways step a shot for the corner
    // (a flick of about 26), a slanted one a shot inside the post (about 18), and a couple of frames of steering a dive.
    private const float CursorFlickGain = 1.25f;
    private const float CursorSwipeGain = 3f;

    private const string RedHint = "HOLD SPACE, A D, LET GO";
    private const string BlueHint = "HOLD ENTER, ← →, LET GO";

    private static readonly SoundRecipe[] Sounds =
    [
        SoundPresets.Clack with
        {
            Name = "Kick", LowPass = 1800f, Volume = 0.9f,
            Layer = SoundPresets.Clack.Layer! with { Frequency = 180f, EndFrequency = 90f, Volume = 0.9f },
        },
        SoundPresets.Whistle with { Name = "Fischio" },
        new()
        {
            Name = "FollaBig", Wave = Waveform.Noise, Frequency = 0f, Duration = 1.6f, Attack = 0.15f, Decay = 0.4f,
            Sustain = 0.6f, Release = 0.6f, LowPass = 1400f, TremoloRate = 6f, TremoloDepth = 0.35f, Volume = 0.6f,
        },
    ];

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Background, root.Transform);
        camera.SceneObject.Tag = Camera.MainCameraTag;
        FreeArea.Fit(camera, Field, centred: true);
        BuildPitch(root);
        BuildGoal(root);
        var (keeper, goalieRed, goalieBlue) = BuildKeeper(root);
        var ball = BuildBall(root);

        var canvas = TapCanvas.Create(root);
        var redInput = Area(canvas, "RedInput", Side.Red, kicksFirst: true);
        var blueInput = Area(canvas, "BlueInput", Side.Blue, kicksFirst: false);
        var comInput = new SceneObject("ComInput", root.Transform);
        comInput.SetActive(false);
        comInput.AddComponent<PenaltyKicksCom>();

        camera.SceneObject.AddComponent(new PenaltyKicksCameraTurn
        {
            RedPlayerInput = redInput, BluePlayerInput = blueInput, GoalieRed = goalieRed, GoalieBlue = goalieBlue,
        });
        keeper.Transform.Parent!.SceneObject.AddComponent(new PenaltyKicksGoal
        {
            Camera = camera, Goalie = keeper, CursorSwipeGain = CursorSwipeGain,
        });
        ball.AddComponent(new PenaltyKicksBall { Camera = camera, CursorFlickGain = CursorFlickGain });
        root.AddComponent(new PenaltyKicksController { Player2Input = blueInput.SceneObject, ComInput = comInput });
        ModeSounds.Attach(root, Sounds);
        root.AddComponent(new ControlsHint { p1 = RedHint, p2 = BlueHint });
    }

    private static void BuildPitch(SceneObject root)
    {
        var pitch = new SceneObject("Pitch", root.Transform);
        int stripe = 0;
        for (float y = BallSpot.Y - StripeHeight * MathF.Ceiling((BallSpot.Y - Grounds.Min.Y) / StripeHeight); y < Grounds.Max.Y; y += StripeHeight, stripe++)
        {
            float top = Math.Min(y + StripeHeight, Grounds.Max.Y);
            Shape(pitch, "Stripe", ShapeKind.Rectangle, new Vector2(0f, (y + top) / 2f), new Vector2(Grounds.Width, top - y),
                stripe % 2 == 0 ? GrassLight : GrassDark, -20);
        }
        var boards = new Vector2(Grounds.Width, BoardsDepth);
        Shape(pitch, "Boards", ShapeKind.Rectangle, new Vector2(0f, BoardsFrom + boards.Y / 2f), boards, BoardColor, -19);
        Shape(pitch, "Board Edge", ShapeKind.Rectangle, new Vector2(0f, BoardsFrom), new Vector2(Grounds.Width, LineWidth), BoardStripe, -18);
        float goalLine = PenaltyKicksController.GoalLine;
        Shape(pitch, "Goal Line", ShapeKind.Rectangle, new Vector2(0f, goalLine), new Vector2(Grounds.Width, LineWidth), LineColor, -17);
        Shape(pitch, "Six Yard Line", ShapeKind.Rectangle, new Vector2(0f, SixYardLine), new Vector2(Grounds.Width, LineWidth), LineColor, -17);
        Shape(pitch, "Spot", ShapeKind.Circle, BallSpot, new Vector2(SpotSize), LineColor, -17);
    }

    private static void BuildGoal(SceneObject root)
    {
        var goal = new SceneObject("Goal", root.Transform);
        float line = PenaltyKicksController.GoalLine, half = PenaltyKicksController.GoalHalfWidth;
        float sideX = half + NetThickness / 2f, back = line + NetDepth;
        Shape(goal, "Net", ShapeKind.Rectangle, new Vector2(0f, line + NetDepth / 2f), new Vector2(2f * half, NetDepth), NetFill, -16);
        for (float x = -half + NetMesh; x < half; x += NetMesh)
            Shape(goal, "Cord", ShapeKind.Rectangle, new Vector2(x, line + NetDepth / 2f), new Vector2(0.06f, NetDepth), NetCord, -15);
        for (float y = line + NetMesh; y < back; y += NetMesh)
            Shape(goal, "Cord", ShapeKind.Rectangle, new Vector2(0f, y), new Vector2(2f * half, 0.06f), NetCord, -15);
        foreach (float side in new[] { -1f, 1f })
        {
            Solid(goal, "Side Net", new Vector2(side * sideX, line + NetDepth / 2f), new Vector2(NetThickness, NetDepth), PostColor.WithAlpha(0.7f), NetBounce, NetFriction);
            var post = Shape(goal, "Post", ShapeKind.Circle, new Vector2(side * (half + PostRadius), line), new Vector2(2f * PostRadius), PostColor, -13).SceneObject;
            post.AddComponent(new CircleCollider2D { Radius = PostRadius, Bounciness = PostBounce });
        }
        Solid(goal, "Back Net", new Vector2(0f, back + NetThickness / 2f), new Vector2(2f * half + 2f * NetThickness, NetThickness), PostColor.WithAlpha(0.7f), NetBounce, NetFriction);
        Shape(goal, "Crossbar", ShapeKind.Rectangle, new Vector2(0f, line), new Vector2(2f * half, 2f * PostRadius * 0.8f), PostColor, -14);
    }

    private static (SceneObject Keeper, SceneObject Red, SceneObject Blue) BuildKeeper(SceneObject root)
    {
        var goalArea = new SceneObject("Goal Keeper", root.Transform);
        goalArea.Transform.Position = new Vector3(0f, PenaltyKicksController.GoalLine, 0f);
        var keeper = new SceneObject("Goalie", goalArea.Transform);
        keeper.Transform.LocalPosition = new Vector3(0f, PenaltyKicksGoal.LineDepth, 0f);
        keeper.AddComponent(new RigidBody2D { BodyType = BodyType2D.Kinematic, FixedRotation = true });
        keeper.AddComponent(new BoxCollider2D { Size = KeeperSize, Bounciness = KeeperBounce });

        var look = new SceneObject("Keeper Look", keeper.Transform);
        var animator = look.AddComponent(new Animator { DefaultState = "Idle" });
        animator.AddState(new AnimatorState("Idle"))
            .AddState(new AnimatorState(PenaltyKicksGoal.JumpTrigger, JumpSeconds)
            {
                Animate = (o, t) =>
                {
                    float s = MathF.Sin(MathF.PI * t) * JumpStretch;
                    o.Transform.LocalScale = new Vector3(1f + s, 1f - s, 1f);
                },
                Next = "Idle",
            })
            .AddTransition(AnimatorTransition.OnTrigger(PenaltyKicksGoal.JumpTrigger, PenaltyKicksGoal.JumpTrigger));
        var red = KeeperLook(look, "GoalieRed", Color.Red);
        var blue = KeeperLook(look, "GoalieBlue", Color.Blue);
        red.SetActive(false);
        return (keeper, red, blue);
    }

    private static SceneObject KeeperLook(SceneObject parent, string name, Color shirt)
    {
        var o = new SceneObject(name, parent.Transform);
        Shape(o, "Arms", ShapeKind.Capsule, Vector2.Zero, new Vector2(KeeperSize.X - 0.6f, 0.5f), shirt.Shade(-0.2f), 4);
        Shape(o, "Body", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(2.2f, KeeperSize.Y), shirt, 5).CornerRadius = 0.45f;
        Shape(o, "Head", ShapeKind.Circle, new Vector2(0f, 0.05f), new Vector2(0.85f), Skin, 6);
        foreach (float side in new[] { -1f, 1f })
            Shape(o, "Glove", ShapeKind.Circle, new Vector2(side * (KeeperSize.X / 2f - 0.4f), 0f), new Vector2(0.8f), Glove, 6);
        return o;
    }

    private static SceneObject BuildBall(SceneObject root)
    {
        var ball = new SceneObject("Ball", root.Transform);
        ball.Transform.Position = new Vector3(BallSpot, 0f);
        var body = ball.AddComponent(new RigidBody2D
        {
            GravityScale = 0f, LinearDamping = BallDrag, AngularDamping = BallDrag, ContinuousCollision = true,
        });
        ball.AddComponent(new CircleCollider2D { Radius = BallRadius, Bounciness = BallBounce });
        var look = new SceneObject("Ball Look", ball.Transform);
        look.AddComponent(new PenaltyKicksBallEffect { BallRb = body });
        // The effect draws a ball at rest at 0.9 of its size; this makes that the collider's size.
        var picture = new SceneObject("Ball Picture", look.Transform);
        picture.Transform.LocalScale = new Vector3(1f / PenaltyKicksBallEffect.RestScale);
        look = picture;
        Shape(look, "Leather", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * BallRadius), BallWhite, 8);
        Shape(look, "Patch", ShapeKind.Circle, Vector2.Zero, new Vector2(0.45f), BallPatch, 9);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f * MathX.Deg2Rad + MathF.PI / 2f;
            Shape(look, "Patch", ShapeKind.Circle, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.52f, new Vector2(0.28f), BallPatch, 9);
        }
        return ball;
    }

    private static PenaltyKicksInput Area(SceneObject canvas, string name, Side side, bool kicksFirst) =>
        TapCanvas.Half(canvas, name, side, takesKeys: false).SceneObject.AddComponent(new PenaltyKicksInput { IsKickBallTurn = kicksFirst });

    private static void Solid(SceneObject parent, string name, Vector2 at, Vector2 size, Color color, float bounce, float friction) =>
        Shape(parent, name, ShapeKind.Rectangle, at, size, color, -14).SceneObject
            .AddComponent(new BoxCollider2D { Size = size, Bounciness = bounce, Friction = friction });
}
