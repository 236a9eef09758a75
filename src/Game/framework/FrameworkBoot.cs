using System.Text.Json;
using System.Text.Json.Serialization;
using Vyx.Engine;

namespace Tamo;

/// <summary>
/// Registers the framework configuration of a run: the resource "Device", read from Resources/Device.json beside
/// the game. The environment can replace its secrets (a value of the wrong length is refused with an error and the
/// configured one kept); neither the secrets nor their values are ever logged.
/// </summary>
public static class FrameworkBoot
{
    public const string PasswordVariable = "VYX_CIPHER_PASSWORD";
    public const string SaltVariable = "VYX_CIPHER_SALT";
    public const string VectorVariable = "VYX_CIPHER_IV";
    public const string PrivateKeyVariable = "VYX_ANTICHEAT_KEY";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The shipped configuration.</summary>
    public static string ConfigurationPath => Path.Combine(AppContext.BaseDirectory, "Resources", "Device.json");

    /// <summary>Reads the shipped configuration, applies the environment and registers it with the loop.</summary>
    public static Device Register(EngineLoop loop) =>
        Register(loop, System.IO.File.ReadAllText(ConfigurationPath), Environment.GetEnvironmentVariable);

    /// <summary>The configuration as written, before the environment is applied.</summary>
    internal static Device Parse(string json) =>
        JsonSerializer.Deserialize<Device>(json, Options) ?? throw new InvalidDataException("The framework configuration is empty.");

    internal static Device Register(EngineLoop loop, string json, Func<string, string?> environment)
    {
        var device = Parse(json);
        device.passwordHash = Secret(environment, PasswordVariable, device.passwordHash, Device.PasswordHashVal, Device.PasswordLength);
        device.saltKey = Secret(environment, SaltVariable, device.saltKey, Device.SaltKeyVal, Device.SaltLength);
        device.viKey = Secret(environment, VectorVariable, device.viKey, Device.VIKeyVal, Device.VectorLength);
        device.privateKey = Secret(environment, PrivateKeyVariable, device.privateKey, Device.PrivateKeyVal, Device.PrivateKeyLength);
        loop.Resources.Register(Device.resourceName, device);
        return device;
    }

    private static string Secret(Func<string, string?> environment, string variable, string configured, Func<string, bool> valid, int length)
    {
        var value = environment(variable);
        if (string.IsNullOrEmpty(value)) value = configured;
        else if (!valid(value))
        {
            Log.Error($"{variable} must have {length} characters; the configured value is used.");
            value = configured;
        }
        if (!valid(value)) Log.Error($"The framework configuration's secret for {variable} must have {length} characters.");
        return value;
    }
}
