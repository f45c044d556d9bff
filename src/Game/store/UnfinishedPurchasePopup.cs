using System.Globalization;
using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>
/// Tells the player a paid purchase was never credited, and on its button works the pending purchases
/// off one at a time: consuming them at the store where needed and reporting them to the server. A
/// purchase that has to be given up is logged to the server as a payment error.
/// </summary>
public sealed partial class UnfinishedPurchasePopup : Popup
{
    public const string PopupName = ScreenNames.UnfinishedPurchasePopup;
    public const int ItemNotOwned = 8;

    public Text content = null!;
    public GameObject loading = null!;

    static bool IsIOS => ServerManager.Instance.loginOS == "IOS";
    static AndroidInventory Inventory => BillingManager.instance.inventory;

    public override void Show()
    {
        base.Show();
        content.Value = StringDataManager.GetString("POPUPS", "UNFINISHEDPURCHASE") ?? "";
    }

    public override void Hide()
    {
        loading.SetActive(false);
        base.Hide();
    }

    public void OnCloseClick() => Hide();

    /// <summary>The apply button: starts on the first pending purchase. Main thread.</summary>
    public void OnButtonClick()
    {
        SoundManager.Instance.PlayButtonSound();
        loading.SetActive(true);
        if (IsIOS)
        {
            ApplyIOS();
            return;
        }
        var owned = Inventory.purchases;
        if (owned.Count > 0)
        {
            SubscribeConsume();
            BillingManager.consume(owned[0].SKU ?? "");
        }
        else if (Inventory.GetConsumeCount() > 0) NextRecord();
    }

    /// <summary>A consumed record is reported again; a paid one is consumed first.</summary>
    void NextRecord()
    {
        var record = Inventory.consume[0];
        if (record.type == TempleteType.Consumed)
        {
            SubscribeReport();
            RequestGooglePurchase();
        }
        else
        {
            SubscribeConsume();
            BillingManager.consume(record.SKU);
        }
    }

    /// <summary>Reports the first kept record again, silently. Main thread.</summary>
    public static void RequestGooglePurchase()
    {
        var record = BillingManager.instance.inventory.consume.FirstOrDefault();
        if (record == null) return;
        var purchase = new GooglePurchaseTemplate
        {
            SKU = record.SKU, orderId = record.orderId, originalJson = record.originalJson,
            signature = record.signature, developerPayload = record.productkey,
        };
        ServerManager.Instance.GooglePaymentRequest(new BillingResult(0, "", purchase), true, record.SKU, record.tapjoyPrice, "");
    }

    public void OnConsumeFinished(BillingResult result)
    {
        UnsubscribeConsume();
        SubscribeReport();
        ServerManager.Instance.GooglePaymentRequest(result, false, "dd", 0, "");
    }

    public void OnConsumeFailed(BillingResult result)
    {
        UnsubscribeConsume();
        if (result != null)
        {
            var orderId = result.purchase?.orderId;
            if (!string.IsNullOrEmpty(orderId)) BillingManager.removeConsume(orderId);
            if (result.response != ItemNotOwned) SendErrorLog("[Android] ConsumeFailed: " + ResultJson(result));
        }
        Hide();
    }

    public void OnGoogleInAppSucceedApply(BillingResult result, string message)
    {
        if (Inventory.GetConsumeCount() == 0)
        {
            UnsubscribeReport();
            Hide();
            return;
        }
        NextRecord();
    }

    // The report operation has already dropped the record if the refusal was for good (E931, E932); any other
    // refusal (a passing server fault) keeps the paid purchase's record for the next visit of the main menu.
    // A report with no readable answer keeps it too, and the popup says so instead of closing.
    public void OnGoogleInAppFailedApply(BillingResult result, string message)
    {
        UnsubscribeReport();
        if (message == ServerManager.ReportNotDelivered) { ShowKept(); return; }
        if (message != "E932") SendErrorLog("[Android] Server Request Failed: " + ResultJson(result));
        Hide();
    }

    /// <summary>The work stopped without an answer: the cover goes and the message says the purchase is kept for the next try.</summary>
    void ShowKept()
    {
        loading.SetActive(false);
        content.Value = StringDataManager.GetString("POPUPS", "UNFINISHEDPURCHASE_KEPT") ?? "";
    }

    void ApplyIOS()
    {
        var marker = PlayerPrefs.GetString(PreferenceKeys.IOSBuyItem, "");
        if (marker.Length == 0) return;
        SubscribeIOS();
        var f = marker.Split(';');
        string Field(int i) => i < f.Length ? f[i] : "";
        float.TryParse(Field(3), NumberStyles.Float, CultureInfo.InvariantCulture, out var price);
        ServerManager.Instance.IOSInApp(Field(0), Field(1), Field(2), price, Field(4));
    }

    public void HandleIOSBillingSuccess(string jsonData)
    {
        UnsubscribeIOS();
        Hide();
    }

    // As on Android, the marker is cleared by the report operation only on a refusal for good.
    public void HandleIOSBillingFailed(string result)
    {
        UnsubscribeIOS();
        if (result == ServerManager.ReportNotDelivered) { ShowKept(); return; }
        if (result != "E932") SendErrorLog("[ios] Server Request Failed: " + result);
        Hide();
    }

    static void SendErrorLog(string text) => ServerManager.Instance.SendProtocol(new addClientPaymentErrorLog(text));

    /// <summary>A billing result as the payment error log carries it: code, message, flags and the whole purchase record.</summary>
    internal static string ResultJson(BillingResult? result)
    {
        if (result == null) return "null";
        var p = result.purchase;
        var purchase = p == null ? null : new JsonObject
        {
            ["orderId"] = p.orderId, ["packageName"] = p.packageName, ["SKU"] = p.SKU, ["developerPayload"] = p.developerPayload,
            ["signature"] = p.signature, ["token"] = p.token, ["time"] = p.time, ["originalJson"] = p.originalJson, ["state"] = (int)p.state,
        };
        return new JsonObject
        {
            ["response"] = result.response, ["message"] = result.message, ["isSuccess"] = result.isSuccess,
            ["isFailure"] = !result.isSuccess, ["purchase"] = purchase,
        }.ToJsonString();
    }

    void SubscribeConsume()
    {
        UnsubscribeConsume();
        BillingManager.instance.OnConsumeSuccess += OnConsumeFinished;
        BillingManager.instance.OnConsumeFailed += OnConsumeFailed;
    }

    void UnsubscribeConsume()
    {
        BillingManager.instance.OnConsumeSuccess -= OnConsumeFinished;
        BillingManager.instance.OnConsumeFailed -= OnConsumeFailed;
    }

    void SubscribeReport()
    {
        UnsubscribeReport();
        var m = ServerManager.Instance;
        m.GooglePaymentRequestSuccess += OnGoogleInAppSucceedApply;
        m.GooglePaymentRequestFailed += OnGoogleInAppFailedApply;
    }

    void UnsubscribeReport()
    {
        var m = ServerManager.Instance;
        m.GooglePaymentRequestSuccess -= OnGoogleInAppSucceedApply;
        m.GooglePaymentRequestFailed -= OnGoogleInAppFailedApply;
    }

    void SubscribeIOS()
    {
        UnsubscribeIOS();
        var m = ServerManager.Instance;
        m.OnIOSBilllingSuccess += HandleIOSBillingSuccess;
        m.OnIOSBilllingFailed += HandleIOSBillingFailed;
        iOSManager.GetInstance().OnIOSBillingFailed += HandleIOSBillingFailed;
    }

    void UnsubscribeIOS()
    {
        var m = ServerManager.Instance;
        m.OnIOSBilllingSuccess -= HandleIOSBillingSuccess;
        m.OnIOSBilllingFailed -= HandleIOSBillingFailed;
        iOSManager.GetInstance().OnIOSBillingFailed -= HandleIOSBillingFailed;
    }
}
