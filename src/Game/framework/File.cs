namespace Tamo;

/// <summary>
/// Opens and saves record files in the data folder, each named "(" + the record's full type name + ")" + a file
/// name + the configured extension, such as "(Tamo.PlayerPrefs).ea". The file work runs on a worker thread that
/// the caller waits for; the caller logs. No failure reaches the caller: a file that cannot be read is replaced by
/// a new record, and a save that fails is logged and leaves the previous file as it was.
/// </summary>
public static class File
{
    internal const string CannotDeserialize = "Can't deserialize, file format not found.\nAttemping create another file. \n";

    /// <summary>Loads the record of type T from its file, or creates the record and its file.</summary>
    public static T Open<T>(string fileName) where T : class, ISerializable, new()
    {
        var device = Device.instance;
        var path = Device.filePath("(" + typeof(T).FullName + ")" + fileName + device.fileType);
        Scripton<FileDelegate>.Init();
        T? stored = null;
        try
        {
            stored = Worker.Run(() => RecordFile.Read<T>(path, device));
        }
        catch (Exception e)
        {
            Device.LogError(CannotDeserialize + e.Message);
        }
        var record = stored ?? new T();
        if (stored is null) Write(path, record, device);
        record.path = path;
        Register(record, device);
        Device.LogInfo("File Openned.\n" + path);
        return record;
    }

    /// <summary>Writes <paramref name="file"/> to its path, replacing the previous file only once the new one is whole.</summary>
    public static void Save<T>(T file) where T : ISerializable => Write(file.path, file, Device.instance);

    /// <summary>Deletes the file at <paramref name="path"/>, if there is one.</summary>
    public static void Delete(string path) => System.IO.File.Delete(path);

    private static void Write(string path, ISerializable record, Device device)
    {
        try
        {
            Worker.Run(() => RecordFile.Write(path, record, device));
        }
        catch (Exception e)
        {
            Device.LogError($"Can't save the file {path}.\n{e.Message}");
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
}
