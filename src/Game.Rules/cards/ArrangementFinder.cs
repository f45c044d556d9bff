using System.Numerics;

namespace Vorna.Game.Cards;

/// <summary>
/// Chooses an arrangement of 13 cards for a bot. It checks all 72,072 ways of laying the cards into rows of
/// 3, 5 and 5 and keeps, among those that are not fouled, the one with the highest sum of the three rows'
/// categories (so a pair in front and two pairs in the middle beat a bare back row); ties go to the stronger
/// back row, then the stronger middle row, then the stronger front row. Pure and thread-safe.
/// </summary>
public static class ArrangementFinder
{
    /// <summary>The number of ways to lay 13 cards into a front row of 3 and middle and back rows of 5.</summary>
    public const int SplitCount = 72_072;

    /// <summary>
    /// Fills <paramref name="front"/> (3), <paramref name="middle"/> (5) and <paramref name="back"/> (5) with the chosen
    /// <see cref="PlayingCards"/> numbers, each row in the order the cards were given; false when every way is fouled.
    /// </summary>
    public static bool TryFindBest(ReadOnlySpan<int> playingCards, Span<int> front, Span<int> middle, Span<int> back)
    {
        checkHand(playingCards);
        if (front.Length < 3 || middle.Length < 5 || back.Length < 5)
            throw new ArgumentException("The rows need room for 3, 5 and 5 cards");

        // The strongest way of all is the first of the ways that differ in their combinations.
        var found = FindDistinct(playingCards, 1);
        if (found.Count == 0) return false;
        found[0].Front.CopyTo(front);
        found[0].Middle.CopyTo(middle);
        found[0].Back.CopyTo(back);
        return true;
    }

    /// <summary>
    /// Up to <paramref name="count"/> arrangements that are not fouled, each with a different set of row
    /// combinations (front, middle, back categories): for each set the strongest way to reach it, the sets with
    /// the highest category sum first, ties to the stronger back, middle and front rows. Each entry holds the
    /// <see cref="PlayingCards"/> numbers of the front (3), middle (5) and back (5) rows; empty when every way is fouled.
    /// </summary>
    public static List<(int[] Front, int[] Middle, int[] Back)> FindDistinct(ReadOnlySpan<int> playingCards, int count)
    {
        checkHand(playingCards);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Span<int> values = stackalloc int[1 << 13];
        fillRowValues(playingCards, values);
        const int all = (1 << 13) - 1;
        // Per set of categories (11 × 11 × 11 at most): the packed score and tie of its best way, and that way's masks.
        var best = new (long Score, long Tie, int Front, int Middle)[16 * 16 * 16];
        best.AsSpan().Fill((-1, -1, 0, 0));
        for (int f = 0; f <= all; f++)
        {
            if (BitOperations.PopCount((uint)f) != 3) continue;
            int fv = values[f];
            int rest = all ^ f;
            for (int m = rest; m != 0; m = (m - 1) & rest)
            {
                if (BitOperations.PopCount((uint)m) != 5) continue;
                int mv = values[m], bv = values[rest ^ m];
                if (RowEvaluator.IsFouled(fv, mv, bv)) continue;
                int cf = RowEvaluator.Category(fv), cm = RowEvaluator.Category(mv), cb = RowEvaluator.Category(bv);
                int key = (cf * 16 + cm) * 16 + cb;
                long score = ((long)(cf + cm + cb) << 24) | (uint)bv;
                long tie = ((long)mv << 24) | (uint)fv;
                ref var b = ref best[key];
                if (score > b.Score || (score == b.Score && tie > b.Tie)) b = (score, tie, f, m);
            }
        }
        var result = new List<(int[], int[], int[])>();
        foreach (var b in best.Where(b => b.Score >= 0).OrderByDescending(b => b.Score).ThenByDescending(b => b.Tie).Take(count))
        {
            int[] front = new int[3], middle = new int[5], back = new int[5];
            copyRow(playingCards, b.Front, front);
            copyRow(playingCards, b.Middle, middle);
            copyRow(playingCards, all ^ b.Front ^ b.Middle, back);
            result.Add((front, middle, back));
        }
        return result;
    }

    /// <summary>How many of the 72,072 ways of laying these 13 cards into rows are fouled.</summary>
    public static int CountFouledSplits(ReadOnlySpan<int> playingCards)
    {
        checkHand(playingCards);
        Span<int> values = stackalloc int[1 << 13];
        fillRowValues(playingCards, values);
        const int all = (1 << 13) - 1;
        int fouled = 0;
        for (int f = 0; f <= all; f++)
        {
            if (BitOperations.PopCount((uint)f) != 3) continue;
            int rest = all ^ f;
            for (int m = rest; m != 0; m = (m - 1) & rest)
                if (BitOperations.PopCount((uint)m) == 5 && RowEvaluator.IsFouled(values[f], values[m], values[rest ^ m]))
                    fouled++;
        }
        return fouled;
    }

    static void checkHand(ReadOnlySpan<int> playingCards)
    {
        if (playingCards.Length != 13)
            throw new ArgumentException($"A hand holds 13 cards, not {playingCards.Length}", nameof(playingCards));
        ulong seen = 0;
        foreach (var c in playingCards)
        {
            if ((uint)c > 51) throw new ArgumentException($"{c} is not a card number (0 to 51)", nameof(playingCards));
            if ((seen & (1UL << c)) != 0) throw new ArgumentException($"Card {(PlayingCards)c} appears twice in the hand", nameof(playingCards));
            seen |= 1UL << c;
        }
    }

    // The packed value of every 3- and 5-card subset, indexed by the subset's bit mask over the 13 positions.
    static void fillRowValues(ReadOnlySpan<int> playingCards, Span<int> values)
    {
        Span<int> row = stackalloc int[5];
        for (int mask = 0; mask < values.Length; mask++)
        {
            int size = BitOperations.PopCount((uint)mask);
            if (size != 3 && size != 5) continue;
            int k = 0;
            for (int bits = mask; bits != 0; bits &= bits - 1)
                row[k++] = playingCards[BitOperations.TrailingZeroCount(bits)];
            values[mask] = RowEvaluator.Evaluate(row[..size]);
        }
    }

    static void copyRow(ReadOnlySpan<int> playingCards, int mask, Span<int> row)
    {
        int k = 0;
        for (int bits = mask; bits != 0; bits &= bits - 1)
            row[k++] = playingCards[BitOperations.TrailingZeroCount(bits)];
    }
}
