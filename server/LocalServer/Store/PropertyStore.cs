namespace Vorna.LocalServer;

/// <summary>Properties the players hold, their achievements and the reports they file about each other.</summary>
public sealed class PropertyStore : StoreFamily
{
    readonly AccountStore _accounts;
    readonly CoinStore _coins;

    internal PropertyStore(StoreDatabase db, AccountStore accounts, CoinStore coins) : base(db)
    {
        _accounts = accounts;
        _coins = coins;
        Execute("""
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
            """);
    }

    /// <summary>
    /// The buyer pays <paramref name="unitPrice"/> (coins or diamonds) per receiver and each receiver gets one of the
    /// property, in one step. Returns the buyer's coins; null, with nothing changed, when the buyer cannot pay or a receiver is unknown.
    /// </summary>
    public long? BuyProperty(int buyerId, int propertyId, IReadOnlyList<int> receiverIds, bool withDiamonds, long unitPrice) => Atomic(() =>
    {
        if (receiverIds.Count == 0 || receiverIds.Any(r => _accounts.FindLocked(r) == null)) return (long?)null;
        var coins = _coins.PayLocked(buyerId, withDiamonds, unitPrice * receiverIds.Count);
        if (coins == null) return null;
        foreach (var receiver in receiverIds) AddLocked(receiver, propertyId);
        return coins;
    });

    /// <summary>Sells one of the property for <paramref name="price"/> coins; the new coins, or null when the player holds none.</summary>
    public long? SellProperty(int playerId, int propertyId, long price) => Atomic(() =>
        TakeLocked(playerId, propertyId) ? _coins.ChangeCoinsLocked(playerId, price) : null);

    /// <summary>The player's properties with their quantities, by property id.</summary>
    public IReadOnlyList<(int PropertyId, int Quantity)> Properties(int playerId) => Locked(() =>
    {
        using var cmd = Command("SELECT property_id, quantity FROM property_holdings WHERE player_id = $p AND quantity > 0 ORDER BY property_id", ("$p", playerId));
        return (IReadOnlyList<(int, int)>)ReadAll(cmd, r => (r.GetInt32(0), r.GetInt32(1)));
    });

    /// <summary>Gives the player one more of the property.</summary>
    internal void AddLocked(int playerId, long propertyId) => Execute("""
        INSERT INTO property_holdings (player_id, property_id, quantity) VALUES ($p, $prop, 1)
        ON CONFLICT (player_id, property_id) DO UPDATE SET quantity = quantity + 1
        """, ("$p", playerId), ("$prop", propertyId));

    /// <summary>Takes one of the property from the player; false when he holds none.</summary>
    internal bool TakeLocked(int playerId, long propertyId)
    {
        if (Execute("UPDATE property_holdings SET quantity = quantity - 1 WHERE player_id = $p AND property_id = $prop AND quantity > 0",
                ("$p", playerId), ("$prop", propertyId)) == 0) return false;
        Execute("DELETE FROM property_holdings WHERE player_id = $p AND quantity = 0", ("$p", playerId));
        return true;
    }

    /// <summary>Records a completed achievement (once).</summary>
    public void GrantAchievement(int playerId, int achievementId) => Atomic(() =>
        Execute("INSERT OR IGNORE INTO achievements (player_id, achievement_id, completed_at) VALUES ($p, $a, $now)",
            ("$p", playerId), ("$a", achievementId), ("$now", Now())));

    /// <summary>The player's achievements with their completion times.</summary>
    public IReadOnlyList<(int AchievementId, string CompletedAt)> Achievements(int playerId) => Locked(() =>
    {
        using var cmd = Command("SELECT achievement_id, completed_at FROM achievements WHERE player_id = $p ORDER BY achievement_id", ("$p", playerId));
        return (IReadOnlyList<(int, string)>)ReadAll(cmd, r => (r.GetInt32(0), r.GetString(1)));
    });

    /// <summary>Records a report of a player for one type; a second report of the same player for the same type is kept once.</summary>
    public void AddReport(int reporterId, int targetId, string reportType) => Atomic(() =>
        Execute("INSERT OR IGNORE INTO reports (reporter_id, target_id, report_type, reported_at) VALUES ($r, $t, $type, $now)",
            ("$r", reporterId), ("$t", targetId), ("$type", reportType), ("$now", Now())));
}
