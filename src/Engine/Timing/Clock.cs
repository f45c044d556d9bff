namespace Vorna.Engine.Timing;

/// <summary>
/// The one clock of a world. The host advances it once per frame with the real time that passed;
/// tests advance it by hand. Nothing else in the engine or the game reads the wall clock.
/// </summary>
public sealed class Clock
{
    double _fixedAccumulator;

    /// <summary>Seconds of game time since start (scaled, capped per frame).</summary>
    public double Time { get; private set; }
    /// <summary>Game seconds of the current frame: real delta, capped at <see cref="MaximumDeltaTime"/>, times <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame, capped at <see cref="MaximumDeltaTime"/>, not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Unscaled seconds since start (sum of capped real deltas).</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Real seconds since start, never capped or scaled.</summary>
    public double RealtimeSinceStartup { get; private set; }
    /// <summary>Game time at the current fixed step.</summary>
    public double FixedTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>The fixed step in seconds (0.02 by default).</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>A frame never counts for more than this (the catch-up limit of the fixed-step loop).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public long FrameCount { get; private set; }

    /// <summary>UTC wall time at start, set once by the host; <see cref="UtcNow"/> follows real time from there.</summary>
    public DateTime StartUtc { get; set; } = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public DateTime UtcNow => StartUtc.AddSeconds(RealtimeSinceStartup);

    /// <summary>Starts a frame: advances every time and returns how many fixed steps this frame owes.</summary>
    public int BeginFrame(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        FrameCount++;
        RealtimeSinceStartup += realDelta;
        var capped = (float)Math.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = capped;
        UnscaledTime += capped;
        DeltaTime = capped * TimeScale;
        Time += DeltaTime;
        _fixedAccumulator += DeltaTime;
        int steps = 0;
        // A tiny epsilon keeps 0.1 s from giving 4 steps of 0.02 through rounding.
        while (_fixedAccumulator + 1e-7 >= FixedDeltaTime && FixedDeltaTime > 0)
        {
            _fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        return steps;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
