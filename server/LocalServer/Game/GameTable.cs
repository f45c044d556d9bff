using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

/// <summary>
/// One table of the game servers: four seats, the hand cycle (countdown, deal, arrangement, results) and the
/// bots that fill empty seats. Every member runs on the real-time server's dispatcher thread; the table's
/// timer posts its ticks there, so the table needs no locks.
/// </summary>
internal sealed partial class GameTable : IDisposable
{
    readonly GameServers _servers;
    readonly TableSeat?[] _seats = new TableSeat?[InRoomProtocol.SeatCount];
    readonly List<RealtimeSession> _watchers = [];
    readonly Dictionary<int, DateTimeOffset> _reservations = [];
    readonly ITimer _timer;
    bool _ticking;
    bool _disposed;

    public GameTable(GameServers servers, int roomKey, TableSettings settings)
    {
        _servers = servers;
        RoomKey = roomKey;
        Settings = settings;
        _timer = Options.Time.CreateTimer(_ => servers.Server.Post(OnTick), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public int RoomKey { get; }
    /// <summary>The terms the table was opened with.</summary>
    public TableSettings Settings { get; }
    public long BaseBet => Settings.BaseBet;
    public long MinHandCoin => Settings.MinHandCoin;
    public bool HasMission => Settings.HasMission;
    public bool FastRoom => Settings.FastRoom;
    /// <inheritdoc cref="TableSettings.IsVip"/>
    public bool IsVip => Settings.IsVip;
    /// <inheritdoc cref="TableSettings.BotsOnly"/>
    public bool BotsOnly => Settings.BotsOnly;
    /// <summary>The player whose "CreateRoom" opened this table, or 0.</summary>
    public int OpenedBy { get; set; }
    /// <inheritdoc cref="TableSettings.Tournament"/>
    public TournamentRun? Tournament => Settings.Tournament;
    /// <summary>The base bet of the next or running hand: the round's at a tournament table.</summary>
    public long HandBet => Tournament?.RoundBet ?? BaseBet;
    public PlayingStatus Phase { get; private set; } = PlayingStatus.WAIT_START_GAME;
    public bool IsClosed => _disposed;

    GameServerOptions Options => _servers.Options;
    RealtimeServer Server => _servers.Server;
    string RoomName => "Room" + RoomKey;

    public IEnumerable<TableSeat> Occupied => _seats.Where(s => s != null)!;
    /// <summary>The four seats in order, null for an empty one.</summary>
    public IReadOnlyList<TableSeat?> Seats => _seats;
    /// <summary>A hand is being dealt or played.</summary>
    public bool IsPlaying => IsHandRunning;
    public int HumanCount => Occupied.Count(s => !s.IsBot);

    /// <summary>
    /// Seats a human can still be given: empty seats and the seats bots can give up (outside bot tables), less the
    /// seats promised to others.
    /// </summary>
    public int FreeSeatsForPlayers => _seats.Count(s => s == null) + (BotsOnly ? 0 : GivableBotSeats().Count()) - ActiveReservations();

    /// <summary>
    /// The bot seats a player may take now: a bot out of the running hand gives its seat at once; a bot in it only
    /// while the hand keeps two players without it, so nobody's hand is left without an opponent. Bots out of the hand first.
    /// </summary>
    IEnumerable<int> GivableBotSeats()
    {
        var bots = Enumerable.Range(0, _seats.Length).Where(i => _seats[i] is { IsBot: true }).ToList();
        var outOfHand = bots.Where(i => !(IsHandRunning && _seats[i]!.InHand));
        var inHand = bots.Where(i => IsHandRunning && _seats[i]!.InHand).Take(Math.Max(0, HandSeats.Count() - 2));
        return outOfHand.Concat(inHand);
    }

    public TableSeat? SeatOf(int playerId) => Occupied.FirstOrDefault(s => s.PlayerId == playerId);

    /// <summary>Starts the table's clock; a bot table also seats its bots.</summary>
    public void Start()
    {
        if (BotsOnly) FillWithBots();
        EnsureTicking();
    }

    /// <summary>Holds a seat for a player the master is sending here.</summary>
    public void Reserve(int playerId)
    {
        _reservations[playerId] = Options.Time.GetUtcNow() + Options.ReservationTime;
        EnsureTicking();
    }

    /// <summary>True while the player holds cards in this table's running hand.</summary>
    public bool PlaysRunningHand(int playerId) => IsHandRunning && SeatOf(playerId) is { InHand: true };

    /// <summary>Drops the seat held for a player the master has sent elsewhere.</summary>
    public void CancelReservation(int playerId) => _reservations.Remove(playerId);

    /// <summary>Seats the player (or takes him back after a drop) and sends the room description. False when there is no room.</summary>
    public bool Join(RealtimeSession session, PlayerRecord player)
    {
        var seat = SeatOf(player.PlayerId);
        bool reconnect = seat != null, back = false;
        if (seat != null)
        {
            if (seat.Session != null && seat.Session != session && seat.Session.IsConnected) Server.Disconnect(seat.Session);
            seat.Session = session;
            back = seat.Disconnected;
            seat.Disconnected = false;
            if (Tournament == null) seat.Coins = _servers.Store.Coins.GetCoins(player.PlayerId) ?? seat.Coins;
        }
        else if (Tournament != null && !_reservations.ContainsKey(player.PlayerId))
        {
            // A tournament table seats only the player who paid its entry.
            return false;
        }
        else if (BotsOnly && _seats.All(s => s != null))
        {
            if (!_watchers.Contains(session)) _watchers.Add(session);
        }
        else
        {
            int index = Array.FindIndex(_seats, s => s == null);
            if (index < 0)
            {
                index = GivableBotSeats().DefaultIfEmpty(-1).First();
                if (index < 0) return false;
                RemoveSeat(index, "gives the seat to a player");
            }
            seat = new TableSeat
            {
                PlayerId = player.PlayerId, Nickname = player.Nickname, Gender = player.Gender, Coins = Tournament?.Stake ?? player.Coins,
                Experience = player.Experience, Level = LevelTable.LevelOf(player.Experience), Session = session,
                Waiting = IsHandRunning, LeagueGrade = player.LeagueGrade, LeagueDivision = player.LeagueDivision,
            };
            _seats[index] = seat;
            if (Tournament != null) Tournament.Seated = true;
        }
        _reservations.Remove(player.PlayerId);
        Server.JoinRoom(session, RoomKey, RoomName);
        Server.Send(session, ServerConstant.JOIN_ROOM, new DataObject());
        Server.Send(session, ServerConstant.ROOM_INFORMATION, RoomInfo(reconnect));
        if (HasMission && MissionId > 0) Server.Send(session, ServerConstant.MISSION, MissionMessage());
        if (seat != null && !reconnect)
        {
            Log.Info($"Table {RoomKey}: player {player.PlayerId} sits at seat {Array.IndexOf(_seats, seat)}");
            SendToOthers(session, ServerConstant.USER_ENTER_ROOM, UserEnterRoom(seat));
            _servers.Master.RoomSeatsChanged(this);
        }
        else Log.Info($"Table {RoomKey}: player {player.PlayerId} {(reconnect ? "is back" : "watches")}");
        if (back) SendToOthers(session, ServerConstant.USER_RECONNECTED, new DataObject().PutInt(ServerConstant.USER_ID, player.PlayerId));
        EnsureTicking();
        return true;
    }

    /// <summary>The player leaves at once, or, inside a hand he plays, drops out and leaves when it ends. True when he left now.</summary>
    public bool Leave(int playerId)
    {
        int index = Array.FindIndex(_seats, s => s?.PlayerId == playerId);
        if (index < 0) return false;
        var seat = _seats[index]!;
        if (seat.InHand && IsHandRunning)
        {
            if (seat.Session != null) Server.LeaveRoom(seat.Session);
            seat.Session = null;
            return false;
        }
        RemoveSeat(index, "leaves", AddToPot(seat));
        return true;
    }

    /// <summary>
    /// A game connection closed: a watcher goes, a seated player keeps a running hand's seat until it ends. At a tournament
    /// table the seat is kept in every phase: the player may come back until his hand ends or the round's decision runs
    /// out, and only then are his table coins given to the pot. While a seat is kept the others are told its player is
    /// away ("UserDisconnected"), and told again when he is back ("UserReconnected").
    /// </summary>
    public void OnDisconnected(RealtimeSession session)
    {
        _watchers.Remove(session);
        int index = Array.FindIndex(_seats, s => s?.Session == session);
        if (index < 0) return;
        var seat = _seats[index]!;
        seat.Session = null;
        if (seat.InHand && IsHandRunning || Tournament != null)
        {
            Log.Info($"Table {RoomKey}: player {seat.PlayerId} dropped; the seat is kept for his return");
            seat.Disconnected = true;
            SendToOthers(session, ServerConstant.USER_DISCONNECTED, new DataObject().PutInt(ServerConstant.USER_ID, seat.PlayerId));
        }
        else RemoveSeat(index, "dropped");
    }

    bool IsHandRunning => Phase is PlayingStatus.SHUFFLE_CARD or PlayingStatus.DRAGON_CHECK or PlayingStatus.GAME_PLAY or PlayingStatus.COUNTDOWN_PLAY_GAME;

    int ActiveReservations()
    {
        var now = Options.Time.GetUtcNow();
        foreach (var expired in _reservations.Where(r => r.Value <= now).Select(r => r.Key).ToList()) _reservations.Remove(expired);
        return _reservations.Count(r => SeatOf(r.Key) == null);
    }

    void RemoveSeat(int index, string why, long addToPot = 0)
    {
        var seat = _seats[index]!;
        _seats[index] = null;
        ReleaseStakes([seat]);
        seat.ClearHand();
        if (seat.Session != null) Server.LeaveRoom(seat.Session);
        Log.Info($"Table {RoomKey}: {(seat.IsBot ? "bot" : "player")} {seat.PlayerId} {why} (seat {index})");
        Server.SendToRoom(RoomKey, ServerConstant.USER_LEAVE_ROOM, new DataObject()
            .PutInt(ServerConstant.USER_ID, seat.PlayerId).PutBool(ServerConstant.IS_TOURNAMENT, Tournament != null).PutLong(ServerConstant.TOURNAMENT_ADD_POT, addToPot));
        _servers.Master.RoomSeatsChanged(this);
    }

    void SendToOthers(RealtimeSession except, string command, DataObject parameters)
    {
        foreach (var s in Server.GetRoomSessions(RoomKey))
            if (s != except) Server.Send(s, command, parameters);
    }

    void EnsureTicking()
    {
        if (_ticking || _disposed) return;
        _ticking = true;
        _timer.Change(Options.SecondLength, Options.SecondLength);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _timer.Dispose();
        ReleaseStakes(Occupied);
    }
}
