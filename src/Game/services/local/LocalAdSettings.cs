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

    public static LocalAdSettings FromJson(string json) => JsonSerializer.Deserialize<LocalAdSettings>(json) ?? new LocalAdSettings();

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
