namespace Vorna.Game.Cards;

// Combination finders over lists of card objects. Each returns its candidates in ascending order
// (null when it finds none). Those that sort do so in place, and the others rely on the order the
// list already has, which is why the arrangement sorter calls them in a fixed sequence.
public static partial class CardUtilities
{
    /// <summary>Every run of five cards of one suit with consecutive values (no ace-low wrap); sorts by suit.</summary>
    public static List<List<T>>? GetStraightFlushList<T>(List<T>? playerHand) where T : class, ICardObject
    {
        if (playerHand == null || playerHand.Count < 5) return null;
        playerHand.Sort(SuitCardOrder.Instance);
        List<List<T>>? result = null;
        for (int i = 0; i + 5 <= playerHand.Count; i++)
        {
            int suit = GetCardSuit(playerHand[i].CardCode);
            bool run = true;
            for (int j = i + 1; j < i + 5 && run; j++)
                run = GetCardSuit(playerHand[j].CardCode) == suit
                    && value(playerHand[j]) == value(playerHand[j - 1]) + 1;
            if (run) (result ??= []).Add(playerHand.GetRange(i, 5));
        }
        return result;
    }

    /// <summary>Every four of a kind followed by the lowest card of another value; sorts by value.</summary>
    public static List<List<T>>? GetFourOfAKindList<T>(List<T>? playerHand) where T : class, ICardObject
    {
        if (playerHand == null || playerHand.Count < 5) return null;
        playerHand.Sort(ValueCardOrder.Instance);
        List<List<T>>? result = null;
        int n = playerHand.Count, i = 0;
        while (i < n - 3)
        {
            int v = value(playerHand[i]);
            if (value(playerHand[i + 1]) == v && value(playerHand[i + 2]) == v && value(playerHand[i + 3]) == v)
            {
                var candidate = playerHand.GetRange(i, 4);
                var kicker = GetLowestSingleCard(playerHand, v);
                if (kicker != null) candidate.Add(kicker);
                (result ??= []).Add(candidate);
                i += 4;
            }
            else
            {
                int j = i + 1;
                while (j < n && value(playerHand[j]) == v) j++;
                i = j;
            }
        }
        return result;
    }

    /// <summary>The lowest card whose value is not <paramref name="restrictedValue"/>; null when none. Sorts by value.</summary>
    public static T? GetLowestSingleCard<T>(List<T> playerHand, int restrictedValue) where T : class, ICardObject
    {
        ArgumentNullException.ThrowIfNull(playerHand);
        playerHand.Sort(ValueCardOrder.Instance);
        foreach (var card in playerHand)
            if (value(card) != restrictedValue) return card;
        return null;
    }

    /// <summary>Every triple combined with every pair that shares no card with it, triple first.</summary>
    public static List<List<T>>? GetFullHouses<T>(List<T>? hand, bool needSort) where T : class, ICardObject
    {
        if (hand == null || hand.Count < 5) return null;
        if (needSort) hand.Sort(ValueCardOrder.Instance);
        var triples = GetTriples(hand, false, false);
        if (triples == null) return null;
        var pairs = GetPairs(hand, false, 0) ?? [];
        List<List<T>>? result = null;
        foreach (var triple in triples)
            foreach (var pair in pairs)
            {
                if (pair.Exists(triple.Contains)) continue;
                var candidate = new List<T>(5);
                candidate.AddRange(triple);
                candidate.AddRange(pair);
                (result ??= []).Add(candidate);
            }
        return result;
    }

    /// <summary>For each suit (D, C, H, S) holding five or more cards, its five lowest; sorts by suit.</summary>
    public static List<List<T>>? GetFlushList<T>(List<T>? playerHand) where T : class, ICardObject
    {
        if (playerHand == null || playerHand.Count < 5) return null;
        playerHand.Sort(SuitCardOrder.Instance);
        List<List<T>>? result = null;
        for (int suit = 0; suit < 4; suit++)
        {
            int first = playerHand.FindIndex(c => GetCardSuit(c.CardCode) == suit);
            if (first < 0) continue;
            int count = 0;
            while (first + count < playerHand.Count && GetCardSuit(playerHand[first + count].CardCode) == suit) count++;
            if (count >= 5) (result ??= []).Add(playerHand.GetRange(first, 5));
        }
        return result;
    }

    /// <summary>Every five cards of consecutive values, one candidate per start card (no ace-low wrap); sorts by value.</summary>
    public static List<List<T>>? GetStraightList<T>(List<T>? playerHand) where T : class, ICardObject
    {
        if (playerHand == null || playerHand.Count < 5) return null;
        playerHand.Sort(ValueCardOrder.Instance);
        List<List<T>>? result = null;
        int n = playerHand.Count;
        for (int i = 0; i + 5 <= n; i++)
        {
            var taken = new List<T>(5) { playerHand[i] };
            int end = i + 4;
            for (int j = i + 1; j <= end; j++)
            {
                int v = value(playerHand[j]), last = value(taken[^1]);
                if (v == last + 1) taken.Add(playerHand[j]);
                else if (v == last) end = Math.Min(end + 1, n - 1); // a repeated value is passed over
                else break;
            }
            if (taken.Count == 5) (result ??= []).Add(taken);
        }
        return result;
    }

    /// <summary>Every three neighbouring cards of one value, followed when <paramref name="needFive"/> by the first two cards of other values.</summary>
    public static List<List<T>>? GetTriples<T>(List<T>? hand, bool needSort, bool needFive) where T : class, ICardObject
    {
        if (hand == null || hand.Count < 3) return null;
        if (needSort) hand.Sort(ValueCardOrder.Instance);
        List<List<T>>? result = null;
        for (int i = 0; i + 3 <= hand.Count; i++)
        {
            int v = value(hand[i]);
            if (value(hand[i + 1]) != v || value(hand[i + 2]) != v) continue;
            var candidate = hand.GetRange(i, 3);
            if (needFive) addOthers(hand, candidate, v, v, 2);
            (result ??= []).Add(candidate);
        }
        return result;
    }

    /// <summary>The pairs of <see cref="GetPairs"/>, the last extended with the one before it and up to <paramref name="addExtra"/> other cards; null with fewer than two pairs.</summary>
    public static List<List<T>>? GetTwoPairs<T>(List<T>? hand, bool needSort, int addExtra) where T : class, ICardObject
    {
        if (hand == null || hand.Count < 2) return null;
        if (needSort) hand.Sort(ValueCardOrder.Instance);
        var pairs = GetPairs(hand, false, 0);
        if (pairs == null || pairs.Count < 2) return null;
        var last = pairs[^1];
        var before = pairs[^2];
        int high = value(last[0]), lowValue = value(before[0]);
        last.AddRange(before);
        if (addExtra > 0) addOthers(hand, last, high, lowValue, addExtra);
        return pairs;
    }

    /// <summary>Every two neighbouring cards of one value, each followed by up to <paramref name="addExtra"/> cards of other values in list order.</summary>
    public static List<List<T>>? GetPairs<T>(List<T>? hand, bool needSort, int addExtra) where T : class, ICardObject
    {
        if (hand == null || hand.Count < 2) return null;
        if (needSort) hand.Sort(ValueCardOrder.Instance);
        List<List<T>>? result = null;
        for (int i = 0; i + 2 <= hand.Count; i++)
        {
            int v = value(hand[i]);
            if (value(hand[i + 1]) != v) continue;
            var candidate = hand.GetRange(i, 2);
            if (addExtra > 0) addOthers(hand, candidate, v, v, addExtra);
            (result ??= []).Add(candidate);
        }
        return result;
    }

    /// <summary>The <paramref name="addExtra"/> highest cards, highest first (0 counts as 1, a negative count gives none); sorts by value.</summary>
    public static List<T> GetHighCard<T>(List<T> playerHand, int addExtra) where T : class, ICardObject
    {
        ArgumentNullException.ThrowIfNull(playerHand);
        playerHand.Sort(ValueCardOrder.Instance);
        var result = new List<T>();
        if (addExtra < 0) return result;
        int count = Math.Min(Math.Max(addExtra, 1), playerHand.Count);
        for (int i = 0; i < count; i++) result.Add(playerHand[playerHand.Count - 1 - i]);
        return result;
    }

    static int value(ICardObject card) => GetCardValue(card.CardCode);

    // Appends, in list order, up to `count` cards whose value is neither of the two given values.
    static void addOthers<T>(List<T> hand, List<T> candidate, int valueA, int valueB, int count) where T : class, ICardObject
    {
        foreach (var card in hand)
        {
            if (count == 0) return;
            int v = value(card);
            if (v == valueA || v == valueB) continue;
            candidate.Add(card);
            count--;
        }
    }
}
