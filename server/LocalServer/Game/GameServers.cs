using System.Globalization;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

/// <summary>
/// The master server (zone "ZuvanMasterExtension") and the game servers (zone "ZuvanGameExtension") on one
/// real-time server: the client reaches the game servers on the master's port. Logins are checked against the
/// player store (user name = player id, password = login token). All state lives on the real-time server's
/// dispatcher thread; <see cref="Start"/> and <see cref="Dispose"/> may be called from any thread.
/// </summary>
public sealed partial class GameServers : IDisposable
{
    public const string MasterZone = "ZuvanMasterExtension";
    public const string GameZone = "ZuvanGameExtension";
    /// <summary>Login refused: the player id or token is not valid (never 6, which the client retries).</summary>
    public const short BadLoginCode = 2;
    /// <summary>Login refused: the zone is not one of the two served.</summary>
    public const short UnknownZoneCode = 4;
    const int FirstRoomKey = 1001;
    const int FirstBotId = 900_000_001;

    readonly Dictionary<int, GameTable> _tables = [];
    readonly Dictionary<int, RealtimeSession> _masterSessions = [];
    readonly Dictionary<int, RealtimeSession> _gameSessions = [];
    ITimer? _heartbeat;
    int _nextRoomKey = FirstRoomKey;
    int _nextBotId = FirstBotId;

    public GameServers(PlayerStore store, GameServerOptions? options = null, RealtimeSettings? settings = null)
    {
        Store = store ?? throw new ArgumentNullException(nameof(store));
        Options = options ?? new GameServerOptions();
        Options.Validate();
        Server = new RealtimeServer(settings) { LoginHandler = CheckLogin };
        Server.SessionLoggedIn += OnLoggedIn;
        Server.SessionDisconnected += (s, _) => OnGone(s);
        Server.SessionLoggedOut += OnGone;
        Server.RequestReceived += OnRequest;
        Bots = new SocialBots(this, Options.SocialBots);
        Store.Inbox.MessageSent += OnInboxMessageSent;
    }

    public PlayerStore Store { get; }
    public GameServerOptions Options { get; }
    internal RealtimeServer Server { get; }
    /// <summary>The bot players online in the master server.</summary>
    internal SocialBots Bots { get; }
    /// <summary>The ids of the bot players (none when they are turned off).</summary>
    public IReadOnlyList<int> BotPlayerIds => Bots.Ids;
    /// <summary>The port both zones listen on.</summary>
    public int Port => Server.Port;

    /// <summary>A hand was settled; dispatcher thread.</summary>
    internal event Action<SettledHand>? HandSettled;

    /// <summary>Binds <paramref name="host"/>:<paramref name="port"/> (0: a free port) and starts serving both zones.</summary>
    public void Start(string host, int port)
    {
        Bots.Start();
        Server.Start(host, port);
        _heartbeat = Options.Time.CreateTimer(_ => Server.Post(SendHeartbeats), null, Options.TickInterval, Options.TickInterval);
        StartAnnouncements();
    }

    /// <summary>Stops every table and closes every connection.</summary>
    public void Dispose()
    {
        _heartbeat?.Dispose();
        Store.Inbox.MessageSent -= OnInboxMessageSent;
        _announcements?.Dispose();
        Server.Stop();
        Bots.Dispose();
        foreach (var t in _tables.Values.ToList()) t.Dispose();
    }

    LoginResult CheckLogin(LoginRequest login)
    {
        if (login.Zone is not (MasterZone or GameZone)) return LoginResult.Refuse(UnknownZoneCode, "This zone is not served here");
        // Only the user name and zone are logged; the token never is.
        if (!int.TryParse(login.UserName, NumberStyles.None, CultureInfo.InvariantCulture, out var playerId) || playerId <= 0
            || !Store.Accounts.CheckToken(playerId, login.Password))
            return LoginResult.Refuse(BadLoginCode, "The player id or login token is not valid");
        return LoginResult.Accept(playerId);
    }

    void OnLoggedIn(RealtimeSession session)
    {
        var sessions = session.Zone == MasterZone ? _masterSessions : _gameSessions;
        if (sessions.TryGetValue(session.UserId, out var earlier) && earlier != session && earlier.IsConnected)
        {
            if (session.Zone == MasterZone)
            {
                // The first device is told not to reconnect, then dropped once the word has had time to reach it.
                Server.Send(earlier, ServerConstant.STOP_RECONNECT, new DataObject());
                Log.Info($"Player {session.UserId} logged in again from {session.RemoteAddress}; the earlier session {earlier.Id} is told to stop");
                ITimer? drop = null;
                drop = Options.Time.CreateTimer(_ => { Server.Disconnect(earlier); drop?.Dispose(); }, null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
            }
            else Server.Disconnect(earlier);
        }
        sessions[session.UserId] = session;
    }

    void OnGone(RealtimeSession session)
    {
        var sessions = session.Zone == MasterZone ? _masterSessions : _gameSessions;
        if (sessions.TryGetValue(session.UserId, out var current) && current == session)
        {
            sessions.Remove(session.UserId);
            if (session.Zone == MasterZone) WatchRoomList(session.UserId, null);
        }
        if (session.Zone == GameZone)
            foreach (var t in _tables.Values.ToList()) t.OnDisconnected(session);
    }

    void OnRequest(RealtimeSession session, ExtensionRequest request)
    {
        try
        {
            if (session.Zone == MasterZone) OnMasterRequest(session, request);
            else OnGameRequest(session, request);
        }
        catch (Exception e)
        {
            Log.Error($"{Log.Quote(request.Command)} from {session} failed: {e}");
        }
    }

    void SendHeartbeats()
    {
        foreach (var s in _gameSessions.Values) Server.Send(s, ServerConstant.TEST_TICK, new DataObject());
    }

    internal void ReportHand(SettledHand hand) => HandSettled?.Invoke(hand);

    internal void Close(GameTable table)
    {
        _tables.Remove(table.RoomKey);
        table.Dispose();
        RoomSeatsChanged(table);
        Log.Info($"Table {table.RoomKey} closed");
    }

    GameTable OpenTable(long baseBet, long minHandCoin, bool hasMission, bool fastRoom, bool isVip, bool botsOnly = false, TournamentRun? tournament = null)
    {
        var table = new GameTable(this, _nextRoomKey++, baseBet, minHandCoin, hasMission, fastRoom, isVip, botsOnly, tournament);
        _tables[table.RoomKey] = table;
        Log.Info($"Table {table.RoomKey} opened: bet {baseBet}, {(hasMission ? "missions" : "no missions")}, {(fastRoom ? "fast" : "normal")}{(isVip ? ", private" : "")}");
        return table;
    }

    /// <summary>Opens a table of bots only, which players may watch; for tests and load runs. Returns its room key.</summary>
    internal Task<int> OpenBotTableAsync(long baseBet, bool hasMission = false, bool fastRoom = false) =>
        OnDispatcher(() =>
        {
            var table = OpenTable(baseBet, baseBet * 50, hasMission, fastRoom, isVip: false, botsOnly: true);
            table.Start();
            return table.RoomKey;
        });

    /// <summary>Runs <paramref name="work"/> on the dispatcher thread and hands back its result.</summary>
    internal Task<T> OnDispatcher<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Server.Post(() =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task;
    }

    internal TableSeat NewBot(long coins)
    {
        string[] names = ["Ayu", "Bima", "Citra", "Dewa", "Eka", "Fajar", "Gita", "Hana", "Indra", "Joko"];
        int id = _nextBotId++;
        return new TableSeat
        {
            PlayerId = id, Nickname = names[id % names.Length] + (id % 1000).ToString("000", CultureInfo.InvariantCulture),
            Gender = Random.Shared.Next(2), Level = Random.Shared.Next(1, 31), Coins = coins, IsBot = true,
            LeagueGrade = Random.Shared.Next(5) * 10, LeagueDivision = Random.Shared.Next(1, 4),
        };
    }

    /// <summary>The players connected to the master server.</summary>
    internal IEnumerable<int> OnlinePlayers() => _masterSessions.Keys;

    GameTable? TableWithSeatOf(int playerId) => _tables.Values.FirstOrDefault(t => t.SeatOf(playerId) != null);
}
