using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;
using Vorna.LocalServer.Tests.Game;

namespace Vorna.LocalServer.Tests.Hostile;

/// <summary>Requests and timings a hostile caller chooses against the web API and the store beside it.</summary>
public class HostileWebTests
{
    sealed class MovableTime(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now = start;
        public override DateTimeOffset GetUtcNow() => Now;
    }

    // A server on a clock the test moves, with the e-mail account "dewi01" / "secret1".
    static async Task<(TestServer, MovableTime, LocalServerOptions)> StartWithAccount()
    {
        var clock = new MovableTime(new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero));
        var options = TestServer.Options();
        options.Time = clock;
        var server = await TestServer.StartAsync(options);
        (await server.PostAsync("/auth.php", Requests.RegisterEmail("dewi01", "secret1"))).Ok();
        return (server, clock, options);
    }

    public static TheoryData<string, string, string> BadBodies => new()
    {
        { "a form in utf-7", "application/x-www-form-urlencoded; charset=utf-7", "Data=%2BAGE-" },
        { "a form in an unknown charset", "application/x-www-form-urlencoded; charset=x-no-such", "Data=a" },
        { "a multipart form without a boundary", "multipart/form-data", "--x\r\n" },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task A_form_the_server_cannot_read_gets_http_200_and_an_error_report(string name, string contentType, string body)
    {
        Assert.NotNull(name);
        await using var server = await TestServer.StartAsync();
        var content = new ByteArrayContent(Encoding.ASCII.GetBytes(body));
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        Assert.Equal("E004", (await server.PostRawAsync("/auth.php", content)).ErrorCode);
    }

    public static TheoryData<string, string, string> BadRequests => new()
    {
        { "a repeated top-level key", """{"Action":"GetVersion","Action":"RegisterUser"}""", "E004" },
        { "a repeated nested key", """{"Action":"GetVersion","Extra":{"a":1,"a":2}}""", "E004" },
        { "a token with a lone surrogate", """{"Action":"LoginUserWithAuthToken","Token":"\ud800","DeviceID":"d","InternalCode":"a01","FcmKey":"-"}""", "E006" },
        { "an action word with a lone surrogate", """{"Action":"\udc00Login"}""", "E006" },
        { "a token that is not text", """{"Action":"LoginUserWithAuthToken","Token":5,"DeviceID":"d","InternalCode":"a01","FcmKey":"-"}""", "E006" },
        { "an unknown token", """{"Action":"LoginUserWithAuthToken","Token":"abc","DeviceID":"d","InternalCode":"a01","FcmKey":"-"}""", "E301" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_request_that_is_ambiguous_or_not_valid_text_gets_its_error_report(string name, string json, string code)
    {
        Assert.NotNull(name);
        await using var server = await TestServer.StartAsync();
        Assert.Equal(code, (await server.PostDataAsync("/auth.php", TestServer.Cipher.Encrypt(json))).ErrorCode);
    }

    [Fact]
    public async Task Wrong_passwords_slow_an_account_down_then_lock_it_and_the_right_one_waits_too()
    {
        var (server, clock, options) = await StartWithAccount();
        await using var _ = server;
        async Task<string?> Login(string password) => (await server.PostAsync("/auth.php", Requests.LoginEmail("dewi01", password))).ErrorCode;

        for (int i = 0; i < options.LoginFailuresBeforeDelay; i++) Assert.Equal("E201", await Login("wrong00"));
        // Now each try waits twice as long as the one before, the right password too.
        Assert.Equal("E205", await Login("secret1"));
        clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("E201", await Login("wrong00"));
        Assert.Equal("E205", await Login("wrong00"));
        clock.Now += TimeSpan.FromSeconds(2);
        Assert.Null(await Login("secret1"));

        // A success starts the account again; failures in a row up to the lock, each after its wait.
        for (int i = 0, wait = 1; i < options.LoginFailuresBeforeLock; i++)
        {
            Assert.Equal("E201", await Login("wrong00"));
            if (i >= options.LoginFailuresBeforeDelay - 1 && i < options.LoginFailuresBeforeLock - 1) clock.Now += TimeSpan.FromSeconds(wait *= 2);
        }
        Assert.Equal("E205", await Login("secret1"));
        clock.Now += options.LoginLockTime - TimeSpan.FromSeconds(1);
        Assert.Equal("E205", await Login("secret1"));
        clock.Now += TimeSpan.FromSeconds(2);
        Assert.Null(await Login("secret1"));
    }

    [Fact]
    public async Task Guessing_at_accounts_that_do_not_exist_slows_the_address_but_not_the_owners_of_real_accounts()
    {
        var (server, clock, options) = await StartWithAccount();
        await using var _ = server;
        async Task<string?> Login(string id, string password) => (await server.PostAsync("/auth.php", Requests.LoginEmail(id, password))).ErrorCode;
        // Ten times one account's allowance, spread so thinly that no single made-up account has to wait.
        for (int failure = 0; failure < 10 * options.LoginFailuresBeforeDelay; failure++) Assert.Equal("E201", await Login($"guess{failure / 2:00}", "wrong00"));
        Assert.Equal("E205", await Login("guess99", "wrong00"));
        // The owner of a real account shares the guesser's address and still signs in at once.
        Assert.Null(await Login("dewi01", "secret1"));
        clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("E201", await Login("guess99", "wrong00"));
    }

    [Fact]
    public async Task Wrong_passwords_that_lock_one_account_leave_another_account_of_the_same_address_open()
    {
        var (server, _, options) = await StartWithAccount();
        await using var __ = server;
        (await server.PostAsync("/auth.php", Requests.RegisterEmail("bima02", "secret2"))).Ok();
        for (int i = 0; i < options.LoginFailuresBeforeDelay; i++)
            Assert.Equal("E201", (await server.PostAsync("/auth.php", Requests.LoginEmail("dewi01", "wrong00"))).ErrorCode);
        Assert.Equal("E205", (await server.PostAsync("/auth.php", Requests.LoginEmail("dewi01", "secret1"))).ErrorCode);
        Assert.Null((await server.PostAsync("/auth.php", Requests.LoginEmail("bima02", "secret2"))).ErrorCode);
    }

    [Fact]
    public async Task Guest_sign_ups_past_the_minutes_share_of_one_address_are_refused_until_the_minute_has_passed()
    {
        var clock = new MovableTime(new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero));
        var options = TestServer.Options();
        options.Time = clock;
        options.GuestSignUpsPerMinute = 3;
        await using var server = await TestServer.StartAsync(options);
        for (int i = 0; i < 3; i++)
        {
            (await server.PostAsync("/auth.php", Requests.RegisterGuest())).Ok();
            clock.Now += TimeSpan.FromSeconds(10);
        }
        Assert.Equal("E206", (await server.PostAsync("/auth.php", Requests.RegisterGuest())).ErrorCode);
        // The first sign-up leaves the window a minute after it was made.
        clock.Now += TimeSpan.FromSeconds(31);
        (await server.PostAsync("/auth.php", Requests.RegisterGuest())).Ok();
        Assert.Equal("E206", (await server.PostAsync("/auth.php", Requests.RegisterGuest())).ErrorCode);
    }

    [Fact]
    public async Task Slow_clients_holding_every_http_connection_are_let_go_and_normal_requests_are_served_again()
    {
        var options = TestServer.Options();
        options.MaxHttpConnections = 16;
        options.HttpHeaderTimeout = TimeSpan.FromSeconds(1);
        await using var server = await TestServer.StartAsync(options);
        var slow = new List<System.Net.Sockets.Socket>();
        try
        {
            for (int i = 0; i < 16; i++)
            {
                var s = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
                await s.ConnectAsync(System.Net.IPAddress.Loopback, server.Host.HttpPort);
                await s.SendAsync("POST /auth.php HTTP/1.1\r\nHost: x\r\n"u8.ToArray());
                slow.Add(s);
            }
            // Each slow client is closed at its header time-out; a normal request is then served.
            var watch = System.Diagnostics.Stopwatch.StartNew();
            string? served = null;
            while (served == null && watch.Elapsed < TimeSpan.FromSeconds(20))
            {
                try { served = (await server.PostAsync("/auth.php", Requests.RegisterGuest())).Ok()["Token"]?.ToString(); }
                catch (HttpRequestException) { await Task.Yield(); }
            }
            Assert.NotNull(served);
            foreach (var s in slow)
            {
                var buffer = new byte[512];
                using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(10));
                try { while (await s.ReceiveAsync(buffer, System.Net.Sockets.SocketFlags.None, cts.Token) > 0) { } }
                catch (System.Net.Sockets.SocketException) { }
                Assert.False(cts.IsCancellationRequested, "a slow client was kept past its header time-out");
            }
        }
        finally
        {
            slow.ForEach(s => s.Dispose());
        }
    }

    [Fact]
    public async Task Coins_at_stake_cannot_be_given_away_mid_hand_and_the_hand_still_settles()
    {
        var options = TestServer.Options();
        options.RealtimePort = 0;
        options.Game = GameKit.Fast();
        options.Game.ArrangeSecondsNormal = 4000; // twenty seconds to arrange: the hand runs until the player submits
        options.Game.ResultSeconds = 2000; // ten seconds of results: no next deal holds the coins again meanwhile
        await using var server = await TestServer.StartAsync(options);
        var (id, token) = await server.RegisterGuestAsync();
        var (friend, _) = await server.RegisterGuestAsync();
        int port = server.Host.Game!.Port;
        using var master = TableClient.LogIn(port, GameServers.MasterZone, id, token);
        master.Send("PlayNow", new DataObject().PutLong("BaseBet", 100).PutBool("HasMission", false).PutBool("FastRoom", false));
        int room = master.Next("RoomToEnter").GetInt("RoomKey");
        using var game = TableClient.LogIn(port, GameServers.GameZone, id, token);
        game.Join(room);
        var cards = TableClient.CardsOf(game.Next("ShuffleCard"));

        JsonObject Gift() => new() { ["Action"] = "SendGiftCoin", ["Token"] = token, ["Receiver"] = friend, ["Coin"] = 50_000 };
        Assert.Equal("E501", (await server.PostAsync("/GameData.php", Gift())).ErrorCode);
        Assert.Null(server.Store.Coins.ChangeCoins(id, -1));
        Assert.Equal(options.StartingCoins, server.Store.Coins.GetCoins(id));

        // Arranged fouled (the dealt order), so the player loses: the settlement takes it all the same.
        game.Submit(cards);
        var result = game.Next("GameResult");
        var mine = HandResultParser.ParseNormalTotals(result.GetUtfStringArray("TotalResult")).Single(t => t!.PlayerId == id)!;
        Assert.Equal(options.StartingCoins + mine.WonCoins, server.Store.Coins.GetCoins(id));
        // Settled: the coins are his to give again.
        Assert.Null((await server.PostAsync("/GameData.php", Gift())).ErrorCode);
    }

    [Fact]
    public void The_data_folder_and_the_store_are_the_owners_only_and_looser_modes_are_tightened()
    {
        if (OperatingSystem.IsWindows()) return;
        var parent = Directory.CreateTempSubdirectory("vorna-private-").FullName;
        try
        {
            var fresh = Path.Combine(parent, "fresh");
            using (PlayerStore.OpenFile(fresh)) { }
            Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(fresh));
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(fresh, PlayerStore.FileName)));

            var loose = Path.Combine(parent, "loose");
            Directory.CreateDirectory(loose);
            File.SetUnixFileMode(loose, (UnixFileMode)0b111_101_101);
            File.WriteAllBytes(Path.Combine(loose, PlayerStore.FileName), []);
            File.SetUnixFileMode(Path.Combine(loose, PlayerStore.FileName), (UnixFileMode)0b110_100_100);
            using (var store = PlayerStore.OpenFile(loose)) store.Accounts.RegisterGuest(0, 100);
            Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(loose));
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(loose, PlayerStore.FileName)));
        }
        finally { Directory.Delete(parent, recursive: true); }
    }
}
