using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The "PausePanel" screen's template: a dimmed cover with a card, RESUME (Escape presses it) and LEAVE. The card
/// belongs to neither side, so in the desk view it stands upright in the middle of the window as a whole.
/// </summary>
public static class PausePanelTemplate
{
    private static readonly Vector2 Bottom = new(0.5f, 0f), Top = new(0.5f, 1f);

    public static readonly Template Template = new("PausePanel", Build);

    private static void Build(SceneObject root)
    {
        ShellLook.Screen(root);
        ShellLook.Dialog(root, "PauseCard", "PAUSED", 900f, out var card);
        ShellLook.Text(ShellLook.Node(card, "Line", Top, new Vector2(0f, -270f), new Vector2(880f, 120f)),
            "The match waits for you.", ShellLook.BodySize, ShellLook.Muted);
        // Escape resumes: the resume button carries the back name.
        var resume = ShellLook.InkButton(card, "Back", "RESUME", Bottom, new Vector2(0f, 350f), new Vector2(700f, 160f), ShellLook.Accent, 66f);
        var leave = ShellLook.Button(card, "PauseLeave", "LEAVE", Bottom, new Vector2(0f, 140f), new Vector2(700f, 160f), ShellLook.PanelLight, textSize: 66f);
        DeskPlacement.Add(card, Vector2.Zero, 90f);
        root.AddComponent(new PausePanel { ResumeBtn = resume, LeaveBtn = leave });
    }
}
