namespace Vyx.Engine;

/// <summary>Audio sources, the global pause, and the record of every play request.</summary>
public sealed class AudioSystem : IDisposable
{
    private readonly EngineLoop _loop;

    internal AudioSystem(EngineLoop loop) => _loop = loop;

    internal void Update() { }

    public void Dispose() { }
}
