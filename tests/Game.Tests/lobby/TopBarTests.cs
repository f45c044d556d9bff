/*
 * Tests the bar at the top of the lobby screens and the extra menu that opens from it. Its badges
 * are fed in two ways: live counts that the bar picks up on the next frame, and event data pushed
 * into it through static callbacks. The extra-menu tests check its entries, marks and captions,
 * its share of the back key, and the sign-in checks before missions and gifts. No master is
 * connected here, so server results are imitated by setting shared state or invoking the callback
 * that would deliver them. Those callbacks need the main menu loaded first.
 */
using Vorna.Engine.Input;
using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Social;
namespace Vorna.Game.Tests.lobby;

public class TopBarTests
{
    [Fact]
    public void Live_badges_are_capped_at_99_hidden_at_zero_and_only_redrawn_when_the_shown_count_changes()
    {
        using var h = TestHost.ForLobby(withMaster: false);
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        var bar = menu.topMenu;
        var sm = ServerManager.Instance;

        sm.UnreadMessage = 150;
        h.World.Frame(0.02);
        Assert.True(bar._messageCountBackground!.ActiveSelf);
        Assert.Equal("99", bar._messageCountText!.Value);

        // 120 and 110 are both shown as 99. The marker text survives the second change only if the
        // bar compares the capped count and skips the redraw.
        sm.UnreadMessage = 120;
        h.World.Frame(0.02);
        bar._messageCountText.Value = "untouched";
        sm.UnreadMessage = 110;
        h.World.Frame(0.02);
        Assert.Equal("untouched", bar._messageCountText.Value);

        sm.UnreadMessage = 0;
        h.World.Frame(0.02);
        Assert.False(bar._messageCountBackground.ActiveSelf);
    }

    [Fact]
    public void The_friends_button_carries_one_request_badge_that_follows_the_waiting_requests()
    {
        using var h = TestHost.ForLobby(withMaster: false);
        var bar = h.Load<MainMenuScene>(MainMenuScene.SceneName).topMenu;
        var friends = bar.GameObject.FindDeep("FriendsButton")!;
        // Counts the active badges directly under the button instead of testing one known badge,
        // so a second badge drawn over the first would be noticed.
        int Shown() => friends.Children.Count(c => c.ActiveSelf && c.Find("Count") != null);

        FriendRequestBadge.Set(4);
        h.World.Frame(0.02);
        Assert.Equal(1, Shown());
        Assert.Equal("4", bar.friendRequestCountText!.Value);

        // Adds one to the waiting requests, 4 to 5, without a new total being set.
        FriendRequestBadge.Arrived();
        h.World.Frame(0.02);
        Assert.Equal((1, "5"), (Shown(), bar.friendRequestCountText.Value));

        FriendRequestBadge.Set(0);
        h.World.Frame(0.02);
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void Event_data_badges_show_their_numbers_uncapped_and_the_gift_coin_button_follows_its_switches()
    {
        using var h = TestHost.ForLobby(withMaster: false);
        var bar = h.Load<MainMenuScene>(MainMenuScene.SceneName).topMenu;
        var data = SpecialEventController.Instance.specialEventData;
        data.TotalNewMessage = 150; data.TotalFriendRequest = 0; data.TotalGift = 3;
        // Two separate switches: the first governs whether the button can be pressed, the second
        // whether its mark shows, so a disabled button can still carry a mark.
        data.enableGiftCoin = false; data.enableGiftNotification = true;

        // This path shows 150 as it is, unlike the live badge, which stops at 99.
        SpecialEventController.SetTopMenu!(data);

        Assert.Equal("150", bar.messageCountText!.Value);
        Assert.True(bar.messageCountBG!.ActiveSelf);
        Assert.False(bar.friendRequestCountBG!.ActiveSelf);
        Assert.Equal("3", bar.giftCountText!.Value);
        Assert.False(bar.giftCoin!.Interactable);
        Assert.True(bar.giftCoinBG!.ActiveSelf);

        // The first argument is how many gifts were taken and the second the new coin balance: 3 -
        // 1 leaves 2, and the balance goes to the profile. The next call takes the last 2, and at
        // zero the badge disappears.
        GiftBoxPopup.OnGiftDecreased!(1, 777777);
        Assert.Equal("2", bar.giftCountText.Value);
        Assert.Equal("777,777", bar.profile!.InHandMoney!.Value);
        GiftBoxPopup.OnGiftDecreased(2, 777777);
        Assert.False(bar.giftCountBG!.ActiveSelf);
        MessagePopup.OnDecreaseMessageCount!();
        Assert.Equal("149", bar.messageCountText.Value);
    }

    /// <summary>
    /// The limit is strict: at 5000 the offer stays, at 5001 it goes. The third row has the same
    /// 5001 coins on the room list, where it stays.
    /// </summary>
    [Theory]
    [InlineData(MainMenuScene.SceneName, 5001, false)]
    [InlineData(MainMenuScene.SceneName, 5000, true)]
    [InlineData(RoomListScene.SceneName, 5001, true)]
    public void The_limited_offer_button_goes_only_on_the_main_menu_above_5000_coins(string scene, long coins, bool kept)
    {
        using var h = TestHost.ForLobby(withMaster: false);
        h.Player.InHandMoney = coins;
        var bar = scene == MainMenuScene.SceneName ? h.Load<MainMenuScene>(scene).topMenu : h.Load<RoomListScene>(scene).topMenu!;
        // Supplies a root if the bar has none, so there is an object whose state can be checked.
        var offer = bar.limitedOfferButtonRoot ??= new Vorna.Engine.Objects.GameObject("LimitedOffer", h.World, bar.GameObject);
        bar.SetGiftData(0, coins);
        Assert.Equal(kept, offer.ActiveSelf);
    }

    [Fact]
    public void The_button_of_the_screen_shown_neither_sounds_nor_reloads()
    {
        using var h = TestHost.ForLobby(withMaster: false);
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        // The return value tells whether a change took place; asking for the screen already shown
        // gives false.
        Assert.False(menu.topMenu.ChangeScene(MainMenuScene.SceneName));
        Assert.False(menu.IsDestroyed);
        Assert.DoesNotContain("btn", h.Sounds());

        Assert.True(menu.topMenu.ChangeScene("StoreScene"));
        Assert.Contains("btn", h.Sounds());
        Assert.Equal("StoreScene", SceneManager.CurrentSceneName);
    }

    [Fact]
    public void The_extra_menu_shows_the_entries_the_server_switches_on_and_closes_on_a_second_press()
    {
        using var h = TestHost.ForLobby(withMaster: false);
        var etc = h.Load<MainMenuScene>(MainMenuScene.SceneName).topMenu.ETCMenuListView!;
        Assert.False(etc.IsOpen);
        var d = SpecialEventController.Instance.specialEventData;
        // The switches are set after the menu has loaded and before the list opens, so opening
        // must read them afresh. Shop alone is off, which shows that entries are judged one by
        // one.
        d.enableNews = d.enableInvite = d.enableProfile = d.enableMission = d.enableSetting = d.enableTutorial = true;
        d.enableContactUs = d.enableCoupon = d.enableReferral = d.enablePromotion = d.enableZodi = d.enableVip = d.enableCardPack = true;
        d.enableShop = false;

        etc.OnListButtonClick();
        Assert.True(etc.IsOpen);
        Assert.False(etc.shop!.ActiveSelf);
        Assert.All(new[] { etc.news, etc.invite, etc.profile, etc.mission, etc.setting, etc.tutorial, etc.contact, etc.coupon, etc.referral, etc.promotion, etc.zodi, etc.vip, etc.cardPack },
            e => Assert.True(e!.ActiveSelf));
        etc.OnListButtonClick();
        Assert.False(etc.IsOpen);
    }

    [Fact]
    public void The_back_key_closes_the_open_extra_menu_before_the_main_menu_asks_whether_to_quit()
    {
        using var h = TestHost.ForLobby(withMaster: false);
        var etc = h.Load<MainMenuScene>(MainMenuScene.SceneName).topMenu.ETCMenuListView!;
        // Press and release go into the same frame, so each call is one complete keystroke.
        void Back() => h.World.Frame(0.02, [InputEvent.Press(Key.Escape), InputEvent.Release(Key.Escape)]);

        etc.OnListButtonClick();
        // The open list takes the first keystroke, and it must not reach the main menu as well.
        // Only the second finds the list closed and brings up the quit question.
        Back();
        Assert.False(etc.IsOpen);
        Assert.False(PopupManager.Instance.IsShowPopups("ExitPopup"));
        Back();
        Assert.True(PopupManager.Instance.IsShowPopups("ExitPopup"));
    }

    [Fact]
    public void The_extra_menu_closed_by_its_button_leaves_the_back_key_to_the_main_menu()
    {
        using var h = TestHost.ForLobby(withMaster: false);
        var etc = h.Load<MainMenuScene>(MainMenuScene.SceneName).topMenu.ETCMenuListView!;
        etc.OnListButtonClick();
        // Closing by button must also give up the list's hold on the back key; if it did not, the
        // keystroke below would be swallowed and no quit question would appear.
        etc.OnListCloseButtonClick();
        h.World.Frame(0.02, [InputEvent.Press(Key.Escape), InputEvent.Release(Key.Escape)]);
        Assert.True(PopupManager.Instance.IsShowPopups("ExitPopup"));
    }

    /// <summary>
    /// The menu's own mark is the "or" of the two entry marks: news alone lights it in the first
    /// row, a claimable mission alone in the second, and neither in the third.
    /// </summary>
    [Theory]
    [InlineData("Y", false, true, false, true)]
    [InlineData("N", true, true, true, false)]
    [InlineData("N", false, false, false, false)]
    public void The_extra_menus_marks_follow_claimable_missions_and_new_news(string newsFlag, bool claimable, bool menuMark, bool missionMark, bool newsMark)
    {
        using var h = TestHost.ForLobby(withMaster: false);
        var etc = h.Load<MainMenuScene>(MainMenuScene.SceneName).topMenu.ETCMenuListView!;
        var data = new SpecialEventData { media = new SpecialEventData.Media { newsNewFlag = newsFlag } };
        data.mission.CanClaim2 = claimable;
        etc.SetEtcMenu(data);
        Assert.Equal((menuMark, missionMark, newsMark), (etc.ETCCountBG!.ActiveSelf, etc.missionCountBG!.ActiveSelf, etc.newsCountBG!.ActiveSelf));
    }

    [Theory]
    [InlineData(Languages.EN)]
    [InlineData(Languages.ID)]
    [InlineData(Languages.CN)]
    public void The_extra_menus_captions_share_one_case(Languages language)
    {
        // The language is static, so it is put back in the finally block even when a check fails.
        // It is set before the scene loads, so the captions are built in it.
        var previous = StringDataManager.ActiveLanguages;
        StringDataManager.ActiveLanguages = language;
        try
        {
            using var h = TestHost.ForLobby(withMaster: false);
            var etc = h.Load<MainMenuScene>(MainMenuScene.SceneName).topMenu.ETCMenuListView!;
            // The list is still closed, so inactive objects must be included. Values without a
            // letter, such as counts, are left out because they have no case.
            var captions = etc.GameObject.GetComponentsInChildren<Vorna.Engine.UI.Text>(includeInactive: true).Select(t => t.Value).Where(v => v.Any(char.IsLetter)).ToList();
            Assert.Contains(StringDataManager.GetString("POPUPS", "CONTACT US"), captions);
            // No caption of several letters is written in capitals only beside the others.
            Assert.DoesNotContain(captions, c => c.Count(char.IsUpper) > 3 && c.Where(char.IsLetter).All(ch => !char.IsLower(ch)) && c != "VIP");
        }
        finally { StringDataManager.ActiveLanguages = previous; }
    }

    [Fact]
    public void Extra_menu_entries_close_the_list_and_refuse_guests_the_missions()
    {
        using var h = TestHost.ForLobby(withMaster: false);
        // The two entries turn a guest away differently: missions ask for any sign-in, gifts for
        // Facebook in particular.
        h.Player.LoginType = "Guest";
        var etc = h.Load<MainMenuScene>(MainMenuScene.SceneName).topMenu.ETCMenuListView!;
        etc.OnListButtonClick();
        etc.OnMissionButtonClick();
        Assert.False(etc.IsOpen);
        Assert.True(h.Showing("NeedSignInPanel"));
        Assert.False(h.Showing("DailyMissionPopup"));

        etc.OnGiftButtonClick();
        Assert.True(h.Showing("NeedFacebookSignInPopup"));
    }

    /// <summary>
    /// Both rows begin alike, with a Facebook player whose service is not ready. They part after a
    /// second of waiting: either the service starts and the login runs through, or the wait runs
    /// out.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gift_box_of_a_facebook_player_whose_login_lapsed_signs_in_silently_then_opens_the_box_sender(bool serviceStarts)
    {
        using var h = TestHost.ForLobby(withMaster: false);
        // Declared after the host, so it is disposed before it.
        using var _fresh = new FreshFacebook();
        h.Player.LoginType = "Facebook";
        var facebook = FacebookManager.instance;
        facebook.IsInit = false;
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        var etc = menu.topMenu.ETCMenuListView!;
        etc.OnGiftButtonClick();
        Assert.True(menu._loading.ActiveSelf);
        h.Run(1, 0.1);
        // While the service may still start, neither the box sender nor the sign-in prompt may
        // appear.
        Assert.False(h.Showing("SendMysteriousBoxPopup") || h.Showing("NeedFacebookSignInPopup"));
        if (!serviceStarts)
        {
            // Eleven seconds in all without a service ends the wait: loading goes away and the
            // player is asked to sign in by hand.
            h.Run(10, 0.1);
            Assert.True(h.Showing("NeedFacebookSignInPopup"));
            Assert.False(menu._loading.ActiveSelf);
            return;
        }
        facebook.Initialize(null);
        h.Run(0.5, 0.1);
        Assert.True(FacebookManager.Service.IsLoggedIn);
        Assert.True(facebook.IsLoadedUserInfo);
        Assert.True(menu._loading.ActiveSelf); // until the game server has signed the player in
        // Stands in for the game server's answer. The Facebook login is done by now, but the box
        // sender waits for this second step.
        ServerManager.Instance.ServerLoginAction!.Invoke("{}");
        Assert.True(h.Showing("SendMysteriousBoxPopup"));
        Assert.False(menu._loading.ActiveSelf);

        // Authorised now: the sender opens at once.
        h.Popups.HideAllPopups();
        etc.OnGiftButtonClick();
        Assert.True(h.Showing("SendMysteriousBoxPopup"));
    }

    // A sandbox Facebook service nobody has signed in to, put back fresh afterwards.
    sealed class FreshFacebook : IDisposable
    {
        /// <summary>
        /// The service is static, so it is replaced on the way in, to start signed out, and again
        /// on the way out, so that the login made here does not carry over.
        /// </summary>
        public FreshFacebook() => FacebookManager.Service = new DesktopFacebookService();
        public void Dispose() => FacebookManager.Service = new DesktopFacebookService();
    }
}
