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

/// <summary>Deals a dragon to the first seat every hand (the player, who sits down before the bots), the other cards after it.</summary>
internal sealed class DragonForTheFirstSeat : IDeckSource
{
    static readonly int[] Dragon = [0, 14, 28, 42, 4, 18, 32, 46, 8, 22, 36, 50, 12];

    public int[] NextDeck(int roomKey) => [.. Dragon, .. Enumerable.Range(0, 52).Except(Dragon)];
}
