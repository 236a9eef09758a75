/*
 * Checks the camera's mapping between world and canvas in both projections, its picking rays, and
 * the choice of the main camera. Expected values are worked out by hand for a canvas of 1080 by
 * 1920 with its origin at the bottom left, an orthographic size of 5 and a field of view of 60
 * degrees. Make builds a camera on its own scene object, and Near compares vectors within a
 * tolerance. Cameras are found through the current loop's scene, so each test opens a TestLoop
 * first.
 */
using System.Numerics;

namespace Vyx.Engine.Tests.Drawing;

public sealed class CameraTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Cameras look along +Z, so callers place them at negative Z to see the plane at zero. The
    /// roll turns the camera about that axis.
    /// </summary>
    private static Camera Make(Vector3 position, bool orthographic = true, float rollDegrees = 0f, string tag = "Untagged")
    {
        var obj = new SceneObject("camera") { Tag = tag };
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, rollDegrees);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Size 5 is half the visible height, so 10 units cover 1920 pixels, or 192 a unit. Two units
    /// left of the middle is 540 - 384 = 156, and 2.8125 units right is 1080, the edge.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0f, 540f, 960f)]      // the camera's own x-y: the middle of the canvas
    [InlineData(1f, 7f, 0f, 540f, 1920f)]     // size 5 above the middle: the top edge
    [InlineData(-1f, 2f, 3f, 156f, 960f)]     // 2 units left, farther away: same place on screen
    [InlineData(3.8125f, -3f, 0f, 1080f, 0f)]      // the bottom-right corner
    public void Orthographic_world_to_screen_and_back(float x, float y, float z, float sx, float sy)
    {
        using var t = new TestLoop();
        var camera = Make(new Vector3(1f, 2f, -10f));
        var screen = camera.WorldToScreen(new Vector3(x, y, z));
        // The third component is the distance in front of the camera, not a pixel value: a point
        // at z = 3 seen from -10 gives 13.
        Near(new Vector3(sx, sy, z + 10f), screen);
        var back = camera.ScreenToWorld(screen);
        Near(new Vector3(x, y, -10f), back); // in the camera's own plane: depth is ignored
        Near(back, camera.ScreenToWorld(screen with { Z = 42f }));
    }

    [Fact]
    public void A_rolled_camera_turns_the_world_the_other_way_on_screen()
    {
        using var t = new TestLoop();
        var camera = Make(new Vector3(0f, 0f, -10f), rollDegrees: 90f);
        // Rolled a quarter turn anticlockwise, the camera's right is world up.
        var screen = camera.WorldToScreen(new Vector3(0f, 2f, 0f));
        // World up lies along the camera's right, so two units up show as 384 pixels to the right
        // of the middle, with the height unchanged.
        Near(new Vector3(540f + 2f * 192f, 960f, 10f), screen);
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(2f, -1f, 4f)]
    [InlineData(-3f, 5f, 30f)]
    public void Perspective_world_to_screen_and_back(float x, float y, float z)
    {
        using var t = new TestLoop();
        var camera = Make(new Vector3(0f, 0f, -10f), orthographic: false);
        var world = new Vector3(x, y, z);
        var screen = camera.WorldToScreen(world);
        Assert.Equal(z + 10f, screen.Z, 3);
        // In perspective the screen point's depth decides where along the line of sight it lands,
        // so the exact world point comes back, z included.
        Near(world, camera.ScreenToWorld(screen));
    }

    [Fact]
    public void Perspective_shrinks_with_distance_and_spans_the_field_of_view()
    {
        using var t = new TestLoop();
        var camera = Make(Vector3.Zero, orthographic: false);
        float halfHeight = 20f * MathF.Tan(30f * MathX.Deg2Rad); // 60 degrees at 20 units
        // The field of view is vertical, so half of it, 30 degrees, reaches the top edge. The
        // tolerance is wider because the results are pixels in the hundreds and thousands.
        Near(new Vector3(540f, 1920f, 20f), camera.WorldToScreen(new Vector3(0f, halfHeight, 20f)), 0.05f);
        float near = camera.WorldToScreen(new Vector3(1f, 0f, 5f)).X - 540f;
        float far = camera.WorldToScreen(new Vector3(1f, 0f, 10f)).X - 540f;
        // The same one-unit offset at twice the distance takes half the pixels.
        Assert.Equal(near / 2f, far, 3);
    }

    [Fact]
    public void A_viewport_maps_into_its_part_of_the_canvas()
    {
        using var t = new TestLoop();
        var camera = Make(new Vector3(0f, 0f, -10f));
        // The viewport is in fractions of the canvas: the upper half, y from 960 to 1920, with its
        // middle at 1440.
        camera.Viewport = new Rect(0f, 0.5f, 1f, 0.5f);
        Near(new Vector3(540f, 1440f, 10f), camera.WorldToScreen(Vector3.Zero));
        Near(new Vector3(540f, 1920f, 10f), camera.WorldToScreen(new Vector3(0f, 5f, 0f)));
        // The aspect follows the viewport, not the whole canvas: 1080 by 960 gives 1.125.
        Assert.Equal(1080f / 960f, camera.Aspect, 4);
    }

    [Fact]
    public void Perspective_rays_start_on_the_near_plane_through_the_centre_and_a_corner()
    {
        using var t = new TestLoop();
        var camera = Make(new Vector3(1f, 2f, -10f), orthographic: false);
        var centre = camera.ScreenPointToRay(new Vector2(540f, 960f));
        Near(new Vector3(1f, 2f, -10f + camera.NearClip), centre.Origin);
        Near(Vector3.UnitZ, centre.Direction);

        var corner = camera.ScreenPointToRay(Vector2.Zero);
        float tan = MathF.Tan(30f * MathX.Deg2Rad);
        // The corner is below and left of the middle, so both slopes are negative. The sideways
        // slope is the vertical one times width over height, 0.5625.
        Near(Vector3.Normalize(new Vector3(-tan * 1080f / 1920f, -tan, 1f)), corner.Direction);
        // Whatever lies along the ray shows at that corner.
        var seen = camera.WorldToScreen(corner.GetPoint(25f));
        // Uses the measured depth as the expected one, so only the x and y position is tested.
        Near(new Vector3(0f, 0f, seen.Z), seen, 0.05f);
    }

    [Fact]
    public void Orthographic_rays_run_parallel_to_the_view_axis()
    {
        using var t = new TestLoop();
        var camera = Make(new Vector3(1f, 2f, -10f));
        var corner = camera.ScreenPointToRay(new Vector2(0f, 1920f));
        // Half the width is 5 * 0.5625 = 2.8125 units, so the origin moves sideways to x = -1.8125
        // while the direction stays the same.
        Near(new Vector3(1f - 5f * 1080f / 1920f, 7f, -10f + camera.NearClip), corner.Origin);
        Near(Vector3.UnitZ, corner.Direction);
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_tagged_one_else_the_first_enabled()
    {
        using var t = new TestLoop();
        Assert.Null(Camera.Main);
        var first = Make(Vector3.Zero);
        var second = Make(Vector3.Zero);
        Assert.Same(first, Camera.Main);
        // Created last, so it can win only through its tag.
        var tagged = Make(Vector3.Zero, tag: Camera.MainCameraTag);
        Assert.Same(tagged, Camera.Main);
        tagged.Enabled = false;
        // A disabled camera loses its claim even with the tag, and the choice falls back to
        // creation order.
        Assert.Same(first, Camera.Main);
        first.SceneObject.SetActive(false);
        Assert.Same(second, Camera.Main);
        first.SceneObject.SetActive(true);
        Assert.Same(first, Camera.Main); // back in its creation place, not at the end
    }

    [Fact]
    public void The_2D_helper_places_a_tagged_camera_in_front_of_the_plane()
    {
        using var t = new TestLoop();
        var camera = Camera.Create2D(7f, Color.Blue);
        Assert.Same(camera, Camera.Main);
        // Ten units back on the z axis, so content at z = 0 lies in front of it.
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Transform.Position);
        Assert.Equal(7f, camera.OrthographicSize);
    }
}
