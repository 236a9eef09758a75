using System.Text.Json;

namespace Vyx;

/// <summary>The loading scene's settings, shipped as Resources/loader_conf.json: the privacy policy's address.</summary>
public sealed class LoaderSettings
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public string policyUrl = "";

    public static LoaderSettings FromJson(string json) =>
        JsonSerializer.Deserialize<LoaderSettings>(json, Options) ?? throw new JsonException("The loader settings are empty.");
}
