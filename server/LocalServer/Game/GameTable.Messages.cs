/*
 * Builds the messages that describe the table to its clients: the room with its seats, a newly
 * seated player, the mission, who is ready, a dealt hand with suggestions, and the running hand
 * for a returning player. Most methods only fill a DataObject from the seats, the tournament and
 * the state of the hand, and leave sending to their caller; the Send methods pass theirs to
 * Server. The last-result fields read here are written when a hand's result goes out, so a
 * returning player receives the same texts as those who stayed.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Cards;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

internal sealed partial class GameTable
{
    /// <summary>
    /// Indexed by RowEvaluator.Category, so the order must follow the category numbers: category 0
    /// reads "BAD", 5 "STRAIGHT" and 10 "ROYAL FLUSH".
    /// </summary>
    static readonly string[] CombinationNames =
        ["BAD", "HIGH CARD", "PAIR", "TWO PAIRS", "TRIPLE", "STRAIGHT", "FLUSH", "FULL HOUSE", "FOUR OF A KIND", "STRAIGHT FLUSH", "ROYAL FLUSH"];

    DataObject RoomInfo(bool reconnect)
    {
        var info = new DataObject()
            .PutBool(InRoomProtocol.ChatDisabled, ChatDisabled)
            .PutInt(PLAYING_STATUS, (int)Phase)
            .PutBool(IS_RECONNECT, reconnect)
            .PutLong(BASE_BET, HandBet)
            .PutBool(IS_VIP, IsVip)
            .PutBool(FAST_ROOM, FastRoom)
            .PutBool(HAS_MISSION, HasMission)
            .PutBool(IS_TOURNAMENT, Tournament != null)
            .PutBool(IS_HOT_TIME_EVENT, HotTimeNow != null && Tournament == null)
            .PutInt(TOURNAMENT_GRADE, Tournament?.Grade ?? 0);
        if (Tournament is { } t)
            info.PutLong(POT_COINS, t.Pot).PutInt(TOURNAMENT_CURRENT_ROUND, t.Round).PutLong(TOURNAMENT_CURRENT_CARD_VALUE, t.RoundBet);
        // Empty seats get an entry too, with player id -1 and zero or blank values, so the message
        // has one entry per seat whatever the occupancy.
        for (int i = 0; i < _seats.Length; i++)
        {
            var s = _seats[i];
            // The key of the coin amount depends on the mode: TABLE_COINS in a tournament, COINS
            // otherwise. The property patterns fail on null, so an empty seat is neither invitable
            // nor disconnected.
            info.PutDataObject(InRoomProtocol.SeatKey(i), new DataObject()
                .PutInt(USER_ID, s?.PlayerId ?? -1)
                .PutBool(IS_WAIT_NEXT_GAME, s?.Waiting ?? false)
                .PutLong(Tournament != null ? TABLE_COINS : COINS, s?.Coins ?? 0)
                .PutUtfString(NICKNAME, s?.Nickname ?? "")
                .PutInt(GENDER, s?.Gender ?? 0)
                .PutInt(LEVEL, s?.Level ?? 0)
                .PutLong(EXP, s?.Experience ?? 0)
                .PutInt(DECO_ID, s?.DecoId ?? 0)
                .PutBool(CAN_INVITE_PLAYER, s is { IsBot: false })
                .PutInt(VIP_GRADE, 0)
                .PutBool(IS_DISCONNECTED, s is { Disconnected: true }));
        }
        return info;
    }

    /// <summary>
    /// The seat must already be placed in _seats, because the seat index is looked up there and
    /// would come out as -1 otherwise; SeatInvitedBot stores the bot before calling this.
    /// </summary>
    DataObject UserEnterRoom(TableSeat seat) => new DataObject()
        .PutDataObject(USER_DATA, new DataObject()
            .PutInt(USER_ID, seat.PlayerId)
            .PutLong(Tournament != null ? TABLE_COINS : COINS, seat.Coins)
            .PutUtfString(NICKNAME, seat.Nickname)
            .PutInt(GENDER, seat.Gender)
            .PutInt(LEVEL, seat.Level)
            .PutInt(DECO_ID, seat.DecoId))
        .PutInt(SEAT_INDEX, Array.IndexOf(_seats, seat))
        .PutBool(IS_WAIT_NEXT_GAME, seat.Waiting)
        .PutBool(IS_TOURNAMENT, Tournament != null)
        .PutBool(CAN_INVITE_PLAYER, !seat.IsBot && Tournament == null);

    DataObject MissionMessage() => new DataObject().PutInt(MISSION_ID, MissionId).PutInt(MISSION_OBTAIN, MissionMultiplier);

    void SendReadyInfo()
    {
        // One "id:flag" text per seat, in seat order. Player 42 gives "42:1" once he has submitted
        // in the running hand and "42:0" before that or while he sits out; an empty seat gives
        // "-1:0".
        var ready = _seats.Select(s => s == null ? "-1:0" : $"{s.PlayerId}:{(s.InHand && s.Submitted ? 1 : 0)}").ToArray();
        Server.SendToRoom(RoomKey, READY_INFO, new DataObject().PutUtfStringArray(READY_PLAYER, ready));
    }

    /// <summary>
    /// The message carries the seat's own cards, so it is built per seat and not once for the room.
    /// </summary>
    DataObject ShuffleCard(TableSeat seat) => PutSuggestions(new DataObject().PutUtfStringArray(CARDS, Codes(seat.Cards)), seat);

    /// <summary>As many different ways to play the seat's hand as the board has slots, the strongest first.</summary>
    static DataObject PutSuggestions(DataObject d, TableSeat seat)
    {
        var suggestions = new DataArray();
        foreach (var (front, middle, back) in ArrangementFinder.FindDistinct(seat.Cards, SuggestionSlots))
            suggestions.AddDataObject(new DataObject()
                .PutDataObject(InRoomProtocol.SuggestionTop, SuggestionRow(front))
                .PutDataObject(InRoomProtocol.SuggestionMiddle, SuggestionRow(middle))
                .PutDataObject(InRoomProtocol.SuggestionBottom, SuggestionRow(back)));
        // The object passed in is filled in place: SendCurrentGameInfo ignores the return value,
        // while ShuffleCard passes it on.
        return d.PutDataArray(SUGGESTION, suggestions).PutBool(ENABLESUGGESTION, true);
    }

    /// <summary>The suggestion slots of the client's arrangement board.</summary>
    const int SuggestionSlots = 4;

    static DataObject SuggestionRow(int[] row) => new DataObject()
        .PutUtfString(InRoomProtocol.SuggestionCombi, CombinationNames[RowEvaluator.Category(RowEvaluator.Evaluate(row))])
        .PutUtfStringArray(InRoomProtocol.SuggestionCards, Codes(row));

    /// <summary>"CurrentGameInfo": the running hand for a player who comes back to it.</summary>
    public void SendCurrentGameInfo(RealtimeSession session)
    {
        // A session without a seat gives index -1 and a null seat; the message still goes out,
        // with MY_SEAT -1, no cards and no suggestions.
        int index = Array.FindIndex(_seats, s => s?.Session == session);
        var seat = index < 0 ? null : _seats[index];
        // IS_PLAYING_GAME turns true only once the seat has submitted. A player still arranging
        // gets false, together with his cards and, below, the suggestions. SERVER_TIME holds the
        // stored start of the arranging time, to be read with its length in TIME.
        var info = new DataObject()
            .PutInt(MY_SEAT, index)
            .PutBool(IS_PLAYING_GAME, seat is { InHand: true, Submitted: true })
            .PutUtfStringArray(MY_CARDS, seat is { InHand: true } ? Codes(seat.Cards) : [])
            .PutBool(HAS_MISSION, HasMission)
            .PutInt(CURRENT_MISSION, HasMission ? MissionId : 0)
            .PutInt(MISSION_OBTAIN, MissionMultiplier)
            .PutUtfStringArray(LAST_TOTAL_RESULT, _lastTotals)
            .PutInt(LAST_RESULT_ID, _lastResultId)
            .PutBool(IS_TOURNAMENT, Tournament != null)
            .PutLong(SERVER_TIME, _arrangeStartMs)
            .PutInt(TIME, ArrangeSeconds)
            .PutBool(IS_HOT_TIME_EVENT, HotTimeNow != null)
            .PutInt(HOT_TIME_MISSION_MULTI, HotTimeMissionMultiplier);
        // A player back in a hand he has not submitted gets the board's suggestions again, as with the deal.
        if (seat is { InHand: true, Submitted: false }) PutSuggestions(info, seat);
        // The modifier is sent only along with dragon cards, since later results clear the cards
        // but leave the old modifier standing. Each result clears the card field that is not its
        // own, so at most one of the two card sets is added.
        if (_lastDragonCards != null) info.PutUtfStringArray(DRAGON_CARDS, _lastDragonCards).PutInt(DRAGON_MODIFIER, _lastDragonModifier);
        if (_lastInstantCards != null) info.PutUtfStringArray(INSTANTWIN_CARDS, _lastInstantCards);
        // The seat passed on may be null here, when the session holds none.
        if (Tournament != null) PutTournamentState(info, seat);
        Server.Send(session, CURRENT_GAME_INFO, info);
    }

    /// <summary>"CurrentRoomInfo": the table is ready for this client.</summary>
    public void SendCurrentRoomInfo(RealtimeSession session) => Server.Send(session, CURRENT_ROOM_INFO, new DataObject());
}
