using Vorna.Engine.Logging;

namespace Vorna.Engine.Realtime;

/// <summary>
/// The client side of one real-time connection: connect to a zone, log in, send extension requests,
/// receive responses and admin messages. Call every member from one thread (the main thread). The socket
/// runs on its own threads and queues what happens; events are raised only inside <see cref="ProcessEvents"/>,
/// in arrival order. Every <see cref="Connect"/> ends in exactly one <see cref="ConnectionCompleted"/>; a
/// successful one later in exactly one <see cref="ConnectionLost"/>, unless <see cref="Disconnect"/> ends it first
/// (which raises nothing and drops the events not yet delivered).
/// </summary>
public sealed partial class RealtimeClient : IDisposable
{
    static readonly DataObject NoParameters = new();

    readonly object _gate = new();
    Queue<Pending> _incoming = new();
    Queue<Pending> _delivering = new();
    long _incomingBytes;
    Link? _link;
    bool _loginPending;

    public RealtimeClient(RealtimeSettings? settings = null)
    {
        Settings = settings ?? RealtimeSettings.Default;
        Settings.Validate();
    }

    public RealtimeSettings Settings { get; }
    /// <summary>The zone of the last <see cref="Connect"/>.</summary>
    public string Zone { get; private set; } = "";
    /// <summary>True from the delivered successful <see cref="ConnectionCompleted"/> until the connection ends.</summary>
    public bool IsConnected { get; private set; }
    /// <summary>True from <see cref="Connect"/> until its <see cref="ConnectionCompleted"/> is delivered. Main thread.</summary>
    public bool IsConnecting => _link != null && !IsConnected;
    /// <summary>True from the delivered <see cref="LoggedIn"/> until logout or the end of the connection.</summary>
    public bool IsLoggedIn { get; private set; }
    /// <summary>The user id the server gave at login, or -1.</summary>
    public int UserId { get; private set; } = -1;
    /// <summary>The room the server last said this client joined, or -1.</summary>
    public int JoinedRoomId { get; private set; } = -1;

    /// <summary>The connection attempt ended: true when connected and the handshake passed. Raised in <see cref="ProcessEvents"/>.</summary>
    public event Action<bool>? ConnectionCompleted;
    /// <summary>An established connection ended without <see cref="Disconnect"/>. Raised in <see cref="ProcessEvents"/>.</summary>
    public event Action<DisconnectReason>? ConnectionLost;
    /// <summary>The login was accepted: the user id and user name. Raised in <see cref="ProcessEvents"/>.</summary>
    public event Action<int, string>? LoggedIn;
    /// <summary>The login was refused: the server's 16-bit code and text. Raised in <see cref="ProcessEvents"/>.</summary>
    public event Action<short, string>? LoginFailed;
    /// <summary>The server confirmed a <see cref="Logout"/>. Raised in <see cref="ProcessEvents"/>.</summary>
    public event Action? LoggedOut;
    /// <summary>An extension response: command and parameters. Raised in <see cref="ProcessEvents"/>.</summary>
    public event Action<string, DataObject>? ExtensionResponse;
    /// <summary>An admin message: text and parameters. Raised in <see cref="ProcessEvents"/>.</summary>
    public event Action<string, DataObject>? AdminMessage;
    /// <summary>The server put this client into a room: room id and name. Raised in <see cref="ProcessEvents"/>.</summary>
    public event Action<int, string>? RoomJoined;
    /// <summary>The server refused to put this client into a room: code and text. Raised in <see cref="ProcessEvents"/>.</summary>
    public event Action<short, string>? RoomJoinFailed;

    /// <summary>Starts connecting to <paramref name="host"/>:<paramref name="port"/> for <paramref name="zone"/>; returns at once. Main thread.</summary>
    public void Connect(string host, int port, string zone)
    {
        ArgumentException.ThrowIfNullOrEmpty(host);
        ArgumentNullException.ThrowIfNull(zone);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, 65535);
        if (_link != null) throw new InvalidOperationException("This client is already connecting or connected; call Disconnect first");
        Zone = zone;
        _link = new Link(this, host, port);
        _link.Start();
    }

    /// <summary>Sends the login for the zone of <see cref="Connect"/>; the answer is <see cref="LoggedIn"/> or <see cref="LoginFailed"/>. Main thread.</summary>
    public void Login(string userName, string password)
    {
        ArgumentNullException.ThrowIfNull(userName);
        ArgumentNullException.ThrowIfNull(password);
        if (!IsConnected) throw new InvalidOperationException("Not connected: call Connect and wait for ConnectionCompleted(true) before Login");
        if (IsLoggedIn || _loginPending) throw new InvalidOperationException("A login is already pending or done; call Logout first");
        _loginPending = true;
        // The password goes only into the frame, never into a log line.
        Log.Info($"Realtime: logging in to zone \"{Zone}\" as \"{userName}\"");
        _link!.Send(WireMessage.Login(Settings, Zone, userName, password));
    }

    /// <summary>Asks the server to log this user out; <see cref="LoggedOut"/> confirms it. Main thread.</summary>
    public void Logout()
    {
        if (!IsLoggedIn) throw new InvalidOperationException("Not logged in: Logout needs a delivered LoggedIn");
        _link!.Send(WireMessage.Logout(Settings));
    }

    /// <summary>Sends an extension request to the zone (no room). Main thread.</summary>
    public void SendZoneRequest(string command, DataObject? parameters = null) => SendRequest(command, parameters, WireFormat.ZoneRoomId);

    /// <summary>Sends an extension request to the room this client joined last (<see cref="JoinedRoomId"/>). Main thread.</summary>
    public void SendRoomRequest(string command, DataObject? parameters = null)
    {
        if (JoinedRoomId < 0) throw new InvalidOperationException("No room joined yet: wait for RoomJoined, or use SendZoneRequest");
        SendRequest(command, parameters, JoinedRoomId);
    }

    void SendRequest(string command, DataObject? parameters, int roomId)
    {
        ArgumentNullException.ThrowIfNull(command);
        if (!IsLoggedIn) throw new InvalidOperationException("Not logged in: call Login and wait for LoggedIn before sending requests");
        _link!.Send(WireMessage.ExtensionRequest(Settings, command, roomId, parameters ?? NoParameters));
    }

    /// <summary>Ends the connection (or the attempt) now; raises nothing and drops undelivered events. Main thread; safe to repeat.</summary>
    public void Disconnect()
    {
        var link = _link;
        _link = null;
        ResetSessionState();
        lock (_gate)
        {
            _incoming.Clear();
            _incomingBytes = 0;
        }
        link?.Abandon();
    }

    /// <summary>Removes every handler of every event.</summary>
    public void RemoveAllListeners()
    {
        ConnectionCompleted = null;
        ConnectionLost = null;
        LoggedIn = null;
        LoginFailed = null;
        LoggedOut = null;
        ExtensionResponse = null;
        AdminMessage = null;
        RoomJoined = null;
        RoomJoinFailed = null;
    }

    public void Dispose()
    {
        RemoveAllListeners();
        Disconnect();
    }

    void ResetSessionState()
    {
        IsConnected = false;
        IsLoggedIn = false;
        _loginPending = false;
        UserId = -1;
        JoinedRoomId = -1;
    }
}
