namespace Vyx.Game.Tests.Host;

public sealed class FrameTimeHistogramTests
{
    /// <summary>What a sorted list of every frame gives, by the same nearest-rank rule.</summary>
    private static double Sorted(double[] ms, double q)
    {
        var sorted = ms.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(q * (sorted.Length - 1) + 0.5))];
    }

    [Theory]
    [InlineData(0.02, 0.3, 1)]
    [InlineData(0.5, 19.9, 2)]
    [InlineData(5, 60, 3)]
    [InlineData(15, 400, 4)]
    public void Quantiles_match_a_sorted_list_to_a_hundredth_below_twenty_ms_and_to_a_ms_above(double typical, double spike, int seed)
    {
        var rng = new Random(seed);
        var ms = Enumerable.Range(0, 20_000)
            .Select(_ => rng.NextDouble() < 0.02 ? spike * rng.NextDouble() : typical * (0.5 + rng.NextDouble()))
            .ToArray();
        var histogram = new FrameTimeHistogram();
        foreach (var m in ms) histogram.Add(m);

        foreach (var q in new[] { 0.0, 0.5, 0.9, 0.99, 1.0 })
        {
            double exact = Sorted(ms, q);
            Assert.InRange(histogram.Quantile(q), exact - Tolerance(exact), exact + Tolerance(exact));
        }
        Assert.Equal(ms.Max(), histogram.MaxMs);
        Assert.Equal(ms.Length, histogram.Count);
    }

    private static double Tolerance(double ms) => ms < 19.99 ? 0.005 + 1e-9 : 0.5 + 1e-9;

    [Fact]
    public void An_empty_run_and_frames_beyond_every_bin_still_report_sensibly()
    {
        var histogram = new FrameTimeHistogram();
        Assert.Equal(0, histogram.Quantile(0.5));
        histogram.Add(0.04);
        histogram.Add(double.NaN);
        histogram.Add(86_400_000);
        Assert.Equal((0.0, 0.04, 86_400_000.0), (histogram.Quantile(0), histogram.Quantile(0.5), histogram.Quantile(1)));
    }

    [Fact]
    public void A_long_run_keeps_its_memory_flat()
    {
        var histogram = new FrameTimeHistogram();
        for (int i = 0; i < 1000; i++) histogram.Add(i % 37 * 0.1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1_000_000; i++) histogram.Add(i % 37 * 0.1);
        // A list of frame times would take 8 MB here; the runtime itself may now and then allocate a little on this
        // thread, so the bound is far below that rather than exactly nothing.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 64 * 1024, $"{allocated} bytes allocated over a million frames");
    }
}
