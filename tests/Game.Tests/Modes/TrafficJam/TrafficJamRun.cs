using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.TrafficJam;

/// <summary>The running traffic jam match inside a <see cref="ShellRun"/>: its controller, its cars, launchers and the HUD.</summary>
internal sealed class TrafficJamRun
{
    private readonly ShellRun _run;

    public TrafficJamRun(ShellRun run)
    {
        _run = run;
        Controller = run.Loop.FindFirst<TJController>() ?? throw new InvalidOperationException("Traffic jam is not running.");
        Root = Controller.Transform.Parent!.SceneObject;
        Red = Root.Transform.Find(TrafficJamTemplate.RedCarName)!.SceneObject;
        Blue = Root.Transform.Find(TrafficJamTemplate.BlueCarName)!.SceneObject;
    }

    /// <summary>Starts traffic jam straight away and sits through its countdown.</summary>
    public static TrafficJamRun Start(ShellRun run, bool pvp, BotState bot = BotState.Easy)
    {
        run.StartMode("Traffic Jam", pvp, bot);
        var match = new TrafficJamRun(run);
        run.PastCountdown();
        return match;
    }

    public TJController Controller { get; }
    public SceneObject Root { get; }
    public SceneObject Red { get; }
    public SceneObject Blue { get; }

    public TrafficJCar RedCar => Red.GetComponent<TrafficJCar>()!;
    public TrafficJamBot Bot => Blue.GetComponent<TrafficJamBot>()!;
    public Joystick RedStick => RedCar.joystick!;

    public (int Red, int Blue) Scores => (Controller.redPlayerScore, Controller.bluePlayerScore);

    public (string Red, string Blue) Hud => _run.Hud;

    public IEnumerable<TJSpawnBarrier> Launchers => Root.GetComponentsInChildren<TJSpawnBarrier>();

    /// <summary>Stops every launcher and clears the road of barriers, so a test decides what comes down it.</summary>
    public void ClearRoads()
    {
        foreach (var launcher in Launchers.ToList()) launcher.Enabled = false;
        foreach (var barrier in Root.GetComponentsInChildren<TrafficJBarrier>().ToList()) SceneObject.DestroyNow(barrier.SceneObject);
    }

    /// <summary>Has the launcher of the lane nearest <paramref name="car"/> send barriers one after another at it.</summary>
    public void AimLauncherAt(SceneObject car, float every = 1f)
    {
        float y = car.Transform.Position.Y;
        var launcher = Launchers.OrderBy(l => Math.Abs(l.posYSpawn - y)).First();
        launcher.posYSpawn = y;
        launcher.SpawnTimeMin = launcher.SpawnTimeMax = every;
        launcher.Enabled = true;
    }

    /// <summary>Holds a car still where it is put.</summary>
    public static void Park(SceneObject car, Vector2 at)
    {
        car.Transform.Position = new Vector3(at, 0f);
        car.GetComponent<RigidBody2D>()!.Velocity = Vector2.Zero;
    }
}
