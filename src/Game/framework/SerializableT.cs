using Vyx.Engine;

namespace Tamo;

/// <summary>
/// A persistent record with one instance per run: the first read of <see cref="instance"/> opens (or creates) the
/// record's file in the data folder, and later reads return the same record. Changes stay in memory until the
/// record is saved, which <see cref="FileDelegate"/> does on quit and, when configured, on pause.
/// </summary>
public abstract class Serializable<T> : Serializable where T : Serializable<T>, new()
{
    private static readonly PerRun<T?> Opened = new(() => null);

    public static T instance => Opened.Value ??= File.Open<T>("");

    /// <summary>Writes the record to its file now.</summary>
    public static void Save() => File.Save(instance);
}
