using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamo;

/// <summary>
/// Writes a small value type (a vector, a rotation, a colour) as a JSON object of named numbers, such as
/// {"x":1,"y":2}. Floats that JSON numbers cannot hold are written as their names ("NaN", "Infinity"); with
/// <c>whole</c> set the parts are bytes, written as integers 0..255. Missing parts read as 0; unknown ones are skipped.
/// </summary>
internal sealed class ComponentsConverter<T>(string[] names, Func<T, float[]> split, Func<float[], T> join, bool whole = false)
    : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException($"A {typeof(T).Name} must be an object.");
        var parts = new float[names.Length];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            int i = Array.IndexOf(names, reader.GetString());
            reader.Read();
            if (i < 0)
            {
                reader.Skip();
                continue;
            }
            parts[i] = whole ? reader.GetByte() : JsonSerializer.Deserialize<float>(ref reader, options);
        }
        return join(parts);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var parts = split(value);
        writer.WriteStartObject();
        for (int i = 0; i < names.Length; i++)
        {
            writer.WritePropertyName(names[i]);
            if (whole) writer.WriteNumberValue((int)parts[i]);
            else JsonSerializer.Serialize(writer, parts[i], options);
        }
        writer.WriteEndObject();
    }
}
