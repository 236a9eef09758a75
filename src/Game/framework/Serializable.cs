using System.Text.Json.Serialization;

namespace Tamo;

/// <summary>The base of persistent records. The file path is set after loading and is not part of the file.</summary>
public abstract class Serializable : ISerializable
{
    [JsonIgnore]
    public string path { get; set; } = "";
}
