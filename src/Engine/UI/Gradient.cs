namespace Vyx.Engine;

/// <summary>Colours along 0..1: keys at times, blended in straight lines between them and held beyond the ends.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        _keys = keys.Select(k => (MathX.Clamp01(k.Time), k.Color)).OrderBy(k => k.Item1).ToArray();
    }

    /// <summary>The keys, by time.</summary>
    public IReadOnlyList<(float Time, Color Color)> Keys => _keys;

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (int i = 1; i < _keys.Length; i++)
        {
            var (time, color) = _keys[i];
            if (t > time) continue;
            var (before, from) = _keys[i - 1];
            return Color.Lerp(from, color, MathX.InverseLerp(before, time, t));
        }
        return _keys[^1].Color;
    }
}
