/*
 * Checks how a UIRect turns anchors, pivot, anchored position, size delta and transform scale into
 * a screen rectangle. Each test starts a TestLoop, builds a small tree under a UiBuild canvas and
 * reads ScreenRect straight away, without running a frame. The expected numbers rest on a 1080 x
 * 1920 screen with its origin at the bottom left.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// The anchors span a box in the parent, size delta is added to that box's size, and the pivot
    /// lands at the anchor point plus the anchored position. In the first row the pivot is at (540
    /// + 10, 960 + 20), and half of 200 x 100 taken off gives (450, 930).
    /// </summary>
    [Theory]
    // anchors min, anchors max, pivot, anchored position, size delta -> screen rect
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 200f, 100f, 450f, 930f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 1040f, 1880f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 30f, 40f, 100f, 50f, 30f, 40f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 100f, 970f, 1810f, 100f, 100f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 120f, 0f, 1800f, 1080f, 120f)]
    public void Anchors_pivot_and_offsets_place_the_rectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var t = new TestLoop();
        var canvas = UiBuild.Canvas();
        var rect = new SceneObject("r", canvas.Transform).AddComponent(new UIRect
        {
            AnchorMin = new(aMinX, aMinY), AnchorMax = new(aMaxX, aMaxY), Pivot = new(pivotX, pivotY),
            AnchoredPosition = new(posX, posY), SizeDelta = new(sizeX, sizeY),
        });
        Assert.Equal(new Rect(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void Scales_shrink_a_subtree_about_each_pivot_and_local_position_moves_it()
    {
        using var t = new TestLoop();
        var canvas = UiBuild.Canvas();
        var panel = new SceneObject("panel", canvas.Transform);
        panel.AddComponent(new UIRect { SizeDelta = new(200, 200) }); // centred on (540, 960)
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var corner = new SceneObject("corner", panel.Transform).AddComponent(new UIRect
        {
            AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, SizeDelta = new(50, 50),
        });
        var filler = new SceneObject("filler", corner.Transform); // no UIRect: fills its parent
        filler.AddComponent<UIPicture>();

        Assert.Equal(new Rect(490, 910, 100, 100), panel.GetComponent<UIRect>()!.ScreenRect);
        // The corner's pivot is the panel's top right, (640, 1060) unscaled and (590, 1010) once
        // halved about the centre. Its 50-point size halves too, so it starts at (590 - 25, 1010 -
        // 25).
        Assert.Equal(new Rect(565, 985, 25, 25), corner.ScreenRect);
        Assert.Equal(corner.ScreenRect, filler.GetComponent<UIPicture>()!.ScreenRect);

        panel.Transform.LocalPosition = new Vector3(-100, 40, 0);
        Assert.Equal(new Rect(465, 1025, 25, 25), corner.ScreenRect);
    }
}
