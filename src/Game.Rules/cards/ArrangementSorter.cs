namespace Vorna.Game.Cards;

/// <summary>
/// Puts each row's best combination first before an arrangement goes to the server, and builds the
/// "UserMakeDeck" numbers. Main thread; the rows are the arrangement board's own lists.
/// </summary>
public static class ArrangementSorter
{
    /// <summary>
    /// Reorders a row of 3 or 5 cards: the first finder that answers (straight flush, four of a kind, full house,
    /// flush, straight, triple, two pairs, pair, then the highest cards) gives its last candidate as the new order.
    /// </summary>
    public static void SortRow<T>(List<T> row) where T : class, ICardObject
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.Count != 3 && row.Count != 5)
            throw new ArgumentException($"A row holds 3 or 5 cards, not {row.Count}", nameof(row));
        bool front = row.Count == 3;
        // The finders of five-card combinations return before sorting a shorter row, so a front row reaches
        // the triple and pair finders in the order it was left in.
        var found = CardUtilities.GetStraightFlushList(row)
            ?? CardUtilities.GetFourOfAKindList(row)
            ?? CardUtilities.GetFullHouses(row, false)
            ?? CardUtilities.GetFlushList(row)
            ?? CardUtilities.GetStraightList(row)
            ?? CardUtilities.GetTriples(row, false, true)
            ?? CardUtilities.GetTwoPairs(row, false, 1)
            ?? CardUtilities.GetPairs(row, false, front ? 1 : 3)
            ?? [CardUtilities.GetHighCard(row, front ? 3 : 5)];
        var best = found[^1];
        row.Clear();
        row.AddRange(best);
    }

    /// <summary>Sorts the front, middle and back rows in that order.</summary>
    public static void SortRows<T>(List<T> front, List<T> middle, List<T> back) where T : class, ICardObject
    {
        SortRow(front);
        SortRow(middle);
        SortRow(back);
    }

    /// <summary>The 13 <see cref="PlayingCards"/> numbers sent as "UserMakeDeck": back row, middle row, front row, each in row order.</summary>
    public static int[] ToUserMakeDeck(IReadOnlyList<ICardObject> front, IReadOnlyList<ICardObject> middle, IReadOnlyList<ICardObject> back)
    {
        ArgumentNullException.ThrowIfNull(front);
        ArgumentNullException.ThrowIfNull(middle);
        ArgumentNullException.ThrowIfNull(back);
        if (front.Count != 3 || middle.Count != 5 || back.Count != 5)
            throw new ArgumentException($"An arrangement has rows of 3, 5 and 5 cards, not {front.Count}, {middle.Count} and {back.Count}");
        var numbers = new int[13];
        int k = 0;
        foreach (var row in new[] { back, middle, front })
            foreach (var card in row)
                numbers[k++] = (int)PlayingCardCodes.Parse(card.CardCode);
        return numbers;
    }
}
