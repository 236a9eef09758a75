namespace Vyx.Engine;

/// <summary>
/// The presses the window library queued since the last frame. Its key queue keeps every press, also of a key that
/// is up again before the frame reads it. Gamepad buttons have no such queue: the library samples them once a frame,
/// so for them its per-pad press edges are what there is.
/// </summary>
internal static class RaylibPresses
{
    /// <summary>The library's key queue never holds more than this many presses.</summary>
    private const int MaxQueued = 64;

    /// <summary>Empties a key queue (<paramref name="next"/> answers 0 once it is empty) into <paramref name="into"/>.</summary>
    public static void TakeKeys(Func<int> next, IReadOnlyDictionary<int, Key> keys, List<Key> into)
    {
        for (int n = 0; n < MaxQueued; n++)
        {
            int code = next();
            if (code == 0) return;
            if (keys.TryGetValue(code, out var key)) into.Add(key);
        }
    }
}
