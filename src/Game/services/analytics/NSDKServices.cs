using System.Text.RegularExpressions;

namespace NSDK;

/// <summary>Event-name rules, the tablet test and the game's version, shared by the ad and analytics layers.</summary>
public static partial class NSDKServices
{
    public const string EVENT_PREFIX = "nimbal_game_";
    public const string NotSpecified = "not_specified";
    public const string InvalidName = "invalid_name";

    /// <summary>Smallest diagonal, in inches, of a tablet screen.</summary>
    public const float TabletDiagonalInches = 6.5f;

    /// <summary>Makes a placement name safe inside an event name: lower case, trimmed, blanks as underscores, word characters only.</summary>
    public static string ValidateEventName(string? eventName)
    {
        var name = string.IsNullOrEmpty(eventName) ? NotSpecified : eventName;
        name = name.ToLowerInvariant().Trim();
        if (IsContainWhiteSpace(name)) name = name.Replace(" ", "_", StringComparison.Ordinal);
        return NonWord().IsMatch(name) ? InvalidName : name;
    }

    public static bool IsContainWhiteSpace(string text) => text.Contains(' ', StringComparison.Ordinal);

    /// <summary>
    /// Whether a screen counts as a tablet's: a phone or tablet system, at least 800 pixels on its short side, and
    /// 6.5 inches across. A 720 x 1280 screen is never a tablet's, whatever its density.
    /// </summary>
    public static bool IsTablet(int width, int height, float dpi, bool isMobileDevice)
    {
        if (Math.Min(width, height) < 800) return false;
        if (!isMobileDevice || dpi <= 0f) return false;
        float w = width / dpi, h = height / dpi;
        return MathF.Sqrt(w * w + h * h) >= TabletDiagonalInches;
    }

    /// <summary>The running machine's answer: the game runs on desktops, and a desktop is never a tablet.</summary>
    public static bool IsTablet() => IsTablet(Vyx.Engine.Screen.Width, Vyx.Engine.Screen.Height, 0f, OperatingSystem.IsAndroid() || OperatingSystem.IsIOS());

    /// <summary>The game's own version, as "major.minor.patch".</summary>
    public static string AppVersion { get; } = typeof(NSDKServices).Assembly.GetName().Version is { } v
        ? $"{v.Major}.{v.Minor}.{v.Build}"
        : "0.0.0";

    [GeneratedRegex(@"\W")]
    private static partial Regex NonWord();
}
