namespace Vyx.Engine;

/// <summary>
/// Advances every free-standing tween once a frame, after the routines. Tweens made during a frame wait for the
/// next one; a tween whose setter or callback throws is logged and killed; tweens bound to an object die with it.
/// </summary>
public sealed class TweenRunner
{
    private readonly EngineLoop _loop;
    private readonly List<Tween> _tweens = new();

    internal TweenRunner(EngineLoop loop)
    {
        _loop = loop;
        loop.ObjectDestroyed += obj => KillAll(obj);
    }

    /// <summary>Number of live tweens (a sequence counts once, with everything in it).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (t.Parent is null && t.IsActive) n++;
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        tween.CreatedFrame = _loop.Clock.FrameCount;
        _tweens.Add(tween);
    }

    /// <summary>Kills every free-standing tween bound to <paramref name="target"/> (a sequence only when it is bound
    /// itself; it skips the tweens of destroyed objects on its own); returns how many.</summary>
    public int KillAll(SceneObject target, bool complete = false) => Kill(target, complete);

    /// <summary>Kills every tween (leaving a match, for instance); returns how many.</summary>
    public int KillAll(bool complete = false) => Kill(null, complete);

    private int Kill(SceneObject? target, bool complete)
    {
        int killed = 0, count = _tweens.Count; // completion actions may add tweens; those live on
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Parent is not null || !t.IsActive || (target is not null && t.Target != target)) continue;
            killed++;
            try { t.Kill(complete); }
            catch (Exception e) { Log.Exception(e, "tween completion"); }
        }
        return killed;
    }

    internal void Advance(float dt)
    {
        int frame = _loop.Clock.FrameCount;
        float real = _loop.Clock.UnscaledDeltaTime;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Parent is not null || !t.IsActive || t.CreatedFrame >= frame) continue;
            try
            {
                t.Step(dt, real);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"tween on '{t.Target?.Name ?? "(no target)"}'");
                t.Kill();
            }
        }
        _tweens.RemoveAll(static t => t.Parent is not null || !t.IsActive);
    }
}
