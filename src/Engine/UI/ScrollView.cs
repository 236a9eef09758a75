using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A vertical scroll area: its rectangle is the viewport, and <see cref="Content"/> (by default its first child),
/// anchored at the viewport's top, slides up and down inside it. A finger or the mouse drags it, the mouse wheel
/// turns it, and keyboard focus moving onto a button in it scrolls that button into view; the offset stays between
/// the top of the content and its bottom. Everything under the viewport is clipped to it: what lies outside is
/// neither drawn nor touchable. A finger that moves more than <see cref="DragThreshold"/> points scrolls instead of
/// pressing, so the button it started on is released without a click. While the content is taller than the
/// viewport, a thin bar at its right edge shows where the view is. The viewport should not be turned.
/// </summary>
public sealed class ScrollView : UIElement
{
    /// <summary>The object that scrolls; null means the first child.</summary>
    public UIRect? Content;

    /// <summary>How far (screen points) a finger moves before it scrolls rather than presses.</summary>
    public float DragThreshold = 24f;

    /// <summary>Content points per notch of the mouse wheel.</summary>
    public float WheelStep = 180f;

    /// <summary>Room (content points) kept around a button that focus scrolls into view.</summary>
    public float RevealMargin = 24f;

    public Color IndicatorColor = new(255, 255, 255, 90);
    public float IndicatorWidth = 10f;

    private float _offset;

    public ScrollView() => Color = Color.Clear;

    /// <summary>How far the content has moved up, in content points: 0 shows its top, <see cref="MaxOffset"/> its bottom.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(value, 0f, MaxOffset);
            if (ContentRect is { } content) content.AnchoredPosition = content.AnchoredPosition with { Y = _offset };
        }
    }

    /// <summary>The largest offset: how much taller the content is than the viewport (0 when it fits).</summary>
    public float MaxOffset => ContentRect is { } content
        ? Math.Max(0f, UiFrame.Of(content.SceneObject).Layout.Height - UiFrame.Of(SceneObject).Layout.Height)
        : 0f;

    private UIRect? ContentRect => Content ?? (Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<UIRect>() : null);

    /// <summary>Scrolls so that <paramref name="screenRect"/> (screen points) lies inside the viewport, when it can.</summary>
    public void Reveal(Rect screenRect)
    {
        var view = UiFrame.Of(SceneObject);
        float scale = Math.Abs(view.Scale.Y);
        if (scale <= 0f) return;
        var viewport = view.ScreenRect;
        if (screenRect.YMax > viewport.YMax) Offset -= (screenRect.YMax - viewport.YMax) / scale + RevealMargin;
        else if (screenRect.Y < viewport.Y) Offset += (viewport.Y - screenRect.Y) / scale + RevealMargin;
    }

    /// <summary>Follows a finger that moved <paramref name="screenDeltaY"/> screen points up.</summary>
    internal void DragBy(float screenDeltaY)
    {
        float scale = Math.Abs(UiFrame.Of(SceneObject).Scale.Y);
        if (scale > 0f) Offset += screenDeltaY / scale;
    }

    /// <summary>Turns by wheel notches (positive away from the user: towards the top of the content).</summary>
    internal void Wheel(float notches) => Offset -= notches * WheelStep;

    protected internal override void OnAfterFrame() => Offset = _offset;

    protected internal override void Draw(IGraphics g, Rect screenRect, float scale, float alpha)
    {
        var background = Faded(Color, alpha);
        if (background.A > 0) g.RoundedRect(CanvasSpace.ScreenToDraw(screenRect), 0f, background);
        float max = MaxOffset;
        var bar = Faded(IndicatorColor, alpha);
        if (max <= 0f || bar.A == 0) return;
        float viewHeight = UiFrame.Of(SceneObject).Layout.Height;
        float shown = viewHeight / (viewHeight + max);
        float height = screenRect.Height * shown;
        float y = screenRect.YMax - height - (screenRect.Height - height) * (_offset / max);
        float width = IndicatorWidth * scale;
        var rect = new Rect(screenRect.XMax - width, y, width, height);
        g.RoundedRect(CanvasSpace.ScreenToDraw(rect), width / 2f, bar);
    }

    /// <summary>The part of two rectangles they share (empty when they do not meet).</summary>
    internal static Rect Overlap(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}
