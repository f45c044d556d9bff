namespace Vorna.LocalServer;

/// <summary>Per-player marks: once-a-day claims, counters and the times they were last set.</summary>
public sealed class MarkStore : StoreFamily
{
    internal MarkStore(StoreDatabase db) : base(db) => Execute("""
        CREATE TABLE IF NOT EXISTS player_marks (
            player_id INTEGER NOT NULL REFERENCES players(player_id),
            mark      TEXT    NOT NULL,
            value     INTEGER NOT NULL DEFAULT 0,
            at        TEXT    NOT NULL,
            PRIMARY KEY (player_id, mark)
        );
        """);

    /// <summary>A mark's value and when it was last set, or null.</summary>
    public (long Value, DateTime At)? GetMark(int playerId, string mark) => Locked(() => MarkLocked(playerId, mark));

    /// <summary>Sets a mark (dev and test set-up).</summary>
    public void SetMark(int playerId, string mark, long value) => Atomic(() => SetMarkLocked(playerId, mark, value));

    /// <summary>The mark's value when it was set today (UTC), else 0.</summary>
    public long TodayValue(int playerId, string mark) => Locked(() => TodayValueLocked(playerId, mark));

    internal long TodayValueLocked(int playerId, string mark) =>
        MarkLocked(playerId, mark) is { } m && m.At.Date == UtcNow.Date ? m.Value : 0;

    /// <summary>Adds to a per-player counter, up to <paramref name="maximum"/>; returns the new value.</summary>
    public long AddToMarkCapped(int playerId, string mark, long amount, long maximum) => Atomic(() =>
    {
        var value = Math.Min(maximum, ValueLocked(playerId, mark) + Math.Max(0, amount));
        SetMarkLocked(playerId, mark, value);
        return value;
    });

    internal (long Value, DateTime At)? MarkLocked(int playerId, string mark)
    {
        using var cmd = Command("SELECT value, at FROM player_marks WHERE player_id = $id AND mark = $m", ("$id", playerId), ("$m", mark));
        using var r = cmd.ExecuteReader();
        return r.Read() ? (r.GetInt64(0), StoreDatabase.ParseStamp(r.GetString(1))) : null;
    }

    /// <summary>A mark's value, 0 when it was never set.</summary>
    internal long ValueLocked(int playerId, string mark) => MarkLocked(playerId, mark)?.Value ?? 0;

    internal void SetMarkLocked(int playerId, string mark, long value) =>
        Execute("INSERT INTO player_marks (player_id, mark, value, at) VALUES ($id, $m, $v, $now) ON CONFLICT (player_id, mark) DO UPDATE SET value = $v, at = $now",
            ("$id", playerId), ("$m", mark), ("$v", value), ("$now", Now()));
}
