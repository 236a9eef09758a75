/*
 * Stages frogs matches on a pond whose parts a test can place by hand, and checks scores, sounds,
 * frog states and winners. Most tests follow the same order: StillAir, UntilAimed until the frog
 * faces a pad, Hover to put an insect at a share of the coming jump, then a key press. The order
 * matters because both the insect's place and the expected landing are worked out from where the
 * frog faces at that moment. A frog goes from Sitting to Jumping, and from there back to Sitting
 * on a pad or to Splashed and then home.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Frogs;

/// <summary>Whole matches, jumps, splashes, catches, knocks and the end of a match.</summary>
public sealed class FrogsMatchTests
{
    [Fact]
    public void Red_snapping_up_an_insect_on_each_of_ten_jumps_wins_from_the_home_list_to_home_again()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        int homes = 0;
        run.Hub.OpenHome += () => homes++;

        run.PlayFromHome(FrogsPond.Mode);
        run.PastCountdown();
        var pond = FrogsPond.Running(run);
        // The exact scores below leave no room for a stray insect.
        pond.StillAir();
        for (int n = 1; n <= 10; n++)
        {
            pond.UntilAimed(pond.Red);
            // Half way along the jump the frog now faces, so it has to be placed after the aim and
            // before the press.
            pond.Hover(pond.AlongJump(pond.Red, 0.5f));
            run.PressKey(Key.Space);
            pond.UntilSitting(pond.Red);
            Assert.Equal((n, 0), pond.Score);
            Assert.Equal((n.ToString(), "0"), run.Hud);
        }

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(10, pond.Plays(FrogsController.CatchSound));
        // No splash in ten jumps means that each one ended on a pad.
        Assert.Equal(0, pond.Plays(FrogsController.SplashSound));
        Assert.Equal((1, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        run.Seconds(1.2f);
        Assert.Equal(1, homes);
        Assert.Null(FrogsController.Instance);
        Assert.Null(run.Loop.FindFirst<FrogsController>());
        Assert.Null(run.Loop.FindFirst<FrogsInsect>());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_jump_that_meets_no_pad_splashes_at_full_reach_and_the_frog_is_home_one_second_later_ignoring_presses()
    {
        using var run = new ShellRun();
        var pond = FrogsPond.Start(run);
        pond.StillAir();
        var frog = pond.Red;
        var home = (frog.Position, frog.Facing);
        pond.UntilAimed(frog, onPad: false);
        // Worked out before the press, while the frog still sits and faces the way it will jump.
        var splashAt = frog.Position + frog.Facing * frog.reach;

        run.PressKey(Key.Space);
        Assert.Equal(RanaFrogs.State.Jumping, frog.state);
        // A press in the air does nothing.
        run.PressKey(Key.Space);
        run.Until(() => frog.state == RanaFrogs.State.Splashed, 1f);
        Assert.True(Vector2.Distance(splashAt, frog.Position) < 0.01f, $"fell in at {frog.Position}, not {splashAt}");
        Assert.Equal(1, pond.Plays(FrogsController.SplashSound));
        double fell = Time.Now;

        // Nor does one in the water; the frog is back on its home pad, facing across, a second after it fell in.
        run.PressKey(Key.Space);
        run.Until(() => frog.state == RanaFrogs.State.Sitting, 1.5f);
        // The tolerance is a little over one frame at 60 a second.
        Assert.Equal(FrogsTemplate.SplashSeconds, Time.Now - fell, 0.02);
        Assert.Same(frog.homePad, frog.pad);
        Assert.True(Vector2.Distance(home.Position, frog.Position) < 1e-3f && Vector2.Distance(home.Facing, frog.Facing) < 1e-3f);
        // The key was pressed three times, but only the press on the pad made a jump.
        Assert.Equal(1, pond.Plays(FrogsController.JumpSound));
        Assert.Equal((0, 0), pond.Score);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_jump_off_the_pond_from_an_outer_pad_falls_in_the_water_short_of_the_bank()
    {
        using var run = new ShellRun();
        var pond = FrogsPond.Start(run);
        pond.StillAir();
        var frog = pond.Red;
        // The outermost pad of the middle ring, stopped, the frog on it facing out over the water's side.
        var pad = pond.Match.pads.Where(p => p.ring is not null && p.home == 0).MaxBy(p => MathF.Abs(p.Position.X))!;
        // A ring that kept turning would carry the frog away from the direction worked out below.
        pad.ring!.speed = 0f;
        frog.Transform.SetParent(pad.Transform);
        frog.Transform.LocalPosition = Vector3.Zero;
        // The parent and local position put the frog on the pad; this field tells the game which
        // pad it sits on. All of them have to agree.
        frog.pad = pad;
        var outward = Vector2.Normalize(pad.Position - new Vector2(pad.ring.Transform.Position.X, pad.ring.Transform.Position.Y));
        // The angle is measured from the X axis, while an unturned frog faces along Y, hence the
        // 90 degrees taken off. Outward along X gives 0 - 90 = -90, which turns Y onto X.
        frog.Transform.Rotation = MathX.FromEuler(0f, 0f, MathF.Atan2(outward.Y, outward.X) * MathX.Rad2Deg - 90f);
        var water = run.Manager.modeGameObj!.Transform.Find("Pond")!.Find("Water")!.SceneObject.GetComponent<ShapeRenderer>()!;
        var half = water.Size / 2f;
        // Measures a point against the oval of the water around the origin: 0 is the middle and 1
        // the edge. With half sizes of 4 and 2, the point (2, 0) gives 0.5 and (0, 2) gives 1.
        float Out(Vector2 at) => (at / half).Length();
        // These two checks secure the premise: no pad lies in the way, and a jump at full reach
        // would end past the water's edge.
        Assert.Null(pond.Match.Landing(frog));
        Assert.True(Out(frog.Position + frog.Facing * frog.reach) > 1f, "a full-reach jump from there would end on the bank");

        run.PressKey(Key.Space);
        run.Until(() => frog.state == RanaFrogs.State.Splashed, 1f);
        Assert.True(Out(frog.Position) < 0.95f, $"fell in at {frog.Position}, on the water's edge or past it");
        Assert.Equal(1, pond.Plays(FrogsController.SplashSound));
    }

    [Theory]
    [InlineData(0.5f, 0f, 0f, true)]    // jumped through in the air
    [InlineData(1f, 0f, 0f, true)]      // over the pad it lands on
    [InlineData(0.5f, 0f, 1.2f, false)] // off to the side of its path
    [InlineData(1f, 1f, 0f, false)]     // past the pad it lands on
    public void An_insect_on_the_jumps_path_or_its_landing_is_caught_and_one_beside_or_beyond_it_is_not(float share, float beyond, float aside, bool caught)
    {
        using var run = new ShellRun();
        var pond = FrogsPond.Start(run);
        pond.StillAir();
        var frog = pond.Red;
        pond.UntilAimed(frog);
        // The facing turned by a quarter: (0, 1) becomes (-1, 0). It moves the insect sideways off
        // the path without changing how far along it lies.
        var across = new Vector2(-frog.Facing.Y, frog.Facing.X);
        var insect = pond.Hover(pond.AlongJump(frog, share) + frog.Facing * beyond + across * aside);

        run.PressKey(Key.Space);
        pond.UntilSitting(frog);
        // Leaves time for a late catch after landing, so the rows that expect none do not pass
        // merely by being read early.
        run.Seconds(0.5f);
        Assert.Equal(caught, insect.caught);
        Assert.Equal(caught ? (1, 0) : (0, 0), pond.Score);
        run.Frames(1);
        // A caught insect is gone by now, while a missed one is still there.
        Assert.Equal(caught, insect.IsDestroyed);
    }

    [Fact]
    public void A_sitting_frog_catches_nothing_that_hovers_over_it()
    {
        using var run = new ShellRun();
        var pond = FrogsPond.Start(run);
        pond.StillAir();
        var insect = pond.Hover(pond.Red.Position);
        // The insect is exactly where the frog sits, so only the lack of a jump can keep it from
        // being caught.
        run.Seconds(1f);
        Assert.False(insect.caught);
        Assert.Equal((0, 0), pond.Score);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_jumps_and_no_insect_flies_before_play_begins(bool pvp)
    {
        using var run = new ShellRun();
        run.StartMode(FrogsPond.Mode, pvp, BotState.Hard);
        var pond = FrogsPond.Running(run);
        run.Frames(1);
        var homes = (pond.Red.Position, pond.Blue.Position);
        // Each press runs a frame, so the loop reaches the start of play by itself. Comparing both
        // positions on each pass would also catch a jump that made no sound.
        while (run.Manager.gameState != GameState.PLAY)
        {
            run.PressKey(Key.Space);
            run.PressKey(Key.Enter);
            Assert.Equal(homes, (pond.Red.Position, pond.Blue.Position));
        }
        Assert.Equal(0, pond.Plays(FrogsController.JumpSound));
        Assert.Empty(pond.Match.spawner.flying);

        // Shows that the key does work once play is on, so the silence before was not a dead
        // control.
        pond.UntilAimed(pond.Red);
        run.PressKey(Key.Space);
        Assert.Equal(RanaFrogs.State.Jumping, pond.Red.state);
    }

    [Fact]
    public void The_tenth_insect_ends_the_match_once_even_when_one_jump_catches_two()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var pond = FrogsPond.Start(run);
        pond.StillAir();
        // One short of the ten that end the match.
        pond.Match.scoreP1 = 9;
        pond.UntilAimed(pond.Red);
        var first = pond.Hover(pond.AlongJump(pond.Red, 0.4f));
        var second = pond.Hover(pond.AlongJump(pond.Red, 0.7f));

        run.PressKey(Key.Space);
        run.Until(() => winners.Count > 0, 1f);
        // Lets the jump pass the second insect at 0.7 of its length, so that a catch after the end
        // would show.
        run.Seconds(0.5f);
        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(10, pond.Match.scoreP1);
        Assert.True(first.caught);
        Assert.False(second.caught);
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
    }

    [Fact]
    public void Both_sides_snapping_up_their_tenth_insect_in_the_same_frame_is_a_draw()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var pond = FrogsPond.Start(run);
        pond.StillAir();
        (pond.Match.scoreP1, pond.Match.scoreP2) = (9, 9);
        // The pond is point-symmetric, so the two frogs reach their insects in the same frame.
        pond.UntilAimed(pond.Red);
        pond.Hover(pond.AlongJump(pond.Red, 0.5f));
        pond.Hover(pond.AlongJump(pond.Blue, 0.5f));

        // Script.Tap does not run a frame, so both presses reach the game in the same one. Two
        // calls to PressKey would set the frogs off a frame apart, and red would win alone.
        run.Platform.Script.Tap(Key.Space);
        run.Platform.Script.Tap(Key.Enter);
        run.Until(() => winners.Count > 0, 1f);
        run.Seconds(0.5f);
        Assert.Equal([GamePlayer.Peace], winners);
        // Both catches have to be counted before the match decides on a winner.
        Assert.Equal((10, 10), pond.Score);
    }

    [Fact]
    public void A_frog_landing_on_the_other_frogs_pad_knocks_it_into_the_water_and_it_comes_back_home()
    {
        using var run = new ShellRun();
        var pond = FrogsPond.Start(run);
        pond.StillAir();
        pond.UntilAimed(pond.Red);
        // Asked while red is aimed and still sitting; once it has jumped, its facing no longer
        // tells of this landing.
        var pad = pond.Match.Landing(pond.Red)!;
        // Blue sits on the pad red is about to land on.
        pond.Blue.Transform.SetParent(pad.Transform);
        pond.Blue.Transform.LocalPosition = Vector3.Zero;
        // Moving blue is not enough: this field has to name the pad as well, as the game keeps it
        // for a frog that jumped there.
        pond.Blue.pad = pad;

        run.PressKey(Key.Space);
        pond.UntilSitting(pond.Red);
        Assert.Same(pad, pond.Red.pad);
        Assert.Equal(RanaFrogs.State.Splashed, pond.Blue.state);
        Assert.Equal(1, pond.Plays(FrogsController.KnockSound));
        // The extra 0.05 seconds is about three frames of slack past the time a frog spends in the
        // water.
        run.Seconds(FrogsTemplate.SplashSeconds + 0.05f);
        Assert.Same(pond.Blue.homePad, pond.Blue.pad);
        Assert.Equal(RanaFrogs.State.Sitting, pond.Blue.state);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.75f, false)]
    public void A_click_in_a_half_or_that_sides_gamepad_jumps_only_that_sides_frog(float height, bool red)
    {
        using var run = new ShellRun();
        var pond = FrogsPond.Start(run);
        var (mine, other) = red ? (pond.Red, pond.Blue) : (pond.Blue, pond.Red);
        var at = new Vector2(Screen.Width * 0.5f, Screen.Height * height);
        run.Platform.Script.Mouse(at, down: true);
        // The button must be down for a whole frame before it is let go, or the click might not be
        // seen.
        run.Frames(1);
        run.Platform.Script.Mouse(at, down: false);
        Assert.Equal((RanaFrogs.State.Jumping, RanaFrogs.State.Sitting), (mine.state, other.state));

        // Then the other side's gamepad (gamepad 1 is red's, 2 blue's) jumps the other frog.
        run.Platform.Script.Tap(red ? 1 : 0, PadButton.A);
        run.Frames(1);
        Assert.Equal(RanaFrogs.State.Jumping, other.state);
    }

    [Fact]
    public void Blues_pond_is_reds_turned_half_a_turn_pads_rings_homes_and_insect_paths_alike()
    {
        using var run = new ShellRun();
        var pond = FrogsPond.Start(run);
        foreach (var pad in pond.Match.pads)
        {
            // Single fails both when no pad lies at the opposite point and when two do, so the
            // pads must pair off exactly.
            var twin = pond.Match.pads.Single(p => Vector2.Distance(p.Position, -pad.Position) < 1e-3f);
            Assert.Equal(pad.radius, twin.radius);
            // Half a turn keeps the direction of spin, so the speeds match in sign too. Pads
            // without a ring give null on both sides.
            Assert.Equal(pad.ring?.speed, twin.ring?.speed);
            // Home numbers swap between the sides, 3 - 1 = 2 and 3 - 2 = 1, while 0 marks a pad
            // that is nobody's home and stays 0.
            Assert.Equal(pad.home == 0 ? 0 : 3 - pad.home, twin.home);
        }
        Assert.True(Vector2.Distance(pond.Red.Facing, -pond.Blue.Facing) < 1e-3f);

        // The list is emptied first so that entries 0 and 1 below are the new pair.
        pond.Match.spawner.flying.Clear();
        pond.Match.spawner.SpawnPair();
        run.Seconds(1.3f);
        var (a, b) = (pond.Match.spawner.flying[0], pond.Match.spawner.flying[1]);
        Assert.True(a.PositionAt(a.Age).Y < 0f);
        // PositionAt works from an age, so the paths can also be compared at 2.5, an age the
        // insects have not reached after 1.3 seconds.
        foreach (float t in new[] { 0f, 0.9f, 2.5f })
            Assert.True(Vector2.Distance(a.PositionAt(t), -b.PositionAt(t)) < 1e-3f);
    }
}
