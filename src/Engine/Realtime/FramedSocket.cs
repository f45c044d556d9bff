using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net.Sockets;
using Vorna.Engine.Logging;

namespace Vorna.Engine.Realtime;

/// <summary>What a <see cref="FramedSocket"/> reports to its owner.</summary>
internal interface IFrameHandler
{
    /// <summary>One complete frame body, on the socket's receive thread, in arrival order. Throw <see cref="WireFormatException"/> to close.</summary>
    void OnFrame(FramedSocket link, ReadOnlySpan<byte> body);
    /// <summary>The connection ended; called exactly once, on whichever thread closed it.</summary>
    void OnClosed(FramedSocket link, DisconnectReason reason);
}

/// <summary>
/// A TCP connection that cuts its bytes into frames (length prefix plus body) and sends queued frames
/// in order without blocking the caller. Receiving runs on the thread pool; any thread may send or close.
/// </summary>
internal sealed class FramedSocket
{
    static readonly byte[] CloseMarker = [];

    readonly Socket _socket;
    readonly RealtimeSettings _settings;
    readonly IFrameHandler _handler;
    readonly ConcurrentQueue<byte[]> _outgoing = new();
    readonly long _openedAtMs = Environment.TickCount64;
    int _closed;
    int _sending;
    long _pendingBytes;
    long _partialSinceMs;
    long _closeAfterSinceMs;
    DisconnectReason _closeAfterReason;
    string _closeAfterDetail = "";

    public FramedSocket(Socket socket, RealtimeSettings settings, IFrameHandler handler, string name)
    {
        _socket = socket;
        _settings = settings;
        _handler = handler;
        Name = name;
        _frameLimit = settings.MaxFrameSize;
    }

    volatile int _frameLimit;

    /// <summary>
    /// The largest frame body read now (<see cref="RealtimeSettings.MaxFrameSize"/> until the owner lowers it); a
    /// longer declared length closes the connection before its bytes are read. Any thread.
    /// </summary>
    public int FrameLimit
    {
        get => _frameLimit;
        set => _frameLimit = Math.Clamp(value, 1, _settings.MaxFrameSize);
    }

    /// <summary>How logs name this connection.</summary>
    public string Name { get; }
    public bool IsClosed => Volatile.Read(ref _closed) != 0;
    /// <summary>While true, the whole handshake must arrive within the read time-out of the connection's opening.</summary>
    public volatile bool AwaitingHandshake;

    /// <summary>Starts the receive loop on the thread pool.</summary>
    public void Start() => _ = Task.Run(ReceiveLoopAsync);

    /// <summary>Queues one finished frame; any thread. Dropped silently once the connection is closed.</summary>
    public void Send(byte[] frame)
    {
        if (IsClosed) return;
        if (Interlocked.Add(ref _pendingBytes, frame.Length) > _settings.MaxPendingSendBytes)
        {
            Close(DisconnectReason.SendQueueFull, $"more than {_settings.MaxPendingSendBytes} bytes wait to be sent");
            return;
        }
        _outgoing.Enqueue(frame);
        if (Interlocked.Exchange(ref _sending, 1) == 0) _ = DrainAsync();
    }

    /// <summary>Sends a last frame, then closes with the given reason.</summary>
    public void SendAndClose(byte[] frame, DisconnectReason reason, string detail)
    {
        _closeAfterReason = reason;
        _closeAfterDetail = detail;
        // A peer that does not read would keep the last frame, and the connection, forever: CheckTimeout closes it.
        Volatile.Write(ref _closeAfterSinceMs, Math.Max(1, Environment.TickCount64));
        Send(frame);
        _outgoing.Enqueue(CloseMarker);
        if (Interlocked.Exchange(ref _sending, 1) == 0) _ = DrainAsync();
    }

    /// <summary>Closes once and tells the owner; later calls do nothing. Any thread.</summary>
    public void Close(DisconnectReason reason, string detail)
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0) return;
        var line = $"Realtime: {Name} closed ({reason}): {detail}";
        if (reason is DisconnectReason.Requested or DisconnectReason.ClosedByPeer) Log.Info(line);
        else Log.Warn(line);
        try { _socket.Shutdown(SocketShutdown.Both); }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        _socket.Dispose();
        _handler.OnClosed(this, reason);
    }

    /// <summary>Closes the connection when its handshake or a started frame is overdue; called by the owner's timer.</summary>
    public void CheckTimeout(long nowMs)
    {
        if (IsClosed) return;
        long limit = (long)_settings.ReadTimeout.TotalMilliseconds;
        if (AwaitingHandshake && nowMs - _openedAtMs > limit)
            Close(DisconnectReason.Timeout, $"no handshake within {_settings.ReadTimeout.TotalSeconds:0.##} s");
        long closing = Volatile.Read(ref _closeAfterSinceMs);
        if (closing != 0 && nowMs - closing > limit) Close(_closeAfterReason, _closeAfterDetail + " (its last frame was not taken)");
        long since = Volatile.Read(ref _partialSinceMs);
        if (since != 0 && nowMs - since > limit)
            Close(DisconnectReason.Timeout, $"a frame did not complete within {_settings.ReadTimeout.TotalSeconds:0.##} s");
    }

    async Task DrainAsync()
    {
        try
        {
            while (true)
            {
                while (_outgoing.TryDequeue(out var frame))
                {
                    if (ReferenceEquals(frame, CloseMarker))
                    {
                        Close(_closeAfterReason, _closeAfterDetail);
                        return;
                    }
                    int sent = 0;
                    while (sent < frame.Length)
                        sent += await _socket.SendAsync(frame.AsMemory(sent), SocketFlags.None).ConfigureAwait(false);
                    Interlocked.Add(ref _pendingBytes, -frame.Length);
                }
                Volatile.Write(ref _sending, 0);
                // A frame queued between the last dequeue and the reset above would otherwise wait forever.
                if (_outgoing.IsEmpty || Interlocked.Exchange(ref _sending, 1) != 0) return;
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Close(DisconnectReason.NetworkError, "send failed: " + e.Message);
        }
    }

    async Task ReceiveLoopAsync()
    {
        int maxFrame = _settings.MaxFrameSize;
        var buffer = new byte[Math.Min(8192, WireFormat.LengthPrefixSize + maxFrame)];
        int count = 0;
        try
        {
            while (!IsClosed)
            {
                int n = await _socket.ReceiveAsync(buffer.AsMemory(count), SocketFlags.None).ConfigureAwait(false);
                if (n == 0)
                {
                    Close(DisconnectReason.ClosedByPeer, "the other side closed the connection");
                    return;
                }
                count += n;
                int offset = 0, needed = 0;
                bool completedOne = false;
                while (count - offset >= WireFormat.LengthPrefixSize)
                {
                    uint length = BinaryPrimitives.ReadUInt32BigEndian(buffer.AsSpan(offset));
                    int limit = _frameLimit;
                    if (length == 0 || length > (uint)limit)
                    {
                        Close(DisconnectReason.ProtocolError, $"a frame length of {length} is outside 1..{limit}");
                        return;
                    }
                    int total = WireFormat.LengthPrefixSize + (int)length;
                    if (count - offset < total)
                    {
                        needed = total;
                        break;
                    }
                    if (!Deliver(buffer.AsSpan(offset + WireFormat.LengthPrefixSize, (int)length))) return;
                    offset += total;
                    completedOne = true;
                }
                if (offset > 0)
                {
                    Buffer.BlockCopy(buffer, offset, buffer, 0, count - offset);
                    count -= offset;
                }
                if (needed > buffer.Length)
                    Array.Resize(ref buffer, Math.Max(needed, Math.Min(buffer.Length * 2, WireFormat.LengthPrefixSize + maxFrame)));
                else if (count == 0 && buffer.Length > 64 * 1024)
                    buffer = new byte[8192]; // one large frame should not pin its buffer for the connection's life
                if (count == 0) Volatile.Write(ref _partialSinceMs, 0);
                else if (completedOne || Volatile.Read(ref _partialSinceMs) == 0) Volatile.Write(ref _partialSinceMs, Math.Max(1, Environment.TickCount64));
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Close(DisconnectReason.NetworkError, "receive failed: " + e.Message);
        }
        catch (Exception e)
        {
            Log.Error($"Realtime: {Name} receive loop failed: {e}");
            Close(DisconnectReason.NetworkError, "receive loop failed: " + e.Message);
        }
    }

    long _lastFrameMs = Environment.TickCount64;

    /// <summary>When the last whole frame arrived (tick milliseconds; the opening before the first). Any thread.</summary>
    public long LastFrameMs => Volatile.Read(ref _lastFrameMs);

    bool Deliver(ReadOnlySpan<byte> body)
    {
        Volatile.Write(ref _lastFrameMs, Environment.TickCount64);
        try
        {
            _handler.OnFrame(this, body);
        }
        catch (WireFormatException e)
        {
            Close(DisconnectReason.ProtocolError, e.Message);
        }
        catch (Exception e)
        {
            Log.Error($"Realtime: {Name} failed to handle a frame: {e}");
            Close(DisconnectReason.ProtocolError, "the frame could not be handled: " + e.Message);
        }
        return !IsClosed;
    }
}
