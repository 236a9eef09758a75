/*
 * Places fingers, keys and the puck on a running table and checks which paddle responds and where
 * it stops. Tests start from Playing, which returns a match already past its countdown, and reach
 * the pieces through HockeyTable. Red holds the lower half, with negative Y, and blue or the bot
 * the upper one. A touchID of -1 means that no finger holds the paddle.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.AirHockey;

/// <summary>Who moves which paddle, and how far: fingers, keys and the bot.</summary>
public sealed class AirHockeyControlTests
{
    /// <summary>
    /// Tolerance in world units for paddles that should have come to rest at a target or a limit.
    /// </summary>
    private const float Near = 0.1f;

    /// <summary>
    /// The caller owns the returned run and has to dispose it, which the tests do with a using on
    /// the discarded name.
    /// </summary>
    private static (ShellRun Run, HockeyTable Table) Playing(bool pvp = true, BotState bot = BotState.Easy)
    {
        var run = new ShellRun();
        run.StartMode(AirHockeyTemplate.ModeName, pvp, bot);
        run.PastCountdown();
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        return (run, new HockeyTable(run));
    }

    [Fact]
    public void The_first_finger_in_a_half_keeps_the_paddle_until_it_is_lifted()
    {
        var (run, table) = Playing();
        using var _ = run;
        table.Puck.Transform.Position = new Vector3(-4f, 4f, 0f); // out of the paddle's way
        var script = run.Platform.Script;
        script.Touch(1, table.Screen(new Vector2(-3f, -6f)));
        // The second finger lands in the same half while the first holds red, so red must stay
        // near X = -3 and the touch must not pass to blue either.
        script.Touch(2, table.Screen(new Vector2(3f, -3f)));
        run.Frames(2);
        script.Touch(2, table.Screen(new Vector2(3.5f, -3f)));
        script.Touch(1, table.Screen(new Vector2(-3f, -6.2f)));
        run.Seconds(1f);
        Assert.InRange(HockeyTable.At(table.Red).X, -3f - Near, -3f + Near);
        Assert.Equal(-1, table.Blue.touchID);

        // Lifting the owner frees the paddle, but the second finger has to come down again to take it.
        script.Lift(1);
        run.Frames(1);
        // Finger 2 is still down, so this is only a move and does not take the freed paddle.
        script.Touch(2, table.Screen(new Vector2(3f, -3f)));
        run.Seconds(0.5f);
        Assert.Equal(-1, table.Red.touchID);
        script.Lift(2);
        run.Frames(1);
        // After the lift this is a new touch, so it takes red, and the move that follows leads the
        // paddle to X = 2.
        script.Touch(2, table.Screen(new Vector2(2f, -5f)));
        run.Frames(1);
        script.Touch(2, table.Screen(new Vector2(2f, -5.2f)));
        run.Seconds(1f);
        Assert.InRange(HockeyTable.At(table.Red).X, 2f - Near, 2f + Near);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_finger_dragged_over_the_centre_line_keeps_its_paddle_at_its_limit()
    {
        var (run, table) = Playing();
        using var _ = run;
        var script = run.Platform.Script;
        script.Touch(1, table.Screen(HockeyTable.At(table.Red)));
        run.Frames(1);
        float highest = float.MinValue;
        for (int f = 0; f < 90; f++)
        {
            // The finger climbs from Y = -4 to Y = 9.35 and crosses the centre line at about frame
            // 27, so most of the drag is in blue's half.
            script.Touch(1, table.Screen(new Vector2(-2f, -4f + f * 0.15f)));
            run.Frames(1);
            // The highest point of the whole drag is kept, so a brief overshoot past the limit
            // fails the test too.
            highest = Math.Max(highest, table.Red.Transform.Position.Y);
        }
        Assert.NotEqual(-1, table.Red.touchID);
        Assert.Equal(-1, table.Blue.touchID);
        Assert.InRange(highest, table.Red.maxPos.Y - Near, table.Red.maxPos.Y + Near);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Touches_over_the_hud_or_in_the_bots_half_take_no_paddle(bool pvp)
    {
        var (run, table) = Playing(pvp);
        using var _ = run;
        // The HUD's exit button sits on the centre line at the right edge, reaching into red's half.
        run.Platform.Script.Touch(1, new Vector2(Screen.Width - 92f, Screen.Height / 2f - 40f));
        // World Y = 5 is in the upper half, so this finger takes blue's paddle against a person
        // and nothing against the bot.
        run.Platform.Script.Touch(2, table.Screen(new Vector2(0f, 5f)));
        run.Frames(2);
        Assert.Equal(-1, table.Red.touchID);
        Assert.Equal(pvp, table.Blue.touchID != -1);
    }

    /// <summary>
    /// The sign in towards lets one set of checks serve both directions: blue driven left ends near
    /// -maxPos.X, which times -1 is maxPos.X.
    /// </summary>
    [Theory]
    [InlineData(Side.Red, Key.D, 1f)]
    [InlineData(Side.Blue, Key.Left, -1f)]
    public void A_sides_keys_drive_its_paddle_within_its_half_and_stop_it_when_let_go(Side side, Key key, float towards)
    {
        var (run, table) = Playing();
        using var _ = run;
        var paddle = side == Side.Red ? table.Red : table.Blue;
        var other = side == Side.Red ? table.Blue : table.Red;
        var otherStart = HockeyTable.At(other);
        run.Platform.Script.Press(key);
        run.Seconds(0.2f);
        float early = paddle.Transform.Position.X * towards;
        // The range after 0.2 seconds shows that the paddle travels at a limited speed and does
        // not jump to its edge.
        Assert.InRange(early, 1f, 3f);
        run.Seconds(1.5f);
        Assert.InRange(paddle.Transform.Position.X * towards, paddle.maxPos.X - Near, paddle.maxPos.X + Near);

        run.Platform.Script.Release(key);
        run.Frames(2);
        var stopped = HockeyTable.At(paddle);
        run.Seconds(0.5f);
        // Exact equality, without the tolerance: two frames after the release the paddle must not
        // coast at all.
        Assert.Equal(stopped, HockeyTable.At(paddle));
        Assert.Equal(otherStart, HockeyTable.At(other));
    }

    /// <summary>
    /// The second value is the part of the gap that is left after a frame, so a smaller number
    /// makes a quicker bot.
    /// </summary>
    [Theory]
    [InlineData(BotState.Easy, 0.7f)]
    [InlineData(BotState.Normal, 0.6f)]
    [InlineData(BotState.Hard, 0.5f)]
    public void The_bot_closes_its_share_of_the_gap_to_the_puck_each_frame_and_waits_near_its_goal(BotState level, float keeps)
    {
        var (run, table) = Playing(pvp: false, level);
        using var _ = run;
        // Against the bot, blue's own paddle component is switched off, and the bot's component
        // does the moving.
        Assert.False(table.Blue.Enabled);
        Assert.Equal(keeps, table.Bot.speedState);

        // The puck sits still in red's half; the bot starts at rest in the middle of its line.
        table.Puck.Transform.Position = new Vector3(4f, -3f, 0f);
        table.Puck.Stop();
        table.Bot.SetPosition();
        run.Frames(1);
        // From X = 0 with the puck at X = 4, Easy aims at 0.3 * 4 = 1.2 after one frame, Normal at
        // 1.6 and Hard at 2.
        Assert.Equal((1f - keeps) * 4f, table.Bot.target.X, 3);
        // With the puck in red's half the bot holds its line, two units below its upper limit.
        Assert.Equal(table.Bot.maxPos.Y - 2f, table.Bot.target.Y, 3);

        run.Seconds(2f);
        var at = HockeyTable.At(table.Bot);
        Assert.InRange(at.X, 4f - Near, 4f + Near);
        Assert.InRange(at.Y, table.Bot.maxPos.Y - 2f - Near, table.Bot.maxPos.Y - 2f + Near);
    }

    [Fact]
    public void The_bot_steps_down_to_a_puck_in_its_half_and_knocks_it_away()
    {
        var (run, table) = Playing(pvp: false, BotState.Hard);
        using var _ = run;
        table.Puck.Transform.Position = new Vector3(-1f, 4f, 0f);
        table.Puck.Stop();
        run.Seconds(1.5f);
        // The puck was at rest, so a drop of more than half a unit has to come from the bot's hit
        // towards red's side.
        Assert.True(table.Puck.Transform.Position.Y < 4f - 0.5f, $"The puck stayed at {table.Puck.Transform.Position}.");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_puck_found_outside_the_table_is_served_again()
    {
        var (run, table) = Playing();
        using var _ = run;
        table.Puck.Transform.Position = new Vector3(AirHockeyTemplate.HalfWidth + 3f, 2f, 0f);
        run.Frames(2);
        // The puck returns to the serving spot in red's half, although it was lost beyond the side
        // wall at Y = 2.
        Assert.Equal(new Vector2(0f, -4f), HockeyTable.At(table.Puck));
        Assert.Empty(run.Errors);
    }
}
