namespace Vyx.Engine;

/// <summary>The user-interface canvas: pointer events for controls and drawing in hierarchy order.</summary>
public sealed class UiSystem
{
    private readonly EngineLoop _loop;

    internal UiSystem(EngineLoop loop) => _loop = loop;

    internal void DispatchPointers() { }

    internal void Draw(IGraphics g) { }
}
