namespace Vorna.Game;

/// <summary>Stand-in for the carrier-billing manager (Android only): records the payments handed to it.</summary>
public class XimPayManager
{
    public static XimPayManager? Instance { get; set; }

    public readonly List<string[]> Payments = new();

    public virtual void PaymentXimpay(string itemid, string partnerid, string cbparam, string secretkey) =>
        Payments.Add([itemid, partnerid, cbparam, secretkey]);
}
