using System.ComponentModel;
using System.Diagnostics;

namespace Vyx.Engine;

/// <summary>
/// Opens web addresses. Only absolute http and https addresses are accepted; the run's platform opens them (the
/// window hands one to the system's opener, the headless host logs it).
/// </summary>
public static class WebOpener
{
    /// <summary>Hands <paramref name="url"/> to the platform; false (logged) when the address is refused.</summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            Log.Warning($"Refused to open '{url}': only absolute http and https addresses are opened.");
            return false;
        }
        // The escaped form: no spaces or quotes reach the opener's own argument parsing.
        EngineLoop.Current.Platform.OpenUrl(uri.AbsoluteUri);
        return true;
    }

    /// <summary>
    /// How the system's opener (xdg-open, open, explorer.exe) is started for a checked address: the address as its
    /// one argument, never through a shell.
    /// </summary>
    public static ProcessStartInfo SystemOpener(string checkedUrl)
    {
        var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
        };
        start.ArgumentList.Add(checkedUrl);
        return start;
    }

    /// <summary>Starts the system's opener for a checked address; a failure to start it is logged.</summary>
    public static void Launch(string checkedUrl)
    {
        var start = SystemOpener(checkedUrl);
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
