namespace Vorna.LocalServer;

/// <summary>The players' coins and diamonds, and the settled hands that change them.</summary>
public sealed class CoinStore : StoreFamily
{
    readonly StakeStore _stakes;

    internal CoinStore(StoreDatabase db, StakeStore stakes) : base(db)
    {
        _stakes = stakes;
        Execute("""
            CREATE TABLE IF NOT EXISTS hand_settlements (
                id             INTEGER PRIMARY KEY AUTOINCREMENT,
                room_key       INTEGER NOT NULL,
                player_id      INTEGER NOT NULL REFERENCES players(player_id),
                coin_delta     INTEGER NOT NULL,
                coins_after    INTEGER NOT NULL,
                settled_at     TEXT    NOT NULL
            );
            CREATE TABLE IF NOT EXISTS wallets (
                player_id INTEGER PRIMARY KEY REFERENCES players(player_id),
                diamonds  INTEGER NOT NULL DEFAULT 0 CHECK (diamonds >= 0)
            );
            """);
    }

    /// <summary>The player's coins in hand, or null for an unknown player.</summary>
    public long? GetCoins(int playerId) => Locked(() => CoinsOfLocked(playerId));

    internal long? CoinsOfLocked(int playerId)
    {
        using var cmd = Command("SELECT coins FROM players WHERE player_id = $id", ("$id", playerId));
        return cmd.ExecuteScalar() is long coins ? coins : null;
    }

    /// <summary>The player's coins, 0 for an unknown player.</summary>
    internal long CoinsLocked(int playerId) => CoinsOfLocked(playerId) ?? 0;

    /// <summary>
    /// Adds <paramref name="delta"/> (negative to take) to the coins in one step and returns the new balance;
    /// null, with nothing changed, for an unknown player or when the balance would fall below zero or below
    /// the coins held for his running hand.
    /// </summary>
    public long? ChangeCoins(int playerId, long delta) => Atomic(() => ChangeCoinsLocked(playerId, delta));

    internal long? ChangeCoinsLocked(int playerId, long delta, bool settlesStake = false)
    {
        // Taking coins may not reach into a running hand's stake; only that hand's settlement may.
        long floor = delta < 0 && !settlesStake ? _stakes.HeldStake(playerId) : 0;
        using var cmd = Command("""
            UPDATE players SET coins = coins + $d,
                highest_time = CASE WHEN coins + $d > highest_coins THEN $now ELSE highest_time END,
                highest_coins = MAX(highest_coins, coins + $d)
            WHERE player_id = $id AND coins + $d >= $floor
            RETURNING coins
            """, ("$d", delta), ("$id", playerId), ("$floor", floor), ("$now", Now()));
        return cmd.ExecuteScalar() is long coins ? coins : null;
    }

    /// <summary>
    /// Holds the player's coins for the hand being dealt and returns how many are held (all he has: a hand can cost
    /// that much); null for an unknown player. Until <see cref="StakeStore.ReleaseStake"/> or the hand's settlement,
    /// nothing may take coins below the held amount, so a player cannot give away, transfer or spend what he has at stake.
    /// </summary>
    public long? HoldStake(int playerId) => Locked(() =>
    {
        var coins = CoinsOfLocked(playerId);
        if (coins != null) _stakes.Hold(playerId, coins.Value);
        return coins;
    });

    /// <summary>
    /// Writes a settled hand in one transaction: each seat's coins, experience, counters and league points,
    /// and one settlement row per seat. Returns the new balances by player id. Throws (and changes nothing)
    /// when a seat names an unknown player or would leave a balance below zero. Ends the seats' stake holds. A player's
    /// first settled hand enters him in the league (<see cref="RankingStore.EntryGrade"/>).
    /// </summary>
    public IReadOnlyDictionary<int, long> RecordHandSettlement(HandSettlement hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        return Atomic(() =>
        {
            var balances = new Dictionary<int, long>();
            foreach (var seat in hand.Seats)
            {
                var coins = ChangeCoinsLocked(seat.PlayerId, seat.CoinDelta, settlesStake: true)
                    ?? throw new InvalidOperationException($"Hand of room {hand.RoomKey}: player {seat.PlayerId} is unknown or cannot pay {-seat.CoinDelta} coins");
                Execute("""
                    UPDATE players SET
                        experience = experience + $exp,
                        matches_played = matches_played + 1,
                        win_count = win_count + $won,
                        most_win_coin = MAX(most_win_coin, $d),
                        instant_wins = instant_wins + $instant,
                        dragon_wins = dragon_wins + $dragon,
                        league_point = MAX(0, league_point + $lp),
                        league_division = CASE WHEN league_grade = 0 THEN $div ELSE league_division END,
                        league_grade = CASE WHEN league_grade = 0 THEN $grade ELSE league_grade END
                    WHERE player_id = $id
                    """, ("$div", RankingStore.EntryDivision), ("$grade", RankingStore.EntryGrade),
                    ("$exp", Math.Max(0, seat.ExperienceGain)), ("$won", seat.Won ? 1 : 0), ("$d", seat.CoinDelta),
                    ("$instant", seat.InstantWin ? 1 : 0), ("$dragon", seat.DragonWin ? 1 : 0), ("$lp", seat.LeaguePointGain), ("$id", seat.PlayerId));
                Execute("INSERT INTO hand_settlements (room_key, player_id, coin_delta, coins_after, settled_at) VALUES ($room, $id, $d, $after, $now)",
                    ("$room", hand.RoomKey), ("$id", seat.PlayerId), ("$d", seat.CoinDelta), ("$after", coins), ("$now", Now()));
                balances[seat.PlayerId] = coins;
            }
            foreach (var seat in hand.Seats) _stakes.ReleaseStake(seat.PlayerId);
            return (IReadOnlyDictionary<int, long>)balances;
        });
    }

    /// <summary>Today's (UTC) settled hands of the player, how many of them won coins and the coins those won.</summary>
    public (int Played, int Won, long CoinsWon) HandsToday(int playerId) => Locked(() =>
    {
        using var cmd = Command("""
            SELECT COUNT(*), COALESCE(SUM(coin_delta > 0), 0), COALESCE(SUM(MAX(coin_delta, 0)), 0)
            FROM hand_settlements WHERE player_id = $p AND settled_at >= $d
            """, ("$p", playerId), ("$d", StoreDatabase.Stamp(UtcNow.Date)));
        using var r = cmd.ExecuteReader();
        r.Read();
        return (r.GetInt32(0), r.GetInt32(1), r.GetInt64(2));
    });

    /// <summary>The player's net coins from every hand settled at the tables.</summary>
    public long HandCoinTotal(int playerId) => Locked(() =>
    {
        using var cmd = Command("SELECT COALESCE(SUM(coin_delta), 0) FROM hand_settlements WHERE player_id = $p", ("$p", playerId));
        return (long)cmd.ExecuteScalar()!;
    });

    /// <summary>The player's diamonds (0 for a player who never had any).</summary>
    public long GetDiamonds(int playerId) => Locked(() => DiamondsLocked(playerId));

    internal long DiamondsLocked(int playerId)
    {
        using var cmd = Command("SELECT diamonds FROM wallets WHERE player_id = $id", ("$id", playerId));
        return cmd.ExecuteScalar() is long d ? d : 0;
    }

    /// <summary>Adds <paramref name="delta"/> diamonds (negative to take); null, with nothing changed, when the balance would fall below zero.</summary>
    public long? ChangeDiamonds(int playerId, long delta) => Atomic(() => ChangeDiamondsLocked(playerId, delta));

    internal long? ChangeDiamondsLocked(int playerId, long delta)
    {
        Execute("INSERT OR IGNORE INTO wallets (player_id, diamonds) VALUES ($id, 0)", ("$id", playerId));
        using var cmd = Command("UPDATE wallets SET diamonds = diamonds + $d WHERE player_id = $id AND diamonds + $d >= 0 RETURNING diamonds",
            ("$d", delta), ("$id", playerId));
        return cmd.ExecuteScalar() is long d ? d : null;
    }

    /// <summary>Pays <paramref name="diamondCost"/> diamonds and credits coins and diamonds in one step; null, with nothing changed, when the player cannot pay.</summary>
    public (long Coins, long Diamonds)? Exchange(int playerId, long diamondCost, long coinGain, long diamondGain = 0) => Atomic(() =>
    {
        if (CoinsOfLocked(playerId) == null || ChangeDiamondsLocked(playerId, diamondGain - diamondCost) is not long dia) return ((long, long)?)null;
        return (CreditLocked(playerId, coinGain), dia);
    });

    /// <summary>Credits coins (none is a read) and returns the balance after.</summary>
    internal long CreditLocked(int playerId, long coins) =>
        coins == 0 ? CoinsLocked(playerId) : ChangeCoinsLocked(playerId, coins) ?? CoinsLocked(playerId);

    /// <summary>Takes <paramref name="cost"/> coins or diamonds; the coins after, or null when the player cannot pay.</summary>
    internal long? PayLocked(int playerId, bool withDiamonds, long cost)
    {
        if (cost <= 0) return CoinsLocked(playerId);
        return withDiamonds
            ? ChangeDiamondsLocked(playerId, -cost) == null ? null : CoinsLocked(playerId)
            : ChangeCoinsLocked(playerId, -cost);
    }
}
