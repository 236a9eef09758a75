using System.Numerics;
using Vyx.Engine.Tests.UI;

namespace Vyx.Engine.Tests.Drawing;

/// <summary>
/// The canvas shown a quarter turned in a landscape window: red's bottom edge on the window's left, blue's top edge
/// on its right. Fingers, keys and sticks reach the canvas the way they point on the window, and every text stands
/// upright on it.
/// </summary>
public sealed class ViewTurnTests
{
    [Theory]
    [InlineData(0f, 540f, 540f, 0f)]        // the window's left edge is red's (bottom) edge
    [InlineData(1920f, 540f, 540f, 1920f)]  // its right edge is blue's (top) edge
    [InlineData(960f, 0f, 0f, 960f)]        // its top edge is the canvas's left edge
    [InlineData(960f, 1080f, 1080f, 960f)]  // its bottom edge the canvas's right edge
    [InlineData(300f, 200f, 200f, 300f)]
    public void A_landscape_window_shows_the_turned_canvas_edge_to_edge(float wx, float wy, float sx, float sy)
    {
        var box = Letterbox.Fit(1920f, 1080f, ViewTurn.Quarter);
        Assert.Equal(1f, box.Scale, 5);
        Assert.Equal(new Rect(0f, 0f, 1920f, 1080f), box.CanvasRect);
        Near(new Vector2(sx, sy), box.WindowToScreen(new Vector2(wx, wy)));
        Near(new Vector2(wx, wy), box.ScreenToWindow(new Vector2(sx, sy)));
    }

    [Fact]
    public void A_turned_canvas_is_letterboxed_in_a_window_of_another_shape_and_its_clips_turn_with_it()
    {
        // A portrait window: the turned canvas fits its width, with bars above and below.
        var box = Letterbox.Fit(960f, 960f, ViewTurn.Quarter);
        Assert.Equal(0.5f, box.Scale, 5);
        Assert.Equal(new Rect(0f, 210f, 960f, 540f), box.CanvasRect);
        Near(new Vector2(540f, 960f), box.WindowToScreen(new Vector2(480f, 480f)));
        Assert.True(box.WindowToScreen(new Vector2(480f, 100f)).X < 0f, "over the top bar is off the canvas's left edge");

        // The canvas's top band (draw space) is the view's right band; framebuffer rows count from the bottom.
        var target = box.ToPixels(960);
        Assert.Equal(new PixelRect(0, 210, 960, 540), target);
        Assert.Equal(new PixelRect(910, 210, 50, 540), target.Within(new Rect(0f, 0f, 1080f, 100f), ViewTurn.Quarter));
        Assert.Equal(new PixelRect(0, 700, 960, 50), target.Within(new Rect(0f, 0f, 100f, 1920f), ViewTurn.Quarter));
    }

    [Theory]
    // key or stick in the desk view, and the table view's key that moves the same way on the canvas
    [InlineData(Key.D, Key.W)]          // red's, towards blue
    [InlineData(Key.A, Key.S)]
    [InlineData(Key.W, Key.A)]
    [InlineData(Key.S, Key.D)]
    [InlineData(Key.Left, Key.Down)]    // blue's, towards red
    [InlineData(Key.Up, Key.Left)]
    [InlineData(Key.H, Key.T)]          // the aim cluster turns alike
    [InlineData(Key.Keypad8, Key.Keypad4)]
    public void A_key_in_the_desk_view_steers_the_canvas_way_its_turned_counterpart_steers_face_to_face(Key desk, Key table)
    {
        Assert.Equal(Steer(ViewTurn.None, table), Steer(ViewTurn.Quarter, desk));
        Assert.NotEqual((Vector2.Zero, Vector2.Zero), Steer(ViewTurn.Quarter, desk));

        static (Vector2, Vector2) Steer(ViewTurn turn, Key key)
        {
            using var t = new TestLoop();
            t.Platform.Turn = turn;
            t.Input.Press(key);
            t.Frames(1);
            return (SideControls.Direction(Side.Red) + SideControls.Direction(Side.Blue),
                SideControls.AimDirection(Side.Red) + SideControls.AimDirection(Side.Blue));
        }
    }

    [Fact]
    public void Sticks_and_the_side_cursor_follow_the_window_in_the_desk_view()
    {
        using var t = new TestLoop();
        t.Platform.Turn = ViewTurn.Quarter;
        t.Input.Pad(0).LeftStick = new Vector2(1f, 0f);    // red's stick right: towards blue, up the canvas
        t.Input.Pad(1).RightStick = new Vector2(0f, 1f);   // blue's aim stick up: the canvas's left
        SideControls.EnableCursor(Side.Red, new Vector2(540f, 400f));
        t.Frames(1);

        Near(new Vector2(0f, 1f), SideControls.Direction(Side.Red));
        Near(new Vector2(-1f, 0f), SideControls.AimDirection(Side.Blue));
        t.Frames(10);
        var cursor = SideControls.CursorPosition(Side.Red);
        Assert.Equal(540f, cursor.X, 2);
        Assert.True(cursor.Y > 450f, $"the cursor went towards blue: {cursor}");
    }

    [Fact]
    public void A_finger_on_the_window_in_the_desk_view_lands_where_its_turned_counterpart_lands_face_to_face()
    {
        using var t = new TestLoop();
        var desk = new Vector2(300f, 200f);             // a window pixel of the 1920 x 1080 desk view
        var table = new Vector2(200f, Screen.Height - 300f); // the same spot of the canvas in the 1080 x 1920 table view
        t.Input.TouchWindow(1, table);
        t.Frames(1);
        var faceToFace = global::Vyx.Engine.Input.Touches.Single().Position;

        t.Input.LiftAll();
        t.Frames(2);
        t.Platform.Turn = ViewTurn.Quarter;
        t.Input.TouchWindow(1, desk);
        t.Frames(1);
        Near(faceToFace, global::Vyx.Engine.Input.Touches.Single().Position);
        Near(new Vector2(200f, 300f), faceToFace);
        // A drag to the right on the window runs up the canvas, towards blue.
        t.Input.TouchWindow(1, desk + new Vector2(50f, 0f));
        t.Frames(1);
        Near(new Vector2(0f, 50f), global::Vyx.Engine.Input.Touches.Single().DeltaPosition);
    }

    [Theory]
    [InlineData(0f)]     // red's texts, facing the bottom edge
    [InlineData(180f)]   // blue's, turned over to face the top edge
    [InlineData(10f)]    // a slight tilt is kept
    public void Every_text_reads_upright_on_the_window_in_the_desk_view(float turn)
    {
        using var t = new TestLoop();
        var canvas = UiBuild.Canvas();
        var node = UiBuild.Node(canvas, "Label", new Rect(540f, 360f, 800f, 120f));
        node.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f);
        node.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        node.AddComponent(new UIText { Text = "RED WINS", WordWrap = false });
        var sign = new SceneObject("Sign");
        sign.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        sign.AddComponent(new TextRenderer { Text = "+1" });
        Camera.Create2D(5f, Color.Black);

        t.Frames(1);
        var table = t.Platform.Graphics.DrawnTexts;
        Assert.All(table, d => Assert.Equal(turn > 90f ? 180f : -turn, turn > 90f ? Math.Abs(d.Angle) : d.Angle, 1));

        t.Platform.Turn = ViewTurn.Quarter;
        t.Frames(1);
        var drawn = t.Platform.Graphics.DrawnTexts;
        Assert.Equal(["+1", "RED WINS"], drawn.Select(d => d.Text));
        Assert.All(drawn, d => Assert.Equal(turn > 90f ? 0f : -turn, d.Angle, 1));
        // Each stands where its box shows on the window: the label 360 points up from red's edge, on the left.
        Near(new Vector2(960f, 540f), drawn[0].Center, 2f);
        Near(new Vector2(360f, 540f), drawn[1].Center, 2f);
    }

    [Fact]
    public void A_text_turned_upright_wraps_to_its_box_as_the_window_shows_it_and_keeps_its_words_whole()
    {
        using var t = new TestLoop();
        var canvas = UiBuild.Canvas();
        // 300 wide and 60 high on the canvas: 60 wide on the turned window, narrower than "FIRE" (96 at this size).
        UiBuild.Node(canvas, "Label", new Rect(100f, 100f, 300f, 60f)).AddComponent(new UIText { Text = "AIM + FIRE", FontSize = 48f });

        t.Frames(1);
        Assert.Equal(["AIM + FIRE"], t.Platform.Graphics.Texts);
        t.Platform.Turn = ViewTurn.Quarter;
        t.Frames(1);
        Assert.Equal(["AIM", "+", "FIRE"], t.Platform.Graphics.Texts);
        Assert.All(t.Platform.Graphics.DrawnTexts, d => Assert.Equal(0f, d.Angle, 1));
    }

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
