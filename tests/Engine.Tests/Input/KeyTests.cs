/*
 * Checks how held keys, pad buttons and taps made between frames turn into down, held and up
 * states. Most tests script the input through TestLoop, run frames one at a time and read the
 * engine's input system, whose answers describe the latest frame. The last test calls
 * RaylibPresses.TakeKeys directly and needs no loop.
 */
using Vyx.Engine;

namespace Vyx.Engine.Tests.Input;

public sealed class KeyTests
{
    [Fact]
    public void A_held_key_goes_down_once_per_press()
    {
        using var t = new TestLoop();
        var input = t.Loop.Input;
        int downs = 0, ups = 0, held = 0;
        void Count()
        {
            // Edges last a single frame, so the counters must look after each one; running several
            // frames at once would miss them.
            t.Frames(1);
            downs += input.GetKeyDown(Key.Space) ? 1 : 0;
            ups += input.GetKeyUp(Key.Space) ? 1 : 0;
            held += input.GetKey(Key.Space) ? 1 : 0;
        }

        for (int press = 0; press < 2; press++)
        {
            t.Input.Press(Key.Space);
            for (int i = 0; i < 40; i++) Count();
            t.Input.Release(Key.Space);
            for (int i = 0; i < 3; i++) Count();
        }
        // Two presses held for 40 frames each give 80. The frame with the up edge no longer counts
        // as held, so the released frames add nothing to that number.
        Assert.Equal((2, 2, 80), (downs, ups, held));
    }

    [Fact]
    public void Pad_buttons_have_edges_per_pad_and_the_stick_reads_through()
    {
        using var t = new TestLoop();
        var input = t.Loop.Input;
        t.Input.Pad(1).Held.Add(PadButton.A);
        t.Input.Pad(1).LeftStick = new(0.5f, -1f);
        t.Frames(1);
        Assert.True(input.IsPadConnected(1));
        Assert.False(input.IsPadConnected(0));
        Assert.True(input.GetPadButtonDown(1, PadButton.A));
        Assert.False(input.GetPadButton(0, PadButton.A));
        Assert.Equal(new(0.5f, -1f), input.GetPadStick(1));
        t.Frames(1);
        // A is still held here; its down edge belonged to the previous frame alone.
        Assert.False(input.GetPadButtonDown(1, PadButton.A));
        t.Input.Pad(1).Held.Clear();
        t.Frames(1);
        Assert.True(input.GetPadButtonUp(1, PadButton.A));
        // An absent pad reads as not pressed, as pad 0 does above, but an index past the last slot
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetPadButton(4, PadButton.A));
    }

    /// <summary>What the frames after a script step show of one button: down, held and up, frame by frame.</summary>
    private static string Trace(TestLoop t, int frames, Func<bool> held, Func<bool> down, Func<bool> up)
    {
        var marks = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            t.Frames(1);
            // Marks combine because states overlap: a press frame shows "DH", as a key going down
            // is held too, a release frame shows "U" and an idle one "-".
            var mark = (down() ? "D" : "") + (held() ? "H" : "") + (up() ? "U" : "");
            marks.Add(mark.Length == 0 ? "-" : mark);
        }
        return string.Join(' ', marks);
    }

    [Theory]
    [InlineData(1, "DH U - - -")]
    [InlineData(2, "DH U DH U -")]
    public void Taps_pressed_and_let_go_within_one_frame_are_whole_taps_each(int taps, string expected)
    {
        using var t = new TestLoop();
        var input = t.Loop.Input;
        // All taps are made before the first frame. Two of them must not merge into one, so they
        // are spread out: down in frame 1, up in 2, down again in 3, up in 4.
        for (int i = 0; i < taps; i++) t.Input.Tap(Key.Space);
        var keys = Trace(t, 5, () => input.GetKey(Key.Space), () => input.GetKeyDown(Key.Space), () => input.GetKeyUp(Key.Space));
        Assert.Equal(expected, keys);

        using var pads = new TestLoop();
        for (int i = 0; i < taps; i++) pads.Input.Tap(0, PadButton.A);
        var pad = pads.Loop.Input;
        Assert.Equal(expected, Trace(pads, 5, () => pad.GetPadButton(0, PadButton.A), () => pad.GetPadButtonDown(0, PadButton.A),
            () => pad.GetPadButtonUp(0, PadButton.A)));
    }

    [Fact]
    public void A_queued_press_of_a_held_key_counts_once_and_a_press_while_it_shows_down_comes_after_an_up()
    {
        using var t = new TestLoop();
        var input = t.Loop.Input;
        string Next(int frames) => Trace(t, frames, () => input.GetKey(Key.Space), () => input.GetKeyDown(Key.Space), () => input.GetKeyUp(Key.Space));

        // The window reports a press and the key held: one press.
        t.Input.Press(Key.Space);
        t.Input.Tap(Key.Space);
        Assert.Equal("DH H", Next(2));
        // Let go and pressed again between two frames: up, then down again.
        t.Input.Tap(Key.Space);
        // The key already shows down, so a second down edge needs an up frame before it. It stays
        // held afterwards because the earlier Press was not released.
        Assert.Equal("U DH H", Next(3));
    }

    [Fact]
    public void A_quick_tap_of_the_action_key_presses_and_releases_the_side()
    {
        using var t = new TestLoop();
        t.Input.Tap(Key.Enter);
        t.Frames(1);
        Assert.True(SideControls.ActionDown(Side.Blue));
        t.Frames(1);
        Assert.True(SideControls.ActionUp(Side.Blue));
    }

    [Fact]
    public void The_window_key_queue_is_emptied_in_order_and_unknown_codes_are_skipped()
    {
        // Zero from the source means empty. The unmapped 999 is passed over without ending the
        // read, so the 65 and 32 behind it still arrive, and the repeated 32 is kept as a second
        // press.
        var queue = new Queue<int>([32, 999, 65, 32]);
        var keys = new Dictionary<int, Key> { [32] = Key.Space, [65] = Key.A };
        var into = new List<Key>();
        RaylibPresses.TakeKeys(() => queue.Count > 0 ? queue.Dequeue() : 0, keys, into);
        Assert.Equal([Key.Space, Key.A, Key.Space], into);

        // A queue that never runs dry is cut off.
        into.Clear();
        // This source does not return zero, so without a cap the call would loop forever.
        RaylibPresses.TakeKeys(() => 32, keys, into);
        Assert.InRange(into.Count, 1, 64);
    }
}
