using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The "ResultPanel" screen's template: a full-screen background that takes the winner's colour, the result in
/// large letters in the lower half, and again in the upper half turned to face the top player.
/// </summary>
public static class ResultPanelTemplate
{
    private const float ResultSize = 210f;
    private static readonly Vector2 TextBox = new(1040f, 300f);

    public static readonly Template Template = new("ResultPanel", Build);

    private static void Build(SceneObject root)
    {
        ShellLook.Screen(root, Color.Red);
        var content = ShellLook.Fill(root, "Content");
        // The lower text is the screen's first text: the screen finds it by that.
        Words(ShellLook.Node(content, "Result", new Vector2(0.5f, 0.3f), Vector2.Zero, TextBox));
        var top = Words(ShellLook.FaceTop(ShellLook.Node(content, "ResultTop", new Vector2(0.5f, 0.7f), Vector2.Zero, TextBox)));
        ShellLook.Plate(ShellLook.Node(content, "Divider", new Vector2(0.5f), Vector2.Zero, new Vector2(720f, 12f)), Color.White.WithAlpha(0.35f), 6f);
        root.AddComponent(new TweenOpenPanel { goContent = content });
        root.AddComponent(new ResultPanel { resultTextTop = top });
    }

    private static UIText Words(SceneObject node)
    {
        var text = ShellLook.Text(node, "", ResultSize);
        text.WordWrap = false;
        text.ShadowOffset = new Vector2(0f, -8f);
        return text;
    }
}
