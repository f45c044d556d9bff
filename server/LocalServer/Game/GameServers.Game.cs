/*
 * Routes the requests of sessions in the game zone. OnGameRequest answers zone requests itself and
 * hands room requests to the table whose key is the room id. JoinRoom leads from the one to the
 * other: it checks the key, the account, the coins and a seat held elsewhere before the table
 * takes the session. It runs on the dispatcher thread, so _tables is read without a lock. An
 * exception thrown here is logged by OnRequest, which sends the client no answer.
 */
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

public sealed partial class GameServers
{
    void OnGameRequest(RealtimeSession session, ExtensionRequest request)
    {
        var p = request.Parameters;
        if (!request.IsRoomRequest)
        {
            switch (request.Command)
            {
                case KEEP_ALIVE:
                    return;
                case GET_TIMESTAMP:
                    // The id is echoed as a long, so a request with any other type is logged and
                    // gets no reply.
                    if (p.GetDataType(ID) != Engine.Realtime.DataType.Long)
                    {
                        Log.Warn($"GetTimeStamp from {session} without a long \"Id\"; ignored");
                        return;
                    }
                    Server.Send(session, GET_TIMESTAMP, new DataObject().PutLong(ID, p.GetLong(ID)).PutLong(TIME, Options.Time.GetUtcNow().ToUnixTimeMilliseconds()));
                    return;
                case JOIN_ROOM:
                    JoinRoom(session, p);
                    return;
                default:
                    Log.Warn($"{Log.Quote(request.Command)} from {session} to the game zone is not served; ignored");
                    return;
            }
        }
        // Close takes a table out of _tables, so a request sent just before that can still arrive
        // with its key.
        if (!_tables.TryGetValue(request.RoomId, out var table))
        {
            Log.Warn($"{Log.Quote(request.Command)} from {session} to room {request.RoomId}, which has closed; ignored");
            return;
        }
        // Seat and phase are left to the table to check: Submit, for one, finds the seat by its
        // session.
        switch (request.Command)
        {
            case CURRENT_ROOM_INFO: table.SendCurrentRoomInfo(session); break;
            case CURRENT_GAME_INFO: table.SendCurrentGameInfo(session); break;
            case GAME_READY: table.Submit(session, p); break;
            case RESORT_DECK: table.Resort(session); break;
            case REQUEST_LEAVE_ROOM: table.RequestLeave(session); break;
            case TOURNAMENT_RESULT_BETTING: table.Decide(session, p); break;
            case KEEP_ALIVE: break;
            case SEND_ROOM_MESSAGE: table.SendChat(session, p); break;
            case SEND_ROOM_EXPRESION: table.SendEmoticon(session, p); break;
            case BUY_DECO: table.BuyDeco(session, p); break;
            default:
                Log.Warn($"{Log.Quote(request.Command)} from {session} in room {request.RoomId} is not served; ignored");
                break;
        }
    }

    void JoinRoom(RealtimeSession session, DataObject p)
    {
        if (p.GetDataType(ROOM_KEY) != Engine.Realtime.DataType.Int)
        {
            SendError(session, JOIN_ROOM, ErrorCodes.BadParameter);
            return;
        }
        int key = p.GetInt(ROOM_KEY);
        if (!_tables.TryGetValue(key, out var table))
        {
            SendError(session, JOIN_ROOM, ErrorCodes.RoomNotFound);
            return;
        }
        var player = Store.Accounts.Find(session.UserId);
        if (player == null)
        {
            SendError(session, JOIN_ROOM, ErrorCodes.PlayerNotFound);
            return;
        }
        // A player who still has his seat here is coming back to it, so neither the coin minimum
        // nor the search for another table applies. For a newcomer and a MinHandCoin of 5,000,
        // 4,999 coins are refused and 5,000 pass.
        bool seatedHere = table.SeatOf(player.PlayerId) != null;
        if (!seatedHere && !table.BotsOnly && player.Coins < table.MinHandCoin)
        {
            SendError(session, JOIN_ROOM, ErrorCodes.NotEnoughCoins);
            return;
        }
        if (!seatedHere && TableWithSeatOf(player.PlayerId) is { } other)
        {
            if (other.PlaysRunningHand(player.PlayerId))
            {
                // One hand at a time: he is sent back to the one he is playing.
                SendError(session, JOIN_ROOM, ErrorCodes.ReturnToRoom, new DataObject().PutInt(ROOM_KEY, other.RoomKey));
                return;
            }
            // The old seat is given up before the new table is asked, so he does not sit at both.
            other.Leave(player.PlayerId);
        }
        // A false from Join is reported as a full room; on success nothing is sent from here.
        if (!table.Join(session, player)) SendError(session, JOIN_ROOM, ErrorCodes.RoomFull);
    }

    /// <summary>
    /// The error goes out under the request's own command. Fields already in "with", such as the
    /// room key of ReturnToRoom, travel beside the code and messages.
    /// </summary>
    internal void SendError(RealtimeSession session, string command, string code, DataObject? with = null)
    {
        Log.Info($"\"{command}\" for {session} answered with {code}");
        Server.Send(session, command, (with ?? new DataObject()).PutUtfString(ERROR_CODE, code).PutUtfStringArray(ERROR_MESSAGE, ErrorCodes.MessagesOf(code)));
    }
}
