/*
 * Builds the objects the 2D physics tests share, with the journal attached before the collider so
 * that it is there from the first contact. Ball adds a moving body, while Box adds a collider
 * alone and still counts as a body in the world.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Physics;

/// <summary>Small 2D physics objects for tests, each with a <see cref="ContactJournal"/>.</summary>
internal static class Scene2D
{
    public static SceneObject Ball(string name, Vector2 at, float radius = 0.5f)
    {
        var o = Place(name, at);
        o.AddComponent<RigidBody2D>();
        o.AddComponent(new CircleCollider2D { Radius = radius });
        return o;
    }

    /// <summary>A box with a static body of its own.</summary>
    public static SceneObject Box(string name, Vector2 at, Vector2 size, bool trigger = false, int layer = 0)
    {
        var o = Place(name, at);
        o.Layer = layer;
        o.AddComponent(new BoxCollider2D { Size = size, IsTrigger = trigger });
        return o;
    }

    /// <summary>
    /// Works for Scene3D objects as well, since they carry the same component. The object must have
    /// a journal; otherwise this gives null in spite of its type.
    /// </summary>
    public static ContactJournal Journal(this SceneObject o) => o.GetComponent<ContactJournal>()!;

    private static SceneObject Place(string name, Vector2 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at.ToVector3();
        o.AddComponent<ContactJournal>();
        return o;
    }
}
