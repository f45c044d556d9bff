/*
 * Checks the comparers that put cards in order, by sorting seeded random rows and by comparing
 * single pairs. For the random rows the expected order comes from an integer key computed per card
 * and sorted on its own, so a comparer is never checked against itself. Two rank scales meet here:
 * the card enum puts the ace on top, while Card.rank puts it at 0, below the king.
 */
using Vorna.Game.Cards;
using Vorna.Game.Framework;
namespace Vorna.Game.Tests;

public class CardOrderTests
{
    /// <summary>
    /// Fixed seeds make a failing row reproducible. ArrangementSorterTests draws its seeds from
    /// here too, so a change alters both sets of rows.
    /// </summary>
    public static IEnumerable<object[]> Seeds() => Enumerable.Range(1, 8).Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Sorting_any_row_with_every_comparer_never_throws_and_gives_the_documented_order(int seed)
    {
        var random = new Random(seed);
        // The sizes run from the smallest row that needs a comparison to the whole deck.
        foreach (int size in new[] { 2, 3, 5, 13, 52 })
        {
            var numbers = Cards.Draw(random, size);
            // The random group index from 0 to 2 matters only to GroupedCardOrder below; the other
            // comparers must give the same order whatever it is.
            var objects = numbers.Select(n => (ICardObject)new TestCard(((PlayingCards)n).ToString(), random.Next(3))).ToList();

            var byValue = objects.ToList();
            byValue.Sort(new ValueCardOrder());
            Assert.Equal(objects.Select(o => VornaUtilities.GetCardEnum(o.CardCode)).Order(), byValue.Select(o => VornaUtilities.GetCardEnum(o.CardCode)));

            var bySuit = objects.ToList();
            bySuit.Sort(new SuitCardOrder());
            Assert.Equal(objects.Select(o => suitFirst(o.CardCode)).Order(), bySuit.Select(o => suitFirst(o.CardCode)));

            var grouped = objects.ToList();
            grouped.Sort(new GroupedCardOrder());
            // The card enum is at most 51, so a factor of 100 lets the group decide first and the
            // card only within a group.
            Assert.Equal(objects.Select(o => o.GroupIndex * 100 + VornaUtilities.GetCardEnum(o.CardCode)).Order(),
                grouped.Select(o => o.GroupIndex * 100 + VornaUtilities.GetCardEnum(o.CardCode)));

            var playing = numbers.Select(n => (PlayingCards)n).ToList();
            playing.Sort(new ValueCardOrderOffline());
            // Casting to PlayingCards keeps the wire number, so the sorted list has to differ from
            // plain numeric order: D1 is wire number 0 but sorts as card enum 48.
            Assert.Equal(playing.Select(p => VornaUtilities.GetCardEnum(p.ToString())), numbers.Select(n => VornaUtilities.GetCardEnum(((PlayingCards)n).ToString())).Order());

            var cards = numbers.Select(n => new Card(((PlayingCards)n).ToString())).ToList();
            var highFirst = cards.ToList();
            highFirst.Sort(Card.CardSort());
            // Suits run from 1 to 4, so a factor of 5 keeps rank ahead of suit, and the minus sign
            // turns the order around. S13 gives -64 and comes first, D13 gives -61, and D1 gives
            // -1 and comes last.
            Assert.Equal(cards.Select(c => -(c.rank * 5 + c.suit)).Order(), highFirst.Select(c => -(c.rank * 5 + c.suit)));

            var byRank = cards.ToList();
            byRank.Sort();
            // Only ranks are compared, because CompareTo ignores the suit and List.Sort does not
            // keep the order of equal items.
            Assert.Equal(cards.Select(c => c.rank).Order(), byRank.Select(c => c.rank));
        }
    }

    [Fact]
    public void Sorting_rows_with_repeated_ranks_keeps_working()
    {
        // Many equal rank indexes are where an inconsistent comparer makes the sort fail.
        var cards = Enumerable.Range(0, 200).Select(i => new Card(i % 4 + 1, i % 2)).ToList();
        cards.Sort();
        cards.Sort(Card.CardSort());
        // After the second sort the highest rank leads, and within it the highest suit.
        Assert.Equal(1, cards[0].rank);
        Assert.Equal(4, cards[0].suit);
    }

    /// <summary>
    /// Values reach at most 12, so the suit decides first and the value breaks ties.
    /// </summary>
    static int suitFirst(string code) => VornaUtilities.GetCardSuit(code) * 100 + VornaUtilities.GetCardValue(code);

    [Fact]
    public void Card_comparisons()
    {
        var aceOfSpades = new Card("S1");
        var kingOfDiamonds = new Card("D13");
        var kingOfSpades = new Card("S13");
        var comparer = Card.CardSort();
        // CardSort puts the higher card first, so -1 here means higher. CompareTo below runs the
        // other way, and king and ace swap signs.
        Assert.Equal(-1, comparer.Compare(kingOfSpades, kingOfDiamonds));
        Assert.Equal(1, comparer.Compare(kingOfDiamonds, kingOfSpades));
        Assert.Equal(-1, comparer.Compare(kingOfDiamonds, aceOfSpades));
        Assert.Equal(0, comparer.Compare(kingOfSpades, new Card("S13")));
        Assert.Equal(1, kingOfDiamonds.CompareTo(aceOfSpades));
        Assert.Equal(-1, aceOfSpades.CompareTo(kingOfDiamonds));
        Assert.Equal(0, kingOfDiamonds.CompareTo(kingOfSpades));
    }

    /// <summary>
    /// The result follows the card enum: S2 is 3 and D3 is 4, so the higher suit does not lift the
    /// two, while D1 at 48 passes S13 at 47.
    /// </summary>
    [Theory]
    [InlineData("D2", "C2", -1)]
    [InlineData("S2", "D3", -1)]
    [InlineData("D1", "S13", 1)]
    [InlineData("H7", "H7", 0)]
    public void Value_order_puts_value_before_suit(string x, string y, int expected) =>
        Assert.Equal(expected, new ValueCardOrder().Compare(new TestCard(x), new TestCard(y)));

    [Theory]
    [InlineData("D1", "C2", -1)]
    [InlineData("S2", "H1", 1)]
    [InlineData("H2", "H1", -1)]
    [InlineData("H7", "H7", 0)]
    public void Suit_order_puts_suit_before_value(string x, string y, int expected) =>
        Assert.Equal(expected, new SuitCardOrder().Compare(new TestCard(x), new TestCard(y)));

    [Fact]
    public void Grouped_order_puts_the_row_first_and_offline_order_reads_the_wire_numbers()
    {
        Assert.Equal(-1, new GroupedCardOrder().Compare(new TestCard("S1", 0), new TestCard("D2", 1)));
        // In the same group the card decides, and the ace is above the two.
        Assert.Equal(1, new GroupedCardOrder().Compare(new TestCard("S1", 1), new TestCard("D2", 1)));
        Assert.Equal(1, new ValueCardOrderOffline().Compare(PlayingCards.D1, PlayingCards.S13));
        Assert.Equal(-1, new ValueCardOrderOffline().Compare(PlayingCards.D2, PlayingCards.C2));
    }
}
