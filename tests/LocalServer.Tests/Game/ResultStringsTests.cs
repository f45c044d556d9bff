/*
 * Checks that the writers in ResultStrings and the parsers in HandResultParser are exact inverses
 * for the result texts. Theories read sample texts and write them back, while other tests start
 * from records and read them again, so a field lost on either side breaks an equality. Fields are
 * separated by colons and card codes end with a dot, which is why the last tests demand that
 * values containing those signs are refused. No server is started: each test is a plain call on
 * values in memory.
 */
using Vorna.Game.Protocol;

namespace Vorna.LocalServer.Tests.Game;

public class ResultStringsTests
{
    /// <summary>
    /// The ninth field is optional, and its absence must survive the round trip: the first seat has
    /// eight fields, the third ends in -12. An id of -1 marks an empty seat. The second sample uses
    /// the limits of long and int.
    /// </summary>
    public static TheoryData<string[]> NormalTexts => new()
    {
        { ["101:1500:0:101:11500:0:0:5", "-1:0:0:0:0:0:0:0", "102:-750:1:101:0:3:1:8:-12", "103:-750:0:101:4250:0:0:4:20"] },
        { ["101:9223372036854775807:0:-1:-9223372036854775808:7:0:100:2147483647"] },
    };

    /// <summary>
    /// Here the optional field is the seventh: the first seat ends in 30, while the second stops
    /// after six fields.
    /// </summary>
    public static TheoryData<string[]> DragonTexts => new()
    {
        { ["101:6000:1:16000:1:9:30", "102:3000:2:0:0:4", "-1:0:0:0:0:0", "103:3000:0:7000:0:6:-5"] },
    };

    /// <summary>
    /// The eighth field is the optional one, and a 0 in it, as for 203, must not be mistaken for a
    /// missing field.
    /// </summary>
    public static TheoryData<string[]> InstantTexts => new()
    {
        { ["201:4500:1:3:14500:0:10", "202:1500:0:3:8500:0:7:2", "203:3000:2:3:0:0:5:0"] },
        { ["201:4500:1:4:14500:1:11:9", "-1:0:0:0:0:0:0"] },
    };

    /// <summary>
    /// Rows run 2, 1, 0, with one record for each opponent in each row, so two players give 3 * 1 =
    /// 3 texts and three players give 3 * 2 = 6.
    /// </summary>
    public static TheoryData<int, string[]> RoundTexts => new()
    {
        { 2, ["2:101:102:1:0:300:D1.D13.D12.D11.D10.:10:B:5:2:1", "1:101:102:0:0:-100:S2.S3.H4.H5.D9.:2:B:3:1:3", "0:101:102:1:0:50:H1.S1.C1.:1:B:1:1:1"] },
        { 3, [
            "2:101:102:1:0:300:D1.D13.D12.D11.D10.:11:C2.C3.C4.C5.C7.:5:1:1", "2:101:103:2:0:200:D1.D13.D12.D11.D10.:11:H2.H3.H4.H5.H9.:6:1:1",
            "1:101:102:0:0:-100:S2.S3.H4.H5.D9.:10:C9.C10.C11.C12.C13.:9:1:2", "1:101:103:3:0:-80:S2.S3.H4.H5.D9.:10:B:3:1:1",
            "0:101:102:1:0:50:H1.S1.C1.:5:S4.S5.S6.:1:3:1", "0:101:103:1:0:70:H1.S1.C1.:5:B:1:1:1"] },
    };

    [Theory]
    [MemberData(nameof(NormalTexts))]
    public void Normal_totals_read_and_written_give_the_same_texts(string[] texts) =>
        Assert.Equal(texts, ResultStrings.WriteNormalTotals(Present(HandResultParser.ParseNormalTotals(texts))));

    [Theory]
    [MemberData(nameof(DragonTexts))]
    public void Dragon_totals_read_and_written_give_the_same_texts(string[] texts) =>
        Assert.Equal(texts, ResultStrings.WriteDragonTotals(Present(HandResultParser.ParseDragonTotals(texts))));

    [Theory]
    [MemberData(nameof(InstantTexts))]
    public void Instant_totals_read_and_written_give_the_same_texts(string[] texts) =>
        Assert.Equal(texts, ResultStrings.WriteInstantTotals(Present(HandResultParser.ParseInstantTotals(texts).Seats)));

    [Theory]
    [MemberData(nameof(RoundTexts))]
    public void Round_results_read_and_written_give_the_same_texts(int players, string[] texts) =>
        Assert.Equal(texts, ResultStrings.WriteRoundResults(Present(HandResultParser.ParseRoundResults(texts, players))));

    /// <summary>
    /// Starts from records to reach values the sample texts lack: the lowest and highest numbers,
    /// an empty string, and a null last field, which must come back as null and not as 0.
    /// </summary>
    [Fact]
    public void Records_written_and_read_back_are_equal_in_every_layout()
    {
        NormalTotalResult[] normal =
        [
            new(7, long.MinValue, 255, 7, long.MaxValue, "x", 1, int.MaxValue, int.MinValue),
            new(-1, 0, 0, 0, 0, "", 0, 0, null),
        ];
        Assert.Equal(normal, HandResultParser.ParseNormalTotals(ResultStrings.WriteNormalTotals(normal)));

        DragonTotalResult[] dragon = [new(7, -5, 2, 0, 0, 1, null), new(8, 5, 1, 10, 1, 2, 3)];
        Assert.Equal(dragon, HandResultParser.ParseDragonTotals(ResultStrings.WriteDragonTotals(dragon)));

        InstantTotalResult[] instant = [new(7, 12, 1, 4, 99, 0, 3, 1), new(8, -12, 0, 0, 1, 1, 4, null)];
        var readInstant = HandResultParser.ParseInstantTotals(ResultStrings.WriteInstantTotals(instant));
        Assert.Equal(instant, readInstant.Seats);
        // The kind is not passed to the writer separately. It is read back from the seats' fourth
        // field, where the 4 of the first seat gives FivePairs although the second holds 0.
        Assert.Equal(InstantWinKind.FivePairs, readInstant.Kind);

        var cards = ResultStrings.Cards(["D1", "S13", "H10"]);
        // Blocks 0, 1 and 2 become rows 2, 1 and 0 with coins 0, -40 and -80: one record for each
        // row, as the parser expects for two players.
        RoundResult[] rounds = Enumerable.Range(0, 3)
            .Select(block => new RoundResult(2 - block, 7, 8, block + 1, "r", -40L * block, cards, "11", "B", "1", 2, 3)).ToArray();
        Assert.Equal(rounds, HandResultParser.ParseRoundResults(ResultStrings.WriteRoundResults(rounds), players: 2));
    }

    [Theory]
    [InlineData(GameResultType.Normal, 0)]
    [InlineData(GameResultType.Dragon, 1)]
    [InlineData(GameResultType.Instant, 2)]
    public void Last_totals_are_written_with_the_id_that_names_their_layout(GameResultType type, int expectedId)
    {
        // In the instant case the seat's fourth field, 3, has to agree with SixPairs, because the
        // kind is compared after the round trip.
        var last = type switch
        {
            GameResultType.Normal => LastTotalResult.OfNormal([new NormalTotalResult(7, 10, 0, 7, 100, "0", 0, 2, 5)]),
            GameResultType.Dragon => LastTotalResult.OfDragon([new DragonTotalResult(7, 10, 1, 100, 0, 2, null)]),
            _ => LastTotalResult.OfInstant(new InstantTotals(InstantWinKind.SixPairs, [new InstantTotalResult(7, 10, 1, 3, 100, 0, 2, null)])),
        };
        var (texts, id) = ResultStrings.WriteLastTotals(last);
        Assert.Equal(expectedId, id);

        var read = HandResultParser.ParseLastTotals(texts, id);
        Assert.Equal(type, read.Type);
        // The layouts that were not written are compared as well, so reading under the wrong id
        // cannot pass unnoticed.
        Assert.Equal(last.Normal, read.Normal);
        Assert.Equal(last.Dragon, read.Dragon);
        Assert.Equal(last.Instant.Kind, read.Instant.Kind);
        Assert.Equal(last.Instant.Seats, read.Instant.Seats);
    }

    /// <summary>
    /// An empty list gives an empty text. An empty code, or one with a dot or colon inside, throws,
    /// because it could not be told apart from the separators when read back.
    /// </summary>
    [Fact]
    public void Card_fields_end_every_code_with_a_dot()
    {
        Assert.Equal("D1.S13.H10.", ResultStrings.Cards(["D1", "S13", "H10"]));
        Assert.Equal("", ResultStrings.Cards([]));
        Assert.Throws<ArgumentException>(() => ResultStrings.Cards(["D1", ""]));
        Assert.Throws<ArgumentException>(() => ResultStrings.Cards(["D1.S2"]));
        Assert.Throws<ArgumentException>(() => ResultStrings.Cards(["D1:S2"]));
    }

    [Fact]
    public void Records_that_would_write_a_corrupt_text_are_refused()
    {
        var seat = new NormalTotalResult(7, 10, 0, 7, 100, "0", 0, 2, null);
        Assert.Throws<ArgumentException>(() => ResultStrings.Write(seat with { Reserved = "a:b" }));
        // Five seats are one more than a table's four, so the whole list is refused.
        Assert.Throws<ArgumentException>(() => ResultStrings.WriteNormalTotals(Enumerable.Repeat(seat, 5).ToArray()));
        Assert.Throws<ArgumentException>(() => ResultStrings.WriteNormalTotals([seat, null!]));

        var round = new RoundResult(0, 7, 8, 1, "0", 5, "D1.", "1", "S2.", "1", 1, 1);
        Assert.Throws<ArgumentException>(() => ResultStrings.Write(round with { OpponentCategory = "1:2" }));
        Assert.Throws<ArgumentNullException>(() => ResultStrings.Write(round with { ReferenceCards = null! }));
        // Valid counts are 3, 6 and 9, three rows for each of one to three opponents. The counts
        // tried here fit no table, and 0 is refused although it divides by three.
        foreach (var count in new[] { 0, 1, 2, 4, 10 })
            Assert.Throws<ArgumentException>(() => ResultStrings.WriteRoundResults(Enumerable.Repeat(round, count).ToArray()));
    }

    /// <summary>
    /// The parsers return entries that may be null, while the writers take an array without nulls.
    /// A null entry fails the test here, before it reaches a writer.
    /// </summary>
    static T[] Present<T>(IReadOnlyList<T?> read) where T : class
    {
        Assert.All(read, Assert.NotNull);
        return read.Select(r => r!).ToArray();
    }
}
