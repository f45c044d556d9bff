using System.Globalization;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

// The table's social commands: chat lines, emoticons and decorations bought for seats; and the bot players
// who come to a table they were invited to.
internal sealed partial class GameTable
{
    /// <summary>True when the room's chat is off ("ChatDisabled" of the room description).</summary>
    public bool ChatDisabled => !Options.TableChat;

    /// <summary>"SendRoomMessage": the line goes to everyone at the table as "GetRoomMessage".</summary>
    public void SendChat(RealtimeSession session, DataObject p)
    {
        var seat = SeatWithSession(session);
        var text = p.GetDataType(MESSAGE) == DataType.UtfString ? p.GetUtfString(MESSAGE)! : "";
        string? refusal = seat == null ? ErrorCodes.NotSeated
            : ChatDisabled ? ErrorCodes.ChatDisabled
            : text.Trim().Length == 0 || text.Length > TableDecorations.MaxChatLength ? ErrorCodes.TextNotAccepted
            : !_servers.TableTalk.TryTake(seat.PlayerId) ? ErrorCodes.TalkingTooFast
            : null;
        if (refusal != null)
        {
            _servers.SendError(session, SEND_ROOM_MESSAGE, refusal);
            return;
        }
        Say(seat!, text);
    }

    /// <summary>
    /// "SendRoomExpresion": a known emoticon goes to everyone at the table as "GetRoomExpresion"; past the player's
    /// allowance the sender alone gets "SendRoomExpresion" with E721.
    /// </summary>
    public void SendEmoticon(RealtimeSession session, DataObject p)
    {
        var seat = SeatWithSession(session);
        if (seat == null || p.GetDataType(EXPRESION_ID) != DataType.Int || !TableDecorations.IsEmoticon(p.GetInt(EXPRESION_ID)))
        {
            Log.Warn($"Table {RoomKey}: emoticon from {session} without a seat or a known \"ExpresionID\"; ignored");
            return;
        }
        if (!_servers.TableTalk.TryTake(seat.PlayerId))
        {
            _servers.SendError(session, SEND_ROOM_EXPRESION, ErrorCodes.TalkingTooFast);
            return;
        }
        Show(seat, p.GetInt(EXPRESION_ID));
    }

    internal void Say(TableSeat seat, string text) =>
        Server.SendToRoom(RoomKey, GET_ROOM_MESSAGE, new DataObject()
            .PutInt(SENDER_ID, seat.PlayerId).PutUtfString(NICKNAME, seat.Nickname)
            .PutUtfString(TIME, Options.Time.GetUtcNow().ToString("HH:mm", CultureInfo.InvariantCulture)).PutUtfString(MESSAGE, text));

    internal void Show(TableSeat seat, int emoticon) =>
        Server.SendToRoom(RoomKey, GET_ROOM_EXPRESION, new DataObject().PutInt(SENDER_ID, seat.PlayerId).PutInt(EXPRESION_ID, emoticon));

    /// <summary>
    /// "BuyDeco": a decoration for each listed seated player, paid by the buyer in one step; everyone at the table
    /// gets "GetDeco" with the buyer's coins after paying. A refusal ("BuyDeco" with the error) changes nothing.
    /// </summary>
    public void BuyDeco(RealtimeSession session, DataObject p)
    {
        var buyer = SeatWithSession(session);
        var receivers = p.GetDataType(USER_LIST) == DataType.IntArray ? p.GetIntArray(USER_LIST)! : [];
        var seats = receivers.Select(SeatOf).ToList();
        long price = p.GetDataType(DECO_ID) == DataType.Int && TableDecorations.Prices.TryGetValue(p.GetInt(DECO_ID), out var each) ? each : -1;
        string? refusal = buyer == null ? ErrorCodes.NotSeated
            : price < 0 || receivers.Length is 0 or > InRoomProtocol.SeatCount || receivers.Distinct().Count() != receivers.Length || seats.Any(s => s == null)
                ? ErrorCodes.BadParameter
            : null;
        long? after = null;
        if (refusal == null)
        {
            after = _servers.Store.Coins.ChangeCoins(buyer!.PlayerId, -price * receivers.Length);
            if (after == null) refusal = ErrorCodes.NotEnoughCoinsToPay;
        }
        if (refusal != null)
        {
            _servers.SendError(session, BUY_DECO, refusal);
            return;
        }
        buyer!.Coins = after!.Value;
        int deco = p.GetInt(DECO_ID);
        foreach (var s in seats) s!.DecoId = deco;
        Log.Info($"Table {RoomKey}: player {buyer.PlayerId} buys decoration {deco} for {string.Join(", ", receivers)} ({price * receivers.Length} coins)");
        Server.SendToRoom(RoomKey, GET_DECO, new DataObject()
            .PutInt(DECO_ID, deco).PutInt(SENDER_ID, buyer.PlayerId).PutIntArray(USER_LIST, receivers).PutLong(COINS, after.Value));
    }

    TableSeat? SeatWithSession(RealtimeSession session) => Occupied.FirstOrDefault(s => s.Session == session);

    /// <summary>The bots seated here, in seat order.</summary>
    public IEnumerable<TableSeat> Bots => Occupied.Where(s => s.IsBot);

    /// <summary>Seats a bot player who accepted an invitation, in an empty seat or one a table bot gives up; false when none is free.</summary>
    public bool SeatInvitedBot(TableSeat bot)
    {
        if (IsClosed || BotsOnly || SeatOf(bot.PlayerId) != null) return false;
        int index = Array.FindIndex(_seats, s => s == null);
        if (index < 0) index = GivableBotSeats().Where(i => !_servers.Bots.IsBot(_seats[i]!.PlayerId)).DefaultIfEmpty(-1).First();
        if (index < 0) return false;
        if (_seats[index] != null) RemoveSeat(index, "gives the seat to an invited player");
        _reservations.Remove(bot.PlayerId);
        bot.Waiting = IsHandRunning;
        _seats[index] = bot;
        Log.Info($"Table {RoomKey}: bot player {bot.PlayerId} accepts an invitation and sits at seat {index}");
        Server.SendToRoom(RoomKey, USER_ENTER_ROOM, UserEnterRoom(bot));
        _servers.Master.RoomSeatsChanged(this);
        EnsureTicking();
        return true;
    }
}
