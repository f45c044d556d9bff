namespace Vorna.LocalServer;

/// <summary>The terms a table is opened with; they stay the same for the table's life.</summary>
/// <param name="BaseBet">One unit of the table's scores.</param>
/// <param name="MinHandCoin">The coins a player needs to sit down.</param>
/// <param name="HasMission">The table sets a mission each hand.</param>
/// <param name="FastRoom">The arrangement time is the short one.</param>
/// <param name="IsVip">A private room: never offered by play now or the room lists.</param>
/// <param name="BotsOnly">A table of bots only (tests and load runs): players who join it watch instead of taking a bot's seat.</param>
/// <param name="Tournament">The tournament this table plays, or null for a normal table.</param>
internal sealed record TableSettings(
    long BaseBet, long MinHandCoin, bool HasMission, bool FastRoom, bool IsVip = false, bool BotsOnly = false, TournamentRun? Tournament = null);
