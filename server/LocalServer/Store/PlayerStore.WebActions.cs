namespace Vorna.LocalServer;

// Tables of the lobby, social, store and event actions, and the steps they share: diamonds, per-player
// marks (once-a-day claims, counters and the times they were taken) and the atomic wrapper.
public sealed partial class PlayerStore
{
    void CreateWebActionSchema() => Execute("""
        CREATE TABLE IF NOT EXISTS wallets (
            player_id INTEGER PRIMARY KEY REFERENCES players(player_id),
            diamonds  INTEGER NOT NULL DEFAULT 0 CHECK (diamonds >= 0)
        );
        CREATE TABLE IF NOT EXISTS player_marks (
            player_id INTEGER NOT NULL REFERENCES players(player_id),
            mark      TEXT    NOT NULL,
            value     INTEGER NOT NULL DEFAULT 0,
            at        TEXT    NOT NULL,
            PRIMARY KEY (player_id, mark)
        );
        CREATE TABLE IF NOT EXISTS property_holdings (
            player_id   INTEGER NOT NULL REFERENCES players(player_id),
            property_id INTEGER NOT NULL,
            quantity    INTEGER NOT NULL CHECK (quantity >= 0),
            PRIMARY KEY (player_id, property_id)
        );
        CREATE TABLE IF NOT EXISTS achievements (
            player_id      INTEGER NOT NULL REFERENCES players(player_id),
            achievement_id INTEGER NOT NULL,
            completed_at   TEXT    NOT NULL,
            PRIMARY KEY (player_id, achievement_id)
        );
        CREATE TABLE IF NOT EXISTS reports (
            id          INTEGER PRIMARY KEY AUTOINCREMENT,
            reporter_id INTEGER NOT NULL,
            target_id   INTEGER NOT NULL,
            report_type TEXT    NOT NULL,
            reported_at TEXT    NOT NULL,
            UNIQUE (reporter_id, target_id, report_type)
        );
        CREATE TABLE IF NOT EXISTS friends (
            player_id INTEGER NOT NULL REFERENCES players(player_id),
            friend_id INTEGER NOT NULL REFERENCES players(player_id),
            PRIMARY KEY (player_id, friend_id)
        );
        CREATE TABLE IF NOT EXISTS friend_requests (
            from_id      INTEGER NOT NULL REFERENCES players(player_id),
            to_id        INTEGER NOT NULL REFERENCES players(player_id),
            requested_at TEXT    NOT NULL,
            PRIMARY KEY (from_id, to_id)
        );
        CREATE TABLE IF NOT EXISTS blocks (
            player_id  INTEGER NOT NULL REFERENCES players(player_id),
            blocked_id INTEGER NOT NULL REFERENCES players(player_id),
            blocked_at TEXT    NOT NULL,
            PRIMARY KEY (player_id, blocked_id)
        );
        CREATE TABLE IF NOT EXISTS inbox (
            inbox_id  INTEGER PRIMARY KEY AUTOINCREMENT,
            owner_id  INTEGER NOT NULL REFERENCES players(player_id),
            sender_id INTEGER NOT NULL,
            message   TEXT    NOT NULL,
            sent_at   TEXT    NOT NULL,
            is_read   INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS gifts (
            gift_id     INTEGER PRIMARY KEY AUTOINCREMENT,
            receiver_id INTEGER NOT NULL REFERENCES players(player_id),
            sender_id   INTEGER NOT NULL,
            gift_type   INTEGER NOT NULL,
            value       INTEGER NOT NULL,
            sent_at     TEXT    NOT NULL,
            accepted_at TEXT
        );
        CREATE TABLE IF NOT EXISTS coin_gifts (
            id          INTEGER PRIMARY KEY AUTOINCREMENT,
            sender_id   INTEGER NOT NULL REFERENCES players(player_id),
            receiver_id INTEGER NOT NULL REFERENCES players(player_id),
            coin        INTEGER NOT NULL,
            fee         INTEGER NOT NULL,
            fee_type    TEXT    NOT NULL,
            sent_at     TEXT    NOT NULL
        );
        CREATE TABLE IF NOT EXISTS facebook_invites (
            player_id   INTEGER NOT NULL REFERENCES players(player_id),
            facebook_id TEXT    NOT NULL,
            kind        TEXT    NOT NULL,
            request_id  TEXT    NOT NULL,
            invited_at  TEXT    NOT NULL,
            PRIMARY KEY (player_id, facebook_id, kind)
        );
        CREATE TABLE IF NOT EXISTS referrals (
            player_id   INTEGER PRIMARY KEY REFERENCES players(player_id),
            referrer_id INTEGER NOT NULL REFERENCES players(player_id),
            used_at     TEXT    NOT NULL
        );
        CREATE TABLE IF NOT EXISTS store_purchases (
            order_id     TEXT    PRIMARY KEY,
            player_id    INTEGER NOT NULL REFERENCES players(player_id),
            product_code TEXT    NOT NULL,
            credited_at  TEXT    NOT NULL
        );
        CREATE TABLE IF NOT EXISTS coupons (
            code        TEXT    PRIMARY KEY COLLATE NOCASE,
            reward_type TEXT    NOT NULL,
            amount      INTEGER NOT NULL,
            used_by     INTEGER,
            used_at     TEXT
        );
        CREATE TABLE IF NOT EXISTS card_packs (
            player_id   INTEGER NOT NULL REFERENCES players(player_id),
            product_key INTEGER NOT NULL,
            expires_at  TEXT    NOT NULL,
            PRIMARY KEY (player_id, product_key)
        );
        INSERT OR IGNORE INTO coupons (code, reward_type, amount) VALUES ('LOCAL-COINS', 'COIN', 50000), ('LOCAL-DIAMONDS', 'DIA', 50);
        """);

    /// <summary>Runs the work atomically: under the lock, in one transaction.</summary>
    T Atomic<T>(Func<T> work)
    {
        lock (_gate)
        {
            CheckOpen();
            return InTransaction(work);
        }
    }

    /// <summary>Reads under the lock, outside a transaction.</summary>
    T Locked<T>(Func<T> work)
    {
        lock (_gate)
        {
            CheckOpen();
            return work();
        }
    }

    /// <summary>The player's diamonds (0 for a player who never had any).</summary>
    public long GetDiamonds(int playerId) => Locked(() => DiamondsLocked(playerId));

    long DiamondsLocked(int playerId)
    {
        using var cmd = Command("SELECT diamonds FROM wallets WHERE player_id = $id", ("$id", playerId));
        return cmd.ExecuteScalar() is long d ? d : 0;
    }

    /// <summary>Adds <paramref name="delta"/> diamonds (negative to take); null, with nothing changed, when the balance would fall below zero.</summary>
    public long? ChangeDiamonds(int playerId, long delta) => Atomic(() => ChangeDiamondsLocked(playerId, delta));

    long? ChangeDiamondsLocked(int playerId, long delta)
    {
        Execute("INSERT OR IGNORE INTO wallets (player_id, diamonds) VALUES ($id, 0)", ("$id", playerId));
        using var cmd = Command("UPDATE wallets SET diamonds = diamonds + $d WHERE player_id = $id AND diamonds + $d >= 0 RETURNING diamonds",
            ("$d", delta), ("$id", playerId));
        return cmd.ExecuteScalar() is long d ? d : null;
    }

    /// <summary>Takes <paramref name="cost"/> coins or diamonds; the coins after, or null when the player cannot pay.</summary>
    long? PayLocked(int playerId, bool withDiamonds, long cost)
    {
        if (cost <= 0) return CoinsLocked(playerId);
        return withDiamonds
            ? ChangeDiamondsLocked(playerId, -cost) == null ? null : CoinsLocked(playerId)
            : ChangeCoinsLocked(playerId, -cost);
    }

    long CoinsLocked(int playerId)
    {
        using var cmd = Command("SELECT coins FROM players WHERE player_id = $id", ("$id", playerId));
        return cmd.ExecuteScalar() is long c ? c : 0;
    }

    /// <summary>A mark's value and when it was set, or null.</summary>
    (long Value, DateTime At)? MarkLocked(int playerId, string mark)
    {
        using var cmd = Command("SELECT value, at FROM player_marks WHERE player_id = $id AND mark = $m", ("$id", playerId), ("$m", mark));
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return null;
        return (r.GetInt64(0), DateTime.SpecifyKind(DateTime.ParseExact(r.GetString(1), TimeFormat, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc));
    }

    void SetMarkLocked(int playerId, string mark, long value) =>
        Execute("INSERT INTO player_marks (player_id, mark, value, at) VALUES ($id, $m, $v, $now) ON CONFLICT (player_id, mark) DO UPDATE SET value = $v, at = $now",
            ("$id", playerId), ("$m", mark), ("$v", value), ("$now", Now()));

    DateTime UtcNow => _time.GetUtcNow().UtcDateTime;

    /// <summary>The UTC day number of a time, for once-a-day rewards.</summary>
    static long DayOf(DateTime utc) => utc.Date.Ticks / TimeSpan.TicksPerDay;
}
