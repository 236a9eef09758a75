/*
 * Builds the scene for the mode in code, from the constants and tables at the top of the class.
 * Build sets up the camera and scenery first, then the pads, the insect spawner, the frogs, the
 * tap areas and the sounds, and last hands the playing parts to the FrogsController that runs the
 * match. The order matters: banks are sized from the fitted camera, and a frog is made as a child
 * of its finished home pad. Fly and DragonflyInsect are not run by Build itself; they go to the
 * spawner as templates, which it instantiates for each insect it launches. The components made
 * here take their tuning from these constants, which override the defaults in their own classes.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The frogs scene, seen from above: an oval pond between two grassy banks, a lily pad at the middle and two rings
/// of pads around it, each turning its own way, and each side's home pad near its own end with its frog on it,
/// red's at the bottom facing up the pond and blue's at the top facing down. Blue's half is red's turned half a
/// turn: pads, rings and insect paths alike. Every scene value lives here.
/// </summary>
public static class FrogsTemplate
{
    public const string ModeName = "Frogs";

    /// <summary>
    /// Static fields are initialised from top to bottom, and Mode reads this one, so it has to stay
    /// above Mode.
    /// </summary>
    public static readonly Template Template = new(ModeName, Build);
    public static readonly ModeDeclaration Mode = new(23, Template);

    public const int ScoreToWin = 10;

    // The field, in world units, centred on the middle pad: the pond with a strip of bank around it.
    private static readonly Vector2 Field = new(7.9f, 23.2f);
    /// <summary>
    /// Full width and height, as for the sizes given to Shape. The bank drawn around the pond adds
    /// 0.36 to both, making 7.76 by 22.76, which still fits inside Field; a larger pond needs a
    /// larger Field.
    /// </summary>
    private static readonly Vector2 Pond = new(7.4f, 22.4f);

    /// <summary>
    /// A group of pads: a pad in its middle spinning in place, and a ring of pads around it turning the other way.
    /// Red's group and blue's are turned half a turn about the middle of the pond, and turn at the same speeds.
    /// </summary>
    public readonly record struct Cluster(float Y, float MiddleRadius, float MiddleSpeed, float RingRadius, int Pads, float PadRadius, float RingSpeed);

    /// <summary>
    /// The second and third entries must stay equal but for the sign of Y, or one side gets an
    /// easier pond. Speeds keep their sign too, since half a turn does not change the sense of a
    /// rotation. Distances have to suit Reach (2.6): the middle ring and an outer ring come within
    /// 6.2 - 2.3 - 2 = 1.9 of each other, measured between pad centres.
    /// </summary>
    public static readonly Cluster[] Clusters =
    [
        new(Y: 0f, MiddleRadius: 0.8f, MiddleSpeed: 34f, RingRadius: 2.3f, Pads: 6, PadRadius: 0.72f, RingSpeed: -16f),
        new(Y: -6.2f, MiddleRadius: 0.75f, MiddleSpeed: -30f, RingRadius: 2f, Pads: 6, PadRadius: 0.7f, RingSpeed: 24f),
        new(Y: 6.2f, MiddleRadius: 0.75f, MiddleSpeed: -30f, RingRadius: 2f, Pads: 6, PadRadius: 0.7f, RingSpeed: 24f),
    ];
    /// <summary>
    /// Red's home is at -HomeY. From there to the near side of the outer ring is 10 - 6.2 - 2 =
    /// 1.8, between MinHop and Reach, and the pad's far edge at 10.85 stays within the pond's half
    /// height of 11.2.
    /// </summary>
    public const float HomeY = 10f, HomeRadius = 0.85f;

    // The frogs' jumps: at most this far, at least this far (off its own pad), how far off the line a pad may lie
    // (a share of its radius), how long in the air, and how long in the water before it is back home.
    public const float Reach = 2.6f, MinHop = 1f, AimTolerance = 0.9f, JumpSeconds = 0.42f, SplashSeconds = 1f;
    /// <summary>
    /// JumpGrowth and ShadowDrop are multiplied by the sine of the jump's progress, so they peak
    /// halfway: the frog is then drawn 1.45 times its size and its shadow lies 0.35 to the side and
    /// 0.35 back. CatchRadius is measured from the frog's middle.
    /// </summary>
    public const float JumpGrowth = 0.45f, ShadowDrop = 0.35f, CatchRadius = 0.75f;

    // Insects: pairs every so often, at most so many in the air, on paths over each side's half.
    public const float MinGap = 1f, MaxGap = 1.6f, PathSpan = 4.6f, PathLowest = -10f, PathHighest = -0.8f;
    /// <summary>
    /// The spawner launches only if two more still fit, so an odd value works like the even one
    /// below it. Flights last 6.5 seconds at most and the spawner's timer leaves at least 1 second
    /// between pairs, so about 7 pairs, 14 insects, can overlap; the cap starts to bite with longer
    /// flights or shorter gaps.
    /// </summary>
    public const int MostInsects = 16;
    /// <summary>
    /// Beats per second. FrogsInsect uses the absolute value of sin(pi * rate * age), which repeats
    /// once per beat, so 14 means 14 beats and not 7.
    /// </summary>
    private const float FlyWingRate = 14f, DragonflyWingRate = 9f;

    /// <summary>The bot's levels, easy to hard.</summary>
    public static readonly FrogsCom.Level[] Levels =
    [
        new(Reaction: 0.8f, ReactionSpread: 0.3f, Misjudge: 0.4f, Lookout: 0.3f, Patience: 5f, Stuck: 9f, Foresight: 0f),
        new(Reaction: 0.3f, ReactionSpread: 0.1f, Misjudge: 0.15f, Lookout: 0.5f, Patience: 1.5f, Stuck: 5f, Foresight: 1f),
        new(Reaction: 0.12f, ReactionSpread: 0.03f, Misjudge: 0.02f, Lookout: 0.7f, Patience: 1.2f, Stuck: 6f, Foresight: 1.5f),
    ];

    /// <summary>How long an autoplayer's frog sits with no pad ahead before it may jump in.</summary>
    private const float AutoplayStuck = 3f, AutoplayJumpIn = 0.3f;

    private const string RedHint = "TAP  or  SPACE  to jump";
    private const string BlueHint = "TAP  or  ENTER  to jump";

    // Look.
    private static readonly Color Grass = new(38, 92, 52);
    private static readonly Color GrassDark = new(28, 72, 42);
    private static readonly Color Bank = new(120, 98, 62);
    private static readonly Color Water = new(22, 92, 118);
    private static readonly Color Deep = new(16, 70, 96);
    private static readonly Color Ripple = new Color(210, 240, 255).WithAlpha(0.16f);
    private static readonly Color Leaf = new(78, 168, 72);
    private static readonly Color LeafDark = new(46, 116, 50);
    private static readonly Color Vein = new(120, 200, 110);
    private static readonly Color Reed = new(150, 170, 70);
    private static readonly Color Cattail = new(110, 70, 40);
    private static readonly Color Lotus = new(255, 180, 210);
    private static readonly Color FlyBody = new(40, 40, 48);
    private static readonly Color Wing = new Color(235, 245, 255).WithAlpha(0.7f);
    private static readonly Color Dragonfly = new(40, 220, 200);
    /// <summary>
    /// Also colours the lotus hearts, the fly's glow and the sparkle of a catch, so a change here
    /// shows in all of them.
    /// </summary>
    private static readonly Color Belly = new(250, 236, 170);
    private const float SideTint = 0.16f;

    // What is drawn over what.
    private const int WaterOrder = -20, PadOrder = 0, FrogOrder = 10, InsectOrder = 20, BurstOrder = 30;

    /// <summary>
    /// The names are FrogsController's constants because sounds are played by name: RanaFrogs.Fall,
    /// for one, asks for SplashSound. A recipe with a different name would not be the one asked
    /// for.
    /// </summary>
    private static readonly SoundRecipe[] Sounds =
    [
        new()
        {
            Name = FrogsController.JumpSound, Wave = Waveform.Sine, Frequency = 260f, EndFrequency = 720f, Duration = 0.12f, Attack = 0.004f,
            Decay = 0.11f, Volume = 0.55f,
            Layer = new() { Wave = Waveform.Triangle, Frequency = 520f, EndFrequency = 1300f, Duration = 0.08f, Attack = 0.002f, Decay = 0.07f, Volume = 0.2f },
        },
        SoundPresets.Pop with { Name = FrogsController.LandSound, Frequency = 420f, EndFrequency = 170f, Duration = 0.09f, Decay = 0.085f, Volume = 0.45f },
        SoundPresets.Pop with
        {
            Name = FrogsController.CatchSound, Frequency = 1300f, EndFrequency = 2600f, Duration = 0.07f, Decay = 0.06f, Volume = 0.5f,
            Layer = SoundPresets.Chime with { Frequency = 1760f, Duration = 0.25f, Decay = 0.24f, Volume = 0.25f },
        },
        SoundPresets.Splash with { Name = FrogsController.SplashSound, Duration = 0.42f, Decay = 0.38f, Volume = 0.6f },
        new()
        {
            Name = FrogsController.KnockSound, Wave = Waveform.Square, Frequency = 180f, EndFrequency = 120f, Duration = 0.24f, Attack = 0.005f,
            Decay = 0.22f, TremoloRate = 28f, TremoloDepth = 0.8f, LowPass = 1400f, Volume = 0.4f,
        },
    ];

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Grass, root.Transform);
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, Field), centred: true);
        // Comes after Fit, because the tinted halves are sized from the camera's view once the
        // field has been fitted to it.
        BuildBanks(root, camera.OrthographicSize);

        // Parent of the rings and home pads, and also the frogs' parent while they are in the air
        // or the water. It must not turn, or a jumping frog would be swung along with it.
        var pond = new SceneObject("Pond", root.Transform);
        BuildWater(pond);
        // Filled group by group, the middle pad before its ring, then the two homes: 3 * (1 + 6) +
        // 2 = 23 pads.
        var pads = new List<FrogsPad>();
        foreach (var c in Clusters)
        {
            var at = new Vector2(0f, c.Y);
            // The middle pad gets a turning parent of its own, so it can spin at a different speed
            // from the ring around it. It lies exactly on that parent's centre, which is how
            // RanaFrogs.Settle recognises it and lets a landing frog keep its heading.
            var middle = Ring(pond, "MiddleRing", at, c.MiddleSpeed);
            pads.Add(Pad(middle.SceneObject, "MiddlePad", Vector2.Zero, c.MiddleRadius, middle, 0));
            var ring = Ring(pond, "Ring", at, c.RingSpeed);
            // Blue's group is red's turned half a turn; pads sit half a gap off the line through the home pads.
            float turn = c.Y > 0f ? MathF.PI : 0f;
            for (int i = 0; i < c.Pads; i++)
            {
                // With six pads the angles start at 30 degrees and go up by 60: 30, 90, 150 and so
                // on, anticlockwise from +x. For an even count the extra half turn gives the same
                // set of places; it changes the layout only for an odd one.
                float a = turn + (i + 0.5f) * MathF.Tau / c.Pads;
                // The ring is passed both as the parent, which moves the pad, and as the pad's
                // ring, which predicts where it will be. The two must be the same object, or jumps
                // would be aimed at the wrong place.
                pads.Add(Pad(ring.SceneObject, "Pad", new Vector2(MathF.Cos(a), MathF.Sin(a)) * c.RingRadius, c.PadRadius, ring, 0));
            }
        }
        // Homes have no ring, so PositionIn answers their present position whatever the time
        // ahead.
        var redHome = Pad(pond, "RedHome", new Vector2(0f, -HomeY), HomeRadius, null, 1);
        var blueHome = Pad(pond, "BlueHome", new Vector2(0f, HomeY), HomeRadius, null, 2);
        pads.Add(redHome);
        pads.Add(blueHome);

        // Paths run from x = -4.6 to 4.6 or back, beyond the field's half width of 3.95, so
        // insects start and end outside it. The heights are for red's half only; the spawner
        // negates the points for blue's twin. Shares are weights against their sum: here a roll
        // below 0.65 gives a fly and the rest a dragonfly.
        var spawner = new SceneObject("Insects", root.Transform).AddComponent(new FrogsInsectSpawner
        {
            kinds =
            [
                new(new Template("Fly", Fly), MinSeconds: 5f, MaxSeconds: 6.5f, Weave: 0.35f, WeaveRate: 0.7f, Share: 0.65f),
                new(new Template("Dragonfly", DragonflyInsect), MinSeconds: 2.8f, MaxSeconds: 3.6f, Weave: 0.15f, WeaveRate: 1.6f, Share: 0.35f),
            ],
            minGap = MinGap, maxGap = MaxGap, most = MostInsects, span = PathSpan, lowest = PathLowest, highest = PathHighest,
        });

        // Needs the finished home pad, whose angle Frog reads and whose child the frog becomes.
        var red = Frog(root, pond.Transform, redHome, 1);
        var blue = Frog(root, pond.Transform, blueHome, 2);

        var canvas = TapCanvas.Create(root);
        var redArea = TapCanvas.Half(canvas, "RedArea", Side.Red);
        var blueArea = TapCanvas.Half(canvas, "BlueArea", Side.Blue);

        ModeSounds.Attach(root, Sounds);
        root.AddComponent(new ControlsHint { p1 = RedHint, p2 = BlueHint });
        root.AddComponent(new FrogsAutoplayShot { stuckSeconds = AutoplayStuck, jumpInChance = AutoplayJumpIn });
        // The pad list is copied into an array here, so a pad added to the list after this point
        // would not reach the controller.
        root.AddComponent(new FrogsController
        {
            red = red, blue = blue, pads = [.. pads], spawner = spawner, redArea = redArea, blueArea = blueArea,
            levels = Levels, scoreToWin = ScoreToWin,
        });
    }

    private static void BuildBanks(SceneObject root, float viewSize)
    {
        var banks = new SceneObject("Banks", root.Transform);
        // The view runs from -viewSize to viewSize, so each rectangle is viewSize high and centred
        // half that far from the middle to cover one half. The width is twice the view's full
        // height, enough for a screen up to twice as wide as it is high.
        var half = new Vector2(4f * viewSize, viewSize);
        Shape(banks, "RedBank", ShapeKind.Rectangle, new Vector2(0f, -viewSize / 2f), half, Color.Red.WithAlpha(SideTint), -40);
        Shape(banks, "BlueBank", ShapeKind.Rectangle, new Vector2(0f, viewSize / 2f), half, Color.Blue.WithAlpha(SideTint), -40);
        // Multiplying a point by -1 turns it half a turn about the middle: the tuft at (-3.3,
        // 10.4) gets a twin at (3.3, -10.4).
        foreach (float s in new[] { -1f, 1f })
        {
            // Tufts and reeds, point-symmetric like everything else.
            foreach (var at in new[] { new Vector2(-3.3f, 10.4f), new Vector2(3.1f, 10.9f), new Vector2(-4.1f, 8.2f), new Vector2(4.2f, 6.0f) })
                Shape(banks, "Tuft", ShapeKind.Circle, s * at, new Vector2(0.9f, 0.6f), GrassDark, -39);
            foreach (var (at, tilt) in new[] { (new Vector2(-3.9f, 9.2f), 12f), (new Vector2(-3.6f, 9.6f), -8f), (new Vector2(4.0f, 7.4f), -14f) })
            {
                var reed = Shape(banks, "Reed", ShapeKind.Capsule, s * at, new Vector2(0.12f, 1.4f), Reed, -38);
                // Negating the position is not enough for a reed, which has a top and a bottom, so
                // the twin is turned by 180 degrees as well.
                reed.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt + (s < 0 ? 180f : 0f));
                // A child of the reed, so it takes on the tilt and the half turn and stays at the
                // reed's top.
                Shape(reed.SceneObject, "Cattail", ShapeKind.Capsule, new Vector2(0f, 0.55f), new Vector2(0.22f, 0.5f), Cattail, -37);
            }
        }
    }

    private static void BuildWater(SceneObject pond)
    {
        // Drawn under the water and 0.36 larger across, so a rim 0.18 wide shows all round. The
        // water layers use orders -22 to -17, above the banks (-40 to -37) and below the pads
        // (from 0); new layers must keep within that gap.
        Shape(pond, "Bank", ShapeKind.Circle, Vector2.Zero, Pond + new Vector2(0.36f), Bank, WaterOrder - 2);
        Shape(pond, "Water", ShapeKind.Circle, Vector2.Zero, Pond, Water, WaterOrder - 1);
        Shape(pond, "Deep", ShapeKind.Circle, Vector2.Zero, Pond * 0.72f, Deep.WithAlpha(0.6f), WaterOrder);
        foreach (float s in new[] { -1f, 1f })
        {
            foreach (var (at, size) in new[] { (new Vector2(-1.4f, 9.3f), 0.7f), (new Vector2(2.9f, 3.3f), 0.6f), (new Vector2(-1.3f, 3.2f), 0.5f), (new Vector2(0.9f, 10.6f), 0.5f) })
            {
                var ripple = Shape(pond, "Ripple", ShapeKind.Ring, s * at, new Vector2(size), Ripple, WaterOrder + 1);
                ripple.Thickness = 0.05f;
            }
            foreach (var at in new[] { new Vector2(-3.25f, 3.3f), new Vector2(1.6f, 9.4f) })
            {
                Shape(pond, "Lotus", ShapeKind.Circle, s * at, new Vector2(0.34f), Lotus, WaterOrder + 2);
                Shape(pond, "LotusHeart", ShapeKind.Circle, s * at, new Vector2(0.12f), Belly, WaterOrder + 3);
            }
        }
    }

    private static MeshParent Ring(SceneObject pond, string name, Vector2 at, float speed)
    {
        var ring = new SceneObject(name, pond.Transform);
        // This point is the pivot, both for the turning in MeshParent.OnFrame and for its forecast
        // in Carry.
        ring.Transform.LocalPosition = at.ToVector3();
        return ring.AddComponent(new MeshParent { speed = speed });
    }

    /// <summary>A lily pad: a leaf with its notch and veins, a side's home pad rimmed in its colour.</summary>
    private static FrogsPad Pad(SceneObject parent, string name, Vector2 at, float radius, MeshParent? ring, int home)
    {
        // The pad object gets only a place and a turn; the radius goes into the sizes of the
        // shapes. A frog becomes a child of this object when it sits here, and a scale on it would
        // resize the frog too.
        var pad = new SceneObject(name, parent.Transform);
        pad.Transform.LocalPosition = at.ToVector3();
        // The notch points away from the middle, so each ring's pads look alike as they go round.
        float outward = at.LengthSquared() < 1e-6f ? 90f : MathF.Atan2(at.Y, at.X) * MathX.Rad2Deg;
        // The leaf is drawn with its notch along the local +x, so turning by the pad's own angle
        // in the ring points the notch outwards. A pad at its parent's centre has no such angle
        // and takes 90. Red's home, at (0, -10), gets -90 and blue's gets 90, which Frog has to
        // undo.
        pad.Transform.LocalEulerAngles = new Vector3(0f, 0f, outward);
        if (home != 0) Shape(pad, "HomeRim", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * radius + 0.22f), home == 1 ? Color.Red : Color.Blue, PadOrder);
        Shape(pad, "Shade", ShapeKind.Circle, new Vector2(0.06f, -0.08f), new Vector2(2f * radius + 0.06f), Color.Black.WithAlpha(0.25f), PadOrder);
        var edge = Shape(pad, "LeafEdge", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * radius), LeafDark, PadOrder + 1);
        // A ring as thick as its radius has no hole, which makes it a disc that can have a wedge
        // left out. The arc from 16 to 344 degrees leaves a notch of 32 degrees.
        edge.Thickness = radius;
        edge.ArcStart = 16f;
        edge.ArcEnd = 344f;
        // Slightly smaller than the edge below it and with a wider notch (40 degrees), so the dark
        // leaf shows as a rim 0.05 wide and along both sides of the notch.
        var leaf = Shape(pad, "Leaf", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * radius - 0.1f), Leaf, PadOrder + 2);
        leaf.Thickness = radius;
        leaf.ArcStart = 20f;
        leaf.ArcEnd = 340f;
        // Five veins at 92, 136, 180, 224 and 268 degrees, fanned about the direction opposite the
        // notch so that none falls into it.
        for (int i = 1; i < 6; i++)
        {
            float a = 180f + (i - 3) * 44f;
            var vein = Shape(pad, "Vein", ShapeKind.Rectangle, Vector2.Zero, new Vector2(0.05f, radius * 0.8f), Vein, PadOrder + 3);
            vein.Transform.LocalEulerAngles = new Vector3(0f, 0f, a - 90f);
            // A vein is 0.8 of the radius long and is placed by its middle at 0.42, so it runs
            // from 0.02 to 0.82 of the radius and stops short of the rim.
            vein.Transform.LocalPosition = (new Vector2(MathF.Cos(a / MathX.Rad2Deg), MathF.Sin(a / MathX.Rad2Deg)) * radius * 0.42f).ToVector3();
        }
        return pad.AddComponent(new FrogsPad { radius = radius, ring = ring, home = home });
    }

    /// <summary>A side's frog on its home pad, facing across the pond: legs, body, spots and eyes in the side's colour.</summary>
    private static RanaFrogs Frog(SceneObject root, Transform pond, FrogsPad home, int side)
    {
        var color = side == 1 ? Color.Red : Color.Blue;
        var dark = color.Shade(-0.45f);
        var frog = new SceneObject(side == 1 ? "RedFrog" : "BlueFrog", home.Transform);
        // Cancels the home pad's own turn, so that red ends up at 0 degrees in the world, facing
        // +y, and blue at 180. For blue, 180 - 90 = 90 on a pad turned by 90 makes 180.
        frog.Transform.LocalEulerAngles = new Vector3(0f, 0f, side == 1 ? -home.Transform.LocalEulerAngles.Z : 180f - home.Transform.LocalEulerAngles.Z);

        // A child of the frog and not of the look, so it does not grow with the body during a jump
        // and can slide away from it.
        var shadow = Shape(frog, "Shadow", ShapeKind.Circle, Vector2.Zero, new Vector2(0.95f, 1.05f), Color.Black.WithAlpha(0.3f), FrogOrder);
        // Holds what is scaled in a jump and hidden in the water. Parts drawn outside it would
        // stay visible after a splash.
        var look = new SceneObject("Look", frog.Transform);
        foreach (float x in new[] { -1f, 1f })
        {
            var thigh = Shape(look, "BackLeg", ShapeKind.Circle, new Vector2(x * 0.36f, -0.3f), new Vector2(0.34f, 0.62f), dark, FrogOrder + 1);
            thigh.Transform.LocalEulerAngles = new Vector3(0f, 0f, x * 28f);
            Shape(look, "Foot", ShapeKind.Circle, new Vector2(x * 0.5f, -0.56f), new Vector2(0.26f, 0.18f), dark, FrogOrder + 1);
            Shape(look, "FrontFoot", ShapeKind.Circle, new Vector2(x * 0.34f, 0.26f), new Vector2(0.2f, 0.16f), dark, FrogOrder + 1);
        }
        // Covers the inner ends of the legs and shows 0.05 wide around the body. The frog's parts
        // use orders 10 to 17; the insects' glow starts at 19, so there is little room for more
        // layers.
        Shape(look, "Outline", ShapeKind.Circle, new Vector2(0f, -0.02f), new Vector2(0.8f, 0.98f), dark, FrogOrder + 2);
        Shape(look, "Body", ShapeKind.Circle, new Vector2(0f, -0.02f), new Vector2(0.7f, 0.88f), color, FrogOrder + 3);
        Shape(look, "Back", ShapeKind.Circle, new Vector2(0f, -0.12f), new Vector2(0.36f, 0.44f), color.Shade(0.25f), FrogOrder + 4);
        foreach (var spot in new[] { new Vector2(-0.14f, -0.24f), new Vector2(0.16f, -0.04f), new Vector2(0.02f, -0.34f) })
            Shape(look, "Spot", ShapeKind.Circle, spot, new Vector2(0.1f), dark, FrogOrder + 5);
        foreach (float x in new[] { -1f, 1f })
        {
            Shape(look, "EyeRim", ShapeKind.Circle, new Vector2(x * 0.2f, 0.3f), new Vector2(0.28f), dark, FrogOrder + 5);
            Shape(look, "Eye", ShapeKind.Circle, new Vector2(x * 0.2f, 0.3f), new Vector2(0.22f), Color.White, FrogOrder + 6);
            Shape(look, "Pupil", ShapeKind.Circle, new Vector2(x * 0.2f, 0.33f), new Vector2(0.1f), Color.Black, FrogOrder + 7);
        }

        // Kept at the root and moved to the spot when played, so the spray stays where the frog
        // fell in and does not follow it home.
        var splash = new SceneObject(frog.Name + "Splash", root.Transform).AddComponent(new ParticleBurst
        {
            Count = 18, MinSpeed = 1.2f, MaxSpeed = 3.2f, MinLifetime = 0.25f, MaxLifetime = 0.55f, Size = 0.22f, EndSize = 0.05f,
            Color = new Color(220, 245, 255), EndColor = color.WithAlpha(0f), SortingOrder = BurstOrder,
        });
        // Lies at the root for the same reason: the sparkle stays at the point of the catch while
        // the frog moves on.
        var snap = new SceneObject(frog.Name + "Snap", root.Transform).AddComponent(new ParticleBurst
        {
            Count = 12, MinSpeed = 0.8f, MaxSpeed = 2.2f, MinLifetime = 0.2f, MaxLifetime = 0.4f, Size = 0.16f, EndSize = 0.02f,
            Color = Belly, EndColor = color.WithAlpha(0f), SortingOrder = BurstOrder,
        });
        // Added after the frog has its parent and its turn, because RanaFrogs.OnCreate stores the
        // current rotation as the one to return to at home.
        return frog.AddComponent(new RanaFrogs
        {
            side = side, homePad = home, water = pond, look = look.Transform, shadow = shadow.Transform, splash = splash, snap = snap,
            reach = Reach, minHop = MinHop, aimTolerance = AimTolerance, jumpSeconds = JumpSeconds, splashSeconds = SplashSeconds,
            jumpGrowth = JumpGrowth, shadowDrop = ShadowDrop, catchRadius = CatchRadius,
        });
    }

    /// <summary>A fly from above, head first along +y: a round dark body and two beating wings.</summary>
    private static void Fly(SceneObject o)
    {
        var wings = new List<Transform>();
        foreach (float x in new[] { -1f, 1f })
        {
            // An empty pivot near the body. FrogsInsect scales its x between 0.55 and 1, and as
            // the blade hangs off to one side, its tip moves in and out: from 0.43 to about 0.26
            // off the middle.
            var wing = new SceneObject("Wing", o.Transform);
            wing.Transform.LocalPosition = new Vector3(x * 0.05f, -0.02f, 0f);
            Shape(wing, "Blade", ShapeKind.Circle, new Vector2(x * 0.2f, -0.04f), new Vector2(0.36f, 0.22f), Wing, InsectOrder);
            wings.Add(wing.Transform);
        }
        // One order below the wings, so it lies behind the insect but still over the frogs.
        Shape(o, "Glow", ShapeKind.Circle, Vector2.Zero, new Vector2(0.8f), Belly.WithAlpha(0.3f), InsectOrder - 1);
        Shape(o, "Body", ShapeKind.Circle, new Vector2(0f, -0.04f), new Vector2(0.26f, 0.34f), FlyBody, InsectOrder + 1);
        Shape(o, "Head", ShapeKind.Circle, new Vector2(0f, 0.15f), new Vector2(0.18f), FlyBody.Shade(0.2f), InsectOrder + 1);
        foreach (float x in new[] { -1f, 1f })
            Shape(o, "Eye", ShapeKind.Circle, new Vector2(x * 0.06f, 0.19f), new Vector2(0.08f), new Color(200, 40, 40), InsectOrder + 2);
        // Has to sit on the template's top object, where the spawner looks for it to set the path,
        // the flight time and the weave. The head must point along +y, since FrogsInsect takes 90
        // degrees off the flight angle when it turns the insect.
        o.AddComponent(new FrogsInsect { wings = [.. wings], wingRate = FlyWingRate });
    }

    /// <summary>A dragonfly from above, head first along +y: a long bright body and two pairs of beating wings.</summary>
    private static void DragonflyInsect(SceneObject o)
    {
        var wings = new List<Transform>();
        foreach (float y in new[] { 0.12f, -0.02f })
        {
            foreach (float x in new[] { -1f, 1f })
            {
                var wing = new SceneObject("Wing", o.Transform);
                // The pivots lie on the body's centre line, the front pair at 0.12 and the hind
                // pair at -0.02, so both blades of a pair shrink towards the body as they beat.
                wing.Transform.LocalPosition = new Vector3(0f, y, 0f);
                var blade = Shape(wing, "Blade", ShapeKind.Circle, new Vector2(x * 0.3f, 0f), new Vector2(0.56f, 0.14f), Wing, InsectOrder);
                // The sign of x mirrors the tilt between left and right, and the sign of y changes
                // it between the pairs: front tips sweep 8 degrees towards the head, hind tips 8
                // degrees towards the tail.
                blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, x * (y > 0f ? 8f : -8f));
                wings.Add(wing.Transform);
            }
        }
        Shape(o, "Glow", ShapeKind.Circle, Vector2.Zero, new Vector2(0.9f), Dragonfly.WithAlpha(0.25f), InsectOrder - 1);
        Shape(o, "Tail", ShapeKind.Capsule, new Vector2(0f, -0.26f), new Vector2(0.1f, 0.6f), Dragonfly.Shade(-0.2f), InsectOrder + 1);
        Shape(o, "Thorax", ShapeKind.Circle, new Vector2(0f, 0.08f), new Vector2(0.16f, 0.24f), Dragonfly, InsectOrder + 1);
        Shape(o, "Head", ShapeKind.Circle, new Vector2(0f, 0.24f), new Vector2(0.18f, 0.14f), Dragonfly.Shade(0.3f), InsectOrder + 2);
        o.AddComponent(new FrogsInsect { wings = [.. wings], wingRate = DragonflyWingRate });
    }
}
