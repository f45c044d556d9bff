namespace Vorna.LocalServer;

/// <summary>The customer-service desk's conversations, one per player.</summary>
public sealed class CustomerServiceStore : StoreFamily
{
    internal CustomerServiceStore(StoreDatabase db) : base(db) => Execute("""
        CREATE TABLE IF NOT EXISTS cs_messages (
            msg_id    INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id INTEGER NOT NULL REFERENCES players(player_id),
            from_desk INTEGER NOT NULL,
            message   TEXT    NOT NULL,
            sent_at   TEXT    NOT NULL,
            is_read   INTEGER NOT NULL DEFAULT 0
        );
        """);

    /// <summary>Writes one customer-service message of a player's conversation; returns its id.</summary>
    public long AddCsMessage(int playerId, bool fromDesk, string message) => Atomic(() =>
    {
        using var cmd = Command("INSERT INTO cs_messages (player_id, from_desk, message, sent_at, is_read) VALUES ($p, $d, $m, $now, $r) RETURNING msg_id",
            ("$p", playerId), ("$d", fromDesk ? 1 : 0), ("$m", message), ("$now", Now()), ("$r", fromDesk ? 0 : 1));
        return (long)cmd.ExecuteScalar()!;
    });

    /// <summary>A player's customer-service conversation, oldest first.</summary>
    public IReadOnlyList<CsMessage> CsHistory(int playerId) => Locked(() =>
    {
        using var cmd = Command("SELECT msg_id, from_desk, message, sent_at, is_read FROM cs_messages WHERE player_id = $p ORDER BY msg_id", ("$p", playerId));
        using var r = cmd.ExecuteReader();
        var list = new List<CsMessage>();
        while (r.Read()) list.Add(new CsMessage(r.GetInt64(0), r.GetInt64(1) != 0, r.GetString(2), r.GetString(3), r.GetInt64(4) != 0));
        return (IReadOnlyList<CsMessage>)list;
    });

    /// <summary>Marks the desk's answers to the player read; returns how many were unread.</summary>
    public int MarkCsRead(int playerId) => Atomic(() =>
        Execute("UPDATE cs_messages SET is_read = 1 WHERE player_id = $p AND from_desk = 1 AND is_read = 0", ("$p", playerId)));
}

/// <summary>One message of a customer-service conversation.</summary>
public sealed record CsMessage(long Id, bool FromDesk, string Message, string SentAt, bool IsRead);
