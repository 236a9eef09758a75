namespace Tamo;

/// <summary>A persistent record: it knows the full path of its file.</summary>
public interface ISerializable
{
    string path { get; set; }
}
