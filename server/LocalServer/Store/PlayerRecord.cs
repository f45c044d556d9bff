namespace Vorna.LocalServer;

/// <summary>One player's row as the store keeps it. Times are UTC texts "yyyy-MM-dd HH:mm:ss".</summary>
public sealed record PlayerRecord(
    int PlayerId,
    string LoginType,
    string LoginId,
    string Nickname,
    string PersonalMessage,
    int Gender,
    long Coins,
    long BankCoins,
    long Experience,
    int WinCount,
    int MatchesPlayed,
    long HighestCoins,
    string HighestTime,
    long MostWinCoin,
    int InstantWins,
    int DragonWins,
    string RegisteredAt,
    string LastLogin,
    int LeagueGrade,
    int LeagueDivision,
    long LeaguePoint);

/// <summary>A player and the login token just issued to (or presented by) them.</summary>
public sealed record PlayerLogin(PlayerRecord Player, string Token);
