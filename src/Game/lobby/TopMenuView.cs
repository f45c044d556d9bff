using Vorna.Game.Store;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;

namespace Vorna.Game.Lobby;

/// <summary>
/// The strip at the top of the lobby screens: buttons to the main menu, store, friends, inbox, gift
/// box, coin gifts, settings and exit, and the count badges. The live message badge polls the server
/// manager's counter every frame (capped at 99); the others, the one friend-request badge among them, come with the
/// special-event data.
/// Layout: TopMenuView.Template.cs.
/// </summary>
public sealed partial class TopMenuView : Behaviour
{
    /// <summary>The most a live badge shows.</summary>
    public const int LiveBadgeCap = 99;
    /// <summary>Above this many coins the main menu drops the limited-offer button.</summary>
    public const long LimitedOfferCoinLimit = 5000;

    public GameObject? _messageCountBackground;
    public Text? _messageCountText;
    int _storedMessageCount = -1;

    public GameObject? messageCountBG, friendRequestCountBG, giftCountBG;
    public Text? messageCountText, friendRequestCountText, giftCountText;
    public Button? giftCoin;
    /// <summary>The buttons that lead to a screen: the one of the screen shown stays pressed in (not interactable), as its press does nothing.</summary>
    public Button? homeButton, storeButton;
    public GameObject? giftCoinBG;
    public GameObject? limitedOfferButtonRoot;
    public ETCMenuListView? ETCMenuListView;
    public SpecialEventData eventData = new();
    public ProfileObject? profile;

    protected override void Awake()
    {
        SpecialEventController.SetTopMenu = SetTopMenu;
        GiftBoxPopup.OnGiftDecreased = DecreaseGiftCount;
        MessagePopup.OnDecreaseMessageCount = DecreaseNewMessageCount;
        DailyMissionPopup.SetMissionData = SetMissionData;
    }

    protected override void OnEnable() => PollLiveBadges();

    protected override void Start()
    {
        // The template keeps the buttons after the view's first enable.
        if (homeButton != null) homeButton.Interactable = SceneManager.CurrentSceneName != MainMenuScene.SceneName;
        if (storeButton != null) storeButton.Interactable = SceneManager.CurrentSceneName != "StoreScene";
    }

    protected override void Update() => PollLiveBadges();

    void PollLiveBadges()
    {
        if (!ServerManager.HasInstance) return;
        var sm = ServerManager.Instance;
        PollBadge(_messageCountBackground, _messageCountText, sm.UnreadMessage, ref _storedMessageCount);
    }

    static void PollBadge(GameObject? background, Text? text, int counter, ref int stored)
    {
        if (background == null || text == null) return;
        int n = Math.Min(counter, LiveBadgeCap);
        if (n == stored) return;
        stored = n;
        background.SetActive(counter > 0);
        if (background.ActiveSelf) text.Value = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>New special-event data: the extra menu's marks, the coin-gift button and the three badges.</summary>
    public void SetTopMenu(SpecialEventData data)
    {
        eventData = SpecialEventController.Instance.specialEventData;
        ETCMenuListView?.SetEtcMenu(eventData);
        if (giftCoin != null) giftCoin.Interactable = eventData.enableGiftCoin;
        giftCoinBG?.SetActive(eventData.enableGiftNotification);
        SetGiftData(eventData.TotalGift, ServerManager.Instance.PlayerData.InHandMoney);
        ShowCount(friendRequestCountBG, friendRequestCountText, eventData.TotalFriendRequest);
        ShowCount(messageCountBG, messageCountText, eventData.TotalNewMessage);
    }

    static void ShowCount(GameObject? background, Text? text, int count)
    {
        if (background == null) return;
        background.SetActive(count > 0);
        if (count > 0 && text != null) text.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The gift badge; on the main menu a player with more than 5000 coins loses the limited-offer button.</summary>
    public void SetGiftData(int count, long handMoney)
    {
        ShowCount(giftCountBG, giftCountText, count);
        if (handMoney > LimitedOfferCoinLimit && SceneManager.CurrentSceneName == MainMenuScene.SceneName)
            limitedOfferButtonRoot?.SetActive(false);
    }

    public void DecreaseGiftCount(int num, long inHandMoney)
    {
        eventData.TotalGift -= num;
        SetGiftData(eventData.TotalGift, inHandMoney);
        if (profile?.InHandMoney != null) profile.InHandMoney.Value = VornaUtilities.ConvertDisplayNumberForComma(inHandMoney);
    }

    public void DecreaseNewMessageCount()
    {
        eventData.TotalNewMessage -= 1;
        ShowCount(messageCountBG, messageCountText, eventData.TotalNewMessage);
    }

    public void SetMissionData(SpecialEventData.MissionData missionData)
    {
        eventData.mission = missionData;
        ETCMenuListView?.SetEtcMenu(eventData);
    }

    /// <summary>Loads a scene unless it is the one shown; true when it loaded.</summary>
    public bool ChangeScene(string sceneName)
    {
        if (SceneManager.CurrentSceneName == sceneName) return false;
        LobbyLook.PlayButtonSound();
        return LobbyLook.LoadScene(sceneName);
    }

    public void OnOpenMainMenu() => ChangeScene(MainMenuScene.SceneName);
    public void OnOpenStore() => ChangeScene(StoreScene.SceneName);

    public void OnOpenFriends()
    {
        GlobalVariables.selectedFriendsTab = FriendsTab.MyFriends;
        LobbyLook.PlayButtonSound();
        LobbyLook.LoadScene(FriendsScene.SceneName);
    }

    public void OnOpenMessages() { LobbyLook.PlayButtonSound(); PopupManager.Instance.ShowPopup(MessagePopup.PopupName); }
    public void OnOpenSettings() { LobbyLook.PlayButtonSound(); PopupManager.Instance.ShowPopup(SettingsPopup.PopupName); }
    public void OnExit() { LobbyLook.PlayButtonSound(); PopupManager.Instance.ShowPopup(ExitPopup.PopupName); }
    public void OnGiftCoin() { LobbyLook.PlayButtonSound(); LobbyLook.LoadScene(GiftCoinScene.SceneName); }
    public void Gift_Click() { LobbyLook.PlayButtonSound(); PopupManager.Instance.ShowPopup(GiftBoxPopup.PopupName); }
}
