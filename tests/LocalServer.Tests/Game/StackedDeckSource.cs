namespace Vorna.LocalServer.Tests.Game;

/// <summary>Deals the given decks in turn, then shuffled ones.</summary>
sealed class StackedDeckSource(params int[][] decks) : IDeckSource
{
    readonly Queue<int[]> _decks = new(decks);
    readonly CryptoDeckSource _after = new();

    public int[] NextDeck(int roomKey)
    {
        lock (_decks) return _decks.Count > 0 ? _decks.Dequeue() : _after.NextDeck(roomKey);
    }

    /// <summary>A shuffled deck from a fixed seed in which none of four players holds a special hand.</summary>
    public static int[] Ordinary(int seed)
    {
        var random = new Random(seed);
        while (true)
        {
            var deck = Enumerable.Range(0, 52).ToArray();
            random.Shuffle(deck);
            if (Enumerable.Range(0, 4).All(k => SpecialHands.Recognise(deck.AsSpan(13 * k, 13)) == SpecialHand.None)) return deck;
        }
    }

    /// <summary>Ordinary decks for many hands, so a test that expects an arrangement time always gets one.</summary>
    public static StackedDeckSource OrdinaryDecks(int hands = 50) => new(Enumerable.Range(1, hands).Select(Ordinary).ToArray());

    /// <summary>A deck whose first hands are these (13 cards each, in seat order), the rest of the cards after them.</summary>
    public static int[] Deck(params int[][] hands)
    {
        var first = hands.SelectMany(h => h).ToList();
        Assert.Equal(first.Count, first.Distinct().Count());
        return [.. first, .. Enumerable.Range(0, 52).Except(first)];
    }
}
