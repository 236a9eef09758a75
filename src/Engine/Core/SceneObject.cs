using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A named object in a scene: a transform, a tag, a layer, an active flag and an ordered list of components.
/// Objects form trees through their transforms; deactivating a parent hides the whole subtree.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Loop = EngineLoop.Current;
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            Scene = Loop.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
        ActiveInHierarchy = parent is null || parent.SceneObject.ActiveInHierarchy;
    }

    internal EngineLoop Loop { get; }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer 0..31, used by camera masks and ray casts.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public Transform Transform { get; }

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene { get; internal set; } = null!;

    /// <summary>The template this object was built from, if any (used by cloning).</summary>
    public Template? Template { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>True once destruction has been asked for (it happens at the end of the frame).</summary>
    public bool IsDestroying { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        if (component.SceneObjectOrNull is not null) throw new InvalidOperationException("The component is attached already.");
        component.Attach(this);
        _components.Add(component);
        Loop.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    // ---- activation ----

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        bool parentActive = Transform.Parent is null || Transform.Parent.SceneObject.ActiveInHierarchy;
        UpdateActiveInHierarchy(parentActive && value);
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            if (Scene is null || !Scene.Contains(this))
            {
                Scene = Loop.Scenes.ActiveScene;
                Scene.AddRoot(this);
            }
        }
        else
        {
            Scene?.RemoveRoot(this);
            SetSceneRecursive(parent.SceneObject.Scene);
        }
        bool parentActive = parent is null || parent.SceneObject.ActiveInHierarchy;
        UpdateActiveInHierarchy(parentActive && _activeSelf);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children) c.SceneObject.SetSceneRecursive(scene);
    }

    private void UpdateActiveInHierarchy(bool active)
    {
        if (ActiveInHierarchy == active) return;
        ActiveInHierarchy = active;
        if (active)
        {
            foreach (var c in _components.ToArray()) Loop.OnComponentActivated(c);
        }
        else
        {
            foreach (var c in _components.ToArray()) Loop.OnComponentDeactivated(c);
        }
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.UpdateActiveInHierarchy(active && child.SceneObject._activeSelf);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }

    internal int RootIndex() => Scene?.IndexOfRoot(this) ?? -1;
    internal void SetRootIndex(int index) => Scene?.MoveRoot(this, index);

    // ---- creation and destruction ----

    /// <summary>Builds a new object tree from a template (its on-creation steps have run when this returns).</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null) =>
        template.Instantiate(parent);

    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    /// <summary>A fresh copy of an object built from the template it came from, with the same local pose.</summary>
    public static SceneObject? Clone(SceneObject original, Transform? parent = null)
    {
        if (original.Template is null)
        {
            Log.Error($"'{original.Name}' was not built from a template and cannot be cloned.");
            return null;
        }
        var t = original.Transform;
        return original.Template.Instantiate(t.LocalPosition, t.LocalRotation, parent ?? t.Parent, t.LocalScale);
    }

    /// <summary>Destroys the object and its subtree at the end of the current frame.</summary>
    public static void Destroy(SceneObject? obj) => obj?.Loop.DestroyAtEndOfFrame(obj);

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(SceneObject? obj, float delay) => obj?.Loop.DestroyAfter(obj, delay);

    /// <summary>Destroys the object and its subtree now.</summary>
    public static void DestroyNow(SceneObject? obj) => obj?.Loop.DestroyNow(obj);

    /// <summary>Keeps the object (a root) alive when another scene is loaded.</summary>
    public static void KeepAcrossScenes(SceneObject obj) => obj.Loop.Scenes.MakePersistent(obj);

    public override string ToString() => Name;
}
