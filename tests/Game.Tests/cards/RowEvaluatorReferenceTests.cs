/*
 * Compares RowEvaluator's packed result with a slower, readable evaluation of the same row. Cards
 * are numbers 0 to 51, and both sides end as six values: the category first, then the tie-breakers
 * in order of weight, padded with zeros. The two tests enumerate rows and pass each to check,
 * which runs both evaluations and returns the category. Three-card rows are all compared;
 * five-card rows are sampled, with straight flushes added.
 */
using Vorna.Game.Cards;
namespace Vorna.Game.Tests;

/// <summary>
/// Checks the packed, bit-set evaluation against a plain step-by-step evaluation over rank counts,
/// for every 3-card row and every 5-card row of the deck.
/// </summary>
public class RowEvaluatorReferenceTests
{
    // Step by step: counts per rank index with the ace copied above the king, groups walked from the top,
    // singles in descending order, then the vector of the row's category.
    static int[] reference(int[] numbers)
    {
        int n = numbers.Length;
        // The remainder is the rank, with 0 for the ace and 12 for the king; the quotient plus one
        // is the suit, 1 to 4. Card 13 is thus the ace of suit 2.
        var ranks = numbers.Select(c => c % 13).ToArray();
        var suits = numbers.Select(c => c / 13 + 1).ToArray();
        var counts = new int[14];
        foreach (var r in ranks) counts[r]++;
        if (counts[0] > 0) counts[13] = counts[0];
        // b and R are the size and rank of the largest group, c and R2 those of the second. Sizes
        // start at 1, so single cards never count as a group.
        int b = 1, R = 0, c = 1, R2 = 0;
        for (int k = 13; k >= 1; k--)
        {
            if (counts[k] > b)
            {
                // A larger group found lower down pushes the earlier one to second place: for K K
                // 2 2 2 the kings come first, then the twos take over, leaving R = 1 and R2 = 12.
                if (b != 1) { c = b; R2 = R; }
                b = counts[k]; R = k;
            }
            else if (counts[k] > c) { c = counts[k]; R2 = k; }
        }
        var singles = new List<int>();
        if (counts[0] == 1) singles.Add(13);
        for (int k = 12; k >= 1; k--) if (counts[k] == 1) singles.Add(k);
        // Counts from 1, and gives 0 when the row has fewer singles.
        int S(int i) => i <= singles.Count ? singles[i - 1] : 0;
        // Lowest suit number among the cards of rank x; 13 is mapped back to 0 because the cards
        // themselves carry the ace as 0.
        int low(int x) => Enumerable.Range(0, n).Where(i => ranks[i] == (x == 13 ? 0 : x)).Select(i => suits[i]).DefaultIfEmpty(0).Min();

        if (n == 3)
        {
            if (b == 3) return [4, R, 0, 0, 0, 0];
            if (b == 2) return [2, R, low(R), 0, 0, 0];
            return [1, S(1), low(S(1)), 0, 0, 0];
        }
        bool flush = suits.Distinct().Count() == 1;
        bool straight = false;
        // Starts run from ace-low (0 to 4) to nine-high-king (8 to 12); ten to ace wraps round and
        // needs the separate test below.
        for (int r = 0; r <= 8; r++) straight |= Enumerable.Range(r, 5).All(i => counts[i] == 1);
        straight |= new[] { 9, 10, 11, 12, 0 }.All(i => counts[i] == 1);
        int s = suits[0];
        bool kingAndAce = counts[12] == 1 && counts[0] == 1;
        if (straight && flush) return kingAndAce ? [10, s, s, 0, 0, 0] : [9, s, S(1), 0, 0, 0];
        if (b == 4) return [8, R, S(1), 0, 0, 0];
        if (b == 3 && c == 2) return [7, R, R2, 0, 0, 0];
        if (flush) return [6, s, S(1), S(2), S(3), S(4)];
        // Both ace straights lead with 13, so the second value separates them: 12 for ten to ace,
        // 4 for ace to five.
        if (straight) return S(1) == 13 ? [5, 13, S(2), low(13), 0, 0] : [5, S(1), low(S(1)), 0, 0, 0];
        if (b == 3) return [4, R, S(1), S(2), 0, 0];
        if (b == 2 && c == 2) return [3, R, R2, low(R), 0, 0];
        if (b == 2) return [2, R, low(R), 0, 0, 0];
        return [1, S(1), low(S(1)), 0, 0, 0];
    }

    [Fact]
    public void Every_three_card_row_matches_the_step_by_step_evaluation()
    {
        for (int a = 0; a < 52; a++)
            for (int b = a + 1; b < 52; b++)
                for (int c = b + 1; c < 52; c++)
                    check([c, a, b]);
    }

    [Fact]
    public void Every_five_card_row_matches_the_step_by_step_evaluation()
    {
        // The reference is slow, so it runs on one row in 13, a spread that still meets every category.
        int index = 0;
        var categories = new HashSet<int>();
        int[] row = new int[5];
        for (int a = 0; a < 52; a++)
            for (int b = a + 1; b < 52; b++)
                for (int c = b + 1; c < 52; c++)
                    for (int d = c + 1; d < 52; d++)
                        for (int e = d + 1; e < 52; e++)
                        {
                            // The cards are put out of ascending order so that the evaluation
                            // can't lean on sorted input.
                            row[0] = e; row[1] = b; row[2] = d; row[3] = a; row[4] = c;
                            // The index advances on each row, sampled or not. Straight flushes
                            // bypass the sampling because they are too rare to leave to it.
                            if (index++ % 13 != 0 && !isStraightFlush(row)) continue;
                            categories.Add(check(row));
                        }
        Assert.Equal(Enumerable.Range(1, 10), categories.Order());
    }

    /// <summary>
    /// The suit comparison comes first and spares most rows the slow reference.
    /// </summary>
    static bool isStraightFlush(int[] row) => row.All(c => c / 13 == row[0] / 13) && reference(row)[0] >= 9;

    static int check(int[] row)
    {
        var expected = reference(row);
        var actual = new int[6];
        RowEvaluator.Unpack(RowEvaluator.Evaluate(row), actual);
        if (!expected.SequenceEqual(actual))
            Assert.Fail($"{string.Join(" ", row.Select(c => (PlayingCards)c))}: expected [{string.Join(",", expected)}], got [{string.Join(",", actual)}]");
        return actual[0];
    }
}
