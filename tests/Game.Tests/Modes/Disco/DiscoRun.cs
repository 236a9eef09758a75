using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Disco;

/// <summary>The running disco match inside a <see cref="ShellRun"/>: its controller, both dancers and the spawner.</summary>
internal sealed class DiscoRun
{
    private readonly ShellRun _run;

    public DiscoRun(ShellRun run)
    {
        _run = run;
        Controller = run.Loop.FindFirst<DiscoController>() ?? throw new InvalidOperationException("Disco is not running.");
    }

    /// <summary>Starts disco straight away and sits through its countdown.</summary>
    public static DiscoRun Start(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(DiscoTemplate.ModeName, pvp, bot);
        var match = new DiscoRun(run);
        run.PastCountdown();
        return match;
    }

    public DiscoController Controller { get; }
    public DiscoPlayer Red => Controller.Players[0];
    public DiscoPlayer Blue => Controller.Players[1];
    public DiscoSpawn Spawn => Controller.Spawn!;

    public (int Red, int Blue) Scores => (Controller.redPlayerScore, Controller.bluePlayerScore);

    public (string Red, string Blue) Hud => _run.Hud;

    /// <summary>Takes every note off the floor and stops the spawner, so a test lays out the floor itself.</summary>
    public void EmptyFloor()
    {
        Spawn.StopAllRoutines();
        Spawn.Clear();
        _run.Frames(1);
    }

    /// <summary>A note of that kind placed on <paramref name="tile"/>.</summary>
    public DiscoNote Place(string kind, int tile) => Spawn.Place(Pick(kind), tile)!;

    private Template Pick(string kind) => kind switch
    {
        "red" => Spawn.RedNote!,
        "blue" => Spawn.BlueNote!,
        _ => Spawn.Skull!,
    };

    /// <summary>Puts a dancer on <paramref name="tile"/>, at rest.</summary>
    public void Stand(DiscoPlayer dancer, int tile)
    {
        dancer.Transform.Position = new Vector3(Spawn.TileAt(tile), 0f);
        dancer.rb!.Velocity = Vector2.Zero;
    }

    /// <summary>The tile under a point of the floor.</summary>
    public int TileUnder(Vector2 at)
    {
        int c = (int)MathF.Round(at.X / Spawn.TileSize + (Spawn.Columns - 1) / 2f);
        int r = (int)MathF.Round(at.Y / Spawn.TileSize + (Spawn.Rows - 1) / 2f);
        return r * Spawn.Columns + c;
    }
}
