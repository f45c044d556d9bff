/*
 * Adds the country and login system to the request, leaving the callback to the StoreRequest base.
 */
namespace Vorna.Game.Net;

/// <summary>Resets the Zodi bank.</summary>
public class ResetZodiBank : StoreRequest<ResetZodiBankData>
{
    public ResetZodiBank(Action<ResetZodiBankData>? cb) : base("ResetZodiBank", cb)
    {
        SendObject!["CountryCode"] = ServerManager.Instance.countryCode;
        SendObject["LoginOs"] = ServerManager.Instance.loginOS;
    }
}
