using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Vorna.Engine.Logging;

namespace Vorna.Engine.Realtime;

/// <summary>
/// The server side of the real-time connections, for the local servers. Threads: sockets are read on the
/// thread pool; everything the owner gets — <see cref="LoginHandler"/> and every event — runs through one
/// dispatcher, one call at a time (so the owner needs no locks if it keeps its state there; <see cref="Post"/>
/// runs other work there too). Each connection's frames run in their arrival order, the connections take
/// turns one frame each, and posted work (timers, settlements) runs before any frame that waits, so no
/// connection can hold up the others or the server's own work. What waits is bounded per connection
/// (<see cref="RealtimeSettings.MaxQueuedFrames"/>) and in all (<see cref="RealtimeSettings.MaxQueuedWork"/>): past
/// the latter the account (or address) with the most waiting loses its busiest connection. The dispatcher is not a thread of its own: the
/// thread that posts work while none is running runs it at once, and goes on with whatever is posted
/// meanwhile, so a request is answered by the thread that read it, with no hand-off and no wake-up of
/// another thread. The sending, room and disconnect members are thread-safe and may be called from any
/// thread. A connection that breaks the format, times out or reads too slowly is closed and logged
/// without disturbing the others.
/// </summary>
public sealed partial class RealtimeServer : IDisposable
{
    /// <summary>The code of a login refused because the login handler threw.</summary>
    public const short InternalErrorCode = -1;
    /// <summary>The code of a login refused because the account already has <see cref="RealtimeSettings.MaxConnectionsPerAccount"/> connections logged in.</summary>
    public const short TooManyConnectionsCode = -2;

    readonly ConcurrentDictionary<long, RealtimeSession> _sessions = new();
    readonly ConcurrentQueue<Action> _work = new();
    // Connections with frames waiting, each once, in the order of their turns.
    readonly ConcurrentQueue<RealtimeSession> _ready = new();
    readonly object _shedGate = new();
    int _queuedFrames;
    readonly object _dispatchGate = new();
    // Connections not logged in, by address; logged-in ones by account. Both under the lock of _perAddress.
    readonly Dictionary<IPAddress, int> _perAddress = new();
    readonly Dictionary<int, int> _perAccount = new();
    int _open;
    int _connectionLimit = int.MaxValue;
    long _lastRefusalLogMs;
    int _refusedSinceLog;
    Socket? _listener;
    volatile Thread? _dispatcher;
    Timer? _timer;
    long _nextSessionId;
    volatile bool _stopping;
    int _started;

    public RealtimeServer(RealtimeSettings? settings = null)
    {
        Settings = settings ?? RealtimeSettings.Default;
        Settings.Validate();
    }

    public RealtimeSettings Settings { get; }
    /// <summary>The port listened on (the free port picked when Start was given 0).</summary>
    public int Port { get; private set; }

    /// <summary>Decides each login; dispatcher thread. Must be set before <see cref="Start"/>.</summary>
    public Func<LoginRequest, LoginResult>? LoginHandler { get; set; }
    /// <summary>A login was accepted (the answer is already on its way); dispatcher thread.</summary>
    public event Action<RealtimeSession>? SessionLoggedIn;
    /// <summary>A logged-in session logged out; dispatcher thread.</summary>
    public event Action<RealtimeSession>? SessionLoggedOut;
    /// <summary>A session whose login was accepted at some time has disconnected; once per session; dispatcher thread.</summary>
    public event Action<RealtimeSession, DisconnectReason>? SessionDisconnected;
    /// <summary>A logged-in session sent an extension request; dispatcher thread.</summary>
    public event Action<RealtimeSession, ExtensionRequest>? RequestReceived;

    /// <summary>
    /// The parameters of the extension response a connection closed for keeping too much work waiting is sent,
    /// under the command of its last request, before it closes (the owner's error code); null closes it without a
    /// word. Set before Start; encoded on a socket thread, so not changed after Start.
    /// </summary>
    public DataObject? OverloadNotice { get; set; }

    /// <summary>Frames of all connections waiting for the dispatcher. Any thread.</summary>
    public int QueuedFrames => Volatile.Read(ref _queuedFrames);

    /// <summary>True while the calling thread runs the dispatcher's work (inside a handler or posted work).</summary>
    public bool IsDispatcherThread => Thread.CurrentThread == _dispatcher;

    /// <summary>The connected sessions (logged in or not), a snapshot. Any thread.</summary>
    public IReadOnlyList<RealtimeSession> Sessions => _sessions.Values.ToArray();

    /// <summary>Binds <paramref name="host"/>:<paramref name="port"/> (0 picks a free port) and starts serving. Call once.</summary>
    public void Start(string host, int port)
    {
        ArgumentException.ThrowIfNullOrEmpty(host);
        ArgumentOutOfRangeException.ThrowIfNegative(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, 65535);
        if (LoginHandler == null) throw new InvalidOperationException("Set LoginHandler before Start");
        if (Interlocked.Exchange(ref _started, 1) != 0) throw new InvalidOperationException("Start was already called; use a new RealtimeServer");
        var address = ResolveBindAddress(host);
        var listener = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(address, port));
            listener.Listen(512);
        }
        catch
        {
            listener.Dispose();
            throw;
        }
        _listener = listener;
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        _connectionLimit = Math.Min(Settings.MaxConnections, DescriptorHeadroom());
        if (_connectionLimit < Settings.MaxConnections)
            Log.Warn($"Realtime: at most {_connectionLimit} connections, not {Settings.MaxConnections}: the process may not open more files");
        _timer = new Timer(_ => CheckTimeouts(), null, 100, 100);
        _ = Task.Run(AcceptLoopAsync);
        Log.Info($"Realtime: server listening on {address}:{Port}");
    }

    /// <summary>
    /// Runs <paramref name="work"/> through the dispatcher after what is already queued: at once on this
    /// thread when the dispatcher is idle, else by the thread that is running it. Any thread.
    /// </summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (_stopping) return; // stopped: nothing runs any more
        _work.Enqueue(work);
        Dispatch();
    }

    /// <summary>Closes the listener and every session and ends the dispatcher; no callback runs after it returns (unless called from one). Any thread; safe to repeat.</summary>
    public void Stop()
    {
        if (_stopping) return;
        _stopping = true;
        _listener?.Dispose();
        _timer?.Dispose();
        foreach (var s in _sessions.Values) s.Link.Close(DisconnectReason.Requested, "the server is stopping");
        // Waits for work that is running now; none starts after this.
        if (!IsDispatcherThread)
            lock (_dispatchGate)
            {
                _work.Clear();
                _ready.Clear();
            }
        if (_started != 0) Log.Info($"Realtime: server on port {Port} stopped");
    }

    public void Dispose() => Stop();

    // Descriptors kept free beyond the connections, for files, the web server and the runtime's own needs.
    const int DescriptorReserve = 128;

    /// <summary>
    /// How many more connections the process's open-file limit allows (Linux; elsewhere no bound): running out of
    /// descriptors fails far more than one accept, so the connection cap stays below it.
    /// </summary>
    static int DescriptorHeadroom()
    {
        try
        {
            if (!OperatingSystem.IsLinux()) return int.MaxValue;
            var line = File.ReadLines("/proc/self/limits").FirstOrDefault(l => l.StartsWith("Max open files", StringComparison.Ordinal));
            var soft = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(3);
            if (soft == null || !long.TryParse(soft, out long limit)) return int.MaxValue; // "unlimited"
            long open = Directory.GetFileSystemEntries("/proc/self/fd").Length;
            return (int)Math.Clamp(limit - open - DescriptorReserve, 1, int.MaxValue);
        }
        catch (IOException) { return int.MaxValue; }
        catch (UnauthorizedAccessException) { return int.MaxValue; }
    }

    static IPAddress ResolveBindAddress(string host)
    {
        if (host is "*" or "0.0.0.0") return IPAddress.Any;
        if (IPAddress.TryParse(host, out var parsed)) return parsed;
        var addresses = Dns.GetHostAddresses(host);
        return addresses.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork)
               ?? addresses.FirstOrDefault()
               ?? throw new ArgumentException($"The host \"{host}\" has no address", nameof(host));
    }

    async Task AcceptLoopAsync()
    {
        var listener = _listener!;
        // Failed accepts (out of descriptors or memory) wait longer each time, so the loop never spins on them.
        var backoff = TimeSpan.Zero;
        while (!_stopping)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptAsync().ConfigureAwait(false);
                backoff = TimeSpan.Zero;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            catch (SocketException e)
            {
                if (_stopping) return;
                backoff = backoff == TimeSpan.Zero ? AcceptBackoffFirst : TimeSpan.FromTicks(Math.Min(backoff.Ticks * 2, AcceptBackoffMost.Ticks));
                Log.Warn($"Realtime: accepting a connection failed: {e.Message}; the next try in {backoff.TotalMilliseconds:0} ms");
                await Task.Delay(backoff).ConfigureAwait(false);
                continue;
            }
            Accept(socket);
        }
    }

    static readonly TimeSpan AcceptBackoffFirst = TimeSpan.FromMilliseconds(10);
    static readonly TimeSpan AcceptBackoffMost = TimeSpan.FromSeconds(1);

    void Accept(Socket socket)
    {
        string remote;
        IPAddress address;
        try
        {
            socket.NoDelay = true;
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
            var endPoint = socket.RemoteEndPoint as IPEndPoint;
            remote = endPoint?.ToString() ?? "?";
            address = endPoint?.Address ?? IPAddress.None;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return;
        }
        if (!TryCountConnection(address, out var refusal))
        {
            socket.Dispose();
            LogRefusal(remote, refusal);
            return;
        }
        var session = new RealtimeSession(Interlocked.Increment(ref _nextSessionId), remote) { Address = address };
        session.Link = new FramedSocket(socket, Settings, new SessionHandler(this, session), $"session {session.Id} from {remote}")
        {
            AwaitingHandshake = true,
            FrameLimit = Settings.MaxLoginFrameSize,
        };
        _sessions[session.Id] = session;
        // Stop may have taken its snapshot of the sessions just before this one was added.
        if (_stopping) session.Link.Close(DisconnectReason.Requested, "the server is stopping");
        else session.Link.Start();
    }

    // Counts the connection against both caps, or says which one it would pass.
    bool TryCountConnection(IPAddress address, out string refusal)
    {
        lock (_perAddress)
        {
            int fromAddress = _perAddress.GetValueOrDefault(address);
            if (_open >= _connectionLimit) refusal = $"{_connectionLimit} connections are open";
            else if (fromAddress >= Settings.MaxConnectionsPerAddress) refusal = $"{Settings.MaxConnectionsPerAddress} connections that have not logged in are open from this address";
            else
            {
                refusal = "";
                _perAddress[address] = fromAddress + 1;
                _open++;
                return true;
            }
            return false;
        }
    }

    // A login moves the connection from its address's count to its account's; false when the account has no room.
    bool TryCountLogin(RealtimeSession session, int userId)
    {
        lock (_perAddress)
        {
            // A connection closing now is uncounted under its address, once its close is seen here or after.
            if (session.Link.IsClosed) return false;
            int ofAccount = _perAccount.GetValueOrDefault(userId);
            if (ofAccount >= Settings.MaxConnectionsPerAccount) return false;
            _perAccount[userId] = ofAccount + 1;
            Decrement(_perAddress, session.Address);
            session.CountedAccount = userId;
            return true;
        }
    }

    // A logout moves it back under its address (which may then hold one more than its cap for a while).
    void UncountLogin(RealtimeSession session)
    {
        lock (_perAddress)
        {
            if (session.CountedAccount is not { } account) return;
            Decrement(_perAccount, account);
            session.CountedAccount = null;
            _perAddress[session.Address] = _perAddress.GetValueOrDefault(session.Address) + 1;
        }
    }

    void UncountConnection(RealtimeSession session)
    {
        lock (_perAddress)
        {
            _open--;
            if (session.CountedAccount is { } account) Decrement(_perAccount, account);
            else Decrement(_perAddress, session.Address);
            session.CountedAccount = null;
        }
    }

    static void Decrement<TKey>(Dictionary<TKey, int> counts, TKey key) where TKey : notnull
    {
        if (!counts.TryGetValue(key, out int n)) return;
        if (n <= 1) counts.Remove(key);
        else counts[key] = n - 1;
    }

    // One line a second at most, with the count of refusals it stands for, so a connection flood cannot flood the log.
    void LogRefusal(string remote, string refusal)
    {
        long now = Environment.TickCount64;
        int refused = Interlocked.Increment(ref _refusedSinceLog);
        long last = Interlocked.Read(ref _lastRefusalLogMs);
        if (now - last < 1000 || Interlocked.CompareExchange(ref _lastRefusalLogMs, now, last) != last) return;
        Interlocked.Add(ref _refusedSinceLog, -refused);
        Log.Warn($"Realtime: refused a connection from {remote}: {refusal} ({refused} refused since the last such line)");
    }

    void CheckTimeouts()
    {
        long now = Environment.TickCount64;
        foreach (var s in _sessions.Values)
        {
            s.Link.CheckTimeout(now);
            if (s.IsLoggedIn && now - s.Link.LastFrameMs > (long)Settings.IdleTimeout.TotalMilliseconds)
                s.Link.Close(DisconnectReason.Timeout, $"nothing arrived for {Settings.IdleTimeout.TotalSeconds:0.##} s after the login");
            long deadline = Volatile.Read(ref s.LoginDeadlineMs);
            if (deadline != 0 && now > deadline && !s.LoginPending)
                s.Link.Close(DisconnectReason.Timeout, $"no login within {Settings.LoginTimeout.TotalSeconds:0.##} s of the handshake");
        }
    }

    /// <summary>Runs the queued work unless another thread is running it (which then runs this too).</summary>
    void Dispatch()
    {
        if (IsDispatcherThread) return; // the work running on this thread goes on with what was just queued
        // A thread that finds the gate taken leaves its work to the holder, which looks at the queues
        // again after letting go, so nothing queued is left behind.
        while ((!_work.IsEmpty || !_ready.IsEmpty) && !_stopping && Monitor.TryEnter(_dispatchGate))
        {
            _dispatcher = Thread.CurrentThread;
            try
            {
                while (!_stopping && RunNext()) { }
            }
            finally
            {
                _dispatcher = null;
                Monitor.Exit(_dispatchGate);
            }
        }
    }

    // Posted work first, all of it; then one frame of the connection whose turn it is. False when nothing waits.
    bool RunNext()
    {
        if (_work.TryDequeue(out var work))
        {
            Run(work);
            return true;
        }
        if (!_ready.TryDequeue(out var session)) return false;
        if (session.Frames.TryDequeue(out var frame))
        {
            Interlocked.Decrement(ref session.QueuedFrames);
            Interlocked.Decrement(ref _queuedFrames);
            Run(frame);
        }
        // Its next frame waits for the others' turns; the flag is let go only when none is left, looked at again
        // after, since a frame may have been queued in between.
        if (!session.Frames.IsEmpty) _ready.Enqueue(session);
        else
        {
            Volatile.Write(ref session.Ready, 0);
            if (!session.Frames.IsEmpty && Interlocked.Exchange(ref session.Ready, 1) == 0) _ready.Enqueue(session);
        }
        return true;
    }

    static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Log.Error($"Realtime: a server handler failed: {e}");
        }
    }

    /// <summary>
    /// Queues one of a session's frames for its turn; false when the connection keeps more than its share
    /// waiting and is closed instead. The session's own frames stay in order. Socket thread.
    /// </summary>
    bool QueueFrame(RealtimeSession session, Action frame)
    {
        if (session.Overloaded) return false;
        if (Interlocked.Increment(ref session.QueuedFrames) > Settings.MaxQueuedFrames)
        {
            Interlocked.Decrement(ref session.QueuedFrames);
            Overload(session, $"more than {Settings.MaxQueuedFrames} frames wait to be handled");
            return false;
        }
        session.Frames.Enqueue(frame);
        if (Interlocked.Increment(ref _queuedFrames) > Settings.MaxQueuedWork) ShedHeaviest();
        if (session.Overloaded) return false;
        if (Interlocked.Exchange(ref session.Ready, 1) == 0) _ready.Enqueue(session);
        if (!_stopping) Dispatch();
        return true;
    }

    // All connections together keep more waiting than the bound: the account (or, before login, the address)
    // with the most waiting has taken more than its share, and its busiest connection goes.
    void ShedHeaviest()
    {
        lock (_shedGate)
        {
            if (Volatile.Read(ref _queuedFrames) <= Settings.MaxQueuedWork) return;
            var heaviest = _sessions.Values.Where(s => !s.Overloaded && Volatile.Read(ref s.QueuedFrames) > 0)
                .GroupBy(s => s.IsLoggedIn ? (object)s.UserId : s.Address)
                .MaxBy(g => g.Sum(s => Volatile.Read(ref s.QueuedFrames)));
            var session = heaviest?.MaxBy(s => Volatile.Read(ref s.QueuedFrames));
            if (session != null) Overload(session, $"its account or address keeps the most of the {Settings.MaxQueuedWork} frames all connections may keep waiting");
        }
    }

    // Tells the connection why (when the owner gave a notice), closes it and drops what it has waiting.
    void Overload(RealtimeSession session, string detail)
    {
        if (session.Overloaded) return;
        session.Overloaded = true;
        DropFrames(session);
        if (OverloadNotice is { } notice && session.LastCommand is { } command)
            session.Link.SendAndClose(WireMessage.TextAndParams(Settings, MessageKind.ExtensionResponse, command, notice), DisconnectReason.Overloaded, detail);
        else session.Link.Close(DisconnectReason.Overloaded, detail);
    }

    void DropFrames(RealtimeSession session)
    {
        while (session.Frames.TryDequeue(out _))
        {
            Interlocked.Decrement(ref session.QueuedFrames);
            Interlocked.Decrement(ref _queuedFrames);
        }
    }
}
