/*
 * Checks the wire format of the manager's requests by sending each one to a stub and comparing a
 * text rendering with an expected row. Starts maps a case name to the call that sends the request,
 * Table maps the same name to the expected keys, and the theory joins the two by that name. For
 * each row it prepares a client host, runs the call, takes the first request that arrives and lets
 * Describe render it. A new request therefore needs an entry in both places, under exactly the
 * same name.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net.web;

/// <summary>
/// The golden table of every lobby, social, store and event request: the action word first, then each key in order with
/// its JSON type (s text, n number, a array, 0 null, b flag), read back from what reached the endpoint.
/// </summary>
public class WebActionRequestTableTests
{
    /// <summary>
    /// Stored as the saved token before each case. Describe compares every Token it meets with this
    /// value, which is why the rows just say Token:s and pin nothing.
    /// </summary>
    const string Token = "stored-token-7";

    /// <summary>
    /// Shared by the two payment cases. The keys are numbers here but travel as text: the
    /// getPayMethodList row expects productKey:s=101 and promotionKey:s=7.
    /// </summary>
    static readonly PurchaseData Purchase = new() { productKey = 101, promotionKey = 7, productCode = "ld099a", productName = "100 Diamonds" };

    // What each case starts; the key names the case in the table below.
    static readonly Dictionary<string, Action<ServerManager>> Starts = new()
    {
        ["GetUserPropertyData"] = m => m.GetUserProperty(),
        ["GetPlayerPropertyData"] = m => m.GetPlayerPropertyData(42),
        ["GetUserPropertyList"] = m => m.GetUserPropertyList(),
        ["BuyPropertyUseCoin"] = m => m.BuyProperty(3, [5]),
        ["BuyPropertyUseDiamond"] = m => m.BuyPropertyUseDiamond(3, [5, 6], null),
        ["SellProperty"] = m => m.SellProperty(3),
        ["GetMyGirlList"] = m => m.GetMyGirlList(),
        ["ChangeActiveGirl"] = m => m.ChangeActiveGirl(2),
        ["GetUserAchievement"] = m => m.GetPlayerAchievement(42),
        ["ReportUser"] = m => m.SendReportServer(42, "Nick", "PHOTO"),
        ["GetReportTypeList"] = m => m.GetReportTypeList(null),
        ["GetDropDownMenuList"] = m => m.GetDropDownMenuList(null),
        ["GetFriendRequestList"] = m => m.GetUserFriendRequest(),
        ["ListAllMyFriends"] = m => m.ListAllMyFriends(),
        ["LoadBlockList"] = m => m.LoadBlockList(),
        ["BlockPlayer"] = m => m.BlockPlayer(42),
        ["UnblockPlayers"] = m => m.UnblockPlayers([5]),
        ["LoadAllMessages"] = m => m.LoadAllMessages(),
        ["ComposeMessageByNickname"] = m => m.ComposeMessageByNickname("Ayu", "hi \"there\""),
        ["ReadMessage"] = m => m.ReadMessage(9),
        ["DeleteMessages"] = m => m.DeleteMessages([12, 34]),
        ["GetCSInfo"] = m => m.SendProtocol(new GetCSInfo(null)),
        ["SendGiftToFriend"] = m => m.SendGiftToFriend(42, GiftType.Property, 3),
        ["ListMyGift"] = m => m.ListMyGift(),
        ["AcceptGift"] = m => m.AcceptGift([987]),
        ["ShareFacebookAchievement"] = m => m.SendShare(11, null),
        ["SendMysteriousGift (manager)"] = m => m.SendMysteriousBox("req-1", ["fb1", "fb2"], null),
        ["SendMysteriousGift"] = m => m.SendProtocol(new SendMysteriousBox("req-1", ["fb1"])),
        ["GetSentGiftFacebookFriend"] = m => m.SendProtocol(new GetSentGiftFacebookFriend()),
        ["GetGiftCoinList"] = m => m.GetGiftCoinList(),
        ["SendGiftCoin"] = m => m.SendGiftCoin(42, 10_000_000_000, null),
        ["GetGiftCoinLogs"] = m => m.GetGiftCoinLogs(null),
        ["InviteFacebookFriends"] = m => m.SendFacebookInviteData("req-2", ["fb1"]),
        ["GetFacebookInvite (manager)"] = m => m.SendFacebookInviteCount(),
        ["GetTotalInvite"] = m => m.RequestTotalInvite(),
        ["InputReferralCode (manager)"] = m => m.InputReferralCode("K100R042"),
        ["InviteFacebookFriends_v15"] = m => m.SendProtocol(new InviteFacebookFriends_v15("req-3", ["fb1", "fb2"])),
        ["GetFacebookFriendsInfo"] = m => m.SendProtocol(new GetFacebookFriendsInfo()),
        ["GetFacebookFriendByMe"] = m => m.SendProtocol(new GetFacebookFriendByMe()),
        ["GetFacebookFriendSavingReward"] = m => m.SendProtocol(new GetFacebookFriendSavingReward()),
        ["GetReferralFriendsInfo"] = m => m.SendProtocol(new GetReferralFriendsInfo(null)),
        ["CalimReferralRewardSaving"] = m => m.SendProtocol(new CalimReferralRewardSaving(null)),
        ["SaveReferralCode"] = m => m.SendProtocol(new SaveReferralCode(null, "K100R042")),
        ["GetFacebookInvite"] = m => m.SendProtocol(new GetFacebookInvite()),
        ["InputReferralCode"] = m => m.SendProtocol(new InputReferralCode("K100R042")),
        ["BuyDiamondUseStore (android)"] = m => m.GooglePaymentRequest(new BillingResult(new GooglePurchaseTemplate { originalJson = "{\"orderId\":\"\"}", developerPayload = "101" }), false, "ld099a", 0.99f, "USD"),
        ["BuyDiamondUseStore (ios)"] = m => m.IOSInApp("receipt", "ld099a", "101", 0.99f, "USD"),
        ["ClaimPurchaseRecipe"] = m => m.ClaimPurchaseRecipe("r-1"),
        ["addClientPaymentErrorLog"] = m => m.SendProtocol(new addClientPaymentErrorLog("[Android] ConsumeFailed: {}")),
        ["getStoreInformationV2"] = m => m.SendProtocol(new GetStoreInformation(null)),
        ["getCoinItemList"] = m => m.SendProtocol(new GetCoinItemList(null)),
        ["getDiaItem"] = m => m.SendProtocol(new GetDiaItem(null)),
        ["ExchangeDia2Coin"] = m => m.SendProtocol(new ExchangeDia2Coin(null, 5_000_000_000)),
        ["getPayMethodList"] = m => m.SendProtocol(new GetPayMethodList(Purchase, null)),
        ["ready4XimPay"] = m => m.SendProtocol(new Ready4XimPay("TSEL", "item-1", Purchase)),
        ["BuyCoinUseDiamond"] = m => m.BuyCoinUseDiamond("coin_10", null),
        ["getDiaAmount"] = m => m.GetDiaAmount(null),
        ["PaymentFindRoom"] = m => m.PaymentFindRoom(null),
        ["getStoreInformation_V2"] = m => m.StartRoutine(m.GetStoreInfo()),
        ["getLimitedOfferList"] = m => m.SendProtocol(new GetLimitedOfferList()),
        ["getLimitedOfferInfo"] = m => m.SendProtocol(new GetLimitedOfferInfo()),
        ["getPromotionInfo"] = m => m.SendProtocol(new GetPromotionInfo(8, true)),
        ["GetUserCardPack"] = m => m.SendProtocol(new GetUserCardPack(null)),
        ["PurchaseCardPack"] = m => m.SendProtocol(new PurchaseCardPack(null)),
        ["ActivateCardPack"] = m => m.SendProtocol(new ActivateCardPack(null, 401, () => { })),
        ["UseCoupon"] = m => m.SendProtocol(new UseCoupon(null, " Code-1 ")),
        ["GetZodiBankStatus"] = m => m.SendProtocol(new GetZodiBankStatus(null)),
        ["ResetZodiBank"] = m => m.SendProtocol(new ResetZodiBank(null)),
        ["addGoogleCPGLog"] = m => m.SendProtocol(new addGoogleCPGLog("utm_source=x")),
        ["GetPromotionTabInfo"] = m => m.GetPromotionTabInfo(null),
        ["GetPromotionTabDetailInfo"] = m => m.GetPromotionTabDetailInfo("3", "", null),
        ["GetDailyMission"] = m => m.GetDailyMission(null),
        ["ClaimDailyMission"] = m => m.ClaimDailyMission(2, null),
        ["FinishAppReview"] = m => m.FinishAppReview(null),
        ["UseDailySpin"] = m => m.RequestDailySpinResult(),
        ["GetDailyLogin"] = m => m.GetDailyLoginCount(),
        ["GetTimeFreeCoin"] = m => m.StartRoutine(m.GetTimeFreeCoin()),
        ["GetBankruptRecoveryCoin"] = m => m.StartRoutine(m.GetBankruptRecoveryCoin()),
        ["GetDailySpinExtraCoin"] = m => m.GetDailySpinExtraCoin(3_000_000_000),
        ["FinishWatchVideo"] = m => m.FinishWatchVideo(null),
        ["GetSpinInfo"] = m => m.SendProtocol(new GetSpinInfo(null)),
        ["UseFreeSpin"] = m => m.SendProtocol(new UseFreeSpin(null, null)),
        ["UsePremiumSpin"] = m => m.SendProtocol(new UsePremiumSpin(null, null)),
        ["GetSpinResult"] = m => m.SendProtocol(new GetSpinResult(null)),
        ["GetFreeCoinInfo"] = m => m.SendProtocol(new GetFreeCoinInfo(null)),
        ["GetAdVideoReward"] = m => m.SendProtocol(new GetAdVideoReward(null)),
        ["GetVipLounge_V2"] = m => m.SendProtocol(new GetVipLounge()),
        ["ReceiveVipPayBackInfo"] = m => m.SendProtocol(new ReceiveVipPayBackInfo(null)),
        ["GetWelcombackBonusInfo"] = m => m.SendProtocol(new GetWelcombackBonusInfo(null)),
        ["ReceiveWelcombackBonus"] = m => m.SendProtocol(new ReceiveWelcombackBonus(null)),
        ["GetCurrentTournametInfo"] = m => m.StartRoutine(m.GetCurrentTournametInfo(null)),
        ["GetCurrentRankList"] = m => m.StartRoutine(m.GetRankList(null, true)),
        ["GetPreviousRankList"] = m => m.StartRoutine(m.GetRankList(null, false)),
        ["GetRankRewardList"] = m => m.StartRoutine(m.GetRewardsList(null)),
    };

    /// <summary>
    /// Each row is key:kind pairs split by single blanks, with =value added where the value matters
    /// too. Names are case-sensitive, so countryCode and CountryCode are different keys. Lists come
    /// in two forms: TargetIDs:s=[5,6] is a string holding JSON text, while SendIDs:a is a real
    /// array. The coin and diamond amounts, such as 3000000000, lie above the 32-bit limit of
    /// 2147483647, so narrowing one to int would change the row. Values that depend on the device,
    /// such as DeviceID, are left unpinned.
    /// </summary>
    public static TheoryData<string, string> Table => new()
    {
        { "GetUserPropertyData", "Token:s DeviceID:s" },
        { "GetPlayerPropertyData", "PlayerID:n=42" },
        { "GetUserPropertyList", "Token:s" },
        { "BuyPropertyUseCoin", "Token:s PropertyID:n=3 TargetIDs:s=[5]" },
        { "BuyPropertyUseDiamond", "Token:s PropertyID:n=3 TargetIDs:s=[5,6]" },
        { "SellProperty", "Token:s PropertyID:n=3" },
        { "GetMyGirlList", "Token:s" },
        { "ChangeActiveGirl", "Token:s GirlID:n=2" },
        { "GetUserAchievement", "Token:s TargetID:n=42" },
        { "ReportUser", "Token:s TargetID:n=42 ReportType:s=PHOTO" },
        { "GetReportTypeList", "Token:s" },
        { "GetDropDownMenuList", "Token:s" },
        { "GetFriendRequestList", "Token:s DeviceID:s" },
        { "ListAllMyFriends", "Token:s" },
        { "LoadBlockList", "Token:s" },
        { "BlockPlayer", "Token:s TargetID:n=42" },
        { "UnblockPlayers", "Token:s TargetIDs:s=[5]" },
        { "LoadAllMessages", "Token:s" },
        { "ComposeMessageByNickname", "Token:s TargetNickname:s=Ayu Message:s" },
        { "ReadMessage", "Token:s InboxID:n=9" },
        { "DeleteMessages", "Token:s InboxIDs:s=[12,34]" },
        { "GetCSInfo", "Token:s" },
        { "SendGiftToFriend", "Token:s TargetID:n=42 GiftType:n=1 Value:n=3" },
        { "ListMyGift", "Token:s" },
        { "AcceptGift", "Token:s GiftIDs:s=[987]" },
        { "ShareFacebookAchievement", "Token:s AchievementID:n=11" },
        { "SendMysteriousGift (manager)", "Token:s RequestID:s=req-1 SendIDs:a=[\"fb1\",\"fb2\"]" },
        { "SendMysteriousGift", "Token:s RequestID:s=req-1 SendIDs:a=[\"fb1\"]" },
        { "GetSentGiftFacebookFriend", "Token:s" },
        { "GetGiftCoinList", "Token:s" },
        { "SendGiftCoin", "Token:s Receiver:n=42 Coin:n=10000000000" },
        { "GetGiftCoinLogs", "Token:s" },
        { "InviteFacebookFriends", "Token:s RequestID:s=req-2 InviteIDs:a=[\"fb1\"]" },
        { "GetFacebookInvite (manager)", "Token:s" },
        { "GetTotalInvite", "Token:s" },
        { "InputReferralCode (manager)", "Token:s ReferralCode:s=K100R042" },
        { "InviteFacebookFriends_v15", "Token:s RequestID:s=req-3 InternalCode:s=a01 InviteIDs:a=[\"fb1\",\"fb2\"]" },
        { "GetFacebookFriendsInfo", "Token:s Lang:n=0 NeedInviteList:s=Y" },
        { "GetFacebookFriendByMe", "Token:s" },
        { "GetFacebookFriendSavingReward", "Token:s" },
        { "GetReferralFriendsInfo", "Token:s Lang:n=0" },
        { "CalimReferralRewardSaving", "Token:s" },
        { "SaveReferralCode", "Token:s Lang:n=0 DeviceID:s ReferralCode:s=K100R042 LoginOs:s" },
        { "GetFacebookInvite", "Token:s" },
        { "InputReferralCode", "Token:s ReferralCode:s=K100R042" },
        { "BuyDiamondUseStore (android)", "Token:s StoreType:s=android Data1:s Data2:0 InternalCode:s=a01 LoginOs:s Lang:n=0 ProductKey:s=101" },
        { "BuyDiamondUseStore (ios)", "Token:s StoreType:s=ios Data1:s=receipt Data2:s=ld099a InternalCode:s=a01 LoginOs:s Lang:n=0 ProductKey:s=101" },
        { "ClaimPurchaseRecipe", "Token:s RecipeID:s=r-1" },
        { "addClientPaymentErrorLog", "Token:s errorLog:s" },
        { "getStoreInformationV2", "Token:s Lang:n=0 LoginOs:s CountryCode:s=ID" },
        { "getCoinItemList", "Token:s Lang:n=0 LoginOs:s" },
        { "getDiaItem", "Token:s Lang:n=0 LoginOs:s CountryCode:s=ID" },
        { "ExchangeDia2Coin", "Token:s Lang:n=0 DiaAmount:n=5000000000" },
        { "getPayMethodList", "Token:s productKey:s=101 promotionKey:s=7 countryCode:s=ID loginOS:s" },
        { "ready4XimPay", "Token:s opCode:s=TSEL productKey:s=101 itemCode:s=item-1 internalCode:s=a01 loginOS:s" },
        { "BuyCoinUseDiamond", "Token:s Lang:n=0 StoreID:s=coin_10" },
        { "getDiaAmount", "Token:s" },
        { "PaymentFindRoom", "Token:s" },
        { "getStoreInformation_V2", "Token:s LoginOs:s CountryCode:s=ID Lang:n=0" },
        { "getLimitedOfferList", "CountryCode:s= LoginOs:s Token:s" },
        { "getLimitedOfferInfo", "CountryCode:s=ID LoginOs:s Token:s" },
        { "getPromotionInfo", "Token:s Lang:n=0 LoginOs:s CountryCode:s=ID PromotionKey:n=8" },
        { "GetUserCardPack", "Token:s LoginOs:s CountryCode:s=" },
        { "PurchaseCardPack", "Token:s LoginOs:s CountryCode:s=" },
        { "ActivateCardPack", "Token:s ProductKey:n=401" },
        { "UseCoupon", "Token:s CouponCode:s= Code-1  LoginOs:s" },
        { "GetZodiBankStatus", "Token:s CountryCode:s=ID LoginOs:s" },
        { "ResetZodiBank", "Token:s CountryCode:s=ID LoginOs:s" },
        { "addGoogleCPGLog", "deviceID:s referer:s=utm_source=x" },
        { "GetPromotionTabInfo", "Token:s" },
        { "GetPromotionTabDetailInfo", "Token:s tab_id:s=3 promo_date_txt:s= Version:s=1.0.0" },
        { "GetDailyMission", "Token:s" },
        { "ClaimDailyMission", "Token:s Slot:n=2" },
        { "FinishAppReview", "Token:s" },
        { "UseDailySpin", "Token:s" },
        { "GetDailyLogin", "Token:s" },
        { "GetTimeFreeCoin", "Token:s" },
        { "GetBankruptRecoveryCoin", "Token:s" },
        { "GetDailySpinExtraCoin", "Token:s ExtraCoin:n=3000000000" },
        { "FinishWatchVideo", "Token:s" },
        { "GetSpinInfo", "Token:s" },
        { "UseFreeSpin", "Token:s" },
        { "UsePremiumSpin", "Token:s" },
        { "GetSpinResult", "Token:s" },
        { "GetFreeCoinInfo", "Token:s LoginOs:s" },
        { "GetAdVideoReward", "Token:s" },
        { "GetVipLounge_V2", "Token:s Lang:n=0 LoginOs:s" },
        { "ReceiveVipPayBackInfo", "Token:s" },
        { "GetWelcombackBonusInfo", "Token:s" },
        { "ReceiveWelcombackBonus", "Token:s" },
        { "GetCurrentTournametInfo", "Token:s Lang:n=0" },
        { "GetCurrentRankList", "Token:s Lang:n=0" },
        { "GetPreviousRankList", "Token:s Lang:n=0" },
        { "GetRankRewardList", "Token:s Lang:n=0" },
    };

    /// <summary>
    /// The theory walks the rows, so a start without a row would silently never run; this test
    /// catches that. The opposite gap needs no check here, because a row without a start throws in
    /// the theory's lookup.
    /// </summary>
    [Fact]
    public void Every_started_request_has_a_golden_row()
    {
        var rows = Table.Select(r => (string)r[0]).ToHashSet();
        // Starts is filled through its indexer, so a repeated name does not throw: the later entry
        // replaces the earlier one, and this check sees just one key. Names have to be kept
        // distinct by hand.
        Assert.All(Starts.Keys, k => Assert.Contains(k, rows));
    }

    /// <summary>
    /// Runs one case per row. Country, token and billing path are put in place before the call is
    /// started, since the request is built from such state and the rows pin some of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public async Task Each_request_puts_its_keys_in_order_with_their_types(string name, string golden)
    {
        // Each row gets its own host and stub, so the first request taken from the queue belongs
        // to this case and not to an earlier one.
        await using var h = TestHost.Client();
        var stub = h.UseStub();
        // Gives the rows that pin a country a known value to expect, as in CountryCode:s=ID.
        h.Manager.countryCode = "ID";
        PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, Token);
        // The GUID gives each case a billing record file of its own, so the purchase cases cannot
        // pick up a record left by another run. The path is static, which is why the finally block
        // has to clear it.
        BillingManager.RecordFilePath = Path.Combine(Path.GetTempPath(), "vorna-shape-" + Guid.NewGuid().ToString("N"));
        try
        {
            // An unknown name throws here. The call sits inside the try so that the billing
            // cleanup runs even when starting the request fails.
            Starts[name](h.Manager);
            JsonObject? sent = null;
            // Sending is asynchronous, so the host is run until something arrives. The condition
            // also does the taking: the first successful TryDequeue fills sent and ends the wait.
            await h.RunUntil(() => stub.Requests.TryDequeue(out sent), name);
            // Only the first request is compared, but the host is still settled so that work begun
            // by the call can finish before the billing cleanup below.
            await h.Settle();

            // Several cases can share one action word. A suffix after a blank keeps their names
            // apart and is cut off here: "InputReferralCode (manager)" and "InputReferralCode"
            // both expect the action InputReferralCode.
            var action = name.Split(' ')[0];
            Assert.NotNull(sent);
            // JsonObject keeps its keys in the order they were read, so the first entry really is
            // the first key of the body. This must hold before Describe is called, because
            // Describe skips the first entry without looking at it.
            Assert.Equal("Action", sent.First().Key);
            Assert.Equal(action, (string)sent["Action"]!);
            // The row is passed in as well as compared, since Describe needs it to know which
            // values to print. One string comparison then covers missing keys, extra keys, order,
            // kinds and pinned values.
            Assert.Equal(golden, Describe(sent, golden));
        }
        finally
        {
            // Placed in the finally block so that a failing row leaves neither a record file nor a
            // static path behind for the next one. The path is cleared last because the existence
            // check and the delete still read it.
            BillingManager.Discard();
            if (File.Exists(BillingManager.RecordFilePath)) File.Delete(BillingManager.RecordFilePath);
            BillingManager.RecordFilePath = null;
        }
    }

    // Writes the request in the golden form; a value is shown where the golden row pins one.
    static string Describe(JsonObject sent, string golden)
    {
        // Collects the names of the keys whose value counts. For "Token:s TargetID:n=42" the
        // result is just TargetID. Cutting at the first colon keeps this right when the value
        // itself holds an equals sign, as in referer:s=utm_source=x. A value with blanks, such as
        // the coupon code, is split into several pieces, but its first piece still yields the key
        // name, and the stray pieces without an equals sign are filtered out.
        var pinned = golden.Split(' ').Where(t => t.Contains('=')).Select(t => t.Split(':')[0]).ToHashSet();
        var parts = new List<string>();
        // Leaves out the action word, which the caller has already checked.
        foreach (var (key, value) in sent.Skip(1))
        {
            // A JSON null is held as a C# null in a JsonObject, so the kind is null as well and
            // becomes 0, as the android row expects for Data2. A nested object becomes "?", which
            // no row contains, so such a request fails the comparison.
            var kind = value?.GetValueKind() switch
            {
                JsonValueKind.String => "s", JsonValueKind.Number => "n", JsonValueKind.Array => "a",
                JsonValueKind.True or JsonValueKind.False => "b", null or JsonValueKind.Null => "0", _ => "?",
            };
            // The token is checked here for every row that has one. Requests without it, such as
            // GetPlayerPropertyData, simply never reach this check; a Token that should be there
            // but is missing shows up in the comparison of the rows.
            if (key == "Token") Assert.Equal(Token, (string)value!);
            // Strings are taken without their JSON quotes, so InboxIDs prints as [12,34]. Arrays
            // and numbers use their compact JSON text, which keeps the inner quotes: SendIDs
            // prints as ["fb1"]. A row has to be written in the same form, without blanks after
            // commas.
            var text = kind == "s" ? (string)value! : value?.ToJsonString() ?? "";
            // With TargetID pinned, a sent 42 becomes TargetID:n=42, while an unpinned DeviceID
            // becomes DeviceID:s whatever its value. A wrong value in a pinned key is printed as
            // sent, so the failure message shows it beside the expected one.
            parts.Add(pinned.Contains(key) ? $"{key}:{kind}={text}" : $"{key}:{kind}");
        }
        // The parts stay in the order sent, so two swapped keys give a different text and fail. A
        // coupon code ending in a blank produces two blanks in a row here, and its golden row has
        // to contain both.
        return string.Join(' ', parts);
    }
}
