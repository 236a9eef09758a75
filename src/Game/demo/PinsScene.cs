/*
 * Builds the whole bowling set in code, on one layer that only its own camera setup refers to.
 * Build places the camera, then the fixed boxes through Solid, then the ball and pins, which get
 * rigid bodies. Last, it hands those bodies to a PinsReset, which starts the ball and repeats the
 * round.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx.Demo;

/// <summary>
/// The right of the middle band, through its own perspective camera: a bowling ball rolls down a ramp across a
/// floor into a walled box of pins, and the lot is set up again every few seconds.
/// </summary>
internal static class PinsScene
{
    private static readonly Color Wood = new(150, 110, 70);
    private static readonly Color Rail = new(90, 100, 125);

    public static void Build(int layer)
    {
        var camObj = new SceneObject("Pins Camera");
        camObj.Transform.Position = new Vector3(0.2f, 5.0f, -6.4f);
        camObj.Transform.LookAt(new Vector3(0.2f, 0.2f, 0.2f));
        var cam = camObj.AddComponent<Camera>();
        cam.Orthographic = false;
        cam.FieldOfView = 44f;
        cam.ClearsBackground = false;
        cam.Depth = 1;
        // A mask with the single bit of this layer, so layer 3 gives 8; the camera draws nothing
        // from other layers.
        cam.CullingMask = 1 << layer;
        cam.Viewport = new Rect(0.5f, 0.365f, 0.47f, 0.27f);

        Solid(layer, "Lane", new Vector3(0.2f, -0.1f, 0f), new Vector3(5.8f, 0.2f, 2f), Vector3.Zero, Wood);
        // The turn of -20 degrees about Z raises the left end: the centre line runs from about y
        // 0.86 at x -2.6 down to about -0.02 at x -0.2, where the lane takes over.
        Solid(layer, "Ramp", new Vector3(-1.4f, 0.42f, 0f), new Vector3(2.6f, 0.2f, 1.2f), new Vector3(0f, 0f, -20f), Rail);
        Solid(layer, "Back wall", new Vector3(3.0f, 0.2f, 0f), new Vector3(0.15f, 0.4f, 1.72f), Vector3.Zero, Rail);
        Solid(layer, "Near wall", new Vector3(2.25f, 0.1f, -0.8f), new Vector3(1.45f, 0.2f, 0.12f), Vector3.Zero, Rail);
        Solid(layer, "Far wall", new Vector3(2.25f, 0.2f, 0.8f), new Vector3(1.45f, 0.4f, 0.12f), Vector3.Zero, Rail);

        var ball = Mesh(null, "Bowling ball", Primitive3D.Sphere, new Vector3(-2.4f, 1.25f, 0f), new Vector3(0.6f), Color.Blue, layer);
        var ballBody = ball.AddComponent(new RigidBody3D { Mass = 5f });
        ball.AddComponent<SphereCollider3D>();
        ball.AddComponent(new ClackOnContact { MinSpeed = 1.5f });

        var pins = new List<RigidBody3D>();
        for (int row = 0; row < 3; row++)
        for (int i = 0; i <= row; i++)
        {
            // Row r holds r + 1 pins centred on z 0: row 1 gives z -0.18 and 0.18, row 2 gives
            // -0.36, 0 and 0.36. Dividing by 2f keeps the half step that integer division would
            // drop.
            var at = new Vector3(1.95f + row * 0.34f, 0.3f, (i - row / 2f) * 0.36f);
            var pin = Mesh(null, "Pin", Primitive3D.Cylinder, at, new Vector3(0.2f, 0.3f, 0.2f), new Color(245, 240, 230), layer);
            pin.Tag = "Pins";
            pins.Add(pin.AddComponent(new RigidBody3D { Mass = 0.4f }));
            pin.AddComponent<CylinderCollider3D>();
        }

        new SceneObject("Pin setter").AddComponent(new PinsReset { Ball = ballBody, Pins = pins });
    }

    /// <summary>
    /// Adds a collider but no rigid body, unlike the ball and pins.
    /// </summary>
    private static void Solid(int layer, string name, Vector3 at, Vector3 size, Vector3 euler, Color color)
    {
        var o = Mesh(null, name, Primitive3D.Cube, at, size, color, layer);
        o.Transform.EulerAngles = euler;
        o.AddComponent<BoxCollider3D>();
    }
}
