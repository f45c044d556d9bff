namespace Vorna.Game.Store;

/// <summary>The carrier-payment library: takes one payment; the carrier and the servers settle it, nothing comes back.</summary>
public interface ICarrierBilling
{
    /// <summary>Starts the carrier's payment for the item with the partner id, callback parameter and token the server prepared.</summary>
    void PaymentXimpay(string itemId, string partnerId, string callbackParameter, string token);
}
