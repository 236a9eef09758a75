using System.Text.Json;
using Vyx.Engine;

namespace Vyx.Game.Tests.Host;

public sealed class GameRunnerTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vyx-runner-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var options = LaunchOptions.Parse(args.Concat(new[] { "--data-dir", _dir }).ToArray());
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = new GameRunner(options, stdout, stderr).Run();
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void A_headless_run_stops_at_its_limit_and_writes_the_report()
    {
        var report = Path.Combine(_dir, "sub", "r.json");
        var (code, _, err) = Run("--headless", "--seconds", "2", "--seed", "5", "--report", report);
        Assert.True(code == 0, err);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        Assert.Equal(120, root.GetProperty("frames").GetInt32());
        Assert.Equal(2.0, root.GetProperty("seconds").GetDouble(), 3);
        Assert.Equal(0, root.GetProperty("matches").GetArrayLength());
        Assert.Equal(0, root.GetProperty("errors").GetArrayLength());
        var ms = root.GetProperty("frameMs");
        Assert.True(ms.GetProperty("median").GetDouble() <= ms.GetProperty("p99").GetDouble());
        Assert.True(ms.GetProperty("p99").GetDouble() <= ms.GetProperty("max").GetDouble());
        Assert.True(root.GetProperty("peakMemoryMb").GetDouble() > 0);
    }

    [Fact]
    public void An_autoplay_run_of_one_mode_plays_that_mode_again_after_every_match()
    {
        var report = Path.Combine(_dir, "r.json");
        var (code, _, err) = Run("--headless", "--mode", "finger battle", "--bot", "hard", "--autoplay", "--seconds", "60",
            "--seed", "2", "--report", report);
        Assert.True(code == 0, err);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var modes = doc.RootElement.GetProperty("matches").EnumerateArray().Select(m => m.GetProperty("mode").GetString()).ToList();
        Assert.True(modes.Count >= 3, $"{modes.Count} matches");
        Assert.All(modes, m => Assert.Equal("Finger Battle", m));
    }

    [Fact]
    public void A_headless_screenshot_is_declined_without_failing_the_run()
    {
        var (code, _, _) = Run("--headless", "--frames", "3", "--screenshot", Path.Combine(_dir, "s.png"));
        Assert.Equal(0, code);
        Assert.False(File.Exists(Path.Combine(_dir, "s.png")));
    }

    [Fact]
    public void A_missing_display_gives_one_line_and_a_failing_exit()
    {
        var stderr = new StringWriter();
        var runner = new GameRunner(LaunchOptions.Parse(new[] { "--frames", "1" }), new StringWriter(), stderr);
        int code = runner.Run(() => throw new PlatformUnavailableException("No display found. Run with --headless."));
        Assert.Equal(1, code);
        Assert.Equal("vyx: No display found. Run with --headless.", stderr.ToString().Trim());
    }
}
