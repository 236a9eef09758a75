using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.HappyHippo;

/// <summary>A running happy hippo match and handles on its pieces, for feeding balls to the hippos and reading scores.</summary>
internal sealed class HippoPond
{
    public const string Mode = "Happy Hippo";

    /// <summary>How far in front of a hippo a ball is sure to be taken by its snap.</summary>
    public const float InReach = 1.5f;

    public readonly ShellRun Run;
    public readonly HappyHippoController Controller;
    public readonly HappyHippoSpawnBall Spawner;
    public readonly HippoPlayer Red, Blue;
    public readonly HippoCom Com;

    private HippoPond(ShellRun run)
    {
        Run = run;
        var root = run.Manager.modeGameObj!;
        Controller = root.GetComponent<HappyHippoController>()!;
        Spawner = root.GetComponentInChildren<HappyHippoSpawnBall>()!;
        var players = root.GetComponentsInChildren<HippoPlayer>(includeInactive: true);
        Red = players.Single(p => p.Name == HappyHippoBall.RedHippo);
        Blue = players.Single(p => p.Name == HappyHippoBall.BlueHippo);
        Com = root.GetComponentInChildren<HippoCom>(includeInactive: true)!;
    }

    /// <summary>Starts the match straight away and sits through the countdown (the twelve balls are out by then).</summary>
    public static HippoPond Start(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(Mode, pvp, bot);
        run.PastCountdown();
        return new HippoPond(run);
    }

    public static HippoPond Running(ShellRun run) => new(run);

    public (int Red, int Blue) Score => (Controller.redHippoScore, Controller.blueHippoScore);

    public IEnumerable<HappyHippoBall> Balls => Spawner.HappyHippoBalls.Where(b => !b.IsDestroyed && !b.IsSwallowed);

    public (int Red, int Blue) Counts => (Balls.Count(b => b.IsRedBall), Balls.Count(b => !b.IsRedBall));

    /// <summary>A spot <paramref name="ahead"/> units in front of a hippo's mouth.</summary>
    public static Vector3 Before(HippoSnap hippo, float ahead) => hippo.Transform.Position + hippo.Transform.Up * ahead;

    /// <summary>Puts a resting ball of that colour from the middle of the pond right in front of <paramref name="hippo"/>.</summary>
    public HappyHippoBall Place(bool redBall, HippoSnap hippo)
    {
        var ball = Balls.First(b => b.IsRedBall == redBall && MathF.Abs(b.Transform.Position.Y) < 3f);
        ball.Transform.Position = Before(hippo, InReach);
        ball.GetComponent<RigidBody2D>()!.Velocity = Vector2.Zero;
        return ball;
    }

    /// <summary>Moves every ball to the middle of the pond, out of both hippos' reach.</summary>
    public void ClearMouths()
    {
        int i = 0;
        foreach (var ball in Balls) ball.Transform.Position = new Vector3(-3f + 0.9f * (i % 7), 0.9f * (i++ / 7), 0f);
    }

    public int Plays(string clip) => Run.Plays(clip);
}
