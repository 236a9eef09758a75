namespace Vyx.Engine;

/// <summary>Chained settings for tweens and sequences: <c>t.TweenScale(1.2f, 0.3f).SetEase(Ease.OutBack).SetDelay(1)</c>.</summary>
public static class TweenOptions
{
    /// <summary>Waits this many seconds before starting (and before taking the start value).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: for ever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Runs the tween in real time, so it keeps going at a time scale of 0.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Binds the tween to an object: it is killed when the object is destroyed.</summary>
    public static T SetTarget<T>(this T tween, SceneObject? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Adds an action run once, when the last round ends (not when the tween is killed).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }
}
