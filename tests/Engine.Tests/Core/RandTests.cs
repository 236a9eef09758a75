/*
 * Compares the numbers drawn under several loops, then reads Rand on a thread where no loop was
 * made current.
 */
namespace Vyx.Engine.Tests.Core;

/// <summary>The random source is the run's: seeded by it, and missing outside one.</summary>
public sealed class RandTests
{
    /// <summary>
    /// Rand is static and draws from the current run, so the run is made current first. The draws
    /// mix floats and integers in a fixed order, because each one moves the sequence on.
    /// </summary>
    private static float[] Draws(TestLoop run)
    {
        run.Loop.MakeCurrent();
        return [Rand.Value, Rand.Range(0f, 10f), Rand.Range(0, 1000), Rand.Value];
    }

    [Fact]
    public void Each_run_draws_from_its_own_seed_whatever_other_runs_draw()
    {
        using var first = new TestLoop(seed: 7);
        using var other = new TestLoop(seed: 7);
        using var busy = new TestLoop(seed: 8);
        float[] expected = Draws(first);
        // Draws from another seed in between; a generator shared by the runs would shift the next
        // result.
        Draws(busy);
        Assert.Equal(expected, Draws(other));
    }

    [Fact]
    public void Outside_a_run_there_is_no_random_source()
    {
        Exception? error = null;
        // A new thread has no current run. The exception is caught there and read after Join,
        // since an uncaught one would end the process.
        var thread = new Thread(() => error = Record.Exception(() => Rand.Value));
        thread.Start();
        thread.Join();
        Assert.IsType<InvalidOperationException>(error);
    }
}
