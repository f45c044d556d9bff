namespace Vorna.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline: <see cref="Append"/> puts a tween after everything so
/// far, <see cref="Join"/> starts it with the last appended one, <see cref="Insert"/> at a given time.
/// The sequence owns its parts (they no longer run on their own). Build it completely before it starts.
/// Parts whose object was destroyed are skipped; when all of them are gone the sequence stops quietly.
/// </summary>
public sealed class Sequence : Tween
{
    readonly record struct Entry(double At, Tween? Tween, Action? Callback);

    readonly List<Entry> _entries = new();
    double _lastAppendAt;
    double _previous = -1;

    internal Sequence() => Ease = Ease.Linear;

    public Sequence Append(Tween tween)
    {
        var at = (double)Duration;
        Add(at, tween);
        _lastAppendAt = at;
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> together with the tween appended last (or at 0).</summary>
    public Sequence Join(Tween tween)
    {
        Add(_lastAppendAt, tween);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (at < 0) throw new ArgumentOutOfRangeException(nameof(at), "insert times are zero or more seconds");
        Add(at, tween);
        return this;
    }

    /// <summary>Adds a pause at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckConfigurable(nameof(AppendInterval));
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "an interval is zero or more seconds");
        _lastAppendAt = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        CheckConfigurable(nameof(InsertCallback));
        ArgumentNullException.ThrowIfNull(callback);
        _entries.Add(new Entry(at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    void Add(double at, Tween tween)
    {
        CheckConfigurable("Adding to a sequence");
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself");
        if (tween.Parent != null) throw new InvalidOperationException("This tween already belongs to a sequence; create a new tween for each place");
        if (tween.HasStarted) throw new InvalidOperationException("Only tweens that have not started can join a sequence; add them in the frame you create them");
        if (double.IsInfinity(tween.TotalDuration)) throw new InvalidOperationException("A tween that loops for ever cannot be part of a sequence; loop the sequence instead");
        tween.Manager?.Detach(tween);
        tween.Parent = this;
        _entries.Add(new Entry(at, tween, null));
        Duration = (float)Math.Max(Duration, at + tween.TotalDuration);
    }

    /// <summary>A sequence stops when every object its parts belong to is gone; until then it skips the missing ones.</summary>
    internal override bool OwnerGone
    {
        get
        {
            var owned = false;
            foreach (var e in _entries)
            {
                if (e.Tween == null) continue;
                if (e.Tween.Owner == null) return false;
                owned = true;
                if (!e.Tween.OwnerGone) return false;
            }
            return owned;
        }
    }

    protected override void BeginLoop()
    {
        if (LoopType != LoopType.Restart) return;
        _previous = -1;
        foreach (var e in _entries) e.Tween?.Rewind();
    }

    protected override void Apply(float progress, bool backwards)
    {
        var time = Easing.Evaluate(Ease, progress) * (double)Duration;
        if (backwards)
        {
            for (int i = _entries.Count - 1; i >= 0 && IsActive; i--)
                if (_entries[i].Tween != null) Render(_entries[i], time);
            _previous = time;
            return;
        }
        // A long frame can pass several starts, ends and callbacks: visit them in time order.
        List<double>? stops = null;
        foreach (var e in _entries)
        {
            if (e.Callback != null) AddStop(ref stops, e.At, time);
            else
            {
                AddStop(ref stops, e.At + e.Tween!.Delay, time);
                AddStop(ref stops, e.At + e.Tween.TotalDuration, time);
            }
        }
        if (stops != null)
        {
            stops.Sort();
            foreach (var stop in stops) { if (!IsActive) return; RenderForward(stop); }
        }
        if (IsActive) RenderForward(time);
    }

    void AddStop(ref List<double>? stops, double at, double time)
    {
        if (at > _previous && at < time) (stops ??= new()).Add(at);
    }

    void RenderForward(double time)
    {
        for (int i = 0; i < _entries.Count && IsActive; i++)
        {
            var e = _entries[i];
            if (e.Callback != null)
            {
                if (e.At > _previous && e.At <= time) e.Callback();
            }
            else Render(e, time);
        }
        _previous = time;
    }

    static void Render(Entry e, double time)
    {
        var child = e.Tween!;
        if (!child.IsActive || child.OwnerGone) return;
        var local = Math.Clamp(time - e.At, 0, child.TotalDuration);
        if (time - e.At < 0 && !child.HasStarted) return;
        if (child.HasStarted && local == child.Elapsed) return; // nothing changed: leave the value to later parts
        child.Goto(local);
    }
}
