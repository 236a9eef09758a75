/*
 * Assembles the match's object tree from code: Build frames the camera, then makes the sounds,
 * pond, two hippos, ball spawner, label source, tap halves and controller. Objects that appear
 * during play (balls, splashes, labels) are handed over as templates for other components to
 * instantiate. BuildHippo works in one local frame for both sides and gives each hippo an animator
 * state that calls Pose, which sets head, neck and mouth from the snap's progress. Several links
 * rest on object names, such as the head's, which HappyHippoBall compares, so renaming an object
 * can cut behaviour without a compile error. The controller comes last because it needs blue's
 * components and tap area.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The happy hippo scene: a round-cornered pond with a red hippo at the bottom rim and a blue one at the top, each
/// head shooting out on its long neck to snap up the red and blue balls that bounce about the water. Each side taps
/// its half (or its action key) to snap; against the bot, blue snaps by itself. Every scene value lives here.
/// </summary>
public static class HappyHippoTemplate
{
    public static readonly Template Template = new("Happy Hippo", Build);
    /// <summary>
    /// Must stay below Template: static fields are initialised in textual order, so placed above it
    /// this would receive null.
    /// </summary>
    public static readonly ModeDeclaration Mode = new(17, Template);

    // Look.
    private static readonly Color Background = new(14, 30, 44);
    private static readonly Color Water = new(26, 104, 124);
    private static readonly Color Ripple = new(255, 255, 255, 26);
    private static readonly Color Rim = new(222, 186, 128);
    private static readonly Color Hole = new(10, 40, 52);
    private static readonly Color RedBallColor = new(255, 52, 52);
    private static readonly Color BlueBallColor = new(20, 150, 255);
    /// <summary>
    /// Order matters, since HappyHippoBall passes the index: 0 for a "-1", 1 for red's "+2", 2 for
    /// blue's "+2".
    /// </summary>
    private static readonly Color[] LabelColors = [new(255, 214, 74), new(255, 120, 120), new(120, 196, 255)];
    private static readonly Color Eye = Color.White;
    private static readonly Color Pupil = new(24, 20, 28);
    private static readonly Color MouthColor = new(90, 20, 40);
    private static readonly Color Tooth = new(250, 248, 236);

    // The pond: the inner half-width and half-height, and the rim around it.
    private const float HalfWidth = 4.5f, HalfHeight = 7.2f, RimWidth = 0.5f, RimBounce = 1f, WaterCorner = 0.5f;

    // A hippo, in its own frame (+y towards the pond; its origin on the rim's inner line). The head rests tucked
    // behind the rim and reaches into the pond on a snap.
    private const float HeadRestY = -1f, HeadReachY = 1.5f;
    /// <summary>
    /// At rest the head spans y -1.8 to -0.2, behind the inner line where the walls stop the balls;
    /// at full reach it spans 0.7 to 2.3, inside the pond. A taller head or a higher rest position
    /// could swallow balls without a snap.
    /// </summary>
    private static readonly Vector2 HeadSize = new(2.4f, 1.6f);
    private static readonly Vector2 BodyAt = new(0f, -2.3f);
    /// <summary>
    /// The neck starts at -1.4, inside the body, whose top is at -2.3 + 1.8 = -0.5, so no gap opens
    /// below it as it stretches.
    /// </summary>
    private const float BodyDiameter = 3.6f, EarDiameter = 0.75f, NeckWidth = 1.5f, NeckBottom = -1.4f;
    private static readonly Vector2 EarAt = new(1.5f, -1.0f);
    private static readonly Vector2 EffectAt = new(0f, HeadReachY + 0.4f);

    /// <summary>Of a snap's length, the share spent reaching out; the mouth shuts over the next share.</summary>
    private const float ReachShare = 0.43f, ShutShare = 0.15f;

    // Balls.
    private const float BallRadius = 0.36f, BallMass = 0.7f, BallMinSpeed = 3.2f, BallMaxSpeed = 10f;
    // The spots and their turns are point-symmetric about the pond's middle, so neither end gets more balls.
    private static readonly Vector2[] SpawnSpots = [new(-2.6f, 0f), new(2.6f, 0f)];
    /// <summary>
    /// Paired by index with SpawnSpots, so the arrays must have equal length. The turn also aims
    /// the push: 0 sends a ball up and right, 180 down and left.
    /// </summary>
    private static readonly float[] SpawnTurns = [0f, 180f];

    // Labels.
    private const float LabelSize = 1.25f, LabelRise = 1.4f, LabelLife = 0.9f;

    // Sounds.
    private static readonly SoundRecipe Gulp1 = SoundPresets.Pop with
    {
        Name = HappyHippoSoundManager.Gulp1, Frequency = 520f, EndFrequency = 170f, Duration = 0.12f, Decay = 0.11f, Volume = 0.6f,
    };
    /// <summary>
    /// A higher, shorter variant of the first gulp; PlayGulp picks between them by these names, so
    /// both must be attached in Build.
    /// </summary>
    private static readonly SoundRecipe Gulp2 = SoundPresets.Pop with
    {
        Name = HappyHippoSoundManager.Gulp2, Frequency = 640f, EndFrequency = 220f, Duration = 0.1f, Decay = 0.09f, Volume = 0.6f,
    };
    private static readonly SoundRecipe SplashSound = SoundPresets.Splash with
    {
        Name = HappyHippoSoundManager.SplashSound, Duration = 0.3f, Decay = 0.28f, Volume = 0.35f,
    };

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Background, root.Transform);
        // How far a hippo extends behind the pond's inner line: 2.3 to the body's centre plus its
        // radius 1.8 gives 4.1.
        float reach = -BodyAt.Y + BodyDiameter / 2f;
        // The framed area is 2 × 5 + 0.4 = 10.4 wide and 2 × (7.2 + 4.1) + 0.2 = 22.8 high, which
        // takes in both bodies beyond the rim and a small margin.
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, new Vector2(2f * (HalfWidth + RimWidth) + 0.4f, 2f * (HalfHeight + reach) + 0.2f)), centred: true);
        var sounds = ModeSounds.Attach(root, Gulp1, Gulp2, SplashSound);
        // HappyHippoSoundManager looks up AudioInGame on its own object in OnCreate, so it goes on
        // the object that already holds the sounds.
        sounds.SceneObject.AddComponent<HappyHippoSoundManager>();
        root.AddComponent(new ControlsHint { p1 = TapDuelScene.RedKeys, p2 = TapDuelScene.BlueKeys });

        BuildPond(root);
        var splash = new Template("Splash", BuildSplash);
        var red = BuildHippo(root, HappyHippoBall.RedHippo, Color.Red, top: false, splash);
        var blue = BuildHippo(root, HappyHippoBall.BlueHippo, Color.Blue, top: true, splash);
        // Find relies on the child name given in BuildHippo; the two must change together.
        var redPlayer = red.AddComponent(new HippoPlayer { Effect = splash, EffectPos = red.Transform.Find("EffectPos") });
        var bluePlayer = blue.AddComponent(new HippoPlayer { Effect = splash, EffectPos = blue.Transform.Find("EffectPos") });
        // Blue carries both a tap handler and a bot; HappyHippoController enables one and disables
        // the other according to PvsP.
        var com = blue.AddComponent(new HippoCom { Effect = splash, EffectPos = blue.Transform.Find("EffectPos") });

        BuildSpawner(root);
        var labels = new SceneObject("ScoreText", root.Transform);
        labels.AddComponent(new HappyHippoScoreText { Point = new Template("Point", BuildLabel), Colors = LabelColors, Rise = LabelRise, Life = LabelLife });

        var canvas = TapCanvas.Create(root);
        TapCanvas.Half(canvas, "Player1Touch", Side.Red).Pressed += _ => redPlayer.PointDown();
        var blueTouch = TapCanvas.Half(canvas, "Player2Touch", Side.Blue);
        blueTouch.Pressed += _ => bluePlayer.PointDown();

        // Its OnCreate switches blue's handler, bot and tap area straight away, so all three are
        // passed in the initialiser rather than assigned afterwards.
        root.AddComponent(new HappyHippoController { HippoPlayer2 = bluePlayer, HippoCom = com, Player2Touch = blueTouch.SceneObject });
    }

    private static void BuildPond(SceneObject root)
    {
        var pond = new SceneObject("Pond", root.Transform);
        var outer = new Vector2(2f * (HalfWidth + RimWidth), 2f * (HalfHeight + RimWidth));
        Shape(pond, "Rim", ShapeKind.RoundedRectangle, Vector2.Zero, outer, Rim, 0).CornerRadius = 0.9f;
        Shape(pond, "Water", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(2f * HalfWidth, 2f * HalfHeight), Water, 1).CornerRadius = WaterCorner;
        // Rounded like the water, so the tint never spills onto the rim at the corners.
        Shape(pond, "RedShallows", ShapeKind.RoundedRectangle, new Vector2(0f, -HalfHeight + 1.2f), new Vector2(2f * HalfWidth, 2.4f), Color.Red.WithAlpha(0.2f), 2).CornerRadius = WaterCorner;
        Shape(pond, "BlueShallows", ShapeKind.RoundedRectangle, new Vector2(0f, HalfHeight - 1.2f), new Vector2(2f * HalfWidth, 2.4f), Color.Blue.WithAlpha(0.14f), 2).CornerRadius = WaterCorner;
        foreach (var (at, d) in new[] { (new Vector2(1.6f, 2.2f), 2.4f), (new Vector2(-1.4f, -2.6f), 3f), (new Vector2(0.4f, 0f), 1.4f) })
            Shape(pond, "Ripple", ShapeKind.Ring, at, new Vector2(d), Ripple, 2).Thickness = 0.08f;
        // Holes are 2.6 × 0.36 = 0.936 across against a ball's 0.72, and sort below the balls, so
        // a new ball appears on top of its hole.
        for (int i = 0; i < SpawnSpots.Length; i++)
            Shape(pond, "Hole", ShapeKind.Circle, SpawnSpots[i], new Vector2(2.6f * BallRadius), Hole, 3);

        // Each pass adds one side wall and one end wall, four in all.
        foreach (float s in new[] { -1f, 1f })
        {
            // Centred half a rim outside the water, so the inner face lies exactly at 4.5. Both
            // kinds of wall run the full outer length and overlap at the corners, leaving no gap
            // for a ball to escape.
            Wall(pond, new Vector2(s * (HalfWidth + RimWidth / 2f), 0f), new Vector2(RimWidth, 2f * (HalfHeight + RimWidth)));
            Wall(pond, new Vector2(0f, s * (HalfHeight + RimWidth / 2f)), new Vector2(2f * (HalfWidth + RimWidth), RimWidth));
        }
    }

    private static void Wall(SceneObject pond, Vector2 at, Vector2 size)
    {
        var wall = new SceneObject("Wall", pond.Transform);
        wall.Transform.LocalPosition = at.ToVector3();
        // Full bounce and no friction let a ball leave the wall without losing speed or being
        // dragged along it.
        wall.AddComponent(new BoxCollider2D { Size = size, Bounciness = RimBounce, Friction = 0f });
    }

    /// <summary>
    /// A hippo on the rim at its end of the pond: a big body with ears, and a head (whose trigger swallows balls) on a
    /// neck that stretches out when its animator state, named after the hippo, plays.
    /// </summary>
    private static SceneObject BuildHippo(SceneObject root, string name, Color color, bool top, Template splash)
    {
        var hippo = new SceneObject(name, root.Transform);
        hippo.Transform.LocalPosition = new Vector3(0f, top ? HalfHeight : -HalfHeight, 0f);
        // The half turn makes local +y point into the pond for blue too, so the same offsets and
        // the same Pose serve both hippos.
        if (top) hippo.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var skin = color.Shade(0.25f);
        var dark = color.Shade(-0.35f);

        foreach (float s in new[] { -1f, 1f })
        {
            Shape(hippo, "Ear", ShapeKind.Circle, EarAt with { X = s * EarAt.X }, new Vector2(EarDiameter), dark, 10);
            Shape(hippo, "InnerEar", ShapeKind.Circle, EarAt with { X = s * EarAt.X }, new Vector2(EarDiameter * 0.5f), skin.Shade(0.3f), 11);
        }
        Shape(hippo, "Body", ShapeKind.Circle, BodyAt, new Vector2(BodyDiameter), color.Shade(-0.1f), 12);
        Shape(hippo, "Belly", ShapeKind.Circle, BodyAt + new Vector2(0f, -0.4f), new Vector2(BodyDiameter * 0.62f), color.Shade(0.15f), 13);
        // Made with zero height; Pose sets its length and centre.
        var neck = Shape(hippo, "Neck", ShapeKind.Rectangle, new Vector2(0f, NeckBottom), new Vector2(NeckWidth, 0f), color.Shade(0.1f), 14);

        // The head repeats the hippo's name on purpose: its collider is the one a ball meets, and
        // HappyHippoBall compares that object's name with RedHippo and BlueHippo. Any other name
        // and balls would pass through unswallowed.
        var head = new SceneObject(name, hippo.Transform);
        head.Transform.LocalPosition = new Vector3(0f, HeadRestY, 0f);
        // Kinematic, because Pose moves the head by its transform and neither gravity nor ball
        // hits should push it.
        head.AddComponent(new RigidBody2D { BodyType = BodyType2D.Kinematic, GravityScale = 0f });
        head.AddComponent(new BoxCollider2D { Size = HeadSize, IsTrigger = true });
        Shape(head, "Snout", ShapeKind.RoundedRectangle, Vector2.Zero, HeadSize, skin, 15).CornerRadius = 0.7f;
        var mouth = Shape(head, "Mouth", ShapeKind.RoundedRectangle, new Vector2(0f, 0.2f), new Vector2(1.7f, 0.12f), MouthColor, 16);
        mouth.CornerRadius = 0.3f;
        foreach (float s in new[] { -1f, 1f })
        {
            Shape(head, "Tooth", ShapeKind.Rectangle, new Vector2(s * 0.45f, 0.42f), new Vector2(0.22f, 0.2f), Tooth, 17);
            Shape(head, "Nostril", ShapeKind.Circle, new Vector2(s * 0.42f, 0.62f), new Vector2(0.2f, 0.14f), dark, 17);
            Shape(head, "Eye", ShapeKind.Circle, new Vector2(s * 0.72f, -0.5f), new Vector2(0.5f), Eye, 17);
            Shape(head, "Pupil", ShapeKind.Circle, new Vector2(s * 0.72f, -0.42f), new Vector2(0.24f), Pupil, 18);
        }

        var effectPos = new SceneObject("EffectPos", hippo.Transform);
        effectPos.Transform.LocalPosition = EffectAt.ToVector3();

        // Collected once by name, after the loop above has made them, so Pose needs no search
        // during a snap.
        var teeth = head.GetComponentsInChildren<ShapeRenderer>().Where(r => r.SceneObject.Name == "Tooth").ToArray();
        var animator = hippo.AddComponent<Animator>();
        animator.AddState(new AnimatorState(name, HippoSnap.SnapSeconds)
        {
            Animate = (_, p) => Pose(head.Transform, neck, mouth, teeth, p),
        });
        return hippo;
    }

    /// <summary>The snap at progress <paramref name="p"/>: out fast with the jaw opening, shut, then back.</summary>
    private static void Pose(Transform head, ShapeRenderer neck, ShapeRenderer mouth, ShapeRenderer[] teeth, float p)
    {
        // Both halves meet at reach 1 when p is 0.43, so the head does not jump as it turns back.
        // It goes out quickly and slows, then starts back slowly and speeds up.
        float reach = p < ReachShare ? Easing.Evaluate(Ease.OutCubic, p / ReachShare) : 1f - Easing.Evaluate(Ease.InQuad, (p - ReachShare) / (1f - ReachShare));
        // The jaw opens evenly until p = 0.43, shuts by p = 0.43 + 0.15 = 0.58 and stays shut for
        // the rest of the way back.
        float open = p < ReachShare ? p / ReachShare : 1f - Math.Clamp((p - ReachShare) / ShutShare, 0f, 1f);
        // Pins the last frame to the exact rest pose, whatever rounding the easing leaves.
        if (p >= 1f) reach = open = 0f;
        float y = MathX.LerpUnclamped(HeadRestY, HeadReachY, reach);
        head.LocalPosition = new Vector3(0f, y, 0f);
        // Measured from the fixed lower end: 0.4 at rest (-1 + 1.4) and 2.9 at full reach (1.5 +
        // 1.4). The shape is centred on its position, hence the half length added below.
        float neckLength = Math.Max(0f, y - NeckBottom);
        neck.Transform.LocalPosition = new Vector3(0f, NeckBottom + neckLength / 2f, 0f);
        neck.Size = new Vector2(NeckWidth, neckLength);
        float gape = MathX.LerpUnclamped(0.12f, 0.9f, open);
        mouth.Size = new Vector2(1.7f, gape);
        // Keeps each tooth's centre 0.05 below the mouth's upper edge: y is 0.21 with the mouth
        // shut and 0.6 with it wide open. This replaces the height set in BuildHippo.
        foreach (var tooth in teeth) tooth.Transform.LocalPosition = tooth.Transform.LocalPosition with { Y = 0.2f + gape / 2f - 0.05f };
    }

    private static void BuildSpawner(SceneObject root)
    {
        var spawner = new SceneObject("Balls", root.Transform);
        var spots = new Transform[SpawnSpots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var spot = new SceneObject("SpawnPos", spawner.Transform);
            // HappyHippoSpawnBall reads the spot's world position and rotation, so moving or
            // turning the "Balls" object would shift the spawns away from the drawn holes.
            spot.Transform.LocalPosition = SpawnSpots[i].ToVector3();
            spot.Transform.LocalEulerAngles = new Vector3(0f, 0f, SpawnTurns[i]);
            spots[i] = spot.Transform;
        }
        spawner.AddComponent(new HappyHippoSpawnBall
        {
            RedBall = new Template("RedBall", o => BuildBall(o, true)),
            BlueBall = new Template("BlueBall", o => BuildBall(o, false)),
            SpawnPos = spots,
        });
    }

    private static void BuildBall(SceneObject ball, bool isRed)
    {
        var color = isRed ? RedBallColor : BlueBallColor;
        ball.AddComponent(new ShapeRenderer { Shape = ShapeKind.Circle, Size = new Vector2(2f * BallRadius), Color = color, SortingOrder = 6 });
        Shape(ball, "Shine", ShapeKind.Circle, new Vector2(-0.1f, 0.1f), new Vector2(0.8f * BallRadius), Color.White.WithAlpha(0.45f), 7);
        // With mass 0.7, the spawner's push of 2.5 to 4 on each axis starts a resting ball at
        // about 5.1 to 8.1 units per second, within the 3.2 to 10 bounds. A heavier ball would
        // start slower. No damping, so speed is not lost between bounces.
        ball.AddComponent(new RigidBody2D { GravityScale = 0f, Mass = BallMass, LinearDamping = 0f, AngularDamping = 0f, FixedRotation = true });
        ball.AddComponent(new CircleCollider2D { Radius = BallRadius, Bounciness = 1f, Friction = 0f });
        // Needs the RigidBody2D on the same object: without it the speed limits are skipped, and
        // so is the spawner's push.
        ball.AddComponent(new HappyHippoBall { IsRedBall = isRed, MinSpeed = BallMinSpeed, MaxSpeed = BallMaxSpeed });
    }

    private static void BuildSplash(SceneObject o)
    {
        // PlayOnStart makes creating the object enough to fire the burst. Order 30 draws it over
        // the hippos, which end at 18.
        o.AddComponent(new ParticleBurst
        {
            Count = 16, MinSpeed = 1.5f, MaxSpeed = 4f, MinLifetime = 0.3f, MaxLifetime = 0.6f, Size = 0.26f, EndSize = 0.05f,
            Color = new Color(200, 240, 255), EndColor = new Color(120, 200, 230, 0), PlayOnStart = true, SortingOrder = 30,
        });
        o.AddComponent<HippoHitWater>();
    }

    /// <summary>
    /// Text and colour are left out because HappyHippoScoreText.Show sets them on this TextRenderer
    /// after each Instantiate. Order 40 keeps labels above the splashes.
    /// </summary>
    private static void BuildLabel(SceneObject o) =>
        o.AddComponent(new TextRenderer { FontSize = LabelSize, SortingOrder = 40 });
}
