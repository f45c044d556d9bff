using System.Collections;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Store;
using Vorna.Game.Table;

namespace Vorna.Game.Lobby;

/// <summary>
/// The lobby's home screen: the player badge, the jackpot, play now with the player's preset, the
/// top bar and the extra menu, and the buttons to every other screen. When it starts it asks for the
/// player's data and for the bet tiers (again every 10 s until the whole chain has answered).
/// Navigation handlers: MainMenuScene.Navigation.cs; layout: MainMenuScene.Template.cs.
/// </summary>
public sealed partial class MainMenuScene : Scene, IMainMenuScreen, IJackpotScreen
{
    public const string SceneName = ScreenNames.MainMenuScene;
    /// <summary>Seconds after a tier request before it is sent again when the chain has not answered.</summary>
    public const float TierRetrySeconds = 10f;

    /// <summary>The main menu that started last; never cleared.</summary>
    public static MainMenuScene? Instance { get => GameContext.State<PerGame>().Instance; set => GameContext.State<PerGame>().Instance = value; }
    /// <summary>1 makes the news page open at every start unless dismissed for today.</summary>
    public static int forceShowNews { get => GameContext.State<PerGame>().forceShowNews; set => GameContext.State<PerGame>().forceShowNews = value; }
    /// <summary>Written by the start-up sequence; nothing reads it.</summary>
    public static int showNews { get => GameContext.State<PerGame>().showNews; set => GameContext.State<PerGame>().showNews = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public MainMenuScene? Instance;
        public int forceShowNews;
        public int showNews = 1;
    }

    public bool getRoomParams;
    public Routine? openFamilyGame;
    Routine? _checkRoomParams;

    public ProfileObject PlayerProfile = null!;
    public JackpotView jackpotView = null!;
    public EditPlayNowPanel editPlayNowPanel = null!;
    /// <summary>The hot-time banner; the back key closes its terms panel before anything under it.</summary>
    public Hottime hotTime = null!;
    public TopMenuView topMenu = null!;
    public Image PlayNowGirlImage = null!;
    public Text playNowMoneyText = null!;
    public Image playNowSpeedIcon = null!, playNowMissionIcon = null!;
    public GameObject _loading = null!;
    public GameObject guestSignupPanel = null!;
    public Text signupFreeCoinsText = null!, signupText = null!;
    /// <summary>The pay-method list a payment page opens over the main menu (placed by the store when it builds one).</summary>
    public ThirdPartyListView? thirdPartyListView;
    public Text _doneText = null!;

    /// <summary>The same indicator as <see cref="_loading"/>, under the name other screens' code uses.</summary>
    public GameObject loading => _loading;

    static PlayNowData Preset => GlobalVariables.selectedPlayNowData;

    protected override void Start()
    {
        Instance = this;
        ReferrerReceiver.Instance?.ReportOnce(referer => ServerManager.Instance.SendProtocol(new addGoogleCPGLog(referer)));
        DiscardGameDispatcher();
        GlobalVariables.isTournament = false;
        signupFreeCoinsText.Value = StringDataManager.GetString("SCENES", "MAIN_SIGNUP_BONUS_3") ?? "";
        signupText.Value = VornaUtilities.ConvertDisplayNumber(SignupEvtData.facebookGold);
        _doneText.Value = StringDataManager.GetString("SCENES", "MAIN_DONE") ?? "";

        var sm = ServerManager.Instance;
        sm.inAPPCheck();
        sm.OnGetUserData += OnGetUserData;
        sm.OnGetUserData += PlayerProfile.OnGetUserData;
        sm.OnProfilePictureUpdate += OnProfilePictureUpdate;
        sm.ServerLoginAction += OnServerLogin;
        sm.GetUserData();
        ServerManager.nowLauncher = false;

        if (!LobbyLook.MasterDown)
        {
            GetAllRoomParams();
            sm.SendMasterRequest(ServerConstant.GET_JACKPOT, new Vorna.Engine.Realtime.DataObject());
        }
        ShowNewsIfAsked();
    }

    // The dispatcher of the last table keeps class-wide state; the next game login makes a new one.
    void DiscardGameDispatcher()
    {
        foreach (var d in World.FindAll<GameServerResponse>().ToList())
        {
            d.StopAllRoutines();
            d.GameObject.Destroy();
        }
    }

    public override void OnLeaveScene()
    {
        base.OnLeaveScene();
        if (!ServerManager.HasInstance) return;
        var sm = ServerManager.Instance;
        sm.OnGetUserData -= OnGetUserData;
        if (PlayerProfile != null) sm.OnGetUserData -= PlayerProfile.OnGetUserData;
        sm.OnProfilePictureUpdate -= OnProfilePictureUpdate;
        sm.ServerLoginAction -= OnServerLogin;
    }

    void OnGetUserData()
    {
        if (ServerManager.Instance.PlayerData is { } data) guestSignupPanel.SetActive(data.LoginType == "Guest");
    }

    void OnProfilePictureUpdate(string _) => PlayerProfile.UpdateUserProfile();

    void OnServerLogin(string _)
    {
        SpecialEventController.Instance.GetSpecialEventData();
        ServerManager.Instance.SendProtocol(new GetMyLeagueInfo(OnGetMyLeagueInfo));
    }

    void OnGetMyLeagueInfo(GetMyLeagueInfoData? data)
    {
        ServerManager.Instance.myLeaguerData = data;
        PlayerProfile.SetLeagueData(data);
    }

    // ---- The tier chain: GetAllRoomParams, then FindRoomBetInfoList, then setVip.

    /// <summary>Asks for the bet tiers and schedules the retry.</summary>
    public void GetAllRoomParams()
    {
        getRoomParams = false;
        StopRoutine(_checkRoomParams);
        _checkRoomParams = StartRoutine(CheckRoomParams());
        _loading.SetActive(true);
        PlayNowGirlImage.Enabled = false;
        RoomTypeManager.RequestAllRoomParams();
    }

    IEnumerator CheckRoomParams()
    {
        yield return new WaitForSeconds(TierRetrySeconds);
        _checkRoomParams = null;
        if (!getRoomParams) GetAllRoomParams();
    }

    /// <summary>The master dispatcher's hook after "GetAllRoomParams": asks for the room list's bet levels.</summary>
    public void getRoomList() => RoomTypeManager.RequestFindRoomBetInfoList();

    /// <summary>The dispatcher's hook for a "FindRoomBetInfoList" reply off the room list: the last main menu's <see cref="setVip"/>, or only the room-creation refresh when no main menu has started yet.</summary>
    public static void OnBetLevelsArrived()
    {
        if (Instance is { IsDestroyed: false } menu) menu.setVip();
        else PopupManager.Instance.TypedPopup<CreateRoomPopup>(CreateRoomPopup.PopupName, show: false).OnGetAllRoomParams();
    }

    public void setVip()
    {
        var popup = PopupManager.Instance.TypedPopup<CreateRoomPopup>(CreateRoomPopup.PopupName, show: false);
        if (!popup.IsShow && SceneManager.CurrentScene is MainMenuScene) OnGetAllRoomParams();
        popup.OnGetAllRoomParams();
    }

    public void OnGetAllRoomParams()
    {
        getRoomParams = true;
        StopRoutine(_checkRoomParams);
        _checkRoomParams = null;
        if (editPlayNowPanel.GameObject.ActiveSelf) editPlayNowPanel.OnGetAllRoomParams();
        _loading.SetActive(false);
        SetPlayNow();
    }

    /// <summary>The master dispatcher's hook on "GetJackpot".</summary>
    public void OnGetJackpot(long num) => jackpotView.SetNumber(num);

    // ---- The play-now preset.

    /// <summary>The preset editor's done: stores the choice, then resolves and shows the preset.</summary>
    public void SetPlayNowInfo(int id, SpeedMode speedMode, MissionMode missionMode, string maxBet, RoomType.Type grade, long betValue)
    {
        var p = Preset;
        p.maxBet = maxBet;
        p.id = id;
        p.speed = speedMode;
        p.mission = missionMode;
        p.type = grade;
        p.BaseBet = betValue;
        if (RoomTypeManager.Data is { } tiers && id >= 0 && id < tiers.Count) p.BetText = tiers[id].BetText;
        SetPlayNow();
    }

    /// <summary>
    /// Resolves the preset against the tier list (no tier, a tier no longer listed or one the coins no
    /// longer reach: the recommended tier) and shows it on the play-now button.
    /// </summary>
    public void SetPlayNow()
    {
        var p = Preset;
        var tiers = RoomTypeManager.Data;
        if (tiers is { Count: > 0 })
        {
            if (p.id < 0 || p.id >= tiers.Count) p.id = RoomTypeManager.RecomandedRoom;
            else if (ServerManager.Instance.PlayerData.InHandMoney < tiers[p.id].MinHandCoin) p.id = RoomTypeManager.RecomandedRoom;
            // The server always recommends a listed tier; a bad index leaves the preset's bet as it was.
            if (p.id >= 0 && p.id < tiers.Count)
            {
                var tier = tiers[p.id];
                p.BaseBet = tier.BaseBet;
                p.BetText = tier.BetText;
                p.type = tier.type;
            }
        }
        // Until a tier is known the preset has no stake: the button shows none rather than a placeholder.
        if (p.BaseBet > 0) playNowMoneyText.Value = p.BetText;
        PlayNowGirlImage.Enabled = true;
        playNowSpeedIcon.Sprite = p.speed == SpeedMode.Normal ? LobbySprites.Normal : LobbySprites.Fast;
        playNowMissionIcon.Sprite = p.mission == MissionMode.On ? LobbySprites.Mission : LobbySprites.NoMission;
    }

    /// <summary>Play now with the preset.</summary>
    public void GoToPlayScene()
    {
        SoundManager.Instance.Play(SoundManager.Channel.SFX, "Play_now_btn");
        GlobalVariables.isPlayNow = true;
        if (LobbyLook.MasterDown)
        {
            ServerManager.Instance.RestartMasterServer();
            return;
        }
        if (ServerManager.Instance.PlayerData.InHandMoney < VornaUtilities.MINIMUM_BET)
        {
            LobbyLook.AskForStore();
            return;
        }
        var p = Preset;
        LobbyLook.SendEntering(ServerConstant.PLAY_NOW, LobbyLook.PlayNowRequest(p.BaseBet, p.mission == MissionMode.On, p.speed == SpeedMode.Fast));
    }

    // ---- News, back key, focus.

    void ShowNewsIfAsked()
    {
        if (forceShowNews != 1) return;
        var today = World.Clock.UtcNow.ToLocalTime();
        int code = today.Month * 100 + today.Day;
        int stored = PlayerPrefs.GetInt(PreferenceKeys.WEBVIEWSHOW, 0);
        if (stored <= 0 || stored != code)
        {
            PlayerPrefs.SetInt(PreferenceKeys.WEBVIEWSHOW, 0);
            WebViewPopup.OpenNewsPopup();
        }
    }

    protected override void Update()
    {
        if (!AndroidKeyFunction.isBackButton()) return;
        var popups = PopupManager.Instance;
        if (popups.IsShowCheckForAllPopups()) popups.HideAllPopups();
        else if (editPlayNowPanel.GameObject.ActiveSelf) editPlayNowPanel.OnClose();
        else if (hotTime.TermsOpen) hotTime.OnHotTimeCloseClick();
        else popups.ShowPopup(ExitPopup.PopupName);
    }

    // Replaces the screens' common focus check: losing focus only stops the sibling-game routine.
    protected override void OnApplicationFocus(bool focus)
    {
        if (focus) return;
        StopRoutine(openFamilyGame);
        openFamilyGame = null;
    }
}
