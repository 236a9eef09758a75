/*
 * Builds the whole match scene from code when the mode's template is run, with the sizes, colours,
 * sounds and start positions it needs held as constants beside it. Build works in order of
 * dependence: camera, sounds and yard first, then the joysticks, then the tanks that listen to
 * those joysticks, then the bot that drives the finished blue tank, and last the controller and
 * autoplayer that refer to all of them. The tanks and the bot are built inactive and switched on
 * later by TanksController. Objects find each other at run time through the tags, layers and sound
 * names set here, so these must agree with the constants in the other classes.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The tanks scene, seen from above: a walled yard with a few blocks for cover, the red tank at the bottom and the
/// blue one at the top, each with a turret, a shadow, smoke for when it is badly hit and a pool of ten bullets; two
/// joysticks for each side in the free rows beyond its end of the yard (drive and aim-and-fire), the bot's steering
/// and gunner, the shaking camera and the mode's sounds. Every scene value lives here.
/// </summary>
public static class TanksTemplate
{
    public const string ModeName = "Tanks";
    public const string RedTankName = "Tank Red";
    public const string BlueTankName = "Tank Blue";
    public const string TanksName = "Tanks";
    public const string RedDriveName = "Player1Drive";
    public const string RedAimName = "Player1Aim";
    public const string Player2InputName = "Player2Input";
    public const string BlueDriveName = "Player2Drive";
    public const string BlueAimName = "Player2Aim";
    public const string ComName = "ComInput";
    public const string EngineSound = "Engine";

    /// <summary>
    /// These are layer indices, not masks: a ray mask is made by shifting, as in 1 &lt;&lt; 8 = 256
    /// for the walls.
    /// </summary>
    public const int WallLayer = 8, TankLayer = 9, BulletLayer = 10;

    /// <summary>The yard, walls included: x in ±FieldX, y in ±FieldY.</summary>
    public const float FieldX = 6f, FieldY = 9.5f, WallThickness = 0.5f;

    /// <summary>Blocks for cover, placed the same for both sides (half a turn about the centre).</summary>
    private static readonly (Vector2 At, Vector2 Size)[] Blocks =
    [
        (Vector2.Zero, new Vector2(3f, 0.6f)),
        (new Vector2(-3f, -4f), new Vector2(1f, 1f)), (new Vector2(3f, -4f), new Vector2(1f, 1f)),
        (new Vector2(-3f, 4f), new Vector2(1f, 1f)), (new Vector2(3f, 4f), new Vector2(1f, 1f)),
    ];

    /// <summary>
    /// A tank starts 7 from the centre and its collider reaches 7.82, while the end wall's inner
    /// face is at 9, so it starts 1.18 clear of it.
    /// </summary>
    public static readonly Vector2 RedStart = new(0f, -7f), BlueStart = new(0f, 7f);

    // Tanks: heavy and damped, so full stick settles at about 3.5 units a second (7 × 50 / (mass × damping)).
    public const float TankRadius = 0.82f;
    private const float TankMass = 20f, TankDamping = 5f;
    private static readonly Vector2 HullSize = new(1.04f, 1.24f), TrackSize = new(0.3f, 1.42f);
    /// <summary>
    /// MuzzleAhead must stay above TankRadius + BulletRadius, 0.82 + 0.15 = 0.97, because a bullet
    /// bursts on any object with the tank tag, the one that fired it included. At 1.2 it appears
    /// 0.23 clear of its own tank.
    /// </summary>
    private const float TrackX = 0.56f, TurretRadius = 0.42f, MuzzleAhead = 1.2f;
    private static readonly Vector2 BarrelSize = new(0.22f, 0.85f);
    private const float BarrelY = 0.55f, RecoilDistance = 0.18f, RecoilSeconds = 0.15f;
    /// <summary>
    /// The offset belongs to the tank body, which never turns, so the shadow falls to the same side
    /// of the screen whichever way the hull points.
    /// </summary>
    private static readonly Vector2 ShadowOffset = new(0.14f, -0.14f);

    /// <summary>
    /// Ten covers the fastest fire: a bullet lives at most 4.5 s and a person's turret fires every
    /// 0.55 s, so no more than nine of a tank's bullets fly at once. A longer life or a quicker
    /// beat needs a larger pool, or shots will take bullets still in flight.
    /// </summary>
    public const int BulletCount = 10;
    public const float BulletRadius = 0.15f;

    /// <summary>Seconds the bot's steering object takes to turn once round.</summary>
    public const float SteeringTurnSeconds = 10f;

    /// <summary>How far a camera shake rocks the view, a quarter of a degree each step times this.</summary>
    private const float ShakeRange = 4f;

    // Joysticks sit in the free rows beyond the yard's ends, this large in canvas pixels where they fit.
    private const float MinStickSize = 240f, MaxStickSize = 300f, StickGap = 24f;

    // A stick's name is written on its knob (a circle 0.4 of the stick across), in the side's dark shade.
    private const float LabelSize = 27f, KnobLabelShare = 0.38f;

    private static readonly Color Background = new(20, 30, 12);
    private static readonly Color Ground = new(58, 78, 32);
    private static readonly Color GroundPatch = new(70, 92, 40);
    private static readonly Color WallColor = new(150, 128, 92);
    private static readonly Color WallTop = new(186, 162, 120);
    private static readonly Color TrackColor = new(34, 34, 38);
    private static readonly Color ShadowColor = new(0, 0, 0, 90);
    private static readonly Color Spark = new(255, 200, 90), Dust = new(200, 185, 150), Smoke = new(70, 70, 74, 200);

    /// <summary>
    /// Start and end frequency are equal so the pitch holds level through the one-second clip,
    /// which is played in a loop.
    /// </summary>
    private static readonly SoundRecipe EngineHum = new()
    {
        Name = EngineSound, Wave = Waveform.Saw, Frequency = 48f, EndFrequency = 48f, Duration = 1f,
        Attack = 0.05f, Decay = 0.05f, Sustain = 1f, Release = 0.05f, TremoloRate = 14f, TremoloDepth = 0.35f,
        LowPass = 360f, Volume = 0.16f,
    };

    /// <summary>
    /// Each name comes from the class that plays the sound, since AudioInGame is asked for it by
    /// that name. These follow the engine hum in the list and must not go before it, because
    /// TanksMovement mutes whichever sound is first.
    /// </summary>
    private static readonly SoundRecipe[] Shots =
    [
        new()
        {
            Name = TanksShot.ShootSound, Wave = Waveform.Noise, Frequency = 0f, Duration = 0.22f, Attack = 0.001f,
            Decay = 0.2f, LowPass = 2200f, Volume = 0.5f,
            Layer = new() { Wave = Waveform.Square, Frequency = 160f, EndFrequency = 50f, Duration = 0.18f, Attack = 0.001f,
                Decay = 0.17f, LowPass = 800f, Volume = 0.45f },
        },
        SoundPresets.Clack with
        {
            Name = TanksMovement.HitSound, Duration = 0.3f, Decay = 0.28f, LowPass = 2800f, Volume = 0.7f,
            Layer = new() { Wave = Waveform.Triangle, Frequency = 520f, EndFrequency = 380f, Duration = 0.28f, Attack = 0.001f,
                Decay = 0.27f, TremoloRate = 40f, TremoloDepth = 0.3f, Volume = 0.4f },
        },
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so Template has to stand before
    /// Mode; the other way round, Mode would be given null.
    /// </summary>
    public static readonly Template Template = new(ModeName, Build);
    public static readonly ModeDeclaration Mode = new(9, Template);

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Background, root.Transform);
        // The view is fitted to the full yard, 12 by 19 units with its walls.
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, new Vector2(2f * FieldX, 2f * FieldY)));
        camera.SceneObject.AddComponent(new TanksCamera { range = ShakeRange });
        // The engine hum is the first sound, running muted from the start (unless sound is switched off): both tanks'
        // drive controls mute and unmute it.
        root.AddComponent(new AudioInGame
        {
            sounds =
            [
                new Sound
                {
                    // Whether the hum runs is decided once, here: TanksMovement only flips its
                    // mute and never starts it.
                    name = EngineSound, clip = ModeSounds.Clip(EngineHum), loop = true, playOnAwake = SoundManager.IsSFXAlive(), mute = true,
                },
                .. Shots.Select(r => new Sound { name = r.Name, clip = ModeSounds.Clip(r) }),
            ],
        });
        BuildYard(root);

        var canvas = new SceneObject("Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        var area = FreeArea.Current;
        // The scale at which the whole yard fits the free area is the smaller of the two ratios,
        // and what is left of the height is split into a row at each end. For a free area of 1080
        // by 2340 it is min(90, 123.2) = 90 pixels a unit, the yard takes 1710, each row is 315
        // and a stick is 315 - 48 = 267. Rows under 288 give the minimum of 240, rows over 348 the
        // maximum of 300.
        float pixelsPerUnit = Math.Min(area.Width / (2f * FieldX), area.Height / (2f * FieldY));
        float row = (area.Height - 2f * FieldY * pixelsPerUnit) / 2f;
        float size = Math.Clamp(row - 2f * StickGap, MinStickSize, MaxStickSize);
        // The sticks are anchored at the middle of the screen's width, so half the screen is taken
        // off to turn a position into an offset. With a free area filling a screen 1080 wide, the
        // sticks sit at -270 and 270.
        float left = area.Center.X - area.Width / 4f - Screen.Width / 2f, right = area.Center.X + area.Width / 4f - Screen.Width / 2f;
        var bottom = new Vector2(0.5f, 0f);
        var top = new Vector2(0.5f, 1f);
        // Red's offset is measured up from the bottom edge and blue's down from the top, so blueY
        // comes out negative. With rows of 315 and nothing cut off the screen they are 157.5 and
        // -157.5.
        float redY = area.Min.Y + row / 2f, blueY = area.Max.Y - Screen.Height - row / 2f;
        var redDrive = Stick(canvas.Transform, RedDriveName, Side.Red, aim: false, bottom, new Vector2(left, redY), size);
        var redAim = Stick(canvas.Transform, RedAimName, Side.Red, aim: true, bottom, new Vector2(right, redY), size);
        // Both blue sticks share this parent so that the controller can show or hide them
        // together.
        var blueSticks = new SceneObject(Player2InputName, canvas.Transform);
        // Stretched over the whole canvas, so the anchors of the sticks inside still refer to the
        // screen's edges.
        blueSticks.AddComponent(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        // Blue faces the top edge: its drive stick is under its left hand, at the screen's right.
        var blueDrive = Stick(blueSticks.Transform, BlueDriveName, Side.Blue, aim: false, top, new Vector2(right, blueY), size);
        var blueAim = Stick(blueSticks.Transform, BlueAimName, Side.Blue, aim: true, top, new Vector2(left, blueY), size);

        var tanks = new SceneObject(TanksName, root.Transform);
        // The controller activates this object once it has set up blue's side, for a person or for
        // the bot. The bullet pools hang under it too.
        tanks.SetActive(false);
        var (redHull, redGun) = BuildTank(tanks, RedTankName, red: true, RedStart, Vector2.UnitY, redDrive, redAim);
        // Blue is wired to a person's sticks in either kind of match; against the bot,
        // TanksComMovement and TankComShot put themselves in their place as the tank's and
        // turret's input when they start.
        var (blueHull, blueGun) = BuildTank(tanks, BlueTankName, red: false, BlueStart, -Vector2.UnitY, blueDrive, blueAim);

        var com = new SceneObject(ComName, root.Transform);
        com.SetActive(false);
        // The steering object starts looking down the yard from blue's end; only its position follows the blue tank.
        var steering = new SceneObject("TanksComMovement", com.Transform);
        steering.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        // It turns slowly round for the whole match, so the fan steers the tank about the yard instead of pinning
        // it against red's end wall.
        steering.Transform.TweenLocalRotate(new Vector3(0f, 0f, 540f), SteeringTurnSeconds, RotateMode.Beyond360).SetLoops(-1);
        // Steering and gunner stay off inside the bot's object until TanksCom wakes them at the
        // end of the countdown. Their two-second wait starts when they are enabled, so leaving
        // them on would let it run out during the countdown.
        steering.SetActive(false);
        // The mask holds only the wall layer, so the rays see the outer walls and the cover blocks
        // but neither tank nor any bullet.
        var movement = steering.AddComponent(new TanksComMovement
        {
            Layer = 1 << WallLayer, TanksMovement = blueHull, BlueTank = blueHull.Transform,
        });
        var gunner = new SceneObject("TankComShot", com.Transform);
        gunner.SetActive(false);
        // The aim is the line between the two tank bodies, so where this object itself stands does
        // not matter.
        var shot = gunner.AddComponent(new TankComShot { Target = redHull.Transform, Com = blueHull.Transform, TanksShot = blueGun });
        // TanksCom must sit on this very object, because the controller looks for it there to pass
        // on the difficulty.
        com.AddComponent(new TanksCom { TanksComMovement = movement, TankComShot = shot });

        root.AddComponent(new TanksController { Player2Input = blueSticks, ComInput = com, Tanks = tanks });
        // The order matters: red comes first in both lists and drive before aim in each pair,
        // since the autoplayer picks its side by index and takes the other tank as 1 - index.
        root.AddComponent(new TanksAutoplayShot { Sticks = [(redDrive, redAim), (blueDrive, blueAim)], Hulls = [redHull, blueHull] });
        root.AddComponent(new ControlsHint { p1 = "DRIVE W A S D, AIM AND FIRE T F G H", p2 = "DRIVE ← ↑ → ↓, AIM AND FIRE NUM 8 NUM 4 NUM 5 NUM 6" });
    }

    /// <summary>
    /// Drawing orders here run from -20 for the ground to -9 for the wall tops, which keeps the
    /// yard beneath everything of the tanks, whose orders start at 4.
    /// </summary>
    private static void BuildYard(SceneObject root)
    {
        var yard = new SceneObject("Yard", root.Transform);
        Shape(yard, "Ground", ShapeKind.Rectangle, Vector2.Zero, new Vector2(2f * FieldX, 2f * FieldY), Ground, -20);
        // Worn patches where tanks have turned, the same at both ends.
        foreach (var (at, r) in new[] { (new Vector2(-2.5f, -6.5f), 1.6f), (new Vector2(3.2f, -1.8f), 1.2f), (new Vector2(-1.2f, -2.6f), 0.9f) })
        {
            // Shapes take full sizes, so a radius of 1.6 becomes a width of 3.2. Negating the
            // position gives the half-turn twin: (3.2, -1.8) is matched by (-3.2, 1.8).
            Shape(yard, "Patch", ShapeKind.Circle, at, new Vector2(2f * r), GroundPatch, -19);
            Shape(yard, "Patch", ShapeKind.Circle, -at, new Vector2(2f * r), GroundPatch, -19);
        }
        Shape(yard, "Red Start", ShapeKind.Ring, RedStart, new Vector2(2.2f), Color.Red.WithAlpha(0.35f), -18).Thickness = 0.12f;
        Shape(yard, "Blue Start", ShapeKind.Ring, BlueStart, new Vector2(2.2f), Color.Blue.WithAlpha(0.35f), -18).Thickness = 0.12f;

        // Wall centres lie half a thickness inside the yard's edge, at 5.75 and 9.25, so outer
        // faces land on 6 and 9.5 and inner faces on 5.5 and 9.
        float inX = FieldX - WallThickness / 2f, inY = FieldY - WallThickness / 2f;
        Wall(yard, new Vector2(0f, -inY), new Vector2(2f * FieldX, WallThickness));
        Wall(yard, new Vector2(0f, inY), new Vector2(2f * FieldX, WallThickness));
        Wall(yard, new Vector2(-inX, 0f), new Vector2(WallThickness, 2f * FieldY));
        Wall(yard, new Vector2(inX, 0f), new Vector2(WallThickness, 2f * FieldY));
        // Cover blocks are made as walls, so they stop bullets and turn the bot's steering just as
        // the outer walls do.
        foreach (var (at, size) in Blocks) Wall(yard, at, size);
    }

    /// <summary>
    /// A wall needs both marks: the tag makes bullets burst on it, the layer makes it visible to
    /// the bot's rays. It has no friction, so a tank pushed against it at an angle slides along.
    /// </summary>
    private static void Wall(SceneObject parent, Vector2 at, Vector2 size)
    {
        var wall = Shape(parent, TanksBullet.WallTag, ShapeKind.Rectangle, at, size, WallColor, -10).SceneObject;
        wall.Tag = TanksBullet.WallTag;
        wall.Layer = WallLayer;
        wall.AddComponent(new BoxCollider2D { Size = size, Friction = 0f });
        // The lighter top is 0.07 smaller on each side and raised 0.06, leaving a rim of 0.01
        // above and 0.13 below, which gives the wall some height. It has no collider.
        Shape(wall, "Wall Top", ShapeKind.Rectangle, new Vector2(0f, 0.06f), size - new Vector2(0.14f), WallTop, -9);
    }

    /// <summary>
    /// Puts together one tank and returns the two parts the bot and the autoplayer need. The body
    /// only moves; hull, shadow and turret are separate children that turn on their own, so a tank
    /// can drive one way and fire another. The sticks must come from Stick, which adds the
    /// TanksInput read here.
    /// </summary>
    private static (TanksMovement Hull, TanksShot Gun) BuildTank(SceneObject tanks, string name, bool red, Vector2 start,
        Vector2 heading, Joystick drive, Joystick aim)
    {
        var color = red ? Color.Red : Color.Blue;
        // The angle turns the up axis onto the heading: (0, 1) gives no turn, (0, -1) half a turn.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-heading.X, heading.Y));
        var tank = new SceneObject(name, tanks.Transform) { Tag = TanksBullet.TankTag, Layer = TankLayer };
        tank.Transform.Position = new Vector3(start, 0f);
        // Fixed rotation keeps knocks from spinning the body and everything attached to it, and
        // there is no gravity because the yard is seen from above.
        tank.AddComponent(new RigidBody2D { Mass = TankMass, GravityScale = 0f, LinearDamping = TankDamping, FixedRotation = true });
        tank.AddComponent(new CircleCollider2D { Radius = TankRadius, Friction = 0f, Bounciness = 0.1f });

        var hull = new SceneObject("Base", tank.Transform);
        hull.Transform.Rotation = facing;
        foreach (float x in new[] { -TrackX, TrackX })
        {
            Shape(hull, "Track", ShapeKind.RoundedRectangle, new Vector2(x, 0f), TrackSize, TrackColor, 5).CornerRadius = 0.14f;
            // Five treads, at -0.56, -0.28, 0, 0.28 and 0.56. The limit is a little over 0.56 so
            // that rounding in the repeated sum can't drop the last one.
            for (float y = -0.56f; y <= 0.57f; y += 0.28f)
                Shape(hull, "Tread", ShapeKind.Rectangle, new Vector2(x, y), new Vector2(TrackSize.X, 0.06f), TrackColor.Shade(0.4f), 6);
        }
        Shape(hull, "Hull", ShapeKind.RoundedRectangle, Vector2.Zero, HullSize, color.Shade(-0.15f), 7).CornerRadius = 0.18f;
        Shape(hull, "Hull Top", ShapeKind.RoundedRectangle, new Vector2(0f, 0.05f), HullSize - new Vector2(0.3f), color, 8).CornerRadius = 0.12f;

        var shadow = new SceneObject("Shadow", tank.Transform);
        shadow.Transform.LocalPosition = new Vector3(ShadowOffset, 0f);
        shadow.Transform.Rotation = facing;
        // As wide as the outer edges of the two tracks: 2 × 0.56 + 0.3 = 1.42.
        Shape(shadow, "Shadow Shape", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(2f * TrackX + TrackSize.X, TrackSize.Y), ShadowColor, 4)
            .CornerRadius = 0.24f;
        shadow.AddComponent(new TanksShadow { Tank = hull.Transform });

        var puffs = new SceneObject("Smoke", tank.Transform).AddComponent(new ParticleBurst
        {
            Count = 2, MinSpeed = 0.4f, MaxSpeed = 1.1f, MinLifetime = 0.6f, MaxLifetime = 1.1f, Size = 0.35f, EndSize = 0.8f,
            Color = Smoke, EndColor = Smoke.WithAlpha(0f), Gravity = -0.6f, SortingOrder = 13,
        });
        // Nothing puffs until TanksMovement calls Play at the fourth hit.
        var smoke = puffs.SceneObject.AddComponent(new TanksSmoke { Puffs = puffs });

        var turret = new SceneObject("Turret", tank.Transform);
        turret.Transform.Rotation = facing;
        // The barrel has an object of its own so that the recoil moves it without moving the dome.
        var barrel = new SceneObject("Barrel", turret.Transform);
        Shape(barrel, "Barrel Shape", ShapeKind.RoundedRectangle, new Vector2(0f, BarrelY), BarrelSize, color.Shade(-0.45f), 9).CornerRadius = 0.06f;
        // Centred at 0.55 + 0.425 - 0.05 = 0.925 and 0.1 deep, the ring ends flush with the
        // barrel's tip at 0.975.
        Shape(barrel, "Muzzle Ring", ShapeKind.Rectangle, new Vector2(0f, BarrelY + BarrelSize.Y / 2f - 0.05f),
            new Vector2(BarrelSize.X + 0.06f, 0.1f), color.Shade(-0.6f), 10);
        Shape(turret, "Dome Rim", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * TurretRadius + 0.08f), color.Shade(-0.5f), 10);
        Shape(turret, "Dome", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * TurretRadius), color.Shade(0.2f), 11);
        Shape(turret, "Hatch", ShapeKind.Circle, new Vector2(0f, -0.1f), new Vector2(0.28f), color.Shade(-0.2f), 12);
        // The muzzle hangs from the turret, not the barrel, so bullets leave from the same
        // distance even during the recoil.
        var muzzle = new SceneObject("HeadCannon", turret.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, MuzzleAhead, 0f);
        // It has to be on the turret's object, where TanksShot looks for its Animator.
        var animator = turret.AddComponent(new Animator());
        // Half a sine wave takes the barrel back and home again: no shift at t = 0, the full 0.18
        // back at t = 0.5, and none again at t = 1, so it ends where it began.
        animator.AddState(new AnimatorState(TanksShot.ShotState, RecoilSeconds)
        {
            Animate = (_, t) => barrel.Transform.LocalPosition = new Vector3(0f, -RecoilDistance * MathF.Sin(MathF.PI * t), 0f),
        });

        // The pool is a sibling of the tank, not a child, so bullets in flight aren't carried
        // along when the tank moves.
        var pool = BuildBullets(tanks, name + " Bullets", color);
        // TanksShot turns the object it is on, so it belongs on the turret and leaves the hull
        // alone.
        var gun = turret.AddComponent(new TanksShot { InputJoystick = aim.GetComponent<TanksInput>(), TanksPoolBullets = pool, HeadCannon = muzzle.Transform });
        var movement = tank.AddComponent(new TanksMovement
        {
            IsRedPlayer = red, InputJoystick = drive.GetComponent<TanksInput>(), Effect = smoke, Base = hull.Transform,
        });
        // Holding a stick is what lets the tank drive or fire; the direction is read separately
        // through TanksInput. The bot uses no stick and calls the same PointDown methods itself.
        drive.Pressed += _ => movement.PointDown();
        drive.Released += _ => movement.PointUp();
        aim.Pressed += _ => gun.PointDown();
        aim.Released += _ => gun.PointUp();
        return (movement, gun);
    }

    /// <summary>
    /// Makes all of a tank's bullets up front, each with its own two bursts, so one hit's particles
    /// aren't moved away by the next bullet's.
    /// </summary>
    private static TanksPoolBullets BuildBullets(SceneObject tanks, string name, Color color)
    {
        var pool = new SceneObject(name, tanks.Transform);
        var bullets = new SceneObject[BulletCount];
        for (int i = 0; i < BulletCount; i++)
        {
            // The bursts are siblings of the bullet because it is switched off right after a hit,
            // and children would vanish with it. TanksBullet moves a burst to the point of impact
            // before playing it.
            var onTank = Burst(pool, "Tank Hit", Spark, 26, 2f, 6f);
            var onWall = Burst(pool, "Wall Hit", Dust, 14, 1f, 3.5f);
            var bullet = new SceneObject("Bullet", pool.Transform) { Tag = TanksMovement.BulletTag, Layer = BulletLayer };
            // Switched off before TanksBullet is added, since its lifetime starts counting when it
            // is enabled, and that should be at the shot.
            bullet.SetActive(false);
            // Without damping or gravity a bullet keeps its launch speed and a straight path, and
            // continuous collision checks the path between physics steps so it can't skip past
            // what it should hit.
            bullet.AddComponent(new RigidBody2D { GravityScale = 0f, FixedRotation = true, LinearDamping = 0f, ContinuousCollision = true });
            // As a trigger it reports the touch to both the bullet and the tank without pushing
            // the tank.
            bullet.AddComponent(new CircleCollider2D { Radius = BulletRadius, IsTrigger = true });
            Shape(bullet, "Glow", ShapeKind.Circle, Vector2.Zero, new Vector2(4f * BulletRadius), color.WithAlpha(0.35f), 14);
            Shape(bullet, "Shell", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * BulletRadius), color.Shade(0.6f), 15);
            // The order is fixed by TanksBullet, which plays index 0 on a tank and 1 on a wall.
            bullet.AddComponent(new TanksBullet { Effects = [onTank, onWall] });
            bullets[i] = bullet;
        }
        return pool.AddComponent(new TanksPoolBullets { Bullets = bullets });
    }

    /// <summary>
    /// The particles fade to full transparency by the end of their life, and are drawn above tanks
    /// and bullets.
    /// </summary>
    private static ParticleBurst Burst(SceneObject pool, string name, Color color, int count, float minSpeed, float maxSpeed) =>
        new SceneObject(name, pool.Transform).AddComponent(new ParticleBurst
        {
            Count = count, MinSpeed = minSpeed, MaxSpeed = maxSpeed, MinLifetime = 0.2f, MaxLifetime = 0.45f, Size = 0.16f,
            Color = color, EndColor = color.WithAlpha(0f), SortingOrder = 16,
        });

    /// <summary>
    /// Makes one square stick with its input and label. Both anchors are the same point, so the
    /// position is an offset from that point and the size is in canvas pixels.
    /// </summary>
    private static Joystick Stick(Transform parent, string name, Side side, bool aim, Vector2 anchor, Vector2 at, float size)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new UIRect { AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = at, SizeDelta = new Vector2(size) });
        var color = side == Side.Red ? Color.Red : Color.Blue;
        var stick = obj.AddComponent(new Joystick { Side = side, FedByAim = aim, Color = (aim ? color.Shade(0.35f) : color).WithAlpha(0.25f) });
        obj.AddComponent(new TanksInput { FixedJoystick = stick });

        // Its name on the knob, riding with it and facing its player, so a pushed knob never covers it.
        var label = new SceneObject(name + " Label", obj.Transform);
        // Anchored at the stick's centre, which is where TanksStickLabel measures the knob's
        // offset from. A stick of 267 gets a label about 101 wide, just inside its knob of about
        // 107.
        var place = label.AddComponent(new UIRect
        {
            AnchorMin = new Vector2(0.5f), AnchorMax = new Vector2(0.5f), SizeDelta = new Vector2(size * KnobLabelShare),
        });
        label.AddComponent(new UIText { Text = aim ? "AIM + FIRE" : "DRIVE", FontSize = LabelSize, Color = color.Shade(-0.45f) });
        if (side == Side.Blue) label.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        obj.AddComponent(new TanksStickLabel { Stick = stick, Label = place });
        return stick;
    }
}
