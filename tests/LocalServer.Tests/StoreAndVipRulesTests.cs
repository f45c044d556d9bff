/*
 * Runs purchases, coupons and weekly payback against a live test server, from the request a client
 * sends to the balances left in the store. Each test starts a server on a movable clock set to a
 * Wednesday, registers a guest and posts actions with that guest's token. Purchases go through
 * Receipt, which builds a signed sandbox receipt for an order ID and product code. Some steps call
 * ZodiBank or VipActions directly to stand for play, then read the effect back through the web
 * actions. Refusals are checked by error code, successes through Ok, which fails the test on an
 * error reply.
 */
using System.Text.Json.Nodes;

namespace Vorna.LocalServer.Tests;

/// <summary>The store's products and pay methods, the Zodi bank's levels, card packs, coupons, and the VIP grades and payback.</summary>
public class StoreAndVipRulesTests
{
    // A Wednesday.
    static Task<(TestServer Server, MovableTime Clock)> Start() => WebActionRulesTests.Start(new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.Zero));

    static JsonObject Ask(string action, string token, params (string Key, JsonNode? Value)[] keys) => WebActionRulesTests.Ask(action, token, keys);

    static Task<Reply> Post(TestServer s, JsonObject request) => WebActionRulesTests.Post(s, request);

    static JsonObject PayMethods(string token, string key) =>
        Ask("getPayMethodList", token, ("productKey", key), ("promotionKey", "0"), ("countryCode", "ID"), ("loginOS", "other"));

    /// <summary>
    /// The order ID identifies the purchase: a test uses a fresh one for each purchase, and sends
    /// one twice only to show that the repeat is refused.
    /// </summary>
    static JsonObject Receipt(string token, string orderId, string productCode)
    {
        var (receipt, signature) = SandboxReceipts.Android(TestServer.Options(), orderId, productCode);
        return Ask("BuyDiamondUseStore", token, ("StoreType", "android"), ("Data1", receipt), ("Data2", signature), ("InternalCode", "a01"),
            ("LoginOs", "other"), ("Lang", 0), ("ProductKey", "0"));
    }

    [Fact]
    public async Task Every_store_row_can_be_paid_through_the_sandbox_and_a_coin_product_is_credited_once()
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (id, token) = await server.RegisterGuestAsync();

        var info = (await Post(server, Ask("getStoreInformationV2", token, ("Lang", 0), ("LoginOs", "other"), ("CountryCode", "ID")))).Ok();
        var rows = info["items"]!.AsArray().Select(i => i!.AsObject()).ToList();
        Assert.Contains(rows, r => (string?)r["productType"] == "Coin");
        Assert.Contains(rows, r => (string?)r["productType"] == "Dia");
        foreach (var row in rows)
        {
            // The product key is sent as text whatever its JSON type in the row, hence ToString.
            // The reply must name the same product code and sale price as the row, so the list and
            // the payment question cannot drift apart.
            var methods = (await Post(server, PayMethods(token, (string)row["productKey"]!.ToString()))).Ok();
            Assert.Empty(methods["ximpay"]!.AsArray());
            Assert.Equal((string?)row["productCode"], (string?)methods["organic"]!["itemCode"]);
            Assert.Equal((long)row["price"]!["sale"]!, (long)(float)methods["organic"]!["priceSale"]!);
            Assert.Matches("^DTIR00[1-4]0$", (string)row["displayTier"]!);
        }

        // The same receipt is posted twice. The first adds the reward to the guest's starting
        // 100,000 coins; the second gets E932, and the stored balance must still hold a single
        // reward.
        var coins = rows.First(r => (string?)r["productType"] == "Coin");
        var bought = (await Post(server, Receipt(token, "GPA.coin-1", (string)coins["productCode"]!))).Ok();
        var again = await Post(server, Receipt(token, "GPA.coin-1", (string)coins["productCode"]!));

        Assert.Equal(100_000 + (long)coins["reward"]!["value"]!, (long)bought["InHandMoney"]!);
        Assert.Equal("E932", again.ErrorCode);
        Assert.Equal(100_000 + (long)coins["reward"]!["value"]!, server.Store.Coins.GetCoins(id));
    }

    /// <summary>
    /// An unlisted number, a text that is no number and a negative number all end in the same error
    /// code, so a malformed key is answered like an unknown one.
    /// </summary>
    [Theory]
    [InlineData("99999", "E503")]
    [InlineData("abc", "E503")]
    [InlineData("-201", "E503")]
    public async Task A_pay_method_question_for_no_product_is_refused(string key, string code)
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (_, token) = await server.RegisterGuestAsync();
        Assert.Equal(code, (await Post(server, PayMethods(token, key))).ErrorCode);
    }

    [Fact]
    public async Task The_zodi_bank_is_bought_out_from_its_minimum_rises_a_level_and_resets_one_level_down()
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (id, token) = await server.RegisterGuestAsync();
        JsonObject Status() => Ask("GetZodiBankStatus", token, ("CountryCode", ""), ("LoginOs", "other"));
        JsonObject Reset() => Ask("ResetZodiBank", token, ("CountryCode", ""), ("LoginOs", "other"));

        // Below the minimum the bank cannot be bought, and at the lowest level it cannot be reset.
        ZodiBank.CollectLoss(server.Store, id, -500_000);
        // Losses are passed as negative amounts and a tenth goes into the bank: 500,000 lost
        // leaves 50,000, which is still too little to buy.
        Assert.Equal(50_000, ZodiBank.Balance(server.Store, id));
        Assert.Equal("E712", (await Post(server, PayMethods(token, StoreCatalog.ZodiKey.ToString()))).ErrorCode);
        Assert.Equal("E712", (await Post(server, Reset())).ErrorCode);

        // At a tenth this loss would add 5,000,000, but the balance stops at the level's Maximum.
        // CanReset stays 0 because there is no lower level to go to.
        ZodiBank.CollectLoss(server.Store, id, -50_000_000);
        var full = (await Post(server, Status())).Ok();
        Assert.Equal((ZodiBank.Levels[0].Maximum, 0), ((long)full["ZodiBalance"]!, (int)full["CanReset"]!));
        var methods = (await Post(server, PayMethods(token, StoreCatalog.ZodiKey.ToString()))).Ok();
        Assert.Equal(ZodiBank.Levels[0].Price, (long)(float)methods["organic"]!["priceSale"]!);

        // Buying pays out the whole balance as GainCoin, empties the bank and raises the grade
        // from 0 to 1, all in one reply.
        var bought = (await Post(server, Receipt(token, "GPA.zodi-1", "ld199z"))).Ok();
        Assert.Equal((ZodiBank.Levels[0].Maximum, 1, 0L), ((long)bought["GainCoin"]!, (int)bought["ZodiGrade"]!, (long)bought["ZodiBalance"]!));

        // The bank was just emptied, so a tenth of 25,000,000 gives exactly 2,500,000, below the
        // new level's Maximum. AfterBalance announces what a reset would leave.
        ZodiBank.CollectLoss(server.Store, id, -25_000_000);
        var level1 = (await Post(server, Status())).Ok();
        Assert.Equal((2_500_000L, 1, ZodiBank.Levels[1].Maximum), ((long)level1["ZodiBalance"]!, (int)level1["CanReset"]!, (long)level1["Maximum"]!));
        Assert.Equal((int)ZodiBank.Levels[0].Maximum, (int)level1["AfterBalance"]!);

        // A reset drops the grade to 0 and sets the balance to that level's Maximum, as
        // AfterBalance promised. Being at the lowest level again, the next reset is refused.
        var reset = (await Post(server, Reset())).Ok();
        Assert.Equal((0, (int)ZodiBank.Levels[0].Maximum), ((int)reset["ZodiGrade"]!, (int)reset["ZodiBalance"]!));
        Assert.Equal("E712", (await Post(server, Reset())).ErrorCode);
    }

    [Fact]
    public async Task Card_packs_carry_the_design_keys_and_a_bought_pack_activates()
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (_, token) = await server.RegisterGuestAsync();
        var packs = (await Post(server, Ask("GetUserCardPack", token))).Ok()["Data"]!.AsArray();
        Assert.All(packs, p => Assert.InRange((int)p!["productKey"]!, 236, 240));

        // Activation needs a purchase first: the same request for key 238 gives E503 here and
        // succeeds once the receipt for ld_card_myth has been accepted.
        Assert.Equal("E503", (await Post(server, Ask("ActivateCardPack", token, ("ProductKey", 238)))).ErrorCode);
        (await Post(server, Receipt(token, "GPA.pack-1", "ld_card_myth"))).Ok();
        var active = (await Post(server, Ask("ActivateCardPack", token, ("ProductKey", 238)))).Ok();
        var after = (await Post(server, Ask("GetUserCardPack", token))).Ok()["Data"]!.AsArray();

        // TimeLeft is in seconds, so the days are multiplied by 86,400. The full span is expected
        // because the clock has not been moved since activation.
        Assert.Equal(StoreCatalog.CardPackDays * 86_400L, (long)active["TimeLeft"]!);
        Assert.Equal(1, (int)after.Single(p => (int)p!["productKey"]! == 238)!["IsUsed"]!);
        Assert.Equal("E503", (await Post(server, Ask("ActivateCardPack", token, ("ProductKey", 401)))).ErrorCode);
    }

    /// <summary>
    /// The reward type is lower case here, "coin" or "dia", unlike the store rows' "Coin" and
    /// "Dia"; the comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("LOCAL-COINS", "coin")]
    [InlineData("LOCAL-DIAMONDS", "dia")]
    public async Task A_coupon_names_its_reward_in_the_clients_spelling(string code, string type)
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (_, token) = await server.RegisterGuestAsync();
        var reply = (await Post(server, Ask("UseCoupon", token, ("CouponCode", code), ("LoginOs", "other")))).Ok();
        Assert.Equal(type, (string?)reply["RwdType"]);
    }

    [Fact]
    public async Task The_lounge_lists_eight_grades_and_the_payback_is_received_once_a_week()
    {
        var (server, clock) = await Start();
        await using var __ = server;
        var (id, token) = await server.RegisterGuestAsync();
        JsonObject Lounge() => Ask("GetVipLounge_V2", token, ("Lang", 0), ("LoginOs", "other"));

        var plain = (await Post(server, Lounge())).Ok();
        Assert.Equal([10, 20, 30, 40, 50, 60, 70, 80], plain["vipGradeInfo"]!.AsArray().Select(g => (int)g!["grade"]!));
        Assert.Equal(0, (int)plain["user"]!["vip"]!["grade"]!);
        // A guest without a VIP grade gets E712, while a VIP who has already received this week's
        // payback gets E711 further down.
        Assert.Equal("E712", (await Post(server, Ask("ReceiveVipPayBackInfo", token))).ErrorCode);

        // A purchase makes the player a VIP and fills the box from its coins; play adds to it.
        (await Post(server, Receipt(token, "GPA.coin-2", "coin_200"))).Ok();
        VipActions.AccruePayBack(server.Store, id, 10_000);
        var vip = (await Post(server, Lounge())).Ok()["user"]!;
        // The percentage is taken of the 2,800,000 coins bought, multiplying before the integer
        // division so that no fraction is lost early. The 10,000 accrued from play is added whole.
        long expected = 2_800_000 * VipActions.PayBackPurchasePercent / 100 + 10_000;
        Assert.Equal((20, 1, (int)expected), ((int)vip["vip"]!["grade"]!, (int)vip["payBack"]!["canTake"]!, (int)vip["payBack"]!["balance"]!));

        var lobby = (await Post(server, Ask("GetSpecialEventNumbers", token, ("LoginOs", "other")))).Ok()["vip"]!["payBack"]!;
        // The lobby sends the balance as a string where the lounge sends a number, so the two are
        // read differently.
        Assert.Equal((1, expected.ToString()), ((int)lobby["canTake"]!, (string?)lobby["balance"]));
        var coins = server.Store.Coins.GetCoins(id);
        var paid = (await Post(server, Ask("ReceiveVipPayBackInfo", token))).Ok();
        // These 5,000 arrive after the payout. The second request is refused although the box is
        // not empty, and the coins must wait there for the next week.
        VipActions.AccruePayBack(server.Store, id, 5_000);
        var second = await Post(server, Ask("ReceiveVipPayBackInfo", token));
        // leftSec counts down to the week's end: 14 hours of Wednesday and four full days make
        // 50,400 + 345,600 = 396,000 seconds.
        var later = (await Post(server, Lounge())).Ok()["user"]!["payBack"]!;

        Assert.Equal((int)expected, (int)paid["payBack"]!["payBackBalance"]!);
        Assert.Equal(coins + expected, server.Store.Coins.GetCoins(id));
        Assert.Equal("E711", second.ErrorCode);
        // Wednesday 10:00 to Monday 00:00.
        Assert.Equal((0, 4 * 86_400f + 14 * 3_600f), ((int)later["canTake"]!, (float)later["leftSec"]!));

        // One second into Monday UTC a new week has begun, so the box can be received again and
        // pays just the 5,000 left over.
        clock.Now = new DateTimeOffset(2026, 12, 28, 0, 0, 1, TimeSpan.Zero);
        var nextWeek = (await Post(server, Ask("ReceiveVipPayBackInfo", token))).Ok();
        Assert.Equal(5_000, (int)nextWeek["payBack"]!["payBackBalance"]!);
    }
}
