namespace Vorna.Game.Protocol;

/// <summary>
/// One seat's totals of a dragon hand: one text of "TotalResult" in "DragonResult" (and of
/// "LastTotalResult" when "LastResultID" is 1). The first text is the dragon holder's. Fields in wire order.
/// </summary>
/// <param name="PlayerId">-1 for an empty seat.</param>
/// <param name="Coins">Coins won or lost; the sign comes from <paramref name="Outcome"/>.</param>
/// <param name="Outcome">A <see cref="SpecialHandOutcome"/> code.</param>
/// <param name="HandCoins">Coins in hand after the hand.</param>
/// <param name="LevelUp">1 when the player has levelled up.</param>
/// <param name="Level">The player's level after the hand.</param>
/// <param name="LeaguePoints">League points won; null when the text does not carry them.</param>
public sealed record DragonTotalResult(int PlayerId, long Coins, int Outcome, long HandCoins, int LevelUp, int Level, int? LeaguePoints)
{
    public bool IsEmptySeat => PlayerId == -1;
    public bool LevelledUp => LevelUp == 1;
    /// <summary>League points won, 0 when the text does not carry them.</summary>
    public int Points => LeaguePoints ?? 0;
}
