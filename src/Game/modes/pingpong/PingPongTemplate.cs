using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The ping pong scene, seen from straight above with red's end at the bottom of the screen and blue's at the top:
/// the table with its net and the net-plane trigger, a touch plane and a touch area for each half, the near bat,
/// the far human bat and the computer's bat (one of the two is brought in by the controller), the ball with its
/// sparks, shadow and height cue, and the sounds. Every size, spot and colour of the mode is here.
/// </summary>
public static class PingPongTemplate
{
    // Layers: the touch planes on 3, the play pieces on 8 so a finger's view ray (layers 0 and 3) passes them.
    private const int TouchLayer = 3;
    private const int PlayLayer = 8;

    /// <summary>The layers a finger's view ray sees: the default one and the touch planes'.</summary>
    public const int TouchRayMask = (1 << 0) | (1 << TouchLayer);

    // Camera straight above the net, screen up towards blue's end.
    // It sits a little off the net, so that the table fills this much of the width of the shell's free area with
    // the net across the area's middle; a narrow view from high up keeps the bats, which play 4 units above the
    // table, nearly the size they are at its height.
    private const float FieldOfView = 28f;
    private const float TableFill = 0.88f;
    private static readonly Color Background = new(14, 20, 34);
    private static readonly Vector3 LightDirection = new(0.3f, -1f, 0.25f);
    private static readonly Color Ambient = new(120, 124, 136);

    // Table: top at y = -2, 15 across (x) and 22 long (z).
    private const float TableTop = -2f;
    private static readonly Vector3 TableSize = new(15f, 0.5f, 22f);
    private const float LineWidth = 0.16f;
    private static readonly Color TableColor = new(22, 92, 140);
    private static readonly Color LineColor = new(235, 240, 245);
    private static readonly Vector3 FloorAt = new(0f, -8f, 0f);
    private static readonly Vector3 FloorScale = new(4.4f, 1f, 6f);
    private static readonly Color FloorColor = new(30, 40, 62);

    // Net: a low wall across the middle, and a tall trigger in its plane that counts crossings.
    private static readonly Vector3 NetSize = new(TableSize.X + 1.4f, 0.7f, 0.4f);
    private const float NetBounce = 0.6f;
    private static readonly Color NetColor = new(225, 228, 236);
    private static readonly Color PostColor = new(60, 66, 80);
    private static readonly Vector3 NetTriggerAt = new(0f, 10f, 0f);
    private static readonly Vector3 NetTriggerSize = new(40f, 60f, 0.3f);

    // Touch planes: each half of the room at bat height.
    private const float BatHeight = 2f;
    private static readonly Vector3 TouchPlaneSize = new(34f, 0.1f, 26f);

    // Bats: a disc with a handle towards its player; the trigger is tall so a ball at any height is met.
    private static readonly Vector3 RedBatAt = new(0f, BatHeight, -12.5f);
    private static readonly Vector3 BlueBatAt = new(0f, BatHeight, 12.5f);
    private static readonly Vector3 BatTrigger = new(3.2f, 8f, 2.4f);
    private static readonly Vector3 BatFace = new(2.6f, 0.12f, 2.6f);
    private static readonly Vector3 BatRim = new(2.9f, 0.08f, 2.9f);
    private static readonly Vector3 Handle = new(0.55f, 0.22f, 1.4f);
    private const float HandleOffset = 1.85f;
    private static readonly Color RimColor = new(30, 30, 36);
    private static readonly Color HandleColor = new(190, 140, 90);

    // Ball: serving spots of each side, and its look. No sweep on its body: the sweep would take its bounces away,
    // and a step moves it at most about 0.6, less than its own width.
    private static readonly Vector3 BallInit1 = new(0f, BatHeight, -10f);
    private static readonly Vector3 BallInit2 = new(0f, BatHeight, 10f);
    private const float BallRadius = 0.5f;
    private const float BallBounce = 0.85f;
    private const float BallFriction = 0.1f;
    private const float BallLook = 1.3f;
    private const float BallLookStart = 1.1f;
    private static readonly Color BallColor = new(255, 196, 40);
    private static readonly Color ShadowColor = new(8, 30, 52);

    // The computer's spots (rest and serve) and its tuning: serving, free-move and follow times, return depth.
    private static readonly Vector3 ComputerRest = new(0f, BatHeight, 12f);
    private static readonly Vector3 ComputerServe = new(0f, BatHeight, 8f);
    private static readonly PingPongTuning[] Tunings =
    [
        new(1f, 1.5f, 1f, 2f, 0.2f, 0.4f, 3f),
        new(1.5f, 2f, 0.7f, 1.5f, 0.1f, 0.3f, 4f),
        new(1.4f, 2.5f, 0.3f, 0.9f, 0.05f, 0.2f, 5f),
    ];

    private static readonly SoundRecipe[] Sounds =
    [
        SoundPresets.Clack with
        {
            Name = PingPongSound.Table, LowPass = 6000f, Volume = 0.5f,
            Layer = SoundPresets.Clack.Layer! with { Frequency = 1500f, EndFrequency = 1100f },
        },
        SoundPresets.Clack with
        {
            Name = PingPongSound.Paddle1, LowPass = 2600f,
            Layer = SoundPresets.Clack.Layer! with { Frequency = 720f, EndFrequency = 460f, Volume = 0.7f },
        },
        SoundPresets.Clack with
        {
            Name = PingPongSound.Paddle2, LowPass = 2900f, NoiseSeed = 7,
            Layer = SoundPresets.Clack.Layer! with { Frequency = 840f, EndFrequency = 540f, Volume = 0.7f },
        },
    ];

    public const string RedKeys = "HOLD SPACE + W A S D";
    public const string BlueKeys = "HOLD ENTER + ← ↑ → ↓";

    public static readonly Template Template = new("Ping Pong", Build);
    public static readonly ModeDeclaration Mode = new(6, Template);

    private static void Build(SceneObject root)
    {
        var camera = BuildCamera(root);
        var soundObj = new SceneObject("Sound", root.Transform);
        ModeSounds.Attach(soundObj, Sounds);
        var sound = soundObj.AddComponent<PingPongSound>();

        BuildTable(root);
        var ball = BuildBall(root, sound);
        var (redArea, blueArea) = BuildTouchAreas(root);
        SplitAtNet(redArea, blueArea);

        var red = Bat(root, "Player1", RedBatAt, Color.Red, -1f);
        Human(red, Side.Red, 1f, camera, redArea, ball, sound);
        var blue = Bat(root, "Player2", BlueBatAt, Color.Blue, 1f);
        Human(blue, Side.Blue, -1f, camera, blueArea, ball, sound);
        blue.SetActive(false);

        var computer = Bat(root, "Computer", ComputerRest, Color.Blue, 1f);
        computer.AddComponent(new PingPongComputer
        {
            Tunings = Tunings, BallTranform = ball.Transform, ballRb = ball.rb, Ball = ball, Sound = sound,
            defaultPos = ComputerRest, servingPos = ComputerServe,
        });
        computer.SetActive(false);

        root.AddComponent(new ControlsHint { p1 = RedKeys, p2 = BlueKeys });
        ball.PingPongController = root.AddComponent(new PingPongController { Player2 = blue, Computer = computer });
    }

    private static Camera BuildCamera(SceneObject root)
    {
        var area = FreeArea.Current;
        float pixelsPerUnit = TableFill * area.Width / TableSize.X;
        float height = Screen.Height / (2f * pixelsPerUnit * MathF.Tan(FieldOfView / 2f * MathX.Deg2Rad));
        var over = new Vector3(Screen.Width / 2f - area.Center.X, 0f, Screen.Height / 2f - area.Center.Y) / pixelsPerUnit;
        var obj = new SceneObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag };
        obj.Transform.Position = over with { Y = TableTop + height };
        obj.Transform.LookAt(over, Vector3.UnitZ);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = FieldOfView;
        camera.BackgroundColor = Background;
        camera.LightDirection = LightDirection;
        camera.AmbientColor = Ambient;
        return camera;
    }

    /// <summary>Each side's touch area reaches the net, which lies across the middle of the free area.</summary>
    private static void SplitAtNet(TouchArea red, TouchArea blue)
    {
        float net = FreeArea.Current.Center.Y / Screen.Height;
        red.GetComponent<UIRect>()!.AnchorMax = new Vector2(1f, net);
        blue.GetComponent<UIRect>()!.AnchorMin = new Vector2(0f, net);
    }

    private static void BuildTable(SceneObject root)
    {
        Mesh(root, "Floor", Primitive3D.Plane, FloorAt, FloorScale, FloorColor, 0);

        var table = Mesh(root, BallPingPong.TableName, Primitive3D.Cube, new Vector3(0f, TableTop - TableSize.Y / 2f, 0f),
            TableSize, TableColor, 0);
        table.AddComponent(new BoxCollider3D { Bounciness = BallBounce, Friction = BallFriction });

        float lineY = TableTop + 0.01f, halfX = TableSize.X / 2f, halfZ = TableSize.Z / 2f;
        var along = new Vector3(LineWidth, 0.02f, TableSize.Z);
        var across = new Vector3(TableSize.X, 0.02f, LineWidth);
        Mesh(root, "Line", Primitive3D.Cube, new Vector3(-halfX + LineWidth / 2f, lineY, 0f), along, LineColor, 0);
        Mesh(root, "Line", Primitive3D.Cube, new Vector3(halfX - LineWidth / 2f, lineY, 0f), along, LineColor, 0);
        Mesh(root, "Line", Primitive3D.Cube, new Vector3(0f, lineY, 0f), along with { X = LineWidth / 2f }, LineColor, 0);
        Mesh(root, "Line", Primitive3D.Cube, new Vector3(0f, lineY, -halfZ + LineWidth / 2f), across, LineColor, 0);
        Mesh(root, "Line", Primitive3D.Cube, new Vector3(0f, lineY, halfZ - LineWidth / 2f), across, LineColor, 0);

        var net = Mesh(root, "Net", Primitive3D.Cube, new Vector3(0f, TableTop + NetSize.Y / 2f, 0f), NetSize, NetColor, PlayLayer);
        net.AddComponent(new BoxCollider3D { Bounciness = NetBounce, Friction = BallFriction });
        foreach (float x in new[] { -NetSize.X / 2f, NetSize.X / 2f })
            Mesh(root, "Post", Primitive3D.Cube, new Vector3(x, TableTop + NetSize.Y / 2f, 0f), new Vector3(0.25f, NetSize.Y + 0.1f, 0.25f),
                PostColor, PlayLayer);

        var side = new SceneObject(BallPingPong.NetTriggerName, root.Transform) { Layer = PlayLayer };
        side.Transform.Position = NetTriggerAt;
        side.AddComponent(new BoxCollider3D { Size = NetTriggerSize, IsTrigger = true });

        TouchPlane(root, "Trigger Player1", -TouchPlaneSize.Z / 2f);
        TouchPlane(root, "Trigger Player2", TouchPlaneSize.Z / 2f);
    }

    private static void TouchPlane(SceneObject root, string name, float z)
    {
        var plane = new SceneObject(name, root.Transform) { Layer = TouchLayer };
        plane.Transform.Position = new Vector3(0f, BatHeight, z);
        plane.AddComponent(new BoxCollider3D { Size = TouchPlaneSize, IsTrigger = true });
    }

    private static BallPingPong BuildBall(SceneObject root, PingPongSound sound)
    {
        var obj = new SceneObject(BallPingPong.BallName, root.Transform) { Layer = PlayLayer };
        obj.Transform.Position = BallInit1;
        var body = obj.AddComponent(new RigidBody3D { UseGravity = false });
        obj.AddComponent(new SphereCollider3D { Radius = BallRadius, Bounciness = BallBounce, Friction = BallFriction });
        var sparks = obj.AddComponent(new ParticleBurst
        {
            Count = 14, MinSpeed = 2f, MaxSpeed = 6f, MinLifetime = 0.2f, MaxLifetime = 0.4f, Size = 0.35f,
            Color = new Color(255, 240, 170), EndColor = new Color(255, 150, 30, 0),
        });

        var look = Mesh(obj, "Look", Primitive3D.Sphere, Vector3.Zero, new Vector3(BallLook * BallLookStart), BallColor, PlayLayer);
        look.AddComponent(new PingPongBallEffect { BallScale = obj.Transform, Size = BallLook });

        var shadow = Mesh(root, "Shadow", Primitive3D.Sphere, BallInit1, Vector3.One, ShadowColor, PlayLayer);
        shadow.AddComponent(new PingPongBallShadow
        {
            Ball = obj.Transform, TableTop = TableTop, HalfSize = new Vector2(TableSize.X / 2f, TableSize.Z / 2f), Size = BallLook * BallLookStart,
        });

        return obj.AddComponent(new BallPingPong
        {
            rb = body, PingPongSound = sound, BallInit1 = BallInit1, BallInit2 = BallInit2, ParticleSystem = sparks, isPlayer1Serving = true,
        });
    }

    private static (TouchArea Red, TouchArea Blue) BuildTouchAreas(SceneObject root)
    {
        var canvas = new SceneObject("Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        return (TapCanvas.Half(canvas, "Touch Red", Side.Red, takesKeys: false), TapCanvas.Half(canvas, "Touch Blue", Side.Blue, takesKeys: false));
    }

    /// <summary>A bat in its side's colour; <paramref name="handleTowards"/> is -1 when its player stands at negative z.</summary>
    private static SceneObject Bat(SceneObject root, string name, Vector3 at, Color color, float handleTowards)
    {
        var bat = new SceneObject(name, root.Transform) { Layer = PlayLayer };
        bat.Transform.Position = at;
        bat.AddComponent(new RigidBody3D { IsKinematic = true, UseGravity = false });
        bat.AddComponent(new BoxCollider3D { Size = BatTrigger, IsTrigger = true });
        Mesh(bat, "Rim", Primitive3D.Cylinder, new Vector3(0f, -0.05f, 0f), BatRim, RimColor, PlayLayer);
        Mesh(bat, "Face", Primitive3D.Cylinder, Vector3.Zero, BatFace, color, PlayLayer);
        Mesh(bat, "Handle", Primitive3D.Cube, new Vector3(0f, -0.05f, HandleOffset * handleTowards), Handle, HandleColor, PlayLayer);
        return bat;
    }

    private static void Human(SceneObject bat, Side side, float forward, Camera camera, TouchArea area, BallPingPong ball, PingPongSound sound)
    {
        var player = bat.AddComponent(new PingPongPlayer
        {
            Name = bat.Name, Side = side, Forward = forward, Camera = camera, Area = area,
            BallTranform = ball.Transform, ballRb = ball.rb, Ball = ball, Sound = sound,
        });
        area.Pressed += _ => player.PointDown();
        area.Released += _ => player.PointUp();
    }
}
