using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.LightFinger;

/// <summary>A running light finger match and handles on its pieces.</summary>
internal sealed class LightTable
{
    public const string Mode = "Light Finger";

    public readonly ShellRun Run;
    public readonly LightFingerController Match;

    private LightTable(ShellRun run)
    {
        Run = run;
        Match = run.Manager.modeGameObj!.GetComponent<LightFingerController>()!;
    }

    /// <summary>Starts the match straight away and sits through the countdown.</summary>
    public static LightTable Start(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(Mode, pvp, bot);
        run.PastCountdown();
        return new LightTable(run);
    }

    public static LightTable Running(ShellRun run) => new(run);

    public (int Red, int Blue) Score => (Match.scoreP1, Match.scoreP2);

    public Transform RedHand => Match.manoAnime!;
    public Transform BlueHand => Match.manoBluAnime!;
    public Transform Table => Match.tecaTableAnime!;
    public Transform Diamond => Match.diamondAnime!;

    /// <summary>Runs until the light show is over and the diamond free.</summary>
    public void UntilFree() => Run.Until(() => Match.isStartGame && !Match.isDiamondCatched, 7f);

    /// <summary>Runs until the current point has been taken.</summary>
    public void UntilTaken() => Run.Until(() => Match.isDiamondCatched, 2f);

    /// <summary>Runs until the next point's light show has begun.</summary>
    public void UntilNextShow() => Run.Until(() => Match.isPrepareGame, 3f);

    public static float Distance(Transform a, Transform b) => Vector3.Distance(a.Position, b.Position);

    public int Plays(string clip) => Run.Plays(clip);
}
