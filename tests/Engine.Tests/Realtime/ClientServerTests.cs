/*
 * Runs real clients against a TestServer over loopback and checks both ends of login, requests,
 * rooms, logout and disconnects. Client events are seen only after pumping, while the server's
 * records fill on its own threads, so tests pump for the first and use Wait.Until for the second.
 * Where something must happen once, the test waits for the first report, gives a duplicate the
 * chance to arrive, and then counts again.
 */
using System.Collections.Concurrent;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

public class ClientServerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so sessions and recorded disconnects
    /// do not carry over from one test to another.
    /// </summary>
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_client_logs_in_and_gets_its_request_echoed_with_types_intact()
    {
        using var p = new ClientProbe().LogIn(_server.Port, "12345");
        Assert.Equal("login:12345", p.Events[^1]);
        Assert.True(p.Client.IsLoggedIn);
        Assert.True(p.Client.UserId > 100);
        var sent = SampleMessages.RoomInfo();
        p.Client.SendZoneRequest("Echo", sent);
        p.Pump(() => p.Responses.Count == 1, "the echo");
        // The typed dump is compared rather than the JSON text, because JSON writes an int 7 and a
        // long 7 alike and would hide a changed type.
        Assert.Equal(Typed.Dump(sent), Typed.Dump(p.Responses[0]));
        Assert.True(_server.HandlersOnDispatcher);
    }

    [Fact]
    public void A_refused_login_reports_the_code_and_a_retry_can_succeed()
    {
        // LogIn returns on a refusal too, since it waits for either login answer.
        using var p = new ClientProbe().LogIn(_server.Port, "7", "wrong");
        Assert.Equal($"loginerror:{TestServer.BadPasswordCode}:bad password", p.Events[^1]);
        Assert.False(p.Client.IsLoggedIn);
        p.Client.Login("7", TestServer.Password);
        // The colon matters: the refusal already recorded starts with "loginerror:" and must not
        // satisfy this wait.
        p.Pump(() => p.Count("login:") == 1, "the second login");
        Assert.True(p.Client.IsLoggedIn);
    }

    [Fact]
    public void The_password_never_reaches_the_log()
    {
        // Both passwords contain "Tok-", the mark searched for at the end. The accepted one is the
        // normal password with a suffix, so the test depends on the test server taking more than
        // an exact match.
        const string refused = "Tok-3f9a-refused", accepted = TestServer.Password + "-Tok-77c1-accepted";
        // Client and server may log from different threads at once, hence the concurrent queue.
        var lines = new ConcurrentQueue<string>();
        using (Log.AddSink((_, line) => lines.Enqueue(line)))
        {
            using var p = new ClientProbe().LogIn(_server.Port, "99", refused);
            p.Client.Login("99", accepted);
            p.Pump(() => p.Client.IsLoggedIn, "the second login");
            p.Client.SendZoneRequest("Echo");
            p.Pump(() => p.Responses.Count == 1, "the echo");
            // Drained while the sink is still attached, so lines from server work that is still
            // finishing are captured as well.
            _server.Drain();
        }
        // Without this check the test would also pass if nothing had been logged.
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, l => l.Contains("Tok-", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_wait_for_the_pump_and_arrive_in_order()
    {
        using var p = new ClientProbe().LogIn(_server.Port, "1");
        // Drops the connection and login events, so that an empty list below proves the echoes are
        // being held back.
        p.Events.Clear();
        for (int i = 0; i < 50; i++) p.Client.SendZoneRequest("Echo", new DataObject().PutInt("n", i));
        p.Client.SendZoneRequest("Admin", new DataObject().PutInt("n", 50));
        // Wait.Until does not pump this client. The 50 echoes and one admin message must gather in
        // its queue while no handler runs.
        Wait.Until(() => p.Client.PendingEventCount == 51, "all answers to be queued");
        Assert.Empty(p.Events); // nothing is raised until the owner pumps
        Assert.Equal(51, p.Client.ProcessEvents());
        // Echoes and the admin message land in the same list, so the unbroken run from 0 to 50
        // shows one order across both kinds of message.
        Assert.Equal(Enumerable.Range(0, 51), p.Responses.Select(r => r.GetInt("n")));
        Assert.Equal("admin:Hello 1", p.Events[^1]);
        Assert.Equal(0, p.Client.ProcessEvents());
    }

    [Fact]
    public void Rooms_are_joined_spoken_to_and_refused()
    {
        using var a = new ClientProbe().LogIn(_server.Port, "a");
        using var b = new ClientProbe().LogIn(_server.Port, "b");
        a.Client.SendZoneRequest("JoinRoom", new DataObject().PutInt("RoomKey", -5));
        a.Pump(() => a.Count("roomerror:") == 1, "the refusal");
        Assert.Equal($"roomerror:{TestServer.RoomRefusedCode}", a.Events[^1]);
        // A refused join leaves the client in no room, so the room request fails at the call
        // itself instead of being sent.
        Assert.Throws<InvalidOperationException>(() => a.Client.SendRoomRequest("RoomEcho"));

        foreach (var p in new[] { a, b })
        {
            p.Client.SendZoneRequest("JoinRoom", new DataObject().PutInt("RoomKey", 8));
            p.Pump(() => p.Count("room:") == 1, "the join");
            Assert.Equal("room:8:Room8", p.Events[^1]);
            Assert.Equal(8, p.Client.JoinedRoomId);
        }
        Assert.Equal(2, _server.Server.GetRoomSessions(8).Count);
        a.Client.SendRoomRequest("RoomEcho");
        // Both clients are pumped in one wait, because the answer goes to everyone in the room and
        // each client raises it only from its own pump.
        Wait.Pumping(() => a.Responses.Count == 1 && b.Responses.Count == 1, "the room answer", a.Client, b.Client);
        Assert.Equal(8, b.Responses[0].GetInt("Room"));
        Assert.Equal(a.Client.UserId, b.Responses[0].GetInt("From"));

        a.Client.Dispose();
        // The server learns of the closed socket on its own time, so the room is polled rather
        // than checked straight away.
        Wait.Until(() => _server.Server.GetRoomSessions(8).Count == 1, "the room to lose the closed session");
    }

    [Fact]
    public void A_client_disconnect_is_reported_once_on_the_server()
    {
        var p = new ClientProbe().LogIn(_server.Port, "leaver");
        p.Client.Disconnect();
        Assert.False(p.Client.IsConnected);
        Wait.Until(() => _server.Disconnects.Count == 1, "the server to see the disconnect");
        // The wait above is met by the first report. Draining lets work still queued on the server
        // finish, so that a second report would be counted by the next line.
        _server.Drain();
        Assert.Single(_server.Disconnects);
        Assert.Equal("leaver", _server.Disconnects.Single().Session.UserName);
        Assert.Equal(0, p.Client.ProcessEvents()); // a requested disconnect raises nothing on the client
        Assert.Empty(_server.Server.Sessions);
    }

    [Fact]
    public void A_server_side_disconnect_is_reported_once_on_both_sides()
    {
        using var p = new ClientProbe().LogIn(_server.Port, "kicked");
        p.Client.SendZoneRequest("Kick");
        p.Pump(() => p.Count("lost:") == 1, "the lost connection");
        Assert.Equal("lost:ClosedByPeer", p.Events[^1]);
        Assert.False(p.Client.IsConnected);
        Wait.Until(() => _server.Disconnects.Count == 1, "the server's report");
        // Each side names the same event from its own view: the server asked for the disconnect,
        // while the client only saw its peer close.
        Assert.Equal(DisconnectReason.Requested, _server.Disconnects.Single().Reason);
        _server.Drain();
        Assert.Single(_server.Disconnects);
        Assert.Equal(0, p.Client.ProcessEvents());
        Assert.Equal(1, p.Count("lost:"));

        // The same client object can connect again after the loss.
        p.LogIn(_server.Port, "kicked");
        Assert.Equal(2, p.Count("login:"));
    }

    [Fact]
    public void Logout_is_confirmed_and_reported()
    {
        using var p = new ClientProbe().LogIn(_server.Port, "bye");
        p.Client.Logout();
        p.Pump(() => p.Count("logout") == 1, "the logout");
        Assert.False(p.Client.IsLoggedIn);
        // Logging out takes away the right to send zone requests, and the client refuses the call
        // locally.
        Assert.Throws<InvalidOperationException>(() => p.Client.SendZoneRequest("Echo"));
        // The client's confirmation says nothing about when the server's own event is recorded, so
        // that one is waited for separately.
        Wait.Until(() => _server.Events.Contains("out:bye"), "the server's logout event");
    }

    [Fact]
    public void Admin_messages_reach_every_logged_in_client()
    {
        using var a = new ClientProbe().LogIn(_server.Port, "a");
        using var b = new ClientProbe().LogIn(_server.Port, "b");
        a.Client.SendZoneRequest("AdminAll", new DataObject().PutUtfString("msg", "维护"));
        // The request comes from a alone, yet b must get the message too, so both are pumped until
        // each has one.
        Wait.Pumping(() => a.Count("admin:") == 1 && b.Count("admin:") == 1, "both admin messages", a.Client, b.Client);
        Assert.Equal("维护", b.Responses[0].GetUtfString("msg"));
    }

    [Fact]
    public void Stopping_the_server_ends_its_connections_cleanly()
    {
        using var p = new ClientProbe().LogIn(_server.Port, "x");
        _server.Server.Stop();
        p.Pump(() => p.Count("lost:") == 1, "the lost connection");
        Assert.Equal(0, p.Client.ProcessEvents());
        _server.Server.Stop(); // repeating is harmless
    }

    [Fact]
    public void A_refused_or_unanswered_connection_reports_failure_once()
    {
        int closedPort;
        // Starting and disposing a server yields a port that was valid a moment ago and now has no
        // listener, so the connection is refused.
        using (var spare = new TestServer()) closedPort = spare.Port;
        using var refused = new ClientProbe();
        refused.Client.Connect("127.0.0.1", closedPort, "Z");
        refused.Pump(() => refused.Events.Count == 1, "the failed attempt");
        Assert.Equal("connected:False", refused.Events[0]);

        // This listener never accepts. The system still completes the TCP connection from its
        // backlog, so the attempt hangs on the missing handshake, and ConnectTimeout has to cover
        // that stage as well.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        using var waiting = new ClientProbe(new RealtimeSettings { ConnectTimeout = TimeSpan.FromMilliseconds(300) });
        waiting.Client.Connect("127.0.0.1", ((System.Net.IPEndPoint)silent.LocalEndpoint).Port, "Z");
        waiting.Pump(() => waiting.Events.Count == 1, "the connect time-out");
        Assert.Equal("connected:False", waiting.Events[0]);
    }

    [Fact]
    public void Misuse_fails_fast_with_the_right_call_named()
    {
        using var c = new RealtimeClient();
        // The message must name the call that was missing: Connect before Login, and Login before
        // a request.
        Assert.Contains("Connect", Assert.Throws<InvalidOperationException>(() => c.Login("u", "p")).Message);
        Assert.Contains("Login", Assert.Throws<InvalidOperationException>(() => c.SendZoneRequest("X")).Message);
        c.Connect("127.0.0.1", _server.Port, "Z");
        // The first Connect need not have finished. An attempt still under way is enough to refuse
        // a second one until Disconnect is called.
        Assert.Contains("Disconnect", Assert.Throws<InvalidOperationException>(() => c.Connect("127.0.0.1", _server.Port, "Z")).Message);
        using var s = new RealtimeServer();
        Assert.Contains("LoginHandler", Assert.Throws<InvalidOperationException>(() => s.Start("127.0.0.1", 0)).Message);
    }
}
