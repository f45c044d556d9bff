/*
 * Feeds unreadable, missing and surplus texts to the four layouts of HandResultParser and checks
 * that one bad text costs only its own slot. Parse and Good pick the method and a valid text for a
 * Layout, so one theory can run over several layouts. A skipped text leaves null at its index,
 * which keeps the later entries in their seats or rows, and LogCapture collects the warnings to be
 * counted.
 */
using Vorna.Game.Protocol;
namespace Vorna.Game.Tests.table;

/// <summary>Server input that cannot be read is logged and skipped, never thrown.</summary>
public class HandResultParserMalformedTests
{
    /// <summary>
    /// The valid texts have 8, 6, 7 and 12 fields. The three totals leave out their optional last
    /// field, so one more field makes it present.
    /// </summary>
    const string GoodNormal = "101:1500:0:101:11500:0:0:5";
    const string GoodDragon = "101:6000:1:16000:1:9";
    const string GoodInstant = "101:4500:1:2:14500:0:10";
    const string GoodRound = "2:101:102:1:0:300:D1.D13.D12.D11.D10.:10:C2.C3.C4.C5.C7.:5:1:1";

    public enum Layout { Normal, Dragon, Instant, Round }

    /// <summary>
    /// The null-forgiving marks let a test pass a null array on purpose. Four players allow nine
    /// round texts, so the short arrays used with this helper stay within the limit.
    /// </summary>
    static IReadOnlyList<object?> Parse(Layout layout, string?[]? texts) => layout switch
    {
        Layout.Normal => HandResultParser.ParseNormalTotals(texts!),
        Layout.Dragon => HandResultParser.ParseDragonTotals(texts!),
        Layout.Instant => HandResultParser.ParseInstantTotals(texts!).Seats,
        _ => HandResultParser.ParseRoundResults(texts!, players: 4),
    };

    static string Good(Layout layout) => layout switch
    {
        Layout.Normal => GoodNormal,
        Layout.Dragon => GoodDragon,
        Layout.Instant => GoodInstant,
        _ => GoodRound,
    };

    [Theory]
    [InlineData(Layout.Normal, "101:1500:0:101:11500:0:0")] // too few fields
    [InlineData(Layout.Normal, "")]
    [InlineData(Layout.Normal, "101:abc:0:101:11500:0:0:5")] // not a number
    [InlineData(Layout.Normal, "101:1500:0:101:11500:0:0:5:x")] // the optional field is not a number
    [InlineData(Layout.Normal, "101:1500:256:101:11500:0:0:5")] // foul flag out of its byte range
    [InlineData(Layout.Normal, "99999999999:1500:0:101:11500:0:0:5")] // player id beyond an int
    [InlineData(Layout.Normal, "101:1.5:0:101:11500:0:0:5")]
    [InlineData(Layout.Dragon, "101:6000:1:16000:1")]
    [InlineData(Layout.Dragon, "101:6000:won:16000:1:9")]
    [InlineData(Layout.Dragon, "101:6000:1:16000:1:9:")]
    [InlineData(Layout.Instant, "101:4500:1:2:14500:0")]
    [InlineData(Layout.Instant, "101:4500:1:two:14500:0:10")]
    [InlineData(Layout.Round, "2:101:102:1:0:300:D1.:10:C2.:5:1")]
    [InlineData(Layout.Round, "3:101:102:1:0:300:D1.:10:C2.:5:1:1")] // no such row
    [InlineData(Layout.Round, "-1:101:102:1:0:300:D1.:10:C2.:5:1:1")]
    [InlineData(Layout.Round, "2:101:102:1:0:lots:D1.:10:C2.:5:1:1")]
    public void A_bad_text_is_skipped_in_its_slot_and_its_neighbours_are_read(Layout layout, string bad)
    {
        // The bad text stands between two valid ones, so the test shows both that reading goes on
        // after it and that the null stays at index 1. In the Dragon case ending in a colon, the
        // optional field is present but empty, which counts as unreadable.
        using var log = new LogCapture();
        var results = Parse(layout, [Good(layout), bad, Good(layout)]);
        Assert.Equal(3, results.Count);
        Assert.NotNull(results[0]);
        Assert.Null(results[1]);
        Assert.NotNull(results[2]);
        Assert.Single(log.Warnings, w => w.Contains("[1] skipped"));
    }

    [Theory]
    [InlineData(Layout.Normal)]
    [InlineData(Layout.Dragon)]
    [InlineData(Layout.Instant)]
    [InlineData(Layout.Round)]
    public void A_missing_array_or_text_reads_as_nothing(Layout layout)
    {
        // One log covers all three parses and must end with a single warning, so a null array, an
        // empty array and a null text may not each add one.
        using var log = new LogCapture();
        Assert.Empty(Parse(layout, null));
        Assert.Empty(Parse(layout, []));
        var results = Parse(layout, [null, Good(layout)]);
        Assert.Null(results[0]);
        Assert.NotNull(results[1]);
        Assert.Single(log.Warnings);
    }

    [Theory]
    [InlineData(Layout.Normal)]
    [InlineData(Layout.Dragon)]
    [InlineData(Layout.Instant)]
    public void Totals_for_more_seats_than_the_table_has_stop_at_the_fourth(Layout layout)
    {
        using var log = new LogCapture();
        // Six valid texts give four results and one warning for the surplus, not one for each text
        // left out.
        var results = Parse(layout, Enumerable.Repeat(Good(layout), 6).ToArray());
        Assert.Equal(4, results.Count);
        Assert.All(results, Assert.NotNull);
        Assert.Single(log.Warnings);
    }

    [Theory]
    [InlineData(2, 3, 3, false)]
    [InlineData(3, 6, 6, false)]
    [InlineData(4, 9, 9, false)]
    [InlineData(3, 2, 2, false)] // short array: only what is there
    [InlineData(2, 5, 3, true)] // more texts than the hand has
    [InlineData(5, 12, 0, true)] // more players than the table seats
    [InlineData(1, 3, 0, true)]
    [InlineData(0, 3, 0, true)]
    public void Round_results_read_the_smaller_of_the_hands_count_and_the_array(int players, int texts, int read, bool warned)
    {
        // A hand has three rows with one text per opponent, so (players - 1) * 3 texts: 3, 6 or 9.
        // A shorter array is read as it is, without a warning. Five players would need 12 texts
        // and get 12, yet nothing is read, because the player count itself is refused.
        using var log = new LogCapture();
        var results = HandResultParser.ParseRoundResults(Enumerable.Repeat(GoodRound, texts).ToArray(), players);
        Assert.Equal(read, results.Count);
        Assert.All(results, Assert.NotNull);
        Assert.Equal(warned, log.Warnings.Count > 0);
    }

    [Fact]
    public void Huge_values_are_clipped_in_the_log_line()
    {
        using var log = new LogCapture();
        // A number of 5000 digits is too large for any integer type, so the text is skipped; its
        // warning must not repeat the whole value.
        HandResultParser.ParseNormalTotals([$"101:{new string('9', 5000)}:0:101:11500:0:0:5"]);
        Assert.True(log.Warnings.Single().Length < 200);
    }
}
