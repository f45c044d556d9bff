namespace Vorna.LocalServer;

/// <summary>How a friend request or an answer to one ended.</summary>
public enum FriendOutcome
{
    /// <summary>The request waits for the receiver's answer.</summary>
    Requested,
    /// <summary>The two are friends now (an answer, or a request to someone who had asked first).</summary>
    BecameFriends,
    /// <summary>A refused request was dropped.</summary>
    Rejected,
    /// <summary>Oneself, or a player who blocks the other or is blocked by him.</summary>
    NotAllowed,
    UnknownPlayer,
    AlreadyFriends,
    AlreadyRequested,
    /// <summary>No such pending request (a second answer, or a request that never was).</summary>
    NoRequest,
    /// <summary>One of the two already has the most friends a player may have.</summary>
    FriendListFull,
}

/// <summary>Friendships, friend requests and the blacklist; each change is one transaction.</summary>
public sealed class FriendStore : StoreFamily
{
    readonly AccountStore _accounts;

    internal FriendStore(StoreDatabase db, AccountStore accounts) : base(db)
    {
        _accounts = accounts;
        Execute("""
            CREATE TABLE IF NOT EXISTS friends (
                player_id INTEGER NOT NULL REFERENCES players(player_id),
                friend_id INTEGER NOT NULL REFERENCES players(player_id),
                PRIMARY KEY (player_id, friend_id)
            );
            CREATE TABLE IF NOT EXISTS friend_requests (
                from_id      INTEGER NOT NULL REFERENCES players(player_id),
                to_id        INTEGER NOT NULL REFERENCES players(player_id),
                requested_at TEXT    NOT NULL,
                PRIMARY KEY (from_id, to_id)
            );
            CREATE TABLE IF NOT EXISTS blocks (
                player_id  INTEGER NOT NULL REFERENCES players(player_id),
                blocked_id INTEGER NOT NULL REFERENCES players(player_id),
                blocked_at TEXT    NOT NULL,
                PRIMARY KEY (player_id, blocked_id)
            );
            """);
    }

    /// <summary>The most friends a player may have.</summary>
    public const int MaxFriends = 100;

    /// <summary>
    /// A friend request from one player to another. A request to a player who had already asked the sender makes
    /// them friends at once. Nothing changes unless the outcome is <see cref="FriendOutcome.Requested"/> or
    /// <see cref="FriendOutcome.BecameFriends"/>.
    /// </summary>
    public FriendOutcome RequestFriend(int fromId, int toId) => Atomic(() =>
    {
        if (_accounts.FindLocked(toId) == null || _accounts.FindLocked(fromId) == null) return FriendOutcome.UnknownPlayer;
        if (fromId == toId || IsBlockedLocked(toId, fromId) || IsBlockedLocked(fromId, toId)) return FriendOutcome.NotAllowed;
        if (AreFriendsLocked(fromId, toId)) return FriendOutcome.AlreadyFriends;
        if (HasRequestLocked(toId, fromId)) return BefriendLocked(fromId, toId);
        if (HasRequestLocked(fromId, toId)) return FriendOutcome.AlreadyRequested;
        if (FriendCountLocked(fromId) >= MaxFriends) return FriendOutcome.FriendListFull;
        Execute("INSERT INTO friend_requests (from_id, to_id, requested_at) VALUES ($f, $t, $now)", ("$f", fromId), ("$t", toId), ("$now", Now()));
        return FriendOutcome.Requested;
    });

    /// <summary>The receiver's answer to a pending request; a second answer finds no request.</summary>
    public FriendOutcome AnswerFriendRequest(int receiverId, int requesterId, bool approve) => Atomic(() =>
    {
        if (!HasRequestLocked(requesterId, receiverId)) return FriendOutcome.NoRequest;
        if (!approve)
        {
            DropRequestsLocked(requesterId, receiverId);
            return FriendOutcome.Rejected;
        }
        return BefriendLocked(receiverId, requesterId);
    });

    /// <summary>Accepts every pending request to the player while the friend list has room; the requesters who became friends.</summary>
    public IReadOnlyList<int> AcceptAllFriendRequests(int receiverId) => Atomic(() =>
    {
        using var cmd = Command("SELECT from_id FROM friend_requests WHERE to_id = $p ORDER BY requested_at, from_id", ("$p", receiverId));
        var ids = new List<int>();
        using (var r = cmd.ExecuteReader()) while (r.Read()) ids.Add(r.GetInt32(0));
        return (IReadOnlyList<int>)ids.Where(id => BefriendLocked(receiverId, id) == FriendOutcome.BecameFriends).ToList();
    });

    /// <summary>Ends a friendship on both sides; false when the two were not friends.</summary>
    public bool RemoveFriend(int playerId, int friendId) => Atomic(() =>
        Execute("DELETE FROM friends WHERE (player_id = $a AND friend_id = $b) OR (player_id = $b AND friend_id = $a)", ("$a", playerId), ("$b", friendId)) > 0);

    /// <summary>How many friends the player has.</summary>
    public int FriendCount(int playerId) => Locked(() => FriendCountLocked(playerId));

    /// <summary>True when the owner has blocked the other player.</summary>
    public bool IsBlocked(int ownerId, int otherId) => Locked(() => IsBlockedLocked(ownerId, otherId));

    /// <summary>True when a request from one player to the other is pending.</summary>
    public bool HasFriendRequest(int fromId, int toId) => Locked(() => HasRequestLocked(fromId, toId));

    FriendOutcome BefriendLocked(int a, int b)
    {
        if (FriendCountLocked(a) >= MaxFriends || FriendCountLocked(b) >= MaxFriends) return FriendOutcome.FriendListFull;
        Execute("INSERT OR IGNORE INTO friends (player_id, friend_id) VALUES ($a, $b), ($b, $a)", ("$a", a), ("$b", b));
        DropRequestsLocked(a, b);
        return FriendOutcome.BecameFriends;
    }

    void DropRequestsLocked(int a, int b) =>
        Execute("DELETE FROM friend_requests WHERE (from_id = $a AND to_id = $b) OR (from_id = $b AND to_id = $a)", ("$a", a), ("$b", b));

    bool HasRequestLocked(int fromId, int toId)
    {
        using var cmd = Command("SELECT 1 FROM friend_requests WHERE from_id = $f AND to_id = $t", ("$f", fromId), ("$t", toId));
        return cmd.ExecuteScalar() != null;
    }

    bool AreFriendsLocked(int a, int b)
    {
        using var cmd = Command("SELECT 1 FROM friends WHERE player_id = $a AND friend_id = $b", ("$a", a), ("$b", b));
        return cmd.ExecuteScalar() != null;
    }

    int FriendCountLocked(int playerId)
    {
        using var cmd = Command("SELECT COUNT(*) FROM friends WHERE player_id = $p", ("$p", playerId));
        return (int)(long)cmd.ExecuteScalar()!;
    }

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
        return (IReadOnlyList<PlayerRecord>)ids.Select(_accounts.FindLocked).OfType<PlayerRecord>().ToList();
    });

    /// <summary>True when the two are friends.</summary>
    public bool AreFriends(int a, int b) => Locked(() => AreFriendsLocked(a, b));

    /// <summary>Blocks a player; false for oneself or an unknown player.</summary>
    public bool Block(int playerId, int blockedId) => Atomic(() =>
    {
        if (playerId == blockedId || _accounts.FindLocked(blockedId) == null) return false;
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
        return (IReadOnlyList<(PlayerRecord, string)>)rows.Select(row => (_accounts.FindLocked(row.Item1), row.Item2)).Where(x => x.Item1 != null).Select(x => (x.Item1!, x.Item2)).ToList();
    });

    internal bool IsBlockedLocked(int ownerId, int senderId)
    {
        using var cmd = Command("SELECT 1 FROM blocks WHERE player_id = $o AND blocked_id = $s", ("$o", ownerId), ("$s", senderId));
        return cmd.ExecuteScalar() != null;
    }
}
