/*
 * Tests the search that lays 13 cards into a front row of three and middle and back rows of five.
 * Results are checked in two ways: by the rules, meaning that all cards are used and the rows are
 * not fouled, and against a slow count over all splits. The helpers splits and combinations
 * produce card positions instead of cards, so pick can apply the same split to numbers and to card
 * objects. The best arrangement is the valid one with the highest sum of its three row categories.
 */
using Vorna.Game.Cards;
namespace Vorna.Game.Tests;

public class ArrangementFinderTests
{
    [Theory]
    [MemberData(nameof(CardOrderTests.Seeds), MemberType = typeof(CardOrderTests))]
    public void The_chosen_arrangement_uses_all_13_cards_and_is_not_fouled(int seed)
    {
        var hand = Cards.Draw(new Random(seed), 13);
        int[] front = new int[3], middle = new int[5], back = new int[5];
        Assert.True(ArrangementFinder.TryFindBest(hand, front, middle, back));
        // Comparing the sorted cards catches a lost card as well as one that is used twice.
        Assert.Equal(hand.Order(), front.Concat(middle).Concat(back).Order());
        Assert.False(RowEvaluator.IsFouled(RowEvaluator.Evaluate(front), RowEvaluator.Evaluate(middle), RowEvaluator.Evaluate(back)));
    }

    [Theory]
    [InlineData("D1 C1 D9 C9 H9 D5 C5 S2 H3 D7 C11 S12 H13")]
    [InlineData("D2 D4 D6 D8 D10 S3 H3 C7 H7 S7 C12 H12 S1")]
    [InlineData("D2 C4 H6 S8 D10 C12 H1 S3 D5 C7 H9 S11 D13")]
    public void The_chosen_arrangement_has_the_highest_category_sum_of_all_valid_ones(string codes)
    {
        var hand = Cards.Numbers(codes);
        int[] front = new int[3], middle = new int[5], back = new int[5];
        Assert.True(ArrangementFinder.TryFindBest(hand, front, middle, back));
        int sum = RowEvaluator.Category(RowEvaluator.Evaluate(front)) + RowEvaluator.Category(RowEvaluator.Evaluate(middle))
            + RowEvaluator.Category(RowEvaluator.Evaluate(back));
        Assert.Equal(bestSumByBruteForce(hand), sum);
    }

    [Fact]
    public void Fouled_splits_are_counted_as_the_rows_compare()
    {
        var hand = Cards.Draw(new Random(42), 13);
        // The same hand is built a second time as card objects, so that the count comes from
        // comparing Hand objects and not from the evaluator used on numbers.
        var objects = hand.Select(n => new TestCard(((PlayingCards)n).ToString())).ToArray();
        int fouled = 0, total = 0;
        foreach (var (f, m, b) in splits())
        {
            total++;
            if (Hand.IsFouled(new Hand(pick(objects, f)), new Hand(pick(objects, m)), new Hand(pick(objects, b)))) fouled++;
        }
        // There are 286 ways to choose the front and 252 to choose the middle from the ten cards
        // left, which makes 72,072 splits.
        Assert.Equal(ArrangementFinder.SplitCount, total);
        Assert.Equal(fouled, ArrangementFinder.CountFouledSplits(hand));
    }

    [Theory]
    [InlineData("D1 C1 D9 C9 H9 D5 C5 S2 H3 D7 C11 S12 H13")]
    [InlineData("D2 C4 H6 S8 D10 C12 H1 S3 D5 C7 H9 S11 D13")]
    public void Distinct_arrangements_use_every_card_are_valid_differ_in_combinations_and_start_with_the_best(string codes)
    {
        var hand = Cards.Numbers(codes);
        var found = ArrangementFinder.FindDistinct(hand, 4);
        Assert.InRange(found.Count, 1, 4);
        // Arrangements count as different by their three row categories, not by their cards. Two
        // that use other cards but have equal categories in all three rows must not both be
        // returned.
        var sets = new HashSet<(int, int, int)>();
        // Starting at the largest int lets the first sum pass; after that the sums may stay equal
        // or fall, but not rise.
        int previousSum = int.MaxValue;
        foreach (var (f, m, b) in found)
        {
            Assert.Equal(hand.Order(), f.Concat(m).Concat(b).Order());
            int fv = RowEvaluator.Evaluate(f), mv = RowEvaluator.Evaluate(m), bv = RowEvaluator.Evaluate(b);
            Assert.False(RowEvaluator.IsFouled(fv, mv, bv));
            Assert.True(sets.Add((RowEvaluator.Category(fv), RowEvaluator.Category(mv), RowEvaluator.Category(bv))));
            int sum = RowEvaluator.Category(fv) + RowEvaluator.Category(mv) + RowEvaluator.Category(bv);
            Assert.True(sum <= previousSum);
            previousSum = sum;
        }
        var first = found[0];
        Assert.Equal(bestSumByBruteForce(hand), RowEvaluator.Category(RowEvaluator.Evaluate(first.Front)) + RowEvaluator.Category(RowEvaluator.Evaluate(first.Middle))
            + RowEvaluator.Category(RowEvaluator.Evaluate(first.Back)));
        Assert.Empty(ArrangementFinder.FindDistinct(hand, 0));
    }

    [Fact]
    public void Hands_that_are_no_hand_fail_at_once()
    {
        // row5 stands for both middle and back, which works only because an exception is expected
        // and no result is read.
        int[] row5 = new int[5], row3 = new int[3];
        Assert.Throws<ArgumentException>(() => ArrangementFinder.TryFindBest(new int[12], row3, row5, row5));
        Assert.Throws<ArgumentException>(() => ArrangementFinder.TryFindBest(Enumerable.Repeat(4, 13).ToArray(), row3, row5, row5));
        // These 13 numbers, 40 to 52, are distinct and of the right count, so it is their range
        // that has to be refused.
        Assert.Throws<ArgumentException>(() => ArrangementFinder.CountFouledSplits(Enumerable.Range(40, 13).ToArray()));
    }

    static int bestSumByBruteForce(int[] hand)
    {
        // Stays at -1 if all splits are fouled.
        int best = -1;
        foreach (var (f, m, b) in splits())
        {
            int fv = RowEvaluator.Evaluate(pick(hand, f)), mv = RowEvaluator.Evaluate(pick(hand, m)), bv = RowEvaluator.Evaluate(pick(hand, b));
            if (!RowEvaluator.IsFouled(fv, mv, bv))
                best = Math.Max(best, RowEvaluator.Category(fv) + RowEvaluator.Category(mv) + RowEvaluator.Category(bv));
        }
        return best;
    }

    static T[] pick<T>(T[] items, int[] positions) => positions.Select(p => items[p]).ToArray();

    // Every way to lay positions 0..12 into a front row of 3 and middle and back rows of 5.
    static IEnumerable<(int[] f, int[] m, int[] b)> splits()
    {
        // Except works on sets and would drop duplicates, so the splits are made of positions,
        // which are distinct by construction.
        var all = Enumerable.Range(0, 13).ToArray();
        foreach (var f in combinations(all, 3))
        {
            var rest = all.Except(f).ToArray();
            foreach (var m in combinations(rest, 5))
                yield return (f, m, rest.Except(m).ToArray());
        }
    }

    /// <summary>
    /// Yields the choices of k items in their given order by fixing one item and recursing on those
    /// after it. For [0, 1, 2] and k = 2 the results are [0, 1], [0, 2] and [1, 2]. The loop stops
    /// at Length - k because later starts leave too few items.
    /// </summary>
    static IEnumerable<int[]> combinations(int[] items, int k)
    {
        // One empty choice, not none: the caller adds its item to each tail, so without it no
        // combination would ever be completed.
        if (k == 0) { yield return []; yield break; }
        for (int i = 0; i <= items.Length - k; i++)
            foreach (var tail in combinations(items[(i + 1)..], k - 1))
                yield return [items[i], .. tail];
    }
}
