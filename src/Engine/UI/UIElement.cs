using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// The base of every drawn or touchable user-interface control. <see cref="Color"/> is the control's own colour
/// (its alpha included); <see cref="Alpha"/> is a fade factor for this control and everything below it.
/// Controls with <see cref="RaycastTarget"/> catch fingers (and hide what lies under them).
/// </summary>
public abstract class UIElement : Component, IFadable
{
    public bool RaycastTarget = true;
    public Color Color = Color.White;
    public float Alpha { get; set; } = 1f;

    /// <summary>The control's rectangle on screen (screen points, y up), scales included; a z rotation of the object or
    /// its parents turns the drawn control about each pivot, and fingers are tested against the turned shape.</summary>
    public Rect ScreenRect => UiFrame.Of(SceneObject).ScreenRect;

    /// <summary>Whether a finger at <paramref name="screenPoint"/> is on the control drawn at <paramref name="screenRect"/>.</summary>
    protected internal virtual bool Contains(Vector2 screenPoint, Rect screenRect) => screenRect.Contains(screenPoint);

    /// <summary>Draws the control into <paramref name="screenRect"/> (screen points: convert with <see cref="CanvasSpace"/>);
    /// <paramref name="scale"/> is the size scale from the transforms, <paramref name="alpha"/> the inherited fade.</summary>
    protected internal abstract void Draw(IGraphics g, Rect screenRect, float scale, float alpha);

    /// <summary>True when <see cref="Draw"/> paints every point of its rectangle with an opaque colour (when not faded).</summary>
    protected internal virtual bool FillsOpaquely => false;

    /// <summary>An extra scale for drawing the object and its children (press feedback).</summary>
    internal virtual float FeedbackScale => 1f;

    protected static Color Faded(Color c, float alpha) => c.WithAlpha(c.Af * alpha);
}
