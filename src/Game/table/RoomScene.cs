using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>
/// The table screen (scene "RoomScene"): the four seats, the arrangement board, the deal view and the
/// table widgets, over the table's data in <see cref="Model"/>. It runs the
/// arrangement countdown on the fixed step and submits when the time runs out. Published in
/// <see cref="m_instance"/> while the table exists. Main thread.
/// </summary>
public sealed partial class RoomScene : Behaviour
{
    public const string SceneName = ScreenNames.RoomScene;

    /// <summary>The live table; null outside the table scene.</summary>
    public static RoomScene? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public RoomScene? m_instance;
    }
    public static RoomScene? Instance => m_instance;

    // Status colours of the seats.
    public static readonly Color DoneColor = GameTheme.Win;
    public static readonly Color PlayingColor = GameTheme.Amber;
    public static readonly Color WaitingColor = GameTheme.Charcoal;

    public PlayerObject[] Players = new PlayerObject[4];
    public GameObject?[] PlayerObjects = new GameObject?[4];
    public ArrangeCard arrangeCard = null!;
    public RoomAnimation roomAnimation = null!;
    public RoomStateManager roomStateManager = null!;
    public CardManager cardManager = null!;
    public Timer timer = null!;
    public InRoomConnectingView inRoomConnectingView = null!;
    public TimeOutPopup timeOutPopup = null!;
    public TournamentInfo tournamentInfo = null!;
    public InRoomMessageBox inRoomMessageBox = null!;
    public GameObject backBG = null!;
    public ResultZuvanPopup resultPopup = null!;
    public PotCoinView potCoinView = null!;
    public RoundCountAnimation roundCountAni = null!;
    public TournamentWinPopup winPopup = null!;
    /// <summary>The tips panel of the table.</summary>
    public GameTips gameTips = null!;
    /// <summary>The in-room guide, opened by its button in the top bar.</summary>
    public InRoomGuide inRoomGuide = null!;
    public LeaveNoticePopup leavePopup = null!;
    /// <summary>The hot-time counter, wired by its owner.</summary>
    public HotTimeEventView hotTimeEventView = null!;

    /// <summary>The table's data, written by the in-room handlers; the names below forward to it.</summary>
    public TableModel Model { get; } = new();
    public MissionInfoData missionData { get => Model.missionData; set => Model.missionData = value; }
    public long baseBet { get => Model.baseBet; set => Model.baseBet = value; }
    public bool hasMission { get => Model.hasMission; set => Model.hasMission = value; }
    public bool isVipRoom { get => Model.isVipRoom; set => Model.isVipRoom = value; }
    public bool isFastRoom { get => Model.isFastRoom; set => Model.isFastRoom = value; }
    public int maxTime { get => Model.maxTime; set => Model.maxTime = value; }
    public bool isPlaying { get => Model.isPlaying; set => Model.isPlaying = value; }
    public double remainPlayTime { get => Model.remainPlayTime; set => Model.remainPlayTime = value; }
    public int displayTime { get => Model.displayTime; set => Model.displayTime = value; }
    public float countTimer { get => Model.countTimer; set => Model.countTimer = value; }
    public int currentStartCountDown { get => Model.currentStartCountDown; set => Model.currentStartCountDown = value; }
    public bool _isPlaying { get => Model._isPlaying; set => Model._isPlaying = value; }
    public bool arrangeDone { get => Model.arrangeDone; set => Model.arrangeDone = value; }
    public bool isBankrupt { get => Model.isBankrupt; set => Model.isBankrupt = value; }
    public bool isLeave { get => Model.isLeave; set => Model.isLeave = value; }
    public bool canInvite { get => Model.canInvite; set => Model.canInvite = value; }
    public bool reserveExit { get => Model.reserveExit; set => Model.reserveExit = value; }
    public bool reserveChangeRoom { get => Model.reserveChangeRoom; set => Model.reserveChangeRoom = value; }
    public int curRound { get => Model.curRound; set => Model.curRound = value; }
    public long curBet { get => Model.curBet; set => Model.curBet = value; }
    public int ServerSeat { get => Model.ServerSeat; set => Model.ServerSeat = value; }

    // Views wired by the layout.
    public GameObject countdown = null!, waitPanel = null!, reSortBtn = null!, exitRoom = null!, exitActive = null!, exitButton = null!, changeRoom = null!, changeRoomActive = null!, changeRoomBtn = null!, chatBtn = null!;
    public GameObject roomInfoPanel = null!, missionHotTime = null!, logo = null!, vipBG = null!, lockIcon = null!, _missionPanel = null!;
    public List<GameObject> inviteObjs = new();
    public Text timerText = null!, waitText = null!, reSortText = null!, reserveExitTxt = null!, reserveChangeRoomTxt = null!;
    public Text roomBetText = null!, speedText = null!, missionText = null!, hotTimeMultiText = null!, _missionName = null!, _missionHand = null!, _multiplier = null!;
    public Image speedIcon = null!, missionIcon = null!, missionInfoIcon = null!;
    /// <summary>The mission panel's icons by the mission's resource index.</summary>
    public List<Sprite?> missionInfoIconResList = new();
    public Text?[] DummyChatText = new Text?[4];
    public GameObject?[] tournamentLogo = new GameObject?[4];

    /// <summary>A text of the string table (category INROOM unless named); the empty text when it is missing.</summary>
    public static string Text(string key, string category = "INROOM") => StringDataManager.GetString(category, key) ?? "";

    /// <summary>Plays a clip on a sound channel.</summary>
    public static void PlaySound(SoundManager.Channel channel, string clip)
    {
        SoundManager.Instance.Play(channel, clip);
    }

    protected override void Awake()
    {
        m_instance = this;
        cardManager = new CardManager();
        ClearChatOfLastTable();
        missionData = new MissionInfoData(0, 2);
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < Players.Length; i++)
        {
            Players[i].PlayerID = -1;
            Players[i].PlayerNumber = i;
            Players[i].IsEmpty = true;
        }
    }

    protected override void Start()
    {
        chatBtn.SetActive(!GameServerResponse.chatDisabled);
        Debug.Log("Chat Disabled " + GameServerResponse.chatDisabled);
        if (PopupManager.IsInit() && PopupManager.Instance.IsShowPopups(LoadingPopup.PopupName)) PopupManager.Instance.HideAllPopups();
        SetTimerText(Text("WAITING_OTHERS_FINISH"));
        InitCompareCard();
        if (GlobalVariables.RoomNotLikeRequest && GlobalVariables.isPlayNow) inRoomMessageBox.Show();
        GlobalVariables.RoomNotLikeRequest = false;
        GlobalVariables.isPlayNow = false;
        reSortText.Value = Text("RE-SORT");
        reserveExitTxt.Value = Text("RESERVE");
        reserveChangeRoomTxt.Value = Text("RESERVE");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_instance, this)) m_instance = null;
    }

    /// <summary>Shows or hides the countdown panel; showing it hides the wait panel.</summary>
    public void SetActiveCountdown(bool show)
    {
        countdown.SetActive(show);
        if (show) waitPanel.SetActive(false);
    }

    /// <summary>Shows or hides the wait panel; showing it hides the countdown panel.</summary>
    public void SetActiveWaitPanel(bool show)
    {
        waitPanel.SetActive(show);
        if (show) countdown.SetActive(false);
    }

    public void SetWaitText(string text) { waitText.Value = text; }

    public void SetTimerText(string text) { timerText.Value = text; }

    /// <summary>Offers the invite buttons exactly when <paramref name="can"/>.</summary>
    public void SetupInviteButton(bool can)
    {
        canInvite = can;
        foreach (var o in inviteObjs) o.SetActive(can);
        foreach (var p in Players)
            if (p.IsEmpty) p.InviteButton?.SetActive(can);
    }

    public void SetExitButtonVisible(bool show)
    {
        exitButton.SetActive(show);
        changeRoomBtn.SetActive(show);
    }

    public void SetResortVisible(bool show) => reSortBtn.SetActive(show);

    /// <summary>The hot-time mission marker and the two multiplier texts.</summary>
    public void SetHotTimeMission(bool show, int multiplier)
    {
        missionHotTime.SetActive(show);
        if (!show) return;
        hotTimeMultiText.Value = "x" + multiplier;
        arrangeCard.SetHotTimeMultiplier(multiplier);
    }

    /// <summary>The view seat for another player in a room description: the seat already showing him, else the first empty of 1 to 3, else 1.</summary>
    public int ViewSeatFor(int playerId)
    {
        for (int i = 1; i < Players.Length; i++)
            if (Players[i].PlayerID == playerId) return i;
        return FirstEmptyOtherSeat();
    }

    /// <summary>The first empty view seat of 1 to 3; seat 1 when all are taken.</summary>
    public int FirstEmptyOtherSeat()
    {
        for (int i = 1; i < Players.Length; i++)
            if (Players[i].PlayerID == -1) return i;
        return 1;
    }

    /// <summary>The seat showing that player, or null.</summary>
    public PlayerObject? GetPlayerInRoom(int playerID) => Players.FirstOrDefault(p => p.PlayerID == playerID);

    /// <summary>The seated players.</summary>
    public int GetNumberOfPlayer()
    {
        int n = Players.Count(p => p.PlayerID != -1 && !p.IsEmpty);
        Debug.Log("GetNumberOfPlayer : " + n);
        return n;
    }

    /// <summary>Hides the board, the mission panel, the countdown, the dealt cards, the re-sort button and the waiting markers.</summary>
    public void ClearRoom()
    {
        arrangeCard.Hide();
        ToogleMission(false);
        SetActiveCountdown(false);
        roomAnimation.HideContainer();
        SetResortVisible(false);
        foreach (var p in Players) p.SetWaitingObject(false);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> as a routine of the screen.</summary>
    public Routine CallDelayed(float seconds, Action action) => StartRoutine(After(seconds, action));

    static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    /// <summary>Tournament tables show the pot and the tournament logos instead of the room labels.</summary>
    public void ShowTournamentDecor(bool isTournament)
    {
        roomInfoPanel.SetActive(!isTournament);
        logo.SetActive(!isTournament && !isVipRoom);
        tournamentInfo.GameObject.SetActive(isTournament);
        foreach (var l in tournamentLogo) l?.SetActive(isTournament);
    }
}
