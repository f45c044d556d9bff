/*
 * Serves the shop: lists products from StoreCatalog, sells coins for diamonds and tells the client
 * how a product can be paid. Purchases with diamonds go through Coins.Exchange, which returns both
 * new balances, or null when the diamonds do not suffice. Products priced in real currency are
 * only described here; their receipts are credited by PurchaseActions. PayMethods comes before
 * such a payment and refuses an offer already bought or a Zodi bank that is not full enough. Item
 * builds the product entry shared by the full catalogue and the coin shop.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>The store catalogue, the coin shop paid with diamonds, the diamond balance and exchange, and the pay methods.</summary>
public static class StoreActions
{
    /// <summary>
    /// Both spellings of the store information call lead to the same handler, so a change there
    /// reaches either one.
    /// </summary>
    public static void Register(WebApi api) => api.GameData
        .Add("getStoreInformationV2", StoreInformation)
        .Add("getStoreInformation_V2", StoreInformation)
        .Add("getCoinItemList", c =>
        {
            c.TokenPlayer();
            // The same coin products appear in StoreInformation with a real price; here Item is
            // asked for the diamond price, which is what BuyCoinUseDiamond charges.
            return new JsonObject { ["items"] = new JsonArray(StoreCatalog.Products.Where(p => p.Type == "Coin").Select(p => (JsonNode?)Item(p, c.Lang(), withType: false, inDiamonds: true)).ToArray()) };
        })
        .Add("getDiaItem", c =>
        {
            c.TokenPlayer();
            // Takes the first diamond product in catalogue order, so the order decides which one
            // is shown. First throws when there is none, so the catalogue must hold at least one.
            var p = StoreCatalog.Products.First(x => x.Type == "Dia");
            return new JsonObject
            {
                ["items"] = new JsonObject
                {
                    ["productName"] = StoreCatalog.NameIn(p, c.Lang()), ["productCode"] = p.ProductCode, ["productKey"] = p.ProductKey,
                    ["reward"] = new JsonObject { ["org"] = p.Diamonds, ["sale"] = p.Diamonds },
                    ["price"] = new JsonObject { ["currency"] = StoreCatalog.Currency, ["org"] = p.Price, ["sale"] = p.Price },
                },
            };
        })
        .Add("ExchangeDia2Coin", c =>
        {
            var player = c.TokenPlayer();
            var diamonds = c.Long("DiaAmount");
            // Tested before Exchange because the price and the coins are both computed from this
            // number: a negative one would reverse both sides of the trade. 1 and 1,000,000 are
            // still accepted.
            if (diamonds is <= 0 or > 1_000_000) throw new ActionError(ErrorCodes.BadParameter, "diamonds out of range");
            var (coins, left) = c.Store.Coins.Exchange(player.PlayerId, diamonds, diamonds * StoreCatalog.CoinsPerDiamond)
                ?? throw new ActionError(ErrorCodes.NotEnoughDiamonds, "not enough diamonds");
            return new JsonObject { ["TotalDiamond"] = left, ["InHandMoney"] = coins, ["Message"] = $"{diamonds} diamonds exchanged for {diamonds * StoreCatalog.CoinsPerDiamond:N0} coins." };
        })
        .Add("getDiaAmount", c =>
        {
            var p = c.TokenPlayer();
            return new JsonObject { ["totDia"] = c.Store.Coins.GetDiamonds(p.PlayerId), ["InHandMoney"] = p.Coins };
        })
        .Add("BuyCoinUseDiamond", c =>
        {
            var player = c.TokenPlayer();
            var product = StoreCatalog.ByCode(c.String("StoreID"));
            // ByCode searches the whole catalogue, so the type must be checked as well; otherwise
            // a product meant for real payment could be bought at its DiamondPrice.
            if (product == null || product.Type != "Coin") throw new ActionError(ErrorCodes.UnknownItem, "unknown coin product");
            // Price and coins come from the catalogue, and the client only names the product. On
            // null nothing was exchanged.
            var (coins, left) = c.Store.Coins.Exchange(player.PlayerId, product.DiamondPrice, product.Coins) ?? throw new ActionError(ErrorCodes.NotEnoughDiamonds, "not enough diamonds");
            return new JsonObject { ["InHandMoney"] = coins, ["TotalDiamond"] = left, ["ResultMsg"] = $"You bought {product.Name}." };
        })
        .Add("PaymentFindRoom", c => { c.TokenPlayer(); return new JsonObject { ["Result"] = "N" }; })
        .Add("getPayMethodList", PayMethods)
        .Add("ready4XimPay", c =>
        {
            // The player is still resolved first, so the refusal is given only after the token has
            // been looked at.
            c.TokenPlayer();
            throw new ActionError(ErrorCodes.NotAllowed, "carrier billing is not offered by this server");
        });

    static JsonNode StoreInformation(ActionContext c)
    {
        var player = c.TokenPlayer();
        // A player without the mark counts as having 0 points; VipGrade then derives the grade,
        // the title and the figure sent as max from the points.
        var points = c.Store.Marks.GetMark(player.PlayerId, RewardStore.VipPointsMark)?.Value ?? 0;
        var (grade, title, next) = VipActions.VipGrade(points);
        // Other product types are left out of this list, though PayMethods can still find them by
        // key.
        var items = StoreCatalog.Products.Where(p => p.Type is "Dia" or "Coin").Select(p => (JsonNode?)Item(p, c.Lang(), withType: true, inDiamonds: false)).ToArray();
        return new JsonObject
        {
            ["items"] = new JsonArray(items),
            ["vip"] = new JsonObject { ["grade"] = grade, ["title"] = title, ["max"] = (float)next, ["point"] = (float)points, ["message"] = "" },
            ["InHandMoney"] = player.Coins,
            ["coinShop"] = new JsonObject { ["openYN"] = "Y", ["openMessage"] = "" },
            ["zodi"] = ZodiBank.Badge(c.Store, player.PlayerId),
        };
    }

    /// <summary>
    /// The two switches cover the differences between the callers: withType adds productType for
    /// the mixed catalogue, and inDiamonds chooses between the diamond price and the real one. The
    /// org and sale prices are equal, so no discount is shown.
    /// </summary>
    static JsonObject Item(StoreProduct p, int lang, bool withType, bool inDiamonds)
    {
        var o = new JsonObject();
        if (withType) o["productType"] = p.Type;
        // A coin product reports its coins, and anything else its diamonds. A new type with
        // another kind of reward would need its own case here.
        var amount = p.Type == "Coin" ? p.Coins : p.Diamonds;
        o["reward"] = new JsonObject { ["org"] = amount, ["value"] = amount };
        o["price"] = inDiamonds
            ? new JsonObject { ["currency"] = "DIA", ["org"] = p.DiamondPrice, ["sale"] = p.DiamondPrice }
            : new JsonObject { ["currency"] = StoreCatalog.Currency, ["org"] = p.Price, ["sale"] = p.Price };
        o["tagCode"] = "";
        o["tagRefText"] = "";
        o["productName"] = StoreCatalog.NameIn(p, lang);
        o["productCode"] = p.ProductCode;
        o["productKey"] = p.ProductKey;
        o["vipPoint"] = p.VipPoints;
        o["displayTier"] = p.DisplayTier;
        o["specialOffer"] = "N";
        o["leftSec"] = 0L;
        return o;
    }

    /// <summary>
    /// The ways a product can be paid here: the platform store only (the desktop's sandbox). Carrier billing and the web
    /// payment pages are not offered, so their options are left out and the client buys through the store at once.
    /// </summary>
    static JsonNode PayMethods(ActionContext c)
    {
        var player = c.TokenPlayer();
        var keyText = c.String("productKey");
        // This and countryCode are read but have no effect on the answer.
        c.String("promotionKey");
        c.String("countryCode");
        var os = c.String("loginOS");
        // NumberStyles.None accepts digits only, so "12" parses while "-1", "+12" and " 12" do
        // not. Bad text and an unknown key give the same error.
        if (!int.TryParse(keyText, NumberStyles.None, CultureInfo.InvariantCulture, out var key) || StoreCatalog.ByKey(key) is not { } product)
            throw new ActionError(ErrorCodes.UnknownItem, "unknown product");
        long price = product.Price;
        // The offer can be bought once per player, and it is refused here so that the client does
        // not start a payment for a second one.
        if (product.ProductKey == StoreCatalog.OfferKey && c.Store.Rewards.HasPurchased(player.PlayerId, product.ProductCode))
            throw new ActionError(ErrorCodes.AlreadyClaimed, "offer already bought");
        if (product.ProductKey == StoreCatalog.ZodiKey)
        {
            // The Zodi product costs what the player's bank grade says, not its catalogue price. A
            // balance equal to the minimum is enough.
            var level = ZodiBank.Level(ZodiBank.Grade(c.Store, player.PlayerId));
            if (ZodiBank.Balance(c.Store, player.PlayerId) < level.Minimum) throw new ActionError(ErrorCodes.NotYet, "the Zodi bank has not reached its minimum");
            price = level.Price;
        }
        // Only the exact text "IOS" selects the iOS store; any other value gets android. The price
        // is the catalogue's, or the bank level's for the Zodi product.
        return new JsonObject
        {
            ["ximpay"] = new JsonArray(),
            ["organic"] = new JsonObject
            {
                ["store"] = os == "IOS" ? "ios" : "android", ["priceCurrency"] = StoreCatalog.Currency, ["priceSale"] = (float)price, ["itemCode"] = product.ProductCode,
                ["sale"] = new JsonObject { ["status"] = "N", ["reward"] = new JsonObject { ["type"] = "", ["value"] = 0 } },
            },
        };
    }
}
