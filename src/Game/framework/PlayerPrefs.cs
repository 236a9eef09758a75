using Tamo.PrefsType;

namespace Tamo;

/// <summary>
/// The game's typed key-value store: one table per value type, so one key can hold an int and a bool at once;
/// <see cref="Exists"/>, <see cref="DeleteKey"/> and <see cref="DeleteAll"/> look across all tables. A getter stores
/// its default when the key is missing, so later reads return that value whatever their own default. The store
/// is the record file "(Tamo.PlayerPrefs)" + extension, opened by the first operation; changes stay in memory
/// until the record is saved on quit (and on pause when so configured).
/// </summary>
public sealed class PlayerPrefs : Serializable<PlayerPrefs>
{
    public ObjectPrefs Object = new();
    public UshortPrefs Ushort = new();
    public ShortPrefs Short = new();
    public IntPrefs Int = new();
    public FloatPrefs Float = new();
    public BoolPrefs Bool = new();
    public StringPrefs String = new();
    public QuaternionPrefs Quaternion = new();
    public Vector2Prefs Vector2 = new();
    public Vector3Prefs Vector3 = new();
    public SpritePrefs Sprite = new();
    public ColorPrefs Color = new();
    public Color32Prefs Color32 = new();

    /// <summary>Every table, in member order.</summary>
    private IKeyTable[] Tables => [Object, Ushort, Short, Int, Float, Bool, String, Quaternion, Vector2, Vector3, Sprite, Color, Color32];

    public static void SetInt(string key, int value) => Set(instance.Int, key, value);
    public static int GetInt(string key, int defaultValue) => Get(instance.Int, key, defaultValue);
    public static void SetUshort(string key, ushort value) => Set(instance.Ushort, key, value);
    public static ushort GetUshort(string key, ushort defaultValue) => Get(instance.Ushort, key, defaultValue);
    public static void SetShort(string key, short value) => Set(instance.Short, key, value);
    public static short GetShort(string key, short defaultValue) => Get(instance.Short, key, defaultValue);
    public static void SetFloat(string key, float value) => Set(instance.Float, key, value);
    public static float GetFloat(string key, float defaultValue) => Get(instance.Float, key, defaultValue);
    public static void SetBool(string key, bool value) => Set(instance.Bool, key, value);
    public static bool GetBool(string key, bool defaultValue) => Get(instance.Bool, key, defaultValue);
    public static void SetString(string key, string? value) => Set(instance.String, key, value);
    public static string? GetString(string key, string? defaultValue) => Get(instance.String, key, defaultValue);
    public static void SetObject(string key, object? value) => Set(instance.Object, key, value);
    public static object? GetObject(string key, object? defaultValue) => Get(instance.Object, key, defaultValue);

    public static bool Exists(string key) => instance.Tables.Any(t => t.HasKey(key));

    public static void DeleteKey(string key)
    {
        foreach (var table in instance.Tables) table.Delete(key);
    }

    public static void DeleteAll()
    {
        foreach (var table in instance.Tables) table.Clear();
    }

    private static T Get<T>(KeyValuePair<T> table, string key, T defaultValue)
    {
        table.InitKey(key, defaultValue);
        return table[key];
    }

    private static void Set<T>(KeyValuePair<T> table, string key, T value)
    {
        table.InitKey(key, default!);
        table[key] = value;
    }
}
