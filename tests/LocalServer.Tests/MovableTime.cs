namespace Vorna.LocalServer.Tests;

/// <summary>A clock the test moves by hand.</summary>
sealed class MovableTime(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now = start;
    public override DateTimeOffset GetUtcNow() => Now;
}
