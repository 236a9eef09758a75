using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// Code that builds an object tree: the engine's object template. Instantiating creates a root object named after
/// the template, lets the builder fill it, and runs the on-creation steps of the whole tree before returning.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public SceneObject Instantiate(Transform? parent = null) => Instantiate(null, null, parent);

    public SceneObject Instantiate(Vector3? position, Quaternion? rotation, Transform? parent = null, Vector3? scale = null)
    {
        var loop = EngineLoop.Current;
        loop.BeginBuild();
        SceneObject root;
        try
        {
            root = new SceneObject(Name, parent) { Template = this };
            _build(root);
            if (position is { } p) root.Transform.LocalPosition = p;
            if (rotation is { } r) root.Transform.LocalRotation = r;
            if (scale is { } s) root.Transform.LocalScale = s;
        }
        finally
        {
            loop.EndBuild();
        }
        return root;
    }

    public override string ToString() => Name;
}
