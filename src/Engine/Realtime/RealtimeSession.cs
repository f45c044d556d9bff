using Vorna.Engine.Logging;

namespace Vorna.Engine.Realtime;

/// <summary>
/// One client connection on a <see cref="RealtimeServer"/>. Its user fields are set on the server's
/// dispatcher thread when the login is accepted; any thread may read them.
/// </summary>
public sealed class RealtimeSession
{
    volatile bool _loggedIn;
    volatile int _roomId = -1;

    internal RealtimeSession(long id, string remoteAddress)
    {
        Id = id;
        RemoteAddress = remoteAddress;
    }

    /// <summary>A number unique among the sessions of one server.</summary>
    public long Id { get; }
    /// <summary>The client's address and port, for logs.</summary>
    public string RemoteAddress { get; }
    /// <summary>The zone of the accepted login, or empty.</summary>
    public string Zone { get; internal set; } = "";
    /// <summary>The user name of the accepted login, or empty.</summary>
    public string UserName { get; internal set; } = "";
    /// <summary>The user id the login handler gave, or -1.</summary>
    public int UserId { get; internal set; } = -1;
    /// <summary>True from the accepted login until logout or disconnect.</summary>
    public bool IsLoggedIn { get => _loggedIn; internal set => _loggedIn = value; }
    /// <summary>The room this session is in, or -1.</summary>
    public int RoomId { get => _roomId; internal set => _roomId = value; }
    /// <summary>False once the connection has closed.</summary>
    public bool IsConnected => !Link.IsClosed;

    internal FramedSocket Link { get; set; } = null!;
    internal bool Handshaken;
    internal volatile bool LoginPending;
    internal bool WasLoggedIn;
    /// <summary>The account whose cap counts this connection once logged in; null while it counts under its address.</summary>
    internal int? CountedAccount;
    /// <summary>The remote address the connection caps count it under.</summary>
    internal System.Net.IPAddress Address = System.Net.IPAddress.None;
    /// <summary>When a connection that is not logged in is closed (tick milliseconds); 0 while logged in or before the handshake.</summary>
    internal long LoginDeadlineMs;
    /// <summary>Frames since the handshake (or the last logout) while not logged in.</summary>
    internal int FramesBeforeLogin;
    /// <summary>This session's frames waiting for the dispatcher.</summary>
    internal int QueuedFrames;
    /// <summary>The work of this session's frames, in arrival order, waiting for its turns.</summary>
    internal readonly System.Collections.Concurrent.ConcurrentQueue<Action> Frames = new();
    /// <summary>1 while the session is among the connections waiting for a turn.</summary>
    internal int Ready;
    /// <summary>The command of the last request read, which an overload notice answers; socket thread.</summary>
    internal volatile string? LastCommand;
    /// <summary>Closed for keeping too much waiting: nothing more of it is queued.</summary>
    internal volatile bool Overloaded;

    public override string ToString() => UserName.Length > 0 ? $"session {Id} ({Log.Quote(UserName)})" : $"session {Id} ({RemoteAddress})";
}
