namespace Vyx.Engine;

/// <summary>
/// Watches the window library's messages while it opens the window. Where its windowing layer fails to start (a
/// display that went away after it was found, a flaky virtual display), the library carries on and crashes inside
/// the same call, so the process ends right at the failure message instead: with the one-line no-display reason
/// and exit code 1, before anything of the game has run. The messages seen while opening are held back and logged
/// once the window is up, so a failed start prints that one line only.
/// </summary>
internal static class WindowOpening
{
    private static readonly string[] Fatal =
        ["Failed to initialize GLFW", "Failed to initialize Window", "Failed to initialize Platform"];

    private static readonly List<(bool Error, string Text)> Held = new();
    private static bool _opening;

    /// <summary>What ends the process; tests put a recorder here.</summary>
    internal static Action<string> Exit { get; set; } = line =>
    {
        Console.Error.WriteLine(line);
        Console.Error.Flush();
        Environment.Exit(1);
    };

    /// <summary>Opens the window through <paramref name="open"/> while watching; then logs what was held back.</summary>
    public static void Run(Action open)
    {
        lock (Held)
        {
            _opening = true;
            Held.Clear();
        }
        try { open(); }
        finally
        {
            List<(bool, string)> held;
            lock (Held)
            {
                _opening = false;
                held = [.. Held];
                Held.Clear();
            }
            foreach (var (error, text) in held)
                if (error) Log.Error(text);
                else Log.Warning(text);
        }
    }

    /// <summary>Takes one library message; false when it is not held and should be logged at once.</summary>
    public static bool Hold(bool error, string text)
    {
        lock (Held)
        {
            if (!_opening) return false;
            if (Array.Exists(Fatal, f => text.Contains(f, StringComparison.Ordinal)))
                Exit("vyx: " + PlatformUnavailableException.NoDisplayMessage);
            Held.Add((error, text));
            return true;
        }
    }
}
