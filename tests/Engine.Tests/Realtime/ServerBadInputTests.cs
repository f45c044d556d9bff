/*
 * Sends malformed, mistimed or incomplete input to a live server and checks that it closes the
 * offending connection, logs why, and goes on serving others. A table supplies each case with the
 * stage the connection must first reach, the bytes to send and a piece of the expected log line. A
 * further test sends valid frames cut into single bytes and joined in one write, which must be
 * answered alike. The test class's constructor captures the log, and xUnit creates a new instance,
 * and so a new server, for each case.
 */
using System.Collections.Concurrent;
using System.Text;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

public class ServerBadInputTests : IDisposable
{
    static readonly RealtimeSettings S = RawSocket.Settings;
    readonly TestServer _server = new();
    readonly ConcurrentQueue<string> _log = new();
    readonly IDisposable _sink;

    /// <summary>
    /// The log is shared by the whole process, so lines from other tests can land here too; a check
    /// must therefore look for its own connection's name.
    /// </summary>
    public ServerBadInputTests() => _sink = Log.AddSink((_, line) => _log.Enqueue(line));

    public void Dispose()
    {
        // The sink goes first, so lines logged while the server shuts down are not collected.
        _sink.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The order matters: the test compares with &gt;=, so each stage includes the ones before it.
    /// </summary>
    enum Prelude { None, Handshake, LoggedIn }

    static byte[] Request(string command) => WireMessage.ExtensionRequest(S, command, -1, new DataObject().PutInt("n", 1));

    /// <summary>
    /// The prelude is passed as an int because a public test method cannot take the private enum.
    /// The length cases sit one past their limits: 00 10 00 01 is 1,048,577 and 00 00 10 01 is
    /// 4,097. The truncated message drops the four-byte prefix, keeps nine body bytes and is framed
    /// again with a matching length, so the frame is whole but its content stops early. The frame
    /// that never completes declares 100 bytes and sends three, so it ends by the server's
    /// one-second read timeout.
    /// </summary>
    public static TheoryData<string, int, byte[], string> Cases => new()
    {
        { "a message before the handshake", (int)Prelude.None, WireMessage.Login(S, "Z", "u", "secret"), "before the handshake" },
        { "text before the handshake", (int)Prelude.None, Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\n\r\n"), "frame length" },
        { "another protocol version", (int)Prelude.None, WireMessage.Handshake(S, 99), "version 99" },
        { "no handshake at all", (int)Prelude.None, [], "no handshake within" },
        { "a frame of length zero", (int)Prelude.Handshake, [0, 0, 0, 0], "frame length of 0" },
        { "an unknown message kind", (int)Prelude.LoggedIn, RawBodies.Frame([0x7F]), "Unknown message kind" },
        { "a length over the limit", (int)Prelude.LoggedIn, [0x00, 0x10, 0x00, 0x01, 1, 2, 3], "outside 1..1048576" },
        { "a length over the login frame's limit before login", (int)Prelude.Handshake, [0x00, 0x00, 0x10, 0x01, 1, 2, 3], "outside 1..4096" },
        { "a request before login", (int)Prelude.Handshake, Request("Echo"), "before login" },
        { "an unknown message kind before login", (int)Prelude.Handshake, RawBodies.Frame([0x7F]), "kind 127 before login" },
        { "an unknown type tag", (int)Prelude.LoggedIn, RawBodies.Frame(RawBodies.Request(0x63)), "Unknown value tag 99" },
        { "nesting over the limit", (int)Prelude.LoggedIn, RawBodies.Frame(RawBodies.Nested(RealtimeSettings.DefaultMaxDepth + 1, MessageKind.ExtensionRequest)), "nest deeper" },
        { "a truncated message", (int)Prelude.LoggedIn, RawBodies.Frame(Request("Echo").AsSpan(4, 9).ToArray()), "ends inside" },
        { "a second login", (int)Prelude.LoggedIn, WireMessage.Login(S, "Z", "u", "secret"), "second login" },
        { "a message only a server sends", (int)Prelude.LoggedIn, WireMessage.LoginOk(S, 1, "u", "Z"), "only a server sends" },
        { "a frame that never completes", (int)Prelude.LoggedIn, [0, 0, 0, 100, 6, 1, (byte)'C'], "did not complete" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_closes_only_that_connection_with_a_logged_reason(string name, int prelude, byte[] bad, string reason)
    {
        Assert.NotNull(name);
        // This client logs in before the bad input is sent, so its echo afterwards shows that an
        // existing session survived.
        using var good = new ClientProbe().LogIn(_server.Port, "good");
        using var raw = RawSocket.Connect(_server.Port);
        if (prelude >= (int)Prelude.Handshake)
        {
            raw.Write(WireMessage.Handshake(S));
            Assert.Equal(MessageKind.Handshake, raw.ReadMessage().Kind);
        }
        if (prelude >= (int)Prelude.LoggedIn)
        {
            raw.Write(WireMessage.Login(S, "Z", "raw", TestServer.Password));
            Assert.Equal(MessageKind.LoginOk, raw.ReadMessage().Kind);
        }
        // The case without a handshake has no bytes to send; the connection stays silent until the
        // server gives up on it.
        if (bad.Length > 0) raw.Write(bad);

        Wait.UntilClosed(raw.Socket);
        // The line has to hold both the connection's name and the reason, and it is polled for
        // because it may be logged after the socket is seen to close.
        Wait.Until(() => _log.Any(l => l.Contains(raw.ServerSideName, StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal)),
            $"a log line naming the connection and \"{reason}\"");

        // The connection that was open all along still works, and so does a new one.
        good.Client.SendZoneRequest("Echo", new DataObject().PutInt("n", 1));
        good.Pump(() => good.Responses.Count == 1, "the echo on the old connection");
        using var fresh = new ClientProbe().LogIn(_server.Port, "fresh");
        fresh.Client.SendZoneRequest("Echo", new DataObject().PutInt("n", 2));
        fresh.Pump(() => fresh.Responses.Count == 1, "the echo on a new connection");
        // Only "good" and "fresh" may remain. The count is polled because a session can outlast
        // its socket for a moment.
        Wait.Until(() => _server.Server.Sessions.Count == 2, "the bad session to be gone");
    }

    [Fact]
    public void The_server_reads_frames_cut_at_every_byte_and_many_in_one_read()
    {
        // Handshake, login and two echoes make four frames, and both connections must get the same
        // four answers in the same order.
        byte[] script = [.. WireMessage.Handshake(S), .. WireMessage.Login(S, "Z", "raw", TestServer.Password), .. Request("Echo"), .. Request("Echo")];
        // The block closes the first socket before the second one logs in under the same user
        // name.
        using (var split = RawSocket.Connect(_server.Port))
        {
            split.WriteByteByByte(script);
            ExpectAnswers(split);
        }
        using var batch = RawSocket.Connect(_server.Port);
        batch.Write(script);
        ExpectAnswers(batch);
    }

    static void ExpectAnswers(RawSocket raw)
    {
        Assert.Equal(MessageKind.Handshake, raw.ReadMessage().Kind);
        Assert.Equal(MessageKind.LoginOk, raw.ReadMessage().Kind);
        for (int i = 0; i < 2; i++)
        {
            var m = raw.ReadMessage();
            Assert.Equal((MessageKind.ExtensionResponse, "Echo", 1), (m.Kind, m.Text, m.Params!.GetInt("n")));
        }
    }
}
