namespace Vorna.LocalServer;

/// <summary>The hands each player finished in each hot-time window, and whether the window's chest was given.</summary>
public sealed class HotTimeStore : StoreFamily
{
    readonly GiftStore _gifts;

    internal HotTimeStore(StoreDatabase db, GiftStore gifts) : base(db)
    {
        _gifts = gifts;
        Execute("""
            CREATE TABLE IF NOT EXISTS hot_time_counts (
                player_id    INTEGER NOT NULL REFERENCES players(player_id),
                window_start TEXT    NOT NULL,
                hands        INTEGER NOT NULL DEFAULT 0,
                chest_paid   INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (player_id, window_start)
            );
            """);
    }

    /// <summary>The chest a reward of these coins opens as: bronze below 30,000 coins, silver below 100,000, gold from there.</summary>
    public static int ChestOf(long coins) => coins < 30_000 ? GiftStore.BronzeChestNote : coins < 100_000 ? GiftStore.SilverChestNote : GiftStore.GoldChestNote;

    /// <summary>Hands the player has finished in a hot-time window.</summary>
    public int HotTimeHands(int playerId, DateTime windowStart) => Locked(() =>
    {
        using var cmd = Command("SELECT hands FROM hot_time_counts WHERE player_id = $p AND window_start = $w", ("$p", playerId), ("$w", StoreDatabase.Stamp(windowStart)));
        return cmd.ExecuteScalar() is long n ? (int)n : 0;
    });

    /// <summary>
    /// Counts a finished hand in a hot-time window, in one step; when the count reaches <paramref name="target"/> and the
    /// window's chest was not given yet, puts a hot-time reward of <paramref name="chestCoins"/> in the player's gift box
    /// (the coins are his when he takes it from there). Returns the count and whether the chest was given now.
    /// </summary>
    public (int Hands, bool ChestGiven) CountHotTimeHand(int playerId, DateTime windowStart, int target, long chestCoins) => Atomic(() =>
    {
        var key = StoreDatabase.Stamp(windowStart);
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
        _gifts.AddGiftLocked(playerId, 0, GiftStore.HotTimeRewardGift, chestCoins, ChestOf(chestCoins), GiftStore.CoinGift);
        return ((int)hands, true);
    });
}
