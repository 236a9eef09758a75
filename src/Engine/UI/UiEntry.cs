using System.Numerics;

namespace Vyx.Engine;

/// <summary>A control as this walk of the canvases found it: its rectangle on screen before any rotation, its size
/// scale, its faded alpha, the screen (direct child of a canvas) it belongs to, the rotation it is drawn with, and the
/// screen rectangle it is clipped to (inside scroll views; null when nothing clips it).</summary>
internal readonly record struct UiEntry(UIElement Element, Rect Rect, float Scale, float Alpha, SceneObject Screen, Matrix3x2 Turn, Rect? Clip)
{
    /// <summary>Whether a screen point is inside the control's clip (always, when nothing clips it).</summary>
    public bool Shows(Vector2 screenPoint) => Clip is not { } clip || clip.Contains(screenPoint);

    /// <summary>Whether any of the control lies inside its clip.</summary>
    public bool Visible => Clip is not { } clip || ScrollView.Overlap(clip, Rect) is { Width: > 0f, Height: > 0f };

    /// <summary>A screen point in the control's unturned rectangle's terms.</summary>
    public Vector2 Unturn(Vector2 screenPoint) =>
        Turn.IsIdentity || !Matrix3x2.Invert(Turn, out var inverse) ? screenPoint : Vector2.Transform(screenPoint, inverse);
}
