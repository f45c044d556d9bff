namespace Vorna.LocalServer;

/// <summary>One seat of a settled hand: the coins won (negative: lost) and what the hand adds to the record.</summary>
public sealed record SeatSettlement(int PlayerId, long CoinDelta, long ExperienceGain, bool Won, long LeaguePointGain = 0, bool InstantWin = false, bool DragonWin = false);

/// <summary>A settled hand of one room, written in one transaction.</summary>
public sealed record HandSettlement(long RoomKey, IReadOnlyList<SeatSettlement> Seats);
