/*
 * Plays whole matches through the shell and compares the HUD, kill counts, shots and sounds with
 * one another at the end. Novice players are stepped inside the condition given to Until, so they
 * act as the match runs and stop once a winner is reported. The countdown test uses StartMode
 * directly, because CreepField.Started would already have run past it. Two further tests check
 * fairness: the creeps sent to both sides, and the result of identical play.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.CannonCreeps;

/// <summary>Whole matches of cannon creeps through the shell, and the countdown before which nothing acts.</summary>
public sealed class CannonCreepsMatchTests
{
    [Fact]
    public void Red_wins_from_the_home_list_by_shooting_on_its_keys_while_blue_leaves_its_cannon_alone()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        run.PlayFromHome(CannonCreepsTemplate.ModeName, pvp: true);
        run.Frames(1);
        var field = new CreepField(run);
        Assert.Equal(("10", "10"), field.Hud);
        run.PastCountdown();

        var red = new Novice(run, seed: 1, red: true);
        run.Until(() =>
        {
            red.Step(field);
            return winners.Count > 0;
        }, 150f);

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal("0", field.Hud.Blue);
        Assert.True(int.Parse(field.Hud.Red) > 5, $"red kept {field.Hud.Red} bricks");
        Assert.True(field.Match.redKills > 5, $"red killed {field.Match.redKills} creeps");
        Assert.Equal(0, field.Match.blueKills);
        // Blue never shoots, so red's shot count alone must account for every fire sound.
        Assert.Equal(field.Red.shots, run.Plays(FataCannone.FireSound));
        // Each brick lost plays one sound: all 10 of blue's and those red lost. If red keeps 7,
        // that makes 13.
        Assert.Equal(10 + 10 - int.Parse(field.Hud.Red), run.Plays(FataWall.BrickSound));

        // Once a wall is down, the creeps left on the field stand still and the gates stay shut.
        var standing = field.Match.creeps.Select(c => c.Transform.Position).ToList();
        int spawned = run.Plays(FataController.GateSound);
        // The wait has to end before the match is removed on the way home, since field.Match
        // throws once no controller is found.
        run.Seconds(0.9f);
        Assert.Equal(standing, field.Match.creeps.Select(c => c.Transform.Position));
        Assert.Equal(spawned, run.Plays(FataController.GateSound));

        run.Until(() => run.Manager.gameState == GameState.HOME, 5f);
        Assert.Null(run.Loop.FindFirst<FataController>());
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Nothing_of_either_side_acts_during_the_countdown_and_a_key_held_through_it_fires_nothing()
    {
        using var run = new ShellRun();
        run.StartMode(CannonCreepsTemplate.ModeName, pvp: true);
        run.Frames(2);
        var field = new CreepField(run);
        var script = run.Platform.Script;
        // Four inputs aim at both sides: red's fire key held down, a finger on blue's half over
        // lane 2, and one lane key for each cannon. None may move a cannon from lane 1.
        script.Press(Key.Space);
        script.Touch(1, field.Screen(new Vector2(CannonCreepsTemplate.LaneXs[2], 6f)));
        run.PressKey(Key.D);
        run.PressKey(Key.Left);
        // The asserts sit inside the condition so that they are repeated throughout the countdown,
        // up to and including the check that first sees PLAY.
        run.Until(() =>
        {
            Assert.Empty(field.Match.creeps);
            Assert.Empty(field.Shells);
            Assert.False(field.Red.Held || field.Blue.Held);
            Assert.Equal((1, 1), (field.Red.lane, field.Blue.lane));
            return run.Manager.gameState == GameState.PLAY;
        }, 6f);

        // In play, the held key and the finger that went down before it still do nothing until they are let go.
        run.Seconds(0.5f);
        Assert.False(field.Red.Held || field.Blue.Held);
        script.Release(Key.Space);
        script.Lift(1);
        run.Frames(2);
        Assert.Empty(field.Shells);
        Assert.Equal(0, run.Plays(FataCannone.FireSound));

        // The first creeps come out of both gates at once, in mirrored lanes, after the first wave's wait.
        run.Until(() => field.Match.creeps.Count > 0, CannonCreepsTemplate.FirstWave + 0.1f);
        var (r, b) = (field.Match.creeps.Single(c => c.isRed), field.Match.creeps.Single(c => !c.isRed));
        // The mirror of a lane is 2 minus its number, so 0 pairs with 2 and 1 with itself; the sum
        // is 2 in each case.
        Assert.Equal(2, r.lane + b.lane);
        Assert.Equal(-r.Y, b.Y, 3);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Both_sides_get_the_same_creeps_at_a_pace_that_rises_to_its_floor()
    {
        using var run = new ShellRun();
        var field = CreepField.Started(run, calm: false);
        var match = field.Match;
        Assert.Equal(CannonCreepsTemplate.StartInterval, match.IntervalAt(0f));
        Assert.Equal(CannonCreepsTemplate.MinInterval, match.IntervalAt(1000f));
        Assert.Equal(CannonCreepsTemplate.MaxSpeed, match.SpeedAt(1000f));
        Assert.True(match.IntervalAt(40f) < match.IntervalAt(20f));

        // Fourteen waves in: each side has had the same number of creeps at the same speeds, lane for mirrored lane.
        var seen = new List<(bool Red, int Lane, float Speed)>();
        var known = new HashSet<FataCreep>();
        run.Until(() =>
        {
            // HashSet.Add returns true only for a creep not met before, so each is recorded once.
            // Its values are copied into the tuple, which keeps them after the creep has left the
            // field.
            foreach (var c in match.creeps.Where(known.Add)) seen.Add((c.isRed, c.lane, c.speed));
            return seen.Count >= 28;
        }, 60f);
        var reds = seen.Where(s => s.Red).ToList();
        var blues = seen.Where(s => !s.Red).ToList();
        // Red's lanes are mirrored before comparing, in order of appearance: a red creep in lane 0
        // needs a blue one in lane 2 with exactly the same speed.
        Assert.Equal(reds.Select(s => (2 - s.Lane, s.Speed)), blues.Select(s => (s.Lane, s.Speed)));
        Assert.True(reds[^1].Speed > reds[0].Speed);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_same_play_mirrored_on_both_sides_keys_ends_in_a_draw_with_the_same_kills_and_shots()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var field = CreepField.Started(run, calm: false);
        // The shared seed gives both players the same choices, and both are stepped in the same
        // check, so neither side gets ahead.
        var red = new Novice(run, seed: 4, red: true);
        var blue = new Novice(run, seed: 4, red: false);
        run.Until(() =>
        {
            red.Step(field);
            blue.Step(field);
            return winners.Count > 0;
        }, 150f);

        // A draw needs both walls to lose their last brick together; any lead for one side would
        // name a winner and leave bricks on the HUD.
        Assert.Equal([GamePlayer.Peace], winners);
        Assert.Equal(("0", "0"), field.Hud);
        Assert.True(field.Match.redKills > 10);
        Assert.Equal((field.Match.redKills, field.Red.shots), (field.Match.blueKills, field.Blue.shots));
        Assert.InRange(field.Match.playTime, 60f, 150f);
        Assert.Empty(run.Errors);
    }
}
