using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.Brain;

/// <summary>A headless loop holding one brain component, with the diagnostic log captured.</summary>
internal sealed class BrainRun : IDisposable
{
    public BrainRun(BrainRules rules, int seed = 1, bool diagnostics = true)
    {
        Loop = new EngineLoop(new HeadlessPlatform(), seed, new Logger
        {
            DiagnosticsEnabled = diagnostics,
            Sink = (_, text) => Lines.Add(text),
        });
        var holder = new SceneObject("Brain");
        Brain = rules switch
        {
            BrainRules.TicTacToeSum => holder.AddComponent<DTNTicTacToeBrain>(),
            BrainRules.TicTacToeFirstLine => holder.AddComponent<DTNTicTacToeBrain2>(),
            _ => holder.AddComponent<DTN4InRowBrain>(),
        };
    }

    public EngineLoop Loop { get; }
    public DTNBrain Brain { get; }
    public List<string> Lines { get; } = new();

    /// <summary>Puts <paramref name="board"/> in the brain as its live position, searched to <paramref name="depth"/>.</summary>
    public void Set(int[,] board, int depth)
    {
        Brain.currentChessData = board.GetLength(0) == 3
            ? new DTNTicTacToeChessData { Matrix = (int[,])board.Clone() }
            : new DTN4InRowBoardData { Matrix = (int[,])board.Clone() };
        Brain.depth = depth;
    }

    public void Dispose() => Loop.Dispose();
}
