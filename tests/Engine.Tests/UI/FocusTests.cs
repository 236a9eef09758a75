/*
 * Tests keyboard focus in the menus: which button has it, how keys move it, and how it follows
 * screens that open and close. Menus builds the shared layout, Key1 plays one key stroke, and the
 * tests read FocusedButton and the list of clicks. The focus starts out hidden and the first
 * navigation key only reveals it, so the key counts here include that extra stroke. Changes made
 * in code are picked up when frames run, which is why a frame often follows SetActive.
 */
using Vyx.Engine;

namespace Vyx.Engine.Tests.UI;

public sealed class FocusTests
{
    /// <summary>A home screen of three stacked buttons and, above it, a hidden dialog with one.</summary>
    private sealed class Menus
    {
        /// <summary>
        /// Shared by the buttons, each adding its name when clicked, so the order of clicks can be
        /// checked too.
        /// </summary>
        public readonly List<string> Clicks = new();
        public readonly SceneObject Home, Dialog;
        public readonly Button Play, Settings, Quit, Ok;

        /// <summary>
        /// Y grows upwards, so Down goes from Play at 1200 to Settings at 900 and Quit at 600. The
        /// dialog is added after the home screen, which puts it on top once shown.
        /// </summary>
        public Menus()
        {
            var canvas = UiBuild.Canvas();
            Home = UiBuild.Node(canvas, "Home", new Rect(0, 0, Screen.Width, Screen.Height));
            Play = UiBuild.Button(Home, "Play", new Rect(340, 1200, 400, 150), Clicks);
            Settings = UiBuild.Button(Home, "Settings", new Rect(340, 900, 400, 150), Clicks);
            Quit = UiBuild.Button(Home, "Quit", new Rect(340, 600, 400, 150), Clicks);
            Dialog = UiBuild.Node(canvas, "Dialog", new Rect(0, 0, Screen.Width, Screen.Height));
            Ok = UiBuild.Button(Dialog, "Ok", new Rect(340, 300, 400, 150), Clicks);
            Dialog.SetActive(false);
        }
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so that pressing the same key again
    /// counts as a new stroke. Each call therefore takes two frames.
    /// </summary>
    private static void Key1(TestLoop t, Key key)
    {
        t.Input.Press(key);
        t.Frames(1);
        t.Input.Release(key);
        t.Frames(1);
    }

    [Fact]
    public void A_part_marked_as_a_screen_keeps_the_focus_off_the_buttons_it_covers_in_its_group()
    {
        using var t = new TestLoop();
        var m = new Menus();
        var cover = UiBuild.Node(m.Home, "Cover", new Rect(0, 0, Screen.Width, Screen.Height));
        // The cover lies inside Home, in the same group as the buttons it hides; the UiScreen mark
        // is what makes it hold the focus.
        cover.AddComponent<UiScreen>();
        var yes = UiBuild.Button(cover, "Yes", new Rect(340, 300, 400, 150), m.Clicks);
        t.Frames(1);

        Key1(t, Key.Tab);
        // The first Tab reveals the focus and the second would move it on, but it wraps round to
        // the single button on the cover.
        Key1(t, Key.Tab);
        Assert.Same(yes, t.Loop.Ui.FocusedButton);

        cover.SetActive(false);
        t.Frames(1);
        Key1(t, Key.Tab);
        // Any of the home buttons will do; what matters is that the focus left the hidden one.
        Assert.Contains(t.Loop.Ui.FocusedButton, new[] { m.Play, m.Settings, m.Quit });
    }

    [Fact]
    public void Arrows_and_tab_move_the_focus_and_enter_clicks_it()
    {
        using var t = new TestLoop();
        var m = new Menus();
        var ui = t.Loop.Ui;
        t.Frames(1);
        Assert.Null(ui.FocusedButton);

        Key1(t, Key.Down); // the first key only shows the focus
        Assert.Same(m.Play, ui.FocusedButton);
        Key1(t, Key.Down);
        Assert.Same(m.Settings, ui.FocusedButton);
        Key1(t, Key.Enter);
        Assert.Equal(new[] { "Settings" }, m.Clicks);
        Key1(t, Key.Tab);
        Assert.Same(m.Quit, ui.FocusedButton);
        Key1(t, Key.Tab); // wraps
        Assert.Same(m.Play, ui.FocusedButton);
        Key1(t, Key.Up); // nothing above: stays
        Assert.Same(m.Play, ui.FocusedButton);
        // Shift is held across the stroke and turns Tab around: from Play it wraps backwards to
        // Quit.
        t.Input.Press(Key.LeftShift);
        Key1(t, Key.Tab);
        Assert.Same(m.Quit, ui.FocusedButton);
        t.Input.Release(Key.LeftShift);

        // Settings lies between Quit and Play, so Up from Quit has to pass over it.
        m.Settings.Interactable = false;
        Key1(t, Key.Up); // skips the button that cannot be pressed
        Assert.Same(m.Play, ui.FocusedButton);
        Key1(t, Key.Space);
        Assert.Equal(new[] { "Settings", "Play" }, m.Clicks);
    }

    [Fact]
    public void The_focus_stays_on_the_top_screen_and_follows_it_when_it_opens()
    {
        using var t = new TestLoop();
        var m = new Menus();
        Key1(t, Key.Down);
        Assert.Same(m.Play, t.Loop.Ui.FocusedButton);

        m.Dialog.SetActive(true);
        // No key is pressed here: a visible focus moves to the dialog by itself.
        t.Frames(1);
        Assert.Same(m.Ok, t.Loop.Ui.FocusedButton);
        // The home buttons lie above Ok on the screen, yet Up must not reach them under the open
        // dialog.
        Key1(t, Key.Up);
        Assert.Same(m.Ok, t.Loop.Ui.FocusedButton);
        Key1(t, Key.Enter);
        Assert.Equal(new[] { "Ok" }, m.Clicks);
    }

    [Fact]
    public void Going_back_to_a_screen_puts_the_focus_back_on_the_button_it_was_left_by()
    {
        using var t = new TestLoop();
        var m = new Menus();
        var page = UiBuild.Node(UiBuild.Canvas(name: "Pages"), "Page", new Rect(0, 0, Screen.Width, Screen.Height));
        var back = UiBuild.Button(page, "Back", new Rect(40, 1700, 200, 120), m.Clicks);
        back.OnClick.Add(() => { page.SetActive(false); m.Home.SetActive(true); });
        // Each handler closes one screen and opens the other within a click, so the focused button
        // disappears while its own key is down.
        m.Quit.OnClick.Add(() => { m.Home.SetActive(false); page.SetActive(true); });
        page.SetActive(false);
        // The first Down reveals Play, the next two reach Quit, and Enter opens the page.
        foreach (var k in new[] { Key.Down, Key.Down, Key.Down, Key.Enter }) Key1(t, k);
        Assert.Same(back, t.Loop.Ui.FocusedButton);

        Key1(t, Key.Enter);
        // Home remembers Quit instead of starting again at Play, and the Up that follows moves on
        // from there.
        Assert.Same(m.Quit, t.Loop.Ui.FocusedButton);
        Key1(t, Key.Up);
        Assert.Same(m.Settings, t.Loop.Ui.FocusedButton);

        m.Dialog.SetActive(true); // a screen never focused before starts on its first button
        t.Frames(1);
        Assert.Same(m.Ok, t.Loop.Ui.FocusedButton);
    }

    [Fact]
    public void A_focused_switch_that_swaps_for_its_other_half_hands_the_focus_to_it()
    {
        using var t = new TestLoop();
        var m = new Menus();
        // Takes the same rectangle as Quit, like the two halves of an on/off switch of which one
        // is shown at a time.
        var quitOff = UiBuild.Button(m.Home, "Quit off", new Rect(340, 600, 400, 150), m.Clicks);
        quitOff.SceneObject.SetActive(false);
        foreach (var k in new[] { Key.Down, Key.Down, Key.Down }) Key1(t, k);
        Assert.Same(m.Quit, t.Loop.Ui.FocusedButton);

        m.Quit.SceneObject.SetActive(false);
        quitOff.SceneObject.SetActive(true);
        // No frame runs between the swap and this key, so the same stroke has to find the new half
        // and click it.
        Key1(t, Key.Enter);
        Assert.Same(quitOff, t.Loop.Ui.FocusedButton);
        Assert.Equal(new[] { "Quit off" }, m.Clicks);
    }

    [Fact]
    public void Without_keyboard_navigation_keys_leave_the_menus_alone_but_escape_still_goes_back()
    {
        using var t = new TestLoop();
        var m = new Menus();
        int backs = 0;
        t.Loop.Ui.BackPressed += () => backs++;
        // Reveals the focus before navigation is turned off, so the test can see that the keys
        // leave it on Play.
        Key1(t, Key.Down);
        t.Loop.Ui.KeyboardNavigation = false;
        foreach (var k in new[] { Key.Down, Key.Enter, Key.Space, Key.Tab }) Key1(t, k);
        Assert.Empty(m.Clicks);
        Assert.Same(m.Play, t.Loop.Ui.FocusedButton);

        t.Input.Press(Key.Escape);
        // Escape is held for 20 frames and must count as one step back.
        t.Frames(20);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void A_touch_hides_the_focus_so_the_next_key_only_shows_it_again()
    {
        using var t = new TestLoop();
        var m = new Menus();
        Key1(t, Key.Down);
        Key1(t, Key.Down);
        t.Loop.Tap("Quit");
        // The tap hid the focus, so Enter clicks nothing and reveals it on Play, the first button,
        // not on Settings where it was. The one click in the list comes from the tap.
        Key1(t, Key.Enter);
        Assert.Equal(new[] { "Quit" }, m.Clicks);
        Assert.Same(m.Play, t.Loop.Ui.FocusedButton);
    }

    [Theory]
    [InlineData(255, 196, 0, true)]    // the menus' yellow: a yellow ring would read as the button's own edge
    [InlineData(250, 204, 21, true)]   // a yellow mode tile
    [InlineData(123, 77, 255, false)]  // purple
    [InlineData(255, 0, 0, false)]     // red
    [InlineData(56, 60, 90, false)]    // a dark panel button
    public void The_focus_ring_stands_out_from_the_button_it_rings(byte r, byte g, byte b, bool white)
    {
        using var t = new TestLoop();
        var m = new Menus();
        m.Play.Color = new Color(r, g, b);
        t.Frames(1);
        Key1(t, Key.Down);
        Assert.Same(m.Play, t.Loop.Ui.FocusedButton);

        // Draws the interface once more on a recording surface, where the ring is the rounded
        // outline: white on the yellowish buttons, yellow on the rest.
        var surface = new Drawing.RecordingGraphics();
        t.Loop.Ui.Draw(surface);
        Assert.Equal(white ? Color.White : Color.Yellow, surface.Only("RoundedRectOutline").Color);
    }
}
