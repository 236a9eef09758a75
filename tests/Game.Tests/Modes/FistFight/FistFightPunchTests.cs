/*
 * Follows single exchanges through the phases of a PlayerFist: a press starts WindUp, the blow
 * lands when that ends, and a glove that is hit is Knocked. Tests press keys through the script,
 * step the clock and read health, guardLeft, stun and sounds. Tap presses and releases within one
 * frame, while Script.Press keeps a key down until it is released, which is what a guard needs.
 * Most timings lean on a wind-up of about 0.3 seconds, or 18 frames at 60 a second.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.FistFight;

/// <summary>The punch and the guard: the wind-up, a blow on an open side, the guard, the grace into the guard, mashing.</summary>
public sealed class FistFightPunchTests
{
    [Fact]
    public void A_punch_winds_up_then_lands_on_an_open_side_stuns_and_knocks_that_glove_back()
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run);
        var fist = ring.Red.left!;
        var rest = fist.Transform.LocalPosition;

        ring.Tap(Key.A);
        Assert.Equal(PlayerFist.Phase.WindUp, fist.phase);
        // Still inside the wind-up of about 0.3 seconds.
        run.Seconds(0.2f);
        // Drawn back, and nothing has landed yet.
        Assert.True(fist.Transform.LocalPosition.Y < rest.Y - 0.1f);
        Assert.Equal(100f, ring.Blue.health);

        // Returns in the frame where the wind-up ends, and health is read with no further frame,
        // so the damage has to fall in that same frame.
        ring.UntilBlow(ring.Red);
        Assert.Equal(100f - ring.Red.punchDamage, ring.Blue.health);
        Assert.True(ring.Blue.Stunned);
        // Red's left meets blue's right.
        Assert.Equal(PlayerFist.Phase.Knocked, ring.Blue.right!.phase);
        Assert.Equal(1, run.Plays(FOTCGameManager.HitSound));
        Assert.Equal(1, run.Plays(FOTCGameManager.SwingSound));
        run.Seconds(0.1f);
        // Red strikes towards positive Y: the glove was drawn below its rest during the wind-up
        // and is now more than 1 above it.
        Assert.True(fist.Transform.LocalPosition.Y > rest.Y + 1f);

        // A stunned boxer can neither throw nor guard.
        run.Platform.Script.Press(Key.Left);
        run.Platform.Script.Press(Key.Right);
        run.Frames(1);
        Assert.False(ring.Blue.guarding);
        Assert.Null(ring.Blue.Out);
        // Both keys stay down through the stun, so the guard comes up by itself once the stun is
        // over, without a new press.
        run.Until(() => !ring.Blue.Stunned, 1f);
        run.Frames(1);
        Assert.True(ring.Blue.guarding);
    }

    [Fact]
    public void The_wind_up_takes_its_time_whatever_the_frame_and_stands_still_while_the_match_is_paused()
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run);
        ring.Tap(Key.A);
        int frames = 0;
        while (ring.Blue.health == 100f) { run.Frames(1); frames++; }
        // 18 frames at 60 a second are 0.3 seconds, with one frame of slack either way.
        Assert.InRange(frames, 17, 19);

        ring.UntilReady(ring.Red);
        ring.Tap(Key.D);
        // Two seconds would be enough for several wind-ups, so the fist can only still be in
        // WindUp if held time does not count towards it.
        var hold = Time.Hold();
        run.Seconds(2f);
        Assert.Equal(PlayerFist.Phase.WindUp, ring.Red.right!.phase);
        hold.Release();
        // Only the first punch has landed; the second is still winding up.
        Assert.Equal(100f - ring.Red.punchDamage, ring.Blue.health);
    }

    [Fact]
    public void A_held_guard_stops_the_blow_costs_guard_and_leaves_the_thrower_open()
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run);
        run.Platform.Script.Press(Key.Left);
        run.Platform.Script.Press(Key.Right);
        // Blue's keys go down before this tap, so its guard is up long before red's wind-up ends.
        ring.Tap(Key.D);
        ring.UntilBlow(ring.Red);

        Assert.Equal(100f, ring.Blue.health);
        Assert.True(ring.Blue.guarding);
        Assert.True(ring.Red.Open);
        Assert.Equal(1, run.Plays(FOTCGameManager.BlockSound));
        Assert.Equal(0, run.Plays(FOTCGameManager.HitSound));
        // A full guard lasts about 4 seconds, so holding it for the 0.3 seconds of a wind-up costs
        // only about 0.075 if it drains evenly. A drop of more than 0.19 shows that the block
        // itself has a price.
        Assert.True(ring.Blue.guardLeft < 1f - 0.19f);

        // Open, red can throw nothing: blue drops its guard and hits back freely.
        run.Platform.Script.Release(Key.Right);
        run.Frames(1);
        run.Platform.Script.Release(Key.Left);
        run.Frames(1);
        ring.Tap(Key.Left);
        // Tapped while red is open, so its left fist must stay at rest. Blue's punch is already on
        // its way.
        ring.Tap(Key.A);
        Assert.Equal(PlayerFist.Phase.Rest, ring.Red.left!.phase);
        ring.UntilBlow(ring.Blue);
        Assert.Equal(100f - ring.Blue.punchDamage, ring.Red.health);
    }

    [Fact]
    public void A_guard_held_too_long_breaks_for_a_moment()
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run);
        run.Platform.Script.Press(Key.A);
        run.Platform.Script.Press(Key.D);
        double raised = Time.Now;
        run.Frames(1);
        Assert.True(ring.Red.guarding);
        run.Until(() => !ring.Red.guarding, 5f);
        Assert.Equal(4.0, Time.Now - raised, 0.1);
        Assert.Equal(0f, ring.Red.guardLeft);
        // Both keys stay down throughout. The guard is still broken after 0.9 seconds and up again
        // after 1.1, so a break lasts about one second and ends without a new press.
        run.Seconds(0.9f);
        Assert.False(ring.Red.guarding);
        run.Seconds(0.2f);
        Assert.True(ring.Red.guarding);
    }

    /// <summary>
    /// Both delays fall inside the wind-up of about 0.3 seconds, one early and one late.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    public void The_other_fist_pressed_during_a_wind_up_turns_it_into_the_guard(float after)
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run);
        run.Platform.Script.Press(Key.A);
        run.Frames(1);
        Assert.Equal(PlayerFist.Phase.WindUp, ring.Red.left!.phase);
        run.Seconds(after);
        run.Platform.Script.Press(Key.D);
        // Long enough for the first punch to have landed if the guard had not called it off.
        run.Seconds(0.5f);

        Assert.True(ring.Red.guarding);
        Assert.Null(ring.Red.Out);
        Assert.Equal(100f, ring.Blue.health);
        Assert.Equal(0, run.Plays(FOTCGameManager.HitSound) + run.Plays(FOTCGameManager.BlockSound));

        // Letting go of the guard throws nothing either.
        run.Platform.Script.Release(Key.A);
        // D is still down when A is let go, so this also shows that the fist left over from a
        // guard does not turn into a punch.
        run.Seconds(0.5f);
        Assert.Null(ring.Red.Out);
        Assert.Equal(100f, ring.Blue.health);
    }

    [Fact]
    public void Mashing_one_fist_throws_one_punch_at_a_time()
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run);
        for (int i = 0; i < 30; i++)
        {
            ring.Tap(i % 2 == 0 ? Key.A : Key.D);
            run.Frames(1);
        }
        // Two frames a press for a second: at most one punch per wind-up, strike and way home.
        Assert.InRange(run.Plays(FOTCGameManager.SwingSound), 1, 2);
        // One or two punches fit into the second. With a damage of 10, health would end between 80
        // and 90.
        Assert.InRange(ring.Blue.health, 100f - 2f * ring.Red.punchDamage, 100f - ring.Red.punchDamage);
    }

    [Fact]
    public void Blows_that_go_out_in_the_same_frame_both_land()
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run);
        run.Platform.Script.Press(Key.A);
        run.Platform.Script.Press(Key.Left);
        run.Frames(1);
        run.Platform.Script.Release(Key.A);
        run.Platform.Script.Release(Key.Left);
        // Goes past both wind-ups. Neither blow may cancel the other through its stun, so both
        // boxers lose the same.
        run.Seconds(0.4f);
        Assert.Equal(100f - ring.Red.punchDamage, ring.Red.health);
        Assert.Equal(ring.Red.health, ring.Blue.health);
    }
}
