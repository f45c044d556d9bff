namespace Vorna.LocalServer;

/// <summary>
/// The coins held for running hands, by player. Kept in memory under its own lock: a restart ends every hand, and
/// every hold with it. <see cref="CoinStore.HoldStake"/> starts a hold at the player's balance; until it is released
/// or the hand is settled, nothing may take coins below the held amount.
/// </summary>
public sealed class StakeStore
{
    readonly object _gate = new();
    readonly Dictionary<int, long> _stakes = [];

    internal void Hold(int playerId, long coins)
    {
        lock (_gate) _stakes[playerId] = coins;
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
}
