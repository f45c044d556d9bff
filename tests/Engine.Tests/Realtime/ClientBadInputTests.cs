/*
 * Plays the server side over a raw listening socket, so a test decides the exact bytes a
 * RealtimeClient receives. A test connects a ClientProbe, takes the accepted socket as its peer,
 * writes scripted bytes and pumps the probe until the expected events are recorded. Accept always
 * reads the client's handshake first, so what the peer writes next is the answer to it. The cases
 * cover bad bytes before and after the handshake, frames split or merged by the transport, and an
 * event queue that fills up.
 */
using System.Net;
using System.Net.Sockets;
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

/// <summary>A hand-played server that sends the client whatever a test scripts.</summary>
public class ClientBadInputTests : IDisposable
{
    /// <summary>
    /// Used to encode what the peer sends. The client under test may run with other settings, which
    /// is how some tests shorten its time-out or lower its limits.
    /// </summary>
    static readonly RealtimeSettings S = RawSocket.Settings;
    /// <summary>
    /// Port 0 lets the system pick a free port. The number can be read back only once the listener
    /// has started, which the constructor sees to.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public ClientBadInputTests() => _listener.Start();

    public void Dispose() => _listener.Stop();

    int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Accepts the probe and answers its handshake, so it is connected.</summary>
    RawSocket Connected(ClientProbe probe)
    {
        var peer = Accept(probe);
        peer.Write(WireMessage.Handshake(S));
        probe.Pump(() => probe.Client.IsConnected, "the connection");
        return peer;
    }

    /// <summary>Connects the probe, accepts it and reads its handshake.</summary>
    RawSocket Accept(ClientProbe probe)
    {
        // Connect has to return before the handshake is answered, because this same thread goes on
        // to accept the socket and write the reply.
        probe.Client.Connect("127.0.0.1", Port, "Z");
        var peer = new RawSocket(_listener.AcceptSocket());
        Assert.Equal(MessageKind.Handshake, peer.ReadMessage().Kind);
        return peer;
    }

    /// <summary>
    /// Each row holds a label, the bytes sent in place of a good handshake, and the only event
    /// expected. An attempt that fails here was never connected, so it reports connected:False and
    /// no lost event.
    /// </summary>
    public static TheoryData<string, byte[], string> BeforeHandshake => new()
    {
        { "garbage", [0xFF, 0xFF, 0xFF, 0xFF, 1], "connected:False" },
        { "another version", WireMessage.Handshake(S, 2), "connected:False" },
        { "a response first", WireMessage.LoginOk(S, 1, "u", "Z"), "connected:False" },
    };

    [Theory]
    [MemberData(nameof(BeforeHandshake))]
    public void A_bad_answer_to_the_handshake_fails_the_attempt_once(string name, byte[] answer, string expected)
    {
        // The name only labels the case in the test results; nothing else here reads it.
        Assert.NotNull(name);
        using var probe = new ClientProbe();
        using var peer = Accept(probe);
        peer.Write(answer);
        probe.Pump(() => probe.Events.Count > 0, "the result of the attempt");
        // The close and one more ProcessEvents come before the comparison, so a second report
        // queued while the client shuts down would show up as an extra event.
        Wait.UntilClosed(peer.Socket);
        probe.Client.ProcessEvents();
        Assert.Equal([expected], probe.Events);
        Assert.False(probe.Client.IsConnected);
    }

    /// <summary>
    /// A frame starts with a four-byte length, high byte first. So 0, 0, 0, 50, 7 announces 50
    /// bytes and delivers one, which leaves the read time-out to end the connection, while 0x7F, 0,
    /// 0, 0 announces about two billion and is refused on the length alone. The empty row sends
    /// nothing and closes the peer's sending side instead.
    /// </summary>
    public static TheoryData<string, byte[], string> AfterHandshake => new()
    {
        { "an unknown kind", RawBodies.Frame([0x42]), "lost:ProtocolError" },
        { "an unknown type tag", RawBodies.Frame(RawBodies.Response(0x63)), "lost:ProtocolError" },
        { "nesting over the limit", RawBodies.Frame(RawBodies.Nested(RealtimeSettings.DefaultMaxDepth + 1)), "lost:ProtocolError" },
        { "a length over the limit", [0x7F, 0, 0, 0], "lost:ProtocolError" },
        { "a message only a client sends", WireMessage.Login(S, "Z", "u", "p"), "lost:ProtocolError" },
        { "a frame that never completes", [0, 0, 0, 50, 7], "lost:Timeout" },
        { "a closed connection", [], "lost:ClosedByPeer" },
    };

    [Theory]
    [MemberData(nameof(AfterHandshake))]
    public void Bad_input_after_the_handshake_ends_the_connection_once(string name, byte[] bad, string expected)
    {
        Assert.NotNull(name);
        // The short read time-out keeps the row with the incomplete frame quick; the rows with
        // malformed data are expected to fail as protocol errors instead.
        using var probe = new ClientProbe(new RealtimeSettings { ReadTimeout = TimeSpan.FromMilliseconds(300) });
        using var peer = Accept(probe);
        peer.Write(WireMessage.Handshake(S));
        probe.Pump(() => probe.Client.IsConnected, "the connection");
        // Shutting down only the sending side gives the client an end of stream, while the peer's
        // socket stays open so that the client's own close can still be observed below.
        if (bad.Length > 0) peer.Write(bad);
        else peer.Socket.Shutdown(SocketShutdown.Send);
        probe.Pump(() => probe.Count("lost:") > 0, "the lost connection");
        Wait.UntilClosed(peer.Socket);
        probe.Client.ProcessEvents();
        Assert.Equal(["connected:True", expected], probe.Events);
    }

    [Fact]
    public void The_client_reads_frames_cut_at_every_byte_and_many_in_one_read()
    {
        // A handshake and four messages joined into one run of bytes, with nothing between them to
        // show where a frame ends except the lengths they carry.
        byte[] script =
        [
            .. WireMessage.Handshake(S), .. WireMessage.LoginOk(S, 5, "u", "Z"),
            .. WireMessage.TextAndParams(S, MessageKind.ExtensionResponse, "A", new DataObject().PutUtfString("t", "一")),
            .. WireMessage.TextAndParams(S, MessageKind.AdminMessage, "B", new DataObject()),
            .. WireMessage.RoomJoined(S, 3, "R"),
        ];
        string[] expected = ["connected:True", "login:u", "response:A", "admin:B", "room:3:R"];
        // The first pass makes the client assemble lengths and bodies from partial data, even
        // inside the three UTF-8 bytes of the Chinese character. The second hands it several whole
        // frames at once, so bytes left over after one frame must be kept for the next.
        foreach (var byteByByte in new[] { true, false })
        {
            using var probe = new ClientProbe();
            using var peer = Accept(probe);
            if (byteByByte) peer.WriteByteByByte(script);
            else peer.Write(script);
            probe.Pump(() => probe.Events.Count == expected.Length, "every scripted event");
            Assert.Equal(expected, probe.Events);
            Assert.Equal("一", probe.Responses[0].GetUtfString("t"));
        }
    }

    [Fact]
    public void A_server_that_floods_an_unpumped_client_is_cut_off_and_reported_lost()
    {
        // A frame below carries 4000 ints, about 16,000 bytes, so it is well within the frame
        // limit and only the event bound of 262,144 bytes can stop the flood. About 16 such frames
        // fit.
        var settings = new RealtimeSettings { MaxFrameSize = 64 * 1024, MaxPendingSendBytes = 64 * 1024, MaxPendingEventBytes = 256 * 1024 };
        using var probe = new ClientProbe(settings);
        using var peer = Connected(probe);
        var frame = WireMessage.TextAndParams(S, MessageKind.ExtensionResponse, "Flood", new DataObject().PutIntArray("v", new int[4000]));
        // Nobody pumps while the server writes a thousand frames (16 MB); the client stops reading past its bound.
        try
        {
            for (int i = 0; i < 1000; i++) peer.Write(frame);
        }
        catch (SocketException) { } // the client has closed
        Wait.UntilClosed(peer.Socket);
        // Checked before pumping, since the pump empties the queue. One frame of slack is allowed:
        // 16 frames fit in the bound, and a 17th waiting event still passes.
        Assert.True(probe.Client.PendingEventCount * frame.Length <= settings.MaxPendingEventBytes + frame.Length,
            $"{probe.Client.PendingEventCount} events of {frame.Length} bytes wait");
        probe.Pump(() => probe.Count("lost:") > 0, "the lost connection");
        // The loss is delivered behind the responses that were already queued, so those are not
        // thrown away when the client gives up.
        Assert.Equal("lost:Overloaded", probe.Events[^1]);
        Assert.InRange(probe.Count("response:Flood"), 1, settings.MaxPendingEventBytes / frame.Length);
        Assert.False(probe.Client.IsConnected);
    }

    [Fact]
    public void Small_frames_that_decode_into_much_memory_fill_the_clients_event_bound_by_what_they_decode_into()
    {
        var settings = new RealtimeSettings { MaxFrameSize = 64 * 1024, MaxPendingSendBytes = 64 * 1024, MaxPendingEventBytes = 256 * 1024 };
        using var probe = new ClientProbe(settings);
        using var peer = Connected(probe);
        // About 2 KiB on the wire, some 70 KiB once decoded: counted by bytes received, forty would fit.
        var frame = RawBodies.Frame(RawBodies.SmallEntries(1000, 13, 0));
        try
        {
            for (int i = 0; i < 40; i++) peer.Write(frame);
        }
        catch (SocketException) { } // the client has closed
        Wait.UntilClosed(peer.Socket);
        probe.Pump(() => probe.Count("lost:") > 0, "the lost connection");
        Assert.Equal("lost:Overloaded", probe.Events[^1]);
        // At some 70 KiB each, three decoded messages come to 210 KiB and a fourth passes 256 KiB,
        // so no more than four can have been queued. Counting wire bytes would have let all forty
        // through.
        Assert.InRange(probe.Count("response:C"), 1, 4);
    }
}
