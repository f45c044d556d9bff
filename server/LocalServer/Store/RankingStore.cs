namespace Vorna.LocalServer;

/// <summary>Rankings read from the players' records: a league grade's table by points, a player's rank in it and the best winners.</summary>
public sealed class RankingStore : StoreFamily
{
    /// <summary>The league grade and division a player enters with his first settled hand (grade 0: not in the league yet).</summary>
    public const int EntryGrade = 10, EntryDivision = 3;

    internal RankingStore(StoreDatabase db) : base(db) { }

    /// <summary>The players of a league grade, best points first (ties by id), at most <paramref name="limit"/>.</summary>
    public IReadOnlyList<PlayerRecord> LeagueTable(int grade, int limit) => Locked(() =>
    {
        using var cmd = Command($"SELECT {AccountStore.Columns} FROM players WHERE league_grade = $g ORDER BY league_point DESC, player_id LIMIT $n", ("$g", grade), ("$n", limit));
        using var r = cmd.ExecuteReader();
        var list = new List<PlayerRecord>();
        while (r.Read()) list.Add(AccountStore.Read(r));
        return (IReadOnlyList<PlayerRecord>)list;
    });

    /// <summary>Players by games won, most first (ties by id), at most <paramref name="limit"/>; players without a win are left out.</summary>
    public IReadOnlyList<PlayerRecord> TopWinners(int limit) => Locked(() =>
    {
        using var cmd = Command($"SELECT {AccountStore.Columns} FROM players WHERE win_count > 0 ORDER BY win_count DESC, player_id LIMIT $n", ("$n", limit));
        using var r = cmd.ExecuteReader();
        var list = new List<PlayerRecord>();
        while (r.Read()) list.Add(AccountStore.Read(r));
        return (IReadOnlyList<PlayerRecord>)list;
    });

    /// <summary>The player's rank among the players of their league grade by points (1 is best); 0 when unranked or unknown.</summary>
    public int LeagueRank(int playerId) => Locked(() =>
    {
        using var cmd = Command("""
            SELECT 1 + (SELECT COUNT(*) FROM players o WHERE o.league_grade = p.league_grade AND
                        (o.league_point > p.league_point OR (o.league_point = p.league_point AND o.player_id < p.player_id)))
            FROM players p WHERE p.player_id = $id AND p.league_grade > 0
            """, ("$id", playerId));
        return cmd.ExecuteScalar() is long rank ? (int)rank : 0;
    });
}
