using Vyx.Engine;
using Prefs = Tamo.PlayerPrefs;

namespace Utils;

/// <summary>
/// The shell's facade over the typed store <see cref="Tamo.PlayerPrefs"/>. Deleting also removes the key (or every
/// key) from the engine's own settings store.
/// </summary>
public static class GameSaver
{
    public static bool Exists(string key) => Prefs.Exists(key);

    public static void SetUnsignedShort(string key, ushort value) => Prefs.SetUshort(key, value);
    public static ushort GetUnsignedShort(string key, ushort defaultValue) => Prefs.GetUshort(key, defaultValue);
    public static void SetShort(string key, short value) => Prefs.SetShort(key, value);
    public static short GetShort(string key, short defaultValue) => Prefs.GetShort(key, defaultValue);
    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);
    public static int GetInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);
    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);
    public static float GetFloat(string key, float defaultValue) => Prefs.GetFloat(key, defaultValue);
    public static void SetString(string key, string? value) => Prefs.SetString(key, value);
    public static string? GetString(string key, string? defaultValue) => Prefs.GetString(key, defaultValue);
    public static void SetBoolean(string key, bool value) => Prefs.SetBool(key, value);
    public static bool GetBoolean(string key, bool defaultValue) => Prefs.GetBool(key, defaultValue);
    public static void SetObject<T>(string key, T? value) where T : class => Prefs.SetObject(key, value);

    /// <summary>The stored object as a T, or null; an object of another kind fails with <see cref="InvalidCastException"/>.</summary>
    public static T? GetObject<T>(string key) where T : class => Prefs.GetObject(key, null) switch
    {
        null => null,
        T t => t,
        var other => throw new InvalidCastException($"The object under '{key}' is a {other.GetType().Name}, not a {typeof(T).Name}."),
    };

    public static void Delete(string key)
    {
        Prefs.DeleteKey(key);
        EngineLoop.Current.Settings.DeleteKey(key);
    }

    public static void Delete()
    {
        Prefs.DeleteAll();
        EngineLoop.Current.Settings.DeleteAll();
    }
}
