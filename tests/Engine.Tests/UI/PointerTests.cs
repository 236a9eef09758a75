/*
 * Drives scripted touches, key presses and taps through a TestLoop and checks which control
 * receives them. Input set on t.Input is acted on when the next frame runs, so the tests follow
 * each change with t.Frames(1) before looking at the result. Clicks are collected in a list that
 * the UiBuild buttons append their names to, and a Journal component records the raw pointer
 * events in order. The second class covers controls under a panel turned by 180 degrees, for both
 * hit testing and drawing.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.UI;

public sealed class PointerTests
{
    /// <summary>Writes the pointer events it gets, as "kind:object".</summary>
    private sealed class Journal : Component, IPointerHandler
    {
        public List<string> Lines = null!;
        public void OnPointerDown(PointerEvent e) => Lines.Add("down:" + Name);
        public void OnPointerUp(PointerEvent e) => Lines.Add("up:" + Name);
        public void OnPointerClick(PointerEvent e) => Lines.Add("click:" + Name);
        public void OnPointerEnter(PointerEvent e) => Lines.Add("enter:" + Name);
        public void OnPointerExit(PointerEvent e) => Lines.Add("exit:" + Name);
    }

    /// <summary>
    /// Makes two pads 200 points wide with a gap between them, a over x 100 to 300 and b over x 500
    /// to 700. Both journals share one list, so the order of events across the two objects can be
    /// compared.
    /// </summary>
    private static (SceneObject A, SceneObject B) TwoPads(List<string> lines)
    {
        var canvas = UiBuild.Canvas();
        var a = UiBuild.Node(canvas, "a", new Rect(100, 100, 200, 200));
        var b = UiBuild.Node(canvas, "b", new Rect(500, 100, 200, 200));
        foreach (var o in new[] { a, b })
        {
            o.AddComponent<UIPicture>();
            o.AddComponent(new Journal { Lines = lines });
        }
        return (a, b);
    }

    [Fact]
    public void A_finger_presses_enters_exits_and_releases_on_what_it_pressed()
    {
        using var t = new TestLoop();
        var lines = new List<string>();
        TwoPads(lines);
        t.Input.Touch(1, new(150, 150));
        t.Frames(1);
        t.Input.Touch(1, new(160, 150));
        t.Frames(1);
        t.Input.Touch(1, new(550, 150));
        t.Frames(1);
        t.Input.Lift(1);
        t.Frames(1);
        // The second touch stays inside a and adds nothing. Sliding to b exits a and enters b but
        // gives no second down, and the lift sends up to a, the object that was pressed, before b
        // is exited.
        Assert.Equal(new[] { "enter:a", "down:a", "exit:a", "enter:b", "up:a", "exit:b" }, lines);
    }

    [Fact]
    public void A_click_needs_the_finger_back_over_what_it_pressed()
    {
        using var t = new TestLoop();
        var clicks = new List<string>();
        var canvas = UiBuild.Canvas();
        var play = UiBuild.Button(canvas, "Play", new Rect(100, 100, 200, 200), clicks);

        t.Input.Touch(1, new(150, 150));
        t.Frames(1);
        Assert.True(play.IsPressed);
        t.Input.Touch(1, new(600, 600));
        t.Frames(1);
        Assert.False(play.IsPressed);
        t.Input.Lift(1);
        t.Frames(1);
        // IsPressed already fell to false when the finger left the button, and lifting at (600,
        // 600) gives no click.
        Assert.Empty(clicks);

        t.Input.Touch(1, new(150, 150));
        t.Frames(1);
        t.Input.Touch(1, new(600, 600));
        t.Frames(1);
        // The finger returns to another point of the same button. IsPressed comes back without a
        // new press, because the touch still belongs to Play, and the lift then clicks.
        t.Input.Touch(1, new(250, 250));
        t.Frames(1);
        Assert.True(play.IsPressed);
        t.Input.Lift(1);
        t.Frames(1);
        Assert.Equal(new[] { "Play" }, clicks);
        Assert.False(play.IsPressed);
    }

    [Fact]
    public void The_top_most_control_gets_the_tap_and_a_label_passes_it_to_its_button()
    {
        using var t = new TestLoop();
        var clicks = new List<string>();
        var high = UiBuild.Canvas(sortingOrder: 5, name: "High");
        var low = UiBuild.Canvas(sortingOrder: 0, name: "Low"); // made later, still below
        var r = new Rect(100, 100, 300, 300);
        UiBuild.Button(low, "Under", r, clicks);
        var screen = UiBuild.Node(high, "Screen", new Rect(0, 0, Screen.Width, Screen.Height));
        UiBuild.Button(screen, "Back", r, clicks);
        var front = UiBuild.Button(screen, "Front", r, clicks);
        // The label is a child of Front and takes raycasts itself, so it is hit first. It has no
        // click handling of its own, and the tap must go up to the parent button.
        var label = UiBuild.Control<UIText>(front.SceneObject, "Label", new Rect(0, 0, 100, 100));
        label.RaycastTarget = true;

        t.Loop.Tap("Label");
        Assert.Equal(new[] { "Front" }, clicks);

        // Layers are peeled off one at a time at the same spot: without Front the tap reaches
        // Back, and without the whole Screen node it falls through to the lower canvas.
        front.SceneObject.SetActive(false);
        t.Loop.Tap("Back");
        screen.SetActive(false);
        t.Loop.Tap("Under");
        Assert.Equal(new[] { "Front", "Back", "Under" }, clicks);

        // Hidden is added to the low canvas after Under with the same rectangle, so it covers it.
        // The count stays at the three earlier clicks.
        var hidden = UiBuild.Button(low, "Hidden", r, clicks);
        hidden.Interactable = false; // still on top, so it takes the tap and does nothing
        t.Loop.Tap("Under");
        Assert.Equal(3, clicks.Count);
    }

    [Fact]
    public void A_blocker_swallows_touches_everywhere_and_counts_as_over_the_interface()
    {
        using var t = new TestLoop();
        var clicks = new List<string>();
        var canvas = UiBuild.Canvas();
        UiBuild.Button(canvas, "Play", new Rect(100, 100, 200, 200), clicks);
        Assert.False(t.Loop.Ui.IsPointerOverUI(new(900, 1800)));

        // The blocker's own rectangle is just 10 x 10 at the corner, yet (900, 1800) counts as
        // over the interface while it is active, so its reach doesn't depend on its size.
        var blocker = UiBuild.Control<Blocker>(canvas, "Blocker", new Rect(0, 0, 10, 10));
        Assert.True(t.Loop.Ui.IsPointerOverUI(new(900, 1800)));
        t.Input.Touch(1, new(150, 150));
        t.Frames(1);
        // Touch 1 of the script is known to the engine's Input as finger 1001, and touch 2 below
        // as 1002.
        Assert.True(Vyx.Engine.Input.IsOverUI(1001));
        t.Input.Lift(1);
        t.Frames(1);
        Assert.Empty(clicks);

        blocker.SceneObject.SetActive(false);
        t.Input.Touch(2, new(900, 1800));
        t.Frames(1);
        Assert.False(Vyx.Engine.Input.IsOverUI(1002));
        Assert.False(Vyx.Engine.Input.IsOverUI(1001)); // gone since the last frame
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_side_cursor_clicks_a_button_like_a_finger_unless_the_button_refuses_cursors(bool cursorsPress)
    {
        using var t = new TestLoop();
        var clicks = new List<string>();
        var button = UiBuild.Button(UiBuild.Canvas(), "Shoot", new Rect(200, 200, 200, 200), clicks);
        button.SideCursorsPress = cursorsPress;
        SideControls.EnableCursor(Side.Red, new Vector2(300, 300));
        // Space is the press of Red's cursor, which rests at (300, 300), the middle of the button.
        // The cursor counts as over the interface in both cases; SideCursorsPress decides just
        // whether the button reacts.
        t.Input.Press(Key.Space);
        t.Frames(1);
        Assert.True(Vyx.Engine.Input.IsOverUI(SideControls.RedCursorFinger));
        Assert.Equal(cursorsPress, button.IsPressed);
        t.Input.Release(Key.Space);
        t.Frames(1);
        Assert.Equal(cursorsPress ? new[] { "Shoot" } : [], clicks);

        // When cursors are refused the list is still empty here, so the entry has to come from
        // this tap.
        t.Loop.Tap("Shoot"); // the mouse still works it
        Assert.Contains("Shoot", clicks);
    }

    [Fact]
    public void Tapping_a_missing_control_fails_clearly()
    {
        using var t = new TestLoop();
        UiBuild.Canvas();
        var e = Assert.Throws<InvalidOperationException>(() => t.Loop.Tap("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }

    [Fact]
    public void A_throwing_click_handler_is_logged_and_the_others_still_run()
    {
        using var t = new TestLoop();
        var clicks = new List<string>();
        var button = UiBuild.Button(UiBuild.Canvas(), "Play", new Rect(0, 0, 100, 100), clicks);
        // Put at index 0, the throwing handler runs before the one that records the click. The
        // recorded "Play" therefore shows that the list is carried on with after an exception,
        // which is counted once in the log.
        button.OnClick.Insert(0, () => throw new InvalidOperationException("boom"));
        t.Loop.Tap("Play");
        Assert.Equal(new[] { "Play" }, clicks);
        Assert.Equal(1, t.Loop.Log.UnhandledCount);
    }
}

public sealed class TurnedControlTests
{
    /// <summary>Blue's panel turned half a circle to face the top player, with a button near one corner.</summary>
    private static Button TurnedButton(List<string> clicks)
    {
        var canvas = UiBuild.Canvas();
        var panel = UiBuild.Node(canvas, "panel", new Rect(0, 960, 1080, 960));
        var rect = panel.GetComponent<UIRect>()!;
        // Node gives a bottom-left pivot. Moving the pivot to the middle needs the anchored
        // position moved to the panel's centre, (540, 1440), to keep the same rectangle; otherwise
        // the turn below would swing the panel off its place.
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = new Vector2(540, 1440);
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        return UiBuild.Button(panel, "ok", new Rect(100, 40, 200, 100), clicks);
    }

    /// <summary>
    /// The button's unturned rectangle starts at (100, 1000) and has its centre at (200, 1050). A
    /// half turn about (540, 1440) takes that centre to (1080 - 200, 2880 - 1050) = (880, 1830).
    /// </summary>
    [Theory]
    [InlineData(880f, 1830f, true)]   // where the turned button is drawn
    [InlineData(200f, 1050f, false)]  // where it would be unturned
    public void A_turned_control_takes_taps_where_it_is_drawn(float x, float y, bool clicked)
    {
        using var t = new TestLoop();
        var clicks = new List<string>();
        TurnedButton(clicks);
        t.Input.Touch(1, new(x, y));
        t.Frames(1);
        t.Input.Lift(1);
        t.Frames(1);
        Assert.Equal(clicked, clicks.Count == 1);
    }

    [Fact]
    public void A_turned_control_is_drawn_through_a_half_turn_about_its_panel_pivot()
    {
        using var t = new TestLoop();
        TurnedButton(new List<string>());
        var g = new Vyx.Engine.Tests.Drawing.RecordingGraphics();
        t.Loop.Ui.Draw(g);
        // Draw space counts y downwards, so the panel centre at 1440 becomes 1920 - 1440 = 480.
        // Single also demands that the turn is pushed once for the panel and not again for the
        // button inside it.
        var push = Assert.Single(g.Calls, c => c.Kind == "PushTransform");
        // In draw space the panel's centre (540, 480) stays put: a half turn about it maps the origin to (1080, 960).
        Assert.Equal(new Vector2(1080, 960), push.A);
    }
}
