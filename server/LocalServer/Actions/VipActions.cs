using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>The VIP lounge (grade from store purchases, pay-back box) and the welcome-back bonus (once a week).</summary>
public static class VipActions
{
    public const string PayBackMark = "vip-payback";
    public const long WelcomeBackBonus = 20_000;
    public static readonly TimeSpan WelcomeBackInterval = TimeSpan.FromDays(7);

    static readonly (int Grade, string Title, long Monthly, long MaxPayBack, int Bonus)[] Grades =
    [
        (10, "Bronze", 1_000, 100_000, 10), (20, "Silver", 5_000, 500_000, 20), (30, "Gold", 20_000, 2_000_000, 30),
    ];

    public static void Register(WebApi api) => api.GameData
        .Add("GetVipLounge_V2", Lounge)
        .Add("ReceiveVipPayBackInfo", c =>
        {
            var p = c.TokenPlayer();
            var balance = c.Store.GetMark(p.PlayerId, PayBackMark)?.Value ?? 0;
            if (balance <= 0) throw new ActionError(ErrorCodes.NotYet, "the pay-back box is empty");
            c.Store.SetMark(p.PlayerId, PayBackMark, 0);
            c.Store.ChangeCoins(p.PlayerId, balance);
            return new JsonObject { ["payBack"] = new JsonObject { ["canTake"] = 0, ["max"] = 0, ["payBackBalance"] = (int)balance, ["leftSec"] = 0f } };
        })
        .Add("GetWelcombackBonusInfo", c =>
        {
            var p = c.TokenPlayer();
            var (grade, title, _) = StoreCatalog.VipGrade(Points(c, p));
            var available = c.Store.GetMark(p.PlayerId, "welcome-back") is not { } m || m.At + WelcomeBackInterval <= c.Store.Clock;
            return new JsonObject { ["vip"] = new JsonObject { ["grade"] = grade, ["title"] = title }, ["bonus"] = available ? WelcomeBackBonus : 0L };
        })
        .Add("ReceiveWelcombackBonus", c =>
        {
            var p = c.TokenPlayer();
            var before = p.Coins;
            var after = c.Store.ClaimAfter(p.PlayerId, "welcome-back", WelcomeBackInterval, WelcomeBackBonus) ?? throw new ActionError(ErrorCodes.AlreadyClaimed, "already received this week");
            return new JsonObject { ["inHandMoney"] = new JsonObject { ["from"] = before, ["to"] = after } };
        });

    static long Points(ActionContext c, PlayerRecord p) => c.Store.GetMark(p.PlayerId, PlayerStore.VipPointsMark)?.Value ?? 0;

    static JsonNode Lounge(ActionContext c)
    {
        var p = c.TokenPlayer();
        var points = Points(c, p);
        var (grade, title, next) = StoreCatalog.VipGrade(points);
        var nextTitle = Grades.FirstOrDefault(g => g.Grade > grade).Title ?? "";
        var payBack = c.Store.GetMark(p.PlayerId, PayBackMark)?.Value ?? 0;
        var offer = StoreCatalog.ByKey(102)!;
        return new JsonObject
        {
            ["user"] = new JsonObject
            {
                ["vip"] = new JsonObject { ["grade"] = grade, ["title"] = title, ["nextGradeTitle"] = nextTitle, ["max"] = next, ["point"] = points, ["promotedDate"] = "" },
                ["recommendProduct"] = new JsonObject { ["productCode"] = offer.ProductCode, ["productKey"] = offer.ProductKey, ["productName"] = offer.Name },
                ["payBack"] = new JsonObject { ["canTake"] = payBack > 0 ? 1 : 0, ["max"] = 0, ["balance"] = (int)payBack, ["leftSec"] = 0f },
                ["hasCSNewMessage"] = 0,
            },
            ["vipGradeInfo"] = new JsonArray(Grades.Select(g => (JsonNode?)new JsonObject
            {
                ["grade"] = g.Grade, ["title"] = g.Title, ["displayMark"] = g.Grade / 10, ["expBonus"] = g.Bonus, ["privateRoom"] = g.Grade >= 20 ? 1 : 0,
                ["wellcomeBackBonus"] = (int)WelcomeBackBonus, ["buyCoinAddBonus"] = g.Bonus, ["freeCoinAddBonus"] = g.Bonus, ["maxVipPayBack"] = g.MaxPayBack,
                ["monthlyPurchaseAmount"] = g.Monthly, ["vipCS"] = g.Grade >= 30 ? 1 : 0,
            }).ToArray()),
        };
    }
}
