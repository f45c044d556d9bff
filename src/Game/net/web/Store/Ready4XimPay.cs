/*
 * Sends the chosen carrier option and product to the server and passes the returned payment data
 * to the store payments. With no record, no payment is started.
 */
using System.Globalization;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>Prepares a carrier-billing payment and hands it to the carrier-billing manager.</summary>
public class Ready4XimPay : ProtocolBase
{
    public Ready4XimPay(string opCode, string itemCode, PurchaseData purchase)
    {
        // Checked first because the product key is read from the purchase below.
        ArgumentNullException.ThrowIfNull(purchase);
        var manager = ServerManager.Instance;
        SendObject = Request("ready4XimPay");
        SendObject["Token"] = StoredToken;
        SendObject["opCode"] = opCode;
        // Sent as text in the invariant culture, so the device's language settings cannot change
        // its form.
        SendObject["productKey"] = purchase.productKey.ToString(CultureInfo.InvariantCulture);
        SendObject["itemCode"] = itemCode;
        SendObject["internalCode"] = manager.gameInternalCode;
        SendObject["loginOS"] = manager.loginOS;
    }

    public override void OnResponse(string json)
    {
        // The reply contains XTOKEN, so its text must stay out of the log.
        var data = JsonReply.Read<XimPayData>(json, "XimPayData");
        if (data == null) return;
        GameServices.Get<IStorePayments>().PayByCarrier(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
