using Vyx.Engine;

namespace Tamo;

/// <summary>
/// Saves the opened records at the right moments: <see cref="onQuit"/> is raised when the run ends (window closed,
/// Ctrl+C, SIGTERM, the time limit), and <see cref="onPause"/> with true when the window loses focus or is
/// minimised and with false when it comes back.
/// </summary>
public sealed class FileDelegate : Scripton<FileDelegate>
{
    private EngineLoop? _loop;

    public event Action<bool> onPause = delegate { };
    public event Action onQuit = delegate { };

    /// <summary>One entry per record file whose save handlers are registered.</summary>
    public readonly List<Data> openedFiles = new();

    protected override void OnCreate()
    {
        _loop = EngineLoop.Current;
        _loop.Quitting += RaiseQuit;
        _loop.FocusChanged += RaisePause;
    }

    protected override void OnDestroy()
    {
        if (_loop is null) return;
        _loop.Quitting -= RaiseQuit;
        _loop.FocusChanged -= RaisePause;
    }

    private void RaiseQuit() => onQuit();

    private void RaisePause(bool focused) => onPause(!focused);

    /// <summary>A registered record file and the record's JSON text when it was opened.</summary>
    public readonly record struct Data(string path, string jsonData);
}
