/*
 * These tests build small scenes, draw the collider overlay into a RecordingGraphics and check the
 * recorded lines. Overlay adds the camera, runs one frame and draws, so a test has to place its
 * colliders before calling it. Lines then picks out one colour, which separates solid colliders
 * from triggers, and Pixel turns world points into the canvas points expected.
 */
using System.Numerics;

namespace Vyx.Engine.Tests.Drawing;

/// <summary>The collider overlay draws what the physics worlds hold, where the camera sees it.</summary>
public sealed class ColliderOverlayTests
{
    // A default camera at z = -10: orthographic size 5 gives 192 canvas pixels per unit around the canvas centre.
    private const float PixelsPerUnit = 192f;
    /// <summary>
    /// World y grows upwards and canvas y downwards, hence the minus: (1, 0) gives (732, 960) and
    /// (-2, 1) gives (156, 768).
    /// </summary>
    private static Vector2 Pixel(float x, float y) => new(540f + x * PixelsPerUnit, 960f - y * PixelsPerUnit);

    /// <summary>
    /// The default mask ~0 has all bits set, so the camera sees every layer unless a test narrows
    /// it.
    /// </summary>
    private static RecordingGraphics Overlay(TestLoop t, int cameraMask = ~0)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.CullingMask = cameraMask;
        t.Frames(1);
        var g = new RecordingGraphics();
        new ColliderOverlay().Draw(t.Loop, g);
        return g;
    }

    private static List<RecordingGraphics.Call> Lines(RecordingGraphics g, Color color) =>
        g.Calls.Where(c => c.Kind == "Line" && c.Color == color).ToList();

    [Fact]
    public void A_turned_2D_box_is_outlined_at_its_corners_and_a_trigger_circle_at_its_radius_in_the_trigger_colour()
    {
        using var t = new TestLoop();
        var box = new SceneObject("box");
        box.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        box.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        box.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 1f) });
        var ring = new SceneObject("ring");
        ring.Transform.LocalPosition = new Vector3(-2f, 1f, 0f);
        ring.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });

        var g = Overlay(t);

        var edges = Lines(g, ColliderOverlay.SolidColor);
        Assert.Equal(4, edges.Count);
        // Turned a quarter, the 2 x 1 box stands 1 wide and 2 tall around (1, 0).
        Vector2[] corners = [Pixel(0.5f, -1f), Pixel(1.5f, -1f), Pixel(1.5f, 1f), Pixel(0.5f, 1f)];
        // With exactly four edges, checking both ways pairs them off: each edge starts at a corner
        // and no corner is left without one, wherever the outline begins.
        foreach (var edge in edges) Assert.Contains(corners, c => Vector2.Distance(c, edge.A) < 0.05f);
        Assert.All(corners, c => Assert.Contains(edges, e => Vector2.Distance(c, e.A) < 0.05f));

        var circle = Lines(g, ColliderOverlay.TriggerColor);
        Assert.NotEmpty(circle);
        // A radius of 0.5 is 96 pixels, measured from the ring's centre at (156, 768).
        Assert.All(circle, c => Assert.Equal(0.5f * PixelsPerUnit, Vector2.Distance(Pixel(-2f, 1f), c.A), 0.05f));
    }

    [Fact]
    public void A_3D_box_is_a_wire_frame_through_the_cameras_that_see_its_layer()
    {
        using var t = new TestLoop();
        var cube = new SceneObject("cube") { Layer = 4 };
        cube.AddComponent(new BoxCollider3D { Size = new Vector3(2f, 1f, 3f) });

        var seen = Overlay(t);
        var edges = Lines(seen, ColliderOverlay.SolidColor);
        // A box has twelve edges. The four running along z shrink to points in this view but are
        // still recorded as lines, with both ends on one corner.
        Assert.Equal(12, edges.Count);
        // Seen along z, every corner lands on the 2 x 1 rectangle's corners.
        Vector2[] corners = [Pixel(-1f, -0.5f), Pixel(1f, -0.5f), Pixel(1f, 0.5f), Pixel(-1f, 0.5f)];
        Assert.All(edges, e =>
        {
            Assert.Contains(corners, c => Vector2.Distance(c, e.A) < 0.05f);
            Assert.Contains(corners, c => Vector2.Distance(c, e.B) < 0.05f);
        });

        using var other = new TestLoop();
        var hidden = new SceneObject("cube") { Layer = 4 };
        hidden.AddComponent(new BoxCollider3D());
        // ~(1 << 4) clears only bit 4, the hidden box's layer, so the camera still sees the other
        // layers and the box alone drops out.
        Assert.DoesNotContain(Overlay(other, cameraMask: ~(1 << 4)).Calls, c => c.Kind == "Line");
    }
}
