using Vyx.Engine;

namespace Tamo;

/// <summary>
/// A data asset with one instance per run: the first read of <see cref="instance"/> loads the resource named after
/// the type and keeps it.
/// </summary>
public abstract class ScriptableSingleton<T> where T : ScriptableSingleton<T>
{
    private static readonly PerRun<T?> Cached = new(() => null);

    /// <summary>The name the asset is registered under: the type's simple name.</summary>
    public static string resourceName => typeof(T).Name;

    public static T instance => Cached.Value ??= Resources.Load<T>(resourceName)
        ?? throw new InvalidOperationException($"The data asset '{resourceName}' is not registered.");
}
