using System.Numerics;
using Vorna.Engine.Logging;
using Vorna.Engine.Rendering;
using Vorna.Engine.Timing;

namespace Vorna.Engine.Tweening;

/// <summary>
/// The running tweens of one world. The world advances it once per frame on the main thread, after
/// Update and the routines; tweens read game time, or unscaled time when they ignore the time scale.
/// </summary>
public sealed class TweenManager
{
    readonly List<Tween> _tweens = new();

    /// <summary>Running tweens (sequence parts are counted through their sequence).</summary>
    public int Count => _tweens.Count(t => t.IsActive);

    /// <summary>A tween of any float through a getter and a setter.</summary>
    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Track(new Tweener<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Track(new Tweener<Vector2>(getter, setter, end, duration, Vector2.Lerp));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Track(new Tweener<Color>(getter, setter, end, duration, Color.Lerp));

    /// <summary>A plain value from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> each frame.</summary>
    public Tweener<float> Value(float from, float to, float duration, Action<float> onValue)
    {
        var current = from;
        return To(() => current, v => { current = v; onValue(v); }, to, duration).From(from);
    }

    /// <summary>An empty sequence, running from the next frame.</summary>
    public Sequence Sequence() => Track(new Sequence());

    T Track<T>(T tween) where T : Tween
    {
        tween.Manager = this;
        _tweens.Add(tween);
        return tween;
    }

    internal void Detach(Tween tween)
    {
        _tweens.Remove(tween);
        tween.Manager = null;
    }

    readonly Objects.Snapshot<Tween> _advancing = new();
    static readonly Predicate<Tween> Finished = t => !t.IsActive || t.IsComplete;

    /// <summary>Advances every running tween by this frame's time; called by the world.</summary>
    public void Update(Clock clock)
    {
        if (_tweens.Count == 0) return;
        var list = _advancing.Take(_tweens);
        try
        {
            foreach (var t in list)
            {
                if (!t.IsActive || t.Manager != this) continue;
                if (t.OwnerGone) { t.KillQuietly(); continue; }
                try { t.Advance(t.IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime); }
                catch (Exception e)
                {
                    Log.Error($"Tween on '{t.Owner?.Path ?? t.Target?.ToString() ?? "(no target)"}' failed and was stopped: {e}");
                    t.KillQuietly();
                }
            }
        }
        finally { _advancing.Return(list); }
        _tweens.RemoveAll(Finished);
    }

    /// <summary>Kills every running tween whose target or owner is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        foreach (var t in _tweens.ToArray())
        {
            if (!t.IsActive || !(ReferenceEquals(t.Target, target) || ReferenceEquals(t.Owner, target))) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Kills every running tween.</summary>
    public void KillAll(bool complete = false)
    {
        foreach (var t in _tweens.ToArray()) t.Kill(complete);
        _tweens.Clear();
    }

    /// <summary>Whether a tween with this target or owner is running.</summary>
    public bool IsTweening(object target) =>
        _tweens.Any(t => t.IsActive && !t.IsComplete && (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Owner, target)));
}
