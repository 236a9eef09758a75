using Vyx.Engine;

namespace Tamo;

/// <summary>
/// Opens and saves record files in the data folder, each named "(" + the record's full type name + ")" + a file
/// name + the configured extension, such as "(Tamo.PlayerPrefs).ea". The file work runs on a worker thread that
/// the caller waits for; the caller logs. No failure reaches the caller: a file that cannot be read is moved aside
/// (see <see cref="DamagedFile"/>) and a new record takes its place; one that cannot even be moved is kept as it is
/// and never saved over in this run; a save that fails is logged and leaves the previous file as it was.
/// </summary>
public static class File
{
    private static readonly PerRun<RunSaves> Saves = new(() => new RunSaves());

    /// <summary>How many saves of this run did not reach their file (kept files included).</summary>
    public static int FailedSaves => Saves.Value.Failed;

    /// <summary>Loads the record of type T from its file, or creates the record and its file.</summary>
    public static T Open<T>(string fileName) where T : class, ISerializable, new()
    {
        var device = Device.instance;
        var path = Device.filePath("(" + typeof(T).FullName + ")" + fileName + device.fileType);
        Scripton<FileDelegate>.Init();
        T? stored = null;
        bool fresh = true;
        try
        {
            stored = Worker.Run(() => RecordFile.Read<T>(path, device));
        }
        catch (Exception e)
        {
            fresh = MoveAside(path, typeof(T), DamagedFile.OneLine(e.Message));
        }
        var record = stored ?? new T();
        record.path = path;
        if (stored is null && fresh) Write(path, record, device);
        Register(record, device);
        Device.LogInfo("File Openned.\n" + path);
        return record;
    }

    /// <summary>Writes <paramref name="file"/> to its path, replacing the previous file only once the new one is whole.</summary>
    public static void Save<T>(T file) where T : ISerializable => Write(file.path, file, Device.instance);

    /// <summary>Deletes the file at <paramref name="path"/>, if there is one.</summary>
    public static void Delete(string path) => System.IO.File.Delete(path);

    /// <summary>
    /// Moves an unreadable record file aside, with one line saying what was reset and where the old file is.
    /// False when it cannot be moved: the file is then kept and this run saves nothing over it.
    /// </summary>
    private static bool MoveAside(string path, Type record, string reason)
    {
        string what = RecordFile.Contents(record);
        try
        {
            string aside = Worker.Run(() => DamagedFile.MoveAside(path));
            Log.Error($"The saved {what} could not be read ({reason}) and were reset to their starting values; the old file is kept as '{aside}'.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Saves.Value.Kept.Add(path);
            Log.Error($"The saved {what} could not be read ({reason}) and the file cannot be moved aside ({DamagedFile.OneLine(e.Message)}); this run starts from the starting values and saves nothing over '{path}'.");
            return false;
        }
    }

    private static void Write(string path, ISerializable record, Device device)
    {
        var saves = Saves.Value;
        if (saves.Kept.Contains(path))
        {
            saves.Failed++;
            return;
        }
        try
        {
            Worker.Run(() => RecordFile.Write(path, record, device));
            saves.Failing.Remove(path);
        }
        catch (Exception e)
        {
            saves.Failed++;
            // One line per run of failures, not one per save.
            if (saves.Failing.Add(path)) Device.LogError($"Can't save the file {path}: {DamagedFile.OneLine(e.Message)}");
        }
    }

    /// <summary>Saves the record on quit, and on pause when configured; once per path and run.</summary>
    private static void Register<T>(T record, Device device) where T : ISerializable
    {
        var delegates = FileDelegate.instance;
        var path = record.path;
        if (delegates.openedFiles.Exists(d => d.path == path)) return;
        delegates.openedFiles.Add(new FileDelegate.Data(path, RecordJson.Serialize(record)));
        delegates.onQuit += () =>
        {
            Device.LogInfo($"File saved, event OnApplicationQuit\n{path}");
            Save(record);
        };
        if (!device.saveEvent.HasFlag(SaveEvent.OnPause)) return;
        delegates.onPause += paused =>
        {
            if (!paused) return;
            Device.LogInfo($"File saved, event OnApplicationPause(bool status)\n{path}");
            Save(record);
        };
    }

    /// <summary>This run's record files that are kept as found, those whose last save failed, and the failure count.</summary>
    private sealed class RunSaves
    {
        public readonly HashSet<string> Kept = new(StringComparer.Ordinal);
        public readonly HashSet<string> Failing = new(StringComparer.Ordinal);
        public int Failed;
    }
}
