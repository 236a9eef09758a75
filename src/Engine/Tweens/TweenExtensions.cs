using System.Numerics;

namespace Vyx.Engine;

/// <summary>Tweens of a transform (bound to its object) and of anything fadable.</summary>
public static class TweenExtensions
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) =>
        Bind(Tween.To(() => t.Position, v => t.Position = v, to, duration), t);

    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Bind(Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration), t);

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Bind(Tween.To(() => t.LocalScale, v => t.LocalScale = v, to, duration), t);

    /// <summary>Scales uniformly to <paramref name="to"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>Turns the world rotation to Euler angles (degrees).</summary>
    public static Tween TweenRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Bind(new ValueTween<Vector3>(() => t.EulerAngles, v => t.EulerAngles = v, euler, duration, EulerLerp(mode)), t);

    public static Tween TweenLocalRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Bind(new ValueTween<Vector3>(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration, EulerLerp(mode)), t);

    /// <summary>
    /// Kicks the local scale by <paramref name="punch"/> and lets it spring back: <paramref name="vibrato"/>
    /// oscillations around the start over the duration, the amplitude falling to nothing, ending exactly at the start.
    /// <paramref name="elasticity"/> (0..1) is how far each swing goes past the start to the other side.
    /// </summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        int waves = Math.Max(1, vibrato);
        float back = Math.Clamp(elasticity, 0f, 1f);
        return Bind(new ValueTween<Vector3>(() => t.LocalScale, v => t.LocalScale = v, punch, duration,
            (start, kick, p) => start + kick * PunchCurve(p, waves, back)), t);
    }

    /// <summary>
    /// Shakes the local position in the x-y plane: <paramref name="vibrato"/> random points within
    /// <paramref name="strength"/> of the start, visited smoothly and shrinking over the duration, ending exactly at
    /// the start. The points come from the seeded random source.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength, int vibrato = 10)
    {
        var points = new Vector3[Math.Max(1, vibrato) + 2];
        int last = points.Length - 1;
        for (int i = 1; i < last; i++)
            points[i] = Rand.InsideUnitCircle().ToVector3() * strength * (1f - i / (float)last);
        return Bind(new ValueTween<Vector3>(() => t.LocalPosition, v => t.LocalPosition = v, Vector3.Zero, duration,
            (start, _, p) => start + ShakeOffset(points, p)), t);
    }

    /// <summary>Fades to <paramref name="alpha"/>; a fadable component binds the tween to its object.</summary>
    public static Tween TweenFade(this IFadable target, float alpha, float duration) =>
        Tween.To(() => target.Alpha, a => target.Alpha = a, alpha, duration)
            .SetTarget((target as Component)?.SceneObject);

    private static Tween Bind(Tween tween, Transform t) => tween.SetTarget(t.SceneObject);

    private static Func<Vector3, Vector3, float, Vector3> EulerLerp(RotateMode mode) => mode == RotateMode.Shortest
        ? static (a, b, p) => a + new Vector3(MathX.DeltaAngle(a.X, b.X), MathX.DeltaAngle(a.Y, b.Y), MathX.DeltaAngle(a.Z, b.Z)) * p
        : Vector3.Lerp;

    internal static float PunchCurve(float p, int waves, float elasticity)
    {
        if (p >= 1f) return 0f;
        float wave = MathF.Sin(2f * MathF.PI * waves * p);
        if (wave < 0f) wave *= elasticity;
        return wave * (1f - p);
    }

    private static Vector3 ShakeOffset(Vector3[] points, float p)
    {
        float s = Math.Clamp(p, 0f, 1f) * (points.Length - 1);
        int i = Math.Min((int)s, points.Length - 2);
        float f = s - i;
        return Vector3.Lerp(points[i], points[i + 1], f * f * (3f - 2f * f));
    }
}
