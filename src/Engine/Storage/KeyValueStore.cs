using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Vyx.Engine;

/// <summary>
/// The engine's key-value settings: ints, floats and strings by key, kept in <c>settings.json</c> in the data
/// folder. Each key holds one value of one type; asking for another type gives the default. A missing or unreadable
/// file gives an empty store (an unreadable one, bad JSON or over <see cref="MaxBytes"/>, is moved aside as
/// <c>settings.json.bad</c>, keeping the last few). Saving writes a
/// temporary file next to the real one, flushes it to disk and renames it over the old file, so a crash leaves
/// either the old file or the new one, never half of one.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>A settings file larger than this is not read.</summary>
    public const long MaxBytes = 1 << 20;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>Set when an unreadable file could not be moved aside: it is kept as it is, never saved over.</summary>
    private bool _keepFile;

    /// <summary>Opens the store of <paramref name="folder"/>, reading its file if there is one.</summary>
    public KeyValueStore(string folder)
    {
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>The settings file.</summary>
    public string FilePath { get; }

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>True when the last <see cref="Save"/> did not reach the file.</summary>
    public bool SaveFailed { get; private set; }

    /// <summary>Writes the store to its file; false (logged) when the file cannot be written.</summary>
    public bool Save()
    {
        SaveFailed = true;
        if (_keepFile) return false;
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, ToJson(), WriteOptions);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            SaveFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the settings to '{FilePath}': {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private JsonObject ToJson()
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(static kv => kv.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case int i: ints[key] = i; break;
                // Floats that JSON numbers cannot hold (NaN, infinities) are kept as their round-trip text.
                case float f when float.IsFinite(f): floats[key] = f; break;
                case float f: floats[key] = f.ToString("R", CultureInfo.InvariantCulture); break;
                case string s: strings[key] = s; break;
            }
        }
        return new JsonObject { ["ints"] = ints, ["floats"] = floats, ["strings"] = strings };
    }

    private void Load()
    {
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
        {
            Log.Info($"No settings file at '{FilePath}' yet; starting with empty settings.");
            return;
        }
        try
        {
            if (Directory.Exists(FilePath)) throw new IOException("a folder is in its place");
            if (new FileInfo(FilePath).Length > MaxBytes) throw new InvalidDataException($"it is larger than {MaxBytes / 1024} KB");
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
                ?? throw new JsonException("the file does not hold a JSON object");
            Read(root, "ints", static n => n.GetValue<int>());
            Read(root, "floats", static n => n.GetValueKind() == JsonValueKind.String
                ? float.Parse(n.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture)
                : n.GetValue<float>());
            Read(root, "strings", static n => n.GetValue<string>());
        }
        // A repeated key surfaces as an ArgumentException when the object is first read.
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException
                                      or ArgumentException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            MoveAside(DamagedFile.OneLine(e.Message));
        }
    }

    /// <summary>Keeps an unreadable file as <c>settings.json.bad</c>; one that cannot be moved is never saved over.</summary>
    private void MoveAside(string reason)
    {
        try
        {
            string aside = DamagedFile.MoveAside(FilePath);
            Log.Warning($"The settings file '{FilePath}' is unreadable ({reason}); the settings start empty and the old file is kept as '{Path.GetFileName(aside)}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _keepFile = true;
            Log.Error($"The settings file '{FilePath}' is unreadable ({reason}) and cannot be moved aside ({DamagedFile.OneLine(e.Message)}); the settings start empty and are not saved this run.");
        }
    }

    private void Read(JsonObject root, string section, Func<JsonNode, object> read)
    {
        if (!root.TryGetPropertyValue(section, out var node) || node is null) return;
        if (node is not JsonObject values) throw new JsonException($"'{section}' is not an object");
        foreach (var (key, value) in values)
            _values[key] = read(value ?? throw new JsonException($"'{key}' has no value"));
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
