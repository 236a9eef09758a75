namespace Vyx.Engine;

/// <summary>
/// A bar with a handle that a finger drags along it: <see cref="Value"/> 0..1 from the left (or the bottom when
/// <see cref="Vertical"/>). With two or more <see cref="NumberOfSteps"/> the value snaps to evenly spaced steps.
/// <see cref="OnValueChanged"/> is raised only when the value changes, by a finger or by code.
/// </summary>
public sealed class ScrollbarSlider : UIElement, IPointerHandler
{
    private const int NoFinger = int.MinValue;

    /// <summary>0 or 1: any value; n &gt;= 2: one of n values from 0 to 1.</summary>
    public int NumberOfSteps;

    public bool Vertical;

    /// <summary>How much of the bar the handle covers, 0..1.</summary>
    public float HandleSize = 0.2f;

    public Color HandleColor = Color.White;
    public float CornerRadius = 12f;

    private float _value;
    private int _finger = NoFinger;

    public ScrollbarSlider() => Color = new Color(255, 255, 255, 80);

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        value = MathX.Clamp01(value);
        if (NumberOfSteps >= 2) value = MathF.Round(value * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
        if (value == _value) return;
        _value = value;
        if (notify) OnValueChanged?.Invoke(value);
    }

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        _finger = e.FingerId;
        Follow(e);
    }

    void IPointerHandler.OnPointerDrag(PointerEvent e)
    {
        if (e.FingerId == _finger) Follow(e);
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        if (e.FingerId == _finger) _finger = NoFinger;
    }

    protected internal override void OnDisable() => _finger = NoFinger;

    /// <summary>Puts the handle's middle under the finger.</summary>
    private void Follow(PointerEvent e)
    {
        var r = ScreenRect;
        float length = Vertical ? r.Height : r.Width;
        float along = Vertical ? e.Position.Y - r.Y : e.Position.X - r.X;
        float handle = length * MathX.Clamp01(HandleSize);
        float travel = length - handle;
        Value = travel <= 0f ? 0f : (along - handle / 2f) / travel;
    }

    protected internal override void Draw(IGraphics g, Rect screenRect, float scale, float alpha)
    {
        float radius = CornerRadius * scale;
        g.RoundedRect(CanvasSpace.ScreenToDraw(screenRect), radius, Faded(Color, alpha));
        float size = MathX.Clamp01(HandleSize);
        var handle = Vertical
            ? screenRect with { Y = screenRect.Y + screenRect.Height * (1f - size) * _value, Height = screenRect.Height * size }
            : screenRect with { X = screenRect.X + screenRect.Width * (1f - size) * _value, Width = screenRect.Width * size };
        g.RoundedRect(CanvasSpace.ScreenToDraw(handle), radius, Faded(HandleColor, alpha));
    }
}
