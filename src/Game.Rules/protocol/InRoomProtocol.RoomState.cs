using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Protocol;

public static partial class InRoomProtocol
{
    // "RoomInfo": the room and its four server seats "0" to "3" ("user_id" -1 for an empty seat).
    static ProtocolKey[] RoomDescription()
    {
        ProtocolKey[] seat =
        [
            K(USER_ID, WireType.Int), K(IS_WAIT_NEXT_GAME, WireType.Bool),
            K(COINS, WireType.Long, KeyPresence.OutsideTournament), K(TABLE_COINS, WireType.Long, KeyPresence.TournamentOnly),
            K(NICKNAME, WireType.Text), K(GENDER, WireType.Int), K(LEVEL, WireType.Int), K(EXP, WireType.Long),
            K(DECO_ID, WireType.Int), K(CAN_INVITE_PLAYER, WireType.Bool), K(VIP_GRADE, WireType.Int),
            // True while the seat is kept for a player whose connection closed.
            K(IS_DISCONNECTED, WireType.Bool, KeyPresence.Optional),
        ];
        return
        [
            K(ChatDisabled, WireType.Bool),
            // A PlayingStatus value.
            K(PLAYING_STATUS, WireType.Int),
            K(IS_RECONNECT, WireType.Bool), K(BASE_BET, WireType.Long), K(IS_VIP, WireType.Bool),
            K(FAST_ROOM, WireType.Bool), K(HAS_MISSION, WireType.Bool), K(IS_TOURNAMENT, WireType.Bool),
            K(IS_HOT_TIME_EVENT, WireType.Bool), K(TOURNAMENT_GRADE, WireType.Int),
            K(POT_COINS, WireType.Long, KeyPresence.TournamentOnly),
            K(TOURNAMENT_CURRENT_ROUND, WireType.Int, KeyPresence.TournamentOnly),
            K(TOURNAMENT_CURRENT_CARD_VALUE, WireType.Long, KeyPresence.TournamentOnly),
            .. Seats(SeatKey, seat),
        ];
    }

    // "CurrentGameInfo": the hand in progress, restored after a reconnection.
    static ProtocolKey[] RunningHand()
    {
        var keys = new List<ProtocolKey>
        {
            K(MY_SEAT, WireType.Int),
            // True when the player's rows are already submitted.
            K(IS_PLAYING_GAME, WireType.Bool),
            K(MY_CARDS, WireType.TextArray), K(HAS_MISSION, WireType.Bool), K(CURRENT_MISSION, WireType.Int),
            K(MISSION_OBTAIN, WireType.Int),
            // The last hand's totals, in the layout "LastResultID" names: 0 normal, 1 dragon, other instant win.
            K(LAST_TOTAL_RESULT, WireType.TextArray), K(LAST_RESULT_ID, WireType.Int),
            K(DRAGON_CARDS, WireType.TextArray, KeyPresence.Optional), K(DRAGON_MODIFIER, WireType.Int, KeyPresence.Optional),
            K(INSTANTWIN_CARDS, WireType.TextArray, KeyPresence.Optional),
            K(IS_TOURNAMENT, WireType.Bool), K(SERVER_TIME, WireType.Long), K(TIME, WireType.Int),
            K(IS_HOT_TIME_EVENT, WireType.Bool), K(HOT_TIME_MISSION_MULTI, WireType.Int),
        };
        ProtocolKey[] tournamentSeat = [K(USER_ID, WireType.Int), K(PLAYER_STATUS, WireType.Text)];
        keys.AddRange(Seats(TournamentSeatKey, tournamentSeat, KeyPresence.TournamentOnly));
        // A TournamentPlayingStatus value.
        keys.Add(K(PLAYING_STATUS, WireType.Int, KeyPresence.TournamentOnly));

        // In the betting phase the tournament summary rides along, with "MyCoins" for the player's
        // coins and "ServerTime" (already listed) for the time.
        foreach (var key in TournamentSummary())
            if (!keys.Exists(k => k.Name == key.Name)) keys.Add(new ProtocolKey(key.Name, key.Type, KeyPresence.TournamentOnly));
        keys.Add(K(MY_COINS, WireType.Long, KeyPresence.TournamentOnly));
        return [.. keys];
    }
}
