/*
 * Sends the product, promotion, country and platform, then routes the purchase by the reply. The
 * purchase is kept from the constructor so that OnResponse can pass it on to the chooser or to the
 * store payments.
 */
using System.Globalization;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>Asks how a product may be paid: with carrier options the chooser opens, otherwise the platform store buys at once.</summary>
public class GetPayMethodList : ProtocolBase
{
    public PurchaseData purchase;
    public IPayMethodChooser? thirdPartyListView;

    public GetPayMethodList(PurchaseData purchase, IPayMethodChooser? thirdPartyView)
    {
        // Throws before any request is built, so OnResponse can rely on the purchase given here.
        this.purchase = purchase ?? throw new ArgumentNullException(nameof(purchase));
        thirdPartyListView = thirdPartyView;
        var manager = ServerManager.Instance;
        SendObject = Request("getPayMethodList");
        SendObject["Token"] = StoredToken;
        SendObject["productKey"] = purchase.productKey.ToString(CultureInfo.InvariantCulture);
        SendObject["promotionKey"] = purchase.promotionKey.ToString(CultureInfo.InvariantCulture);
        SendObject["countryCode"] = manager.countryCode;
        SendObject["loginOS"] = manager.loginOS;
    }

    public override void OnResponse(string json)
    {
        var data = JsonReply.Read<GetPayMethodListData>(json, "GetPayMethodListData");
        if (data == null) return;
        // A null list in the reply can replace the initial empty one, and Count below would then
        // throw.
        data.ximpay ??= new();
        // Both conditions must hold: two carrier options with no chooser still go to BuyPurchase,
        // where data.organic may be null.
        if (data.ximpay.Count > 0 && thirdPartyListView != null) thirdPartyListView.SetData(data, purchase);
        else GameServices.Get<IStorePayments>().BuyPurchase(purchase, data.organic);
    }

    public override void OnError(string json) => Debug.Log(json);
}
