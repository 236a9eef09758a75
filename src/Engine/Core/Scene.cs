namespace Vyx.Engine;

/// <summary>A loaded scene: the root objects that belong to it.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }
    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject o)
    {
        if (!_roots.Contains(o)) _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);
    internal bool Contains(SceneObject o) => _roots.Contains(o);
    internal int IndexOfRoot(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        if (!_roots.Remove(o)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    public override string ToString() => $"{BuildIndex}:{Name}";
}

/// <summary>
/// Scenes by build index. A scene is a builder that creates its objects; loading one (at the end of the frame)
/// destroys every root object of the current scene except those kept across scenes.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, (string Name, Action Build)> _builders = new();
    private int? _pending;

    internal SceneManager()
    {
        Persistent = new Scene(-1, "Persistent");
        ActiveScene = new Scene(-2, "Untitled");
    }

    /// <summary>The scene new root objects join.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Objects kept across scene loads live here.</summary>
    public Scene Persistent { get; }

    public void Register(int buildIndex, string name, Action build) => _builders[buildIndex] = (name, build);

    /// <summary>Asks for a scene to be loaded at the end of this frame.</summary>
    public void Load(int buildIndex)
    {
        if (!_builders.ContainsKey(buildIndex))
        {
            Log.Error($"No scene with build index {buildIndex}.");
            return;
        }
        _pending = buildIndex;
    }

    /// <summary>Loads a scene now (used at start-up, outside a frame).</summary>
    public void LoadNow(int buildIndex)
    {
        _pending = null;
        if (!_builders.TryGetValue(buildIndex, out var b))
        {
            Log.Error($"No scene with build index {buildIndex}.");
            return;
        }
        var loop = EngineLoop.Current;
        foreach (var root in ActiveScene.Roots.ToArray()) loop.DestroyNow(root);
        ActiveScene = new Scene(buildIndex, b.Name);
        b.Build();
    }

    internal void RunPending()
    {
        if (_pending is { } index) LoadNow(index);
    }

    internal void MakePersistent(SceneObject obj)
    {
        if (obj.Transform.Parent is not null)
        {
            Log.Warning($"Only root objects can be kept across scenes ('{obj.Name}').");
            return;
        }
        obj.Scene.RemoveRoot(obj);
        obj.SetSceneRecursive(Persistent);
        Persistent.AddRoot(obj);
    }
}
