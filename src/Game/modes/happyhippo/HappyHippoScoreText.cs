using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>The labels that float up from a swallowed ball: "-1" in <c>Colors[0]</c>, a red "+2" in <c>Colors[1]</c>, a blue one in <c>Colors[2]</c>.</summary>
public sealed class HappyHippoScoreText : Component
{
    public Template? Point;
    public Color[] Colors = [];

    /// <summary>How far a label rises, in world units, and how long it lives.</summary>
    public float Rise = 1.4f, Life = 0.9f;

    /// <summary>Shows <paramref name="text"/> at <paramref name="at"/>, upright for the blue player when <paramref name="facingBlue"/>.</summary>
    public void Show(string text, int colorIndex, Vector3 at, bool facingBlue)
    {
        if (Point is null) return;
        var label = Point.Instantiate(Transform);
        var t = label.Transform;
        t.Position = at;
        if (facingBlue) t.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        if (label.GetComponent<TextRenderer>() is { } renderer)
        {
            renderer.Text = text;
            var color = colorIndex >= 0 && colorIndex < Colors.Length ? Colors[colorIndex] : Color.White;
            renderer.Color = color;
            Tween.To(() => renderer.Color, c => renderer.Color = c, color.WithAlpha(0f), Life).SetEase(Ease.InCubic).SetTarget(label);
        }
        t.TweenMove(at + t.Up * Rise, Life).SetEase(Ease.OutCubic);
        SceneObject.Destroy(label, Life);
    }
}
