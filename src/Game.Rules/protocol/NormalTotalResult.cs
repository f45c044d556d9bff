namespace Vorna.Game.Protocol;

/// <summary>
/// One seat's totals of an ordinary hand: one text of "TotalResult" in "GameResult" (and of
/// "LastTotalResult" when "LastResultID" is 0). Fields in wire order.
/// </summary>
/// <param name="PlayerId">-1 for an empty seat.</param>
/// <param name="WonCoins">Coins won in this hand, negative when lost.</param>
/// <param name="Foul">1 when the player's arrangement was fouled.</param>
/// <param name="BonusWinnerId">The player id of the hand's bonus winner.</param>
/// <param name="HandCoins">Coins in hand after the hand; 0 or less means bankrupt.</param>
/// <param name="Reserved">A field the client does not use, kept so the text can be written back unchanged.</param>
/// <param name="LevelUp">1 when the player has levelled up.</param>
/// <param name="Level">The player's level after the hand.</param>
/// <param name="LeaguePoints">League points won; null when the text does not carry them.</param>
public sealed record NormalTotalResult(
    int PlayerId, long WonCoins, byte Foul, int BonusWinnerId, long HandCoins, string Reserved, int LevelUp, int Level, int? LeaguePoints)
{
    public bool IsEmptySeat => PlayerId == -1;
    public bool IsFouled => Foul == 1;
    public bool IsBankrupt => HandCoins <= 0;
    public bool LevelledUp => LevelUp == 1;
    /// <summary>League points won, 0 when the text does not carry them.</summary>
    public int Points => LeaguePoints ?? 0;
}
