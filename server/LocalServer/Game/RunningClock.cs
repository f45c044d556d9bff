namespace Vorna.LocalServer;

/// <summary>
/// A clock that reads <paramref name="start"/> when it is made and runs on at the real pace from there: the servers
/// (and a client beside them) play at a chosen hour and day, far from a midnight, a week's end or a hot time.
/// </summary>
public sealed class RunningClock(DateTimeOffset start) : TimeProvider
{
    readonly long _made = System.GetTimestamp();

    public DateTimeOffset Start { get; } = start;

    public override DateTimeOffset GetUtcNow() => Start + System.GetElapsedTime(_made);
}
