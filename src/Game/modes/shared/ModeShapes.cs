using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The builders the modes' templates draw their scenes with: a child object holding one flat shape, or one lit
/// primitive. Templates call them through <c>using static Vyx.ModeShapes;</c>.
/// </summary>
public static class ModeShapes
{
    /// <summary>A child of <paramref name="parent"/> (a root object when null) at a local position, drawing one flat shape.</summary>
    public static ShapeRenderer Shape(SceneObject parent, string name, ShapeKind kind, Vector2 at, Vector2 size, Color color, int order) =>
        Shape(parent.Transform, name, kind, at, size, color, order);

    /// <inheritdoc cref="Shape(SceneObject, string, ShapeKind, Vector2, Vector2, Color, int)"/>
    public static ShapeRenderer Shape(Transform? parent, string name, ShapeKind kind, Vector2 at, Vector2 size, Color color, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o.AddComponent(new ShapeRenderer { Shape = kind, Size = size, Color = color, SortingOrder = order });
    }

    /// <summary>
    /// A child of <paramref name="parent"/> (a root object when null) at a local position and scale on
    /// <paramref name="layer"/>, drawing one lit primitive.
    /// </summary>
    public static SceneObject Mesh(SceneObject? parent, string name, Primitive3D shape, Vector3 at, Vector3 scale, Color color, int layer = 0)
    {
        var o = new SceneObject(name, parent?.Transform) { Layer = layer };
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        o.AddComponent(new MeshRenderer { Primitive = shape, Color = color });
        return o;
    }
}
