using System.Globalization;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

/// <summary>
/// The master server (zone "ZuvanMasterExtension", its requests served by <see cref="MasterServer"/>) and the game
/// servers (zone "ZuvanGameExtension") on one real-time server: the client reaches the game servers on the master's port. Logins are checked against the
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
    readonly Dictionary<int, RealtimeSession> _gameSessions = [];
    ITimer? _heartbeat;
    int _nextRoomKey = FirstRoomKey;
    int _nextBotId = FirstBotId;

    public GameServers(PlayerStore store, GameServerOptions? options = null, RealtimeSettings? settings = null)
    {
        Store = store ?? throw new ArgumentNullException(nameof(store));
        Options = options ?? new GameServerOptions();
        Options.Validate();
        Server = new RealtimeServer(settings)
        {
            LoginHandler = CheckLogin,
            OverloadNotice = new DataObject().PutUtfString(ServerConstant.ERROR_CODE, ErrorCodes.Overloaded)
                .PutUtfStringArray(ServerConstant.ERROR_MESSAGE, ErrorCodes.MessagesOf(ErrorCodes.Overloaded)),
        };
        Server.SessionLoggedIn += OnLoggedIn;
        Server.SessionDisconnected += (s, _) => OnGone(s);
        Server.SessionLoggedOut += OnGone;
        Server.RequestReceived += OnRequest;
        Bots = new SocialBots(this, Options.SocialBots);
        Master = new MasterServer(this);
        TableTalk = new TableTalkLimit(Options);
        Settlements = new PendingSettlements(Store);
        Store.Inbox.MessageSent += Master.OnInboxMessageSent;
    }

    public PlayerStore Store { get; }
    public GameServerOptions Options { get; }
    internal RealtimeServer Server { get; }
    /// <summary>The master zone's half: lobby, room finding, friends, invitations, events.</summary>
    internal MasterServer Master { get; }
    /// <summary>Settlements the store refused, written again on every tick until it takes them.</summary>
    internal PendingSettlements Settlements { get; }
    /// <summary>How fast each player may chat and show emoticons at the tables.</summary>
    internal TableTalkLimit TableTalk { get; }
    /// <summary>The open tables by room key.</summary>
    internal IReadOnlyDictionary<int, GameTable> Tables => _tables;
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
        Store.Inbox.MessageSent -= Master.OnInboxMessageSent;
        _announcements?.Dispose();
        Server.Stop();
        if (Settlements.Count > 0) Log.Error($"{Settlements.Count} hand settlement(s) the store refused are lost as the servers stop");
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
        if (session.Zone == MasterZone)
        {
            Master.OnLoggedIn(session);
            return;
        }
        if (_gameSessions.TryGetValue(session.UserId, out var earlier) && earlier != session && earlier.IsConnected) Server.Disconnect(earlier);
        _gameSessions[session.UserId] = session;
    }

    void OnGone(RealtimeSession session)
    {
        if (session.Zone == MasterZone)
        {
            Master.OnGone(session);
            return;
        }
        if (_gameSessions.TryGetValue(session.UserId, out var current) && current == session) _gameSessions.Remove(session.UserId);
        foreach (var t in _tables.Values.ToList()) t.OnDisconnected(session);
    }

    void OnRequest(RealtimeSession session, ExtensionRequest request)
    {
        try
        {
            if (session.Zone == MasterZone) Master.OnRequest(session, request);
            else OnGameRequest(session, request);
        }
        catch (Exception e)
        {
            Log.Error($"{Log.Quote(request.Command)} from {session} failed: {e}");
        }
    }

    void SendHeartbeats()
    {
        Settlements.Retry();
        foreach (var s in _gameSessions.Values) Server.Send(s, ServerConstant.TEST_TICK, new DataObject());
    }

    internal void ReportHand(SettledHand hand) => HandSettled?.Invoke(hand);

    internal void Close(GameTable table)
    {
        _tables.Remove(table.RoomKey);
        table.Dispose();
        Master.RoomSeatsChanged(table);
        Log.Info($"Table {table.RoomKey} closed");
    }

    internal GameTable OpenTable(TableSettings settings)
    {
        var table = new GameTable(this, _nextRoomKey++, settings);
        _tables[table.RoomKey] = table;
        Log.Info($"Table {table.RoomKey} opened: bet {settings.BaseBet}, {(settings.HasMission ? "missions" : "no missions")}, {(settings.FastRoom ? "fast" : "normal")}{(settings.IsVip ? ", private" : "")}");
        return table;
    }

    /// <summary>Opens a table of bots only, which players may watch; for tests and load runs. Returns its room key.</summary>
    internal Task<int> OpenBotTableAsync(long baseBet, bool hasMission = false, bool fastRoom = false) =>
        OnDispatcher(() =>
        {
            var table = OpenTable(new TableSettings(baseBet, baseBet * 50, hasMission, fastRoom, BotsOnly: true));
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

    /// <summary>The table where the player holds a seat, or null.</summary>
    internal GameTable? TableWithSeatOf(int playerId) => _tables.Values.FirstOrDefault(t => t.SeatOf(playerId) != null);
}
