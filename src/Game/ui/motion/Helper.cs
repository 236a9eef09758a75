using Vyx.Engine;

namespace Utils;

/// <summary>Small helpers shared by the screen motion components.</summary>
public static class Helper
{
    /// <summary>
    /// A uniformly random float from <paramref name="min"/> to <paramref name="max"/> (both included), rounded to two
    /// decimals with halves going to the even neighbour. Drawn from the run's seeded random source.
    /// </summary>
    public static float RandomFloatInRange(float min, float max) =>
        MathF.Round(Rand.Range(min, max) * 100f, MidpointRounding.ToEven) / 100f;
}
