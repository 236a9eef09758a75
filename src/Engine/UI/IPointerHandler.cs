namespace Vyx.Engine;

/// <summary>
/// Pointer events of a control, for components on a user-interface object. A finger on a raycast target goes to the
/// nearest object at or above it (up to its canvas) that has a handler. Down comes when a finger goes down on it,
/// Drag each frame that finger moves, Up when that finger lifts (wherever it is), Click when it lifts over the object
/// it pressed, and Enter / Exit as a finger moves onto or off it. Implement only the ones you need.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e) { }
    void OnPointerUp(PointerEvent e) { }
    void OnPointerClick(PointerEvent e) { }
    void OnPointerEnter(PointerEvent e) { }
    void OnPointerExit(PointerEvent e) { }
    void OnPointerDrag(PointerEvent e) { }
}
