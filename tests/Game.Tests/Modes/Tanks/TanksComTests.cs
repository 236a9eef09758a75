/*
 * Tests the tank bot in three steps: its set-up and first shots, one steering decision, and a long
 * drive. Steering and gunnery are separate components that stand in for the joysticks of blue's
 * hull and gun. The tests park tanks at chosen spots to control what the bot sees, then read its
 * direction, its ray hits or the bullets it fires.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Tanks;

/// <summary>The bot: its levels, its wake two seconds after the countdown, its ray fan and its straight aim.</summary>
public sealed class TanksComTests
{
    [Theory]
    [InlineData(BotState.Easy, 8, 2f)]
    [InlineData(BotState.Normal, 12, 5f)]
    [InlineData(BotState.Hard, 20, 8f)]
    public void The_bot_takes_over_blue_and_two_seconds_after_the_countdown_drives_and_fires_straight_at_red(BotState level, int rays, float length)
    {
        using var run = new ShellRun();
        var match = TanksRun.Start(run, pvp: false, level);
        var steering = run.Loop.FindFirst<TanksComMovement>()!;
        var gunner = run.Loop.FindFirst<TankComShot>()!;
        Assert.False(match.Controller.Player2Input!.ActiveSelf);
        Assert.Equal(rays, steering.hits.Length);
        Assert.Equal(length, steering.RayLength);
        // The bot is plugged in where a player's stick would be, so hull and gun run the same code
        // for both.
        Assert.Same(steering, match.Blue.InputJoystick);
        Assert.Same(gunner, TanksRun.Gun(match.Blue).InputJoystick);

        // The checks at 1.9 s and 2.1 s bracket the wake at two seconds, for driving and for
        // firing.
        run.Seconds(1.9f);
        Assert.False(match.Blue.isTouch);
        Assert.False(TanksRun.Gun(match.Blue).isTouch);
        run.Seconds(0.2f);
        Assert.True(match.Blue.isTouch);
        Assert.True(TanksRun.Gun(match.Blue).isTouch);

        // Red sits off to one side; every blue bullet flies exactly at where red is.
        TanksRun.Park(match.Red, new Vector2(-4f, -7f));
        var pool = TanksRun.Pool(match.Blue);
        // The count is the index of the next bullet to be used, so after the shot this slot holds
        // the bullet just fired.
        int before = pool.count;
        run.Until(() => pool.count != before, 1f);
        var bullet = pool.Bullets[before];
        var towards = Vector2.Normalize(TanksRun.At(match.Red) - TanksRun.At(bullet.GetComponent<TanksBullet>()!));
        var flight = Vector2.Normalize(bullet.GetComponent<RigidBody2D>()!.Velocity);
        // A dot product of 0.995 between unit vectors allows an angle of a little under six
        // degrees.
        Assert.True(Vector2.Dot(towards, flight) > 0.995f, $"flies {flight}, red lies {towards}");
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_open_the_widest_left_ray_steers_and_with_every_ray_blocked_the_direction_stays(bool boxedIn)
    {
        using var run = new ShellRun();
        var match = TanksRun.Start(run, pvp: false, BotState.Easy);
        var steering = run.Loop.FindFirst<TanksComMovement>()!;
        var spot = new Vector2(0f, 2.5f);
        TanksRun.Park(match.Blue, spot);
        // A direction that no test ray is expected to give, so it can be recognised if steering
        // leaves it alone.
        var earlier = Vector2.Normalize(new Vector2(0.3f, 0.7f));
        steering.direction = earlier;
        if (boxedIn)
        {
            // Four walls, each centred one unit from the tank and 0.4 thick, put their inner faces
            // 0.8 away. The Easy bot's rays are 2 long, so all eight reach a wall.
            foreach (var (at, size) in new[]
            {
                (new Vector2(0f, -1f), new Vector2(4f, 0.4f)), (new Vector2(0f, 1f), new Vector2(4f, 0.4f)),
                (new Vector2(-1f, 0f), new Vector2(0.4f, 4f)), (new Vector2(1f, 0f), new Vector2(0.4f, 4f)),
            })
            {
                var wall = new SceneObject("Box") { Layer = TanksTemplate.WallLayer, Tag = TanksBullet.WallTag };
                wall.Transform.Position = new Vector3(spot + at, 0f);
                wall.AddComponent(new BoxCollider2D { Size = size });
            }
        }
        run.Frames(2);
        // The steering object turns through the match; looking down the yard, its up is screen down and its right
        // is screen left.
        steering.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        run.Frames(1);

        // With free rays the choice is the widest one on the left; with none free there is nothing
        // to choose, and the earlier direction must survive.
        var expected = boxedIn ? earlier : Vector2.Normalize(new Vector2(RayFan.WideSide, -0.65f));
        Assert.Equal(expected.X, steering.direction.X, 3);
        Assert.Equal(expected.Y, steering.direction.Y, 3);
        // Confirms the set-up itself: eight hits when boxed in and none in the open, so neither
        // case passes by accident.
        Assert.Equal(boxedIn ? 8 : 0, steering.hits.Count(h => h.Hit));
        Assert.Equal(spot.X, steering.Transform.Position.X, 2);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(BotState.Easy)]
    [InlineData(BotState.Normal)]
    [InlineData(BotState.Hard)]
    public void The_bots_tank_roams_the_yard_instead_of_ending_pinned_against_reds_end_wall(BotState level)
    {
        using var run = new ShellRun();
        var match = TanksRun.Start(run, pvp: false, level);
        // Red waits far off the yard, so the bot's bullets only meet walls and the match runs on.
        TanksRun.Park(match.Red, new Vector2(50f, 50f));
        run.Seconds(3f);
        // One minute of play at 60 frames a second, sampled on each frame.
        int frames = 60 * 60, atRedsEnd = 0, still = 0;
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < frames; i++)
        {
            run.Frames(1);
            var at = TanksRun.At(match.Blue);
            if (at.Y < TanksTemplate.RedStart.Y) atRedsEnd++;
            if (match.Blue.rb!.Velocity.Length() < 0.5f) still++;
            lowest = Math.Min(lowest, at.Y);
            highest = Math.Max(highest, at.Y);
        }
        // Of the 3600 frames, fewer than 360 may be spent below red's start and fewer than 900
        // nearly at rest, so short stops and visits are allowed but being stuck is not.
        Assert.True(atRedsEnd < frames / 10, $"{atRedsEnd} of {frames} frames at red's end");
        Assert.True(still < frames / 4, $"{still} of {frames} frames standing still");
        // A tank shuttling over a small patch would pass the two counts above, so its range along
        // the yard must also exceed 6.
        Assert.True(highest - lowest > 6f, $"it kept between y {lowest} and {highest}");
        Assert.Empty(run.Errors);
    }
}
