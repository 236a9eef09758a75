using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Tournament;

/// <summary>Drives a tournament through its screens as players would; each game is decided by the test.</summary>
internal static class TournamentRun
{
    public static PlayTournamentPanel Panel(ShellRun run) => run.Hub.GetComponentInChildren<PlayTournamentPanel>(includeInactive: true)!;

    public static bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true };

    /// <summary>From the home screen's tournament button through two players (or the bot) to the first drawn game.</summary>
    public static void Begin(ShellRun run, bool pvp = true)
    {
        run.Tap("Tournament");
        run.Tap(pvp ? "TourPvsP" : "TourPvsBot");
    }

    /// <summary>Plays the drawn game from the play screen and ends it with <paramref name="winner"/>; waits for home.</summary>
    public static ModeGameSheet Play(ShellRun run, GamePlayer winner)
    {
        var mode = run.Manager.currentMode!;
        run.Tap("TourPlayGame");
        run.PastCountdown();
        run.Manager.OnEndModeGame(winner);
        run.Seconds(1.2f);
        return mode;
    }

    /// <summary>Leaves the running game with the in-game exit button.</summary>
    public static void Leave(ShellRun run)
    {
        run.Tap("TourPlayGame");
        run.PastCountdown();
        run.Tap("Exit");
        run.Frames(3);
    }

    /// <summary>The colour each marker shows: R, B, P, or "-" for none.</summary>
    public static string Faces(IEnumerable<WinPointTour> markers) => string.Concat(markers.Select(m =>
        m.Red is { ActiveSelf: true } ? "R" : m.Blue is { ActiveSelf: true } ? "B" : m.Purple is { ActiveSelf: true } ? "P" : "-"));
}
