using Vyx.Engine;

namespace Tools;

/// <summary>
/// The one stored component of a singleton type for this run. A slot whose component has been destroyed counts as
/// empty.
/// </summary>
internal sealed class SingletonSlot<T> where T : Component, new()
{
    private readonly PerRun<T?> _slot = new(() => null);

    public T? Stored
    {
        get => _slot.Value is { IsDestroyed: false } t ? t : null;
        set => _slot.Value = value;
    }

    /// <summary>The first active component of T in the loaded scenes, stored when found.</summary>
    public T? Search() => Stored = EngineLoop.Current.FindFirst<T>();

    /// <summary>A new empty scene object carrying a T; its creation step decides whether it is stored.</summary>
    public T Create(string objectName)
    {
        var t = new SceneObject(objectName).AddComponent<T>();
        Stored ??= t;
        return t;
    }
}
