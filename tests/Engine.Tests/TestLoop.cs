using Vyx.Engine;

namespace Vyx.Engine.Tests;

/// <summary>A headless loop for one test: frames of 1/60 s, scripted input, nothing drawn to a window.</summary>
public sealed class TestLoop : IDisposable
{
    public TestLoop(int seed = 1)
    {
        Platform = new HeadlessPlatform();
        Loop = new EngineLoop(Platform, seed, new Logger { Sink = (_, _) => { } });
    }

    public HeadlessPlatform Platform { get; }
    public EngineLoop Loop { get; }
    public ScriptedInput Input => Platform.Script;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Loop.RunFrame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)Math.Round(seconds * 60));

    public void Dispose() => Loop.Dispose();
}
