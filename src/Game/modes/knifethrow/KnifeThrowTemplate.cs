/*
 * Builds the whole knife throw scene in code when the mode's template runs, so layout, tags,
 * animation names and tuning values must agree with what the knife, bot, target and controller
 * components expect. Build makes the camera first and puts one shake animator on it, which is then
 * handed to both targets and to every hand on a knife. Knife assembles the body, trigger, drawing
 * and animations, and returns the intact and broken blades so that Hand or the bot can swap them.
 * The controller and the autoplayer come after the hands because they take references to them.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The knife throw scene: a dark board split at the centre line, red's target at the bottom edge ("Porta", where
/// blue aims) and blue's at the top ("PortaBlue", where red aims), a knife for each side on its spot, the camera
/// with its shake, and the sounds. Blue's knife carries both a person's touch logic and the bot; the controller
/// brings in one of them. Every scene value lives here.
/// </summary>
public static class KnifeThrowTemplate
{
    public const string ModeName = "Knife Throw";

    /// <summary>
    /// Static fields initialise in the order they are written, and Mode reads Template, so this
    /// line must stay above it; swapped, Mode would be built with null.
    /// </summary>
    public static readonly Template Template = new(ModeName, Build);
    public static readonly ModeDeclaration Mode = new(11, Template);

    // The board, in world units; y = 0 is the centre line. The camera fits it into the free area.
    public const float HalfWidth = 3.3f, HalfHeight = 8.2f;
    private static readonly Color Background = new(16, 20, 28);
    private static readonly Color Board = new(38, 44, 58);
    private static readonly Color Line = new Color(200, 210, 230).WithAlpha(0.35f);
    private const float HalfTint = 0.12f;
    private const float LineWidth = 0.1f;

    // Targets: a wide wooden board near each end, wide enough for the bot's slanted throws.
    public const float TargetY = 7f;
    /// <summary>
    /// The board covers x from -2.7 to 2.7 and distances 6.4 to 7.6 from the centre line. The bot
    /// throws from y = 3.6 with slope 0.4 / 1.7, so over the 10 units to the near edge of red's
    /// target its knife drifts about 2.35 sideways and still meets the board. Narrowing the target
    /// or steepening the bot's aim uses up that margin.
    /// </summary>
    public static readonly Vector2 TargetSize = new(5.4f, 1.2f);
    private static readonly Color Wood = new(150, 104, 62);
    private static readonly Color WoodDark = new(104, 70, 42);
    private static readonly Color Bull = new(250, 214, 90);

    // Knives: their spots, throw speeds and stretch, the size of the blade's trigger.
    public const float KnifeY = 3.6f;
    /// <summary>
    /// FlightVelocity normalises the direction and multiplies by this, so a flick's length never
    /// changes the speed. In the one second before the knife resets, 22 units is more than the
    /// board's full 16.4 height.
    /// </summary>
    public const float Speed = 22f;
    public const float BotSpeed = 18f;
    /// <summary>
    /// Multiplies the length of the last drag step: with a rest scale of 1, a step of 0.5 units
    /// gives a y scale of -(1 + 0.5 * 0.6) = -1.3.
    /// </summary>
    public const float ScaleStretch = 0.6f;
    /// <summary>
    /// Centred on the knife, so it reaches 1.2 each way, close to the drawing's tip at 1.25 and
    /// pommel at -1.28. The symmetry lets the same box serve blue, whose drawing is turned round.
    /// </summary>
    public static readonly Vector2 KnifeTrigger = new(0.5f, 2.4f);
    private static readonly Color Steel = new(214, 222, 234);
    private static readonly Color SteelEdge = new(150, 160, 178);
    private static readonly Color Guard = new(70, 74, 86);

    // Motion: the camera's shake, the pop of a knife back on its spot, the wobble of a touched knife, the break.
    private const float ShakeSeconds = 0.3f, ShakeAmount = 0.18f, ShakeWaves = 7f;
    private const float PopSeconds = 0.25f, PopFrom = 0.6f;
    private const float WobbleSeconds = 0.3f, WobbleDegrees = 14f;
    /// <summary>
    /// BreakSeconds should not exceed either hand's BrokenSeconds (0.4 for the bot, 0.5 for a
    /// person), because Clash hides the broken blade after that time and would cut the motion
    /// short.
    /// </summary>
    private const float BreakSeconds = 0.4f, BreakSpread = 0.5f, BreakTurn = 35f;

    private const string RedHint = "HOLD SPACE, FLICK W A S D, LET GO";
    private const string BlueHint = "HOLD ENTER, FLICK ← ↑ → ↓, LET GO";

    /// <summary>
    /// Each Name is the key KnifeBody plays the sound by, so it comes from the same constant. The
    /// with expressions copy the presets and leave the shared ones unchanged.
    /// </summary>
    private static readonly SoundRecipe[] Sounds =
    [
        SoundPresets.Swoosh with { Name = KnifeBody.ThrowSound, Duration = 0.22f },
        SoundPresets.Clack with
        {
            Name = KnifeBody.ClashSound, Duration = 0.12f, LowPass = 7000f,
            Layer = SoundPresets.Clack.Layer! with { Wave = Waveform.Square, Frequency = 2600f, EndFrequency = 1900f, Duration = 0.12f, Decay = 0.11f, Volume = 0.3f },
        },
        SoundPresets.Clack with
        {
            Name = KnifeBody.TargetSound, Duration = 0.1f, LowPass = 1200f,
            Layer = SoundPresets.Clack.Layer! with { Frequency = 260f, EndFrequency = 140f, Duration = 0.12f, Decay = 0.11f, Volume = 0.7f },
        },
    ];

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Background, root.Transform);
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, new Vector2(2f * HalfWidth, 2f * HalfHeight)));
        // Comes after the fit, since CameraShake remembers the camera's position at this moment as
        // the place to return to.
        var shake = CameraShake(camera.SceneObject);
        ModeSounds.Attach(root, Sounds);
        BuildBoard(root);
        Target(root, "Target Red", KnifeBody.RedTargetTag, -1f, Color.Red, shake);
        Target(root, "Target Blue", KnifeBody.BlueTargetTag, 1f, Color.Blue, shake);

        var player1 = Hand(Knife(root, "Knife Red", red: true), camera, shake, isRed: true);
        var blue = Knife(root, "Knife Blue", red: false);
        var player2 = Hand(blue, camera, shake, isRed: false);
        // Until the controller knows who plays blue, neither blue hand is on the knife.
        player2.Enabled = false;
        // Sits on the same object as blue's STKnife and drives the same body, but each component
        // has its own isThrow, so neither would know the other had thrown. The controller
        // therefore enables just one of them when it starts.
        var bot = blue.Knife.AddComponent(new STBot
        {
            Speed = BotSpeed, camAnim = shake, LamaIntera = blue.Intact, LamaRotta = blue.Broken, Enabled = false,
        });

        root.AddComponent(new STController { Player1Input = player1, Player2Input = player2, ComInput = bot });
        // The aim limits follow from the layout: the target line is the near edge, 7 - 0.6 = 6.4,
        // the reach is 2.7 - 0.6 = 2.1 so shots land inside the board's ends, and drags stay
        // within 2.9 of the middle.
        root.AddComponent(new KnifeAutoplayShot
        {
            Red = player1, Blue = player2, TargetLine = TargetY - TargetSize.Y / 2f, KnifeLine = KnifeY,
            TargetReach = TargetSize.X / 2f - 0.6f, HalfWidth = HalfWidth - 0.4f,
        });
        root.AddComponent(new ControlsHint { p1 = RedHint, p2 = BlueHint });
    }

    /// <summary>A person's touch logic on a knife, with that knife's blades.</summary>
    private static STKnife Hand((SceneObject Knife, SceneObject Intact, SceneObject Broken) knife, Camera camera, Animator shake, bool isRed) =>
        knife.Knife.AddComponent(new STKnife
        {
            isRedPlayer = isRed, Camera = camera, Speed = Speed, defaultScaleY = ScaleStretch, camAnim = shake,
            LamaIntera = knife.Intact, LamaRotta = knife.Broken,
        });

    /// <summary>
    /// Offsets are added to the stored rest position rather than to the current one, so repeated
    /// shakes can't make the camera creep away.
    /// </summary>
    private static Animator CameraShake(SceneObject camera)
    {
        var rest = camera.Transform.LocalPosition;
        var animator = camera.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Shake", ShakeSeconds)
        {
            Animate = (obj, p) =>
            {
                // The swing shrinks linearly while the sine makes seven turns: at p = 0.25 the
                // fade is 0.135 and the wave has done 1.75 turns, so x is off by -0.135. The 1.3
                // factor keeps y out of step with x, so the path isn't a plain ellipse.
                float fade = ShakeAmount * (1f - p), wave = 2f * MathF.PI * ShakeWaves * p;
                obj.Transform.LocalPosition = rest + new Vector3(MathF.Sin(wave) * fade, MathF.Cos(1.3f * wave) * fade, 0f);
            },
            OnComplete = obj => obj.Transform.LocalPosition = rest,
        });
        animator.AddTransition(AnimatorTransition.OnTrigger(KnifeBody.ShakeTrigger, "Shake"));
        return animator;
    }

    private static void BuildBoard(SceneObject root)
    {
        Shape(root, "Board", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, 2f * HalfHeight), Board, -10);
        // Each tint is 8.2 high and centred 4.1 from the middle, so the two meet at y = 0, the
        // same line by which STKnife decides whose half a finger is in.
        var half = new Vector2(2f * HalfWidth, HalfHeight);
        Shape(root, "Red Half", ShapeKind.Rectangle, new Vector2(0f, -HalfHeight / 2f), half, Color.Red.WithAlpha(HalfTint), -9);
        Shape(root, "Blue Half", ShapeKind.Rectangle, new Vector2(0f, HalfHeight / 2f), half, Color.Blue.WithAlpha(HalfTint), -9);
        Shape(root, "Centre Line", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * HalfWidth, LineWidth), Line, -8);
        foreach (float side in new[] { -1f, 1f })
        {
            var spot = Shape(root, "Spot", ShapeKind.Ring, new Vector2(0f, side * KnifeY), new Vector2(1.6f), Line, -8);
            spot.Thickness = LineWidth;
        }
    }

    /// <summary>
    /// The side is -1 for the bottom and 1 for the top. The tag decides who scores: a knife reads
    /// it on contact, and red's tag counts only for blue's knife and the other way round.
    /// </summary>
    private static void Target(SceneObject root, string name, string tag, float side, Color color, Animator shake)
    {
        var target = Shape(root, name, ShapeKind.RoundedRectangle, new Vector2(0f, side * TargetY), TargetSize, Wood, -6).SceneObject;
        target.Tag = tag;
        target.GetComponent<ShapeRenderer>()!.CornerRadius = 0.3f;
        Shape(target, "Grain", ShapeKind.RoundedRectangle, Vector2.Zero, TargetSize - new Vector2(0.3f), WoodDark, -5).CornerRadius = 0.2f;
        // Rings in the owner's colour around a gold centre: where the rival's knife should land.
        Shape(target, "Outer", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(4f, 0.8f), color, -4).CornerRadius = 0.4f;
        Shape(target, "Middle", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(2.6f, 0.52f), Color.White, -3).CornerRadius = 0.26f;
        Shape(target, "Bull", ShapeKind.Circle, Vector2.Zero, new Vector2(0.45f), Bull, -2);
        // As a trigger it reports the knife without stopping it. The contact reaches both
        // STTarget, which shakes the camera for either knife, and the knife itself, which scores
        // only on the rival's target.
        target.AddComponent(new BoxCollider2D { Size = TargetSize, IsTrigger = true });
        target.AddComponent(new STTarget { camAnim = shake });
    }

    /// <summary>A knife on its spot: the body and trigger, and a look that points at the rival with an intact and a broken blade.</summary>
    private static (SceneObject Knife, SceneObject Intact, SceneObject Broken) Knife(SceneObject root, string name, bool red)
    {
        var knife = new SceneObject(name, root.Transform) { Tag = KnifeBody.KnifeTag };
        // TakeRestPose later records this position as the spot every reset returns to, so it has
        // to be set while the scene is being built.
        knife.Transform.Position = new Vector3(0f, red ? -KnifeY : KnifeY, 0f);
        knife.AddComponent(new RigidBody2D { GravityScale = 0f, FixedRotation = true, ContinuousCollision = true });
        knife.AddComponent(new BoxCollider2D { Size = KnifeTrigger, IsTrigger = true });

        // The drawing hangs under two nested objects so that the motions don't overwrite each
        // other. The knife itself carries drag, stretch and flight; Look has its scale rewritten
        // every frame by KnifeLook and its rotation by the wobble; Pop takes the scale of the
        // return animation.
        var look = new SceneObject("Look", knife.Transform);
        look.AddComponent<KnifeLook>();
        var pop = new SceneObject("Pop", look.Transform);
        // The blades are drawn pointing up, so blue's are turned to face red. The turn sits on Pop
        // because the wobble ends by setting Look's rotation to zero, which would undo it there.
        if (!red) pop.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var color = red ? Color.Red : Color.Blue;

        var intact = new SceneObject("LamaIntera", pop.Transform);
        var blade = Blade(intact, "Blade", [new(-0.2f, -0.1f), new(0.2f, -0.1f), new(0.2f, 0.75f), new(0f, 1.25f), new(-0.2f, 0.75f)]);
        Shape(blade.SceneObject, "Edge", ShapeKind.Rectangle, new Vector2(0f, 0.45f), new Vector2(0.05f, 0.9f), SteelEdge, 5);
        Handle(intact, color);

        var broken = new SceneObject("LamaRotta", pop.Transform);
        // The tip's lower edge and the stub's upper edge run parallel, 0.05 apart, so the pieces
        // read as one cracked blade until they move.
        var tip = Blade(broken, "Tip", [new(-0.2f, 0.45f), new(0.2f, 0.35f), new(0.2f, 0.75f), new(0f, 1.25f), new(-0.2f, 0.75f)]);
        var stub = Blade(broken, "Stub", [new(-0.2f, -0.1f), new(0.2f, -0.1f), new(0.2f, 0.3f), new(-0.2f, 0.4f)]);
        Handle(broken, color);
        broken.SetActive(false);
        var breaking = broken.AddComponent<Animator>();
        breaking.AddState(new AnimatorState(KnifeBody.BreakState, BreakSeconds)
        {
            Animate = (_, p) =>
            {
                // Eases out, so the pieces jump apart and then settle: at p = 0.5, e is 0.75,
                // which puts the tip 0.375 off on both axes and turned -26.25 degrees. With no
                // completion step they stay apart until Clash hides them, and the next play starts
                // again from zero.
                float e = 1f - (1f - p) * (1f - p);
                tip.LocalPosition = new Vector3(BreakSpread * e, BreakSpread * e, 0f);
                tip.LocalEulerAngles = new Vector3(0f, 0f, -BreakTurn * e);
                stub.LocalEulerAngles = new Vector3(0f, 0f, BreakTurn * 0.3f * e);
            },
        });

        // Must be on the knife object itself, because TakeRestPose looks for its Animator there;
        // the break has a separate one on the broken blade.
        var moves = knife.AddComponent<Animator>();
        moves.AddState(new AnimatorState(KnifeBody.ResetState, PopSeconds)
        {
            Animate = (_, p) => pop.Transform.LocalScale = new Vector3(PopFrom + (1f - PopFrom) * OutBack(p)),
            OnComplete = _ => pop.Transform.LocalScale = Vector3.One,
        });
        // One constant names both this state and the trigger that starts it. The drawing swings
        // through three fading waves, peaking near 12.8 degrees at p = 1/12, while the body's own
        // rotation and trigger box stay untouched.
        moves.AddState(new AnimatorState(KnifeBody.TouchTrigger, WobbleSeconds)
        {
            Animate = (_, p) => look.Transform.LocalEulerAngles = new Vector3(0f, 0f, WobbleDegrees * MathF.Sin(6f * MathF.PI * p) * (1f - p)),
            OnComplete = _ => look.Transform.LocalEulerAngles = Vector3.Zero,
        });
        moves.AddTransition(AnimatorTransition.OnTrigger(KnifeBody.TouchTrigger, KnifeBody.TouchTrigger));
        return (knife, intact, broken);
    }

    /// <summary>
    /// Runs from 0 to 1 but passes 1 on the way: at t = 0.5 it gives about 1.09, so the pop is at
    /// 0.6 + 0.4 * 1.09, roughly 1.035, before it settles at full size.
    /// </summary>
    private static float OutBack(float t)
    {
        const float c = 1.70158f;
        float u = t - 1f;
        return 1f + (c + 1f) * u * u * u + c * u * u;
    }

    /// <summary>
    /// Points are relative to the knife's centre, since the shape sits at its parent's origin. The
    /// transform is returned so that the break can move the piece.
    /// </summary>
    private static Transform Blade(SceneObject parent, string name, Vector2[] points)
    {
        var blade = Shape(parent, name, ShapeKind.Polygon, Vector2.Zero, Vector2.One, Steel, 4);
        blade.Points = points;
        return blade.Transform;
    }

    /// <summary>
    /// Drawn alike under the intact and the broken blade, so only the steel seems to change when
    /// Clash swaps them.
    /// </summary>
    private static void Handle(SceneObject parent, Color color)
    {
        Shape(parent, "Guard", ShapeKind.RoundedRectangle, new Vector2(0f, -0.17f), new Vector2(0.72f, 0.16f), Guard, 5).CornerRadius = 0.06f;
        Shape(parent, "Grip", ShapeKind.RoundedRectangle, new Vector2(0f, -0.65f), new Vector2(0.3f, 0.85f), color, 4).CornerRadius = 0.12f;
        Shape(parent, "Pommel", ShapeKind.Circle, new Vector2(0f, -1.12f), new Vector2(0.32f), color.Shade(-0.3f), 5);
    }
}
