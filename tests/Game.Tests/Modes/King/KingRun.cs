using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.King;

/// <summary>The running king match inside a <see cref="ShellRun"/>: its controller, both runners and the crown.</summary>
internal sealed class KingRun
{
    public KingRun(ShellRun run)
    {
        Run = run;
        Controller = run.Loop.FindFirst<KingController>() ?? throw new InvalidOperationException("King is not running.");
    }

    /// <summary>Starts king straight away and sits through its countdown.</summary>
    public static KingRun Start(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(KingTemplate.ModeName, pvp, bot);
        var match = new KingRun(run);
        run.PastCountdown();
        run.Frames(1);
        return match;
    }

    public ShellRun Run { get; }
    public KingController Controller { get; }
    public KingCar Red => Controller.RedCar!;
    public KingCar Blue => Controller.BlueCar!;
    public KingCrown Crown => Controller.Crown!;
    public static KingRules Rules => KingTemplate.Rules;

    public (int Red, int Blue) Scores => (Controller.redPlayerScore, Controller.bluePlayerScore);

    /// <summary>Puts a runner at a point at rest.</summary>
    public static void Park(KingCar car, Vector2 at)
    {
        car.rb!.Velocity = Vector2.Zero;
        car.Steer = Vector2.Zero;
        car.Transform.Position = new Vector3(at, 0f);
    }

    /// <summary>Waits for the crown to lie in the middle, then parks <paramref name="car"/> on it until it wears it.</summary>
    public void Crown_on(KingCar car)
    {
        Run.Until(() => Crown.isLying, 3f);
        Park(car, Vector2.Zero);
        Run.Until(() => Controller.Wearer == car, 1f);
    }
}
