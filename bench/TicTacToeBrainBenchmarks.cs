using BenchmarkDotNet.Attributes;
using Vyx.Engine;

namespace Vyx.Bench;

/// <summary>One Hard tic-tac-toe bot move (depth 9) on the empty board: the brain against the plain baseline.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TicTacToeBrainBenchmarks
{
    private EngineLoop _loop = null!;
    private DTNTicTacToeBrain _brain = null!;
    private readonly Random _random = new(5);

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
    public int[,] HardBaseline() => new DirectRules(false).Choose(new int[3, 3], 9, _random);

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();
}
