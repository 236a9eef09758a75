namespace Vyx.Engine;

/// <summary>What one finger is doing to the user interface: the object it pressed and the one it is over.</summary>
internal sealed class PointerState
{
    public SceneObject? Pressed;
    public SceneObject? Hovered;

    /// <summary>The scroll view under where the finger went down, where it started and whether it is scrolling it.</summary>
    public ScrollView? Scroll;
    public System.Numerics.Vector2 Start, Last;
    public bool Scrolling;

    /// <summary>Whether the finger was over a raycast target in this frame.</summary>
    public bool OverUi;

    /// <summary>Set when the finger ended; the state is dropped at the next dispatch.</summary>
    public bool Gone;
}
