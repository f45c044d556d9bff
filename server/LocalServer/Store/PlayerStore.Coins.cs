namespace Vorna.LocalServer;

public sealed partial class PlayerStore
{
    /// <summary>The player's coins in hand, or null for an unknown player.</summary>
    public long? GetCoins(int playerId)
    {
        lock (_gate)
        {
            CheckOpen();
            return CoinsOfLocked(playerId);
        }
    }

    /// <summary>
    /// Adds <paramref name="delta"/> (negative to take) to the coins in one step and returns the new balance;
    /// null, with nothing changed, for an unknown player or when the balance would fall below zero or below
    /// the coins held for his running hand.
    /// </summary>
    public long? ChangeCoins(int playerId, long delta)
    {
        lock (_gate)
        {
            CheckOpen();
            return InTransaction(() => ChangeCoinsLocked(playerId, delta));
        }
    }

    long? ChangeCoinsLocked(int playerId, long delta, bool settlesStake = false)
    {
        // Taking coins may not reach into a running hand's stake; only that hand's settlement may.
        long floor = delta < 0 && !settlesStake ? _stakes.GetValueOrDefault(playerId) : 0;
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
    /// Writes a settled hand in one transaction: each seat's coins, experience, counters and league points,
    /// and one settlement row per seat. Returns the new balances by player id. Throws (and changes nothing)
    /// when a seat names an unknown player or would leave a balance below zero. Ends the seats' stake holds.
    /// </summary>
    public IReadOnlyDictionary<int, long> RecordHandSettlement(HandSettlement hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        lock (_gate)
        {
            CheckOpen();
            return InTransaction(() =>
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
                            league_point = MAX(0, league_point + $lp)
                        WHERE player_id = $id
                        """,
                        ("$exp", Math.Max(0, seat.ExperienceGain)), ("$won", seat.Won ? 1 : 0), ("$d", seat.CoinDelta),
                        ("$instant", seat.InstantWin ? 1 : 0), ("$dragon", seat.DragonWin ? 1 : 0), ("$lp", seat.LeaguePointGain), ("$id", seat.PlayerId));
                    Execute("INSERT INTO hand_settlements (room_key, player_id, coin_delta, coins_after, settled_at) VALUES ($room, $id, $d, $after, $now)",
                        ("$room", hand.RoomKey), ("$id", seat.PlayerId), ("$d", seat.CoinDelta), ("$after", coins), ("$now", Now()));
                    balances[seat.PlayerId] = coins;
                }
                foreach (var seat in hand.Seats) _stakes.Remove(seat.PlayerId);
                return (IReadOnlyDictionary<int, long>)balances;
            });
        }
    }

    /// <summary>The player's rank among the players of their league grade by points (1 is best); 0 when unranked or unknown.</summary>
    public int LeagueRank(int playerId)
    {
        lock (_gate)
        {
            CheckOpen();
            using var cmd = Command("""
                SELECT 1 + (SELECT COUNT(*) FROM players o WHERE o.league_grade = p.league_grade AND
                            (o.league_point > p.league_point OR (o.league_point = p.league_point AND o.player_id < p.player_id)))
                FROM players p WHERE p.player_id = $id AND p.league_grade > 0
                """, ("$id", playerId));
            return cmd.ExecuteScalar() is long rank ? (int)rank : 0;
        }
    }
}
