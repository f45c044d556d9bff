/*
 * Sends action requests to /GameData.php as newly registered guests, then compares the replies
 * with the balances and belongings held in the server's store. Start gives a test its own server
 * and a clock it can move, Ask builds the request body and Post sends it. Some starting state,
 * such as diamonds, gifts and settled hands, is written directly through server.Store, and the
 * next request must see it. A guest begins with 100,000 coins, which the expected sums build on,
 * and a refusal is recognised by its ErrorCode.
 */
using System.Text.Json.Nodes;

namespace Vorna.LocalServer.Tests;

/// <summary>The rules the lobby, social, store and event actions keep in the store: once-only rewards, day limits, and money that never moves twice.</summary>
public class WebActionRulesTests
{
    /// <summary>
    /// The caller owns the returned server and has to dispose it, which the tests do with an await
    /// using on the tuple's first part. The default time is fixed at 10:00 UTC, so day limits do
    /// not depend on when the tests run, and adding whole days lands on the same hour of a later
    /// day.
    /// </summary>
    internal static async Task<(TestServer Server, MovableTime Clock)> Start(DateTimeOffset? at = null)
    {
        var clock = new MovableTime(at ?? new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero));
        var options = TestServer.Options();
        // The clock goes in before the start, and the same instance is returned, so a later
        // assignment to Now changes the time the running server reads.
        options.Time = clock;
        return (await TestServer.StartAsync(options), clock);
    }

    /// <summary>
    /// Extra keys are set through the indexer, so a repeated key replaces the earlier value, even
    /// Action or Token. A JsonNode can have only one parent, so a node already placed in one
    /// request cannot be passed to another; plain numbers and strings convert to fresh nodes.
    /// </summary>
    internal static JsonObject Ask(string action, string token, params (string Key, JsonNode? Value)[] keys)
    {
        var o = new JsonObject { ["Action"] = action, ["Token"] = token };
        foreach (var (k, v) in keys) o[k] = v;
        return o;
    }

    /// <summary>
    /// Does not judge the outcome: the caller either takes Ok() or reads ErrorCode for an expected
    /// refusal.
    /// </summary>
    internal static Task<Reply> Post(TestServer s, JsonObject request) => s.PostAsync("/GameData.php", request);

    [Fact]
    public async Task The_free_spin_comes_once_a_day_and_the_paid_spin_needs_diamonds()
    {
        var (server, clock) = await Start();
        await using var _ = server;
        var (id, token) = await server.RegisterGuestAsync();

        var first = (await Post(server, Ask("UseFreeSpin", token))).Ok();
        Assert.Equal("E711", (await Post(server, Ask("UseFreeSpin", token))).ErrorCode);
        Assert.Equal("E502", (await Post(server, Ask("UsePremiumSpin", token))).ErrorCode);
        // Grants exactly the price of one paid spin, so the zero diamonds checked below prove that
        // the full price was taken once.
        server.Store.Coins.ChangeDiamonds(id, RewardActions.PremiumSpinDiamonds);
        var paid = (await Post(server, Ask("UsePremiumSpin", token))).Ok();
        Assert.Equal(server.Store.Coins.GetCoins(id), (long)paid["NewBalance"]!);
        // The two refused spins must add nothing. If the free spin gave 2,000 and the paid one
        // 5,000, the balance would be 107,000.
        Assert.Equal(100_000 + (long)first["TotalReward"]! + (long)paid["TotalReward"]!, server.Store.Coins.GetCoins(id));
        Assert.Equal(0, server.Store.Coins.GetDiamonds(id));

        clock.Now = clock.Now.AddDays(1);
        // Asked before the day's free spin is used, so it shows that the new day alone makes the
        // spin available again.
        var nextDay = (await Post(server, Ask("GetSpinInfo", token))).Ok();
        (await Post(server, Ask("UseFreeSpin", token))).Ok();
        var after = (await Post(server, Ask("GetSpinInfo", token))).Ok();

        Assert.Equal(1, (int)nextDay["FreeStatus"]!);
        // Three spins were made but the streak is 2: it counts the two days with a free spin, and
        // the paid spin does not lengthen it.
        Assert.Equal((0, 2), ((int)after["FreeStatus"]!, (int)after["DailyStreak"]!));
    }

    [Fact]
    public async Task The_extra_coins_of_a_spin_are_decided_by_the_server_and_given_once()
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (id, token) = await server.RegisterGuestAsync();
        var spin = (await Post(server, Ask("UseFreeSpin", token))).Ok();

        // The huge ExtraCoin must have no effect, as the amount paid is the TotalReward of the
        // spin just made.
        var extra = (await Post(server, Ask("GetDailySpinExtraCoin", token, ("ExtraCoin", 999_999_999L)))).Ok();
        var again = await Post(server, Ask("GetDailySpinExtraCoin", token, ("ExtraCoin", 5L)));

        Assert.Equal((long)spin["TotalReward"]!, (long)extra["ExtraCoin"]!);
        Assert.Equal("E711", again.ErrorCode);
        // The reward is counted twice, once for the spin and once for the extra. A reward of 2,000
        // would give 104,000, and the refused repeat adds nothing.
        Assert.Equal(100_000 + 2 * (long)spin["TotalReward"]!, server.Store.Coins.GetCoins(id));
    }

    [Fact]
    public async Task A_referral_code_is_entered_once_never_the_own_and_its_reward_is_claimed_once()
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (referrer, referrerToken) = await server.RegisterGuestAsync();
        var (_, newcomerToken) = await server.RegisterGuestAsync();
        var code = (string)(await Post(server, Ask("GetReferralFriendsInfo", referrerToken, ("Lang", 0)))).Ok()["referralCode"]!;

        // The owner's own code is refused before anyone has used it, so the refusal cannot come
        // from an earlier entry.
        Assert.Equal("E605", (await Post(server, Ask("InputReferralCode", referrerToken, ("ReferralCode", code)))).ErrorCode);
        // The code is lower-cased on purpose, since matching must ignore case. The newcomer gets
        // 10,000 on top of the first 100,000.
        Assert.Equal(110_000, (long)(await Post(server, Ask("InputReferralCode", newcomerToken, ("ReferralCode", code.ToLowerInvariant())))).Ok()["InHandMoney"]!);
        Assert.Equal("E605", (await Post(server, Ask("InputReferralCode", newcomerToken, ("ReferralCode", code)))).ErrorCode);
        // Once a code has been entered, a different one gets the same E605 as a repeat of the
        // first.
        Assert.Equal("E605", (await Post(server, Ask("InputReferralCode", newcomerToken, ("ReferralCode", "K100X001")))).ErrorCode);
        var claim = (await Post(server, Ask("CalimReferralRewardSaving", referrerToken))).Ok();
        // A claim with nothing left to collect is still answered as a success, with a RewardValue
        // of 0, unlike the actions that refuse a repeat with E711.
        var second = (await Post(server, Ask("CalimReferralRewardSaving", referrerToken))).Ok();

        Assert.Equal((5_000L, 0L), ((long)claim["RewardValue"]!, (long)second["RewardValue"]!));
        Assert.Equal(105_000, server.Store.Coins.GetCoins(referrer));
    }

    [Fact]
    public async Task A_gift_accepted_from_two_posts_at_once_is_credited_once()
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (id, token) = await server.RegisterGuestAsync();
        var gift = server.Store.Gifts.AddGift(id, 0, 0, 3_000);

        // Six requests are started before any is awaited, so they compete for the same gift.
        // GiftIDs is a JSON array written as text, not an array node.
        var replies = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Post(server, Ask("AcceptGift", token, ("GiftIDs", $"[{gift}]")))));

        Assert.Single(replies, r => r.ErrorCode == null);
        // One credit of 3,000 gives 103,000; six would have given 118,000. The balance is checked
        // besides the replies because a refused request could still have paid.
        Assert.Equal(103_000, server.Store.Coins.GetCoins(id));
    }

    [Fact]
    public async Task A_coin_gift_that_cannot_be_paid_moves_nothing_and_amounts_not_offered_are_refused()
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (id, token) = await server.RegisterGuestAsync();
        var (friend, _) = await server.RegisterGuestAsync();

        Assert.Equal("E006", (await Post(server, Ask("SendGiftCoin", token, ("Receiver", friend), ("Coin", 12_345L)))).ErrorCode);
        // The guest holds exactly 100,000 coins, so the coin amount alone could be covered; it is
        // the missing diamonds that stop the gift.
        Assert.Equal("E502", (await Post(server, Ask("SendGiftCoin", token, ("Receiver", friend), ("Coin", 100_000L)))).ErrorCode);   // its fee is in diamonds
        // Here the receiver is the sender, which is refused although 10,000 coins are at hand.
        Assert.Equal("E501", (await Post(server, Ask("SendGiftCoin", token, ("Receiver", id), ("Coin", 10_000L)))).ErrorCode);

        // Both sides are checked, since a half-finished transfer could take from the sender or pay
        // the friend alone.
        Assert.Equal((100_000L, 100_000L), (server.Store.Coins.GetCoins(id)!.Value, server.Store.Coins.GetCoins(friend)!.Value));
    }

    [Fact]
    public async Task A_property_given_to_a_friend_leaves_the_giver_and_waits_in_the_friends_gift_box()
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (id, token) = await server.RegisterGuestAsync();
        var (friend, friendToken) = await server.RegisterGuestAsync();
        (await Post(server, Ask("BuyPropertyUseCoin", token, ("PropertyID", 4), ("TargetIDs", $"[{id}]")))).Ok();
        // The giver already owns the property at this point, so what is missing is the friendship
        // made in the next two steps.
        Assert.Equal("E610", (await Post(server, Ask("SendGiftToFriend", token, ("TargetID", friend), ("GiftType", 1), ("Value", 4L)))).ErrorCode);
        server.Store.Friends.RequestFriend(id, friend);
        // The argument order turns round: the request names the asker first, the answer names the
        // one who answers first.
        server.Store.Friends.AnswerFriendRequest(friend, id, approve: true);

        (await Post(server, Ask("SendGiftToFriend", token, ("TargetID", friend), ("GiftType", 1), ("Value", 4L)))).Ok();
        // Only one was bought and it left the giver when the first gift was sent, so a second gift
        // fails even though the friend has not accepted yet.
        Assert.Equal("E602", (await Post(server, Ask("SendGiftToFriend", token, ("TargetID", friend), ("GiftType", 1), ("Value", 4L)))).ErrorCode);
        var box = (await Post(server, Ask("ListMyGift", friendToken))).Ok();
        // The id is read from the friend's own list because the sending reply is not used for it.
        // The box holds just this one gift, so the first entry is the right one.
        var giftId = (long)box["Data"]![0]!["GiftID"]!;
        (await Post(server, Ask("AcceptGift", friendToken, ("GiftIDs", $"[{giftId}]")))).Ok();

        Assert.Empty(server.Store.Property.Properties(id));
        Assert.Equal([(4, 1)], server.Store.Property.Properties(friend));
    }

    // The gift box's request names no language: its description follows the language the session last named, and a
    // "Lang" that is no language number (out of range, or text) leaves the session's as it was.
    [Theory]
    [InlineData(new object[0], "Gifts from friends and the system.")]
    [InlineData(new object[] { 0 }, "Gifts from friends and the system.")]
    [InlineData(new object[] { 1 }, "Gifts from friends and the system.")]
    [InlineData(new object[] { 2 }, "来自好友和系统的礼物。")]
    [InlineData(new object[] { 1, 2 }, "来自好友和系统的礼物。")]
    [InlineData(new object[] { 2, 0 }, "Gifts from friends and the system.")]
    [InlineData(new object[] { 2, 7 }, "来自好友和系统的礼物。")]
    [InlineData(new object[] { 2, "0" }, "来自好友和系统的礼物。")]
    public async Task The_gift_box_describes_itself_in_the_language_the_session_named(object[] named, string others)
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (_, token) = await server.RegisterGuestAsync();
        var (_, otherToken) = await server.RegisterGuestAsync();
        (await Post(server, Ask("GetSpecialEventNumbers", otherToken, ("Lang", 1)))).Ok(); // another player's language is his own
        // The languages are sent in order and the last valid one counts: 2 then 0 ends in English,
        // while 2 then 7 stays with 2. A string case is sent as JSON text, so "0" is not the
        // number 0. The replies are not checked, as only the language left behind matters.
        foreach (var lang in named)
            await Post(server, Ask("GetSpecialEventNumbers", token, ("Lang", lang is int n ? JsonValue.Create(n) : JsonValue.Create((string)lang))));

        var box = (await Post(server, Ask("ListMyGift", token))).Ok()["BoxMessage"]!;

        // The "id" text is the same in all cases, and only the "eng" entry follows the session.
        // After language 2 that entry holds the Chinese text despite its key.
        Assert.Equal(("Hadiah dari teman dan sistem.", others), ((string)box["id"]!, (string)box["eng"]!));
    }

    [Fact]
    public async Task A_mission_is_claimed_once_after_its_hands_and_the_welcome_back_bonus_once_a_week()
    {
        var (server, clock) = await Start();
        await using var __ = server;
        var (id, token) = await server.RegisterGuestAsync();

        Assert.Equal("E712", (await Post(server, Ask("ClaimDailyMission", token, ("Slot", 2)))).ErrorCode);
        // The settlement adds its 500 coins to the balance as well as counting as a played hand,
        // which is why the final sum starts from 100,500.
        server.Store.Coins.RecordHandSettlement(new HandSettlement(1, [new SeatSettlement(id, 500, 10, Won: true)]));
        // Read between the hand and the claim. The reply is a bare array counted from zero, so
        // slot 2 is index 1.
        var missions = (await Post(server, Ask("GetDailyMission", token))).Json.AsArray();
        (await Post(server, Ask("ClaimDailyMission", token, ("Slot", 2)))).Ok();
        Assert.Equal("E711", (await Post(server, Ask("ClaimDailyMission", token, ("Slot", 2)))).ErrorCode);
        Assert.Equal((1, 1), ((int)missions[1]!["Current"]!, (int)missions[1]!["Target"]!));

        var bonus = (await Post(server, Ask("ReceiveWelcombackBonus", token))).Ok()["inHandMoney"]!;
        Assert.Equal("E711", (await Post(server, Ask("ReceiveWelcombackBonus", token))).ErrorCode);
        // Seven days is the least the test proves to be enough; the refusal before it came with no
        // time passed.
        clock.Now = clock.Now.AddDays(7);
        (await Post(server, Ask("ReceiveWelcombackBonus", token))).Ok();

        Assert.Equal(VipActions.WelcomeBackBonus, (long)bonus["to"]! - (long)bonus["from"]!);
        // Adds up the 100,000 start, 500 from the hand, 10,000 for the mission and two bonuses.
        // The refused claims in between must leave no trace.
        Assert.Equal(100_500 + 10_000 + 2 * VipActions.WelcomeBackBonus, server.Store.Coins.GetCoins(id));
    }

    [Fact]
    public async Task The_coin_mission_counts_the_coins_won_today_and_pays_its_diamonds_once()
    {
        var (server, clock) = await Start();
        await using var __ = server;
        var (id, token) = await server.RegisterGuestAsync();
        server.Store.Coins.RecordHandSettlement(new HandSettlement(1, [new SeatSettlement(id, 30_000, 10, Won: true)]));
        // The net result of both hands is 10,000, yet the mission below must show 30,000, because
        // only winning hands count.
        server.Store.Coins.RecordHandSettlement(new HandSettlement(1, [new SeatSettlement(id, -20_000, 10, Won: false)]));

        var mission = (await Post(server, Ask("GetDailyMission", token))).Json.AsArray()[2]!;
        Assert.Equal((11, 30_000L, 50_000L), ((int)mission["MissonID"]!, (long)mission["Current"]!, (long)mission["Target"]!));
        // 30,000 of 50,000 is too little. The next win of 20,000 reaches the target exactly, so an
        // equal amount is enough.
        Assert.Equal("E712", (await Post(server, Ask("ClaimDailyMission", token, ("Slot", 3)))).ErrorCode);

        // Losses do not take back what was won; yesterday's wins do not count.
        server.Store.Coins.RecordHandSettlement(new HandSettlement(1, [new SeatSettlement(id, 20_000, 10, Won: true)]));
        (await Post(server, Ask("ClaimDailyMission", token, ("Slot", 3)))).Ok();
        Assert.Equal("E711", (await Post(server, Ask("ClaimDailyMission", token, ("Slot", 3)))).ErrorCode);
        // Checked after the refused second claim, so 5 also proves that the diamonds were not paid
        // twice.
        Assert.Equal(5, server.Store.Coins.GetDiamonds(id));
        clock.Now = clock.Now.AddDays(1);
        Assert.Equal(0L, (long)(await Post(server, Ask("GetDailyMission", token))).Json.AsArray()[2]!["Current"]!);
    }

    [Fact]
    public async Task The_lobby_counters_follow_the_gifts_requests_messages_spins_and_missions()
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (id, token) = await server.RegisterGuestAsync();
        var (friend, friendToken) = await server.RegisterGuestAsync();
        server.Store.Gifts.AddGift(id, 0, 0, 100);
        // The friend is the asker, so the open request counts for the player whose lobby is read.
        server.Store.Friends.RequestFriend(friend, id);
        server.Store.Coins.RecordHandSettlement(new HandSettlement(1, [new SeatSettlement(id, 100, 1, Won: true)]));
        // The message is addressed by nickname, so the name the server gave the guest has to be
        // looked up first.
        var nick = server.Store.Accounts.Find(id)!.Nickname;
        (await Post(server, Ask("ComposeMessageByNickname", friendToken, ("TargetNickname", nick), ("Message", "hi")))).Ok();
        // A function rather than a variable, so each call builds a new request for the readings
        // before and after.
        JsonObject Numbers() => Ask("GetSpecialEventNumbers", token, ("LoginOs", "other"));

        var before = (await Post(server, Numbers())).Ok();
        (await Post(server, Ask("UseFreeSpin", token))).Ok();
        (await Post(server, Ask("ClaimDailyMission", token, ("Slot", 2)))).Ok();
        var after = (await Post(server, Numbers())).Ok();

        Assert.Equal((1, 1, 1), ((int)before["TotalGift"]!, (int)before["TotalFriendRequest"]!, (int)before["TotalNewMessage"]!));
        // One won hand completes slot 2 but not slot 1, so the two flags must be worked out
        // separately.
        Assert.Equal((true, false, true), ((bool)before["DailySpin"]!["hasFreeSpin"]!, (bool)before["mission"]!["CanClaim1"]!, (bool)before["mission"]!["CanClaim2"]!));
        // Using the spin and claiming the mission both have to switch their flags off, or the
        // lobby would go on announcing rewards that are gone.
        Assert.Equal((false, false), ((bool)after["DailySpin"]!["hasFreeSpin"]!, (bool)after["mission"]!["CanClaim2"]!));
    }

    [Fact]
    public async Task A_zodi_bank_buy_out_pays_the_collected_coins_once_and_empties_the_bank()
    {
        var (server, _) = await Start();
        await using var __ = server;
        var (id, token) = await server.RegisterGuestAsync();
        // Fills the bank directly, with the first level's maximum as the limit. The GainCoin of
        // 250,000 below shows that the whole amount fitted.
        server.Store.Rewards.AddToZodiBank(id, 250_000, ZodiBank.Levels[0].Maximum);
        // The receipt is made from a separate Options() result, so it relies on each call giving
        // the receipt settings the running server has.
        var (receipt, signature) = SandboxReceipts.Android(TestServer.Options(), "GPA.zodi", "ld199z");

        // Both purchases carry the same receipt and signature, which makes the second one a replay
        // that must get E932.
        JsonObject Buy() => Ask("BuyDiamondUseStore", token, ("StoreType", "android"), ("Data1", receipt), ("Data2", signature), ("InternalCode", "a01"),
            ("LoginOs", "other"), ("Lang", 0), ("ProductKey", "301"));
        var reply = (await Post(server, Buy())).Ok();
        var again = await Post(server, Buy());
        var status = (await Post(server, Ask("GetZodiBankStatus", token, ("CountryCode", ""), ("LoginOs", "other")))).Ok();

        Assert.Equal((250_000L, 350_000L), ((long)reply["GainCoin"]!, (long)reply["InHandMoney"]!));
        Assert.Equal("E932", again.ErrorCode);
        // An empty bank after the replay shows that the payout took the coins out, not just copied
        // them to the balance.
        Assert.Equal(0L, (long)status["ZodiBalance"]!);
        Assert.Equal(350_000, server.Store.Coins.GetCoins(id));
    }
}
