using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.SpinWar;

/// <summary>The running spin war match inside a <see cref="ShellRun"/>: its controller, its tops and the HUD.</summary>
internal sealed class SpinWarRun
{
    private readonly ShellRun _run;

    public SpinWarRun(ShellRun run)
    {
        _run = run;
        Controller = run.Loop.FindFirst<SpinWarController>() ?? throw new InvalidOperationException("Spin war is not running.");
        var root = Controller.Transform.Parent!;
        Red = root.Find(SpinWarTemplate.RedTopName)!.SceneObject;
        Blue = root.Find(SpinWarTemplate.BlueTopName)!.SceneObject;
    }

    /// <summary>Starts spin war straight away and sits through its countdown.</summary>
    public static SpinWarRun Start(ShellRun run, bool pvp, BotState bot = BotState.Easy)
    {
        run.StartMode("Spin War", pvp, bot);
        var match = new SpinWarRun(run);
        run.PastCountdown();
        return match;
    }

    public SpinWarController Controller { get; }
    public SceneObject Red { get; }
    public SceneObject Blue { get; }

    public SpinWarTop RedTop => Red.GetComponent<SpinWarPlayer>()!;

    /// <summary>The blue top's playing component: the person's in a two-player match, the bot's otherwise.</summary>
    public SpinWarTop BlueTop => Blue.GetComponents<SpinWarTop>().Single(t => t.Enabled);

    public (int Red, int Blue) Scores => (Controller.redPlayerScore, Controller.bluePlayerScore);

    public (string Red, string Blue) Hud => _run.Hud;
}
