namespace Vyx.Engine;

/// <summary>
/// The one seeded source of randomness of a run. Everything random (bots, draws, effects) takes its numbers here,
/// so a run with the same seed and the same input plays the same way. It is the current loop's generator; there is
/// none outside a run.
/// </summary>
public static class Rand
{
    private static Random Source => EngineLoop.Current.Random;

    /// <summary>A float in [min, max] (both ends included).</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>An int in [min, max) (max excluded); returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)Source.NextDouble();

    /// <summary>True with the given chance (0..1).</summary>
    public static bool Chance(float p) => Source.NextDouble() < p;

    /// <summary>A point inside the unit circle.</summary>
    public static System.Numerics.Vector2 InsideUnitCircle()
    {
        double a = Source.NextDouble() * Math.PI * 2, r = Math.Sqrt(Source.NextDouble());
        return new((float)(Math.Cos(a) * r), (float)(Math.Sin(a) * r));
    }
}
