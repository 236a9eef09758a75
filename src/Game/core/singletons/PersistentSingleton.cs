using Vyx.Engine;

namespace Tools;

/// <summary>
/// One component of T for the whole run, kept across scene loads. <see cref="Instance"/> searches the scenes and
/// creates one when there is none; a second component of T destroys its own object when it is created.
/// </summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>, new()
{
    private static readonly SingletonSlot<T> Slot = new();

    public static T Instance => Slot.Stored ?? Slot.Search() ?? Slot.Create(typeof(T).Name);

    /// <summary>False for a second component that is destroying itself; its creation step should stop there.</summary>
    protected bool IsInstance => ReferenceEquals(Slot.Stored, this);

    protected override void OnCreate()
    {
        if (Slot.Stored is null)
        {
            Slot.Stored = (T)this;
            if (Transform.Parent is null) SceneObject.KeepAcrossScenes(SceneObject);
        }
        else if (!IsInstance)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
