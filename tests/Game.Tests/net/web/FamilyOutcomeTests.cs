/*
 * Drives the manager's web actions through canned outcomes: a good reply, an error reply and a
 * lost connection. The host's Reply, ErrorReply and TransportFailure steps take the action to run,
 * and the assertions that follow read what it left in events, callbacks, error codes, store notice
 * and loading overlay. Within a test the steps share one host, so counters and player state carry
 * over from step to step, while the error codes and the notice reflect the latest step alone. That
 * is why a counter that stays at 1 proves a failure did not reach the success path.
 */
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Tests.net.web;

/// <summary>
/// One success, one error reply and one transport failure per family of the manager's own web actions: the events,
/// notices and loading covers each outcome leaves.
/// </summary>
public class FamilyOutcomeTests
{
    const string Overlay = OutcomeSteps.Overlay;

    [Fact]
    public async Task Property_purchase_sets_the_balance_shows_the_message_and_spends_with_E003_when_offline()
    {
        await using var a = await TestHost.ForOutcomes();
        int calls = 0;
        // A local function, so the three outcomes run the very same request and the player id is
        // read at the time of the call.
        void Buy() => a.Manager.BuyPropertyUseDiamond(3, [a.Manager.PlayerData.PlayerID], () => calls++);

        await a.Reply("{\"InHandMoney\":900,\"Message\":\"Bought\"}", Buy);
        Assert.Equal((1, 900L, "Bought", ""), (calls, a.Manager.PlayerData.InHandMoney, a.Fade, a.ErrorCodes));
        Assert.DoesNotContain(Overlay, a.Showing());

        await a.ErrorReply("E503", "gone", Buy);
        // The error reply leaves the callback count at 1 and the balance at 900, so neither the
        // callback nor the new balance is applied unless the purchase succeeded.
        Assert.Equal((1, 900L, "E503", "gone"), (calls, a.Manager.PlayerData.InHandMoney, a.ErrorCodes, a.StoreNotice));
        Assert.DoesNotContain(Overlay, a.Showing());

        await a.TransportFailure(Buy);
        // Actions that spend report a lost connection as E003, where the other families here use
        // E001. No store notice appears, since the null shows that the text travels in the error
        // event alone.
        Assert.Equal((1, "E003", (string?)null), (calls, a.ErrorCodes, a.StoreNotice));
        Assert.Equal([ServerManager.Text("POPUPS", "IOS_ONLY_DISCONNECT_POPUP")], a.Errors[0].ErrorMessage);
        Assert.Equal([true], a.OverlayAtError);   // left to the error policy, which hides it on every error event
        Assert.DoesNotContain(Overlay, a.Showing());
    }

    [Fact]
    public async Task A_report_is_recorded_for_its_listed_type_only_and_offline_carries_four_english_texts()
    {
        await using var a = await TestHost.ForOutcomes();
        // The list is static and decides which report types are remembered. One entry is seeded
        // here, and the finally block empties the list again so that later tests do not inherit
        // it.
        GlobalVariables.reportedPlayer = [new ReportedPlayer("PHOTO")];
        try
        {
            await a.Reply("{}", () => a.Manager.SendReportServer(42, "Nick", "PHOTO"));
            await a.Reply("{}", () => a.Manager.SendReportServer(43, "Nick", "NEVER_LISTED"));
            // Player 43 was reported under a type that has no entry, so the accepted reply records
            // nothing and only 42 is stored. The failed reports for 44 and 45 must leave the list
            // unchanged as well.
            Assert.Equal([42], GlobalVariables.reportedPlayer[0].playerIDs);

            await a.ErrorReply("E006", "bad", () => a.Manager.SendReportServer(44, "Nick", "PHOTO"));
            Assert.Equal(("E006", (string?)null), (a.ErrorCodes, a.StoreNotice));

            await a.TransportFailure(() => a.Manager.SendReportServer(45, "Nick", "PHOTO"));
            Assert.Equal("E001", a.ErrorCodes);
            Assert.Equal(4, a.Errors[0].ErrorMessage.Count);
            Assert.All(a.Errors[0].ErrorMessage, t => Assert.StartsWith("The device is not connected to the Internet.", t));
            Assert.Equal([42], GlobalVariables.reportedPlayer[0].playerIDs);
            // The failed request must not stay behind in the manager's net log.
            Assert.DoesNotContain("ReportUser", a.Manager.GetNetLog());
        }
        finally { GlobalVariables.reportedPlayer = new(); }
    }

    [Fact]
    public async Task Unblocking_hides_both_loading_circles_on_any_reply_but_not_on_a_transport_failure()
    {
        await using var a = await TestHost.ForOutcomes("InboxPopup", "BlacklistPopup");
        var events = new List<string>();
        a.Manager.OnUnblockPlayer += events.Add;
        a.Popups.GetPopup("InboxPopup");   // built, so its indicator can be found; "BlacklistPopup" is built below
        void Unblock() => a.Manager.UnblockPlayers([5, 6]);

        await a.Reply("{\"IsSucess\":true}", Unblock);
        Assert.Equal(["{\"IsSucess\":true}"], events);
        // BlacklistPopup has not been built at this point, so this step also shows that the
        // handler copes with one of the two popups missing.
        Assert.False(a.CircleShowing("InboxPopup"));

        a.Popups.GetPopup("BlacklistPopup");
        // The previous reply switched this circle off, so it is lit again; otherwise the assertion
        // would pass without the error reply doing anything.
        a.Popups.GetPopup("InboxPopup", false)!.GameObject.FindDeep("LoadingCircle")!.SetActive(true);
        await a.ErrorReply("E602", "no", Unblock);
        Assert.Equal((false, false, "E602", "no"), (a.CircleShowing("InboxPopup"), a.CircleShowing("BlacklistPopup"), a.ErrorCodes, a.StoreNotice));
        Assert.Single(events);

        a.Popups.GetPopup("InboxPopup", false)!.GameObject.FindDeep("LoadingCircle")!.SetActive(true);
        await a.TransportFailure(Unblock);
        // A lost connection gives the handler no reply to act on, so the circle lit above is still
        // showing, and the event count stays at 1.
        Assert.Equal((true, "E001", (string?)null), (a.CircleShowing("InboxPopup"), a.ErrorCodes, a.StoreNotice));
        Assert.Single(events);
    }

    [Fact]
    public async Task The_friend_request_list_comes_after_the_own_picture_and_its_error_shows_no_notice()
    {
        await using var a = await TestHost.ForOutcomes();
        var order = new List<string>();
        // Points the picture download away from the stub, so it cannot use up the reply queued for
        // the friend list. The picture event is still raised, and ahead of the list.
        a.Manager.contentServerUrl = StubWebServer.ClosedAddress("/");
        a.Manager.OnProfilePictureUpdate += _ => order.Add("picture");
        a.Manager.OnGetFriendRequestList += json => order.Add(json);

        await a.Reply("[]", a.Manager.GetUserFriendRequest);
        Assert.Equal(["picture", "[]"], order);

        await a.ErrorReply("E301", "expired", a.Manager.GetUserFriendRequest);
        Assert.Equal(("E301", (string?)null), (a.ErrorCodes, a.StoreNotice));
        // Still the two entries from the first step: the error reply raises neither the picture
        // event nor the list event.
        Assert.Equal(2, order.Count);
    }

    [Fact]
    public async Task A_coin_gift_error_is_only_told_to_the_player_and_a_transport_failure_raises_E001()
    {
        await using var a = await TestHost.ForOutcomes();
        int sent = 0;
        void Send() => a.Manager.SendGiftCoin(42, 10_000, () => sent++);

        await a.Reply("{}", Send);
        Assert.Equal((1, ""), (sent, a.ErrorCodes));
        Assert.DoesNotContain(Overlay, a.Showing());

        await a.ErrorReply("E501", "poor", Send);
        // The empty error codes are the point here: a refused gift raises no server error event,
        // and the player learns of it through the notice text alone.
        Assert.Equal((1, "", "poor"), (sent, a.ErrorCodes, a.StoreNotice));
        Assert.DoesNotContain(Overlay, a.Showing());

        await a.TransportFailure(Send);
        // A lost connection does go through the error event, as E001 rather than E003, although
        // the action moves coins.
        Assert.Equal((1, "E001"), (sent, a.ErrorCodes));
        Assert.Equal([OutcomeSteps.Offline], a.Errors[0].ErrorMessage);
        Assert.DoesNotContain("SendGiftCoin", a.Manager.GetNetLog());
    }

    [Fact]
    public async Task Accepting_gifts_raises_its_event_and_a_failure_raises_the_failure_event_with_the_notice()
    {
        await using var a = await TestHost.ForOutcomes();
        var accepted = new List<string>();
        int failed = 0;
        a.Manager.OnAcceptGift += accepted.Add;
        a.Manager.OnAcceptGiftFailed += () => failed++;

        await a.Reply("{\"InHandMoney\":5}", () => a.Manager.AcceptGift([987]));
        await a.ErrorReply("E601", "gone", () => a.Manager.AcceptGift([987]));
        Assert.Equal(["{\"InHandMoney\":5}"], accepted);
        // The failure event fires once for the error reply. The transport failure below raises it
        // again, to 2, while the accepted list keeps its single entry.
        Assert.Equal(("E601", "gone", 1), (a.ErrorCodes, a.StoreNotice, failed));

        // A lost reply: the error policy leaves "E001" to the screen, so the gift box's wait gets the notice here.
        await a.TransportFailure(() => a.Manager.AcceptGift([987]));
        Assert.Equal(("E001", OutcomeSteps.Offline, 2), (a.ErrorCodes, a.StoreNotice, failed));
        Assert.Single(accepted);
    }

    [Fact]
    public async Task An_invitation_report_refreshes_the_count_and_a_referral_error_raises_only_the_event()
    {
        await using var a = await TestHost.ForOutcomes();
        a.Stub.Reply("{}");   // the report; the count fetch that follows gets the next reply
        // One action makes two requests, so two replies have to be queued in order. If the first
        // were missing, the report would take the count's reply and the total would not reach 7.
        await a.Reply("{\"FacebookInviteCount\":7}", () => a.Manager.SendFacebookInviteData("req", ["fb1"]));
        Assert.Equal(7, a.Manager.totalInvite);

        var referrals = new List<string>();
        a.Manager.OnInputReferralCodeSuccess += referrals.Add;
        await a.ErrorReply("E605", "bad code", () => a.Manager.InputReferralCode("X"));
        // The null notice shows that a refused code is left to the error event's listeners; the
        // success event stays silent, as the empty list at the end confirms.
        Assert.Equal(("E605", (string?)null), (a.ErrorCodes, a.StoreNotice));

        await a.TransportFailure(a.Manager.RequestTotalInvite);
        // A failed count request keeps the last known total of 7 instead of resetting it to zero.
        Assert.Equal(("E001", 7), (a.ErrorCodes, a.Manager.totalInvite));
        Assert.Empty(referrals);
    }

    [Fact]
    public async Task Coins_bought_with_diamonds_show_the_success_popup_and_spend_with_E003_when_offline()
    {
        await using var a = await TestHost.ForOutcomes();
        int calls = 0;
        void Buy() => a.Manager.BuyCoinUseDiamond("coin_10", () => calls++);

        await a.Reply("{\"InHandMoney\":100000,\"ResultMsg\":\"Thanks\"}", Buy);
        // The balance is taken from the reply's InHandMoney and the popup text from its ResultMsg.
        // The two failures below leave the callback count at 1.
        Assert.Equal((1, 100_000L, "Thanks"), (calls, a.Manager.PlayerData.InHandMoney, a.Popup("PurchaseSuccessPopup").Text));
        Assert.DoesNotContain(Overlay, a.Showing());

        await a.ErrorReply("E502", "need diamonds", Buy);
        Assert.Equal((1, "E502", "need diamonds"), (calls, a.ErrorCodes, a.StoreNotice));

        await a.TransportFailure(Buy);
        Assert.Equal((1, "E003"), (calls, a.ErrorCodes));
    }

    [Fact]
    public async Task The_diamond_balance_replaces_the_currency_record_and_the_catalogue_routine_reports_failures()
    {
        await using var a = await TestHost.ForOutcomes();
        // The null callback is accepted, so the request can be made just to refresh the currency
        // record.
        await a.Reply("{\"totDia\":55,\"InHandMoney\":9}", () => a.Manager.GetDiaAmount(null));
        Assert.Equal(55, a.Manager.currency.totDia);

        var fails = new List<string>();
        a.Manager.OnGetStoreInfoFail += fails.Add;
        // GetStoreInfo returns a routine rather than sending by itself, so it does nothing until
        // StartRoutine runs it.
        await a.ErrorReply("E009", "later", () => a.Manager.StartRoutine(a.Manager.GetStoreInfo()));
        Assert.Equal(("E009", "later"), (a.ErrorCodes, a.StoreNotice));
        await a.TransportFailure(() => a.Manager.StartRoutine(a.Manager.GetStoreInfo()));
        Assert.Equal(("E001", OutcomeSteps.Offline), (a.ErrorCodes, a.StoreNotice));
        // Both kinds of failure raise the event once each, and the first carries the server's own
        // message.
        Assert.Equal(2, fails.Count);
        Assert.Equal("later", fails[0]);
    }

    [Fact]
    public async Task Promotion_tabs_reach_the_callback_and_an_error_drops_the_overlay_with_a_notice()
    {
        await using var a = await TestHost.ForOutcomes();
        var tabs = new List<PromotionTabInfo>();

        await a.Reply("{\"tabList\":[{\"tab_id\":\"1\",\"tab_title\":\"Events\"}],\"board_list\":[]}", () => a.Manager.GetPromotionTabInfo(tabs.Add));
        Assert.Equal("Events", Assert.Single(tabs).tabList[0].tab_title);
        Assert.DoesNotContain(Overlay, a.Showing());

        await a.ErrorReply("E009", "later", () => a.Manager.GetPromotionTabInfo(tabs.Add));
        Assert.Equal(("E009", "later"), (a.ErrorCodes, a.StoreNotice));
        Assert.DoesNotContain(Overlay, a.Showing());

        await a.TransportFailure(() => a.Manager.GetPromotionTabInfo(tabs.Add));
        Assert.Equal("E001", a.ErrorCodes);
        // The callback is reached by the good reply only; neither failure hands it an empty or
        // partial tab list.
        Assert.Single(tabs);
        Assert.DoesNotContain("GetPromotionTabInfo", a.Manager.GetNetLog());
    }

    [Fact]
    public async Task Bankrupt_help_raises_its_event_or_its_failure_event_with_the_right_text()
    {
        await using var a = await TestHost.ForOutcomes();
        var ok = new List<string>();
        var fail = new List<string>();
        a.Manager.OnGetBankruptRecoveryCoin += ok.Add;
        a.Manager.OnGetBankruptRecoveryCoinFail += fail.Add;

        await a.Reply("{\"InHandMoney\":10000}", () => a.Manager.StartRoutine(a.Manager.GetBankruptRecoveryCoin()));
        await a.ErrorReply("E712", "tomorrow", () => a.Manager.StartRoutine(a.Manager.GetBankruptRecoveryCoin()));
        Assert.Equal(("E712", "tomorrow"), (a.ErrorCodes, a.StoreNotice));
        await a.TransportFailure(() => a.Manager.StartRoutine(a.Manager.GetBankruptRecoveryCoin()));
        Assert.Equal(("E001", OutcomeSteps.Offline), (a.ErrorCodes, a.StoreNotice));

        Assert.Equal(["{\"InHandMoney\":10000}"], ok);
        // The failure event fires for the refusal and for the lost connection. Its text is the
        // server's message in the first case, while in the second it differs from the offline
        // notice shown to the player.
        Assert.Equal(2, fail.Count);
        Assert.Equal("tomorrow", fail[0]);
        Assert.NotEqual(OutcomeSteps.Offline, fail[1]);   // the transport's own error text
    }

    [Fact]
    public async Task Daily_rewards_keep_their_particular_failure_forms()
    {
        await using var a = await TestHost.ForOutcomes();
        var videos = new List<RewardedVideoResponse?>();
        await a.Reply("{\"viewCnt\":2,\"success\":true,\"InHandMoney\":7000}", () => a.Manager.FinishWatchVideo(videos.Add));
        Assert.Equal((2, 7000L), (Assert.Single(videos)!.viewCnt, videos[0]!.InHandMoney));
        await a.ErrorReply("E711", "done", () => a.Manager.FinishWatchVideo(videos.Add));
        Assert.Equal(("E711", "done"), (a.ErrorCodes, a.StoreNotice));   // the refusal is told, and the caller hears of it
        // The callback runs on the refusal too, with null in place of a response, so a caller has
        // to check for null before reading the reward.
        Assert.Null(videos[^1]);
        Assert.DoesNotContain(Overlay, a.Showing());

        var failed = new List<string?>();
        a.Manager.OnGetUseDailySpinResultFailed += failed.Add;
        await a.ErrorReply("E711", "spun", a.Manager.RequestDailySpinResult);
        Assert.Equal(("E711", "spun"), (a.ErrorCodes, a.StoreNotice));
        // The event's argument is null although the server sent "spun"; that text reaches the
        // player only through the notice.
        Assert.Equal([null], failed);

        // A static flag that marks the login count as received. It is cleared before each step so
        // that true can come from that step's reply alone.
        DailyLoginRewardPopup.dailyCount = false;
        await a.Reply("[{\"DailyLoginGiftDay\":3},{\"DailyLoginGiftDay\":5}]", a.Manager.GetDailyLoginCount);
        // The reply is a list, and of the days 3 and 5 the player ends up with 5. A lost
        // connection leaves the flag false.
        Assert.Equal((5, true), (a.Manager.PlayerData.DailyLoginGiftDay, DailyLoginRewardPopup.dailyCount));
        DailyLoginRewardPopup.dailyCount = false;
        await a.TransportFailure(a.Manager.GetDailyLoginCount);
        Assert.Equal(("E001", false), (a.ErrorCodes, DailyLoginRewardPopup.dailyCount));
    }
}
