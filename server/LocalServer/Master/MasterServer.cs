using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

/// <summary>
/// The master server (zone "ZuvanMasterExtension"): the lobby, room finding, friends, invitations, events and the
/// customer-service desk. It sends players to the game servers' tables, which <see cref="GameServers"/> keeps.
/// Every member runs on the real-time server's dispatcher thread.
/// </summary>
internal sealed partial class MasterServer
{
    readonly GameServers _servers;
    readonly Dictionary<int, RealtimeSession> _sessions = [];

    public MasterServer(GameServers servers) => _servers = servers;

    PlayerStore Store => _servers.Store;
    GameServerOptions Options => _servers.Options;
    RealtimeServer Server => _servers.Server;
    SocialBots Bots => _servers.Bots;
    IReadOnlyDictionary<int, GameTable> Tables => _servers.Tables;

    /// <summary>The players connected to the master server.</summary>
    public IEnumerable<int> OnlinePlayers() => _sessions.Keys;

    /// <summary>The master sessions, one per connected player.</summary>
    public IReadOnlyCollection<RealtimeSession> Sessions => _sessions.Values;

    /// <summary>A master login: a second one of the same player tells the first device to stop, then drops it.</summary>
    public void OnLoggedIn(RealtimeSession session)
    {
        if (_sessions.TryGetValue(session.UserId, out var earlier) && earlier != session && earlier.IsConnected)
        {
            // The first device is told not to reconnect, then dropped once the word has had time to reach it.
            Server.Send(earlier, STOP_RECONNECT, new DataObject());
            Log.Info($"Player {session.UserId} logged in again from {session.RemoteAddress}; the earlier session {earlier.Id} is told to stop");
            ITimer? drop = null;
            drop = Options.Time.CreateTimer(_ => { Server.Disconnect(earlier); drop?.Dispose(); }, null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
        }
        _sessions[session.UserId] = session;
    }

    /// <summary>A master session closed or logged out.</summary>
    public void OnGone(RealtimeSession session)
    {
        if (_sessions.TryGetValue(session.UserId, out var current) && current == session)
        {
            _sessions.Remove(session.UserId);
            WatchRoomList(session.UserId, null);
        }
    }

    void SendError(RealtimeSession session, string command, string code, DataObject? with = null) => _servers.SendError(session, command, code, with);
    GameTable? TableWithSeatOf(int playerId) => _servers.TableWithSeatOf(playerId);

    public void OnRequest(RealtimeSession session, ExtensionRequest request)
    {
        if (OnEventsRequest(session, request)) return;
        var p = request.Parameters;
        switch (request.Command)
        {
            case KEEP_ALIVE:
                return;
            case EXIT_FIND_ROOM:
                WatchRoomList(session.UserId, null);
                return;
            case CHECK_IS_IN_GAME_ROOM:
                var table = TableWithSeatOf(session.UserId);
                Server.Send(session, CHECK_IS_IN_GAME_ROOM, new DataObject()
                    .PutInt(ROOM_KEY, table?.RoomKey ?? -1)
                    .PutUtfString(GAME_SERVER_HOST, table == null ? "" : Options.PublicHost)
                    .PutBool(IS_TOURNAMENT, table?.Tournament != null));
                return;
            case GET_ALL_ROOM_PARAMS:
                Server.Send(session, GET_ALL_ROOM_PARAMS, AllRoomParams(CoinsOf(session)));
                return;
            case FIND_ROOM_BET_INFO_LIST:
                Server.Send(session, FIND_ROOM_BET_INFO_LIST, BetInfoList(CoinsOf(session)));
                return;
            case FIND_ROOM:
                if (p.GetDataType(BASE_BET) != DataType.Long)
                {
                    Log.Warn($"FindRoom from {session} without a long \"BaseBet\"; ignored");
                    return;
                }
                WatchRoomList(session.UserId, p.GetLong(BASE_BET));
                Server.Send(session, FIND_ROOM, RoomList(p.GetLong(BASE_BET), Filter(p, MISSION_TYPE), Filter(p, SEARCH_SPEED_TYPE)));
                return;
            case FIND_ROOM_SEARCH:
                Server.Send(session, FIND_ROOM_SEARCH, PlayerCounts(Filter(p, MISSION_TYPE), Filter(p, SEARCH_SPEED_TYPE)));
                return;
            case PLAY_NOW:
                PlayNow(session, p);
                return;
            case CREATE_ROOM:
                CreateRoom(session, p);
                return;
            case CHANGE_ROOM:
                ChangeRoom(session, p);
                return;
            default:
                if (OnFriendsRequest(session, request.Command, p) || OnInvitationRequest(session, request.Command, p)) return;
                Log.Warn($"{Log.Quote(request.Command)} from {session} to the master zone is not served; ignored");
                return;
        }
    }

    long CoinsOf(RealtimeSession session) => Store.Coins.GetCoins(session.UserId) ?? 0;

    // -1 (or a missing key) means any.
    static int Filter(DataObject p, string key) => p.GetDataType(key) == DataType.Int ? p.GetInt(key) : -1;

    void PlayNow(RealtimeSession session, DataObject p)
    {
        if (!HasTypes(p, (BASE_BET, DataType.Long), (HAS_MISSION, DataType.Bool), (FAST_ROOM, DataType.Bool)))
        {
            SendError(session, ROOM_TO_ENTER, ErrorCodes.BadParameter);
            return;
        }
        if (SendBackToOwnTable(session)) return;
        long coins = CoinsOf(session);
        long bet = p.GetLong(BASE_BET);
        var tier = bet == -1 ? Options.Tiers[RecommendedTier(coins)] : Options.Tiers.FirstOrDefault(t => t.BaseBet == bet);
        if (tier == null)
        {
            SendError(session, ROOM_TO_ENTER, ErrorCodes.UnknownBet);
            return;
        }
        bool unlikeRequest = false;
        if (coins < tier.MinHandCoin)
        {
            // Play now seats the player at once: a bet his coins no longer reach (the lobby chose it before his last
            // hands were settled) gives way to the highest one they do reach, and the answer says the table is not the one asked for.
            var reachable = Options.Tiers[RecommendedTier(coins)];
            if (coins < reachable.MinHandCoin)
            {
                SendError(session, ROOM_TO_ENTER, ErrorCodes.NotEnoughCoins);
                return;
            }
            tier = reachable;
            unlikeRequest = true;
        }
        var table = FindTable(tier.BaseBet, p.GetBool(HAS_MISSION), p.GetBool(FAST_ROOM), exceptRoom: -1)
                    ?? _servers.OpenTable(new TableSettings(tier.BaseBet, tier.MinHandCoin, p.GetBool(HAS_MISSION), p.GetBool(FAST_ROOM)));
        SendToTable(session, table, unlikeRequest);
    }

    void CreateRoom(RealtimeSession session, DataObject p)
    {
        if (!HasTypes(p, (BASE_BET, DataType.Long), (HAS_MISSION, DataType.Bool), (IS_VIP, DataType.Bool), (FAST_ROOM, DataType.Bool)))
        {
            SendError(session, ROOM_TO_ENTER, ErrorCodes.BadParameter);
            return;
        }
        if (SendBackToOwnTable(session)) return;
        long bet = p.GetLong(BASE_BET);
        bool vip = p.GetBool(IS_VIP);
        // Any tier's bet, and for a private room also the private bets.
        long? min = Options.Tiers.FirstOrDefault(t => t.BaseBet == bet)?.MinHandCoin
                    ?? (vip && Options.VipBets.Any(v => v == bet) ? Options.VipMinHandCoin(bet) : null);
        if (min == null)
        {
            SendError(session, ROOM_TO_ENTER, ErrorCodes.UnknownBet);
            return;
        }
        if (CoinsOf(session) < min)
        {
            SendError(session, ROOM_TO_ENTER, ErrorCodes.NotEnoughCoins);
            return;
        }
        // Each table runs a timer on the one dispatcher, so one player may keep only a few of his own open.
        if (Tables.Values.Count(t => t.OpenedBy == session.UserId && !t.IsClosed) >= Options.MaxOpenTablesPerPlayer)
        {
            SendError(session, ROOM_TO_ENTER, ErrorCodes.TooManyTables);
            return;
        }
        var table = _servers.OpenTable(new TableSettings(bet, min.Value, p.GetBool(HAS_MISSION), p.GetBool(FAST_ROOM), IsVip: vip));
        table.OpenedBy = session.UserId;
        SendToTable(session, table);
    }

    void ChangeRoom(RealtimeSession session, DataObject p)
    {
        if (!HasTypes(p, (ROOM_KEY, DataType.Int), (BASE_BET, DataType.Long)))
        {
            SendError(session, ROOM_TO_ENTER, ErrorCodes.BadParameter);
            return;
        }
        int oldKey = p.GetInt(ROOM_KEY);
        Tables.TryGetValue(oldKey, out var old);
        if (old != null && old.PlaysRunningHand(session.UserId))
        {
            // One hand at a time: the player goes back to the one he is playing.
            SendError(session, ROOM_TO_ENTER, ErrorCodes.ReturnToRoom, RoomToEnter(old));
            return;
        }
        old?.Leave(session.UserId);
        long bet = p.GetLong(BASE_BET);
        var tier = Options.Tiers.FirstOrDefault(t => t.BaseBet == bet);
        if (tier == null)
        {
            SendError(session, ROOM_TO_ENTER, ErrorCodes.UnknownBet);
            return;
        }
        if (CoinsOf(session) < tier.MinHandCoin)
        {
            SendError(session, ROOM_TO_ENTER, ErrorCodes.NotEnoughCoins);
            return;
        }
        bool mission = old?.HasMission ?? true, fast = old?.FastRoom ?? false;
        var table = FindTable(bet, mission, fast, exceptRoom: oldKey) ?? _servers.OpenTable(new TableSettings(bet, tier.MinHandCoin, mission, fast));
        SendToTable(session, table);
    }

    // A player who still holds a seat (a hand he dropped out of, for one) is sent back to it.
    bool SendBackToOwnTable(RealtimeSession session)
    {
        var own = TableWithSeatOf(session.UserId);
        if (own == null) return false;
        SendError(session, ROOM_TO_ENTER, ErrorCodes.ReturnToRoom, RoomToEnter(own));
        return true;
    }

    void SendToTable(RealtimeSession session, GameTable table, bool unlikeRequest = false)
    {
        // A player holds one promised seat at a time: a table kept open only by his earlier promise closes.
        foreach (var other in Tables.Values)
            if (other != table) other.CancelReservation(session.UserId);
        table.Reserve(session.UserId);
        Log.Info($"Player {session.UserId} is sent to table {table.RoomKey}");
        Server.Send(session, ROOM_TO_ENTER, RoomToEnter(table, unlikeRequest));
    }

    DataObject RoomToEnter(GameTable table, bool unlikeRequest = false) => new DataObject()
        .PutInt(ROOM_KEY, table.RoomKey)
        .PutUtfString(GAME_SERVER_HOST, Options.PublicHost)
        .PutBool(IS_TOURNAMENT, table.Tournament != null)
        .PutBool(ROOM_NOT_LIKE_REQUEST, unlikeRequest);

    // The open table of these terms with the most players that still has a seat for one more.
    GameTable? FindTable(long baseBet, bool hasMission, bool fastRoom, int exceptRoom) =>
        Tables.Values
            .Where(t => !t.IsVip && !t.BotsOnly && !t.IsClosed && t.Tournament == null && t.RoomKey != exceptRoom && t.BaseBet == baseBet
                        && t.HasMission == hasMission && t.FastRoom == fastRoom && t.FreeSeatsForPlayers > 0)
            .OrderByDescending(t => t.HumanCount)
            .FirstOrDefault();

    static bool HasTypes(DataObject p, params (string Key, DataType Type)[] keys) => keys.All(k => p.GetDataType(k.Key) == k.Type);
}
