/*
 * These tests drive the lanes of the connect-four board by finger and by keyboard and read the
 * result from the board, the floating disc and the sound log. Touch tests hold a point, run a
 * frame and lift, so they can look at the highlight before the drop is decided. Keyboard tests
 * send their keys through the Keys helper, which waits out the fall once at its end.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;
using Xunit;

namespace Vyx.Game.Tests.Modes.ConnectFour;

public sealed class ConnectFourLaneTests
{
    [Fact]
    public void A_full_lane_still_lights_but_stays_silent_and_drops_nothing()
    {
        using var run = new ShellRun();
        ConnectFourRun.Begin(run);
        ConnectFourRun.DropAll(run, 0, 0, 0, 0, 0, 0);
        Assert.Equal(6, ConnectFourRun.Board.countPiece);
        // Six discs fill slots 0 to 5, and the lane then reports row 8, a value outside those
        // slots.
        Assert.Equal(8, ConnectFourRun.Disc.inputs[0].Row);

        // The six drops made sounds of their own, so the log is emptied to leave only what the
        // next hold plays.
        run.Loop.Audio.ClearPlayed();
        ConnectFourRun.Hold(run, ConnectFourRun.LanePoint(0));
        run.Frames(2);
        Assert.True(ConnectFourRun.Disc.inputs[0].HighLight!.ActiveSelf);
        Assert.False(run.Loop.Audio.WasPlayed("Touch"));
        ConnectFourRun.Lift(run);
        run.Seconds(ConnectFourRun.Fall);

        Assert.Equal(6, ConnectFourRun.Board.countPiece);
        Assert.False(ConnectFourRun.Disc.inputs[0].HighLight!.ActiveSelf);
        Assert.Equal(new Vector3(-4f, 0f, 0f), ConnectFourRun.Disc.Transform.LocalPosition);
        // Touch input stays on because no turn was spent; a lift that does drop a disc switches it
        // off.
        Assert.True(ConnectFourRun.Board.TouchInputs!.ActiveSelf);
    }

    [Fact]
    public void A_slide_across_lanes_ticks_each_lane_and_drops_where_lifted_and_later_into_the_last_lane_touched()
    {
        using var run = new ShellRun();
        ConnectFourRun.Begin(run);
        run.Loop.Audio.ClearPlayed();
        foreach (int lane in new[] { 1, 2, 3 })
        {
            // The same finger is moved without a lift in between, so three holds make one slide
            // rather than three presses.
            ConnectFourRun.Hold(run, ConnectFourRun.LanePoint(lane));
            run.Frames(1);
        }
        var inputs = ConnectFourRun.Disc.inputs;
        Assert.Equal(3, run.Loop.Audio.Played.Count(p => p.Clip == "Touch"));
        Assert.False(inputs[1].HighLight!.ActiveSelf);
        Assert.True(inputs[3].HighLight!.ActiveSelf);
        Assert.Equal(0f, ConnectFourRun.Disc.Transform.LocalPosition.Y, 1);
        ConnectFourRun.Lift(run);
        run.Seconds(ConnectFourRun.Fall);
        // The matrix is indexed by lane, then slot, and holds 1 for red and 2 for blue.
        Assert.Equal(1, ConnectFourRun.Board.PieceValueStoreMatrix[3, 0]);

        // Blue presses and lifts below the frame, outside every lane.
        ConnectFourRun.Hold(run, new Vector2(540f, 320f));
        // This press touches no lane, so the disc goes to lane 3, the last one touched, and lands
        // in slot 1 on top of red's.
        ConnectFourRun.Lift(run);
        run.Seconds(ConnectFourRun.Fall);
        Assert.Equal(2, ConnectFourRun.Board.PieceValueStoreMatrix[3, 1]);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void At_the_keyboard_each_side_walks_its_own_lanes_and_the_bot_side_gets_none()
    {
        using var run = new ShellRun();
        ConnectFourRun.Begin(run);
        Keys(run, Key.D, Key.D, Key.Space);      // red: the first press shows lane 3, the second moves right
        Keys(run, Key.Left, Key.Enter, Key.Enter); // blue: shows lane 3, then drops
        Assert.Equal(1, ConnectFourRun.Board.PieceValueStoreMatrix[4, 0]);
        Assert.Equal(2, ConnectFourRun.Board.PieceValueStoreMatrix[3, 0]);
        run.Manager.ExitMode();
        run.Frames(3);

        ConnectFourRun.Begin(run, pvp: false);     // the bot opens this one
        Keys(run, Key.Left, Key.Enter, Key.Enter);
        // Keys takes about 1.1 seconds here, and a count of 0 also relies on the bot not having
        // dropped within that time.
        Assert.Equal(0, ConnectFourRun.Board.countPiece);
        Assert.Empty(run.Errors);
    }

    private static void Keys(ShellRun run, params Key[] keys)
    {
        foreach (var key in keys)
        {
            run.Platform.Script.Press(key);
            run.Frames(1);
            // The frame after the release separates two presses of the same key, so D, D counts as
            // two steps.
            run.Platform.Script.Release(key);
            run.Frames(1);
        }
        run.Seconds(ConnectFourRun.Fall);
    }
}
