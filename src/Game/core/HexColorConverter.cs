/*
 * Converts colours through one 32-bit number holding red, green, blue and alpha from the top byte
 * down. Writing emits all eight digits, so a six-digit colour comes back with FF appended.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vyx.Engine;

/// <summary>Reads and writes a colour as "#RRGGBB" or "#RRGGBBAA" in the game's data files.</summary>
public sealed class HexColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string text = reader.GetString() ?? "";
        if (text.Length is 7 or 9 && text[0] == '#'
            && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            // Six digits carry no alpha, so they shift up one byte and gain full opacity: #FF8000
            // parses as 0x00FF8000 and becomes 0xFF8000FF.
            if (text.Length == 7) v = (v << 8) | 0xFF;
            return new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }
        throw new JsonException($"'{text}' is not a colour; write it as #RRGGBB or #RRGGBBAA.");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"#{value.R:X2}{value.G:X2}{value.B:X2}{value.A:X2}");
}
