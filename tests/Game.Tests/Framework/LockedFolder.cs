using System.Diagnostics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Framework;

/// <summary>
/// Makes a folder's entries unchangeable for the length of a test: no file can be made, renamed or removed in it.
/// A normal user gets a read-only folder; the superuser, whom permissions do not stop, an immutable one. Where
/// neither holds, <see cref="Locked"/> is false and the test has nothing to check.
/// </summary>
internal sealed class LockedFolder : IDisposable
{
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    private readonly string _path;
    private readonly UnixFileMode _mode;
    private bool _immutable;

    public LockedFolder(string path)
    {
        _path = path;
        if (OperatingSystem.IsWindows())
        {
            Locked = false;
            return;
        }
        _mode = System.IO.File.GetUnixFileMode(path);
        System.IO.File.SetUnixFileMode(path, ReadOnly);
        if (!DataFolder.IsWritable(path)) return;
        _immutable = Chattr("+i");
        Locked = !DataFolder.IsWritable(path);
    }

    public bool Locked { get; } = true;


    public void Dispose()
    {
        if (_immutable) Chattr("-i");
        if (!OperatingSystem.IsWindows()) System.IO.File.SetUnixFileMode(_path, _mode);
    }

    private bool Chattr(string flag)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, _path]) { RedirectStandardError = true });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
