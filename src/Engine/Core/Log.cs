namespace Vyx.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>
/// The engine's log. Diagnostic lines (info and warnings) can be switched off as a whole; errors are always kept,
/// because the run report lists them and an unhandled one makes the run fail.
/// </summary>
public sealed class Logger
{
    private readonly List<string> _errors = new();

    /// <summary>When false, info and warning lines are dropped.</summary>
    public bool DiagnosticsEnabled { get; set; } = true;

    /// <summary>Where lines go; the console by default.</summary>
    public Action<LogLevel, string> Sink { get; set; } = (level, text) =>
    {
        if (level >= LogLevel.Error) Console.Error.WriteLine(text);
        else Console.WriteLine(text);
    };

    /// <summary>Every error and unhandled exception logged so far, in order.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>How many unhandled exceptions were caught by the frame loop.</summary>
    public int UnhandledCount { get; private set; }

    public void Write(LogLevel level, string text)
    {
        if (level < LogLevel.Error && !DiagnosticsEnabled) return;
        if (level >= LogLevel.Error) _errors.Add(text);
        if (level == LogLevel.Exception) UnhandledCount++;
        Sink(level, level switch
        {
            LogLevel.Warning => "warning: " + text,
            LogLevel.Error => "error: " + text,
            LogLevel.Exception => "unhandled: " + text,
            _ => text,
        });
    }
}

/// <summary>Static access to the running loop's log (or the console when no loop runs).</summary>
public static class Log
{
    private static readonly Logger Fallback = new();

    private static Logger Current => EngineLoop.CurrentOrNull?.Log ?? Fallback;

    public static void Info(string text) => Current.Write(LogLevel.Info, text);
    public static void Warning(string text) => Current.Write(LogLevel.Warning, text);
    public static void Error(string text) => Current.Write(LogLevel.Error, text);

    /// <summary>An exception that escaped a component: logged with where it happened, and play goes on.</summary>
    public static void Exception(Exception e, string where) =>
        Current.Write(LogLevel.Exception, $"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
