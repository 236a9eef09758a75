/*
 * Checks a ScrollView's dragging, clipping, focus scrolling and offset limits on a list longer
 * than its viewport. Column builds the tree: a viewport with the ScrollView, a content object
 * pinned to its top edge, and ten buttons with text labels. Offset is 0 at the top and grows as
 * the content moves up, to at most content height less viewport height. Drag feeds a touch path
 * frame by frame, and Column.Middle gives positions that hold at offset 0, so a test that has
 * scrolled must add the offset itself.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>A 600 x 600 viewport at (100, 400) over a column of ten labelled 140-point buttons, 1500 points tall.</summary>
    private sealed class Column
    {
        /// <summary>
        /// Button height of 140 plus a gap of 10.
        /// </summary>
        public const float ItemStep = 150f;
        public readonly List<string> Clicks = new();
        public readonly ScrollView View;
        public readonly Button[] Items = new Button[10];

        public Column()
        {
            var canvas = UiBuild.Canvas();
            var viewport = UiBuild.Node(canvas, "List", new Rect(100, 400, 600, 600));
            View = viewport.AddComponent<ScrollView>();
            var content = new SceneObject("Content", viewport.Transform);
            // The anchors stretch the content across the viewport's width and fix it to the top
            // edge, with the pivot on that edge. It hangs down from y 1000 to y -500, and a larger
            // offset lifts it.
            content.AddComponent(new UIRect
            {
                AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1f),
                SizeDelta = new Vector2(0f, Items.Length * ItemStep),
            });
            for (int i = 0; i < Items.Length; i++)
            {
                // Node positions count from the parent's bottom left, so the index is reversed to
                // put Item0 on top. Item0 gets y 1350 in the content, which is 850 on screen, and
                // its middle is 920, as Middle(0) says.
                Items[i] = UiBuild.Button(content, "Item" + i, new Rect(0, (Items.Length - 1 - i) * ItemStep, 600, 140), Clicks);
                UiBuild.Control<UIText>(Items[i].SceneObject, "Label", new Rect(0, 0, 600, 140)).Text = "Item" + i;
            }
        }

        /// <summary>Where item <paramref name="i"/>'s middle is on screen while the view is at the top.</summary>
        public static Vector2 Middle(int i) => new(400f, 1000f - i * ItemStep - 80f);
    }

    /// <summary>
    /// The first point is the press and later ones are moves, with a frame for each. The finger is
    /// lifted at the last point.
    /// </summary>
    private static void Drag(TestLoop t, params Vector2[] points)
    {
        foreach (var p in points)
        {
            t.Input.Touch(1, p);
            t.Frames(1);
        }
        t.Input.Lift(1);
        t.Frames(1);
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_finger_and_stops_at_both_ends_without_clicking()
    {
        using var t = new TestLoop();
        var c = new Column();
        t.Frames(1);

        Drag(t, Column.Middle(1), Column.Middle(1) + new Vector2(0f, 100f));
        Assert.Equal(100f, c.View.Offset, 3);
        Assert.Equal(Column.Middle(0).Y - 70f + 100f, c.Items[0].ScreenRect.Y, 3);

        // Starts from offset 100, and the final point would pull the content more than 2000 points
        // up, so the end limit decides the result.
        Drag(t, Column.Middle(1), Column.Middle(1) + new Vector2(0f, 60f), new Vector2(400f, 3000f));
        Assert.Equal(900f, c.View.Offset, 3); // 1500 of content in a 600-point view
        Assert.Equal(900f, c.View.MaxOffset, 3);

        Drag(t, Column.Middle(3), new Vector2(400f, -2000f));
        Assert.Equal(0f, c.View.Offset, 3);
        Assert.Empty(c.Clicks);

        // A finger that wobbles a little still taps.
        Drag(t, Column.Middle(1), Column.Middle(1) + new Vector2(8f, 10f));
        // The finger moved about 13 points, which neither scrolls the view nor cancels the click.
        Assert.Equal(["Item1"], c.Clicks);
        Assert.Equal(0f, c.View.Offset, 3);
    }

    [Fact]
    public void What_lies_outside_the_viewport_is_neither_drawn_nor_tappable()
    {
        using var t = new TestLoop();
        var c = new Column();
        t.Frames(1);
        // At offset 0 Item3 covers y 400 to 540, exactly down to the viewport's bottom edge, while
        // Item4 ends at 390.
        Assert.Contains("Item3", t.Platform.Graphics.Texts); // the last one inside
        Assert.DoesNotContain("Item4", t.Platform.Graphics.Texts);
        Assert.False(t.Loop.Ui.IsPointerOverUI(Column.Middle(5)));

        t.Loop.Tap("Item5");
        Assert.Empty(c.Clicks);

        // Item5's middle rises from 170 to 620, inside the viewport, and Item0's bottom edge from
        // 850 to 1300, above it. The two taps below therefore give one click.
        c.View.Offset = 450f;
        t.Frames(1);
        Assert.Contains("Item5", t.Platform.Graphics.Texts);
        Assert.DoesNotContain("Item0", t.Platform.Graphics.Texts);
        t.Loop.Tap("Item5");
        t.Loop.Tap("Item0");
        Assert.Equal(["Item5"], c.Clicks);
    }

    [Fact]
    public void Keyboard_focus_scrolls_the_focused_button_into_view()
    {
        using var t = new TestLoop();
        var c = new Column();
        t.Frames(1);
        for (int i = 0; i <= 4; i++) // the first key only shows the focus on the first item
        {
            t.Input.Press(Key.Down);
            t.Frames(1);
            t.Input.Release(Key.Down);
            t.Frames(1);
        }
        Assert.Same(c.Items[4], t.Loop.Ui.FocusedButton);
        // Unscrolled, Item4 would start at y 250, below the viewport's 400, so the check holds
        // only if focus moved the offset by at least 150.
        var view = c.View.ScreenRect;
        var item = c.Items[4].ScreenRect;
        Assert.True(item.Y >= view.Y && item.YMax <= view.YMax, $"{item} is not inside {view}");

        // The offset is limited as it is set: it reads 0 with no frame in between.
        c.View.Offset = -50f;
        Assert.Equal(0f, c.View.Offset);
    }
}
