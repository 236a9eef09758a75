namespace Vyx.Engine;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline and played as a single tween. A looping sequence with
/// <see cref="LoopType.Restart"/> rewinds everything to its start values and plays again from the top, pauses
/// included. Tweens in a sequence take their start values when the playhead first reaches them.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private float _lastStart;
    private double _playhead = -1;

    public Sequence() : base(0f) { }

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds a tween at <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (!CanAdd() || !CanTake(tween)) return this;
        if (tween.Loops < 0)
        {
            Log.Warning("An endless tween cannot sit in a sequence; it plays one round there.");
            tween.Loops = 1;
        }
        tween.Parent = this;
        Place(new Item(Math.Max(0f, at), tween, null));
        Duration = Math.Max(Duration, _lastStart + tween.Span);
        return this;
    }

    /// <summary>Adds a pause after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanAdd() && seconds > 0f) Duration += seconds;
        return this;
    }

    /// <summary>Adds a call after everything placed so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a call at <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        if (!CanAdd()) return this;
        Place(new Item(Math.Max(0f, at), null, callback));
        Duration = Math.Max(Duration, _lastStart);
        return this;
    }

    private void Place(Item item)
    {
        _lastStart = item.At;
        _items.Add(item);
    }

    private bool CanAdd()
    {
        if (Elapsed <= 0f && IsActive) return true;
        Log.Warning("A sequence cannot change once it has started.");
        return false;
    }

    private bool CanTake(Tween tween)
    {
        if (tween == this || tween.Parent is not null || tween.Elapsed > 0f || !tween.IsActive)
        {
            Log.Warning("Only a fresh tween that is in no other sequence can be added to a sequence.");
            return false;
        }
        return true;
    }

    private protected override void Begin() { }

    private protected override void Seek(float progress)
    {
        double pos = progress * Duration;
        bool forward = pos >= _playhead;
        if (forward)
        {
            for (int i = 0; i < _items.Count; i++) Visit(_items[i], pos, true);
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0; i--) Visit(_items[i], pos, false);
        }
        _playhead = pos;
    }

    private void Visit(Item item, double pos, bool forward)
    {
        if (item.Callback is { } call)
        {
            bool crossed = forward ? _playhead < item.At && item.At <= pos : pos <= item.At && item.At < _playhead;
            if (crossed) call();
            return;
        }
        var tween = item.Tween!;
        if (tween.IsKilled || tween.Target is { IsDestroyed: true }) return;
        double from = Math.Min(_playhead, pos), to = Math.Max(_playhead, pos);
        if (to < item.At || from > item.At + tween.Span) return;
        tween.GoTo(Math.Clamp(pos - item.At, 0, tween.Span));
    }

    private protected override void RoundStarted()
    {
        if (LoopType == LoopType.Restart) RewindItems();
    }

    internal override void Rewind()
    {
        RewindItems();
        ResetClock();
    }

    private void RewindItems()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
            if (_items[i].Tween is { IsKilled: false } t) t.Rewind();
        _playhead = -1;
    }

    private readonly record struct Item(float At, Tween? Tween, Action? Callback);
}
