/*
 * Measures one frame of a crowded scene, built once in Setup and then advanced by each BusyFrame
 * call. The scene carries over between calls, so each measured frame continues from the one
 * before. Setup creates the loop first because the camera and scene objects are made without being
 * handed one.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vyx.Engine;

namespace Vyx.Bench;

/// <summary>A busy headless frame: shapes on tweens, a trail, particles and a screen of controls, drawn through the
/// recording surface (so the cost measured is ours, not the GPU's).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class DrawBenchmarks
{
    private EngineLoop _loop = null!;

    [Params(300)]
    public int Shapes;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop(new HeadlessPlatform(), seed: 1, new Logger { Sink = (_, _) => { } });
        Camera.Create2D(9.6f, new Color(20, 20, 30));
        for (int i = 0; i < Shapes; i++)
        {
            var o = new SceneObject("shape" + i);
            o.Transform.Position = new Vector3(Rand.Range(-5f, 5f), Rand.Range(-9f, 9f), 0);
            // The two remainders run out of step, so shape kinds and sorting orders pair up in all
            // 42 ways before repeating.
            o.AddComponent(new ShapeRenderer { Shape = (ShapeKind)(i % 6), Size = new Vector2(0.5f), SortingOrder = i % 7 });
            // The target is relative to the random position, which must therefore be set first.
            o.Transform.TweenMove(o.Transform.Position + new Vector3(1, 0, 0), 1f).SetLoops(-1, LoopType.Yoyo);
        }
        var trail = new SceneObject("trail");
        trail.AddComponent<TrailRenderer>();
        trail.Transform.TweenMove(new Vector3(3, 3, 0), 0.5f).SetLoops(-1, LoopType.Yoyo);
        new SceneObject("burst").AddComponent(new ParticleBurst { Count = 200, MinLifetime = 5, MaxLifetime = 5 }).Play();
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 40; i++)
        {
            var b = new SceneObject("button" + i, canvas.Transform);
            // Lays the buttons out in five columns and eight rows: button 7 lands at (500, 300).
            b.AddComponent(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new Vector2(100 + i % 5 * 200, 100 + i / 5 * 200), SizeDelta = new Vector2(180, 120) });
            b.AddComponent<Button>();
            var label = new SceneObject("label", b.Transform);
            label.AddComponent(new UIText { Text = "Play " + i, FontSize = 40 });
        }
        // Runs the first frames here, so their one-time work stays out of the measurement.
        for (int i = 0; i < 5; i++) _loop.RunFrame();
    }

    [Benchmark]
    public void BusyFrame()
    {
        _loop.MakeCurrent();
        _loop.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();
}
