using System.Globalization;

namespace Vorna.LocalServer;

// Tables of the events side: the jackpot pool and its winners, hot-time counts per window, and the customer-service desk.
public sealed partial class PlayerStore
{
    const string JackpotCounter = "jackpot-pool";

    void CreateEventSchema() => Execute("""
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
        CREATE TABLE IF NOT EXISTS hot_time_counts (
            player_id    INTEGER NOT NULL REFERENCES players(player_id),
            window_start TEXT    NOT NULL,
            hands        INTEGER NOT NULL DEFAULT 0,
            chest_paid   INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (player_id, window_start)
        );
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
        CREATE TABLE IF NOT EXISTS cs_messages (
            msg_id    INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id INTEGER NOT NULL REFERENCES players(player_id),
            from_desk INTEGER NOT NULL,
            message   TEXT    NOT NULL,
            sent_at   TEXT    NOT NULL,
            is_read   INTEGER NOT NULL DEFAULT 0
        );
        """);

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
        if (prize <= 0 || ChangeCoinsLocked(playerId, prize) == null) return 0L;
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

    static string WindowKey(DateTime windowStart) => windowStart.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Hands the player has finished in a hot-time window.</summary>
    public int HotTimeHands(int playerId, DateTime windowStart) => Locked(() =>
    {
        using var cmd = Command("SELECT hands FROM hot_time_counts WHERE player_id = $p AND window_start = $w", ("$p", playerId), ("$w", WindowKey(windowStart)));
        return cmd.ExecuteScalar() is long n ? (int)n : 0;
    });

    /// <summary>
    /// Counts a finished hand in a hot-time window, in one step; when the count reaches <paramref name="target"/> and the
    /// window's chest was not paid yet, pays <paramref name="chestCoins"/>. Returns the count and whether the chest was paid now.
    /// </summary>
    public (int Hands, bool ChestPaid) CountHotTimeHand(int playerId, DateTime windowStart, int target, long chestCoins) => Atomic(() =>
    {
        var key = WindowKey(windowStart);
        Execute("""
            INSERT INTO hot_time_counts (player_id, window_start, hands) VALUES ($p, $w, 1)
            ON CONFLICT (player_id, window_start) DO UPDATE SET hands = MIN(hands + 1, $t)
            """, ("$p", playerId), ("$w", key), ("$t", target));
        using var cmd = Command("SELECT hands, chest_paid FROM hot_time_counts WHERE player_id = $p AND window_start = $w", ("$p", playerId), ("$w", key));
        long hands, paid;
        using (var r = cmd.ExecuteReader())
        {
            r.Read();
            hands = r.GetInt64(0);
            paid = r.GetInt64(1);
        }
        if (hands < target || paid != 0) return ((int)hands, false);
        Execute("UPDATE hot_time_counts SET chest_paid = 1 WHERE player_id = $p AND window_start = $w", ("$p", playerId), ("$w", key));
        ChangeCoinsLocked(playerId, chestCoins);
        return ((int)hands, true);
    });

    /// <summary>Writes a player's finished tournament table: the rank points and the coins won (0 unless he won).</summary>
    public void RecordTournamentResult(int playerId, int grade, int points, long winCoins, DateTime week) => Atomic(() =>
        Execute("INSERT INTO tournament_results (player_id, week, grade, points, win_coins, finished_at) VALUES ($p, $w, $g, $pt, $c, $now)",
            ("$p", playerId), ("$w", WindowKey(week)), ("$g", grade), ("$pt", points), ("$c", winCoins), ("$now", Now())));

    /// <summary>A week's tournament ranking: the players by their summed points (ties by who got there first), best first.</summary>
    public IReadOnlyList<(int PlayerId, string Nickname, long Points)> TournamentRanking(DateTime week, int count) => Locked(() =>
    {
        using var cmd = Command("""
            SELECT r.player_id, p.nickname, SUM(r.points) AS total, MAX(r.id) AS last
            FROM tournament_results r JOIN players p ON p.player_id = r.player_id
            WHERE r.week = $w GROUP BY r.player_id ORDER BY total DESC, last ASC LIMIT $n
            """, ("$w", WindowKey(week)), ("$n", count));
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
            """, ("$w", WindowKey(week)), ("$g", grade));
        using var r = cmd.ExecuteReader();
        return r.Read() ? ((int)r.GetInt64(0), r.GetString(1), r.GetInt64(2)) : ((int, string, long)?)null;
    });

    /// <summary>Pays a week's ranking reward once, in one step: false when it was paid before (nothing changes).</summary>
    public bool PayTournamentReward(int playerId, DateTime week, long coins) => Atomic(() =>
    {
        if (Execute("INSERT OR IGNORE INTO tournament_rewards (player_id, week, coins) VALUES ($p, $w, $c)", ("$p", playerId), ("$w", WindowKey(week)), ("$c", coins)) == 0) return false;
        ChangeCoinsLocked(playerId, coins);
        return true;
    });

    /// <summary>The player's net coins from every hand settled at the tables.</summary>
    public long HandCoinTotal(int playerId) => Locked(() =>
    {
        using var cmd = Command("SELECT COALESCE(SUM(coin_delta), 0) FROM hand_settlements WHERE player_id = $p", ("$p", playerId));
        return (long)cmd.ExecuteScalar()!;
    });

    /// <summary>Writes one customer-service message of a player's conversation; returns its id.</summary>
    public long AddCsMessage(int playerId, bool fromDesk, string message) => Atomic(() =>
    {
        using var cmd = Command("INSERT INTO cs_messages (player_id, from_desk, message, sent_at, is_read) VALUES ($p, $d, $m, $now, $r) RETURNING msg_id",
            ("$p", playerId), ("$d", fromDesk ? 1 : 0), ("$m", message), ("$now", Now()), ("$r", fromDesk ? 0 : 1));
        return (long)cmd.ExecuteScalar()!;
    });

    /// <summary>A player's customer-service conversation, oldest first.</summary>
    public IReadOnlyList<CsMessage> CsHistory(int playerId) => Locked(() =>
    {
        using var cmd = Command("SELECT msg_id, from_desk, message, sent_at, is_read FROM cs_messages WHERE player_id = $p ORDER BY msg_id", ("$p", playerId));
        using var r = cmd.ExecuteReader();
        var list = new List<CsMessage>();
        while (r.Read()) list.Add(new CsMessage(r.GetInt64(0), r.GetInt64(1) != 0, r.GetString(2), r.GetString(3), r.GetInt64(4) != 0));
        return (IReadOnlyList<CsMessage>)list;
    });

    /// <summary>Marks the desk's answers to the player read; returns how many were unread.</summary>
    public int MarkCsRead(int playerId) => Atomic(() =>
        Execute("UPDATE cs_messages SET is_read = 1 WHERE player_id = $p AND from_desk = 1 AND is_read = 0", ("$p", playerId)));
}

/// <summary>One message of a customer-service conversation.</summary>
public sealed record CsMessage(long Id, bool FromDesk, string Message, string SentAt, bool IsRead);
