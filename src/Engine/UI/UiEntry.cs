using System.Numerics;

namespace Vyx.Engine;

/// <summary>A control as this walk of the canvases found it: its rectangle on screen before any rotation, its size
/// scale, its faded alpha, the screen (direct child of a canvas) it belongs to, and the rotation it is drawn with.</summary>
internal readonly record struct UiEntry(UIElement Element, Rect Rect, float Scale, float Alpha, SceneObject Screen, Matrix3x2 Turn)
{
    /// <summary>A screen point in the control's unturned rectangle's terms.</summary>
    public Vector2 Unturn(Vector2 screenPoint) =>
        Turn.IsIdentity || !Matrix3x2.Invert(Turn, out var inverse) ? screenPoint : Vector2.Transform(screenPoint, inverse);
}
