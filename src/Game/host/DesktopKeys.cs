using Vyx.Engine;

namespace Vyx;

/// <summary>Keys that belong to the desktop window rather than to a screen: F11 toggles full screen.</summary>
internal sealed class DesktopKeys : Component
{
    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.F11)) EngineLoop.Current.Platform.ToggleFullscreen();
    }
}
