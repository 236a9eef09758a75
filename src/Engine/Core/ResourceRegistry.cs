namespace Vyx.Engine;

/// <summary>
/// Resources loaded by path: object templates and data assets registered by the game at start-up.
/// A missing resource is logged and the caller gets nothing back.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> _entries = new(StringComparer.Ordinal);

    /// <summary>Registers an asset under a path; the same object is returned by every load.</summary>
    public void Register(string path, object asset) => _entries[path] = () => asset;

    public bool Contains(string path) => _entries.ContainsKey(path);

    public T? Load<T>(string path) where T : class
    {
        if (!_entries.TryGetValue(path, out var get))
        {
            Log.Warning($"Missing resource '{path}'.");
            return null;
        }
        if (get() is T t) return t;
        Log.Warning($"Resource '{path}' is not a {typeof(T).Name}.");
        return null;
    }
}

/// <summary>Static access to the running loop's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => EngineLoop.Current.Resources.Load<T>(path);
}
