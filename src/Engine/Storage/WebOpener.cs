using System.ComponentModel;
using System.Diagnostics;

namespace Vyx.Engine;

/// <summary>
/// Opens web addresses in the system's browser. Only absolute http and https addresses are accepted; the address
/// goes to the system's opener (xdg-open, open, explorer.exe) as one argument, never through a shell.
/// </summary>
public static class WebOpener
{
    /// <summary>What starts the opener; headless runs and tests put a recorder here.</summary>
    public static Action<ProcessStartInfo> Launcher { get; set; } = Launch;

    /// <summary>Hands <paramref name="url"/> to the launcher; false (logged) when the address is refused.</summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            Log.Warning($"Refused to open '{url}': only absolute http and https addresses are opened.");
            return false;
        }
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        // The escaped form: no spaces or quotes reach the opener's own argument parsing.
        start.ArgumentList.Add(uri.AbsoluteUri);
        Launcher(start);
        return true;
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static void Launch(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not start '{start.FileName}' to open a web address: {e.Message}");
        }
    }
}
