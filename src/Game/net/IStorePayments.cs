namespace Vorna.Game.Net;

/// <summary>The store's side of the payment requests: the chooser of carrier options and the payment managers; the store implements it. Main thread.</summary>
public interface IStorePayments
{
    /// <summary>Buys <paramref name="purchase"/> through the platform store at once.</summary>
    void BuyPurchase(PurchaseData purchase, Organic? organic);

    /// <summary>Hands a prepared carrier-billing payment to the carrier-billing manager, when one runs.</summary>
    void PayByCarrier(XimPayData data);
}
