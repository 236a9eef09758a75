using Vyx.Engine;

namespace Tools;

/// <summary>
/// The latest component of T in the current scenes. <see cref="Instance"/> searches, and creates one when there is
/// none; every new component of T replaces the stored one.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly SingletonSlot<T> Slot = new();

    public static T Instance => Slot.Stored ?? Slot.Search() ?? Slot.Create(typeof(T).Name);

    protected override void OnCreate() => Slot.Stored = (T)this;
}
