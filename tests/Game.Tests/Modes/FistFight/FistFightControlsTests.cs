/*
 * Each test starts a fist fight in a fresh ShellRun, feeds it scripted input and advances a frame
 * or two, because nothing reacts until a frame has run. The result is then read from the boxers:
 * Out is the fist being thrown, or null, and guarding tells whether the guard is up. Rows in Cases
 * drive the test of single controls, and the others cover the guard, the turned desk view and a
 * match against the bot.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.FistFight;

/// <summary>Which fist each finger, key and gamepad button throws, for both sides and in both views.</summary>
public sealed class FistFightControlsTests
{
    /// <summary>
    /// Decides how the row's control object is read: as a Key, as a PadButton, or not at all for a
    /// touch, which uses x instead.
    /// </summary>
    public enum Way { Key, Touch, Pad }

    /// <summary>Screen x as a share of the width; the key or pad button; which of its own fists the side throws (-1 left).</summary>
    public static TheoryData<Side, Way, float, object, int> Cases => new()
    {
        { Side.Red, Way.Key, 0f, Key.A, -1 },
        { Side.Red, Way.Key, 0f, Key.D, 1 },
        // Blue faces down: the arrow that points at a glove on the screen throws it.
        { Side.Blue, Way.Key, 0f, Key.Left, 1 },
        { Side.Blue, Way.Key, 0f, Key.Right, -1 },
        { Side.Red, Way.Touch, 0.15f, Key.None, -1 },
        { Side.Red, Way.Touch, 0.85f, Key.None, 1 },
        { Side.Blue, Way.Touch, 0.15f, Key.None, 1 },
        { Side.Blue, Way.Touch, 0.85f, Key.None, -1 },
        // A gamepad's buttons are its holder's own left and right.
        { Side.Red, Way.Pad, 0f, PadButton.LeftShoulder, -1 },
        { Side.Blue, Way.Pad, 0f, PadButton.LeftShoulder, -1 },
        { Side.Blue, Way.Pad, 0f, PadButton.B, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_control_throws_the_fist_it_points_at(Side side, Way way, float x, object control, int hand)
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run);
        var boxer = side == Side.Red ? ring.Red : ring.Blue;
        var s = run.Platform.Script;
        // The control is boxed because a row holds either a Key or a PadButton, so the cast must
        // match the row's Way or it throws.
        switch (way)
        {
            case Way.Key: s.Press((Key)control); break;
            // Each side is touched 300 in from its own edge, so blue's y is Screen.Height - 300.
            // The share x is not mirrored, which is why 0.15 is red's left fist but blue's right.
            case Way.Touch: s.Touch(7, new Vector2(x * Screen.Width, side == Side.Red ? 300f : Screen.Height - 300f)); break;
            case Way.Pad: s.Pad(side == Side.Red ? 0 : 1).Held.Add((PadButton)control); break;
        }
        run.Frames(2);
        // Compares references, so the fist that is out must be that very glove of this boxer.
        Assert.Same(hand < 0 ? boxer.left : boxer.right, boxer.Out);
        Assert.False(boxer.guarding);
        var other = side == Side.Red ? ring.Blue : ring.Red;
        Assert.Null(other.Out);
    }

    [Theory]
    [InlineData(Side.Red)]
    [InlineData(Side.Blue)]
    public void The_middle_strip_and_the_action_key_guard(Side side)
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run);
        var boxer = side == Side.Red ? ring.Red : ring.Blue;
        var s = run.Platform.Script;
        s.Touch(7, new Vector2(Screen.Width / 2f, side == Side.Red ? 300f : Screen.Height - 300f));
        run.Frames(2);
        Assert.True(boxer.guarding);
        // The guard has to be seen to drop before the key is tried, or the last check could pass
        // on the guard the touch had raised.
        s.Lift(7);
        run.Frames(2);
        Assert.False(boxer.guarding);
        s.Press(side == Side.Red ? Key.Space : Key.Enter);
        run.Frames(2);
        Assert.True(boxer.guarding);
        Assert.Null(boxer.Out);
    }

    [Theory]
    [InlineData(Key.W, Side.Red, -1)]
    [InlineData(Key.S, Side.Red, 1)]
    [InlineData(Key.Up, Side.Blue, 1)]
    [InlineData(Key.Down, Side.Blue, -1)]
    public void In_the_desk_view_the_key_that_points_at_a_glove_throws_it(Key key, Side side, int hand)
    {
        using var run = new ShellRun();
        MatchView.UseForRun(ViewChoice.Desk);
        var ring = FistRing.Start(run);
        // Proves that the view chosen before the start took hold; in the unturned view W and S
        // would be the wrong keys to try.
        Assert.True(run.Platform.Turn.IsTurned);
        run.Platform.Script.Press(key);
        run.Frames(2);
        var boxer = side == Side.Red ? ring.Red : ring.Blue;
        Assert.Same(hand < 0 ? boxer.left : boxer.right, boxer.Out);
    }

    [Fact]
    public void Against_the_bot_blue_has_no_fists_on_the_screen_and_its_keys_throw_nothing()
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run, pvp: false, bot: BotState.Easy);
        Assert.Same(ring.Match.ai, ring.Blue.hands);
        Assert.False(ring.Match.blueAreas!.ActiveSelf);
        // Blue's Out and red's health can only speak for the keys and the touch if the bot itself
        // throws nothing, so its level is replaced and Fresh called before any input.
        ring.Match.ai!.level = new FistBotLevel(1f, 0f, 0f, 100f, 100f, 0f);
        ring.Match.ai.Fresh();
        run.Platform.Script.Press(Key.Left);
        run.Platform.Script.Touch(7, new Vector2(200f, Screen.Height - 300f));
        run.Seconds(0.5f);
        Assert.Null(ring.Blue.Out);
        Assert.Equal(100f, ring.Red.health);
    }
}
