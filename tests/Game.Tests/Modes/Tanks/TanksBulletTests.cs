/*
 * Follows tank bullets from trigger to impact. The cadence test watches a real fire loop, pressed
 * by a key or by the bot, while the others call SpawnBullet on a tank's pool to choose place and
 * direction themselves. The pool hands out its bullets in turn and its count is the index of the
 * next one, wrapping to zero after the last. Spawning in the open tests a bullet's life alone;
 * spawning in the yard tests what it hits.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Tanks;

/// <summary>The fire loop's cadence, the ten-bullet pool, a bullet's life, and what a bullet does to walls and tanks.</summary>
public sealed class TanksBulletTests
{
    /// <summary>Far outside the yard, where a bullet meets nothing.</summary>
    private static readonly Vector3 Open = new(60f, 60f, 0f);

    [Theory]
    [InlineData(true, BotState.Easy, 0.55f)]
    [InlineData(false, BotState.Easy, 3f)]
    [InlineData(false, BotState.Normal, 2f)]
    [InlineData(false, BotState.Hard, 1f)]
    public void A_held_trigger_fires_at_the_loops_next_tick_and_then_once_every_shot_time(bool pvp, BotState level, float shotTime)
    {
        using var run = new ShellRun();
        var match = TanksRun.Start(run, pvp, level);
        // A two-player match is tested on red through a key; against the bot, blue's gun is
        // watched, as the bot presses its own trigger.
        var hull = pvp ? match.Red : match.Blue;
        var gun = TanksRun.Gun(hull);
        Assert.Equal(shotTime, gun.ShotTime);
        if (pvp) run.Platform.Script.Press(Key.F);
        // The bot wakes about two seconds after the countdown, so up to three are allowed.
        run.Until(() => gun.isTouch, 3f);
        float pressed = Time.Now;

        var shots = new List<float>();
        int seen = 0;
        while (shots.Count < 4)
        {
            run.Frames(1);
            var pool = TanksRun.Pool(hull);
            // The count moves with each spawn, so a change between two frames marks a shot.
            if (pool.count != seen) shots.Add(Time.Now);
            seen = pool.count;
        }

        // The loop keeps its own time and does not restart on a press, so the first shot may come
        // at once or nearly a full period later. At 0.55 s it falls within 0 to 0.57 s, and the
        // later gaps within 0.53 to 0.57 s.
        Assert.InRange(shots[0] - pressed, 0f, shotTime + 0.02f);
        for (int i = 1; i < shots.Count; i++) Assert.InRange(shots[i] - shots[i - 1], shotTime - 0.02f, shotTime + 0.02f);
        Assert.Equal(4, run.Plays(TanksShot.ShootSound));

        if (!pvp) return;
        run.Platform.Script.Release(Key.F);
        // Longer than two shot times of 0.55 s, so a loop that ignored the release would have
        // fired again.
        run.Seconds(1.2f);
        Assert.Equal(4, run.Plays(TanksShot.ShootSound));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_eleventh_bullet_takes_the_oldest_which_starts_a_fresh_life_and_a_bullet_meeting_nothing_lasts_4_5_s()
    {
        using var run = new ShellRun();
        var match = TanksRun.Start(run);
        var pool = TanksRun.Pool(match.Red);
        // The bullets start one unit apart and fly side by side, so they do not meet. Filling the
        // whole pool brings the count round to zero.
        for (int i = 0; i < TanksTemplate.BulletCount; i++) pool.SpawnBullet(Vector3.UnitX, Open + new Vector3(0f, i, 0f));
        Assert.All(pool.Bullets, b => Assert.True(b.ActiveSelf));
        Assert.Equal(0, pool.count);

        run.Seconds(1f);
        // Takes slot 0 after one second, so its new life ends about 5.5 s into the test while the
        // other nine end at 4.5 s.
        pool.SpawnBullet(-Vector3.UnitY, Open + new Vector3(0f, 20f, 0f));
        var reused = pool.Bullets[0];
        Assert.Equal(1, pool.count);
        Assert.Equal(Open.Y + 20f, reused.Transform.Position.Y, 3);
        Assert.Equal(-TanksPoolBullets.BulletSpeed, reused.GetComponent<RigidBody2D>()!.Velocity.Y, 3);

        // The first bullets are now 4.4 s old and still flying. After another 0.15 s they are 4.55
        // s old and gone, while the reused one has lived just 3.55 s.
        run.Seconds(3.4f);
        Assert.All(pool.Bullets, b => Assert.True(b.ActiveSelf));
        run.Seconds(0.15f);
        Assert.All(pool.Bullets.Skip(1), b => Assert.False(b.ActiveSelf));
        Assert.True(reused.ActiveSelf);
        var second = pool.Bullets[1].Transform.Position;
        // A switched-off bullet keeps its last position, so the distance flown divided by the
        // speed gives its life, to within 0.05 s.
        Assert.InRange(second.X - Open.X, TanksPoolBullets.BulletSpeed * (TanksBullet.LifeSeconds - 0.05f), TanksPoolBullets.BulletSpeed * (TanksBullet.LifeSeconds + 0.05f));

        run.Seconds(1f);
        Assert.False(reused.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_bullet_stops_at_a_wall_with_the_wall_burst_and_takes_nothing_from_anyone()
    {
        using var run = new ShellRun();
        var match = TanksRun.Start(run);
        var pool = TanksRun.Pool(match.Red);
        var bullet = pool.Bullets[0];
        var burst = bullet.GetComponent<TanksBullet>()!.Effects[1];
        pool.SpawnBullet(Vector3.UnitX, new Vector3(3f, -7f, 0f));
        run.Until(() => !bullet.ActiveSelf, 1f);

        Assert.True(burst.IsAlive);
        Assert.InRange(burst.Transform.Position.X, TanksTemplate.FieldX - TanksTemplate.WallThickness - 0.4f, TanksTemplate.FieldX);
        Assert.Equal((10, 10), match.Scores);
        Assert.Equal(0, run.Plays(TanksMovement.HitSound));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Each_hit_takes_a_point_from_the_tanks_side_rocks_the_camera_back_to_rest_and_the_fourth_starts_the_smoke()
    {
        using var run = new ShellRun();
        var match = TanksRun.Start(run);
        var camera = run.Loop.FindFirst<TanksCamera>()!;
        var rest = camera.Transform.LocalEulerAngles;
        var pool = TanksRun.Pool(match.Blue);
        var angles = new List<float>();

        for (int hit = 1; hit <= TanksMovement.SmokeHit; hit++)
        {
            // Starts 1.5 above red's start spot and flies down onto the tank. It comes from blue's
            // pool, as it must be an enemy bullet that hits red.
            pool.SpawnBullet(-Vector3.UnitY, new Vector3(TanksTemplate.RedStart + new Vector2(0f, 1.5f), 0f));
            // Forty frames, about two thirds of a second, let the bullet land and the camera
            // finish rocking before the next shot.
            for (int f = 0; f < 40; f++)
            {
                run.Frames(1);
                angles.Add(camera.Transform.LocalEulerAngles.Z);
            }
            Assert.Equal(hit, match.Red.count);
            Assert.Equal(TanksController.Lives - hit, match.Scores.Red);
            Assert.Equal(hit == TanksMovement.SmokeHit, match.Red.Effect!.IsPlaying);
        }

        Assert.Equal(10, match.Scores.Blue);
        Assert.Equal(TanksMovement.SmokeHit, run.Plays(TanksMovement.HitSound));
        // The camera must have turned by more than half a degree at some frame and must end where
        // it began; either check alone would miss a shake that never starts or never settles.
        Assert.Contains(angles, a => Math.Abs(a - rest.Z) > 0.5f);
        Assert.Equal(rest.Z, camera.Transform.LocalEulerAngles.Z, 3);
        Assert.True(match.Red.Effect!.Puffs!.IsAlive);
        Assert.Empty(run.Errors);
    }
}
