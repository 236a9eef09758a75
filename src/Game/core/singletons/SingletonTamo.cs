using Tools;
using Vyx.Engine;

namespace Tamo;

/// <summary>The T on the object of the last component created; no search and no creation.</summary>
public abstract class SingletonTamo<T> : Component where T : Component, new()
{
    private static readonly SingletonSlot<T> Slot = new();

    public static T? instance => Slot.Stored;

    protected override void OnCreate() => Slot.Stored = GetComponent<T>();
}
