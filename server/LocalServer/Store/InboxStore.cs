namespace Vorna.LocalServer;

/// <summary>The players' inboxes: messages from other players and from the system.</summary>
public sealed class InboxStore : StoreFamily
{
    readonly AccountStore _accounts;
    readonly FriendStore _friends;

    internal InboxStore(StoreDatabase db, AccountStore accounts, FriendStore friends) : base(db)
    {
        _accounts = accounts;
        _friends = friends;
        Execute("""
            CREATE TABLE IF NOT EXISTS inbox (
                inbox_id  INTEGER PRIMARY KEY AUTOINCREMENT,
                owner_id  INTEGER NOT NULL REFERENCES players(player_id),
                sender_id INTEGER NOT NULL,
                message   TEXT    NOT NULL,
                sent_at   TEXT    NOT NULL,
                is_read   INTEGER NOT NULL DEFAULT 0
            );
            """);
    }

    /// <summary>
    /// A message was put in an inbox: the receiver, the new id and the sender. Raised on the sender's thread after the
    /// message is stored; the master server tells a receiver who is online.
    /// </summary>
    public event Action<int, long, int>? MessageSent;

    /// <summary>Puts a message in the receiver's inbox unless the receiver blocked the sender; the new id, or null.</summary>
    public long? SendMessage(int senderId, int receiverId, string message)
    {
        var stored = Atomic(() =>
        {
            if (_accounts.FindLocked(receiverId) == null || _friends.IsBlockedLocked(receiverId, senderId)) return (long?)null;
            using var cmd = Command("INSERT INTO inbox (owner_id, sender_id, message, sent_at) VALUES ($o, $s, $m, $now) RETURNING inbox_id",
                ("$o", receiverId), ("$s", senderId), ("$m", message), ("$now", Now()));
            return cmd.ExecuteScalar() is long id ? id : null;
        });
        if (stored is { } inboxId) MessageSent?.Invoke(receiverId, inboxId, senderId);
        return stored;
    }

    /// <summary>The player's messages, newest first.</summary>
    public IReadOnlyList<InboxMessage> Messages(int playerId) => Locked(() =>
    {
        using var cmd = Command("SELECT inbox_id, sender_id, message, sent_at, is_read FROM inbox WHERE owner_id = $p ORDER BY inbox_id DESC", ("$p", playerId));
        using var r = cmd.ExecuteReader();
        var list = new List<InboxMessage>();
        while (r.Read()) list.Add(new InboxMessage(r.GetInt32(0), r.GetInt32(1), r.GetString(2), r.GetString(3), r.GetInt32(4) != 0));
        return (IReadOnlyList<InboxMessage>)list;
    });

    /// <summary>One of the player's messages, marked read; null when it is not theirs.</summary>
    public InboxMessage? ReadMessage(int playerId, int inboxId) => Atomic(() =>
    {
        Execute("UPDATE inbox SET is_read = 1 WHERE owner_id = $p AND inbox_id = $i", ("$p", playerId), ("$i", inboxId));
        using var cmd = Command("SELECT inbox_id, sender_id, message, sent_at, is_read FROM inbox WHERE owner_id = $p AND inbox_id = $i", ("$p", playerId), ("$i", inboxId));
        using var r = cmd.ExecuteReader();
        return r.Read() ? new InboxMessage(r.GetInt32(0), r.GetInt32(1), r.GetString(2), r.GetString(3), r.GetInt32(4) != 0) : null;
    });

    /// <summary>Deletes the player's own messages among the ids; true when any was deleted.</summary>
    public bool DeleteMessages(int playerId, IReadOnlyList<int> inboxIds) => Atomic(() =>
        inboxIds.Sum(i => Execute("DELETE FROM inbox WHERE owner_id = $p AND inbox_id = $i", ("$p", playerId), ("$i", i))) > 0);
}

/// <summary>One inbox message; a sender id of 0 is the system.</summary>
public sealed record InboxMessage(int InboxId, int SenderId, string Message, string SentAt, bool IsRead);
