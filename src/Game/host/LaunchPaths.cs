using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Checks the folders and files a launch will write before the game starts, so that a wrong path is refused with
/// its reason rather than failing half-way: the data folder must be, or be creatable as, a folder that can be
/// written, and the screenshot and report must name files in such a folder.
/// </summary>
internal static class LaunchPaths
{
    /// <summary>A one-line reason the paths cannot be used, or null when they can.</summary>
    public static string? Problem(LaunchOptions options)
    {
        if (options.DataDir is { } dir && FolderProblem("--data-dir", dir) is { } data) return data;
        if (options.Screenshot is { } shot && OutputProblem("--screenshot", shot) is { } screenshot) return screenshot;
        if (options.Report is { } report && OutputProblem("--report", report) is { } written) return written;
        return null;
    }

    private static string? FolderProblem(string option, string dir)
    {
        if (Unusable(option, dir, out string full) is { } unusable) return unusable;
        if (System.IO.File.Exists(full)) return $"{option}: '{dir}' is a file, not a folder";
        if (FileAbove(full) is { } file) return $"{option}: '{dir}' lies under '{file}', which is a file";
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option}: the folder '{dir}' cannot be created ({DamagedFile.OneLine(e.Message)})";
        }
        return DataFolder.IsWritable(full) ? null : $"{option}: the folder '{dir}' is not writable";
    }

    private static string? OutputProblem(string option, string file)
    {
        if (Unusable(option, file, out string full) is { } unusable) return unusable;
        if (Directory.Exists(full)) return $"{option}: '{file}' is a folder; give a file name";
        if (FileAbove(full) is { } above) return $"{option}: '{file}' lies under '{above}', which is a file";
        string folder = NearestFolder(Path.GetDirectoryName(full)!);
        return DataFolder.IsWritable(folder) ? null : $"{option}: '{file}' cannot be written: the folder '{folder}' is not writable";
    }

    private static string? Unusable(string option, string path, out string full)
    {
        try
        {
            full = Path.GetFullPath(path);
            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            full = "";
            return $"{option}: '{path}' is not a usable path ({DamagedFile.OneLine(e.Message)})";
        }
    }

    /// <summary>The nearest ancestor of <paramref name="path"/> that exists as a file, if any.</summary>
    private static string? FileAbove(string path)
    {
        for (var up = Path.GetDirectoryName(path); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (Directory.Exists(up)) return null;
            if (System.IO.File.Exists(up)) return up;
        }
        return null;
    }

    /// <summary><paramref name="path"/> or its nearest existing ancestor folder.</summary>
    private static string NearestFolder(string path)
    {
        while (!Directory.Exists(path) && Path.GetDirectoryName(path) is { Length: > 0 } up) path = up;
        return path;
    }
}
