namespace Vorna.Game.Protocol;

/// <summary>
/// One row of an ordinary hand compared between the reference player (the player who receives the
/// message) and one opponent: one text of "RoundResult" in "GameResult". Fields in wire order.
/// The reference player's id, cards and category are meaningful in the first text of each block only.
/// </summary>
/// <param name="Row">0 front, 1 middle, 2 back.</param>
/// <param name="ReferenceId">The reference player's id.</param>
/// <param name="OpponentId">The opponent's id.</param>
/// <param name="Outcome">1 the reference player wins the row, 2 the opponent is bankrupt, 3 the reference player is bankrupt, any other value the opponent wins it.</param>
/// <param name="Reserved">A field the client does not use, kept so the text can be written back unchanged.</param>
/// <param name="Coins">Coins the reference player wins from this opponent in this row, negative when he loses them.</param>
/// <param name="ReferenceCards">The reference player's cards in this row, each code followed by "."; a text beginning with "B" marks a fouled arrangement.</param>
/// <param name="ReferenceCategory">The reference player's combination category, one or two digits.</param>
/// <param name="OpponentCards">The opponent's cards in this row, in the same form.</param>
/// <param name="OpponentCategory">The opponent's combination category.</param>
/// <param name="SpecialMultiplier">Special-hand multiplier of the row's winner, 1 when none.</param>
/// <param name="MissionMultiplier">Mission multiplier of the row's winner, 1 when none.</param>
public sealed record RoundResult(
    int Row, int ReferenceId, int OpponentId, int Outcome, string Reserved, long Coins,
    string ReferenceCards, string ReferenceCategory, string OpponentCards, string OpponentCategory,
    int SpecialMultiplier, int MissionMultiplier)
{
    public const int FrontRow = 0;
    public const int MiddleRow = 1;
    public const int BackRow = 2;

    public const int ReferenceWins = 1;
    public const int OpponentBankrupt = 2;
    public const int ReferenceBankrupt = 3;
}
