/*
 * Checks how HandResultParser turns readable server texts, with fields parted by colons, into
 * typed results for normal, dragon and instant-win totals and for the rounds of a hand. Most tests
 * build the expected results by hand and compare them by value, so a field read from the wrong
 * position shows up at once. Totals keep one entry per seat, empty ones included, and rounds keep
 * the order of the texts, on which RoundResultIndex relies. The last test covers ParseLastTotals,
 * which picks one of the three totals layouts from an id.
 */
using Vorna.Game.Protocol;
namespace Vorna.Game.Tests.table;

public class HandResultParserTests
{
    [Fact]
    public void Normal_totals_read_every_field_with_and_without_league_points()
    {
        // The fields stand in the order of the constructor's arguments. The ninth may be absent
        // and then reads as null, and the sixth stays a string. An id of -1 marks an empty seat,
        // which keeps its slot.
        var seats = HandResultParser.ParseNormalTotals(
        [
            "101:1500:0:101:11500:0:0:5",
            "-1:0:0:0:0:0:0:0",
            "102:-750:1:101:0:3:1:8:-12",
            "103:-750:0:101:4250:0:0:4:20",
        ]);
        Assert.Equal(
        [
            new NormalTotalResult(101, 1500, 0, 101, 11500, "0", 0, 5, null),
            new NormalTotalResult(-1, 0, 0, 0, 0, "0", 0, 0, null),
            new NormalTotalResult(102, -750, 1, 101, 0, "3", 1, 8, -12),
            new NormalTotalResult(103, -750, 0, 101, 4250, "0", 0, 4, 20),
        ], seats);
        Assert.Equal([false, true, false, false], seats.Select(s => s!.IsEmptySeat));
        // Points turns an absent ninth field into 0, so callers need no null check, while -12 and
        // 20 pass through.
        Assert.Equal([0, 0, -12, 20], seats.Select(s => s!.Points));
        // Seat 2 has foul flag 1, a fifth field of 0 and a seventh of 1; seat 0 has 0, 11500 and 0
        // in the same places, so the two checks cover both sides of each property.
        Assert.True(seats[2]!.IsFouled && seats[2]!.IsBankrupt && seats[2]!.LevelledUp);
        Assert.False(seats[0]!.IsFouled || seats[0]!.IsBankrupt || seats[0]!.LevelledUp);
    }

    [Fact]
    public void Dragon_totals_keep_the_holder_first_and_the_outcome_codes()
    {
        // The third field gives the outcome: 1 is Won, 2 is LostBankrupt and 0 is Lost. The
        // optional seventh field is left out in two of the texts and must come back as null there.
        var seats = HandResultParser.ParseDragonTotals(["101:6000:1:16000:1:9:30", "102:3000:2:0:0:4", "-1:0:0:0:0:0", "103:3000:0:7000:0:6:-5"]);
        Assert.Equal(
        [
            new DragonTotalResult(101, 6000, SpecialHandOutcome.Won, 16000, 1, 9, 30),
            new DragonTotalResult(102, 3000, SpecialHandOutcome.LostBankrupt, 0, 0, 4, null),
            new DragonTotalResult(-1, 0, SpecialHandOutcome.Lost, 0, 0, 0, null),
            new DragonTotalResult(103, 3000, SpecialHandOutcome.Lost, 7000, 0, 6, -5),
        ], seats);
        Assert.True(seats[2]!.IsEmptySeat);
    }

    [Theory]
    [InlineData(1, InstantWinKind.ThreeFlushes)]
    [InlineData(2, InstantWinKind.ThreeStraights)]
    [InlineData(3, InstantWinKind.SixPairs)]
    [InlineData(4, InstantWinKind.FivePairs)]
    public void Instant_totals_take_the_kind_from_the_holders_text(int kind, InstantWinKind expected)
    {
        using var log = new LogCapture();
        // The kind is taken from the text whose third field is 1, here player 201. Player 203 has
        // 9 in the kind field, which is no known kind, but this causes no warning because that
        // player is not the holder; the number is only kept in the seat.
        var totals = HandResultParser.ParseInstantTotals([$"201:4500:1:{kind}:14500:0:10", "202:1500:0:0:8500:0:7:2", "203:3000:2:9:0:1:5:0"]);
        Assert.Equal(expected, totals.Kind);
        Assert.Equal(
        [
            new InstantTotalResult(201, 4500, 1, kind, 14500, 0, 10, null),
            new InstantTotalResult(202, 1500, 0, 0, 8500, 0, 7, 2),
            new InstantTotalResult(203, 3000, 2, 9, 0, 1, 5, 0),
        ], totals.Seats);
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("5")]
    [InlineData("-1")]
    public void An_unknown_instant_win_kind_is_skipped_and_the_seats_are_still_read(string kind)
    {
        using var log = new LogCapture();
        // The second text has the valid kind 1 but is not the holder's, so the kind must stay null
        // instead of being taken from there.
        var totals = HandResultParser.ParseInstantTotals([$"201:4500:1:{kind}:14500:0:10", "202:1500:0:1:8500:0:7"]);
        Assert.Null(totals.Kind);
        Assert.All(totals.Seats, Assert.NotNull);
        Assert.Single(log.Warnings, w => w.Contains("instant-win kind"));
    }

    [Fact]
    public void Round_results_of_two_players_keep_cards_categories_and_fouls_verbatim()
    {
        // A "B" in place of the cards is the mark of a fouled hand and is kept as it came, as are
        // the categories, which stay strings.
        var rounds = HandResultParser.ParseRoundResults(
        [
            "2:101:102:1:0:300:D1.D13.D12.D11.D10.:10:B:5:2:1",
            "1:101:102:0:0:-100:S2.S3.H4.H5.D9.:2:B:3:1:3",
            "0:101:102:1:0:50:H1.S1.C1.:1:B:1:1:1",
        ], players: 2);
        Assert.Equal(
        [
            new RoundResult(2, 101, 102, 1, "0", 300, "D1.D13.D12.D11.D10.", "10", "B", "5", 2, 1),
            new RoundResult(1, 101, 102, 0, "0", -100, "S2.S3.H4.H5.D9.", "2", "B", "3", 1, 3),
            new RoundResult(0, 101, 102, 1, "0", 50, "H1.S1.C1.", "1", "B", "1", 1, 1),
        ], rounds);
        // Joined in block order the categories give the four-character form "1021" and the three-character "531".
        Assert.Equal("1021", string.Concat(rounds.Select(r => r!.ReferenceCategory)));
        Assert.Equal("531", string.Concat(rounds.Select(r => r!.OpponentCategory)));
        // Each card ends with a dot, so Split leaves an empty last piece that the range drops: 5 +
        // 5 + 3 = 13 cards.
        Assert.Equal(13, string.Concat(rounds.Select(r => r!.ReferenceCards)).Split('.')[..^1].Length);
    }

    [Fact]
    public void Round_results_of_four_players_come_in_three_blocks_of_three()
    {
        int[] opponents = [102, 103, 104];
        string[] categories = ["11", "10", "5"];
        // Blocks run from row 2 down to row 0, each with one text per opponent. Block 1, slot 2
        // gives "1:101:104:0:0:30:C2.C3.:10:S2.S3.:2:1:1".
        var texts = Enumerable.Range(0, 3).SelectMany(block => opponents.Select((id, slot) =>
            $"{2 - block}:101:{id}:{slot % 2}:0:{(slot + 1) * 10}:C2.C3.:{categories[block]}:S2.S3.:{slot}:1:1")).ToArray();

        var rounds = HandResultParser.ParseRoundResults(texts, players: 4);

        Assert.Equal(9, rounds.Count);
        for (int block = 0; block < 3; block++)
            for (int slot = 0; slot < 3; slot++)
            {
                // Row and opponent together occur only once, so a wrong index cannot pass: block
                // 1, slot 2 must find position 5, with row 1, player 104 and 30 coins.
                var r = rounds[HandResultParser.RoundResultIndex(4, block, slot)]!;
                Assert.Equal((2 - block, opponents[slot], (slot + 1) * 10L), (r.Row, r.OpponentId, r.Coins));
            }
        // The categories have different lengths, so "11", "10" and "5" join to five characters,
        // and a reader cannot assume one character per row.
        Assert.Equal("11105", string.Concat(Enumerable.Range(0, 3).Select(b => rounds[HandResultParser.RoundResultIndex(4, b, 0)]!.ReferenceCategory)));
    }

    [Theory]
    [InlineData(0, GameResultType.Normal)]
    [InlineData(1, GameResultType.Dragon)]
    [InlineData(2, GameResultType.Instant)]
    [InlineData(7, GameResultType.Instant)]
    [InlineData(-1, GameResultType.Instant)]
    public void Last_totals_are_read_in_the_layout_their_id_names(int lastResultId, GameResultType type)
    {
        // Each text is valid in one layout only, having 8, 6 or 7 fields. Ids 7 and -1 show that
        // an id other than 0 and 1 falls to the instant layout instead of being refused.
        string[] texts = type switch
        {
            GameResultType.Normal => ["101:1500:0:101:11500:0:0:5"],
            GameResultType.Dragon => ["101:6000:1:16000:1:9"],
            _ => ["101:4500:1:2:14500:0:10"],
        };
        var last = HandResultParser.ParseLastTotals(texts, lastResultId);
        Assert.Equal(type, last.Type);
        // The lists of the two layouts not used must still exist, or counting them would throw;
        // they just hold no result.
        Assert.Equal(type == GameResultType.Normal ? 1 : 0, last.Normal.Count(s => s != null));
        Assert.Equal(type == GameResultType.Dragon ? 1 : 0, last.Dragon.Count(s => s != null));
        Assert.Equal(type == GameResultType.Instant ? 1 : 0, last.Instant.Seats.Count(s => s != null));
        Assert.Equal(type == GameResultType.Instant ? InstantWinKind.ThreeStraights : null, last.Instant.Kind);
    }
}
