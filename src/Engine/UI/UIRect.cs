using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// Where a user-interface object sits inside its parent's rectangle. The anchors (0..1 of the parent) give a box;
/// the size is the box's size plus <see cref="SizeDelta"/>; the pivot (0..1 of the rectangle) sits at the box's
/// point of the same fraction, moved by <see cref="AnchoredPosition"/> and by the transform's local position (so
/// move tweens move controls in screen points). The transform's local scale, and its parents', scale the rectangle
/// about its pivot. An object without a UIRect fills its parent; a canvas object is the whole screen.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin = new(0.5f);
    public Vector2 AnchorMax = new(0.5f);
    public Vector2 Pivot = new(0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f);

    /// <summary>The rectangle on screen (screen points, y up), scales included.</summary>
    public Rect ScreenRect => UiFrame.Of(SceneObject).ScreenRect;

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }
}
