using System.Diagnostics;

namespace Vyx.Game.Tests.Host;

/// <summary>The built game, stopped by a signal while it runs: it saves, writes its report and exits 0.</summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vyx-signal-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("HUP")] // the terminal closed
    [InlineData("TERM")]
    public void A_stop_signal_ends_the_run_the_orderly_way(string signal)
    {
        if (OperatingSystem.IsWindows()) return;
        string report = Path.Combine(_dir, "r.json");
        var start = new ProcessStartInfo(Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Vyx.dll"), "--headless", "--seconds", "100000", "--data-dir", _dir, "--report", report })
            start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        // The ad layer's first line comes once the main scene, and with it the score book's record, is up.
        while (game.StandardOutput.ReadLine() is { } line && !line.Contains("RewardedAd load", StringComparison.Ordinal)) { }
        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        game.WaitForExit();

        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(report));
        Assert.True(File.Exists(Path.Combine(_dir, "(Tamo.PlayerPrefs).ea")));
    }
}
