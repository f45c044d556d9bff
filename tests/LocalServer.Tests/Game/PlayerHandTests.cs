/*
 * Plays hands against bots over a game connection and compares the result messages with the cards
 * sent and the coins stored. Tests wait for ShuffleCard, submit thirteen cards in the order back
 * five, middle five, front three, and then wait for GameResult. Special hands skip the submission,
 * as the server settles them straight after the deal. Mine reads the player's own record from a
 * normal result and checks the balance of the table on the way. Catalogue checks the messages
 * received in several of the tests.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>A player against bots through the public protocol, as the client plays.</summary>
public class PlayerHandTests
{
    /// <summary>
    /// Finds the player's record and, on each call, checks that the coins of the occupied seats add
    /// up to 0, so winnings equal losses. Single throws if the player is missing or listed twice.
    /// The parsed totals go out as well, for callers that need the number of occupied seats.
    /// </summary>
    static NormalTotalResult Mine(DataObject result, int playerId, out IReadOnlyList<NormalTotalResult?> totals)
    {
        totals = HandResultParser.ParseNormalTotals(result.GetUtfStringArray("TotalResult"));
        Assert.Equal(0, totals.Where(t => t is { IsEmptySeat: false }).Sum(t => t!.WonCoins));
        return totals.Single(t => t!.PlayerId == playerId)!;
    }

    [Fact]
    public void A_player_plays_a_valid_a_fouled_and_a_late_arrangement()
    {
        // The late submission must land in the result window (a second here), not in the next hand's arrangement.
        using var kit = new GameKit(configure: o => o.ResultSeconds = 200);
        var player = kit.NewPlayer(100_000);
        var (game, _) = kit.Seat(player);
        using var _g = game;

        // A valid arrangement.
        var cards = TableClient.CardsOf(game.Next("ShuffleCard"));
        var countdown = game.Next("CountdownPlayGame");
        Assert.Equal(kit.Options.ArrangeSecondsNormal, countdown.GetInt("Time"));
        var best = GameTable.BotArrangement(cards);
        game.Submit(best);
        game.Next("AcceptResultDone");
        var result = game.Next("GameResult");
        Assert.False(result.GetBool("TimeoutSalahZuvan"));
        var mine = Mine(result, player.Id, out var totals);
        Assert.False(mine.IsFouled);
        // The stored coins move by exactly what the hand won or lost, with nothing else taken: a
        // loss of 300 would leave 99,700.
        Assert.Equal(100_000 + mine.WonCoins, mine.HandCoins);
        Assert.Equal(mine.HandCoins, kit.Store.Coins.GetCoins(player.Id));
        // The round texts do not state how many played, so the parser must be told. Empty seats do
        // not count.
        int players = totals.Count(t => !t!.IsEmptySeat);
        var rounds = HandResultParser.ParseRoundResults(result.GetUtfStringArray("RoundResult"), players);
        Assert.All(rounds, r => Assert.Equal(player.Id, r!.ReferenceId));
        // There is one record for each opponent in each row, written from the player's side, so
        // their coins add up to his total for the hand.
        Assert.Equal(mine.WonCoins, rounds.Sum(r => r!.Coins));
        // Builds the expected card field by ending each code with a dot, as in "D1.S13.". The
        // first round record belongs to the back row, the first five cards submitted.
        var myBack = string.Concat(Cards.CodesOf(best[..5]).Select(c => c + "."));
        Assert.Equal(myBack, rounds[0]!.ReferenceCards);

        // A fouled one: the back and middle rows swapped.
        cards = TableClient.CardsOf(game.Next("ShuffleCard"));
        best = GameTable.BotArrangement(cards);
        game.Submit([.. best[5..10], .. best[..5], .. best[10..]]);
        game.Next("AcceptResultDone");
        result = game.Next("GameResult");
        mine = Mine(result, player.Id, out totals);
        Assert.True(mine.IsFouled);
        // A fouled hand has a text beginning with B where the cards would stand. Card codes begin
        // with D, C, H or S, so the two cannot be confused.
        Assert.StartsWith("B", HandResultParser.ParseRoundResults(result.GetUtfStringArray("RoundResult"), totals.Count(t => !t!.IsEmptySeat))[0]!.ReferenceCards);

        // A late one: nothing arrives in time, so the rows are fouled, and the late submission is turned away.
        cards = TableClient.CardsOf(game.Next("ShuffleCard"));
        result = game.Next("GameResult");
        Assert.True(Mine(result, player.Id, out _).IsFouled);
        Assert.True(result.GetBool("TimeoutSalahZuvan"));
        game.Submit(GameTable.BotArrangement(cards));
        game.Next("LateResultWarn");
        // Two acceptances for three submissions: the valid hand and the fouled one. A fouled
        // arrangement is still accepted; only the late one is not.
        Assert.Equal(2, game.Count("AcceptResultDone"));
        Catalogue.CheckAll(game.Messages);
    }

    /// <summary>
    /// The number is the dragon modifier for DragonResult and the instant win kind otherwise. A
    /// dragon holds all thirteen ranks, with modifier 1 in mixed suits and 2 in a single suit. The
    /// three flushes are 3 hearts, 5 spades and 5 diamonds; the five pairs come with three of a
    /// kind.
    /// </summary>
    public static TheoryData<string, string, int> SpecialDeals => new()
    {
        { "D1 C2 H3 S4 D5 C6 H7 S8 D9 C10 H11 S12 D13", "DragonResult", 1 },
        { "H1 H2 H3 H4 H5 H6 H7 H8 H9 H10 H11 H12 H13", "DragonResult", 2 },
        { "H2 H7 H9 S2 S3 S5 S8 S12 D4 D6 D10 D11 D13", "InstanWinResult", (int)InstantWinKind.ThreeFlushes },
        { "D1 C2 H3 S1 D2 C3 H4 S5 D10 C11 H12 S13 C1", "InstanWinResult", (int)InstantWinKind.ThreeStraights },
        { "D2 C2 D5 C5 D7 C7 D9 C9 D11 C11 D13 C13 S1", "InstanWinResult", (int)InstantWinKind.SixPairs },
        { "D2 C2 H2 D5 C5 D7 C7 D9 C9 D11 C11 D13 C13", "InstanWinResult", (int)InstantWinKind.FivePairs },
    };

    [Theory]
    [MemberData(nameof(SpecialDeals))]
    public void A_special_hand_from_a_stacked_deck_is_paid_before_any_row_is_compared(string hand, string command, int kindOrModifier)
    {
        var mine = Cards.Of(hand);
        // The other hands of this deck hold no special hand.
        var rest = Enumerable.Range(0, 52).Except(mine).ToArray();
        // The fixed seed gives the same deck on each run. The remaining 39 cards make three hands
        // of 13, and the loop below reshuffles until none of them is special, so the player is the
        // only winner.
        new Random(3).Shuffle(rest);
        while (Enumerable.Range(0, 3).Any(k => SpecialHands.Recognise(rest.AsSpan(13 * k, 13)) != SpecialHand.None)) new Random(rest[0]).Shuffle(rest);
        using var kit = new GameKit(new StackedDeckSource([.. mine, .. rest]));
        var player = kit.NewPlayer(100_000);
        var (game, _) = kit.Seat(player);
        using var _g = game;

        Assert.Equal(Cards.CodesOf(mine), game.Next("ShuffleCard").GetUtfStringArray("Cards"));
        var result = game.Next(command);
        Catalogue.CheckAll(game.Messages);
        // No arrangement time came between the deal and the result.
        var commands = game.Messages.Select(m => m.Command).ToList();
        Assert.DoesNotContain("CountdownPlayGame", commands[commands.IndexOf("ShuffleCard")..commands.IndexOf(command)]);
        Assert.Equal(Cards.CodesOf(mine), result.GetUtfStringArray(command == "DragonResult" ? "DragonCards" : "InstanWinCards"));
        long won;
        if (command == "DragonResult")
        {
            Assert.Equal(kindOrModifier, result.GetInt("DragonModifier"));
            var totals = HandResultParser.ParseDragonTotals(result.GetUtfStringArray("TotalResult"));
            Assert.Equal((player.Id, SpecialHandOutcome.Won), (totals[0]!.PlayerId, totals[0]!.Outcome));
            // Losers' amounts are written without a minus sign here, so their sum equals the
            // winner's coins instead of cancelling them.
            Assert.Equal(totals[0]!.Coins, totals.Skip(1).Where(t => !t!.IsEmptySeat).Sum(t => t!.Coins));
            // Each of three opponents pays 13 times the modifier times the bet of 100: 1,300 * 3 =
            // 3,900 for modifier 1, and 7,800 for modifier 2.
            Assert.Equal(13 * kindOrModifier * 100 * 3, totals[0]!.Coins);
            won = totals[0]!.Coins;
        }
        else
        {
            var totals = HandResultParser.ParseInstantTotals(result.GetUtfStringArray("TotalResult"));
            Assert.Equal((InstantWinKind)kindOrModifier, totals.Kind);
            Assert.Equal((player.Id, SpecialHandOutcome.Won), (totals.Seats[0]!.PlayerId, totals.Seats[0]!.Outcome));
            Assert.Equal(totals.Seats[0]!.Coins, totals.Seats.Skip(1).Where(t => !t!.IsEmptySeat).Sum(t => t!.Coins));
            won = totals.Seats[0]!.Coins;
        }
        // A special hand with a jackpot share wins it too, announced to the room after the result.
        if (!kit.Options.Events.JackpotPrizes.TryGetValue(SpecialHands.Recognise(mine), out var share))
        {
            Assert.Equal(100_000 + won, kit.Store.Coins.GetCoins(player.Id));
            return;
        }
        var jackpot = game.Next("WinJackpot");
        // The pool grows by a percentage of four bets of 100 before the prize is taken. At 5
        // percent, for example, that adds 4 * 100 * 5 / 100 = 20 coins.
        long prize = jackpot.GetLong("JackpotTotal"), pool = kit.Options.Jackpot + 4 * 100 * kit.Options.Events.JackpotSharePercent / 100;
        var first = kit.Store.Jackpot.JackpotWins(100)[^1];
        Assert.Equal(kit.Store.Accounts.Find(player.Id)!.Nickname, jackpot.GetUtfString("nick"));
        Assert.Equal((player.Id, SpecialHands.Recognise(mine).ToString(), prize), (first.PlayerId, first.HandName, first.Amount));
        Assert.Equal(pool * share / 100, prize);
    }

    [Fact]
    public void A_player_who_drops_mid_hand_gets_the_running_hand_back()
    {
        using var kit = new GameKit();
        var player = kit.NewPlayer();
        var (first, room) = kit.Seat(player);
        var cards = TableClient.CardsOf(first.Next("ShuffleCard"));
        first.Next("CountdownPlayGame");
        first.Dispose();

        // A returning client learns from the master server which room still holds it; the master
        // connection is closed again before the game connection opens.
        using (var master = kit.Master(player))
        {
            master.Send("CheckIsInGameRoom");
            Assert.Equal(room, master.Next("CheckIsInGameRoom").GetInt("RoomKey"));
        }
        using var again = kit.Game(player);
        var info = again.Join(room);
        Assert.True(info.GetBool("IsReconnect"));
        Assert.Equal((int)PlayingStatus.COUNTDOWN_PLAY_GAME, info.GetInt("PlayingStatus"));
        again.SendRoom("CurrentGameInfo");
        var hand = again.Next("CurrentGameInfo");
        // The same thirteen cards in the same order show that the seat kept its hand and was not
        // dealt a new one.
        Assert.Equal(Cards.CodesOf(cards), hand.GetUtfStringArray("MyCards"));
        Assert.False(hand.GetBool("IsPlayingGame"));
        again.Submit(GameTable.BotArrangement(cards));
        again.Next("AcceptResultDone");
        Assert.False(Mine(again.Next("GameResult"), player.Id, out _).IsFouled);
        Catalogue.CheckAll(again.Messages);
    }

    /// <summary>
    /// A short arrangement time and a long grace time separate the two limits. The submission goes
    /// out once the countdown shows 0, so it can count only because of the grace time.
    /// </summary>
    [Fact]
    public void The_clients_own_submission_at_the_time_out_still_counts()
    {
        using var kit = new GameKit(configure: o =>
        {
            o.ArrangeSecondsNormal = 10;
            o.GraceSeconds = 400;
        });
        var player = kit.NewPlayer();
        var (game, _) = kit.Seat(player);
        using var _g = game;
        var cards = TableClient.CardsOf(game.Next("ShuffleCard"));
        game.Pump(() => game.Messages.Any(m => m.Command == "CountdownPlayGameWeb" && m.Params.GetInt("Time") == 0), "the end of the arrangement time");
        game.Submit(GameTable.BotArrangement(cards));
        game.Next("AcceptResultDone");
        Assert.False(Mine(game.Next("GameResult"), player.Id, out _).IsFouled);
    }
}
