/*
 * Checks a firework match from the player's side: scripted keys, clicks and gamepad buttons go in,
 * and rockets, sounds, the HUD and the winner come out. A ShellRun hosts the game and advances its
 * frames, while FireworkSky gives access to the running match's launchers, walls and rockets. The
 * mode has to be started before a FireworkSky is made, because it takes the controller from the
 * mode's object. Most tests begin past the countdown; the one about the countdown itself attaches
 * while it is still running.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Firework;

/// <summary>Whole matches, the taps that fire, the reload, and nothing happening before play.</summary>
public sealed class FireworkMatchTests
{
    [Fact]
    public void Red_firing_at_every_standing_brick_clears_blues_wall_from_the_home_list_to_home_again()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        int homes = 0;
        run.Hub.OpenHome += () => homes++;

        run.PlayFromHome(FireworkSky.Mode);
        run.PastCountdown();
        // Attaches to the match already opened from the home list; FireworkSky.Start would start
        // the mode itself.
        var sky = FireworkSky.Running(run);
        var wall = sky.Target(red: true);
        var launcher = sky.Launcher(red: true);
        // Red taps Space whenever its sweeping launcher has reloaded in front of a standing brick.
        run.Until(() =>
        {
            int column = wall.Column(launcher.X);
            // Being over a standing column is not enough: near a column's edge the sweeping
            // launcher could be over the next one by the time the tap is handled, hence the limit
            // of 0.3 from the column's centre.
            if (launcher.Ready && wall.IsStanding(column) && MathF.Abs(launcher.X - wall.ColumnX(column)) < 0.3f) run.Platform.Script.Tap(Key.Space);
            return winners.Count > 0;
        }, 120f);

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(0, wall.Standing);
        // The HUD shows the bricks each side has broken, so red ends on the full count of a wall
        // and blue, who never fires, on zero.
        Assert.Equal((FireworkTemplate.Bricks.ToString(), "0"), run.Hud);
        Assert.Equal((1, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        run.Seconds(1.2f);
        Assert.Equal(1, homes);
        Assert.Null(run.Loop.FindFirst<FireworkController>());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Taps_and_keys_during_the_countdown_fire_nothing_and_the_launchers_wait()
    {
        using var run = new ShellRun();
        run.StartMode(FireworkSky.Mode, pvp: false, BotState.Hard);
        run.Frames(2);
        var sky = FireworkSky.Running(run);
        // The launchers' places before play; both must stay exactly here until the countdown ends.
        var rest = (sky.Launcher(true).X, sky.Launcher(false).X);
        var red = new Vector2(Screen.Width / 2f, Screen.Height * 0.25f);
        for (int f = 0; run.Manager.gameState != GameState.PLAY; f++)
        {
            // Space, a click in red's half and red's pad, in turn, each down for a frame and up the next.
            if (f % 2 == 0) run.Platform.Script.Tap(Key.Space);
            // Sent every frame because it also lets the button up: it is down on frames 1, 5, 9
            // and so on, and up on the others.
            run.Platform.Script.Mouse(red, down: f % 4 == 1);
            if (f % 6 == 3) run.Platform.Script.Tap(0, PadButton.A);
            run.Frames(1);
            // Play can begin during the frame just run, and from then on the launchers may sweep,
            // so that frame skips the checks below.
            if (run.Manager.gameState == GameState.PLAY) break;
            Assert.False(sky.AnyFlying);
            Assert.Equal(rest, (sky.Launcher(true).X, sky.Launcher(false).X));
        }
        // Lets go of a click that may still be down, then shows that nothing pressed during the
        // countdown was saved up and fired once play began.
        run.Platform.Script.Mouse(red, down: false);
        run.Frames(1);
        Assert.False(sky.AnyFlying);
        Assert.Equal(0, sky.Plays(FireworkController.LaunchSound));

        // The same key fires now, which shows that the countdown was what stopped it before.
        run.PressKey(Key.Space);
        Assert.Equal(1, sky.Flying(true));
    }

    [Fact]
    public void While_game_time_is_held_neither_a_person_nor_the_bot_fires_and_nothing_moves()
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run, pvp: false, BotState.Hard);
        // Stops game time until the handle is released, while frames and input carry on.
        var hold = Time.Hold();
        var rest = (sky.Launcher(true).X, sky.Launcher(false).X);
        for (int i = 0; i < 30; i++)
        {
            run.PressKey(Key.Space);
            run.Frames(1);
        }
        Assert.False(sky.AnyFlying);
        Assert.Equal(rest, (sky.Launcher(true).X, sky.Launcher(false).X));

        hold.Release();
        run.PressKey(Key.Space);
        Assert.Equal(1, sky.Flying(true));
        // The bot picks up again by itself once time runs, given up to three seconds for its first
        // rocket.
        run.Until(() => sky.Flying(false) > 0, 3f);
    }

    /// <summary>
    /// A quarter of the way up the screen is red's half, three quarters up is blue's.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.75f, false)]
    public void A_click_in_a_half_or_that_sides_gamepad_fires_only_that_sides_launcher(float height, bool red)
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run);
        var at = new Vector2(Screen.Width * 0.5f, Screen.Height * height);
        run.Platform.Script.Mouse(at, down: true);
        run.Frames(1);
        run.Platform.Script.Mouse(at, down: false);
        run.Frames(1);
        Assert.Equal((red ? 1 : 0, red ? 0 : 1), (sky.Flying(true), sky.Flying(false)));

        // Reloads by stepping the launchers directly, without running frames, so the first rocket
        // is still in the air and the pad's shot brings the count to two rather than one.
        sky.Reloaded(true);
        sky.Reloaded(false);
        run.Platform.Script.Tap(red ? 0 : 1, PadButton.A);
        run.Frames(1);
        Assert.Equal((red ? 2 : 0, red ? 0 : 2), (sky.Flying(true), sky.Flying(false)));
    }

    [Fact]
    public void Against_the_bot_blues_keys_pad_and_half_fire_nothing()
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run, pvp: false, BotState.Easy);
        // Switches the bot off, so any blue rocket could only have come from the input below.
        sky.Match.com!.Enabled = false;
        run.PressKey(Key.Enter);
        run.Platform.Script.Tap(1, PadButton.A);
        var top = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.75f);
        run.Platform.Script.Mouse(top, down: true);
        run.Frames(2);
        run.Platform.Script.Mouse(top, down: false);
        run.Frames(1);
        Assert.Equal(0, sky.Flying(false));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_launcher_fires_once_per_reload_and_shows_the_reload_on_its_ring()
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run);
        var launcher = sky.Launcher(true);
        run.PressKey(Key.Space);
        Assert.Equal(1, sky.Flying(true));
        Assert.False(launcher.Ready);
        // The ring's arc in degrees stands for the reload: near 0 just after a shot, 180 halfway
        // and 360 when ready.
        float full = launcher.reloadRing!.ArcEnd - launcher.reloadRing.ArcStart;
        Assert.InRange(full, 0f, 20f);

        // Tapping wildly while it reloads fires nothing more; halfway through, the ring is half full.
        run.Until(() =>
        {
            run.Platform.Script.Tap(Key.Space);
            return launcher.ReloadLeft <= FireworkTemplate.Reload / 2f;
        }, FireworkTemplate.Reload);
        Assert.Equal(1, run.Plays(FireworkController.LaunchSound));
        // The wait ends on the first frame at or past the halfway point, so the arc may be
        // slightly over 180; the tolerance of 8 degrees allows for that.
        Assert.Equal(180f, launcher.reloadRing.ArcEnd - launcher.reloadRing.ArcStart, 8f);

        run.Until(() => launcher.Ready, FireworkTemplate.Reload);
        Assert.Equal(360f, launcher.reloadRing.ArcEnd - launcher.reloadRing.ArcStart, 0.01f);
        run.PressKey(Key.Space);
        // Counts launches by sound, which holds even if the first rocket has already landed.
        Assert.Equal(2, run.Plays(FireworkController.LaunchSound));
    }

    [Fact]
    public void The_launchers_sweep_half_a_turn_apart_between_their_ends()
    {
        using var run = new ShellRun();
        var sky = FireworkSky.Start(run);
        float lowest = 0f, highest = 0f;
        for (int f = 0; f < 600; f++)
        {
            run.Frames(1);
            float red = sky.Launcher(true).X, blue = sky.Launcher(false).X;
            // Half a turn apart in the same swing means mirrored positions, so red at 1 puts blue
            // at -1, on every frame.
            Assert.Equal(-red, blue, 0.001f);
            (lowest, highest) = (Math.Min(lowest, red), Math.Max(highest, red));
        }
        // A frame need not fall exactly on the turning point, so the ends are matched to within
        // 0.05.
        Assert.Equal(-FireworkTemplate.SweepX, lowest, 0.05f);
        Assert.Equal(FireworkTemplate.SweepX, highest, 0.05f);
    }
}
