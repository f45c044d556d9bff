using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Protocol;

/// <summary>
/// The catalogue of the game connection: every command the client sends and receives there, with
/// the keys of its parameter object and their wire types. The client's dispatcher and the local game
/// server read and write messages by it, so the two sides cannot drift apart.
/// </summary>
public static partial class InRoomProtocol
{
    // Words of the game connection that the command vocabulary does not carry.
    public const string ChatDisabled = "ChatDisabled";
    public const string SuggestionTop = "top";
    public const string SuggestionMiddle = "middle";
    public const string SuggestionBottom = "bottom";
    public const string SuggestionCombi = "combi";
    public const string SuggestionCards = "cards";
    /// <summary>Prefix of the tournament seat objects of "CurrentGameInfo" ("Seat0" to "Seat3").</summary>
    public const string TournamentSeatPrefix = "Seat";

    /// <summary>Number of server seats at a table.</summary>
    public const int SeatCount = 4;

    /// <summary>Commands the client sends on the game connection.</summary>
    public static IReadOnlyList<ProtocolMessage> Outgoing { get; } = BuildOutgoing();

    /// <summary>Commands the game server sends to the client.</summary>
    public static IReadOnlyList<ProtocolMessage> Incoming { get; } = BuildIncoming();

    /// <summary>The outgoing command of that exact (case-sensitive) name, or null.</summary>
    public static ProtocolMessage? FindOutgoing(string command) => Find(Outgoing, command);

    /// <summary>The incoming command of that exact (case-sensitive) name, or null.</summary>
    public static ProtocolMessage? FindIncoming(string command) => Find(Incoming, command);

    /// <summary>The key of server seat 0-3 in the room description and in "TournamentResultBet" ("0" to "3").</summary>
    public static string SeatKey(int seat) => CheckSeat(seat).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The key of a tournament seat object of "CurrentGameInfo" ("Seat0" to "Seat3").</summary>
    public static string TournamentSeatKey(int seat) => TournamentSeatPrefix + SeatKey(seat);

    static int CheckSeat(int seat) =>
        seat is >= 0 and < SeatCount ? seat : throw new ArgumentOutOfRangeException(nameof(seat), seat, $"Server seats run from 0 to {SeatCount - 1}.");

    static ProtocolMessage? Find(IReadOnlyList<ProtocolMessage> list, string command)
    {
        foreach (var m in list)
            if (string.Equals(m.Command, command, StringComparison.Ordinal)) return m;
        return null;
    }

    static ProtocolKey K(string name, WireType type, KeyPresence presence = KeyPresence.Always) => new(name, type, presence);

    static ProtocolKey Obj(string name, IReadOnlyList<ProtocolKey> fields, KeyPresence presence = KeyPresence.Always) =>
        new(name, WireType.Object, presence, fields);

    static ProtocolMessage Out(string command, MessageTarget target, params ProtocolKey[] keys) =>
        new(command, MessageDirection.Outgoing, target, keys);

    static ProtocolMessage In(string command, params ProtocolKey[] keys) =>
        new(command, MessageDirection.Incoming, MessageTarget.None, keys);

    static IEnumerable<ProtocolKey> Seats(Func<int, string> keyOf, IReadOnlyList<ProtocolKey> fields, KeyPresence presence = KeyPresence.Always)
    {
        for (int seat = 0; seat < SeatCount; seat++) yield return Obj(keyOf(seat), fields, presence);
    }

    static ProtocolKey[] ErrorKeys() => [K(ERROR_CODE, WireType.Text, KeyPresence.OnFailure), K(ERROR_MESSAGE, WireType.TextArray, KeyPresence.OnFailure)];

    static IReadOnlyList<ProtocolMessage> BuildOutgoing() =>
    [
        Out(JOIN_ROOM, MessageTarget.Zone, K(ROOM_KEY, WireType.Int)),
        Out(KEEP_ALIVE, MessageTarget.Zone),
        // "Id": the client's send time in milliseconds, echoed by the answer.
        Out(GET_TIMESTAMP, MessageTarget.Zone, K(ID, WireType.Long)),
        Out(CURRENT_ROOM_INFO, MessageTarget.Room),
        Out(CURRENT_GAME_INFO, MessageTarget.Room),
        // "UserMakeDeck": 13 card numbers, back row (5), middle row (5), front row (3);
        // "UserDeckCombo": always three zeros.
        Out(GAME_READY, MessageTarget.Room, K(USER_MAKE_DECK, WireType.IntArray), K(USER_DECK_COMBO, WireType.IntArray)),
        Out(RESORT_DECK, MessageTarget.Room),
        Out(REQUEST_LEAVE_ROOM, MessageTarget.Room),
        Out(SEND_ROOM_MESSAGE, MessageTarget.Room, K(MESSAGE, WireType.Text)),
        Out(SEND_ROOM_EXPRESION, MessageTarget.Room, K(EXPRESION_ID, WireType.Int)),
        // "UserList": the receivers' player ids (every occupied seat when buying for all).
        Out(BUY_DECO, MessageTarget.Room, K(DECO_ID, WireType.Int), K(USER_LIST, WireType.IntArray)),
        // 1 continues to the next tournament round, 0 leaves.
        Out(TOURNAMENT_RESULT_BETTING, MessageTarget.Room, K(TOURNAMENT_IS_CONTINUE, WireType.Int)),
    ];
}
