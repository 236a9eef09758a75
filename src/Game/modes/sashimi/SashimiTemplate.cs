/*
 * Builds the whole sashimi scene in code and wires its parts together. Build registers the
 * pictures, fits the camera, then makes the table with its pieces, two mirrored pairs of
 * chopsticks, the bot, the touch areas, the sounds and finally the controller that refers to them.
 * In play, a press or the bot sets the strike bool, the animator moves the sticks and calls Land
 * on the tip, and the tip's collider finds a piece or the table. Positions, reach and timing
 * derive from the constants at the top, so the tip's path, its collider and the ring of pieces
 * stay in step.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;
using static Vyx.TapDuelScene;

namespace Vyx;

/// <summary>
/// The sashimi scene: a round lacquered table seen from above, turning, with four pieces of sushi on dishes around
/// it; red's chopsticks reach in from the bottom edge and blue's from the top, each striking down onto the ring of
/// pieces in front of it. Each side's half of the screen (or its action key) strikes. Every scene value lives here.
/// </summary>
public static class SashimiTemplate
{
    public static readonly Template Template = new("Sashimi", Build);
    /// <summary>
    /// Static fields are set in the order they are written, so Template has to stand above Mode, or
    /// Mode would be given null.
    /// </summary>
    public static readonly ModeDeclaration Mode = new(15, Template);

    private const int SushiLayer = 8;
    private const string StrikeState = "Strike";
    private const string RestState = "Rest";

    // Look.
    private static readonly Color Night = new(30, 16, 18);
    private static readonly Color RedGround = new(70, 18, 24);
    private static readonly Color BlueGround = new(16, 32, 66);
    private static readonly Color Lacquer = new(120, 22, 26);
    private static readonly Color LacquerEdge = new(60, 10, 14);
    private static readonly Color Wood = new(214, 170, 112);
    private static readonly Color WoodGrain = new(190, 146, 92);
    private static readonly Color Gold = new(236, 196, 92);
    private static readonly Color Soy = new(50, 26, 20);
    private static readonly Color SoyDish = new(236, 236, 244);
    private static readonly Color StickWood = new(232, 200, 150);
    /// <summary>
    /// Wide enough for the table's diameter of 5.8, and tall enough for the sticks, whose grips end
    /// about 3.45 + 3.2 = 6.65 from the centre, inside the half height of 6.8.
    /// </summary>
    private static readonly Vector2 FieldSize = new(6.0f, 13.6f);

    // The table and its pieces.
    private const float TableRadius = 2.9f;
    private const float LacquerWidth = 0.22f;
    private const float GrainRadius = 2.35f;
    private const float DishRadius = 0.7f;
    private const float PieceRing = 1.9f;
    public const int PieceCount = 4;
    private const float PieceSize = 1.2f;
    private const float PieceCollider = 0.55f;
    private const float FlySpeed = 5f;
    /// <summary>
    /// With t from 0 to 1 the scale is 1 + 0.25 sin(pi t) - 0.8 t²: 1.05 at the middle of the
    /// flight and 0.2 at its end.
    /// </summary>
    private const float FlyPop = 0.25f, FlyShrink = 0.8f;
    /// <summary>
    /// Equal to the delay after which SashimiTarget switches a taken piece off; a longer flight
    /// would be cut short, and a shorter one would end before the piece is gone.
    /// </summary>
    private const float LeaveSeconds = 0.5f;

    // The chopsticks: where the tip rests, how far a strike reaches and how a strike is timed.
    private const float TipRest = 3.45f;
    /// <summary>
    /// 3.45 - 1.9 = 1.55, so a full strike puts the tip exactly on the circle the pieces travel
    /// along.
    /// </summary>
    private const float Reach = TipRest - PieceRing;
    private const float StickLength = 3.2f, StickWidth = 0.13f, StickGap = 0.16f, StickSplay = 2.2f;
    private const float GripLength = 1.1f;
    /// <summary>
    /// At rest the tip's near end is 3.45 - 0.18 = 3.27 from the centre, outside the table's radius
    /// of 2.9, so it touches neither table nor pieces until it strikes.
    /// </summary>
    private static readonly Vector2 TipSize = new(0.2f, 0.36f);
    private const float DownSeconds = 0.02f, HoldSeconds = 0.03f, UpSeconds = 0.14f;
    /// <summary>
    /// 0.19 s in all. The strike bool has to be cleared sooner than this, as both SashimiPlayer
    /// (0.01 s) and SashimiBot (0.1 s) do; if it were still set on the return to rest, a second
    /// strike would follow.
    /// </summary>
    private const float StrikeSeconds = DownSeconds + HoldSeconds + UpSeconds;
    private const float FlashRadius = 0.42f;

    /// <summary>
    /// Where the bot's look ray starts: just off the table beyond blue's strike point, a little upstream (the table
    /// turns anticlockwise, so pieces reach blue's point from the right), so that a hard bot's quick strike meets
    /// the piece it saw; each level's offset moves it from here.
    /// </summary>
    private static readonly Vector2 LookRayAt = new(0.65f, TipRest + 0.45f);

    /// <summary>
    /// The recipes take their names from the constants the tip and the pieces play them by. The
    /// nested with copies the preset's layer instead of changing it, and needs that layer to be
    /// non-null, or setting up this class would throw.
    /// </summary>
    private static readonly SoundRecipe HitSashimi = SoundPresets.Clack with
    {
        Name = SashimiChoptick.HitSashimiSound, Volume = 0.55f,
        Layer = SoundPresets.Clack.Layer! with { Frequency = 1250f, EndFrequency = 900f, Duration = 0.05f },
    };
    private static readonly SoundRecipe HitTable = SoundPresets.Clack with
    {
        Name = SashimiChoptick.HitTableSound, Duration = 0.1f, Decay = 0.09f, LowPass = 1200f, Volume = 0.7f,
        Layer = SoundPresets.Clack.Layer! with { Frequency = 260f, EndFrequency = 140f, Duration = 0.09f },
    };
    private static readonly SoundRecipe AddScore = SoundPresets.Pop with { Name = SashimiTarget.AddScoreSound, Frequency = 600f, EndFrequency = 1400f };

    private static void Build(SceneObject root)
    {
        SashimiPictures.Register();
        var camera = Camera.Create2D(1f, Night, root.Transform);
        // The fit has to come before Ground, which sizes its rectangles from the camera's
        // resulting OrthographicSize.
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, FieldSize), centred: true);
        Ground(root, camera.OrthographicSize);

        // Taken pieces are moved under this object. It hangs from the root and not from the table,
        // so they stop turning, and SashimiTableCircle sees by the changed parent that they have
        // left.
        var taken = new SceneObject("Taken", root.Transform);
        var table = BuildTable(root, taken.Transform);
        // One burst serves both sides; the tip that hits the bare table moves it to its own strike
        // point before playing it.
        var puff = new SceneObject("TablePuff", root.Transform).AddComponent(new ParticleBurst
        {
            Count = 16, MinSpeed = 1.2f, MaxSpeed = 3f, MinLifetime = 0.25f, MaxLifetime = 0.45f, Size = 0.14f, EndSize = 0.03f,
            Color = Wood.Shade(0.5f), EndColor = Wood.WithAlpha(0f), SortingOrder = 40,
        });
        var red = Chopsticks(root, "RedChopsticks", Side.Red, table, puff);
        var blue = Chopsticks(root, "BlueChopsticks", Side.Blue, table, puff);
        var look = new SceneObject("LookRay", root.Transform);
        look.Transform.LocalPosition = new Vector3(LookRayAt, 0f);
        // The ray follows the bot's up, which points down the screen because blue is turned by 180
        // degrees. From y = 3.9 with length 5 it ends at -1.1, past blue's strike point at 1.9 but
        // short of red's at -1.9. The mask lets it meet the pieces' layer only, not the table.
        var bot = blue.AddComponent(new SashimiBot { sashimiTableCircle = table, posRaycast = look.Transform, layerMask = 1 << SushiLayer });
        // Starts disabled; the controller then enables either this bot or blue's SashimiPlayer,
        // depending on whether two people play.
        bot.Enabled = false;

        var canvas = TapCanvas.Create(root);
        var redArea = TapCanvas.Half(canvas, "RedArea", Side.Red);
        var blueArea = TapCanvas.Half(canvas, "BlueArea", Side.Blue);
        var redPlayer = red.GetComponent<SashimiPlayer>()!;
        // SashimiBot is itself a SashimiPlayer, so two components on blue fit this lookup. The
        // person's one was added first, inside Chopsticks.
        var bluePlayer = blue.GetComponent<SashimiPlayer>()!;
        redArea.Pressed += _ => redPlayer.PointDown();
        redArea.Released += _ => redPlayer.PointUp();
        blueArea.Pressed += _ => bluePlayer.PointDown();
        blueArea.Released += _ => bluePlayer.PointUp();

        ModeSounds.Attach(root, HitSashimi, HitTable, AddScore);
        root.AddComponent(new ControlsHint { p1 = RedKeys, p2 = BlueKeys });
        // Added last because it takes the finished players, bot and touch area, and its OnCreate
        // switches them on or off for the match.
        root.AddComponent(new SashimiController { redPlayer = redPlayer, bluePlayer = bluePlayer, aIPlayer = bot, blueInput = blueArea.SceneObject });
    }

    /// <summary>
    /// Takes viewSize as half the view's height: each side's rectangle runs from the middle line to
    /// viewSize above or below it, and as far to the left and right.
    /// </summary>
    private static void Ground(SceneObject root, float viewSize)
    {
        var ground = new SceneObject("Ground", root.Transform);
        Shape(ground, "RedGround", ShapeKind.Rectangle, new Vector2(0f, -viewSize / 2f), new Vector2(2f * viewSize, viewSize), RedGround, -20);
        Shape(ground, "BlueGround", ShapeKind.Rectangle, new Vector2(0f, viewSize / 2f), new Vector2(2f * viewSize, viewSize), BlueGround, -20);
        Shape(ground, "TableShadow", ShapeKind.Circle, new Vector2(0f, -0.12f), new Vector2(2f * TableRadius + 0.3f), Color.Black.WithAlpha(0.35f), -12);
    }

    private static SashimiTableCircle BuildTable(SceneObject root, Transform taken)
    {
        var t = new SceneObject("Table", root.Transform) { Tag = SashimiChoptick.TableTag };
        // A trigger, so the tip is told of the touch without being pushed back. It covers the area
        // under the pieces too, which is why the tip weighs a table touch against a taken piece
        // before it charges a point.
        t.AddComponent(new CircleCollider2D { Radius = TableRadius, IsTrigger = true });
        Shape(t, "Lacquer", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * TableRadius), Lacquer, -11);
        Shape(t, "LacquerEdge", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * TableRadius), LacquerEdge, -10).Thickness = 0.06f;
        // The smaller wooden disc, drawn over the lacquer one, leaves a rim 0.22 wide showing.
        Shape(t, "Top", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * (TableRadius - LacquerWidth)), Wood, -9);
        Shape(t, "Grain", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * GrainRadius), WoodGrain, -8).Thickness = 0.05f;
        Shape(t, "Grain2", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * (PieceRing - 0.75f)), WoodGrain, -8).Thickness = 0.05f;
        Shape(t, "GoldBand", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * (TableRadius - LacquerWidth)), Gold, -8).Thickness = 0.05f;
        Shape(t, "SoyDish", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * DishRadius), SoyDish, -7);
        Shape(t, "Soy", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * DishRadius - 0.3f), Soy, -6);
        Shape(t, "Wasabi", ShapeKind.Circle, new Vector2(0.18f, 0.12f), new Vector2(0.28f), new Color(150, 200, 60), -5);
        // Marks between the pieces' places, so the turning reads even on a bare table.
        for (int k = 0; k < PieceCount; k++)
        {
            // The half step puts the marks at 45, 135, 225 and 315 degrees, midway between the
            // pieces at 0, 90, 180 and 270.
            float a = (k + 0.5f) * MathF.Tau / PieceCount;
            Shape(t, "Mark", ShapeKind.Circle, new Vector2(MathF.Cos(a), MathF.Sin(a)) * PieceRing, new Vector2(0.14f), WoodGrain, -8);
        }

        var spawns = new Transform[PieceCount];
        var pieces = new SashimiTarget[PieceCount];
        for (int k = 0; k < PieceCount; k++)
        {
            float a = k * MathF.Tau / PieceCount;
            var spawn = new SceneObject($"Spawn{k}", t.Transform);
            spawn.Transform.LocalPosition = new Vector3(MathF.Cos(a) * PieceRing, MathF.Sin(a) * PieceRing, 0f);
            // Subtracting 90 degrees turns each place's up away from the centre: place 0 at (1.9,
            // 0) gets -90 and faces right, place 1 at (0, 1.9) gets 0 and faces up.
            spawn.Transform.LocalEulerAngles = new Vector3(0f, 0f, a * 180f / MathF.PI - 90f);
            spawns[k] = spawn.Transform;
            pieces[k] = Piece(t, k, taken);
        }
        // Pieces and places are paired by index when a serving is laid. isRotate must start true,
        // because each SashimiPlayer copies it once in OnCreate and will not strike without it.
        return t.AddComponent(new SashimiTableCircle { refabSushi = pieces, sprites_Sushi = SashimiPictures.Names, posSpawn = spawns, isRotate = true });
    }

    /// <summary>
    /// Makes a piece without placing it: the table's Lay later gives it its place, look and value.
    /// The tag lets a tip recognise it and the layer lets the bot's ray find it.
    /// </summary>
    private static SashimiTarget Piece(SceneObject table, int k, Transform taken)
    {
        var p = new SceneObject($"Sushi{k}", table.Transform) { Tag = SashimiChoptick.SushiTag, Layer = SushiLayer };
        p.AddComponent(new CircleCollider2D { Radius = PieceCollider, IsTrigger = true });
        p.AddComponent(new PictureRenderer { PictureName = SashimiPictures.Names[0], Size = new Vector2(PieceSize), SortingOrder = 10 });
        var anim = p.AddComponent(new Animator { DefaultState = SashimiTarget.IdleState });
        // Both flights start from Idle only, so a piece has to be put back to Idle before it can
        // fly again, which SashimiTarget.Lay does after clearing both bools.
        anim.AddState(new AnimatorState(SashimiTarget.IdleState))
            .AddState(Fly("HitRed", -1f))
            .AddState(Fly("HitBlue", 1f))
            .AddTransition(AnimatorTransition.OnBool(SashimiTarget.HitRedBool, true, "HitRed", SashimiTarget.IdleState))
            .AddTransition(AnimatorTransition.OnBool(SashimiTarget.HitBlueBool, true, "HitBlue", SashimiTarget.IdleState));
        return p.AddComponent(new SashimiTarget { target = taken, anim_Sashimi = anim });
    }

    /// <summary>A taken piece pops up and flies off towards its taker's edge (<paramref name="towards"/> -1 red's, +1 blue's), shrinking.</summary>
    private static AnimatorState Fly(string name, float towards) => new(name, LeaveSeconds)
    {
        Animate = (o, t) => o.Transform.LocalScale = new Vector3(1f + FlyPop * MathF.Sin(MathF.PI * t) - FlyShrink * t * t, 1f + FlyPop * MathF.Sin(MathF.PI * t) - FlyShrink * t * t, 1f),
        Update = (o, _) => o.Transform.Position += new Vector3(0f, towards * FlySpeed * Time.DeltaTime, 0f),
    };

    /// <summary>
    /// One side's chopsticks, held from its edge and pointing at the table: the striker, its animator whose strike
    /// brings the tip down onto the ring of pieces, and the tip with its collider, flash and puff.
    /// </summary>
    private static SceneObject Chopsticks(SceneObject root, string name, Side side, SashimiTableCircle table, ParticleBurst puff)
    {
        bool red = side == Side.Red;
        var color = red ? Color.Red : Color.Blue;
        var c = new SceneObject(name, root.Transform);
        c.Transform.LocalPosition = new Vector3(0f, red ? -TipRest : TipRest, 0f);
        // Turning blue by 180 degrees makes local +y point at the table's centre for both sides,
        // so one positive Reach serves both: red's tip goes from -3.45 to -1.9, blue's from 3.45
        // to 1.9.
        if (!red) c.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);

        // The flash and the puff's place belong to the fixed parent and not to the moving sticks,
        // so they stay at the strike point while the tip lifts.
        var flash = Shape(c, "Flash", ShapeKind.Circle, new Vector2(0f, Reach), new Vector2(2f * FlashRadius), color.WithAlpha(0.55f), 20).SceneObject;
        flash.SetActive(false);
        var at = new SceneObject("PuffAt", c.Transform);
        at.Transform.LocalPosition = new Vector3(0f, Reach, 0f);

        var sticks = new SceneObject("Sticks", c.Transform);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var stick = new SceneObject("Stick", sticks.Transform);
            // Each stick extends backwards from its own origin at the tip, so the splay opens the
            // pair towards the grips, from 0.16 between the tips to about 0.41 at the far ends.
            stick.Transform.LocalEulerAngles = new Vector3(0f, 0f, s * StickSplay);
            stick.Transform.LocalPosition = new Vector3(s * StickGap / 2f, 0f, 0f);
            Shape(stick, "Shadow", ShapeKind.Capsule, new Vector2(0.1f, -StickLength / 2f - 0.1f), new Vector2(StickWidth, StickLength), Color.Black.WithAlpha(0.3f), 28);
            Shape(stick, "Wood", ShapeKind.Capsule, new Vector2(0f, -StickLength / 2f), new Vector2(StickWidth, StickLength), StickWood, 30);
            Shape(stick, "Grip", ShapeKind.Capsule, new Vector2(0f, -StickLength + GripLength / 2f), new Vector2(StickWidth + 0.03f, GripLength), color, 31);
        }

        // The tip hangs under the sticks, so the animator carries its collider along with them. No
        // gravity and no rotation leave that motion to the animation alone.
        var tip = new SceneObject("Tip", sticks.Transform) { Tag = SashimiChoptick.PinsTag };
        tip.AddComponent(new RigidBody2D { GravityScale = 0f, FixedRotation = true });
        tip.AddComponent(new CapsuleCollider2D { Size = TipSize, IsTrigger = true });
        // Shares the tip's object with the capsule, which it looks up and disables in OnCreate. It
        // gets the animation's own down and hold times, so the collider goes off after 0.05 s,
        // just as the tip starts to lift.
        var choptick = tip.AddComponent(new SashimiChoptick
        {
            isRedPlayer = red, colorOb = flash, particle = puff, posParticle = at.Transform, downSeconds = DownSeconds, downHold = HoldSeconds,
        });

        var anim = c.AddComponent(new Animator { DefaultState = RestState });
        // Entering rest sets the sticks to exactly zero, whatever position the last animated frame
        // of the strike left them in.
        anim.AddState(new AnimatorState(RestState) { OnEnter = _ => sticks.Transform.LocalPosition = Vector3.Zero })
            .AddState(new AnimatorState(StrikeState, StrikeSeconds)
            {
                OnEnter = _ => choptick.Land(),
                Animate = (_, t) => sticks.Transform.LocalPosition = new Vector3(0f, Reach * StrikeReach(t * StrikeSeconds), 0f),
                Next = RestState,
            })
            .AddTransition(AnimatorTransition.OnBool(SashimiPlayer.TapBool, true, StrikeState, RestState));
        // Has to sit on the same object as the animator, which SashimiPlayer finds with
        // GetComponent.
        c.AddComponent(new SashimiPlayer { isRedPlayer = red, sashimiTableCircle = table });
        return c;
    }

    /// <summary>How far down the tip is, 0..1, <paramref name="s"/> seconds into a strike: quick down, a rest on the table, back up.</summary>
    private static float StrikeReach(float s)
    {
        if (s < DownSeconds) return Easing.Evaluate(Ease.OutQuad, s / DownSeconds);
        if (s < DownSeconds + HoldSeconds) return 1f;
        // Min keeps the return from running past its end. At s = 0.12 the tip is (0.12 - 0.05) /
        // 0.14 = 0.5 through the lift, so it is halfway back; at 0.19 the result is 0.
        return 1f - Easing.Evaluate(Ease.InOutCubic, Math.Min(1f, (s - DownSeconds - HoldSeconds) / UpSeconds));
    }
}
