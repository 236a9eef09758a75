using System.Collections;

namespace Vyx.Engine;

/// <summary>A running timed routine: a C# iterator driven by the frame loop. Stop it through its component.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int ResumeFrame;

    /// <summary>When the seconds wait that just ended was due (on its own clock, game or real), so that the next
    /// seconds wait on that clock starts from there and the time the last one overshot is not lost.</summary>
    internal double? CarriedDue;
    internal WaitKind CarriedKind;
    internal Func<bool>? Condition;
    internal Routine? Awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal enum WaitKind { Frame, GameSeconds, RealSeconds, Until, EndOfFrame, Routine }
}

/// <summary>Drives every timed routine. Frame, seconds and condition waits resume in the routine step of the frame;
/// end-of-frame waits resume after drawing.</summary>
public sealed class RoutineRunner
{
    private readonly EngineLoop _loop;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _snapshot = new();

    internal RoutineRunner(EngineLoop loop) => _loop = loop;

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on the inactive object '{owner.Name}'.");
            r.IsDone = true;
            return r;
        }
        _running.Add(r);
        Advance(r);
        return r;
    }

    internal void Stop(Routine? r)
    {
        if (r is null || r.IsDone) return;
        r.IsDone = true;
        _running.Remove(r);
    }

    internal void StopAll(Component owner)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Owner != owner) continue;
            _running[i].IsDone = true;
            _running.RemoveAt(i);
        }
    }

    /// <summary>Resumes every routine whose wait is over (all but end-of-frame waits).</summary>
    internal void ResumeTimed() => ResumeWhere(endOfFrame: false);

    /// <summary>Resumes every routine waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame() => ResumeWhere(endOfFrame: true);

    private void ResumeWhere(bool endOfFrame)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var r in _snapshot)
        {
            if (r.IsDone) continue;
            if (endOfFrame != (r.Kind == Routine.WaitKind.EndOfFrame)) continue;
            if (!Ready(r)) continue;
            if (r.Kind is Routine.WaitKind.GameSeconds or Routine.WaitKind.RealSeconds)
            {
                r.CarriedDue = r.ResumeAt;
                r.CarriedKind = r.Kind;
            }
            Advance(r);
        }
    }

    private bool Ready(Routine r)
    {
        var clock = _loop.Clock;
        switch (r.Kind)
        {
            case Routine.WaitKind.Frame:
            case Routine.WaitKind.EndOfFrame:
                return clock.FrameCount >= r.ResumeFrame;
            case Routine.WaitKind.GameSeconds:
                return clock.FrameCount >= r.ResumeFrame && clock.GameTime + 1e-9 >= r.ResumeAt;
            case Routine.WaitKind.RealSeconds:
                return clock.FrameCount >= r.ResumeFrame && clock.RealTime + 1e-9 >= r.ResumeAt;
            case Routine.WaitKind.Until:
                if (clock.FrameCount < r.ResumeFrame) return false;
                try { return r.Condition!(); }
                catch (Exception e) { Fail(r, e); return false; }
            case Routine.WaitKind.Routine:
                return r.Awaited!.IsDone;
            default:
                return true;
        }
    }

    private void Advance(Routine r)
    {
        var clock = _loop.Clock;
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) { Fail(r, e); return; }
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Finish(r); return; }
                continue;
            }
            int next = clock.FrameCount + 1;
            double? carried = r.CarriedDue;
            if (top.Current is not IEnumerator) r.CarriedDue = null;
            switch (top.Current)
            {
                case null:
                case Wait.FrameWait:
                    r.Kind = Routine.WaitKind.Frame;
                    r.ResumeFrame = next;
                    return;
                case Wait.EndOfFrameWait:
                    r.Kind = Routine.WaitKind.EndOfFrame;
                    // Resumes after this frame's drawing, or the next frame's if drawing is already over.
                    r.ResumeFrame = clock.PastDrawing ? next : clock.FrameCount;
                    return;
                case Wait.SecondsWait s:
                {
                    // Back-to-back waits add up to their total: each one counts from when the previous one was due,
                    // not from the frame that noticed it, and one already over by then resumes at once.
                    r.Kind = s.Real ? Routine.WaitKind.RealSeconds : Routine.WaitKind.GameSeconds;
                    double now = s.Real ? clock.RealTime : clock.GameTime;
                    bool chained = carried is not null && r.CarriedKind == r.Kind;
                    r.ResumeAt = (chained ? carried!.Value : now) + s.Duration;
                    r.ResumeFrame = next;
                    if (chained && s.Duration > 0 && now + 1e-9 >= r.ResumeAt)
                    {
                        r.CarriedDue = r.ResumeAt;
                        r.CarriedKind = r.Kind;
                        continue;
                    }
                    return;
                }
                case Wait.UntilWait u:
                    r.Kind = Routine.WaitKind.Until;
                    r.Condition = u.Condition;
                    r.ResumeFrame = next;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    r.Kind = Routine.WaitKind.Routine;
                    r.Awaited = other;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.Kind = Routine.WaitKind.Frame;
                    r.ResumeFrame = next;
                    return;
            }
        }
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        _running.Remove(r);
    }

    private void Fail(Routine r, Exception e)
    {
        Log.Exception(e, $"routine on '{(r.Owner.IsDestroyed ? "(destroyed)" : r.Owner.Name)}'");
        Finish(r);
    }
}
