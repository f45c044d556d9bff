namespace Vorna.LocalServer;

/// <summary>How a nickname change ended.</summary>
public enum NicknameOutcome { Changed, Taken, NotEnoughCoins, UnknownPlayer }

/// <summary>Profile edits, the picture's version, a guest account kept on sign-up, and Facebook links.</summary>
public sealed class ProfileStore : StoreFamily
{
    readonly AccountStore _accounts;
    readonly CoinStore _coins;
    readonly MarkStore _marks;

    /// <summary>Set once the free nickname change has been used.</summary>
    public const string NicknameChangedMark = "nickname-changed";
    /// <summary>The version of the player's current picture (0: none uploaded).</summary>
    public const string PictureVersionMark = "picture-version";

    internal ProfileStore(StoreDatabase db, AccountStore accounts, CoinStore coins, MarkStore marks) : base(db)
    {
        _accounts = accounts;
        _coins = coins;
        _marks = marks;
        Execute("""
            CREATE TABLE IF NOT EXISTS facebook_links (
                facebook_id TEXT    PRIMARY KEY,
                player_id   INTEGER NOT NULL UNIQUE REFERENCES players(player_id)
            );
            """);
    }

    /// <summary>
    /// Renames the player: the first change is free, each later one takes <paramref name="fee"/> coins, in the same step.
    /// A nickname another player has (letter case ignored) is refused; nothing changes unless the outcome is Changed.
    /// </summary>
    public NicknameOutcome ChangeNickname(int playerId, string nickname, long fee) => Atomic(() =>
    {
        if (_accounts.FindLocked(playerId) == null) return NicknameOutcome.UnknownPlayer;
        using (var taken = Command("SELECT 1 FROM players WHERE nickname = $n COLLATE NOCASE AND player_id <> $p", ("$n", nickname), ("$p", playerId)))
            if (taken.ExecuteScalar() != null) return NicknameOutcome.Taken;
        if (_marks.MarkLocked(playerId, NicknameChangedMark) != null && _coins.ChangeCoinsLocked(playerId, -fee) == null) return NicknameOutcome.NotEnoughCoins;
        Execute("UPDATE players SET nickname = $n WHERE player_id = $p", ("$n", nickname), ("$p", playerId));
        _marks.SetMarkLocked(playerId, NicknameChangedMark, 1);
        return NicknameOutcome.Changed;
    });

    /// <summary>True while the player's next nickname change is free.</summary>
    public bool HasFreeNicknameChange(int playerId) => _marks.GetMark(playerId, NicknameChangedMark) == null;

    /// <summary>Sets the player's personal message; false for an unknown player.</summary>
    public bool SetPersonalMessage(int playerId, string message) => Atomic(() =>
        Execute("UPDATE players SET personal_message = $m WHERE player_id = $p", ("$m", message), ("$p", playerId)) > 0);

    /// <summary>Counts a new picture of the player; the new version.</summary>
    public long NextPictureVersion(int playerId) => Atomic(() =>
    {
        long next = _marks.ValueLocked(playerId, PictureVersionMark) + 1;
        _marks.SetMarkLocked(playerId, PictureVersionMark, next);
        return next;
    });

    /// <summary>
    /// Turns a guest account into an e-mail account in place, so its coins, friends and progress stay, adding the
    /// sign-up bonus. Every earlier login token of the guest is withdrawn and a new one issued. Null when the login
    /// id is taken or the player is not a guest.
    /// </summary>
    public PlayerLogin? UpgradeGuestToEmail(int guestId, string loginId, string password, string email, long bonus)
    {
        var hash = Secrets.HashPassword(password);
        return Atomic(() =>
        {
            if (_accounts.FindLocked(guestId) is not { LoginType: "Guest" } guest) return null;
            using (var taken = Command("SELECT 1 FROM players WHERE login_id = $login AND player_id <> $p", ("$login", loginId), ("$p", guestId)))
                if (taken.ExecuteScalar() != null) return null;
            Execute("UPDATE players SET login_type = 'Email', login_id = $login, password_hash = $hash, email = $email WHERE player_id = $p",
                ("$login", loginId), ("$hash", hash), ("$email", email), ("$p", guestId));
            // A guest still named by its number takes its login id as nickname, as a new account would.
            if (guest.Nickname == "Guest" + guestId) Execute("UPDATE players SET nickname = $n WHERE player_id = $p", ("$n", loginId), ("$p", guestId));
            _coins.ChangeCoinsLocked(guestId, bonus);
            return _accounts.ReissueLoginLocked(guestId);
        });
    }

    /// <summary>The player linked to a Facebook account, or null.</summary>
    public int? FacebookPlayer(string facebookId) => Locked(() =>
    {
        using var cmd = Command("SELECT player_id FROM facebook_links WHERE facebook_id = $f", ("$f", facebookId));
        return cmd.ExecuteScalar() is long id ? (int?)id : null;
    });

    /// <summary>
    /// Signs in with a Facebook account: the linked player gets a new token; otherwise the guest of
    /// <paramref name="guestId"/> becomes the account's player (keeping its progress, with the bonus), or a new player
    /// is made. A Facebook account is linked to one player, and a player to one Facebook account.
    /// </summary>
    public (PlayerLogin Login, bool Registered) LoginWithFacebook(string facebookId, int? guestId, string nickname, int gender, long newCoins, long bonus) => Atomic(() =>
    {
        using (var linked = Command("SELECT player_id FROM facebook_links WHERE facebook_id = $f", ("$f", facebookId)))
            if (linked.ExecuteScalar() is long existing)
            {
                Execute("UPDATE players SET last_login = $now WHERE player_id = $p", ("$now", Now()), ("$p", existing));
                return (new PlayerLogin(_accounts.FindLocked((int)existing)!, _accounts.IssueToken((int)existing)), false);
            }
        int id;
        if (guestId is { } g && _accounts.FindLocked(g) is { LoginType: "Guest" } guest)
        {
            id = g;
            Execute("UPDATE players SET login_type = 'Facebook', login_id = $login WHERE player_id = $p", ("$login", "fb:" + facebookId), ("$p", id));
            if (guest.Nickname == "Guest" + id) Execute("UPDATE players SET nickname = $n WHERE player_id = $p", ("$n", nickname), ("$p", id));
            _coins.ChangeCoinsLocked(id, bonus);
            Execute("INSERT INTO facebook_links (facebook_id, player_id) VALUES ($f, $p)", ("$f", facebookId), ("$p", id));
            return (_accounts.ReissueLoginLocked(id), true);
        }
        id = _accounts.InsertPlayer("Facebook", "fb:" + facebookId, null, null, nickname, gender, newCoins + bonus);
        Execute("INSERT INTO facebook_links (facebook_id, player_id) VALUES ($f, $p)", ("$f", facebookId), ("$p", id));
        return (new PlayerLogin(_accounts.FindLocked(id)!, _accounts.IssueToken(id)), true);
    });
}
