using System.Text.Json;
using System.Text.Json.Serialization;
using Tamo.PrefsType;

namespace Tamo;

/// <summary>
/// A table of live references (objects, pictures) has no stored form: it is written as an empty table, so the
/// file keeps every member of the record, and whatever a file holds there reads back as an empty table.
/// </summary>
internal sealed class LiveTableConverter<TTable, TValue> : JsonConverter<TTable> where TTable : KeyValuePair<TValue>, new()
{
    public override TTable Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A table must be an object.");
        reader.Skip();
        return new TTable();
    }

    public override void Write(Utf8JsonWriter writer, TTable value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray(nameof(value.Keys));
        writer.WriteEndArray();
        writer.WriteStartArray(nameof(value.Values));
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
