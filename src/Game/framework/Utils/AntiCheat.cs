using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Vyx.Engine;

namespace Utils;

/// <summary>
/// Integers and strings kept in the typed store with a checksum entry beside each: "CHECKSUM_" + key holds the MD5
/// of key + <see cref="PRIVATE_KEY"/> + value. A value whose checksum does not match reads as 0 (or the empty string)
/// with the warning "Hacked", and is left as it is; a value without a checksum entry is accepted and given one.
/// </summary>
public static class AntiCheat
{
    public const string CHECKSUM_KEY = "CHECKSUM_";

    /// <summary>The secret mixed into every checksum: the configuration's <c>privateKey</c>.</summary>
    public static string PRIVATE_KEY => Tamo.Device.instance.privateKey;

    public static void SetInt(string key, int value)
    {
        GameSaver.SetInt(key, value);
        GameSaver.SetString(CHECKSUM_KEY + key, md5(key, Text(value)));
    }

    public static int GetInt(string key, int defaultValue)
    {
        if (!GameSaver.Exists(key)) return defaultValue;
        int value = GameSaver.GetInt(key, 0);
        if (!GameSaver.Exists(CHECKSUM_KEY + key))
        {
            SetInt(key, value);
            return value;
        }
        return Matches(key, Text(value)) ? value : Hacked(0);
    }

    public static void SetString(string key, string value)
    {
        GameSaver.SetString(key, value);
        GameSaver.SetString(CHECKSUM_KEY + key, md5(key, value));
    }

    public static string GetString(string key, string defaultValue)
    {
        if (!GameSaver.Exists(key)) return defaultValue;
        var value = GameSaver.GetString(key, "") ?? "";
        if (!GameSaver.Exists(CHECKSUM_KEY + key))
        {
            SetString(key, value);
            return value;
        }
        return Matches(key, value) ? value : Hacked("");
    }

    public static void RemoveKey(string key)
    {
        if (GameSaver.Exists(key)) GameSaver.Delete(key);
        if (GameSaver.Exists(CHECKSUM_KEY + key)) GameSaver.Delete(CHECKSUM_KEY + key);
    }

    /// <summary>Booleans are not guarded.</summary>
    public static void SetBool(string key, bool value) =>
        throw new NotImplementedException($"Checksum-guarded booleans are not supported ('{key}').");

    /// <summary>The checksum of a value: MD5 of key + <see cref="PRIVATE_KEY"/> + value in ASCII, as "XX-XX-...".</summary>
    public static string md5(string key, string value) =>
        BitConverter.ToString(MD5.HashData(Encoding.ASCII.GetBytes(key + PRIVATE_KEY + value)));

    private static bool Matches(string key, string value) => GameSaver.GetString(CHECKSUM_KEY + key, "") == md5(key, value);

    private static T Hacked<T>(T value)
    {
        Log.Warning("Hacked");
        return value;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
