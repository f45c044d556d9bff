/*
 * Checks the message catalogue of InRoomProtocol against two hand-written command lists and
 * against the string constants of ServerConstant. The static lists are built once and only read,
 * so the tests leave nothing behind for each other and need no order. All joins both directions
 * and KeyLists walks the objects nested in a message, which lets the word and duplicate checks
 * reach keys at any depth. The other tests ask the catalogue for chosen messages and pin their
 * wire types, targets, presence rules and lookup behaviour.
 */
using System.Reflection;
using Vorna.Game.Protocol;

namespace Vorna.Game.Tests.table;

public class InRoomProtocolTests
{
    /// <summary>
    /// Both sides are sorted before they are compared, so the order here is free, but a missing,
    /// extra or doubled name fails. A command that travels both ways, such as JoinRoom, must stand
    /// in both lists.
    /// </summary>
    static readonly string[] ClientSends =
    [
        "KeepAlive", "JoinRoom", "GetTimeStamp", "CurrentRoomInfo", "CurrentGameInfo", "GameReady", "ResortDeck", "BuyDeco",
        "SendRoomMessage", "SendRoomExpresion", "TournamentResultBet", "RequestLeaveRoom",
    ];

    static readonly string[] ServerSends =
    [
        "TestTick", "GetTimeStamp", "JoinRoom", "RoomInfo", "CurrentRoomInfo", "CurrentGameInfo", "CreateRoom", "UserEnterRoom",
        "UserLeaveRoom", "UserDisconnected", "UserReconnected", "WaitForOtherUser", "WaitForNextRound", "CountdownStartGame", "ShuffleCard", "CountdownPlayGame",
        "CountdownPlayGameWeb", "ReadyInfo", "ResortCard", "AcceptResultDone", "LateResultWarn", "GameResult", "DragonResult",
        "InstanWinResult", "Mission", "BankruptLeave", "BuyDeco", "GetDeco", "GetRoomMessage", "GetRoomExpresion", "InviteGetUsers",
        "InviteToGame", "GameHotTime", "WinJackpot", "TournamentDisplayBet", "TournamentCountdownBet", "TournamentResultBet",
        "TournamentWin", "TournamentTotalWin", "TournamentFailLeave", "RequestLeaveRoom",
    ];

    /// <summary>
    /// Reflection collects the public string constants. IsLiteral admits const fields only, so a
    /// word changed to static readonly would drop out of this set and fail the word test.
    /// </summary>
    static readonly HashSet<string> Vocabulary = typeof(ServerConstant)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToHashSet(StringComparer.Ordinal);

    // Words of the game connection that are not command or key words of the vocabulary.
    static readonly HashSet<string> CatalogueOnly =
        ["ChatDisabled", "top", "middle", "bottom", "combi", "cards", "0", "1", "2", "3", "Seat0", "Seat1", "Seat2", "Seat3"];

    /// <summary>
    /// A command known in both directions comes up twice here, once with the keys of its request
    /// and once with those of its answer.
    /// </summary>
    static IEnumerable<ProtocolMessage> All => InRoomProtocol.Outgoing.Concat(InRoomProtocol.Incoming);

    /// <summary>
    /// Yields the list itself, then goes down into each key's fields. Each object stays a separate
    /// list, so one name may recur at two levels without counting as a duplicate.
    /// </summary>
    static IEnumerable<IReadOnlyList<ProtocolKey>> KeyLists(IReadOnlyList<ProtocolKey> keys)
    {
        yield return keys;
        // Keys without fields are entered too and yield an empty list, which passes the later
        // checks without effect.
        foreach (var k in keys)
            foreach (var nested in KeyLists(k.Fields)) yield return nested;
    }

    /// <summary>
    /// Objects filed under a player's id have no fixed key name and so are absent from Keys. Their
    /// fields are added here, or the word and duplicate checks would miss them.
    /// </summary>
    static IEnumerable<IReadOnlyList<ProtocolKey>> KeyLists(ProtocolMessage m) =>
        m.PerIdObjects is { } perId ? KeyLists(m.Keys).Concat(KeyLists(perId.Fields)) : KeyLists(m.Keys);

    [Fact]
    public void The_catalogue_holds_exactly_the_commands_of_each_direction()
    {
        // Comparing sorted sequences rather than sets also catches a command that the catalogue
        // holds twice.
        Assert.Equal(ClientSends.Order(StringComparer.Ordinal), InRoomProtocol.Outgoing.Select(m => m.Command).Order(StringComparer.Ordinal));
        Assert.Equal(ServerSends.Order(StringComparer.Ordinal), InRoomProtocol.Incoming.Select(m => m.Command).Order(StringComparer.Ordinal));
        Assert.All(InRoomProtocol.Outgoing, m => Assert.Equal(MessageDirection.Outgoing, m.Direction));
        // Incoming messages must have no target, since only a request is addressed to the zone or
        // a room.
        Assert.All(InRoomProtocol.Incoming, m => Assert.Equal((MessageDirection.Incoming, MessageTarget.None), (m.Direction, m.Target)));
    }

    [Fact]
    public void Every_word_is_a_vocabulary_word_or_one_the_catalogue_names_itself()
    {
        // Gathers the key names from all depths of a message and adds its command, so commands and
        // keys pass the same check.
        var words = All.SelectMany(m => KeyLists(m).SelectMany(l => l.Select(k => k.Name)).Append(m.Command));
        Assert.All(words, w => Assert.True(Vocabulary.Contains(w) || CatalogueOnly.Contains(w), $"'{w}' is not a known word"));
    }

    [Fact]
    public void No_object_lists_a_key_twice_and_only_objects_have_fields()
    {
        foreach (var m in All)
            foreach (var list in KeyLists(m))
            {
                // Dropping repeated names must not shorten the list. The comparison is ordinal, so
                // names differing only in case count as two keys.
                Assert.Equal(list.Count, list.Select(k => k.Name).Distinct(StringComparer.Ordinal).Count());
                // Comparing the two conditions for equality checks both ways: an object without
                // fields fails, and so does a plain value that has some.
                Assert.All(list, k => Assert.Equal(k.Type is WireType.Object or WireType.ObjectArray, k.Fields.Count > 0));
            }
    }

    /// <summary>
    /// A key's type belongs to its message, not to its name: Time is a Long in GetTimeStamp, an Int
    /// in CountdownStartGame and Text in GetRoomMessage.
    /// </summary>
    [Theory]
    [InlineData("GetTimeStamp", "Time", WireType.Long)]
    [InlineData("CountdownStartGame", "Time", WireType.Int)]
    [InlineData("GetRoomMessage", "Time", WireType.Text)]
    [InlineData("CountdownPlayGame", "ServerTime", WireType.Long)]
    [InlineData("GameResult", "TimeoutSalahZuvan", WireType.Bool)]
    [InlineData("GameResult", "RoundResult", WireType.TextArray)]
    [InlineData("DragonResult", "DragonModifier", WireType.Int)]
    [InlineData("InstanWinResult", "InstanWinCards", WireType.TextArray)]
    [InlineData("ShuffleCard", "Suggestion", WireType.ObjectArray)]
    [InlineData("UserLeaveRoom", "TournamentAddPot", WireType.Long)]
    [InlineData("GetDeco", "UserList", WireType.IntArray)]
    [InlineData("InviteToGame", "BaseBet", WireType.Long)]
    [InlineData("RoomInfo", "ChatDisabled", WireType.Bool)]
    [InlineData("RoomInfo", "2", WireType.Object)]
    [InlineData("CurrentGameInfo", "LastResultID", WireType.Int)]
    [InlineData("CurrentGameInfo", "Seat3", WireType.Object)]
    [InlineData("CurrentGameInfo", "MyCoins", WireType.Long)]
    [InlineData("TournamentDisplayBet", "TournamentContinueDia", WireType.Int)]
    [InlineData("TournamentResultBet", "0", WireType.Object)]
    public void Incoming_keys_carry_their_wire_types(string command, string key, WireType type) =>
        Assert.Equal(type, InRoomProtocol.FindIncoming(command)!.FindKey(key)!.Type);

    [Fact]
    public void Outgoing_requests_go_to_the_zone_or_to_the_joined_room()
    {
        var zone = InRoomProtocol.Outgoing.Where(m => m.Target == MessageTarget.Zone).Select(m => m.Command);
        // The list is exact, so moving any request into or out of the zone fails here.
        Assert.Equal(["GetTimeStamp", "JoinRoom", "KeepAlive"], zone.Order(StringComparer.Ordinal));
        var ready = InRoomProtocol.FindOutgoing("GameReady")!;
        // Unlike the command lists, these names are compared unsorted, so the order of the keys in
        // the catalogue counts.
        Assert.Equal(["UserMakeDeck", "UserDeckCombo"], ready.Keys.Select(k => k.Name));
        Assert.All(ready.Keys, k => Assert.Equal(WireType.IntArray, k.Type));
        Assert.Equal(WireType.Int, InRoomProtocol.FindOutgoing("TournamentResultBet")!.FindKey("TournamentIsContinue")!.Type);
    }

    [Fact]
    public void Nested_objects_describe_seats_suggestions_and_invitable_players()
    {
        var room = InRoomProtocol.FindIncoming("RoomInfo")!;
        for (int seat = 0; seat < 4; seat++)
        {
            var s = room.FindKey(InRoomProtocol.SeatKey(seat))!;
            // Coins and TableCoins carry opposite presence rules, so a reader of a seat object
            // must expect one or the other depending on whether the table is a tournament.
            Assert.Equal(KeyPresence.OutsideTournament, s.Fields.Single(k => k.Name == "Coins").Presence);
            Assert.Equal(KeyPresence.TournamentOnly, s.Fields.Single(k => k.Name == "TableCoins").Presence);
        }
        var game = InRoomProtocol.FindIncoming("CurrentGameInfo")!;
        Assert.Equal(["user_id", "PlayerStatus"], game.FindKey(InRoomProtocol.TournamentSeatKey(1))!.Fields.Select(k => k.Name));

        var suggestion = InRoomProtocol.FindIncoming("ShuffleCard")!.FindKey("Suggestion")!;
        Assert.Equal(["top", "middle", "bottom"], suggestion.Fields.Select(k => k.Name));
        // Each of the three rows holds a text first and an array of texts second, and this order
        // is checked too.
        Assert.All(suggestion.Fields, row => Assert.Equal([WireType.Text, WireType.TextArray], row.Fields.Select(k => k.Type)));

        var invite = InRoomProtocol.FindIncoming("InviteGetUsers")!;
        // IdListKey names the key whose integers tell under which ids the per-player objects are
        // filed. For UserList [5, 6] the objects are found under "5" and "6".
        Assert.Equal("UserList", invite.PerIdObjects!.IdListKey);
        Assert.Equal(WireType.IntArray, invite.FindKey("UserList")!.Type);
        Assert.Equal(KeyPresence.OnFailure, invite.FindKey("ErrorCode")!.Presence);
    }

    /// <summary>
    /// The wire command is InstanWinResult, so the spelling with a second t must find nothing. An
    /// unknown or empty command gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("gameresult")]
    [InlineData("GAMERESULT")]
    [InlineData("InstantWinResult")]
    [InlineData("")]
    public void Lookups_are_exact_and_case_sensitive(string command)
    {
        Assert.Null(InRoomProtocol.FindIncoming(command));
        Assert.Null(InRoomProtocol.FindOutgoing(command));
    }

    /// <summary>
    /// Valid seats run from 0 to 3, and these two values are the nearest ones outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Seat_keys_outside_the_four_seats_are_refused(int seat) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => InRoomProtocol.SeatKey(seat));
}
