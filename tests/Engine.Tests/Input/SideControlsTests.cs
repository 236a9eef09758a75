/*
 * Checks steering, the action button and the on-screen cursor of each side, read from SideControls
 * after a TestLoop has run frames. Keys and pads become one direction per side. That direction
 * moves the side's cursor if it is enabled, and pressing the action then makes the cursor show up
 * among the input system's touches like a finger.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Input;

public sealed class SideControlsTests
{
    /// <summary>
    /// One over the square root of two. Two keys at right angles sum to a vector of length 1.414,
    /// which is scaled back to length 1 so that a diagonal is no faster than a straight line: A and
    /// S give (-0.7071, -0.7071).
    /// </summary>
    private const float D = 0.70710677f;

    /// <summary>
    /// Opposite keys cancel to zero, and the other side's keys count for nothing.
    /// </summary>
    [Theory]
    [InlineData(Side.Red, new[] { Key.W }, 0f, 1f)]
    [InlineData(Side.Red, new[] { Key.A, Key.S }, -D, -D)]
    [InlineData(Side.Red, new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(Side.Red, new[] { Key.Up, Key.Right }, 0f, 0f)]
    [InlineData(Side.Blue, new[] { Key.Right }, 1f, 0f)]
    [InlineData(Side.Blue, new[] { Key.Down, Key.Left }, -D, -D)]
    [InlineData(Side.Blue, new[] { Key.W, Key.D }, 0f, 0f)]
    public void Direction_comes_from_the_sides_own_keys(Side side, Key[] keys, float x, float y)
    {
        using var t = new TestLoop();
        foreach (var k in keys) t.Input.Press(k);
        t.Frames(1);
        var d = SideControls.Direction(side);
        Assert.Equal(x, d.X, 4);
        Assert.Equal(y, d.Y, 4);
    }

    [Fact]
    public void Pads_steer_their_side_and_the_larger_input_wins()
    {
        using var t = new TestLoop();
        t.Input.Pad(0).LeftStick = new(0.6f, 0f);
        t.Input.Pad(1).Held.Add(PadButton.DpadUp);
        t.Frames(1);
        // The numbers fit a dead zone of 0.2: (0.6 - 0.2) / (1 - 0.2) = 0.5. Rescaling lets the
        // direction grow from zero at the edge of the zone instead of jumping.
        Assert.Equal(0.5f, SideControls.Direction(Side.Red).X, 4); // past the dead zone, rescaled
        Assert.Equal(new Vector2(0, 1), SideControls.Direction(Side.Blue));

        t.Input.Press(Key.S); // a full key press beats the half-deflected stick
        t.Input.Pad(1).LeftStick = new(0.1f, 0.1f); // inside the dead zone
        t.Frames(1);
        // The stick is still deflected, so adding both inputs would give (0.5, -1). The exact (0,
        // -1) shows that the larger input is taken whole and the other dropped.
        Assert.Equal(new Vector2(0, -1), SideControls.Direction(Side.Red));
        Assert.Equal(new Vector2(0, 1), SideControls.Direction(Side.Blue));
    }

    [Theory]
    [InlineData(Side.Red, Key.Space)]
    [InlineData(Side.Blue, Key.Enter)]
    public void The_action_key_goes_down_once_and_up_once(Side side, Key key)
    {
        using var t = new TestLoop();
        t.Input.Press(key);
        var seen = new List<(bool, bool, bool)>();
        for (int i = 0; i < 3; i++)
        {
            // The release comes just before the third frame, so the frames show the press, the
            // hold and the up edge in turn. The up frame already reads as not held.
            if (i == 2) t.Input.Release(key);
            t.Frames(1);
            seen.Add((SideControls.ActionHeld(side), SideControls.ActionDown(side), SideControls.ActionUp(side)));
        }
        Assert.Equal(new[] { (true, true, false), (true, false, false), (false, false, true) }, seen);
        Assert.False(SideControls.ActionHeld(side == Side.Red ? Side.Blue : Side.Red));
    }

    [Fact]
    public void The_pads_A_button_is_the_action_button()
    {
        using var t = new TestLoop();
        t.Input.Pad(1).Held.Add(PadButton.A);
        t.Frames(1);
        Assert.True(SideControls.ActionDown(Side.Blue));
        Assert.False(SideControls.ActionHeld(Side.Red));
    }

    [Theory]
    [InlineData(Side.Red, Key.W, Key.D, 959f)]
    [InlineData(Side.Blue, Key.Down, Key.Left, 960f)]
    public void A_cursor_stays_in_its_half(Side side, Key towardsMiddle, Key sideways, float edgeY)
    {
        using var t = new TestLoop();
        SideControls.EnableCursor(side);
        t.Input.Press(towardsMiddle);
        t.Input.Press(sideways);
        t.Seconds(3);
        var p = SideControls.CursorPosition(side);
        // Red stops at 959 and blue at 960, one pixel apart, because SideOf must still assign each
        // cursor to its own side at the middle line.
        Assert.Equal(edgeY, p.Y);
        Assert.Equal(side == Side.Red ? Screen.Width : 0f, p.X);
        Assert.Equal(side, SideControls.SideOf(p));
    }

    [Fact]
    public void A_cursor_moves_at_its_speed_in_real_time()
    {
        using var t = new TestLoop();
        SideControls.EnableCursor(Side.Red, new Vector2(100, 100));
        // A zero time scale stops game time, yet the cursor covers half a second's distance, so
        // its step has to come from unscaled time.
        Time.TimeScale = 0f;
        t.Input.Press(Key.D);
        t.Seconds(0.5f);
        Assert.Equal(100 + SideControls.CursorSpeed / 2, SideControls.CursorPosition(Side.Red).X, 1);
    }

    [Fact]
    public void A_cursor_touches_like_a_finger_while_its_action_key_is_held()
    {
        using var t = new TestLoop();
        t.Input.Press(Key.Enter); // held before the cursor appears: not a press
        t.Frames(1);
        SideControls.EnableCursor(Side.Blue, new Vector2(300, 1500));
        t.Frames(2);
        // A touch starts on the down edge, not on the held state. Otherwise a cursor enabled in
        // the middle of a press would tap whatever lies under it.
        Assert.Empty(t.Loop.Input.Touches);
        t.Input.Release(Key.Enter);
        t.Frames(1);

        t.Input.Press(Key.Enter);
        t.Frames(1);
        Assert.Equal(new Touch(SideControls.BlueCursorFinger, new(300, 1500), Vector2.Zero, 0f, TouchPhase.Began),
            Assert.Single(t.Loop.Input.Touches));
        t.Input.Press(Key.Up);
        t.Frames(1);
        var moved = Assert.Single(t.Loop.Input.Touches);
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.True(moved.Position.Y > 1500);
        t.Input.Release(Key.Enter);
        t.Frames(1);
        Assert.Equal(TouchPhase.Ended, Assert.Single(t.Loop.Input.Touches).Phase);

        t.Input.Press(Key.Enter);
        t.Frames(1);
        // The finger is down when its cursor goes away. The touch must still end in the next
        // frame, or whoever follows it would wait for a lift that does not come.
        SideControls.DisableCursor(Side.Blue);
        t.Frames(1);
        Assert.Equal(TouchPhase.Ended, Assert.Single(t.Loop.Input.Touches).Phase);
    }

    [Fact]
    public void While_time_is_held_a_cursor_rests_unseen_and_touches_nothing()
    {
        using var t = new TestLoop();
        SideControls.EnableCursor(Side.Red, new Vector2(300, 300));
        t.Input.Press(Key.Space);
        t.Frames(1);
        Assert.Equal(TouchPhase.Began, Assert.Single(t.Loop.Input.Touches).Phase);

        // A hold, unlike a zero time scale, does stop the cursor, until the returned handle is
        // released.
        var hold = Time.Hold();
        // D stays pressed from here on, so any movement during the hold would show in the position
        // checked below, and the cursor sets off again in the first frame after the release.
        t.Input.Press(Key.D);
        t.Frames(1);
        // The touch ends although Space is still down, so nothing stays pressed by an unseen
        // cursor.
        Assert.Equal(TouchPhase.Ended, Assert.Single(t.Loop.Input.Touches).Phase);
        t.Input.Release(Key.Space);
        t.Frames(30);
        t.Input.Press(Key.Space);
        t.Frames(1);
        Assert.Empty(t.Loop.Input.Touches);
        Assert.Equal(new Vector2(300, 300), SideControls.CursorPosition(Side.Red));
        Assert.True(SideControls.IsCursorEnabled(Side.Red));
        // Baseline of draw calls with the cursor hidden, compared below once it shows again.
        int drawnHeld = t.Platform.Graphics.Calls;

        hold.Release();
        t.Frames(1);
        Assert.True(SideControls.CursorPosition(Side.Red).X > 300);
        Assert.True(t.Platform.Graphics.Calls >= drawnHeld + 2); // its two rings are drawn again
    }
}
