using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Logging;
using Vorna.Engine.Timing;

namespace Vorna.Engine.Routines;

/// <summary>
/// Runs the routines of one world. Routines resume after Update (null, time, frame and condition
/// waits), after a fixed step (<see cref="WaitForFixedUpdate"/>) or after drawing (<see cref="WaitForEndOfFrame"/>).
/// An exception inside a routine ends that routine with a logged error; the frame goes on.
/// </summary>
public sealed class RoutineScheduler
{
    readonly Clock _clock;
    readonly List<Routine> _routines = new();

    public RoutineScheduler(Clock clock) => _clock = clock;

    public int Count => _routines.Count;

    /// <summary>How many running routines match <paramref name="match"/>. Main thread.</summary>
    public int CountWhere(Func<Routine, bool> match) => _routines.Count(match);

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        _routines.Add(r);
        Advance(r); // runs up to the first yield at once
        return r;
    }

    internal void Stop(Routine r)
    {
        if (r.IsDone) return;
        r.IsDone = true;
        r.WasStopped = true;
        _routines.Remove(r);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines.ToArray())
            if (r.Owner == owner) Stop(r);
    }

    /// <summary>Resumes the routines whose wait belongs to the given phase and has ended.</summary>
    internal void Tick(Routine.Phase phase)
    {
        if (_routines.Count == 0) return;
        var list = _ticking.Take(_routines);
        try
        {
            foreach (var r in list)
            {
                if (r.IsDone || r.WaitPhase != phase) continue;
                if (!r.Owner.GameObject.ActiveInHierarchy || r.Owner.IsDestroyed) { Stop(r); continue; }
                if (Ready(r)) Advance(r);
            }
        }
        finally { _ticking.Return(list); }
    }

    readonly Objects.Snapshot<Routine> _ticking = new();

    bool Ready(Routine r)
    {
        switch (r.Waiting)
        {
            case null: return _clock.FrameCount >= r.WaitUntilFrame;
            case WaitForSeconds: return _clock.Time + 1e-9 >= r.WaitUntilTime;
            case WaitForSecondsRealtime: return _clock.UnscaledTime + 1e-9 >= r.WaitUntilTime;
            case WaitFrames: return _clock.FrameCount >= r.WaitUntilFrame;
            case WaitUntil u: return u.Condition();
            case WaitWhile w: return !w.Condition();
            case IAsyncOperation op: return op.IsDone;
            default: return true;
        }
    }

    void Advance(Routine r)
    {
        while (true)
        {
            if (r.Stack.Count == 0) { Finish(r); return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of '{r.Owner.GameObject.Name}' ({r.Owner.GetType().Name}) failed: {e}");
                Finish(r);
                return;
            }
            if (r.IsDone) return; // stopped from inside
            if (!moved) { r.Stack.Pop(); continue; }
            var y = top.Current;
            if (y is IEnumerator nested) { r.Stack.Push(nested); continue; }
            SetWait(r, y);
            return;
        }
    }

    void SetWait(Routine r, object? y)
    {
        r.Waiting = y;
        r.WaitPhase = Routine.Phase.Update;
        switch (y)
        {
            case null: r.WaitUntilFrame = _clock.FrameCount + 1; break;
            case WaitForSeconds s: r.WaitUntilTime = _clock.Time + s.Seconds; break;
            case WaitForSecondsRealtime s: r.WaitUntilTime = _clock.UnscaledTime + s.Seconds; break;
            case WaitFrames f: r.WaitUntilFrame = _clock.FrameCount + Math.Max(1, f.Frames); break;
            case WaitForEndOfFrame: r.WaitPhase = Routine.Phase.EndOfFrame; break;
            case WaitForFixedUpdate: r.WaitPhase = Routine.Phase.Fixed; break;
        }
    }

    void Finish(Routine r)
    {
        r.IsDone = true;
        _routines.Remove(r);
    }
}
