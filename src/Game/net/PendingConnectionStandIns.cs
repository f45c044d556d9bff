// Minimal stand-ins for table-side members the master dispatcher calls that the table branch does not
// have yet (the invitation record, the invite popup, the friend-list refreshes). This whole file goes
// away when those arrive.
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game;

public sealed class InviteToGameData
{
    public int userID, level = 1, gender, roomKey, LeagueGrade, LeagueDivision;
    public string nickname = "", host = "";
    public long baseBet;
    public bool hasMission, winnerOnly, hiddenRoom, isFriend, isFast, isTournament;
}

public class InvitePopup : Popup
{
    public Text? NoPlayerNotification;
    public GameObject? LoadingIcon;
    public void AddNewProfileObject(int playerID, int gender, string nickname, int level, int grade, int division) { }
}

public sealed partial class GameServerResponse
{
    public static void UpdateFriendList() { }
    public static void DeleteFriendRequest() { }
}
