/*
 * Checks how fingers, the mouse and a scripted overlay become touches that begin, rest, move and
 * end. Input is scripted first, then a frame runs, and the touch list describes that frame; a
 * lifted finger is listed for one last frame before it is gone. Ids keep the sources apart: the
 * mouse is 0, and screen fingers are shifted by 1000, so finger 1 is 1001.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Input;

public sealed class TouchTests
{
    private static readonly Vector2 P = new(100, 200);

    /// <summary>
    /// Assert.Single fails on none or several, so each use also proves that exactly one touch is
    /// listed.
    /// </summary>
    private static Touch Only(TestLoop t) => Assert.Single(t.Loop.Input.Touches);

    [Fact]
    public void A_finger_begins_rests_moves_and_ends_exactly_once()
    {
        using var t = new TestLoop();
        t.Input.Touch(3, P);
        t.Frames(1);
        Assert.Equal(new Touch(InputSystem.TouchFingerOffset + 3, P, Vector2.Zero, 0f, TouchPhase.Began), Only(t));

        t.Frames(1);
        Assert.Equal(TouchPhase.Stationary, Only(t).Phase);

        t.Input.Touch(3, P + new Vector2(5, -2));
        t.Frames(1);
        var moved = Only(t);
        // The delta is measured from the previous frame, (105, 198) - (100, 200) = (5, -2), and
        // its time is one frame at 60 per second.
        Assert.Equal((TouchPhase.Moved, new Vector2(5, -2), 1f / 60f), (moved.Phase, moved.DeltaPosition, moved.DeltaTime));

        t.Input.Lift(3);
        t.Frames(1);
        var ended = Only(t);
        // The ended touch reports the last place where the finger was seen.
        Assert.Equal((TouchPhase.Ended, P + new Vector2(5, -2)), (ended.Phase, ended.Position));

        t.Frames(1);
        Assert.Empty(t.Loop.Input.Touches);
    }

    [Fact]
    public void The_mouse_button_is_finger_zero_with_edges()
    {
        using var t = new TestLoop();
        t.Input.Mouse(P, down: false);
        t.Frames(1);
        // A mouse without its button down has a position but is no finger.
        Assert.Empty(t.Loop.Input.Touches);
        Assert.Equal(P, t.Loop.Input.MousePosition);

        t.Input.Mouse(P, down: true);
        t.Frames(1);
        Assert.Equal((InputSystem.MouseFinger, TouchPhase.Began), (Only(t).FingerId, Only(t).Phase));
        Assert.True(t.Loop.Input.GetMouseButtonDown(0));
        t.Frames(1);
        Assert.False(t.Loop.Input.GetMouseButtonDown(0));
        Assert.True(t.Loop.Input.GetMouseButton(0));

        t.Input.Mouse(P, down: false);
        t.Frames(1);
        Assert.True(t.Loop.Input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, Only(t).Phase);
    }

    [Fact]
    public void Without_multi_touch_only_the_first_finger_counts_until_every_finger_is_up()
    {
        using var t = new TestLoop();
        t.Loop.Input.MultiTouchEnabled = false;
        t.Input.Touch(1, P);
        t.Input.Touch(2, P); // down in the same frame, but second
        t.Frames(1);
        Assert.Equal(1001, Only(t).FingerId);

        t.Input.Lift(1);
        t.Frames(1);
        Assert.Equal((1001, TouchPhase.Ended), (Only(t).FingerId, Only(t).Phase));

        t.Input.Touch(3, P); // finger 2 is still down
        // The end of finger 1 neither promotes finger 2 nor admits finger 3. The lock opens after
        // a frame without any finger down, which is why LiftAll gets a frame of its own before
        // finger 3 is tried again.
        t.Frames(2);
        Assert.Empty(t.Loop.Input.Touches);

        t.Input.LiftAll();
        t.Frames(1);
        t.Input.Touch(3, P);
        t.Frames(1);
        Assert.Equal((1003, TouchPhase.Began), (Only(t).FingerId, Only(t).Phase));
    }

    [Fact]
    public void With_multi_touch_every_finger_counts()
    {
        using var t = new TestLoop();
        t.Input.Touch(1, P);
        t.Input.Mouse(P, down: true);
        t.Frames(1);
        t.Input.Touch(2, P);
        t.Frames(1);
        // Sorted by id so that the order of the list does not matter. The first two were already
        // down a frame earlier and have not moved.
        Assert.Equal(new[] { (0, TouchPhase.Stationary), (1001, TouchPhase.Stationary), (1002, TouchPhase.Began) },
            t.Loop.Input.Touches.Select(x => (x.FingerId, x.Phase)).OrderBy(x => x.FingerId));
    }

    [Fact]
    public void Losing_focus_cancels_fingers_and_releases_keys()
    {
        using var t = new TestLoop();
        t.Input.Touch(1, P);
        t.Input.Press(Key.Space);
        t.Frames(1);
        // The script keeps the finger and the key down, so the loss of focus alone ends them.
        // Cancelled instead of Ended lets a receiver tell this from a real lift.
        t.Platform.HasFocus = false;
        t.Frames(1);
        Assert.Equal(TouchPhase.Cancelled, Only(t).Phase);
        Assert.True(t.Loop.Input.GetKeyUp(Key.Space));
        t.Frames(1);
        Assert.Empty(t.Loop.Input.Touches);

        t.Platform.HasFocus = true;
        t.Frames(1);
        // The finger was down all along, but its old touch is over, so it starts again as a new
        // one instead of resuming.
        Assert.Equal(TouchPhase.Began, Only(t).Phase);
    }

    [Fact]
    public void A_scripted_overlay_plays_on_while_the_window_has_no_focus()
    {
        using var t = new TestLoop();
        var overlay = new ScriptedInput();
        t.Loop.Input.Overlay = overlay;
        t.Platform.HasFocus = false;
        // This finger belongs to the unfocused window and must be ignored; if it counted, Only
        // would find two touches and fail.
        t.Input.Touch(1, P);
        overlay.Touch(7, P);
        overlay.Press(Key.Space);
        t.Frames(1);
        Assert.Equal((1007, TouchPhase.Began), (Only(t).FingerId, Only(t).Phase));
        Assert.True(t.Loop.Input.GetKeyDown(Key.Space));

        overlay.Lift(7);
        t.Frames(1);
        Assert.Equal(TouchPhase.Ended, Only(t).Phase);
    }
}
