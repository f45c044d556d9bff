/*
 * Plays tournaments with decks fixed in advance, so that every coin can be worked out beforehand.
 * Enter pays the entry through a master connection and joins the reserved table on a game
 * connection. The player then gets a dragon each round, which takes 13 times the round's bet from
 * each bot, or what the bot has left. After each round the server offers to go on, and the test
 * answers with TournamentResultBet. Grade 1 has a bet of 1,000 and a stake of 20 bets, so the
 * entry is 20,000 coins.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>A tournament entered through the master server and played at a table of bots through the tournament messages.</summary>
public class TournamentTests
{
    /// <summary>
    /// One card of each rank from 1 to 13, in mixed suits.
    /// </summary>
    static readonly int[] Dragon = Cards.Of("D1 C2 H3 S4 D5 C6 H7 S8 D9 C10 H11 S12 D13");

    /// <summary>
    /// The dragon takes the first 13 cards and so goes to the first seat. The other 39 are shuffled
    /// again until none of the three remaining hands is special, since such a hand would change the
    /// sums. The seeds depend only on the argument and the cards, so a given seed yields the same
    /// deck on each run.
    /// </summary>
    static int[] DragonDeck(int seed)
    {
        var rest = Enumerable.Range(0, 52).Except(Dragon).ToArray();
        new Random(seed).Shuffle(rest);
        while (Enumerable.Range(0, 3).Any(k => SpecialHands.Recognise(rest.AsSpan(13 * k, 13)) != SpecialHand.None)) new Random(rest[0] + seed).Shuffle(rest);
        return [.. Dragon, .. rest];
    }

    /// <summary>
    /// Ten decks cover ten hands; after them the source deals shuffled cards without a sure dragon.
    /// The 200 seconds for a decision are far longer than the client's 15 second wait, so an offer
    /// does not run out while a test is acting on it.
    /// </summary>
    static GameKit Kit(int rounds) => new(new StackedDeckSource(Enumerable.Range(1, 10).Select(DragonDeck).ToArray()),
        o => o.Events = new EventOptions { HotTimes = [], TournamentRounds = rounds, TournamentDecisionSeconds = 200 });

    /// <summary>
    /// The master connection is closed on return, while the game connection is handed to the
    /// caller, who must dispose it.
    /// </summary>
    static (TableClient Game, DataObject Enter) Enter(GameKit kit, (int Id, string Token) player, int grade)
    {
        using var master = kit.Master(player);
        master.Send("JoinTournament", new DataObject().PutInt("TournamentGrade", grade));
        var enter = master.Next("RoomToEnter");
        Assert.False(enter.ContainsKey("ErrorCode"), enter.ToJson());
        var game = kit.Game(player);
        game.Join(enter.GetInt("RoomKey"));
        return (game, enter);
    }

    [Fact]
    public void A_player_who_outlasts_the_bots_wins_the_table_coins_and_the_points_once()
    {
        using var kit = Kit(rounds: 3);
        var player = kit.NewPlayer(100_000);
        var (game, enter) = Enter(kit, player, grade: 1);
        using var _g = game;
        // Index 0 holds the bet of grade 1: 1,000 coins, which makes the stake 20,000.
        long bet = kit.Options.Events.TournamentBets[0], stake = bet * kit.Options.Events.TournamentStakeInBets;

        Assert.True(enter.GetBool("IsTournament"));
        // Join has already taken this message through Next, so it is looked up in the full list.
        var info = game.Messages.First(m => m.Command == "RoomInfo").Params;
        Assert.Equal((true, 1, bet), (info.GetBool("IsTournament"), info.GetInt("TournamentGrade"), info.GetLong("BaseBet")));
        Assert.Equal(100_000 - stake, kit.Store.Coins.GetCoins(player.Id));

        // Round 1: the dragon takes 13 bets from each bot; everyone goes on.
        game.Next("DragonResult");
        var offer = game.Next("TournamentDisplayBet");
        // Three bots pay 13 bets each: 20,000 + 39,000 = 59,000 table coins. The bet offered for
        // the next round is doubled to 2,000.
        Assert.Equal((1, 1, stake + 39 * bet, 0L), (offer.GetInt("TournamentLastRound"), offer.GetInt("TournamentLastRoundStatus"), offer.GetLong("TableCoins"), offer.GetLong("TournamentContinueCoin")));
        Assert.Equal(2 * bet, offer.GetLong("TournamentCurrentBaseBet"));
        game.SendRoom("TournamentResultBet", new DataObject().PutInt("TournamentIsContinue", 1));
        var next = game.Next("WaitForNextRound");
        // The pot is empty because nobody has left the table with coins on it.
        Assert.Equal((2, 2 * bet, 0L), (next.GetInt("TournamentCurrentRound"), next.GetLong("TournamentCurrentBaseBet"), next.GetLong("PotCoins")));

        // Round 2: the bots have 7 bets left and lose them; out of coins, they leave and the player is the last one.
        game.Next("DragonResult");
        game.Next("TournamentDisplayBet");
        game.SendRoom("TournamentResultBet", new DataObject().PutInt("TournamentIsContinue", 1));
        var win = game.Next("TournamentWin");
        // In round 2 the dragon would cost each bot 26 bets, but each has only 20 - 13 = 7 left,
        // so 3 * 7 = 21 bets come in. The prize is 59,000 + 21,000 = 80,000, the four stakes
        // together.
        long prize = stake + 39 * bet + 21 * bet;

        Assert.Equal((prize, 2 * 10 + 100), (win.GetLong("TournamentTotalWin"), win.GetInt("TournamentRankPoint")));
        Assert.Equal(100_000 - stake + prize, kit.Store.Coins.GetCoins(player.Id));
        var week = VipActions.WeekStart(kit.Store.Clock);
        // Exactly one row with the 120 points of the win message: a second booking of the same win
        // would show here as a higher sum.
        Assert.Equal([(player.Id, 120L)], kit.Store.Tournaments.TournamentRanking(week, 10).Select(r => (r.PlayerId, r.Points)));
        Assert.Equal(prize, kit.Store.Tournaments.BiggestTournamentWin(week, 1)!.Value.Coins);
        // Nobody pays the hands of a tournament from the account: the entry and the prize are all that moved.
        Assert.Equal(0, kit.Store.Coins.HandCoinTotal(player.Id));
    }

    [Fact]
    public void A_player_who_drops_during_the_decision_comes_back_to_the_offer_the_seats_and_the_pot_and_plays_on_to_the_win()
    {
        using var kit = Kit(rounds: 3);
        var player = kit.NewPlayer(100_000);
        var (first, enter) = Enter(kit, player, grade: 1);
        long bet = kit.Options.Events.TournamentBets[0], stake = bet * kit.Options.Events.TournamentStakeInBets;
        first.Next("DragonResult");
        first.Next("TournamentDisplayBet");
        // The connection is cut while the offer is open and unanswered, so the seat has to wait
        // for the player.
        first.Dispose();

        using var game = kit.Game(player);
        var info = game.Join(enter.GetInt("RoomKey"));
        Assert.Equal((true, (int)PlayingStatus.RESULT), (info.GetBool("IsReconnect"), info.GetInt("PlayingStatus")));
        // The round is still 1, as the next one starts only after the decision.
        Assert.Equal((0L, 1, bet), (info.GetLong("PotCoins"), info.GetInt("TournamentCurrentRound"), info.GetLong("TournamentCurrentCardValue")));
        var seats = Enumerable.Range(0, 4).Select(i => info.GetDataObject(i.ToString())!).ToList();
        Assert.Equal(stake + 39 * bet, seats.Single(x => x.GetInt("user_id") == player.Id).GetLong("TableCoins"));
        // Each bot has paid the dragon once: 20 - 13 = 7 bets left.
        Assert.All(seats.Where(x => x.GetInt("user_id") != player.Id), x => Assert.Equal(stake - 13 * bet, x.GetLong("TableCoins")));

        game.SendRoom("CurrentGameInfo");
        var restore = game.Next("CurrentGameInfo");
        Catalogue.Check("CurrentGameInfo", restore);
        Assert.Equal((true, (int)TournamentPlayingStatus.BETTING), (restore.GetBool("IsTournament"), restore.GetInt("PlayingStatus")));
        // The seats have other keys here than in the room description. They are turned into a
        // lookup by player id, so the checks don't depend on who sits where.
        var statuses = Enumerable.Range(0, 4).Select(i => restore.GetDataObject(InRoomProtocol.TournamentSeatKey(i))!)
            .ToDictionary(x => x.GetInt("user_id"), x => x.GetUtfString("PlayerStatus"));
        // Only the returning player still has to decide; the bots have finished.
        Assert.Equal(TournamentSeatStatus.BETTING, statuses[player.Id]);
        Assert.All(statuses.Where(x => x.Key != player.Id), x => Assert.Equal(TournamentSeatStatus.BETTING_DONE, x.Value));
        // TableCoins and MyCoins are separate sums: 59,000 at the table, and 80,000 in the account
        // after the entry was paid.
        Assert.Equal((1, 1, stake + 39 * bet, 100_000 - stake, 2 * bet),
            (restore.GetInt("TournamentLastRound"), restore.GetInt("TournamentLastRoundStatus"), restore.GetLong("TableCoins"), restore.GetLong("MyCoins"), restore.GetLong("TournamentCurrentBaseBet")));

        // The offer is still open: he goes on and wins as if he had never left.
        game.SendRoom("TournamentResultBet", new DataObject().PutInt("TournamentIsContinue", 1));
        Assert.Equal(2, game.Next("WaitForNextRound").GetInt("TournamentCurrentRound"));
        game.Next("DragonResult");
        game.Next("TournamentDisplayBet");
        game.SendRoom("TournamentResultBet", new DataObject().PutInt("TournamentIsContinue", 1));
        Assert.Equal(stake + 39 * bet + 21 * bet, game.Next("TournamentWin").GetLong("TournamentTotalWin"));
    }

    [Fact]
    public void A_player_who_leaves_gives_his_table_coins_to_the_pot_and_wins_nothing()
    {
        using var kit = Kit(rounds: 5);
        var player = kit.NewPlayer(100_000);
        var (game, _) = Enter(kit, player, grade: 1);
        using var _g = game;
        game.Next("DragonResult");
        game.Next("TournamentDisplayBet");
        game.SendRoom("TournamentResultBet", new DataObject().PutInt("TournamentIsContinue", 0));
        game.Next("TournamentResultBet"); // everyone deciding
        // The same command comes twice: first while the seats are deciding, then with the
        // decisions, which are what is checked.
        var decisions = game.Next("TournamentResultBet");
        var mine = Enumerable.Range(0, 4).Select(i => decisions.GetDataObject(i.ToString())!).Single(d => d.GetInt("user_id") == player.Id);
        long bet = kit.Options.Events.TournamentBets[0];

        // Status 2 marks the player who stopped. The 59 bets shown are what he had at the table,
        // and none of them reaches his account, which stays at 100,000 - 20,000 = 80,000.
        Assert.Equal((2, 20 * bet + 39 * bet), (mine.GetInt("TournamentBetStatus"), mine.GetLong("TableCoins")));
        Assert.Equal(100_000 - 20 * bet, kit.Store.Coins.GetCoins(player.Id));
        Assert.Empty(kit.Store.Tournaments.TournamentRanking(VipActions.WeekStart(kit.Store.Clock), 10));
    }

    /// <summary>
    /// Grades 0 and 4 lie just outside the range of 1 to 3, and the third case sends the grade as
    /// text instead of a number. Grade 3 is a valid one, but its entry costs more than the 100,000
    /// coins the player has.
    /// </summary>
    public static TheoryData<string, DataObject> BadJoins => new()
    {
        { "E006", new DataObject().PutInt("TournamentGrade", 0) },
        { "E006", new DataObject().PutInt("TournamentGrade", 4) },
        { "E006", new DataObject().PutUtfString("TournamentGrade", "1") },
        { "E704", new DataObject().PutInt("TournamentGrade", 3) },
    };

    [Theory]
    [MemberData(nameof(BadJoins))]
    public void A_join_without_a_grade_or_the_coins_for_its_entry_is_refused_and_takes_nothing(string code, DataObject request)
    {
        using var kit = Kit(rounds: 1);
        var player = kit.NewPlayer(100_000);
        using var master = kit.Master(player);
        master.Send("JoinTournament", request);
        // A refusal comes under the same command as a success, told apart by its ErrorCode.
        Assert.Equal(code, master.Next("RoomToEnter").GetUtfString("ErrorCode"));
        Assert.Equal(100_000, kit.Store.Coins.GetCoins(player.Id));
    }

    [Fact]
    public void Another_player_cannot_sit_at_a_tournament_table_he_did_not_pay_for()
    {
        using var kit = Kit(rounds: 5);
        var player = kit.NewPlayer(100_000);
        var (game, enter) = Enter(kit, player, grade: 1);
        using var _g = game;
        var other = kit.NewPlayer(100_000);
        using var intruder = kit.Game(other);
        // The request is sent directly because Join would wait for a room description that a
        // refused player does not get.
        intruder.Send("JoinRoom", new DataObject().PutInt("RoomKey", enter.GetInt("RoomKey")));
        Assert.Equal("E703", intruder.Next("JoinRoom").GetUtfString("ErrorCode"));
    }

    [Fact]
    public void An_entry_whose_player_never_sits_down_is_paid_back_when_the_seat_is_given_up()
    {
        using var kit = new GameKit(configure: o =>
        {
            o.Events = new EventOptions { HotTimes = [] };
            // The seat is held for only 200 ms, so the test sees the reservation lapse without a
            // long wait.
            o.ReservationTime = TimeSpan.FromMilliseconds(200);
        });
        var player = kit.NewPlayer(100_000);
        using var master = kit.Master(player);
        master.Send("JoinTournament", new DataObject().PutInt("TournamentGrade", 1));
        Assert.True(master.Next("RoomToEnter").GetBool("IsTournament"));
        // The entry is taken when the seat is reserved, before the player sits down.
        Assert.Equal(100_000 - 20_000, kit.Store.Coins.GetCoins(player.Id));

        // No message is awaited here: Pump serves as a bounded loop that reads the balance from
        // the store until the coins are back.
        master.Pump(() => kit.Store.Coins.GetCoins(player.Id) == 100_000, "the entry paid back");
    }
}
