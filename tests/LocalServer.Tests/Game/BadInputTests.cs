/*
 * Sends faulty logins and commands to the master and game zones over real connections and checks
 * the answer, or that none comes. GameKit supplies the servers, players and connections; Next
 * waits for a named message and Count tells how many have come. Since silence cannot be waited
 * for, several tests send one more command that is sure to be answered and count only after its
 * reply. Where a table is in play, the hand is carried on to its result to show that the bad input
 * did no harm there.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>Bad logins, bad requests and bad arrangements: each is answered or dropped, and the table plays on.</summary>
public class BadInputTests
{
    [Theory]
    [InlineData(GameServers.MasterZone, "wrong token", GameServers.BadLoginCode)]
    [InlineData(GameServers.GameZone, "wrong token", GameServers.BadLoginCode)]
    [InlineData(GameServers.MasterZone, "someone else's token", GameServers.BadLoginCode)]
    [InlineData("OtherZone", "right token", GameServers.UnknownZoneCode)]
    public void Logins_with_a_token_that_is_not_the_players_are_refused(string zone, string what, short code)
    {
        using var kit = new GameKit();
        var player = kit.NewPlayer();
        // Supplies a token that is genuine but belongs to another id, which a check of the token
        // alone would let through.
        var other = kit.NewPlayer();
        // The zone case falls to the last arm and gets the player's own token, so the zone name is
        // the only thing wrong with that login.
        string token = what switch { "wrong token" => "not-a-token", "someone else's token" => other.Token, _ => player.Token };
        using var client = TableClient.LogIn(kit.Port, zone, player.Id, token, expectSuccess: false);
        Assert.Equal(code, client.LoginError);
    }

    [Fact]
    public void A_user_name_that_is_not_a_player_id_is_refused()
    {
        using var kit = new GameKit();
        var player = kit.NewPlayer();
        // The token is the player's own, so the negated id is the only fault and has to cause the
        // refusal.
        using var client = TableClient.LogIn(kit.Port, GameServers.MasterZone, -player.Id, player.Token, expectSuccess: false);
        Assert.Equal(GameServers.BadLoginCode, client.LoginError);
    }

    [Theory]
    [InlineData("a card the player does not hold")]
    [InlineData("a card twice")]
    [InlineData("twelve cards")]
    [InlineData("no deck at all")]
    public void An_arrangement_that_is_not_the_dealt_cards_is_ignored_and_a_valid_one_still_counts(string what)
    {
        using var kit = new GameKit();
        var player = kit.NewPlayer();
        var (game, _) = kit.Seat(player);
        using var _g = game;
        var cards = TableClient.CardsOf(game.Next("ShuffleCard"));
        // Waits until the arranging countdown is announced, so that the bad arrangement is judged
        // by its cards and not by its timing.
        game.Next("CountdownPlayGame");
        var best = GameTable.BotArrangement(cards);
        // The lowest card number from 0 to 51 that was not dealt to the player: with cards 0, 1
        // and 3 in hand it is 2.
        int foreign = Enumerable.Range(0, 52).First(c => !cards.Contains(c));
        // The same in all the cases, so only UserMakeDeck differs from a valid message.
        var bad = new DataObject().PutIntArray("UserDeckCombo", [0, 0, 0]);
        // Dropping the first of the 13 cards leaves 12. Putting a foreign card or a second copy of
        // best[1] in front brings the count back to 13, so a check of the length alone would
        // accept it; the third case keeps the 12. The last sends text where an array of numbers
        // belongs.
        switch (what)
        {
            case "a card the player does not hold": bad.PutIntArray("UserMakeDeck", [foreign, .. best[1..]]); break;
            case "a card twice": bad.PutIntArray("UserMakeDeck", [best[1], .. best[1..]]); break;
            case "twelve cards": bad.PutIntArray("UserMakeDeck", best[1..]); break;
            default: bad.PutUtfString("UserMakeDeck", "1,2,3"); break;
        }
        // The bad arrangement goes first on the same connection, so if it were accepted it would
        // use up the player's turn before the valid one arrives.
        game.SendRoom("GameReady", bad);
        game.Submit(best);
        game.Next("AcceptResultDone");
        var totals = HandResultParser.ParseNormalTotals(game.Next("GameResult").GetUtfStringArray("TotalResult"));
        // Not being fouled shows that the valid arrangement was the one settled.
        Assert.False(totals.Single(t => t!.PlayerId == player.Id)!.IsFouled);
        // Two confirmations would mean that the bad arrangement had been accepted as well.
        Assert.Equal(1, game.Count("AcceptResultDone"));
    }

    [Fact]
    public void Commands_from_players_without_a_seat_change_nothing_for_those_seated()
    {
        using var kit = new GameKit();
        var player = kit.NewPlayer();
        var (game, room) = kit.Seat(player);
        using var _g = game;
        var cards = TableClient.CardsOf(game.Next("ShuffleCard"));

        // Logged in to the game zone but never joined: the arrangement goes to the zone and is dropped.
        var stranger = kit.NewPlayer();
        using var other = kit.Game(stranger);
        // Carries the seated player's real cards in a valid layout, so only the sender's lack of a
        // seat can make the server drop it.
        other.Send("GameReady", new DataObject().PutIntArray("UserMakeDeck", GameTable.BotArrangement(cards)).PutIntArray("UserDeckCombo", [0, 0, 0]));
        other.Send("ResortDeck");
        other.Send("NoSuchCommand", new DataObject().PutInt("x", 1));
        // Id goes out as an Int here; the test of late arrangements sends it as a Long and gets an
        // answer. No answer is expected to this one.
        other.Send("GetTimeStamp", new DataObject().PutInt("Id", 5));

        game.SendRoom("ResortDeck");
        // The reply may list the same cards in a new order, so both sides are sorted before they
        // are compared.
        Assert.Equal(cards.Order(), TableClient.CardsOf(game.Next("ResortCard")).Order());
        // The seated player now finishes the hand; a trace of the stranger's commands at the table
        // would show up here.
        game.Submit(GameTable.BotArrangement(cards));
        game.Next("AcceptResultDone");
        game.Next("GameResult");
        // A sentinel the stranger is answered: its link delivers in order, so whatever its earlier commands brought has come.
        other.Send("JoinRoom", new DataObject());
        Assert.Equal("E006", other.Next("JoinRoom").GetUtfString("ErrorCode"));
        Assert.DoesNotContain(other.Messages, m => m.Command is "AcceptResultDone" or "ResortCard" or "GetTimeStamp");
        Assert.True(other.Client.IsConnected);
    }

    [Fact]
    public void An_arrangement_outside_the_arrangement_time_is_answered_as_late()
    {
        // A long countdown before the first hand keeps the table from dealing while the
        // arrangement is sent.
        using var kit = new GameKit(configure: o => o.CountdownSeconds = 200);
        var player = kit.NewPlayer();
        var (game, _) = kit.Seat(player);
        using var _g = game;
        game.Next("CountdownStartGame");
        // No cards have been dealt yet, so the numbers 0 to 12 serve as well as any others: the
        // timing decides before the cards matter.
        game.Submit(Enumerable.Range(0, 13).ToArray());
        game.Next("LateResultWarn");
        game.Send("GetTimeStamp", new DataObject().PutLong("Id", 1)); // a sentinel: anything sent before its answer has come
        game.Next("GetTimeStamp");
        Assert.Equal(0, game.Count("AcceptResultDone"));
    }

    /// <summary>
    /// A null code stands for E006, the general answer to a missing or mistyped key; only a
    /// well-formed key for a room that does not exist has a code of its own.
    /// </summary>
    [Theory]
    [InlineData("no key", null)]
    [InlineData("a long key", null)]
    [InlineData("an unknown room", "E702")]
    public void A_join_without_a_valid_room_key_is_answered_with_an_error(string what, string? code)
    {
        using var kit = new GameKit();
        using var game = kit.Game(kit.NewPlayer());
        var p = new DataObject();
        // The key is there but has the wrong wire type: RoomKey is read as an Int, and a Long is
        // not converted.
        if (what == "a long key") p.PutLong("RoomKey", 1001);
        if (what == "an unknown room") p.PutInt("RoomKey", 99);
        game.Send("JoinRoom", p);
        var reply = game.Next("JoinRoom");
        Assert.Equal(code ?? "E006", reply.GetUtfString("ErrorCode"));
        Assert.Equal(3, reply.GetUtfStringArray("ErrorMessage")!.Length);
        game.Send("JoinRoom", new DataObject()); // a sentinel, refused: anything sent before its answer has come
        game.Next("JoinRoom");
        // A refused join must not be followed by the room's state, which would mean that the
        // player got in after all.
        Assert.Equal(0, game.Count("RoomInfo"));
    }

    [Theory]
    [InlineData("PlayNow", "a bet of the wrong type", "E006")]
    [InlineData("PlayNow", "a bet nobody offers", "E705")]
    [InlineData("PlayNow", "too few coins", "E704")]
    [InlineData("CreateRoom", "missing keys", "E006")]
    [InlineData("ChangeRoom", "missing keys", "E006")]
    public void Lobby_requests_that_cannot_seat_the_player_get_an_error_room(string command, string what, string code)
    {
        using var kit = new GameKit();
        // Only the coin case gets the small purse: 1,000 coins are too few for a table with a bet
        // of 100. The other cases have plenty, so their own fault is the one reported.
        var player = kit.NewPlayer(coins: what == "too few coins" ? 1_000 : 100_000);
        using var master = kit.Master(player);
        // CreateRoom and ChangeRoom are sent with just these two keys, which is what makes them
        // incomplete.
        var p = new DataObject().PutBool("HasMission", true).PutBool("FastRoom", false);
        if (command == "PlayNow")
        {
            // The right amount as an Int, where the server reads a Long. The other branch has the
            // right type and sends 777, a bet that is not offered, or 100 for the player who
            // cannot afford it.
            if (what == "a bet of the wrong type") p.PutInt("BaseBet", 100);
            else p.PutLong("BaseBet", what == "a bet nobody offers" ? 777 : 100);
        }
        master.Send(command, p);
        // The refusal comes under RoomToEnter, the message that would otherwise name the room, and
        // not under the command that was sent.
        var reply = master.Next("RoomToEnter");
        Assert.Equal(code, reply.GetUtfString("ErrorCode"));
        Assert.Equal(3, reply.GetUtfStringArray("ErrorMessage")!.Length);
    }

    [Fact]
    public void A_hand_that_fails_is_dropped_and_the_table_deals_again()
    {
        // The numbers 0 to 50 and then 0 again: the deck has its 52 cards, but card 0 is there
        // twice and card 51 is missing.
        int[] broken = [.. Enumerable.Range(0, 51), 0];
        using var kit = new GameKit(new StackedDeckSource(broken, StackedDeckSource.Ordinary(1)));
        var player = kit.NewPlayer();
        var (game, _) = kit.Seat(player);
        using var _g = game;
        var cards = TableClient.CardsOf(game.Next("ShuffleCard"));
        // The first deal the player sees is already from the second deck, so the failed hand
        // showed him no cards.
        Assert.Equal(StackedDeckSource.Ordinary(1)[..13], cards);
        game.Submit(GameTable.BotArrangement(cards));
        game.Next("GameResult");
    }
}
