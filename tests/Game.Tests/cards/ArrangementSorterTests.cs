/*
 * Checks how ArrangementSorter orders the cards inside a row and how three rows become one list of
 * card numbers. Cards.Row turns a string of codes into card objects, SortRow reorders that list in
 * place, and Cards.Codes turns it back into text to compare. Fixed rows check exact orders, and
 * seeded random rows check that no card is lost.
 */
using Vorna.Game.Cards;
namespace Vorna.Game.Tests;

public class ArrangementSorterTests
{
    /// <summary>
    /// A pair in a three-card row is gathered only when its cards already stand side by side: S13
    /// D7 C7 goes out as D7 C7 S13, but D7 S13 C7 goes out highest first, as S13 C7 D7.
    /// </summary>
    [Theory]
    [InlineData("S9 D2 S13 S2 C11", "D2 S2 S9 C11 S13")]
    [InlineData("S13 D7 C7", "D7 C7 S13")]
    [InlineData("D13 D7 C7", "D7 C7 D13")]
    [InlineData("D7 S13 C7", "S13 C7 D7")]
    [InlineData("D7 C7 H7", "D7 C7 H7")]
    [InlineData("H5 S13 C2", "S13 H5 C2")]
    [InlineData("H9 D3 H2 H13 H5", "H13 H9 H5 D3 H2")]
    [InlineData("H9 H3 H2 H13 H5", "H2 H3 H5 H9 H13")]
    [InlineData("C9 C10 C11 C12 C13", "C9 C10 C11 C12 C13")]
    [InlineData("S7 D2 H7 D7 C7", "D7 C7 H7 S7 D2")]
    [InlineData("D9 C2 D2 H9 S9", "D9 H9 S9 D2 C2")]
    [InlineData("D6 S3 D4 H5 D2", "D2 S3 D4 H5 D6")]
    [InlineData("D6 S1 D4 H6 D2", "D6 H6 D2 D4 S1")]
    [InlineData("H9 D2 S13 C2 D9", "D9 H9 D2 C2 S13")]
    [InlineData("H9 D2 S13 C12 D8", "S13 C12 H9 D8 D2")]
    public void Rows_go_out_with_their_best_combination_first(string row, string expected)
    {
        var cards = Cards.Row(row);
        ArrangementSorter.SortRow(cards);
        Assert.Equal(expected, Cards.Codes(cards));
    }

    [Theory]
    [MemberData(nameof(CardOrderTests.Seeds), MemberType = typeof(CardOrderTests))]
    public void Sorting_keeps_every_card_of_the_row(int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < 200; i++)
        {
            var cards = Cards.Draw(random, i % 2 == 0 ? 3 : 5).Select(n => new TestCard(((PlayingCards)n).ToString())).ToList();
            var before = cards.ToHashSet();
            ArrangementSorter.SortRow(cards);
            // SetEquals ignores repeats in the list, so the count below is what catches a card
            // that was put in twice.
            Assert.True(before.SetEquals(cards), Cards.Codes(cards));
            Assert.Equal(before.Count, cards.Count);
        }
    }

    [Fact]
    public void The_deck_goes_out_back_row_first_as_wire_numbers()
    {
        var front = Cards.Row("D1 C1 H2");
        var middle = Cards.Row("S3 D4 C5 H6 S7");
        var back = Cards.Row("D13 C13 H13 S13 D12");
        // A wire number is suit index * 13 + number - 1, so S3 gives 3 * 13 + 2 = 41.
        Assert.Equal([12, 25, 38, 51, 11, 41, 3, 17, 31, 45, 0, 13, 27], ArrangementSorter.ToUserMakeDeck(front, middle, back));
        Assert.Throws<ArgumentException>(() => ArrangementSorter.ToUserMakeDeck(middle, front, back));
    }

    [Fact]
    public void Rows_of_another_size_fail_at_once() =>
        Assert.Throws<ArgumentException>(() => ArrangementSorter.SortRow(Cards.Row("D1 C1 H2 S3")));
}
