/*
 * Carries connection events from socket and timer threads to the thread that calls ProcessEvents.
 * Links append to _incoming under _gate; ProcessEvents swaps that queue with _delivering and works
 * through it without the lock, so handlers can run while new events arrive. For each event Deliver
 * first updates the client's state through Apply, then calls the handlers through Raise.
 */
using Vorna.Engine.Logging;

namespace Vorna.Engine.Realtime;

public sealed partial class RealtimeClient
{
    enum PendingKind { Connected, ConnectFailed, Lost, LoggedIn, LoginFailed, LoggedOut, Response, Admin, RoomJoined, RoomJoinFailed }

    /// <summary>One queued event, with the connection it came from so a stale one is never delivered.</summary>
    sealed class Pending(Link link, PendingKind kind)
    {
        public readonly Link Link = link;
        public readonly PendingKind Kind = kind;
        public DisconnectReason Reason;
        public int Id;
        public short Code;
        public string Text = "";
        public DataObject? Params;
    }

    /// <summary>
    /// Guards against re-entry: a nested ProcessEvents would swap the queues while Deliver is still
    /// reading one of them.
    /// </summary>
    bool _pumping;

    /// <summary>How many events wait for <see cref="ProcessEvents"/>. Any thread.</summary>
    public int PendingEventCount
    {
        // Counts only _incoming, so events of the batch being delivered are not included.
        get { lock (_gate) return _incoming.Count; }
    }

    /// <summary>Raises every queued event in arrival order, on the calling (main) thread; returns how many were raised.</summary>
    public int ProcessEvents()
    {
        if (_pumping) throw new InvalidOperationException("ProcessEvents is already running: do not call it from an event handler");
        lock (_gate)
        {
            if (_incoming.Count == 0) return 0;
            (_incoming, _delivering) = (_delivering, _incoming);
            // The byte budget covers _incoming alone, which is empty again after the swap because
            // Deliver drains its queue. Events that arrive during delivery wait for the next call.
            _incomingBytes = 0;
        }
        _pumping = true;
        try
        {
            return Deliver();
        }
        finally
        {
            _pumping = false;
        }
    }

    int Deliver()
    {
        int raised = 0;
        while (_delivering.TryDequeue(out var e))
        {
            // A handler may have called Disconnect or Connect: what is left belongs to an ended connection.
            if (e.Link != _link) continue;
            // Must come before Raise, so a handler already sees the new state. For Lost, _link is
            // null by then, which drops later events of that link.
            Apply(e);
            try
            {
                Raise(e);
            }
            catch (Exception ex)
            {
                Log.Error($"Realtime: a handler of {e.Kind} failed: {ex}");
            }
            // Counts events whose handler threw as well, but not the stale ones skipped above.
            raised++;
        }
        return raised;
    }

    /// <summary>
    /// Kinds without a case, such as Response or RoomJoinFailed, change no state. An id of -1 means
    /// no user or no room.
    /// </summary>
    void Apply(Pending e)
    {
        switch (e.Kind)
        {
            case PendingKind.Connected: IsConnected = true; break;
            case PendingKind.ConnectFailed:
            case PendingKind.Lost:
                _link = null;
                ResetSessionState();
                break;
            case PendingKind.LoggedIn:
                IsLoggedIn = true;
                _loginPending = false;
                UserId = e.Id;
                break;
            case PendingKind.LoginFailed: _loginPending = false; break;
            case PendingKind.LoggedOut:
                IsLoggedIn = false;
                UserId = -1;
                JoinedRoomId = -1;
                break;
            case PendingKind.RoomJoined: JoinedRoomId = e.Id; break;
        }
    }

    void Raise(Pending e)
    {
        switch (e.Kind)
        {
            case PendingKind.Connected: ConnectionCompleted?.Invoke(true); break;
            case PendingKind.ConnectFailed: ConnectionCompleted?.Invoke(false); break;
            case PendingKind.Lost: ConnectionLost?.Invoke(e.Reason); break;
            case PendingKind.LoggedIn: LoggedIn?.Invoke(e.Id, e.Text); break;
            case PendingKind.LoginFailed: LoginFailed?.Invoke(e.Code, e.Text); break;
            case PendingKind.LoggedOut: LoggedOut?.Invoke(); break;
            case PendingKind.Response: ExtensionResponse?.Invoke(e.Text, e.Params!); break;
            case PendingKind.Admin: AdminMessage?.Invoke(e.Text, e.Params!); break;
            case PendingKind.RoomJoined: RoomJoined?.Invoke(e.Id, e.Text); break;
            case PendingKind.RoomJoinFailed: RoomJoinFailed?.Invoke(e.Code, e.Text); break;
        }
    }
}
