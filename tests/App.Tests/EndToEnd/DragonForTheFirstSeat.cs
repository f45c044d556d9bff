using Vorna.LocalServer;

namespace Vorna.App.Tests.EndToEnd;

/// <summary>Deals a dragon to the first seat every hand (the player, who sits down before the bots), the other cards after it.</summary>
internal sealed class DragonForTheFirstSeat : IDeckSource
{
    static readonly int[] Dragon = [0, 14, 28, 42, 4, 18, 32, 46, 8, 22, 36, 50, 12];

    public int[] NextDeck(int roomKey) => [.. Dragon, .. Enumerable.Range(0, 52).Except(Dragon)];
}
