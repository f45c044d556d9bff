/*
 * Declares the server-to-client half of the game connection's catalogue: one entry per command,
 * giving the keys of its parameter object, their wire types and when each is present. The list
 * built here becomes the Incoming property when the class is initialised, and FindIncoming
 * searches it by command name. Small helpers return the key groups that are nested or lengthy, and
 * the list embeds them either as the fields of an object or spread among a message's own keys.
 * Nothing here reads or writes a message; the entries only describe the shape that a reader or
 * writer follows.
 */
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Protocol;

public static partial class InRoomProtocol
{
    /// <summary>
    /// FindIncoming scans this list from the top and returns the first entry of a name, so a second
    /// entry with the same command would never be found. A command may also stand in the outgoing
    /// list with other keys, as JOIN_ROOM does, because each direction is searched separately. An
    /// In call with only a name describes a message without keys. INVITE_GET_USERS calls the
    /// constructor directly because In cannot pass the per-id objects: with a USER_LIST of [7, 9],
    /// the message also carries objects under "7" and "9", each with the listed fields.
    /// </summary>
    static IReadOnlyList<ProtocolMessage> BuildIncoming() =>
    [
        // "Time": the server's clock in milliseconds.
        In(GET_TIMESTAMP, K(ID, WireType.Long), K(TIME, WireType.Long)),
        In(TEST_TICK),
        In(JOIN_ROOM, ErrorKeys()),
        In(ROOM_INFORMATION, RoomDescription()),
        In(CURRENT_ROOM_INFO),
        In(CURRENT_GAME_INFO, RunningHand()),
        In(USER_ENTER_ROOM,
            Obj(USER_DATA, EnteringUser()), K(SEAT_INDEX, WireType.Int), K(IS_WAIT_NEXT_GAME, WireType.Bool),
            K(IS_TOURNAMENT, WireType.Bool), K(CAN_INVITE_PLAYER, WireType.Bool)),
        In(USER_LEAVE_ROOM, K(USER_ID, WireType.Int), K(IS_TOURNAMENT, WireType.Bool), K(TOURNAMENT_ADD_POT, WireType.Long)),
        // A seated player's connection closed, and his return to the seat.
        In(USER_DISCONNECTED, K(USER_ID, WireType.Int)),
        In(USER_RECONNECTED, K(USER_ID, WireType.Int)),
        In(WAIT_FOR_OTHER_USER),
        // "Time": seconds until the hand starts.
        In(COUNTDOWN_START_GAME, K(TIME, WireType.Int)),
        In(SHUFFLE_CARD,
            K(CARDS, WireType.TextArray), new ProtocolKey(SUGGESTION, WireType.ObjectArray, KeyPresence.Always, SuggestedArrangement()),
            K(ENABLESUGGESTION, WireType.Bool)),
        In(RESORT_CARD, K(CARDS, WireType.TextArray)),
        // "ServerTime": server time at the start in milliseconds; "Time": the arrangement time in seconds.
        In(COUNTDOWN_PLAY_GAME, K(SERVER_TIME, WireType.Long), K(TIME, WireType.Int)),
        In(COUNTDOWN_PLAY_GAME_WEB, K(TIME, WireType.Int)),
        // One "id:flag" text per seat; flag "0" not yet submitted.
        In(READY_INFO, K(READY_PLAYER, WireType.TextArray)),
        In(ACCEPT_RESULT_DONE),
        In(LATE_RESULT_WARNING),
        In(GAME_RESULT, K(TIMEOUT_SALAHZUVAN, WireType.Bool), K(ROUND_RESULT, WireType.TextArray), K(TOTAL_RESULT, WireType.TextArray)),
        // "DragonModifier": 1 dragon, 2 grand dragon.
        In(DRAGON_RESULT, K(DRAGON_MODIFIER, WireType.Int), K(DRAGON_CARDS, WireType.TextArray), K(TOTAL_RESULT, WireType.TextArray)),
        In(INSTANTWIN_RESULT, K(INSTANTWIN_CARDS, WireType.TextArray), K(TOTAL_RESULT, WireType.TextArray)),
        In(BANKRUPT_LEAVE),
        In(REQUEST_LEAVE_ROOM, K(REQUEST_RESULT, WireType.Bool)),
        In(MISSION, K(MISSION_ID, WireType.Int), K(MISSION_OBTAIN, WireType.Int)),
        In(GAME_HOT_TIME_EVENT, K(HOT_TIME_EVENT_CURRENT, WireType.Int), K(HOT_TIME_EVENT_TARGET, WireType.Int), K(HOT_TIME_MISSION_MULTI, WireType.Int)),
        In(WIN_JACKPOT, K(NICKNAME, WireType.Text), K(JACKPOT_TOTAL, WireType.Long)),
        // Sent to the buyer when a purchase failed.
        In(BUY_DECO, K(ERROR_MESSAGE, WireType.TextArray)),
        // "Coins": the sender's coins after paying.
        In(GET_DECO, K(DECO_ID, WireType.Int), K(SENDER_ID, WireType.Int), K(USER_LIST, WireType.IntArray), K(COINS, WireType.Long)),
        // "Time" is the time stamp as shown, a text here.
        In(GET_ROOM_MESSAGE, K(SENDER_ID, WireType.Int), K(NICKNAME, WireType.Text), K(TIME, WireType.Text), K(MESSAGE, WireType.Text)),
        In(GET_ROOM_EXPRESION, K(SENDER_ID, WireType.Int), K(EXPRESION_ID, WireType.Int)),
        new(INVITE_GET_USERS, MessageDirection.Incoming, MessageTarget.None,
            [.. ErrorKeys(), K(USER_LIST, WireType.IntArray)],
            new IdKeyedObjects(USER_LIST,
            [
                K(USER_ID, WireType.Int), K(GENDER, WireType.Int), K(LEVEL, WireType.Int), K(NICKNAME, WireType.Text),
                K(IS_TOURNAMENT, WireType.Bool), K(LEAGUE_GRADE, WireType.Int), K(LEAGUE_DIVISION, WireType.Int),
            ])),
        // "IsVip": a private room.
        In(INVITE_TO_GAME,
        [
            .. ErrorKeys(),
            K(USER_ID, WireType.Int), K(LEVEL, WireType.Int), K(GENDER, WireType.Int), K(ROOM_KEY, WireType.Int),
            K(NICKNAME, WireType.Text), K(GAME_SERVER_HOST, WireType.Text), K(BASE_BET, WireType.Long),
            K(HAS_MISSION, WireType.Bool), K(IS_VIP, WireType.Bool), K(IS_FRIEND, WireType.Bool),
            K(FAST_ROOM, WireType.Bool), K(IS_TOURNAMENT, WireType.Bool),
        ]),
        In(TOURNAMENT_DISPLAY_BETTING, [.. TournamentSummary(), K(COINS, WireType.Long), K(TIME, WireType.Int)]),
        In(TOURNAMENT_COUNTDOWN_BETTING, K(TIME, WireType.Int)),
        In(TOURNAMENT_RESULT_BETTING, [.. Seats(SeatKey, ContinueDecision())]),
        // "TournamentCurrentCardValue": coins per point.
        In(WAIT_FOR_NEXT_ROUND,
            K(TOURNAMENT_CURRENT_ROUND, WireType.Int), K(TOURNAMENT_CURRENT_BASEBET, WireType.Long),
            K(TOURNAMENT_CURRENT_CARD_VALUE, WireType.Long), K(POT_COINS, WireType.Long)),
        In(TOURNAMENT_WIN, K(TOURNAMENT_TOTAL_WIN, WireType.Long), K(TOURNAMENT_RANKING_POINT, WireType.Long)),
        In(TOURNAMENT_TOTAL_WIN),
        In(TOURNAMENT_FAIL_LEAVE),
        In(CREATE_ROOM),
    ];

    /// <summary>
    /// COINS is present at every table here, while the seats of RoomDescription carry it only
    /// outside tournaments. At a tournament table this object therefore holds both COINS and
    /// TABLE_COINS, and elsewhere COINS alone.
    /// </summary>
    static ProtocolKey[] EnteringUser() =>
    [
        K(USER_ID, WireType.Int), K(COINS, WireType.Long), K(NICKNAME, WireType.Text), K(GENDER, WireType.Int),
        K(LEVEL, WireType.Int), K(DECO_ID, WireType.Int), K(TABLE_COINS, WireType.Long, KeyPresence.TournamentOnly),
    ];

    // Each suggestion holds three rows, each a combination name and its card codes.
    static ProtocolKey[] SuggestedArrangement()
    {
        // One array serves as the fields of all three rows, and ProtocolKey keeps the reference it
        // is given, so a key added here appears in the top, middle and bottom rows alike.
        ProtocolKey[] row = [K(SuggestionCombi, WireType.Text), K(SuggestionCards, WireType.TextArray)];
        // The result describes one element of the SUGGESTION array, so a card list lies at
        // element, then "top", then "cards". SHUFFLE_CARD builds that outer key with the
        // ProtocolKey constructor because Obj always yields a single object, not an array of them.
        return [Obj(SuggestionTop, row), Obj(SuggestionMiddle, row), Obj(SuggestionBottom, row)];
    }

    // "TournamentBetStatus": -1 nothing to show, 0 still deciding, 1 continues, any other value leaves.
    static ProtocolKey[] ContinueDecision() =>
    [
        K(USER_ID, WireType.Int), K(TABLE_COINS, WireType.Long),
        K(TOURNAMENT_CONTINUE_USE_DIAMOND, WireType.Bool), K(TOURNAMENT_BETTING_STATUS, WireType.Int),
    ];

    /// <summary>
    /// Shared by two messages, so a change here alters both. TOURNAMENT_DISPLAY_BETTING spreads
    /// these keys as they are and appends COINS and TIME. RunningHand skips names it already lists,
    /// so IS_TOURNAMENT stays always present there, and re-creates the others as TournamentOnly.
    /// That copy takes only name and type, so a key with nested fields would lose them.
    /// </summary>
    static ProtocolKey[] TournamentSummary() =>
    [
        K(TOURNAMENT_LAST_ROUND, WireType.Int), K(TOURNAMENT_LAST_BASEBET, WireType.Long),
        K(TOURNAMENT_LAST_ROUND_STATUS, WireType.Int), K(TOURNAMENT_BANKRUPT_COIN_STATUS, WireType.Int),
        K(TOURNAMENT_BANKRUPT_DIA_STATUS, WireType.Int), K(TOURNAMENT_CURRENT_ROUND, WireType.Int),
        K(TOURNAMENT_CURRENT_BASEBET, WireType.Long), K(TOURNAMENT_CURRENT_CARD_VALUE, WireType.Long),
        K(TOURNAMENT_NEXT_ROUND, WireType.Int), K(TOURNAMENT_NEXT_BASEBET, WireType.Long),
        K(TABLE_COINS, WireType.Long), K(TOTAL_DIAMOND, WireType.Int),
        K(TOURNAMENT_CONTINUE_COIN_FEE, WireType.Long), K(TOURNAMENT_CONTINUE_DIAMOND_FEE, WireType.Int),
        K(IS_TOURNAMENT, WireType.Bool),
    ];
}
