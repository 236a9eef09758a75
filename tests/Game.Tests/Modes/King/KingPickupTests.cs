/*
 * Checks how pick-ups are laid and what each kind does to the runner that takes it. Most tests
 * show a pick-up from the controller's pool at a chosen point, park a runner on it and run two
 * frames for it to be taken. The pool is shared by the whole match and its items are switched on
 * and off, so an active object means a pick-up that lies on the field.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.King;

/// <summary>Pick-ups: laid in twin pairs, energy for the dash (which spends it), three seconds of speed.</summary>
public sealed class KingPickupTests
{
    [Fact]
    public void Pick_ups_come_in_pairs_of_one_kind_half_a_turn_apart_until_the_pool_is_out()
    {
        using var run = new ShellRun();
        var match = KingRun.Start(run);
        var pickups = match.Controller.Pickups!;
        run.Until(() => pickups.Pool.Any(p => p.SceneObject.ActiveSelf), KingRun.Rules.PickupFirstSeconds + 0.1f);
        // LayPair returns false once it can lay no more, so this loop empties the pool without
        // waiting for the timer.
        while (pickups.LayPair()) { }
        var pool = pickups.Pool;
        Assert.All(pool, p => Assert.True(p.SceneObject.ActiveSelf));
        for (int i = 0; i < pool.Length; i += 2)
        {
            var a = pool[i].Transform.Position;
            Assert.Equal(pool[i].Kind, pool[i + 1].Kind);
            // Twins sit next to each other in the pool, and half a turn about the centre negates
            // both coordinates: a pick-up at (3, -3) has its twin at (-3, 3).
            Assert.Equal(-a, pool[i + 1].Transform.Position);
            Assert.True(a.Y < 0f);
        }
        // No two pick-ups share a spot, across pairs as well as within one.
        Assert.Equal(pool.Length, pool.Select(p => p.Transform.Position).Distinct().Count());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_dash_needs_energy_spends_one_charge_and_energy_holds_at_most_the_greatest_charge()
    {
        using var run = new ShellRun();
        var match = KingRun.Start(run);
        var car = match.Red;
        var script = run.Platform.Script;
        // A runner starts without charges, so this tap must neither sound nor dash.
        script.Tap(Key.Space);
        run.Frames(2);
        Assert.Equal(0, run.Plays(KingCar.DashSound));
        Assert.False(car.IsDashing);

        var pickup = match.Controller.Pickups!.Pool[0];
        // One pick-up more than the runner can hold: the last is still taken and heard, but the
        // count stays at the greatest charge.
        for (int i = 0; i < KingRun.Rules.MaxCharges + 1; i++)
        {
            pickup.Show(KingPickupKind.Energy, new Vector2(3f, -3f));
            KingRun.Park(car, new Vector2(3f, -3f));
            run.Frames(2);
            Assert.False(pickup.SceneObject.ActiveSelf);
        }
        Assert.Equal(KingRun.Rules.MaxCharges, car.charges);
        Assert.Equal(KingRun.Rules.MaxCharges + 1, run.Plays(KingCar.EnergySound));

        // Steering up first gives the dash its direction, which the check on Velocity.Y relies on.
        script.Press(Key.W);
        run.Frames(1);
        script.Tap(Key.Space);
        run.Frames(2);
        Assert.Equal(KingRun.Rules.MaxCharges - 1, car.charges);
        Assert.Equal(KingRun.Rules.DashSpeed, car.Velocity.Y, 1);
        run.Seconds(KingRun.Rules.DashSeconds + 0.1f);
        Assert.False(car.IsDashing);
        Assert.InRange(car.Velocity.Length(), 0f, KingRun.Rules.DashSpeed * 0.8f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_speed_pick_up_raises_the_top_speed_for_three_seconds_then_it_drops_back()
    {
        using var run = new ShellRun();
        var match = KingRun.Start(run);
        var car = match.Blue;
        var rules = KingRun.Rules;
        var pickup = match.Controller.Pickups!.Pool[1];
        pickup.Show(KingPickupKind.Speed, new Vector2(-4f, 4f));
        KingRun.Park(car, new Vector2(-4f, 4f));
        run.Frames(2);
        Assert.True(car.IsBoosted);
        Assert.True(car.BoostRing!.ActiveSelf);
        Assert.Equal(1, run.Plays(KingCar.SpeedSound));

        // Blue runs down the arena's side with the down arrow, clear of the pillars.
        run.Platform.Script.Press(Key.Down);
        run.Seconds(1f);
        Assert.InRange(-car.Velocity.Y, 0.95f * rules.TopSpeed * rules.BoostSpeedShare, 1.01f * rules.TopSpeed * rules.BoostSpeedShare);
        run.Platform.Script.Release(Key.Down);
        // With the second already run, this stops about 0.2 s before the boost ends; the 0.3 s
        // after it then lands about 0.1 s past the end.
        run.Seconds(rules.BoostSeconds - 1.2f);
        Assert.True(car.IsBoosted);
        run.Seconds(0.3f);
        Assert.False(car.IsBoosted);
        Assert.False(car.BoostRing.ActiveSelf);
        run.Platform.Script.Press(Key.Up);
        run.Seconds(0.8f);
        Assert.InRange(car.Velocity.Y, 0.95f * rules.TopSpeed, 1.01f * rules.TopSpeed);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Pausing_on_the_frame_a_pair_is_due_does_not_stop_the_pick_ups()
    {
        // How many frames after the start of play the first pair goes down.
        int due;
        // A first match only measures the frame number. The second can use it because both shells
        // start the same way and step the same frames.
        using (var first = new ShellRun())
        {
            var pool = KingRun.Start(first).Controller.Pickups!.Pool;
            for (due = 0; !pool.Any(p => p.SceneObject.ActiveSelf); due++) first.Frames(1);
        }

        using var run = new ShellRun();
        var pickups = KingRun.Start(run).Controller.Pickups!;
        // The pause card opens on that very frame.
        run.Frames(due - 1);
        run.PressKey(Key.Escape);
        Assert.Equal(GameState.PAUSE, run.Manager.gameState);
        run.Seconds(1f);
        run.PressKey(Key.Escape);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);

        // Clearing the field first means that an active pick-up afterwards must come from a laying
        // after the pause.
        foreach (var p in pickups.Pool) p.SceneObject.SetActive(false);
        run.Seconds(KingRun.Rules.PickupEverySeconds + 0.5f);
        Assert.Contains(pickups.Pool, p => p.SceneObject.ActiveSelf);
    }
}
