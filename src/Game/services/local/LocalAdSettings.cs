using System.Text.Json;

namespace NSDK;

/// <summary>
/// How the local ad network behaves: how long an ad takes to load, how long a full-window ad stays up (seconds in
/// the window, frames in a headless run), the least time between two interstitials (the network's frequency cap),
/// and whether it has ads to give at all.
/// </summary>
public sealed class LocalAdSettings
{
    public const string Resource = "local_ads";

    public float LoadSeconds { get; init; } = 2f;
    public float ShowSeconds { get; init; } = 5f;
    public int HeadlessShowFrames { get; init; } = 30;
    public float MinSecondsBetweenInterstitials { get; init; } = 60f;
    public bool Fill { get; init; } = true;

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Resources", "local_ads.json");

    /// <summary>The settings in <paramref name="json"/>, each value brought into its sane range (with a one-line
    /// warning), so that no ad loads forever or stays up for good.</summary>
    public static LocalAdSettings FromJson(string json)
    {
        var read = JsonSerializer.Deserialize<LocalAdSettings>(json) ?? new LocalAdSettings();
        var defaults = new LocalAdSettings();
        return new LocalAdSettings
        {
            LoadSeconds = Within(nameof(LoadSeconds), read.LoadSeconds, 0f, 60f, defaults.LoadSeconds),
            ShowSeconds = Within(nameof(ShowSeconds), read.ShowSeconds, 1f, 60f, defaults.ShowSeconds),
            HeadlessShowFrames = (int)Within(nameof(HeadlessShowFrames), read.HeadlessShowFrames, 1f, 3600f, defaults.HeadlessShowFrames),
            MinSecondsBetweenInterstitials = Within(nameof(MinSecondsBetweenInterstitials), read.MinSecondsBetweenInterstitials,
                0f, 3600f, defaults.MinSecondsBetweenInterstitials),
            Fill = read.Fill,
        };
    }

    private static float Within(string name, float value, float low, float high, float fallback)
    {
        float used = float.IsNaN(value) ? fallback : Math.Clamp(value, low, high);
        if (used != value)
            Vyx.Engine.Log.Warning($"The local ad setting {name} = {value} is outside {low} to {high}; {used} is used.");
        return used;
    }

    /// <summary>The shipped settings; the defaults when the file is missing or unreadable (with a warning).</summary>
    public static LocalAdSettings LoadShipped()
    {
        try { return FromJson(File.ReadAllText(ShippedPath)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Vyx.Engine.Log.Warning($"The local ad settings could not be read ({e.Message}); the defaults apply.");
            return new LocalAdSettings();
        }
    }
}
