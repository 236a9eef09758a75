using Vyx.Engine;

namespace Vyx.Game.Tests.Motion;

/// <summary>A quiet headless loop made current for one test, and a canvas to build controls on.</summary>
internal static class MotionLoop
{
    public static EngineLoop New()
    {
        var loop = new EngineLoop(new HeadlessPlatform(), 1, new Logger { Sink = (_, _) => { } });
        loop.MakeCurrent();
        return loop;
    }

    public static void Frames(this EngineLoop loop, int n)
    {
        for (int i = 0; i < n; i++) loop.RunFrame();
    }

    public static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }
}
