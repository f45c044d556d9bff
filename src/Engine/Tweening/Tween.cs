using Vorna.Engine.Objects;

namespace Vorna.Engine.Tweening;

/// <summary>How a looping tween starts its next loop: from the start again, or backwards.</summary>
public enum LoopType { Restart, Yoyo }

/// <summary>
/// Something that changes over time on the world clock: a single value change (<see cref="Tweener{T}"/>)
/// or a <see cref="Sequence"/> of them. Created through <see cref="TweenManager"/> or the Do* extensions,
/// configured with the chainable settings in <see cref="TweenSettings"/>, advanced by the world each
/// frame on the main thread after Update. A tween whose owner object is destroyed stops quietly.
/// </summary>
public abstract class Tween
{
    internal Action? StartCallback, UpdateCallback, CompleteCallback, KillCallback, StepCompleteCallback;
    double _elapsed;
    int _lastLoop;
    bool _started;

    internal TweenManager? Manager;
    internal Sequence? Parent;

    /// <summary>What the tween changes (an object, a behaviour, or anything given to the tween); used by kill-by-target.</summary>
    public object? Target { get; internal set; }
    /// <summary>The object whose destruction stops the tween, when it belongs to one.</summary>
    public GameObject? Owner { get; internal set; }
    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }
    public float Delay { get; internal set; }
    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    /// <summary>Advance with real (unscaled) time instead of game time.</summary>
    public bool IgnoreTimeScale { get; internal set; }
    public bool IsPaused { get; private set; }
    /// <summary>False once the tween was killed or stopped because its owner went away.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool HasStarted => _started;
    /// <summary>Seconds since the tween began, its delay included.</summary>
    public double Elapsed => _elapsed;
    /// <summary>Delay plus every loop; infinity when looping for ever.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal virtual bool OwnerGone => Owner is { IsDestroyed: true };

    /// <summary>Stops the tween where it is (or, with <paramref name="complete"/>, at its end first); runs the kill callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete && !double.IsInfinity(TotalDuration)) Goto(TotalDuration);
        if (!IsActive) return;
        IsActive = false;
        KillCallback?.Invoke();
    }

    /// <summary>Stops without callbacks (the owner object is gone).</summary>
    internal void KillQuietly() => IsActive = false;

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    internal void Advance(float dt)
    {
        if (IsPaused || !IsActive || IsComplete) return;
        Goto(_elapsed + dt);
    }

    /// <summary>Renders the tween at a time of its own timeline (delay included); fires callbacks that this reaches.</summary>
    internal void Goto(double t)
    {
        if (!IsActive) return;
        _elapsed = t;
        if (t < Delay)
        {
            if (_started) Apply(0, backwards: true); // a yoyoing parent went back past our start
            return;
        }
        if (!_started)
        {
            _started = true;
            Begin();
            StartCallback?.Invoke();
            if (!IsActive) return;
        }
        var local = t - Delay;
        bool done;
        int loop;
        double frac;
        if (Duration <= 0) { done = true; loop = Math.Max(0, Loops - 1); frac = 1; }
        else if (Loops >= 0 && local >= (double)Duration * Loops) { done = true; loop = Loops - 1; frac = 1; }
        else { done = false; loop = (int)(local / Duration); frac = (local - (double)loop * Duration) / Duration; }

        var backwards = false;
        if (loop < _lastLoop) { _lastLoop = loop; backwards = true; }
        while (loop > _lastLoop)
        {
            // Finish each loop we passed, so every loop ends exactly on its end value and reports its end.
            Apply(ProgressAt(_lastLoop, 1), false);
            StepCompleteCallback?.Invoke();
            if (!IsActive) return;
            _lastLoop++;
            BeginLoop();
        }
        var p = ProgressAt(loop, frac);
        Apply(p, backwards || (LoopType == LoopType.Yoyo && loop % 2 == 1));
        if (!IsActive) return;
        UpdateCallback?.Invoke();
        if (!IsActive) return;
        if (done && !IsComplete)
        {
            IsComplete = true;
            if (Loops > 1 || Loops < 0) StepCompleteCallback?.Invoke();
            CompleteCallback?.Invoke();
        }
    }

    float ProgressAt(int loop, double frac) =>
        (float)(LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - frac : frac);

    /// <summary>Resets the completion flag so a restarting parent can play this tween again.</summary>
    internal void Rewind()
    {
        IsComplete = false;
        _lastLoop = 0;
        _elapsed = 0;
    }

    /// <summary>Called once, when the delay has passed: capture start values here.</summary>
    protected virtual void Begin() { }
    /// <summary>Called when a new loop starts.</summary>
    protected virtual void BeginLoop() { }
    /// <summary>Shows the state at linear progress <paramref name="progress"/> (0..1) of the current loop.</summary>
    protected abstract void Apply(float progress, bool backwards);

    internal void CheckConfigurable(string what)
    {
        if (_started) throw new InvalidOperationException($"{what} must be set before the tween starts; chain it right after creating the tween");
    }
}
