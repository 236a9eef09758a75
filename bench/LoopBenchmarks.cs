using BenchmarkDotNet.Attributes;
using Vyx.Engine;

namespace Vyx.Bench;

/// <summary>The frame loop's own cost: one headless frame with a number of idle components.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class LoopBenchmarks
{
    private EngineLoop _loop = null!;

    [Params(500)]
    public int Components;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop(new HeadlessPlatform(), seed: 1, new Logger { Sink = (_, _) => { } });
        for (int i = 0; i < Components; i++)
        {
            var o = new SceneObject("idle" + i);
            o.AddComponent<Idle>();
        }
        _loop.RunFrame();
    }

    [Benchmark]
    public void Frame()
    {
        _loop.MakeCurrent();
        _loop.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    /// <summary>A component that takes every per-frame step and does nothing in them.</summary>
    private sealed class Idle : Component
    {
        protected internal override void OnFrame() { }
        protected internal override void OnPhysicsStep() { }
        protected internal override void OnAfterFrame() { }
    }
}
