using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>A player's profile as the web API returns it; JSON keys are the field names.</summary>
public sealed class UserProfileData
{
    public FriendLeagueData? League;
    public string Nickname = "";
    public string PersonalMessage = "";
    public long InHandMoney;
    public long BankMoney;
    public long PlayerEXP;
    public int PlayerLevel;
    public long MaxExp;
    public long MinExp;
    public int WinCount;
    public int TotalMatchPlayed;
    public int HighestJackpot;
    public long HighestInHandMoney;
    public string HighestTime = "";
    public int TournamentWinCount;
    public long MostWinCoin;
    public int TotalInstantWin;
    public int TotalDragonWin;
    public int TotalTournamentPlay;
    public int DailySpinUsage;
    public string LoginID = "";
    public string LoginType = "";
    public string RegistrationTime = "";
    public string LastLogin = "";
    public int PlayerID;
    public GenderType Gender;
    public int IsFriend;
    public int TotalFriend;
    public long ExpiryDate;
    public FreeNickNameType FreeNickname;
    public int DailyLoginGiftDay;
    public int vipGrade;
    public string vipGradeTitle = "";
    public int PrivateRoom;
    public long NextLevelReward;

    /// <summary>The personal message, or NOTIFICATION/NO_PROFILE_MESSAGE when it is empty.</summary>
    public string GetPersnalMessage() =>
        string.IsNullOrEmpty(PersonalMessage) ? StringDataManager.GetString("NOTIFICATION", "NO_PROFILE_MESSAGE") ?? "" : PersonalMessage;

    /// <summary>The first 10 characters of the registration time (all of a shorter text).</summary>
    public string GetJoinDate() => FirstTen(RegistrationTime);

    /// <summary>The first 10 characters of the last login time (all of a shorter text).</summary>
    public string GetLastLogin() => FirstTen(LastLogin);

    static string FirstTen(string? s) => string.IsNullOrEmpty(s) ? "" : s.Length <= 10 ? s : s[..10];
}
