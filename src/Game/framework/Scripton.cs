using Vyx.Engine;

namespace Tamo;

/// <summary>
/// A component with one instance per run on its own scene object, kept across scene loads and made on first use.
/// </summary>
public abstract class Scripton<T> : Component where T : Scripton<T>, new()
{
    private static readonly PerRun<T?> Slot = new(() => null);

    public static T instance
    {
        get
        {
            if (Slot.Value is { IsDestroyed: false } existing) return existing;
            var holder = new SceneObject("----------" + typeof(T).Name + "----------");
            var component = holder.AddComponent<T>();
            SceneObject.KeepAcrossScenes(holder);
            return Slot.Value = component;
        }
    }

    /// <summary>Makes the instance if there is none yet.</summary>
    public static void Init()
    {
        if (Slot.Value is { IsDestroyed: false }) return;
        Device.LogInfo(instance.SceneObject.Name + " Initialized.");
    }
}
