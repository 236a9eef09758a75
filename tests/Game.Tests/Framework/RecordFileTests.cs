using System.Text;
using Tamo;
using File = System.IO.File;
using Vyx.Engine;
using Prefs = Tamo.PlayerPrefs;
using TamoFile = Tamo.File;

namespace Vyx.Game.Tests.Framework;

[Collection("Framework")]
public sealed class RecordFileTests
{
    private const string Message = "Can't deserialize, file format not found.\nAttemping create another file. \n";

    [Fact]
    public void The_first_run_creates_each_record_file_at_once_with_new_record_values()
    {
        using var dir = new TempFolder();
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config());
        _ = Prefs.instance;
        Assert.True(File.Exists(dir["(Tamo.PlayerPrefs).ea"]));
        Assert.False(global::Loader.Data.instance.isPolicyAccepted);
        Assert.Equal("""{"isPolicyAccepted":false}""", File.ReadAllText(dir["(Loader+Data).ea"]));
        Assert.Equal(2, FileDelegate.instance.openedFiles.Count);
        Assert.Equal(dir["(Loader+Data).ea"], global::Loader.Data.instance.path);
    }

    public static TheoryData<string, bool> BadContents => new()
    {
        { "random bytes", false }, { "random bytes", true },
        { "empty", false }, { "empty", true },
        { "truncated", false }, { "truncated", true },
        { "another record", false }, { "another record", true },
        { "wrong value types", false }, { "wrong value types", true },
        { "keys without values", false },
        { "null", false },
        { "wrong cipher", true },
        { "plain text while enciphered", true },
        { "enciphered while plain", false },
    };

    [Theory]
    [MemberData(nameof(BadContents))]
    public void A_damaged_file_gives_a_fresh_record_and_a_fresh_file(string kind, bool encrypt)
    {
        using var dir = new TempFolder();
        var device = FrameworkRun.Config(encrypt, log: LogType.Error);
        File.WriteAllBytes(dir["(Tamo.PlayerPrefs).ea"], Contents(kind, device));
        using (var run = new FrameworkRun(dir.Path, device))
        {
            Assert.False(Prefs.Exists("a"));
            Assert.Empty(Prefs.instance.Int.Keys);
            var errors = run.Logged(LogLevel.Error).ToList();
            Assert.Single(errors);
            Assert.StartsWith(Message, errors[0]);
            Prefs.SetInt("a", 4);
        }
        using var next = new FrameworkRun(dir.Path, device);
        Assert.Equal(4, Prefs.GetInt("a", 0));
        Assert.Empty(next.Lines);
    }

    [Fact]
    public void Without_log_flags_a_damaged_file_is_replaced_silently()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir["(Tamo.PlayerPrefs).ea"], "{ not json");
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config(log: 0));
        Assert.False(Prefs.Exists("a"));
        Assert.Empty(run.Lines);
    }

    [Fact]
    public void A_folder_in_the_file_s_place_leaves_the_game_running_on_a_fresh_record()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir["(Tamo.PlayerPrefs).ea"]);
        var run = new FrameworkRun(dir.Path, FrameworkRun.Config(log: LogType.Error));
        Prefs.SetInt("a", 1);
        Assert.Equal(1, Prefs.GetInt("a", 0));
        run.Dispose();
        var errors = run.Logged(LogLevel.Error).ToList();
        Assert.StartsWith(Message, errors[0]);
        Assert.Equal(3, errors.Count); // the open, the fresh file that could not be written, the save on quit
        Assert.True(Directory.Exists(dir["(Tamo.PlayerPrefs).ea"]));
        Assert.Equal(0, run.Loop.Log.UnhandledCount);
    }

    [Fact]
    public void Opening_a_record_twice_registers_one_quit_handler()
    {
        using var dir = new TempFolder();
        var run = new FrameworkRun(dir.Path, FrameworkRun.Config());
        TamoFile.Open<Prefs>("");
        TamoFile.Open<Prefs>("");
        Assert.Single(FileDelegate.instance.openedFiles);
        Assert.StartsWith("""{"Object":{"Keys":[],"Values":[]}""", FileDelegate.instance.openedFiles[0].jsonData, StringComparison.Ordinal);
        run.Dispose();
        Assert.Single(run.Logged(LogLevel.Info), l => l.StartsWith("File saved, event OnApplicationQuit\n", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SaveEvent.OnQuit)]
    [InlineData(SaveEvent.OnPause)]
    public void A_pause_saves_only_when_configured_and_a_resume_never(SaveEvent save)
    {
        using var dir = new TempFolder();
        string path = dir["(Tamo.PlayerPrefs).ea"];
        using (var run = new FrameworkRun(dir.Path, FrameworkRun.Config(save: save)))
        {
            Prefs.SetInt("paused", 1);
            var opened = File.ReadAllText(path);
            run.Platform.HasFocus = false;
            run.Loop.RunFrame();
            var paused = File.ReadAllText(path);
            Assert.Equal(save == SaveEvent.OnPause, paused.Contains("paused", StringComparison.Ordinal));
            if (save == SaveEvent.OnQuit) Assert.Equal(opened, paused);

            Prefs.SetInt("resumed", 2);
            run.Platform.HasFocus = true;
            run.Loop.RunFrame();
            Assert.Equal(paused, File.ReadAllText(path));
        }
        Assert.Contains("resumed", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_that_fails_leaves_the_last_saved_file_whole()
    {
        using var dir = new TempFolder();
        var device = FrameworkRun.Config(encrypt: true, log: LogType.Error);
        string path = dir["(Tamo.PlayerPrefs).ea"];
        var run = new FrameworkRun(dir.Path, device);
        Prefs.SetInt("gold", 150);
        Prefs.Save();
        var saved = File.ReadAllBytes(path);
        string vector = device.viKey;
        device.viKey = "too short";
        Prefs.SetInt("gold", 999);
        Prefs.Save();
        run.Dispose();
        Assert.Equal(saved, File.ReadAllBytes(path));
        Assert.Equal(2, run.Logged(LogLevel.Error).Count(l => l.StartsWith("Can't save the file ", StringComparison.Ordinal)));

        device.viKey = vector;
        using var next = new FrameworkRun(dir.Path, device);
        Assert.Equal(150, Prefs.GetInt("gold", 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_killed_before_the_swap_loses_nothing_and_its_leftover_is_removed(bool wholeTemp)
    {
        using var dir = new TempFolder();
        var device = FrameworkRun.Config(encrypt: true, log: LogType.Error);
        string path = dir["(Tamo.PlayerPrefs).ea"];
        using (new FrameworkRun(dir.Path, device)) Prefs.SetInt("score_p1", 7);
        var newer = Encoding.UTF8.GetBytes("""{"Int":{"Keys":["score_p1"],"Values":[8]}}""");
        var enciphered = NrbfString.Write(Cryptography.Encrypt(Encoding.UTF8.GetString(newer), device));
        RecordFile.WriteTemp(path, wholeTemp ? enciphered : enciphered[..(enciphered.Length / 2)]);

        using var next = new FrameworkRun(dir.Path, device);
        Assert.Equal(7, Prefs.GetInt("score_p1", 0));
        Assert.False(File.Exists(RecordFile.TempPath(path)));
        Assert.Empty(next.Lines);
    }

    /// <summary>Damaged or foreign file contents of each kind, in the configured form unless the kind says otherwise.</summary>
    private static byte[] Contents(string kind, Device device)
    {
        byte[] Form(string json) => device.encrypt
            ? NrbfString.Write(Cryptography.Encrypt(json, device))
            : Encoding.UTF8.GetBytes(json);
        const string valid = """{"Int":{"Keys":["a"],"Values":[1]}}""";
        return kind switch
        {
            "random bytes" => RandomBytes(300),
            "empty" => [],
            "truncated" => Form(valid)[..(Form(valid).Length - 7)],
            "another record" => Form("""{"isPolicyAccepted":true}"""),
            "wrong value types" => Form("""{"Int":{"Keys":["a"],"Values":["one"]}}"""),
            "keys without values" => Form("""{"Int":{"Keys":["a","b"],"Values":[1]}}"""),
            "null" => Form("null"),
            "wrong cipher" => NrbfString.Write(Cryptography.Encrypt(valid, FrameworkRun.Config())),
            "plain text while enciphered" => Encoding.UTF8.GetBytes(valid),
            "enciphered while plain" => NrbfString.Write(Cryptography.Encrypt(valid, FrameworkRun.Config())),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(5).NextBytes(bytes);
        return bytes;
    }
}
