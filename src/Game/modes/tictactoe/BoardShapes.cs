using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>Builds the flat shapes the board modes draw with.</summary>
public static class BoardShapes
{
    /// <summary>A child of <paramref name="parent"/> at a local position, drawing one shape.</summary>
    public static ShapeRenderer Shape(Transform parent, string name, ShapeKind kind, Vector2 at, Vector2 size, Color color, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o.AddComponent(new ShapeRenderer { Shape = kind, Size = size, Color = color, SortingOrder = order });
    }
}
