/*
 * Generates damaged files from valid JSON and feeds them to the record reader, the settings store
 * and the whole game. Damaged picks a valid text and one kind of damage by weight, and Fuzz.Run
 * spreads the cases over parallel streams. Runs gives each thread its own folders, so cases do not
 * overwrite each other's files. A test learns from the log whether a file was rejected, then
 * compares the bytes on disk with those it wrote.
 */
using System.Collections.Concurrent;
using System.Text;
using CsCheck;
using Tamo;
using Vyx.Engine;
using File = System.IO.File;
using Prefs = Tamo.PlayerPrefs;
using TamoFile = Tamo.File;

namespace Vyx.Game.Tests.Framework;

/// <summary>
/// A hundred thousand damaged record and settings files (cut short, bit-flipped, with repeated keys, of the
/// wrong shape, huge, or random bytes, plain and enciphered): each is opened without a throw; a file that cannot
/// be read is moved aside whole and a fresh one takes its place, and one that can is left exactly as it was. Then
/// the whole game boots over damaged files and reaches its home screen.
/// </summary>
[Trait("Category", "Slow")]
[Collection("Framework")]
public sealed class DamagedFileFuzzTests
{
    /// <summary>
    /// Start of the log line that marks a rejected record file. It must match the logged wording,
    /// or a reset goes unnoticed and the wrong file is compared.
    /// </summary>
    private const string Reset = "The saved win totals, gold and sound switches could not be read (";

    private static readonly string[] ValidRecords = MakeValidRecords();

    /// <summary>
    /// The fixed seed keeps the 24 base records the same from run to run, which repeatable fuzz
    /// cases depend on.
    /// </summary>
    private static string[] MakeValidRecords()
    {
        using var dir = new TempFolder(inMemory: true);
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config(log: 0));
        var rng = new Random(41);
        return [.. Enumerable.Range(0, 24).Select(_ => RecordJson.Serialize(RecordPropertyTests.RandomRecord(rng)))];
    }

    /// <summary>
    /// The non-ASCII name takes several bytes per character, so cuts and bit flips can also land
    /// inside a character.
    /// </summary>
    private static readonly string[] ValidSettings =
    [
        """{"ints":{"npa":0},"floats":{},"strings":{}}""",
        """{"ints":{"npa":1,"wins.red":12},"floats":{"volume":0.5,"odd":"NaN"},"strings":{"name":"红色赢"}}""",
        """{"ints":{},"floats":{},"strings":{}}""",
    ];

    /// <summary>One kind of damage done to a valid JSON text.</summary>
    private static Gen<byte[]> Damaged(string[] valid) =>
        Gen.Int[0, valid.Length - 1].Select(i => Encoding.UTF8.GetBytes(valid[i])).SelectMany(json => Gen.Frequency(
            (20, Gen.Int[0, json.Length - 1].Select(cut => json[..cut])),
            (20, Gen.Int[0, json.Length * 8 - 1].Array[1, 4].Select(bits => Flipped(json, bits))),
            (15, Gen.Int[0, json.Length - 1].Select(at => Repeated(json, at))),
            (15, Gen.Int[0, WrongShapes.Length - 1].SelectMany(s => Gen.Int[0, json.Length - 1].Select(at => Reshaped(json, at, s)))),
            (10, Gen.Byte.Array[0, 300]),
            (1, Gen.Const(Huge(json))),
            (10, Gen.Const(json))));

    /// <summary>
    /// Bit 10, for example, is byte 1 with mask 4. A bit listed twice is flipped back, so a case
    /// can come out unchanged.
    /// </summary>
    private static byte[] Flipped(byte[] json, int[] bits)
    {
        var copy = (byte[])json.Clone();
        foreach (int bit in bits) copy[bit / 8] ^= (byte)(1 << (bit % 8));
        return copy;
    }

    /// <summary>The first member at or after <paramref name="at"/> written twice.</summary>
    private static byte[] Repeated(byte[] json, int at)
    {
        var text = Encoding.UTF8.GetString(json);
        // The position counts bytes, while the decoded text can have fewer characters, hence the
        // clamp.
        int start = text.IndexOf('"', Math.Min(at, text.Length - 1));
        int colon = start < 0 ? -1 : text.IndexOf(':', start);
        // The member ends at the first comma or closing brace. In {"ints":{"npa":0}} position 9
        // gives "npa":0,"npa":0, but position 0 copies "ints":{"npa":0 without its closing brace,
        // so the result is also unbalanced.
        int end = colon < 0 ? -1 : text.IndexOfAny([',', '}'], colon + 1);
        if (end < 0) return Encoding.UTF8.GetBytes("{\"a\":1,\"a\":2}");
        return Encoding.UTF8.GetBytes(text[..end] + "," + text[start..end] + text[end..]);
    }

    /// <summary>
    /// All are valid JSON on their own; 1e400 is well formed but beyond the range of a double.
    /// </summary>
    private static readonly string[] WrongShapes = ["7", "[]", "\"x\"", "null", "{}", "[[1]]", "true", "1e400", "-0.5"];

    /// <summary>The value after the first colon at or after <paramref name="at"/> replaced by another kind of value.</summary>
    private static byte[] Reshaped(byte[] json, int at, int shape)
    {
        var text = Encoding.UTF8.GetString(json);
        int colon = text.IndexOf(':', Math.Min(at, text.Length - 1));
        // With no colon left to work on, the whole file becomes the wrong shape.
        if (colon < 0) return Encoding.UTF8.GetBytes(WrongShapes[shape]);
        int end = text.IndexOfAny([',', '}', ']'], colon + 1);
        // An object or array may hold commas of its own, so its end is found by matching brackets.
        // In {"ints":{"npa":0}} position 0 finds a value 9 characters long, and shape 0 turns the
        // text into {"ints":7}.
        if (text[colon + 1] is '{' or '[') end = colon + 1 + Skip(text, colon + 1);
        // If no delimiter was found, end is -1; the maximum then keeps the rest of the text and
        // inserts the shape before it.
        return Encoding.UTF8.GetBytes(text[..(colon + 1)] + WrongShapes[shape] + text[Math.Max(end, colon + 1)..]);
    }

    /// <summary>
    /// Returns the length from the opening bracket through its match, or to the end of the text if
    /// it is never closed.
    /// </summary>
    private static int Skip(string text, int open)
    {
        int depth = 0;
        for (int i = open; i < text.Length; i++)
        {
            if (text[i] is '{' or '[') depth++;
            else if (text[i] is '}' or ']' && --depth == 0) return i + 1 - open;
        }
        return text.Length - open;
    }

    /// <summary>
    /// Drops the JSON's opening brace and puts a padding member first, so the text stays well
    /// formed and is wrong only in exceeding MaxBytes.
    /// </summary>
    private static byte[] Huge(byte[] json) =>
        Encoding.UTF8.GetBytes("{\"pad\":\"" + new string(' ', (int)RecordFile.MaxBytes) + "\"," + Encoding.UTF8.GetString(json)[1..]);

    /// <summary>A data folder and a run for each sampling thread, with the cipher on or off.</summary>
    private sealed class Runs : IDisposable
    {
        /// <summary>
        /// Filled from several threads as their runs are created, and kept so that Dispose can
        /// reach them all.
        /// </summary>
        private readonly ConcurrentBag<(TempFolder, FrameworkRun)> _all = new();
        private readonly ThreadLocal<FrameworkRun> _plain, _enciphered;

        public Runs()
        {
            _plain = new(() => Make(encrypt: false));
            _enciphered = new(() => Make(encrypt: true));
        }

        public FrameworkRun For(bool encrypt)
        {
            var run = encrypt ? _enciphered.Value! : _plain.Value!;
            // One thread may hold both a plain and an enciphered run, and TamoFile.Open takes no
            // loop, so the wanted one must be made current before each case.
            run.Loop.MakeCurrent();
            return run;
        }

        private FrameworkRun Make(bool encrypt)
        {
            var dir = new TempFolder(inMemory: true);
            // Framework logging is off, yet the reset line still arrives, so the tests can rely on
            // it.
            var run = new FrameworkRun(dir.Path, FrameworkRun.Config(encrypt, log: 0));
            _all.Add((dir, run));
            return run;
        }

        public void Dispose()
        {
            foreach (var (dir, run) in _all)
            {
                // The run goes first because quitting saves its records into the folder.
                run.Dispose();
                dir.Dispose();
            }
        }
    }

    [Fact]
    public void Damaged_record_files_are_moved_aside_whole_and_readable_ones_are_left_as_they_are()
    {
        using var runs = new Runs();
        int moved = 0;
        // Enciphered files are damaged either inside (the text before enciphering) or outside (a bit of the file).
        Fuzz.Run(Gen.Select(Damaged(ValidRecords), Gen.Bool, Gen.Int[-int.MaxValue, int.MaxValue]), 60_000, 2, c =>
        {
            var (damaged, encrypt, outsideBit) = c;
            var run = runs.For(encrypt);
            var bytes = damaged;
            if (encrypt)
            {
                // Bytes that are not valid UTF-8 become replacement characters here, before
                // enciphering.
                bytes = NrbfString.Write(Cryptography.Encrypt(Encoding.UTF8.GetString(damaged), run.Device));
                // A negative number leaves the enciphered file intact; otherwise the remainder
                // picks a bit within it.
                if (outsideBit >= 0) bytes = Flipped(bytes, [outsideBit % (bytes.Length * 8)]);
            }
            File.WriteAllBytes(run.PrefsPath, bytes);
            // Lines from this thread's previous case would otherwise count as a reset.
            run.Lines.Clear();

            var opened = TamoFile.Open<Prefs>("");

            bool reset = run.Lines.Any(l => l.Text.StartsWith(Reset, StringComparison.Ordinal));
            Assert.Equal(bytes, File.ReadAllBytes(reset ? run.PrefsPath + ".bad" : run.PrefsPath));
            if (reset) Assert.Equal(RecordJson.Serialize(new Prefs()), RecordJson.Serialize(opened));
            // A second open must agree with the first, whether the file was kept or replaced.
            Assert.Equal(RecordJson.Serialize(opened), RecordJson.Serialize(TamoFile.Open<Prefs>("")));
            Assert.Equal(0, run.Loop.Log.UnhandledCount);
            if (reset) Interlocked.Increment(ref moved);
        });
        // Most damage must be caught, and some files (untouched or harmlessly changed) must still read.
        Assert.InRange(moved, 60_000 / 2, 60_000 - 3000);
    }

    [Fact]
    public void Damaged_settings_files_are_moved_aside_whole_and_readable_ones_are_left_as_they_are()
    {
        using var runs = new Runs();
        int moved = 0;
        Fuzz.Run(Damaged(ValidSettings), 40_000, 3, bytes =>
        {
            var run = runs.For(encrypt: false);
            string path = Path.Combine(run.Folder, KeyValueStore.FileName);
            File.WriteAllBytes(path, bytes);
            run.Lines.Clear();

            // The constructor reads the file, so loading and any move aside are over when it
            // returns.
            var store = new KeyValueStore(run.Folder);

            bool reset = run.Lines.Any(l => l.Text.Contains("is unreadable", StringComparison.Ordinal));
            Assert.Equal(bytes, File.ReadAllBytes(reset ? path + ".bad" : path));
            if (reset) Assert.Equal(0, store.Count);
            Assert.Equal(0, run.Loop.Log.UnhandledCount);
            if (reset) Interlocked.Increment(ref moved);
        });
        // About 4,400 of the 40,000 cases are untouched, well above the 2,000 that must still
        // read.
        Assert.InRange(moved, 40_000 / 2, 40_000 - 2000);
    }

    [Fact]
    public void The_game_boots_to_its_home_screen_over_damaged_records_and_settings()
    {
        int booted = 0;
        Fuzz.Run(Gen.Select(Damaged(ValidRecords), Damaged(ValidSettings)), 300, 4, c =>
        {
            var (record, settings) = c;
            string dir = Directory.CreateTempSubdirectory("vyx-fuzz-boot-").FullName;
            try
            {
                File.WriteAllBytes(Path.Combine(dir, "(Tamo.PlayerPrefs).ea"), record);
                File.WriteAllBytes(Path.Combine(dir, KeyValueStore.FileName), settings);
                using var run = new Shell.ShellRun(dir);
                run.Frames(5);
                Assert.True(run.Loop.FindFirst<HomePanel>() is { } home && home.SceneObject.ActiveInHierarchy);
                Assert.Equal(0, run.Loop.Log.UnhandledCount);
                Interlocked.Increment(ref booted);
            }
            finally { Shell.ShellRun.DeleteFolder(dir); }
        });
        // Shows that every case ran to its last assertion.
        Assert.Equal(300, booted);
    }
}
