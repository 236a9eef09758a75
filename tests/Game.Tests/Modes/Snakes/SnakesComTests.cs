/*
 * Checks how the bot picks its heading from a fan of rays. Both heads are held still at chosen
 * places, an obstacle is put on one ray if the case asks for it, and after a few frames the bot's
 * direction is compared with the expected probe.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Snakes;

/// <summary>The bot's ray fan: its width by level, and the widest free probe giving the heading.</summary>
public sealed class SnakesComTests
{
    /// <summary>
    /// With nothing in the way the left probe wins; blocking it turns the bot to the matching probe
    /// on the right.
    /// </summary>
    [Theory]
    [InlineData(BotState.Easy, 8, false, 0.65f, -1f)]
    [InlineData(BotState.Easy, 8, true, 0.65f, 1f)]
    [InlineData(BotState.Hard, 20, false, 0.05f, -1f)]
    public void The_widest_free_probe_sets_the_bots_heading(BotState level, int rays, bool blockWidestLeft, float forward, float side)
    {
        using var run = new ShellRun();
        var match = SnakesRun.Start(run, pvp: false, level);
        var bot = run.Loop.FindFirst<SnakesCom>()!;
        Assert.False(match.Controller.Player2Input!.ActiveSelf);
        Assert.Same(bot, match.Blue.SnakesInput);
        Assert.Equal(rays, bot.hits.Length);

        // Blue held at the centre heading straight up, red far below it.
        SnakesRun.Hold(match.Blue, Vector2.Zero);
        match.Blue.Transform.Rotation = Quaternion.Identity;
        // Far enough away to keep red's head off the obstacle's place and clear of blue.
        SnakesRun.Hold(match.Red, new Vector2(-10f, -20f));
        if (blockWidestLeft)
        {
            // Forward part of the outermost ray. Eight rays give (10 - 3 - 0.5) / 10 = 0.65 and
            // twenty give (10 - 9 - 0.5) / 10 = 0.05, the values in the data. The block sits 5
            // units out along it, on the left.
            float b = (10f - (rays / 2 - 1) - 0.5f) / 10f;
            var along = Vector2.Normalize(new Vector2(-(1f - b), b)) * 5f;
            var block = new SceneObject("Block") { Layer = SnakesTemplate.SnakeLayer };
            block.Transform.Position = new Vector3(along, 0f);
            block.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        }
        run.Frames(3);

        var expected = Vector2.Normalize(new Vector2(side * RayFan.WideSide, forward));
        Assert.Equal(expected.X, bot.direction.X, 3);
        Assert.Equal(expected.Y, bot.direction.Y, 3);
        Assert.Equal(rays, bot.hits.Count(h => h.Distance >= 0f));
        Assert.Empty(run.Errors);
    }
}
