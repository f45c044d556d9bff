namespace Vorna.LocalServer;

/// <summary>Finished tournament tables by week, the weekly rankings computed from them and the rewards paid.</summary>
public sealed class TournamentStore : StoreFamily
{
    readonly GiftStore _gifts;

    internal TournamentStore(StoreDatabase db, GiftStore gifts) : base(db)
    {
        _gifts = gifts;
        Execute("""
            CREATE TABLE IF NOT EXISTS tournament_results (
                id          INTEGER PRIMARY KEY AUTOINCREMENT,
                player_id   INTEGER NOT NULL REFERENCES players(player_id),
                week        TEXT    NOT NULL,
                grade       INTEGER NOT NULL,
                points      INTEGER NOT NULL,
                win_coins   INTEGER NOT NULL,
                finished_at TEXT    NOT NULL
            );
            CREATE TABLE IF NOT EXISTS tournament_rewards (
                player_id INTEGER NOT NULL REFERENCES players(player_id),
                week      TEXT    NOT NULL,
                coins     INTEGER NOT NULL,
                PRIMARY KEY (player_id, week)
            );
            """);
    }

    /// <summary>Writes a player's finished tournament table: the rank points and the coins won (0 unless he won).</summary>
    public void RecordTournamentResult(int playerId, int grade, int points, long winCoins, DateTime week) => Atomic(() =>
        Execute("INSERT INTO tournament_results (player_id, week, grade, points, win_coins, finished_at) VALUES ($p, $w, $g, $pt, $c, $now)",
            ("$p", playerId), ("$w", StoreDatabase.Stamp(week)), ("$g", grade), ("$pt", points), ("$c", winCoins), ("$now", Now())));

    /// <summary>A week's tournament ranking: the players by their summed points (ties by who got there first), best first.</summary>
    public IReadOnlyList<(int PlayerId, string Nickname, long Points)> TournamentRanking(DateTime week, int count) => Locked(() =>
    {
        using var cmd = Command("""
            SELECT r.player_id, p.nickname, SUM(r.points) AS total, MAX(r.id) AS last
            FROM tournament_results r JOIN players p ON p.player_id = r.player_id
            WHERE r.week = $w GROUP BY r.player_id ORDER BY total DESC, last ASC LIMIT $n
            """, ("$w", StoreDatabase.Stamp(week)), ("$n", count));
        using var r = cmd.ExecuteReader();
        var list = new List<(int, string, long)>();
        while (r.Read()) list.Add(((int)r.GetInt64(0), r.GetString(1), r.GetInt64(2)));
        return (IReadOnlyList<(int, string, long)>)list;
    });

    /// <summary>The week's biggest tournament win of a grade, or null.</summary>
    public (int PlayerId, string Nickname, long Coins)? BiggestTournamentWin(DateTime week, int grade) => Locked(() =>
    {
        using var cmd = Command("""
            SELECT r.player_id, p.nickname, r.win_coins FROM tournament_results r JOIN players p ON p.player_id = r.player_id
            WHERE r.week = $w AND r.grade = $g AND r.win_coins > 0 ORDER BY r.win_coins DESC, r.id ASC LIMIT 1
            """, ("$w", StoreDatabase.Stamp(week)), ("$g", grade));
        using var r = cmd.ExecuteReader();
        return r.Read() ? ((int)r.GetInt64(0), r.GetString(1), r.GetInt64(2)) : ((int, string, long)?)null;
    });

    /// <summary>
    /// Gives a week's ranking reward once, in one step: the coins go to the player's gift box as a system gift noting his
    /// place, and are his when he takes them there. False when it was given before (nothing changes).
    /// </summary>
    public bool PayTournamentReward(int playerId, DateTime week, int place, long coins) => Atomic(() =>
    {
        if (Execute("INSERT OR IGNORE INTO tournament_rewards (player_id, week, coins) VALUES ($p, $w, $c)", ("$p", playerId), ("$w", StoreDatabase.Stamp(week)), ("$c", coins)) == 0) return false;
        _gifts.AddGiftLocked(playerId, 0, GiftStore.CoinGift, coins, GiftStore.TournamentNote, place);
        return true;
    });
}
