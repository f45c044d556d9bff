using System.Globalization;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

// Table invitations over the master server, and the room-list pushes when a table's seats change.
internal sealed partial class MasterServer
{
    /// <summary>The most players one "InviteGetUsers" answer lists.</summary>
    public const int MaxInviteCandidates = 20;

    // Players whose room list shows a bet ("FindRoom" until "ExitFindRoom"), by player id.
    readonly Dictionary<int, long> _roomListWatchers = [];

    /// <summary>Serves an invitation command; false when the command is not one of them.</summary>
    bool OnInvitationRequest(RealtimeSession session, string command, DataObject p)
    {
        switch (command)
        {
            case INVITE_GET_USERS:
                InviteCandidates(session, p.GetDataType(FRIEND_ROOM_ONLY) == DataType.Bool && p.GetBool(FRIEND_ROOM_ONLY));
                return true;
            case INVITE_TO_GAME:
                if (!HasTypes(p, (USER_ID, DataType.Int), (ROOM_KEY, DataType.Int))) { SendError(session, command, ErrorCodes.BadParameter); return true; }
                Invite(session, p.GetInt(USER_ID), p.GetInt(ROOM_KEY));
                return true;
            default:
                return false;
        }
    }

    void InviteCandidates(RealtimeSession session, bool friendsOnly)
    {
        int me = session.UserId;
        var table = TableWithSeatOf(me);
        if (table == null)
        {
            SendError(session, INVITE_GET_USERS, ErrorCodes.NotSeated);
            return;
        }
        var reply = new DataObject();
        var ids = new List<int>();
        foreach (var id in _sessions.Keys.Concat(Bots.Ids).Distinct().Order())
        {
            if (ids.Count >= MaxInviteCandidates) break;
            if (id == me || (friendsOnly && !Store.Friends.AreFriends(me, id)) || !CanBeInvited(me, id, table, out var player)) continue;
            ids.Add(id);
            reply.PutDataObject(id.ToString(CultureInfo.InvariantCulture), new DataObject()
                .PutInt(USER_ID, id).PutInt(GENDER, player.Gender).PutInt(LEVEL, LevelTable.LevelOf(player.Experience))
                .PutUtfString(NICKNAME, player.Nickname).PutBool(IS_TOURNAMENT, false)
                .PutInt(LEAGUE_GRADE, player.LeagueGrade).PutInt(LEAGUE_DIVISION, player.LeagueDivision));
        }
        Server.Send(session, INVITE_GET_USERS, reply.PutIntArray(USER_LIST, ids.ToArray()));
    }

    /// <summary>Online, not at a table, with the coins the table asks, and neither blocking the other.</summary>
    bool CanBeInvited(int inviter, int id, GameTable table, out PlayerRecord player)
    {
        player = Store.Accounts.Find(id)!;
        return player != null && id != inviter && IsOnline(id) && TableWithSeatOf(id) == null && player.Coins >= table.MinHandCoin
               && !Store.Friends.IsBlocked(id, inviter) && !Store.Friends.IsBlocked(inviter, id);
    }

    void Invite(RealtimeSession session, int targetId, int roomKey)
    {
        int me = session.UserId;
        // The table is the inviter's own; what the request says of its bet and address is not taken.
        if (!Tables.TryGetValue(roomKey, out var table) || table.SeatOf(me) == null)
        {
            SendError(session, INVITE_TO_GAME, ErrorCodes.NotSeated);
            return;
        }
        if (!CanBeInvited(me, targetId, table, out var target) || table.FreeSeatsForPlayers <= 0 || table.BotsOnly)
        {
            SendError(session, INVITE_TO_GAME, ErrorCodes.PlayerUnavailable);
            return;
        }
        var inviter = Store.Accounts.Find(me)!;
        table.Reserve(targetId);
        Log.Info($"Player {me} invites {targetId} to table {roomKey}");
        if (Bots.IsBot(targetId))
        {
            Bots.OnInvitation(targetId, table);
            return;
        }
        Server.Send(_sessions[targetId], INVITE_TO_GAME, new DataObject()
            .PutInt(USER_ID, me).PutInt(LEVEL, LevelTable.LevelOf(inviter.Experience)).PutInt(GENDER, inviter.Gender)
            .PutInt(ROOM_KEY, table.RoomKey).PutUtfString(NICKNAME, inviter.Nickname).PutUtfString(GAME_SERVER_HOST, Options.PublicHost)
            .PutLong(BASE_BET, table.BaseBet).PutBool(HAS_MISSION, table.HasMission).PutBool(FAST_ROOM, table.FastRoom)
            .PutBool(IS_VIP, table.IsVip).PutBool(IS_FRIEND, Store.Friends.AreFriends(me, targetId)).PutBool(IS_TOURNAMENT, false)
            .PutInt(LEAGUE_GRADE, inviter.LeagueGrade).PutInt(LEAGUE_DIVISION, inviter.LeagueDivision));
    }

    void WatchRoomList(int playerId, long? baseBet)
    {
        if (baseBet is { } bet) _roomListWatchers[playerId] = bet;
        else _roomListWatchers.Remove(playerId);
    }

    /// <summary>A table's seats changed (or it closed): "RoomInfoChanged" to the players whose room list shows its bet.</summary>
    internal void RoomSeatsChanged(GameTable table)
    {
        if (table.IsVip || table.BotsOnly) return;
        var change = new DataObject().PutBool(IS_ROOM_DELETED, table.IsClosed).PutInt(ROOM_KEY, table.RoomKey);
        if (!table.IsClosed) change.PutDataObject(ROOM_INFORMATION, RoomEntry(table));
        foreach (var (id, bet) in _roomListWatchers)
            if (bet == table.BaseBet && _sessions.TryGetValue(id, out var s)) Server.Send(s, ROOM_INFO_CHANGED, change);
    }
}
