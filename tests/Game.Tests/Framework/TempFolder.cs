namespace Vyx.Game.Tests.Framework;

/// <summary>
/// A data folder of its own for one test, removed afterwards. <paramref name="inMemory"/> puts it in memory where
/// the system offers a memory file system, for tests that save thousands of times.
/// </summary>
internal sealed class TempFolder(bool inMemory = false) : IDisposable
{
    private const string MemoryRoot = "/dev/shm";

    public string Path { get; } = inMemory && Directory.Exists(MemoryRoot)
        ? Directory.CreateDirectory(System.IO.Path.Combine(MemoryRoot, "vyx-framework-" + Guid.NewGuid().ToString("N"))).FullName
        : Directory.CreateTempSubdirectory("vyx-framework-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
