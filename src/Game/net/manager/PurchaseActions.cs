/*
 * Reports store purchases to the server and applies the credited balance. On Android a consume
 * record is saved in the billing inventory first, then the report is posted, and the record goes
 * only on success or a definitive refusal; on iOS the IOSBuyItem preference plays that part. The
 * sweep feeds leftover records back through the same Android routine one at a time, and the
 * manager's success and failure events drive it from one record to the next. Both stores end in
 * RefreshAfterPurchase, which needs the new balance to be in m.PlayerData already.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// The report of a paid store purchase ("BuyDiamondUseStore"), the check for purchases never confirmed, the sweep
/// that reports them again, and the claim of a receipt. The consume record of a purchase is kept from before the
/// report until the server has credited it or refused it for good, so a lost connection or an unreadable reply
/// never loses a paid purchase. Main thread.
/// </summary>
internal sealed class PurchaseActions(ServerManager m, WebGateway web)
{
    /// <summary>
    /// Looked up on first use, after a successful purchase, so the service need not be registered
    /// when this object is built. If the lookup throws, Lazy keeps the exception and throws it
    /// again on later uses.
    /// </summary>
    readonly Lazy<IPurchaseScreens> _screens = new(GameServices.Get<IPurchaseScreens>);

    public void GooglePaymentRequest(BillingResult result, bool notMss, string SKU, float price, string currency) =>
        m.StartRoutine(ServerGooglePaymentRequest(result, notMss, SKU, price));

    public void IOSInApp(string receipt, string pID, string productkey, float price, string currency) =>
        m.StartRoutine(ServerIOSInApp(receipt, pID, productkey));

    public void ClaimPurchaseRecipe(string recipeID) => m.StartRoutine(ServerClaimPurchaseRecipe(recipeID));

    /// <summary>
    /// Only detects unfinished purchases and opens the popup; nothing is reported from here. IOS
    /// has a single text marker, while the other branch counts both open purchases and saved
    /// consume records.
    /// </summary>
    public void inAPPCheck()
    {
        if (m.loginOS == "IOS")
        {
            if (PlayerPrefs.GetString(PreferenceKeys.IOSBuyItem, "").Length > 0) m.Popups.ShowPopup(ScreenNames.UnfinishedPurchasePopup);
            return;
        }
        // The discard comes before the instance is read, so init and both counts work on the
        // instance obtained afterwards.
        BillingManager.Discard();
        var billing = BillingManager.instance;
        billing.init();
        if (billing.inventory.purchases.Count > 0 || billing.inventory.GetConsumeCount() > 0)
            m.Popups.ShowPopup(ScreenNames.UnfinishedPurchasePopup);
    }

    // Order ids the running sweep has reported: a record kept after a refusal that may pass (or an unreadable reply) is not
    // reported again in the same sweep, so one stubborn record cannot keep the sweep asking the server forever.
    readonly HashSet<string> _sweepReported = new(StringComparer.Ordinal);

    /// <summary>
    /// Not an iterator itself: the set is cleared at the moment of the call, once per sweep. Later
    /// passes start at SweepPass, so they keep the ids already reported.
    /// </summary>
    public IEnumerator CheckInAppGameServer()
    {
        _sweepReported.Clear();
        return SweepPass();
    }

    /// <summary>
    /// Reports one record, then leaves the next step to the events. With records A and B, pass one
    /// reports A; if A is refused but kept, pass two skips it and reports B; if B is credited its
    /// record is removed, and pass three finds nothing and ends with both handlers detached.
    /// </summary>
    IEnumerator SweepPass()
    {
        // Removing a handler that is not attached does nothing, so this is harmless on the first
        // pass and keeps a repeated start from attaching the handlers twice.
        m.GooglePaymentRequestSuccess -= OnGoogleInAppSucceedApply;
        m.GooglePaymentRequestFailed -= OnGoogleInAppFailedApply;
        var record = BillingManager.instance.inventory.consume.FirstOrDefault(c => !_sweepReported.Contains(c.orderId));
        if (record == null) yield break;
        _sweepReported.Add(record.orderId);
        m.GooglePaymentRequestSuccess += OnGoogleInAppSucceedApply;
        m.GooglePaymentRequestFailed += OnGoogleInAppFailedApply;
        // The record's productkey goes back into developerPayload, because the report reads
        // ProductKey from there; the saving code makes the opposite move.
        var purchase = new GooglePurchaseTemplate
        {
            SKU = record.SKU, orderId = record.orderId, originalJson = record.originalJson,
            signature = record.signature, developerPayload = record.productkey,
        };
        // The true argument is notMss, which keeps the sweep from showing the usual failure
        // notices for each old record.
        GooglePaymentRequest(new BillingResult(0, "", purchase), true, record.SKU, record.tapjoyPrice, "");
        yield return null;
    }

    /// <summary>
    /// Success and failure both just advance the sweep; whether the record stays was already
    /// decided before the event was raised.
    /// </summary>
    public void OnGoogleInAppSucceedApply(BillingResult result, string message) => NextSweepPass();

    public void OnGoogleInAppFailedApply(BillingResult result, string message) => NextSweepPass();

    void NextSweepPass()
    {
        m.GooglePaymentRequestSuccess -= OnGoogleInAppSucceedApply;
        m.GooglePaymentRequestFailed -= OnGoogleInAppFailedApply;
        m.StartRoutine(SweepPass());
    }

    /// <summary>
    /// Saves the record, posts the report, then settles the record before raising any event, since
    /// a sweep listener starts the next pass from that event. A purchase without an order id is
    /// still reported, but no record is saved or removed for it. The null check on result fires
    /// when the routine first runs, not when it is created.
    /// </summary>
    IEnumerator ServerGooglePaymentRequest(BillingResult result, bool notMss, string sku, float price)
    {
        ArgumentNullException.ThrowIfNull(result);
        var purchase = result.purchase ?? new GooglePurchaseTemplate();
        var orderId = OrderIdOf(purchase);
        var inventory = BillingManager.instance.inventory;
        // A purchase reported again by the sweep already has its record, so this check prevents a
        // duplicate.
        if (orderId.Length > 0 && !inventory.HasConsume(orderId))
        {
            inventory.addConsume(new GoogleConsumeTemplate
            {
                SKU = purchase.SKU ?? sku ?? "", orderId = orderId, originalJson = purchase.originalJson ?? "",
                signature = purchase.signature ?? "", productkey = purchase.developerPayload ?? "", tapjoyPrice = price, type = TempleteType.Consumed,
            });
        }

        var request = TokenRequest("BuyDiamondUseStore");
        request["StoreType"] = "android";
        request["Data1"] = purchase.originalJson;
        request["Data2"] = purchase.signature;
        request["InternalCode"] = m.gameInternalCode;
        request["LoginOs"] = m.loginOS;
        request["Lang"] = (int)StringDataManager.ActiveLanguages;
        request["ProductKey"] = purchase.developerPayload;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);

        // It is unknown whether the server got the report, so the record stays for a later sweep.
        if (outcome.TransportError != null)
        {
            if (!notMss) web.StandardFailure(outcome);
            m.GooglePaymentRequestFailed?.Invoke(result, ReportNotDelivered);
            yield break;
        }
        if (outcome.Error != null)
        {
            var error = outcome.Error;
            // Other error codes keep the record, so the purchase can be reported again.
            if (orderId.Length > 0 && DefinitiveRefusals.Contains(error.ErrorCode)) inventory.removeConsume(orderId);
            m.SendServerError(error.ErrorCode, error.ErrorMessage, "");
            var message = error.Message;
            // Listeners receive the bare code for E932 and the message text for other errors, so
            // they can recognise that one case without comparing messages.
            var failure = error.ErrorCode == "E932" ? "E932" : message;
            if (!notMss) m.Popups.ShowNotificationStorePopup(message);
            m.GooglePaymentRequestFailed?.Invoke(result, failure);
            if (m.ZodiPaymentRequestFailed != null)
            {
                m.Popups.ShowNotificationStorePopup(message);
                m.ZodiPaymentRequestFailed(failure);
            }
            yield break;
        }
        var reply = JsonReply.ReadObject(outcome.Reply, "BuyDiamondUseStore");
        // An answer that cannot be read does not prove the credit, so it counts as undelivered and
        // the record is kept.
        if (reply == null)
        {
            m.GooglePaymentRequestFailed?.Invoke(result, ReportNotDelivered);
            yield break;
        }
        if (orderId.Length > 0) inventory.removeConsume(orderId);
        // These listeners run before ApplyPurchaseReply writes the balance, so they must take a
        // new amount from the reply text, not from m.PlayerData.
        m.GooglePaymentRequestSuccess?.Invoke(result, outcome.Reply!);
        m.ZedidPaymentRequestSuccess?.Invoke(outcome.Reply!);
        ApplyPurchaseReply(reply, refreshRoomList: true);
    }

    IEnumerator ServerIOSInApp(string receipt, string pID, string productkey)
    {
        var request = TokenRequest("BuyDiamondUseStore");
        request["StoreType"] = "ios";
        request["Data1"] = receipt;
        request["Data2"] = pID;
        request["InternalCode"] = m.gameInternalCode;
        request["LoginOs"] = m.loginOS;
        request["Lang"] = (int)StringDataManager.ActiveLanguages;
        request["ProductKey"] = productkey;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (outcome.Error != null)
        {
            // The marker is the only record of a paid purchase: it goes only when the server refuses it for good.
            if (DefinitiveRefusals.Contains(outcome.Error.ErrorCode))
            {
                PlayerPrefs.SetString(PreferenceKeys.IOSBuyItem, "");
                PlayerPrefs.Save();
            }
            web.StandardFailure(outcome);
            var message = outcome.Error.Message;
            m.Popups.ShowNotificationStorePopup(message);
            m.OnIOSBilllingFailed?.Invoke(outcome.Error.ErrorCode == "E932" ? "E932" : message);
            yield break;
        }
        // Server errors have already left above, so this catches lost connections and unreadable
        // replies. The marker is untouched here, which lets inAPPCheck find the purchase later.
        if (web.StandardFailure(outcome) || JsonReply.ReadObject(outcome.Reply, "BuyDiamondUseStore") is not { } reply)
        {
            m.OnIOSBilllingFailed?.Invoke(ReportNotDelivered);
            yield break;
        }
        // Cleared only once the reply has been parsed, and before any listener runs. Unlike the
        // Android path, the balance is also written before the success event.
        PlayerPrefs.SetString(PreferenceKeys.IOSBuyItem, "");
        PlayerPrefs.Save();
        if (LongOf(reply, "InHandMoney") is long coins) m.PlayerData.InHandMoney = coins;
        m.OnIOSBilllingSuccess?.Invoke(outcome.Reply!);
        RefreshAfterPurchase(refreshRoomList: false);
        m.OnIOSBilllingCallback?.Invoke(outcome.Reply!);
        if (!m.Popups.IsShowPopups(ScreenNames.ZodiBankPopup)) m.Popups.ShowPurchaseSuccessPopup(TextOf(reply, "ResultMsg"));
    }

    void ApplyPurchaseReply(JsonObject reply, bool refreshRoomList)
    {
        if (LongOf(reply, "InHandMoney") is long coins) m.PlayerData.InHandMoney = coins;
        RefreshAfterPurchase(refreshRoomList);
        if (!m.Popups.IsShowPopups(ScreenNames.ZodiBankPopup)) m.Popups.ShowPurchaseSuccessPopup(TextOf(reply, "ResultMsg"));
    }

    /// <summary>
    /// Takes the first case that fits: the store screen refreshes itself, the main menu is
    /// reloaded, or the room list shows the new coins. The iOS path passes false and so skips the
    /// last one.
    /// </summary>
    void RefreshAfterPurchase(bool refreshRoomList)
    {
        var screens = _screens.Value;
        if (screens.RefreshStore()) return;
        if (CurrentSceneIs(ScreenNames.MainMenuScene))
        {
            m.GetUserData();
            SceneManager.LoadScene(ScreenNames.MainMenuScene);
        }
        else if (refreshRoomList && screens.IsRoomListCurrent)
        {
            m.GetUserData();
            // Shows the balance already held instead of waiting for GetUserData, so callers must
            // set InHandMoney first.
            screens.ShowRoomListCoins(m.PlayerData.InHandMoney);
        }
    }

    IEnumerator ServerClaimPurchaseRecipe(string recipeID)
    {
        var request = TokenRequest("ClaimPurchaseRecipe");
        request["RecipeID"] = recipeID;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome, overlay: true);
        if (web.FailureWithNotice(outcome)) yield break;
        var reply = JsonReply.ReadObject(outcome.Reply, "ClaimPurchaseRecipe");
        if (reply == null) yield break;
        m.Popups.ShowFadeMessagePopup(TextOf(reply, "Message"), FadeBlue, 2f);
        if (LongOf(reply, "InHandMoney") is long coins) m.PlayerData.InHandMoney = coins;
    }

    /// <summary>The purchase's order id, or the one its store receipt names when the billing client left it out.</summary>
    static string OrderIdOf(GooglePurchaseTemplate purchase)
    {
        if (!string.IsNullOrEmpty(purchase.orderId)) return purchase.orderId;
        if (string.IsNullOrEmpty(purchase.originalJson)) return "";
        var receipt = JsonReply.ReadObject(purchase.originalJson, "store receipt");
        // An empty result is a valid answer that turns record keeping off for this purchase. With
        // no orderId but a receipt of {"orderId":"A1"}, the result is A1.
        return receipt == null ? "" : TextOf(receipt, "orderId");
    }
}
