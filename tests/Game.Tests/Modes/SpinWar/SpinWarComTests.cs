using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.SpinWar;

/// <summary>The bot chases the red top only inside its square around the centre, which grows with the difficulty.</summary>
public sealed class SpinWarComTests
{
    [Theory]
    [InlineData(BotState.Easy, 1.0f, false)]
    [InlineData(BotState.Normal, 1.0f, true)]
    [InlineData(BotState.Normal, 1.5f, false)]
    [InlineData(BotState.Hard, 1.5f, true)]
    public void The_bot_heads_for_a_red_top_only_inside_its_square(BotState level, float corner, bool chases)
    {
        using var run = new ShellRun();
        var match = SpinWarRun.Start(run, pvp: false, level);
        // Red held still at a corner of the square: (corner, 0, -corner).
        var body = match.Red.GetComponent<RigidBody3D>()!;
        body.IsKinematic = true;
        body.Velocity = Vector3.Zero;
        match.Red.Transform.Position = new Vector3(corner, 0f, -corner);

        run.Seconds(1f);

        float sideways = match.Blue.Transform.Position.X;
        if (chases) Assert.True(sideways > 0.1f, $"the bot stayed on the middle line (x = {sideways})");
        else Assert.InRange(sideways, -0.01f, 0.01f);
        Assert.False(run.Loop.FindFirst<SpinWarController>()!.Player2Touch!.ActiveSelf);
        Assert.Empty(run.Errors);
    }
}
