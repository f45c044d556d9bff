using Vorna.Engine.Logging;

namespace Vorna.Engine.Realtime;

/// <summary>A login a client sent, handed to <see cref="RealtimeServer.LoginHandler"/> on the dispatcher thread.</summary>
public sealed class LoginRequest(RealtimeSession session, string zone, string userName, string password)
{
    public RealtimeSession Session { get; } = session;
    public string Zone { get; } = zone;
    public string UserName { get; } = userName;
    /// <summary>The secret the client sent: compare it, never log or store it.</summary>
    public string Password { get; } = password;

    // Leaves the password out, so logging a request cannot leak it.
    public override string ToString() => $"login of {Log.Quote(UserName)} to zone {Log.Quote(Zone)} from {Session.RemoteAddress}";
}
