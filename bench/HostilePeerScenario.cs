using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.LocalServer;

namespace Vorna.Bench;

/// <summary>
/// Hostile peers against the master and game servers with their default limits, one probe at a time, while a good
/// client asks "GetJackpot" over and over: for each probe the good client's answer time (median, 99th percentile,
/// worst) and the process's peak working set (servers, floods and client together). The goals: under 50 ms at
/// the 99th percentile and under 300 MB; under the 250 guests' flood, never over 200 ms. A player seated at a table of
/// bots (who never arranges, so every hand runs its whole countdown) times the table's seconds meanwhile: how far the
/// gap between two of its countdown's seconds strays from one second (goal: within 100 ms). Run by hand: dotnet run -c Release --project bench -- hostile [--seconds N]
/// </summary>
public static class HostilePeerScenario
{
    static readonly RealtimeSettings Wire = new();

    public static void Run(string[] args)
    {
        int seconds = args.SkipWhile(a => a != "--seconds").Skip(1).Select(int.Parse).FirstOrDefault(3);
        Log.WriteToConsole = false;
        // The floods block on their sockets in this process; enough pool threads keep them from starving the servers' reads.
        ThreadPool.SetMinThreads(128, 128);
        using var store = PlayerStore.OpenInMemory();
        using var servers = new GameServers(store);
        servers.Start("127.0.0.1", 0);
        int port = servers.Port;
        var players = Enumerable.Range(0, 21).Select(_ => store.Accounts.RegisterGuest(0, 100_000_000)).ToList();
        var guests = Enumerable.Range(0, 250).Select(_ => store.Accounts.RegisterGuest(0, 100_000)).ToList();
        using var good = new RealtimeClient();
        LogIn(good, port, players[0]);
        using var watcher = new TableWatcher(port, players[^1]);

        // Made once: building a 1 MiB frame per attack would load this process's collector, not the servers.
        var smallEntries = SmallEntriesFrame(Wire.MaxFrameSize);
        var nestedCounts = NestedCountFrame(Wire.MaxFrameSize);
        var friendFlood = Flood(WireMessage.ExtensionRequest(Wire, "ListMyFriends", -1, new DataObject()), 1000);
        (string Name, Action<CancellationToken> Flood)[] probes =
        [
            ("none", _ => { }),
            ("nested-count frames of 1 MiB, 16 at a time", stop => Repeat(stop, 16, () => SendAndWait(port, nestedCounts))),
            ("idle connections past the caps", stop => HoldIdle(port, Wire.MaxConnectionsPerAddress + 200, stop)),
            ("pre-login floods of 10,000 Logout frames", stop => Repeat(stop, 32, () => SendAndWait(port, Flood(WireMessage.Logout(Wire), 10_000)))),
            ("a thousand CreateRoom from each of twenty players", stop => Repeat(stop, 1, () => Parallel.For(1, players.Count, i => SendAndWait(port, LoggedIn(players[i], CreateRooms(1000)))))),
            ("frames of many small entries (empty objects) before login, 64 at a time", stop => Repeat(stop, 64, () => SendAndWait(port, smallEntries))),
            ("250 guests sending 1,000 ListMyFriends each", stop => Repeat(stop, 1, () => Parallel.For(0, guests.Count, new ParallelOptions { MaxDegreeOfParallelism = 64 },
                i => SendAndWait(port, LoggedIn(guests[i], friendFlood))))),
            ("a logged-in flood of KeepAlive", stop => Repeat(stop, 4, () => SendAndWait(port, LoggedIn(players[1], Flood(WireMessage.ExtensionRequest(Wire, "KeepAlive", -1, new DataObject()), 20_000))))),
        ];
        Console.WriteLine($"Hostile peers: the good client's \"GetJackpot\" for {seconds} s under each probe");
        foreach (var (name, flood) in probes)
        {
            using var stop = new CancellationTokenSource();
            long peak = 0;
            var sampler = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    peak = Math.Max(peak, Process.GetCurrentProcess().WorkingSet64);
                    await Task.Delay(50);
                }
            });
            watcher.Restart();
            var running = Task.Run(() => flood(stop.Token));
            var times = new List<double>();
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < seconds) times.Add(AskJackpot(good));
            stop.Cancel();
            running.Wait();
            sampler.Wait();
            times.Sort();
            Console.WriteLine($"  {name}: {times.Count} answers, median {times[times.Count / 2]:0.00} ms, p99 {times[(int)(times.Count * 0.99)]:0.00} ms, " +
                              $"worst {times[^1]:0.00} ms; peak working set {peak / (1024 * 1024)} MB; table seconds {watcher.Report()}");
            GC.Collect();
        }
    }

    /// <summary>A player seated at a table through play now; his countdown seconds are timed on a thread of their own.</summary>
    sealed class TableWatcher : IDisposable
    {
        readonly RealtimeClient _master = new(), _game = new();
        readonly Thread _pump;
        readonly List<double> _strays = [];
        volatile bool _stop;
        double _last = -1;
        string _lastCommand = "";
        readonly Stopwatch _clock = Stopwatch.StartNew();

        public TableWatcher(int port, PlayerLogin player)
        {
            LogIn(_master, port, player);
            int room = -1;
            _master.ExtensionResponse += (c, p) => { if (c == "RoomToEnter") room = p.GetInt("RoomKey"); };
            _master.SendZoneRequest("PlayNow", new DataObject().PutLong("BaseBet", -1).PutBool("HasMission", false).PutBool("FastRoom", false));
            Pump(_master, () => room > 0);
            LogIn(_game, port, GameServers.GameZone, player.Player.PlayerId, player.Token);
            _game.ExtensionResponse += OnTable;
            _game.SendZoneRequest("JoinRoom", new DataObject().PutInt("RoomKey", room));
            _pump = new Thread(() =>
            {
                // Keep-alives as the client sends them, so the idle time-out leaves the seat alone.
                var alive = Stopwatch.StartNew();
                while (!_stop)
                {
                    _game.ProcessEvents();
                    _master.ProcessEvents();
                    if (alive.Elapsed.TotalSeconds >= 1)
                    {
                        _game.SendZoneRequest("KeepAlive");
                        _master.SendZoneRequest("KeepAlive");
                        alive.Restart();
                    }
                    Thread.Sleep(1);
                }
            }) { IsBackground = true };
            _pump.Start();
        }

        // Each second of a countdown: the gap from the one before, less a second.
        void OnTable(string command, DataObject p)
        {
            if (command is "ShuffleCard" or "GameResult") _lastCommand = command;
            if (command is not ("CountdownPlayGameWeb" or "CountdownStartGame")) return;
            double now = _clock.Elapsed.TotalMilliseconds;
            lock (_strays)
            {
                // Seconds of one countdown follow each other; the first of the next countdown follows its phase, not a second.
                if (_last >= 0 && command == _lastCommand) _strays.Add(Math.Abs(now - _last - 1000));
                _last = now;
                _lastCommand = command;
            }
        }

        public void Restart()
        {
            lock (_strays) _strays.Clear();
        }

        public string Report()
        {
            lock (_strays)
                return _strays.Count == 0 ? "none timed" : $"{_strays.Count} timed, worst {_strays.Max():0} ms off a second";
        }

        public void Dispose()
        {
            _stop = true;
            _pump.Join();
            _game.Dispose();
            _master.Dispose();
        }
    }

    static void LogIn(RealtimeClient client, int port, PlayerLogin player) => LogIn(client, port, GameServers.MasterZone, player.Player.PlayerId, player.Token);

    /// <summary>Connects and logs in, pumping until each answer; throws when the servers do not answer in 30 s.</summary>
    internal static void LogIn(RealtimeClient client, int port, string zone, int playerId, string token)
    {
        bool? ok = null;
        client.ConnectionCompleted += c => ok = c;
        client.LoggedIn += (_, _) => ok = true;
        client.Connect("127.0.0.1", port, zone);
        Pump(client, () => ok != null);
        ok = null;
        client.Login(playerId.ToString(System.Globalization.CultureInfo.InvariantCulture), token);
        Pump(client, () => ok != null);
    }

    static double AskJackpot(RealtimeClient client) => RoundTrip(client, "GetJackpot", new DataObject());

    /// <summary>Milliseconds from sending a zone request to its answer under the same command.</summary>
    internal static double RoundTrip(RealtimeClient client, string command, DataObject parameters)
    {
        bool answered = false;
        void OnAnswer(string c, DataObject _) => answered |= c == command;
        client.ExtensionResponse += OnAnswer;
        var clock = Stopwatch.StartNew();
        client.SendZoneRequest(command, parameters);
        Pump(client, () => answered);
        client.ExtensionResponse -= OnAnswer;
        return clock.Elapsed.TotalMilliseconds;
    }

    static void Pump(RealtimeClient client, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            client.ProcessEvents();
            if (clock.Elapsed.TotalSeconds > 30) throw new TimeoutException("The good client got no answer in 30 s");
            Thread.Yield();
        }
    }

    static void Repeat(CancellationToken stop, int width, Action attack)
    {
        while (!stop.IsCancellationRequested) Parallel.For(0, width, _ => attack());
    }

    // Writes the handshake and the bytes, then reads until the server closes (or a second passes).
    static void SendAndWait(int port, byte[] bytes)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Connect(IPAddress.Loopback, port);
            socket.Send(WireMessage.Handshake(Wire));
            socket.Send(bytes);
            socket.ReceiveTimeout = 1000;
            var buffer = new byte[64 * 1024];
            while (socket.Receive(buffer) > 0) { }
        }
        catch (SocketException) { } // closed by the server, as it should
    }

    static void HoldIdle(int port, int count, CancellationToken stop)
    {
        var held = new List<Socket>();
        for (int i = 0; i < count && !stop.IsCancellationRequested; i++)
        {
            var s = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                s.Connect(IPAddress.Loopback, port);
                s.Send(WireMessage.Handshake(Wire));
            }
            catch (SocketException) { }
            held.Add(s);
        }
        stop.WaitHandle.WaitOne();
        held.ForEach(s => s.Dispose());
    }

    static byte[] LoggedIn(PlayerLogin player, byte[] then) =>
        [.. WireMessage.Login(Wire, GameServers.MasterZone, player.Player.PlayerId.ToString(), player.Token), .. then];

    static byte[] Flood(byte[] frame, int times) => Enumerable.Repeat(frame, times).SelectMany(f => f).ToArray();

    static byte[] CreateRooms(int times) => Flood(WireMessage.ExtensionRequest(Wire, "CreateRoom", -1, new DataObject()
        .PutLong("BaseBet", 100).PutBool("HasMission", false).PutBool("IsVip", false).PutBool("FastRoom", false)), times);

    // A request whose parameters hold one array of empty objects up to the frame's size: two bytes each on the wire.
    static byte[] SmallEntriesFrame(int size)
    {
        var body = new MemoryStream(size);
        var w = new BinaryWriter(body);
        w.Write((byte)6);
        w.Write("C");
        w.Write(-1);
        w.Write((byte)13);
        w.Write7BitEncodedInt(1);
        w.Write("a");
        w.Write((byte)14);
        int count = (size - (int)body.Length - 5) / 2;
        w.Write7BitEncodedInt(count);
        for (int i = 0; i < count; i++) w.Write((ushort)13); // 0D 00: an empty object
        var frame = new byte[body.Length + 4];
        BinaryPrimitives.WriteUInt32BigEndian(frame, (uint)body.Length);
        body.ToArray().CopyTo(frame, 4);
        return frame;
    }

    // A request whose parameter objects nest as deep as allowed, each declaring as many entries as the bytes left could hold.
    static byte[] NestedCountFrame(int size)
    {
        var body = new MemoryStream(size);
        var w = new BinaryWriter(body);
        w.Write((byte)6);        // an extension request
        w.Write("C");            // its command: a 7-bit length, then the bytes, as the wire's texts
        w.Write(-1);             // to the zone
        w.Write((byte)13);       // the parameters: an object
        for (int level = 1; level <= Wire.MaxDepth; level++)
        {
            w.Write7BitEncodedInt((size - (int)body.Length - 5) / 3);
            if (level == Wire.MaxDepth) break;
            w.Write("n");
            w.Write((byte)13);
        }
        body.SetLength(size);
        var frame = new byte[size + 4];
        BinaryPrimitives.WriteUInt32BigEndian(frame, (uint)size);
        body.ToArray().CopyTo(frame, 4);
        return frame;
    }
}
