namespace Vorna.LocalServer;

// Gift boxes, coin gifts, shared-achievement bonuses and the Facebook ids invitations and boxes went to.
public sealed partial class PlayerStore
{
    /// <summary>Puts a gift in the receiver's gift box (a sender of 0 is the system); its id.</summary>
    public long AddGift(int receiverId, int senderId, int giftType, long value) => Atomic(() => AddGiftLocked(receiverId, senderId, giftType, value));

    long AddGiftLocked(int receiverId, int senderId, int giftType, long value)
    {
        using var cmd = Command("INSERT INTO gifts (receiver_id, sender_id, gift_type, value, sent_at) VALUES ($r, $s, $t, $v, $now) RETURNING gift_id",
            ("$r", receiverId), ("$s", senderId), ("$t", giftType), ("$v", value), ("$now", Now()));
        return (long)cmd.ExecuteScalar()!;
    }

    /// <summary>
    /// Gives a friend one of the sender's properties (type 1) or coins (type 0) through the friend's gift box, in one step.
    /// The sender's coins, or null when the sender does not hold what is given or the receiver is unknown.
    /// </summary>
    public long? SendGift(int senderId, int receiverId, int giftType, long value) => Atomic(() =>
    {
        if (senderId == receiverId || FindLocked(receiverId) == null || value <= 0) return (long?)null;
        if (giftType == 1)
        {
            if (Execute("UPDATE property_holdings SET quantity = quantity - 1 WHERE player_id = $p AND property_id = $prop AND quantity > 0",
                    ("$p", senderId), ("$prop", value)) == 0) return null;
            Execute("DELETE FROM property_holdings WHERE player_id = $p AND quantity = 0", ("$p", senderId));
        }
        else if (giftType == 0)
        {
            if (ChangeCoinsLocked(senderId, -value) == null) return null;
        }
        else return null;
        AddGiftLocked(receiverId, senderId, giftType, value);
        return CoinsLocked(senderId);
    });

    /// <summary>The gifts not yet accepted, oldest first.</summary>
    public IReadOnlyList<PendingGift> PendingGifts(int playerId) => Locked(() =>
    {
        using var cmd = Command("SELECT gift_id, sender_id, gift_type, value, sent_at FROM gifts WHERE receiver_id = $p AND accepted_at IS NULL ORDER BY gift_id", ("$p", playerId));
        using var r = cmd.ExecuteReader();
        var list = new List<PendingGift>();
        while (r.Read()) list.Add(new PendingGift(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), r.GetInt64(3), r.GetString(4)));
        return (IReadOnlyList<PendingGift>)list;
    });

    /// <summary>
    /// Accepts the player's own pending gifts among the ids, each exactly once: coins and diamonds are credited, properties
    /// added. Returns how many were accepted and the coins after.
    /// </summary>
    public (int Accepted, long Coins) AcceptGifts(int playerId, IReadOnlyList<long> giftIds) => Atomic(() =>
    {
        int accepted = 0;
        foreach (var id in giftIds.Distinct())
        {
            using var cmd = Command("UPDATE gifts SET accepted_at = $now WHERE gift_id = $g AND receiver_id = $p AND accepted_at IS NULL RETURNING gift_type, value",
                ("$now", Now()), ("$g", id), ("$p", playerId));
            int type; long value;
            using (var r = cmd.ExecuteReader())
            {
                if (!r.Read()) continue;
                type = r.GetInt32(0);
                value = r.GetInt64(1);
            }
            switch (type)
            {
                case 1:
                    Execute("""
                        INSERT INTO property_holdings (player_id, property_id, quantity) VALUES ($p, $prop, 1)
                        ON CONFLICT (player_id, property_id) DO UPDATE SET quantity = quantity + 1
                        """, ("$p", playerId), ("$prop", value));
                    break;
                case 4: ChangeDiamondsLocked(playerId, value); break;
                default: ChangeCoinsLocked(playerId, value); break;
            }
            accepted++;
        }
        return (accepted, CoinsLocked(playerId));
    });

    /// <summary>
    /// Moves <paramref name="coin"/> from sender to receiver and charges the fee (coins or diamonds), in one step, with a log row.
    /// False, with nothing changed, when the sender cannot pay or the receiver is unknown or the sender.
    /// </summary>
    public bool SendGiftCoin(int senderId, int receiverId, long coin, long fee, bool feeInDiamonds) => Atomic(() =>
    {
        if (senderId == receiverId || FindLocked(receiverId) == null || coin <= 0) return false;
        if (feeInDiamonds && DiamondsLocked(senderId) < fee) return false;
        if (ChangeCoinsLocked(senderId, -(coin + (feeInDiamonds ? 0 : fee))) == null) return false;
        if (feeInDiamonds) ChangeDiamondsLocked(senderId, -fee);
        ChangeCoinsLocked(receiverId, coin);
        Execute("INSERT INTO coin_gifts (sender_id, receiver_id, coin, fee, fee_type, sent_at) VALUES ($s, $r, $c, $f, $t, $now)",
            ("$s", senderId), ("$r", receiverId), ("$c", coin), ("$f", fee), ("$t", feeInDiamonds ? "dia" : "coin"), ("$now", Now()));
        return true;
    });

    /// <summary>The coin gifts the player sent, newest first.</summary>
    public IReadOnlyList<(long Coin, long Fee, string FeeType, int Receiver, string ReceiverNickname, string At)> CoinGiftLog(int senderId) => Locked(() =>
    {
        using var cmd = Command("""
            SELECT g.coin, g.fee, g.fee_type, g.receiver_id, p.nickname, g.sent_at FROM coin_gifts g JOIN players p ON p.player_id = g.receiver_id
            WHERE g.sender_id = $s ORDER BY g.id DESC LIMIT 100
            """, ("$s", senderId));
        using var r = cmd.ExecuteReader();
        var list = new List<(long, long, string, int, string, string)>();
        while (r.Read()) list.Add((r.GetInt64(0), r.GetInt64(1), r.GetString(2), r.GetInt32(3), r.GetString(4), r.GetString(5)));
        return (IReadOnlyList<(long, long, string, int, string, string)>)list;
    });

    /// <summary>Credits a bonus once per key (such as a shared achievement); the coins after, or null when it was already given.</summary>
    public long? GiveOnce(int playerId, string key, long coins, long diamonds = 0) => Atomic(() =>
    {
        if (MarkLocked(playerId, key) != null) return (long?)null;
        SetMarkLocked(playerId, key, 1);
        if (diamonds != 0) ChangeDiamondsLocked(playerId, diamonds);
        return coins == 0 ? CoinsLocked(playerId) : ChangeCoinsLocked(playerId, coins);
    });

    /// <summary>Records the Facebook ids an invitation or box ("invite", "mystery") went to; how many were new.</summary>
    public int RecordFacebookSends(int playerId, string kind, string requestId, IReadOnlyList<string> facebookIds) => Atomic(() =>
        facebookIds.Distinct().Sum(id => Execute("""
            INSERT INTO facebook_invites (player_id, facebook_id, kind, request_id, invited_at) VALUES ($p, $f, $k, $r, $now)
            ON CONFLICT (player_id, facebook_id, kind) DO NOTHING
            """, ("$p", playerId), ("$f", id), ("$k", kind), ("$r", requestId), ("$now", Now()))));

    /// <summary>The Facebook ids an invitation or box of that kind went to.</summary>
    public IReadOnlyList<string> FacebookSends(int playerId, string kind) => Locked(() =>
    {
        using var cmd = Command("SELECT facebook_id FROM facebook_invites WHERE player_id = $p AND kind = $k ORDER BY invited_at, facebook_id", ("$p", playerId), ("$k", kind));
        using var r = cmd.ExecuteReader();
        var list = new List<string>();
        while (r.Read()) list.Add(r.GetString(0));
        return (IReadOnlyList<string>)list;
    });
}

/// <summary>A gift waiting in a gift box.</summary>
public sealed record PendingGift(long GiftId, int SenderId, int GiftType, long Value, string SentAt);
