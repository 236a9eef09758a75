using BenchmarkDotNet.Attributes;
using Vyx.Engine;
using Vyx.Game.Tests.Modes.Brain;

namespace Vyx.Bench;

/// <summary>
/// One Hard tic-tac-toe bot move (depth 9) on the empty board: the brain against the plain rules' direct search (every
/// node evaluated, children in scan order, no allocation per node).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TicTacToeBrainBenchmarks
{
    private EngineLoop _loop = null!;
    private DTNTicTacToeBrain _brain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop(new HeadlessPlatform(), seed: 1, new Logger { DiagnosticsEnabled = false, Sink = (_, _) => { } });
        _brain = new SceneObject("Brain").AddComponent<DTNTicTacToeBrain>();
        _brain.depth = 9;
    }

    [Benchmark]
    public DTNBoardData? Hard()
    {
        _loop.MakeCurrent();
        return _brain.FindNextMove(-1);
    }

    [Benchmark(Baseline = true)]
    public List<float> HardBaseline() => RulesOracle.RootScores(BrainRules.TicTacToeSum, new int[3, 3], 9);

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();
}
