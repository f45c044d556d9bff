namespace Vorna.Game;

/// <summary>The carrier-payment library: takes one payment; the carrier and the servers settle it, nothing comes back.</summary>
public interface ICarrierBilling
{
    /// <summary>Starts the carrier's payment for the item with the partner id, callback parameter and token the server prepared.</summary>
    void PaymentXimpay(string itemId, string partnerId, string callbackParameter, string token);
}

/// <summary>The desktop's carrier billing: the payment is accepted as the carrier's test mode does, and only its item is logged (never the token).</summary>
public sealed class SandboxCarrierBilling : ICarrierBilling
{
    public int Payments { get; private set; }

    public void PaymentXimpay(string itemId, string partnerId, string callbackParameter, string token)
    {
        Payments++;
        Debug.Log("Carrier payment started for " + itemId);
    }
}
