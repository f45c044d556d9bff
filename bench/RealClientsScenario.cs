using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Vorna.App;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Testing;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Table;
using Vorna.LocalServer;

namespace Vorna.Bench;

/// <summary>
/// Load with real clients: the local servers run as their own program (so their memory is theirs alone) and many
/// headless games run in this process, each through the real start-up (version check, guest sign-up, logins), each
/// on a thread of its own paced in real time: into the lobby, play now, a few hands arranged from the first
/// suggestion with a chat line now and then, out to the lobby and back, until the time is up. One more game stays in the lobby and lends its login
/// to a probe that asks the game server for its time ("GetTimeStamp") ten times a second: the round trip a player
/// meets. A player whose coins run out (sent from his table for too few coins, or refused at play now) sits in the lobby
/// until the end and is counted apart. Reports hands settled, errors (client waits that failed, the servers' error lines), the round trip's p50
/// and p99, the servers' peak resident memory, and whether every balance equals its settlements once the servers
/// have stopped. Goals: no error, round trip p99 under 50 ms, servers under 400 MB, every balance equal.
/// Run by hand: dotnet run -c Release --project bench -- load [--players N] [--minutes M] (200 players, 10 minutes
/// by default; a shared machine takes a few players for a minute).
/// </summary>
public static class RealClientsScenario
{
    const long StartingCoins = 100_000;
    const double FrameSeconds = 1.0 / 20;

    public static void Run(string[] args)
    {
        Vorna.Engine.Logging.Log.WriteToConsole = false;
        int players = (int)Option(args, "--players", 200);
        double minutes = Option(args, "--minutes", 10);
        var data = Directory.CreateTempSubdirectory("vorna-load").FullName;
        var serverData = Path.Combine(data, "server");
        int httpPort = FreePort(), port = FreePort();
        var errors = new ConcurrentQueue<string>();
        var failures = new ConcurrentQueue<string>();
        var serverLog = Path.Combine(data, "servers.log");
        using var server = StartServers(serverData, httpPort, port, players + 1, errors, serverLog);
        var authUrl = $"http://127.0.0.1:{httpPort}/auth.php";
        var keyFile = Path.Combine(serverData, "payload-key.txt");
        Console.WriteLine($"Real clients: {players} players for {minutes:0.#} min against the local servers (pid {server.Id})");

        var end = DateTime.UtcNow + TimeSpan.FromMinutes(minutes);
        int hands = 0, broke = 0;
        var probeLogin = new TaskCompletionSource<(int Id, string Token)>();
        var threads = Enumerable.Range(0, players + 1).Select(i => new Thread(() =>
        {
            // The client's last lines tell what it was doing when a wait failed.
            var tail = new Queue<string>();
            using var sink = Log.AddSink((level, line) =>
            {
                lock (tail)
                {
                    tail.Enqueue($"{DateTime.UtcNow:HH:mm:ss.fff} [{level}] {line}");
                    if (tail.Count > ClientTailLines) tail.Dequeue();
                }
            });
            try { RunClient(Path.Combine(data, "client" + i), keyFile, authUrl, end, probe: i == 0 ? probeLogin : null, ref hands, ref broke); }
            catch (Exception e)
            {
                errors.Enqueue($"client {i}: {e.Message}");
                lock (tail) failures.Enqueue($"client {i}: {e.Message}\n  " + string.Join("\n  ", tail));
                probeLogin.TrySetException(e);
            }
        }) { IsBackground = true, Name = "client " + i }).ToList();
        threads.ForEach(t => t.Start());

        long peak = 0;
        var times = new List<double>();
        using (var probe = new RealtimeClient())
        {
            var (id, token) = probeLogin.Task.GetAwaiter().GetResult();
            HostilePeerScenario.LogIn(probe, port, GameServers.GameZone, id, token);
            var next = Stopwatch.StartNew();
            while (DateTime.UtcNow < end)
            {
                times.Add(HostilePeerScenario.RoundTrip(probe, "GetTimeStamp", new DataObject().PutLong("Id", times.Count)));
                server.Refresh();
                peak = Math.Max(peak, server.WorkingSet64);
                var wait = TimeSpan.FromMilliseconds(100 * times.Count) - next.Elapsed;
                if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            }
        }
        threads.ForEach(t => t.Join(TimeSpan.FromMinutes(3)));
        StopServers(server);

        var (checkedPlayers, settled, unequal) = CheckBalances(Path.Combine(serverData, "players.db"));
        times.Sort();
        double p50 = Stats.Percentile(times, 0.5), p99 = Stats.Percentile(times, 0.99), mib = peak / (1024.0 * 1024);
        Console.WriteLine(Stats.Goal("hands played to their result and settled", $"{hands} played by {players} players, {settled} settled",
            "every hand played settled", settled >= hands));
        Console.WriteLine(Stats.Goal("errors", $"{errors.Count}", "none", errors.IsEmpty));
        Console.WriteLine($"players who ran out of coins and stayed in the lobby: {broke}");
        foreach (var e in errors.Take(10)) Console.WriteLine("  " + e);
        Console.WriteLine(Stats.Goal("round trip (GetTimeStamp at the game server)", $"{times.Count} asked, p50 {p50:0.00} ms, p99 {p99:0.00} ms", "p99 < 50 ms", p99 < 50));
        Console.WriteLine(Stats.Goal("servers' peak resident memory", $"{mib:0} MiB", "< 400 MiB", mib < 400));
        Console.WriteLine(Stats.Goal("balances equal to their settlements", $"{checkedPlayers - unequal.Count} of {checkedPlayers}", "all", unequal.Count == 0));
        foreach (var u in unequal.Take(10)) Console.WriteLine("  " + u);
        if (!failures.IsEmpty)
        {
            // Kept for the post-mortem: each failed client's last lines, and the servers' whole log.
            var kept = Directory.CreateTempSubdirectory("vorna-load-failures").FullName;
            File.WriteAllLines(Path.Combine(kept, "clients.log"), failures);
            File.Copy(serverLog, Path.Combine(kept, "servers.log"));
            Console.WriteLine($"  the failed clients' last lines and the servers' log are in {kept}");
        }
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    const int ClientTailLines = 60;

    static void RunClient(string dataDir, string keyFile, string authUrl, DateTime end, TaskCompletionSource<(int, string)>? probe, ref int hands, ref int broke)
    {
        var session = GameSession.Open(new AppOptions { DataDir = dataDir, Headless = true, PayloadKeyFile = keyFile, VersionCheckUrls = [authUrl, authUrl, authUrl] },
            out var error, out _) ?? throw new InvalidOperationException(error);
        var world = session.World;
        var driver = new HeadlessDriver(world, preferences: session.Preferences);
        session.Boot();
        var pilot = new Pilot(world, driver);
        try
        {
            pilot.Until("the language choice", () => world.Find("LanguageScene/OkButton") != null);
            pilot.Click("LanguageScene/List/EN");
            pilot.Click("LanguageScene/OkButton");
            pilot.Until("the tutorial or the lobby", () => world.Find("TutorialScene/ExitButton") != null || world.Find("MainMenuScene") != null);
            if (world.Find("TutorialScene/ExitButton") != null)
            {
                pilot.Click("TutorialScene/ExitButton");
                pilot.Until("the question whether to leave the tutorial", () => world.Find("YesButton") != null);
                pilot.Click("YesButton");
            }
            pilot.Until("the lobby", () => world.Find("MainMenuScene/PlayNow/PlayNowButton") != null && ServerManager.Instance.PlayerData.InHandMoney > 0);
            if (probe != null)
            {
                probe.SetResult((ServerManager.Instance.PlayerID, ServerManager.Instance.Token));
                pilot.Until("the end", () => DateTime.UtcNow >= end, TimeSpan.FromDays(1));
                return;
            }
            var random = new Random(dataDir.GetHashCode(StringComparison.Ordinal));
            try { Play(pilot, world, random, end, ref hands); }
            catch (OutOfCoinsException)
            {
                Interlocked.Increment(ref broke);
                pilot.OutOfGame = true;
                pilot.Until("the end", () => DateTime.UtcNow >= end, TimeSpan.FromDays(1));
            }
        }
        finally
        {
            world.Shutdown();
            session.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    // Play now, a few hands, back to the lobby, again until the time is up.
    static void Play(Pilot pilot, World world, Random random, DateTime end, ref int hands)
    {
        while (DateTime.UtcNow < end)
        {
            pilot.Click("MainMenuScene/PlayNow/PlayNowButton");
            pilot.Until("the table, or a notice instead", () => world.Find("RoomScene") != null || Notice() != null);
            if (world.Find("RoomScene") == null)
            {
                // A player whose coins are gone (the store's question, or the servers' refusal for too few coins) is out of the game; any other notice is an error.
                var notice = Notice()!;
                if (notice != StringDataManager.GetString("NOTIFICATION", "ROOM_NO_COIN") && notice != ErrorCodes.MessagesOf(ErrorCodes.NotEnoughCoins)[0])
                    throw new InvalidOperationException("play now was answered with the notice " + Log.Quote(notice));
                throw new OutOfCoinsException();
            }
            for (int n = 2 + random.Next(3); n > 0 && DateTime.UtcNow < end; n--)
            {
                // Now and then a line, through the same call the chat popup makes.
                if (random.Next(3) == 0)
                    GameServerResponse.SendRoomRequest(ServerConstant.SEND_ROOM_MESSAGE, new DataObject().PutUtfString(ServerConstant.MESSAGE, "good luck"));
                PlayHand(pilot, world);
                Interlocked.Increment(ref hands);
            }
            // A hand dealt meanwhile may end at once (a special hand) and cover the table with its result.
            pilot.ClickUncovered("RoomScene/ExitButton");
            pilot.Until("the lobby again", () => world.Find("MainMenuScene/PlayNow/PlayNowButton") != null);
        }
    }

    // The text of the notice or question showing, or null.
    static string? Notice()
    {
        var popups = PopupManager.Instance;
        return popups.Showing<NotificationPopup>()?.NotificationText.Value ?? popups.Showing<QuestionPopup>()?.NotificationText.Value;
    }

    const string Board = "RoomScene/ArrangeCard";

    static void PlayHand(Pilot pilot, World world)
    {
        pilot.Until("the deal", () => RoomScene.m_instance?.arrangeCard is { IsShowing: true } a && a._cardGroup.Sum(g => g.Count) == 13);
        if (world.Find(Board + "/Suggestion0") is { ActiveInHierarchy: true }) pilot.ClickUncovered(Board + "/Suggestion0");
        pilot.ClickUncovered(Board + "/Done/Face");
        // The result, or the table calling the hand off for want of players (it then waits for others).
        pilot.Until("the result", () => RoomScene.m_instance is { } room && (room.resultPopup.IsShow || room.arrangeCard is { IsShowing: false } && room.waitText.GameObject.ActiveInHierarchy),
            onTimeout: () => TableState(world));
        pilot.Until("the result to close", () => RoomScene.m_instance?.resultPopup is not { IsShow: true });
    }

    // What the table shows, for a wait that ran out.
    static string TableState(World world)
    {
        if (RoomScene.m_instance is not { } room) return " (no table on screen)";
        var seats = string.Join(", ", room.Players.Select(p => p.IsEmpty ? "empty" : $"{p.PlayerID}{(p.IsWaiting ? " waiting" : "")}{(p.IsDone ? " done" : "")}"));
        var popups = string.Join(", ", PopupManager.Instance.GameObject.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        return $" (player {ServerManager.Instance.PlayerID} at table {ServerManager.Instance.CurrentRoomKey}; seats {seats}; board {(room.arrangeCard.IsShowing ? "open" : "closed")}; "
             + $"countdown {room.Model.isPlaying}; popups {popups})";
    }

    sealed class OutOfCoinsException() : Exception("out of coins");

    /// <summary>Frames of one game paced to real time, twenty a second.</summary>
    sealed class Pilot(World world, HeadlessDriver driver)
    {
        readonly Stopwatch _real = Stopwatch.StartNew();
        TimeSpan _last;

        /// <summary>The player is out of coins: his waits no longer end at a table's bankruptcy.</summary>
        public bool OutOfGame { get; set; }

        void Frame()
        {
            var wait = TimeSpan.FromSeconds(FrameSeconds) - (_real.Elapsed - _last);
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            var now = _real.Elapsed;
            driver.Backend.StepSeconds = (now - _last).TotalSeconds;
            _last = now;
            driver.Frame();
        }

        public void Until(string what, Func<bool> condition, TimeSpan? timeout = null, Func<string>? onTimeout = null)
        {
            using var entered = World.Enter(world);
            var limit = _real.Elapsed + (timeout ?? TimeSpan.FromSeconds(120));
            while (!condition())
            {
                // The table sends a player without coins for its bet back to the lobby: his game is over, not failed.
                if (!OutOfGame && RoomScene.m_instance is { IsDestroyed: false, isBankrupt: true }) throw new OutOfCoinsException();
                if (_real.Elapsed > limit) throw new TimeoutException("timed out waiting for " + what + onTimeout?.Invoke());
                Frame();
            }
        }

        public void Click(string path)
        {
            using var entered = World.Enter(world);
            var target = world.Find(path) ?? throw new InvalidOperationException("no " + path + " on screen");
            driver.Backend.StepSeconds = FrameSeconds;
            driver.Click(target);
        }

        /// <summary>Clicks <paramref name="path"/> once it shows and nothing covers it, as a player waits for a result or notice to go before tapping.</summary>
        public void ClickUncovered(string path)
        {
            using var entered = World.Enter(world);
            GameObject? target = null, hit = null;
            Until($"{path} showing and uncovered", () => (target = world.Find(path)) != null && HeadlessDriver.Reaches(world, target, out hit),
                onTimeout: () => $" (last covered by {hit?.Name ?? "nothing"})");
            Click(path);
        }
    }

    static Process StartServers(string data, int httpPort, int port, int guests, ConcurrentQueue<string> errors, string logFile)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Vorna.LocalServer.dll"), "--http-port", Text(httpPort), "--port", Text(port),
                     "--data", data, "--guest-signups", Text(guests) })
            start.ArgumentList.Add(a);
        var server = Process.Start(start) ?? throw new InvalidOperationException("the local servers did not start");
        var ready = new TaskCompletionSource();
        var log = _serverLog = new StreamWriter(logFile);
        server.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (log) log.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {e.Data}");
            if (e.Data.StartsWith("[Error]", StringComparison.Ordinal)) errors.Enqueue("servers: " + e.Data);
            if (e.Data.Contains("Version check and login address", StringComparison.Ordinal)) ready.TrySetResult();
        };
        server.OutputDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        if (!ready.Task.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("the local servers did not start in 60 s");
        return server;
    }

    static StreamWriter? _serverLog;

    // SIGTERM: the servers stop as they do on a user's Ctrl+C, writing what they hold.
    static void StopServers(Process server)
    {
        using (var kill = Process.Start("kill", ["-TERM", Text(server.Id)])) kill?.WaitForExit();
        if (!server.WaitForExit(TimeSpan.FromSeconds(30))) server.Kill();
        // The last lines of its log, read to the end of the stream.
        server.WaitForExit();
        if (_serverLog is { } log) lock (log) log.Dispose();
    }

    // Each guest's coins against his start, every settled hand of his and any jackpot a special hand won him.
    static (int Checked, long Settled, List<string> Unequal) CheckBalances(string file)
    {
        using var db = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = """
            SELECT p.player_id, p.coins,
                   COALESCE((SELECT SUM(coin_delta) FROM hand_settlements h WHERE h.player_id = p.player_id), 0)
                 + COALESCE((SELECT SUM(amount) FROM jackpot_wins j WHERE j.player_id = p.player_id), 0),
                   (SELECT COUNT(*) FROM hand_settlements h WHERE h.player_id = p.player_id)
            FROM players p WHERE p.login_type = 'Guest'
            """;
        using var r = cmd.ExecuteReader();
        var unequal = new List<string>();
        int count = 0;
        long settled = 0;
        while (r.Read())
        {
            count++;
            settled += r.GetInt64(3);
            long coins = r.GetInt64(1), expected = StartingCoins + r.GetInt64(2);
            if (coins != expected) unequal.Add($"player {r.GetInt32(0)}: {coins} coins, {expected} from the start, {r.GetInt64(3)} settled hands and jackpots");
        }
        return (count, settled, unequal);
    }

    static double Option(string[] args, string name, double fallback) =>
        args.SkipWhile(a => a != name).Skip(1).Select(a => double.Parse(a, CultureInfo.InvariantCulture)).FirstOrDefault(fallback);

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
