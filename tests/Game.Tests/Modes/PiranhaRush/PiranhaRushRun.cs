using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.PiranhaRush;

/// <summary>The running piranha rush match inside a <see cref="ShellRun"/>: its controller, piranhas and spawners.</summary>
internal sealed class PiranhaRushRun
{
    private readonly ShellRun _run;

    public PiranhaRushRun(ShellRun run)
    {
        _run = run;
        Controller = run.Loop.FindFirst<PiranhaRushController>() ?? throw new InvalidOperationException("Piranha rush is not running.");
        Shoal = run.Loop.FindFirst<PiranhaRushShoal>()!;
        Corals = run.Loop.FindFirst<SpawnCorallo>()!;
    }

    /// <summary>Starts piranha rush straight away and sits through its countdown.</summary>
    public static PiranhaRushRun Start(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(PiranhaRushTemplate.ModeName, pvp, bot);
        var match = new PiranhaRushRun(run);
        run.PastCountdown();
        return match;
    }

    public PiranhaRushController Controller { get; }
    public PiranhaRushShoal Shoal { get; }
    public SpawnCorallo Corals { get; }

    public PiranhaRushPlayer Red => Controller.Players[0];
    public PiranhaRushPlayer Blue => Controller.Players[1];

    public PiranhaRushPlayer Side(bool red) => red ? Red : Blue;

    public (int Red, int Blue) Scores => (Controller.redPlayerScore, Controller.bluePlayerScore);

    /// <summary>Stops fish and coral coming by themselves, so a test places its own.</summary>
    public void StopSpawning()
    {
        Shoal.Enabled = false;
        Corals.Enabled = false;
    }

    /// <summary>A still fish in one half at a point in that half's units.</summary>
    public PiranhaRushFish Fish(bool red, Vector2 half)
    {
        var fish = Shoal.Fish!.Instantiate(Shoal.Transform).GetComponent<PiranhaRushFish>()!;
        fish.Release(Side(red), half.X, half.Y, speed: 0f, weave: 0f, weaveHz: 0f, phase: 0f);
        Shoal.Swimming.Add(fish);
        return fish;
    }

    /// <summary>A fully grown, still coral in one half at a point in that half's units.</summary>
    public PiranhaRushCoral Coral(bool red, Vector2 half, float radius = 0.9f)
    {
        var coral = Corals.Coral!.Instantiate(Corals.Transform).GetComponent<PiranhaRushCoral>()!;
        coral.Sprout(Side(red), half, radius, budSize: 1f, growSeconds: 1f, drift: 0f);
        Corals.Growing.Add(coral);
        return coral;
    }

    /// <summary>Puts a piranha at a point in its half's units, at rest.</summary>
    public static void Put(PiranhaRushPlayer piranha, Vector2 half)
    {
        piranha.Velocity = Vector2.Zero;
        piranha.Transform.Position = new Vector3(PiranhaRushRiver.ToWorld(piranha.isRedPlayer, half), 0f);
    }
}
