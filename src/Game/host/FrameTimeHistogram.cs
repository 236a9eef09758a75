namespace Vyx;

/// <summary>
/// Frame times of a whole run in fixed memory: counts in bins of 0.01 ms below 20 ms, of 1 ms from there to 10 s,
/// and one bin beyond, with the longest time kept exactly. A quantile below 20 ms is thus the nearest 0.01 ms to
/// what a sorted list of every frame would give; above it, the nearest 1 ms.
/// </summary>
public sealed class FrameTimeHistogram
{
    private const double FineMs = 0.01;
    private const double FineLimitMs = 20.0;
    private const double CoarseMs = 1.0;
    private const double CoarseLimitMs = 10_000.0;
    private const int FineBins = (int)(FineLimitMs / FineMs);
    private const int CoarseBins = (int)((CoarseLimitMs - FineLimitMs) / CoarseMs);

    private readonly long[] _counts = new long[FineBins + CoarseBins + 1];

    public long Count { get; private set; }
    public double MaxMs { get; private set; }

    public void Add(double ms)
    {
        if (!(ms >= 0)) ms = 0;
        _counts[BinOf(ms)]++;
        Count++;
        if (ms > MaxMs) MaxMs = ms;
    }

    /// <summary>
    /// The frame time at quantile <paramref name="q"/> (0..1) by the nearest-rank rule, as the bin's value: the
    /// multiple of 0.01 ms (or of 1 ms above 20 ms) nearest the frames it holds; the longest time for the last bin.
    /// </summary>
    public double Quantile(double q)
    {
        if (Count == 0) return 0;
        long rank = Math.Min(Count - 1, (long)Math.Floor(q * (Count - 1) + 0.5));
        long seen = 0;
        for (int bin = 0; bin < _counts.Length; bin++)
        {
            seen += _counts[bin];
            if (seen > rank) return Math.Min(ValueOf(bin), MaxMs);
        }
        return MaxMs;
    }

    private static int BinOf(double ms) =>
        ms < FineLimitMs - FineMs / 2 ? (int)Math.Round(ms / FineMs, MidpointRounding.AwayFromZero)
        : ms < CoarseLimitMs ? FineBins + (int)Math.Round((ms - FineLimitMs) / CoarseMs, MidpointRounding.AwayFromZero)
        : FineBins + CoarseBins;

    private double ValueOf(int bin) =>
        bin < FineBins ? bin * FineMs
        : bin < FineBins + CoarseBins ? FineLimitMs + (bin - FineBins) * CoarseMs
        : MaxMs;
}
