using System.Text;

namespace Tamo;

/// <summary>
/// Reading and writing one record file, plain or enciphered. A save goes to a temporary file beside the record
/// (its name + ".tmp"), which is flushed to disk and then renamed over the record, so a crash or power loss leaves
/// either the old file or the new one. A temporary file left by an interrupted save is removed at the next open.
/// These run on the file worker and touch nothing of the engine.
/// </summary>
internal static class RecordFile
{
    public static string TempPath(string path) => path + ".tmp";

    /// <summary>A record file larger than this is not read: the game's records hold a handful of values.</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>The stored record, or null when there is no file; throws the reason when the file cannot be read
    /// as a record, and leaves the file where it is.</summary>
    public static T? Read<T>(string path, Device device) where T : ISerializable
    {
        TryDelete(TempPath(path));
        if (!System.IO.File.Exists(path) && !Directory.Exists(path)) return default;
        if (Directory.Exists(path)) throw new IOException("a folder is in its place");
        if (new FileInfo(path).Length > MaxBytes) throw new InvalidDataException($"it is larger than {MaxBytes / 1024} KB");
        var json = device.encrypt
            ? Cryptography.Decrypt(NrbfString.Read(System.IO.File.ReadAllBytes(path)), device)
            : System.IO.File.ReadAllText(path);
        return RecordJson.Deserialize<T>(json);
    }

    /// <summary>What a record of <paramref name="type"/> holds, in words for a player.</summary>
    public static string Contents(Type type) =>
        type == typeof(PlayerPrefs) ? "win totals, gold and sound switches" : $"values of the record {type.FullName}";

    public static void Write(string path, ISerializable record, Device device)
    {
        var json = RecordJson.Serialize(record);
        var bytes = device.encrypt
            ? NrbfString.Write(Cryptography.Encrypt(json, device))
            : Encoding.UTF8.GetBytes(json);
        WriteTemp(path, bytes);
        Replace(path);
    }

    /// <summary>First half of a save: the new contents, flushed to disk, in the temporary file.</summary>
    internal static void WriteTemp(string path, byte[] bytes)
    {
        try
        {
            using var stream = new FileStream(TempPath(path), FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(TempPath(path));
            throw;
        }
    }

    /// <summary>Second half of a save: the temporary file takes the record's place in one step.</summary>
    internal static void Replace(string path)
    {
        try
        {
            System.IO.File.Move(TempPath(path), path, overwrite: true);
        }
        catch
        {
            TryDelete(TempPath(path));
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
