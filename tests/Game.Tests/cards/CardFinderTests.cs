/*
 * Checks the combination finders of VornaUtilities against hand-written rows. The finders of
 * pairs, straights and the like return a list of candidate card lists, or null when the row holds
 * no such combination, and codes() turns either result into text so that one comparison covers
 * both. Some finders sort the caller's row in place, so where calls share a row their order
 * matters.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Tests;

public class CardFinderTests
{
    const string none = "(none)";

    /// <summary>
    /// Null becomes the single entry "(none)", while an empty list would give an empty array, so a
    /// finder that returns an empty list instead of null fails the comparison.
    /// </summary>
    static string[] codes(List<List<TestCard>>? candidates) => candidates?.Select(c => Cards.Codes(c)).ToArray() ?? [none];

    [Fact]
    public void Straights_give_one_candidate_per_start_card()
    {
        var row = Cards.Row("D9 S5 D6 H7 D5 C8");
        // D5 and S5 can both start the run, so each gets its own candidate with the same four
        // following cards.
        Assert.Equal(["D5 D6 H7 C8 D9", "S5 D6 H7 C8 D9"], codes(VornaUtilities.GetStraightList(row)));
        Assert.Equal("D5 S5 D6 H7 C8 D9", Cards.Codes(row)); // sorted in place by value
    }

    /// <summary>
    /// The ace counts only as the highest card here: D10 to H1 is a straight, but D1 C2 H3 S4 D5 is
    /// none, although Hand values that row as one. Six cards in sequence give two overlapping
    /// candidates.
    /// </summary>
    [Theory]
    [InlineData("D1 C2 H3 S4 D5", null)]
    [InlineData("D10 C11 H12 S13 H1", "D10 C11 H12 S13 H1")]
    [InlineData("D2 C3 H4 S5 D7", null)]
    [InlineData("D2 C3 H4 S5 D6 C7", "D2 C3 H4 S5 D6|C3 H4 S5 D6 C7")]
    [InlineData("D2 C3 H4 S5", null)]
    public void Straight_cases(string hand, string? expected) =>
        Assert.Equal(expected?.Split('|') ?? [none], codes(VornaUtilities.GetStraightList(Cards.Row(hand))));

    [Fact]
    public void Four_of_a_kind_takes_the_lowest_other_card_and_is_no_full_house()
    {
        var row = Cards.Row("S7 D2 H7 D7 C7");
        Assert.Equal(["D7 C7 H7 S7 D2"], codes(VornaUtilities.GetFourOfAKindList(row)));
        // Three of the sevens would leave only S7 and D2, which are no pair.
        Assert.Null(VornaUtilities.GetFullHouses(row, true));
        Assert.Null(VornaUtilities.GetFourOfAKindList(Cards.Row("D7 C7 H7 S7")));
    }

    [Fact]
    public void Full_houses_combine_every_triple_with_every_pair_outside_it()
    {
        var row = Cards.Row("D9 C2 D2 H9 S9 H2");
        // Pairs are neighbours in the sorted row, so the nines give D9 H9 and H9 S9 but not D9 S9.
        // Triples come in ascending value, and each is followed by its pairs.
        Assert.Equal(["D2 C2 H2 D9 H9", "D2 C2 H2 H9 S9", "D9 H9 S9 D2 C2", "D9 H9 S9 C2 H2"],
            codes(VornaUtilities.GetFullHouses(row, true)));
        Assert.Null(VornaUtilities.GetFullHouses(Cards.Row("D9 C9 H9 S2 D3"), true));
        // The type argument is spelled out because a bare null gives the compiler nothing to infer
        // it from.
        Assert.Null(VornaUtilities.GetFullHouses<TestCard>(null, true));
    }

    [Fact]
    public void Flushes_take_the_five_lowest_cards_of_each_suit()
    {
        var row = Cards.Row("S1 H2 S9 H9 S4 H4 S3 H13 S13 H7 S12");
        // S1 is left out because the ace has the highest value and five lower spades are present.
        // Hearts come before spades by suit order, not by their place in the row.
        Assert.Equal(["H2 H4 H7 H9 H13", "S3 S4 S9 S12 S13"], codes(VornaUtilities.GetFlushList(row)));
        Assert.Null(VornaUtilities.GetFlushList(Cards.Row("S1 S2 S9 S3 H4")));
    }

    [Fact]
    public void Straight_flushes_run_within_one_suit_without_wrap()
    {
        Assert.Equal(["H5 H6 H7 H8 H9", "H6 H7 H8 H9 H10"], codes(VornaUtilities.GetStraightFlushList(Cards.Row("H9 H5 D4 H7 H6 H8 H10"))));
        // With the ace only high, H1 to H5 has a gap between H5 and the ace, so no run of five is
        // left.
        Assert.Null(VornaUtilities.GetStraightFlushList(Cards.Row("H1 H2 H3 H4 H5")));
        Assert.Equal(["H10 H11 H12 H13 H1"], codes(VornaUtilities.GetStraightFlushList(Cards.Row("H1 H13 H12 H11 H10"))));
        Assert.Null(VornaUtilities.GetStraightFlushList(Cards.Row("H5 H6 C7 H8 H9")));
    }

    [Fact]
    public void Triples_and_pairs_come_with_the_first_other_cards()
    {
        var row = Cards.Row("D7 S7 C5 H7 D13 C7");
        // This call sorts the row, and the GetPairs calls below pass false and rely on that order.
        // S7 is not used to fill up D7 C7 H7, because the added cards must have another value.
        Assert.Equal(["D7 C7 H7 C5 D13", "C7 H7 S7 C5 D13"], codes(VornaUtilities.GetTriples(row, true, true)));
        Assert.Equal(["D7 C7", "C7 H7", "H7 S7"], codes(VornaUtilities.GetPairs(row, false, 0)));
        Assert.Equal(["D7 C7 C5", "C7 H7 C5", "H7 S7 C5"], codes(VornaUtilities.GetPairs(row, false, 1)));
        // With no other card to add, the triple comes back alone instead of being dropped.
        Assert.Equal(["D7 C7 H7"], codes(VornaUtilities.GetTriples(Cards.Row("D7 C7 H7"), false, true)));
    }

    [Fact]
    public void Only_neighbouring_cards_pair_up_in_an_unsorted_row()
    {
        var row = Cards.Row("D7 S13 C7");
        // Has to run before the sorting call below, which moves D7 and C7 next to each other for
        // good.
        Assert.Null(VornaUtilities.GetPairs(row, false, 1));
        Assert.Equal(["D7 C7 S13"], codes(VornaUtilities.GetPairs(row, true, 1)));
        Assert.Null(VornaUtilities.GetPairs(Cards.Row("D7"), true, 1));
        Assert.Null(VornaUtilities.GetPairs<TestCard>(null, true, 1));
    }

    [Fact]
    public void Two_pairs_extend_the_last_pair_with_the_one_before_and_other_cards()
    {
        var row = Cards.Row("H9 D2 S13 C2 D9");
        var pairs = codes(VornaUtilities.GetTwoPairs(row, true, 1));
        // The first pair has none before it and stays in the list as a bare two-card candidate, so
        // the full two-pair row is the last entry, not the first.
        Assert.Equal(["D2 C2", "D9 H9 D2 C2 S13"], pairs);
        Assert.Null(VornaUtilities.GetTwoPairs(Cards.Row("D2 C2 H5 S9 D13"), true, 1));
        Assert.Null(VornaUtilities.GetTwoPairs(Cards.Row("D2"), true, 1));
    }

    /// <summary>
    /// A count of 0 still gives one card, a negative count gives none, and a count above the row
    /// size gives the whole row. Equal values are ordered by suit, so S1 comes before D1.
    /// </summary>
    [Theory]
    [InlineData("D2 S9 C13 H5 D11", 0, "C13")]
    [InlineData("D2 S9 C13 H5 D11", 3, "C13 D11 S9")]
    [InlineData("D2 S9 C13 H5 D11", 9, "C13 D11 S9 H5 D2")]
    [InlineData("D2 S9 C13 H5 D11", -1, "")]
    [InlineData("D1 S1 C13", 2, "S1 D1")]
    public void High_cards_come_highest_first(string hand, int count, string expected) =>
        Assert.Equal(expected, Cards.Codes(VornaUtilities.GetHighCard(Cards.Row(hand), count)));

    [Fact]
    public void Lowest_single_card_passes_over_the_restricted_value()
    {
        // The second argument is a card value, not a printed number: 0 rules out the twos, which
        // leaves C3 as the lowest. The value 5 stands for the sevens, which this row lacks, so D2
        // is found.
        Assert.Equal("C3", VornaUtilities.GetLowestSingleCard(Cards.Row("S2 C3 D2 H9"), 0)?.CardCode);
        Assert.Equal("D2", VornaUtilities.GetLowestSingleCard(Cards.Row("S2 C3 D2 H9"), 5)?.CardCode);
        Assert.Null(VornaUtilities.GetLowestSingleCard(Cards.Row("S2 D2"), 0));
    }

    [Fact]
    public void Finders_of_five_card_combinations_leave_short_rows_alone()
    {
        var row = Cards.Row("H7 D13 S7 D7");
        Assert.Null(VornaUtilities.GetStraightFlushList(row));
        Assert.Null(VornaUtilities.GetFourOfAKindList(row));
        Assert.Null(VornaUtilities.GetFullHouses(row, true));
        Assert.Null(VornaUtilities.GetFlushList(row));
        Assert.Null(VornaUtilities.GetStraightList(row));
        // The short row also keeps its order, so these finders must check the size before they
        // sort.
        Assert.Equal("H7 D13 S7 D7", Cards.Codes(row));
    }
}
