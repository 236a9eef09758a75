using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vyx;

/// <summary>The JSON summary written by --report when a run ends.</summary>
public sealed class RunReport
{
    [JsonPropertyName("frames")] public int Frames { get; set; }
    [JsonPropertyName("seconds")] public double Seconds { get; set; }
    [JsonPropertyName("matches")] public List<MatchRecord> Matches { get; } = new();
    [JsonPropertyName("errors")] public List<string> Errors { get; } = new();
    [JsonPropertyName("frameMs")] public FrameTimes FrameMs { get; set; } = new(0, 0, 0);
    [JsonPropertyName("peakMemoryMb")] public double PeakMemoryMb { get; set; }

    /// <summary>Frames per second over the wall time of the run's frames, waits included.</summary>
    [JsonPropertyName("fps")] public double Fps { get; set; }

    /// <summary>Milliseconds from the start of the process to the end of the first frame that drew the home screen; null when it never showed.</summary>
    [JsonPropertyName("launchMs")] public double? LaunchMs { get; set; }

    /// <summary>Median, 99th percentile and longest frame, in milliseconds.</summary>
    public sealed record FrameTimes(
        [property: JsonPropertyName("median")] double Median,
        [property: JsonPropertyName("p99")] double P99,
        [property: JsonPropertyName("max")] double Max)
    {
        public static FrameTimes Of(FrameTimeHistogram ms) =>
            new(Math.Round(ms.Quantile(0.5), 4), Math.Round(ms.Quantile(0.99), 4), Math.Round(ms.MaxMs, 4));
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Writes the report next to a temporary file first, so a reader never sees half a report; a write
    /// that fails leaves no temporary file behind.</summary>
    public void Write(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = full + ".tmp";
        try
        {
            File.WriteAllText(tmp, ToJson());
            File.Move(tmp, full, overwrite: true);
        }
        catch
        {
            File.Delete(tmp);
            throw;
        }
    }
}
