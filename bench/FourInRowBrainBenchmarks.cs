using BenchmarkDotNet.Attributes;
using Vyx.Engine;
using Vyx.Game.Tests.Modes.Brain;

namespace Vyx.Bench;

/// <summary>
/// One Hard connect-four bot move (depth 5) on the empty board (position 0) and on twenty seeded positions of 6 to
/// 20 discs: the brain against the plain rules' direct search (every node evaluated, children in scan order, no
/// allocation per node).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FourInRowBrainBenchmarks
{
    private EngineLoop _loop = null!;
    private DTN4InRowBrain _brain = null!;
    private int[,] _fourBoard = null!;

    [Params(0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20)]
    public int Position;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop(new HeadlessPlatform(), seed: 1, new Logger { DiagnosticsEnabled = false, Sink = (_, _) => { } });
        _brain = new SceneObject("Brain").AddComponent<DTN4InRowBrain>();
        _brain.depth = 5;
        var random = new Random(2024);
        int[,] board = new int[7, 6];
        for (int i = 1; i <= Position; i++) board = RulesOracle.RandomPosition(BrainRules.FourInRow, random, random.Next(6, 21));
        _fourBoard = board;
        _brain.currentChessData = new DTN4InRowBoardData { Matrix = (int[,])board.Clone() };
    }

    [Benchmark]
    public DTNBoardData? Hard()
    {
        _loop.MakeCurrent();
        return _brain.FindNextMove(-1);
    }

    [Benchmark(Baseline = true)]
    public List<float> HardBaseline() => RulesOracle.RootScores(BrainRules.FourInRow, _fourBoard, 5);

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();
}
