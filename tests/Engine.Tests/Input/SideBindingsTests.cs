/*
 * Checks how a side's key bindings and pad slot turn into steering, aim and action. Most tests
 * change bindings or scripted input on a new TestLoop, run a frame and then read SideControls,
 * which reflects that frame. The last one asks SideBindings directly, without a loop.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Input;

/// <summary>Rebound keys, the aim cluster, gamepad slots and pads coming and going while a run goes on.</summary>
public sealed class SideBindingsTests
{
    [Fact]
    public void Rebound_keys_steer_and_act_and_the_old_keys_no_longer_do()
    {
        using var t = new TestLoop();
        // Bindings hands out the live object, so writing through it is enough; nothing has to be
        // set back for the next frame to use the new keys.
        var red = SideControls.Bindings(Side.Red);
        red[SideAction.Up] = Key.I;
        red[SideAction.Act] = Key.LeftShift;

        // Red's default keys stay down through the second step as well, so the later down edge
        // comes from LeftShift and not from a new press of Space.
        t.Input.Press(Key.W);
        t.Input.Press(Key.Space);
        t.Frames(1);
        Assert.Equal(Vector2.Zero, SideControls.Direction(Side.Red));
        Assert.False(SideControls.ActionHeld(Side.Red));

        t.Input.Press(Key.I);
        t.Input.Press(Key.LeftShift);
        t.Frames(1);
        Assert.Equal(Vector2.UnitY, SideControls.Direction(Side.Red));
        Assert.True(SideControls.ActionDown(Side.Red));
    }

    [Theory]
    [InlineData(Side.Red, Key.H, 1f, 0f)]
    [InlineData(Side.Red, Key.T, 0f, 1f)]
    [InlineData(Side.Blue, Key.Keypad4, -1f, 0f)]
    [InlineData(Side.Blue, Key.Keypad5, 0f, -1f)]
    public void The_aim_cluster_is_a_second_direction_apart_from_steering(Side side, Key key, float x, float y)
    {
        using var t = new TestLoop();
        t.Input.Press(key);
        t.Frames(1);
        // Positive y is up, so T gives (0, 1) and Keypad5 gives (0, -1). Steering must stay zero,
        // or aiming would also move the side.
        Assert.Equal(new Vector2(x, y), SideControls.AimDirection(side));
        Assert.Equal(Vector2.Zero, SideControls.Direction(side));
    }

    [Fact]
    public void Both_sides_keys_and_pads_arrive_in_the_same_frame_and_none_silences_another()
    {
        using var t = new TestLoop();
        t.Input.Press(Key.D);                                // red steers by key
        t.Input.Pad(0).Held.Add(PadButton.A);                // and acts by pad
        t.Input.Pad(1).LeftStick = new(0f, -1f);             // blue steers by stick
        t.Input.Pad(1).RightStick = new(1f, 0f);             // and aims by the right stick
        t.Input.Press(Key.Enter);                            // and acts by key
        t.Frames(1);
        Assert.Equal(Vector2.UnitX, SideControls.Direction(Side.Red));
        Assert.True(SideControls.ActionDown(Side.Red));
        Assert.Equal(-Vector2.UnitY, SideControls.Direction(Side.Blue));
        Assert.Equal(Vector2.UnitX, SideControls.AimDirection(Side.Blue));
        Assert.True(SideControls.ActionDown(Side.Blue));
    }

    [Fact]
    public void A_pad_pulled_out_is_dropped_and_one_plugged_in_is_taken_up_without_touching_the_keys()
    {
        using var t = new TestLoop();
        t.Input.Pad(1).LeftStick = new(-1f, 0f);
        t.Frames(1);
        Assert.Equal(-Vector2.UnitX, SideControls.Direction(Side.Blue));

        t.Input.Unplug(1);
        t.Input.Press(Key.Up);
        t.Frames(1);
        Assert.False(EngineLoop.Current.Input.IsPadConnected(1));
        // A stale stick value of (-1, 0) would compete with the Up key here, so the exact (0, 1)
        // shows that it went with the pad.
        Assert.Equal(Vector2.UnitY, SideControls.Direction(Side.Blue));

        t.Input.Release(Key.Up);
        // Asking the script for pad 1 again plugs it back in, and its d-pad steers from the very
        // next frame.
        t.Input.Pad(1).Held.Add(PadButton.DpadRight);
        t.Frames(1);
        Assert.Equal(Vector2.UnitX, SideControls.Direction(Side.Blue));
    }

    [Fact]
    public void A_side_plays_with_the_pad_in_its_slot_and_with_none_when_it_has_none()
    {
        using var t = new TestLoop();
        // Red moves from slot 0 to slot 2 and blue from slot 1 to none. The old slots keep A
        // pressed, so a side still listening to its former pad would show its action as held.
        SideControls.Bindings(Side.Red).PadSlot = 2;
        SideControls.Bindings(Side.Blue).PadSlot = SideBindings.NoPad;
        t.Input.Pad(0).Held.Add(PadButton.A);
        t.Input.Pad(1).Held.Add(PadButton.A);
        t.Input.Pad(2).LeftStick = new(0f, 1f);
        t.Frames(1);
        Assert.Equal(Vector2.UnitY, SideControls.Direction(Side.Red));
        Assert.False(SideControls.ActionHeld(Side.Red));
        Assert.False(SideControls.ActionHeld(Side.Blue));
    }

    [Fact]
    public void Enter_and_the_keypads_Enter_are_one_key_to_a_binding()
    {
        Assert.True(SideBindings.Same(Key.Enter, Key.KeypadEnter));
        // Blue's action is bound to Enter, yet a lookup with KeypadEnter finds it. For a key the
        // side has not bound, as Enter is for red, ActionOf returns null.
        Assert.Equal(SideAction.Act, new SideBindings(Side.Blue).ActionOf(Key.KeypadEnter));
        Assert.Null(new SideBindings(Side.Red).ActionOf(Key.Enter));
    }
}
