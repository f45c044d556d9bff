using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>One VIP grade: the points that reach it, and what it gives.</summary>
public sealed record VipGradeRule(int Grade, string Title, long Points, long MaxPayBack, int Bonus, bool PrivateRoom)
{
    /// <summary>Whether the grade may use the customer-service desk.</summary>
    public bool CustomerService => Grade >= 30;
}

/// <summary>
/// The VIP lounge, the payback box and the welcome-back bonus. The grade follows the VIP points of store purchases.
/// A VIP's payback box collects <see cref="PayBackPurchasePercent"/> per cent of the coins each purchase credits and
/// <see cref="PayBackLossPercent"/> per cent of the coins lost at the tables, up to the grade's maximum; it opens once a
/// week (from Monday 00:00 UTC): the balance can be received once per week, and the next week's box opens on the next Monday.
/// </summary>
public static class VipActions
{
    public const string PayBackMark = "vip-payback", PayBackTakenMark = "vip-payback-taken";
    public const long WelcomeBackBonus = 20_000;
    public const int PayBackPurchasePercent = 5, PayBackLossPercent = 2;
    public static readonly TimeSpan WelcomeBackInterval = TimeSpan.FromDays(7);

    /// <summary>The eight grades, lowest first.</summary>
    public static readonly VipGradeRule[] Grades =
    [
        new(10, "Bronze", 150, 100_000, 5, false),
        new(20, "Silver", 1_000, 300_000, 10, true),
        new(30, "Gold", 3_000, 1_000_000, 15, true),
        new(40, "Platinum", 7_500, 2_000_000, 20, true),
        new(50, "Titanium", 15_000, 4_000_000, 25, true),
        new(60, "Ruby", 30_000, 8_000_000, 30, true),
        new(70, "Diamond", 60_000, 15_000_000, 40, true),
        new(80, "Black Diamond", 120_000, 30_000_000, 50, true),
    ];

    /// <summary>The grade (0 for none, else 10 to 80), its title and the points the next grade needs (the top grade's own for the top).</summary>
    public static (int Grade, string Title, long Next) VipGrade(long points)
    {
        var reached = Grades.LastOrDefault(g => points >= g.Points);
        var next = Grades.FirstOrDefault(g => g.Points > points) ?? Grades[^1];
        return (reached?.Grade ?? 0, reached?.Title ?? "", next.Points);
    }

    public static VipGradeRule? Rule(int grade) => Grades.FirstOrDefault(g => g.Grade == grade);

    static long Points(PlayerStore store, int playerId) => store.Marks.GetMark(playerId, RewardStore.VipPointsMark)?.Value ?? 0;

    /// <summary>Adds to a VIP's payback box (nothing for a player without a grade), up to the grade's maximum.</summary>
    public static void AccruePayBack(PlayerStore store, int playerId, long coins)
    {
        if (coins <= 0 || Rule(VipGrade(Points(store, playerId)).Grade) is not { } rule) return;
        store.Marks.AddToMarkCapped(playerId, PayBackMark, coins, rule.MaxPayBack);
    }

    /// <summary>Monday 00:00 UTC of the week holding <paramref name="time"/> (the payback's and the tournament's week).</summary>
    public static DateTime WeekStart(DateTime time)
    {
        var day = time.Date;
        return day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
    }

    /// <summary>The box's state: whether it can be opened now, its maximum, its balance and the seconds until it opens.</summary>
    public static (int CanTake, long Max, long Balance, float LeftSec) PayBack(PlayerStore store, int playerId)
    {
        var rule = Rule(VipGrade(Points(store, playerId)).Grade);
        var balance = store.Marks.GetMark(playerId, PayBackMark)?.Value ?? 0;
        if (rule == null) return (0, 0, balance, 0);
        var week = WeekStart(store.Clock);
        var takenThisWeek = store.Marks.GetMark(playerId, PayBackTakenMark) is { } t && t.At >= week;
        if (!takenThisWeek) return (balance > 0 ? 1 : 0, rule.MaxPayBack, balance, 0);
        return (0, rule.MaxPayBack, balance, (float)(week.AddDays(7) - store.Clock).TotalSeconds);
    }

    static (int CanTake, long Max, long Balance, float LeftSec) PayBack(ActionContext c, PlayerRecord p) => PayBack(c.Store, p.PlayerId);

    public static void Register(WebApi api) => api.GameData
        .Add("GetVipLounge_V2", Lounge)
        .Add("ReceiveVipPayBackInfo", c =>
        {
            var p = c.TokenPlayer();
            var (canTake, max, _, _) = PayBack(c, p);
            if (max == 0) throw new ActionError(ErrorCodes.NotYet, "the pay-back box is for VIP players");
            if (canTake != 1) throw new ActionError(ErrorCodes.AlreadyClaimed, "the pay-back box is empty or was opened this week");
            var paid = c.Store.Rewards.TakePayBack(p.PlayerId, PayBackMark, PayBackTakenMark, WeekStart(c.Store.Clock))
                ?? throw new ActionError(ErrorCodes.AlreadyClaimed, "the pay-back box was opened this week");
            var (_, _, _, left) = PayBack(c, p);
            return new JsonObject { ["payBack"] = new JsonObject { ["canTake"] = 0, ["max"] = (int)max, ["payBackBalance"] = (int)paid, ["leftSec"] = left } };
        })
        .Add("GetWelcombackBonusInfo", c =>
        {
            var p = c.TokenPlayer();
            var (grade, title, _) = VipGrade(Points(c.Store, p.PlayerId));
            var available = c.Store.Marks.GetMark(p.PlayerId, "welcome-back") is not { } m || m.At + WelcomeBackInterval <= c.Store.Clock;
            return new JsonObject { ["vip"] = new JsonObject { ["grade"] = grade, ["title"] = title }, ["bonus"] = available ? WelcomeBackBonus : 0L };
        })
        .Add("ReceiveWelcombackBonus", c =>
        {
            var p = c.TokenPlayer();
            var before = p.Coins;
            var after = c.Store.Rewards.ClaimAfter(p.PlayerId, "welcome-back", WelcomeBackInterval, WelcomeBackBonus) ?? throw new ActionError(ErrorCodes.AlreadyClaimed, "already received this week");
            return new JsonObject { ["inHandMoney"] = new JsonObject { ["from"] = before, ["to"] = after } };
        });

    static JsonNode Lounge(ActionContext c)
    {
        var p = c.TokenPlayer();
        var points = Points(c.Store, p.PlayerId);
        var (grade, title, next) = VipGrade(points);
        var nextTitle = Grades.FirstOrDefault(g => g.Grade > grade)?.Title ?? "";
        var (canTake, max, balance, leftSec) = PayBack(c, p);
        var offer = StoreCatalog.ByKey(102)!;
        return new JsonObject
        {
            ["user"] = new JsonObject
            {
                ["vip"] = new JsonObject { ["grade"] = grade, ["title"] = title, ["nextGradeTitle"] = nextTitle, ["max"] = next, ["point"] = points, ["promotedDate"] = "" },
                ["recommendProduct"] = new JsonObject { ["productCode"] = offer.ProductCode, ["productKey"] = offer.ProductKey, ["productName"] = offer.Name },
                ["payBack"] = new JsonObject { ["canTake"] = canTake, ["max"] = (int)max, ["balance"] = (int)balance, ["leftSec"] = leftSec },
                ["hasCSNewMessage"] = c.Store.CustomerService.CsHistory(p.PlayerId).Any(m => m.FromDesk && !m.IsRead) ? 1 : 0,
            },
            ["vipGradeInfo"] = new JsonArray(Grades.Select(g => (JsonNode?)new JsonObject
            {
                ["grade"] = g.Grade, ["title"] = g.Title, ["displayMark"] = g.Grade / 10, ["expBonus"] = g.Bonus, ["privateRoom"] = g.PrivateRoom ? 1 : 0,
                ["wellcomeBackBonus"] = (int)WelcomeBackBonus, ["buyCoinAddBonus"] = g.Bonus, ["freeCoinAddBonus"] = g.Bonus, ["maxVipPayBack"] = g.MaxPayBack,
                ["monthlyPurchaseAmount"] = g.Points * 100, ["vipCS"] = g.CustomerService ? 1 : 0,
            }).ToArray()),
        };
    }
}
