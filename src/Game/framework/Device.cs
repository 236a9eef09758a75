using System.Security.Cryptography;
using Vyx.Engine;

namespace Tamo;

/// <summary>
/// The framework configuration, registered as the resource "Device": which framework messages are logged, when
/// records are saved, the record file extension and the cipher settings. The cipher password, salt and
/// initialisation vector and the checksum key are secrets: they come from the shipped configuration or the
/// environment (see <see cref="FrameworkBoot"/>) and are never logged.
/// </summary>
public sealed class Device : ScriptableSingleton<Device>
{
    public const int PasswordLength = 20;
    public const int SaltLength = 18;
    public const int VectorLength = 16;
    public const int PrivateKeyLength = 17;

    public LogType logType;
    public SaveEvent saveEvent = SaveEvent.OnQuit;

    /// <summary>A folder name kept with the configuration; record paths do not use it.</summary>
    public string fileDirectory = "/Tamo/File/Files";

    /// <summary>Appended to every record file name.</summary>
    public string fileType = ".ea";

    public string passwordHash = BinaryDigits(PasswordLength);
    public string saltKey = BinaryDigits(SaltLength);
    public string viKey = BinaryDigits(VectorLength);

    /// <summary>Mixed into every checksum of <see cref="Utils.AntiCheat"/>; changing it invalidates them all.</summary>
    public string privateKey = BinaryDigits(PrivateKeyLength);

    /// <summary>Write and read record files enciphered.</summary>
    public bool encrypt;

    public static bool PasswordHashVal(string ph) => ph.Length == PasswordLength;
    public static bool SaltKeyVal(string sk) => sk.Length == SaltLength;
    public static bool VIKeyVal(string vi) => vi.Length == VectorLength;
    public static bool PrivateKeyVal(string key) => key.Length == PrivateKeyLength && key.All(char.IsAscii);

    /// <summary>The persistent data folder joined with <paramref name="fileName"/>.</summary>
    public static string filePath(string fileName) => Path.Combine(path(""), fileName);

    /// <summary>The persistent data folder of this run; the argument is not used.</summary>
    public static string path(string directory) =>
        EngineLoop.Current.DataPath ?? throw new InvalidOperationException("No data folder is set.");

    internal static void LogInfo(string text)
    {
        if (instance.logType.HasFlag(LogType.Info)) Log.Info(text);
    }

    internal static void LogError(string text)
    {
        if (instance.logType.HasFlag(LogType.Error)) Log.Error(text);
    }

    /// <summary>A new configuration's secrets: random strings of the digits 0 and 1.</summary>
    private static string BinaryDigits(int length) =>
        string.Create(length, 0, static (span, _) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = (char)('0' + RandomNumberGenerator.GetInt32(2));
        });
}
