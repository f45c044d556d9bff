/*
 * Lets players send, list and accept gifts, and pays or records the related bonuses. Register adds
 * the actions to the API's GameData group; the handlers check the request, and the store moves the
 * coins and returns the new balance, or a null, zero or false that becomes an ActionError. Coins
 * travel by two separate routes: SendGiftToFriend uses TransferAmounts, MinTransferLevel and
 * TransferCap, while SendGiftCoin charges a fee from CoinGiftAmounts.
 */
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>Gifts to friends, the gift box, the shared-achievement bonus, the mysterious box and coin gifts.</summary>
public static class GiftActions
{
    /// <summary>Coins for sharing an achievement gift.</summary>
    public const long ShareBonus = 1_000;

    /// <summary>The amounts a player may give and their fees.</summary>
    public static readonly (long Coin, string FeeType, long Fee)[] CoinGiftAmounts =
    [
        (10_000, "coin", 500), (50_000, "coin", 2_500), (100_000, "dia", 5),
    ];

    public static void Register(WebApi api) => api.GameData
        .Add("SendGiftToFriend", SendGiftToFriend)
        .Add("ListMyGift", ListMyGift)
        .Add("AcceptGift", c =>
        {
            var p = c.TokenPlayer();
            var (accepted, coins) = c.Store.Gifts.AcceptGifts(p.PlayerId, c.LongIdListText("GiftIDs"));
            // Only a count of zero is an error. If three ids are sent and the store accepts one,
            // the reply succeeds with "Accepted" 1.
            if (accepted == 0) throw new ActionError(ErrorCodes.GiftNotFound, "no pending gift among the ids");
            return new JsonObject { ["InHandMoney"] = coins, ["Accepted"] = accepted };
        })
        .Add("ShareFacebookAchievement", c =>
        {
            var p = c.TokenPlayer();
            var id = c.Long("AchievementID");
            // The achievement id is part of the key, so the bonus is held to once per player and
            // achievement: id 7 is stored under "share:7". A null means that key was already used.
            var coins = c.Store.Rewards.GiveOnce(p.PlayerId, "share:" + id, ShareBonus) ?? throw new ActionError(ErrorCodes.AlreadyClaimed, "bonus already given");
            return new JsonObject { ["BonusCoin"] = ShareBonus, ["InHandMoney"] = coins };
        })
        .Add("SendMysteriousGift", c =>
        {
            var p = c.TokenPlayer();
            var ids = c.StringArray("SendIDs");
            // "mystery" must match the text GetSentGiftFacebookFriend reads with, or the sends
            // would not be listed. The count is the store's answer, not the length of the id list.
            var fresh = c.Store.Gifts.RecordFacebookSends(p.PlayerId, "mystery", c.String("RequestID"), ids);
            return new JsonObject { ["Result"] = true, ["SentCount"] = fresh };
        })
        .Add("GetSentGiftFacebookFriend", c =>
            new JsonObject { ["fbids"] = new JsonArray(c.Store.Gifts.FacebookSends(c.TokenPlayer().PlayerId, "mystery").Select(f => (JsonNode?)f).ToArray()) })
        .Add("GetGiftCoinList", c =>
        {
            c.TokenPlayer();
            return new JsonArray(CoinGiftAmounts.Select(a => (JsonNode?)new JsonObject
            {
                // The fee is nested under the coin amount; the first offer reads coin 10000 with
                // fee_typ "coin" and fee_amount 500.
                ["condition"] = new JsonObject { ["coin"] = a.Coin, ["fee"] = new JsonObject { ["fee_typ"] = a.FeeType, ["fee_amount"] = a.Fee } },
            }).ToArray());
        })
        .Add("SendGiftCoin", SendGiftCoin)
        .Add("GetGiftCoinLogs", c =>
            new JsonArray(c.Store.Gifts.CoinGiftLog(c.TokenPlayer().PlayerId).Select(g => (JsonNode?)new JsonObject
            {
                ["coin"] = g.Coin, ["fee"] = g.Fee, ["receiver_nickname"] = g.ReceiverNickname, ["fee_type"] = g.FeeType, ["receiver"] = g.Receiver, ["regdate"] = g.At,
            }).ToArray()));

    /// <summary>The coin amounts a friend may be given, and the least level that may give coins.</summary>
    public static readonly long[] TransferAmounts = [500, 1000, 2000, 3000, 4000, 5000, 6000, 8000, 10000, 20000, 50000, 100000, 250000, 500000, 1000000];
    /// <summary>
    /// Compared with the level LevelTable works out from experience; level 10 itself passes.
    /// </summary>
    public const int MinTransferLevel = 10;

    /// <summary>The most coins one transfer may give: three tenths of the coins in hand.</summary>
    public static long TransferCap(long coins) => coins / 10 * 3 + coins % 10 * 3 / 10;

    // Only to a friend; coins only from level 10, in one of the offered amounts, and at most the cap.
    static JsonNode SendGiftToFriend(ActionContext c)
    {
        var sender = c.TokenPlayer();
        var target = c.Int("TargetID");
        var type = c.Int("GiftType");
        var value = c.Long("Value");
        // Checked before friendship, so an unknown receiver gets its own error code.
        if (c.Store.Accounts.Find(target) == null) throw new ActionError(ErrorCodes.PlayerNotFound, "unknown receiver");
        if (!c.Store.Friends.AreFriends(sender.PlayerId, target)) throw new ActionError(ErrorCodes.NotFriends, "gifts go to friends only");
        // These rules hold for type 0 only; other types go straight to SendGift. TransferCap
        // divides before it multiplies, so a huge balance cannot overflow, and adds the last
        // digit's share rounded down: 1,666 coins give 498 + 1 = 499, too little for the smallest
        // amount, while 1,667 give 498 + 2 = 500, just enough.
        if (type == 0 && (LevelTable.LevelOf(sender.Experience) < MinTransferLevel || !TransferAmounts.Contains(value) || value > TransferCap(sender.Coins)))
            throw new ActionError(ErrorCodes.GiftNotAllowed, "coin transfer below the level, not an offered amount, or above the cap");
        // The sender was read before the gift, so the reply uses the balance returned here, not
        // sender.Coins.
        var coins = c.Store.Gifts.SendGift(sender.PlayerId, target, type, value) ?? throw new ActionError(ErrorCodes.NotAllowed, "cannot give this gift");
        return new JsonObject { ["InHandMoney"] = coins };
    }

    /// <summary>The gift box's description.</summary>
    public static readonly PlayerWords BoxDescription = new("Gifts from friends and the system.", "Hadiah dari teman dan sistem.", "来自好友和系统的礼物。");

    static JsonNode ListMyGift(ActionContext c)
    {
        var p = c.TokenPlayer();
        // Picks the text under "eng" below: 1 is turned into 0 there, because the Indonesian text
        // already has its own key; other values pass through.
        var lang = c.SessionLang(p);
        var gifts = c.Store.Gifts.PendingGifts(p.PlayerId);
        var data = new JsonArray();
        foreach (var g in gifts)
        {
            // A gift from sender 0, or from a player no longer found, is still listed, with gender
            // 0 and an empty nickname.
            var sender = g.SenderId == 0 ? null : c.Store.Accounts.Find(g.SenderId);
            data.Add(new JsonObject
            {
                ["GiftID"] = g.GiftId, ["SenderID"] = g.SenderId, ["GiftType"] = g.GiftType, ["Value"] = g.Value, ["Gender"] = sender?.Gender ?? 0,
                ["SendTime"] = g.SentAt, ["CanShareFacebook"] = false, ["Nickname"] = sender?.Nickname ?? "",
                ["ExtraMessage"] = new JsonObject { ["ID"] = g.NoteId, ["Type"] = g.NoteType, ["Message"] = "" },
            });
        }
        return new JsonObject
        {
            ["Total"] = gifts.Count, ["Data"] = data,
            // An Indonesian player reads "id", every other player "eng"; the request names no language, so "eng" is
            // written in the session's (Chinese for a Chinese player, English for an Indonesian one).
            ["BoxMessage"] = new JsonObject { ["id"] = BoxDescription.Indonesian, ["eng"] = BoxDescription.In(lang == 1 ? 0 : lang) },
        };
    }

    static JsonNode SendGiftCoin(ActionContext c)
    {
        var sender = c.TokenPlayer();
        var receiver = c.Int("Receiver");
        var coin = c.Long("Coin");
        // With no match, FirstOrDefault gives a tuple of defaults, not null, so Coin 0 marks a
        // miss. This works as long as the table has no offer of 0 coins; a request for 0 is
        // refused the same way.
        var amount = CoinGiftAmounts.FirstOrDefault(a => a.Coin == coin);
        if (amount.Coin == 0) throw new ActionError(ErrorCodes.BadParameter, "not an offered amount");
        // The fee comes from the table, never from the request: 100,000 coins pass 5 and true for
        // diamonds, 10,000 pass 500 and false. A false result does not tell an unpaid fee from an
        // unknown receiver, so the error code follows the fee type.
        if (!c.Store.Gifts.SendGiftCoin(sender.PlayerId, receiver, coin, amount.Fee, amount.FeeType == "dia"))
            throw new ActionError(amount.FeeType == "dia" ? ErrorCodes.NotEnoughDiamonds : ErrorCodes.NotEnoughCoinsToPay, "cannot pay or unknown receiver");
        // The balance is read again because sender was loaded before the payment.
        return new JsonObject { ["InHandMoney"] = c.Store.Coins.GetCoins(sender.PlayerId) ?? 0, ["Result"] = true };
    }
}
