/*
 * Takes one connection from TCP connect through handshake to its end, turning received frames into
 * events for the owner. Start launches a timer for the time-outs and a task that connects, then
 * wraps the socket in a FramedSocket, which calls back OnFrame and OnClosed. State changes and
 * queue writes happen under the owner's _gate, so events are queued in step with the state. End
 * and Abandon both finish in Shutdown, but only End queues an event.
 */
using System.Net.Sockets;
using Vorna.Engine.Logging;

namespace Vorna.Engine.Realtime;

public sealed partial class RealtimeClient
{
    /// <summary>
    /// One connection attempt and the connection it becomes. Runs on socket and timer threads; it only
    /// touches the owner through its queue, under the owner's lock.
    /// </summary>
    sealed class Link : IFrameHandler
    {
        /// <summary>
        /// Moves forward only, and Closed is final. Connecting lasts until the server's handshake
        /// is accepted, not just until TCP connects.
        /// </summary>
        enum State { Connecting, Connected, Closed }

        readonly RealtimeClient _owner;
        readonly string _host;
        readonly int _port;
        readonly CancellationTokenSource _cancel = new();
        readonly long _startedMs = Environment.TickCount64;
        Timer? _timer;
        /// <summary>
        /// Null until TCP connects. It is set under the lock but read without it, hence the
        /// volatile reads.
        /// </summary>
        FramedSocket? _socket;
        State _state;

        public Link(RealtimeClient owner, string host, int port)
        {
            _owner = owner;
            _host = host;
            _port = port;
        }

        RealtimeSettings Settings => _owner.Settings;
        string Name => $"connection to {_host}:{_port}";

        public void Start()
        {
            Log.Info($"Realtime: connecting to {_host}:{_port} for zone \"{_owner.Zone}\"");
            // Checks every 100 ms, so a time-out may be noticed that much late.
            _timer = new Timer(_ => Tick(), null, 100, 100);
            _ = Task.Run(ConnectAsync);
        }

        /// <summary>
        /// A frame sent before the socket exists is dropped, not queued.
        /// </summary>
        public void Send(byte[] frame) => Volatile.Read(ref _socket)?.Send(frame);

        /// <summary>Ends the link without queueing anything (the owner asked for it).</summary>
        public void Abandon()
        {
            // Marking the link closed first makes the End call that comes back through OnClosed
            // return without queueing a Lost event.
            lock (_owner._gate) _state = State.Closed;
            Shutdown(DisconnectReason.Requested, "disconnect requested");
        }

        async Task ConnectAsync()
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                await socket.ConnectAsync(_host, _port, _cancel.Token).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                socket.Dispose();
                if (e is OperationCanceledException) return; // timed out or abandoned: already reported
                End(DisconnectReason.NetworkError, "could not connect: " + e.Message);
                return;
            }
            var framed = new FramedSocket(socket, Settings, this, Name);
            lock (_owner._gate)
            {
                // The link may have ended just as the connect succeeded. Shutdown then found no
                // _socket to close, so the socket must be disposed here or it would stay open.
                if (_state == State.Closed)
                {
                    socket.Dispose();
                    return;
                }
                _socket = framed;
            }
            framed.Start();
            framed.Send(WireMessage.Handshake(Settings));
        }

        void Tick()
        {
            // The limit covers the TCP connect and the handshake together, since both happen in
            // Connecting.
            if (_state == State.Connecting && Environment.TickCount64 - _startedMs > (long)Settings.ConnectTimeout.TotalMilliseconds)
                End(DisconnectReason.Timeout, $"no connection within {Settings.ConnectTimeout.TotalSeconds:0.##} s");
            else
                Volatile.Read(ref _socket)?.CheckTimeout(Environment.TickCount64);
        }

        public void OnFrame(FramedSocket link, ReadOnlySpan<byte> body)
        {
            // An exception thrown from this method makes FramedSocket close the connection as a
            // ProtocolError, which returns here through OnClosed.
            var m = WireMessage.Decode(body, Settings);
            if (_state == State.Connecting)
            {
                if (m.Kind != MessageKind.Handshake) throw new WireFormatException($"{m.Kind} arrived before the handshake");
                if (m.Version != WireFormat.Version)
                {
                    // The state is still Connecting, so the owner gets ConnectFailed rather than
                    // Lost.
                    link.Close(DisconnectReason.VersionMismatch, $"the server speaks version {m.Version}, this client {WireFormat.Version}");
                    return;
                }
                lock (_owner._gate)
                {
                    // Checked again under the lock, because a time-out or Abandon may have closed
                    // the link since the first check. Queueing in the same lock keeps Connected
                    // ahead of the event that reports the end.
                    if (_state != State.Connecting) return;
                    _state = State.Connected;
                    _owner._incoming.Enqueue(new Pending(this, PendingKind.Connected));
                }
                Log.Info($"Realtime: connected to {_host}:{_port}");
                return;
            }
            // A second handshake also lands in the default case and closes the connection.
            var e = m.Kind switch
            {
                MessageKind.LoginOk => new Pending(this, PendingKind.LoggedIn) { Id = m.Id, Text = m.Name },
                MessageKind.LoginError => new Pending(this, PendingKind.LoginFailed) { Code = m.Code, Text = m.Text },
                MessageKind.Logout => new Pending(this, PendingKind.LoggedOut),
                MessageKind.ExtensionResponse => new Pending(this, PendingKind.Response) { Text = m.Text, Params = m.Params },
                MessageKind.AdminMessage => new Pending(this, PendingKind.Admin) { Text = m.Text, Params = m.Params },
                MessageKind.RoomJoined => new Pending(this, PendingKind.RoomJoined) { Id = m.Id, Text = m.Name },
                MessageKind.RoomJoinError => new Pending(this, PendingKind.RoomJoinFailed) { Code = m.Code, Text = m.Text },
                _ => throw new WireFormatException($"The server sent {m.Kind}, which only a client sends"),
            };
            Enqueue(e, m.DecodedBytes + EventOverheadBytes);
        }

        /// <summary>
        /// Added to each event's decoded size so that events with little or no content still use up
        /// the budget. With a limit of 1 MiB, 4096 empty events fit and the next one ends the link.
        /// </summary>
        const int EventOverheadBytes = 256;

        public void OnClosed(FramedSocket link, DisconnectReason reason) => End(reason, "");

        // Events the owner has not pumped are bounded: a server that sends faster than they are handled is cut off.
        void Enqueue(Pending e, long size)
        {
            bool flooded;
            lock (_owner._gate)
            {
                // Nothing may follow the event that reported the end, so frames still in progress
                // are ignored here.
                if (_state == State.Closed) return;
                flooded = _owner._incomingBytes + size > Settings.MaxPendingEventBytes;
                if (!flooded)
                {
                    _owner._incoming.Enqueue(e);
                    _owner._incomingBytes += size;
                }
            }
            // Runs after the lock is released, so the socket is not closed while _gate is held.
            // The event that went over the limit is dropped.
            if (flooded) End(DisconnectReason.Overloaded, $"more than {Settings.MaxPendingEventBytes} bytes of events wait to be handled");
        }

        /// <summary>Reports the end once: a failed attempt while connecting, a lost connection afterwards.</summary>
        void End(DisconnectReason reason, string detail)
        {
            lock (_owner._gate)
            {
                if (_state == State.Closed) return;
                var kind = _state == State.Connecting ? PendingKind.ConnectFailed : PendingKind.Lost;
                _state = State.Closed;
                // Skips the byte budget, so the end is reported even when the queue is full. It
                // goes behind the events already waiting, which are therefore delivered first.
                _owner._incoming.Enqueue(new Pending(this, kind) { Reason = reason });
            }
            // The detail is empty when the call comes from OnClosed, where FramedSocket has
            // already logged the closing.
            if (detail.Length > 0) Log.Warn($"Realtime: {Name} ended ({reason}): {detail}");
            Shutdown(reason, detail);
        }

        void Shutdown(DisconnectReason reason, string detail)
        {
            // Reached only once the state is Closed. Closing the socket calls OnClosed and End
            // again, and that state stops the loop. Cancelling ends a connect still in progress.
            _timer?.Dispose();
            try { _cancel.Cancel(); }
            catch (ObjectDisposedException) { }
            Volatile.Read(ref _socket)?.Close(reason, detail.Length > 0 ? detail : reason.ToString());
        }
    }
}
