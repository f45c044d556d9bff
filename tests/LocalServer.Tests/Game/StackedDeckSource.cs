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

    /// <summary>A deck whose first hands are these (13 cards each, in seat order), the rest of the cards after them.</summary>
    public static int[] Deck(params int[][] hands)
    {
        var first = hands.SelectMany(h => h).ToList();
        Assert.Equal(first.Count, first.Distinct().Count());
        return [.. first, .. Enumerable.Range(0, 52).Except(first)];
    }
}
