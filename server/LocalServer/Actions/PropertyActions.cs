using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>Properties (list, buy with coins or diamonds for oneself or as a gift, sell), the girl collection, achievements and reports.</summary>
public static class PropertyActions
{
    /// <summary>Property ids this server sells.</summary>
    public const int FirstProperty = 1, LastProperty = 20;

    public static long CoinPrice(int propertyId) => propertyId * 10_000L;
    public static long DiamondPrice(int propertyId) => propertyId * 2L;
    public static long SellPrice(int propertyId) => CoinPrice(propertyId) / 2;

    static readonly (string Code, string Text)[] ReportTypes =
    [
        ("PHOTO", "Inappropriate picture"), ("INTRO", "Inappropriate message"), ("BEHAVIOUR", "Bad behaviour"),
    ];

    public static void Register(WebApi api) => api.GameData
        .Add("GetUserPropertyData", c => PropertyList(c, c.TokenPlayer().PlayerId))
        .Add("GetPlayerPropertyData", c => PropertyList(c, (c.Store.Accounts.Find(c.Int("PlayerID")) ?? throw new ActionError(ErrorCodes.PlayerNotFound, "unknown player")).PlayerId))
        .Add("GetUserPropertyList", c => PropertyList(c, c.TokenPlayer().PlayerId))
        .Add("BuyPropertyUseCoin", c => Buy(c, withDiamonds: false))
        .Add("BuyPropertyUseDiamond", c => Buy(c, withDiamonds: true))
        .Add("SellProperty", Sell)
        .Add("GetMyGirlList", c => { c.TokenPlayer(); return new JsonObject { ["Total"] = 0, ["Data"] = new JsonArray() }; })
        .Add("ChangeActiveGirl", c => { c.TokenPlayer(); c.Int("GirlID"); throw new ActionError(ErrorCodes.UnknownItem, "no girls on this server"); })
        .Add("GetUserAchievement", Achievements)
        .Add("ReportUser", Report)
        .Add("GetReportTypeList", c =>
        {
            c.TokenPlayer();
            var o = new JsonObject();
            foreach (var (code, text) in ReportTypes) o[code] = text;
            return o;
        })
        .Add("GetDropDownMenuList", c =>
        {
            c.TokenPlayer();
            return new JsonArray(new JsonObject { ["id"] = "profile", ["title"] = "Profile" }, new JsonObject { ["id"] = "settings", ["title"] = "Settings" });
        });

    static JsonNode PropertyList(ActionContext c, int playerId)
    {
        var data = new JsonArray();
        foreach (var (id, quantity) in c.Store.Property.Properties(playerId))
            data.Add(new JsonObject { ["PropertyID"] = id, ["Quantity"] = quantity });
        return new JsonObject { ["Total"] = data.Count, ["Data"] = data };
    }

    static JsonNode Buy(ActionContext c, bool withDiamonds)
    {
        var buyer = c.TokenPlayer();
        var propertyId = c.Int("PropertyID");
        var targets = c.IdListText("TargetIDs");
        if (propertyId is < FirstProperty or > LastProperty) throw new ActionError(ErrorCodes.UnknownItem, "unknown property");
        if (targets.Length is 0 or > 10) throw new ActionError(ErrorCodes.BadParameter, "one to ten receivers");
        var coins = c.Store.Property.BuyProperty(buyer.PlayerId, propertyId, targets, withDiamonds, withDiamonds ? DiamondPrice(propertyId) : CoinPrice(propertyId))
            ?? throw new ActionError(withDiamonds ? ErrorCodes.NotEnoughDiamonds : ErrorCodes.NotEnoughCoinsToPay, "cannot pay or unknown receiver");
        return new JsonObject { ["InHandMoney"] = coins, ["Message"] = "The property is yours." };
    }

    static JsonNode Sell(ActionContext c)
    {
        var player = c.TokenPlayer();
        var propertyId = c.Int("PropertyID");
        var coins = c.Store.Property.SellProperty(player.PlayerId, propertyId, SellPrice(propertyId)) ?? throw new ActionError(ErrorCodes.NothingToSell, "not owned");
        return new JsonObject { ["InHandMoney"] = coins };
    }

    static JsonNode Achievements(ActionContext c)
    {
        c.TokenPlayer();
        var data = new JsonArray();
        foreach (var (id, at) in c.Store.Property.Achievements(c.Int("TargetID")))
            data.Add(new JsonObject { ["AchievementID"] = id, ["CompletionTime"] = at });
        return new JsonObject { ["Total"] = data.Count, ["Data"] = data };
    }

    static JsonNode Report(ActionContext c)
    {
        var reporter = c.TokenPlayer();
        var target = c.Int("TargetID");
        var type = c.String("ReportType");
        if (!ReportTypes.Any(t => t.Code == type)) throw new ActionError(ErrorCodes.BadParameter, "unknown report type");
        if (c.Store.Accounts.Find(target) == null) throw new ActionError(ErrorCodes.PlayerNotFound, "unknown player");
        c.Store.Property.AddReport(reporter.PlayerId, target, type);
        return new JsonObject { ["Result"] = true };
    }
}
