using System.Collections.Concurrent;
using System.Globalization;
using Vorna.Engine.Realtime;

namespace Vorna.Game.Tests.net;

/// <summary>
/// A real-time server on loopback that plays the master and game servers (told apart by zone): it accepts
/// every login unless told to refuse, records logins and requests, and answers what a script sets up.
/// </summary>
internal sealed class ScriptedRealtimeServer : IDisposable
{
    readonly RealtimeServer _server = new();
    int _refuseLogins;

    public ConcurrentQueue<(string Zone, string User, string Password)> Logins { get; } = new();
    public ConcurrentQueue<(string Zone, string Command, DataObject Parameters)> Requests { get; } = new();
    /// <summary>Answers by command word (dispatcher thread).</summary>
    public ConcurrentDictionary<string, Action<RealtimeSession, DataObject>> Responders { get; } = new();
    /// <summary>The zone of each logged-in session that has closed, recorded after everything it sent was handled.</summary>
    public ConcurrentQueue<string> Closed { get; } = new();
    public int Port => _server.Port;

    public ScriptedRealtimeServer()
    {
        _server.LoginHandler = r =>
        {
            Logins.Enqueue((r.Zone, r.UserName, r.Password));
            if (Interlocked.Decrement(ref _refuseLogins) >= 0) return LoginResult.Refuse(6, "busy");
            Interlocked.Exchange(ref _refuseLogins, 0);
            return LoginResult.Accept(int.Parse(r.UserName, CultureInfo.InvariantCulture));
        };
        _server.RequestReceived += (s, r) =>
        {
            Requests.Enqueue((s.Zone, r.Command, r.Parameters));
            if (Responders.TryGetValue(r.Command, out var answer)) answer(s, r.Parameters);
        };
        _server.SessionDisconnected += (s, _) => Closed.Enqueue(s.Zone);
        _server.Start("127.0.0.1", 0);
    }

    /// <summary>The next <paramref name="count"/> logins are refused with code 6.</summary>
    public void RefuseNextLogins(int count) => Interlocked.Exchange(ref _refuseLogins, count);

    public int Count(string zone, string command) => Requests.Count(r => r.Zone == zone && r.Command == command);

    public int ClosedSessions(string zone) => Closed.Count(z => z == zone);

    public int LoggedInSessions(string zone) => _server.Sessions.Count(s => s.Zone == zone && s.IsLoggedIn);

    public RealtimeSession Session(string zone) =>
        _server.Sessions.Single(s => s.Zone == zone && s.IsLoggedIn);

    public void Send(string zone, string command, DataObject? parameters = null) => _server.Send(Session(zone), command, parameters ?? new DataObject());

    public void Reply(RealtimeSession session, string command, DataObject parameters) => _server.Send(session, command, parameters);

    public void Drop(string zone) => _server.Disconnect(Session(zone));

    public void Stop() => _server.Stop();

    public void Dispose() => _server.Dispose();
}
