namespace Vorna.Engine.Realtime;

public sealed partial class RealtimeServer
{
    readonly object _roomsGate = new();
    readonly Dictionary<int, HashSet<RealtimeSession>> _rooms = new();

    /// <summary>Sends an extension response to one session. Any thread; dropped if the session has closed.</summary>
    public void Send(RealtimeSession session, string command, DataObject parameters)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.Link.Send(WireMessage.TextAndParams(Settings, MessageKind.ExtensionResponse, command, parameters));
    }

    /// <summary>Sends an extension response to every session in a room. Any thread.</summary>
    public void SendToRoom(int roomId, string command, DataObject parameters) =>
        SendToAll(GetRoomSessions(roomId), WireMessage.TextAndParams(Settings, MessageKind.ExtensionResponse, command, parameters));

    /// <summary>Sends an extension response to every logged-in session. Any thread.</summary>
    public void SendToAll(string command, DataObject parameters) =>
        SendToAll(LoggedInSessions(), WireMessage.TextAndParams(Settings, MessageKind.ExtensionResponse, command, parameters));

    /// <summary>Sends an admin message to one session. Any thread.</summary>
    public void SendAdminMessage(RealtimeSession session, string message, DataObject parameters)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.Link.Send(WireMessage.TextAndParams(Settings, MessageKind.AdminMessage, message, parameters));
    }

    /// <summary>Sends an admin message to every session in a room. Any thread.</summary>
    public void SendAdminMessageToRoom(int roomId, string message, DataObject parameters) =>
        SendToAll(GetRoomSessions(roomId), WireMessage.TextAndParams(Settings, MessageKind.AdminMessage, message, parameters));

    /// <summary>Sends an admin message to every logged-in session. Any thread.</summary>
    public void SendAdminMessageToAll(string message, DataObject parameters) =>
        SendToAll(LoggedInSessions(), WireMessage.TextAndParams(Settings, MessageKind.AdminMessage, message, parameters));

    /// <summary>Puts a logged-in session into a room (leaving its previous one) and tells the client. Any thread.</summary>
    public void JoinRoom(RealtimeSession session, int roomId, string roomName)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentOutOfRangeException.ThrowIfNegative(roomId);
        ArgumentNullException.ThrowIfNull(roomName);
        if (!session.IsLoggedIn) throw new InvalidOperationException("JoinRoom needs a logged-in session (wait for SessionLoggedIn)");
        lock (_roomsGate)
        {
            // A session that has closed is never added, so a finished disconnect cannot leave it behind.
            if (!session.IsConnected) return;
            RemoveFromRoomLocked(session);
            if (!_rooms.TryGetValue(roomId, out var members)) _rooms[roomId] = members = new HashSet<RealtimeSession>();
            members.Add(session);
            session.RoomId = roomId;
        }
        session.Link.Send(WireMessage.RoomJoined(Settings, roomId, roomName));
    }

    /// <summary>Tells a client that it cannot join a room. Any thread.</summary>
    public void SendRoomJoinError(RealtimeSession session, short code, string message)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.Link.Send(WireMessage.Error(Settings, MessageKind.RoomJoinError, code, message ?? ""));
    }

    /// <summary>Takes a session out of its room (nothing is sent to the client). Any thread.</summary>
    public void LeaveRoom(RealtimeSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        RemoveFromRoom(session);
    }

    /// <summary>The sessions in a room, a snapshot (empty for an unknown room). Any thread.</summary>
    public IReadOnlyList<RealtimeSession> GetRoomSessions(int roomId)
    {
        lock (_roomsGate) return _rooms.TryGetValue(roomId, out var members) ? members.ToArray() : [];
    }

    /// <summary>Closes one session; <see cref="SessionDisconnected"/> follows on the dispatcher thread. Any thread.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Closing a session is an operation of the server that holds it")]
    public void Disconnect(RealtimeSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.Link.Close(DisconnectReason.Requested, "the server closed the session");
    }

    void RemoveFromRoom(RealtimeSession session)
    {
        lock (_roomsGate) RemoveFromRoomLocked(session);
    }

    void RemoveFromRoomLocked(RealtimeSession session)
    {
        int roomId = session.RoomId;
        if (roomId < 0) return;
        if (_rooms.TryGetValue(roomId, out var members) && members.Remove(session) && members.Count == 0) _rooms.Remove(roomId);
        session.RoomId = -1;
    }

    IEnumerable<RealtimeSession> LoggedInSessions() => _sessions.Values.Where(s => s.IsLoggedIn);

    static void SendToAll(IEnumerable<RealtimeSession> sessions, byte[] frame)
    {
        // One encoded frame is shared by every receiver; frames are never changed after encoding.
        foreach (var s in sessions) s.Link.Send(frame);
    }
}
