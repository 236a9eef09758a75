using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The light finger scene, seen from above: a museum floor with a display table in the middle, a cut diamond on a
/// cushion under a glass cover, two lamps whose beams sweep over it, and a thief's hand at each end, red's reaching
/// up from the bottom edge and blue's down from the top, index finger out. Each side's half of the screen (or its
/// action key) is its grab button, shown as a round plate near its corner. Every scene value lives here.
/// </summary>
public static class LightFingerTemplate
{
    public static readonly Template Template = new("Light Finger", Build);
    public static readonly ModeDeclaration Mode = new(20, Template);

    // Look.
    private static readonly Color Floor = new(22, 20, 32);
    private static readonly Color RedGround = new(64, 18, 30);
    private static readonly Color BlueGround = new(16, 30, 64);
    private static readonly Color Tile = new(255, 255, 255, 10);
    private static readonly Color Runner = new(44, 36, 60);
    private static readonly Color RunnerEdge = new(170, 136, 70);
    private static readonly Color TableTop = new(48, 40, 70);
    private static readonly Color TableRim = new(212, 172, 84);
    private static readonly Color Marble = new(226, 226, 236);
    private static readonly Color MarbleEdge = new(160, 160, 178);
    private static readonly Color Velvet = new(150, 26, 58);
    private static readonly Color VelvetEdge = new(96, 14, 36);
    private static readonly Color Glass = new(170, 230, 255, 70);
    private static readonly Color GlassEdge = new(225, 245, 255, 190);
    private static readonly Color Glare = new(255, 255, 255, 90);
    private static readonly Color Gem = new(150, 226, 255);
    private static readonly Color GemDark = new(90, 180, 236);
    private static readonly Color GemLight = new(225, 248, 255);
    private static readonly Color Light = new(255, 236, 150, 70);
    private static readonly Color LightCore = new(255, 248, 210, 110);
    private static readonly Color Bulb = new(255, 244, 190);
    private static readonly Color Housing = new(36, 34, 46);
    private static readonly Color SleeveColor = new(34, 32, 40);
    private static readonly Color SleeveShade = new(0, 0, 0, 70);

    /// <summary>What must be seen: the table and both hands at rest (from fingertip to cuff), with a little room.</summary>
    private const float FieldWidth = 6.6f, FieldMargin = 0.1f;

    private const float RunnerWidth = 2.8f;

    // What is drawn over what: a taken diamond over the reaching sleeve, the glass over the diamond, the glove
    // over the glass, and the light over everything.
    private const int SleeveOrder = 30, GemOrder = 33, CoverOrder = 38, GloveOrder = 41, BeamOrder = 50;

    // The display table and its case.
    private const float TableSide = 5.6f, TableCorner = 0.5f, RimWidth = 0.08f;
    private const float PedestalSide = 2.9f, CushionDiameter = 2.1f;
    private const float CoverSide = 2.6f, CoverCorner = 0.3f, CoverEdge = 0.07f;

    // The diamond: an octagon seen from above, its table (the flat top facet) inside.
    private const float GemRadius = 0.62f, GemTable = 0.58f;

    /// <summary>
    /// The diamond's track, turned so that its x axis points at blue's end: a diamond slid to -x goes to red, to
    /// +x to blue. It sits so that the diamond's resting place on it lies in the middle of the case.
    /// </summary>
    private const float TrackTurn = 90f;

    // The lamps: each on the line through the case along its sweep's middle, the two point-symmetric.
    private const float LampDistance = 3.1f, BeamLength = LampDistance + 0.35f, BeamSpread = 9f, CoreSpread = 3f, PoolDiameter = 1.1f;
    private const float HousingRadius = 0.34f, BulbRadius = 0.16f;

    /// <summary>The direction of each beam's light in its own frame, so the turns it sweeps through point it at the case.</summary>
    private const float TopBeamAxis = 0f, BotBeamAxis = 80f;

    // A hand, in its own frame: the fingertip at the origin, the finger along +y. At rest the fingertip lies one
    // reach from the diamond's middle, so a grab puts it right on the diamond.
    private const float FingertipRest = LightFingerController.HandReach;
    private const float TriggerRadius = 0.28f, TriggerBelowTip = 0.25f;
    private static readonly Vector2 FingerAt = new(0f, -0.62f), FingerSize = new(0.46f, 1.3f);
    private static readonly Vector2 PalmAt = new(0.4f, -1.85f), PalmSize = new(1.65f, 1.45f);
    private const float PalmCorner = 0.5f;
    private static readonly float[] KnuckleXs = [0.4f, 0.78f, 1.1f];
    private const float KnuckleY = -1.18f, KnuckleDiameter = 0.5f;
    private static readonly Vector2 ThumbAt = new(-0.42f, -1.85f), ThumbSize = new(0.42f, 1.05f);
    private const float ThumbTilt = -28f;
    private static readonly Vector2 CuffAt = new(0.4f, -2.75f), CuffSize = new(1.55f, 0.45f);
    private const float SleeveTop = -2.9f, SleeveLength = 13f, SleeveWidth = 1.4f, StripeEvery = 0.7f, StripeWidth = 0.22f;
    private const float Outline = 0.12f;

    // The grab plates, in canvas points.
    private const float PlateDiameter = 176f, PlateGap = 12f, PlateLip = 12f, PlateText = 52f;
    private const string PlateLabel = "GRAB!";

    private static readonly SoundRecipe GrabRecipe = SoundPresets.Swoosh with
    {
        Name = LightFingerController.GrabSound, Frequency = 6000f, EndFrequency = 1400f, Duration = 0.16f, Attack = 0.03f, Decay = 0.13f, Volume = 0.4f,
    };
    private static readonly SoundRecipe RevealRecipe = SoundPresets.Swoosh with
    {
        Name = LightFingerController.RevealSound, Frequency = 2500f, EndFrequency = 7000f, Duration = 0.22f, Attack = 0.05f, Decay = 0.17f, Volume = 0.45f,
    };
    private static readonly SoundRecipe AlarmRecipe = SoundPresets.Buzz with
    {
        Name = LightFingerController.AlarmSound, Wave = Waveform.Square, Frequency = 880f, Duration = 0.45f, TremoloRate = 9f, TremoloDepth = 0.9f,
        LowPass = 3000f, Volume = 0.35f,
    };
    private static readonly SoundRecipe TakeRecipe = SoundPresets.Chime with { Name = LightFingerController.TakeSound, Frequency = 1760f, Duration = 0.5f, Decay = 0.49f };

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Floor, root.Transform);
        float handLength = CuffSize.Y / 2f - CuffAt.Y + Outline;
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, new Vector2(FieldWidth, 2f * (FingertipRest + handLength + FieldMargin))), centred: true);
        Ground(root, camera.OrthographicSize);

        var table = new SceneObject("DisplayTable", root.Transform);
        DrawTable(table);
        var diamond = Diamond(table);
        var cover = Cover(table);
        var topBeam = Lamp(table, "TopLamp", TopBeamAxis, LightFingerController.TopBeamFrom, LightFingerController.TopBeamRest);
        var botBeam = Lamp(table, "BotLamp", BotBeamAxis, LightFingerController.BotBeamFrom, LightFingerController.BotBeamRest);

        var red = Hand(root, "RedHand", Side.Red);
        var blue = Hand(root, "BlueHand", Side.Blue);

        var canvas = TapCanvas.Create(root);
        var light = ShellLook.Fill(canvas, "Light").AddComponent(new UIPicture { Color = Color.White, RaycastTarget = false });
        light.Alpha = LightFingerController.OverlayAlpha;
        var area = FreeArea.Centred(FreeArea.Current);
        var redButton = GrabButton(canvas, TapCanvas.Half(canvas, "RedArea", Side.Red), Side.Red, area);
        var blueButton = GrabButton(canvas, TapCanvas.Half(canvas, "BlueArea", Side.Blue), Side.Blue, area);

        ModeSounds.Attach(root, GrabRecipe, RevealRecipe, AlarmRecipe, TakeRecipe);
        root.AddComponent(new ControlsHint { p1 = TapDuelScene.RedKeys, p2 = TapDuelScene.BlueKeys });
        root.AddComponent(new LightFingerController
        {
            tecaAnime = cover, tecaTableAnime = table.Transform,
            raggioTopAnime = topBeam.Transform, raggioBotAnime = botBeam.Transform, raggTop = topBeam, raggBot = botBeam,
            manoAnime = red, manoBluAnime = blue, diamondAnime = diamond.Transform, diamond = diamond,
            buttonBottom = redButton, buttonTop = blueButton, whiteBGImg = light,
        });
    }

    private static void Ground(SceneObject root, float viewSize)
    {
        var ground = new SceneObject("Ground", root.Transform);
        Shape(ground, "RedGround", ShapeKind.Rectangle, new Vector2(0f, -viewSize / 2f), new Vector2(2f * viewSize, viewSize), RedGround, -30);
        Shape(ground, "BlueGround", ShapeKind.Rectangle, new Vector2(0f, viewSize / 2f), new Vector2(2f * viewSize, viewSize), BlueGround, -30);
        // Floor tiles, so the table reads as standing in a gallery.
        for (float y = -viewSize; y <= viewSize; y += 2f)
            Shape(ground, "Tile", ShapeKind.Rectangle, new Vector2(0f, y), new Vector2(2f * viewSize, 0.05f), Tile, -29);
        for (float x = -viewSize; x <= viewSize; x += 2f)
            Shape(ground, "Tile", ShapeKind.Rectangle, new Vector2(x, 0f), new Vector2(0.05f, 2f * viewSize), Tile, -29);
        // The runner the hands come along, from each end to the table.
        Shape(ground, "RunnerEdge", ShapeKind.Rectangle, Vector2.Zero, new Vector2(RunnerWidth + 0.16f, 2f * viewSize), RunnerEdge, -28);
        Shape(ground, "Runner", ShapeKind.Rectangle, Vector2.Zero, new Vector2(RunnerWidth, 2f * viewSize), Runner, -27);
    }

    private static void DrawTable(SceneObject table)
    {
        Shape(table, "Shadow", ShapeKind.RoundedRectangle, new Vector2(0.12f, -0.16f), new Vector2(TableSide + 0.2f), Color.Black.WithAlpha(0.4f), -22).CornerRadius = TableCorner;
        Shape(table, "Rim", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(TableSide), TableRim, -21).CornerRadius = TableCorner;
        Shape(table, "Top", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(TableSide - 2f * RimWidth), TableTop, -20).CornerRadius = TableCorner - RimWidth;
        Shape(table, "PedestalEdge", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(PedestalSide + 0.12f), MarbleEdge, -19).CornerRadius = 0.22f;
        Shape(table, "Pedestal", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(PedestalSide), Marble, -18).CornerRadius = 0.18f;
        Shape(table, "CushionEdge", ShapeKind.Circle, Vector2.Zero, new Vector2(CushionDiameter + 0.12f), VelvetEdge, -17);
        Shape(table, "Cushion", ShapeKind.Circle, Vector2.Zero, new Vector2(CushionDiameter), Velvet, -16);
    }

    /// <summary>The diamond on its track, with the collider (tagged "Diamond") that the hands' fingertips meet.</summary>
    private static SceneObject Diamond(SceneObject table)
    {
        var track = new SceneObject("DiamondTrack", table.Transform);
        track.Transform.LocalEulerAngles = new Vector3(0f, 0f, TrackTurn);
        var rest = LightFingerController.DiamondRest;
        track.Transform.LocalPosition = -track.Transform.TransformDirection(rest);

        var gem = new SceneObject("Diamond", track.Transform) { Tag = LightFingerController.DiamondTag };
        gem.Transform.LocalPosition = rest;
        var outline = Octagon(GemRadius);
        var inner = Octagon(GemRadius * GemTable);
        gem.AddComponent(new PolygonCollider2D { Points = outline, IsTrigger = true });
        Shape(gem, "Glint", ShapeKind.Circle, Vector2.Zero, new Vector2(2.3f * GemRadius), GemLight.WithAlpha(0.12f), GemOrder);
        Shape(gem, "Gem", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Gem, GemOrder + 1).Points = outline;
        for (int i = 0; i < outline.Length; i++)
        {
            var next = (i + 1) % outline.Length;
            Shape(gem, "Facet", ShapeKind.Polygon, Vector2.Zero, Vector2.One, i % 2 == 0 ? GemDark : GemLight, GemOrder + 2).Points = [outline[i], outline[next], inner[next], inner[i]];
        }
        Shape(gem, "Table", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Gem.Shade(0.25f), GemOrder + 3).Points = inner;
        Shape(gem, "Sparkle", ShapeKind.Circle, new Vector2(-0.16f, 0.18f), new Vector2(0.16f), Color.White, GemOrder + 4);
        return gem;
    }

    private static Vector2[] Octagon(float radius)
    {
        var points = new Vector2[8];
        for (int i = 0; i < points.Length; i++)
        {
            float a = MathF.PI / 8f + i * MathF.Tau / points.Length;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>The glass cover over the pedestal, which slides away at the reveal.</summary>
    private static Transform Cover(SceneObject table)
    {
        var cover = new SceneObject("Cover", table.Transform);
        Shape(cover, "Glass", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(CoverSide), Glass, CoverOrder).CornerRadius = CoverCorner;
        Shape(cover, "Frame", ShapeKind.Ring, Vector2.Zero, new Vector2(CoverSide), GlassEdge, CoverOrder + 1).Thickness = CoverEdge;
        foreach (var (at, length) in new[] { (new Vector2(-0.45f, 0.35f), 1.5f), (new Vector2(0.05f, 0.6f), 0.7f) })
        {
            var glare = Shape(cover, "Glare", ShapeKind.Capsule, at, new Vector2(0.12f, length), Glare, CoverOrder + 2);
            glare.Transform.LocalEulerAngles = new Vector3(0f, 0f, -40f);
        }
        return cover.Transform;
    }

    /// <summary>
    /// A lamp on the table and its beam: the beam (the object the match turns and hides) sweeps between the turns
    /// <paramref name="from"/> and <paramref name="rest"/>; its light leaves it at <paramref name="axis"/> degrees in
    /// its own frame, and the lamp stands where the sweep's middle points the light at the case.
    /// </summary>
    private static SceneObject Lamp(SceneObject table, string name, float axis, float from, float rest)
    {
        float towards = ((from + rest) / 2f + axis) * MathF.PI / 180f;
        var at = -new Vector2(MathF.Cos(towards), MathF.Sin(towards)) * LampDistance;

        var lamp = new SceneObject(name, table.Transform);
        lamp.Transform.LocalPosition = new Vector3(at, 0f);
        Shape(lamp, "Housing", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * HousingRadius), Housing, 14);
        Shape(lamp, "HousingRim", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * HousingRadius), TableRim, 15).Thickness = 0.05f;

        var beam = new SceneObject(name + "Beam", lamp.Transform);
        beam.Transform.LocalEulerAngles = new Vector3(0f, 0f, rest);
        Shape(beam, "Light", ShapeKind.Polygon, Vector2.Zero, Vector2.One, Light, BeamOrder).Points = Cone(axis, BeamSpread);
        Shape(beam, "LightCore", ShapeKind.Polygon, Vector2.Zero, Vector2.One, LightCore, BeamOrder + 1).Points = Cone(axis, CoreSpread);
        // Where the light meets the case, a pool of it.
        var pool = new Vector2(MathF.Cos(axis * MathF.PI / 180f), MathF.Sin(axis * MathF.PI / 180f)) * LampDistance;
        Shape(beam, "Pool", ShapeKind.Circle, pool, new Vector2(PoolDiameter), Light, BeamOrder);
        Shape(beam, "PoolCore", ShapeKind.Circle, pool, new Vector2(PoolDiameter * 0.55f), LightCore, BeamOrder + 1);
        Shape(beam, "Bulb", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * BulbRadius), Bulb, BeamOrder + 2);
        return beam;
    }

    private static Vector2[] Cone(float axis, float spread)
    {
        Vector2 Along(float degrees) => new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)) * BeamLength;
        return [Vector2.Zero, Along(axis - spread), Along(axis + spread)];
    }

    /// <summary>
    /// A side's hand at rest, its fingertip <see cref="FingertipRest"/> from the diamond: red's from below, blue's
    /// (tagged for the top) from above, turned half a turn. The fingertip's trigger area reports what it touches.
    /// </summary>
    private static Transform Hand(SceneObject root, string name, Side side)
    {
        bool red = side == Side.Red;
        var color = red ? Color.Red : Color.Blue;
        var hand = new SceneObject(name, root.Transform) { Tag = red ? LightFingerController.BottomHandTag : LightFingerController.TopHandTag };
        hand.Transform.LocalPosition = new Vector3(0f, red ? -FingertipRest : FingertipRest, 0f);
        if (!red) hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);

        var dark = color.Shade(-0.55f);
        var glove = color.Shade(-0.15f);
        Shape(hand, "Sleeve", ShapeKind.Rectangle, new Vector2(PalmAt.X, SleeveTop - SleeveLength / 2f), new Vector2(SleeveWidth, SleeveLength), SleeveColor, SleeveOrder);
        for (float y = SleeveTop - StripeEvery / 2f; y > SleeveTop - SleeveLength; y -= StripeEvery)
            Shape(hand, "SleeveStripe", ShapeKind.Rectangle, new Vector2(PalmAt.X, y), new Vector2(SleeveWidth, StripeWidth), color.Shade(-0.3f), SleeveOrder + 1);
        Shape(hand, "SleeveShade", ShapeKind.Rectangle, new Vector2(PalmAt.X + SleeveWidth * 0.35f, SleeveTop - SleeveLength / 2f),
            new Vector2(SleeveWidth * 0.3f, SleeveLength), SleeveShade, SleeveOrder + 2);
        Part(hand, "Cuff", ShapeKind.RoundedRectangle, CuffAt, CuffSize, Color.White.Shade(-0.1f), dark, 0f).CornerRadius = 0.15f;
        Part(hand, "Thumb", ShapeKind.Capsule, ThumbAt, ThumbSize, glove, dark, ThumbTilt);
        Part(hand, "Palm", ShapeKind.RoundedRectangle, PalmAt, PalmSize, glove, dark, 0f).CornerRadius = PalmCorner;
        foreach (float x in KnuckleXs)
            Part(hand, "Knuckle", ShapeKind.Circle, new Vector2(x, KnuckleY), new Vector2(KnuckleDiameter), glove, dark, 0f);
        Part(hand, "Finger", ShapeKind.Capsule, FingerAt, FingerSize, color, dark, 0f);
        Shape(hand, "Shine", ShapeKind.Capsule, FingerAt + new Vector2(-0.08f, 0.15f), new Vector2(0.1f, 0.7f), Color.White.WithAlpha(0.35f), GloveOrder + 2);

        var tip = new SceneObject("Fingertip", hand.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, -TriggerBelowTip, 0f);
        tip.AddComponent(new RigidBody2D { GravityScale = 0f, FixedRotation = true });
        tip.AddComponent(new CircleCollider2D { Radius = TriggerRadius, IsTrigger = true });
        if (red) tip.AddComponent(new ManoBottom { obj1 = hand });
        else tip.AddComponent(new ManoTop { obj1 = hand });
        return hand.Transform;
    }

    /// <summary>A piece of the hand over a slightly larger dark copy of itself, so the hand has an outline.</summary>
    private static ShapeRenderer Part(SceneObject hand, string name, ShapeKind kind, Vector2 at, Vector2 size, Color fill, Color outline, float tilt)
    {
        var back = Shape(hand, name + "Outline", kind, at, size + new Vector2(2f * Outline), outline, GloveOrder);
        var front = Shape(hand, name, kind, at, size, fill, GloveOrder + 1);
        back.Transform.LocalEulerAngles = front.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        return front;
    }

    /// <summary>
    /// A side's grab button over its half, with its round plate in the free area's corner at the side's left hand,
    /// clear of the hand's thumb (blue's turned to face the top edge).
    /// </summary>
    private static LightFingerButton GrabButton(SceneObject canvas, TouchArea area, Side side, Rect free)
    {
        bool red = side == Side.Red;
        var color = red ? Color.Red : Color.Blue;
        float r = PlateDiameter / 2f;
        var at = red ? new Vector2(free.Min.X + r + PlateGap, free.Min.Y + r + PlateGap) : new Vector2(free.Max.X - r - PlateGap, free.Max.Y - r - PlateGap);
        var plate = ShellLook.Node(canvas, red ? "RedGrab" : "BlueGrab", Vector2.Zero, at, new Vector2(PlateDiameter));
        if (!red) ShellLook.FaceTop(plate);
        ShellLook.Plate(ShellLook.Node(plate, "Base", new Vector2(0.5f), new Vector2(0f, -PlateLip / 2f), new Vector2(PlateDiameter - PlateLip)), color.Shade(-0.5f), r);
        var face = ShellLook.Node(plate, "Face", new Vector2(0.5f), new Vector2(0f, PlateLip / 2f), new Vector2(PlateDiameter - PlateLip));
        var look = ShellLook.Plate(face, color, r);
        ShellLook.Plate(ShellLook.Node(face, "Shine", new Vector2(0.5f, 1f), new Vector2(0f, -r * 0.35f), new Vector2(r, r * 0.3f)), Color.White.WithAlpha(0.25f), r * 0.15f);
        ShellLook.Text(ShellLook.Fill(face, "Label"), PlateLabel, PlateText).WordWrap = false;
        return plate.AddComponent(new LightFingerButton { area = area, face = look });
    }
}
