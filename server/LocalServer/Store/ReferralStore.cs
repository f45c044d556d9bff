namespace Vorna.LocalServer;

/// <summary>Referral codes: who entered whose code, and the referral coins a referrer has claimed.</summary>
public sealed class ReferralStore : StoreFamily
{
    readonly AccountStore _accounts;
    readonly CoinStore _coins;
    readonly MarkStore _marks;

    internal ReferralStore(StoreDatabase db, AccountStore accounts, CoinStore coins, MarkStore marks) : base(db)
    {
        _accounts = accounts;
        _coins = coins;
        _marks = marks;
        Execute("""
            CREATE TABLE IF NOT EXISTS referrals (
                player_id   INTEGER PRIMARY KEY REFERENCES players(player_id),
                referrer_id INTEGER NOT NULL REFERENCES players(player_id),
                used_at     TEXT    NOT NULL
            );
            """);
    }

    const string ReferralClaimedMark = "referral-claimed";

    /// <summary>
    /// Records that the player entered the referrer's code and credits <paramref name="bonus"/> coins, once per player and
    /// never for the own code. The coins after, or null when the player already entered a code.
    /// </summary>
    public long? EnterReferral(int playerId, int referrerId, long bonus) => Atomic(() =>
    {
        if (playerId == referrerId || _accounts.FindLocked(referrerId) == null) return (long?)null;
        if (Execute("INSERT OR IGNORE INTO referrals (player_id, referrer_id, used_at) VALUES ($p, $r, $now)",
                ("$p", playerId), ("$r", referrerId), ("$now", Now())) == 0) return null;
        return _coins.ChangeCoinsLocked(playerId, bonus);
    });

    /// <summary>How many players entered this player's code.</summary>
    public int ReferralSignups(int referrerId) => Locked(() => ReferralSignupsLocked(referrerId));

    int ReferralSignupsLocked(int referrerId)
    {
        using var cmd = Command("SELECT COUNT(*) FROM referrals WHERE referrer_id = $r", ("$r", referrerId));
        return (int)(long)cmd.ExecuteScalar()!;
    }

    /// <summary>The referral coins not yet claimed at <paramref name="perSignup"/> coins a sign-up.</summary>
    public long UnclaimedReferralCoins(int referrerId, long perSignup) => Locked(() =>
        ReferralSignupsLocked(referrerId) * perSignup - _marks.ValueLocked(referrerId, ReferralClaimedMark));

    /// <summary>Credits the unclaimed referral coins; the amount credited (0 when nothing was due).</summary>
    public long ClaimReferralCoins(int referrerId, long perSignup) => Atomic(() =>
    {
        var total = ReferralSignupsLocked(referrerId) * perSignup;
        var claimed = _marks.ValueLocked(referrerId, ReferralClaimedMark);
        if (total <= claimed) return 0L;
        _marks.SetMarkLocked(referrerId, ReferralClaimedMark, total);
        _coins.ChangeCoinsLocked(referrerId, total - claimed);
        return total - claimed;
    });
}
