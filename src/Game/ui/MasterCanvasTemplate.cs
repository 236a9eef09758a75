using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// "[MasterCanvas]": the interface root with the event hub and the loading cover. It stacks above the modes' own
/// canvases (their touch areas and joysticks), so the loading cover, the countdown, the HUD's exit button and the
/// result always lie over the play.
/// </summary>
public static class MasterCanvasTemplate
{
    public const int SortingOrder = 100;

    public static readonly Template Template = new(GameResources.MasterCanvas, Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var cover = ShellLook.Fill(root, "Loading");
        cover.AddComponent(new UIPicture { Color = ShellLook.Backdrop });
        ShellLook.Text(ShellLook.Node(cover, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 120)), "LOADING…", ShellLook.HeadingSize, ShellLook.Muted);
        cover.SetActive(false);
        root.AddComponent(new UIManagerVyx { loadingPanel = cover });
        root.AddComponent<EscapeRouter>();
    }
}
