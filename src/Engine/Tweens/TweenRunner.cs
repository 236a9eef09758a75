namespace Vyx.Engine;

/// <summary>Advances every running tween in game time.</summary>
public sealed class TweenRunner
{
    private readonly EngineLoop _loop;

    internal TweenRunner(EngineLoop loop) => _loop = loop;

    internal void Advance(float dt) { }
}
