/*
 * Plays the tanks mode through a ShellRun with scripted input and checks positions, bullets,
 * scores, sounds and the HUD. Every test builds its own ShellRun and wraps the running match in a
 * TanksRun, which works only once the mode has started. From there tests alternate between setting
 * input and stepping frames or seconds, because a press, drag or release shows in the game only
 * after time has moved on. All but the countdown test finish by requiring an empty error list.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Tanks;

/// <summary>A whole tanks match through the menus and the keys, and each way a side drives and fires.</summary>
public sealed class TanksMatchTests
{
    [Fact]
    public void Red_driving_clear_of_the_cover_and_firing_up_the_yard_wins_ten_to_nothing_from_the_home_list()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        // Subscribed before the match starts, so a repeated end event would also land in the list
        // and break the single-winner check below.
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(TanksTemplate.ModeName, pvp: true);
        var match = new TanksRun(run);
        run.PastCountdown();
        // Scores start at 10 and fall as that side is hit, so ten hits on blue give 10 to 0 while
        // red keeps its 10.
        Assert.Equal(("10", "10"), run.Hud);

        // Both tanks drive to the left of the middle bar, red with A and blue with its left arrow, then red fires up
        // with T while blue sits still.
        var script = run.Platform.Script;
        script.Press(Key.A);
        script.Press(Key.Left);
        run.Until(() => TanksRun.At(match.Red).X < -1.4f && TanksRun.At(match.Blue).X < -1.4f, 5f);
        script.Release(Key.A);
        script.Release(Key.Left);
        run.Seconds(1f);
        // Red's bullets go straight up, so the tanks must stand within 0.6 of each other in x or
        // the shots would pass blue by.
        Assert.InRange(Math.Abs(TanksRun.At(match.Red).X - TanksRun.At(match.Blue).X), 0f, 0.6f);

        script.Press(Key.T);
        run.Until(() => winners.Count > 0, 12f);
        script.Release(Key.T);

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal((10, 0), match.Scores);
        Assert.Equal(("10", "0"), run.Hud);
        // The hit counter runs opposite to the score: ten hits taken here match the score of 0
        // above and the ten hit sounds below.
        Assert.Equal(10, match.Blue.count);
        Assert.True(match.Blue.Effect!.IsPlaying);
        Assert.False(match.Red.Effect!.IsPlaying);
        Assert.Equal(10, run.Plays(TanksMovement.HitSound));
        // Only a lower bound, because a shot need not hit, while the number of hits is exact.
        Assert.True(run.Plays(TanksShot.ShootSound) >= 10);
        Assert.Equal((1, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));

        // The mode closes by itself after the result: with no further input its controller is gone
        // and the shell is back at HOME.
        run.Seconds(1.2f);
        Assert.Null(run.Loop.FindFirst<TanksController>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Controls_held_through_the_countdown_neither_drive_nor_fire_until_play_begins()
    {
        using var run = new ShellRun();
        run.StartMode(TanksTemplate.ModeName, pvp: true, BotState.Easy);
        var match = new TanksRun(run);
        var start = (TanksRun.At(match.Red), TanksRun.At(match.Blue));
        var script = run.Platform.Script;
        foreach (var key in (Key[])[Key.W, Key.T, Key.Down, Key.Keypad8]) script.Press(key);
        // Stops as soon as play begins, before the held keys have had time to move a tank or fire,
        // so the start positions can be compared exactly.
        run.Until(() => run.Manager.gameState == GameState.PLAY, 6f);

        Assert.Equal(start, (TanksRun.At(match.Red), TanksRun.At(match.Blue)));
        Assert.Equal(0, run.Plays(TanksShot.ShootSound));
        // No key is pressed again: the presses held since the countdown must take effect now.
        run.Seconds(1f);
        Assert.True(TanksRun.At(match.Red).Y > start.Item1.Y + 0.3f);
        Assert.True(run.Plays(TanksShot.ShootSound) >= 2);
    }

    /// <summary>
    /// Selects the branch of Hold that feeds the input; the theory runs each value once for each
    /// side.
    /// </summary>
    public enum Control { Keys, Mouse, Gamepad }

    [Theory]
    [InlineData(Control.Keys, true)]
    [InlineData(Control.Mouse, true)]
    [InlineData(Control.Gamepad, true)]
    [InlineData(Control.Keys, false)]
    [InlineData(Control.Mouse, false)]
    [InlineData(Control.Gamepad, false)]
    public void Each_side_drives_with_its_left_controls_and_fires_along_its_aim_controls(Control control, bool red)
    {
        using var run = new ShellRun();
        var match = TanksRun.Start(run);
        var hull = red ? match.Red : match.Blue;
        var other = red ? match.Blue : match.Red;
        var side = red ? Side.Red : Side.Blue;
        // Only the mouse branch of Hold needs the sticks' rectangles; keys and gamepad reach the
        // tank without them.
        var drive = run.Loop.Ui.Find(red ? TanksTemplate.RedDriveName : TanksTemplate.BlueDriveName)!;
        var aim = run.Loop.Ui.Find(red ? TanksTemplate.RedAimName : TanksTemplate.BlueAimName)!;
        var script = run.Platform.Script;
        var bindings = SideControls.Bindings(side);

        // Drive screen-right, then aim screen-left.
        Hold(drive.ScreenRect, bindings[SideAction.Right], Vector2.UnitX, pad => pad.LeftStick = Vector2.UnitX);
        // Read after Hold has stepped its frame, so the distance checked below covers the
        // following second alone.
        var from = TanksRun.At(hull);
        run.Seconds(1f);
        Assert.True(hull.isTouch);
        Assert.False(match.EngineMuted);
        Assert.True(TanksRun.At(hull).X - from.X > 2f, $"the tank only went from {from} to {TanksRun.At(hull)}");
        // The hull's up axis is its nose. An X above 0.99 means it points right to within about 8
        // degrees.
        Assert.True(hull.Base!.Up.X > 0.99f);
        Assert.Equal(from.Y, TanksRun.At(hull).Y, 1);
        // Exact equality with the start point shows that one side's input does not leak into the
        // other tank.
        Assert.Equal(TanksRun.At(other), red ? TanksTemplate.BlueStart : TanksTemplate.RedStart);
        Let();
        run.Frames(2);
        Assert.False(hull.isTouch);
        Assert.True(match.EngineMuted);

        Hold(aim.ScreenRect, bindings[SideAction.AimLeft], -Vector2.UnitX, pad => pad.RightStick = -Vector2.UnitX);
        // The pool's counter leaves zero with the first shot, and that bullet sits in slot 0.
        run.Until(() => TanksRun.Pool(hull).count > 0, 1f);
        var bullet = TanksRun.Pool(hull).Bullets[0];
        Assert.True(bullet.ActiveSelf);
        Assert.True(TanksRun.Gun(hull).Transform.Up.X < -0.99f);
        var velocity = bullet.GetComponent<RigidBody2D>()!.Velocity;
        // The bullet takes its direction from the turret: full speed to the left and nothing
        // upwards, although the hull was last driven right.
        Assert.Equal(-TanksPoolBullets.BulletSpeed, velocity.X, 2);
        Assert.Equal(0f, velocity.Y, 2);
        Assert.False(TanksRun.Gun(other).isTouch);
        Let();
        run.Frames(2);
        Assert.False(TanksRun.Gun(hull).isTouch);
        Assert.Empty(run.Errors);

        // Applies one control and steps a frame so the game reads it. The mouse needs two steps: a
        // press on the stick's centre to grab it, then a drag by one full stick width. A stick 100
        // wide centred at x = 200 and pulled left ends at x = 100.
        void Hold(Rect stick, Key key, Vector2 way, Action<GamepadState> pad)
        {
            switch (control)
            {
                case Control.Keys: script.Press(key); break;
                case Control.Mouse:
                    script.Mouse(stick.Center, down: true);
                    run.Frames(1);
                    script.Mouse(stick.Center + way * stick.Width, down: true);
                    break;
                // Red reads pad 0 and blue pad 1.
                case Control.Gamepad: pad(script.Pad(red ? 0 : 1)); break;
            }
            run.Frames(1);
        }

        // The mouse button goes up where the pointer already is, so letting go adds no further
        // drag; ReleaseAll covers the keys and pads.
        void Let()
        {
            if (control == Control.Mouse) script.Mouse(script.MousePosition, down: false);
            script.ReleaseAll();
        }
    }

    [Theory]
    [InlineData(Key.S)]
    [InlineData(Key.G)]
    public void A_hull_or_turret_sent_straight_back_turns_round_and_a_bullet_fired_back_clears_its_own_tank(Key back)
    {
        using var run = new ShellRun();
        var match = TanksRun.Start(run);
        var pool = TanksRun.Pool(match.Red);
        run.Platform.Script.Press(back);
        run.Frames(3);

        // S turns the hull and G the turret. Straight back is the awkward turn, as the old and new
        // directions are exactly opposite, and it must be complete after three frames.
        var turned = back == Key.S ? match.Red.Base! : TanksRun.Gun(match.Red).Transform;
        Assert.True(turned.Up.Y < -0.99f, $"still points {turned.Up}");
        if (back == Key.G)
        {
            run.Until(() => pool.count > 0, 1f);
            // The bullet has to appear more than a tank radius below the centre, outside the hull
            // it was fired across.
            Assert.True(pool.Bullets[0].Transform.Position.Y < TanksRun.At(match.Red).Y - TanksTemplate.TankRadius);
            run.Seconds(0.3f);
            Assert.False(pool.Bullets[0].ActiveSelf);
        }
        // With the bullet already gone, a zero hit count and untouched scores show that it did not
        // end on its own tank.
        Assert.Equal(0, match.Red.count);
        Assert.Equal((10, 10), match.Scores);
        Assert.Empty(run.Errors);
    }
}
