/*
 * Checks that one fault or misbehaving peer leaves the rest of the realtime server working, and
 * that a client can connect by host name. Each test starts its own TestServer and talks to it
 * through a ClientProbe, or through a RawSocket where the bytes or the lack of reading must be
 * controlled.
 */
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

public class RobustnessTests
{
    static readonly RealtimeSettings S = RawSocket.Settings;

    [Fact]
    public void A_failing_handler_on_either_side_stops_nothing()
    {
        using var server = new TestServer();
        using var p = new ClientProbe().LogIn(server.Port, "u");
        p.Client.ExtensionResponse += (_, _) => throw new InvalidOperationException("a client handler fault");
        // The server's handler throws on this request and sends no answer, so only the two echoes
        // are expected, and they must arrive in the order sent.
        p.Client.SendZoneRequest("Throw");
        p.Client.SendZoneRequest("Echo", new DataObject().PutInt("n", 1));
        p.Client.SendZoneRequest("Echo", new DataObject().PutInt("n", 2));
        p.Pump(() => p.Responses.Count == 2, "both echoes despite the faults");
        Assert.Equal([1, 2], p.Responses.Select(r => r.GetInt("n")));
    }

    [Fact]
    public void A_request_to_a_room_the_session_is_not_in_is_dropped()
    {
        using var server = new TestServer();
        using var raw = RawSocket.Connect(server.Port);
        raw.Write([.. WireMessage.Handshake(S), .. WireMessage.Login(S, "Z", "raw", TestServer.Password)]);
        // These two reads take the handshake and login answers, so that the next frame read
        // belongs to the requests below.
        raw.ReadMessage();
        raw.ReadMessage();
        raw.Write([.. WireMessage.ExtensionRequest(S, "RoomEcho", 5, new DataObject()),
                   .. WireMessage.ExtensionRequest(S, "Echo", -1, new DataObject().PutInt("n", 1))]);
        // Room 5 was never joined, and the first frame to come back must answer the second
        // request.
        Assert.Equal("Echo", raw.ReadMessage().Text);
    }

    [Fact]
    public void A_client_that_never_reads_is_closed_once_its_queue_is_full()
    {
        using var server = new TestServer(new RealtimeSettings { ReadTimeout = TimeSpan.FromSeconds(1), MaxFrameSize = 128 * 1024, MaxPendingSendBytes = 256 * 1024 });
        using var slow = RawSocket.Connect(server.Port);
        slow.Write([.. WireMessage.Handshake(S), .. WireMessage.Login(S, "Z", "slow", TestServer.Password)]);
        Wait.Until(() => server.Server.Sessions.Any(s => s.UserName == "slow"), "the slow login");
        var session = server.Server.Sessions.Single(s => s.UserName == "slow");
        // 16,384 ints of four bytes are 64 KiB of values, so one chunk fits the 128 KiB frame
        // limit while about four waiting chunks reach the 256 KiB send limit.
        var chunk = new DataObject().PutIntArray("v", new int[16 * 1024]);
        // The condition has a side effect: each poll sends one more chunk. The system's socket
        // buffers take the first ones, so the number needed to fill the server's own queue is not
        // fixed.
        Wait.Until(() =>
        {
            server.Server.Send(session, "Big", chunk);
            return !session.IsConnected;
        }, "the slow reader to be closed");
        Wait.Until(() => server.Disconnects.Any(d => d.Reason == DisconnectReason.SendQueueFull), "the report");

        using var good = new ClientProbe().LogIn(server.Port, "good");
        good.Client.SendZoneRequest("Echo");
        good.Pump(() => good.Responses.Count == 1, "the echo");
    }

    [Fact]
    public void A_client_reaches_the_server_by_host_name()
    {
        using var server = new TestServer();
        using var p = new ClientProbe();
        p.Client.Connect("localhost", server.Port, "Z");
        p.Pump(() => p.Events.Count == 1, "the connection");
        Assert.Equal("connected:True", p.Events[0]);
    }
}
