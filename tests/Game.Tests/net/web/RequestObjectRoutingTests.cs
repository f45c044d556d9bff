/*
 * Sends request objects through the manager against a stubbed web server and checks which popup,
 * scene, chooser or callback ends up with the reply. Each test builds a host with Start, enters
 * its world, opens the receiver it wants, sends, and reads the result off the popups, the screen,
 * the managers or the recorded requests. A reply has to be queued before its send and the host
 * settled before the asserts, because replies are handled asynchronously. The active language and
 * SocialRequests.Current are static, so a test that replaces them also puts them back.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Tests.social;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.net.web;

/// <summary>Where request objects hand their replies: the popup that is showing, the screen that is current, or nowhere.</summary>
public class RequestObjectRoutingTests
{
    /// <summary>
    /// Every test here begins with this: it adds to the outcome host the templates for the popups
    /// that are later opened by name.
    /// </summary>
    static async Task<TestHost> Start()
    {
        var a = await TestHost.ForOutcomes();
        // Builds a bare object carrying nothing but the popup component, which is enough for a
        // popup that only has to be showing. The template path is "Popups/" plus the name given to
        // ShowPopup.
        void Register<T>(string name) where T : Popup, new() => a.World.Resources.RegisterTemplate("Popups/" + name, (w, parent) =>
        {
            var o = new GameObject(name, w, parent);
            o.AddComponent<T>();
            return o;
        });
        SocialTemplates.Register(a.World);
        StoreTemplates.Register(a.World);
        Register<FakePopup>("HallOfFame");
        return a;
    }

    static FriendsScene OpenFriendsScreen(TestHost a) => a.OpenFriendsScreen();

    /// <summary>
    /// Null means the popup is not showing, so Assert.Null on the result checks that it is closed,
    /// not that its text is missing. The two notice types give their text; another showing popup
    /// gives a fixed text instead of null.
    /// </summary>
    static string? Shown(TestHost a, string popup) => a.Popups.IsShowPopups(popup)
        ? a.Popups.GetPopup(popup, false) switch { NotificationPopup n => n.NotificationText.Value, FadeMessagePopup f => f.Message.Value, _ => "" }
        : null;

    /// <summary>
    /// Walks the three situations from the weakest receiver to the strongest: nothing open, then
    /// the friends screen with an error reply, then the box popup with a success.
    /// </summary>
    [Fact]
    public async Task A_mysterious_box_outcome_goes_to_the_popup_then_the_friends_window_then_nowhere()
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        // A delegate rather than one request object, so each of the three sends builds a new
        // request.
        var send = () => a.Manager.SendProtocol(new SendMysteriousBox("req", ["fb1"]));

        await a.Reply("{\"n\":1}", send);   // neither: only logged
        Assert.Null(Shown(a, "NotificationPopup"));
        OpenFriendsScreen(a);
        await a.ErrorReply("E602", "no", send);
        // The server's text is shown once, by the gateway; the friends window adds no second notice.
        Assert.Equal("no", ((NotificationStorePopup)a.Popups.GetPopup("NotificationStorePopup", false)!).notificationText.Value);
        Assert.Null(Shown(a, "NotificationPopup"));
        a.Reset();
        SocialRequests.Current = new RecordingSocialRequests();   // the popup's own list request takes no stub reply
        var popup = (SendMysteriousBoxPopup)a.Popups.ShowPopup("SendMysteriousBoxPopup")!;
        // The recording version is needed only while the popup opens; it is dropped before the
        // outcome under test is queued and sent.
        SocialRequests.Reset();
        a.Stub.Reply("{\"n\":2}");
        send();
        await a.Settle();

        Assert.False(popup.IsShow);   // the popup took the success: closed, and without a failure notice
        Assert.Null(Shown(a, "NotificationPopup"));
    }

    /// <summary>
    /// The popup's selection count is the probe. It is set to a known value before each send: the
    /// first reply has to change it, the second, sent once the friends screen is open, has to leave
    /// it alone.
    /// </summary>
    [Fact]
    public async Task The_sent_gift_list_reaches_the_box_popup_only_away_from_the_friends_screen()
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        SocialRequests.Current = new RecordingSocialRequests();   // the popup's own list request takes no stub reply
        var popup = (SendMysteriousBoxPopup)a.Popups.ShowPopup("SendMysteriousBoxPopup")!;
        SocialRequests.Reset();
        a.Stub.Reply("{\"fbids\":[\"a\"]}");
        // Set after the popup has opened, so that nothing written during opening can be mistaken
        // for the effect of the reply.
        popup.selectCnt!.Value = "";
        a.Manager.SendProtocol(new GetSentGiftFacebookFriend());
        await a.Settle();
        Assert.NotEqual("", popup.selectCnt.Value);   // the list was read: the selection count starts again
        OpenFriendsScreen(a);
        // Set again because the first reply changed it; otherwise the last check would fail on
        // that older count.
        popup.selectCnt.Value = "";
        a.Stub.Reply("{\"fbids\":[\"b\"]}");
        a.Manager.SendProtocol(new GetSentGiftFacebookFriend());
        await a.Settle();

        Assert.Equal("", popup.selectCnt.Value);
    }

    /// <summary>
    /// The same request is sent three times: with the popup closed, with it open and a success, and
    /// with it open and an error text.
    /// </summary>
    [Fact]
    public async Task New_invitations_reach_the_invite_popup_only_while_it_shows_and_a_plain_error_text_still_does()
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        const string Outcome = "{\"RewardValue\":100,\"Message\":[\"ok\"],\"InvitedCnt\":3}";
        await a.Reply(Outcome, () => a.Manager.SendProtocol(new InviteFacebookFriends_v15("req", ["fb1"])));
        Assert.Single(a.Stub.Requests);   // the popup is closed: no count refresh either

        var popup = (NewFaceBookInvitePopup)a.Popups.ShowPopup("NewFaceBookInvitePopup")!;
        // Two replies are queued because a success with the popup showing causes a second request,
        // the count refresh; the closed case above needed just one.
        a.Stub.Reply(Outcome);
        a.Stub.Reply("{\"FacebookInviteCount\":3}");
        a.Manager.SendProtocol(new InviteFacebookFriends_v15("req", ["fb1"]));
        await a.Settle();
        Assert.Equal("ok", Shown(a, "FadeMessagePopup"));
        Assert.Equal(3, a.Manager.totalInvite);
        // The success notice is hidden first, so a notice showing at the end must have been raised
        // by the error reply.
        a.Popups.HidePopups("FadeMessagePopup");
        a.Stub.ReplyRaw(StubWebServer.ErrorBody("E602", "limit reached"));
        a.Manager.SendProtocol(new InviteFacebookFriends_v15("req", ["fb1"]));
        await a.Settle();

        Assert.True(popup.IsShow);
        Assert.Equal("limit reached", Shown(a, "FadeMessagePopup"));
    }

    /// <summary>
    /// The case without a receiver is the time before the friends screen is opened: that first
    /// reply only has to pass without an exception. The same request is then repeated with the
    /// screen open, where its effect can be seen.
    /// </summary>
    [Fact]
    public async Task Friends_screen_replies_are_dropped_once_the_screen_is_left()
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        await a.Reply("{\"RewardValue\":50}", () => a.Manager.SendProtocol(new GetFacebookFriendSavingReward()));
        var friends = OpenFriendsScreen(a);
        // Switched off by hand, so the badge can be active afterwards only if the reply turned it
        // on.
        friends.inviteWindow.InviteBadgeBG!.SetActive(false);
        await a.Reply("{\"RewardValue\":60}", () => a.Manager.SendProtocol(new GetFacebookFriendSavingReward()));
        Assert.True(friends.inviteWindow.InviteBadgeBG.ActiveSelf);   // a reward waits
        // The same preparation for the error object. The reply is an empty JSON object, which is
        // still read and leads to the error display instead of being ignored.
        friends.friendsWindow.GetFBListError!.GameObject.SetActive(false);
        await a.Reply("{}", () => a.Manager.SendProtocol(new GetFacebookFriendByMe()));

        Assert.True(friends.friendsWindow.GetFBListError.GameObject.ActiveSelf);   // read: no Facebook list is loaded
    }

    /// <summary>
    /// Runs three replies in a row on one host. The first two must end in the notice with no offer
    /// popup, the third must open the popup. The rows repeat this for three languages, comparing
    /// the whole notice text.
    /// </summary>
    [Theory]
    [InlineData(Languages.EN, "There is no available limited offer now.")]
    [InlineData(Languages.ID, "Saat ini tidak ada penawaran terbatas yang tersedia.")]
    [InlineData(Languages.CN, "目前没有可用的限时优惠。")]
    public async Task Offers_say_there_is_none_while_the_hall_of_fame_shows_or_when_the_single_offer_is_gone(Languages language, string text)
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        // The language is static and would leak into other tests, so the former value is restored
        // in the finally block even when an assert fails.
        var previous = StringDataManager.ActiveLanguages;
        StringDataManager.ActiveLanguages = language;
        try
        {
            a.Popups.ShowPopup("HallOfFame");
            a.Stub.Reply("{\"showIdx\":0,\"itemList\":[{\"productKey\":5}]}");
            a.Manager.SendProtocol(new GetLimitedOfferList());
            await a.Settle();
            Assert.Equal((text, false), (a.Fade, a.Popups.IsShowPopups("LimitedOfferPopup")));

            // A product key of -1 is how the single-offer reply says that no offer is left.
            await a.Reply("{\"productKey\":-1}", () => a.Manager.SendProtocol(new GetLimitedOfferInfo()));
            Assert.Equal((text, false), (a.Fade, a.Popups.IsShowPopups("LimitedOfferPopup")));

            await a.Reply("{\"showIdx\":4,\"itemList\":[{\"productKey\":5}]}", () => a.Manager.SendProtocol(new GetLimitedOfferList()));
            // The popup took this reply: its one offer, on the second page (left arrow lit, right one dimmed).
            var offers = a.Popups.GetPopup<LimitedOfferPopup>("LimitedOfferPopup")!;
            // Assert.Single returns the element it found, so this one line checks both that there
            // is exactly one offer and that it is product 5.
            Assert.Equal(5, Assert.Single(offers.content.Children).GetComponent<LimitedOfferItem>()!.itemData!.productKey);
            Assert.Equal((Carousel.Lit, Carousel.Dimmed), (offers.carousel.leftArrow.Color, offers.carousel.rightArrow.Color));
        }
        finally { StringDataManager.ActiveLanguages = previous; }
    }

    /// <summary>
    /// One request has two exclusive outcomes. A carrier in the reply opens the chooser and leaves
    /// the purchase manager without a purchase; a null carrier list keeps the chooser closed and
    /// hands the purchase over at once.
    /// </summary>
    [Fact]
    public async Task A_carrier_option_opens_the_chooser_and_without_one_the_store_buys_at_once()
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        var purchase = new PurchaseData { productKey = 101 };
        var chooser = ThirdPartyListView.Build(Vorna.Engine.UI.UiBuilder.Create(a.World, null, "Screen"));

        await a.Reply("{\"ximpay\":[{\"opCode\":\"TSEL\"}],\"organic\":{\"itemCode\":\"ld099a\"}}", () => a.Manager.SendProtocol(new GetPayMethodList(purchase, chooser)));
        Assert.True(chooser.GameObject.ActiveSelf);
        // Each child must carry a ThirdPartyItem, while OfType drops those whose ximpay is null,
        // so only carrier rows are compared.
        var carriers = chooser.itemRoot.Children.Select(c => c.GetComponent<ThirdPartyItem>()!.ximpay).OfType<Ximpay>();
        Assert.Equal(["TSEL"], carriers.Select(x => x.opCode));
        Assert.Null(PurchaseManager.Instance.purchase);   // the chooser opened instead of a purchase

        // The first reply opened the chooser, so it is closed by hand to show that the second
        // reply does not open it again.
        chooser.GameObject.SetActive(false);
        await a.Reply("{\"ximpay\":null,\"organic\":{\"itemCode\":\"ld099a\"}}", () => a.Manager.SendProtocol(new GetPayMethodList(purchase, chooser)));
        Assert.False(chooser.GameObject.ActiveSelf);
        Assert.Equal(("ld099a", purchase), (PurchaseManager.Instance.organic!.itemCode, PurchaseManager.Instance.purchase));
    }

    /// <summary>
    /// Feeds the finished coupon and spin objects a second answer by hand. The 6 and the "again"
    /// must not arrive, since the callback was already used up by the first answer.
    /// </summary>
    [Fact]
    public async Task Callbacks_are_called_once_where_they_are_cleared_and_replies_without_a_callback_are_not_read()
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        var coupons = new List<UseCouponData>();
        var coupon = new UseCoupon(coupons.Add, "C");
        await a.Reply("{\"RwdAmount\":5}", () => a.Manager.SendProtocol(coupon));
        coupon.OnResponse("{\"RwdAmount\":6}");
        // With a null callback the body is not parsed at all, so even text that is not JSON leaves
        // no "could not be read" line in the log.
        await a.Reply("not json at all", () => a.Manager.SendProtocol(new UseCoupon(null, "C")));
        await a.Reply("not json at all", () => a.Manager.SendProtocol(new GetFreeCoinInfo(null)));

        var spins = new List<string>();
        // Both callbacks write to one list with different texts, so comparing the whole list also
        // proves that the success callback stayed silent.
        var spin = new UsePremiumSpin(_ => spins.Add("ok"), e => spins.Add("error:" + e));
        await a.ErrorReply("E502", "need diamonds", () => a.Manager.SendProtocol(spin));
        spin.OnError("again");

        Assert.Equal(5, Assert.Single(coupons).RwdAmount);
        Assert.DoesNotContain(a.LogLines, l => l.Contains("could not be read"));
        Assert.Equal(["error:need diamonds"], spins);
    }

    /// <summary>
    /// The request is built under ID and sent under CN. The Lang that arrives is 1, the number for
    /// ID, so the value was fixed in the constructor and not at sending.
    /// </summary>
    [Fact]
    public async Task The_language_is_taken_when_the_request_is_made()
    {
        await using var a = await Start();
        using var inWorld = a.Enter();
        var previous = StringDataManager.ActiveLanguages;
        try
        {
            StringDataManager.ActiveLanguages = Languages.ID;
            var request = new GetReferralFriendsInfo(null);
            StringDataManager.ActiveLanguages = Languages.CN;
            await a.Reply("{}", () => a.Manager.SendProtocol(request));
            Assert.True(a.Stub.Requests.TryDequeue(out var sent));
            Assert.Equal(1, (int)sent!["Lang"]!);
        }
        finally { StringDataManager.ActiveLanguages = previous; }
    }
}
