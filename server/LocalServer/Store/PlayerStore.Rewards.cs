using System.Globalization;

namespace Vorna.LocalServer;

// Timed and counted rewards on per-player marks, coupons, the Zodi bank, card packs, store purchases and the hands of the day.
public sealed partial class PlayerStore
{
    /// <summary>A mark's value and when it was last set, or null.</summary>
    public (long Value, DateTime At)? GetMark(int playerId, string mark) => Locked(() => MarkLocked(playerId, mark));

    /// <summary>Sets a mark (dev and test set-up).</summary>
    public void SetMark(int playerId, string mark, long value) => Atomic(() => { SetMarkLocked(playerId, mark, value); return 0; });

    /// <summary>The mark's value when it was set today (UTC), else 0.</summary>
    public long TodayValue(int playerId, string mark) => Locked(() => TodayValueLocked(playerId, mark));

    long TodayValueLocked(int playerId, string mark) =>
        MarkLocked(playerId, mark) is { } m && DayOf(m.At) == DayOf(UtcNow) ? m.Value : 0;

    /// <summary>
    /// Counts one use of a reward limited to <paramref name="maxPerDay"/> a day and credits it, in one step. The count after
    /// and the coins after, or null when today's uses are spent.
    /// </summary>
    public (long Count, long Coins)? UseDaily(int playerId, string mark, int maxPerDay, long coins, long diamonds = 0) => Atomic(() =>
    {
        var used = TodayValueLocked(playerId, mark);
        if (used >= maxPerDay) return ((long, long)?)null;
        SetMarkLocked(playerId, mark, used + 1);
        if (diamonds != 0) ChangeDiamondsLocked(playerId, diamonds);
        var after = coins == 0 ? CoinsLocked(playerId) : ChangeCoinsLocked(playerId, coins) ?? CoinsLocked(playerId);
        return (used + 1, after);
    });

    /// <summary>Credits a reward at most once per <paramref name="interval"/>; the coins after, or null when it is too early.</summary>
    public long? ClaimAfter(int playerId, string mark, TimeSpan interval, long coins) => Atomic(() =>
    {
        if (MarkLocked(playerId, mark) is { } m && m.At + interval > UtcNow) return (long?)null;
        SetMarkLocked(playerId, mark, 1);
        return ChangeCoinsLocked(playerId, coins);
    });

    /// <summary>Pays <paramref name="diamondCost"/> diamonds and credits coins and diamonds in one step; null, with nothing changed, when the player cannot pay.</summary>
    public (long Coins, long Diamonds)? Exchange(int playerId, long diamondCost, long coinGain, long diamondGain = 0) => Atomic(() =>
    {
        if (FindLocked(playerId) == null || ChangeDiamondsLocked(playerId, diamondGain - diamondCost) is not long dia) return ((long, long)?)null;
        var coins = coinGain == 0 ? CoinsLocked(playerId) : ChangeCoinsLocked(playerId, coinGain) ?? CoinsLocked(playerId);
        return (coins, dia);
    });

    /// <summary>Today's (UTC) settled hands of the player and how many of them won coins.</summary>
    public (int Played, int Won) HandsToday(int playerId) => Locked(() =>
    {
        var today = UtcNow.Date.ToString(TimeFormat, CultureInfo.InvariantCulture);
        using var cmd = Command("SELECT COUNT(*), COALESCE(SUM(coin_delta > 0), 0) FROM hand_settlements WHERE player_id = $p AND settled_at >= $d",
            ("$p", playerId), ("$d", today));
        using var r = cmd.ExecuteReader();
        r.Read();
        return (r.GetInt32(0), r.GetInt32(1));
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
        if (type == "DIA") ChangeDiamondsLocked(playerId, amount); else ChangeCoinsLocked(playerId, amount);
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
            coins += MarkLocked(playerId, ZodiMark)?.Value ?? 0;
            SetMarkLocked(playerId, ZodiMark, 0);
            SetMarkLocked(playerId, ZodiBank.GradeMark, grade);
        }
        if (coins != 0) ChangeCoinsLocked(playerId, coins);
        if (diamonds != 0) ChangeDiamondsLocked(playerId, diamonds);
        if (vipPoints != 0) SetMarkLocked(playerId, VipPointsMark, (MarkLocked(playerId, VipPointsMark)?.Value ?? 0) + vipPoints);
        if (cardPackKey != 0)
            Execute("""
                INSERT INTO card_packs (player_id, product_key, expires_at) VALUES ($p, $k, $e)
                ON CONFLICT (player_id, product_key) DO UPDATE SET expires_at = $e
                """, ("$p", playerId), ("$k", cardPackKey), ("$e", (UtcNow + TimeSpan.FromDays(cardPackDays)).ToString(TimeFormat, CultureInfo.InvariantCulture)));
        return true;
    });

    /// <summary>True when the player has a credited store purchase of that product.</summary>
    public bool HasPurchased(int playerId, string productCode) => Locked(() =>
    {
        using var cmd = Command("SELECT 1 FROM store_purchases WHERE player_id = $p AND product_code = $c", ("$p", playerId), ("$c", productCode));
        return cmd.ExecuteScalar() != null;
    });

    public const string ZodiMark = "zodi-balance";
    public const string VipPointsMark = "vip-points";

    /// <summary>Adds coins to the player's Zodi bank (the game server does this when the player loses coins), up to <paramref name="maximum"/>.</summary>
    public long AddToZodiBank(int playerId, long coins, long maximum) => AddToMarkCapped(playerId, ZodiMark, coins, maximum);

    /// <summary>
    /// Takes the Zodi bank one level down in one step: <paramref name="lowerMaximum"/> gives, for the current level, the
    /// most the level below holds (null at the lowest level, where nothing changes and false is returned).
    /// </summary>
    public bool LowerZodiBank(int playerId, Func<int, long?> lowerMaximum) => Atomic(() =>
    {
        var grade = (int)(MarkLocked(playerId, ZodiBank.GradeMark)?.Value ?? 0);
        if (lowerMaximum(grade) is not { } maximum) return false;
        SetMarkLocked(playerId, ZodiBank.GradeMark, grade - 1);
        SetMarkLocked(playerId, ZodiMark, Math.Min(maximum, MarkLocked(playerId, ZodiMark)?.Value ?? 0));
        return true;
    });

    /// <summary>Adds to a per-player counter, up to <paramref name="maximum"/>; returns the new value.</summary>
    public long AddToMarkCapped(int playerId, string mark, long amount, long maximum) => Atomic(() =>
    {
        var value = Math.Min(maximum, (MarkLocked(playerId, mark)?.Value ?? 0) + Math.Max(0, amount));
        SetMarkLocked(playerId, mark, value);
        return value;
    });

    /// <summary>
    /// Pays out a balance kept in <paramref name="balanceMark"/> once per period, in one step: null when it was taken since
    /// <paramref name="periodStart"/> or is empty; otherwise the coins paid (the balance empties and the time is noted).
    /// </summary>
    public long? TakePayBack(int playerId, string balanceMark, string takenMark, DateTime periodStart) => Atomic(() =>
    {
        if (MarkLocked(playerId, takenMark) is { } t && t.At >= periodStart) return (long?)null;
        var balance = MarkLocked(playerId, balanceMark)?.Value ?? 0;
        if (balance <= 0) return null;
        SetMarkLocked(playerId, balanceMark, 0);
        SetMarkLocked(playerId, takenMark, balance);
        ChangeCoinsLocked(playerId, balance);
        return balance;
    });

    /// <summary>When the player's card pack expires, or null when the player never had it.</summary>
    public DateTime? CardPackExpiry(int playerId, int productKey) => Locked(() =>
    {
        using var cmd = Command("SELECT expires_at FROM card_packs WHERE player_id = $p AND product_key = $k", ("$p", playerId), ("$k", productKey));
        return cmd.ExecuteScalar() is string at ? DateTime.SpecifyKind(DateTime.ParseExact(at, TimeFormat, CultureInfo.InvariantCulture), DateTimeKind.Utc) : (DateTime?)null;
    });

    /// <summary>The store's current time (UTC).</summary>
    public DateTime Clock => UtcNow;
}

/// <summary>What using a coupon came to.</summary>
public enum CouponOutcome { Redeemed, Unknown, Used }
