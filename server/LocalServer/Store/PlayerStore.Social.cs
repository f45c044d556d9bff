namespace Vorna.LocalServer;

// Friends, friend requests, the blacklist and the inbox.
public sealed partial class PlayerStore
{
    /// <summary>The requests made to the player: who asked and when.</summary>
    public IReadOnlyList<(int FromId, string At)> FriendRequestsTo(int playerId) => Locked(() =>
    {
        using var cmd = Command("SELECT from_id, requested_at FROM friend_requests WHERE to_id = $p ORDER BY requested_at, from_id", ("$p", playerId));
        using var r = cmd.ExecuteReader();
        var list = new List<(int, string)>();
        while (r.Read()) list.Add((r.GetInt32(0), r.GetString(1)));
        return (IReadOnlyList<(int, string)>)list;
    });

    /// <summary>The player's friends.</summary>
    public IReadOnlyList<PlayerRecord> Friends(int playerId) => Locked(() =>
    {
        using var cmd = Command("SELECT friend_id FROM friends WHERE player_id = $p ORDER BY friend_id", ("$p", playerId));
        var ids = new List<int>();
        using (var r = cmd.ExecuteReader()) while (r.Read()) ids.Add(r.GetInt32(0));
        return (IReadOnlyList<PlayerRecord>)ids.Select(FindLocked).OfType<PlayerRecord>().ToList();
    });

    /// <summary>True when the two are friends.</summary>
    public bool AreFriends(int a, int b) => Locked(() => AreFriendsLocked(a, b));

    /// <summary>Blocks a player; false for oneself or an unknown player.</summary>
    public bool Block(int playerId, int blockedId) => Atomic(() =>
    {
        if (playerId == blockedId || FindLocked(blockedId) == null) return false;
        Execute("INSERT OR IGNORE INTO blocks (player_id, blocked_id, blocked_at) VALUES ($p, $b, $now)", ("$p", playerId), ("$b", blockedId), ("$now", Now()));
        return true;
    });

    /// <summary>Unblocks players; true when at least one was blocked.</summary>
    public bool Unblock(int playerId, IReadOnlyList<int> blockedIds) => Atomic(() =>
        blockedIds.Sum(b => Execute("DELETE FROM blocks WHERE player_id = $p AND blocked_id = $b", ("$p", playerId), ("$b", b))) > 0);

    /// <summary>The players this player blocked, with when.</summary>
    public IReadOnlyList<(PlayerRecord Player, string At)> BlockList(int playerId) => Locked(() =>
    {
        using var cmd = Command("SELECT blocked_id, blocked_at FROM blocks WHERE player_id = $p ORDER BY blocked_at, blocked_id", ("$p", playerId));
        var rows = new List<(int, string)>();
        using (var r = cmd.ExecuteReader()) while (r.Read()) rows.Add((r.GetInt32(0), r.GetString(1)));
        return (IReadOnlyList<(PlayerRecord, string)>)rows.Select(row => (FindLocked(row.Item1), row.Item2)).Where(x => x.Item1 != null).Select(x => (x.Item1!, x.Item2)).ToList();
    });

    bool IsBlockedLocked(int ownerId, int senderId)
    {
        using var cmd = Command("SELECT 1 FROM blocks WHERE player_id = $o AND blocked_id = $s", ("$o", ownerId), ("$s", senderId));
        return cmd.ExecuteScalar() != null;
    }

    /// <summary>Puts a message in the receiver's inbox unless the receiver blocked the sender; the new id, or null.</summary>
    public long? SendMessage(int senderId, int receiverId, string message) => Atomic(() =>
    {
        if (FindLocked(receiverId) == null || IsBlockedLocked(receiverId, senderId)) return (long?)null;
        using var cmd = Command("INSERT INTO inbox (owner_id, sender_id, message, sent_at) VALUES ($o, $s, $m, $now) RETURNING inbox_id",
            ("$o", receiverId), ("$s", senderId), ("$m", message), ("$now", Now()));
        return cmd.ExecuteScalar() is long id ? id : null;
    });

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

    /// <summary>The player with this nickname (letter case ignored), or null.</summary>
    public PlayerRecord? FindByNickname(string nickname) => Locked(() =>
    {
        using var cmd = Command("SELECT player_id FROM players WHERE nickname = $n COLLATE NOCASE ORDER BY player_id LIMIT 1", ("$n", nickname));
        return cmd.ExecuteScalar() is long id ? FindLocked((int)id) : null;
    });
}

/// <summary>One inbox message; a sender id of 0 is the system.</summary>
public sealed record InboxMessage(int InboxId, int SenderId, string Message, string SentAt, bool IsRead);
