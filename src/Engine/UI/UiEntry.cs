namespace Vyx.Engine;

/// <summary>A control as this walk of the canvases found it: its rectangle on screen, its size scale, its faded
/// alpha, and the screen (direct child of a canvas) it belongs to.</summary>
internal readonly record struct UiEntry(UIElement Element, Rect Rect, float Scale, float Alpha, SceneObject Screen);
