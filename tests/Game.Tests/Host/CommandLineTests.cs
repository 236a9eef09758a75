/*
 * Calls Program.Run in process with complete argument lists and checks the exit code, the first
 * line of standard error and the files left behind. The rows in Lines use placeholders, which the
 * test replaces with paths in a temporary folder before the call.
 */
namespace Vyx.Game.Tests.Host;

/// <summary>Whole command lines as a person types them: what each prints first and the exit code it gives.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vyx-cli-").FullName;

    /// <summary>
    /// xUnit makes a new instance for each row, so each starts with a fresh folder that holds only
    /// this file, and Dispose removes it afterwards.
    /// </summary>
    public CommandLineTests() => File.WriteAllText(Path.Combine(_dir, "file"), "x");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // {d} is a writable folder, {f} a file in it; /dev/null and /proc are Linux's.
    public static TheoryData<string[], int, string> Lines => new()
    {
        { ["--data-dir", "{f}"], 2, "vyx: --data-dir: '{f}' is a file, not a folder" },
        { ["--data-dir", "/dev/null"], 2, "vyx: --data-dir: '/dev/null' is a file, not a folder" },
        { ["--data-dir", "{f}/saves"], 2, "vyx: --data-dir: '{f}/saves' lies under '{f}', which is a file" },
        { ["--data-dir", ""], 2, "vyx: --data-dir takes a folder, not an empty value" },
        { ["--data-dir", "/proc/vyx-saves"], 2, "vyx: --data-dir: the folder '/proc/vyx-saves' cannot be created (" },
        { ["--screenshot", ""], 2, "vyx: --screenshot takes a file name, not an empty value" },
        { ["--screenshot", "{f}/shot.png"], 2, "vyx: --screenshot: '{f}/shot.png' lies under '{f}', which is a file" },
        { ["--screenshot", "{d}"], 2, "vyx: --screenshot: '{d}' is a folder; give a file name" },
        { ["--report", ""], 2, "vyx: --report takes a file name, not an empty value" },
        { ["--report", "{d}"], 2, "vyx: --report: '{d}' is a folder; give a file name" },
        { ["--report", "{f}/r.json"], 2, "vyx: --report: '{f}/r.json' lies under '{f}', which is a file" },
        { ["--report", "/proc/r.json"], 2, "vyx: --report: '/proc/r.json' cannot be written: the folder '/proc' is not writable" },
        { ["--headless", "--frames", "2", "--data-dir", "{d}/new/saves", "--report", "{d}/out/r.json"], 0, "" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_command_line_gives_its_exit_code_and_one_line_reason(string[] args, int code, string first)
    {
        // The rows rely on Linux paths, so elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // Used on the arguments and on the expected message alike, so both name the same path:
        // {f}/r.json becomes the path of the file followed by /r.json.
        string Fill(string s) => s.Replace("{f}", Path.Combine(_dir, "file"), StringComparison.Ordinal)
            .Replace("{d}", _dir, StringComparison.Ordinal);
        var filled = args.Select(Fill).ToList();
        // Rows that don't test --data-dir get the temporary folder, which keeps their saves out of
        // the default place.
        if (!filled.Contains("--data-dir")) filled.AddRange(["--data-dir", _dir]);
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        Assert.Equal(code, Program.Run(filled, stdout, stderr));
        var err = stderr.ToString().Split('\n')[0];
        // Only the start is compared, since some messages go on with a reason from the system. The
        // successful row expects an empty string, which matches whatever was printed.
        Assert.StartsWith(Fill(first), err, StringComparison.Ordinal);
        // Stack trace lines begin with this text, so a refusal must be a message and not a dumped
        // exception. A successful run must have created the folder out along with its report.
        if (code == 2) Assert.DoesNotContain("   at ", stderr.ToString(), StringComparison.Ordinal);
        else Assert.True(File.Exists(Path.Combine(_dir, "out", "r.json")));
        // Holds for refused and successful rows alike: no temporary file may stay behind.
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp", SearchOption.AllDirectories));
    }
}
