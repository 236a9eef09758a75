/*
 * Checks how record files are created, saved, reset when unreadable and kept whole when a save
 * fails. A typical test puts chosen contents at the path of the PlayerPrefs record, starts a
 * FrameworkRun on the folder, reads or sets a value, and then looks at the log and at the files
 * left behind. Contents builds the damaged inputs in the form the device settings call for.
 * Disposing a run performs the quit save, so tests that examine that save dispose the run by hand
 * and read its log afterwards.
 */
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
    /// <summary>
    /// The log line continues with a reason that differs from case to case, so tests match this
    /// start and, separately, the end.
    /// </summary>
    private const string Reset = "The saved win totals, gold and sound switches could not be read (";

    [Fact]
    public void The_first_run_creates_each_record_file_at_once_with_new_record_values()
    {
        using var dir = new TempFolder();
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config());
        // Reading instance makes sure that the record is open before its file is looked for.
        _ = Prefs.instance;
        Assert.True(File.Exists(dir["(Tamo.PlayerPrefs).ea"]));
        Assert.False(global::Loader.Data.instance.isPolicyAccepted);
        Assert.Equal("""{"isPolicyAccepted":false}""", File.ReadAllText(dir["(Loader+Data).ea"]));
        // Two records are open by now, PlayerPrefs and Loader.Data. The plus sign in the second
        // file name is how .NET writes the name of a nested type.
        Assert.Equal(2, FileDelegate.instance.openedFiles.Count);
        Assert.Equal(dir["(Loader+Data).ea"], global::Loader.Data.instance.path);
    }

    /// <summary>
    /// Each row pairs a kind known to Contents with the device's encrypt setting. Kinds about a
    /// mismatch between file and setting make sense under one setting only, so they have a single
    /// row.
    /// </summary>
    public static TheoryData<string, bool> BadContents => new()
    {
        { "random bytes", false }, { "random bytes", true },
        { "empty", false }, { "empty", true },
        { "truncated", false }, { "truncated", true },
        { "wrong value types", false }, { "wrong value types", true },
        { "keys without values", false },
        { "null", false },
        { "wrong cipher", true },
        { "plain text while enciphered", true },
        { "enciphered while plain", false },
        { "huge", false },
    };

    [Theory]
    [MemberData(nameof(BadContents))]
    public void A_damaged_file_is_moved_aside_with_one_line_and_a_fresh_record_takes_its_place(string kind, bool encrypt)
    {
        using var dir = new TempFolder();
        // Even with log set to 0 the reset line is expected, so the player's loss is reported
        // whatever the log setting.
        var device = FrameworkRun.Config(encrypt, log: 0);
        string path = dir["(Tamo.PlayerPrefs).ea"];
        var damaged = Contents(kind, device);
        File.WriteAllBytes(path, damaged);
        using (var run = new FrameworkRun(dir.Path, device))
        {
            // The valid JSON behind several kinds holds the key a, so a partly accepted file would
            // show up here.
            Assert.False(Prefs.Exists("a"));
            Assert.Empty(Prefs.instance.Int.Keys);
            var line = Assert.Single(run.Logged(LogLevel.Error));
            Assert.StartsWith(Reset, line, StringComparison.Ordinal);
            Assert.EndsWith($"were reset to their starting values; the old file is kept as '{path}.bad'.", line, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', line);
            Prefs.SetInt("a", 4);
        }
        // The file moved aside must match the damaged one byte for byte, so nothing may rewrite it
        // on the way.
        Assert.Equal(damaged, File.ReadAllBytes(path + ".bad"));
        using var next = new FrameworkRun(dir.Path, device);
        Assert.Equal(4, Prefs.GetInt("a", 0));
        // An empty log shows that the fresh file reads back without another reset.
        Assert.Empty(next.Lines);
    }

    [Fact]
    public void Unknown_members_are_skipped_and_absent_ones_keep_their_new_record_values()
    {
        using var dir = new TempFolder();
        // Unknown members appear at three depths: Future beside the tables, Sorted inside one, and
        // z inside a Vector2 value. Bool is left out to show that an absent table ends up empty.
        File.WriteAllText(dir["(Tamo.PlayerPrefs).ea"],
            """{"Int":{"Keys":["score_p1"],"Values":[41],"Sorted":true},"Future":{"x":1},"Vector2":{"Keys":["v"],"Values":[{"x":1,"y":2,"z":3}]}}""");
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config(log: LogType.Error));
        Assert.Equal(41, Prefs.GetInt("score_p1", 0));
        Assert.Equal(new System.Numerics.Vector2(1, 2), Prefs.instance.Vector2["v"]);
        Assert.Empty(Prefs.instance.Bool.Keys);
        Assert.Empty(run.Lines);
    }

    [Fact]
    public void Moved_aside_files_keep_the_last_three()
    {
        using var dir = new TempFolder();
        string path = dir["(Tamo.PlayerPrefs).ea"];
        // Each round moves its damaged file to .bad and shifts the older ones along. After the
        // fifth, .bad holds 5, .bad.1 holds 4 and .bad.2 holds 3, while 1 and 2 have been dropped.
        for (int i = 1; i <= 5; i++)
        {
            File.WriteAllText(path, "damaged " + i);
            // Declared inside the loop body, the run is disposed at the end of each round, so its
            // quit save is over before the next round writes damaged text to the same path.
            using var run = new FrameworkRun(dir.Path, FrameworkRun.Config(log: 0));
            _ = Prefs.instance;
        }
        Assert.Equal("damaged 5", File.ReadAllText(path + ".bad"));
        Assert.Equal("damaged 4", File.ReadAllText(path + ".bad.1"));
        Assert.Equal("damaged 3", File.ReadAllText(path + ".bad.2"));
        Assert.False(File.Exists(path + ".bad.3"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_is_kept_and_never_saved_over()
    {
        using var dir = new TempFolder();
        string path = dir["(Tamo.PlayerPrefs).ea"];
        File.WriteAllText(path, "{ written under other settings");
        // Declared after the folder and so released before it, which lets TempFolder delete its
        // contents.
        using var locked = new LockedFolder(dir.Path);
        // Where the folder could not be locked the situation cannot be set up, and the test passes
        // without checking anything.
        if (!locked.Locked) return;
        // Not a using declaration, because the save made by Dispose is part of the test and the
        // log is read after it.
        var run = new FrameworkRun(dir.Path, FrameworkRun.Config(log: 0));
        Prefs.SetInt("score_p1", 3);
        Prefs.Save();
        run.Dispose();
        var line = Assert.Single(run.Logged(LogLevel.Error), l => l.StartsWith(Reset, StringComparison.Ordinal));
        Assert.Contains("cannot be moved aside", line, StringComparison.Ordinal);
        Assert.EndsWith($"saves nothing over '{path}'.", line, StringComparison.Ordinal);
        Assert.Equal("{ written under other settings", File.ReadAllText(path));
        // The explicit Save and the one made by Dispose both fail, which gives two.
        Assert.Equal(2, RunFailedSaves(run));
    }

    /// <summary>
    /// The run has already been disposed when this is called, so its loop is made current again
    /// before the static FailedSaves is read. Without that step the count might not be the one that
    /// belongs to this run.
    /// </summary>
    private static int RunFailedSaves(FrameworkRun run)
    {
        run.Loop.MakeCurrent();
        return TamoFile.FailedSaves;
    }

    [Fact]
    public void A_folder_in_the_file_s_place_is_moved_aside_too()
    {
        using var dir = new TempFolder();
        // A folder at the record's path cannot be read as a file. It has to be moved aside whole,
        // so that the record can then be saved under that name.
        Directory.CreateDirectory(dir["(Tamo.PlayerPrefs).ea"]);
        using (var run = new FrameworkRun(dir.Path, FrameworkRun.Config(log: LogType.Error)))
        {
            Prefs.SetInt("a", 1);
            Assert.StartsWith(Reset, Assert.Single(run.Logged(LogLevel.Error)), StringComparison.Ordinal);
        }
        Assert.True(Directory.Exists(dir["(Tamo.PlayerPrefs).ea.bad"]));
        using var next = new FrameworkRun(dir.Path, FrameworkRun.Config(log: LogType.Error));
        Assert.Equal(1, Prefs.GetInt("a", 0));
    }

    [Fact]
    public void Opening_a_record_twice_registers_one_quit_handler()
    {
        using var dir = new TempFolder();
        var run = new FrameworkRun(dir.Path, FrameworkRun.Config());
        // Both calls open the same PlayerPrefs file, yet openedFiles must keep a single entry for
        // it.
        TamoFile.Open<Prefs>("");
        TamoFile.Open<Prefs>("");
        Assert.Single(FileDelegate.instance.openedFiles);
        Assert.StartsWith("""{"Object":{"Keys":[],"Values":[]}""", FileDelegate.instance.openedFiles[0].jsonData, StringComparison.Ordinal);
        run.Dispose();
        // A second registered handler would save again at quit and log this line twice.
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
            // SetInt changes the record in memory only, so this is still the file as it was
            // written on opening.
            var opened = File.ReadAllText(path);
            // The lost focus is noticed when the next frame runs, so the file is read only after
            // RunFrame.
            run.Platform.HasFocus = false;
            run.Loop.RunFrame();
            var paused = File.ReadAllText(path);
            // Under OnPause the file now holds the key paused; under OnQuit it is still identical
            // to the text read before the pause.
            Assert.Equal(save == SaveEvent.OnPause, paused.Contains("paused", StringComparison.Ordinal));
            if (save == SaveEvent.OnQuit) Assert.Equal(opened, paused);

            Prefs.SetInt("resumed", 2);
            run.Platform.HasFocus = true;
            run.Loop.RunFrame();
            // The key resumed is set but not yet on disk, so a save on regaining focus would
            // change the file and fail here.
            Assert.Equal(paused, File.ReadAllText(path));
        }
        // Both settings save at quit, so the last value arrives either way.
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
        // The run uses this same device object, so the change takes effect at once: a viKey of
        // nine characters makes enciphering fail and the next saves with it.
        device.viKey = "too short";
        Prefs.SetInt("gold", 999);
        Prefs.Save();
        // Disposing makes the second failing save. The file must still hold the bytes saved with
        // gold at 150.
        run.Dispose();
        Assert.Equal(saved, File.ReadAllBytes(path));
        // Two saves failed in a row: one line for the pair.
        Assert.Single(run.Logged(LogLevel.Error), l => l.StartsWith("Can't save the file ", StringComparison.Ordinal));
        Assert.Equal(2, RunFailedSaves(run));

        // The working viKey has to be back before the next run, or the good file could not be
        // deciphered.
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
        // Imitates a save that stopped before its temporary file replaced the real one. The real
        // file holds 7 and the leftover holds 8, either whole or cut to half its bytes. Even the
        // whole one must not be adopted: 7 is read and the leftover is deleted.
        RecordFile.WriteTemp(path, wholeTemp ? enciphered : enciphered[..(enciphered.Length / 2)]);

        using var next = new FrameworkRun(dir.Path, device);
        Assert.Equal(7, Prefs.GetInt("score_p1", 0));
        Assert.False(File.Exists(RecordFile.TempPath(path)));
        Assert.Empty(next.Lines);
    }

    /// <summary>Damaged or foreign file contents of each kind, in the configured form unless the kind says otherwise.</summary>
    private static byte[] Contents(string kind, Device device)
    {
        // Builds the same form a save leaves on disk: JSON as UTF-8 when plain, or the enciphered
        // text wrapped by NrbfString when encrypt is set.
        byte[] Form(string json) => device.encrypt
            ? NrbfString.Write(Cryptography.Encrypt(json, device))
            : Encoding.UTF8.GetBytes(json);
        const string valid = """{"Int":{"Keys":["a"],"Values":[1]}}""";
        // Most kinds spoil the valid JSON in one way. Truncated loses its last seven bytes, and
        // keys without values has two keys but one value. Huge is still well-formed: the closing
        // brace is dropped, a string of MaxBytes spaces is added and the object is closed again,
        // so only its size can cause the refusal.
        return kind switch
        {
            "random bytes" => RandomBytes(300),
            "empty" => [],
            "truncated" => Form(valid)[..(Form(valid).Length - 7)],
            "wrong value types" => Form("""{"Int":{"Keys":["a"],"Values":["one"]}}"""),
            "keys without values" => Form("""{"Int":{"Keys":["a","b"],"Values":[1]}}"""),
            "null" => Form("null"),
            "wrong cipher" => NrbfString.Write(Cryptography.Encrypt(valid, FrameworkRun.Config())),
            "plain text while enciphered" => Encoding.UTF8.GetBytes(valid),
            "enciphered while plain" => NrbfString.Write(Cryptography.Encrypt(valid, FrameworkRun.Config())),
            "huge" => Encoding.UTF8.GetBytes(valid[..^1] + ",\"pad\":\"" + new string(' ', (int)RecordFile.MaxBytes) + "\"}"),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    private static byte[] RandomBytes(int count)
    {
        // The fixed seed gives the same bytes on each call, so a failure can be repeated.
        var bytes = new byte[count];
        new Random(5).NextBytes(bytes);
        return bytes;
    }
}
