namespace Vorna.Engine.Realtime;

/// <summary>Limits and time-outs of a real-time client or server. Set before Connect or Start; not changed afterwards.</summary>
public sealed class RealtimeSettings
{
    public const int DefaultMaxFrameSize = 1024 * 1024;
    public const int DefaultMaxDepth = 32;

    /// <summary>The largest frame body accepted or sent, in bytes (1 MiB by default).</summary>
    public int MaxFrameSize { get; init; } = DefaultMaxFrameSize;
    /// <summary>
    /// Server: the largest frame a connection may send before it has logged in (the handshake and the login,
    /// whose zone, name and token are short), 4 KiB by default; a larger one closes the connection unread.
    /// </summary>
    public int MaxLoginFrameSize { get; init; } = 4 * 1024;
    /// <summary>What one frame's entries may allocate, as a multiple of the frame's size (16 by default), plus <see cref="FrameAllocationSlack"/>.</summary>
    public int FrameAllocationFactor { get; init; } = 16;
    /// <summary>What any frame's entries may allocate beyond the multiple of its size (64 KiB by default), so small frames are never short.</summary>
    public int FrameAllocationSlack { get; init; } = 64 * 1024;
    /// <summary>What one frame's entries may allocate at most, whatever its size (16 MiB by default); a frame over its budget closes its connection.</summary>
    public long MaxFrameAllocation { get; init; } = 16L * 1024 * 1024;
    /// <summary>How deep objects and arrays may nest; the parameter object is level 1.</summary>
    public int MaxDepth { get; init; } = DefaultMaxDepth;
    /// <summary>The client gives up a connection attempt (TCP connect plus handshake) after this long.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(10);
    /// <summary>A frame that has started, or a new connection's handshake, must arrive in full within this time.</summary>
    public TimeSpan ReadTimeout { get; init; } = TimeSpan.FromSeconds(10);
    /// <summary>Bytes queued for one connection beyond which it is closed as too slow a reader.</summary>
    public int MaxPendingSendBytes { get; init; } = 16 * 1024 * 1024;
    /// <summary>Server: connections open at once; one more is closed as soon as it is accepted.</summary>
    public int MaxConnections { get; init; } = 4096;
    /// <summary>
    /// Server: connections from one remote address open at once that have not logged in (players who share an
    /// address, as on one machine, count apart once logged in); one more is closed as soon as it is accepted.
    /// </summary>
    public int MaxConnectionsPerAddress { get; init; } = 256;
    /// <summary>Server: logged-in connections of one account at once; one more login is refused with <see cref="RealtimeServer.TooManyConnectionsCode"/>.</summary>
    public int MaxConnectionsPerAccount { get; init; } = 8;
    /// <summary>
    /// Server: a logged-in connection that sends nothing this long is closed (30 s by default: the clients send a
    /// keep-alive every second at a table and every 10 s to the master server).
    /// </summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(30);
    /// <summary>Server: a connection that has not logged in this long after its handshake is closed.</summary>
    public TimeSpan LoginTimeout { get; init; } = TimeSpan.FromSeconds(30);
    /// <summary>Server: frames a connection may send after its handshake before a login is accepted.</summary>
    public int MaxFramesBeforeLogin { get; init; } = 16;
    /// <summary>Server: frames of one connection waiting for the dispatcher; a connection over it is closed.</summary>
    public int MaxQueuedFrames { get; init; } = 1024;
    /// <summary>
    /// Server: frames of all connections waiting for the dispatcher (16,384 by default); past it the account (or
    /// address) with the most waiting loses its busiest connection.
    /// </summary>
    public int MaxQueuedWork { get; init; } = 16 * 1024;
    /// <summary>
    /// Client: bytes of the events waiting for ProcessEvents (each frame counts what its entries cost when decoded,
    /// as the frame budget charges them, plus 256 for the event itself); a server that floods past it is
    /// disconnected and the connection reported lost.
    /// </summary>
    public int MaxPendingEventBytes { get; init; } = 64 * 1024 * 1024;

    internal static readonly RealtimeSettings Default = new();

    /// <summary>What the entries of a frame of <paramref name="frameSize"/> bytes may allocate.</summary>
    internal long FrameBudget(int frameSize) => Math.Min((long)frameSize * FrameAllocationFactor + FrameAllocationSlack, MaxFrameAllocation);

    internal void Validate()
    {
        if (MaxFrameSize < 64) throw new ArgumentOutOfRangeException(nameof(MaxFrameSize), "MaxFrameSize must be at least 64 bytes");
        if (MaxLoginFrameSize < 64 || MaxLoginFrameSize > MaxFrameSize) throw new ArgumentOutOfRangeException(nameof(MaxLoginFrameSize), "MaxLoginFrameSize must be 64 bytes to MaxFrameSize");
        if (FrameAllocationFactor < 1) throw new ArgumentOutOfRangeException(nameof(FrameAllocationFactor), "FrameAllocationFactor must be at least 1");
        if (FrameAllocationSlack < 0) throw new ArgumentOutOfRangeException(nameof(FrameAllocationSlack), "FrameAllocationSlack must not be negative");
        if (MaxFrameAllocation < 64 * 1024) throw new ArgumentOutOfRangeException(nameof(MaxFrameAllocation), "MaxFrameAllocation must be at least 64 KiB");
        if (MaxDepth < 1) throw new ArgumentOutOfRangeException(nameof(MaxDepth), "MaxDepth must be at least 1");
        if (ConnectTimeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(ConnectTimeout), "ConnectTimeout must be positive");
        if (MaxPendingSendBytes < MaxFrameSize) throw new ArgumentOutOfRangeException(nameof(MaxPendingSendBytes), "MaxPendingSendBytes must hold at least one frame of MaxFrameSize");
        if (ReadTimeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(ReadTimeout), "ReadTimeout must be positive");
        if (LoginTimeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(LoginTimeout), "LoginTimeout must be positive");
        if (MaxConnections < 1) throw new ArgumentOutOfRangeException(nameof(MaxConnections), "MaxConnections must be at least 1");
        if (MaxConnectionsPerAddress < 1) throw new ArgumentOutOfRangeException(nameof(MaxConnectionsPerAddress), "MaxConnectionsPerAddress must be at least 1");
        if (MaxConnectionsPerAccount < 1) throw new ArgumentOutOfRangeException(nameof(MaxConnectionsPerAccount), "MaxConnectionsPerAccount must be at least 1");
        if (IdleTimeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(IdleTimeout), "IdleTimeout must be positive");
        if (MaxFramesBeforeLogin < 1) throw new ArgumentOutOfRangeException(nameof(MaxFramesBeforeLogin), "MaxFramesBeforeLogin must be at least 1");
        if (MaxQueuedWork < 1) throw new ArgumentOutOfRangeException(nameof(MaxQueuedWork), "MaxQueuedWork must be at least 1");
        if (MaxQueuedFrames < 1) throw new ArgumentOutOfRangeException(nameof(MaxQueuedFrames), "MaxQueuedFrames must be at least 1");
        if (MaxPendingEventBytes < MaxFrameSize) throw new ArgumentOutOfRangeException(nameof(MaxPendingEventBytes), "MaxPendingEventBytes must hold at least one frame of MaxFrameSize");
    }
}
