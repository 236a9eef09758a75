using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.CannonCreeps;

/// <summary>A running cannon creeps match seen from a test: its cannons, creeps put on the lanes by hand, fingers and the HUD.</summary>
internal sealed class CreepField(ShellRun run)
{
    /// <summary>A match past its countdown; with <paramref name="calm"/>, its gates are shut and its creeps gone, so a test places its own.</summary>
    public static CreepField Started(ShellRun run, bool pvp = true, BotState bot = BotState.Easy, bool calm = true)
    {
        run.StartMode(CannonCreepsTemplate.ModeName, pvp, bot);
        run.PastCountdown();
        var field = new CreepField(run);
        if (!calm) return field;
        field.Match.StopAllRoutines();
        foreach (var creep in field.Match.creeps.ToList()) SceneObject.DestroyNow(creep.SceneObject);
        field.Match.creeps.Clear();
        return field;
    }

    public FataController Match => run.Loop.FindFirst<FataController>()
        ?? throw new InvalidOperationException("No cannon creeps match is running.");

    public FataCannone Red => Match.redCannon;
    public FataCannone Blue => Match.blueCannon;

    public List<FataShell> Shells => [.. run.Manager.modeGameObj!.GetComponentsInChildren<FataShell>().Where(s => !s.IsDestroyed)];

    /// <summary>A creep of red's (or blue's) standing still in <paramref name="lane"/> at world y.</summary>
    public FataCreep Creep(bool red, int lane, float y, float speed = 0f)
    {
        var creep = Match.Spawn(red, lane, speed);
        creep.Transform.Position = creep.Transform.Position with { Y = y };
        return creep;
    }

    public Vector2 Screen(Vector2 world)
    {
        var s = Match.GetComponentInChildren<Camera>()!.WorldToScreen(world.ToVector3());
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A finger at the world point (one step of a drag, or its start).</summary>
    public void Finger(int finger, Vector2 world) => run.Platform.Script.Touch(finger, Screen(world));

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/> and lets go, then waits for the shell it fired (if any) to be on its way.</summary>
    public void Hold(Key key, float seconds)
    {
        run.Platform.Script.Press(key);
        run.Seconds(seconds);
        run.Platform.Script.Release(key);
        run.Frames(1);
    }

    public (string Red, string Blue) Hud => run.Hud;
}
