using System.Collections.Concurrent;
using CsCheck;

namespace Vyx.Game.Tests.Framework;

/// <summary>
/// Runs a check over many generated cases, the same cases on every machine and every run: the cases are split into
/// a fixed number of streams of a seeded generator, run side by side. A failure names its stream and case.
/// </summary>
internal static class Fuzz
{
    private const int Streams = 16;

    public static void Run<T>(Gen<T> gen, int count, ulong seed, Action<T> check)
    {
        var failures = new ConcurrentQueue<Exception>();
        Parallel.For(0, Streams, stream =>
        {
            var pcg = new PCG((uint)stream, seed);
            for (int i = stream; i < count && failures.IsEmpty; i += Streams)
            {
                var value = gen.Generate(pcg, null, out _);
                try { check(value); }
                catch (Exception e) { failures.Enqueue(new InvalidOperationException($"case {i} (stream {stream}) failed: {e.Message}", e)); }
            }
        });
        if (failures.TryDequeue(out var first)) throw first;
    }
}
