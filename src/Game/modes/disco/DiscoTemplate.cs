/*
 * Builds the disco mode's whole scene in code when Template is instantiated. Build goes from the
 * camera to the floor, walls, sticks and dancers, then to the spawner, bot and controller; each
 * step hands its result to later ones, so the order matters. The note and skull templates are only
 * declared here: DiscoSpawn.Place runs their builders during play, once for each piece it puts
 * down. The constants replace the components' own default values, so the mode is tuned here.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The disco scene: a lit floor of square tiles pulsing to the beat, walled in so nobody is pushed off it, a red
/// dancer starting near the bottom end and a blue one near the top, the notes and skulls the spawner puts on the
/// tiles, a joystick for each side in the row beyond its end of the floor, the bot on the blue dancer, and the
/// mode's sounds.
/// </summary>
public static class DiscoTemplate
{
    public const string ModeName = "Disco";
    public const string RedDancerName = "Red Dancer";
    public const string BlueDancerName = "Blue Dancer";
    public const string SpawnName = "DiscoSpawn";
    public const string RedStickName = "Player1Input";
    public const string BlueStickName = "Player2Input";
    public const string BotName = "DiscoBot";

    // The floor, in world units (one tile is one unit); the sticks sit in a row beyond each end of it.
    public const int Columns = 7, Rows = 11;
    /// <summary>
    /// One tile is one world unit, so speeds in tiles per second are units per second too. Radii,
    /// speeds and the start rows are plain numbers that don't scale with this, so a change here
    /// means revisiting them. With 7 by 11 tiles, tile 38 is its own mirror (77 - 1 - 38 = 38), and
    /// PickPair skips it.
    /// </summary>
    public const float TileSize = 1f;
    private const float TileFill = 0.9f, TileCorner = 0.12f;
    private const float FloorRim = 0.18f;
    /// <summary>The least room kept for a stick beyond each end of the floor; a stick fills the room there is.</summary>
    private const float MinStickRow = 2.6f, ViewMargin = 0.3f;
    private const float MaxStickSize = 420f, StickFill = 0.92f;
    /// <summary>
    /// As thick as the rim is wide, so the walls lie exactly under the drawn edge of the floor.
    /// </summary>
    private const float WallThickness = FloorRim;

    /// <summary>Each dancer starts one row in from its own end, in the middle column; blue's spot is red's turned.</summary>
    public static readonly Vector2 RedStart = new(0f, -(Rows - 1) / 2f + 1f), BlueStart = -RedStart;

    // Dancers.
    public const float DancerRadius = 0.42f;
    /// <summary>
    /// At 24 units per second squared a dancer reaches its top speed of 2.6 in about 0.11 seconds.
    /// A bump adds 3, more than the top speed, so it can turn back even a dancer at full tilt
    /// before steering takes over again.
    /// </summary>
    private const float DancerSpeed = 2.6f, DancerAcceleration = 24f, BumpSpeed = 3f, DancerBounce = 0.3f;
    private const float FreezeSeconds = 2f, FlashEvery = 0.1f;

    // Notes and skulls: one red and one blue note every so often, skulls in pairs now and then, each for a while.
    public const float NoteRadius = 0.3f;
    /// <summary>
    /// An untouched note is gone after 3.4 seconds, just before the next spawn at 3.6. The ageing
    /// stops outside play while the spawner's wait runs on, so notes can still overlap after a
    /// pause; MaxNotesPerSide then caps them.
    /// </summary>
    private const float NoteEvery = 3.6f, NoteLifetime = 3.4f;
    /// <summary>
    /// A skull outlives the gap between skull spawns, and SpawnSkulls needs room for a whole pair.
    /// With a pair placed at 4 seconds and left alone, the try at 9 is skipped because both are
    /// still there (2 + 2 is over 2), and the next pair comes at 14.
    /// </summary>
    private const float SkullEvery = 5f, FirstSkullAfter = 4f, SkullLifetime = 6f;
    /// <summary>
    /// Skulls are placed two at a time, so a MaxSkulls below 2 would stop them altogether.
    /// </summary>
    private const int MaxNotesPerSide = 2, MaxSkulls = 2;
    /// <summary>
    /// More than a dancer's and a note's radius together (0.42 + 0.3 = 0.72), so a piece does not
    /// appear already touching a dancer. A dancer in the centre of a tile blocks that tile and its
    /// four direct neighbours at distance 1, but not the diagonal ones at 1.41.
    /// </summary>
    private const float DancerClearance = 1.1f;
    /// <summary>
    /// Blinking is counted back from the end of the lifetime: a note starts at 2.2 seconds of age,
    /// a skull at 4.8.
    /// </summary>
    private const float BlinkSeconds = 1.2f, BlinkEvery = 0.12f, NoteSway = 12f;

    /// <summary>The beat the tiles pulse to (120 a minute).</summary>
    private const float BeatSeconds = 0.5f, BeatFlare = 0.28f;

    /// <summary>
    /// The bot per level (Easy, Normal, Hard): how far it pushes its stick, how often it looks for a note, how far
    /// off it aims (degrees), how much it steers round skulls, and whether it pops red notes it reaches first.
    /// </summary>
    private static readonly (float Reach, float LookEvery, float AimError, float SkullCare, bool Pops)[] BotLevels =
    [
        (0.45f, 1.2f, 35f, 0f, false),
        (0.7f, 0.6f, 15f, 0.4f, false),
        (1f, 0.15f, 0f, 1.2f, true),
    ];
    private const float BotSkullRadius = 1.6f;

    // Autoplay for soak runs.
    private const float AutoplayWander = 0.25f, AutoplayAimError = 25f;

    // Look.
    private static readonly Color Background = new(14, 8, 26);
    private static readonly Color FloorBase = new(24, 16, 38);
    private static readonly Color FloorEdge = new(192, 38, 211);
    /// <summary>
    /// DiscoFloor walks through these in order and wraps round, so the order sets which colours lie
    /// in neighbouring bands; the length is free, but an empty palette leaves the tiles unlit.
    /// </summary>
    private static readonly Color[] Palette =
    [
        new(76, 29, 149), new(134, 25, 143), new(17, 94, 89), new(146, 64, 14), new(91, 33, 182), new(157, 23, 77),
    ];
    private static readonly Color Bone = new(240, 236, 220), Socket = new(24, 20, 30);
    private static readonly Color Frost = new(200, 240, 255);
    private static readonly Color Eye = new(250, 250, 250), Pupil = new(16, 16, 24);
    private const float MarkAlpha = 0.45f;

    /// <summary>
    /// Base of the three collect sounds, each gliding up by about a fifth (880 to 1320). It must
    /// stay above Sounds, whose initialiser copies it: static fields are set in the order they are
    /// written.
    /// </summary>
    private static readonly SoundRecipe Collect = new()
    {
        Name = DiscoPlayer.CollectSounds[0], Wave = Waveform.Triangle, Frequency = 880f, EndFrequency = 1320f, Duration = 0.14f,
        Attack = 0.002f, Decay = 0.13f, Volume = 0.45f, Layer = SoundPresets.Pop with { Volume = 0.3f },
    };

    /// <summary>
    /// Sounds are played by name, so each entry takes its name from the constant that the playing
    /// component uses. A copy made with "with" keeps everything it does not list, the layered pop
    /// included.
    /// </summary>
    private static readonly SoundRecipe[] Sounds =
    [
        Collect,
        Collect with { Name = DiscoPlayer.CollectSounds[1], Frequency = 988f, EndFrequency = 1480f },
        Collect with { Name = DiscoPlayer.CollectSounds[2], Frequency = 1047f, EndFrequency = 1568f },
        SoundPresets.Pop with { Name = DiscoPlayer.PopSound, Frequency = 500f, EndFrequency = 160f, Duration = 0.1f, Volume = 0.5f },
        SoundPresets.Clack with { Name = DiscoPlayer.BumpSound, Volume = 0.35f },
        SoundPresets.Chime with { Name = DiscoSpawn.NoteSound, Frequency = 1320f, Duration = 0.18f, Decay = 0.17f, Volume = 0.22f },
        new SoundRecipe
        {
            Name = DiscoPunish.FreezeSound, Wave = Waveform.Square, Frequency = 320f, EndFrequency = 140f, Duration = 0.5f,
            Decay = 0.48f, TremoloRate = 14f, TremoloDepth = 0.7f, LowPass = 2200f, Volume = 0.4f,
            Layer = SoundPresets.Chime with { Frequency = 2400f, Duration = 0.3f, Volume = 0.25f },
        },
        new SoundRecipe
        {
            Name = DiscoFloor.BeatSound, Wave = Waveform.Sine, Frequency = 130f, EndFrequency = 45f, Duration = 0.14f,
            Attack = 0.002f, Decay = 0.13f, Volume = 0.3f,
        },
    ];

    /// <summary>
    /// The builder runs at each Instantiate, not here. It has to put a DiscoNote on the very object
    /// it is given, because DiscoSpawn.Place fetches it from there and then sets its tile and
    /// spawner.
    /// </summary>
    private static readonly Template RedNote = new("Red Note", n => BuildNote(n, red: true));
    private static readonly Template BlueNote = new("Blue Note", n => BuildNote(n, red: false));
    private static readonly Template Skull = new("Skull", BuildSkull);

    /// <summary>
    /// Must stay above Mode, which reads it while the static fields are being set.
    /// </summary>
    public static readonly Template Template = new(ModeName, Build);
    public static readonly ModeDeclaration Mode = new(25, Template);

    private static float FloorWidth => Columns * TileSize;
    private static float FloorHeight => Rows * TileSize;

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(1f, Background, root.Transform);
        // The floor plus its margins and one stick row at each end: 7.6 units wide and 11 + 2 *
        // 2.9 = 16.8 high.
        var view = new Vector2(FloorWidth + 2f * ViewMargin, FloorHeight + 2f * (MinStickRow + ViewMargin));
        // Has to come before the sticks are made, since Stick measures the floor's end on screen
        // through this camera.
        FreeArea.Fit(camera, Rect.FromCenter(Vector2.Zero, view), centred: true);
        ModeSounds.Attach(root, Sounds);
        BuildFloor(root);
        BuildWalls(root);

        var canvas = new SceneObject("Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        var redStick = Stick(canvas, camera, RedStickName, Side.Red);
        var blueStick = Stick(canvas, camera, BlueStickName, Side.Blue);

        var red = BuildDancer(root, RedDancerName, red: true, RedStart, redStick);
        var blue = BuildDancer(root, BlueDancerName, red: false, BlueStart, blueStick);

        // One burst serves all taken notes: DiscoSpawn.Burst moves it to the note, recolours it
        // and plays it again.
        var sparkle = new SceneObject("Sparkle", root.Transform).AddComponent(new ParticleBurst
        {
            Count = 18, MinSpeed = 1.5f, MaxSpeed = 4f, MinLifetime = 0.25f, MaxLifetime = 0.5f, Size = 0.14f, SortingOrder = 30,
        });
        // Sits at the root's origin like the floor, so the tile centres it works out fall on the
        // drawn tiles; moving one without the other would put notes off their tiles. It stays idle
        // until the controller calls Begin after the countdown.
        var spawn = new SceneObject(SpawnName, root.Transform).AddComponent(new DiscoSpawn
        {
            Columns = Columns, Rows = Rows, TileSize = TileSize, NoteEvery = NoteEvery, SkullEvery = SkullEvery,
            FirstSkullAfter = FirstSkullAfter, MaxNotesPerSide = MaxNotesPerSide, MaxSkulls = MaxSkulls,
            DancerClearance = DancerClearance, RedNote = RedNote, BlueNote = BlueNote, Skull = Skull, Dancers = [red, blue],
            Sparkle = sparkle,
        });

        // Starts disabled, and blue starts on its own stick. In a match against the bot, the
        // controller sets the level, enables the bot and makes it blue's input.
        var bot = new SceneObject(BotName, root.Transform).AddComponent(new DiscoBot
        {
            Levels = BotLevels, SkullRadius = BotSkullRadius, Me = blue, Rival = red, Spawn = spawn, rest = BlueStart / 2f,
            Enabled = false,
        });

        // Blue must be second in Players, because the controller swaps the input of Players[1].
        root.AddComponent(new DiscoController
        {
            Players = [red, blue], Spawn = spawn, Player2Input = blueStick, Bot = bot,
        });
        root.AddComponent(new DiscoAutoplayShot
        {
            Sticks = [redStick.FixedJoystick!, blueStick.FixedJoystick!], Dancers = [red, blue], Spawn = spawn,
            WanderChance = AutoplayWander, AimError = AutoplayAimError,
        });
        root.AddComponent(new ControlsHint { p1 = "JOYSTICK, OR W A S D", p2 = "JOYSTICK, OR ← ↑ → ↓" });
    }

    private static void BuildFloor(SceneObject root)
    {
        var obj = new SceneObject("Floor", root.Transform);
        var size = new Vector2(FloorWidth, FloorHeight);
        // The edge reaches one rim width beyond the floor on each side (7.36 by 11.36) and the bed
        // half of that. The last argument is the draw order: edge, bed, tiles and start marks run
        // from -32 to -29, well below notes and dancers.
        var edge = Shape(obj, "Floor Edge", ShapeKind.RoundedRectangle, Vector2.Zero, size + new Vector2(2f * FloorRim), FloorEdge, -32);
        edge.CornerRadius = FloorRim * 2f;
        var bed = Shape(obj, "Floor Bed", ShapeKind.RoundedRectangle, Vector2.Zero, size + new Vector2(FloorRim), FloorBase, -31);
        bed.CornerRadius = FloorRim;
        var tiles = new ShapeRenderer[Columns * Rows];
        for (int i = 0; i < tiles.Length; i++)
        {
            // Uses the spawner's own tile numbering, row by row from the bottom left, which
            // DiscoFloor also relies on to find a tile's row and column. The first colour is a
            // placeholder that DiscoFloor replaces as it runs.
            tiles[i] = Shape(obj, "Tile", ShapeKind.RoundedRectangle, DiscoSpawn.TileCentre(i, Columns, Rows, TileSize), new Vector2(TileFill * TileSize), Palette[0], -30);
            tiles[i].CornerRadius = TileCorner;
        }
        foreach (var (at, color) in new[] { (RedStart, Color.Red), (BlueStart, Color.Blue) })
            Shape(obj, "Start Mark", ShapeKind.Ring, at, new Vector2(2f * DancerRadius + 0.2f), color.WithAlpha(MarkAlpha), -29).Thickness = 0.08f;
        obj.AddComponent(new DiscoFloor { BeatSeconds = BeatSeconds, Flare = BeatFlare, Palette = Palette, Tiles = tiles, Columns = Columns });
    }

    /// <summary>Solid walls just outside the floor's edges: dancers bump into each other but never off the floor.</summary>
    private static void BuildWalls(SceneObject root)
    {
        // Centre lines of the walls, half a thickness outside the floor: 3.59 across and 5.59 up,
        // so their inner faces are flush with the floor's edges at 3.5 and 5.5.
        float w = FloorWidth / 2f + WallThickness / 2f, h = FloorHeight / 2f + WallThickness / 2f;
        // The end walls are longer by a thickness on each side, 7.36 in all, which closes the
        // corners the side walls leave open.
        Wall(root, new Vector2(0f, -h), new Vector2(FloorWidth + 2f * WallThickness, WallThickness));
        Wall(root, new Vector2(0f, h), new Vector2(FloorWidth + 2f * WallThickness, WallThickness));
        Wall(root, new Vector2(-w, 0f), new Vector2(WallThickness, FloorHeight));
        Wall(root, new Vector2(w, 0f), new Vector2(WallThickness, FloorHeight));
    }

    private static void Wall(SceneObject root, Vector2 at, Vector2 size)
    {
        var wall = new SceneObject("Wall", root.Transform);
        wall.Transform.LocalPosition = new Vector3(at, 0f);
        wall.AddComponent(new BoxCollider2D { Size = size, Friction = 0f });
    }

    private static DiscoPlayer BuildDancer(SceneObject root, string name, bool red, Vector2 start, StickInput stick)
    {
        var color = red ? Color.Red : Color.Blue;
        var obj = new SceneObject(name, root.Transform);
        // Set before DiscoPlayer is added, because its OnCreate stores the position it finds as
        // the mark a restart returns to.
        obj.Transform.Position = new Vector3(start, 0f);
        // With no gravity and no damping, DiscoPlayer's own acceleration does the slowing down.
        // Rotation is fixed so that bumps don't spin the dancer; only the face turns.
        var body = obj.AddComponent(new RigidBody2D { GravityScale = 0f, FixedRotation = true, LinearDamping = 0f });
        obj.AddComponent(new CircleCollider2D { Radius = DancerRadius, Friction = 0f, Bounciness = DancerBounce });
        Shape(obj, "Shadow", ShapeKind.Circle, new Vector2(0.05f, -0.07f), new Vector2(2f * DancerRadius + 0.1f), Color.Black.WithAlpha(0.45f), 19);
        Shape(obj, "Dancer Rim", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * DancerRadius + 0.06f), color.Shade(-0.5f), 20);
        Shape(obj, "Dancer Body", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * DancerRadius - 0.08f), color.Shade(0.1f), 21);

        // The face looks where the dancer goes: blue starts looking down the floor, red up it.
        var face = new SceneObject("Face", obj.Transform);
        // Zero means looking up, the same convention as DiscoPlayer.OnFrame, where moving up gives
        // 0 and moving down gives pi. The eyes therefore sit at positive y.
        face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, red ? 0f : MathF.PI);
        foreach (float x in new[] { -0.15f, 0.15f })
        {
            Shape(face, "Eye", ShapeKind.Circle, new Vector2(x, 0.14f), new Vector2(0.22f), Eye, 22);
            Shape(face, "Pupil", ShapeKind.Circle, new Vector2(x, 0.19f), new Vector2(0.1f), Pupil, 23);
        }

        // Holds all the frost, so DiscoPunish shows or hides it in one go, and hides it when
        // created. Its orders 25 to 27 lie over the face at 23.
        var frost = new SceneObject("Frost", obj.Transform);
        Shape(frost, "Frost Ring", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * DancerRadius + 0.3f), Frost, 27).Thickness = 0.09f;
        Shape(frost, "Frost Veil", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * DancerRadius + 0.06f), Frost.WithAlpha(0.3f), 25);
        // A child of the frost, so its flashing shows only while the dancer is frozen.
        var flash = Shape(frost, "Frost Flash", ShapeKind.Circle, Vector2.Zero, new Vector2(2f * DancerRadius + 0.06f), Frost.WithAlpha(0.65f), 26);
        var punish = obj.AddComponent(new DiscoPunish
        {
            FreezeSeconds = FreezeSeconds, FlashEvery = FlashEvery, Frost = frost, Flash = flash.SceneObject, Body = body,
        });

        return obj.AddComponent(new DiscoPlayer
        {
            IsRedPlayer = red, Input = stick, Speed = DancerSpeed, Acceleration = DancerAcceleration, BumpSpeed = BumpSpeed,
            rb = body, Punish = punish, Face = face.Transform,
        });
    }

    /// <summary>
    /// Adds what notes and skulls share and returns the empty look for the caller to draw on.
    /// </summary>
    private static SceneObject NoteBase(SceneObject note, Color burst, float lifetime, bool red, bool skull)
    {
        // A trigger, so dancers run through it and DiscoPlayer gets OnTriggerEnter2D instead of a
        // collision. It is smaller than the drawn disc, whose radius is 0.37.
        note.AddComponent(new CircleCollider2D { Radius = NoteRadius, IsTrigger = true });
        // The drawing hangs on a child so that blinking, swaying and popping in touch only that;
        // the note itself stays active, keeps ageing and can be taken while hidden.
        var look = new SceneObject("Look", note.Transform);
        note.AddComponent(new DiscoNote
        {
            IsRed = red, IsSkull = skull, Lifetime = lifetime, BlinkSeconds = BlinkSeconds, BlinkEvery = BlinkEvery,
            Sway = NoteSway, BeatSeconds = BeatSeconds, Look = look, BurstColor = burst,
        });
        return look;
    }

    private static void BuildNote(SceneObject note, bool red)
    {
        var color = red ? Color.Red : Color.Blue;
        var look = NoteBase(note, color, NoteLifetime, red, skull: false);
        Shape(look, "Note Rim", ShapeKind.Circle, Vector2.Zero, new Vector2(0.74f), Color.White, 10);
        Shape(look, "Note Disc", ShapeKind.Circle, Vector2.Zero, new Vector2(0.62f), color, 11);
        Shape(look, "Note Head", ShapeKind.Circle, new Vector2(-0.06f, -0.12f), new Vector2(0.2f, 0.15f), Color.White, 12);
        Shape(look, "Note Stem", ShapeKind.Rectangle, new Vector2(0.03f, 0.04f), new Vector2(0.05f, 0.32f), Color.White, 12);
        var flag = Shape(look, "Note Flag", ShapeKind.Rectangle, new Vector2(0.1f, 0.15f), new Vector2(0.15f, 0.06f), Color.White, 12);
        flag.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -35f * MathX.Deg2Rad);
    }

    private static void BuildSkull(SceneObject note)
    {
        // The colour flag has no effect on a skull: both DiscoPlayer.Take and the spawner's counts
        // check IsSkull first.
        var look = NoteBase(note, Frost, SkullLifetime, red: false, skull: true);
        Shape(look, "Skull Rim", ShapeKind.Circle, Vector2.Zero, new Vector2(0.74f), Socket, 10);
        Shape(look, "Skull Head", ShapeKind.Circle, new Vector2(0f, 0.05f), new Vector2(0.5f, 0.46f), Bone, 11);
        Shape(look, "Skull Jaw", ShapeKind.RoundedRectangle, new Vector2(0f, -0.17f), new Vector2(0.28f, 0.16f), Bone, 11).CornerRadius = 0.04f;
        foreach (float x in new[] { -0.1f, 0.1f })
            Shape(look, "Skull Eye", ShapeKind.Circle, new Vector2(x, 0.06f), new Vector2(0.14f), Socket, 12);
        Shape(look, "Skull Nose", ShapeKind.Circle, new Vector2(0f, -0.06f), new Vector2(0.06f), Socket, 12);
        foreach (float x in new[] { -0.065f, 0f, 0.065f })
            Shape(look, "Skull Tooth", ShapeKind.Rectangle, new Vector2(x, -0.19f), new Vector2(0.02f, 0.1f), Socket, 12);
    }

    /// <summary>A side's joystick, in the middle of the row beyond its end of the floor.</summary>
    private static StickInput Stick(SceneObject canvas, Camera camera, string name, Side side)
    {
        bool red = side == Side.Red;
        float pixelsPerUnit = camera.WorldToScreen(new Vector3(1f, 0f, 0f)).X - camera.WorldToScreen(Vector3.Zero).X;
        // Screen height of the floor's bottom end, rim included (5.68 units below the centre).
        // Red's end is measured for both sides.
        float floorEnd = camera.WorldToScreen(new Vector3(0f, -(FloorHeight / 2f + FloorRim), 0f)).Y;
        float row = floorEnd - FreeArea.Centred(FreeArea.Current).Min.Y;
        // The row is the space in pixels between the free area's lower edge and the floor. With
        // the floor's end at 500 and that edge at 40, the row is 460; 92% of it is 423.2, so the
        // cap of 420 applies.
        float size = Math.Min(MaxStickSize, StickFill * row);
        var centre = new Vector2(Screen.Width / 2f, floorEnd - row / 2f);
        // Blue's centre is red's turned half way round the middle of the screen, which keeps both
        // sides alike.
        if (!red) centre = new Vector2(Screen.Width, Screen.Height) - centre;
        var anchor = new Vector2(0.5f, red ? 0f : 1f);
        var obj = new SceneObject(name, canvas.Transform);
        obj.AddComponent(new UIRect
        {
            AnchorMin = anchor, AnchorMax = anchor, SizeDelta = new Vector2(size),
            AnchoredPosition = new Vector2(centre.X - Screen.Width / 2f, red ? centre.Y : centre.Y - Screen.Height),
        });
        var stick = obj.AddComponent(new Joystick { Side = side, Color = (red ? Color.Red : Color.Blue).WithAlpha(0.3f) });
        return obj.AddComponent(new StickInput { FixedJoystick = stick });
    }
}
