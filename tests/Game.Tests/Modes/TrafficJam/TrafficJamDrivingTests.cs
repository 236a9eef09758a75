using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.TrafficJam;

/// <summary>Steering a car with its joystick, and the bot's fan of probe rays at each level.</summary>
public sealed class TrafficJamDrivingTests
{
    /// <summary>
    /// A red car parked past the road's limit, with its stick released, held at its exact centre, and pushed
    /// right: only the last one moves it, and only then is it brought back within the limit.
    /// </summary>
    [Fact]
    public void A_stick_at_its_exact_centre_or_let_go_neither_moves_nor_clamps_the_car()
    {
        using var run = new ShellRun();
        var match = TrafficJamRun.Start(run, pvp: true);
        match.ClearRoads();
        var parked = new Vector2(6.75f, TrafficJamTemplate.RedRoadY);
        TrafficJamRun.Park(match.Red, parked);
        var centre = match.RedStick.ScreenRect.Center;

        run.Seconds(0.5f);
        Assert.Equal(parked.X, match.Red.Transform.Position.X, 3);

        run.Platform.Script.Touch(7, centre);
        run.Seconds(0.5f);
        Assert.True(match.RedCar.isTouch);
        Assert.Equal(Vector2.Zero, match.RedStick.Direction);
        Assert.Equal(parked, new Vector2(match.Red.Transform.Position.X, match.Red.Transform.Position.Y));

        run.Platform.Script.Touch(7, centre + new Vector2(100f, 0f));
        run.Seconds(0.2f);
        Assert.Equal(TrafficJCar.LimitX, match.Red.Transform.Position.X, 3);
        Assert.True(match.Red.GetComponent<RigidBody2D>()!.Velocity.X > 0f, "the stick pushes the car right");

        run.Platform.Script.Lift(7);
        run.Frames(1);
        Assert.False(match.RedCar.isTouch);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// A thin post straight along the bot's last upper ray makes it kick; one along the ray just past its fan does
    /// not. Past k = 10 the rays lean to the car's right.
    /// </summary>
    [Theory]
    [InlineData(BotState.Easy, 5)]
    [InlineData(BotState.Normal, 8)]
    [InlineData(BotState.Hard, 12)]
    public void Each_level_casts_its_own_number_of_ray_pairs(BotState level, int pairs)
    {
        using var run = new ShellRun();
        var match = TrafficJamRun.Start(run, pvp: false, level);
        match.ClearRoads();
        // Only the post: the road's edges, which the bot also sees, stay out of this.
        match.Bot.Layer = 1 << TrafficJamTemplate.BarrierLayer;

        Assert.True(Kicked(run, match, pairs - 1), $"ray {pairs - 1} sees nothing");
        Assert.False(Kicked(run, match, pairs), $"a ray {pairs} is cast");
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(BotState.Easy, -7f)]
    [InlineData(BotState.Hard, -7f)]
    [InlineData(BotState.Easy, 7f)]
    [InlineData(BotState.Hard, 7f)]
    public void The_bot_on_an_empty_road_keeps_away_from_the_water_and_the_kerb(BotState level, float y)
    {
        using var run = new ShellRun();
        var match = TrafficJamRun.Start(run, pvp: false, level);
        match.ClearRoads();
        TrafficJamRun.Park(match.Blue, new Vector2(0f, y));

        run.Seconds(2f);

        float now = match.Blue.Transform.Position.Y;
        Assert.True(Math.Abs(now) < Math.Abs(y) - 0.5f, $"the bot went from y = {y} to {now}");
        Assert.False(match.Bot.IsSinking);
        Assert.Empty(run.Errors);
    }

    private static bool Kicked(ShellRun run, TrafficJamRun match, int k)
    {
        var at = TrafficJamTemplate.BlueStart;
        TrafficJamRun.Park(match.Blue, at);
        float g = (10f - k - 0.5f) / 10f;
        var ray = Vector2.Normalize(new Vector2(-g, 1f - g));
        var post = new SceneObject("Post", match.Root.Transform) { Layer = TrafficJamTemplate.BarrierLayer };
        post.Transform.Position = new Vector3(at + 4f * ray, 0f);
        post.AddComponent(new BoxCollider2D { Size = new Vector2(0.08f), IsTrigger = true });
        run.Frames(2);
        bool kicked = match.Blue.GetComponent<RigidBody2D>()!.Velocity != Vector2.Zero;
        SceneObject.DestroyNow(post);
        return kicked;
    }
}
