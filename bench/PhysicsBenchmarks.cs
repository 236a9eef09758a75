/*
 * Measures physics steps over a 2D and a 3D scene that share one loop. Setup builds both and runs
 * them for 200 fixed steps, so that measuring starts with bodies already in motion. Step2D and
 * Step3D each advance a single world and then report its contacts, while FrameWithOneStep goes
 * through the whole loop. The worlds are not reset between calls, so each step continues from the
 * last.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vyx.Engine;

namespace Vyx.Bench;

/// <summary>
/// One fixed physics step with busy worlds: 30 balls kept tumbling in a 2D box by a turning paddle, and 12 blocks
/// kept tumbling in a 3D box by another, all touching one another and the walls.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsBenchmarks
{
    private EngineLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop(new HeadlessPlatform(), seed: 1, new Logger { Sink = (_, _) => { } });
        Build2D();
        Build3D();
        for (int i = 0; i < 200; i++) _loop.RunFrame(Clock.FixedStep);
    }

    [Benchmark]
    public void Step2D()
    {
        _loop.MakeCurrent();
        _loop.Physics2D.Step(Clock.FixedStep);
        _loop.Physics2D.ReportContacts();
    }

    [Benchmark]
    public void Step3D()
    {
        _loop.MakeCurrent();
        _loop.Physics3D.Step(Clock.FixedStep);
        _loop.Physics3D.ReportContacts();
    }

    /// <summary>A whole headless frame that runs exactly one fixed step of both worlds.</summary>
    [Benchmark]
    public void FrameWithOneStep() => _loop.RunFrame(Clock.FixedStep);

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    private static void Build2D()
    {
        // Four overlapping walls close the box, with inner faces 2.8 from the centre.
        foreach (var (at, size) in new[]
                 {
                     (new Vector2(0, -3), new Vector2(6.4f, 0.4f)), (new Vector2(0, 3), new Vector2(6.4f, 0.4f)),
                     (new Vector2(-3, 0), new Vector2(0.4f, 6.4f)), (new Vector2(3, 0), new Vector2(0.4f, 6.4f)),
                 })
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = at.ToVector3();
            wall.AddComponent(new BoxCollider2D { Size = size });
        }
        var paddle = new SceneObject("Paddle");
        // A kinematic body keeps its set spin whatever hits it, so it goes on stirring the balls
        // instead of slowing down.
        paddle.AddComponent(new RigidBody2D { BodyType = BodyType2D.Kinematic, AngularVelocity = 120f });
        paddle.AddComponent(new BoxCollider2D { Size = new Vector2(4f, 0.3f) });
        for (int i = 0; i < 30; i++)
        {
            var ball = new SceneObject("Ball" + i);
            // Six columns by five rows, without overlap: rows are 0.5 apart and a ball is 0.44
            // wide. The top row, at y = -0.4, reaches -0.18, just under the paddle's lower edge at
            // -0.15.
            ball.Transform.Position = new Vector3(-2.4f + i % 6 * 0.9f, -2.4f + i / 6 * 0.5f, 0f);
            ball.AddComponent<RigidBody2D>();
            ball.AddComponent(new CircleCollider2D { Radius = 0.22f, Bounciness = 0.3f });
        }
    }

    private static void Build3D()
    {
        // A floor with its top at y = 0 and four sides up to y = 2; there is no lid.
        foreach (var (at, size) in new[]
                 {
                     (new Vector3(0, -0.25f, 0), new Vector3(6, 0.5f, 6)),
                     (new Vector3(-3, 1, 0), new Vector3(0.5f, 2, 6)), (new Vector3(3, 1, 0), new Vector3(0.5f, 2, 6)),
                     (new Vector3(0, 1, -3), new Vector3(6, 2, 0.5f)), (new Vector3(0, 1, 3), new Vector3(6, 2, 0.5f)),
                 })
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = at;
            wall.AddComponent(new BoxCollider3D { Size = size });
        }
        var paddle = new SceneObject("Paddle");
        paddle.Transform.Position = new Vector3(0, 0.4f, 0);
        paddle.AddComponent(new RigidBody3D { IsKinematic = true, AngularVelocity = new Vector3(0, 2f, 0) });
        // Half the length is 2.25 and the walls' inner faces are at 2.75, so the paddle turns
        // without touching them.
        paddle.AddComponent(new BoxCollider3D { Size = new Vector3(4.5f, 0.5f, 0.4f) });
        for (int i = 0; i < 12; i++)
        {
            var block = new SceneObject("Block" + i);
            // Three layers of four, each higher and further along z: block 11 starts at (1.9, 2.8,
            // 1.1). The lowest layer's underside, at 0.9, clears the paddle's top at 0.65.
            block.Transform.Position = new Vector3(-2f + i % 4 * 1.3f, 1.2f + i / 4 * 0.8f, -1.5f + i / 4 * 1.3f);
            block.AddComponent<RigidBody3D>();
            block.AddComponent(new BoxCollider3D { Size = new Vector3(0.6f) });
        }
    }
}
