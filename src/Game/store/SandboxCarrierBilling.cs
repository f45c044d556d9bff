using Vorna.Game.Framework;
namespace Vorna.Game.Store;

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
