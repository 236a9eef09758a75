using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A side's tap pad for the tapping duels: a touch area over the side's part of the screen, from its edge towards
/// the middle, pressed by any finger on it or by the side's action key, with a big button in the side's colour near
/// the edge that sinks while it is held. Blue's pad is turned to face the top edge.
/// </summary>
public static class TapPad
{
    private const string Holding = "holding";
    private const string Up = "Up";
    private const string Down = "Down";

    public static TouchArea Build(SceneObject canvas, string name, Side side, Color color, TapPadLook look)
    {
        bool top = side == Side.Blue;
        float edge = top ? 1f : 0f;
        var pad = new SceneObject(name, canvas.Transform);
        pad.AddComponent(new UIRect
        {
            AnchorMin = new Vector2(0f, edge), AnchorMax = new Vector2(1f, edge),
            AnchoredPosition = new Vector2(0f, top ? -look.Reach / 2f : look.Reach / 2f), SizeDelta = new Vector2(0f, look.Reach),
        });
        if (top) ShellLook.FaceTop(pad);
        var area = pad.AddComponent(new TouchArea { Side = side });

        var button = ShellLook.Node(pad, "Button", new Vector2(0.5f, 0f), new Vector2(0f, look.EdgeGap + look.Size.Y / 2f), look.Size);
        ShellLook.Plate(ShellLook.Node(button, "Base", new Vector2(0.5f), new Vector2(0f, -look.Lip), look.Size), color.Shade(-0.5f), look.Corner);
        var face = ShellLook.Node(button, "Face", new Vector2(0.5f), Vector2.Zero, look.Size);
        ShellLook.Plate(face, color, look.Corner);
        ShellLook.Plate(ShellLook.Node(face, "Shine", new Vector2(0.5f, 1f), new Vector2(0f, -look.Size.Y * 0.2f),
            new Vector2(look.Size.X - 2f * look.Corner, look.Size.Y * 0.22f)), Color.White.WithAlpha(0.22f), look.Size.Y * 0.11f);
        var label = ShellLook.Text(ShellLook.Fill(face, "Label"), look.Label, look.LabelSize, look.Ink);
        label.WordWrap = false;
        // Stood upright across a pad turned a quarter (the desk view), the word may be wider than the pad.
        label.ShrinkToFit = true;

        var anim = face.AddComponent(new Animator { DefaultState = Up });
        anim.AddState(new AnimatorState(Up, look.PressSeconds) { Animate = (o, t) => Scale(o, MathX.LerpUnclamped(look.PressedScale, 1f, t)) })
            .AddState(new AnimatorState(Down, look.PressSeconds) { Animate = (o, t) => Scale(o, MathX.LerpUnclamped(1f, look.PressedScale, t)) })
            .AddTransition(AnimatorTransition.OnBool(Holding, true, Down))
            .AddTransition(AnimatorTransition.OnBool(Holding, false, Up));
        // Fingers sink the button through BtnPressFX; the action key, which is no finger, through the area.
        pad.AddComponent(new BtnPressFX { btnAnim = anim });
        area.Pressed += e => { if (e.FingerId == PointerEvent.KeyboardFinger) anim.SetBool(Holding, true); };
        area.Released += e => { if (e.FingerId == PointerEvent.KeyboardFinger) anim.SetBool(Holding, false); };
        return area;
    }

    private static void Scale(SceneObject o, float s) => o.Transform.LocalScale = new Vector3(s, s, 1f);
}
