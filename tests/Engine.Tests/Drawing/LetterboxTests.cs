using System.Numerics;

namespace Vyx.Engine.Tests.Drawing;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540f, 960f, 0.5f, 0f, 0f)]            // the default window: exactly half size
    [InlineData(900f, 700f, 700f / 1920f, 253.125f, 0f)] // landscape: bars left and right
    [InlineData(1080f, 3000f, 1f, 0f, 540f)]          // taller than the canvas: bars above and below
    public void The_canvas_fits_centred_with_its_shape_kept(float width, float height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);
        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);

        // The canvas corners land on the screen corners (screen y grows upwards), the centre on the centre.
        Near(new Vector2(0f, Screen.Height), box.WindowToScreen(new Vector2(offsetX, offsetY)));
        Near(new Vector2(Screen.Width, 0f), box.WindowToScreen(box.CanvasRect.Max));
        Near(new Vector2(540f, 960f), box.WindowToScreen(new Vector2(width / 2f, height / 2f)));
        var point = new Vector2(123f, 1456f);
        Near(point, box.WindowToScreen(box.ScreenToWindow(point)));
    }

    [Fact]
    public void A_point_over_a_bar_lies_outside_the_canvas_and_a_closed_window_stays_finite()
    {
        var box = Letterbox.Fit(900f, 700f);
        Assert.True(box.WindowToScreen(new Vector2(10f, 350f)).X < 0f);
        var shut = Letterbox.Fit(0f, 0f).WindowToScreen(Vector2.Zero);
        Assert.True(float.IsFinite(shut.X) && float.IsFinite(shut.Y));
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(900, 700, 253, 0, 394, 700)]   // whole pixels, centred between the bars
    [InlineData(1080, 3000, 0, 540, 1080, 1920)] // counted from the bottom edge, as OpenGL does
    public void The_canvas_takes_whole_window_pixels_counted_from_the_bottom(int width, int height, int x, int y, int w, int h) =>
        Assert.Equal(new PixelRect(x, y, w, h), Letterbox.Fit(width, height).ToPixels(height));

    [Fact]
    public void A_canvas_rectangle_lands_on_the_framebuffer_flipped_rounded_outwards_and_kept_inside()
    {
        var canvas = new PixelRect(10, 20, 540, 960);
        // The top half of the canvas is the upper half of the target, whose y counts upwards.
        Assert.Equal(new PixelRect(10, 500, 540, 480), canvas.Within(new Rect(0f, 0f, 1080f, 960f)));
        Assert.Equal(new PixelRect(10, 979, 1, 1), canvas.Within(new Rect(0.5f, 0.5f, 0.2f, 0.2f)));
        Assert.Equal(canvas, canvas.Within(new Rect(-500f, -500f, 3000f, 3000f)));
        Assert.Equal(0, canvas.Within(new Rect(2000f, 0f, 10f, 10f)).Width);
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
