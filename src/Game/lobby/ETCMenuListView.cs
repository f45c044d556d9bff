using System.Text.Json.Nodes;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;
using Vorna.Game.Store;

namespace Vorna.Game.Lobby;

/// <summary>
/// The main menu's fold-out list of secondary entries. The server's switches in the special-event
/// data decide which entries show; the menu's button carries a mark while a mission reward can be
/// claimed or the news are new.
/// </summary>
public sealed class ETCMenuListView : Behaviour
{
    public CanvasGroup canvasGroup = null!;
    public GameObject? news, invite, profile, mission, setting, tutorial, contact, coupon, referral, shop, promotion, zodi, freeCoin, vip, cardPack;
    public Text? _newsEventText, _InviteText, _profileText, _missionText, _settingText, _tutorialText, _contactText, _couponText, _referralCodeText, _facebookGiftText;
    public GameObject? ETCCountBG, missionCountBG, newsCountBG;

    /// <summary>The most mission slots read from a reply.</summary>
    public const int MaxMissionSlots = 10;

    public bool IsOpen => canvasGroup.GameObject.ActiveSelf;

    protected override void Start()
    {
        SetCaption(_newsEventText, StringDataManager.GetString("SCENES", "MAIN_NEWS_EVENT"));
        SetCaption(_InviteText, StringDataManager.GetString("SCENES", "MAIN_FACEBOOK_INVITE"));
        SetCaption(_profileText, StringDataManager.GetString("SCENES", "MAIN_PROFILE"));
        SetCaption(_missionText, StringDataManager.GetString("SCENES", "MAIN_MISSION"));
        SetCaption(_settingText, StringDataManager.GetString("SCENES", "MAIN_SETTING"));
        SetCaption(_tutorialText, StringDataManager.GetString("SCENES", "MAIN_TUTORIAL"));
        // Every caption of the panel in the tables' own case, none upper-cased beside the others.
        SetCaption(_contactText, StringDataManager.GetString("POPUPS", "CONTACT US"));
        SetCaption(_couponText, StringDataManager.GetString("POPUPS", "COUPON"));
        SetCaption(_referralCodeText, StringDataManager.GetString("SCENES", "REFERRAL_CODE"));
        Close();
    }

    static void SetCaption(Text? t, string? value) { if (t != null) t.Value = value ?? ""; }

    void Close()
    {
        canvasGroup.Alpha = 0;
        canvasGroup.GameObject.SetActive(false);
    }

    public void OnListButtonClick()
    {
        if (IsOpen) { Close(); return; }
        var d = SpecialEventController.Instance.specialEventData;
        news?.SetActive(d.enableNews);
        invite?.SetActive(d.enableInvite);
        profile?.SetActive(d.enableProfile);
        mission?.SetActive(d.enableMission);
        setting?.SetActive(d.enableSetting);
        tutorial?.SetActive(d.enableTutorial);
        contact?.SetActive(d.enableContactUs);
        coupon?.SetActive(d.enableCoupon);
        referral?.SetActive(d.enableReferral);
        shop?.SetActive(d.enableShop);
        promotion?.SetActive(d.enablePromotion);
        zodi?.SetActive(d.enableZodi);
        vip?.SetActive(d.enableVip);
        cardPack?.SetActive(d.enableCardPack);
        canvasGroup.Alpha = 0;
        canvasGroup.GameObject.SetActive(true);
        // The back key closes the open list before the main menu's own back asks whether to quit.
        Popups.OpenPanel(canvasGroup.GameObject, Close);
        // A short fade-in; the list is usable at once.
        World.Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 1f, 0.2f);
    }

    public void OnListCloseButtonClick() => Close();

    /// <summary>The marks on the menu's button and on the mission and news entries.</summary>
    public void SetEtcMenu(SpecialEventData data)
    {
        bool claimable = data.mission?.IsMission == true;
        bool newNews = data.media?.newsNewFlag == "Y";
        ETCCountBG?.SetActive(claimable || newNews);
        missionCountBG?.SetActive(claimable);
        newsCountBG?.SetActive(newNews);
    }

    static void Sound() => LobbyLook.PlayButtonSound();
    static PopupManager Popups => PopupManager.Instance;

    bool RefuseGuest()
    {
        if (!LobbyLook.IsGuest) return false;
        Popups.ShowPopup(NeedSignInPanel.PopupName);
        return true;
    }

    public void OnNewsButtonClick() { Close(); Sound(); WebViewPopup.OpenNewsPopup(); }

    public void OnInviteButtonClick()
    {
        Close(); Sound();
        GlobalVariables.selectedFriendsTab = FriendsTab.InviteFacebookFriends;
        LobbyLook.LoadScene(FriendsScene.SceneName);
    }

    public void OnInvitePopup() => Popups.ShowPopup(FacebookInvitePopup.PopupName);
    public void OnGiftButtonClick() { Close(); Sound(); OpenMysteriousBox(); }
    public void OnProfileButtonClick() { Close(); Sound(); LobbyLook.LoadScene(ProfileScene.SceneName); }

    public void OnMissionButtonClick()
    {
        Close(); Sound();
        if (RefuseGuest()) return;
        Popups.ShowPopup(DailyMissionPopup.PopupName);
        ServerManager.Instance.GetDailyMission(OnGetDailyMission);
    }

    public void OnDailyLoginButtonClick()
    {
        Close(); Sound();
        if (RefuseGuest()) return;
        ServerManager.Instance.GetDailyLoginCount();
        Popups.ShowPopup(DailyLoginRewardPopup.PopupName);
    }

    public void OnSettingButtonClick() { Close(); Sound(); Popups.ShowPopup(SettingsPopup.PopupName); }
    public void OnTutorialButtonClick() { Close(); Sound(); LobbyLook.LoadScene(TutorialScene.SceneName); }
    public void OnContactUs() { Close(); Sound(); Popups.ShowPopup(ContactUsPopup.PopupName); }
    public void OnCoupon() { Close(); Sound(); Popups.ShowPopup(CouponPopup.PopupName); }
    public void OnReferralCode() { Close(); Sound(); Popups.ShowPopup(RedeemCodePopup.PopupName); }
    public void OnClickVIPButton() { Sound(); ServerManager.Instance.SendProtocol(new GetVipLounge()); }
    public void OnClickShopButton() { Sound(); LobbyLook.LoadScene(StoreScene.SceneName); }
    public void OnClickPromotionButton() { Sound(); LobbyLook.LoadScene(PromotionScene.SceneName); }
    public void OnClickZodiButton() { Sound(); Popups.ShowPopup(ZodiBankPopup.PopupName); }
    public void OnClickFreeCoinButton() { Sound(); Popups.ShowPopup(FreeCoinsPopup.PopupName); }
    public void OnClickCardPack() { Sound(); Popups.ShowPopup(CardPackPopup.PopupName); }

    /// <summary>
    /// The Facebook gift box. The sender needs an authorised Facebook session; the desktop has none, so
    /// the Facebook sign-in offer comes up, and its success opens the sender.
    /// </summary>
    // A Facebook player gets the box sender, through a silent Facebook login when the authorisation has lapsed.
    void OpenMysteriousBox()
    {
        if (ServerManager.Instance.PlayerData.LoginType != "Facebook") { OnFacebookLoginCancel(); return; }
        if (FacebookManager.instance.IsAuth) { OnMysteriousBoxPopup(); return; }
        var menu = MainMenuScene.Instance ?? throw new InvalidOperationException("the extra menu belongs to the main menu");
        menu._loading.SetActive(true);
        FacebookLoginChain.RunWhenReady(menu, OnFacebookLoginCancel, _ =>
        {
            OnMysteriousBoxPopup();
            if (!menu.IsDestroyed) menu._loading.SetActive(false);
        });
    }

    public void OnMysteriousBoxPopup() => Popups.ShowPopup(SendMysteriousBoxPopup.PopupName);

    public void OnFacebookLoginCancel()
    {
        Popups.ShowNeedFacebookSignInPopup(OnMysteriousBoxPopup);
        if (MainMenuScene.Instance is { IsDestroyed: false } menu) menu._loading.SetActive(false);
    }

    /// <summary>Fills the daily-mission popup's slots in the order of the reply's array.</summary>
    public void OnGetDailyMission(string json)
    {
        var popup = Popups.TypedPopup<DailyMissionPopup>(DailyMissionPopup.PopupName, show: false);
        JsonArray? slots;
        try { slots = JsonNode.Parse(json) as JsonArray; }
        catch (System.Text.Json.JsonException) { slots = null; }
        if (slots == null) { Debug.Log("daily mission reply unreadable"); return; }
        for (int i = 0; i < slots.Count && i < MaxMissionSlots; i++)
        {
            if (slots[i] is not JsonObject s) continue;
            popup.initData(i, L(s, "MissonID"), L(s, "Status"), L(s, "Target"), L(s, "Current"), L(s, "RewardType"), L(s, "RewardValue"));
        }
        popup.showSlot();
    }

    static long L(JsonObject o, string key)
    {
        if (o[key] is not JsonValue v) return 0;
        if (v.TryGetValue(out long l)) return l;
        return v.TryGetValue(out double d) && double.IsFinite(d) ? (long)d : 0;
    }
}
