namespace Vyx.Engine;

/// <summary>
/// What one device's buttons show in a frame, from the buttons held now and the presses the window queued since the
/// last frame. A queued press shows its button down for a frame even when it was let go before the frame began, so
/// a tap shorter than a frame is a whole tap (down this frame, up the next). A press that comes while the button
/// still shows down from an earlier one shows up first and down on the following frame, so every press counts once.
/// Without queued presses (a platform that only samples) the held buttons show as they are.
/// </summary>
internal sealed class PressTracker<T> where T : notnull
{
    /// <summary>Presses of one button kept waiting at most; more in one go are surely a fault of the device.</summary>
    private const int MaxWaiting = 4;

    private readonly List<T> _waiting = new();
    private readonly HashSet<T> _seen = new();

    /// <summary>Fills <paramref name="now"/> with the buttons down this frame, given those down the frame before.</summary>
    public void Next(IEnumerable<T> held, IReadOnlyList<T> pressed, HashSet<T> before, HashSet<T> now)
    {
        foreach (var button in pressed)
            if (Waiting(button) < MaxWaiting) _waiting.Add(button);
        now.Clear();
        now.UnionWith(held);
        _seen.Clear();
        for (int i = 0; i < _waiting.Count;)
        {
            var button = _waiting[i];
            if (!_seen.Add(button)) { i++; continue; }
            if (before.Contains(button))
            {
                now.Remove(button);
                i++;
                continue;
            }
            now.Add(button);
            _waiting.RemoveAt(i);
        }
    }

    /// <summary>Forgets waiting presses (the window lost focus).</summary>
    public void Clear() => _waiting.Clear();

    private int Waiting(T button)
    {
        int n = 0;
        foreach (var b in _waiting)
            if (EqualityComparer<T>.Default.Equals(b, button)) n++;
        return n;
    }
}
