namespace Vorna.LocalServer;

/// <summary>The jackpot pool and its winners.</summary>
public sealed class JackpotStore : StoreFamily
{
    const string JackpotCounter = "jackpot-pool";

    readonly CoinStore _coins;

    internal JackpotStore(StoreDatabase db, CoinStore coins) : base(db)
    {
        _coins = coins;
        Execute("""
            CREATE TABLE IF NOT EXISTS server_counters (
                name  TEXT PRIMARY KEY,
                value INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS jackpot_wins (
                id        INTEGER PRIMARY KEY AUTOINCREMENT,
                player_id INTEGER NOT NULL,
                nickname  TEXT    NOT NULL,
                hand_name TEXT    NOT NULL,
                amount    INTEGER NOT NULL,
                won_at    TEXT    NOT NULL
            );
            """);
    }

    /// <summary>The jackpot pool; <paramref name="seed"/> the first time it is asked for.</summary>
    public long JackpotPool(long seed) => Atomic(() => JackpotLocked(seed));

    long JackpotLocked(long seed)
    {
        Execute("INSERT OR IGNORE INTO server_counters (name, value) VALUES ($n, $v)", ("$n", JackpotCounter), ("$v", seed));
        using var cmd = Command("SELECT value FROM server_counters WHERE name = $n", ("$n", JackpotCounter));
        return (long)cmd.ExecuteScalar()!;
    }

    /// <summary>Adds to the jackpot pool; returns the new pool.</summary>
    public long GrowJackpot(long seed, long amount) => Atomic(() =>
    {
        var pool = JackpotLocked(seed) + Math.Max(0, amount);
        Execute("UPDATE server_counters SET value = $v WHERE name = $n", ("$n", JackpotCounter), ("$v", pool));
        return pool;
    });

    /// <summary>
    /// Pays <paramref name="percent"/> per cent of the pool to a player in one step, writes the win and leaves the rest in
    /// the pool (never less than <paramref name="floor"/>). Returns the prize.
    /// </summary>
    public long PayJackpot(long seed, long floor, int playerId, string nickname, string handName, int percent) => Atomic(() =>
    {
        var pool = JackpotLocked(seed);
        var prize = pool * Math.Clamp(percent, 0, 100) / 100;
        if (prize <= 0 || _coins.ChangeCoinsLocked(playerId, prize) == null) return 0L;
        Execute("UPDATE server_counters SET value = $v WHERE name = $n", ("$n", JackpotCounter), ("$v", Math.Max(floor, pool - prize)));
        Execute("INSERT INTO jackpot_wins (player_id, nickname, hand_name, amount, won_at) VALUES ($p, $nick, $h, $a, $now)",
            ("$p", playerId), ("$nick", nickname), ("$h", handName), ("$a", prize), ("$now", Now()));
        return prize;
    });

    /// <summary>The latest jackpot wins, newest first.</summary>
    public IReadOnlyList<(int PlayerId, string Nickname, string HandName, long Amount, string At)> JackpotWins(int count) => Locked(() =>
    {
        using var cmd = Command("SELECT player_id, nickname, hand_name, amount, won_at FROM jackpot_wins ORDER BY id DESC LIMIT $n", ("$n", count));
        using var r = cmd.ExecuteReader();
        var list = new List<(int, string, string, long, string)>();
        while (r.Read()) list.Add(((int)r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetInt64(3), r.GetString(4)));
        return (IReadOnlyList<(int, string, string, long, string)>)list;
    });
}
