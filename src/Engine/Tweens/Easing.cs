/*
 * Turns linear progress into eased progress with stateless arithmetic. Evaluate clamps its input,
 * then picks one formula per ease; the helpers below it rely on that clamp and do no range check
 * of their own.
 */
namespace Vyx.Engine;

/// <summary>The easing curves: progress in 0..1 in, eased progress out (the back and elastic ones overshoot).</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves overshoot: with this value InBack dips to about -0.1 near t =
    /// 0.42 before rising to 1.
    /// </summary>
    private const float Back = 1.70158f;
    private const float BackInOut = Back * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // In-out curves switch formula at 0.5, where both halves must give 0.5 or the motion
        // jumps. An ease outside the enum falls back to linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f,
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1f - Pow(1f - t, 5),
            Ease.InOutQuint => t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f,
            Ease.InBack => (Back + 1f) * t * t * t - Back * t * t,
            Ease.OutBack => 1f + (Back + 1f) * Pow(t - 1f, 3) + Back * Pow(t - 1f, 2),
            Ease.InOutBack => t < 0.5f
                ? Pow(2f * t, 2) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
                : (Pow(2f * t - 2f, 2) * ((BackInOut + 1f) * (2f * t - 2f) + BackInOut) + 2f) / 2f,
            Ease.OutElastic => OutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++) r *= x;
        return r;
    }

    private static float OutElastic(float t)
    {
        if (t <= 0f) return 0f;
        // Without this exit the formula would end at about 1.0005, not exactly 1.
        if (t >= 1f) return 1f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
    }

    private static float OutBounce(float t)
    {
        // Since n equals d * d, each parabola peaks at exactly 1 where the next takes over;
        // changing one constant alone breaks the joins.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
