using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Physics;

/// <summary>Small 3D physics objects for tests, each with a <see cref="ContactJournal"/>.</summary>
internal static class Scene3D
{
    public static SceneObject Ball(string name, Vector3 at, float radius = 0.5f)
    {
        var o = Place(name, at, 0);
        o.AddComponent<RigidBody3D>();
        o.AddComponent(new SphereCollider3D { Radius = radius });
        return o;
    }

    /// <summary>A box with a static body of its own.</summary>
    public static SceneObject Box(string name, Vector3 at, Vector3 size, bool trigger = false, int layer = 0)
    {
        var o = Place(name, at, layer);
        o.AddComponent(new BoxCollider3D { Size = size, IsTrigger = trigger });
        return o;
    }

    private static SceneObject Place(string name, Vector3 at, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = at;
        o.AddComponent<ContactJournal>();
        return o;
    }
}
