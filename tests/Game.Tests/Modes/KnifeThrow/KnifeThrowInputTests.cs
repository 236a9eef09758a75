/*
 * Drives the knives by touches and by each side's cursor keys, and checks when a knife is taken,
 * how far it can be dragged and what letting go does. Match starts a two-player game past its
 * countdown and hands over the shell with a KnifeBoard, which turns world points into screen
 * points for the script. A knife's finId is -1 while no finger holds it, and isThrow stays true
 * from the throw until the knife is back on its spot.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.KnifeThrow;

/// <summary>How fingers and keys take, drag and throw the knives, and what two knives do when they meet.</summary>
public sealed class KnifeThrowInputTests
{
    private const int Finger = 1, OtherFinger = 2;

    /// <summary>
    /// The caller owns the returned shell and must dispose it, which the tests do by binding it to
    /// a using variable.
    /// </summary>
    private static (ShellRun Run, KnifeBoard Board) Match()
    {
        var run = new ShellRun();
        run.StartMode(KnifeThrowTemplate.ModeName, pvp: true);
        run.PastCountdown();
        return (run, new KnifeBoard(run));
    }

    [Fact]
    public void A_knife_is_not_taken_during_the_countdown()
    {
        using var run = new ShellRun();
        run.StartMode(KnifeThrowTemplate.ModeName, pvp: true);
        var board = new KnifeBoard(run);
        run.Until(() => SideControls.IsCursorEnabled(Side.Red));
        // Red's cursor starts on its knife: holding the action key through the countdown takes nothing.
        run.Platform.Script.Press(Key.Space);
        // The check sits inside the wait's condition, so it is repeated throughout the countdown
        // and not just made at its end.
        run.Until(() =>
        {
            Assert.Equal(-1, board.Red.finId);
            return run.Manager.gameState == GameState.PLAY;
        });
        // Letting go after play has begun must not throw a knife that was never taken.
        run.Platform.Script.Release(Key.Space);
        run.Frames(2);
        Assert.False(board.Red.isThrow);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_touch_in_the_other_half_never_takes_the_knife_and_a_drag_across_the_line_stops_on_it(bool red)
    {
        var (run, board) = Match();
        using var _ = run;
        var knife = red ? board.Red : board.Blue;
        // The sign of Y in the knife's own half. For red it is -1, so its own point is (1, -2) and
        // the point across the line is (1, 2).
        float own = red ? -1f : 1f;
        var rest = KnifeBoard.At(knife);

        // Down in the other half and dragged into this knife's own half: the knife stays put.
        run.Platform.Script.Touch(Finger, board.Screen(new Vector2(1f, -own * 2f)));
        run.Frames(1);
        // Crossing into the knife's half does not take it: what counts is where the touch began.
        run.Platform.Script.Touch(Finger, board.Screen(new Vector2(1f, own * 2f)));
        run.Frames(2);
        Assert.Equal(-1, knife.finId);
        Assert.Equal(rest, KnifeBoard.At(knife));
        run.Platform.Script.Lift(Finger);
        run.Frames(1);
        Assert.False(knife.isThrow);

        // Down in its own half and dragged far over the line: held on the line.
        run.Platform.Script.Touch(OtherFinger, board.Screen(new Vector2(1f, own * 2f)));
        run.Frames(1);
        Assert.NotEqual(-1, knife.finId);
        KnifeBoard.Near(new Vector2(1f, own * 2f), KnifeBoard.At(knife));
        run.Platform.Script.Touch(OtherFinger, board.Screen(new Vector2(1.5f, -own * 3f)));
        run.Frames(1);
        // Red's finger is now at (1.5, 3), yet the knife stops at Y = 0 while its X goes on
        // following.
        Assert.Equal(0f, KnifeBoard.At(knife).Y, 3);
        Assert.True(KnifeBoard.At(knife).X > 1.2f, "the knife follows the finger along the line");
        // The dragged knife's Y scale is negative, so a longer knife means a smaller number.
        Assert.True(knife.Transform.LocalScale.Y < -knife.defaulScale.Y, "a dragged knife stretches");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_finger_that_rests_before_lifting_counts_a_throw_that_goes_nowhere_and_the_knife_is_back_a_second_later()
    {
        var (run, board) = Match();
        using var _ = run;
        var knife = board.Red;
        var rest = KnifeBoard.At(knife);
        var held = new Vector2(-1f, -2f);
        // The finger goes down half a unit lower and then moves, so there is a movement for the
        // rest to cancel.
        run.Platform.Script.Touch(Finger, board.Screen(held - new Vector2(0f, 0.5f)));
        run.Frames(1);
        run.Platform.Script.Touch(Finger, board.Screen(held));
        // Just longer than the rest time, after which the earlier movement no longer gives the
        // throw any speed.
        run.Seconds(STKnife.RestSeconds + 0.05f);
        run.Platform.Script.Lift(Finger);
        run.Frames(1);

        Assert.True(knife.isThrow);
        Assert.Equal(1, board.Plays(KnifeBody.ThrowSound));
        run.Seconds(0.5f);
        // Half a second after the throw the knife is still where it was let go.
        KnifeBoard.Near(held, KnifeBoard.At(knife));
        run.Until(() => !knife.isThrow, 2f);
        Assert.Equal(rest, KnifeBoard.At(knife));
        Assert.Equal(knife.defaulScale, knife.Transform.LocalScale);
        Assert.Equal(("0", "0"), board.Hud);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Two_knives_that_meet_both_break_stop_and_go_back_and_neither_scores()
    {
        var (run, board) = Match();
        using var _ = run;
        // Both straight at each other along x = 0.
        board.Flick(Finger, new Vector2(0f, -3f), new Vector2(0f, 0.6f));
        // Red's knife has been flying for the three frames of its own flick, and blue's now comes
        // down the same line to meet it.
        board.Flick(OtherFinger, new Vector2(0f, 3f), new Vector2(0f, -0.6f));
        run.Until(() => board.Plays(KnifeBody.ClashSound) > 0, 1f);

        // Each knife plays the clash sound once, so one meeting is heard twice.
        Assert.Equal(2, board.Plays(KnifeBody.ClashSound));
        foreach (var knife in new[] { board.Red, board.Blue })
        {
            Assert.Equal(Vector2.Zero, knife.rb.Velocity);
            Assert.True(knife.LamaRotta.ActiveSelf);
            Assert.False(knife.LamaIntera.ActiveSelf);
        }
        // The broken look lasts until the knives return; both are whole and back on their spots
        // before the next throw.
        run.Until(() => !board.Red.isThrow && !board.Blue.isThrow, 2f);
        Assert.True(board.Red.LamaIntera.ActiveSelf);
        Assert.Equal(new Vector2(0f, -KnifeThrowTemplate.KnifeY), KnifeBoard.At(board.Red));
        Assert.Equal(new Vector2(0f, KnifeThrowTemplate.KnifeY), KnifeBoard.At(board.Blue));
        Assert.Equal(("0", "0"), board.Hud);
        Assert.Equal(0, board.Plays(KnifeBody.TargetSound));
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(Side.Red, Key.A, Key.Space, Key.W)]
    [InlineData(Side.Blue, Key.Right, Key.Enter, Key.Down)]
    public void A_sides_cursor_takes_its_knife_and_letting_go_while_pushing_throws_it_that_way(Side side, Key aside, Key action, Key push)
    {
        var (run, board) = Match();
        using var _ = run;
        var knife = side == Side.Red ? board.Red : board.Blue;
        Assert.True(SideControls.IsCursorEnabled(side));
        // Off the middle first, clear of the other knife's spot.
        run.Platform.Script.Press(aside);
        // Eight frames of cursor travel move the knife's path off x = 0, where the other knife
        // rests and would be hit.
        run.Frames(8);
        run.Platform.Script.Release(aside);
        run.Platform.Script.Press(action);
        run.Frames(2);
        // The cursor acts as a finger with an id of its own, so a knife is held by it just as by a
        // touch.
        Assert.Equal(SideControls.CursorFingerId(side), knife.finId);
        run.Platform.Script.Press(push);
        // The push must still be held when the action key is released, since a cursor at rest
        // would throw the knife nowhere.
        run.Frames(10);
        run.Platform.Script.Release(action);
        run.Frames(2);
        run.Platform.Script.Release(push);

        Assert.True(knife.isThrow);
        // Blue throws downwards, so its sign is turned and a positive speed means towards the
        // other side for both.
        float along = side == Side.Red ? knife.rb.Velocity.Y : -knife.rb.Velocity.Y;
        Assert.Equal(KnifeThrowTemplate.Speed, along, 2);
        run.Until(() => board.Hud != ("0", "0"), 2f);
        Assert.Equal(side == Side.Red ? ("1", "0") : ("0", "1"), board.Hud);
        // Back on its spot, the knife has the cursor waiting on it for the next flick.
        run.Until(() => !knife.isThrow, 2f);
        // The distance is in screen units, since the cursor lives on the screen and the knife's
        // spot in the world.
        Assert.True(Vector2.Distance(board.Screen(knife.defaultPos), SideControls.CursorPosition(side)) < 1f);
        Assert.Empty(run.Errors);
    }
}
