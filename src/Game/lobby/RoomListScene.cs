/*
 * Runs the room list screen: it fills the profile, VIP medal and daily-spin badge, cycles two card
 * filters and turns button clicks into popups, scene changes or server requests. Awake records the
 * scene as current, then Start draws what is already known locally and sends the master server the
 * jackpot and bet-list requests. The jackpot number is shown when OnGetJackpot is called, and the
 * free-coin answer comes back through the callback that loadVideoInfo passes along. The speed and
 * mission fields are the shared filter state, and ShowFilters must run after either changes so
 * that icons and texts match.
 */
using Vorna.Game.Social;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Lobby;

/// <summary>
/// The room list by bet: play-now cards per bet level and a VIP card, or a wheel of bet rows with the
/// open rooms of the chosen bet. Keeps the player counts fresh while shown; leaving tells the master
/// server to stop pushing room changes. Layout: RoomListScene.Template.cs.
/// </summary>
public sealed partial class RoomListScene : Scene, IRoomListScreen, IJackpotScreen
{
    public const string SceneName = ScreenNames.RoomListScene;

    public RoomBetPanel roomBetPanel = null!;
    /// <summary>
    /// A field cannot implement an interface property, so this explicit member exposes the same
    /// panel to users of IRoomListScreen.
    /// </summary>
    IRoomBetPanel? IRoomListScreen.roomBetPanel => roomBetPanel;
    public ProfileObject PlayerProfile = null!;
    public JackpotView jackpotView = null!;
    public TopMenuView? topMenu;
    public Image profileVipGrade = null!;
    public GameObject dailySpinCountBG = null!;
    public Text dailySpinCountText = null!;
    /// <summary>Card filters: -1 any, 0 regular / off, 1 fast / on.</summary>
    public int speed = -1, mission = -1;
    /// <summary>
    /// Indexed by filter value plus one: slot 0 is any (-1), slot 1 is 0 and slot 2 is 1.
    /// </summary>
    public Sprite?[] speedIcon = new Sprite?[3], missionIcon = new Sprite?[3];
    public Image speedImage = null!, missionImage = null!;
    public Text speedFilterText = null!, missionFilterText = null!;
    public GetFreeCoinInfoData? freeCoinData;
    public Text? videoLeft;

    // Only registers the screen as the current one.
    protected override void Awake()
    {
        SceneManager.CurrentScene = this;
        // The recorded name comes from the game object, not from SceneName, so renaming the object
        // changes it.
        SceneManager.CurrentSceneName = GameObject.Name;
    }

    protected override void Start()
    {
        var events = SpecialEventController.Instance;
        // The medal and the badge below use whatever specialEventData holds right after this call;
        // Start does not wait.
        events.GetSpecialEventData();
        PlayerProfile.SetLeagueData(ServerManager.Instance.myLeaguerData);
        // Missing VIP data counts as grade 0, which hides the medal.
        int g = events.specialEventData.vip?.info?.grade ?? 0;
        if (g > 0)
        {
            profileVipGrade.Sprite = SpriteResourceManager.Instance.VipMedal(g);
            profileVipGrade.GameObject.SetActive(true);
        }
        else profileVipGrade.GameObject.SetActive(false);
        SetSpinData(events.specialEventData, ServerManager.Instance.PlayerData.InHandMoney);
        ShowFilters();
        if (!LobbyLook.MasterDown) ServerManager.Instance.SendMasterRequest(ServerConstant.GET_JACKPOT, new Vorna.Engine.Realtime.DataObject());
        RoomTypeManager.RequestFindRoomBetInfoList();
    }

    // Leaving runs again when the screen's objects go; the master hears it once.
    public override void OnLeaveScene()
    {
        base.OnLeaveScene();
        LobbyLook.ExitFindRoomOnce(ref _exitSent);
    }

    /// <summary>
    /// Passed by ref so the helper can remember the exit across repeated calls; each scene object
    /// starts with its own false.
    /// </summary>
    bool _exitSent;

    public void OnGetJackpot(long num) => jackpotView.SetNumber(num);

    /// <summary>The daily-spin badge ("E" during an event, else "N") and the badge's coin text.</summary>
    public void SetSpinData(SpecialEventData data, long handMoney)
    {
        var spin = data.DailySpin;
        // Without spin data the badge is hidden; the "N" set below is then not visible.
        dailySpinCountBG.SetActive(spin != null && (spin.hasEvent || spin.hasFreeSpin));
        dailySpinCountText.Value = spin?.hasEvent == true ? "E" : "N";
        if (PlayerProfile.InHandMoney != null) PlayerProfile.InHandMoney.Value = VornaUtilities.ConvertDisplayNumberForComma(handMoney);
    }

    public void loadVideoInfo()
    {
        // The coin text below is refreshed at once from local player data, without waiting for
        // this answer.
        ServerManager.Instance.SendProtocol(new GetFreeCoinInfo(OnGetFreeCoinInfo));
        if (PlayerProfile.InHandMoney != null)
            PlayerProfile.InHandMoney.Value = VornaUtilities.ConvertDisplayNumberForComma(ServerManager.Instance.PlayerData.InHandMoney);
    }

    public void OnGetFreeCoinInfo(GetFreeCoinInfoData data)
    {
        freeCoinData = data;
        // A reply without unityAd counts as 0 views; without a videoLeft text only the data is
        // kept.
        if (videoLeft != null) videoLeft.Value = Vorna.Game.Events.FreeCoinsPopup.Left(data.unityAd?.viewCount ?? 0);
    }

    public void backToMainMenu() { LobbyLook.PlayButtonSound(); LobbyLook.LoadScene(MainMenuScene.SceneName); }
    public void goToTournamentScene() => LobbyLook.LoadScene(TournamentScene.SceneName);

    public void DailySpin_Click()
    {
        LobbyLook.PlayButtonSound();
        // Guests get the sign-in panel instead of the spin.
        PopupManager.Instance.ShowPopup(LobbyLook.IsGuest ? NeedSignInPanel.PopupName : SpinPopup.PopupName);
    }

    public void Gift_Click() { LobbyLook.PlayButtonSound(); PopupManager.Instance.ShowPopup(GiftBoxPopup.PopupName); }

    public void createRoom()
    {
        LobbyLook.PlayButtonSound();
        PopupManager.Instance.ShowCreateNormalRoomPopup();
    }

    /// <summary>
    /// Cycles -1, 0, 1 and back to -1, which keeps filter + 1 a valid index into the three icons.
    /// </summary>
    static int Step(int filter) => filter >= 1 ? -1 : filter + 1;

    public void missionClick() { mission = Step(mission); ShowFilters(); }
    public void speedClick() { speed = Step(speed); ShowFilters(); }

    void ShowFilters()
    {
        missionImage.Sprite = missionIcon[mission + 1];
        speedImage.Sprite = speedIcon[speed + 1];
        // An icon slot may be null; the image is then disabled instead of being drawn without a
        // sprite.
        missionImage.Enabled = missionImage.Sprite != null;
        speedImage.Enabled = speedImage.Sprite != null;
        missionFilterText.Value = mission switch { 1 => StringDataManager.GetString("OTHER", "MISSION"), 0 => StringDataManager.GetString("OTHER", "OFF"), _ => StringDataManager.GetString("OTHER", "ALL") } ?? "";
        speedFilterText.Value = speed switch { 1 => StringDataManager.GetString("OTHER", "FAST"), 0 => StringDataManager.GetString("OTHER", "REGULAR"), _ => StringDataManager.GetString("OTHER", "ALL") } ?? "";
    }

    public void getHottime() => ServerManager.Instance.SendMasterRequest(ServerConstant.GET_HOT_TIME_EVENT, new Vorna.Engine.Realtime.DataObject());
}
