/*
 * Turns the command-line arguments into one immutable set of launch choices that the rest of the
 * start-up reads. Parse walks the arguments once, replacing the record with a changed copy for
 * each option, and hands raw values to small converters that return a checked value or throw
 * FormatException. Rules that involve two options are checked after the walk, so the order of the
 * arguments does not matter to them. Whether a path can be used or a mode exists is not decided
 * here.
 */
using System.Globalization;

namespace Vyx;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null means no frame limit; with Seconds null as well, GameRunner goes on until a quit is
    /// requested.
    /// </summary>
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public string? Mode { get; init; }
    public bool Pvp { get; init; }
    /// <summary>
    /// Null when no bot was asked for, otherwise lower case, which GameBoot relies on: its exact
    /// match turns any other spelling into the easy bot.
    /// </summary>
    public string? BotLevel { get; init; }
    public bool Tournament { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>
    /// Differs from run to run unless --seed replaces it; SeedGiven tells the two cases apart,
    /// since the number alone cannot.
    /// </summary>
    public int Seed { get; init; } = Environment.TickCount;
    public bool SeedGiven { get; init; }
    public string? DataDir { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>
    /// Null leaves the screenshot to the end of the run, as does a time the run never reaches.
    /// </summary>
    public float? ScreenshotAt { get; init; }
    public string? Report { get; init; }
    public bool ListModes { get; init; }
    public bool Demo { get; init; }
    public bool DebugColliders { get; init; }
    public ViewChoice? View { get; init; }
    public bool Help { get; init; }

    /// <summary>
    /// Nothing ties this text to the switch in Parse, so a change to the options there has to be
    /// repeated here by hand.
    /// </summary>
    public const string Usage = """
        usage: vyx [options]
          --headless               no window and no audio; frames are simulated at 60 per second
          --frames N | --seconds S stop after N frames or S seconds
          --mode NAME|ID           open this mode at start: its rival screen, or the match itself with --pvp or --bot
          --pvp | --bot LEVEL      two people, or against the bot at easy, normal or hard
          --tournament             start a tournament at start
          --autoplay               drive every human side with random but plausible input, for soak runs
          --seed N                 seed every random source
          --data-dir DIR           use DIR as the persistent data folder
          --screenshot FILE        save what the window shows, once, at --screenshot-at S seconds (default: at the end)
          --report FILE            write a JSON summary when the run ends
          --list-modes             print the catalogue, one record a line: id, name, active or inactive, bot or nobot
          --demo                   open the engine's demo scene instead of the game
          --debug-colliders        outline every 2D and 3D collider and trigger over the drawing
          --view table|desk|auto   show matches face to face, turned side by side, or by the window's shape
                                   (default: the Settings choice, else auto)
          --help                   show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a one-line reason when they are wrong.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value()
            {
                // A following option is not taken as the value, so "--mode --pvp" is refused. Only
                // a double dash counts, which lets "--seed -5" through.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{a} needs a value");
                // Moves the loop's own index, so the loop does not read the value again as an
                // option.
                return args[++i];
            }
            // Only the matching arm runs, so Value() consumes an argument just for options that
            // take one. A repeated option overwrites the earlier value, and --help does not end
            // the walk: a wrong argument after it still throws.
            o = a switch
            {
                "--headless" => o with { Headless = true },
                "--frames" => o with { Frames = PositiveInt(a, Value()) },
                "--seconds" => o with { Seconds = PositiveFloat(a, Value()) },
                "--mode" => o with { Mode = Value() },
                "--pvp" => o with { Pvp = true },
                "--bot" => o with { BotLevel = BotLevelOf(Value()) },
                "--tournament" => o with { Tournament = true },
                "--autoplay" => o with { Autoplay = true },
                "--seed" => o with { Seed = AnyInt(a, Value()), SeedGiven = true },
                "--data-dir" => o with { DataDir = NonEmpty(a, Value(), "a folder") },
                "--screenshot" => o with { Screenshot = NonEmpty(a, Value(), "a file name") },
                "--screenshot-at" => o with { ScreenshotAt = NonNegativeFloat(a, Value()) },
                "--report" => o with { Report = NonEmpty(a, Value(), "a file name") },
                "--list-modes" => o with { ListModes = true },
                "--demo" => o with { Demo = true },
                "--debug-colliders" => o with { DebugColliders = true },
                "--view" => o with { View = ViewOf(Value()) },
                "--help" or "-h" => o with { Help = true },
                _ => throw new FormatException($"unknown option '{a}'"),
            };
        }
        if (o.Frames is not null && o.Seconds is not null) throw new FormatException("use either --frames or --seconds, not both");
        if (o.Pvp && o.BotLevel is not null) throw new FormatException("use either --pvp or --bot, not both");
        if (o.ScreenshotAt is not null && o.Screenshot is null) throw new FormatException("--screenshot-at needs --screenshot");
        return o;
    }

    private static string NonEmpty(string name, string v, string what) =>
        string.IsNullOrWhiteSpace(v) ? throw new FormatException($"{name} takes {what}, not an empty value") : v;

    private static ViewChoice ViewOf(string v) =>
        MatchView.Parse(v) ?? throw new FormatException($"--view takes table, desk or auto, not '{v}'");

    private static string BotLevelOf(string v) => v.ToLowerInvariant() switch
    {
        "easy" or "normal" or "hard" => v.ToLowerInvariant(),
        _ => throw new FormatException($"--bot takes easy, normal or hard, not '{v}'"),
    };

    /// <summary>
    /// The invariant culture makes a number read alike on every machine. A number too large for an
    /// int fails to parse and gets the same message as text.
    /// </summary>
    private static int AnyInt(string name, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n
            : throw new FormatException($"{name} takes a whole number, not '{v}'");

    private static int PositiveInt(string name, string v)
    {
        int n = AnyInt(name, v);
        return n > 0 ? n : throw new FormatException($"{name} must be above 0");
    }

    /// <summary>
    /// The finite check is needed because float parsing accepts "NaN" and "Infinity", and an
    /// infinite limit would never be reached. Thousands separators are not allowed, so "1,5" is
    /// refused rather than read as 15.
    /// </summary>
    private static float NonNegativeFloat(string name, string v) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) && f >= 0 ? f
            : throw new FormatException($"{name} takes a number of seconds, not '{v}'");

    /// <summary>
    /// Zero passes the shared check, as --screenshot-at may be 0, and is refused only here:
    /// "--seconds 0" would end the run before its first frame.
    /// </summary>
    private static float PositiveFloat(string name, string v)
    {
        float f = NonNegativeFloat(name, v);
        return f > 0 ? f : throw new FormatException($"{name} must be above 0");
    }
}
