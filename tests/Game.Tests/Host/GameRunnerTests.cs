/*
 * Runs GameRunner in process with parsed launch options and judges it by its exit code, its
 * standard error and the files it writes. The Run helper adds a temporary data folder to the
 * arguments and captures both outputs; tests that need another platform factory or data folder
 * build the runner themselves. Several cases make a save, a report or the display fail and expect
 * exit code 1 with a message instead of an exception.
 */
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
        // The folder sub does not exist yet, so the run has to create it before writing.
        var report = Path.Combine(_dir, "sub", "r.json");
        var (code, _, err) = Run("--headless", "--seconds", "2", "--seed", "5", "--report", report);
        Assert.True(code == 0, err);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        // Two seconds at sixty frames a second make 120, however fast the machine runs them.
        Assert.Equal(120, root.GetProperty("frames").GetInt32());
        Assert.Equal(2.0, root.GetProperty("seconds").GetDouble(), 3);
        // The command line asks for neither a mode nor autoplay, so no match is played.
        Assert.Equal(0, root.GetProperty("matches").GetArrayLength());
        Assert.Equal(0, root.GetProperty("errors").GetArrayLength());
        var ms = root.GetProperty("frameMs");
        // Real timings differ between machines, so only their order is checked.
        Assert.True(ms.GetProperty("median").GetDouble() <= ms.GetProperty("p99").GetDouble());
        Assert.True(ms.GetProperty("p99").GetDouble() <= ms.GetProperty("max").GetDouble());
        Assert.True(root.GetProperty("peakMemoryMb").GetDouble() > 0);
        // The home screen showed within the run, so the launch time is known; frames came at some rate.
        Assert.InRange(root.GetProperty("launchMs").GetDouble(), 1, 120_000);
        Assert.True(root.GetProperty("fps").GetDouble() > 0);
    }

    [Fact]
    public async Task The_start_up_warm_up_reads_the_shipped_files_on_its_own_thread_without_a_loop()
    {
        // A fault here (say, reaching for the current loop) would fault the task and fail the await.
        await GameBoot.WarmUp().WaitAsync(TimeSpan.FromSeconds(30));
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
        // At least three matches are needed for the repetition to be seen more than once. The mode
        // is typed in lower case, but the report gives its display name.
        Assert.True(modes.Count >= 3, $"{modes.Count} matches");
        Assert.All(modes, m => Assert.Equal("Finger Battle", m));
    }

    [Fact]
    public void A_headless_screenshot_is_declined_without_failing_the_run()
    {
        // Asking for a screenshot without a display is not an error: the run ends with 0 and
        // simply writes no picture.
        var (code, _, _) = Run("--headless", "--frames", "3", "--screenshot", Path.Combine(_dir, "s.png"));
        Assert.Equal(0, code);
        Assert.False(File.Exists(Path.Combine(_dir, "s.png")));
    }

    [Fact]
    public void A_missing_display_gives_one_line_and_a_failing_exit()
    {
        var stderr = new StringWriter();
        var runner = new GameRunner(LaunchOptions.Parse(new[] { "--frames", "1" }), new StringWriter(), stderr);
        // This overload takes the function that creates the platform, so a missing display can be
        // imitated on any machine. The exception's message has to come out as the only line, after
        // the program's name.
        int code = runner.Run(() => throw new PlatformUnavailableException("No display found. Run with --headless."));
        Assert.Equal(1, code);
        Assert.Equal("vyx: No display found. Run with --headless.", stderr.ToString().Trim());
    }

    [Fact]
    public void A_report_that_cannot_be_written_fails_the_run_and_leaves_no_temporary_file()
    {
        // The report path is an existing folder, so the run itself can finish but its report
        // cannot be written.
        var (code, _, err) = Run("--headless", "--frames", "2", "--report", _dir);
        Assert.Equal(1, code);
        Assert.Contains($"vyx: cannot write the report to '{_dir}'", err, StringComparison.Ordinal);
        // The temporary file would lie beside the folder, not in it, so Dispose would not clear it
        // away.
        Assert.False(File.Exists(_dir + ".tmp"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_announced_at_start_and_fails_the_run_at_the_end()
    {
        var prefs = Path.Combine(_dir, "(Tamo.PlayerPrefs).ea");
        // Both files are damaged on purpose, since an unreadable file would otherwise be replaced.
        // In a locked folder they must keep their exact contents.
        File.WriteAllText(prefs, "{ damaged");
        File.WriteAllText(Path.Combine(_dir, "settings.json"), "{ damaged");
        // Declared outside the using block so that the results outlive it. The lock is released
        // before the files are read and before Dispose deletes the folder.
        int code;
        string err;
        using (var locked = new Framework.LockedFolder(_dir))
        {
            if (!locked.Locked) return;
            (code, _, err) = Run("--headless", "--mode", "sumo", "--pvp", "--autoplay", "--seconds", "20", "--seed", "2");
        }
        Assert.Equal(1, code);
        var lines = err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The warning must be the first line, given at the start, and must not be repeated by
        // later failed saves. The closing line must be the last one, after the final save has been
        // tried.
        Assert.Equal($"vyx: wins will not be saved: {_dir} is not writable", lines[0]);
        Assert.Single(lines, l => l.StartsWith("vyx: wins will not be saved", StringComparison.Ordinal));
        Assert.Equal($"vyx: this run's wins and settings could not all be saved to {_dir}", lines[^1]);
        Assert.Equal("{ damaged", File.ReadAllText(prefs));
        Assert.Equal("{ damaged", File.ReadAllText(Path.Combine(_dir, "settings.json")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_leaves_the_game_playing_and_fails_the_run()
    {
        if (!OperatingSystem.IsLinux()) return;
        var stderr = new StringWriter();
        var options = LaunchOptions.Parse(["--headless", "--frames", "30", "--data-dir", "/proc/vyx-saves"]);
        // Built directly because the Run helper would add a second --data-dir. The thirty frames
        // are still played, and the failure shows in the exit code.
        Assert.Equal(1, new GameRunner(options, new StringWriter(), stderr).Run());
        Assert.StartsWith("vyx: wins will not be saved: /proc/vyx-saves is not writable", stderr.ToString(), StringComparison.Ordinal);
    }
}
