using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game;

// Temporary stand-ins for the table screen's types that the result presentation plugs into. They carry
// only the members the result code uses; the table screen's own types replace this whole file.

public partial class GameServerResponse : Behaviour
{
    /// <summary>Ids whose league information was last asked for.</summary>
    public static List<int>? lastLeagueRequest;

    public static void GetLeagueInfos(List<int> ids) => lastLeagueRequest = ids;
}

public sealed partial class ServerManager
{
    /// <summary>Requests sent on the game connection.</summary>
    public readonly List<(string Command, DataObject Parameters)> sentGameRequests = new();

    public void SendGameRequest(string command, DataObject parameters) => sentGameRequests.Add((command, parameters));
}

public sealed class RoomScene : Behaviour
{
    public static RoomScene? m_instance;

    public PlayerObject[] Players = new PlayerObject[4];
    public ResultZuvanPopup? resultPopup;
    public RoomAnimation? roomAnimation;
    public ArrangeCard? arrangeCard;
    public Timer? timer;
    public PotCoinView? potCoinView;
    public RoundCountAnimation? roundCountAni;
    public TournamentWinPopup? winPopup;
    public LeaveNoticePopup? leavePopup;
    public GameObject? backBG, reSortBtn, timeOutPopup, countdown, waitPanel, missionPanel;
    public Text? waitText, timerText;
    public Sprite? betRes;
    public bool isPlaying, _isPlaying, hasMission, isVipRoom, isBankrupt, isLeave;
    public int clearRoomCount;

    protected override void Awake() => m_instance = this;

    protected override void OnDestroy()
    {
        if (m_instance == this) m_instance = null;
    }

    public void SetActiveCountdown(bool show)
    {
        countdown?.SetActive(show);
        if (show) waitPanel?.SetActive(false);
    }

    public void SetActiveWaitPanel(bool show)
    {
        waitPanel?.SetActive(show);
        if (show) countdown?.SetActive(false);
    }

    public void ToogleMission(bool isActive) => missionPanel?.SetActive(isActive);

    public void ClearRoom()
    {
        clearRoomCount++;
        ToogleMission(false);
        SetActiveCountdown(false);
        roomAnimation?._canvasParent?.SetActive(false);
        reSortBtn?.SetActive(false);
        foreach (var p in Players) p?.SetWaitingObject(false);
    }
}

public sealed class PlayerObject : Behaviour
{
    public int PlayerID = -1;
    public int Gender;
    public int Level;
    public int Seat;
    public bool IsEmpty = true;
    public bool IsWaiting = true;
    public Text? NameLabel, CoinLabel, rankText, _textStatus;
    public Image? Photo, frame, rankBG, _playStatus;
    public GameObject? waitingObj;
    bool _isDone;

    public bool IsDone
    {
        get => _isDone;
        set => _isDone = value;
    }

    public void SetLevel(int level) => Level = level;

    public void SetWaitingObject(bool value) => waitingObj?.SetActive(value);
}

public sealed class RoomAnimation : Behaviour
{
    public GameObject? _canvasParent;
    public bool[] _playingRandom = new bool[4];
    public GameObject?[] groups = new GameObject?[4];

    public GameObject? getGroupObj(int seat) => seat is >= 0 and < 4 ? groups[seat] : null;
}

public sealed class ArrangeCard : Behaviour
{
    public Sprite? badResEN, badResID, badResCN;

    public bool IsShow => GameObject.ActiveInHierarchy;

    public void Hide() => GameObject.SetActive(false);
}

public sealed class Timer : Behaviour
{
    public int initCount;

    public void InitTime() => initCount++;
}

public sealed class LeaveNoticePopup : Popup
{
    public string? text;

    public void SetPopup(string? notice)
    {
        text = notice;
        Show();
    }
}

public sealed class JackpotWinnerPopup : Popup
{
    public Text? countDown;
}

/// <summary>The tournament round summary of "TournamentDisplayBet".</summary>
public sealed class TournamentDisplayData
{
    public long currentBaseBet;
    public long continueCoinFEE;
    public long countiueDiaFEE;
    public int lastRoundStatus;
    public int bankruptCoinStatus;
    public int bankruptDiaStatus;
}
