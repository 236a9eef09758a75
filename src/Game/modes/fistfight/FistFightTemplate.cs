using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The fist fight scene, seen from above: a boxing ring in the middle of a dark hall, red's boxer in the lower half
/// facing up, blue's in the upper half facing down (red's turned half a turn), each with its health and guard bars
/// behind it and its round clock beyond the ropes. Each side's half of the screen is its fists: the part at the
/// boxer's left, the guard strip in the middle and the part at its right, shown as three pads near its edge. Every
/// value that shapes play lives here: the rounds, the punch, the guard, the bot's table and the sounds.
/// </summary>
public static class FistFightTemplate
{
    public static readonly Template Template = new("Fist Fight", Build);
    public static readonly ModeDeclaration Mode = new(29, Template);

    // The match.
    private const float RoundSeconds = 30f, BetweenRounds = 2.2f, FightCall = 0.8f, KnockOutPause = 1.2f;
    private const int RoundsToWin = 2, MaxRounds = 4;

    // The punch: a wind-up long enough to be seen and guarded, a quick strike, a short way home.
    private const float WindUpSeconds = 0.3f, StrikeSeconds = 0.08f, RecoverSeconds = 0.2f;
    private const float MaxHealth = 100f, PunchDamage = 8f, StunSeconds = 0.45f, OpenSeconds = 0.6f;

    // The guard: about four seconds of holding, or five blocked blows, before it breaks for a second.
    private const float GuardMax = 1f, GuardDrainPerSecond = 0.25f, GuardPerBlock = 0.2f, GuardRefillPerSecond = 0.35f, GuardBreakSeconds = 1f;

    /// <summary>The bot: Easy, Normal, Hard.</summary>
    public static readonly FistBotLevel[] BotLevels =
    [
        new(Reaction: 0.3f, BlockChance: 0.3f, CounterChance: 0.25f, MinGap: 1.4f, MaxGap: 2.4f, FeintChance: 0f),
        new(Reaction: 0.28f, BlockChance: 0.45f, CounterChance: 0.5f, MinGap: 1f, MaxGap: 1.7f, FeintChance: 0.1f),
        new(Reaction: 0.13f, BlockChance: 0.9f, CounterChance: 0.95f, MinGap: 0.6f, MaxGap: 1.2f, FeintChance: 0.3f),
    ];
    private const float BotTap = 0.08f, BotGuardAfter = 0.15f, BotFeintAfter = 0.12f, BotFeintGuard = 0.3f;

    // Look.
    private static readonly Color Hall = new(18, 16, 26);
    private static readonly Color RedGround = new(58, 16, 28);
    private static readonly Color BlueGround = new(14, 28, 58);
    private static readonly Color Apron = new(40, 40, 58);
    private static readonly Color Mat = new(196, 202, 214);
    private static readonly Color MatLine = new(170, 176, 192);
    private static readonly Color Logo = new(159, 18, 57, 60);
    private static readonly Color Rope = new(245, 245, 250);
    private static readonly Color RopeShade = new(0, 0, 0, 60);
    private static readonly Color Post = new(70, 72, 90);
    private static readonly Color Skin = new(222, 170, 128);
    private static readonly Color SkinShade = new(176, 124, 88);
    private static readonly Color Hair = new(52, 34, 24);
    private static readonly Color Cuff = new(245, 245, 245);
    private static readonly Color BarBack = new(0, 0, 0, 130);
    private static readonly Color Health = new(92, 214, 92);
    private static readonly Color GuardBar = new(255, 206, 60);

    /// <summary>What must be seen: the ring and the pads beyond it at each end.</summary>
    private const float FieldWidth = 7.6f, FieldHeight = 19f;

    // The ring, its three ropes and its corner posts.
    private const float RingHalf = 3.6f, ApronWidth = 0.3f, RopeWidth = 0.07f, RopeGap = 0.1f, PostRadius = 0.2f;
    private const float LogoDiameter = 2.2f, MatLineWidth = 0.05f;

    // A boxer, in its own frame (forward is +y), standing this far from the middle.
    private const float Stand = 1.7f;
    private static readonly Vector2 ShoulderSize = new(0.75f, 2.1f);
    private const float HeadDiameter = 0.88f, HairDiameter = 0.74f, EarDiameter = 0.2f;
    private const float ShoulderX = 0.82f, ArmWidth = 0.34f;
    private static readonly Vector2 GloveRest = new(0.62f, 0.72f), GuardAt = new(0.28f, 0.92f);
    private const float GloveDiameter = 0.72f, CuffDiameter = 0.5f, Outline = 0.06f;
    private const float DrawBack = 0.35f, Reach = 1.85f;
    private const float Recoil = 0.25f, RecoilSeconds = 0.25f;

    // What is drawn over what.
    private const int MatOrder = -20, BarOrder = -5, BodyOrder = 10, ArmOrder = 12, GloveOrder = 20;

    // The bars behind each boxer, from its own view.
    private const float BarY = 2.75f, BarWidth = 3.6f, HealthHeight = 0.3f, GuardGap = 0.1f, GuardHeight = 0.12f;

    // The interface, in canvas points: the clock and the calls in the band between the ropes and the pads, the pads
    // at the edge.
    private const float BandGap = 12f, ClockText = 60f, CallText = 110f;
    private const float PadGap = 18f, PadHeight = 300f, PadCorner = 40f, PadText = 48f, GuardPadWidth = 150f;
    private const float PadIdle = 0.35f;

    /// <summary>The guard strip's share of a half's width, in its middle.</summary>
    private const float GuardStrip = 0.18f;

    private static readonly SoundRecipe HitRecipe = SoundPresets.Clack with
    {
        Name = FOTCGameManager.HitSound, Duration = 0.14f, Decay = 0.12f, LowPass = 1400f, Volume = 0.7f,
        Layer = new() { Wave = Waveform.Sine, Frequency = 150f, EndFrequency = 55f, Duration = 0.16f, Attack = 0.002f, Decay = 0.15f, Volume = 0.8f },
    };
    private static readonly SoundRecipe BlockRecipe = SoundPresets.Clack with
    {
        Name = FOTCGameManager.BlockSound, Duration = 0.07f, Decay = 0.06f, LowPass = 4200f, NoiseSeed = 3, Volume = 0.5f,
        Layer = new() { Wave = Waveform.Triangle, Frequency = 620f, EndFrequency = 380f, Duration = 0.07f, Attack = 0.001f, Decay = 0.06f, Volume = 0.45f },
    };
    private static readonly SoundRecipe SwingRecipe = SoundPresets.Swoosh with
    {
        Name = FOTCGameManager.SwingSound, Frequency = 5000f, EndFrequency = 1800f, Duration = 0.12f, Attack = 0.04f, Decay = 0.08f, Volume = 0.3f,
    };
    private static readonly SoundRecipe BellRecipe = SoundPresets.Chime with
    {
        Name = FOTCGameManager.BellSound, Frequency = 1180f, Duration = 0.7f, Decay = 0.69f, TremoloRate = 18f, TremoloDepth = 0.25f,
    };
    private static readonly SoundRecipe KnockOutRecipe = SoundPresets.Buzz with
    {
        Name = FOTCGameManager.KnockOutSound, Wave = Waveform.Triangle, Frequency = 220f, Duration = 0.6f, TremoloRate = 0f, LowPass = 1200f, Volume = 0.5f,
        Layer = new() { Wave = Waveform.Noise, Frequency = 0f, Duration = 0.5f, Attack = 0.02f, Decay = 0.45f, LowPass = 900f, Volume = 0.35f },
    };

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Hall, root.Transform);
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, new Vector2(FieldWidth, FieldHeight)), centred: true);
        Ground(root, camera.OrthographicSize);
        Ring(root);

        var red = Boxer(root, "RedBoxer", Side.Red);
        var blue = Boxer(root, "BlueBoxer", Side.Blue);
        var (redHealth, redGuard) = Bars(root, Side.Red);
        var (blueHealth, blueGuard) = Bars(root, Side.Blue);

        var canvas = TapCanvas.Create(root);
        var area = FreeArea.Centred(FreeArea.Current);
        float bandTop = camera.WorldToScreen(new Vector3(0f, -RingHalf - ApronWidth, 0f)).Y - BandGap;
        float bandBottom = area.Min.Y + PadHeight + BandGap;
        float bandY = (bandTop + bandBottom) / 2f, bandHeight = bandTop - bandBottom;
        var redClock = Line(canvas, "RedClock", Side.Red, bandY, bandHeight, ClockText, area);
        var blueClock = Line(canvas, "BlueClock", Side.Blue, bandY, bandHeight, ClockText, area);
        var redCall = Line(canvas, "RedCall", Side.Red, bandY, bandHeight, CallText, area);
        var blueCall = Line(canvas, "BlueCall", Side.Blue, bandY, bandHeight, CallText, area);

        red.hands = Controls(canvas, root, Side.Red, area);
        var blueAreas = new SceneObject("BlueFists", canvas.Transform);
        blueAreas.AddComponent<UIRect>().Stretch();
        blue.hands = Controls(blueAreas, root, Side.Blue, area);

        ModeSounds.Attach(root, HitRecipe, BlockRecipe, SwingRecipe, BellRecipe, KnockOutRecipe);
        root.AddComponent(new ControlsHint { p1 = "A  D  PUNCH     SPACE  GUARD", p2 = "←  →  PUNCH     ENTER  GUARD" });
        var ai = root.AddComponent(new AI
        {
            me = blue, foe = red, tapSeconds = BotTap, guardAfter = BotGuardAfter, feintAfter = BotFeintAfter, feintGuard = BotFeintGuard,
        });
        root.AddComponent(new FOTCGameManager
        {
            roundSeconds = RoundSeconds, betweenRounds = BetweenRounds, fightCall = FightCall, knockOutPause = KnockOutPause,
            roundsToWin = RoundsToWin, maxRounds = MaxRounds, botLevels = BotLevels,
            red = red, blue = blue, ai = ai, blueAreas = blueAreas,
            redHealth = redHealth, blueHealth = blueHealth, redGuard = redGuard, blueGuard = blueGuard,
            redClock = redClock, blueClock = blueClock, redCall = redCall, blueCall = blueCall,
        });
    }

    private static void Ground(SceneObject root, float viewSize)
    {
        var ground = new SceneObject("Ground", root.Transform);
        float wide = 2f * viewSize;
        Shape(ground, "RedGround", ShapeKind.Rectangle, new Vector2(0f, -viewSize / 2f), new Vector2(wide, viewSize), RedGround, -40);
        Shape(ground, "BlueGround", ShapeKind.Rectangle, new Vector2(0f, viewSize / 2f), new Vector2(wide, viewSize), BlueGround, -40);
    }

    private static void Ring(SceneObject root)
    {
        var ring = new SceneObject("Ring", root.Transform);
        float outer = 2f * (RingHalf + ApronWidth);
        Shape(ring, "Shadow", ShapeKind.RoundedRectangle, new Vector2(0.1f, -0.14f), new Vector2(outer + 0.1f), Color.Black.WithAlpha(0.45f), MatOrder - 3).CornerRadius = 0.2f;
        Shape(ring, "Apron", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(outer), Apron, MatOrder - 2).CornerRadius = 0.2f;
        Shape(ring, "Mat", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * RingHalf), Mat, MatOrder - 1);
        Shape(ring, "CentreLine", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * RingHalf, MatLineWidth), MatLine, MatOrder);
        Shape(ring, "Logo", ShapeKind.Circle, Vector2.Zero, new Vector2(LogoDiameter), Logo, MatOrder);
        Shape(ring, "LogoRing", ShapeKind.Ring, Vector2.Zero, new Vector2(LogoDiameter + 0.3f), Logo, MatOrder).Thickness = 0.06f;
        for (int i = 0; i < 3; i++)
        {
            float half = RingHalf - i * RopeGap - RopeWidth / 2f;
            foreach (var (at, size) in new[]
            {
                (new Vector2(0f, half), new Vector2(2f * half, RopeWidth)), (new Vector2(0f, -half), new Vector2(2f * half, RopeWidth)),
                (new Vector2(half, 0f), new Vector2(RopeWidth, 2f * half)), (new Vector2(-half, 0f), new Vector2(RopeWidth, 2f * half)),
            })
            {
                Shape(ring, "RopeShade", ShapeKind.Rectangle, at + new Vector2(0.03f, -0.04f), size, RopeShade, MatOrder + 1);
                Shape(ring, "Rope", ShapeKind.Rectangle, at, size, i == 1 ? Rope.Shade(-0.08f) : Rope, MatOrder + 2);
            }
        }
        // Red's corner at its left, blue's the one turned half a turn from it, the others neutral.
        foreach (var (x, y, color) in new[] { (-1f, -1f, Color.Red), (1f, 1f, Color.Blue), (1f, -1f, Color.White), (-1f, 1f, Color.White) })
        {
            var at = new Vector2(x, y) * (RingHalf - PostRadius / 2f);
            Shape(ring, "PostBase", ShapeKind.Circle, at, new Vector2(2f * PostRadius + 0.1f), Post, MatOrder + 3);
            Shape(ring, "Post", ShapeKind.Circle, at, new Vector2(2f * PostRadius), color, MatOrder + 4);
        }
    }

    /// <summary>A boxer standing at its side's end of the ring, facing the other: its body, arms and two gloves.</summary>
    private static Player Boxer(SceneObject root, string name, Side side)
    {
        bool red = side == Side.Red;
        var color = red ? Color.Red : Color.Blue;
        var boxer = new SceneObject(name, root.Transform);
        boxer.Transform.LocalPosition = new Vector3(0f, red ? -Stand : Stand, 0f);
        boxer.Transform.LocalEulerAngles = new Vector3(0f, 0f, red ? 0f : 180f);
        var body = new SceneObject("Body", boxer.Transform);

        Shape(body, "Shadow", ShapeKind.Capsule, new Vector2(0.08f, -0.12f), ShoulderSize + new Vector2(0.1f), Color.Black.WithAlpha(0.25f), BodyOrder - 2)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Shape(body, "ShouldersOutline", ShapeKind.Capsule, Vector2.Zero, ShoulderSize + new Vector2(2f * Outline), SkinShade, BodyOrder - 1)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Shape(body, "Shoulders", ShapeKind.Capsule, Vector2.Zero, ShoulderSize, Skin, BodyOrder)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The vest's straps over the shoulders, in the side's colour.
        foreach (float x in (ReadOnlySpan<float>)[-0.42f, 0.42f])
            Shape(body, "Strap", ShapeKind.Capsule, new Vector2(x, 0f), new Vector2(0.2f, 0.66f), color, BodyOrder + 1);
        foreach (float x in (ReadOnlySpan<float>)[-HeadDiameter / 2f, HeadDiameter / 2f])
            Shape(body, "Ear", ShapeKind.Circle, new Vector2(x, 0.02f), new Vector2(EarDiameter), SkinShade, BodyOrder + 2);
        Shape(body, "HeadOutline", ShapeKind.Circle, new Vector2(0f, 0.02f), new Vector2(HeadDiameter + 2f * Outline), SkinShade, BodyOrder + 3);
        Shape(body, "Head", ShapeKind.Circle, new Vector2(0f, 0.02f), new Vector2(HeadDiameter), Skin, BodyOrder + 4);
        Shape(body, "Hair", ShapeKind.Circle, new Vector2(0f, -0.06f), new Vector2(HairDiameter), Hair, BodyOrder + 5);
        Shape(body, "Nose", ShapeKind.Circle, new Vector2(0f, HeadDiameter / 2f - 0.02f), new Vector2(0.16f), SkinShade, BodyOrder + 4);

        var player = boxer.AddComponent(new Player
        {
            side = red ? 1 : 2, body = body.Transform,
            maxHealth = MaxHealth, punchDamage = PunchDamage, stunSeconds = StunSeconds, openSeconds = OpenSeconds,
            guardMax = GuardMax, guardDrainPerSecond = GuardDrainPerSecond, guardPerBlock = GuardPerBlock,
            guardRefillPerSecond = GuardRefillPerSecond, guardBreakSeconds = GuardBreakSeconds,
            recoil = Recoil, recoilSeconds = RecoilSeconds,
        });
        player.left = Fist(body, -1, color);
        player.right = Fist(body, 1, color);
        return player;
    }

    /// <summary>A glove on the boxer's <paramref name="hand"/> (-1 left, 1 right) with the arm that reaches it.</summary>
    private static PlayerFist Fist(SceneObject body, int hand, Color color)
    {
        var shoulder = new Vector2(hand * ShoulderX, 0f);
        var arm = Shape(body, "Arm", ShapeKind.Capsule, shoulder, new Vector2(ArmWidth, 1f), Skin, ArmOrder);
        var glove = new SceneObject(hand < 0 ? "LeftGlove" : "RightGlove", body.Transform);
        Shape(glove, "Cuff", ShapeKind.Circle, new Vector2(0f, -0.22f), new Vector2(CuffDiameter), Cuff, GloveOrder);
        Shape(glove, "GloveOutline", ShapeKind.Circle, Vector2.Zero, new Vector2(GloveDiameter + 2f * Outline), color.Shade(-0.45f), GloveOrder + 1);
        Shape(glove, "Glove", ShapeKind.Circle, Vector2.Zero, new Vector2(GloveDiameter), color, GloveOrder + 2);
        Shape(glove, "Thumb", ShapeKind.Capsule, new Vector2(-hand * 0.3f, -0.06f), new Vector2(0.2f, 0.4f), color.Shade(-0.15f), GloveOrder + 3)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, hand * 25f);
        Shape(glove, "Shine", ShapeKind.Circle, new Vector2(-0.1f, 0.12f), new Vector2(0.2f), Color.White.WithAlpha(0.35f), GloveOrder + 4);
        var fist = glove.AddComponent(new PlayerFist
        {
            hand = hand, restAt = new Vector2(hand * GloveRest.X, GloveRest.Y), guardAt = new Vector2(hand * GuardAt.X, GuardAt.Y),
            drawBack = DrawBack, reach = Reach, windUpSeconds = WindUpSeconds, strikeSeconds = StrikeSeconds, recoverSeconds = RecoverSeconds,
            arm = arm, shoulder = shoulder,
        });
        fist.Step(0f);
        return fist;
    }

    /// <summary>A side's health bar and, under it, its guard bar, behind its boxer; each fill grows from the bar's start at the boxer's left.</summary>
    private static (Transform Health, Transform Guard) Bars(SceneObject root, Side side)
    {
        bool red = side == Side.Red;
        var bars = new SceneObject(red ? "RedBars" : "BlueBars", root.Transform);
        bars.Transform.LocalEulerAngles = new Vector3(0f, 0f, red ? 0f : 180f);
        var health = Bar(bars, "Health", -BarY, HealthHeight, Health);
        var guard = Bar(bars, "Guard", -BarY - HealthHeight / 2f - GuardGap - GuardHeight / 2f, GuardHeight, GuardBar);
        return (health, guard);
    }

    private static Transform Bar(SceneObject bars, string name, float y, float height, Color color)
    {
        Shape(bars, name + "Back", ShapeKind.RoundedRectangle, new Vector2(0f, y), new Vector2(BarWidth + 0.08f, height + 0.08f), BarBack, BarOrder).CornerRadius = height / 2f;
        var start = new SceneObject(name + "Fill", bars.Transform);
        start.Transform.LocalPosition = new Vector3(-BarWidth / 2f, y, 0f);
        Shape(start, name, ShapeKind.Rectangle, new Vector2(BarWidth / 2f, 0f), new Vector2(BarWidth, height), color, BarOrder + 1);
        return start.Transform;
    }

    /// <summary>
    /// A text across the free area, its box centred <paramref name="y"/> canvas points from red's edge; blue's the
    /// same from its own edge, turned to face it.
    /// </summary>
    private static UIText Line(SceneObject canvas, string name, Side side, float y, float height, float size, Rect area)
    {
        bool red = side == Side.Red;
        var at = new Vector2(Screen.Width / 2f, red ? y : Screen.Height - y);
        var node = ShellLook.Node(canvas, name, Vector2.Zero, at, new Vector2(area.Width, height));
        if (!red) ShellLook.FaceTop(node);
        var text = ShellLook.Text(node, "", size);
        text.WordWrap = false;
        text.ShrinkToFit = true;
        return text;
    }

    /// <summary>
    /// A side's fists on the screen: its half split into the part at the boxer's left, the guard strip and the part
    /// at its right (blue's mirrored, since it faces down), with a pad for each near the side's edge.
    /// </summary>
    private static FistFightControls Controls(SceneObject canvas, SceneObject root, Side side, Rect area)
    {
        bool red = side == Side.Red;
        var color = red ? Color.Red : Color.Blue;
        var controls = root.AddComponent(new FistFightControls { side = side });
        float low = (1f - GuardStrip) / 2f, high = (1f + GuardStrip) / 2f;
        // From the screen's left: for red its left, for blue its right.
        var (screenLeft, screenRight) = red ? ("Left", "Right") : ("Right", "Left");
        var leftmost = Area(canvas, side, screenLeft, 0f, low);
        var guard = Area(canvas, side, "Guard", low, high);
        var rightmost = Area(canvas, side, screenRight, high, 1f);
        (controls.leftArea, controls.rightArea) = red ? (leftmost, rightmost) : (rightmost, leftmost);
        controls.guardArea = guard;

        float padWidth = (area.Width - GuardPadWidth - 2f * PadGap) / 2f;
        float y = area.Min.Y + PadHeight / 2f;
        float sideX = (GuardPadWidth + padWidth) / 2f + PadGap;
        var ownLeft = Pad(canvas, side, "LEFT", -sideX, y, padWidth, color);
        var ownGuard = Pad(canvas, side, "GUARD", 0f, y, GuardPadWidth, color);
        var ownRight = Pad(canvas, side, "RIGHT", sideX, y, padWidth, color);
        controls.leftPad = ownLeft;
        controls.guardPad = ownGuard;
        controls.rightPad = ownRight;
        controls.idle = PadIdle;
        return controls;
    }

    private static TouchArea Area(SceneObject canvas, Side side, string name, float from, float to)
    {
        float bottom = side == Side.Blue ? 0.5f : 0f;
        var o = new SceneObject((side == Side.Red ? "Red" : "Blue") + name, canvas.Transform);
        o.AddComponent(new UIRect { AnchorMin = new Vector2(from, bottom), AnchorMax = new Vector2(to, bottom + 0.5f), SizeDelta = Vector2.Zero });
        // The guard strip is also pressed by the side's action key.
        return o.AddComponent(new TouchArea { Side = name == "Guard" ? side : Side.None });
    }

    /// <summary>A pad at <paramref name="x"/> from the middle, from the side's own view, <paramref name="y"/> from its edge.</summary>
    private static UIPicture Pad(SceneObject canvas, Side side, string label, float x, float y, float width, Color color)
    {
        bool red = side == Side.Red;
        var at = red ? new Vector2(Screen.Width / 2f + x, y) : new Vector2(Screen.Width / 2f - x, Screen.Height - y);
        var node = ShellLook.Node(canvas, (red ? "Red" : "Blue") + label + "Pad", Vector2.Zero, at, new Vector2(width, PadHeight));
        if (!red) ShellLook.FaceTop(node);
        var plate = ShellLook.Plate(node, color.WithAlpha(PadIdle), PadCorner);
        var text = ShellLook.Text(ShellLook.Fill(node, "Label"), label, label == "GUARD" ? PadText * 0.8f : PadText);
        text.WordWrap = false;
        text.ShrinkToFit = true;
        return plate;
    }
}
