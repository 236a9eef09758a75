/*
 * Drives the two cannons through scripted keys, gamepads and touches, and checks the lane, the
 * hold and the shell that result. Each test starts a calm CreepField, so no creeps interfere and
 * any shell comes from the input under test. Input is only seen when frames run, so every press,
 * touch or release is followed by some frames before the asserts. A cannon starts on lane 1 of 0
 * to 2 and fires when its hold is let go.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.CannonCreeps;

/// <summary>Fingers, keys and gamepads on the two cannons.</summary>
public sealed class CannonCreepsInputTests
{
    private static float LaneX(int lane) => CannonCreepsTemplate.LaneXs[lane];

    // In the desk view the lanes run across the window, the canvas's left lane at its top, so W and the up arrow point at it.
    [Theory]
    [InlineData(true, false, new[] { Key.D, Key.D, Key.A, Key.A, Key.A }, new[] { 2, 2, 1, 0, 0 })]
    [InlineData(false, false, new[] { Key.Left, Key.Right, Key.Right, Key.Left }, new[] { 0, 1, 2, 1 })]
    [InlineData(true, true, new[] { Key.S, Key.S, Key.W, Key.W, Key.W }, new[] { 2, 2, 1, 0, 0 })]
    [InlineData(false, true, new[] { Key.Up, Key.Down, Key.Down, Key.Up }, new[] { 0, 1, 2, 1 })]
    public void Each_press_of_a_sides_left_or_right_moves_its_cannon_one_lane_and_stops_at_the_edge(bool red, bool desk, Key[] keys, int[] lanes)
    {
        // The view is chosen before the match starts, and IsTurned confirms it took effect. From
        // lane 1, the keys D, D, A, A, A give 2, 2, 1, 0, 0: the second D and the last A meet an
        // edge and change nothing.
        using var run = new ShellRun();
        if (desk) MatchView.UseForRun(ViewChoice.Desk);
        var field = CreepField.Started(run);
        Assert.Equal(desk, run.Platform.Turn.IsTurned);
        var cannon = red ? field.Red : field.Blue;
        var other = red ? field.Blue : field.Red;
        var seen = new List<int>();
        foreach (var key in keys)
        {
            run.PressKey(key);
            run.Frames(1);
            seen.Add(cannon.lane);
        }
        Assert.Equal(lanes, seen);
        Assert.Equal(1, other.lane);
        // The lane number is read one frame after each press, but the position is compared only
        // after 0.3 seconds, which gives the cannon time to arrive.
        run.Seconds(0.3f);
        Assert.Equal(LaneX(lanes[^1]), cannon.Transform.Position.X, 2);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_gamepads_pad_picks_the_lane_and_holding_A_charges_the_shot(int pad)
    {
        using var run = new ShellRun();
        var field = CreepField.Started(run);
        var cannon = pad == 0 ? field.Red : field.Blue;
        var state = run.Platform.Script.Pad(pad);
        // The pad's buttons stay down until removed from Held, so each step adds one, runs frames,
        // and takes it out again. Taking A out is what fires.
        state.Held.Add(PadButton.DpadRight);
        run.Frames(2);
        state.Held.Remove(PadButton.DpadRight);
        state.Held.Add(PadButton.A);
        run.Seconds(0.5f);
        Assert.True(cannon.Held);
        state.Held.Remove(PadButton.A);
        run.Frames(2);
        var shell = Assert.Single(field.Shells);
        Assert.Equal(LaneX(2), shell.to.X);
        // Half a second of charge has to add more than 3 units to the shortest range, so a shot
        // that ignored the hold would fail here.
        Assert.True(cannon.DistanceTo(shell.to.Y) > CannonCreepsTemplate.MinRange + 3f);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finger_takes_its_halfs_cannon_to_the_lane_under_it_slides_it_sideways_and_fires_on_lifting(bool red)
    {
        using var run = new ShellRun();
        var field = CreepField.Started(run);
        var cannon = red ? field.Red : field.Blue;
        // Red's half is below y = 0 and blue's above it, so the sign of y decides which cannon the
        // finger takes.
        float y = red ? -3f : 3f;
        // The finger is 0.6 off the lane's centre on purpose: the cannon must pick the lane under
        // it, and the shell must later land on the lane's own x, not the finger's.
        field.Finger(1, new Vector2(LaneX(2) + 0.6f, y));
        run.Frames(2);
        Assert.True(cannon.Held);
        Assert.Equal(2, cannon.lane);
        Assert.False((red ? field.Blue : field.Red).Held);

        // Keys of the same side neither take the cannon from the finger nor fire it.
        var key = red ? Key.Space : Key.Enter;
        field.Hold(key, 0.2f);
        Assert.Empty(field.Shells);

        // The same finger number makes this a drag step, not a second touch, so the cannon changes
        // lane while still held.
        field.Finger(1, new Vector2(LaneX(0) - 0.4f, y + 0.5f));
        run.Frames(2);
        Assert.Equal(0, cannon.lane);
        run.Platform.Script.Lift(1);
        run.Frames(1);
        var shell = Assert.Single(field.Shells);
        Assert.Equal(LaneX(0), shell.to.X);
        Assert.False(cannon.Held);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_cannon_reloading_charges_no_range_and_a_release_then_fires_nothing()
    {
        using var run = new ShellRun();
        var field = CreepField.Started(run);
        field.Hold(Key.Space, 0.2f);
        Assert.Single(field.Shells);
        Assert.False(field.Red.Loaded);
        // A third of the reload is too short to load the cannon, so this release must not fire.
        // The single shell counted next is still the first one.
        field.Hold(Key.Space, CannonCreepsTemplate.ReloadSeconds / 3f);
        Assert.Single(field.Shells);

        // Held through the reload, the charge starts once it is loaded.
        run.Seconds(CannonCreepsTemplate.ReloadSeconds);
        // The wait before this passed a full reload with the key up, so the press meets a loaded
        // cannon and the range marker shows.
        run.Platform.Script.Press(Key.Space);
        run.Frames(2);
        Assert.True(field.Red.marker.Visible);
        run.Platform.Script.Release(Key.Space);
        run.Frames(1);
        Assert.Equal(2, field.Red.shots);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finger_or_key_let_go_under_the_pause_card_lets_go_of_the_cannon_without_firing(bool finger)
    {
        using var run = new ShellRun();
        var field = CreepField.Started(run);
        var script = run.Platform.Script;
        if (finger) field.Finger(1, new Vector2(LaneX(1), -3f));
        else script.Press(Key.Space);
        run.Seconds(0.3f);
        Assert.True(field.Red.Held);

        script.Tap(Key.Escape);
        run.Frames(2);
        Assert.Equal(GameState.PAUSE, run.Manager.gameState);
        // The release happens while play is paused, so the cannon has to notice on resuming that
        // its finger or key is gone, and drop the hold without treating it as a shot.
        if (finger) script.Lift(1);
        else script.Release(Key.Space);
        run.Frames(2);
        script.Tap(Key.Escape);
        run.Frames(2);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);

        // Back in play, nothing holds the cannon: it neither charges on its own nor fires on a later release.
        run.Seconds(0.5f);
        Assert.False(field.Red.Held);
        Assert.False(field.Red.marker.Visible);
        Assert.Empty(field.Shells);
        // Shells lists only those not yet destroyed; the shot count would also reveal one that had
        // been fired and was already gone.
        Assert.Equal(0, field.Red.shots);
        Assert.Empty(run.Errors);
    }
}
