using System.Text.Json;

/// <summary>The catalogue's data asset: every mini-game's record, in list order.</summary>
public sealed class SerializableSet
{
    public ModeGameSheet[] ModeGames = [];

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    /// <summary>Reads the catalogue from its JSON text; throws <see cref="JsonException"/> when it is malformed.</summary>
    public static SerializableSet FromJson(string json) =>
        JsonSerializer.Deserialize<SerializableSet>(json, Json) ?? throw new JsonException("The catalogue is empty.");
}
