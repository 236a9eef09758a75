/*
 * Checks how a camera is fitted to the screen shape. AspectRaito picks a listed AspectFilter for
 * an orthographic camera, and CameraAspect3D shifts a perspective camera along Z. The choice is
 * tested as a plain call, the components on scene objects under a MotionLoop made current
 * beforehand.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Motion;

public sealed class CameraFitTests
{
    private static AspectFilter Filter(float w, float h, float size) => new() { width = w, height = h, orthoSize = size };

    private static List<AspectFilter> PhoneShapes() => [Filter(9f, 16f, 5f), Filter(9f, 19.5f, 6f), Filter(3f, 4f, 4f)];

    /// <summary>
    /// The shapes are 0.5625, about 0.4615 and 0.75 wide per unit of height. A 1080 by 2400 screen
    /// is 0.45, so the second wins with size 6.
    /// </summary>
    [Theory]
    [InlineData(1080f / 2400f, 6f)]
    [InlineData(1080f / 1920f, 5f)]
    [InlineData(3f / 4f, 4f)]
    [InlineData(2f, 4f)]
    public void The_filter_nearest_the_screen_shape_is_chosen(float screenAspect, float orthoSize) =>
        Assert.Equal(orthoSize, AspectRaito.Choose(PhoneShapes(), screenAspect)!.orthoSize);

    [Fact]
    public void Ties_keep_the_earlier_filter_and_a_shapeless_choice_gives_way()
    {
        Assert.Equal(1f, AspectRaito.Choose([Filter(1f, 2f, 1f), Filter(2f, 4f, 2f)], 0.5f)!.orthoSize);
        // Against 3, a zero-width filter is 3 away and 9:16 is 2.4375 away, so the second wins.
        Assert.Equal(2f, AspectRaito.Choose([Filter(0f, 2f, 1f), Filter(9f, 16f, 2f)], 3f)!.orthoSize);
        Assert.Null(AspectRaito.Choose([], 0.5f));
    }

    [Fact]
    public void A_filter_reads_as_its_numbers()
    {
        Assert.Equal("Width: 9, Height: 16, Aspect: 0.5625", Filter(9f, 16f, 5f).ToString());
        Assert.Equal(0f, Filter(9f, 0f, 5f).Aspect);
    }

    [Fact]
    public void The_camera_on_its_object_gets_the_chosen_size_before_the_first_frame()
    {
        using var loop = MotionLoop.New();
        var o = new SceneObject("Main Camera");
        var camera = o.AddComponent<Camera>();
        var fit = o.AddComponent(new AspectRaito { filters = PhoneShapes() });
        loop.RunFrame();
        Assert.Equal(5f, camera.OrthographicSize);
        Assert.Same(fit, AspectRaito.instance);
    }

    [Theory]
    [InlineData(3f / 4f, 0f)]
    [InlineData(960f / 1600f, 0f)]
    [InlineData(0.45f, 0.75f)]
    public void A_3d_camera_is_pulled_back_only_on_screens_narrower_than_its_frame(float screenAspect, float pulled)
    {
        using var loop = MotionLoop.New();
        var o = new SceneObject("Camera3D");
        o.Transform.LocalPosition = new Vector3(1f, 2f, -10f);
        o.AddComponent(new Camera { Orthographic = false });
        var fit = o.AddComponent<CameraAspect3D>();
        // Adding the component already fits the camera, with no frame run: 5 × (0.6 − 0.5625)
        // moves Z from -10 to -9.8125.
        Assert.Equal(-10f + 5f * (960f / 1600f - 1080f / 1920f), o.Transform.LocalPosition.Z, 4);
        Assert.Equal(-10f, fit.startZ);
        Assert.NotNull(fit.Cam);

        // The shift is measured from startZ, not from the present Z. At 0.45 it is 5 × 0.15 =
        // 0.75; adding to the earlier shift would give 0.9375.
        fit.UpdateAspect(screenAspect);
        Assert.Equal(1f, o.Transform.LocalPosition.X);
        Assert.Equal(2f, o.Transform.LocalPosition.Y);
        Assert.Equal(-10f + pulled, o.Transform.LocalPosition.Z, 4);
    }
}
