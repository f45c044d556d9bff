using System.Security.Cryptography;
using Vorna.Game.Cards;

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

/// <summary>
/// Shuffled decks in which no hand of 13 is a special hand, so every hand goes through the arrangement and
/// the row-by-row comparison (a special hand ends the hand at the deal). For runs that must reach the comparison.
/// </summary>
public sealed class OrdinaryDeckSource : IDeckSource
{
    readonly CryptoDeckSource _shuffle = new();

    public int[] NextDeck(int roomKey)
    {
        while (true)
        {
            var deck = _shuffle.NextDeck(roomKey);
            bool special = false;
            for (int seat = 0; seat < 4 && !special; seat++)
                special = SpecialHands.Recognise(deck.AsSpan(seat * 13, 13)) != SpecialHand.None;
            if (!special) return deck;
        }
    }
}
