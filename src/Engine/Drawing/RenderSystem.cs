namespace Vyx.Engine;

/// <summary>Draws the scene through its cameras: 3D primitives, then 2D renderers in sorting order.</summary>
public sealed class RenderSystem
{
    private readonly EngineLoop _loop;

    internal RenderSystem(EngineLoop loop) => _loop = loop;

    internal void DrawScene(IGraphics g) => g.Clear(Color.Black);
}
