using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.PingPong;

/// <summary>How a rally is scored, by where the ball leaves and whether it bounced there, with real flights.</summary>
public sealed class PingPongRallyTests
{
    public static TheoryData<string, Vector3, Vector3, GamePlayer> Flights => new()
    {
        // Lands on the far half and runs off the far end: the far side missed it.
        { "bounced far", new Vector3(0f, 1f, 4f), new Vector3(0f, 0f, 16f), GamePlayer.P1 },
        // Sails over the far end without touching the table: hit long.
        { "long", new Vector3(0f, 6f, 2f), new Vector3(0f, 4f, 40f), GamePlayer.P2 },
        // Lands on the near half from the far side and runs off red's end: red missed it.
        { "bounced near", new Vector3(0f, 1f, -4f), new Vector3(0f, 0f, -16f), GamePlayer.P2 },
        // Comes over from the far side and leaves past red's end untouched: blue hit it long.
        { "long near", new Vector3(0f, 6f, -2f), new Vector3(0f, 4f, -40f), GamePlayer.P1 },
        // Into the net from red's half, back onto red's half and off: red's fault.
        { "net", new Vector3(0f, -1.1f, -2.5f), new Vector3(0f, 0f, 9f), GamePlayer.P2 },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_ball_out_of_play_scores_by_its_half_and_its_bounces_there(string flight, Vector3 from, Vector3 velocity, GamePlayer point)
    {
        using var run = PingPongScene.Start(pvp: true);
        var scene = new PingPongScene(run);
        scene.StandAside();
        // The flight starts on the half it is thrown from, just after crossing the net.
        scene.Ball.isPlayer1Side = from.Z < 0f;
        scene.Ball.BallTouchTable = 0;

        scene.Throw(from, velocity);

        Assert.True(point == scene.PlayOut(), flight);
        Assert.Equal(point == GamePlayer.P1, scene.Ball.isPlayer1Serving);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_ball_crossing_the_net_flips_sides_and_forgets_its_bounces()
    {
        using var run = PingPongScene.Start(pvp: true);
        var scene = new PingPongScene(run);
        scene.Throw(new Vector3(0f, -1.4f, -6f), new Vector3(0f, 3f, 0f));
        run.Frames(20);
        Assert.True(scene.Ball.BallTouchTable > 0);
        Assert.True(scene.Ball.isPlayer1Side);

        scene.Throw(new Vector3(0f, 4f, -2f), new Vector3(0f, 0f, 10f));
        run.Frames(12);

        Assert.False(scene.Ball.isPlayer1Side);
        Assert.Equal(0, scene.Ball.BallTouchTable);
    }

    [Fact]
    public void After_a_point_the_winner_serves_from_its_spot_with_the_ball_hanging_still_until_hit()
    {
        using var run = PingPongScene.Start(pvp: true);
        var scene = new PingPongScene(run);
        scene.StandAside();
        scene.Throw(new Vector3(0f, 3f, 5f), new Vector3(0f, 2f, -12f));
        Assert.Equal(GamePlayer.P2, scene.PlayOut());
        while (!scene.Ball.isInTable) run.Frames(1);

        Assert.False(scene.Ball.isPlayer1Side);
        Assert.False(scene.Ball.rb.UseGravity);
        Assert.Equal(scene.Ball.BallInit2, scene.Ball.Transform.Position);
        int bounces = scene.Ball.BallTouchTable;
        for (int i = 0; i < 5 * 60; i++)
        {
            run.Frames(1);
            Assert.Equal(scene.Ball.BallInit2, scene.Ball.Transform.Position);
        }
        Assert.Equal(bounces, scene.Ball.BallTouchTable);
        Assert.Empty(run.Errors);
    }
}
