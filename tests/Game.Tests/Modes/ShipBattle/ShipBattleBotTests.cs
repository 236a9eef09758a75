using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.ShipBattle;

/// <summary>The bot's ray fan: what it sees at each difficulty, and which balls it follows.</summary>
public sealed class ShipBattleBotTests
{
    private const float BotStartX = 3f;

    private static float X(Component c) => c.Transform.Position.X;

    [Theory]
    [InlineData(BotState.Easy, 14, 15f, 250f, 0.04f)]
    [InlineData(BotState.Normal, 18, 18f, 500f, 0.06f)]
    [InlineData(BotState.Hard, 20, 21f, 750f, 0.12f)]
    public void Each_difficulty_takes_its_row_of_the_table(BotState level, int hits, float distance, float force, float lerp)
    {
        using var run = new ShellRun();
        var sea = ShipSea.Started(run, pvp: false, level);
        Assert.True(sea.Bot.Enabled);
        Assert.False(sea.Blue.Enabled);
        Assert.Equal((int)level + 1, sea.Bot.botStage);
        Assert.Equal((hits, distance, force, lerp, 6f), (sea.Bot.hits.Length, sea.Bot.DistanRay, sea.Bot.ForceImpact, sea.Bot.LerpBot, sea.Bot.SpeedBot));
        Assert.Empty(run.Errors);
    }

    // Rays start at x = −5 and are 10/7 (easy), 10/9 (normal) or 1 (hard) apart; they reach 6, 9 or 12 up the field.
    [Theory]
    [InlineData(BotState.Easy, -0.714f, 0f, true)]
    [InlineData(BotState.Easy, 0f, 0f, false)]
    [InlineData(BotState.Easy, -0.714f, 7f, false)]
    [InlineData(BotState.Normal, 0.556f, 0f, true)]
    [InlineData(BotState.Normal, 0f, 0f, false)]
    [InlineData(BotState.Normal, 0.556f, 8.4f, true)]
    [InlineData(BotState.Hard, 0f, 0f, true)]
    [InlineData(BotState.Hard, 0.5f, 0f, false)]
    [InlineData(BotState.Hard, 0f, 9.5f, true)]
    public void A_red_ball_is_followed_only_where_a_ray_of_the_fan_meets_it(BotState level, float x, float y, bool seen)
    {
        using var run = new ShellRun();
        var sea = ShipSea.Started(run, pvp: false, level);
        sea.Bot.Transform.Position = new Vector3(BotStartX, ShipBattleTemplate.ShipY, 0f);
        sea.Ball(red: true, new Vector2(x, y), new Vector2(0f, 2.5f));
        run.Frames(1);

        if (!seen)
        {
            Assert.Equal(BotStartX, X(sea.Bot));
            return;
        }
        float d = x - BotStartX;
        Assert.Equal(BotStartX + d * sea.Bot.LerpBot, X(sea.Bot), 3);
        Assert.Equal(ShipBattleTemplate.ShipY, sea.Bot.Transform.Position.Y);
        Assert.Equal(-Math.Clamp(d * 25f, -35f, 35f), ShipAngle(sea.Bot), 2);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_ball_the_bot_knocked_is_left_alone_until_red_touches_it_again()
    {
        using var run = new ShellRun();
        var sea = ShipSea.Started(run, pvp: false, BotState.Hard);
        float shipFront = ShipBattleTemplate.ShipY - 0.5f;

        // A red ball on its way up: the bot goes after it and meets it, and it turns blue and comes back down.
        sea.Bot.Transform.Position = new Vector3(-2f, ShipBattleTemplate.ShipY, 0f);
        var ball = sea.Ball(red: true, new Vector2(1f, shipFront - 3f), new Vector2(0f, 9f));
        run.Until(() => !ball.isRedPlayer, 1f);
        Assert.True(X(sea.Bot) > 0.2f, $"the bot moved over to the ball: {X(sea.Bot)}");
        run.Frames(2);
        Assert.True(ShipSea.Velocity(ball).Y < 0f);

        // Blue now, it sits in the rays and the bot stays put.
        sea.Bot.Transform.Position = new Vector3(BotStartX, ShipBattleTemplate.ShipY, 0f);
        ball.Transform.Position = new Vector3(0f, 2f, 0f);
        ball.GetComponent<RigidBody2D>()!.Velocity = new Vector2(0f, 3f);
        run.Seconds(0.5f);
        Assert.Equal(BotStartX, X(sea.Bot));

        // Red's ship sends it back up, red again: the bot follows it once more.
        ball.Transform.Position = new Vector3(X(sea.Red), -ShipBattleTemplate.ShipY + 1.5f, 0f);
        ball.GetComponent<RigidBody2D>()!.Velocity = new Vector2(0f, -8f);
        run.Until(() => ball.isRedPlayer, 1f);
        run.Until(() => X(sea.Bot) < BotStartX - 0.5f, 1f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Following_a_ball_along_the_quay_the_bot_keeps_its_hull_on_the_water()
    {
        using var run = new ShellRun();
        var sea = ShipSea.Started(run, pvp: false, BotState.Hard);
        // On the hard bot's ray one unit in from the quay.
        var ball = sea.Ball(red: true, new Vector2(ShipBattleTemplate.HalfWidth - 1f, 0f), new Vector2(0f, 4f));
        run.Until(() => ball.Transform.Position.Y > 6f, 3f);
        Assert.Equal(ShipBattleTemplate.ShipClampX, X(sea.Bot), 3);
        Assert.Empty(run.Errors);
    }

    private static float ShipAngle(Component c)
    {
        float z = c.Transform.EulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }
}
