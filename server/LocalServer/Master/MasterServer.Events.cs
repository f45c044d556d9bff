using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

// The master zone's events side: the hot-time banner, the jackpot pool and its winners' announcement.
internal sealed partial class MasterServer
{
    /// <summary>Answers the events requests of the master zone; false for a command that is not one of them.</summary>
    bool OnEventsRequest(RealtimeSession session, ExtensionRequest request)
    {
        switch (request.Command)
        {
            case GET_JACKPOT:
                Server.Send(session, GET_JACKPOT, new DataObject().PutLong(JACKPOT, Store.Jackpot.JackpotPool(Options.Jackpot)));
                return true;
            case GET_HOT_TIME_EVENT:
                Server.Send(session, GET_HOT_TIME_EVENT, HotTimeBanner(session.UserId));
                return true;
            case JOIN_TOURNAMENT:
                JoinTournament(session, request.Parameters);
                return true;
            default:
                return OnDeskRequest(session, request);
        }
    }

    /// <summary>
    /// "JoinTournament" {"TournamentGrade" int 1..3}: the entry (the grade's bet times the stake) is taken from the coins
    /// and a tournament table of bots is opened for the player; "RoomToEnter" answers as for play now.
    /// </summary>
    void JoinTournament(RealtimeSession session, DataObject p)
    {
        var ev = Options.Events;
        if (p.GetDataType(TOURNAMENT_GRADE) != DataType.Int || p.GetInt(TOURNAMENT_GRADE) is < 1 or > 3)
        {
            SendError(session, ROOM_TO_ENTER, ErrorCodes.BadParameter);
            return;
        }
        if (SendBackToOwnTable(session)) return;
        int grade = p.GetInt(TOURNAMENT_GRADE);
        long bet = ev.TournamentBets[grade - 1], stake = bet * ev.TournamentStakeInBets;
        if (Store.Coins.ChangeCoins(session.UserId, -stake) == null)
        {
            SendError(session, ROOM_TO_ENTER, ErrorCodes.NotEnoughCoins);
            return;
        }
        var table = _servers.OpenTable(new TableSettings(bet, 0, HasMission: false, FastRoom: false, Tournament: new TournamentRun(session.UserId, grade, bet, stake, ev.TournamentRounds)));
        Log.Info($"Player {session.UserId} enters a grade {grade} tournament for {stake} coins");
        SendToTable(session, table);
    }

    DataObject HotTimeBanner(int playerId)
    {
        var now = Options.Time.GetUtcNow().UtcDateTime;
        var ev = Options.Events;
        if (ev.HotTimeAt(now) is not { } window) return new DataObject().PutBool(IS_HOT_TIME_EVENT, false);
        return new DataObject()
            .PutBool(IS_HOT_TIME_EVENT, true)
            .PutInt(HOT_TIME_EVENT_REWARD_TIMES, ev.HotTimeTarget)
            .PutInt(HOT_TIME_EVENT_TAX_REDUCE, 0)
            .PutInt(HOT_TIME_EVENT_CURRENT, Store.HotTime.HotTimeHands(playerId, window.Start))
            .PutInt(HOT_TIME_EVENT_TARGET, ev.HotTimeTarget)
            .PutLong(HOT_TIME_TIMELEFT, (long)(window.End - now).TotalSeconds);
    }

    /// <summary>Announces a jackpot win: "WinJackpot" to the winner's room, and an admin message to every lobby outside it.</summary>
    internal void AnnounceJackpot(int roomKey, string nickname, long prize)
    {
        var message = new DataObject().PutUtfString(NICKNAME, nickname).PutLong(JACKPOT_TOTAL, prize);
        Server.SendToRoom(roomKey, WIN_JACKPOT, message);
        var inRoom = Server.GetRoomSessions(roomKey).Select(s => s.UserId).ToHashSet();
        foreach (var s in _sessions.Values.Where(s => !inRoom.Contains(s.UserId)))
            Server.SendAdminMessage(s, WIN_JACKPOT, message);
    }
}
