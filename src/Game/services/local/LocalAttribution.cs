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
            File.AppendAllText(path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics event could not be written: {e.Message}");
        }
    }

    private void Rotate(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length < RotateBytes) return;
        File.Move(path, Path.Combine(_folder!, RotatedFileName), overwrite: true);
    }

    private sealed record EventLine(string time, string name, IReadOnlyDictionary<string, string>? values);
}
