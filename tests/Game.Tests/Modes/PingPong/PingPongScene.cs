using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.PingPong;

/// <summary>The running ping pong match's pieces, and a few moves a test makes on them.</summary>
internal sealed class PingPongScene(ShellRun run)
{
    public const string Mode = "Ping Pong";

    public BallPingPong Ball => run.Loop.FindFirst<BallPingPong>()!;
    public PingPongController Controller => run.Loop.FindFirst<PingPongController>()!;
    public PingPongComputer Computer => run.Loop.FindFirst<PingPongComputer>()!;
    public PingPongPlayer Player(string name) => run.Loop.FindFirst<PingPongController>()!.SceneObject
        .GetComponentsInChildren<PingPongPlayer>().Single(p => p.Name == name);
    public Camera Camera => Controller.SceneObject.GetComponentInChildren<Camera>()!;

    public static ShellRun Start(bool pvp, BotState bot = BotState.Easy)
    {
        var run = new ShellRun();
        run.StartMode(Mode, pvp, bot);
        run.PastCountdown();
        return run;
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Moves both human bats well off to the side, where no flight down the middle meets them.</summary>
    public void StandAside()
    {
        foreach (var name in new[] { "Player1", "Player2" })
        {
            var bat = Player(name).Transform;
            bat.Position = bat.Position with { X = 10f };
        }
    }

    /// <summary>Throws the ball into play from <paramref name="at"/>, as though a bat had just hit it.</summary>
    public void Throw(Vector3 at, Vector3 velocity)
    {
        Ball.Transform.Position = at;
        Ball.rb.UseGravity = true;
        Ball.rb.Velocity = velocity;
    }

    /// <summary>Lets the rally run until a point is given (at most 6 s), and tells whose it was.</summary>
    public GamePlayer PlayOut()
    {
        int red = Controller.player1Score, blue = Controller.player2OrComScore;
        for (int i = 0; i < 360 && Ball.isInTable; i++) run.Frames(1);
        Assert.False(Ball.isInTable, "the rally never ended");
        if (Controller.player1Score > red) return GamePlayer.P1;
        return Controller.player2OrComScore > blue ? GamePlayer.P2 : GamePlayer.None;
    }
}
