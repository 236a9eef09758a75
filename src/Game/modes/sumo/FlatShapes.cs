using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>The one drawing helper of the tapping duels' scenes: a flat shape on its own child object.</summary>
public static class FlatShapes
{
    public static ShapeRenderer Shape(SceneObject parent, string name, ShapeKind kind, Vector2 pos, Vector2 size, Color color, int order)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = pos.ToVector3();
        return o.AddComponent(new ShapeRenderer { Shape = kind, Size = size, Color = color, SortingOrder = order });
    }
}
