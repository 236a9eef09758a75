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
        Assert.False(input.GetPadButtonDown(1, PadButton.A));
        t.Input.Pad(1).Held.Clear();
        t.Frames(1);
        Assert.True(input.GetPadButtonUp(1, PadButton.A));
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetPadButton(4, PadButton.A));
    }
}
