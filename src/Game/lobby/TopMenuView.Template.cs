/*
 * Builds the object tree of the lobby's top bar in code and wires it to the view that runs it.
 * Build adds the view component first, then creates the buttons with the view's own methods as
 * click handlers and stores badges and buttons in its fields. From then on the other half of the
 * class drives those fields, by polling each frame or when event data arrive. The optional extra
 * menu follows the same pattern with its own view, and Mark gives two of its entries an
 * exclamation badge.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;

namespace Vorna.Game.Lobby;

public sealed partial class TopMenuView
{
    /// <summary>
    /// Also sets the badge scale and the extra menu's offset, so changing it moves both.
    /// </summary>
    public const float BarHeight = 88;

    /// <summary>
    /// Builds the bar across the top of <paramref name="screen"/>: the player badge on the left, the
    /// buttons with their badges on the right, and on the main menu the extra menu.
    /// </summary>
    public static TopMenuView Build(UiBuilder screen, out ProfileObject badge, bool withExtraMenu)
    {
        var bar = screen.Child("TopMenu").Anchors(0, 0, 1, 0).Height(BarHeight).Pivot(0.5f, 0).Image(LobbyLook.Bar);
        // The view must exist before the buttons, whose handlers are bound to it. Polls that run
        // before the badge fields are filled return early and leave the stored count at -1, so the
        // first full poll applies even a count of 0.
        var view = bar.Object.AddComponent<TopMenuView>();
        badge = BuildBadge(bar);
        view.profile = badge;

        var buttons = bar.Child("Buttons").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-12, 0).Size(720, 68)
            .Horizontal(10, alignment: TextAnchor.MiddleRight, controlHeight: true);
        UiBuilder Btn(string name, string key, Action onClick) =>
            buttons.Child(name).Size(82, 68).LayoutSize(82).LobbyButton("LABELS", key, onClick, LobbyLook.SmallButton);

        view.homeButton = Btn("HomeButton", "BAR_HOME", view.OnOpenMainMenu).Get<Button>();
        view.storeButton = Btn("StoreButton", "BAR_STORE", view.OnOpenStore).Get<Button>();
        // One friend-request badge: the waiting requests as the event data count them (the list and the pushes keep it).
        Btn("FriendsButton", "BAR_FRIENDS", view.OnOpenFriends).CountBadge("FriendRequestCount", out var friendBG, out var friendText);
        view.friendRequestCountBG = friendBG; view.friendRequestCountText = friendText;
        // Two counters share this button: the first pair is polled from the server manager's
        // unread count, the second is set from the event data's new-message total. Swapping the
        // pairs would make each badge show the other's number.
        Btn("MessageButton", "BAR_INBOX", view.OnOpenMessages)
            .CountBadge("MessageCount", out var liveMsg, out var liveMsgText)
            .CountBadge("MessageEventCount", out var msgBG, out var msgText);
        view._messageCountBackground = liveMsg; view._messageCountText = liveMsgText;
        view.messageCountBG = msgBG; view.messageCountText = msgText;
        // The event-data message badge sits lower left of the live one so both can show.
        msgBG.Rect.AnchoredPosition = new System.Numerics.Vector2(-6, 60);
        Btn("GiftButton", "BAR_GIFTS", view.Gift_Click).CountBadge("GiftCount", out var giftBG, out var giftText);
        view.giftCountBG = giftBG; view.giftCountText = giftText;
        // The badge text is dropped because SetTopMenu only switches this badge on or off and
        // never writes a number.
        var giftCoin = Btn("GiftCoinButton", "BAR_SEND", view.OnGiftCoin).CountBadge("GiftCoinNotice", out var giftCoinBG, out _);
        view.giftCoin = giftCoin.Get<Button>();
        view.giftCoinBG = giftCoinBG;
        Btn("SettingsButton", "BAR_SETTINGS", view.OnOpenSettings);
        Btn("ExitButton", "BAR_EXIT", view.OnExit);
        // Runs after the last button is made, since a button added later would miss the caption
        // sizing.
        foreach (var t in buttons.Object.Children.Select(c => c.Find("Text")?.GetComponent<Text>()))
            if (t != null) { t.FontSize = 17; t.Wrap = false; t.BestFit = true; t.MinFontSize = 11; t.MaxFontSize = 17; }

        // Without the extra menu the field stays null, and SetTopMenu and SetMissionData skip it.
        if (withExtraMenu) view.ETCMenuListView = BuildExtraMenu(screen, bar);
        return view;
    }

    static ProfileObject BuildBadge(UiBuilder bar)
    {
        // The account's badge, shrunk to the bar's height and hung at its left end.
        var badge = ProfileObject.BuildTemplate(bar.Object.World, bar.Object);
        badge.Name = "PlayerProfile";
        // With a bar of 88 this is 76 / 100 = 0.76, so 100 units of badge height become 76,
        // leaving 6 above and 6 below.
        float scale = (BarHeight - 12) / 100f;
        badge.Rect.Anchor(new(0, 0));
        badge.Rect.AnchoredPosition = new(12, 6);
        badge.Rect.LocalScale = new(scale, scale);
        return badge.GetComponent<ProfileObject>()!;
    }

    static ETCMenuListView BuildExtraMenu(UiBuilder screen, UiBuilder bar)
    {
        var menuButton = bar.Child("ETCMenuButton").Anchor(1, 1).Pivot(1, 0).Pos(-12, 8).Size(82, 56);
        // The list hangs from the screen, not the bar. Its top is 88 + 72 = 160; the menu button
        // spans 96 to 152, which leaves a gap of 8.
        var list = screen.Child("ETCMenuList").Anchor(1, 0).Pivot(1, 0).Pos(-12, BarHeight + 72).Size(300, 560).Panel().Order(50)
            .Add<CanvasGroup>(out var group);
        var view = list.Object.AddComponent<ETCMenuListView>();
        view.canvasGroup = group;
        menuButton.LobbyButton("LABELS", "BAR_MORE", view.OnListButtonClick, LobbyLook.SmallButton)
            .CountBadge("ETCCount", out var etcMark, out _);
        view.ETCCountBG = etcMark;
        list.Child("CloseButton").Anchor(1, 0).Pivot(1, 0).Pos(-6, 6).Size(40, 40).LobbyButton("X", view.OnListCloseButtonClick, LobbyLook.SmallButton);
        // Two columns of 134 plus a gap of 8 fill the 276 left of the 300 width. The 17 entries
        // take 9 rows, 460 of the 496 units available, so an eighteenth still fits but a tenth row
        // would not.
        var entries = list.Child("Entries").Stretch(12, 52, 12, 12).Grid(new System.Numerics.Vector2(134, 44), new System.Numerics.Vector2(8, 8), GridConstraint.FixedColumnCount, 2)
            .Keep(out GameObject entriesObject);
        GameObject Entry(string name, Action onClick, out Text caption, string? key)
        {
            // The view fills the captions given no key; the others follow the active language from the labels table.
            var e = key == null ? entries.Child(name).LobbyButton("", onClick, LobbyLook.SmallButton)
                : entries.Child(name).LobbyButton("LABELS", key, onClick, LobbyLook.SmallButton);
            caption = e.Object.Find("Text")!.GetComponent<Text>()!;
            caption.FontSize = 17;
            return e.Object;
        }
        view.news = Entry("News", view.OnNewsButtonClick, out view._newsEventText, null);
        view.newsCountBG = Mark(view.news);
        view.invite = Entry("Invite", view.OnInviteButtonClick, out view._InviteText, null);
        // This entry has a label key, yet its caption is still handed to the view.
        Entry("FacebookGift", view.OnGiftButtonClick, out view._facebookGiftText, "ETC_FACEBOOK_GIFT");
        view.profile = Entry("Profile", view.OnProfileButtonClick, out view._profileText, null);
        view.mission = Entry("Mission", view.OnMissionButtonClick, out view._missionText, null);
        view.missionCountBG = Mark(view.mission);
        Entry("DailyLogin", view.OnDailyLoginButtonClick, out _, "ETC_DAILY_LOGIN");
        view.setting = Entry("Setting", view.OnSettingButtonClick, out view._settingText, null);
        view.tutorial = Entry("Tutorial", view.OnTutorialButtonClick, out view._tutorialText, null);
        view.contact = Entry("ContactUs", view.OnContactUs, out view._contactText, null);
        view.coupon = Entry("Coupon", view.OnCoupon, out view._couponText, null);
        view.referral = Entry("Referral", view.OnReferralCode, out view._referralCodeText, null);
        view.shop = Entry("Shop", view.OnClickShopButton, out _, "ETC_SHOP");
        view.promotion = Entry("Promotion", view.OnClickPromotionButton, out _, "ETC_PROMOTION");
        view.zodi = Entry("Zodi", view.OnClickZodiButton, out _, "MENU_ZODI");
        view.freeCoin = Entry("FreeCoin", view.OnClickFreeCoinButton, out _, "MENU_FREE_COINS");
        view.vip = Entry("Vip", view.OnClickVIPButton, out _, "ETC_VIP_LOUNGE");
        view.cardPack = Entry("CardPack", view.OnClickCardPack, out _, "MENU_CARD_PACKS");
        _ = entriesObject;
        return view;
    }

    /// <summary>
    /// The text is fixed here, so the owner of the returned background only has to show or hide it.
    /// </summary>
    static GameObject Mark(GameObject entry)
    {
        UiBuilder.On(entry).CountBadge("Mark", out var mark, out var text);
        text.Value = "!";
        return mark;
    }
}
