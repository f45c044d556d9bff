using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>The master and game servers on a free loopback port with table seconds of a few milliseconds.</summary>
sealed class GameKit : IDisposable
{
    static GameKit() => Log.WriteToConsole = false;

    public GameKit(IDeckSource? decks = null, Action<GameServerOptions>? configure = null, RealtimeSettings? realtime = null, PlayerStore? store = null)
    {
        Options = Fast(decks);
        Store = store ?? PlayerStore.OpenInMemory(Options.Time);
        configure?.Invoke(Options);
        Servers = new GameServers(Store, Options, realtime);
        Servers.HandSettled += h => { lock (Hands) Hands.Add(h); };
        Servers.Start("127.0.0.1", 0);
    }

    public PlayerStore Store { get; }
    public GameServerOptions Options { get; }
    public GameServers Servers { get; }
    public int Port => Servers.Port;
    /// <summary>Every hand settled so far (filled on the dispatcher thread; lock it to read).</summary>
    public List<SettledHand> Hands { get; } = [];

    /// <summary>Fast timings; without decks, ordinary ones, so no hand ends in a special-hand result unasked.</summary>
    public static GameServerOptions Fast(IDeckSource? decks = null) => new()
    {
        SecondLength = TimeSpan.FromMilliseconds(5),
        CountdownSeconds = 2,
        ArrangeSecondsNormal = 400,
        ArrangeSecondsFast = 300,
        GraceSeconds = 20,
        ResultSeconds = 2,
        BotFillSeconds = 0,
        BotMinSubmitSeconds = 0,
        BotMaxSubmitSeconds = 2,
        TickInterval = TimeSpan.FromMilliseconds(20),
        Decks = decks ?? StackedDeckSource.OrdinaryDecks(),
        // No hot time unless a test sets its windows, and the test clock: the wall clock must not change a hand's terms.
        Events = new EventOptions { HotTimes = [] },
        Time = new RunningClock(TestServer.ClockStart),
    };

    public (int Id, string Token) NewPlayer(long coins = 100_000)
    {
        var login = Store.Accounts.RegisterGuest(0, coins);
        return (login.Player.PlayerId, login.Token);
    }

    int _accounts;

    /// <summary>A player signed up with an e-mail account: friend requests are for signed-in players, not guests.</summary>
    public (int Id, string Token) NewAccount(long coins = 100_000)
    {
        int n = Interlocked.Increment(ref _accounts);
        var login = Store.Accounts.RegisterEmail("member" + n, "secret12", $"member{n}@example.test", 0, coins)!;
        return (login.Player.PlayerId, login.Token);
    }

    public TableClient Master((int Id, string Token) player) => TableClient.LogIn(Port, GameServers.MasterZone, player.Id, player.Token);

    public TableClient Game((int Id, string Token) player) => TableClient.LogIn(Port, GameServers.GameZone, player.Id, player.Token);

    /// <summary>A player at a table: master play now, then the game login and the join.</summary>
    public (TableClient Game, int RoomKey) Seat((int Id, string Token) player, long baseBet = 100, bool mission = false, bool fast = false)
    {
        using var master = Master(player);
        master.Send("PlayNow", new DataObject().PutLong("BaseBet", baseBet).PutBool("HasMission", mission).PutBool("FastRoom", fast));
        var enter = master.Next("RoomToEnter");
        Assert.False(enter.ContainsKey("ErrorCode"), enter.ToJson());
        var game = Game(player);
        int key = enter.GetInt("RoomKey");
        game.Join(key);
        return (game, key);
    }

    public int HandCount(int roomKey)
    {
        lock (Hands) return Hands.Count(h => h.RoomKey == roomKey);
    }

    public void Dispose()
    {
        Servers.Dispose();
        Store.Dispose();
    }
}
