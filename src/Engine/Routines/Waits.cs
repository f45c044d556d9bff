namespace Vorna.Engine.Routines;

/// <summary>Something a routine can wait on: it resumes on the first frame the operation reports done.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}

/// <summary>Resumes once this many seconds of game (scaled) time have passed.</summary>
public sealed record WaitForSeconds(double Seconds);

/// <summary>Resumes once this many real (unscaled) seconds have passed.</summary>
public sealed record WaitForSecondsRealtime(double Seconds);

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Resumes after this many frames (1 is the same as yielding null).</summary>
public sealed record WaitFrames(int Frames);

/// <summary>Resumes on the first frame the condition holds (checked each frame after Update).</summary>
public sealed record WaitUntil(Func<bool> Condition);

/// <summary>Resumes on the first frame the condition no longer holds.</summary>
public sealed record WaitWhile(Func<bool> Condition);
