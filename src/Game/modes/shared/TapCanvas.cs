using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The interface layer of a tapping mode: a canvas (the shell's own stacks above it, so the exit button and the
/// scores stay on top), and the tap areas that each cover one side's half of the screen.
/// </summary>
public static class TapCanvas
{
    public static SceneObject Create(SceneObject root)
    {
        var canvas = new SceneObject("Canvas", root.Transform);
        canvas.AddComponent<Canvas>();
        return ShellLook.Screen(canvas);
    }

    /// <summary>
    /// A tap area over <paramref name="side"/>'s half: red's the bottom one, blue's the top one. It is pressed by that
    /// side's action key too unless <paramref name="takesKeys"/> is off (a mode that reads the keys itself).
    /// </summary>
    public static TouchArea Half(SceneObject canvas, string name, Side side, bool takesKeys = true)
    {
        float bottom = side == Side.Blue ? 0.5f : 0f;
        var o = new SceneObject(name, canvas.Transform);
        o.AddComponent(new UIRect { AnchorMin = new Vector2(0f, bottom), AnchorMax = new Vector2(1f, bottom + 0.5f), SizeDelta = Vector2.Zero });
        return o.AddComponent(new TouchArea { Side = takesKeys ? side : Side.None });
    }
}
