using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.UI;

/// <summary>Small builders for user-interface trees in tests.</summary>
internal static class UiBuild
{
    public static SceneObject Canvas(int sortingOrder = 0, string name = "Canvas")
    {
        var o = new SceneObject(name);
        o.AddComponent(new Canvas { SortingOrder = sortingOrder });
        return o;
    }

    /// <summary>An object under <paramref name="parent"/> whose rectangle is <paramref name="rect"/> (parent-relative, bottom-left anchored).</summary>
    public static SceneObject Node(SceneObject parent, string name, Rect rect)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = rect.Min, SizeDelta = rect.Size });
        return o;
    }

    public static T Control<T>(SceneObject parent, string name, Rect rect) where T : Component, new() =>
        Node(parent, name, rect).AddComponent<T>();

    /// <summary>A button that counts its clicks into <paramref name="clicks"/>.</summary>
    public static Button Button(SceneObject parent, string name, Rect rect, List<string> clicks)
    {
        var b = Control<Button>(parent, name, rect);
        b.OnClick.Add(() => clicks.Add(name));
        return b;
    }
}
