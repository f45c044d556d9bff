namespace Vorna.LocalServer;

/// <summary>
/// The state of one tournament table: its grade, the round being played, the pot of the players who left, and the
/// decisions of the round just played. The round's base bet doubles each round from the grade's bet.
/// </summary>
internal sealed class TournamentRun(int entrant, int grade, long firstBet, long stake, int rounds)
{
    /// <summary>The player who paid the entry.</summary>
    public int Entrant { get; } = entrant;
    /// <summary>Whether the entrant has sat down; an entry never used is paid back when the table closes.</summary>
    public bool Seated { get; set; }
    public int Grade { get; } = grade;
    public long FirstBet { get; } = firstBet;
    /// <summary>The entry, in table coins, and the coin fee of a player out of table coins who continues.</summary>
    public long Stake { get; } = stake;
    public int Rounds { get; } = rounds;
    public int Round { get; set; } = 1;
    public long Pot { get; set; }
    /// <summary>Seconds left to decide; 0 outside the decision.</summary>
    public int DecisionLeft { get; set; }
    /// <summary>The round's decisions by player id: true to continue.</summary>
    public Dictionary<int, bool> Decisions { get; } = [];
    /// <summary>Players who paid with diamonds to continue this round.</summary>
    public HashSet<int> PaidWithDiamonds { get; } = [];

    public bool Deciding => DecisionLeft > 0;
    public long RoundBet => RoundBetOf(Round);
    public long RoundBetOf(int round) => FirstBet << Math.Min(round - 1, 30);
    public bool LastRound => Round >= Rounds;
}
