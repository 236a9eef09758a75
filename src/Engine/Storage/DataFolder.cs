namespace Vyx.Engine;

/// <summary>Where the game keeps what it saves between launches.</summary>
public static class DataFolder
{
    private const string AppName = "vyx";

    /// <summary>
    /// The data folder, created if missing: <paramref name="overrideDir"/> (the --data-dir option) when given, else
    /// <c>%APPDATA%\vyx</c> on Windows, else <c>$XDG_DATA_HOME/vyx</c>, else <c>~/.local/share/vyx</c>.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());

    internal static string Resolve(string? overrideDir, Func<string, string?> env, bool windows)
    {
        string dir = Path.GetFullPath(Choose(overrideDir, env, windows));
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not create the data folder '{dir}': {e.Message}");
        }
        return dir;
    }

    /// <summary>Whether a file can be made in <paramref name="dir"/> (tried with a probe file that is removed at once).</summary>
    public static bool IsWritable(string dir)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(dir, $".vyx-write-probe-{Environment.ProcessId}"), FileMode.Create,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string Choose(string? overrideDir, Func<string, string?> env, bool windows)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return overrideDir;
        if (windows)
        {
            string appData = Set(env("APPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(appData, AppName);
        }
        // XDG asks that a relative XDG_DATA_HOME be ignored.
        if (Set(env("XDG_DATA_HOME")) is { } xdg && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppName);
        string home = Set(env("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppName);
    }

    private static string? Set(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
