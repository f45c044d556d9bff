/*
 * Turns a signed sandbox receipt into coins, diamonds, VIP points or a card pack.
 * BuyDiamondUseStore has SandboxReceipts check the signature and return the order id and product
 * code, then looks the code up in StoreCatalog and hands the amounts to CreditStorePurchase, which
 * takes the order id and reports false for an order already credited. VIP pay back and the reply
 * come only after that succeeds, so a refused order changes neither.
 */
using System.Text.Json.Nodes;
using Vorna.Engine.Logging;

namespace Vorna.LocalServer;

/// <summary>
/// Confirmation of store purchases paid with sandbox receipts (<see cref="SandboxReceipts"/>): a receipt whose signature
/// fails is "E931", one already credited "E932"; a good one credits its product once.
/// </summary>
public static class PurchaseActions
{
    /// <summary>The success notice of a credited purchase; {0} is the product's name.</summary>
    public static readonly PlayerWords Credited = new("Thank you! We have added {0} to your account.", "Terima kasih! {0} sudah kami tambahkan ke akunmu.", "谢谢！我们已将{0}添加到您的账户。");

    public static void Register(WebApi api) => api.GameData
        .Add("BuyDiamondUseStore", BuyDiamondUseStore)
        .Add("ClaimPurchaseRecipe", c =>
        {
            c.TokenPlayer();
            c.String("RecipeID");
            throw new ActionError(ErrorCodes.ReceiptInvalid, "no receipt waits to be claimed on this server");
        })
        .Add("addClientPaymentErrorLog", c =>
        {
            c.TokenPlayer();
            // The client's text can carry receipts and signatures: only its size is logged.
            Log.Info($"client payment error reported ({c.String("errorLog").Length} characters)");
            return new JsonObject();
        });

    static JsonNode BuyDiamondUseStore(ActionContext c)
    {
        var player = c.TokenPlayer();
        var storeType = c.String("StoreType");
        // Read but not used: neither this value nor LoginOs affects which receipt check runs;
        // StoreType alone chooses it.
        c.String("InternalCode");
        c.String("LoginOs");
        // Android sends the JSON and its signature separately, iOS both in Data1. A Data2 that is
        // missing or not a string becomes null and is left for Verify to judge; an unknown store
        // type gives null and so ends as an invalid receipt.
        var verified = storeType switch
        {
            "android" => SandboxReceipts.Verify(c.Options, c.String("Data1"), c.Request["Data2"] is JsonValue v && v.TryGetValue(out string? s) ? s : null),
            "ios" => SandboxReceipts.VerifyIos(c.Options, c.String("Data1")),
            _ => null,
        };
        // A valid signature is not enough: a product code missing from the catalogue is refused
        // with the same error.
        if (verified is not var (orderId, productCode) || StoreCatalog.ByCode(productCode) is not { } product)
            throw new ActionError(ErrorCodes.ReceiptInvalid, "receipt not valid");
        bool zodi = product.ProductKey == StoreCatalog.ZodiKey;
        // Must be read before the credit, because GainCoin and the pay back below report and use
        // the balance as it stood before the purchase.
        var zodiBefore = ZodiBank.Balance(c.Store, player.PlayerId);
        // Null for other products, so only a Zodi purchase passes a new bank grade to the credit.
        int? zodiGradeAfter = zodi ? ZodiBank.GradeAfterBuyOut(ZodiBank.Grade(c.Store, player.PlayerId)) : null;
        var credited = c.Store.Rewards.CreditStorePurchase(orderId, player.PlayerId, product.ProductCode, product.Coins, product.Diamonds, product.VipPoints,
            zodiGradeAfter, cardPackKey: StoreCatalog.IsCardPack(product) ? product.ProductKey : 0, cardPackDays: StoreCatalog.CardPackDays);
        if (!credited) throw new ActionError(ErrorCodes.ReceiptUsed, "order already credited");
        VipActions.AccruePayBack(c.Store, player.PlayerId, (product.Coins + (zodi ? zodiBefore : 0)) * VipActions.PayBackPurchasePercent / 100);
        var reply = new JsonObject
        {
            ["InHandMoney"] = c.Store.Coins.GetCoins(player.PlayerId) ?? 0,
            ["TotalDiamond"] = c.Store.Coins.GetDiamonds(player.PlayerId),
            ["ResultMsg"] = string.Format(System.Globalization.CultureInfo.InvariantCulture, Credited.In(c.Lang()), StoreCatalog.NameIn(product, c.Lang())),
        };
        if (zodi)
        {
            // Cloned because a JsonNode can have only one parent, and these already belong to the
            // status object.
            foreach (var (k, v) in ZodiBank.Status(c.Store, player.PlayerId, full: true)) reply[k] = v!.DeepClone();
            reply["GainCoin"] = zodiBefore;
        }
        return reply;
    }
}
