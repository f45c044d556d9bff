using Vorna.Game.Protocol;
namespace Vorna.Game.Framework;

/// <summary>The tab the friends screen opens with.</summary>
public enum FriendsTab { MyFriends = 0, Requested = 1, SearchPlayer = 2, InviteFriends = 3, InviteFacebookFriends = 4 }

/// <summary>
/// State one screen leaves for another, for the whole run (a restart through the loading screen
/// keeps it). Read and written directly by the screens on the main thread.
/// </summary>
public static class GlobalVariables
{
    public static bool isPlayNow;
    public static PlayNowData selectedPlayNowData = new();
    public static bool RoomNotLikeRequest;
    public static bool isTournament;
    public static int tournamentGrade = 1;
    public static bool isHotTime;
    public static int hotTimeMissionMulti;
    public static GameResultType curResultType = GameResultType.Normal;
    public static LevelUPInfo levelUpInfo = new();
    public static bool IsRoralWin;
    /// <summary>The active card-face set; card images load from "Images/InRoom/CardImages/" + this name.</summary>
    public static string cardImageName = "Standard";
    public static FriendsTab selectedFriendsTab = FriendsTab.MyFriends;
    public static List<ReportedPlayer> reportedPlayer = new();
    public static bool isMoving;
    public static bool openTip;
    public static bool CardRotationAniFinish;
    public static List<int> tryedPhotoReport = new();
    public static List<int> tryedIntroReport = new();
    public static List<int> tryedBehaviourReport = new();
    public static string countryCode = "";
    public static long lastJackpotMoney;

    /// <summary>Puts every field back to its launch value (tests).</summary>
    internal static void Reset()
    {
        isPlayNow = false; selectedPlayNowData = new(); RoomNotLikeRequest = false;
        isTournament = false; tournamentGrade = 1; isHotTime = false; hotTimeMissionMulti = 0;
        curResultType = GameResultType.Normal; levelUpInfo = new(); IsRoralWin = false;
        cardImageName = "Standard"; selectedFriendsTab = FriendsTab.MyFriends; reportedPlayer = new();
        isMoving = false; openTip = false; CardRotationAniFinish = false;
        tryedPhotoReport = new(); tryedIntroReport = new(); tryedBehaviourReport = new();
        countryCode = ""; lastJackpotMoney = 0;
    }
}
