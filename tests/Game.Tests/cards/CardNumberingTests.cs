/*
 * Holds the card numberings used across the game to one another, starting from codes such as S13.
 * Card keeps a suit from 1 and a rank from 0, VornaUtilities gives a suit from 0, a value with the
 * ace on top and a combined card enum, and PlayingCardCodes gives the wire number. AllCards
 * supplies the 52 codes with their suit index and number, and the remaining cases cover malformed
 * codes, which the three classes treat differently.
 */
using Vorna.Game.Cards;
using Vorna.Game.Framework;
namespace Vorna.Game.Tests;

public class CardNumberingTests
{
    public static IEnumerable<object[]> AllCards()
    {
        // The order of the letters sets the suit index that the formulas below use.
        var suits = "DCHS";
        for (int s = 0; s < 4; s++)
            for (int n = 1; n <= 13; n++)
                yield return [$"{suits[s]}{n}", s, n];
    }

    [Theory]
    [MemberData(nameof(AllCards))]
    public void Every_card_has_its_four_numbers(string code, int suit, int number)
    {
        var card = new Card(code);
        Assert.Equal(suit + 1, card.getSuit());
        Assert.Equal(number - 1, card.getRank());
        Assert.Equal(code, card.toString());

        // The ace moves above the king: C1 has value 12, card enum 1 + 4 * 12 = 49 and wire number
        // 1 * 13 + 0 = 13.
        int value = number == 1 ? 12 : number - 2;
        Assert.Equal(suit, VornaUtilities.GetCardSuit(code));
        Assert.Equal(value, VornaUtilities.GetCardValue(code));
        Assert.Equal(suit + 4 * value, VornaUtilities.GetCardEnum(code));

        var playing = PlayingCardCodes.Parse(code);
        Assert.Equal(suit * 13 + number - 1, (int)playing);
        Assert.Equal(code, playing.ToString());
        Assert.Equal(code, PlayingCardCodes.ToCode(playing));
        Assert.Equal(playing, PlayingCardCodes.Parse(code.ToLowerInvariant()));
    }

    [Fact]
    public void The_card_enum_and_the_wire_number_each_number_the_52_cards_once()
    {
        Assert.Equal(Enumerable.Range(0, 52), Cards.AllCodes.Select(VornaUtilities.GetCardEnum).Order());
        Assert.Equal(Enumerable.Range(0, 52), Cards.AllCodes.Select(c => (int)PlayingCardCodes.Parse(c)).Order());
        // Enum.GetNames lists names by ascending value, so this also requires AllCodes to stand in
        // wire-number order.
        Assert.Equal(Cards.AllCodes, Enum.GetNames<PlayingCards>());
    }

    /// <summary>
    /// The number is not range-checked: D-20 gives -9, while a number that can't be read gives -1.
    /// A caller that looks only for -1 would miss the other negatives.
    /// </summary>
    [Theory]
    [InlineData("D1", 12)]
    [InlineData("D2", 0)]
    [InlineData("S13", 11)]
    [InlineData("Dx", -1)]
    [InlineData("D", -1)]
    [InlineData("D-20", -9)]
    [InlineData("", -1)]
    public void Card_value_follows_the_number(string code, int expected) =>
        Assert.Equal(expected, VornaUtilities.GetCardValue(code));

    /// <summary>
    /// A negative value is turned into -1 here instead of going into the formula, so D-20 does not
    /// end as 0 + 4 * -9 = -36.
    /// </summary>
    [Theory]
    [InlineData("S13", 47)]
    [InlineData("C1", 49)]
    [InlineData("D2", 0)]
    [InlineData("S1", 51)]
    [InlineData("d5", 12)]
    [InlineData("X5", -1)]
    [InlineData("B5", -1)]
    [InlineData("Dq", -1)]
    [InlineData("D-20", -1)]
    public void Card_enum_cases(string code, int expected) => Assert.Equal(expected, VornaUtilities.GetCardEnum(code));

    [Theory]
    [InlineData("d5", 0)]
    [InlineData("c5", 1)]
    [InlineData("h5", 2)]
    [InlineData("S5", 3)]
    [InlineData("X5", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void Card_suit_ignores_letter_case(string? code, int expected) => Assert.Equal(expected, VornaUtilities.GetCardSuit(code));

    [Fact]
    public void Edge_codes_of_the_card_rules()
    {
        var ace = new Card("D1");
        Assert.Equal((1, 0), (ace.suit, ace.rank));
        Assert.Equal("D1", ace.toString());
        Assert.Equal(48, (int)PlayingCardCodes.Parse("S10"));
        Assert.Equal("13", Card.rankAsString(12));
        Assert.Equal("H10", new Card(3, 9).toString());
    }

    /// <summary>
    /// Suit and rank are looked up separately and by exact text, so one may be known while the
    /// other is -1. Lower-case d, a leading zero and a trailing space all miss. B is found at suit
    /// index 0, yet such a card is still not valid.
    /// </summary>
    [Theory]
    [InlineData("X5", -1, 4)]
    [InlineData("D14", 1, -1)]
    [InlineData("d1", -1, 0)]
    [InlineData("D01", 1, -1)]
    [InlineData("D0", 1, -1)]
    [InlineData("S1 ", 4, -1)]
    [InlineData("B3", 0, 2)]
    [InlineData("", -1, -1)]
    public void Unknown_parts_of_a_code_give_index_minus_one(string code, int suit, int rank)
    {
        var card = new Card(code);
        Assert.Equal((suit, rank), ((int)card.suit, (int)card.rank));
        Assert.False(card.IsValid);
    }

    [Theory]
    [InlineData("D0")]
    [InlineData("D14")]
    [InlineData("D01")]
    [InlineData("X5")]
    [InlineData("5")]
    [InlineData("")]
    [InlineData(null)]
    public void Codes_that_name_no_card_have_no_wire_number(string? code)
    {
        Assert.False(PlayingCardCodes.TryParse(code, out _));
        // Null is checked through TryParse alone.
        if (code != null) Assert.Throws<ArgumentException>(() => PlayingCardCodes.Parse(code));
    }
}
