namespace Vorna.LocalServer;

/// <summary>Timed and counted rewards, bonuses given once, coupons, store purchases, the Zodi bank and card packs.</summary>
public sealed class RewardStore : StoreFamily
{
    readonly CoinStore _coins;
    readonly MarkStore _marks;

    internal RewardStore(StoreDatabase db, CoinStore coins, MarkStore marks) : base(db)
    {
        _coins = coins;
        _marks = marks;
        Execute("""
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
    }

    /// <summary>
    /// Counts one use of a reward limited to <paramref name="maxPerDay"/> a day and credits it, in one step. The count after
    /// and the coins after, or null when today's uses are spent.
    /// </summary>
    public (long Count, long Coins)? UseDaily(int playerId, string mark, int maxPerDay, long coins, long diamonds = 0) => Atomic(() =>
    {
        var used = _marks.TodayValueLocked(playerId, mark);
        if (used >= maxPerDay) return ((long, long)?)null;
        _marks.SetMarkLocked(playerId, mark, used + 1);
        if (diamonds != 0) _coins.ChangeDiamondsLocked(playerId, diamonds);
        return (used + 1, _coins.CreditLocked(playerId, coins));
    });

    /// <summary>Credits a reward at most once per <paramref name="interval"/>; the coins after, or null when it is too early.</summary>
    public long? ClaimAfter(int playerId, string mark, TimeSpan interval, long coins) => Atomic(() =>
    {
        if (_marks.MarkLocked(playerId, mark) is { } m && m.At + interval > UtcNow) return (long?)null;
        _marks.SetMarkLocked(playerId, mark, 1);
        return _coins.ChangeCoinsLocked(playerId, coins);
    });

    /// <summary>Credits a bonus once per key (such as a shared achievement); the coins after, or null when it was already given.</summary>
    public long? GiveOnce(int playerId, string key, long coins, long diamonds = 0) => Atomic(() =>
    {
        if (_marks.MarkLocked(playerId, key) != null) return (long?)null;
        _marks.SetMarkLocked(playerId, key, 1);
        if (diamonds != 0) _coins.ChangeDiamondsLocked(playerId, diamonds);
        return coins == 0 ? _coins.CoinsLocked(playerId) : _coins.ChangeCoinsLocked(playerId, coins);
    });

    /// <summary>Adds a single-use coupon (an existing code is left as it is).</summary>
    public void AddCoupon(string code, string rewardType, long amount) => Atomic(() =>
        Execute("INSERT OR IGNORE INTO coupons (code, reward_type, amount) VALUES ($c, $t, $a)", ("$c", code), ("$t", rewardType), ("$a", amount)));

    /// <summary>
    /// Uses a coupon once: credits its coins ("COIN") or diamonds ("DIA") and marks it used, in one step. The reward, or the
    /// refusal: <see cref="CouponOutcome.Unknown"/> or <see cref="CouponOutcome.Used"/>.
    /// </summary>
    public (CouponOutcome Outcome, string Type, long Amount) UseCoupon(int playerId, string code) => Atomic(() =>
    {
        using var cmd = Command("SELECT reward_type, amount, used_by FROM coupons WHERE code = $c", ("$c", code));
        string type; long amount; bool used;
        using (var r = cmd.ExecuteReader())
        {
            if (!r.Read()) return (CouponOutcome.Unknown, "", 0L);
            type = r.GetString(0);
            amount = r.GetInt64(1);
            used = !r.IsDBNull(2);
        }
        if (used) return (CouponOutcome.Used, type, amount);
        Execute("UPDATE coupons SET used_by = $p, used_at = $now WHERE code = $c AND used_by IS NULL", ("$p", playerId), ("$now", Now()), ("$c", code));
        if (type == "DIA") _coins.ChangeDiamondsLocked(playerId, amount); else _coins.ChangeCoinsLocked(playerId, amount);
        return (CouponOutcome.Redeemed, type, amount);
    });

    /// <summary>
    /// Credits a store purchase once per order id, in one step: coins, diamonds, VIP points and, for the Zodi bank's buy-out,
    /// the coins collected in the bank (which then empties). False when the order was credited before.
    /// </summary>
    public bool CreditStorePurchase(string orderId, int playerId, string productCode, long coins, long diamonds, long vipPoints, int? zodiGradeAfter, int cardPackKey, int cardPackDays) => Atomic(() =>
    {
        if (Execute("INSERT OR IGNORE INTO store_purchases (order_id, player_id, product_code, credited_at) VALUES ($o, $p, $c, $now)",
                ("$o", orderId), ("$p", playerId), ("$c", productCode), ("$now", Now())) == 0) return false;
        if (zodiGradeAfter is { } grade)
        {
            coins += _marks.ValueLocked(playerId, ZodiMark);
            _marks.SetMarkLocked(playerId, ZodiMark, 0);
            _marks.SetMarkLocked(playerId, ZodiBank.GradeMark, grade);
        }
        if (coins != 0) _coins.ChangeCoinsLocked(playerId, coins);
        if (diamonds != 0) _coins.ChangeDiamondsLocked(playerId, diamonds);
        if (vipPoints != 0) _marks.SetMarkLocked(playerId, VipPointsMark, _marks.ValueLocked(playerId, VipPointsMark) + vipPoints);
        if (cardPackKey != 0)
            Execute("""
                INSERT INTO card_packs (player_id, product_key, expires_at) VALUES ($p, $k, $e)
                ON CONFLICT (player_id, product_key) DO UPDATE SET expires_at = $e
                """, ("$p", playerId), ("$k", cardPackKey), ("$e", StoreDatabase.Stamp(UtcNow + TimeSpan.FromDays(cardPackDays))));
        return true;
    });

    /// <summary>True when the player has a credited store purchase of that product.</summary>
    public bool HasPurchased(int playerId, string productCode) => Locked(() =>
    {
        using var cmd = Command("SELECT 1 FROM store_purchases WHERE player_id = $p AND product_code = $c", ("$p", playerId), ("$c", productCode));
        return cmd.ExecuteScalar() != null;
    });

    /// <summary>The coins collected in the player's Zodi bank.</summary>
    public const string ZodiMark = "zodi-balance";
    /// <summary>The VIP points the player's purchases earned.</summary>
    public const string VipPointsMark = "vip-points";

    /// <summary>Adds coins to the player's Zodi bank (the game server does this when the player loses coins), up to <paramref name="maximum"/>.</summary>
    public long AddToZodiBank(int playerId, long coins, long maximum) => _marks.AddToMarkCapped(playerId, ZodiMark, coins, maximum);

    /// <summary>
    /// Takes the Zodi bank one level down in one step: <paramref name="lowerMaximum"/> gives, for the current level, the
    /// most the level below holds (null at the lowest level, where nothing changes and false is returned).
    /// </summary>
    public bool LowerZodiBank(int playerId, Func<int, long?> lowerMaximum) => Atomic(() =>
    {
        var grade = (int)_marks.ValueLocked(playerId, ZodiBank.GradeMark);
        if (lowerMaximum(grade) is not { } maximum) return false;
        _marks.SetMarkLocked(playerId, ZodiBank.GradeMark, grade - 1);
        _marks.SetMarkLocked(playerId, ZodiMark, Math.Min(maximum, _marks.ValueLocked(playerId, ZodiMark)));
        return true;
    });

    /// <summary>
    /// Pays out a balance kept in <paramref name="balanceMark"/> once per period, in one step: null when it was taken since
    /// <paramref name="periodStart"/> or is empty; otherwise the coins paid (the balance empties and the time is noted).
    /// </summary>
    public long? TakePayBack(int playerId, string balanceMark, string takenMark, DateTime periodStart) => Atomic(() =>
    {
        if (_marks.MarkLocked(playerId, takenMark) is { } t && t.At >= periodStart) return (long?)null;
        var balance = _marks.ValueLocked(playerId, balanceMark);
        if (balance <= 0) return null;
        _marks.SetMarkLocked(playerId, balanceMark, 0);
        _marks.SetMarkLocked(playerId, takenMark, balance);
        _coins.ChangeCoinsLocked(playerId, balance);
        return balance;
    });

    /// <summary>When the player's card pack expires, or null when the player never had it.</summary>
    public DateTime? CardPackExpiry(int playerId, int productKey) => Locked(() =>
    {
        using var cmd = Command("SELECT expires_at FROM card_packs WHERE player_id = $p AND product_key = $k", ("$p", playerId), ("$k", productKey));
        return cmd.ExecuteScalar() is string at ? StoreDatabase.ParseStamp(at) : (DateTime?)null;
    });
}

/// <summary>What using a coupon came to.</summary>
public enum CouponOutcome { Redeemed, Unknown, Used }
