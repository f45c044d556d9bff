/*
 * Adds the login system and country to the purchase request; the CardPackRequest base reads the
 * reply and invokes the callback.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Purchases a card-face pack.</summary>
public class PurchaseCardPack : CardPackRequest<PurchaseCardPackData>
{
    public PurchaseCardPack(Action<PurchaseCardPackData>? cb) : base("PurchaseCardPack", cb)
    {
        SendObject!["LoginOs"] = ServerManager.Instance.loginOS;
        SendObject["CountryCode"] = GlobalVariables.countryCode;
    }
}
