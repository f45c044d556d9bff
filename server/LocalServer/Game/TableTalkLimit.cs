namespace Vorna.LocalServer;

/// <summary>
/// How fast each player may talk at the tables (chat lines and emoticons together): a burst of
/// <see cref="GameServerOptions.TableTalkBurst"/>, then one a <see cref="GameServerOptions.TableTalkInterval"/>. Kept per
/// player across tables, so leaving and sitting down again starts no new burst. Dispatcher thread only.
/// </summary>
internal sealed class TableTalkLimit(GameServerOptions options)
{
    const int MaxTracked = 10_000;

    readonly Dictionary<int, (double Allowance, DateTimeOffset At)> _players = [];

    /// <summary>Takes one line's allowance of the player; false when he has none left now.</summary>
    public bool TryTake(int playerId)
    {
        var now = options.Time.GetUtcNow();
        double allowance = _players.TryGetValue(playerId, out var last)
            ? Math.Min(options.TableTalkBurst, last.Allowance + (now - last.At) / options.TableTalkInterval)
            : options.TableTalkBurst;
        bool allowed = allowance >= 1;
        if (allowed) allowance--;
        if (_players.Count >= MaxTracked && !_players.ContainsKey(playerId)) Forget(now);
        _players[playerId] = (allowance, now);
        return allowed;
    }

    // Players whose burst has grown back in full are the same as players never seen.
    void Forget(DateTimeOffset now)
    {
        var full = options.TableTalkInterval * options.TableTalkBurst;
        foreach (var id in _players.Where(p => now - p.Value.At >= full).Select(p => p.Key).ToList()) _players.Remove(id);
    }
}
