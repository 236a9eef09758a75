/*
 * Checks the zones that let the bot fire blue's flippers, and that they are active only when there
 * is no second player. The ball is placed in a zone and taken out again many times, and the share
 * of entries that fire is compared with the difficulty's rate.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Pinball;

/// <summary>The bot's sensing zones in front of blue's flippers.</summary>
public sealed class PinballBotTests
{
    /// <summary>
    /// The entries alternate between the two zones, so each gets 60.
    /// </summary>
    private const int Entries = 120;

    [Theory]
    [InlineData(BotState.Easy, 3f / 5f)]
    [InlineData(BotState.Normal, 4f / 6f)]
    [InlineData(BotState.Hard, 1f)]
    public void A_ball_entering_a_zone_fires_its_flipper_at_the_difficultys_rate(BotState bot, float rate)
    {
        using var run = new ShellRun();
        var table = PinballTable.Start(run, pvp: false, bot).Served();
        var zones = run.Manager.modeGameObj!.GetComponentsInChildren<PinBallCom>();
        Assert.Equal(2, zones.Count);

        int fired = 0;
        for (int i = 0; i < Entries; i++)
        {
            var zone = zones[i % 2];
            table.Shoot(new Vector2(zone.Transform.Position.X, zone.Transform.Position.Y), Vector2.Zero);
            run.Frames(2);
            if (zone.PinBallFireTap!.IsFiring) fired++;
            // The ball has to leave the zone, or the next placement would not count as an entry.
            table.Shoot(Vector2.Zero with { X = -2f }, Vector2.Zero);
            run.Frames(2);
            Assert.False(zone.PinBallFireTap.IsFiring);
        }

        // Below a rate of 1 the count varies: 0.6 accepts 58 to 86 of 120.
        if (rate == 1f) Assert.Equal(Entries, fired);
        else Assert.InRange(fired / (float)Entries, rate - 0.12f, rate + 0.12f);
        Assert.Equal(fired, table.Plays(PinBallFireTap.FireSound));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Blue_gets_its_touch_area_with_a_friend_and_the_zones_against_the_bot(bool pvp)
    {
        using var run = new ShellRun();
        var table = PinballTable.Start(run, pvp);

        Assert.Equal(pvp, table.Controller.Player2Touch!.ActiveSelf);
        Assert.Equal(!pvp, table.Controller.ComCheck!.ActiveSelf);
    }
}
