using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Firework;

/// <summary>A running firework match, handles on its pieces, and the moves a test makes with them.</summary>
internal sealed class FireworkSky
{
    public const string Mode = FireworkTemplate.ModeName;

    public readonly ShellRun Run;
    public readonly FireworkController Match;

    private FireworkSky(ShellRun run)
    {
        Run = run;
        Match = run.Manager.modeGameObj!.GetComponent<FireworkController>()!;
    }

    /// <summary>Starts the match straight away and sits through the countdown.</summary>
    public static FireworkSky Start(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(Mode, pvp, bot);
        run.PastCountdown();
        return new FireworkSky(run);
    }

    public static FireworkSky Running(ShellRun run) => new(run);

    public FireworkLauncher Launcher(bool red) => Match.Launcher(red)!;

    /// <summary>The wall that side's rockets fly at.</summary>
    public FireworkWall Target(bool red) => Match.Target(red)!;

    public int Flying(bool red) => Match.Rockets(red).Count(r => r.Flying);

    public bool AnyFlying => Flying(true) + Flying(false) > 0;

    /// <summary>Puts a side's launcher over <paramref name="column"/> of the wall it fires at.</summary>
    public void Aim(bool red, int column) => AimAt(red, Target(red).ColumnX(column));

    public void AimAt(bool red, float x)
    {
        var t = Launcher(red).Transform;
        t.LocalPosition = t.LocalPosition with { X = x };
    }

    /// <summary>Puts the launcher over a column and fires at once, as a tap does.</summary>
    public bool FireAt(bool red, int column)
    {
        Aim(red, column);
        return Match.Fire(red);
    }

    /// <summary>Runs until no rocket flies.</summary>
    public void UntilLanded() => Run.Until(() => !AnyFlying, 5f);

    /// <summary>Brings the dragon out, standing still at <paramref name="x"/> in the middle.</summary>
    public Dragon HoldDragon(float x)
    {
        var dragon = Match.dragon!;
        dragon.speed = 0f;
        dragon.bob = 0f;
        dragon.Cross(1f);
        dragon.Transform.LocalPosition = new(x, 0f, 0f);
        return dragon;
    }

    /// <summary>Lets the side's launcher reload at once (a test that fires faster than play would).</summary>
    public void Reloaded(bool red)
    {
        var launcher = Launcher(red);
        launcher.Step(launcher.ReloadLeft + 0.001f);
    }

    public int Plays(string clip) => Run.Plays(clip);
}
