namespace Vyx.Engine;

/// <summary>
/// Makes the renderers on this object and below it sort as one: they draw together, at the group's sorting layer
/// and order, and keep their own order among themselves.
/// </summary>
public sealed class SortingGroup : Component
{
    public int SortingLayer;
    public int SortingOrder;

    internal int Sequence;

    protected internal override void OnEnable()
    {
        if (Sequence == 0) Sequence = SceneObject.Loop.Renderer.NextSequence();
    }
}
