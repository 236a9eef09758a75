using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Pinball;

/// <summary>A running pinball match and handles on its pieces, for scripting shots and reading the table.</summary>
internal sealed class PinballTable
{
    public const string Mode = "Pinball";

    public readonly ShellRun Run;
    public readonly PingBallBall Ball;
    public readonly RigidBody2D Body;
    public readonly PinBallController Controller;
    public readonly PinBallFireTap[] Red, Blue;

    private PinballTable(ShellRun run)
    {
        Run = run;
        var root = run.Manager.modeGameObj!;
        Ball = root.GetComponentInChildren<PingBallBall>()!;
        Body = Ball.GetComponent<RigidBody2D>()!;
        Controller = root.GetComponent<PinBallController>()!;
        var flippers = root.GetComponentsInChildren<PinBallFireTap>();
        Red = [.. flippers.Where(f => f.Transform.Position.Y < 0).OrderBy(f => f.Transform.Position.X)];
        Blue = [.. flippers.Where(f => f.Transform.Position.Y > 0).OrderBy(f => f.Transform.Position.X)];
    }

    /// <summary>Starts the match straight away and sits through the countdown.</summary>
    public static PinballTable Start(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(Mode, pvp, bot);
        run.PastCountdown();
        return new PinballTable(run);
    }

    /// <summary>The table of a match that is already on, as a player reached it.</summary>
    public static PinballTable Running(ShellRun run) => new(run);

    /// <summary>Waits for the serve to put the ball in play.</summary>
    public PinballTable Served()
    {
        Run.Seconds(PingBallBall.ServeDelay + 0.1f);
        return this;
    }

    public Vector2 At => new(Ball.Transform.Position.X, Ball.Transform.Position.Y);

    /// <summary>Puts the ball in play at <paramref name="at"/> moving at <paramref name="velocity"/>.</summary>
    public void Shoot(Vector2 at, Vector2 velocity)
    {
        Ball.PutOnServeSpot();
        Ball.Transform.Position = at.ToVector3();
        Body.Velocity = velocity;
    }

    /// <summary>Runs frames, recording where the ball was after each.</summary>
    public List<Vector2> Track(float seconds)
    {
        var path = new List<Vector2>();
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            Run.Frames(1);
            path.Add(At);
        }
        return path;
    }

    /// <summary>Sends the ball out past an end and waits for it to come back on the serve spot.</summary>
    public void Drain(bool pastTop)
    {
        float sign = pastTop ? 1f : -1f;
        Shoot(new Vector2(0f, sign * 11f), new Vector2(0f, sign * 20f));
        Run.Seconds(PingBallBall.ResetDelay + 0.3f);
    }

    public (int Red, int Blue) Score => (Controller.redPlayerScore, Controller.bluePlayerScore);

    public int Plays(string clip) => Run.Plays(clip);
}
