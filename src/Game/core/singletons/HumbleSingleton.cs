using Vyx.Engine;

namespace Tools;

/// <summary>
/// The latest component of T in the current scenes. <see cref="Instance"/> searches but never creates: with no T
/// in the scenes it logs and answers null.
/// </summary>
public abstract class HumbleSingleton<T> : Component where T : HumbleSingleton<T>, new()
{
    private static readonly SingletonSlot<T> Slot = new();

    public static T? Instance
    {
        get
        {
            var t = Slot.Stored ?? Slot.Search();
            if (t is null) Log.Error("The HumbleSingleton is not found (NULL) on scene");
            return t;
        }
    }

    protected override void OnCreate() => Slot.Stored = (T)this;
}
