namespace Vyx.Engine;

/// <summary>
/// Marks an object below a screen as a screen of its own, for a group of screens stacked under one parent (a start
/// screen, a play screen over it, a dialog over both): keyboard focus then stays among the buttons of the top-most
/// part, as it does among the canvas's own screens.
/// </summary>
public sealed class UiScreen : Component
{
}
