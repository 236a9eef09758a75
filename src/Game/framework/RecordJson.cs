using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tamo.PrefsType;
using Vyx.Engine;

namespace Tamo;

/// <summary>
/// The JSON form of a record: its public fields by name, in declaration order. Reading is strict about values, so
/// that a file with values of the wrong type is refused rather than half read: nulls where a value belongs and
/// numbers out of range fail. Unknown members (a hand-edited file, one from a newer version) are skipped, and
/// members absent from the text keep their new-record values.
/// </summary>
internal static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        RespectNullableAnnotations = true,
        Converters =
        {
            new ComponentsConverter<Vector2>(["x", "y"], v => [v.X, v.Y], p => new(p[0], p[1])),
            new ComponentsConverter<Vector3>(["x", "y", "z"], v => [v.X, v.Y, v.Z], p => new(p[0], p[1], p[2])),
            new ComponentsConverter<Quaternion>(["x", "y", "z", "w"], q => [q.X, q.Y, q.Z, q.W], p => new(p[0], p[1], p[2], p[3])),
            new ComponentsConverter<Vector4>(["r", "g", "b", "a"], c => [c.X, c.Y, c.Z, c.W], p => new(p[0], p[1], p[2], p[3])),
            new ComponentsConverter<Color>(["r", "g", "b", "a"], c => [c.R, c.G, c.B, c.A],
                p => new((byte)p[0], (byte)p[1], (byte)p[2], (byte)p[3]), whole: true),
            new LiveTableConverter<ObjectPrefs, object?>(),
            new LiveTableConverter<SpritePrefs, Picture?>(),
        },
    };

    public static string Serialize(ISerializable record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    public static T Deserialize<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The text holds no record.");
}
