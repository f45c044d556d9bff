using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>The purchase manager and the carrier-billing manager as the payment requests reach them.</summary>
public sealed class StorePayments : IStorePayments
{
    public void BuyPurchase(PurchaseData purchase, Organic? organic) => PurchaseManager.Instance.BuyPurchase(purchase, organic);

    public void PayByCarrier(XimPayData data)
    {
        // Carrier billing runs only where the platform offers it; elsewhere the prepared payment is dropped.
        XimPayManager.Instance?.PaymentXimpay(data.itemCode, data.PARTNERID, data.CBPARAM, data.XTOKEN);
    }
}
