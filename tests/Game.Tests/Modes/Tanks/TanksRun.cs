/*
 * Gives the tanks tests direct access to a match that is already running. The constructor looks up
 * the controller and both hulls once, so an instance belongs to that one match and must be made
 * after the mode starts; turrets, pools, scores and positions are read afresh on each call.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Tanks;

/// <summary>The running tanks match inside a <see cref="ShellRun"/>: its controller, both hulls, turrets and pools.</summary>
internal sealed class TanksRun
{
    private readonly ShellRun _run;

    public TanksRun(ShellRun run)
    {
        _run = run;
        Controller = run.Loop.FindFirst<TanksController>() ?? throw new InvalidOperationException("Tanks is not running.");
        var hulls = Controller.Tanks!.GetComponentsInChildren<TanksMovement>(includeInactive: true).ToList();
        // Single throws unless exactly one hull is red and exactly one is not; inactive hulls are
        // searched as well.
        Red = hulls.Single(h => h.IsRedPlayer);
        Blue = hulls.Single(h => !h.IsRedPlayer);
    }

    /// <summary>Starts tanks straight away and sits through its countdown.</summary>
    public static TanksRun Start(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(TanksTemplate.ModeName, pvp, bot);
        var match = new TanksRun(run);
        run.PastCountdown();
        run.Frames(1);
        return match;
    }

    public TanksController Controller { get; }
    public TanksMovement Red { get; }
    public TanksMovement Blue { get; }

    public static TanksShot Gun(TanksMovement hull) => hull.GetComponentInChildren<TanksShot>()!;

    public static TanksPoolBullets Pool(TanksMovement hull) => Gun(hull).TanksPoolBullets!;

    public (int Red, int Blue) Scores => (Controller.redPlayerScore, Controller.bluePlayerScore);

    public bool EngineMuted => AudioInGame.Instance!.sounds[0].audio!.Mute;

    public static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>Puts a tank at a point at rest.</summary>
    public static void Park(TanksMovement hull, Vector2 at)
    {
        // Clearing the velocity keeps the tank from drifting off the new point on the next physics
        // step.
        hull.rb!.Velocity = Vector2.Zero;
        hull.Transform.Position = new Vector3(at, 0f);
    }
}
