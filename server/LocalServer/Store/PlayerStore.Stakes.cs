namespace Vorna.LocalServer;

public sealed partial class PlayerStore
{
    // Coins held for a running hand, by player. Kept in memory: a restart ends every hand, and every hold with it.
    readonly Dictionary<int, long> _stakes = [];

    /// <summary>
    /// Holds the player's coins for the hand being dealt and returns how many are held (all he has: a hand can cost
    /// that much); null for an unknown player. Until <see cref="ReleaseStake"/> or the hand's settlement, nothing
    /// may take coins below the held amount, so a player cannot give away, transfer or spend what he has at stake.
    /// </summary>
    public long? HoldStake(int playerId)
    {
        lock (_gate)
        {
            CheckOpen();
            var coins = CoinsOfLocked(playerId);
            if (coins != null) _stakes[playerId] = coins.Value;
            return coins;
        }
    }

    /// <summary>Ends a hold without a settlement (the hand was dropped or the table closed).</summary>
    public void ReleaseStake(int playerId)
    {
        lock (_gate) _stakes.Remove(playerId);
    }

    /// <summary>The coins held for the player's running hand (0 outside a hand).</summary>
    public long HeldStake(int playerId)
    {
        lock (_gate) return _stakes.GetValueOrDefault(playerId);
    }

    long? CoinsOfLocked(int playerId)
    {
        using var cmd = Command("SELECT coins FROM players WHERE player_id = $id", ("$id", playerId));
        return cmd.ExecuteScalar() is long coins ? coins : null;
    }
}
