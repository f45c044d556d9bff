using System.Security.Cryptography;

namespace Vorna.LocalServer;

/// <summary>Where a table's decks come from: 52 distinct <c>PlayingCards</c> numbers per hand, dealt 13 to each player in seat order.</summary>
public interface IDeckSource
{
    /// <summary>A new deck for a hand of <paramref name="roomKey"/>. Called on the server's dispatcher thread.</summary>
    int[] NextDeck(int roomKey);
}

/// <summary>A Fisher-Yates shuffle driven by the operating system's cryptographic random numbers.</summary>
public sealed class CryptoDeckSource : IDeckSource
{
    public int[] NextDeck(int roomKey)
    {
        var deck = Enumerable.Range(0, 52).ToArray();
        for (int i = deck.Length - 1; i > 0; i--)
        {
            int j = RandomNumberGenerator.GetInt32(i + 1);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
        return deck;
    }
}
