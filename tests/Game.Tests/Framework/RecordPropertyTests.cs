/*
 * Feeds generated PlayerPrefs records and spoiled file contents through opening and saving, and
 * compares results as serialized JSON. RandomRecord fills the tables through Fill, which draws
 * keys from RandomText and values from the small generators; Form turns JSON into the bytes of a
 * plain or enciphered file, and Mutate or RandomBytes does the damage. One run serves a whole
 * loop, and each case reuses the same file path. The random generators have fixed seeds, so a
 * failing case comes back in the same place.
 */
using System.Numerics;
using System.Text;
using Tamo;
using File = System.IO.File;
using Vyx.Engine;
using Prefs = Tamo.PlayerPrefs;
using TamoFile = Tamo.File;

namespace Vyx.Game.Tests.Framework;

/// <summary>
/// Opening runs over thousands of random and mutated file contents, and saving over thousands of random records,
/// both plain and enciphered.
/// </summary>
[Collection("Framework")]
[Trait("Category", "Slow")]
public sealed class RecordPropertyTests
{
    /// <summary>
    /// Counted for each theory row, so a test with a plain and an enciphered row goes through 2000
    /// cases.
    /// </summary>
    private const int Cases = 1000;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_any_contents_never_throws_and_leaves_a_file_that_reads_back_as_the_record(bool encrypt)
    {
        using var dir = new TempFolder(inMemory: true);
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config(encrypt, log: LogType.Error));
        var rng = new Random(encrypt ? 21 : 22);
        var valid = Enumerable.Range(0, 16).Select(_ => RecordJson.Serialize(RandomRecord(rng))).ToArray();
        for (int i = 0; i < Cases; i++)
        {
            var json = valid[rng.Next(valid.Length)];
            // A quarter of the cases are pure noise and a quarter are damaged after being put in
            // file form. The other half are damaged as JSON first and then put in form, so that
            // under encryption the damage gets past deciphering and reaches the JSON reader.
            // Turning the bytes back into a string replaces invalid UTF-8 with the replacement
            // character.
            byte[] contents = (i % 4) switch
            {
                0 => RandomBytes(rng, rng.Next(0, 200)),
                1 => Mutate(rng, Form(json, run.Device)),
                _ => Form(Encoding.UTF8.GetString(Mutate(rng, Encoding.UTF8.GetBytes(json))), run.Device),
            };
            File.WriteAllBytes(run.PrefsPath, contents);
            var opened = TamoFile.Open<Prefs>("");
            // The first open may have reset the record and replaced the file. Opening again reads
            // what it left, so equal JSON means that file and record agree.
            Assert.Equal(RecordJson.Serialize(opened), RecordJson.Serialize(TamoFile.Open<Prefs>("")));
        }
        Assert.Equal(0, run.Loop.Log.UnhandledCount);
        // Guards the test itself: if no case had led to a reset, the loop would have shown little.
        Assert.Contains(run.Logged(LogLevel.Error), l => l.StartsWith("The saved win totals", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_valid_record_survives_a_save_and_an_open_unchanged(bool encrypt)
    {
        using var dir = new TempFolder(inMemory: true);
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config(encrypt, log: LogType.Error));
        var rng = new Random(encrypt ? 31 : 32);
        for (int i = 0; i < Cases; i++)
        {
            var record = RandomRecord(rng);
            // This record was built directly and not opened, so it has to be told its file before
            // Save.
            record.path = run.PrefsPath;
            TamoFile.Save(record);
            Assert.Equal(RecordJson.Serialize(record), RecordJson.Serialize(TamoFile.Open<Prefs>("")));
        }
        Assert.Empty(run.Lines);
    }

    private static byte[] Form(string json, Device device) => device.encrypt
        ? NrbfString.Write(Cryptography.Encrypt(json, device))
        : Encoding.UTF8.GetBytes(json);

    /// <summary>
    /// Inserted bytes come from characters that matter to JSON, which breaks its structure more
    /// often than arbitrary bytes would.
    /// </summary>
    private const string JsonCharacters = "{}[]\",:0-e.tfn\\ ";

    /// <summary>One to three random edits: flipped, inserted or removed bytes, or a cut end.</summary>
    private static byte[] Mutate(Random rng, byte[] bytes)
    {
        var list = bytes.ToList();
        // The upper bound is exclusive, so there are one to three edits. The loop ends early once
        // the list is empty, since there would be no element left to index.
        for (int edits = rng.Next(1, 4); edits > 0 && list.Count > 0; edits--)
        {
            int at = rng.Next(list.Count);
            switch (rng.Next(4))
            {
                case 0: list[at] ^= (byte)(1 << rng.Next(8)); break;
                case 1: list.Insert(at, (byte)JsonCharacters[rng.Next(JsonCharacters.Length)]); break;
                // Removes one to eight bytes, but no more than remain: at index 10 of 12 at most
                // two go.
                case 2: list.RemoveRange(at, Math.Min(rng.Next(1, 9), list.Count - at)); break;
                default: list.RemoveRange(at, list.Count - at); break;
            }
        }
        return [.. list];
    }

    private static byte[] RandomBytes(Random rng, int count)
    {
        var bytes = new byte[count];
        rng.NextBytes(bytes);
        return bytes;
    }

    internal static Prefs RandomRecord(Random rng)
    {
        // The Object and Sprite tables get no entries and stay as the constructor left them.
        var p = new Prefs();
        // Next excludes its upper bound, so the added 1 lets 65535 itself occur. The Int line
        // cannot do the same without overflow and therefore never yields int.MaxValue.
        Fill(rng, p.Ushort.InitKey, () => (ushort)rng.Next(ushort.MaxValue + 1));
        Fill(rng, p.Short.InitKey, () => (short)rng.Next(short.MinValue, short.MaxValue + 1));
        Fill(rng, p.Int.InitKey, () => rng.Next(int.MinValue, int.MaxValue));
        Fill(rng, p.Float.InitKey, () => AnyFloat(rng));
        Fill(rng, p.Bool.InitKey, () => rng.Next(2) == 0);
        Fill(rng, p.String.InitKey, () => rng.Next(6) == 0 ? null : RandomText(rng));
        Fill(rng, p.Quaternion.InitKey, () => new Quaternion(AnyFloat(rng), AnyFloat(rng), AnyFloat(rng), AnyFloat(rng)));
        Fill(rng, p.Vector2.InitKey, () => new Vector2(AnyFloat(rng), AnyFloat(rng)));
        Fill(rng, p.Vector3.InitKey, () => new Vector3(AnyFloat(rng), AnyFloat(rng), AnyFloat(rng)));
        Fill(rng, p.Color.InitKey, () => new Vector4((float)rng.NextDouble(), 1, 0, 0.5f));
        Fill(rng, p.Color32.InitKey, () => new Color((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256)));
        return p;
    }

    private static void Fill<T>(Random rng, Action<string, T> add, Func<T> value)
    {
        // Adds zero to three entries. Keys are random text, so a key can be empty or come up twice
        // in one table.
        for (int n = rng.Next(4); n > 0; n--) add(RandomText(rng), value());
    }

    /// <summary>
    /// Next never sets the top bit, so the XOR adds a random sign. For example, 0x3F800000 is 1 and
    /// becomes 0xBF800000, which is -1. Working on raw bits also yields NaN, infinities and very
    /// small values.
    /// </summary>
    private static float AnyFloat(Random rng) => BitConverter.Int32BitsToSingle(rng.Next() ^ (rng.Next(2) << 31));

    /// <summary>
    /// Covers quotes, backslashes, control characters and text of several bytes. Pieces are
    /// appended whole, so the emoji's surrogate pair is never split.
    /// </summary>
    private static readonly string[] Pieces = ["a", "Z", "0", " ", "\"", "\\", "\0", "\n", "\u001f", "é", "红", "😀", "}", "/"];

    private static string RandomText(Random rng)
    {
        var text = new StringBuilder();
        for (int n = rng.Next(10); n > 0; n--) text.Append(Pieces[rng.Next(Pieces.Length)]);
        return text.ToString();
    }
}
