namespace Vyx.Engine;

/// <summary>A tween of one value read and written through delegates, blended by a lerp function.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _to;
    private readonly Func<T, T, float, T> _lerp;
    private T _from = default!;

    public ValueTween(Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _get = get;
        _set = set;
        _to = to;
        _lerp = lerp;
    }

    private protected override void Begin() => _from = _get();

    private protected override void Seek(float progress) => _set(_lerp(_from, _to, progress));
}
