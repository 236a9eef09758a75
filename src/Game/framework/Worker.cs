using System.Runtime.ExceptionServices;

namespace Tamo;

/// <summary>
/// Runs file work on a short-lived thread that the caller starts and waits for, so the caller stays blocked and no
/// two file operations overlap. An exception on the worker is thrown again on the caller, with its stack trace.
/// The work must not touch the engine (logging included): the caller logs what comes back.
/// </summary>
internal static class Worker
{
    public static TResult Run<TResult>(Func<TResult> work)
    {
        TResult result = default!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try { result = work(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
        })
        { IsBackground = true, Name = "Tamo file work" };
        thread.Start();
        thread.Join();
        failure?.Throw();
        return result;
    }

    public static void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });
}
