namespace Vorna.LocalServer;

/// <summary>Gift boxes, coin gifts between players and the Facebook ids invitations and boxes went to.</summary>
public sealed class GiftStore : StoreFamily
{
    /// <summary>The kinds of gift a gift box holds, as the wire writes them.</summary>
    public const int CoinGift = 0, PropertyGift = 1, DiamondGift = 4, HotTimeRewardGift = 12;

    readonly AccountStore _accounts;
    readonly CoinStore _coins;
    readonly PropertyStore _property;

    internal GiftStore(StoreDatabase db, AccountStore accounts, CoinStore coins, PropertyStore property) : base(db)
    {
        _accounts = accounts;
        _coins = coins;
        _property = property;
        Execute("""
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
            """);
        // A system gift's note (the kind of system gift and its number, such as a tournament place); files written
        // before gifts had notes get the two columns, empty.
        foreach (var column in new[] { "extra_type", "extra_id" })
            if (!HasColumnLocked("gifts", column)) Execute($"ALTER TABLE gifts ADD COLUMN {column} INTEGER NOT NULL DEFAULT 0");
    }

    bool HasColumnLocked(string table, string column)
    {
        using var cmd = Command("SELECT 1 FROM pragma_table_info($t) WHERE name = $c", ("$t", table), ("$c", column));
        return cmd.ExecuteScalar() != null;
    }

    /// <summary>Kinds of system gift notes ("ExtraMessage" "Type"): a tournament place; hot-time chests 70 bronze, 71 silver, 72 gold.</summary>
    public const int TournamentNote = 3, BronzeChestNote = 70, SilverChestNote = 71, GoldChestNote = 72;

    /// <summary>Puts a gift in the receiver's gift box (a sender of 0 is the system); its id.</summary>
    public long AddGift(int receiverId, int senderId, int giftType, long value) => Atomic(() => AddGiftLocked(receiverId, senderId, giftType, value));

    /// <summary>Puts a gift in the box, with a system gift's note (<paramref name="noteType"/>, <paramref name="noteId"/>); its id.</summary>
    internal long AddGiftLocked(int receiverId, int senderId, int giftType, long value, int noteType = 0, long noteId = 0)
    {
        using var cmd = Command("""
            INSERT INTO gifts (receiver_id, sender_id, gift_type, value, sent_at, extra_type, extra_id) VALUES ($r, $s, $t, $v, $now, $nt, $ni)
            RETURNING gift_id
            """, ("$r", receiverId), ("$s", senderId), ("$t", giftType), ("$v", value), ("$now", Now()), ("$nt", noteType), ("$ni", noteId));
        return (long)cmd.ExecuteScalar()!;
    }

    /// <summary>
    /// Gives a friend one of the sender's properties (type 1) or coins (type 0) through the friend's gift box, in one step.
    /// The sender's coins, or null when the sender does not hold what is given or the receiver is unknown.
    /// </summary>
    public long? SendGift(int senderId, int receiverId, int giftType, long value) => Atomic(() =>
    {
        if (senderId == receiverId || _accounts.FindLocked(receiverId) == null || value <= 0) return (long?)null;
        if (giftType == PropertyGift)
        {
            if (!_property.TakeLocked(senderId, value)) return null;
        }
        else if (giftType == CoinGift)
        {
            if (_coins.ChangeCoinsLocked(senderId, -value) == null) return null;
        }
        else return null;
        AddGiftLocked(receiverId, senderId, giftType, value);
        return _coins.CoinsLocked(senderId);
    });

    /// <summary>The gifts not yet accepted, oldest first.</summary>
    public IReadOnlyList<PendingGift> PendingGifts(int playerId) => Locked(() =>
    {
        using var cmd = Command("""
            SELECT gift_id, sender_id, gift_type, value, sent_at, extra_type, extra_id FROM gifts
            WHERE receiver_id = $p AND accepted_at IS NULL ORDER BY gift_id
            """, ("$p", playerId));
        return (IReadOnlyList<PendingGift>)ReadAll(cmd, r => new PendingGift(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), r.GetInt64(3), r.GetString(4), r.GetInt32(5), r.GetInt64(6)));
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
                case PropertyGift: _property.AddLocked(playerId, value); break;
                case DiamondGift: _coins.ChangeDiamondsLocked(playerId, value); break;
                default: _coins.ChangeCoinsLocked(playerId, value); break;
            }
            accepted++;
        }
        return (accepted, _coins.CoinsLocked(playerId));
    });

    /// <summary>
    /// Moves <paramref name="coin"/> from sender to receiver and charges the fee (coins or diamonds), in one step, with a log row.
    /// False, with nothing changed, when the sender cannot pay or the receiver is unknown or the sender.
    /// </summary>
    public bool SendGiftCoin(int senderId, int receiverId, long coin, long fee, bool feeInDiamonds) => Atomic(() =>
    {
        if (senderId == receiverId || _accounts.FindLocked(receiverId) == null || coin <= 0) return false;
        if (feeInDiamonds && _coins.DiamondsLocked(senderId) < fee) return false;
        if (_coins.ChangeCoinsLocked(senderId, -(coin + (feeInDiamonds ? 0 : fee))) == null) return false;
        if (feeInDiamonds) _coins.ChangeDiamondsLocked(senderId, -fee);
        _coins.ChangeCoinsLocked(receiverId, coin);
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

/// <summary>A gift waiting in a gift box, with a system gift's note (0 and 0 for none).</summary>
public sealed record PendingGift(long GiftId, int SenderId, int GiftType, long Value, string SentAt, int NoteType = 0, long NoteId = 0);
