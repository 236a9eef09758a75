using Tamo;
using Vyx.Engine;

namespace Vyx.Game.Tests.Framework;

/// <summary>
/// One run of the game over a data folder: a headless loop with the folder set, a framework configuration
/// registered, and every log line kept. Disposing the run quits it, which saves the opened records; a new run over
/// the same folder is the next launch. The engine's own lines from setting the run up are left out.
/// </summary>
internal sealed class FrameworkRun : IDisposable
{
    public FrameworkRun(string folder, Device device)
    {
        Folder = folder;
        Device = device;
        Platform = new HeadlessPlatform();
        Loop = new EngineLoop(Platform, 1, new Logger { Sink = (level, text) => Lines.Add((level, Unprefixed(text))) });
        Loop.UseDataFolder(folder);
        Loop.Resources.Register(Device.resourceName, device);
        Lines.Clear();
    }

    public string Folder { get; }
    public Device Device { get; }
    public HeadlessPlatform Platform { get; }
    public EngineLoop Loop { get; }
    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public string PrefsPath => Path.Combine(Folder, "(Tamo.PlayerPrefs)" + Device.fileType);

    public IEnumerable<string> Logged(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text);

    /// <summary>A configuration that logs everything, with fresh secrets.</summary>
    public static Device Config(bool encrypt = false, SaveEvent save = SaveEvent.OnQuit, LogType log = LogType.Info | LogType.Error) =>
        new() { encrypt = encrypt, saveEvent = save, logType = log };

    public void Dispose() => Loop.Dispose();

    /// <summary>The line as the framework wrote it, without the logger's "warning: " or "error: ".</summary>
    private static string Unprefixed(string text) =>
        text.StartsWith("warning: ", StringComparison.Ordinal) ? text[9..]
        : text.StartsWith("error: ", StringComparison.Ordinal) ? text[7..]
        : text;
}
