namespace Vorna.Game.Protocol;

/// <summary>The instant wins; the value is also the 1-based index of the result popup's instant-win titles.</summary>
public enum InstantWinKind
{
    ThreeFlushes = 1,
    ThreeStraights = 2,
    SixPairs = 3,
    FivePairs = 4,
}

/// <summary>
/// One seat's totals of an instant-win hand: one text of "TotalResult" in "InstanWinResult" (and of
/// "LastTotalResult" when "LastResultID" is neither 0 nor 1). The first text is the holder's. Fields in wire order.
/// </summary>
/// <param name="PlayerId">-1 for an empty seat.</param>
/// <param name="Coins">Coins won or lost; the sign comes from <paramref name="Outcome"/>.</param>
/// <param name="Outcome">A <see cref="SpecialHandOutcome"/> code.</param>
/// <param name="Kind">The instant-win kind as sent; only the holder's (first) text is meaningful, see <see cref="InstantTotals.Kind"/>.</param>
/// <param name="HandCoins">Coins in hand after the hand.</param>
/// <param name="LevelUp">1 when the player has levelled up.</param>
/// <param name="Level">The player's level after the hand.</param>
/// <param name="LeaguePoints">League points won; null when the text does not carry them.</param>
public sealed record InstantTotalResult(int PlayerId, long Coins, int Outcome, int Kind, long HandCoins, int LevelUp, int Level, int? LeaguePoints)
{
    public bool IsEmptySeat => PlayerId == -1;
    public bool LevelledUp => LevelUp == 1;
    /// <summary>League points won, 0 when the text does not carry them.</summary>
    public int Points => LeaguePoints ?? 0;
}
