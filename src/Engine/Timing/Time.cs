/*
 * Forwards each call to the current world's clock, looked up afresh every time, so nothing is
 * cached here.
 */
namespace Vorna.Engine.Timing;

/// <summary>Short access to the current world's clock, for behaviours on the main thread.</summary>
public static class Time
{
    static Clock C => Objects.World.Current.Clock;
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static double Now => C.Time;
    public static double UnscaledTime => C.UnscaledTime;
    public static double RealtimeSinceStartup => C.RealtimeSinceStartup;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static long FrameCount => C.FrameCount;
    /// <summary>
    /// A new scale shows in DeltaTime only from the clock's next BeginFrame; the current frame's
    /// value is already computed.
    /// </summary>
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static DateTime UtcNow => C.UtcNow;
}
