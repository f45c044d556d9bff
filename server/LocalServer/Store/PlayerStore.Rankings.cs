namespace Vorna.LocalServer;

// Rankings read from the players table: a league grade's table by points and the best winners.
public sealed partial class PlayerStore
{
    /// <summary>The players of a league grade, best points first (ties by id), at most <paramref name="limit"/>.</summary>
    public IReadOnlyList<PlayerRecord> LeagueTable(int grade, int limit) => Locked(() =>
    {
        using var cmd = Command($"SELECT {Columns} FROM players WHERE league_grade = $g ORDER BY league_point DESC, player_id LIMIT $n", ("$g", grade), ("$n", limit));
        using var r = cmd.ExecuteReader();
        var list = new List<PlayerRecord>();
        while (r.Read()) list.Add(Read(r));
        return (IReadOnlyList<PlayerRecord>)list;
    });

    /// <summary>Players by games won, most first (ties by id), at most <paramref name="limit"/>; players without a win are left out.</summary>
    public IReadOnlyList<PlayerRecord> TopWinners(int limit) => Locked(() =>
    {
        using var cmd = Command($"SELECT {Columns} FROM players WHERE win_count > 0 ORDER BY win_count DESC, player_id LIMIT $n", ("$n", limit));
        using var r = cmd.ExecuteReader();
        var list = new List<PlayerRecord>();
        while (r.Read()) list.Add(Read(r));
        return (IReadOnlyList<PlayerRecord>)list;
    });
}
