using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Events;

/// <summary>
/// Plays one rewarded video and credits its coins when the service reports it watched to the end. Opened
/// with <see cref="PopupManager.ShowVideoPopup"/>, which gives it the coins the video pays.
/// </summary>
public sealed partial class TapjoyVideoPopup : Popup, IRewardedVideoListener
{
    public const string PopupName = "TapjoyVideoPopup";
    public const string Placement = "rewardedVideo", DefaultGameId = "sandbox-game";

    /// <summary>The rewarded-video service; the desktop sandbox unless a test or platform sets another.</summary>
    public static IRewardedVideoService VideoService { get => GameContext.State<PerGame>().VideoService; set => GameContext.State<PerGame>().VideoService = value; }
    /// <summary>The app's id at the rewarded-video service (a setting).</summary>
    public static string GameIdSetting { get => GameContext.State<PerGame>().GameIdSetting; set => GameContext.State<PerGame>().GameIdSetting = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public IRewardedVideoService VideoService = new SandboxRewardedVideo();
        public string GameIdSetting = DefaultGameId;
    }

    public Text _contentText = null!, _receiveText = null!, _coinText = null!;
    public GameObject _LoadingImage = null!;
    public Image _freecoinImage = null!;
    public Sprite? _sprVideoCoinImg, _sprVideoCoinImg_cn;
    public long _money;
    public string gameId = GameIdSetting;

    static string S(string key) => StringDataManager.GetString("STORE", key) ?? "";

    public override void Show()
    {
        base.Show();
        _LoadingImage.SetActive(true);
        _contentText.GameObject.SetActive(true);
        _contentText.Value = S("STORE_VIDEO_START");
        _receiveText.GameObject.SetActive(false);
        _freecoinImage.Sprite = StringDataManager.ActiveLanguages == Languages.CN ? _sprVideoCoinImg_cn : _sprVideoCoinImg;
        if (PopupManager.Instance.IsShowPopups(FreeCoinsPopup.PopupName))
            ServerManager.Instance.SendProtocol(new GetAdVideoReward(data =>
            {
                _coinText.Value = string.Format(S("STORE_VIDEO_END_COIN"), VornaUtilities.ConvertDisplayNumberForComma(data.reward));
                _money = data.reward;
            }));
        if (VideoService.IsInitialized) VideoService.Load(Placement);
        else VideoService.Initialize(gameId, false, this);
    }

    public void OnInitializationComplete()
    {
        Debug.Log("Init Success");
        VideoService.Load(Placement);
    }

    public void OnInitializationFailed(string error, string message)
    {
        Debug.Log($"Rewarded video init failed: {error} {message}");
        VideoService.Initialize(DefaultGameId, false, this);
    }

    // Retries go on while the popup is open; a closed popup asks for nothing more.
    public void OnAdLoaded(string placement)
    {
        if (IsShow) VideoService.Show(placement);
    }

    public void OnAdFailedToLoad(string placement, string error, string message)
    {
        Debug.Log($"Rewarded video load failed: {placement} {error} {message}");
        if (IsShow) VideoService.Load(placement);
    }

    public void OnShowFailure(string placement, string error, string message)
    {
        Debug.Log($"Rewarded video show failed: {placement} {error} {message}");
        if (IsShow) VideoService.Show(placement);
    }

    public void OnShowStart(string placement) => Debug.Log("Rewarded video started: " + placement);

    public void OnShowClick(string placement) => Debug.Log("Rewarded video clicked: " + placement);

    public void OnShowComplete(string placement, int completionState)
    {
        if (completionState == SandboxRewardedVideo.Completed) ServerManager.Instance.FinishWatchVideo(OnFinishWatchVideo);
        else PopupManager.Instance.ShowNotificationPopup(S("STORE_TRY_LATER"));
    }

    /// <summary>
    /// The server's word on the watched video: a reward given ends the video with the server's balance; a reward
    /// refused (the day's videos are used up) is explained and the popup closes; a failed request closes it,
    /// its reason already shown.
    /// </summary>
    void OnFinishWatchVideo(RewardedVideoResponse? reply)
    {
        if (reply is not { success: true })
        {
            Hide();
            if (reply != null) PopupManager.Instance.ShowNotificationPopup(S("STORE_REACH_LIMIT"));
            return;
        }
        if (reply.InHandMoney is long coins) ServerManager.Instance.PlayerData.InHandMoney = coins;
        else ServerManager.Instance.GetUserData();
        SetVideoEnd();
    }

    /// <summary>The server credited the view: the popup shows the coins and the popups that show the balance reload.</summary>
    public void SetVideoEnd()
    {
        _coinText.Value = string.Format(S("STORE_VIDEO_END_COIN"), VornaUtilities.ConvertDisplayNumberForComma(_money));
        _LoadingImage.SetActive(false);
        _receiveText.GameObject.SetActive(true);
        _receiveText.Value = S("STORE_VIDEO_END");
        _contentText.GameObject.SetActive(false);
        PopupManager.Instance.Showing<FreeCoinsPopup>()?.GetFreeCoinInfo();
        if (SceneManager.CurrentScene is RoomListScene roomList) roomList.loadVideoInfo();
    }

    public void OnCloseClick()
    {
        if (SceneManager.CurrentScene is MainMenuScene menu) menu.Refresh();
        else if (SceneManager.CurrentScene is StoreScene store) store.Refresh();
        Hide();
    }
}
