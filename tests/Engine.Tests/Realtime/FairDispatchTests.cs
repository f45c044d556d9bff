using System.Collections.Concurrent;
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

/// <summary>
/// The dispatcher shares itself out: connections take turns one frame each, the server's own posted work goes
/// before any frame that waits, and past the bound on all waiting work the busiest account is told and closed.
/// Each test holds the dispatcher with posted work while the frames queue up, then lets it go.
/// </summary>
public class FairDispatchTests
{
    static readonly RealtimeSettings S = RawSocket.Settings;

    static RawSocket LoggedIn(TestServer server, string user)
    {
        var raw = RawSocket.Connect(server.Port);
        raw.Write(WireMessage.Handshake(S));
        Assert.Equal(MessageKind.Handshake, raw.ReadMessage().Kind);
        raw.Write(WireMessage.Login(S, "Z", user, TestServer.Password));
        Assert.Equal(MessageKind.LoginOk, raw.ReadMessage().Kind);
        return raw;
    }

    static byte[] Requests(string command, int count, string from) =>
        Enumerable.Range(0, count).SelectMany(i => WireMessage.ExtensionRequest(S, command, WireFormat.ZoneRoomId, new DataObject().PutUtfString("from", from).PutInt("n", i))).ToArray();

    /// <summary>
    /// Holds the dispatcher on a thread of its own until the returned event is set. Work posted while another thread
    /// runs the dispatcher runs there (a socket's thread, whose frames would then not be read), so it is posted
    /// again until it runs on the holder's thread.
    /// </summary>
    static ManualResetEventSlim Hold(TestServer server, out Task holder)
    {
        var release = new ManualResetEventSlim();
        var entered = new ManualResetEventSlim();
        holder = Task.Run(() =>
        {
            var me = Thread.CurrentThread;
            while (!entered.IsSet)
            {
                server.Server.Post(() =>
                {
                    if (Thread.CurrentThread != me) return;
                    entered.Set();
                    release.Wait(Wait.Timeout);
                });
                Thread.Yield();
            }
        });
        Assert.True(entered.Wait(Wait.Timeout), "the dispatcher was not taken");
        return release;
    }

    /// <summary>Runs <paramref name="whileHeld"/> while the dispatcher is held, then lets it go.</summary>
    static async Task WhileHeld(TestServer server, Action whileHeld)
    {
        using var release = Hold(server, out var holder);
        try
        {
            whileHeld();
        }
        finally
        {
            release.Set();
        }
        await holder;
    }

    /// <summary>Writes requests and waits until all of them wait for the dispatcher.</summary>
    static void Queue(TestServer server, RawSocket from, int count, string name)
    {
        int before = server.Server.QueuedFrames;
        from.Write(Requests("Echo", count, name));
        Wait.Until(() => server.Server.QueuedFrames == before + count, $"the requests of {name} to wait");
    }

    static ConcurrentQueue<string> Handled(TestServer server)
    {
        var handled = new ConcurrentQueue<string>();
        server.Server.RequestReceived += (_, r) => handled.Enqueue(r.Parameters.GetUtfString("from") ?? "");
        return handled;
    }

    [Fact]
    public async Task A_connection_that_floods_takes_turns_with_one_that_sends_a_single_request()
    {
        using var server = new TestServer();
        var handled = Handled(server);
        using var flood = LoggedIn(server, "flood");
        using var good = LoggedIn(server, "good");
        await WhileHeld(server, () =>
        {
            Queue(server, flood, 300, "flood");
            Queue(server, good, 1, "good");
        });
        Wait.Until(() => handled.Count == 301, "every request");
        Assert.InRange(handled.ToList().IndexOf("good"), 0, 1);
    }

    [Fact]
    public async Task Posted_work_runs_before_the_frames_that_wait()
    {
        using var server = new TestServer();
        var handled = Handled(server);
        using var flood = LoggedIn(server, "flood");
        await WhileHeld(server, () =>
        {
            Queue(server, flood, 100, "flood");
            server.Server.Post(() => handled.Enqueue("timer"));
        });
        Wait.Until(() => handled.Count == 101, "every request and the timer");
        Assert.Equal("timer", handled.First());
    }

    [Fact]
    public async Task Past_the_bound_on_all_waiting_work_the_busiest_connection_is_told_and_closed_and_the_others_are_served()
    {
        using var server = new TestServer(new RealtimeSettings { ReadTimeout = TimeSpan.FromSeconds(1), MaxQueuedWork = 100 });
        server.Server.OverloadNotice = new DataObject().PutUtfString("ErrorCode", "E010");
        var handled = Handled(server);
        using var flood = LoggedIn(server, "flood");
        using var good = LoggedIn(server, "good");
        await WhileHeld(server, () =>
        {
            Queue(server, good, 20, "good");
            flood.Write(Requests("Echo", 200, "flood"));
            var notice = flood.ReadMessage();
            Assert.Equal(("Echo", "E010"), (notice.Text, notice.Params!.GetUtfString("ErrorCode")));
            Wait.UntilClosed(flood.Socket);
        });
        Wait.Until(() => handled.Count(h => h == "good") == 20, "every good request");
        Assert.DoesNotContain("flood", handled);
        Assert.Equal(0, server.Server.QueuedFrames);
    }
}
