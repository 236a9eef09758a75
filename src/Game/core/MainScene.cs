using Vyx.Engine;

namespace Vyx;

/// <summary>The main scene: the shell's camera and the start-up object.</summary>
public static class MainScene
{
    public const int Index = 1;

    public static void Build()
    {
        var cam = Camera.Create2D(9.6f, ShellLook.Backdrop);
        cam.SceneObject.Name = "Main Camera";
        new SceneObject("GameInit").AddComponent<GameInit>();
    }
}
