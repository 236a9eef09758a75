namespace Vyx.Engine;

/// <summary>
/// Marks a user-interface root: the whole 1080 x 1920 screen. Everything under it is drawn after the scene in
/// hierarchy order (later siblings over earlier ones) and gets pointer events. Canvases are stacked by
/// <see cref="SortingOrder"/> (higher on top), then by the order they were shown in. A canvas under another one
/// is drawn as part of it.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder;

    internal long ShownAt;

    protected internal override void OnEnable() => SceneObject.Loop.Ui.AddCanvas(this);

    protected internal override void OnDisable() => SceneObject.Loop.Ui.RemoveCanvas(this);
}
