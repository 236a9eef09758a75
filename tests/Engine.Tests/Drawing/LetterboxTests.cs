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

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
