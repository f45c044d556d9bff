using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

/// <summary>One player of a hand as it goes into scoring: the dealt cards, the submitted rows (null: none) and the coins before the hand.</summary>
/// <param name="Deck">13 card numbers: back row (5), middle row (5), front row (3), as "GameReady" carries them.</param>
public sealed record HandPlayer(int PlayerId, int[] Cards, int[]? Deck, long Coins);

/// <summary>The room's terms for one hand: the base bet and the mission (id 0: none).</summary>
public sealed record HandTerms(long BaseBet, int MissionId = 0, int MissionMultiplier = 1);

/// <summary>What one player got out of a hand.</summary>
public sealed class PlayerOutcome
{
    public required HandPlayer Player { get; init; }
    /// <summary>True when the rows were fouled or never submitted (only meaningful for a normal hand).</summary>
    public bool Fouled { get; init; }
    /// <summary>Packed row values: front, middle, back (0 when fouled).</summary>
    public int[] RowValues { get; init; } = new int[3];
    /// <summary>Row multipliers of this player's own rows when they win: special rows and the mission (front, middle, back).</summary>
    public int[] SpecialMultipliers { get; init; } = [1, 1, 1];
    public int[] MissionMultipliers { get; init; } = [1, 1, 1];
    /// <summary>Coins won in the hand (negative: lost).</summary>
    public long Delta { get; internal set; }
    public long CoinsAfter => Player.Coins + Delta;
    public bool Bankrupt => CoinsAfter <= 0;
}

/// <summary>A scored hand: its kind, the special-hand holder or bonus winner, every player's outcome and every row's coins.</summary>
public sealed class HandOutcome
{
    public required GameResultType Type { get; init; }
    public required IReadOnlyList<PlayerOutcome> Players { get; init; }
    /// <summary>The special hand of a dragon or instant-win hand (its holder is <see cref="HolderIndex"/>).</summary>
    public SpecialHand Special { get; init; }
    /// <summary>Index of the special-hand holder, or -1.</summary>
    public int HolderIndex { get; init; } = -1;
    /// <summary>Index of the player who won every row against every opponent, or -1.</summary>
    public int BonusWinnerIndex { get; init; } = -1;
    /// <summary>[i, j, row]: the coins player i wins from player j in that row (row 0 front, 1 middle, 2 back); negative when lost.</summary>
    public long[,,] RowCoins { get; init; } = new long[0, 0, 0];

    /// <summary>Who wins row <paramref name="row"/> between i and j: 1 i, -1 j, 0 neither (both fouled).</summary>
    public int RowWinner(int i, int j, int row)
    {
        var a = Players[i];
        var b = Players[j];
        if (a.Fouled && b.Fouled) return 0;
        if (a.Fouled) return -1;
        if (b.Fouled) return 1;
        return a.RowValues[row].CompareTo(b.RowValues[row]);
    }
}
