using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes;

/// <summary>The booted game for a mode's tests, with every winner the shell announced and every score it showed.</summary>
internal abstract class RecordedRun : IDisposable
{
    public readonly ShellRun Shell = new();
    public readonly List<GamePlayer> Winners = new();
    public readonly List<(GamePlayer Side, int Score)> Shown = new();

    protected RecordedRun()
    {
        Shell.Hub.OnEndModeGame += Winners.Add;
        Shell.Hub.SetScoreInModeGame += (side, score) => Shown.Add((side, score));
    }

    public ScriptedInput Script => Shell.Platform.Script;

    public void Dispose() => Shell.Dispose();
}
