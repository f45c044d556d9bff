using System.Globalization;
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>Limited offers, promotions, card-face packs, coupons, the Zodi bank and the install-referrer report.</summary>
public static class OfferActions
{
    public static void Register(WebApi api) => api.GameData
        .Add("getLimitedOfferList", c =>
        {
            var p = c.TokenPlayer();
            var items = new JsonArray();
            if (!OfferBought(c, p)) items.Add(Offer(withImage: true));
            return new JsonObject { ["showIdx"] = 0, ["itemList"] = items };
        })
        .Add("getLimitedOfferInfo", c =>
        {
            var p = c.TokenPlayer();
            return OfferBought(c, p) ? new JsonObject { ["productKey"] = -1 } : new JsonObject { ["showIdx"] = 0, ["itemList"] = new JsonArray(Offer(withImage: true)), ["productKey"] = StoreCatalog.OfferKey };
        })
        .Add("getPromotionInfo", c =>
        {
            c.TokenPlayer();
            return new JsonObject { ["PromotionKey"] = c.Int("PromotionKey"), ["title"] = "Weekend promotion" };
        })
        .Add("GetPromotionTabInfo", c =>
        {
            c.TokenPlayer();
            return new JsonObject
            {
                ["tabList"] = new JsonArray(new JsonObject { ["tab_id"] = "1", ["tab_title"] = "Events" }),
                ["board_list"] = new JsonArray(new JsonObject { ["reg_date"] = c.Store.Clock.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), ["notice"] = "Welcome to the local server." }),
            };
        })
        .Add("GetPromotionTabDetailInfo", c =>
        {
            c.TokenPlayer();
            var tab = c.String("tab_id");
            c.String("promo_date_txt");
            c.String("Version");
            return new JsonObject
            {
                ["tab_id"] = tab, ["info_url"] = "",
                ["detail"] = new JsonObject
                {
                    ["promo_title"] = "Events", ["promo_date"] = c.Store.Clock.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), ["pre"] = "", ["next"] = "",
                    ["categories"] = new JsonArray(),
                },
            };
        })
        .Add("GetUserCardPack", c =>
        {
            var p = c.TokenPlayer();
            return new JsonObject { ["Total"] = StoreCatalog.CardPacks.Length, ["Data"] = new JsonArray(StoreCatalog.CardPacks.Select(pack => (JsonNode?)CardPack(c, p, pack)).ToArray()) };
        })
        .Add("PurchaseCardPack", c => { c.TokenPlayer(); return new JsonObject(); })
        .Add("ActivateCardPack", c =>
        {
            var p = c.TokenPlayer();
            var key = c.Int("ProductKey");
            var expiry = c.Store.Rewards.CardPackExpiry(p.PlayerId, key);
            if (StoreCatalog.CardPack(key) == null || expiry == null || expiry <= c.Store.Clock) throw new ActionError(ErrorCodes.UnknownItem, "card pack not owned");
            return new JsonObject
            {
                ["ExpiredDate"] = expiry.Value.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                ["TimeLeft"] = (long)(expiry.Value - c.Store.Clock).TotalSeconds,
                ["ProductName"] = StoreCatalog.ByKey(key)!.Name, ["ProductKey"] = key,
            };
        })
        .Add("UseCoupon", c =>
        {
            var p = c.TokenPlayer();
            var code = c.String("CouponCode").Trim();
            if (code.Length is 0 or > 32) throw new ActionError(ErrorCodes.CouponInvalid, "bad code");
            var (outcome, type, amount) = c.Store.Rewards.UseCoupon(p.PlayerId, code);
            return outcome switch
            {
                CouponOutcome.Unknown => throw new ActionError(ErrorCodes.CouponInvalid, "unknown coupon"),
                CouponOutcome.Used => throw new ActionError(ErrorCodes.CouponUsed, "coupon already used"),
                _ => new JsonObject
                {
                    ["PlayerID"] = p.PlayerId, ["RwdType"] = type == "DIA" ? "dia" : "coin", ["RwdAmount"] = amount,
                    ["Message"] = $"You received {amount:N0} {(type == "DIA" ? "diamonds" : "coins")}.",
                },
            };
        })
        .Add("GetZodiBankStatus", c => ZodiStatus(c, c.TokenPlayer(), full: true))
        .Add("ResetZodiBank", c =>
        {
            var p = c.TokenPlayer();
            c.String("CountryCode");
            c.String("LoginOs");
            if (!ZodiBank.Reset(c.Store, p.PlayerId)) throw new ActionError(ErrorCodes.NotYet, "the Zodi bank is at its lowest level");
            return ZodiBank.Status(c.Store, p.PlayerId, full: false);
        })
        .Add("addGoogleCPGLog", c =>
        {
            c.String("deviceID");
            c.String("referer");
            return new JsonObject();
        });

    static bool OfferBought(ActionContext c, PlayerRecord p) => c.Store.Rewards.HasPurchased(p.PlayerId, StoreCatalog.ByKey(StoreCatalog.OfferKey)!.ProductCode);

    static JsonObject Offer(bool withImage)
    {
        var p = StoreCatalog.ByKey(StoreCatalog.OfferKey)!;
        var o = new JsonObject();
        if (withImage) o["displayImg"] = "";
        o["productKey"] = p.ProductKey;
        o["productCode"] = p.ProductCode;
        o["productTypeCode"] = "OFFER";
        o["tagCode"] = "";
        o["tagCodeText"] = "";
        o["tagRefText"] = "";
        o["title"] = p.Name;
        o["productName"] = p.Name;
        o["desc"] = $"{p.Diamonds} diamonds and {p.Coins:N0} coins, once.";
        o["imagePath"] = "";
        o["assetPath"] = "";
        o["price"] = new JsonObject { ["currency"] = StoreCatalog.Currency, ["org"] = (float)(p.Price * 2), ["sale"] = (float)p.Price };
        o["leftSec"] = 86_400L;
        o["reward"] = new JsonArray(
            new JsonObject { ["type"] = "DIA", ["value"] = p.Diamonds, ["bonus"] = 0, ["id"] = 1 },
            new JsonObject { ["type"] = "COIN", ["value"] = p.Coins, ["bonus"] = 0, ["id"] = 2 });
        o["sale"] = new JsonObject { ["status"] = "N", ["store"] = "", ["reward"] = new JsonObject { ["type"] = "", ["value"] = 0L } };
        return o;
    }

    static JsonObject CardPack(ActionContext c, PlayerRecord player, StoreProduct p)
    {
        var expiry = c.Store.Rewards.CardPackExpiry(player.PlayerId, p.ProductKey);
        var left = expiry is { } e && e > c.Store.Clock ? (long)(e - c.Store.Clock).TotalSeconds : 0L;
        var name = StoreCatalog.CardPackNames.TryGetValue(p.ProductKey, out var words) ? words : new PlayerWords(p.Name, p.Name, p.Name);
        return new JsonObject
        {
            ["productKey"] = p.ProductKey, ["specialOffer"] = "N", ["productName"] = name.English, ["productNameID"] = name.Indonesian, ["productNameCH"] = name.Chinese,
            ["productCode"] = p.ProductCode, ["description"] = $"{name.English} for {StoreCatalog.CardPackDays} days.", ["descriptionID"] = $"{name.Indonesian} selama {StoreCatalog.CardPackDays} hari.",
            ["descriptionCH"] = $"{name.Chinese}：{StoreCatalog.CardPackDays}天。", ["priceCurrency"] = StoreCatalog.Currency, ["priceSale"] = (int)p.Price, ["rewardCoinValue"] = (int)p.Coins,
            ["rewardCoinBonus"] = 0, ["rewardVipPoint"] = p.VipPoints,
            ["ExpiredDate"] = expiry?.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) ?? "", ["SecondsLeft"] = left, ["IsUsed"] = left > 0 ? 1 : 0,
        };
    }

    static JsonObject ZodiStatus(ActionContext c, PlayerRecord player, bool full)
    {
        c.String("CountryCode");
        c.String("LoginOs");
        return ZodiBank.Status(c.Store, player.PlayerId, full);
    }
}
