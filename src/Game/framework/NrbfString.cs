using System.Formats.Nrbf;
using System.Text;

namespace Tamo;

/// <summary>
/// The enciphered file form: one string as the root object of an MS-NRBF stream, that is a header record
/// (root id 1, header id -1, version 1.0), a string record (object id 1, the length-prefixed UTF-8 text) and the
/// message-end record.
/// </summary>
internal static class NrbfString
{
    private const byte HeaderRecord = 0;
    private const byte StringRecord = 6;
    private const byte EndRecord = 11;

    public static byte[] Write(string text)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(HeaderRecord);
            writer.Write(1); // root id
            writer.Write(-1); // header id
            writer.Write(1); // major version
            writer.Write(0); // minor version
            writer.Write(StringRecord);
            writer.Write(1); // object id
            writer.Write(text); // 7-bit encoded byte length, then UTF-8
            writer.Write(EndRecord);
        }
        return stream.ToArray();
    }

    public static string Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return NrbfDecoder.Decode(stream) is PrimitiveTypeRecord<string> root
            ? root.Value
            : throw new InvalidDataException("The stream's root object is not a string.");
    }
}
