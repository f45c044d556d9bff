/*
 * Plays tables filled with bots and follows them through clients connected as watchers. The first
 * test fixes the deck, works out the four hands on its own with the arrangement finder and the row
 * evaluator, and compares these with the results sent. The second opens fifty fast tables with
 * random decks, waits until twenty hands are settled at each, and checks the coins of the settled
 * hands and the messages seen at five of the tables. Both pass the watchers' messages through
 * Catalogue.CheckAll.
 */
using Xunit.Abstractions;
using Vorna.Game.Cards;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>Tables of four bots watched through the real transport.</summary>
[Collection(nameof(LoadRun))]
public class BotTableTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Four_bots_play_a_hand_whose_every_comparison_follows_the_card_rules()
    {
        var deck = StackedDeckSource.Ordinary(7);
        // The same deck every hand, so whichever hand the watcher sees is known.
        using var kit = new GameKit(new StackedDeckSource(Enumerable.Repeat(deck, 1000).ToArray()));
        int room = await kit.Servers.OpenBotTableAsync(1_000);
        var watcher = kit.NewPlayer();
        using var client = kit.Game(watcher);
        var info = client.Join(room);
        // RoomInfo keeps the seats under the keys "0" to "3". An id of -1 marks an empty seat, so
        // its absence shows that four players are sitting.
        var seated = Enumerable.Range(0, 4).Select(i => info.GetDataObject(i.ToString())!.GetInt("user_id")).ToArray();
        Assert.DoesNotContain(-1, seated);

        var result = client.Next("GameResult");
        Catalogue.CheckAll(client.Messages);
        var totals = HandResultParser.ParseNormalTotals(result.GetUtfStringArray("TotalResult"));
        var rounds = HandResultParser.ParseRoundResults(result.GetUtfStringArray("RoundResult"), 4);
        Assert.Equal(4, totals.Count);
        // The rounds are told from one reference player's side: three opponents times three rows.
        Assert.Equal(9, rounds.Count);

        // Each bot was dealt its 13 cards in seat order and laid them out with the arrangement finder.
        var rows = new Dictionary<int, int[]>();
        for (int k = 0; k < 4; k++)
        {
            // Seat 2, for example, gets the deck positions 26 to 38.
            var cards = deck[(13 * k)..(13 * k + 13)];
            var d = GameTable.BotArrangement(cards);
            // An arrangement lists five cards, five cards, then three. The rows are stored the
            // other way round, so index 0 is the three-card row and index 2 the first five, which
            // is the order that IsFouled takes and that r.Row is used with below.
            rows[seated[k]] = [RowEvaluator.Evaluate(d.AsSpan(10)), RowEvaluator.Evaluate(d.AsSpan(5, 5)), RowEvaluator.Evaluate(d.AsSpan(0, 5))];
            Assert.False(RowEvaluator.IsFouled(rows[seated[k]][0], rows[seated[k]][1], rows[seated[k]][2]));
        }
        foreach (var r in rounds)
        {
            Assert.NotNull(r);
            int mine = rows[r!.ReferenceId][r.Row], theirs = rows[r.OpponentId][r.Row];
            // The comparison is strict: a tied row must not be reported as a win for the reference
            // player.
            Assert.Equal(mine > theirs, r.Outcome == RoundResult.ReferenceWins);
            // Only the direction is compared, not the amount; a tie has to move no coins.
            Assert.Equal(Math.Sign(mine.CompareTo(theirs)), Math.Sign(r.Coins));
            Assert.Equal(RowEvaluator.Category(theirs).ToString(), r.OpponentCategory);
        }
        // What some win the others lose, so no fee is taken out of these totals.
        Assert.Equal(0, totals.Sum(t => t!.WonCoins));
        // The reference player's row coins add up to his total.
        var reference = rounds[0]!.ReferenceId;
        Assert.Equal(totals.Single(t => t!.PlayerId == reference)!.WonCoins, rounds.Sum(r => r!.Coins));
    }

    [Fact]
    public async Task Fifty_bot_tables_play_twenty_hands_each_and_settle_every_one()
    {
        using var kit = new GameKit(new CryptoDeckSource(), o =>
        {
            // A table second lasts 2 ms here, and the waits are cut to one second or none, so that
            // a thousand hands fit into the test's time.
            o.SecondLength = TimeSpan.FromMilliseconds(2);
            o.CountdownSeconds = 1;
            o.ResultSeconds = 0;
            o.BotMaxSubmitSeconds = 0;
        });
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var rooms = new List<int>();
        // The two remainders mix the options: table 0 has both, 1 neither, 2 only missions and 3
        // only the fast setting.
        for (int i = 0; i < 50; i++) rooms.Add(await kit.Servers.OpenBotTableAsync(100, hasMission: i % 2 == 0, fastRoom: i % 3 == 0));
        // ToList makes the joins happen now; left lazy, the query would connect new clients each
        // time the list is walked.
        var watchers = rooms.Take(5).Select(r =>
        {
            var c = kit.Game(kit.NewPlayer());
            c.Join(r);
            return c;
        }).ToList();

        var deadline = DateTime.UtcNow.AddSeconds(40);
        while (rooms.Any(r => kit.HandCount(r) < 20))
        {
            Assert.True(DateTime.UtcNow < deadline, $"only {kit.Hands.Count} hands settled");
            // Keeps handling the watchers' incoming messages while the test waits for the tables.
            foreach (var w in watchers) w.Client.ProcessEvents();
            Thread.Sleep(5);
        }
        double seconds = clock.Elapsed.TotalSeconds;
        List<SettledHand> hands;
        // The tables go on playing and adding hands, so the checks run on a copy made under the
        // lock.
        lock (kit.Hands) hands = [.. kit.Hands];
        output.WriteLine($"{hands.Count} hands in {seconds:0.00} s: {hands.Count / seconds:0} hands per second");
        Assert.All(hands, h => Assert.Equal(0, h.Outcome.Players.Sum(p => p.Delta)));
        Assert.All(hands, h => Assert.All(h.Outcome.Players, p => Assert.True(p.CoinsAfter >= 0)));
        foreach (var w in watchers)
        {
            // A hand ends in one of these three messages, so their sum counts finished hands. Ten
            // are enough, since a watcher may join after its table has already played some.
            w.Pump(() => w.Count("GameResult") + w.Count("DragonResult") + w.Count("InstanWinResult") >= 10, "results at the watched table");
            Catalogue.CheckAll(w.Messages);
            w.Dispose();
        }
    }
}
