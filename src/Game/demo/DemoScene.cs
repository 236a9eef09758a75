using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx.Demo;

/// <summary>
/// The scene the game opens while the menus are being built: every engine layer working together. Shapes move on
/// tweens, a ball bounces in a walled 2D court through a gate that lights up, a 3D ball rolls down a ramp into a box
/// of pins under the light, the joystick (or W A S D) steers the red puck, and the button (or Space) makes the ring
/// pop with a sound and a burst.
/// </summary>
internal static class DemoScene
{
    private const int Layer3D = 8;
    private static readonly Color Table = new(24, 28, 40);

    public static void Build()
    {
        // A play scene, not a menu: Space and Enter belong to the players here.
        EngineLoop.Current.Ui.KeyboardNavigation = false;
        var cam = Camera.Create2D(9.6f, Table);
        cam.CullingMask = ~(1 << Layer3D);
        PinsScene.Build(Layer3D);
        BounceCourt.Build();
        BuildShapes(out var ring, out var burst);
        var puck = BuildPuck();
        BuildInterface(ring, burst, puck);
    }

    private static void BuildShapes(out Transform ring, out ParticleBurst burst)
    {
        var red = Shape(null as Transform, "Red dot", ShapeKind.Circle, new Vector2(-3.8f, 3.55f), new Vector2(0.9f), Color.Red, 0).SceneObject;
        red.Transform.TweenMove(new Vector3(3.8f, 3.55f, 0), 1.6f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo);

        var blue = Shape(null as Transform, "Blue tile", ShapeKind.RoundedRectangle, new Vector2(0, 4.9f), new Vector2(1.6f, 1.0f), Color.Blue, 0).SceneObject;
        blue.Transform.TweenRotate(new Vector3(0, 0, 360), 3f, RotateMode.Beyond360).SetLoops(-1);
        blue.Transform.TweenScale(1.25f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var ringObj = Shape(null as Transform, "Ring", ShapeKind.Ring, new Vector2(0, -5.9f), new Vector2(2.2f), Color.Yellow, 0).SceneObject;
        ringObj.GetComponent<ShapeRenderer>()!.Thickness = 0.25f;
        ring = ringObj.Transform;
        burst = ringObj.AddComponent(new ParticleBurst
        {
            Count = 40, MinSpeed = 2f, MaxSpeed = 6f, Size = 0.18f, Color = Color.Yellow,
            EndColor = new Color(255, 120, 0, 0), Gravity = -6f,
        });
    }

    private static Transform BuildPuck()
    {
        var puck = Shape(null as Transform, "Puck", ShapeKind.Circle, new Vector2(0, -8.4f), new Vector2(0.8f), Color.Red.Shade(0.25f), 0).SceneObject;
        puck.AddComponent(new TrailRenderer { Lifetime = 0.35f, Width = 0.5f, Color = Color.Red.WithAlpha(0.6f), SortingOrder = -1 });
        return puck.Transform;
    }

    private static void BuildInterface(Transform ring, ParticleBurst burst, Transform puck)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();

        Text(canvas, "Title", "VYX", 120, new Vector2(0.5f, 1f), new Vector2(0, -110), Color.White);
        // Blue sits at the top edge, so its text faces the other way.
        Text(canvas, "Blue result", "蓝色赢", 110, new Vector2(0.5f, 1f), new Vector2(0, -270), Color.Blue)
            .LocalEulerAngles = new Vector3(0, 0, 180);
        Text(canvas, "Red result", "红色赢", 110, new Vector2(0.5f, 0f), new Vector2(0, 600), Color.Red);

        var joyObj = Node(canvas, "Joystick", new Vector2(0, 0), new Vector2(250, 170), new Vector2(300, 300));
        var joystick = joyObj.AddComponent(new Joystick { Side = Side.Red });
        puck.SceneObject.AddComponent(new Steer { Stick = joystick, Speed = 6f });

        var btnObj = Node(canvas, "Pop", new Vector2(1, 0), new Vector2(-250, 170), new Vector2(300, 140));
        var button = btnObj.AddComponent(new Button { Color = new Color(255, 200, 0), CornerRadius = 40 });
        var label = Node(btnObj, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 140));
        label.AddComponent(new UIText { Text = "POP", FontSize = 64, Color = new Color(40, 30, 0) });
        btnObj.AddComponent<PopOnAction>();
        button.OnClick.Add(() => Pop(ring, burst));
        btnObj.Transform.TweenPunchScale(new Vector3(-0.1f), 0.5f, 6, 0.5f).SetEase(Ease.OutQuint);
    }

    internal static void Pop(Transform ring, ParticleBurst burst)
    {
        ring.TweenPunchScale(new Vector3(0.35f), 0.5f, 8, 0.6f);
        burst.Play();
        Audio.Play("pop");
    }

    private static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent(new UIRect { AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = pos, SizeDelta = size });
        return o;
    }

    private static Transform Text(SceneObject canvas, string name, string text, float size, Vector2 anchor, Vector2 pos, Color color)
    {
        var o = Node(canvas, name, anchor, pos, new Vector2(1000, size * 1.3f));
        o.AddComponent(new UIText { Text = text, FontSize = size, Color = color, Shadow = true });
        return o.Transform;
    }
}
