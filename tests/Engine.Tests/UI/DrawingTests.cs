/*
 * Checks what reaches the screen by reading the strings that the headless graphics recorded, in
 * drawing order. Each test builds canvases and controls, runs one frame and compares that list. An
 * undrawn control shows up as a missing string, and a wrapped text as one string per line.
 */
using Vyx.Engine;

namespace Vyx.Engine.Tests.UI;

public sealed class DrawingTests
{
    /// <summary>
    /// The text also serves as the object's name, so a string in the recorded list points straight
    /// to its control.
    /// </summary>
    private static UIText Text(SceneObject parent, string text, Rect rect)
    {
        var label = UiBuild.Control<UIText>(parent, text, rect);
        label.Text = text;
        return label;
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_their_objects_in_hierarchy_order()
    {
        using var t = new TestLoop();
        // The canvas with the higher order is made first, so creation order alone would put
        // "overlay" at the front of the list.
        var top = UiBuild.Canvas(sortingOrder: 1);
        var bottom = UiBuild.Canvas();
        var r = new Rect(0, 0, 500, 100);
        Text(top, "overlay", r);
        var panel = Text(bottom, "panel", r);
        // A child is drawn after its parent and before the parent's next sibling, so "inside"
        // comes between "panel" and "later".
        Text(panel.SceneObject, "inside", r);
        Text(bottom, "later", r);
        var hidden = Text(bottom, "hidden", r);
        hidden.SceneObject.SetActive(false);
        var faded = Text(bottom, "faded", r);
        faded.Alpha = 0f;
        t.Frames(1);
        Assert.Equal(new[] { "panel", "inside", "later", "overlay" }, t.Platform.Graphics.Texts);
    }

    [Theory]
    [InlineData(0f, 1f, 1080f, false)] // an opaque backdrop over the whole canvas
    [InlineData(24f, 1f, 1080f, true)] // its rounded corners let what is under it show
    [InlineData(0f, 0.9f, 1080f, true)] // faded
    [InlineData(0f, 1f, 1000f, true)]  // short of an edge
    public void Only_an_opaque_control_over_the_whole_canvas_leaves_what_it_covers_undrawn(float corner, float alpha, float width, bool under)
    {
        using var t = new TestLoop();
        Camera.Create2D(5f, Color.Black);
        // A text in the world, drawn before the canvas, shows that a full cover leaves out the
        // scene as well as the controls under it.
        new SceneObject("Sign").AddComponent(new TextRenderer { Text = "world" });
        var canvas = UiBuild.Canvas();
        Text(canvas, "under", new Rect(0, 0, 500, 100));
        var backdrop = UiBuild.Control<UIPicture>(canvas, "Backdrop", new Rect(0, 0, width, 1920));
        backdrop.CornerRadius = corner;
        backdrop.Alpha = alpha;
        Text(canvas, "over", new Rect(0, 0, 500, 100));
        t.Frames(1);
        // "over" is added after the backdrop, so it is drawn in each case.
        Assert.Equal(under ? new[] { "world", "under", "over" } : new[] { "over" }, t.Platform.Graphics.Texts);
    }

    [Fact]
    public void A_parent_fade_hides_its_children_too()
    {
        using var t = new TestLoop();
        var screen = UiBuild.Control<UIPicture>(UiBuild.Canvas(), "Screen", new Rect(0, 0, 500, 500));
        Text(screen.SceneObject, "title", new Rect(0, 0, 500, 100));
        // The title keeps its own alpha; it vanishes through its parent's.
        screen.Alpha = 0f;
        t.Frames(1);
        Assert.Empty(t.Platform.Graphics.Texts);
    }

    /// <summary>
    /// "hello world" has 11 characters and adding " again" would make 17, over the limit of 15. A
    /// word longer than a line is cut at 15 characters, a newline always breaks, and without
    /// wrapping the text may run past its rectangle.
    /// </summary>
    [Theory]
    // The headless surface measures half the line height per character: 40 high is 20 wide, 15 to a 300 line.
    [InlineData("hello world again", true, new[] { "hello world", "again" })]
    [InlineData("abcdefghijklmnopqrstuvwxyz", true, new[] { "abcdefghijklmno", "pqrstuvwxyz" })]
    [InlineData("one\ntwo three four five", true, new[] { "one", "two three four", "five" })]
    [InlineData("hello world again", false, new[] { "hello world again" })]
    public void Text_wraps_inside_its_rectangle(string text, bool wrap, string[] lines)
    {
        using var t = new TestLoop();
        var label = Text(UiBuild.Canvas(), text, new Rect(0, 0, 300, 400));
        label.FontSize = 40;
        label.WordWrap = wrap;
        t.Frames(1);
        Assert.Equal(lines, t.Platform.Graphics.Texts);
    }

    [Fact]
    public void A_shadow_is_drawn_under_the_text()
    {
        using var t = new TestLoop();
        Text(UiBuild.Canvas(), "win", new Rect(0, 0, 300, 100)).Shadow = true;
        t.Frames(1);
        // The shadow is a second drawing of the same string, so the text is recorded twice.
        Assert.Equal(new[] { "win", "win" }, t.Platform.Graphics.Texts);
    }
}
