using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A pool of scene objects that grows as it is used: entries are handed out in order, and when all are out, entry 0
/// is cloned to make another. Resetting takes them all back.
/// </summary>
public abstract class TovikPoolObject : Component
{
    /// <summary>What the pool's entries belong to; the pool itself does not read it.</summary>
    public SceneObject? Object;

    /// <summary>The entries; entry 0 is the one new entries are cloned from.</summary>
    public List<SceneObject> Objects = [];

    /// <summary>How many entries are handed out.</summary>
    public int countObject;

    /// <summary>Hands out the next entry, growing the pool when every entry is out.</summary>
    public void ActiveObject()
    {
        if (Objects.Count == 0)
        {
            Log.Error($"The pool '{SceneObject.Name}' has no entry to grow from.");
            return;
        }
        if (countObject >= Objects.Count)
        {
            var clone = SceneObject.Clone(Objects[0], Transform);
            if (clone is null) return;
            Objects.Add(clone);
            if (clone.GetComponent<TovikObject>() is { } entry) entry.Id = countObject;
        }
        SettingObject(countObject);
        Objects[countObject].SetActive(true);
        countObject++;
    }

    public int GetCount() => countObject;

    /// <summary>Takes every handed-out entry back.</summary>
    public void ResetAllObjects()
    {
        for (int i = 0; i < countObject; i++) Objects[i].SetActive(false);
        countObject = 0;
    }

    /// <summary>Prepares entry <paramref name="id"/> just before it is shown.</summary>
    protected abstract void SettingObject(int id);
}
