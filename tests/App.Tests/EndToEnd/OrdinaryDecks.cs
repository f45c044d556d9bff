using Vorna.LocalServer;

namespace Vorna.App.Tests.EndToEnd;

/// <summary>
/// Shuffled decks in which no hand of 13 is a special hand, so every hand of an end-to-end run goes
/// through the arrangement and the row-by-row comparison (special hands end the hand at the deal).
/// </summary>
internal sealed class OrdinaryDecks : IDeckSource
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
