using Vyx.Engine;

namespace Vyx.Demo;

/// <summary>Lights its shape up when something enters its 2D trigger area, then lets it fade back.</summary>
internal sealed class FlashOnTrigger : Component
{
    public Color Lit = Color.White;
    public float FadeSeconds = 0.4f;

    private ShapeRenderer _shape = null!;
    private Color _rest;
    private float _glow;

    /// <summary>How many times something has entered.</summary>
    public int Flashes { get; private set; }

    protected override void OnCreate()
    {
        _shape = GetComponent<ShapeRenderer>()!;
        _rest = _shape.Color;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Flashes++;
        _glow = 1f;
        _shape.Color = Lit;
    }

    protected override void OnFrame()
    {
        if (_glow <= 0f) return;
        _glow = Math.Max(0f, _glow - Time.DeltaTime / FadeSeconds);
        _shape.Color = Color.Lerp(_rest, Lit, _glow);
    }
}
