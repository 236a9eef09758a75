/*
 * Checks the rules of a shot and of a creep at a wall on a calm field, where each test places its
 * own creeps. Red's creeps march towards positive y and the blue wall, blue's towards negative y
 * and the red wall, so most tests run for both sides by flipping a sign. The HUD pair is red's
 * bricks, then blue's, each starting at 10. Winners must be subscribed to before the last brick
 * falls, and the list must then hold exactly one result.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.CannonCreeps;

/// <summary>The cannon's range, the burst, and the bricks: what a shot kills and what a creep at a wall takes.</summary>
public sealed class CannonCreepsRulesTests
{
    // One frame of charge either way: 8 units a second.
    private const float FrameOfCharge = CannonCreepsTemplate.ChargeSpeed / 60f * 1.5f;

    [Theory]
    [InlineData(Key.Space, 0.1f)]
    [InlineData(Key.Space, 0.6f)]
    [InlineData(Key.Space, 1.1f)]
    [InlineData(Key.Space, 2.5f)]
    [InlineData(Key.Enter, 0.6f)]
    [InlineData(Key.Enter, 4f)]
    public void A_longer_hold_lands_farther_up_the_lane_until_the_range_caps(Key key, float seconds)
    {
        using var run = new ShellRun();
        var field = CreepField.Started(run);
        var cannon = key == Key.Space ? field.Red : field.Blue;
        field.Hold(key, seconds);

        var shell = Assert.Single(field.Shells);
        // Range grows linearly from MinRange with the time held, then stops at MaxRange. The
        // longest holds are there to reach that cap.
        float expected = Math.Min(CannonCreepsTemplate.MaxRange, CannonCreepsTemplate.MinRange + CannonCreepsTemplate.ChargeSpeed * seconds);
        // Time advances in whole frames, so the charge can differ slightly from the exact seconds;
        // the margin is one and a half frames' worth at 60 frames a second.
        Assert.InRange(cannon.DistanceTo(shell.to.Y), expected - FrameOfCharge, expected + FrameOfCharge);
        Assert.Equal(CannonCreepsTemplate.LaneXs[1], shell.to.X);
        // It lands after its flight and bursts there.
        run.Until(() => shell.IsDestroyed, cannon.FlightFor(CannonCreepsTemplate.MaxRange) + 0.1f);
        Assert.Equal(1, run.Plays(FataController.BurstSound));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_burst_kills_the_other_sides_creeps_near_it_in_its_lane_and_no_others()
    {
        using var run = new ShellRun();
        var field = CreepField.Started(run);
        float reach = CannonCreepsTemplate.BurstReach;
        // These creeps have speed 0, so they stay where they are put, on either side of the limit:
        // edge is 0.05 inside the reach and beyond is 0.1 outside it.
        var hit = field.Creep(red: false, lane: 0, y: 1f);
        var edge = field.Creep(red: false, lane: 0, y: 1f + reach - 0.05f);
        var beyond = field.Creep(red: false, lane: 0, y: 1f - reach - 0.1f);
        var otherLane = field.Creep(red: false, lane: 1, y: 1f);
        var own = field.Creep(red: true, lane: 0, y: 1f);

        // The burst is called directly at lane 0, y = 1, which leaves aiming and flight out of the
        // test.
        field.Match.Burst(field.Red, 0, 1f);
        run.Frames(1);

        Assert.True(hit.IsDestroyed && edge.IsDestroyed);
        Assert.False(beyond.IsDestroyed || otherLane.IsDestroyed || own.IsDestroyed);
        // The survivors must also keep the order in which they were spawned.
        Assert.Equal([beyond, otherLane, own], field.Match.creeps);
        Assert.Equal((2, 0), (field.Match.redKills, field.Match.blueKills));
        // One burst plays one kill sound, even though two creeps died.
        Assert.Equal(1, run.Plays(FataController.KillSound));
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_creep_at_the_wall_takes_the_brick_nearest_its_lane_and_is_gone(bool red)
    {
        using var run = new ShellRun();
        var field = CreepField.Started(run);
        // A creep attacks the other side's wall, so a red one takes bricks from blue and lowers
        // the second HUD number.
        var wall = red ? field.Match.blueWall : field.Match.redWall;
        float nearWall = (red ? 1f : -1f) * (CannonCreepsTemplate.WallFront - 1f);

        // Lane 0 is at x = −2.5: the bricks at −2.625, then −1.875, go first.
        var first = field.Creep(red, lane: 0, y: nearWall, speed: 2f);
        run.Until(() => first.IsDestroyed, 2f);
        Assert.Equal(red ? ("10", "9") : ("9", "10"), field.Hud);
        Assert.False(wall.Stands(1));
        Assert.Empty(field.Match.creeps);
        var second = field.Creep(red, lane: 0, y: nearWall, speed: 2f);
        run.Until(() => second.IsDestroyed, 2f);
        // From the lane at −2.5, brick 1 is 0.125 away, brick 2 is 0.625, and brick 0, one more
        // 0.75 step out at −3.375, is 0.875. That is why brick 2 goes second and brick 0 still
        // stands.
        Assert.Equal(8, wall.Left);
        Assert.False(wall.Stands(2));
        Assert.True(wall.Stands(0));
        Assert.Equal(2, run.Plays(FataWall.BrickSound));
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tenth_brick_ends_the_match_once_for_the_side_whose_creep_took_it(bool red)
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var field = CreepField.Started(run);
        float nearWall = (red ? 1f : -1f) * (CannonCreepsTemplate.WallFront - 0.5f);
        // Nine creeps go one at a time, each awaited before the next, which leaves exactly one
        // brick and no winner yet.
        for (int i = 0; i < 9; i++)
        {
            var creep = field.Creep(red, lane: i % 3, y: nearWall, speed: 2f);
            run.Until(() => creep.IsDestroyed, 2f);
        }
        Assert.Empty(winners);

        // Three creeps reach a wall in one frame: first one of the other side's at this side's wall, then two of this side's.
        field.Creep(!red, lane: 1, y: -nearWall, speed: 2f);
        field.Creep(red, lane: 0, y: nearWall, speed: 2f);
        field.Creep(red, lane: 2, y: nearWall, speed: 2f);
        run.Until(() => winners.Count > 0, 2f);
        run.Frames(2);

        Assert.Equal([red ? GamePlayer.P1 : GamePlayer.P2], winners);
        Assert.Equal(red ? ("9", "0") : ("0", "9"), field.Hud);
        // Nine bricks came from the loop, one from the other side's creep and one from the first
        // of the pair. The second of the pair finds the match over, so it adds no sound and no
        // second winner.
        Assert.Equal(11, run.Plays(FataWall.BrickSound));

        // After the end, keys fire nothing and a creep at a wall counts for nobody.
        field.Hold(red ? Key.Space : Key.Enter, 0.3f);
        Assert.Empty(field.Shells);
        // AtWall is called directly because creeps no longer march after the end; the HUD must
        // stay as it was.
        field.Match.AtWall(field.Creep(!red, lane: 0, y: 0f));
        Assert.Equal(red ? ("9", "0") : ("0", "9"), field.Hud);
        Assert.Single(winners);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Creeps_of_both_sides_that_take_the_last_bricks_in_one_frame_make_a_draw_whichever_marched_first()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var field = CreepField.Started(run);
        float nearWall = CannonCreepsTemplate.WallFront - 0.5f;
        // Both sides send a mirrored creep in each round, and the round ends only when the field
        // is empty, so the walls fall in step from 10 to 1.
        for (int i = 0; i < 9; i++)
        {
            field.Creep(true, lane: i % 3, y: nearWall, speed: 2f);
            field.Creep(false, lane: i % 3, y: -nearWall, speed: 2f);
            run.Until(() => field.Match.creeps.Count == 0, 2f);
        }
        Assert.Equal(("1", "1"), field.Hud);

        // Red's creep is spawned first. If the match ended at the first empty wall, red would win
        // here, so both arrivals in the frame have to count before the result is decided.
        field.Creep(true, lane: 1, y: nearWall, speed: 2f);
        field.Creep(false, lane: 1, y: -nearWall, speed: 2f);
        run.Until(() => winners.Count > 0, 2f);
        Assert.Equal([GamePlayer.Peace], winners);
        Assert.Equal(("0", "0"), field.Hud);
        Assert.Empty(run.Errors);
    }
}
