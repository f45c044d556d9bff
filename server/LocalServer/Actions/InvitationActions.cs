using System.Globalization;
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>Facebook invitations (reports, counts, lists) and referral codes (the own code, its rewards, entering another's).</summary>
public static class InvitationActions
{
    /// <summary>Coins for a player who enters a referral code, and coins a referrer earns per sign-up.</summary>
    public const long EnterReward = 10_000, SignupReward = 5_000;
    /// <summary>Coins saved for each friend invited.</summary>
    public const int InviteReward = 100;

    static readonly string[] MonthPairs = ["KA", "RE", "MI", "TO", "SU", "NE", "BA", "LO", "VI", "PE", "DU", "GO"];
    const long ReferralOffset = 100_000;

    public static void Register(WebApi api) => api.GameData
        .Add("InviteFacebookFriends", c =>
        {
            var p = c.TokenPlayer();
            c.Store.Gifts.RecordFacebookSends(p.PlayerId, "invite", c.String("RequestID"), c.StringArray("InviteIDs"));
            return new JsonObject { ["Result"] = true };
        })
        .Add("InviteFacebookFriends_v15", c =>
        {
            var p = c.TokenPlayer();
            var requestId = c.String("RequestID");
            c.String("InternalCode");
            var fresh = c.Store.Gifts.RecordFacebookSends(p.PlayerId, "invite", requestId, c.StringArray("InviteIDs"));
            var total = c.Store.Gifts.FacebookSends(p.PlayerId, "invite").Count;
            return new JsonObject
            {
                ["RewardValue"] = fresh * InviteReward,
                ["Message"] = Texts($"{fresh} friends invited.", $"{fresh} teman diundang.", $"已邀请{fresh}位好友。"),
                ["InvitedCnt"] = total,
            };
        })
        .Add("GetFacebookInvite", c => new JsonObject { ["FacebookInviteCount"] = c.Store.Gifts.FacebookSends(c.TokenPlayer().PlayerId, "invite").Count })
        .Add("GetTotalInvite", c => new JsonObject { ["TotalReferral"] = c.Store.Referrals.ReferralSignups(c.TokenPlayer().PlayerId) })
        .Add("GetFacebookFriendsInfo", c =>
        {
            var p = c.TokenPlayer();
            var invited = c.Store.Gifts.FacebookSends(p.PlayerId, "invite");
            return new JsonObject { ["InviteCount"] = invited.Count, ["InviteList"] = new JsonArray(invited.Select(i => (JsonNode?)i).ToArray()) };
        })
        .Add("GetFacebookFriendByMe", c =>
            new JsonObject { ["fbids"] = new JsonArray(c.Store.Gifts.FacebookSends(c.TokenPlayer().PlayerId, "invite").Select(i => (JsonNode?)i).ToArray()) })
        .Add("GetFacebookFriendSavingReward", c => new JsonObject { ["RewardValue"] = c.Store.Gifts.FacebookSends(c.TokenPlayer().PlayerId, "invite").Count * InviteReward })
        .Add("GetReferralFriendsInfo", c =>
        {
            var p = c.TokenPlayer();
            return new JsonObject
            {
                ["signup"] = c.Store.Referrals.ReferralSignups(p.PlayerId),
                ["rewardCoin"] = c.Store.Referrals.UnclaimedReferralCoins(p.PlayerId, SignupReward),
                ["referralCode"] = CodeOf(p),
                ["rewardTable"] = new JsonArray(new[] { 1, 5, 10, 20, 50 }.Select(n => (JsonNode?)new JsonObject
                {
                    ["cnt"] = n, ["title"] = $"{n} sign-ups", ["rewardText"] = (n * SignupReward).ToString("N0", CultureInfo.InvariantCulture) + " coins",
                }).ToArray()),
                ["referralCodeReward"] = EnterReward,
            };
        })
        .Add("CalimReferralRewardSaving", c =>
        {
            var coins = c.Store.Referrals.ClaimReferralCoins(c.TokenPlayer().PlayerId, SignupReward);
            return new JsonObject { ["RewardValue"] = coins, ["Message"] = Texts($"You received {coins} coins.", $"Anda menerima {coins} koin.", $"您获得了{coins}金币。") };
        })
        .Add("InputReferralCode", c => Enter(c, c.String("ReferralCode")))
        .Add("SaveReferralCode", c =>
        {
            c.String("DeviceID");
            var entered = Enter(c, c.String("ReferralCode"));
            return new JsonObject { ["result"] = 1, ["resultMsg"] = $"You received {EnterReward:N0} coins.", ["InHandMoney"] = entered["InHandMoney"]!.DeepClone() };
        });

    static JsonObject Enter(ActionContext c, string code)
    {
        var p = c.TokenPlayer();
        var referrer = Decode(c, code);
        if (referrer == null) throw new ActionError(ErrorCodes.ReferralInvalid, "unknown code");
        var coins = c.Store.Referrals.EnterReferral(p.PlayerId, referrer.PlayerId, EnterReward) ?? throw new ActionError(ErrorCodes.ReferralInvalid, "own code or already entered");
        return new JsonObject { ["InHandMoney"] = coins, ["RewardValue"] = EnterReward };
    }

    /// <summary>The player's code: month pair letter 1, three digits, pair letter 2, the other digits of id + offset.</summary>
    public static string CodeOf(PlayerRecord p)
    {
        if (!DateTime.TryParse(p.RegisteredAt, CultureInfo.InvariantCulture, DateTimeStyles.None, out var registered)) return "";
        var digits = (p.PlayerId + ReferralOffset).ToString(CultureInfo.InvariantCulture);
        var pair = MonthPairs[registered.Month - 1];
        return pair[0] + digits[..3] + pair[1] + digits[3..];
    }

    static PlayerRecord? Decode(ActionContext c, string code)
    {
        code = code.Trim().ToUpperInvariant();
        if (code.Length is < 6 or > 16 || !char.IsAsciiLetter(code[0]) || !char.IsAsciiLetter(code[4])) return null;
        var digits = code[1..4] + code[5..];
        if (!digits.All(char.IsAsciiDigit) || !long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return null;
        var id = n - ReferralOffset;
        if (id is <= 0 or > int.MaxValue) return null;
        var player = c.Store.Accounts.Find((int)id);
        return player != null && CodeOf(player) == code ? player : null;
    }

    static JsonArray Texts(string en, string id, string cn) => new(en, id, cn);
}
