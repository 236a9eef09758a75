using Tools;
using Vyx.Engine;

/// <summary>
/// One component of T at a time, found only through its stored slot (no search, no creation). A component of T
/// made while another one is stored destroys its own scene object; the stored one, when it sits at the root, is kept
/// across scene loads. A stored component counts as gone once its object is destroyed or is on its way out at the
/// end of this frame, so a match left and started again within one frame gets its new component.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static readonly SingletonSlot<T> Slot = new();

    public static T? Instance => Slot.Stored is { SceneObject.IsDestroying: false } t ? t : null;

    /// <summary>False for a second component that is destroying itself; its creation step should stop there.</summary>
    protected bool IsInstance => ReferenceEquals(Instance, this);

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Slot.Stored = (T)this;
        if (Transform.Parent is null) SceneObject.KeepAcrossScenes(SceneObject);
    }
}
