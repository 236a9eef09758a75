using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>"[MasterCanvas]": the interface root with the event hub and the loading cover.</summary>
public static class MasterCanvasTemplate
{
    public static readonly Template Template = new(GameResources.MasterCanvas, Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<Canvas>();
        var cover = ShellLook.Fill(root, "Loading");
        cover.AddComponent(new UIPicture { Color = ShellLook.Backdrop });
        ShellLook.Text(ShellLook.Node(cover, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 120)), "LOADING…", ShellLook.HeadingSize, ShellLook.Muted);
        cover.SetActive(false);
        root.AddComponent(new UIManagerVyx { loadingPanel = cover });
        root.AddComponent<EscapeRouter>();
    }
}
