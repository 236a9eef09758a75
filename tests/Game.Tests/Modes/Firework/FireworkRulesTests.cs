/*
 * Checks what becomes of a rocket once fired, by setting up the walls, launchers and dragon
 * directly instead of playing through input. The usual path is to start a match, break bricks by
 * hand or arm a launcher, place it and call the controller's Fire, then run until nothing flies
 * and read the walls, sounds and HUD. A side's target is the wall its own rockets fly at, two
 * bricks deep in each column, with row 0 in front. A launcher has to reload between shots, so
 * tests with several shots call Reloaded first.
 */
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Firework;

/// <summary>What a rocket breaks, wastes and meets: bricks, gaps, the other side's rockets, the dragon and its shot, the last brick.</summary>
public sealed class FireworkRulesTests
{
    private const int Columns = FireworkTemplate.Columns, Bricks = FireworkTemplate.Bricks;

    /// <summary>Breaks every brick of a wall but those of <paramref name="keep"/> columns' back row.</summary>
    private static void LeaveBackRow(FireworkWall wall, params int[] keep)
    {
        for (int c = 0; c < Columns; c++)
        {
            // Break takes the column's front standing brick, so one call leaves the back brick and
            // a second empties the column. Keeping only column 0 leaves one brick in the whole
            // wall.
            wall.Break(c, 0);
            if (!keep.Contains(c)) wall.Break(c, 0);
        }
    }

    /// <summary>The columns whose front brick is gone.</summary>
    private static IEnumerable<int> Dented(FireworkWall wall) => Enumerable.Range(0, Columns).Where(c => wall.FrontRow(c) != 0);

    [Fact]
    public void A_rocket_breaks_the_first_standing_brick_of_its_column_only_and_the_hud_counts_it()
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run);
        var wall = sky.Target(red: false);
        Assert.True(sky.FireAt(red: false, 2));
        sky.UntilLanded();
        Assert.Equal([2], Dented(wall));
        // Row 1 is now the first one standing: the back brick has become the front.
        Assert.Equal(1, wall.FrontRow(2));
        Assert.Equal(("0", "1"), run.Hud);

        sky.Reloaded(false);
        Assert.True(sky.FireAt(red: false, 2));
        sky.UntilLanded();
        Assert.False(wall.IsStanding(2));
        Assert.Equal(Bricks - 2, wall.Standing);
        Assert.Equal(("0", "2"), run.Hud);
        Assert.Equal(2, sky.Plays(FireworkController.BrickSound));
        // Both shots found a brick, so neither was wasted.
        Assert.Equal(0, sky.Plays(FireworkController.FizzleSound));
    }

    [Fact]
    public void A_rocket_into_a_gap_flies_on_and_is_wasted_at_the_edge()
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run);
        var wall = sky.Target(red: true);
        // Two breaks empty column 4 and make the gap.
        wall.Break(4, 0);
        wall.Break(4, 0);
        Assert.True(sky.FireAt(red: true, 4));
        // Taken while it is in the air, as it can no longer be picked out by Flying once it has
        // landed.
        var rocket = sky.Match.redRockets.Single(r => r.Flying);
        // Follows the rocket's nose past the back of the wall, to show that the gap let it through
        // and did not stop it there.
        run.Until(() => rocket.Nose > FireworkTemplate.WallBack, 4f);
        Assert.True(rocket.Flying);
        sky.UntilLanded();

        Assert.Equal(Bricks - 2, wall.Standing);
        Assert.Equal(1, sky.Plays(FireworkController.FizzleSound));
        Assert.Equal(0, sky.Plays(FireworkController.BrickSound));
        // The HUD counts what rockets break, so the two bricks removed by hand do not show.
        Assert.Equal(("0", "0"), run.Hud);
    }

    /// <summary>
    /// The reach for a collision lies between 0.45 and 0.6 across: closer rockets burst, and those
    /// further apart pass each other.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.45f, true)]
    [InlineData(0.6f, false)]
    public void Rockets_of_the_two_sides_whose_columns_are_close_burst_together(float apart, bool meet)
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run);
        sky.AimAt(red: true, 0f);
        sky.AimAt(red: false, apart);
        // Both fire with no frame between them, so they leave together and meet on the way.
        Assert.True(sky.Match.Fire(true) && sky.Match.Fire(false));
        sky.UntilLanded();

        Assert.Equal(meet ? 1 : 0, sky.Plays(FireworkController.BangSound));
        int broken = sky.Target(true).Broken + sky.Target(false).Broken;
        // Rockets that pass each break one brick of the opposite wall, two in all; rockets that
        // burst break none.
        Assert.Equal(meet ? 0 : 2, broken);
    }

    [Fact]
    public void A_rocket_that_hits_the_dragon_is_spent_and_arms_its_sides_next_rocket_only()
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run);
        // The dragon is held still at x = 1, in the path of a rocket fired at column 5.
        var dragon = sky.HoldDragon(1f);
        Assert.True(sky.FireAt(red: true, 5));
        sky.UntilLanded();

        Assert.False(dragon.Crossing);
        Assert.True(sky.Launcher(true).Armed);
        Assert.False(sky.Launcher(false).Armed);
        // The wall is whole, so the rocket ended at the dragon and did not fly on.
        Assert.Equal(Bricks, sky.Target(true).Standing);
        Assert.Equal(1, sky.Plays(FireworkController.DragonHitSound));

        sky.Reloaded(true);
        Assert.True(sky.FireAt(red: true, 4));
        Assert.True(sky.Match.redRockets.Single(r => r.Flying).isDragon);
        // Launching uses up the charge: the rocket carries the dragon and the launcher is ordinary
        // again.
        Assert.False(sky.Launcher(true).Armed);
        Assert.Equal(1, sky.Plays(FireworkController.DragonLaunchSound));
        sky.UntilLanded();
        sky.Reloaded(true);
        Assert.True(sky.FireAt(red: true, 0));
        Assert.False(sky.Match.redRockets.Single(r => r.Flying).isDragon);
        sky.UntilLanded();
        // Columns 3, 4 and 5 come from the dragon shot at 4 and column 0 from the plain shot after
        // it; the first rocket, spent on the dragon, left no mark.
        Assert.Equal([0, 3, 4, 5], Dented(sky.Target(true)));
    }

    /// <summary>
    /// In the middle the shot breaks three bricks. At either end there is no neighbour on one side,
    /// so it breaks two.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 3, 4, 5 })]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(8, new[] { 7, 8 })]
    public void A_dragon_shot_breaks_the_brick_it_reaches_and_those_beside_it(int column, int[] broken)
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run);
        // Arms the launcher directly, so no dragon has to be hit first.
        sky.Launcher(true).Arm(true);
        Assert.True(sky.FireAt(red: true, column));
        sky.UntilLanded();

        var wall = sky.Target(true);
        Assert.Equal(broken, Dented(wall));
        Assert.Equal(Bricks - broken.Length, wall.Standing);
        Assert.Equal((broken.Length.ToString(), "0"), run.Hud);
    }

    [Fact]
    public void A_dragon_shot_into_a_gap_breaks_what_stands_beside_it_and_one_with_nothing_left_is_wasted()
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run);
        var wall = sky.Target(true);
        wall.Break(4, 0);
        wall.Break(4, 0);
        for (int shot = 1; shot <= 3; shot++)
        {
            sky.Reloaded(true);
            sky.Launcher(true).Arm(true);
            sky.FireAt(red: true, 4);
            sky.UntilLanded();
            // Two bricks are already gone. The first shot takes the front bricks of columns 3 and
            // 5 (4 gone), the second their back bricks (6 gone), and the third finds nothing.
            Assert.Equal(shot < 3 ? 2 + 2 * shot : 6, Bricks - wall.Standing);
        }
        Assert.False(wall.IsStanding(3) || wall.IsStanding(5));
        // Only the third shot fizzles: a dragon shot into a gap is not wasted while a neighbour
        // still stands.
        Assert.Equal(1, sky.Plays(FireworkController.FizzleSound));
    }

    /// <summary>
    /// With one dragon shot, that side flies on and breaks three bricks while the other side breaks
    /// none. With two, both are lost and neither wall is touched.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 3, 0)]
    [InlineData(false, true, false, 0, 3)]
    [InlineData(true, true, false, 0, 0)]
    public void A_dragon_shot_bursts_an_ordinary_rocket_it_meets_and_flies_on_but_two_dragons_burst_together(bool redDragon, bool blueDragon, bool _, int redBroke, int blueBroke)
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run);
        sky.Launcher(true).Arm(redDragon);
        sky.Launcher(false).Arm(blueDragon);
        sky.AimAt(true, 0f);
        sky.AimAt(false, 0f);
        Assert.True(sky.Match.Fire(true) && sky.Match.Fire(false));
        sky.UntilLanded();

        // One bang in each case: the meeting sounds once whether or not one of the rockets
        // survives it.
        Assert.Equal(1, sky.Plays(FireworkController.BangSound));
        Assert.Equal((redBroke, blueBroke), (sky.Target(true).Broken, sky.Target(false).Broken));
    }

    [Fact]
    public void The_last_brick_ends_the_match_once_and_later_rockets_change_nothing()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var sky = FireworkSky.Start(run);
        var wall = sky.Target(false);
        // Leaves a single brick in the wall blue fires at, so blue's next hit ends the match.
        LeaveBackRow(wall, 0);
        sky.FireAt(red: false, 0);
        // Red fires 20 frames after blue, so its rocket is still on its way when blue's breaks the
        // last brick.
        run.Frames(20);
        sky.FireAt(red: true, 3);
        // Armed after the shot, so the rocket already in the air stays an ordinary one.
        sky.Launcher(true).Arm(true);
        run.Until(() => winners.Count > 0, 4f);
        int bricksLeft = sky.Target(true).Standing;
        // Gives red's late rocket time to reach its wall; the count taken at the win must not
        // change.
        run.Seconds(0.9f);

        Assert.Equal([GamePlayer.P2], winners);
        Assert.Equal(bricksLeft, sky.Target(true).Standing);
        Assert.Equal((0, 1), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Both_walls_cleared_in_the_same_step_is_a_draw()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var sky = FireworkSky.Start(run);
        // One brick is left in each wall, both in column 0, so each side needs a single hit.
        LeaveBackRow(sky.Target(true), 0);
        LeaveBackRow(sky.Target(false), 0);
        // Both over column 0, just too far apart to meet.
        sky.AimAt(true, sky.Target(true).ColumnX(0) - 0.3f);
        // The two offsets of 0.3 put the rockets 0.6 apart, a distance at which they pass each
        // other, while each still hits column 0.
        sky.AimAt(false, sky.Target(false).ColumnX(0) + 0.3f);
        // Fired in the same frame so that both last bricks fall in the same step; a frame between
        // the shots could give one side the win.
        Assert.True(sky.Match.Fire(true) && sky.Match.Fire(false));
        run.Until(() => winners.Count > 0, 4f);
        Assert.Equal([GamePlayer.Peace], winners);
    }
}
