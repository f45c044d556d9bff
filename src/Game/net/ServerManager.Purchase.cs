using System.Collections;
using System.Text.Json.Nodes;

namespace Vorna.Game.Net;

// The front of the purchase reports and their recovery: PurchaseActions does the work.
public sealed partial class ServerManager
{
    /// <summary>Refusals after which a receipt can never be credited: invalid proof, and already credited.</summary>
    public static readonly IReadOnlySet<string> DefinitiveRefusals = new HashSet<string>(StringComparer.Ordinal) { "E931", "E932" };

    /// <summary>
    /// The failure message of a purchase report that got no readable answer (the connection failed, or the reply
    /// could not be read): the purchase's record is kept for the next try.
    /// </summary>
    public const string ReportNotDelivered = "NotDelivered";

    public Action<BillingResult, string>? GooglePaymentRequestSuccess;
    public Action<BillingResult, string>? GooglePaymentRequestFailed;

    /// <summary>Reports a store purchase; silent (<paramref name="notMss"/>) re-reports show no notices of their own. Main thread.</summary>
    public void GooglePaymentRequest(BillingResult result, bool notMss, string SKU, float price, string currency) => Purchase.GooglePaymentRequest(result, notMss, SKU, price, currency);

    /// <summary>Reports an Apple store purchase; "IOSBuyItem" is cleared once the server has credited it or refused it for good. Main thread.</summary>
    public void IOSInApp(string receipt, string pID, string productkey, float price, string currency) => Purchase.IOSInApp(receipt, pID, productkey, price, currency);

    /// <summary>Claims a purchase by its receipt id. Main thread.</summary>
    public void ClaimPurchaseRecipe(string recipeID) => Purchase.ClaimPurchaseRecipe(recipeID);

    /// <summary>Shows "UnfinishedPurchasePopup" when a paid purchase was never confirmed; the main menu calls it when it starts.</summary>
    public void inAPPCheck() => Purchase.inAPPCheck();

    /// <summary>Reports the kept records silently, one per pass, each answer starting the next pass. Main thread.</summary>
    public IEnumerator CheckInAppGameServer() => Purchase.CheckInAppGameServer();

    public void OnGoogleInAppSucceedApply(BillingResult result, string message) => Purchase.OnGoogleInAppSucceedApply(result, message);

    public void OnGoogleInAppFailedApply(BillingResult result, string message) => Purchase.OnGoogleInAppFailedApply(result, message);
}
