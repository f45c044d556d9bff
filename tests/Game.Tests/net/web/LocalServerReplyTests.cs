/*
 * Checks that the client can read the local server's replies, one named request at a time. The
 * theory signs in a guest, and Start sends the request and reduces what reached the caller to a
 * short string, which is compared with the table of expected answers. Requests that answer through
 * a callback report directly. Those that end in a popup or in changed state register a condition
 * in Pending, which the theory checks after each Settle. Server errors and unreadable replies fail
 * the test even when the string matches.
 */
using Vorna.Game.Tests.social;
using Vorna.Engine.Objects;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.net.web;

/// <summary>
/// Every reply the local server gives to a request object or manager action that reads a record is read by the
/// client's own record (exact keys and types), so the callback, event or popup is reached.
/// </summary>
public class LocalServerReplyTests
{
    /// <summary>
    /// The product handed to the payment-method request; its code is what the purchase manager must
    /// hold afterwards.
    /// </summary>
    static readonly PurchaseData Diamonds = new() { productKey = 101, productCode = "ld099a" };

    /// <summary>
    /// A new request needs its name in three places: this list, the switch in Start and the
    /// Expected table. The theory takes its names from Expected, and the last test checks this list
    /// against it.
    /// </summary>
    static readonly string[] Cases =
    [
        "GetCSInfo", "GetReferralFriendsInfo", "CalimReferralRewardSaving", "GetStoreInformation", "GetCoinItemList", "GetDiaItem",
        "ExchangeDia2Coin", "GetPayMethodList", "GetLimitedOfferList", "GetLimitedOfferInfo", "GetUserCardPack", "ActivateCardPack",
        "GetZodiBankStatus", "ResetZodiBank", "GetSpinInfo", "UseFreeSpin", "UsePremiumSpin", "GetSpinResult", "GetFreeCoinInfo",
        "GetAdVideoReward", "GetVipLounge", "GetWelcombackBonusInfo", "ReceiveWelcombackBonus", "GetGiftCoinList", "GetDailyLogin",
        "GetDailyMission", "FinishWatchVideo", "GetPromotionTabInfo", "GetPromotionTabDetailInfo", "GetReportTypeList",
        "GetDropDownMenuList", "GetDiaAmount", "ListMyGift", "GetFacebookFriendByMe", "BuyCoinUseDiamond", "GetTimeFreeCoin",
        "GetCurrentTournametInfo", "GetCurrentRankList", "GetRankRewardList", "GetLeagueLounge", "GetMyLeagueRankList", "GetTopPlayerRankList",
        "GetMyLeagueHistory", "GetJackpotInfo",
    ];

    // Each case starts its request and reports through `done` what reached the caller.
    static void Start(string name, TestHost h, Action<string> done)
    {
        var m = h.Manager;
        switch (name)
        {
            case "GetCSInfo": m.SendProtocol(new GetCSInfo(d => done(d.csInfo.Email))); break;
            case "GetReferralFriendsInfo":
                // Computes the player's referral code on the client, so the True in the expected
                // answer means that the server derives the same code from the id and the
                // registration time.
                var own = VornaUtilities.MakeReferralCode(m.PlayerData.PlayerID, m.PlayerData.RegistrationTime);
                m.SendProtocol(new GetReferralFriendsInfo(d => done((d.referralCode == own) + "/" + d.rewardTable.Count)));
                break;
            case "CalimReferralRewardSaving": m.SendProtocol(new CalimReferralRewardSaving(d => done(d.RewardValue + "/" + d.Message.Count))); break;
            case "GetStoreInformation": m.SendProtocol(new GetStoreInformation(d => done(d.items.Count(i => i.isCoin) + "/" + d.coinShop!.openYN))); break;
            case "GetCoinItemList": m.SendProtocol(new GetCoinItemList(d => done(d.items[0].productCode))); break;
            case "GetDiaItem": m.SendProtocol(new GetDiaItem(d => done(d.items!.productCode))); break;
            case "ExchangeDia2Coin":
                // A new guest has no diamonds, so three are credited first. The expected answer of
                // 1 is what the exchange leaves of them.
                h.Server!.Store.Coins.ChangeDiamonds(m.PlayerData.PlayerID, 3);
                m.SendProtocol(new ExchangeDia2Coin(d => done(d.TotalDiamond.ToString()), 2));
                break;
            case "GetPayMethodList":
                // Only the hand-over to the platform store is under test: its purchase sheet stays unanswered, so no receipt is reported.
                m.SendProtocol(new GetPayMethodList(Diamonds, new ThirdPartyListView()));
                // The request has no callback of its own, so the case waits until the purchase
                // manager holds the product and reports its code.
                WhenDone(h, () => PurchaseManager.Instance.organic != null, () => done(PurchaseManager.Instance.organic!.itemCode));
                break;
            case "GetLimitedOfferList":
                m.SendProtocol(new GetLimitedOfferList());
                WhenDone(h, () => h.Popups.IsShowPopups("LimitedOfferPopup"), () => done(OfferCards(h)[0].itemData!.productCode));
                break;
            case "GetLimitedOfferInfo":
                m.SendProtocol(new GetLimitedOfferInfo());
                WhenDone(h, () => h.Popups.IsShowPopups("LimitedOfferPopup"), () => done(OfferCards(h).Length.ToString()));
                break;
            case "GetUserCardPack": m.SendProtocol(new GetUserCardPack(d => done(d.Data[0].productCode))); break;
            case "ActivateCardPack":
                // The pack has to be owned before it can be activated. The id 238 credited here is
                // the one sent on the next line, and a refusal would report "refused" instead of
                // the product name.
                h.Server!.Store.Rewards.CreditStorePurchase("card-1", m.PlayerData.PlayerID, "ld_card_myth", 0, 0, 0, null, 238, 30);
                m.SendProtocol(new ActivateCardPack(d => done(d.ProductName), 238, () => done("refused")));
                break;
            case "GetZodiBankStatus": m.SendProtocol(new GetZodiBankStatus(d => done(d.StoreCode))); break;
            case "ResetZodiBank":
                // The mark is set in the store before the request goes out, as the state the reset
                // starts from.
                h.Server!.Store.Marks.SetMark(m.PlayerData.PlayerID, Vorna.LocalServer.ZodiBank.GradeMark, 1);
                m.SendProtocol(new ResetZodiBank(d => done(d.ZodiBalance.ToString()))); break;
            case "GetSpinInfo": m.SendProtocol(new GetSpinInfo(d => done(d.FreeStatus.ToString()))); break;
            // The second argument is the failure callback. Passing done there puts a refusal's
            // text into the result, so the mismatch shows the reason.
            case "UseFreeSpin": m.SendProtocol(new UseFreeSpin(d => done((d.NewBalance > 0).ToString()), done)); break;
            case "UsePremiumSpin":
                h.Server!.Store.Coins.ChangeDiamonds(m.PlayerData.PlayerID, 10);
                // Compares the reward with the server's own wheel table at the slot it returned,
                // so the answer is True whichever slot comes up.
                m.SendProtocol(new UsePremiumSpin(d => done((d.TotalReward == Vorna.LocalServer.RewardActions.WheelSlots[d.ResultValue]).ToString()), done));
                break;
            case "GetSpinResult": m.SendProtocol(new GetSpinResult(d => done(d.BaseReward.ToString()))); break;
            case "GetFreeCoinInfo": m.SendProtocol(new GetFreeCoinInfo(d => done(d.bankruptHelper!.recoveryCoin!.leftHelpCount.ToString()))); break;
            case "GetAdVideoReward": m.SendProtocol(new GetAdVideoReward(d => done(d.reward.ToString()))); break;
            case "GetVipLounge":
                m.SendProtocol(new GetVipLounge());
                WhenDone(h, () => h.Popups.IsShowPopups("VIPLounge"), () => done(h.Popups.GetPopup<VIPLounge>("VIPLounge")!.vipData!.vipGradeInfo.Length.ToString()));
                break;
            case "GetWelcombackBonusInfo": m.SendProtocol(new GetWelcombackBonusInfo(d => done(d.bonus.ToString()))); break;
            // Reports the difference between the two balances rather than either one, so the
            // expected 20000 does not depend on the guest's starting coins.
            case "ReceiveWelcombackBonus": m.SendProtocol(new ReceiveWelcombackBonus(d => done((d.inHandMoney!.to - d.inHandMoney.from).ToString()))); break;
            case "GetGiftCoinList":
                m.GetGiftCoinList();
                WhenDone(h, () => m.giftCoinConditions.Count > 0, () => done(m.giftCoinConditions[2].condition.fee.fee_typ));
                break;
            case "GetDailyLogin":
                m.GetDailyLoginCount();
                // The theory clears this static flag before Start, so finding it true means that
                // the login reply was read.
                WhenDone(h, () => DailyLoginRewardPopup.dailyCount, () => done(m.PlayerData.DailyLoginGiftDay.ToString()));
                break;
            case "GetDailyMission": m.GetDailyMission(json => done(json.Contains("\"MissonID\":1").ToString())); break;
            case "FinishWatchVideo": m.FinishWatchVideo(d => done(d!.success + "/" + d.viewCnt)); break;
            case "GetPromotionTabInfo": m.GetPromotionTabInfo(d => done(d.tabList[0].tab_id)); break;
            case "GetPromotionTabDetailInfo": m.GetPromotionTabDetailInfo("1", "", d => done(d.tab_id)); break;
            case "GetReportTypeList": m.GetReportTypeList(d => done(d.Count.ToString())); break;
            case "GetDropDownMenuList": m.GetDropDownMenuList(d => done(d.Count.ToString())); break;
            case "GetDiaAmount": m.GetDiaAmount(() => done(m.currency.totDia.ToString())); break;
            case "ListMyGift":
                // Puts one gift of type 4 in the store, so the list is not empty and the JSON can
                // be searched for that type.
                h.Server!.Store.Gifts.AddGift(m.PlayerData.PlayerID, 0, 4, 5);
                m.OnListMyGift += json => done(json.Contains("\"GiftType\":4").ToString());
                m.ListMyGift();
                break;
            case "GetFacebookFriendByMe":
                // The screen and its friend list must be in place before the request, because the
                // reply is seen only in the rows marked as invited. Just one of the two friends is
                // invited, so the answer fb-1 also shows that the other row stays unmarked.
                var friends = h.OpenFriendsScreen();
                h.KnowFacebookFriends("fb-1", "fb-2");
                m.SendFacebookInviteData("req", ["fb-1"]);
                // Two waits in a chain: the invitation must be counted before the list of invited
                // friends is asked for, and the inner wait is registered only when the outer one
                // reports. The case therefore needs two rounds of the theory's loop.
                WhenDone(h, () => m.totalInvite == 1, () =>
                {
                    m.SendProtocol(new GetFacebookFriendByMe());
                    WhenDone(h, () => FriendsScreenSteps.InvitedRows(friends).Count > 0, () => done("ByMe:" + string.Join(",", FriendsScreenSteps.InvitedRows(friends))));
                });
                break;
            case "BuyCoinUseDiamond":
                // Diamonds to pay with, since a new guest has none. The text is read from the
                // success popup, which is already filled when the callback runs.
                h.Server!.Store.Coins.ChangeDiamonds(m.PlayerData.PlayerID, 10);
                m.BuyCoinUseDiamond("coin_10", () => done(h.Popups.GetPopup<PurchaseSuccessPopup>("PurchaseSuccessPopup")!._ContentText.Value));
                break;
            case "GetTimeFreeCoin":
                m.OnGetTimeFreeCoin += json => done(json.Contains("\"FreeCoin\":2000").ToString());
                m.StartRoutine(m.GetTimeFreeCoin());
                break;
            case "GetCurrentTournametInfo": m.StartRoutine(m.GetCurrentTournametInfo(d => done(d.lowGradeBaseBet + "/" + d.HighEnable))); break;
            case "GetCurrentRankList": m.StartRoutine(m.GetRankList(d => done(d.myRankTierDisplayYN + "/" + d.items.Count), true)); break;
            case "GetRankRewardList": m.StartRoutine(m.GetRewardsList(d => done(d.items[0].tierName ?? ""))); break;
            case "GetLeagueLounge": m.SendProtocol(new GetLeagueLounge(d => done(d!.leagueInfos!.Count + "/" + d.myRank!.playerID.Equals(m.PlayerData.PlayerID)))); break;
            case "GetMyLeagueRankList": m.SendProtocol(new GetMyLeagueRankList(d => done(d!.myLeague!.Count.ToString()))); break;
            // The callback may receive null when there is no ranking to show. That is the expected
            // result here, reported as "none".
            case "GetTopPlayerRankList": m.SendProtocol(new GetTopPlayerRankList(d => done(d == null ? "none" : d.Count.ToString()), 70, WeekType.OneWeek)); break;
            case "GetMyLeagueHistory": m.SendProtocol(new GetMyLeagueHistory(d => done((d!.highest != null).ToString()))); break;
            case "GetJackpotInfo":
                var jackpot = new GetJackpotInfo();
                // This request takes its callback through a member instead of the constructor, so
                // it has to be set before sending.
                jackpot.callBack = d => done(d!.instantWin!.Count.ToString());
                m.SendProtocol(jackpot);
                break;
            // A name without a branch fails at once with that name, instead of ending as a missing
            // answer.
            default: throw new ArgumentException(name);
        }
    }

    // The offer cards the limited-offer popup shows.
    static LimitedOfferItem[] OfferCards(TestHost h) =>
        h.Popups.GetPopup<LimitedOfferPopup>("LimitedOfferPopup")!.content.Children.Select(c => c.GetComponent<LimitedOfferItem>()!).ToArray();

    // For replies that end in a popup or state rather than a callback: checks once the requests have ended.
    static void WhenDone(TestHost h, Func<bool> reached, Action report) => Pending.Add((reached, report));

    // Cases of this class run one after the other (one collection), so one list serves them all.
    static readonly List<(Func<bool> Reached, Action Report)> Pending = new();

    /// <summary>
    /// Pairs each request name with the string that Start should report. Where two values are
    /// joined by a slash both must match: "4/Y" means four coin items and an open coin shop.
    /// Amounts follow from a new guest plus whatever the case credits first.
    /// </summary>
    public static TheoryData<string, string> Expected => new()
    {
        { "GetCSInfo", "support@localhost" }, { "GetReferralFriendsInfo", "True/5" }, { "CalimReferralRewardSaving", "0/3" },
        { "GetStoreInformation", "4/Y" }, { "GetCoinItemList", "coin_10" }, { "GetDiaItem", "ld099a" }, { "ExchangeDia2Coin", "1" },
        { "GetPayMethodList", "ld099a" }, { "GetLimitedOfferList", "ld399o" }, { "GetLimitedOfferInfo", "1" }, { "GetUserCardPack", "ld_card_animal" },
        { "ActivateCardPack", "Myth Card Faces" }, { "GetZodiBankStatus", "ld199z" }, { "ResetZodiBank", "0" }, { "GetSpinInfo", "1" },
        { "UseFreeSpin", "True" }, { "UsePremiumSpin", "True" }, { "GetSpinResult", "1000" }, { "GetFreeCoinInfo", "3" },
        { "GetAdVideoReward", "1000" }, { "GetVipLounge", "8" }, { "GetWelcombackBonusInfo", "20000" }, { "ReceiveWelcombackBonus", "20000" },
        { "GetGiftCoinList", "dia" }, { "GetDailyLogin", "1" }, { "GetDailyMission", "True" }, { "FinishWatchVideo", "True/1" },
        { "GetPromotionTabInfo", "1" }, { "GetPromotionTabDetailInfo", "1" }, { "GetReportTypeList", "3" }, { "GetDropDownMenuList", "2" },
        { "GetDiaAmount", "0" }, { "ListMyGift", "True" }, { "GetFacebookFriendByMe", "ByMe:fb-1" },
        { "BuyCoinUseDiamond", "You bought 100,000 Coins." }, { "GetTimeFreeCoin", "True" },
        { "GetCurrentTournametInfo", "1000/True" }, { "GetCurrentRankList", "N/0" }, { "GetRankRewardList", "1st" }, { "GetLeagueLounge", "7/True" },
        { "GetMyLeagueRankList", "0" }, { "GetTopPlayerRankList", "none" }, { "GetMyLeagueHistory", "True" }, { "GetJackpotInfo", "3" },
    };

    [Theory]
    [MemberData(nameof(Expected))]
    public async Task The_local_server_answers_in_the_shape_the_client_reads(string name, string expected)
    {
        await using var h = await TestHost.ClientWithServer();
        // Registers the store and competition templates in the host's world before any request
        // runs, since several cases report from a popup that the reply opens.
        StoreTemplates.Register(h.World);
        CompetitionTemplates.Register(h.World);
        await h.RegisterGuest();
        h.Manager.GetUserData();
        await h.Settle();
        var errors = new List<string>();
        // Attached after the sign-in has settled, so only errors from the request under test are
        // counted.
        h.Manager.OnServerError += errors.Add;
        // This flag, the store services and the pending list are static, so what an earlier case
        // left in them is cleared before the new request starts.
        DailyLoginRewardPopup.dailyCount = false;
        StoreServices.Reset();
        Pending.Clear();
        string? got = null;

        // Only the first report is kept; a later one cannot overwrite the answer under test.
        Start(name, h, s => got ??= s);
        // Stops as soon as an answer arrives. A callback case needs one round and the chained
        // Facebook case two; after three the answer stays null and the comparison fails.
        for (int round = 0; round < 3 && got == null; round++)
        {
            await h.Settle();
            // Loops over a copy because the list changes on the way: a met condition is removed,
            // and its report may register another. Removing it before reporting keeps it from
            // running twice.
            foreach (var (reached, report) in Pending.ToArray())
                if (reached()) { Pending.Remove((reached, report)); report(); }
        }
        // Lets follow-up requests finish, so that their errors and log lines are included in the
        // checks below.
        await h.Settle();

        Assert.Empty(errors);
        // Catches a reply the client logged as unreadable, which need not raise a server error.
        Assert.DoesNotContain(h.LogLines, l => l.Contains("could not be read"));
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Every_case_has_an_expected_answer()
    {
        // Without this check, a name listed in Cases but missing from Expected would never be run
        // by the theory, and nothing would show it.
        var expected = Expected.Select(r => (string)r[0]).ToHashSet();
        Assert.All(Cases, c => Assert.Contains(c, expected));
    }
}
