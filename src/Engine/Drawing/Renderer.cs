namespace Vyx.Engine;

/// <summary>
/// Something a camera draws. 2D renderers are drawn after the 3D ones, in sorting order: by sorting layer, then
/// sorting order, then creation order; renderers under a <see cref="SortingGroup"/> are sorted among themselves
/// and drawn together at the group's place. Cameras draw only the layers in their culling mask.
/// </summary>
public abstract class Renderer : Component
{
    public Color Color = Color.White;

    /// <summary>Coarse drawing order: higher layers draw over lower ones.</summary>
    public int SortingLayer;

    /// <summary>Drawing order within a sorting layer: higher orders draw over lower ones.</summary>
    public int SortingOrder;

    /// <summary>When false the renderer keeps running but is not drawn.</summary>
    public bool Visible = true;

    internal int Sequence;

    /// <summary>True for renderers drawn in a camera's 3D pass (between Begin3D and End3D).</summary>
    internal virtual bool Is3D => false;

    /// <summary>Draws the renderer through the canvas's camera.</summary>
    protected internal abstract void Draw(WorldCanvas canvas);

    protected internal sealed override void OnEnable() => SceneObject.Loop.Renderer.AddRenderer(this);

    protected internal sealed override void OnDisable() => SceneObject.Loop.Renderer.RemoveRenderer(this);
}
