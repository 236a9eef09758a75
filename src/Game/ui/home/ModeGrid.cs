using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Lays the active children of its object out in rows of <see cref="columns"/> cells from the top left, and sizes
/// the object to hold them all (the home list's content inside its scroll view).
/// </summary>
public sealed class ModeGrid : Component
{
    public int columns = 2;
    public Vector2 cellSize = new(470f, 380f);
    public Vector2 spacing = new(30f, 30f);

    /// <summary>Room left above the first row and below the last.</summary>
    public float padding = 16f;

    protected override void OnAfterFrame() => Arrange();

    public void Arrange()
    {
        int placed = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<UIRect>() is not { } rect) continue;
            int column = placed % columns, row = placed / columns;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
            rect.SizeDelta = cellSize;
            rect.AnchoredPosition = new Vector2(column * (cellSize.X + spacing.X), -padding - row * (cellSize.Y + spacing.Y));
            placed++;
        }
        int rows = (placed + columns - 1) / columns;
        if (GetComponent<UIRect>() is { } own)
            own.SizeDelta = own.SizeDelta with { Y = rows == 0 ? 0f : 2f * padding + rows * cellSize.Y + (rows - 1) * spacing.Y };
    }
}
