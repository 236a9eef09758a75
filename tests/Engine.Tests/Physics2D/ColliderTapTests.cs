/*
 * Checks that touches on the screen reach the object whose collider lies under them, in 2D and in
 * 3D. World points are turned into screen points by the camera, fed in as scripted touches, and
 * read back as down and up lines in the objects' journals. Frames must run between touch, lift and
 * check, because input is handled by the loop.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Engine.Tests.UI;

namespace Vyx.Engine.Tests.Physics;

public sealed class ColliderTapTests
{
    /// <summary>
    /// Cell spans 0.5 to 1.5 in x and 1.5 to 2.5 in y, so (1.3, 2.3) is off centre but inside,
    /// while (-2, 3) misses both boxes. Scripted finger 1 shows up in the callbacks as FingerId
    /// 1001. Cell is a trigger, so triggers take taps too.
    /// </summary>
    [Fact]
    public void A_finger_down_over_a_2D_collider_reaches_its_object_and_so_does_its_lift()
    {
        using var t = new TestLoop();
        var camera = Camera.Create2D(5f, Color.Black);
        var cell = Scene2D.Box("Cell", new(1, 2), Vector2.One, trigger: true);
        var other = Scene2D.Box("Other", new(-1, -2), Vector2.One);
        var onCell = camera.WorldToScreen(new Vector3(1.3f, 2.3f, 0));
        var nowhere = camera.WorldToScreen(new Vector3(-2, 3, 0));

        t.Input.Touch(1, new Vector2(onCell.X, onCell.Y));
        t.Input.Touch(2, new Vector2(nowhere.X, nowhere.Y));
        t.Frames(2);
        Assert.Equal(new[] { "down:1001" }, cell.Journal().Lines);
        t.Input.Lift(1);
        t.Input.Lift(2);
        t.Frames(1);
        Assert.Equal(new[] { "down:1001", "up:1001" }, cell.Journal().Lines);
        Assert.Empty(other.Journal().Lines);

        var canvas = UiBuild.Canvas();
        UiBuild.Control<UIPicture>(canvas, "Panel", new Rect(0, 0, Screen.Width, Screen.Height));
        t.Input.Touch(1, new Vector2(onCell.X, onCell.Y));
        t.Frames(2);
        Assert.Equal(2, cell.Journal().Lines.Count); // the user interface above it takes the finger
    }

    [Fact]
    public void A_finger_down_over_a_3D_collider_reaches_it_through_a_camera_that_draws_its_layer()
    {
        using var t = new TestLoop();
        var camObj = new SceneObject("3D Camera");
        camObj.Transform.Position = new Vector3(0, 0, -10);
        var camera = camObj.AddComponent(new Camera { Orthographic = false, CullingMask = 1 << 0 });
        var near = Scene3D.Box("Near", new Vector3(0, 0, 0), Vector3.One);
        // Stands between the camera and Near on layer 4, outside the mask of layer 0, so it would
        // take the finger if the mask were ignored.
        var hidden = Scene3D.Box("Hidden", new Vector3(0, 0, -5), Vector3.One, layer: 4);
        var at = camera.WorldToScreen(Vector3.Zero);

        t.Input.Touch(1, new Vector2(at.X, at.Y));
        t.Frames(1);
        t.Input.Lift(1);
        t.Frames(1);
        Assert.Equal(new[] { "down:1001", "up:1001" }, near.Journal().Lines);
        Assert.Empty(hidden.Journal().Lines);
    }
}
