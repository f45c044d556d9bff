namespace Vorna.LocalServer;

/// <summary>The players' accounts: registration, log-ins and their tokens, and the bot players.</summary>
public sealed class AccountStore : StoreFamily
{
    internal AccountStore(StoreDatabase db) : base(db) => Execute("""
        CREATE TABLE IF NOT EXISTS players (
            player_id        INTEGER PRIMARY KEY AUTOINCREMENT,
            login_type       TEXT    NOT NULL,
            login_id         TEXT    UNIQUE COLLATE NOCASE,
            password_hash    TEXT,
            email            TEXT,
            nickname         TEXT    NOT NULL,
            personal_message TEXT    NOT NULL DEFAULT '',
            gender           INTEGER NOT NULL,
            coins            INTEGER NOT NULL CHECK (coins >= 0),
            bank_coins       INTEGER NOT NULL DEFAULT 0,
            experience       INTEGER NOT NULL DEFAULT 0,
            win_count        INTEGER NOT NULL DEFAULT 0,
            matches_played   INTEGER NOT NULL DEFAULT 0,
            highest_coins    INTEGER NOT NULL DEFAULT 0,
            highest_time     TEXT    NOT NULL DEFAULT '',
            most_win_coin    INTEGER NOT NULL DEFAULT 0,
            instant_wins     INTEGER NOT NULL DEFAULT 0,
            dragon_wins      INTEGER NOT NULL DEFAULT 0,
            registered_at    TEXT    NOT NULL,
            last_login       TEXT    NOT NULL,
            league_grade     INTEGER NOT NULL DEFAULT 0,
            league_division  INTEGER NOT NULL DEFAULT 0,
            league_point     INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS login_tokens (
            token_hash TEXT PRIMARY KEY,
            player_id  INTEGER NOT NULL REFERENCES players(player_id),
            issued_at  TEXT NOT NULL
        );
        """);

    /// <summary>The columns of a <see cref="PlayerRecord"/>, in the order <see cref="Read"/> takes them.</summary>
    internal const string Columns = "player_id, login_type, COALESCE(login_id, ''), nickname, personal_message, gender, coins, bank_coins, experience, " +
        "win_count, matches_played, highest_coins, highest_time, most_win_coin, instant_wins, dragon_wins, registered_at, last_login, " +
        "league_grade, league_division, league_point";

    internal static PlayerRecord Read(Microsoft.Data.Sqlite.SqliteDataReader r) => new(
        r.GetInt32(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetInt32(5), r.GetInt64(6), r.GetInt64(7),
        r.GetInt64(8), r.GetInt32(9), r.GetInt32(10), r.GetInt64(11), r.GetString(12), r.GetInt64(13), r.GetInt32(14), r.GetInt32(15),
        r.GetString(16), r.GetString(17), r.GetInt32(18), r.GetInt32(19), r.GetInt64(20));

    /// <summary>The player with this id, or null.</summary>
    public PlayerRecord? Find(int playerId) => Locked(() => FindLocked(playerId));

    internal PlayerRecord? FindLocked(int playerId)
    {
        using var cmd = Command($"SELECT {Columns} FROM players WHERE player_id = $id", ("$id", playerId));
        using var r = cmd.ExecuteReader();
        return r.Read() ? Read(r) : null;
    }

    /// <summary>The player with this nickname (letter case ignored), or null.</summary>
    public PlayerRecord? FindByNickname(string nickname) => Locked(() =>
    {
        using var cmd = Command("SELECT player_id FROM players WHERE nickname = $n COLLATE NOCASE ORDER BY player_id LIMIT 1", ("$n", nickname));
        return cmd.ExecuteScalar() is long id ? FindLocked((int)id) : null;
    });

    /// <summary>Creates a guest account and issues its first login token.</summary>
    public PlayerLogin RegisterGuest(int gender, long startingCoins) => Atomic(() =>
    {
        var id = InsertPlayer("Guest", null, null, null, null, gender, startingCoins);
        // A guest shows its number as its login id and starts with a numbered nickname.
        Execute("UPDATE players SET login_id = $login, nickname = $nick WHERE player_id = $id",
            ("$login", id.ToString()), ("$nick", "Guest" + id), ("$id", id));
        return new PlayerLogin(FindLocked(id)!, IssueToken(id));
    });

    /// <summary>Creates an e-mail account and issues its first login token; null when the login id is taken.</summary>
    public PlayerLogin? RegisterEmail(string loginId, string password, string email, int gender, long startingCoins)
    {
        var hash = Secrets.HashPassword(password);   // slow on purpose: done outside the gate
        return Atomic(() =>
        {
            using (var taken = Command("SELECT 1 FROM players WHERE login_id = $login", ("$login", loginId)))
                if (taken.ExecuteScalar() != null) return null;
            var id = InsertPlayer("Email", loginId, hash, email, loginId, gender, startingCoins);
            return new PlayerLogin(FindLocked(id)!, IssueToken(id));
        });
    }

    /// <summary>Checks an e-mail account's password and issues a new login token; null when the id or password is wrong.</summary>
    /// <summary>True when an e-mail account has this login id (letter case ignored).</summary>
    public bool EmailAccountExists(string loginId) => Locked(() =>
    {
        using var cmd = Command("SELECT 1 FROM players WHERE login_id = $login AND login_type = 'Email'", ("$login", loginId));
        return cmd.ExecuteScalar() != null;
    });

    public PlayerLogin? LoginWithEmail(string loginId, string password)
    {
        var account = Locked(() =>
        {
            using var cmd = Command("SELECT player_id, password_hash FROM players WHERE login_id = $login AND login_type = 'Email'", ("$login", loginId));
            using var r = cmd.ExecuteReader();
            return r.Read() ? (Id: r.GetInt32(0), Hash: r.IsDBNull(1) ? null : r.GetString(1)) : ((int Id, string? Hash)?)null;
        });
        if (account is not { Hash: { } hash } || !Secrets.VerifyPassword(password, hash)) return null;
        var id = account.Value.Id;
        return Atomic(() =>
        {
            Execute("UPDATE players SET last_login = $now WHERE player_id = $id", ("$now", Now()), ("$id", id));
            var player = FindLocked(id);
            return player == null ? null : new PlayerLogin(player, IssueToken(id));
        });
    }

    /// <summary>Logs in with a token issued earlier: records the login and returns the player; null for an unknown token.</summary>
    public PlayerRecord? LoginWithToken(string token) => Locked(() =>
    {
        var id = PlayerIdOfToken(token);
        if (id == null) return null;
        Execute("UPDATE players SET last_login = $now WHERE player_id = $id", ("$now", Now()), ("$id", id.Value));
        return FindLocked(id.Value);
    });

    /// <summary>The player a token belongs to, or null; the token is looked up by its digest.</summary>
    public PlayerRecord? FindByToken(string token) => Locked(() => PlayerIdOfToken(token) is { } id ? FindLocked(id) : null);

    /// <summary>True when the token was issued to this player (the master and game servers check logins with it).</summary>
    public bool CheckToken(int playerId, string token) => Locked(() => PlayerIdOfToken(token) == playerId);

    int? PlayerIdOfToken(string token)
    {
        if (string.IsNullOrEmpty(token)) return null;
        using var cmd = Command("SELECT player_id FROM login_tokens WHERE token_hash = $hash", ("$hash", Secrets.HashToken(token)));
        return cmd.ExecuteScalar() is long id ? (int)id : null;
    }

    /// <summary>The bot player stored under this login id, created on first use with these values; its id.</summary>
    public int EnsureBotPlayer(string loginId, string nickname, int gender, long coins, long experience) => Atomic(() =>
    {
        using (var found = Command("SELECT player_id FROM players WHERE login_id = $login AND login_type = $type", ("$login", loginId), ("$type", SocialBots.LoginType)))
            if (found.ExecuteScalar() is long existing) return (int)existing;
        var id = InsertPlayer(SocialBots.LoginType, loginId, null, null, nickname, gender, coins);
        Execute("UPDATE players SET experience = $exp WHERE player_id = $id", ("$exp", experience), ("$id", id));
        return id;
    });

    internal int InsertPlayer(string loginType, string? loginId, string? passwordHash, string? email, string? nickname, int gender, long coins)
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

    internal string IssueToken(int playerId)
    {
        var token = Secrets.NewToken();
        Execute("INSERT INTO login_tokens (token_hash, player_id, issued_at) VALUES ($hash, $id, $now)",
            ("$hash", Secrets.HashToken(token)), ("$id", playerId), ("$now", Now()));
        return token;
    }

    /// <summary>Withdraws every earlier token of the player and issues a new one (the account changed its kind).</summary>
    internal PlayerLogin ReissueLoginLocked(int playerId)
    {
        Execute("DELETE FROM login_tokens WHERE player_id = $p", ("$p", playerId));
        Execute("UPDATE players SET last_login = $now WHERE player_id = $p", ("$now", Now()), ("$p", playerId));
        return new PlayerLogin(FindLocked(playerId)!, IssueToken(playerId));
    }
}
