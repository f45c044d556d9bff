// Minimal stand-ins for the table side (table screen, its connection indicator, invite popup and the
// game-server dispatcher) so the connection code builds before that branch is merged. This whole
// file goes away at that merge.
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;

namespace Vorna.Game;

public sealed class InviteToGameData
{
    public int userID, level = 1, gender, roomKey, LeagueGrade, LeagueDivision;
    public string nickname = "", host = "";
    public long baseBet;
    public bool hasMission, winnerOnly, hiddenRoom, isFriend, isFast, isTournament;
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
