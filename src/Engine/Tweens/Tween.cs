using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A value animated over time: from where its target stands when it starts (after its delay) towards an end value,
/// shaped by an ease, optionally looping. Tweens advance in game time in the tween step of the frame (or in real
/// time when unscaled), start advancing on the frame after the one that created them, and die with the scene object
/// they are bound to. Set the options (delay, ease, loops, target) before adding a tween to a sequence.
/// </summary>
public abstract class Tween
{
    /// <summary>Slack for float frame times adding up to a tween's duration.</summary>
    private const double Slack = 1e-6;

    private double _time;
    private int _round;
    private bool _begun;
    private Action? _onComplete;

    internal int CreatedFrame;
    internal Sequence? Parent;

    private protected Tween(float duration)
    {
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        EngineLoop.Current.Tweens.Add(this);
    }

    /// <summary>Seconds of one round (for a sequence: its whole length).</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.Linear;

    /// <summary>Number of rounds; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>True when the tween runs in real time, whatever the time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>The scene object the tween dies with, if any.</summary>
    public SceneObject? Target { get; internal set; }

    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>Seconds the tween has advanced, its delay included.</summary>
    public float Elapsed => (float)_time;

    /// <summary>Seconds from the start (delay included) to the end of the last round; endless tweens count one.</summary>
    internal float Span => Delay + Duration * Math.Max(1, Loops);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it stands; with <paramref name="complete"/> it first jumps to its end value and
    /// runs its completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!_begun) { _begun = true; Begin(); }
            Seek(Shape(Loops < 0 ? _round : Loops - 1, 1f));
            Finish();
        }
        IsKilled = true;
    }

    internal void SetOnComplete(Action action) => _onComplete += action;

    // ---- general tweens ----

    /// <summary>Tweens any float from its value at the start to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration) =>
        new ValueTween<float>(get, set, to, duration, MathX.LerpUnclamped);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        new ValueTween<Vector3>(get, set, to, duration, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration) =>
        new ValueTween<Color>(get, set, to, duration, Color.Lerp);

    // ---- driving ----

    /// <summary>One tween step of a free-standing tween (not one inside a sequence).</summary>
    internal void Step(float gameDelta, float realDelta)
    {
        if (Target is { IsDestroyed: true }) { Kill(); return; }
        float dt = IsUnscaled ? realDelta : gameDelta;
        if (IsPaused || !IsActive || dt <= 0f) return;
        GoTo(_time + dt);
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds from its start (delay included), forwards or back.</summary>
    internal void GoTo(double time)
    {
        if (IsKilled) return;
        _time = Math.Max(0, time);
        if (_time + Slack < Delay)
        {
            if (_begun) Seek(Shape(0, 0f));
            IsComplete = false;
            return;
        }
        if (!_begun) { _begun = true; Begin(); }

        double play = _time - Delay;
        int round;
        float fraction;
        bool done;
        if (Duration <= 0f)
        {
            round = Math.Max(0, Loops - 1);
            fraction = 1f;
            done = true;
        }
        else
        {
            round = (int)Math.Floor((play + Slack) / Duration);
            done = Loops > 0 && round >= Loops;
            if (done) { round = Loops - 1; fraction = 1f; }
            else fraction = (float)Math.Clamp(play / Duration - round, 0, 1);
        }

        if (round < _round) _round = round;
        while (_round < round)
        {
            Seek(Shape(_round, 1f));
            _round++;
            RoundStarted();
        }
        Seek(Shape(round, fraction));

        if (!done) IsComplete = false;
        else if (!IsComplete) Finish();
    }

    /// <summary>Back to the start value with the clock at zero (a restarting sequence rewinds its tweens).</summary>
    internal virtual void Rewind()
    {
        if (_begun) Seek(Shape(0, 0f));
        ResetClock();
    }

    private protected void ResetClock()
    {
        _time = 0;
        _round = 0;
        IsComplete = false;
    }

    private void Finish()
    {
        IsComplete = true;
        _onComplete?.Invoke();
    }

    private float Shape(int round, float fraction)
    {
        if (LoopType == LoopType.Yoyo && (round & 1) == 1) fraction = 1f - fraction;
        return Easing.Evaluate(Ease, fraction);
    }

    /// <summary>Called once, when the tween first starts (after its delay): take the start value here.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at an eased progress (0 is the start, 1 the end; overshooting eases go beyond).</summary>
    private protected abstract void Seek(float progress);

    /// <summary>Called when a new round of a looping tween begins.</summary>
    private protected virtual void RoundStarted() { }
}
