using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Snakes;

/// <summary>The running snakes match inside a <see cref="ShellRun"/>: its controller, both heads and their pools.</summary>
internal sealed class SnakesRun
{
    private readonly ShellRun _run;

    public SnakesRun(ShellRun run)
    {
        _run = run;
        Controller = run.Loop.FindFirst<SnakesController>() ?? throw new InvalidOperationException("Snakes is not running.");
    }

    /// <summary>Starts snakes straight away and sits through its countdown.</summary>
    public static SnakesRun Start(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(SnakesTemplate.ModeName, pvp, bot);
        var match = new SnakesRun(run);
        run.PastCountdown();
        run.Frames(1);
        return match;
    }

    public SnakesController Controller { get; }

    public SnakesHead Red => Head(0);
    public SnakesHead Blue => Head(1);

    private SnakesHead Head(int i) => Controller.Players[i].GetComponentInChildren<SnakesHead>()!;

    public (int Red, int Blue) Scores => (Controller.redPlayerScore, Controller.bluePlayerScore);

    public (string Red, string Blue) Hud => _run.Hud;

    /// <summary>The handed-out segments of a snake, from the head back.</summary>
    public static IEnumerable<SceneObject> Segments(SnakesHead head) =>
        head.SnakesPoolObject!.Objects.Take(head.SnakesPoolObject.countObject);

    public static Vector2 At(SnakesHead head) => new(head.Transform.Position.X, head.Transform.Position.Y);

    /// <summary>Stops a head where it is, as if waiting to come back, so a test can place it exactly.</summary>
    public static void Hold(SnakesHead head, Vector2 at)
    {
        head.isRespawn = true;
        head.rb!.Velocity = Vector2.Zero;
        head.Transform.Position = new Vector3(at, 0f);
    }
}
