// Minimal stand-ins for members that other branches provide (web side of the server manager, common
// dialogs, table screen). This whole file goes away when those branches are merged.
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;

namespace Vorna.Game;

public sealed partial class ServerManager
{
    public int PlayerID;
    public string Token = "";
    public string masterServerIP = "";
    public int masterServerPort = -1;
    public string webBaseUrl = "";
    public Action<string>? OnGetFriendList;
    public Action<string>? OnGetSearchFriendResult;
    public Action<HotTimeEventData>? OnHotTimeEventData;
    public Action<string>? OnGetCSHistory;
    public Action<string>? OnGetCSChat;
    public Action<string>? OnGetCSReadCheck;
    public Action<string>? OnGetCSStatus;
}

public sealed class FriendStatusData
{
    public int PlayerID;
    public string nickname = "";
    public bool isOnline;
    public bool isInGame;
}

public sealed class HotTimeEventData
{
    public bool isHotTime;
    public int rewardTime, taxReduce, current;
    public string startTime = "", endTime = "";
    public long timeLeft;
}

public sealed class InviteToGameData
{
    public int userID, level = 1, gender, roomKey, LeagueGrade, LeagueDivision;
    public string nickname = "", host = "";
    public long baseBet;
    public bool hasMission, winnerOnly, hiddenRoom, isFriend, isFast, isTournament;
}

public sealed partial class PopupManager
{
    public Popup? ShowNotificationPopup(string notificationText)
    {
        var p = ShowPopup("NotificationPopup");
        if (p is NotificationPopup n) n.NotificationText.Value = notificationText;
        return p;
    }

    public Popup? ShowLoadingPopup() => ShowPopup("LoadingPopup");
    public Popup? ShowLoadingPopup(string notificationText) => ShowPopup("LoadingPopup");
    public Popup? ShowFriendRequestPopup(int PlayerID, bool CountDown) => GetPopup("GetFriendRequestPopup");
    public Popup? ShowRequestAcceptedPopup(int playerID, string playerNickname, int playerGender, int LeagueGrade, int LeagueDivision) => GetPopup("RequestAcceptedPopup");
    public Popup? ShowReceiveInvitePopup(InviteToGameData data) => ShowPopup("ReceiveInvitePopup");
    public Popup? ShowReceiveInviteTournamentPopup(InviteToGameData data) => ShowPopup("ReceiveInviteTournamentPopup");
    public Popup? ShowServerAnnouncementPopup(string notificationText) => GetPopup("ServerAnnouncementPopup");
}

public class NotificationPopup : Popup
{
    public delegate void OnFinished();
    public Text NotificationText = new();
    public event OnFinished? onFinished;
    public void OnClick()
    {
        Hide();
        var f = onFinished;
        onFinished = null;
        f?.Invoke();
    }
}

public class ToastMessagePopUp : Popup
{
    public void Init(string msg) { }
}

public class VersionIncorrectNoticePopup : Popup
{
    public bool isforcedUpdate { get; set; }
    public string URL = "";
    public Action? onSkip;
    public void OnSkip() { Hide(); onSkip?.Invoke(); }
}

public class BlockAccountNoticePopup : Behaviour
{
    public string Message = "";
    public void Show(string message) { Message = message; GameObject.SetActive(true); }
}

public sealed class SoundManager
{
    public static SoundManager Instance { get; } = new();
    public void PlayButtonSound() { }
}

public enum InRoomConnectingState { Normal = 0, Weak = 1, Unstable = 2 }

public class InRoomConnectingView : Behaviour
{
    public InRoomConnectingState State;
    public void SetState(InRoomConnectingState state) => State = state;
}

public class RoomScene : Behaviour
{
    public static RoomScene? m_instance;
    public bool isBankrupt, isLeave;
    public InRoomConnectingView? inRoomConnectingView;
    public double LastRemainTime = -1;
    protected override void Awake() => m_instance = this;
    protected override void OnDestroy() { if (m_instance == this) m_instance = null; }
    public void GameStart(double remainTime, int max) => LastRemainTime = remainTime;
}

public class InvitePopup : Popup
{
    public Text? NoPlayerNotification;
    public GameObject? LoadingIcon;
    public void AddNewProfileObject(int playerID, int gender, string nickname, int level, int grade, int division) { }
}

public sealed class GameServerResponse : Behaviour
{
    static GameServerResponse? instance;
    static int tick;
    public static bool isGetCurrentRoomInfo;

    public static GameServerResponse Instance
    {
        get
        {
            if (instance != null && !instance.IsDestroyed) return instance;
            var o = new GameObject("GameServerResponse", World.Current, null) { KeepAcrossLoads = true };
            return instance = o.AddComponent<GameServerResponse>();
        }
    }

    public void OnGameServerResponse(string cmd, DataObject data)
    {
        var sm = ServerManager.Instance;
        switch (cmd)
        {
            case ServerConstant.GET_TIMESTAMP: sm.OnGetTimestamp(data.GetLong(ServerConstant.ID), data.GetLong(ServerConstant.TIME)); break;
            case ServerConstant.TEST_TICK:
                sm.checkPing = 15;
                if (++tick > 2) { tick = 0; if (SceneManager.GetActiveSceneName() == "RoomScene") RoomScene.m_instance?.inRoomConnectingView?.SetState(InRoomConnectingState.Normal); }
                break;
            case ServerConstant.COUNTDOWN_PLAY_GAME:
            case ServerConstant.CURRENT_GAME_INFO: sm.OnGameStart(data.GetLong(ServerConstant.SERVER_TIME), data.GetInt(ServerConstant.TIME)); break;
        }
    }

    public static void UpdateFriendList() { }
    public static void DeleteFriendRequest() { }
}
