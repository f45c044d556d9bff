/*
 * Wraps a RealtimeClient and turns its callbacks into lines of text that tests compare with
 * expected strings. The client raises events only while it is pumped, so Events and Responses grow
 * on the thread that calls Pump or ProcessEvents and need no lock. LogIn builds on Pump to bring a
 * client through connection and login.
 */
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

/// <summary>A client that records every event it is given, as text, in delivery order.</summary>
sealed class ClientProbe : IDisposable
{
    public readonly RealtimeClient Client;
    public readonly List<string> Events = new();
    /// <summary>
    /// Holds the payloads of extension responses and admin messages together, so an index here
    /// counts both kinds in delivery order.
    /// </summary>
    public readonly List<DataObject> Responses = new();

    public ClientProbe(RealtimeSettings? settings = null)
    {
        Client = new RealtimeClient(settings);
        Client.ConnectionCompleted += ok => Events.Add("connected:" + ok);
        Client.ConnectionLost += r => Events.Add("lost:" + r);
        Client.LoggedIn += (id, name) => Events.Add($"login:{name}");
        Client.LoginFailed += (code, text) => Events.Add($"loginerror:{code}:{text}");
        Client.LoggedOut += () => Events.Add("logout");
        Client.ExtensionResponse += (cmd, p) => { Events.Add("response:" + cmd); Responses.Add(p); };
        Client.AdminMessage += (text, p) => { Events.Add("admin:" + text); Responses.Add(p); };
        Client.RoomJoined += (id, name) => Events.Add($"room:{id}:{name}");
        Client.RoomJoinFailed += (code, text) => Events.Add($"roomerror:{code}");
    }

    /// <summary>
    /// The prefix decides what is counted: "login:" matches successes only, while "login" also
    /// matches "loginerror:" but not "logout".
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    public void Pump(Func<bool> condition, string what) => Wait.Pumping(condition, what, Client);

    /// <summary>Connects and logs in as <paramref name="user"/>, waiting for both answers.</summary>
    public ClientProbe LogIn(int port, string user, string password = TestServer.Password)
    {
        // Counting first makes the waits look for new answers, so a probe that has logged in
        // before can be used again. A refusal also ends the second wait, so the caller has to
        // check which answer came.
        int connections = Count("connected:"), logins = Count("login");
        Client.Connect("127.0.0.1", port, "TestZone");
        Pump(() => Count("connected:") > connections, "the connection");
        Assert.Equal("connected:True", Events[^1]);
        Client.Login(user, password);
        Pump(() => Count("login") > logins, "the login answer");
        return this;
    }

    public void Dispose() => Client.Dispose();
}
