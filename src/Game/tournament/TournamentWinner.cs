using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The final screen's crowning: a ribbon that pops in and then keeps moving, one animator state per outcome. Red's
/// and blue's ribbons pulse in their colours; a tie sways gently in purple.
/// </summary>
public static class TournamentWinner
{
    private const float PopSeconds = 0.35f;

    public static Animator Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var node = ShellLook.Node(parent, "Winner", anchor, position, new Vector2(860f, 170f));
        var plate = ShellLook.Plate(node, Color.White, 85f);
        var text = ShellLook.Text(ShellLook.Fill(node, "Text"), "", 84f);
        var animator = node.AddComponent<Animator>();
        animator.AddState(Pulse(TournamentResultPanel.WinnerRed, "RED WINS!", Color.Red, plate, text));
        animator.AddState(Pulse(TournamentResultPanel.WinnerBlue, "BLUE WINS!", Color.Blue, plate, text));
        animator.AddState(new AnimatorState(TournamentResultPanel.WinnerPeace, 2.4f, loop: true)
        {
            OnEnter = o => Dress(o, plate, text, "IT'S A DRAW!", TournamentLook.Purple),
            Update = (o, t) => o.Transform.LocalScale = new Vector3(Pop(t)),
            Animate = (o, p) => o.Transform.LocalEulerAngles = new Vector3(0f, 0f, 3f * MathF.Sin(p * MathF.Tau)),
        });
        node.SetActive(false);
        return animator;
    }

    private static AnimatorState Pulse(string name, string line, Color color, UIPicture plate, UIText text) =>
        new(name, 0.9f, loop: true)
        {
            OnEnter = o => Dress(o, plate, text, line, color),
            Update = (o, t) => o.Transform.LocalScale = new Vector3(t < PopSeconds ? Pop(t) : 1f + 0.06f * MathF.Sin((t - PopSeconds) / 0.9f * MathF.Tau)),
        };

    private static void Dress(SceneObject o, UIPicture plate, UIText text, string line, Color color)
    {
        plate.Color = color;
        text.Text = line;
        o.Transform.LocalScale = Vector3.Zero;
        o.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>0 to full size with a little overshoot, then full size.</summary>
    private static float Pop(float t) => t >= PopSeconds ? 1f : Easing.Evaluate(Ease.OutBack, t / PopSeconds);
}
