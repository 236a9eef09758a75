namespace Vyx.Engine;

/// <summary>Taps named controls through the headless host's scripted input, as a player would.</summary>
public static class ControlTap
{
    /// <summary>
    /// Puts a touch-screen finger down on the middle of the top-most active control named <paramref name="name"/>,
    /// runs a frame, lifts it and runs another. Whatever lies on top at that point gets the tap.
    /// </summary>
    public static void Tap(this EngineLoop loop, string name, int rawFinger = 0)
    {
        if (loop.Platform is not HeadlessPlatform headless)
            throw new InvalidOperationException("Scripted taps need the headless host.");
        loop.MakeCurrent();
        var control = loop.Ui.Find(name) ?? throw new InvalidOperationException($"No active control named '{name}'.");
        headless.Script.Touch(rawFinger, control.ScreenRect.Center);
        loop.RunFrame();
        headless.Script.Lift(rawFinger);
        loop.RunFrame();
    }
}
