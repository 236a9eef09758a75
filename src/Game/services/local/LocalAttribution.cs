using System.Text.Json;
using Vyx.Engine;

namespace NSDK;

/// <summary>
/// Our stand-in for the attribution service on a machine without its SDK: each event becomes one JSON line
/// (time, name, parameters) in "analytics.jsonl" in the data folder. When the file passes <see cref="RotateBytes"/>
/// it becomes "analytics.1.jsonl" (replacing an older one) and a new file starts. The developer key is only
/// checked for presence; it is never written anywhere.
/// </summary>
public sealed class LocalAttribution
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long RotateBytes = 1 << 20;

    private readonly string? _folder;

    public LocalAttribution(string? devKey, string? folder)
    {
        _folder = folder;
        if (string.IsNullOrEmpty(devKey)) Log.Warning("The attribution service has no developer key; events are still kept locally.");
    }

    /// <summary>The log file, or null when the run has no data folder.</summary>
    public string? LogPath => _folder is null ? null : Path.Combine(_folder, FileName);

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values)
    {
        if (LogPath is not { } path) return;
        var line = JsonSerializer.Serialize(new EventLine(DateTime.UtcNow.ToString("O"), name, values)) + "\n";
        try
        {
            Rotate(path);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write);
            // A last line cut short (a full disk, a power cut) is closed first, so this event keeps a line of its own.
            if (file.Length > 0 && !EndsWithNewline(path)) file.Write("\n"u8);
            file.Write(System.Text.Encoding.UTF8.GetBytes(line));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics event could not be written: {e.Message}");
        }
    }

    private static bool EndsWithNewline(string path)
    {
        using var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        read.Seek(-1, SeekOrigin.End);
        return read.ReadByte() == '\n';
    }

    private void Rotate(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length < RotateBytes) return;
        File.Move(path, Path.Combine(_folder!, RotatedFileName), overwrite: true);
    }

    private sealed record EventLine(string time, string name, IReadOnlyDictionary<string, string>? values);
}
