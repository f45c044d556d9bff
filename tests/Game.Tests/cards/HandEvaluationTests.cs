/*
 * Checks how a row of three or five cards is valued, compared and judged within an arrangement.
 * Hand works on card objects and gives a vector of six numbers, with the category first and the
 * tie-breakers after it; RowEvaluator works on wire numbers and packs the same vector into one
 * int. Many cases feed the same codes to both, so a rule changed in one and not in the other fails
 * here. Further cases cover mission kinds, the cards to highlight and rows that must be refused.
 */
using Vorna.Game.Cards;
namespace Vorna.Game.Tests;

public class HandEvaluationTests
{
    static Hand hand(string codes) => new(Cards.Row(codes));

    /// <summary>
    /// Ranks run from 1 for a two to 13 for an ace and suits from 1 for D to 4 for S, with unused
    /// entries at 0. A high card or pair gives rank and suit, where a pair uses its lowest suit: S2
    /// and H2 give 1 and 3. A flush gives its suit and the four highest ranks, so H2 H5 H9 H11 H13
    /// becomes 6, 3, 12, 10, 8, 4.
    /// </summary>
    [Theory]
    // five-card rows, every category
    [InlineData("D2 C5 H9 S11 D13", 1, 12, 1, 0, 0, 0)]
    [InlineData("H1 D2 C5 H9 S11", 1, 13, 3, 0, 0, 0)]
    [InlineData("D13 S13 C2 H5 D9", 2, 12, 1, 0, 0, 0)]
    [InlineData("S2 C9 H2 D5 C4", 2, 1, 3, 0, 0, 0)]
    [InlineData("D13 S13 C2 H2 D9", 3, 12, 1, 1, 0, 0)]
    [InlineData("C1 H1 D7 S7 D9", 3, 13, 6, 2, 0, 0)]
    [InlineData("D7 C7 H7 S1 D2", 4, 6, 13, 1, 0, 0)]
    [InlineData("D9 C10 H11 S12 D13", 5, 12, 1, 0, 0, 0)]
    [InlineData("D2 C3 H4 S5 D6", 5, 5, 1, 0, 0, 0)]
    [InlineData("D10 C11 H12 S13 C1", 5, 13, 12, 2, 0, 0)]
    [InlineData("S1 D2 C3 H4 D5", 5, 13, 4, 4, 0, 0)]
    [InlineData("H2 H5 H9 H11 H13", 6, 3, 12, 10, 8, 4)]
    [InlineData("S1 S3 S5 S7 S9", 6, 4, 13, 8, 6, 4)]
    [InlineData("D7 C7 H7 S13 D13", 7, 6, 12, 0, 0, 0)]
    [InlineData("D2 C2 H2 S1 D1", 7, 1, 13, 0, 0, 0)]
    [InlineData("D9 C9 H9 S9 D2", 8, 8, 1, 0, 0, 0)]
    [InlineData("D1 C1 H1 S1 C13", 8, 13, 12, 0, 0, 0)]
    [InlineData("H9 H10 H11 H12 H13", 9, 3, 12, 0, 0, 0)]
    [InlineData("H1 H2 H3 H4 H5", 9, 3, 13, 0, 0, 0)]
    [InlineData("C6 C2 C4 C3 C5", 9, 2, 5, 0, 0, 0)]
    [InlineData("H1 H13 H12 H11 H10", 10, 3, 3, 0, 0, 0)]
    [InlineData("S10 S1 S12 S11 S13", 10, 4, 4, 0, 0, 0)]
    // a wrap-around is no straight
    [InlineData("D12 C13 H1 S2 D3", 1, 13, 3, 0, 0, 0)]
    // three-card rows: only high card, pair and triple
    [InlineData("D2 C5 H9", 1, 8, 3, 0, 0, 0)]
    [InlineData("D1 S13 C2", 1, 13, 1, 0, 0, 0)]
    [InlineData("S11 D11 C2", 2, 10, 1, 0, 0, 0)]
    [InlineData("H1 C9 S1", 2, 13, 3, 0, 0, 0)]
    [InlineData("D7 C7 H7", 4, 6, 0, 0, 0, 0)]
    [InlineData("D1 C1 H1", 4, 13, 0, 0, 0, 0)]
    [InlineData("D2 C3 H4", 1, 3, 3, 0, 0, 0)]
    [InlineData("H2 H5 H9", 1, 8, 3, 0, 0, 0)]
    [InlineData("H12 H13 H1", 1, 13, 3, 0, 0, 0)]
    public void Rows_evaluate_to_their_value_vector(string codes, int v0, int v1, int v2, int v3, int v4, int v5)
    {
        int[] expected = [v0, v1, v2, v3, v4, v5];
        var row = hand(codes);
        Assert.Equal(expected, row.value);
        Assert.Equal(v0, row.retHouse());
        Assert.Equal(row.cards.Length, row.DeckSize);
        // The packed int must equal the packed expected vector, which ties RowEvaluator to Hand
        // for this row.
        Assert.Equal(RowEvaluator.Pack(expected), RowEvaluator.Evaluate(Cards.Numbers(codes)));
    }

    /// <summary>
    /// Vectors compare entry by entry from the left. An ace straight carries its second-highest
    /// rank, so ten-to-ace (13, 12) beats ace-to-five (13, 4), and both beat nine-to-king, which
    /// starts with 12. For pairs the lowest suit decides: C13 H13 has 2 and beats D13 S13 with 1,
    /// although the latter holds the spade.
    /// </summary>
    [Theory]
    // straights: ten-to-ace > ace-to-five > nine-to-king > lower
    [InlineData("D10 C11 H12 S13 C1", "S1 D2 C3 H4 D5")]
    [InlineData("D1 C2 H3 S4 D5", "S9 S10 H11 H12 D13")]
    [InlineData("D9 C10 H11 S12 D13", "S8 S9 S10 S11 H12")]
    [InlineData("S2 C3 H4 D5 S6", "H2 C3 H4 D5 D6")]
    // flushes: suit first, then the four highest ranks
    [InlineData("S2 S3 S4 S5 S7", "H1 H13 H12 H11 H9")]
    [InlineData("H13 H11 H9 H7 H3", "H13 H11 H9 H6 H5")]
    [InlineData("C1 C3 C5 C7 C9", "D1 D13 D12 D11 D9")]
    // straight flushes: suit first; ace-to-five above nine-to-king; any king-and-ace one above all
    [InlineData("H1 H2 H3 H4 H5", "H9 H10 H11 H12 H13")]
    [InlineData("S2 S3 S4 S5 S6", "H9 H10 H11 H12 H13")]
    [InlineData("D1 D13 D12 D11 D10", "S9 S10 S11 S12 S13")]
    [InlineData("S10 S11 S12 S13 S1", "H10 H11 H12 H13 H1")]
    // a pair is decided by its rank and then its lowest suit, never by the other cards
    [InlineData("C13 H13 D2 C3 D4", "D13 S13 S1 H12 S11")]
    [InlineData("D1 C1 D2 C3 D4", "D13 C13 H1 S12 S11")]
    [InlineData("C13 H13 D2", "D13 S13 S1")]
    // two pairs: higher pair, then lower pair, then the lowest suit of the higher pair
    [InlineData("D1 C1 D2 C2 D3", "D13 C13 D12 C12 D11")]
    [InlineData("H13 S13 H5 S5 D2", "D13 C13 D4 C4 S1")]
    [InlineData("C13 H13 D4 C4 D2", "D13 S13 H4 S4 S1")]
    // high card: only the highest card and its suit
    [InlineData("S13 D2 C3 H4 D6", "H13 D12 C11 H10 D8")]
    // triple: rank, then the two other cards
    [InlineData("D7 C7 H7 S1 D2", "D7 C7 H7 S13 D12")]
    [InlineData("D8 C8 H8 S2 D3", "D7 C7 H7 S1 D13")]
    // category order
    [InlineData("D2 C2 H3 S4 D5", "D1 C13 H12 S11 D9")]
    [InlineData("D2 C2 H3 S3 D5", "D1 C1 H12 S11 D9")]
    [InlineData("D2 C2 H2 S5 D9", "D1 C1 H13 S13 D9")]
    [InlineData("D2 C3 H4 S5 D6", "D1 C1 H1 S13 D9")]
    [InlineData("D2 D4 D6 D8 D9", "S1 C13 H12 S11 D10")]
    [InlineData("D2 C2 H2 S3 D3", "S1 S2 S4 S5 S9")]
    [InlineData("D2 C2 H2 S2 D3", "D1 C1 H1 S13 D13")]
    [InlineData("D2 D3 D4 D5 D6", "D1 C1 H1 S1 D13")]
    // front row against middle row, compared directly
    [InlineData("D7 C7 H7 S1 D2", "D7 C7 H7")]
    [InlineData("D1 C1 H1", "D13 C13 D12 C12 S11")]
    [InlineData("H1 S1 D2 C3 H4", "D1 C1 S2")]
    [InlineData("S1 D2 C3", "H1 D4 C6 H8 S10")]
    [InlineData("D2 C5 H9 S11 D13", "C2 D5 H9 S11 H12")]
    public void Higher_row_compares_above_lower_row(string higher, string lower)
    {
        var a = hand(higher);
        var b = hand(lower);
        Assert.Equal(1, a.compareTo(b));
        // Comparing the other way round catches a comparison that is not symmetric.
        Assert.Equal(-1, b.compareTo(a));
        // Packed values have to rank rows by plain integer comparison, so the category must weigh
        // most and each later entry less.
        Assert.True(RowEvaluator.Evaluate(Cards.Numbers(higher)) > RowEvaluator.Evaluate(Cards.Numbers(lower)));
    }

    /// <summary>
    /// These rows differ only in cards the vector leaves out: the lowest flush card in the first
    /// case, the three cards beside the pair in the second. Zero therefore means equal strength,
    /// not equal cards.
    /// </summary>
    [Theory]
    [InlineData("H13 H11 H9 H7 H2", "H13 H11 H9 H7 H3")]
    [InlineData("D13 S13 C2 H5 D9", "D13 S13 H1 S11 S12")]
    public void Rows_with_equal_vectors_compare_as_zero(string a, string b) => Assert.Equal(0, hand(a).compareTo(hand(b)));

    /// <summary>
    /// Back must be strictly above middle and middle strictly above front, so a tie already fouls.
    /// With a pair of sevens in both rows, S7 H7 in front has lowest suit 3 and beats C7 D7 in the
    /// middle with 1, which fouls.
    /// </summary>
    [Theory]
    [InlineData("D2 C5 H9", "D3 C6 H10 S11 D13", "C3 S6 H12 S12 D1", false)]
    [InlineData("D13 S13 C2", "D3 C6 H10 S11 D13", "C3 S6 H12 S12 D1", true)]
    [InlineData("D2 C5 H9", "C3 S6 H12 S12 D1", "D3 C6 H10 S11 D13", true)]
    // equality fouls: back equal to middle, middle equal to front
    [InlineData("D2 C5 H9", "H13 H11 H9 H7 H3", "H13 H11 H9 H7 H2", true)]
    // a middle pair of sevens with the lower lowest suit ranks below a front pair of sevens
    [InlineData("S7 H7 D5", "C7 D7 S1 H8 D2", "C2 C3 C4 C5 C6", true)]
    [InlineData("C7 D7 S5", "S7 H7 S1 H8 D2", "C2 C3 C4 C5 C6", false)]
    public void Arrangement_is_fouled_unless_back_beats_middle_beats_front(string front, string middle, string back, bool fouled)
    {
        // rows share cards here only to build exact equalities; the rule reads the vectors alone
        Assert.Equal(fouled, Hand.IsFouled(hand(front), hand(middle), hand(back)));
        // The same verdict has to come from the packed values, without any Hand object.
        Assert.Equal(fouled, RowEvaluator.IsFouled(RowEvaluator.Evaluate(Cards.Numbers(front)),
            RowEvaluator.Evaluate(Cards.Numbers(middle)), RowEvaluator.Evaluate(Cards.Numbers(back))));
    }

    /// <summary>
    /// Pairs count for missions only in three-card rows, where jacks to aces have kinds of their
    /// own and lower pairs share one. A pair in a five-card row gives None, as does a triple in a
    /// three-card row. Four of a kind and straight flushes give None too, so a stronger row does
    /// not fulfil a weaker kind.
    /// </summary>
    [Theory]
    [InlineData("D11 S11 C2", MissionType.PairJack)]
    [InlineData("D12 S12 C2", MissionType.PairQueen)]
    [InlineData("D13 S13 C2", MissionType.PairKing)]
    [InlineData("D1 S1 C2", MissionType.PairAce)]
    [InlineData("D10 S10 C2", MissionType.Pair)]
    [InlineData("D2 S2 C1", MissionType.Pair)]
    [InlineData("D11 S11 C11", MissionType.None)]
    [InlineData("D1 S13 C12", MissionType.None)]
    [InlineData("D11 S11 C2 H5 D9", MissionType.None)]
    [InlineData("D2 C5 H9 S11 D13", MissionType.None)]
    [InlineData("D13 S13 C2 H2 D9", MissionType.TwoPair)]
    [InlineData("D7 C7 H7 S1 D2", MissionType.Triple)]
    [InlineData("S1 D2 C3 H4 D5", MissionType.Straight)]
    [InlineData("H2 H5 H9 H11 H13", MissionType.Flush)]
    [InlineData("D7 C7 H7 S13 D13", MissionType.FullHouse)]
    [InlineData("D9 C9 H9 S9 D2", MissionType.None)]
    [InlineData("H9 H10 H11 H12 H13", MissionType.None)]
    [InlineData("H1 H13 H12 H11 H10", MissionType.None)]
    public void Rows_fulfil_their_mission_kind(string codes, MissionType expected) => Assert.Equal(expected, hand(codes).missionType);

    /// <summary>
    /// The cards keep the order they had in the row and are not grouped: D13 C2 S13 H2 D9 gives D13
    /// C2 S13 H2. A high card gives just that one card, and a full house gives all five.
    /// </summary>
    [Theory]
    [InlineData("D2 C5 H9 S11 D13", "D13")]
    [InlineData("H1 D2 C5 H9 S11", "H1")]
    [InlineData("S2 C9 H2 D5 C4", "S2 H2")]
    [InlineData("D13 C2 S13 H2 D9", "D13 C2 S13 H2")]
    [InlineData("D7 S1 C7 D2 H7", "D7 C7 H7")]
    [InlineData("D9 C9 D2 H9 S9", "D9 C9 H9 S9")]
    [InlineData("D13 C7 H7 S13 D7", "D13 C7 H7 S13 D7")]
    [InlineData("S11 C2 D11", "S11 D11")]
    [InlineData("D7 C7 H7", "D7 C7 H7")]
    [InlineData("D2 C5 H9", "H9")]
    public void Combination_cards_are_gathered_in_row_order(string codes, string expected)
    {
        var row = hand(codes);
        Assert.Equal(expected, Cards.Codes(row.candidate()));
        // Property and field must hand out the same list object, so what is done to one shows in
        // the other.
        Assert.Same(row._comboCandidate, row.comboCandidate);
    }

    [Theory]
    [InlineData("D9 C10 H11 S12 D13")]
    [InlineData("H2 H5 H9 H11 H13")]
    [InlineData("H1 H2 H3 H4 H5")]
    [InlineData("H1 H13 H12 H11 H10")]
    public void Straights_and_flushes_highlight_the_whole_row(string codes)
    {
        var row = hand(codes);
        // The highlight list is the row's own list and not a copy, so changing one changes both.
        // It is read here straight after construction, without a call to candidate().
        Assert.Same(row.dclone, row._comboCandidate);
        Assert.Equal(codes, Cards.Codes(row._comboCandidate));
    }

    [Fact]
    public void Hand_keeps_its_own_copy_of_the_row_and_finds_card_objects_by_code()
    {
        var cards = Cards.Row("D13 S13 C2 H5 D9");
        var row = new Hand(cards);
        // Emptying the caller's list must not reach the row, which shows that Hand does not hold
        // on to the list it was given.
        cards.Clear();
        Assert.Equal(5, row.dclone.Count);
        // The Card is a new object, so the lookup has to match by code and return the object
        // stored in the row.
        Assert.Same(row.dclone[1], row.getCardObject(new Card("S13")));
        Assert.Null(row.getCardObject(new Card("S12")));
        // getSuit takes a rank on the 1 to 13 scale and gives the lowest suit holding it: the
        // kings D13 and S13 give 1. A rank the row does not hold gives 0.
        Assert.Equal(1, row.getSuit(12));
        Assert.Equal(2, row.getSuit(1));
        Assert.Equal(0, row.getSuit(0));
    }

    /// <summary>
    /// The cases are wrong sizes (2, 4 and 6 cards), an unknown suit, a lower-case suit and the
    /// same card twice. They must fail while the hand is being built, before any value can be read
    /// from it.
    /// </summary>
    [Theory]
    [InlineData("D1 D2")]
    [InlineData("D1 D2 D3 D4")]
    [InlineData("D1 D2 D3 D4 D5 D6")]
    [InlineData("D1 X2 D3")]
    [InlineData("d1 D2 D3")]
    [InlineData("D1 D1 D3")]
    public void Rows_that_are_no_row_fail_at_once(string codes) =>
        Assert.Throws<ArgumentException>(() => hand(codes));

    /// <summary>
    /// RowEvaluator makes its own checks, since it can be called without a Hand: three or five
    /// numbers, each from 0 to 51, none repeated. The last row repeats 7 at its two ends, so
    /// comparing neighbours alone would miss it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 })]
    [InlineData(new[] { 1, 2, 52 })]
    [InlineData(new[] { 1, 2, -1 })]
    [InlineData(new[] { 7, 8, 9, 10, 7 })]
    public void Core_rejects_rows_that_are_no_row(int[] numbers) =>
        Assert.Throws<ArgumentException>(() => RowEvaluator.Evaluate(numbers));

    [Fact]
    public void Packed_values_unpack_to_the_vector()
    {
        int[] vector = [6, 3, 12, 10, 8, 4];
        int packed = RowEvaluator.Pack(vector);
        var back = new int[6];
        // Unpack writes into the array the caller supplies, which needs room for the six entries.
        RowEvaluator.Unpack(packed, back);
        Assert.Equal(vector, back);
        // Category reads entry 0, and Entry counts from 0 as well, so index 3 gives the fourth
        // number, 10.
        Assert.Equal(6, RowEvaluator.Category(packed));
        Assert.Equal(10, RowEvaluator.Entry(packed, 3));
    }
}
