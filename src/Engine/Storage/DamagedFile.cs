namespace Vyx.Engine;

/// <summary>
/// Puts a saved file that cannot be read out of the way without destroying it: <c>name</c> becomes
/// <c>name.bad</c>, an older <c>name.bad</c> becomes <c>name.bad.1</c> and so on, and only the oldest beyond
/// <see cref="Kept"/> copies is dropped. Restoring the right permission or setting and renaming the file back
/// brings its contents back.
/// </summary>
public static class DamagedFile
{
    /// <summary>How many moved-aside copies of one file are kept.</summary>
    public const int Kept = 3;

    /// <summary>The name the newest moved-aside copy of <paramref name="path"/> gets.</summary>
    private static string AsidePath(string path) => path + ".bad";

    /// <summary>
    /// Moves <paramref name="path"/> (a file, or a folder in a file's place) aside and returns where it went;
    /// throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be moved.
    /// </summary>
    public static string MoveAside(string path)
    {
        for (int i = Kept - 1; i >= 1; i--)
        {
            string older = Numbered(path, i - 1);
            if (Exists(older)) Move(older, Numbered(path, i));
        }
        string aside = AsidePath(path);
        Move(path, aside);
        return aside;
    }

    private static string Numbered(string path, int n) => n == 0 ? AsidePath(path) : $"{AsidePath(path)}.{n}";

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static void Move(string from, string to)
    {
        if (Directory.Exists(to)) Directory.Delete(to, recursive: true);
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite: true);
    }

    /// <summary>One line of an exception's message, for messages that must stay on one line.</summary>
    public static string OneLine(string message) =>
        string.Join(' ', message.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
