namespace Vorna.LocalServer;

public sealed partial class PlayerStore
{
    /// <summary>Creates a guest account and issues its first login token.</summary>
    public PlayerLogin RegisterGuest(int gender, long startingCoins)
    {
        lock (_gate)
        {
            CheckOpen();
            return InTransaction(() =>
            {
                var id = InsertPlayer("Guest", null, null, null, null, gender, startingCoins);
                // A guest shows its number as its login id and starts with a numbered nickname.
                Execute("UPDATE players SET login_id = $login, nickname = $nick WHERE player_id = $id",
                    ("$login", id.ToString()), ("$nick", "Guest" + id), ("$id", id));
                return new PlayerLogin(FindLocked(id)!, IssueToken(id));
            });
        }
    }

    /// <summary>Creates an e-mail account and issues its first login token; null when the login id is taken.</summary>
    public PlayerLogin? RegisterEmail(string loginId, string password, string email, int gender, long startingCoins)
    {
        var hash = Secrets.HashPassword(password);   // slow on purpose: done outside the lock
        lock (_gate)
        {
            CheckOpen();
            return InTransaction(() =>
            {
                using (var taken = Command("SELECT 1 FROM players WHERE login_id = $login", ("$login", loginId)))
                    if (taken.ExecuteScalar() != null) return null;
                var id = InsertPlayer("Email", loginId, hash, email, loginId, gender, startingCoins);
                return new PlayerLogin(FindLocked(id)!, IssueToken(id));
            });
        }
    }

    /// <summary>Checks an e-mail account's password and issues a new login token; null when the id or password is wrong.</summary>
    public PlayerLogin? LoginWithEmail(string loginId, string password)
    {
        int id;
        string? hash;
        lock (_gate)
        {
            CheckOpen();
            using var cmd = Command("SELECT player_id, password_hash FROM players WHERE login_id = $login AND login_type = 'Email'", ("$login", loginId));
            using var r = cmd.ExecuteReader();
            if (!r.Read()) return null;
            id = r.GetInt32(0);
            hash = r.IsDBNull(1) ? null : r.GetString(1);
        }
        if (hash == null || !Secrets.VerifyPassword(password, hash)) return null;
        lock (_gate)
        {
            CheckOpen();
            return InTransaction(() =>
            {
                Execute("UPDATE players SET last_login = $now WHERE player_id = $id", ("$now", Now()), ("$id", id));
                var player = FindLocked(id);
                return player == null ? null : new PlayerLogin(player, IssueToken(id));
            });
        }
    }

    /// <summary>Logs in with a token issued earlier: records the login and returns the player; null for an unknown token.</summary>
    public PlayerRecord? LoginWithToken(string token)
    {
        lock (_gate)
        {
            CheckOpen();
            var id = PlayerIdOfToken(token);
            if (id == null) return null;
            Execute("UPDATE players SET last_login = $now WHERE player_id = $id", ("$now", Now()), ("$id", id.Value));
            return FindLocked(id.Value);
        }
    }

    /// <summary>The player a token belongs to, or null; the token is looked up by its digest.</summary>
    public PlayerRecord? FindByToken(string token)
    {
        lock (_gate)
        {
            CheckOpen();
            var id = PlayerIdOfToken(token);
            return id == null ? null : FindLocked(id.Value);
        }
    }

    /// <summary>True when the token was issued to this player (the master and game servers check logins with it).</summary>
    public bool CheckToken(int playerId, string token)
    {
        lock (_gate)
        {
            CheckOpen();
            return PlayerIdOfToken(token) == playerId;
        }
    }

    int? PlayerIdOfToken(string token)
    {
        if (string.IsNullOrEmpty(token)) return null;
        using var cmd = Command("SELECT player_id FROM login_tokens WHERE token_hash = $hash", ("$hash", Secrets.HashToken(token)));
        return cmd.ExecuteScalar() is long id ? (int)id : null;
    }

    int InsertPlayer(string loginType, string? loginId, string? passwordHash, string? email, string? nickname, int gender, long coins)
    {
        var now = Now();
        using var cmd = Command("""
            INSERT INTO players (login_type, login_id, password_hash, email, nickname, gender, coins, highest_coins, highest_time, registered_at, last_login)
            VALUES ($type, $login, $hash, $email, $nick, $gender, $coins, $coins, $now, $now, $now)
            RETURNING player_id
            """,
            ("$type", loginType), ("$login", loginId), ("$hash", passwordHash), ("$email", email), ("$nick", nickname ?? ""),
            ("$gender", gender), ("$coins", coins), ("$now", now));
        return (int)(long)cmd.ExecuteScalar()!;
    }

    string IssueToken(int playerId)
    {
        var token = Secrets.NewToken();
        Execute("INSERT INTO login_tokens (token_hash, player_id, issued_at) VALUES ($hash, $id, $now)",
            ("$hash", Secrets.HashToken(token)), ("$id", playerId), ("$now", Now()));
        return token;
    }
}
