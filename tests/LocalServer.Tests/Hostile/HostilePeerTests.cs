using System.Diagnostics;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.LocalServer.Tests.Game;

namespace Vorna.LocalServer.Tests.Hostile;

/// <summary>
/// Peers that break the rules on purpose against the master and game servers: each is refused or closed alone,
/// and a good client is still served. Runs alone, since some cases measure the process's allocations.
/// </summary>
[Collection(nameof(LoadRun))]
public class HostilePeerTests
{
    static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(10);

    static void AGoodClientIsServed(GameKit kit)
    {
        using var good = kit.Master(kit.NewPlayer());
        good.Send("GetJackpot");
        Assert.Equal(kit.Options.Jackpot, good.Next("GetJackpot").GetLong("jackpot"));
    }

    [Fact]
    public void Frames_whose_nested_counts_each_claim_the_whole_frame_close_their_connections_without_a_large_allocation()
    {
        using var kit = new GameKit();
        var frame = HostileSocket.NestedCountFrame(RealtimeSettings.DefaultMaxFrameSize);
        long before = GC.GetTotalAllocatedBytes(precise: true);
        var peers = Enumerable.Range(0, 16).Select(_ => new HostileSocket(kit.Port).Hello()).ToList();
        foreach (var peer in peers) peer.TryWrite(frame);
        foreach (var peer in peers) Assert.True(peer.ClosedWithin(CloseTimeout), "the server kept a connection that sent a malformed frame");
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        peers.ForEach(p => p.Dispose());
        // Sixteen frames of 1 MiB: the receive buffers and the frames themselves, not a reservation per declared entry.
        Assert.True(allocated < 300L * 1024 * 1024, $"16 hostile frames allocated {allocated / (1024 * 1024)} MiB");
        AGoodClientIsServed(kit);
    }

    public static TheoryData<string, byte[], bool> SmallEntryShapes => new()
    {
        { "empty objects before login", [13, 0], false },
        { "empty boolean arrays before login", [9, 0], false },
        { "empty objects after login", [13, 0], true },
        { "empty boolean arrays after login", [9, 0], true },
    };

    [Theory]
    [MemberData(nameof(SmallEntryShapes))]
    public void Frames_of_many_small_real_entries_close_only_their_connections_and_allocate_little(string name, byte[] entry, bool loggedIn)
    {
        Assert.NotNull(name);
        using var log = new LogCapture();
        using var kit = new GameKit();
        var frame = HostileSocket.SmallEntriesFrame(RealtimeSettings.DefaultMaxFrameSize, entry);
        var peers = Enumerable.Range(0, 16).Select(_ => new HostileSocket(kit.Port).Hello()).ToList();
        if (loggedIn) peers.ForEach(p => p.LogIn(GameServers.MasterZone, kit.NewPlayer()));
        long before = GC.GetTotalAllocatedBytes(precise: true);
        foreach (var peer in peers) peer.TryWrite(frame);
        foreach (var peer in peers) Assert.True(peer.ClosedWithin(CloseTimeout), "the server kept a connection that sent a frame of many small entries");
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        peers.ForEach(p => p.Dispose());
        // Decoded in full, each frame would cost some 30 MiB; refused, it costs its buffer and at most its budget.
        long most = 16 * (RealtimeSettings.DefaultMaxFrameSize + new RealtimeSettings().MaxFrameAllocation) + 64L * 1024 * 1024;
        Assert.True(allocated < most, $"16 frames of small entries allocated {allocated / (1024 * 1024)} MiB");
        Assert.Contains(log.Lines, l => l.Contains(loggedIn ? "may allocate" : "outside 1..4096", StringComparison.Ordinal));
        AGoodClientIsServed(kit);
    }

    public static TheoryData<string, int, int> Caps => new()
    {
        { "per address", 100, 6 },
        { "per server", 6, 100 },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void Connections_past_a_cap_are_closed_at_once_and_a_freed_place_is_given_again(string name, int maxConnections, int maxPerAddress)
    {
        Assert.NotNull(name);
        using var kit = new GameKit(realtime: new RealtimeSettings { MaxConnections = maxConnections, MaxConnectionsPerAddress = maxPerAddress });
        var idle = Enumerable.Range(0, 6).Select(_ => new HostileSocket(kit.Port).Hello()).ToList();
        using (var over = new HostileSocket(kit.Port))
            Assert.True(over.ClosedWithin(CloseTimeout), "a connection past the cap was kept");
        idle[0].Dispose();
        // The freed place is counted back once the server has seen the close.
        var clock = Stopwatch.StartNew();
        HostileSocket? again = null;
        while (again == null)
        {
            var attempt = new HostileSocket(kit.Port);
            try { again = attempt.Hello(); }
            catch (Exception e) when (e is InvalidOperationException or System.Net.Sockets.SocketException)
            {
                attempt.Dispose();
                Assert.True(clock.Elapsed < CloseTimeout, "the freed place was never given again");
            }
        }
        again.Dispose();
        idle.ForEach(p => p.Dispose());
    }

    [Fact]
    public void Held_connections_that_never_log_in_cannot_refuse_a_logged_in_players_next_connection()
    {
        using var kit = new GameKit(realtime: new RealtimeSettings { MaxConnectionsPerAddress = 6 });
        var held = Enumerable.Range(0, 5).Select(_ => new HostileSocket(kit.Port).Hello()).ToList();
        var player = kit.NewPlayer();
        // The master connection takes the address's last place, then counts under the player's account.
        using var master = new HostileSocket(kit.Port).Hello().LogIn(GameServers.MasterZone, player);
        using var game = new HostileSocket(kit.Port).Hello().LogIn(GameServers.GameZone, player);
        // The address's places are for connections that have not logged in: one more is held, one past it refused.
        held.Add(new HostileSocket(kit.Port).Hello());
        using (var over = new HostileSocket(kit.Port))
            Assert.True(over.ClosedWithin(CloseTimeout), "a connection past the address's cap was kept");
        held.ForEach(p => p.Dispose());
    }

    [Fact]
    public void One_account_past_its_connections_is_refused_a_login_and_its_others_are_kept()
    {
        using var kit = new GameKit(realtime: new RealtimeSettings { MaxConnectionsPerAccount = 2 });
        var player = kit.NewPlayer();
        using var master = new HostileSocket(kit.Port).Hello().LogIn(GameServers.MasterZone, player);
        using var game = new HostileSocket(kit.Port).Hello().LogIn(GameServers.GameZone, player);
        using var third = new HostileSocket(kit.Port).Hello();
        third.Write(HostileSocket.LoginFrame(GameServers.GameZone, player.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), player.Token));
        Assert.Equal(4, third.ReadKind()); // a login error
        // The account's first connection still answers: its reply comes back (an extension response, kind 7).
        master.Write(HostileSocket.RequestFrame("GetJackpot"));
        while (master.ReadKind() != 7) { }
    }

    [Fact]
    public void A_logged_in_connection_that_falls_silent_is_closed_after_the_idle_time()
    {
        using var log = new LogCapture();
        using var kit = new GameKit(realtime: new RealtimeSettings { IdleTimeout = TimeSpan.FromMilliseconds(300) });
        using var silent = new HostileSocket(kit.Port).Hello().LogIn(GameServers.MasterZone, kit.NewPlayer());
        Assert.True(silent.ClosedWithin(CloseTimeout), "a silent logged-in connection stayed open");
        Assert.Contains(log.Lines, l => l.Contains("nothing arrived for 0.3 s", StringComparison.Ordinal));
        AGoodClientIsServed(kit);
    }

    [Fact]
    public void A_connection_that_drips_frames_without_logging_in_is_closed_at_the_login_deadline()
    {
        using var log = new LogCapture();
        using var kit = new GameKit(realtime: new RealtimeSettings { LoginTimeout = TimeSpan.FromMilliseconds(400) });
        using var good = kit.Master(kit.NewPlayer());
        using var peer = new HostileSocket(kit.Port).Hello();
        var clock = Stopwatch.StartNew();
        // One small whole frame every 50 ms: never a partial frame, never over the frame budget.
        for (int i = 0; i < 8 && peer.TryWrite(HostileSocket.LogoutFrame); i++) Thread.Sleep(50);
        Assert.True(peer.ClosedWithin(CloseTimeout), "a connection that never logged in stayed open");
        Assert.Contains(log.Lines, l => l.Contains("no login within", StringComparison.Ordinal));
        // The client that did log in is not held to the deadline.
        good.Send("GetJackpot");
        good.Next("GetJackpot");
        Assert.False(good.Lost);
    }

    [Fact]
    public void A_flood_of_frames_before_login_is_cut_off_after_a_few_and_logged_in_a_few_lines()
    {
        using var log = new LogCapture();
        using var kit = new GameKit();
        using var peer = new HostileSocket(kit.Port).Hello();
        var flood = Enumerable.Repeat(HostileSocket.LogoutFrame, 10_000).SelectMany(f => f).ToArray();
        peer.TryWrite(flood);
        Assert.True(peer.ClosedWithin(CloseTimeout), "the flooding connection stayed open");
        AGoodClientIsServed(kit);
        int lines = log.Lines.Count(l => l.Contains("asked to log out without being logged in", StringComparison.Ordinal));
        Assert.InRange(lines, 0, new RealtimeSettings().MaxFramesBeforeLogin);
        Assert.Contains(log.Lines, l => l.Contains("frames before a login", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_logged_in_connection_with_too_many_frames_waiting_for_the_dispatcher_is_closed()
    {
        using var kit = new GameKit(realtime: new RealtimeSettings { MaxQueuedFrames = 32 });
        var player = kit.NewPlayer();
        using var peer = new HostileSocket(kit.Port).Hello();
        peer.Write(HostileSocket.LoginFrame(GameServers.MasterZone, player.Id.ToString(), player.Token));
        Assert.Equal(3, peer.ReadKind());
        // Another thread holds the dispatcher, so the peer's frames can only wait.
        using var entered = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        var holder = Task.Run(() => kit.Servers.Server.Post(() => { entered.Set(); held.Wait(CloseTimeout); }));
        Assert.True(entered.Wait(CloseTimeout));
        try
        {
            peer.TryWrite(Enumerable.Repeat(HostileSocket.RequestFrame("KeepAlive"), 200).SelectMany(f => f).ToArray());
            Assert.True(peer.ClosedWithin(CloseTimeout), "a connection with 200 frames waiting stayed open");
        }
        finally
        {
            held.Set();
            await holder;
        }
        AGoodClientIsServed(kit);
    }

    [Fact]
    public void Players_flooding_expensive_requests_past_the_bound_on_all_waiting_work_are_cut_off_and_a_good_client_is_served()
    {
        using var log = new LogCapture();
        using var kit = new GameKit(realtime: new RealtimeSettings { MaxQueuedWork = 400 });
        var flood = Enumerable.Repeat(HostileSocket.RequestFrame("ListMyFriends"), 500).SelectMany(f => f).ToArray();
        var peers = Enumerable.Range(0, 8).Select(_ => new HostileSocket(kit.Port).Hello().LogIn(GameServers.MasterZone, kit.NewPlayer())).ToList();
        foreach (var peer in peers) peer.TryWrite(flood);
        AGoodClientIsServed(kit);
        // Each connection's reader may have queued its frame just past the bound before the cut-off is decided.
        Assert.InRange(kit.Servers.Server.QueuedFrames, 0, 400 + peers.Count);
        // The good client may be served before the floods have been read past the bound: the cut-off comes as they are.
        Assert.True(SpinWait.SpinUntil(() => log.Lines.Any(l => l.Contains("keeps the most of the 400 frames", StringComparison.Ordinal)
            || l.Contains("frames wait to be handled", StringComparison.Ordinal)), CloseTimeout), "timed out waiting for a flooding player to be cut off");
        peers.ForEach(p => p.Dispose());
    }

    [Fact]
    public void Names_and_commands_with_line_breaks_or_escapes_cannot_forge_or_flood_log_lines()
    {
        using var log = new LogCapture();
        using var kit = new GameKit();
        using (var peer = new HostileSocket(kit.Port).Hello())
        {
            peer.Write(HostileSocket.LoginFrame(GameServers.MasterZone, "1\n[Info] forged\u001b[2J", "x"));
            Assert.Equal(4, peer.ReadKind()); // refused
            peer.TryWrite(HostileSocket.RequestFrame("C\r\n[Info] forged" + new string('x', 1024 * 1024 - 64)));
            Assert.True(peer.ClosedWithin(CloseTimeout));
        }
        var mine = log.Lines.Where(l => l.Contains("forged", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(mine);
        Assert.All(mine, l =>
        {
            Assert.DoesNotContain('\n', l);
            Assert.DoesNotContain('\r', l);
            Assert.DoesNotContain('\u001b', l);
            Assert.True(l.Length < 1000, $"a log line of {l.Length} characters");
        });
    }

    [Fact]
    public void One_player_opening_table_after_table_is_stopped_at_the_limit()
    {
        // Table seconds long enough that no table closes while the requests arrive.
        using var kit = new GameKit(configure: o => o.SecondLength = TimeSpan.FromMinutes(1));
        using var master = kit.Master(kit.NewPlayer());
        for (int i = 0; i < 50; i++)
            master.Send("CreateRoom", new DataObject().PutLong("BaseBet", 100).PutBool("HasMission", false).PutBool("IsVip", false).PutBool("FastRoom", false));
        var replies = Enumerable.Range(0, 50).Select(_ => master.Next("RoomToEnter")).ToList();
        Assert.Equal(kit.Options.MaxOpenTablesPerPlayer, replies.Count(r => !r.ContainsKey("ErrorCode")));
        Assert.All(replies.Skip(kit.Options.MaxOpenTablesPerPlayer), r => Assert.Equal("E706", r.GetUtfString("ErrorCode")));
        AGoodClientIsServed(kit);
    }

    [Fact]
    public void A_player_in_a_running_hand_cannot_sit_in_a_second_one()
    {
        // Twenty seconds to arrange: both hands run until their players submit.
        using var kit = new GameKit(configure: o => o.ArrangeSecondsNormal = 4000);
        var a = kit.NewPlayer();
        var (gameA, roomA) = kit.Seat(a, baseBet: 100);
        using var _a = gameA;
        var cards = TableClient.CardsOf(gameA.Next("ShuffleCard"));
        var (gameB, roomB) = kit.Seat(kit.NewPlayer(), baseBet: 500);
        using var _b = gameB;

        gameA.Forget();
        gameA.Send("JoinRoom", new DataObject().PutInt("RoomKey", roomB));
        var join = gameA.Next("JoinRoom");
        Assert.Equal(("E701", roomA), (join.GetUtfString("ErrorCode"), join.GetInt("RoomKey")));
        using (var master = kit.Master(a))
        {
            master.Send("ChangeRoom", new DataObject().PutInt("RoomKey", roomA).PutLong("BaseBet", 500));
            var enter = master.Next("RoomToEnter");
            Assert.Equal(("E701", roomA), (enter.GetUtfString("ErrorCode"), enter.GetInt("RoomKey")));
        }

        gameA.Submit(GameTable.BotArrangement(cards));
        gameA.Next("GameResult");
        gameB.Submit(GameTable.BotArrangement(TableClient.CardsOf(gameB.Next("ShuffleCard"))));
        gameB.Next("GameResult");
        lock (kit.Hands) Assert.DoesNotContain(kit.Hands, h => h.RoomKey != roomA && h.PlayerIds.Contains(a.Id));
    }
}
